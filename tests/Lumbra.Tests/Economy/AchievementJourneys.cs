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

    /// <summary>From the map into the yard by its button, past the guide of a first visit.</summary>
    internal static void EnterYard(Player player)
    {
        player.AwaitReplies();
        Map.MapHost.DismissArrival(player);
        player.Click(player.Japanese ? "go_home_jp" : "go_home", settle: 120);
        Assert.Equal("Cage", player.Scene);
        player.AwaitReplies();
        PassYardGuide(player);
    }

    /// <summary>
    /// A first visit of the yard walked through as a new player does: the help read to its end, the starter dog
    /// put out as the finger shows, then out to the map and in again, since the yard shows its achievements only
    /// once its guide is done. Nothing on a later visit.
    /// </summary>
    internal static void PassYardGuide(Player player)
    {
        var jp = player.Japanese;
        var close = jp ? "閉じる" : "Close";
        if (!player.Sees("arrow_right") && !player.Sees(close)) return;
        for (var page = 0; page < 5 && !player.Sees(close); page++) player.Click("arrow_right", settle: 30);
        player.Click(close);
        player.Click("icon_dog");
        var dog = player.FindAll("dog_1_").First();
        player.ClickAt(dog.X, dog.Y);
        player.Click("button_close");
        player.Click(jp ? "go_out_jp" : "go_out", settle: 120);
        Map.MapHost.DismissArrival(player);
        player.Click(jp ? "go_home_jp" : "go_home", settle: 120);
        player.AwaitReplies();
    }

    static void OpenList(Player player)
    {
        EnterYard(player);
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
