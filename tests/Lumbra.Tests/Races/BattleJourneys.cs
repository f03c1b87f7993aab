/*
 * Plays whole battles through the screen and checks the coins paid and the score the server
 * stores. One journey starts at the map and returns there with the battle window open; the other
 * enters a scripted race directly so that its places are known. PlayUntil drives BattleEyes until
 * a caption shows, WaitFor covers the slower changes, and Scores reads the server's database. Both
 * loops end quietly at their limit, so an assertion has to follow them.
 */
using Lumbra.Server.Races;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Races;

[Collection(JourneyCollection.Battle)]
public sealed class BattleJourneys
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// Alternates 20 steps of waiting with one look, at most 2000 times, which is 40000 steps. done
    /// is tested before each look, so nothing is clicked once the goal is on screen.
    /// </summary>
    static void PlayUntil(Player player, BattleEyes eyes, Func<bool> done, int looks = 2000)
    {
        for (var i = 0; i < looks && !done(); i++)
        {
            player.Wait(20);
            eyes.Look();
            // The balls ran out: no diamonds for more, so the race ends here.
            var giveUp = T(player, "あきらめる", "Give up");
            if (player.Sees(giveUp)) player.Click(giveUp);
        }
    }

    /// <summary>
    /// The limit is real time, not game steps, since scene loads and server writes do not finish at
    /// a fixed step.
    /// </summary>
    static void WaitFor(Player player, Func<bool> done, int seconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(seconds)) player.Wait(10);
    }

    static IReadOnlyList<BattleScoreEndpoints.Sum> Scores(Player player) =>
        BattleScoreEndpoints.Sums(player.Server.Services.Database, 3, "0000-00-00");

    [Fact]
    public void A_battle_is_played_by_clicks_from_the_map_to_the_prize_and_back_to_the_battle_window()
    {
        using var player = Player.Start();
        MapHost.FromTitleToMap(player);
        MapHost.DismissArrival(player);
        player.Click("bt_battle");
        var oneSheet = player.Find("x50") ?? throw new InvalidOperationException(string.Join(", ", player.Visible()));
        // The click lands 95 pixels to the right of the x50 caption, so it depends on the window's
        // layout.
        player.ClickAt(oneSheet.X + 95, oneSheet.Y);
        WaitFor(player, () => player.Scene == "Battle");
        Assert.Equal("Battle", player.Scene);
        player.Wait(BattlePictures.Countdown + 30);
        Assert.True(player.Sees("hist_window_red") || player.Sees("hist_window_blue") || player.Sees("hist_window_purple")
            || player.Sees("hist_window_yellow") || player.Sees("hist_window_green"), "the first ball is out");

        var eyes = new BattleEyes(player, sheets: 1);
        var again = T(player, "もういちど", "Again");
        PlayUntil(player, eyes, () => player.Sees(again));
        Assert.True(player.Sees(again), string.Join("\n", eyes.Log) + "\n" + string.Join(", ", player.Visible()));
        Assert.Contains(player.Visible(), v => v.StartsWith('+'));

        // The two positions, taken 120 steps apart, only feed the failure message, where they show
        // whether the button was still moving.
        var at = player.Find(again);
        player.Wait(120);
        var at2 = player.Find(again);
        player.Click(again, settle: 240);
        Assert.True(player.Scene == "StageSelect000", at + " " + at2 + string.Join(", ", player.Visible()));
        WaitFor(player, () => player.Sees("x50"));
        Assert.True(player.Sees("x50"), "the battle window is open again");
        // The score reaches the database separately from the screen, so it is awaited before
        // Single reads it.
        WaitFor(player, () => Scores(player).Count == 1);
        Assert.Equal(1, Scores(player).Single().races);
    }

    /// <summary>
    /// The script lets two computer cards finish before the first call and holds the count at eight
    /// before the second, giving places 3 and 9. They pay 100 + 30 = 130.
    /// </summary>
    [Fact]
    public void Two_sheets_finishing_third_and_ninth_pay_130_coins()
    {
        using var player = Player.Start(country: "US");
        player.Host(BattleHost.Name, nameof(BattleHost.BuildScripted));
        player.Wait(BattlePictures.Countdown + 60);
        var eyes = new BattleEyes(player, sheets: 2);
        PlayUntil(player, eyes, () => player.Sees("+130"));
        Assert.True(player.Sees("+130"), string.Join("\n", eyes.Log) + "\n" + string.Join(", ", player.Visible()));
        // Calls counts distinct sheets, so 2 means that both were called, not one sheet twice.
        Assert.Equal(2, eyes.Calls);

        WaitFor(player, () => player.Sees("Map"));
        player.Click("Map", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
        MapHost.DismissArrival(player);
        Assert.True(player.Sees("230"), "100 coins of a new player and the 130 won: " + string.Join(", ", player.Visible()));
        WaitFor(player, () => Scores(player).Count == 1);
        Assert.Equal((130L, 2L), (Scores(player).Single().score, Scores(player).Single().score2));
    }
}
