using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Economy;

/// <summary>The yard's achievement list, played with the mouse through the real yard and kept across a restart.</summary>
[Collection(JourneyCollection.Economy)]
public sealed class AchievementJourneys : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-achieve-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>From the map into the yard by its button, past the yard's help, and into the achievement list.</summary>
    static void OpenList(Player player)
    {
        player.AwaitReplies();
        Map.MapHost.DismissArrival(player);
        player.Click("go_home", settle: 120);
        Assert.Equal("Cage", player.Scene);
        player.AwaitReplies();
        if (player.Sees("Help")) player.Press("Escape", settle: 60);
        // A notice of the server's may have come in meanwhile.
        player.ClickWhileSeen("OK");
        player.Click("achieve");
        player.Wait(30);
    }

    [Fact]
    public void A_reached_login_step_is_claimed_once_and_the_list_after_a_restart_shows_it_claimed_with_the_next_step_to_claim()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var player = Player.StartOn(data, "US", server))
        {
            Map.MapHost.FromTitleToMap(player);
            Map.MapHost.DismissArrival(player);
            player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildSeasonedMap");
            OpenList(player);
            Assert.True(player.Sees("3/3"), string.Join(", ", player.Visible()));
            Assert.False(player.Sees("7/7"));
            player.Click("Get");
            Assert.True(player.Sees("Get item!"));
            player.Wait(30);
            player.Click("OK");
            // The next step of the ladder is the one to claim now; the claimed one wears its stamp.
            Assert.True(player.Sees("7/7"));
            Assert.True(player.Sees("Clear"));
            player.CloseWindow();
        }
        using (var back = Player.StartOn(data, "US", server))
        {
            DailyJourneys.ToMap(back);
            OpenList(back);
            Assert.True(back.Sees("7/7"), string.Join(", ", back.Visible()));
            Assert.True(back.Sees("3/3"));
            Assert.True(back.Sees("Clear"));
            Assert.Single(back.Spots("Get"));
        }
    }
}
