using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.races.partyevent;
using Lumbra.Game.state;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>Maps for the party event's journeys: a player with stage results, tickets and the day's flags.</summary>
public static class PartyEventHost
{
    public const string Name = "Lumbra.Tests.Races.PartyEvent.PartyEventHost";

    /// <summary>Three stages played, two free tickets and one bought, today's discount and ticket spin due.</summary>
    public static void BuildLobby(Scene scene)
    {
        Played(3);
        var d = SaveData.instance!.data;
        d.freeticket = 2;
        d.ticket = 1;
        NewPartyBattleInfoManager.ticketLoginBonusFlag = 1;
        NewPartyBattleInfoManager.ticketRouletFlag = 1;
        SaveData.instance.Save();
        MapScene.Build(scene);
    }

    /// <summary>The lobby's player, with 40 points of earlier races whose post never reached the server.</summary>
    public static void BuildLobbyWithWaitingPoints(Scene scene)
    {
        Prefs.SetInt(NewPartyBattleModeManager.GetPointKey, WaitingPoints);
        BuildLobby(scene);
    }

    public const int WaitingPoints = 40;

    /// <summary>The map as it is, for a player who comes back.</summary>
    public static void BuildMap(Scene scene)
    {
        Map.MapHost.Seed(StageData.StageType);
        MapScene.Build(scene);
    }

    /// <summary>A race of three sheets straight from the host, with nobody matched against the player.</summary>
    public static void BuildThreeSheetRace(Scene scene)
    {
        Played(3);
        NewPartyBattleInfoManager.ballcount = 40;
        NewPartyBattleInfoManager.BattleUserList = [];
        NewPartyBattleBlockManager.BingoCardNum = 3;
        NewPartyBattleScene.Build(scene);
    }

    /// <summary>A race of one sheet and every ball against nine matched players whose cards never miss nor wait.</summary>
    public static void BuildCrowdedRace(Scene scene)
    {
        Played(3);
        NewPartyBattleInfoManager.ballcount = 75;
        NewPartyBattleInfoManager.needSeat = 1;
        NewPartyBattleInfoManager.cpu_delay_hole = 0;
        NewPartyBattleInfoManager.cpu_miss_probability = 0;
        NewPartyBattleInfoManager.BattleUserList = [.. CrowdNames.Select((name, i) => new PartyBattleUser { user_id = 100 + i, userName = name, set_avatar_id = i + 1 })];
        NewPartyBattleBlockManager.BingoCardNum = 1;
        NewPartyBattleScene.Build(scene);
    }

    public static readonly string[] CrowdNames = ["Owen", "Ruby", "Theo", "Ava", "Max", "ミオ", "Luna", "Kai", "Nina"];

    /// <summary>A new player without any stage result: the party button is locked.</summary>
    public static void BuildLocked(Scene scene)
    {
        Played(0);
        MapScene.Build(scene);
    }

    static void Played(int stages)
    {
        Map.MapHost.Seed(StageData.StageType);
        var d = SaveData.instance!.data;
        d.stageStars.Clear();
        for (var s = 1; s <= stages; s++)
        {
            d.stageStars.Add(3);
            SaveData.instance.oRMAccess?.UpdateStage(0, s, 3);
        }
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
    }
}
