using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.state;

namespace Lumbra.Tests.Races;

/// <summary>The main map of a player who has cleared three stages and holds some coins, the way to the coin party.</summary>
public static class PartyHost
{
    public const string Name = "Lumbra.Tests.Races.PartyHost";
    public const int Coins = 400;

    public static void BuildMap(Scene scene) => Build(scene, free: false);

    /// <summary>The same map on the first login of a day: the coin party's free play is due.</summary>
    public static void BuildFreeMap(Scene scene) => Build(scene, free: true);

    static void Build(Scene scene, bool free)
    {
        Map.MapHost.Seed(StageData.StageType);
        var save = SaveData.instance!;
        if (save.data.stageStars.Count == 0)
        {
            for (var s = 1; s <= 3; s++)
            {
                save.data.stageStars.Add(3);
                save.oRMAccess?.UpdateStage(0, s, 3);
            }
            save.data.coinNum = Coins;
            save.Save();
        }
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
        Prefs.SetInt(Lumbra.Game.races.party.PartyInfoManager.PartyDailyFreeKey, free ? 1 : 0);
        MapScene.Build(scene);
    }
}
