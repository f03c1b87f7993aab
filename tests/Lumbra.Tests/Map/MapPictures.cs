using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

/// <summary>The gates, the map's entries and the event map, played by pointer, one picture for each window.</summary>
public static class MapPictures
{
    public const string Gate = "Lumbra.Tests.Map.GateHost", EarlyHost = "Lumbra.Tests.Map.EntriesHost";

    /// <summary>How far right of a way's count its button stands, in screen pixels.</summary>
    public const float WayButtonOffset = 180f;

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>Plays on until the text shows, for at most five seconds of real time: the server answers in real time.</summary>
    public static void WaitToSee(Player player, string text)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!player.Sees(text) && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
    }

    /// <summary>Taps the button of the unlock way whose count reads so.</summary>
    public static void TapWay(Player player, string count)
    {
        var at = player.Find(count) ?? throw new InvalidOperationException($"no way reads {count}");
        player.ClickAt(at.X + WayButtonOffset, at.Y);
    }

    public static void OpenGate(Player player)
    {
        player.Click("frame_6_stage_lock");
        player.Click(T(player, "タップしてアンロック", "Tap to unlock"));
    }

    public static void Gates(Player player, Action<string> shot)
    {
        player.Host(Gate, nameof(GateHost.BuildAtGate));
        WaitToSee(player, "bt_event");
        MapHost.CloseCalendar(player);
        player.Click("OK");
        shot("map-gate");
        player.Click("frame_6_stage_lock");
        shot("map-gate-ready");
        player.Click(T(player, "タップしてアンロック", "Tap to unlock"));
        shot("map-unlock");
        player.Click("?");
        shot("map-unlock-help");
        player.Press("Escape");
        TapWay(player, "50/51");
        shot("map-unlock-refused");
        player.Click("OK");
        player.Click(T(player, "ダイヤでアンロック", "Unlock Diamond"));
        TapWay(player, "x1");
        player.Wait(120);
        shot("map-unlocked");
    }

    public static void Entries(Player player, Action<string> shot)
    {
        player.Host(EarlyHost, nameof(EntriesHost.BuildRivals));
        WaitToSee(player, "bt_event");
        MapHost.CloseCalendar(player);
        shot("map-event-news");
        player.Click("OK");
        shot("map-entries");
        player.Click("bt_event");
        shot("map-event-locked");
        player.Click("OK");
        player.Click("heart_full");
        shot("map-free-life");
        player.Click("OK");
        player.Click("n_num_3");
        shot("map-rival-ready");
        player.Click("map_rival_frame");
        shot("map-first-rival");
        player.Click("OK");
        player.Click("button_close");
        player.Click("bt_battle");
        shot("map-battle");
        player.Click(T(player, "あそぶ", "Play"));
        shot("map-connecting");
        // The race itself is not in the game yet: a fresh map takes the place of the connecting popup before it ends.
        player.Host(EarlyHost, nameof(EntriesHost.BuildRivals));
        WaitToSee(player, "bt_event");
        MapHost.CloseCalendar(player);
        player.Click("bt_daily", settle: 240);
        shot("map-daily-mission");
    }

    /// <summary>From the event map: the fourth stage's ready window, Play, and the tap on a bomb that clears it.</summary>
    public static void ClearEventStage4(Player player)
    {
        player.Click("n_num_4");
        Assert.True(player.Sees("STAGE:4"));
        player.Click(T(player, "プレイ", "Play"), settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Wait(Stage.StagePictures.Countdown + 120);
        player.Click("n_gimmick_9", settle: 20);
        player.Wait(180);
    }

    public static void Event(Player player, Action<string> shot)
    {
        player.Host(Gate, nameof(GateHost.BuildEventReady));
        WaitToSee(player, "bt_event");
        MapHost.CloseCalendar(player);
        player.Click("OK");
        player.Click("bt_event", settle: 120);
        shot("map-event-stages");
        player.Click("n_num_1");
        shot("map-event-ready");
        player.Click("button_close");
        player.Click(T(player, "報酬", "Prizes"));
        shot("map-event-rewards");
        player.Click("button_close");
        player.Host(Gate.Replace("GateHost", "EventHost"), nameof(EventHost.BuildEventWithStars));
        WaitToSee(player, "bt_event");
        player.Click("bt_event", settle: 120);
        ClearEventStage4(player);
        WaitToSee(player, T(player, "イベント報酬", "Event reward"));
        player.Wait(30);
        shot("map-event-reward");
        player.Click("OK");
        player.Host(EarlyHost, nameof(EntriesHost.BuildEventEnded));
        WaitToSee(player, "bt_event");
        MapHost.CloseCalendar(player);
        player.Click("bt_event", settle: 120);
        shot("map-event-end");
    }
}
