using Lumbra.Engine;
using Lumbra.Server.Config;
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

    /// <summary>
    /// A new player's start goes straight into the guided stage 1; its skip button leads onto the map, where the
    /// server's news and the day's calendar are closed.
    /// </summary>
    public static void FromTitleToMap(Journeys.Player player)
    {
        ToFirstMap(player);
        CloseCalendar(player);
    }

    /// <summary>From the title through the guided stage's skip onto the map, leaving what greets the player there.</summary>
    public static void ToFirstMap(Journeys.Player player)
    {
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Click(player.Japanese ? "スキップ" : "Skip", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
    }

    /// <summary>The kind of the server's notices that the map shows on arrival.</summary>
    const int MapNotice = 1;

    /// <summary>The server's map notice as its shipped configuration words it: title and body in the player's language.</summary>
    public static (string Title, string Body) News(Journeys.Player player)
    {
        var notice = ServerConfig.Defaults().List("notices").First(n => (int)n!["type"]! == MapNotice)!;
        var language = player.Japanese ? "jp" : "en";
        return ((string)notice["title_" + language]!, (string)notice["description_" + language]!);
    }

    /// <summary>
    /// Closes the server's news over the map when it shows. It shows on the first map of an install whose game had
    /// the server's notice list by then, and stands above every window the map opens, so their buttons take no tap
    /// until it goes.
    /// </summary>
    public static void CloseNews(Journeys.Player player)
    {
        var (_, body) = News(player);
        player.SettleMotion();
        if (player.Find(body) is not { } text) return;
        // Its own OK is the nearest below its text; a window under it may have one too.
        var ok = player.Spots("OK").Where(s => s.Y > text.Y).OrderBy(s => s.Y - text.Y + Math.Abs(s.X - text.X))
            .Select(s => ((float X, float Y)?)(s.X, s.Y)).FirstOrDefault();
        Assert.True(ok is not null, "the server's news shows no OK; seen " + string.Join(", ", player.Visible()));
        player.ClickAt(ok.Value.X, ok.Value.Y);
        Assert.False(player.Sees(body), "the server's news did not close");
    }

    /// <summary>
    /// The first visit of a day shows the login calendar over the map once the server has answered; this closes it,
    /// and the server's news first where that stands over it.
    /// </summary>
    public static void CloseCalendar(Journeys.Player player)
    {
        var close = player.Japanese ? "とじる" : "Close";
        CloseNews(player);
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
