using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.Map;

/// <summary>The main map of a player who has reached a gate, or the event map of one who may join the event.</summary>
public static class GateHost
{
    /// <summary>34 stages played with 50 stars between them, and five diamonds: the first gate, one star short.</summary>
    public static void BuildAtGate(Scene scene) => AtGate(scene, extraStar: false);

    /// <summary>The same with the 51st star won.</summary>
    public static void BuildAtGateWithStars(Scene scene) => AtGate(scene, extraStar: true);

    static void AtGate(Scene scene, bool extraStar)
    {
        MapHost.Seed(StageData.StageType);
        var d = SaveData.instance!.data;
        d.stageStars.Clear();
        for (var s = 1; s <= 34; s++) d.stageStars.Add(s <= 16 || (extraStar && s == 17) ? 2 : 1);
        d.diamondPoint = 5;
        foreach (var (s, stars) in d.stageStars.Select((v, i) => (i + 1, v))) SaveData.instance.oRMAccess?.UpdateStage(0, s, stars);
        SaveData.instance.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
        MapScene.Build(scene);
    }

    /// <summary>Twelve stages played: enough for the event.</summary>
    public static void BuildEventReady(Scene scene)
    {
        MapHost.Seed(StageData.StageType);
        var d = SaveData.instance!.data;
        d.stageStars.Clear();
        for (var s = 1; s <= 12; s++) d.stageStars.Add(3);
        foreach (var (s, stars) in d.stageStars.Select((v, i) => (i + 1, v))) SaveData.instance.oRMAccess?.UpdateStage(0, s, stars);
        SaveData.instance.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
        MapScene.Build(scene);
    }
}

/// <summary>Early players: the first rivals, a free-life campaign, an ended event.</summary>
public static class EntriesHost
{
    /// <summary>
    /// Two stages played: the first rivals wait on stages 3, 6, 9 and 12, a free-life campaign counts, and the server
    /// runs the video coin bonus.
    /// </summary>
    public static void BuildRivals(Scene scene)
    {
        Played(2, 3);
        SaveData.instance!.data.freeLifeStartStar = 2;
        (DiamondShop.VideoRewardBonusOn, DiamondShop.VideoRewardBonusCondition, DiamondShop.VideoRewardBonusConditionValue) = (true, 1, 0);
        MapScene.Build(scene);
    }

    /// <summary>Twelve stages played, and the last event score said that the event has ended.</summary>
    public static void BuildEventEnded(Scene scene)
    {
        Played(12, 3);
        EventStageMap.eventEndFlag = true;
        MapScene.Build(scene);
    }

    static void Played(int stages, int stars)
    {
        MapHost.Seed(StageData.StageType);
        var save = SaveData.instance!;
        save.data.stageStars.Clear();
        for (var s = 1; s <= stages; s++)
        {
            save.data.stageStars.Add(stars);
            save.oRMAccess?.UpdateStage(0, s, stars);
        }
        save.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
    }
}

/// <summary>A player already in the week's event, with three event stages won and a fourth that clears at once.</summary>
public static class EventHost
{
    public const int ClearingStage = 4;

    public static void BuildEventWithStars(Scene scene)
    {
        var save = SaveData.instance!;
        // The fourth stage of every event set is a card of bombs: one tap clears it.
        for (var type = 1001; type <= 1004; type++)
            save.oRMAccessMst!.StoreStage(new Mst_Stage
            {
                stage_type = type,
                stage_id = ClearingStage,
                time = 6,
                ball_num = 40,
                blocks = new string('B', 25),
                ver = 1,
                onestar_mission = 1,
                onestar_value = "1",
                twostar_mission = 1,
                twostar_value = "3",
                threestar_mission = 2,
                threestar_value = "*",
            });
        save.stageStarsData.eventStage1.Clear();
        for (var s = 1; s < ClearingStage; s++)
        {
            save.stageStarsData.eventStage1.Add(3);
            save.oRMAccess?.UpdateStage((int)WorldManager.Mode.Event1, s, 3);
        }
        save.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        MapScene.Build(scene);
    }
}

/// <summary>A player who has played the whole first page and released the first gate, or one who played further than the table goes.</summary>
public static class PageHost
{
    /// <summary>More stages played than the shipped table holds (a save from a longer table), every gate on the way open.</summary>
    public const int PastTheEnd = 520;

    public static void BuildPastTheEnd(Scene scene)
    {
        var save = SaveData.instance!;
        save.data.stageStars.Clear();
        for (var s = 1; s <= PastTheEnd; s++)
        {
            save.data.stageStars.Add(3);
            save.oRMAccess?.UpdateStage(0, s, 3);
        }
        while (save.data.playLockStage <= PastTheEnd)
            save.data.playLockStage = save.data.playLockStage == SaveData.playLockStageStart ? SaveData.playLockStageSecond : save.data.playLockStage + SaveData.playLockStageSpan;
        save.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
        MapScene.Build(scene);
    }

    public static void BuildPageTwo(Scene scene)
    {
        MapHost.Seed(StageData.StageType);
        var save = SaveData.instance!;
        save.data.stageStars.Clear();
        for (var s = 1; s <= 50; s++)
        {
            save.data.stageStars.Add(3);
            save.oRMAccess?.UpdateStage(0, s, 3);
        }
        save.data.playLockStage = SaveData.playLockStageSecond;
        save.data.diamondPoint = 30;
        save.Save();
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Prefs.SetInt("NewItemInfo", 1);
        MapScene.Build(scene);
    }
}
