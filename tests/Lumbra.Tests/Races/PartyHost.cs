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

    /// <summary>The race itself, as the lobby starts it: seven matched players of a moderate pace around the player's sheet.</summary>
    public static void BuildRace(Scene scene)
    {
        Map.MapHost.Seed(StageData.StageType);
        Lumbra.Game.races.party.PartyInfoManager.userStatusItems = new Lumbra.Game.races.party.PartyInfoManager.UserStatus
        {
            UserList = [.. Enumerable.Range(1, Lumbra.Game.races.party.PartyBattleModeManager.Opponents).Select(i =>
                new Lumbra.Game.races.party.PartyInfoManager.UserStatus.PartyUser
                {
                    user_id = i,
                    userName = "Rival" + i,
                    countryCode = "US",
                    profile = $"5_{i}_0",
                    battle_open_time_ave = 4000 + 500 * i,
                })],
        };
        Lumbra.Game.races.party.PartyBattleScene.Build(scene);
    }

    /// <summary>The race with nobody matched: the scene opened on its own.</summary>
    public static void BuildBareRace(Scene scene)
    {
        Map.MapHost.Seed(StageData.StageType);
        Lumbra.Game.races.party.PartyBattleScene.Build(scene);
    }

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
