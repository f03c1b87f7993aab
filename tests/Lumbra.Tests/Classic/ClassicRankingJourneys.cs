using System.Globalization;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Classic;

/// <summary>The old ranking reached by pointer from the classic title, over the real server.</summary>
[Collection(JourneyCollection.Classic2)]
public class ClassicRankingJourneys
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>Plays on until the condition holds, for at most a minute of real time: the server answers in real time.</summary>
    internal static void WaitFor(Player player, Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
        Assert.True(condition(), what);
    }

    /// <summary>
    /// Bets and plays betting bingo until a game is won; true when one was within the coins. The cards are dealt by
    /// the clock, so each game starts a moment later than the one before.
    /// </summary>
    internal static bool WinABetGame(Player player)
    {
        player.Click(T(player, "ベットビンゴ", "Betting bingo"));
        for (var game = 0; game < 2; game++)
        {
            player.Clock.Advance(TimeSpan.FromMilliseconds(1));
            if (!player.Sees(T(player, "スタート", "Play"))) return false;
            player.Click(T(player, "スタート", "Play"));
            ClassicPictures.DrawToEnd(player);
            player.Wait();
            if (player.Sees(T(player, "けっかを見る", "See result"))) player.Click(T(player, "けっかを見る", "See result"));
            if (player.Sees(T(player, "クリア！", "Clear!"))) return true;
            player.Clock.Advance(TimeSpan.FromSeconds(1));
            player.Click(T(player, "もういちど", "Again"));
        }
        return false;
    }

    /// <summary>The one row of points on screen, as its number.</summary>
    static int ShownPoints(Player player) =>
        player.Visible().Where(t => t.EndsWith("pt", StringComparison.Ordinal) && t.Length > 2)
            .Select(t => int.Parse(t[..^2], NumberStyles.AllowThousands, CultureInfo.InvariantCulture)).Single();

    static bool NameShown(Player player, string part) => player.Visible().Any(t => t.Contains(part, StringComparison.Ordinal) && t.Contains('R'));

    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    public void A_won_game_shows_in_the_ranking_of_today_under_the_name_given_and_then_under_the_name_changed_and_in_the_players_own_list(string country)
    {
        using var player = Player.Start(country);
        ClassicPictures.ToClassicTitle(player);
        Assert.True(WinABetGame(player), "a bet game was won");
        player.Click(T(player, "おわる", "Leave"));
        Assert.Equal("Title_old", player.Scene);

        player.Click(T(player, "ランキング", "Ranking"), settle: 90);
        Assert.Equal("Ranking", player.Scene);
        Assert.True(player.Sees(T(player, "名前を入力してください", "Please enter your name")));
        player.Click("input_field");
        player.Type("Rin");
        player.Click("OK");
        WaitFor(player, () => player.Sees("1th"), "the list arrived");
        var points = ShownPoints(player);
        Assert.True(points > 0 && points % 50 == 0, $"{points} are the coins after a won bet of 50");
        // The list on screen was asked for before the name was given; the next one carries it.
        player.Click(T(player, "ぜんぶ", "All time"));
        WaitFor(player, () => player.Sees("Rin"), "the name given shows in the list");
        Assert.Equal(points, ShownPoints(player));

        player.Click(T(player, "なまえ", "Name"), settle: 90);
        Assert.True(player.Sees(T(player, "ほぞん", "Save")));
        player.Click("input_field");
        // The click puts the caret where it lands, inside the name.
        player.Type("Kai");
        player.Click(T(player, "ほぞん", "Save"), settle: 30);
        player.Click(T(player, "ランキング", "Ranking"), settle: 90);
        player.Click(T(player, "きょう", "Today"));
        WaitFor(player, () => NameShown(player, "Kai"), "the new name shows in the list");
        Assert.Equal(points, ShownPoints(player));

        player.Click(T(player, "スター", "Stars"));
        WaitFor(player, () => player.Visible().Any(t => t.Contains(T(player, "現在の順位", "Your rank"), StringComparison.Ordinal)),
            "the own place shows");
        Assert.Contains(player.Visible(), t => t.EndsWith(T(player, "圏外", "out of range"), StringComparison.Ordinal));
        player.Click(T(player, "じぶん", "Mine"));
        WaitFor(player, () => !player.Sees("Loading...") && !player.Sees("よみこみ中..."), "the local view arrived");
        // The install kept the won game itself, under the name it had then (none yet); the star view, still on,
        // shows its coins as stars.
        Assert.Contains("★" + points.ToString("N0", CultureInfo.InvariantCulture), player.Visible());
        Assert.False(NameShown(player, "Kai"));
        player.Press("Escape");
        Assert.Equal("Title_old", player.Scene);
    }
}
