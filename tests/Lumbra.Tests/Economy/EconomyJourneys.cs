/*
 * Plays the shops through the screen, clicking what is shown and checking the texts that appear. A
 * journey goes from the title to the map, then lets EconomyHost rebuild that map with a set amount
 * of money before it enters a shop. The two restart tests start a player twice on one data folder
 * and one server, so what the second start shows rests on what the first one left behind. The
 * other two need a single start.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Economy;

[Collection(JourneyCollection.Economy)]
public sealed class EconomyJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so tests do not share this folder, while both
    /// starts inside one test do.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-economy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after they are closed, and on
        // Windows an open file makes the delete below fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// From 300 diamonds two purchases at 21 leave 258. Three hammers come with each purchase,
    /// which makes the six.
    /// </summary>
    [Fact]
    public void Hammers_bought_twice_in_the_item_shop_cost_exactly_twice_their_price_and_are_still_owned_after_a_restart()
    {
        // Six bought, and one that the login calendar gives on the first day.
        const string left = "258", stock = "x7";
        // One server for both starts, as for a player who comes back the same day.
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var player = Player.StartOn(data, "US", server))
        {
            Map.MapHost.FromTitleToMap(player);
            player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildRichMap");
            player.Click("gift");
            for (var i = 0; i < 2; i++)
            {
                player.Click("21 Diamond");
                player.Click("Yes");
                Assert.True(player.Sees("Success!"));
                player.Click("OK");
            }
            Assert.True(player.Sees(left));
            Assert.True(player.Sees(stock));
            player.CloseWindow();
        }
        using (var back = Player.StartOn(data, "US", server))
        {
            // BuildMap leaves the save alone. BuildRichMap would put diamonds and coins back to
            // their starting amounts.
            back.Host("Lumbra.Tests.Economy.EconomyHost", "BuildMap");
            if (back.Sees("OK")) back.Click("OK");
            back.Click("gift");
            // The diamonds may have grown by a welcome gift of the server's by now; the hammers are the goods.
            Assert.True(back.Sees(stock), string.Join(", ", back.Visible()));
        }
    }

    /// <summary>
    /// Needs the yard as the active scene and leaves the furniture shop open. Windows that may come
    /// up on arrival are closed first, since they could take the click, which goes to a position
    /// and not to a text.
    /// </summary>
    static void OpenGoodsShop(Player player)
    {
        Assert.Equal("Cage", player.Scene);
        player.AwaitReplies();
        if (player.Sees("Help")) player.Press("Escape", settle: 60);
        player.ClickWhileSeen("OK");
        player.ClickAt(ShopPictures.FurnitureX, ShopPictures.FurnitureY);
        player.Wait(30);
    }

    [Fact]
    public void A_bed_bought_in_the_goods_shop_costs_its_coins_once_and_is_still_owned_after_a_restart()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var player = Player.StartOn(data, "US", server))
        {
            Map.MapHost.FromTitleToMap(player);
            player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildRichMap");
            player.Click("go_home", settle: 120);
            OpenGoodsShop(player);
            Assert.True(player.Sees("2,000"), string.Join(", ", player.Visible()));
            player.Click("300 Coin");
            player.Click("Yes");
            Assert.True(player.Sees("Success!"));
            player.Click("OK");
            // 2,000 less 300. The bought row gives way to the next grade at 700.
            Assert.True(player.Sees("1,700"));
            Assert.False(player.Sees("300 Coin"));
            Assert.True(player.Sees("700 Coin"));
            player.CloseWindow();
        }
        using (var back = Player.StartOn(data, "US", server))
        {
            // Reaches the map without BuildRichMap, which would set the coins to 2,000 again and
            // hide whether the payment was kept.
            DailyJourneys.ToMap(back);
            back.AwaitReplies();
            Map.MapHost.DismissArrival(back);
            back.Click("go_home", settle: 120);
            OpenGoodsShop(back);
            Assert.True(back.Sees("1,700"), string.Join(", ", back.Visible()));
            // Grade 1 is in the room, grade 2 is owned and can be put there, grade 3 is the next to buy.
            Assert.True(back.Sees("Remove"));
            Assert.True(back.Sees("Select"));
            Assert.False(back.Sees("300 Coin"));
            Assert.True(back.Sees("700 Coin"));
        }
    }

    [Fact]
    public void The_item_shop_s_offers_row_opens_the_offer_wall_over_the_shop()
    {
        using var player = Player.StartOn(data, "US");
        Map.MapHost.FromTitleToMap(player);
        player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildRichMap");
        player.Click("gift");
        player.Wait(30);
        Assert.True(player.Sees("Free diamonds for offers"));
        player.Click("Offers");
        // Allows up to sixty waits for the wall to load. The assert after the loop turns running
        // out of them into a failure that lists what was visible.
        for (var i = 0; i < 60 && !player.Sees("Do it"); i++) player.Wait(10);
        Assert.True(player.Sees("Do it"), string.Join(", ", player.Visible()));
    }

    /// <summary>
    /// Five diamonds meet a price of 21. The yen price proves that the store opened, and the 5 and
    /// the missing success text that nothing was traded.
    /// </summary>
    [Fact]
    public void Short_of_diamonds_the_item_shop_takes_nothing_and_opens_the_store()
    {
        using var player = Player.StartOn(data, "JP");
        Map.MapHost.FromTitleToMap(player);
        player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildPoorMap");
        player.Click("gift");
        player.Click("ダイヤ21個と交換");
        player.Click("はい");
        Assert.True(player.Sees("￥200"));
        Assert.True(player.Sees("5"));
        Assert.False(player.Sees("購入しました！"));
    }
}
