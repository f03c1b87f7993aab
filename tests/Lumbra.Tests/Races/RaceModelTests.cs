/*
 * Tests the race rules without any scene: RaceBoard draws balls and takes taps and calls,
 * RaceSkills spends and grants skills, and both work on one shared RaceState. Time passes only
 * through Update, which the tests call with frames of a sixtieth of a second, or is skipped by
 * calling Push to draw at once. Where a test needs certain balls, it rewrites the draw order in
 * the pool before the first draw. Auto play and the countdown are covered at the end.
 */
using Lumbra.Game.races.core;

namespace Lumbra.Tests.Races;

public sealed class RaceModelTests
{
    const float Frame = 1f / 60;
    /// <summary>
    /// Every read yields the next value, and being static it carries on from test to test, so the
    /// tests take their numbers from the board instead of writing them down.
    /// </summary>
    static long fixedTicks = 638_000_000_000_000_000;

    static RaceBoard Board(int sheets = 1, RaceRules? rules = null, int balls = 40, GameMode mode = GameMode.Redy)
    {
        var state = new RaceState { zanki = balls, maxball = balls, totalBingoNumber = 99 };
        var board = new RaceBoard(state, rules ?? RaceRules.Battle, sheets, () => fixedTicks++);
        // The mode is set after the board is built, so the requested one holds when the test
        // begins, whatever the constructor did with the state.
        state.Mode = mode;
        return board;
    }

    /// <summary>Puts the numbers of a sheet's row first in the draw order.</summary>
    static void DrawRowFirst(RaceBoard board, RaceSheet sheet, int row)
    {
        // The five wanted numbers go to the front and the other 70 keep their order behind them,
        // so the pool still holds each number once. It has to run before the first draw, because
        // it rewrites the order from index 0.
        var wanted = Enumerable.Range(0, 5).Select(c => sheet.blocks[row, c].BlockNum).ToList();
        var rest = board.pool.ary2.Except(wanted).ToList();
        wanted.Concat(rest).ToArray().CopyTo(board.pool.ary2, 0);
    }

    [Fact]
    public void Every_sheet_holds_five_different_numbers_of_each_letter_and_no_free_centre()
    {
        var board = Board(sheets: 4);
        foreach (var sheet in board.bingoCardList)
            for (var c = 0; c < 5; c++)
            {
                var column = Enumerable.Range(0, 5).Select(r => sheet.blocks[r, c].BlockNum).ToList();
                Assert.Equal(5, column.Distinct().Count());
                // Column c holds c * 15 + 1 to c * 15 + 15, so the middle column runs from 31 to
                // 45. The centre cell is held to that range too, which is how the missing free
                // centre is proved.
                Assert.All(column, n => Assert.InRange(n, c * 15 + 1, c * 15 + 15));
            }
        Assert.NotEqual(board.bingoCardList[0].Cells.Select(x => x.BlockNum), board.bingoCardList[1].Cells.Select(x => x.BlockNum));
        Assert.Equal(Enumerable.Range(1, 75), board.pool.ary2.Order());
    }

    [Fact]
    public void A_ball_comes_every_five_seconds_and_waits_through_the_miss_window()
    {
        var board = Board();
        // 301 frames make about 5.02 seconds, just past one interval and far from a second.
        for (var i = 0; i < 5 * 60 + 1; i++) board.Update(Frame);
        Assert.Equal(1, board.pushNum);

        board.state.Mode = GameMode.Miss;
        // Eight seconds in Miss let the timer run past pushTime without a draw; the overdue ball
        // then comes on the first frame back in Redy.
        for (var i = 0; i < 8 * 60; i++) board.Update(Frame);
        Assert.Equal(1, board.pushNum);
        Assert.True(board.timer > board.pushTime);

        board.state.Mode = GameMode.Redy;
        board.Update(Frame);
        Assert.Equal(2, board.pushNum);
        Assert.Equal(board.pool.ary2[1], board.CurrentBall);
        // The record has the newest ball at index 0, so the first ball has moved to index 1 after
        // the second draw.
        Assert.Equal(board.pool.ary2[0], board.pool.record[1]);
    }

    [Fact]
    public void Balls_are_still_drawn_while_a_menu_is_up()
    {
        var board = Board(mode: GameMode.Stop);
        board.Push();
        Assert.Equal(1, board.pushNum);
        // Not every mode lets a ball through: Stop does, but in Title the same call leaves the
        // count at 1.
        board.state.Mode = GameMode.Title;
        board.Push();
        Assert.Equal(1, board.pushNum);
    }

    [Fact]
    public void With_the_balls_used_up_the_draw_ends_without_a_ball_and_a_continue_resumes_at_the_next()
    {
        var board = Board(balls: 2);
        board.Push();
        board.Push();
        // The third draw finds the allowance used up and ends the race. It raises drawball to 3
        // but takes no ball from the pool, so pushNum stays at 2 and the continue below gets the
        // ball at index 2.
        board.Push();
        Assert.Equal(GameMode.End, board.state.Mode);
        Assert.Equal(0, board.state.zanki);
        Assert.Equal(2, board.pushNum);
        Assert.Equal(3, board.state.drawball);

        board.state.zanki += 5;
        board.state.Mode = GameMode.Redy;
        board.Push();
        Assert.Equal(3, board.pushNum);
        Assert.Equal(board.pool.ary2[2], board.CurrentBall);
    }

    [Fact]
    public void The_pool_running_out_ends_the_balls_whatever_allowance_is_left()
    {
        var board = Board(balls: 90);
        for (var i = 0; i < 75; i++) board.Push();
        Assert.Equal(GameMode.Redy, board.state.Mode);
        // The pool holds 75 numbers, so the 76th draw ends the race although 15 of the 90 allowed
        // balls are left; that remainder is cleared to 0.
        board.Push();
        Assert.Equal(GameMode.End, board.state.Mode);
        Assert.Equal(75, board.pushNum);
        Assert.Equal(0, board.state.zanki);
    }

    [Fact]
    public void An_undrawn_number_is_only_marked_and_marks_never_make_a_line()
    {
        var board = Board();
        var sheet = board.Shown;
        // No ball has been drawn, so each tap only sets check. A row full of checks has no hole in
        // it and the call counts as a miss.
        foreach (var cell in Enumerable.Range(0, 5).Select(c => sheet.blocks[0, c])) board.Tap(sheet, cell);
        Assert.All(Enumerable.Range(0, 5), c => Assert.True(sheet.blocks[0, c].check));
        Assert.False(board.Bingo());
        Assert.True(sheet.missFlag);
        Assert.Equal(1, board.state.missNum);
        Assert.Equal(0, board.state.point);
    }

    [Fact]
    public void A_mark_on_a_number_drawn_since_is_removed_first_and_the_second_tap_daubs_it()
    {
        var board = Board();
        var sheet = board.Shown;
        DrawRowFirst(board, sheet, 2);
        var cell = sheet.blocks[2, 0];
        board.Tap(sheet, cell);
        board.Push();
        // With the number now drawn, this tap only takes the old mark away; it takes one more to
        // open the cell and earn the point and the 0.1 of gauge.
        board.Tap(sheet, cell);
        Assert.False(cell.check);
        Assert.False(cell.hole);
        board.Tap(sheet, cell);
        Assert.True(cell.hole);
        Assert.Equal(1, board.state.point);
        Assert.Equal(0.1f, board.state.ratioPlus, 4);
    }

    [Fact]
    public void A_line_call_takes_the_next_place_and_a_second_call_on_it_is_a_miss()
    {
        var board = Board();
        var sheet = board.Shown;
        DrawRowFirst(board, sheet, 4);
        var lines = 0;
        // The event's numbers are summed, and a single completed row brings the sum to 5, not 1.
        board.LinesFound += n => lines += n;
        // Six places are already taken, so the call must get the seventh.
        board.state.currentBingoNumber = 6;
        for (var c = 0; c < 5; c++)
        {
            board.Push();
            board.Tap(sheet, sheet.blocks[4, c]);
        }
        Assert.True(board.Bingo());
        Assert.Equal(7, sheet.ranking);
        Assert.Equal(5, lines);
        Assert.All(Enumerable.Range(0, 5), c => Assert.True(sheet.blocks[4, c].bingoflag));

        // The line has been used by the first call, so this one is a miss: it sets missFlag beside
        // bingoFlag but keeps place 7 and the one bingo already counted.
        Assert.False(board.Bingo());
        Assert.True(sheet.bingoFlag && sheet.missFlag);
        Assert.Equal((1, 1, 7), (board.state.bingoNum, board.state.missNum, sheet.ranking));
    }

    [Fact]
    public void A_call_is_taken_in_any_mode()
    {
        var board = Board();
        var sheet = board.Shown;
        DrawRowFirst(board, sheet, 1);
        for (var c = 0; c < 5; c++)
        {
            board.Push();
            board.Tap(sheet, sheet.blocks[1, c]);
        }
        board.state.Mode = GameMode.End;
        Assert.True(board.Bingo());
    }

    [Fact]
    public void Three_free_taps_in_a_row_draw_three_balls_and_feed_the_gauge_by_how_soon_they_came()
    {
        var board = Board();
        board.Push();
        var skills = new RaceSkills(board.state, new Random(1));
        var sheet = board.Shown;
        // Only the current ball has been drawn, so leaving it out gives three undrawn cells, which
        // nothing but a free tap could open.
        var cells = sheet.Cells.Where(c => c.BlockNum != board.CurrentBall).Take(3).ToList();
        foreach (var cell in cells)
        {
            board.state.freeNum++;
            Assert.Equal(SkillPress.Used, skills.Press(RaceSkill.Free));
            board.Tap(sheet, cell);
        }
        Assert.Equal(4, board.pushNum);
        Assert.All(cells, c => Assert.True(c.hole));
        // Three free taps with no time between them bring 0.45, or 0.15 each on average, yet they
        // score no points. The ball count is the first draw plus one for each tap.
        Assert.Equal(0.45f, board.state.ratioPlus, 4);
        Assert.Equal(0, board.state.point);
    }

    [Fact]
    public void A_skill_with_none_held_is_offered_for_sale_and_an_active_one_ignores_the_press()
    {
        var state = new RaceState();
        var skills = new RaceSkills(state, new Random(1));
        Assert.Equal(SkillPress.OfferBuy, skills.Press(RaceSkill.Search));
        state.searchNum = 2;
        Assert.Equal(SkillPress.Used, skills.Press(RaceSkill.Search));
        Assert.Equal(SkillPress.Ignored, skills.Press(RaceSkill.Search));
        // Only the first successful press costs a skill, taking the stock from 2 to 1, and it
        // leaves the skill with three uses.
        Assert.Equal((1, 3), (state.searchNum, state.searchSkilCount));
    }

    [Fact]
    public void The_gauge_grants_free_or_search_each_time_it_fills_and_never_time()
    {
        // A gain of 2.05 fills the gauge twice and leaves 0.05. UpdateGauge returns a skill only
        // on a call that fills it, so the loop gives it 400 calls to work the whole gain in.
        var state = new RaceState { ratioPlus = 2.05f };
        var skills = new RaceSkills(state, new Random(3));
        var granted = new List<RaceSkill>();
        for (var i = 0; i < 400; i++)
            if (skills.UpdateGauge() is { } g) granted.Add(g);
        Assert.Equal(2, granted.Count);
        Assert.DoesNotContain(RaceSkill.Time, granted);
        Assert.Equal(0.05f, state.ratio, 3);
        Assert.Equal(2, state.freeNum + state.searchNum);
    }

    [Fact]
    public void Search_marks_the_current_ball_and_a_draw_clears_marks_on_every_sheet()
    {
        var board = Board(sheets: 2);
        var skills = new RaceSkills(board.state, new Random(1));
        var second = board.bingoCardList[1];
        var number = second.blocks[0, 0].BlockNum;
        var rest = board.pool.ary2.Where(n => n != number).ToList();
        // The second sheet's top left number becomes the first ball, so there is a cell on that
        // sheet for the search to mark.
        new[] { number }.Concat(rest).ToArray().CopyTo(board.pool.ary2, 0);
        board.Push();
        board.state.searchNum = 1;
        skills.Press(RaceSkill.Search);
        // SetBingoCard counts from 1, so 2 shows the sheet at index 1 of bingoCardList.
        board.SetBingoCard(2);
        board.Update(Frame);
        Assert.Equal(SkillMark.Search, second.blocks[0, 0].mark);
        // Marking this ball has used one of the skill's three turns.
        Assert.Equal(2, board.state.searchSkilCount);

        // The marked sheet is put out of view before the draw, to show that hidden sheets are
        // cleared as well.
        board.SetBingoCard(1);
        board.Push();
        Assert.All(second.Cells, c => Assert.Equal(SkillMark.None, c.mark));
    }

    [Fact]
    public void Reaction_time_comes_from_the_ball_of_the_sheet_that_is_daubed()
    {
        var board = Board(sheets: 2);
        var first = board.bingoCardList[0];
        DrawRowFirst(board, first, 0);
        board.Push();
        for (var i = 0; i < 90; i++) board.Update(Frame);
        // The start value of -1 makes the test fail if Daubed is never raised; 90 frames at 60 a
        // second are the 1.5 seconds expected.
        float seconds = -1;
        board.Daubed += (sheet, cell, s, free) => seconds = s;
        board.Tap(first, first.blocks[0, 0]);
        Assert.Equal(1.5f, seconds, 2);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("  ", false)]
    [InlineData("864209753", true)]
    [InlineData("12345", false)]
    public void Auto_play_runs_only_on_the_configured_devices(string id, bool plays)
    {
        Assert.Equal(plays, AutoPlay.Matches(id));
    }

    [Fact]
    public void An_empty_setting_matches_no_device()
    {
        // The setting is static and other tests rely on its usual value, so it is put back even
        // when an assertion fails.
        var before = AutoPlay.DeviceIds;
        try
        {
            AutoPlay.DeviceIds = ",";
            Assert.False(AutoPlay.Matches(""));
            Assert.False(AutoPlay.Matches(","));
        }
        finally { AutoPlay.DeviceIds = before; }
    }

    [Fact]
    public void The_auto_play_daubs_each_ball_three_seconds_after_it_is_drawn_and_calls_its_lines()
    {
        var state = new RaceState { zanki = 75, maxball = 75, totalBingoNumber = 99, Mode = GameMode.Redy };
        var board = new RaceBoard(state, RaceRules.Battle, 1, () => fixedTicks++, "864209753");
        Assert.True(board.debugflag);
        board.Push();
        // 179 frames are about 2.98 seconds, one frame short of the three-second delay, so no cell
        // may be open yet.
        for (var i = 0; i < 179; i++) board.Update(Frame);
        Assert.DoesNotContain(board.Shown.Cells, c => c.hole);
        // The bound is the time 75 balls take at five seconds each, 22,500 frames; the loop leaves
        // earlier, once the line has been called.
        for (var i = 0; i < 75 * 5 * 60 && !board.Shown.bingoFlag; i++) board.Update(Frame);
        Assert.True(board.Shown.bingoFlag);
        Assert.Equal(1, state.bingoNum);
    }

    [Fact]
    public void The_auto_play_call_finishes_only_the_sheets_with_a_line_and_leaves_the_player_s_statistics()
    {
        var board = Board(sheets: 2);
        var (first, second) = (board.bingoCardList[0], board.bingoCardList[1]);
        var calls = 0;
        board.Called += (_, _) => calls++;
        // Holes are set directly, without draws: the first sheet gets a full row, the second only
        // four cells of one and a mark elsewhere, which does not count towards a line.
        for (var c = 0; c < 5; c++) first.blocks[2, c].hole = true;
        for (var c = 0; c < 4; c++) second.blocks[2, c].hole = true;
        second.blocks[0, 0].check = true;
        // The answers are for sheet 0 with its line, sheet 1 without one, and the indexes -1 and
        // 2, which are outside the two sheets and give false instead of an exception.
        Assert.Equal([true, false, false, false], new[] { 0, 1, -1, 2 }.Select(board.DebugCheckBingo));

        board.DebugBingo();
        Assert.True(first.bingoFlag);
        Assert.Equal(1, first.ranking);
        Assert.False(second.bingoFlag);
        Assert.False(second.missFlag);
        Assert.Equal((1, 0, 0), (board.state.bingoNum, board.state.missNum, calls));
        // A finished sheet no longer reports its line, so calling again adds no second bingo.
        Assert.False(board.DebugCheckBingo(0));
        board.DebugBingo();
        Assert.Equal(1, board.state.bingoNum);
    }

    [Fact]
    public void The_coin_party_rule_puts_a_false_call_last()
    {
        // The with expression makes a changed copy, so RaceRules.Battle stays as it is for the
        // other tests.
        var board = Board(rules: RaceRules.Battle with { FalseCallPlace = 8 });
        board.Bingo();
        Assert.Equal(8, board.Shown.ranking);
    }

    [Fact]
    public void The_countdown_sounds_three_two_one_and_go_once_each_and_then_closes()
    {
        var countdown = new Countdown();
        var sounds = new List<int>();
        var sprites = new HashSet<string>();
        for (var i = 0; i < 4 * 60 && !countdown.Done; i++)
        {
            // Update returns a positive number only on the frame where a sound is due, which is
            // why the list ends up with each of the four once.
            if (countdown.Update(Frame) is var s and > 0) sounds.Add(s);
            sprites.Add(countdown.Sprite);
        }
        Assert.Equal([1, 2, 3, 4], sounds);
        // The names are sorted in descending order for the comparison. There are three sprites for
        // four sounds, as go has none of its own.
        Assert.Equal(["countdown_3", "countdown_2", "countdown_1"], sprites.Order().Reverse());
        Assert.True(countdown.Done);
    }
}
