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

    /// <summary>The player's id on the game server, as the install's record keeps it.</summary>
    string PlayerId()
    {
        var file = Path.Combine(data, "DB", "user.bytes");
        using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var read = c.CreateCommand();
        read.CommandText = "SELECT Data FROM Tbl_Data_Str WHERE Id = 0";
        return (string)read.ExecuteScalar()!;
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
            // Another title is installed and left unclaimed: the wall pays it at its next start.
            WallTrips.Install(WallTrips.GoToStorePage(player, "Star Fisher"));
        }
        using (var back = Player.StartOn(data, "US", server))
        {
            back.Host("Lumbra.Tests.Economy.EconomyHost", "BuildMap");
            Assert.True(WallTrips.WaitFor(back, () => back.Sees("Presents three Diamond")), string.Join(", ", back.Visible()));
            Assert.True(back.Sees("Thankyou Install"));
            // The five and three of the wall, before the server's welcome dialog pays its own on OK.
            Assert.Equal(308, WallTrips.Diamonds(back));
            while (back.Sees("OK")) back.Click("OK");
            Map.MapHost.CloseCalendar(back);
            var diamonds = WallTrips.Diamonds(back);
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

    [Fact]
    public void Points_earned_on_the_offer_wall_arrive_as_the_popup_and_diamonds_once_at_the_wall_the_next_title_and_a_resume()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        int pending;
        using (var player = Player.StartOn(data, "US", server))
        {
            WallTrips.ToRichMap(player);
            WallTrips.OpenStore(player);
            // The first points of a run are exchanged as the wall closes.
            WallTrips.EarnOnOfferWall(player);
            Assert.True(WallTrips.WaitFor(player, () => player.Sees("x5")));
            player.Click("OK");
            Assert.Equal(305, WallTrips.Diamonds(player));
            // Later ones of the same run wait for the next run.
            pending = WallTrips.EarnOnOfferWall(player);
            player.Wait(120);
            Assert.False(player.Sees("You got Diamond!"));
            Assert.Equal(305, WallTrips.Diamonds(player));
        }
        using (var back = Player.StartOn(data, "US", server))
        {
            Assert.True(WallTrips.WaitFor(back, () => back.Sees("x" + pending)), string.Join(", ", back.Visible()));
            back.Click("OK");
            // The header asks again on the map: nothing more arrives.
            back.Host("Lumbra.Tests.Economy.EconomyHost", "BuildMap");
            Map.MapHost.CloseCalendar(back);
            if (back.Sees("OK")) back.Click("OK");
            back.Wait(120);
            Assert.False(back.Sees("You got Diamond!"));
            Assert.True(WallTrips.Diamonds(back) >= 305 + pending);
        }
        using (var third = Player.StartOn(data, "US", server))
        {
            third.Wait(120);
            Assert.False(third.Sees("You got Diamond!"));
            // An offer done away from the game, then the game comes back to the front.
            // Of the three offers (5, 10 and 20 points), the one left pays what the other two did not.
            foreach (var offer in new[] { "2", "3" })
                Assert.Equal("Success", third.Post("/offerwall/complete", "device_id", PlayerId(), "offer_id", offer).Mode);
            third.Minimise(TimeSpan.FromMinutes(5));
            var left = 30 - pending;
            Assert.True(WallTrips.WaitFor(third, () => third.Sees("x" + left)), string.Join(", ", third.Visible()));
        }
    }

    [Fact]
    public void The_sale_button_opens_the_first_play_sale_which_leads_to_the_store_and_closes_itself_when_the_sale_ends()
    {
        using var player = Player.StartOn(data, "JP");
        WallTrips.ToRichMap(player);
        WallTrips.OpenSale(player);
        Assert.True(player.Sees("はじめてセール"));
        Assert.Contains(player.Visible(), t => t.StartsWith("19:5", StringComparison.Ordinal));
        WallTrips.SaleToStore(player);
        Assert.False(player.Sees("はじめてセール"));
        Assert.True(player.Sees("スターターパック"));
        player.Press("Escape");

        // The day's calendar was taken on the first map; this one opens on nothing.
        player.Host("Lumbra.Tests.Economy.WallHost", "BuildSaleEndingMap");
        WallTrips.OpenSale(player);
        Assert.True(player.Sees("はじめてセール"));
        player.Wait(TimeSpan.FromSeconds(WallHost.SaleSecondsLeft - 5));
        Assert.True(player.Sees("はじめてセール"));
        player.Wait(TimeSpan.FromSeconds(10));
        Assert.False(player.Sees("はじめてセール"));
        Assert.False(player.Sees("セール"));
    }
}
