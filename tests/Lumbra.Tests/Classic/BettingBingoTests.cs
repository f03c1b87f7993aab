/*
 * Tests the betting bingo with known cards and draws. Table builds the stage by hand, lets it
 * start, and then writes the numbers 1 to 25 and the draw order over it, so each line and score
 * can be worked out beforehand. Play places the bet and pushes the balls, setting the game back to
 * ready after each bingo. The coins and extra balls live in the classic record and the lives in
 * the main one, so the tests check both.
 */
using Lumbra.Engine;
using Lumbra.Game.classic;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Lumbra.Tests.Shell;
using Mode = Lumbra.Game.classic.StageModeManager.GameMode;

namespace Lumbra.Tests.Classic;

/// <summary>The betting bingo on a card numbered 1 to 25 row by row, drawn in an order the test chooses.</summary>
public sealed class BettingBingoTests : IDisposable
{
    readonly AppFixture app = new();
    StageModeManager game = null!;
    BlockManager card = null!;
    /// <summary>
    /// Has to be set before Table, which copies it into the record that the game reads as it
    /// starts.
    /// </summary>
    int extraBalls;

    public void Dispose() => app.Dispose();

    static SaveData2.Data Classic => SaveData2.instance!.data;

    /// <summary>
    /// Coins, lives and extra balls go into the records first, since starting the game already uses
    /// them; the life, for one, is gone when this returns.
    /// </summary>
    void Table(int coins = 100, int lives = 5, params int[] draws)
    {
        app.Start();
        (app.Data.chancePoint, Classic.point, Classic.addBall) = (lives, coins, extraBalls);
        var root = new GameObject("Stage");
        var score = root.AddComponent<Score>();
        game = root.AddComponent<StageModeManager>();
        card = root.AddComponent<BlockManager>();
        (game.blockManager, game.score, card.stageModeManager, card.score) = (card, score, game, score);
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                card.blocks[r, c] = new GameObject("Block" + (r * 5 + c + 1), root.Transform).AddComponent<Block>();
        (card.ballManager1, card.ballManager2, card.ballManager3) = (Ball(root), Ball(root), Ball(root));
        // Starting comes before the numbering below; done the other way round, the game's own
        // set-up could replace the chosen card and draws.
        app.Step();
        for (var i = 0; i < 25; i++) card.blocks[i / 5, i % 5]!.BlockNum = i + 1;
        // The chosen balls come first and the rest of 1 to 75 follow in order: 60, 61, 62, then 1,
        // 2, 3 and so on. The order stays complete and without repeats, as long as the draws have
        // none.
        var order = draws.Concat(Enumerable.Range(1, 75).Except(draws)).ToArray();
        order.CopyTo(card.ary2, 0);
    }

    static BallManager Ball(GameObject root) => new GameObject("Ball", root.Transform).AddComponent<BallManager>();

    void Play(int balls)
    {
        game.Play();
        app.Step(2);
        for (var i = 0; i < balls; i++)
        {
            // A push is ignored while the bingo shows, so the mode is put back before the next
            // ball. It is not put back after the last, which lets a test see the bingo that ball
            // caused.
            if (game.gameMode == Mode.Bingo) game.gameMode = Mode.Ready;
            app.Step(2);
            card.Push();
        }
    }

    /// <summary>
    /// Only the last ball completes lines in each case. In the third, 13 is the centre and closes
    /// its column, its row and one diagonal at once: 3 × 25 = 75; the fourth adds the other
    /// diagonal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 25)]
    [InlineData(new[] { 2, 3, 4, 5, 6, 11, 16, 21, 1 }, 50)]
    [InlineData(new[] { 3, 8, 18, 23, 11, 12, 14, 15, 1, 7, 19, 25, 13 }, 75)]
    [InlineData(new[] { 3, 8, 18, 23, 11, 12, 14, 15, 1, 7, 19, 25, 5, 9, 17, 21, 13 }, 100)]
    [InlineData(new[] { 1, 7, 19, 25, 5, 9, 17, 21, 13 }, 50)]
    public void A_ball_pays_twenty_five_for_every_line_it_completes_at_once(int[] draws, int score)
    {
        Table(draws: draws);
        Play(draws.Length);
        Assert.Equal(score, card.score!.currentValue);
        Assert.Equal(Mode.Bingo, game.gameMode);
    }

    [Fact]
    public void A_whole_card_makes_twelve_lines_and_the_last_ball_ends_the_game_rather_than_calling_bingo()
    {
        Table(draws: [.. Enumerable.Range(1, 25)]);
        // Leaves exactly as many balls as the card has cells, so the ball that completes the final
        // lines is also the last. Five rows, five columns and two diagonals give 12 × 25 = 300.
        game.zanki = 25;
        Play(25);
        Assert.Equal(300, card.score!.currentValue);
        Assert.Equal(Mode.End, game.gameMode);
    }

    /// <summary>
    /// A game starts with 40 balls plus the extra ones, here 140, but the draw order holds only 75.
    /// The count has to stop there, or pushes would read past its end.
    /// </summary>
    [Fact]
    public void A_record_with_more_extra_balls_than_the_draw_order_holds_still_ends_after_the_seventy_fifth_ball()
    {
        extraBalls = 100;
        Table();
        Assert.Equal(75, game.zanki);
        Play(75);
        Assert.Equal(Mode.End, game.gameMode);
    }

    /// <summary>
    /// The newest ball stands in the first display and older ones move along. Three misses take 40
    /// balls down to 37 without opening a cell or scoring.
    /// </summary>
    [Fact]
    public void A_ball_not_on_the_card_moves_the_displays_on_and_counts_down_one_ball()
    {
        Table(draws: [60, 61, 62]);
        Play(3);
        Assert.Equal((62, 61, 60), (card.ballManager1!.num, card.ballManager2!.num, card.ballManager3!.num));
        Assert.Equal((37, 3), (game.zanki, game.drawball));
        Assert.DoesNotContain(card.blocks.Cast<Block>(), b => b.hole);
        Assert.Equal(0, card.score!.currentValue);
    }

    /// <summary>
    /// The first push comes before the bet and is dropped. Balls 1 to 5 then fill the top row, so
    /// the sixth push meets the bingo and pushNum stays at 5.
    /// </summary>
    [Fact]
    public void A_draw_is_ignored_while_the_bingo_shows_and_before_the_bet()
    {
        Table(draws: [1, 2, 3, 4, 5, 6]);
        card.Push();
        Assert.Equal(0, card.pushNum);
        Play(5);
        card.Push();
        Assert.Equal(5, card.pushNum);
    }

    /// <summary>
    /// The bet starts at 50, so + - + goes 100, 50, 100 and leaves 200 of 300 coins. One press of -
    /// reaches zero, where the bet stays, and Play then takes nothing and remains on the title.
    /// </summary>
    [Theory]
    [InlineData(50, "+", 50, 0)]
    [InlineData(100, "++", 100, 0)]
    [InlineData(1000, "++++++++++++++++++++++++", 1000, 0)]
    [InlineData(100, "-", 0, 100)]
    [InlineData(100, "--", 0, 100)]
    [InlineData(300, "+-+", 100, 200)]
    public void The_bet_moves_in_fifties_up_to_the_coins_held_and_the_limit(int coins, string presses, int bet, int coinsAfterPlay)
    {
        Table(coins);
        foreach (var press in presses)
            if (press == '+') game.Plus();
            else game.Minus();
        Assert.Equal(bet, game.bet);
        game.Play();
        Assert.Equal(coinsAfterPlay, Classic.point);
        Assert.Equal(bet == 0 ? Mode.Title : Mode.Ready, game.gameMode);
    }

    /// <summary>
    /// The bet of 100 uses up all the coins, so what is held at the end is the pay alone: 3 lines ×
    /// 100 = 300. With the clear cell closed nothing is paid, and only the lines decide between
    /// Result and GameOver.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 300, Mode.Clear)]
    [InlineData(false, 0, 0, Mode.Clear)]
    [InlineData(true, 3, 0, Mode.Result)]
    [InlineData(true, 0, 0, Mode.GameOver)]
    public void A_game_with_its_clear_cell_open_pays_the_bet_once_per_line(bool clearCellClosed, int lines, int pay, Mode end)
    {
        Table(coins: 100);
        game.Plus();
        game.Play();
        card.blocks[2, 2]!.clearBlock = true;
        card.blocks[2, 2]!.hole = !clearCellClosed;
        // Sets the score directly instead of drawing balls: 25 points stand for one line.
        card.score!.currentValue = lines * 25;
        card.resultflg = lines > 0;
        app.Step(2);
        game.gameMode = Mode.End;
        app.Step(6);
        Assert.Equal(end, game.gameMode);
        Assert.Equal(pay, Classic.point);
        Assert.Equal(end == Mode.Clear, game.resultFlag);
        Assert.Equal(end == Mode.Clear ? 1 : 0, StageModeManager.Report.count);
        Assert.Equal(100, StageModeManager.Report.totalBet);
    }

    /// <summary>
    /// Takes the coins held, the lines and the bet: 100 + 12 × 100 = 1300. The first sum would pass
    /// the int range and must stop at the maximum, as wrapping round would leave the player with a
    /// negative count.
    /// </summary>
    [Fact]
    public void The_counter_holds_at_the_largest_whole_number()
    {
        Assert.Equal(int.MaxValue, StageModeManager.Paid(int.MaxValue - 100, 12, 1000));
        Assert.Equal(1300, StageModeManager.Paid(100, 12, 100));
    }

    /// <summary>
    /// Starting the game, which Table does, is what takes the life. With no coins there is nothing
    /// to bet, so the life is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 2)]
    [InlineData(0, 100, 0)]
    [InlineData(3, 0, 3)]
    public void A_life_is_taken_only_when_the_bet_can_be_placed_and_never_below_none(int lives, int coins, int livesAfter)
    {
        Table(coins, lives);
        Assert.Equal(livesAfter, SaveData.instance!.data.chancePoint);
    }

    /// <summary>
    /// Parts of a second are dropped, not rounded: 59.5 reads 59. Time already run out reads zero.
    /// </summary>
    [Theory]
    [InlineData(600f, "00:10:00")]
    [InlineData(59.5f, "00:00:59")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(-0.5f, "00:00:00")]
    public void The_refill_countdown_reads_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, UpdateTimer.Clock(seconds));

    /// <summary>
    /// The two games ask for different amounts: the stage opens again from 50 coins, the lowest
    /// bet, and the slot from 1.
    /// </summary>
    [Theory]
    [InlineData(false, 47, "")]
    [InlineData(false, 50, "Stage")]
    [InlineData(true, 0, "")]
    [InlineData(true, 1, "Slot")]
    public void The_refill_window_reloads_its_game_once_it_holds_the_coins_to_play(bool slot, int coins, string next)
    {
        app.Start();
        (Classic.point, Classic.point2) = (coins, coins);
        // Empty scenes under the real names give the reload a target without building either game.
        foreach (var scene in new[] { "Stage", "Slot" }) app.Runtime!.Scenes.Register(scene, _ => { });
        var window = new GameObject("Refill");
        if (slot) window.AddComponent<UpdateTimer2>();
        else window.AddComponent<UpdateTimer>();
        app.Step(2);
        Assert.Equal(next, SceneManager2.instance!.nextSceneName);
    }
}
