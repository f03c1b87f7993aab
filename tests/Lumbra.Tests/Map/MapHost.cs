using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

/// <summary>
/// The title screen on an install whose master database holds a page and a bit of plain stages, so that a journey
/// can walk from the title onto the map and into a stage before the game ships its own stage rows.
/// </summary>
public static class MapHost
{
    public const int Stages = 60;
    public const string Layout = "000000000000f000000000000";

    public static void BuildTitle(Scene scene)
    {
        Seed(StageData.StageType);
        TitleScene.Build(scene);
    }

    /// <summary>The hard map at dusk, on as many hard stages.</summary>
    public static void BuildHardMap(Scene scene)
    {
        Seed(DifficultStageData.StageType);
        WorldManager.worldMode = WorldManager.Mode.Difficult;
        Lumbra.Game.map.MapScene.Build(scene);
    }

    internal static void Seed(int type)
    {
        SystemObject.Ensure();
        StateObject.Ensure();
        if (SaveData.instance?.oRMAccessMst is { } master && master.GetStageTotal(type) == 0)
            for (var s = 1; s <= Stages; s++)
                master.StoreStage(new Mst_Stage
                {
                    stage_type = type,
                    stage_id = s,
                    time = 4,
                    ball_num = 40,
                    blocks = s == 2 ? "f00000ffff0ff000f0f00f000" : Layout,
                    ver = 1,
                    onestar_mission = 1,
                    onestar_value = "1",
                    twostar_mission = 1,
                    twostar_value = "3",
                    threestar_mission = 2,
                    threestar_value = "*",
                });
    }

    /// <summary>A new player's start goes straight into the guided stage 1; its skip button leads onto the map.</summary>
    public static void FromTitleToMap(Journeys.Player player)
    {
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Click(player.Japanese ? "スキップ" : "Skip", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
        CloseCalendar(player);
    }

    /// <summary>The first visit of a day shows the login calendar over the map once the server has answered; this closes it.</summary>
    public static void CloseCalendar(Journeys.Player player)
    {
        var close = player.Japanese ? "とじる" : "Close";
        player.AwaitReplies();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!player.Sees(close) && clock.Elapsed < TimeSpan.FromSeconds(5)) player.Wait(6);
        if (player.Sees(close)) player.Click(close);
    }

    /// <summary>
    /// Closes what the map shows a new player on arrival (the new items, the day's calendar and the event's news once
    /// the server has answered), so that the map itself takes the next click.
    /// </summary>
    public static void DismissArrival(Journeys.Player player)
    {
        MapPictures.WaitToSee(player, "bt_event");
        CloseCalendar(player);
        var close = player.Japanese ? "とじる" : "Close";
        // Several windows may stand one over another (the news, the calendar, a new week's rivals or party
        // event): the back key closes the one on top, whatever its buttons; a click on a button of one below
        // would land on the top one.
        for (var i = 0; i < 10; i++)
        {
            player.AwaitReplies();
            if (!player.Sees(close) && !player.Sees("OK") && !player.Sees("window_frame")) break;
            if (i % 2 == 0) player.Press("Escape");
            else if (player.Sees(close)) player.Click(close);
            else if (player.Sees("OK")) player.Click("OK");
        }
    }
}
