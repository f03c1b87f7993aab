using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Economy;

/// <summary>The install-reward wall, the first-play sale popup and the offer wall's points, played by mouse against the real server.</summary>
[Collection(JourneyCollection.Wall)]
public sealed class WallJourneys : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-wall-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void An_installed_title_pays_its_diamonds_once_and_its_row_is_refused_a_second_time_also_after_a_restart()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var player = Player.StartOn(data, "US", server))
        {
            WallTrips.ToRichMap(player);
            WallTrips.OpenStore(player);
            WallTrips.OpenWall(player);
            Assert.False(player.Sees("Get"));
            WallTrips.Install(WallTrips.GoToStorePage(player, "Kero Jump"));
            WallTrips.OpenWall(player);
            player.Click("Get");
            Assert.True(WallTrips.WaitFor(player, () => player.Sees("Presents five Diamond")));
            player.Click("OK");
            Assert.True(player.Sees("305"));
            Assert.True(player.Sees("Claimed"));
            player.Click("Claimed");
            player.Wait(120);
            Assert.True(player.Sees("305"));
            Assert.False(player.Sees("Presents five Diamond"));
        }
        using (var back = Player.StartOn(data, "US", server))
        {
            back.Host("Lumbra.Tests.Economy.EconomyHost", "BuildMap");
            Map.MapHost.CloseCalendar(back);
            if (back.Sees("OK")) back.Click("OK");
            var diamonds = WallTrips.Diamonds(back);
            Assert.True(diamonds >= 305, diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture));
            WallTrips.OpenStore(back);
            WallTrips.OpenWall(back);
            Assert.True(back.Sees("Claimed"));
            Assert.False(back.Sees("Get"));
            // Asked again by hand, the server refuses the claim that it has paid.
            var device = File.ReadAllText(Path.Combine(data, "device-id.txt")).Trim();
            var (mode, _) = back.Post("/KSReward/rest/user/submit_reward", "device_id", device, "package_name", "lumbra.games.kerojump");
            Assert.Equal("Failure", mode);
            back.Wait(60);
            Assert.Equal(diamonds, WallTrips.Diamonds(back));
        }
    }
}
