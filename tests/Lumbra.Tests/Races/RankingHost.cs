using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.state;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Races;

/// <summary>The main map of players far enough for the group event (more than five stages played) or not.</summary>
public static class RankingHost
{
    public const string Name = "Lumbra.Tests.Races.RankingHost";

    /// <summary>Twelve stages played with three stars each: in the group event, and past every rival the server gives.</summary>
    public static void BuildMap(Scene scene) => Played(scene, 12);

    /// <summary>Six stages played: the first look at the group event.</summary>
    public static void BuildSix(Scene scene) => Played(scene, 6);

    /// <summary>Five stages played: too early for the group event.</summary>
    public static void BuildFive(Scene scene) => Played(scene, 5);

    /// <summary>
    /// Onto the map of twelve stages played. The first visit opens the player's account with the server; the map is
    /// then shown again, as on a later start, so that it posts the player's stars under that account.
    /// </summary>
    public static void ToMap(Journeys.Player player, string builder = nameof(BuildMap))
    {
        player.Host(Name, builder);
        MapHost.DismissArrival(player);
        player.Host(Name, builder);
        MapHost.DismissArrival(player);
    }

    /// <summary>Answers what the yard asks a newcomer: a name for the house, then its welcome.</summary>
    public static void ClearYard(Journeys.Player player)
    {
        for (var i = 0; i < 4; i++)
        {
            if (player.Sees("input_field"))
            {
                player.Click("input_field");
                player.Type("Hana");
            }
            if (player.Sees("OK")) player.Click("OK");
            else break;
        }
    }

    static void Played(Scene scene, int stages)
    {
        MapHost.Seed(StageData.StageType);
        var save = SaveData.instance!;
        save.data.stageStars.Clear();
        for (var s = 1; s <= stages; s++)
        {
            save.data.stageStars.Add(3);
            save.oRMAccess?.UpdateStage(0, s, 3);
        }
        save.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
        MapScene.Build(scene);
    }
}
