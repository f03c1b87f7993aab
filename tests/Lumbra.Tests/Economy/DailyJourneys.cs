using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Economy;

/// <summary>The daily check through the real title, map and server: which days show the login calendar, and what it counts.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Daily)]
public sealed class DailyJourneys : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-daily-" + Guid.NewGuid().ToString("N"));
    readonly JourneyServer server = new(new MovableClock(Player.FirstMorning));

    public void Dispose()
    {
        server.Dispose();
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>From the title onto the map; a new player passes the guided first stage on the way.</summary>
    internal static void ToMap(Player player)
    {
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        // A returning player may first be thanked or told news on the title.
        for (var i = 0; i < 3 && player.Sees("OK"); i++) player.Click("OK");
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        if (player.Scene == "NewStage") player.Click(player.Japanese ? "スキップ" : "Skip", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
        // The server's news of a first map stands over the calendar.
        Lumbra.Tests.Map.MapHost.CloseNews(player);
    }

    internal static void WaitFor(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10)) player.Wait(6);
    }

    /// <summary>One start of the game on the shared data: onto the map, and what its calendar said, if it opened.</summary>
    (string? run, string? total) Visit(TimeSpan later, string country = "US")
    {
        using var player = Player.StartOn(data, country, server, later: later);
        ToMap(player);
        WaitFor(player, () => player.Visible().Any(t => t.EndsWith(" consecutive login.", StringComparison.Ordinal)));
        var shown = player.Visible();
        var run = shown.FirstOrDefault(t => t.EndsWith(" consecutive login.", StringComparison.Ordinal));
        var total = shown.FirstOrDefault(t => t.EndsWith(" total login.", StringComparison.Ordinal));
        if (run is not null)
        {
            player.Click("Close");
            Assert.DoesNotContain(player.Visible(), t => t.EndsWith(" consecutive login.", StringComparison.Ordinal));
        }
        player.CloseWindow();
        return (run, total);
    }

    [Fact]
    public void The_calendar_shows_once_a_day_counts_a_run_of_days_and_starts_the_run_again_after_a_missed_day()
    {
        Assert.Equal(("Day 1 consecutive login.", "Day 1 total login."), Visit(TimeSpan.Zero));
        Assert.Equal((null, null), Visit(TimeSpan.FromHours(3)));
        Assert.Equal(("Day 2 consecutive login.", "Day 2 total login."), Visit(TimeSpan.FromHours(21)));
        Assert.Equal(("Day 1 consecutive login.", "Day 3 total login."), Visit(TimeSpan.FromDays(2)));
    }

    [Fact]
    public void The_back_key_puts_an_unspun_wheel_away_with_its_spin_kept_and_cannot_leave_the_map_while_the_wheel_turns()
    {
        using var player = Player.Start("US", server: server);
        ToMap(player);
        Lumbra.Tests.Map.MapHost.CloseCalendar(player);
        Lumbra.Tests.Map.MapHost.DismissArrival(player);
        player.Click("bt_roulette", settle: 200);
        player.Press("Escape", settle: 30);
        Assert.Equal("StageSelect000", player.Scene);
        Assert.False(player.Sees("roulette_hub"));
        player.Click("bt_roulette", settle: 200);
        player.Click("roulette_hub", settle: 30);
        player.Press("Escape", settle: 30);
        Assert.Equal("StageSelect000", player.Scene);
        WaitFor(player, () => player.Sees("You got it!") || player.Sees("Watch video"));
        Assert.Equal("StageSelect000", player.Scene);
        if (player.Sees("Watch video"))
        {
            player.Wait(60);
            player.Click("Close");
            WaitFor(player, () => player.Sees("You got it!"));
        }
        player.Wait(60);
        player.Click("OK", settle: 60);
        // The day's spin is taken: the wheel's button has gone, and the map takes the back key again.
        Assert.False(player.Sees("bt_roulette"));
        Assert.False(player.Sees("roulette_hub"));
    }

    [Fact]
    public void A_present_taken_from_the_box_on_the_map_leaves_the_gift_tab_for_the_record()
    {
        using var player = Player.Start("US", server: server);
        ToMap(player);
        Lumbra.Tests.Map.MapHost.CloseCalendar(player);
        Lumbra.Tests.Map.MapHost.DismissArrival(player);
        player.Click("bt_present");
        WaitFor(player, () => player.Sees("Welcome!"));
        // The Get button of the welcome row, at the right of its title.
        var title = player.Find("Welcome!")!.Value;
        player.ClickAt(Player.ScreenWidth / 2 + 136, title.Y + 22);
        player.Click("RECORD");
        WaitFor(player, () => player.Sees("Welcome!"));
        Assert.False(player.Sees("A first gift"));
        player.Click("GIFT");
        WaitFor(player, () => player.Sees("A first gift"));
        Assert.False(player.Sees("Welcome!"));
    }
}
