/*
 * Plays whole journeys by clicking the texts and icon names on the screen and pressing keys, then
 * reads the outcome from the header, the scene name or the server's log. The store journeys start
 * several players one after another on the same data folder and server, so whatever a later player
 * shows must have been kept from an earlier one. Sheets, deliveries and server reports may arrive
 * some time after a click, so WaitFor moves the game on until they do. Expected texts follow the
 * country the player is started with.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Platform;

/// <summary>The device services played through the real scenes, the game's databases and its server.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Device)]
public sealed class DeviceJourneys
{
    const string Host = "Lumbra.Tests.Platform.StoreHost";

    /// <summary>The header's number after its icon (the diamonds, the lives), up to the next counter; none shown is 0.</summary>
    public static int Counter(Player player, string icon)
    {
        var seen = player.Visible();
        // The search ends at the next header icon, so a counter without a number does not borrow
        // its neighbour's: "diamond", "plus_small", "5" gives 0 for the diamonds, not 5.
        var number = seen.Skip(Array.IndexOf(seen, icon) + 1).TakeWhile(t => t is not ("coin" or "plus_small" or "star_on"))
            .FirstOrDefault(t => int.TryParse(t, out _));
        return number is null ? 0 : int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
    }

    static void WaitFor(Player player, Func<bool> condition)
    {
        // The limit is ten seconds of real time, while the game advances only through player.Wait.
        // The condition is evaluated once more in the assertion, so it must be a plain check that
        // changes nothing.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10)) player.Wait(6);
        Assert.True(condition(), "the game did not get there in time");
    }

    [Theory]
    [InlineData("JP", "￥600", "購入する", "キャンセル")]
    [InlineData("US", "＄5.99", "Buy", "Cancel")]
    public void Diamonds_bought_from_the_store_ask_on_the_sheet_cancel_changes_nothing_and_a_bought_pack_survives_a_restart(
        string country, string price, string buy, string cancel)
    {
        // A fresh folder name keeps runs apart. Both players below share the folder, and it is
        // deleted in the finally block, after their using blocks have closed them.
        var data = Path.Combine(Path.GetTempPath(), "lumbra-store-" + Guid.NewGuid().ToString("N"));
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        try
        {
            using (var player = Player.StartOn(data, country, server))
            {
                StoreHost.ToStore(player);
                player.Click(price);
                // The cancel button's text is the sign that the sheet is up. Clicking before it
                // shows would find nothing to press.
                WaitFor(player, () => player.Sees(cancel));
                Assert.True(player.Sees(country == "JP" ? "実際のお金はかかりません" : "No real money is charged"));
                player.Click(cancel);
                Assert.False(player.Sees(cancel));
                Assert.Equal(0, Counter(player, "diamond"));

                player.Click(price);
                WaitFor(player, () => player.Sees(buy));
                player.Click(buy);
                // Waits for the credit itself, from 0 to the pack's 65, because the click on buy
                // returns before the delivery is certain to be in the header.
                WaitFor(player, () => Counter(player, "diamond") == 65);
                player.Click("OK");
            }
            // The first player is disposed before this one starts on the same folder, which makes
            // this the restart: the 65 diamonds can come only from what was saved.
            using (var again = Player.StartOn(data, country, server))
            {
                again.Host(Host);
                Assert.Equal(65, Counter(again, "diamond"));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_purchase_cut_off_between_payment_and_delivery_is_delivered_once_at_the_next_buy_without_a_second_payment()
    {
        var data = Path.Combine(Path.GetTempPath(), "lumbra-store-" + Guid.NewGuid().ToString("N"));
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        try
        {
            using (var player = Player.StartOn(data, "JP", server))
            {
                player.Host(Host);
                player.Click("ダイヤ 65こ");
                WaitFor(player, () => player.Sees("購入する"));
                // Paid, and the game ends before the store reports the payment.
                player.Click("購入する", settle: 6);
            }
            using (var again = Player.StartOn(data, "JP", server))
            {
                again.Host(Host);
                // Starting again does not deliver the paid pack by itself. The header stays at 0
                // until the same pack is tapped.
                Assert.Equal(0, Counter(again, "diamond"));
                again.Click("ダイヤ 65こ");
                // This tap picks up the earlier payment: the 65 diamonds arrive and the sheet that
                // would ask for money must not be showing.
                WaitFor(again, () => Counter(again, "diamond") == 65);
                Assert.False(again.Sees("購入する"));
                again.Click("OK");
                again.Click("ダイヤ 65こ");
                // With the kept payment used up, the next tap asks for money again. That shows the
                // old payment cannot be redeemed a second time.
                WaitFor(again, () => again.Sees("購入する"));
                again.Click("キャンセル");
            }
            using (var third = Player.StartOn(data, "JP", server))
            {
                third.Host(Host);
                // The wait gives a repeated delivery time to appear before the count is read. A
                // pack delivered twice would show 130 here.
                third.Wait(120);
                Assert.Equal(65, Counter(third, "diamond"));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Escape_closes_an_open_window_first_then_walks_from_the_yard_to_the_map_to_the_title_to_the_exit_question_and_does_nothing_in_a_stage_and_the_menu_key_asks_to_quit_on_the_map()
    {
        using var player = Player.Start("JP");
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        player.Click("スタート", settle: 240);
        Assert.Equal("NewStage", player.Scene);
        // In a stage the key must leave the scene as it is, so a stray press does not lose the
        // game in progress.
        player.Press("Escape", settle: 120);
        Assert.Equal("NewStage", player.Scene);
        player.Click("スキップ", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
        Lumbra.Tests.Map.MapHost.DismissArrival(player);

        player.Wait(60);
        player.Press("F10");
        Assert.True(player.Sees("終了しますか？"));
        player.Click("いいえ");
        Assert.False(player.Sees("終了しますか？"));
        Assert.False(player.Quit);

        player.Click("n_num_2");
        Assert.True(player.Sees("プレイ"));
        // The window over the map takes the key first: it closes, and the scene stays
        // StageSelect000. Only a press with no window open walks back a scene.
        player.Press("Escape");
        Assert.False(player.Sees("プレイ"));
        Assert.Equal("StageSelect000", player.Scene);

        player.Click("go_home_jp", settle: 120);
        Assert.Equal("Cage", player.Scene);
        // A first visit opens the yard's help: the key closes it and leaves the player in the yard.
        Assert.True(player.Sees("ヘルプ"));
        player.Press("Escape");
        Assert.False(player.Sees("ヘルプ"));
        Assert.Equal("Cage", player.Scene);
        player.Wait(60);
        // The help is closed now, so the same key leaves the yard this time. The scene change
        // takes a while, hence the wait on the scene name.
        player.Press("Escape", settle: 120);
        WaitFor(player, () => player.Scene == "StageSelect000");
        Lumbra.Tests.Map.MapHost.DismissArrival(player);

        player.Wait(60);
        player.Press("Escape");
        WaitFor(player, () => player.Scene == "Title");
        player.Wait(60);
        player.Press("Escape");
        Assert.True(player.Sees("ゲームをおわりますか？"));
        // The exit question is itself a window, so a second press closes it and counts as a no:
        // the title stays.
        player.Press("Escape");
        Assert.False(player.Sees("ゲームをおわりますか？"));
        Assert.Equal("Title", player.Scene);
    }

    [Theory]
    [InlineData("JP", "確認", "アプリを終了しますか？", "いいえ", "はい")]
    [InlineData("US", "Check", "App Exit?", "No", "Yes")]
    public void The_title_is_counted_on_our_server_and_the_menu_key_there_asks_in_the_device_s_language_and_yes_ends_the_game(
        string country, string title, string question, string no, string yes)
    {
        using var player = Player.Start(country);
        // Title hits may be several, so more than zero is enough, but the install must be
        // registered exactly once. Both reports reach the log some time after the start.
        WaitFor(player, () => Rows(player, "/collect") > 0 && Rows(player, "/InstallReferrer/Register") == 1);
        player.Press("F10");
        Assert.True(player.Sees(title) && player.Sees(question));
        // Answering no comes first, because yes ends the game. It must leave the game running and
        // the question able to open again.
        player.Click(no);
        Assert.False(player.Sees(question));
        Assert.False(player.Quit);
        player.Wait(60);
        player.Press("F10");
        player.Click(yes);
        Assert.True(player.Quit);
    }

    [Theory]
    [InlineData("JP", "つぶやく", "クリップボードにコピー", "キャンセル")]
    [InlineData("US", "Tweet", "Copy to clipboard", "Cancel")]
    public void A_reward_share_gives_a_life_up_to_its_daily_limit_and_a_cancelled_one_never(string country, string share, string copy, string cancel)
    {
        using var player = Player.Start(country);
        player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildSpent");
        player.Click("heart_empty");

        player.Click(share);
        player.Click(cancel);
        // Gives a wrongly sent report time to reach the server, so that the zero below means none
        // was sent.
        player.Wait(120);
        Assert.Equal(0, Reports(player));

        // Goes one share past the limit. Each share is still reported to the server, including the
        // last, but the header at the end shows only DailyLimit lives.
        for (var n = 1; n <= Kest.Android.ShareRow.DailyLimit + 1; n++)
        {
            player.Click(share);
            Assert.True(player.Sees(country == "JP" ? Kest.Android.ShareRow.TextJp : "I'm playing Lumbra, the bingo puzzle with dogs! #Lumbra"));
            player.Click(copy);
            // A for loop has a single n for its whole run, so the lambda captures a copy that
            // stays fixed while it waits.
            var reported = n;
            WaitFor(player, () => Reports(player) == reported);
        }
        player.Wait(120);
        // Builds the header anew after the wait, so the count is read from the stored lives and
        // not from the window the shares were made in.
        player.Host("Lumbra.Tests.Shell.HeaderHost");
        Assert.Equal(Kest.Android.ShareRow.DailyLimit, Counter(player, "life"));
    }

    /// <summary>The share reports the server has taken.</summary>
    static long Reports(Player player) => Rows(player, "/twitter/tweet");

    /// <summary>The server's log rows of one path.</summary>
    public static long Rows(Player player, string path) => player.Server.Services.Database.Run((c, t) =>
        Dapper.SqlMapper.ExecuteScalar<long>(c, "SELECT COUNT(*) FROM log WHERE path = @path", new { path }, t));
}
