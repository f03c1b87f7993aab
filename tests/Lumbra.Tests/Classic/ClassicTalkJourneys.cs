/*
 * Plays the classic screens through a Player: the betting bingo's story, the F10 option menu in
 * the slot machine, and a tour that hands named pictures to a callback. Each run starts with
 * ClassicPictures.ToClassicTitle, and labels are picked by the player's language through T. The
 * tour is one long session, so each step has to leave the screen that the next click expects. It
 * borrows its waiting from ClassicRankingJourneys and its partial text search from
 * ClassicTalkJourneys.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Classic;

/// <summary>The story of the betting bingo and the option menu of the menu key, played by pointer and keys.</summary>
[Collection(JourneyCollection.Classic2)]
public class ClassicTalkJourneys
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// Matches a part of any visible text by ordinal comparison, so a line is found without
    /// spelling it out in full.
    /// </summary>
    internal static bool Shows(Player player, string part) => player.Visible().Any(t => t.Contains(part, StringComparison.Ordinal));

    [Theory]
    [InlineData("JP", "南国列島", "最強の海賊")]
    [InlineData("US", "southern isles", "strongest pirate")]
    public void The_story_of_the_first_stage_tells_its_three_lines_one_by_one_and_gives_the_bet_back(string country, string first, string last)
    {
        using var player = Player.Start(country);
        ClassicPictures.ToClassicTitle(player);
        player.Click(T(player, "ベットビンゴ", "Betting bingo"));
        player.Click(T(player, "おはなし", "Story"), settle: 70);
        Assert.True(Shows(player, first));
        Assert.Single(player.FindAll("chara_user"));
        player.Click("OK", settle: 70);
        Assert.True(player.Sees("chara_normal_1"));
        player.Click("OK", settle: 70);
        Assert.True(Shows(player, last));
        // The bubbles pile up, one more for each OK, so the third line stands with the first two
        // still on screen.
        Assert.Equal(3, player.FindAll("talk_bubble").Length);
        player.Click("OK");
        Assert.False(Shows(player, first));
        Assert.False(player.Sees("talk_bubble"));
        player.Click(T(player, "スタート", "Play"));
        Assert.True(player.Sees(T(player, "ボールをひく", "Draw")));
    }

    [Theory]
    [InlineData("JP", "メニュー", "とじる", "おわる")]
    [InlineData("US", "Menu", "Close", "Quit")]
    public void The_menu_key_opens_the_option_menu_in_a_classic_game_and_its_quit_ends_the_game(string country, string menu, string close, string quit)
    {
        using var player = Player.Start(country);
        ClassicPictures.ToClassicTitle(player);
        player.Click(T(player, "スロット", "Slot machine"));
        player.Wait(60);
        player.Press("F10");
        Assert.True(player.Sees(menu));
        player.Click(close);
        Assert.False(player.Sees(menu));
        // Closing the menu must leave the game running; otherwise the last assertion would prove
        // nothing about the quit button.
        Assert.False(player.Quit);
        player.Wait(60);
        player.Press("F10");
        player.Click(quit);
        Assert.True(player.Quit);
    }
}

/// <summary>The ranking, the name card, the story and the option menu, one picture each.</summary>
public static class Classic2Pictures
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    public static void Pictures(Player player, Action<string> shot)
    {
        ClassicPictures.ToClassicTitle(player);
        shot("classic2-title");
        // The result of the bet game decides the way out: the leave button after a win, Escape
        // otherwise. Both have to end where the ranking button can be clicked.
        if (ClassicRankingJourneys.WinABetGame(player)) player.Click(T(player, "おわる", "Leave"));
        else player.Press("Escape");
        player.Click(T(player, "ランキング", "Ranking"), settle: 90);
        shot("classic2-name-window");
        player.Click("input_field");
        player.Type("Rin");
        player.Click("OK", settle: 60);
        player.Click(T(player, "ぜんぶ", "All time"));
        // The list arrives in its own time, so the picture waits for its first place to show
        // instead of a fixed pause.
        ClassicRankingJourneys.WaitFor(player, () => player.Sees("1th"), "the list arrived");
        shot("classic2-ranking");
        player.Click(T(player, "スター", "Stars"), settle: 60);
        ClassicRankingJourneys.WaitFor(player, () => ClassicTalkJourneys.Shows(player, T(player, "現在の順位", "Your rank")), "the own place arrived");
        shot("classic2-ranking-stars");
        player.Click(T(player, "なまえ", "Name"), settle: 90);
        shot("classic2-name-card");
        player.Press("Escape");
        player.Click(T(player, "ベットビンゴ", "Betting bingo"));
        player.Click(T(player, "おはなし", "Story"), settle: 70);
        // Two OKs bring up the third line, so the picture holds the whole talk; the third OK below
        // closes it before F10 is pressed.
        player.Click("OK", settle: 70);
        player.Click("OK", settle: 70);
        shot("classic2-talk");
        player.Click("OK");
        player.Wait(60);
        player.Press("F10");
        shot("classic2-option-menu");
        player.Click(T(player, "とじる", "Close"));
    }
}
