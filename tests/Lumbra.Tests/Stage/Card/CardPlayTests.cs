/*
 * Plays whole moves on a card and checks the rules for balls, lines, gimmicks and skills. A test
 * builds a CardFixture from a layout, calls Begin for Ready and the first ball, brings a wanted
 * number up with Draw, taps, and then reads the cell, the card set and the controller. Draw has to
 * come before the tap, since a number not yet called is a miss. The game mode is static, so each
 * new fixture resets it for the whole process, and some tests set it by hand between moves.
 */
using System.Numerics;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using Kind = Lumbra.Game.stage.card.NewBlock.BlockType;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage.Card;

/// <summary>Plays cards by pointer: every tap lands on a cell's centre as a player's click would.</summary>
public sealed class CardPlayTests
{
    /// <summary>
    /// Reads the one shared mode, so with two fixtures in a test it follows whichever acted last.
    /// </summary>
    static Mode State => NewStageModeManager.gameMode;

    [Fact]
    public void A_hit_on_the_ball_on_show_opens_the_cell_fills_the_gauge_and_draws_the_next_ball()
    {
        var f = new CardFixture();
        f.Begin();
        var cell = f.Cell(2, 3);
        f.Draw(cell.BlockNum);
        // Taken after Draw, which pushes a ball itself, so the rise by one below is the tap's own
        // draw.
        var drawn = f.Cards.pushNum;
        f.Tap(cell);
        Assert.True(cell.hole);
        Assert.Equal(drawn + 1, f.Cards.pushNum);
        Assert.Equal(0.15f, f.Controller.ratioPlus, 3);
        Assert.Equal("n_hole", cell.sprite!.SpriteName);
    }

    /// <summary>
    /// The second Draw takes the first number off show while leaving it called, which is what makes
    /// the tap late: the cell opens, but the gauge stays at zero and no ball follows.
    /// </summary>
    [Fact]
    public void An_earlier_ball_opens_without_gain_or_draw_and_an_undrawn_number_is_a_miss()
    {
        var f = new CardFixture();
        f.Begin();
        var early = f.Cell(0, 0);
        f.Draw(early.BlockNum);
        f.Draw(f.Cell(0, 1).BlockNum);
        var drawn = f.Cards.pushNum;
        f.Tap(early);
        Assert.True(early.hole);
        Assert.Equal(drawn, f.Cards.pushNum);
        Assert.Equal(0f, f.Controller.ratioPlus);

        // Entries of ary2 before pushNum have been called. Begin and two draws make three balls,
        // so at least 22 of the 25 cells still qualify and First finds one.
        var undrawn = Enumerable.Range(0, 25).Select(i => f.Cell(i / 5, i % 5)).First(c => Array.IndexOf(f.Cards.ary2, c.BlockNum) >= f.Cards.pushNum);
        f.Tap(undrawn);
        Assert.False(undrawn.hole);
        Assert.Equal(Mode.Miss, State);
    }

    [Fact]
    public void With_two_cards_a_hit_draws_no_ball_and_a_long_drag_slides_the_second_card_in()
    {
        var f = new CardFixture(twoCards: true);
        f.Begin();
        var cell = f.Cell(0, 0);
        f.Draw(cell.BlockNum);
        var drawn = f.Cards.pushNum;
        f.Tap(cell);
        Assert.True(cell.hole);
        Assert.Equal(drawn, f.Cards.pushNum);

        // A drag of 40 units leaves the first card in view, while 200 units to the left brings the
        // second. Drag ends with 20 idle steps, so the slide has settled before the position is
        // read.
        f.Drag(new Vector2(100, -260), new Vector2(60, -260));
        Assert.Equal(0, f.Cards.CurrentCard);
        f.Drag(new Vector2(150, -260), new Vector2(-50, -260));
        Assert.Equal(1, f.Cards.CurrentCard);
        Assert.Equal(0, f.Cards.cardList[1].Transform.LocalPosition.X, 1);
        Assert.True(f.Cards.backCardButton!.ActiveSelf);
        f.Tap(f.Cell(0, 0, card: 1));
        Assert.Equal(Mode.Miss, State);
        NewStageModeManager.DoubleSheat = false;
    }

    [Fact]
    public void The_centre_completes_four_lines_at_once_and_each_line_counts_once()
    {
        // Each mission asks for five lines, so the four closed here do not meet one and the mode
        // stays Bingo. The middle row and both diagonals lack only the centre from the start; the
        // column is opened by hand.
        var f = new CardFixture("f000f" + "0f0f0" + "ff0ff" + "0f0f0" + "f000f", missions: ["1", "5", "1", "5", "1", "5"]);
        // Open the middle column and row except the centre, so the centre closes all four lines.
        foreach (var (r, c) in new[] { (0, 2), (1, 2), (3, 2), (4, 2) }) f.Cell(r, c).hole = true;
        f.Begin();
        f.Draw(f.Cell(2, 2).BlockNum);
        f.Tap(f.Cell(2, 2));
        Assert.Equal(4, f.Controller.score!.currentValue);
        Assert.Equal(Mode.Bingo, State);
        Assert.All(new[] { (0, 0), (1, 1), (3, 3), (4, 4) }, p => Assert.True(f.Cell(p.Item1, p.Item2).bingoflag));
        Assert.False(f.Cell(0, 1).bingoflag);

        // A later check through a cell of a counted line counts nothing again.
        f.Cards.CheckBingo(0, 0, 0);
        Assert.Equal(4, f.Controller.score.currentValue);
    }

    /// <summary>
    /// The larger number is called first and the smaller is on show at the tap, yet doubleholenum
    /// gives 2: the order of calling decides which half opens, not the ball on show. The cell is a
    /// hole, and the gimmick count falls to zero, only after both halves.
    /// </summary>
    [Fact]
    public void A_double_needs_two_taps_the_half_drawn_first_opening_first()
    {
        var f = new CardFixture("d0000" + "00000" + "00000" + "00000" + "00000");
        f.Begin();
        var cell = f.Cell(0, 0);
        f.Draw(cell.BlockNum2);
        f.Draw(cell.BlockNum);
        NewStageModeManager.gameMode = Mode.Ready;
        f.Tap(cell);
        Assert.Equal(2, cell.doubleholenum);
        Assert.False(cell.hole);
        NewStageModeManager.gameMode = Mode.Ready;
        f.Tap(cell);
        Assert.True(cell.hole);
        Assert.Equal(0, f.Cards.deleteSkillBlockCount);
    }

    [Fact]
    public void Glass_takes_five_taps_to_break_and_then_opens_like_a_plain_cell()
    {
        var f = new CardFixture("g0000" + "00000" + "00000" + "00000" + "00000");
        f.Begin();
        var cell = f.Cell(0, 0);
        f.Draw(cell.BlockNum);
        // The number is already called, yet these taps only wear the glass down and neither open
        // the cell nor count as misses. The sixth tap finds a plain cell with a called number.
        for (var k = 0; k < 5; k++) f.Tap(cell);
        Assert.Equal(Kind.Normal, cell.type);
        Assert.False(cell.hole);
        Assert.Equal(Mode.Ready, State);
        f.Tap(cell);
        Assert.True(cell.hole);
    }

    /// <summary>
    /// The flag is raised once and the first tap uses it up, so the second bomb is met without the
    /// skill.
    /// </summary>
    [Fact]
    public void A_bomb_ends_the_play_but_opens_like_any_cell_under_the_free_skill()
    {
        var f = new CardFixture("B0000" + "00000" + "00000" + "00000" + "0000B");
        f.Begin();
        f.Controller.freeSkillFlag = true;
        f.Tap(f.Cell(4, 4));
        Assert.True(f.Cell(4, 4).hole);
        Assert.Equal(Mode.Ready, State);
        f.Tap(f.Cell(0, 0));
        Assert.False(f.Cell(0, 0).hole);
        // Any mode that ends a play will do; the test does not fix which one is reached.
        Assert.Contains(State, new[] { Mode.Result, Mode.Clear, Mode.GameOver });
    }

    /// <summary>
    /// Opening the worm cell already takes the count from one to zero, so deleting it afterwards
    /// may change its kind but must not bring the count to -1.
    /// </summary>
    [Fact]
    public void Delete_on_an_opened_gimmick_lowers_the_gimmick_count_only_once()
    {
        var f = new CardFixture("w0000" + "00000" + "00000" + "00000" + "00000");
        f.Begin();
        var cell = f.Cell(0, 0);
        f.Draw(cell.BlockNum);
        f.Tap(cell);
        Assert.Equal(0, f.Cards.deleteSkillBlockCount);
        f.Controller.deleteSkillFlag = true;
        f.Tap(cell);
        Assert.Equal(Kind.Normal, cell.type);
        Assert.Equal(0, f.Cards.deleteSkillBlockCount);
    }

    /// <summary>
    /// With two balls, Begin calls the first and one Push the second, which still leaves the mode
    /// at Ready; only the next Push ends the play. With 80 balls the 75 numbers run out first.
    /// </summary>
    [Fact]
    public void The_balls_end_after_the_last_one_and_an_empty_pool_ends_them_too()
    {
        var f = new CardFixture(balls: 2);
        f.Begin();
        f.Cards.Push();
        Assert.Equal(Mode.Ready, State);
        f.Cards.Push();
        Assert.Equal(Mode.End, State);
        Assert.Equal(0, f.Controller.zanki);

        var g = new CardFixture(balls: 80);
        g.Begin();
        // Begin has set the shared mode back to Ready, or the End of the first fixture would stop
        // this loop at once. The limit of 80 keeps a play that fails to end from looping for ever.
        for (var k = 0; k < 80 && State == Mode.Ready; k++) g.Cards.Push();
        Assert.Equal(Mode.End, State);
        Assert.Equal(75, g.Cards.pushNum);
    }

    [Fact]
    public void A_bee_sent_off_takes_a_ball_but_never_below_none()
    {
        var f = new CardFixture("h0000" + "00000" + "00000" + "00000" + "00000", balls: 1);
        f.Begin();
        Assert.Equal(0, f.Controller.zanki);
        f.Tap(f.Cell(0, 0));
        Assert.True(f.Cell(0, 0).animeflag);
        NewStageModeManager.gameMode = Mode.Ready;
        // These steps outlast the bee's flight. The cleared animeflag shows that it is over, so
        // the zero read next is the count after the bee took its ball, not one read too early.
        f.Step(150);
        Assert.False(f.Cell(0, 0).animeflag);
        Assert.Equal(0, f.Controller.zanki);
    }

    [Fact]
    public void Ball_counted_shutters_shut_on_three_balls_in_twelve()
    {
        var f = new CardFixture();
        f.Begin();
        // Starts with the state after Begin's ball, so twelve more pushes give thirteen entries.
        var shut = new List<bool> { NewBlock.TurnShut };
        for (var k = 0; k < 12; k++)
        {
            f.Cards.Push();
            shut.Add(NewBlock.TurnShut);
        }
        // After balls 1 to 13: 1 2 3 4 5 4 3 2 1 0 -1 0 1.
        Assert.Equal([false, false, false, true, true, true, false, false, false, false, false, false, false], shut);
    }

    [Fact]
    public void A_move_cell_never_lands_in_the_row_above_or_the_column_left_of_it()
    {
        for (var run = 0; run < 6; run++)
        {
            var f = new CardFixture("00000" + "00000" + "00m00" + "00000" + "00000");
            f.Begin();
            var mover = f.Cell(2, 2);
            // The first ball came with the start; four more make five.
            for (var k = 0; k < 4; k++) f.Cards.Push();
            Assert.NotEqual(1, mover.indexY);
            Assert.NotEqual(1, mover.indexX);
            Assert.Equal(5, mover.moveCount);
            // The grid must move along with the cell's own indexes, because cells are looked up by
            // row and column.
            Assert.Same(mover, f.Cards.blocksList[0][mover.indexY, mover.indexX]);
        }
    }

    /// <summary>
    /// The free cell from the corner fills the one gap in the top row, so the swap completes
    /// exactly one line without a ball being called for either cell.
    /// </summary>
    [Fact]
    public void A_change_swaps_two_cells_and_counts_the_line_it_completes()
    {
        var f = new CardFixture("ffff0" + "00000" + "00000" + "00000" + "0000f");
        f.Begin();
        f.Controller.changeSkillFlag = true;
        f.Step();
        f.Tap(f.Cell(4, 4));
        f.Tap(f.Cell(0, 4));
        Assert.False(f.Controller.changeSkillFlag);
        // The flag drops with the second tap, but the line is read only after these steps have let
        // the swap finish.
        f.Step(40);
        Assert.Equal(1, f.Controller.score!.currentValue);
        Assert.True(f.Cell(0, 4).free);
    }
}
