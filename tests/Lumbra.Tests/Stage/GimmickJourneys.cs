/*
 * Plays the special cells of the stage cards as a user would, judging them by the sprites on
 * screen. Begin finds the first stage that carries a letter, starts it through StageRoute and
 * waits for the first ball, so each test opens with one ball already called. CardEyes then turns
 * the screen into numbers per cell, where 0 means that no number can be read, whether the cell is
 * open or covered. For that reason the tests pair a number with Shows, which looks for a named
 * sprite at the cell. A card read early keeps serving for its cell centres and first numbers,
 * while changes need a fresh read.
 */
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Stage.Stages;

namespace Lumbra.Tests.Stage;

/// <summary>Each gimmick's first stage, reached from the title and played by taps on the numbers that are called.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Stage)]
public sealed class GimmickJourneys
{
    /// <summary>
    /// Wait long enough for numbers to finish travelling between cells before the card is read
    /// again.
    /// </summary>
    const int Tween = 80;

    /// <summary>The first normal stage whose layout carries the letter, and the cells that carry it.</summary>
    static (int Stage, (int Row, int Column)[] Cells) FirstWith(char letter)
    {
        // Takes the first match in table order and throws if no stage of type 1 has the letter.
        // The layout is one text of 25 characters, row by row, so index 7 becomes row 1, column 2.
        var row = StageTable.Table.First(r => r.Type == 1 && r.Blocks.Contains(letter));
        return (row.Id, [.. Enumerable.Range(0, 25).Where(i => row.Blocks[i] == letter).Select(i => (i / 5, i % 5))]);
    }

    /// <summary>
    /// A sprite counts as being on the cell when its centre lies less than 30 from the cell's
    /// centre on both axes. The same name elsewhere on the screen is therefore not mistaken for
    /// this cell's.
    /// </summary>
    static bool Shows(Player player, CardEyes.Card card, (int Row, int Column) cell, string sprite)
    {
        var (x, y) = card.Centres[cell.Row, cell.Column];
        return player.Spots(sprite).Any(s => Math.Abs(s.X - x) < 30 && Math.Abs(s.Y - y) < 30);
    }

    /// <summary>
    /// The caller owns the returned player and must dispose it before the route, which the order of
    /// the using lines in each test does.
    /// </summary>
    static Player Begin(StageRoute route, char letter, out (int Row, int Column)[] cells, string country = "US")
    {
        var (stage, at) = FirstWith(letter);
        cells = at;
        var player = route.Play(stage, country);
        player.Wait(StageRoute.ToFirstBall);
        return player;
    }

    [Theory]
    [InlineData('r', "n_gimmick_5_1")]
    [InlineData('i', "n_gimmick_10_1")]
    public void A_turned_or_mirrored_number_reads_the_other_way_round_and_opens_when_it_is_called(char letter, string plate)
    {
        using var route = new StageRoute();
        using var player = Begin(route, letter, out var cells);
        var card = CardEyes.Read(player);
        var cell = cells[0];
        Assert.True(Shows(player, card, cell, plate));
        var (x, y) = card.Centres[cell.Row, cell.Column];
        // Digits are separate sprites, so a two-digit number gives two hits around the same
        // centre, and both must be reversed.
        var digits = player.Spots([.. Enumerable.Range(0, 10).Select(d => "n_num_" + d)]).Where(d => Math.Abs(d.X - x) < 30 && Math.Abs(d.Y - y) < 30).ToArray();
        Assert.NotEmpty(digits);
        Assert.All(digits, d => Assert.True(d.AxisX < 0, "the number is drawn the usual way round"));
        var number = card.At(cell.Row, cell.Column);
        // Each column holds its own fifteen numbers: column 0 has 1 to 15, column 4 has 61 to 75.
        // A misread digit would often fall outside the range.
        Assert.InRange(number, 1 + 15 * cell.Column, 15 + 15 * cell.Column);
        // Stops as soon as the cell reads 0. Since a covered cell reads 0 as well, the hole sprite
        // is checked afterwards.
        CardEyes.PlayBalls(player, 67, () => CardEyes.Read(player).At(cell.Row, cell.Column) == 0);
        Assert.Equal(0, CardEyes.Read(player).At(cell.Row, cell.Column));
        Assert.True(Shows(player, card, cell, "n_hole"), "the called number did not open its cell");
    }

    [Fact]
    public void A_turning_number_spins_on_its_cell()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 't', out var cells);
        var card = CardEyes.Read(player);
        Assert.True(Shows(player, card, cells[0], "n_gimmick_8"));
        // The centre is taken once, and Axis looks up the digit there anew at each call, so the
        // two values differ only if the digit itself has turned.
        var (x, y) = card.Centres[cells[0].Row, cells[0].Column];
        (float, float) Axis() => player.Spots([.. Enumerable.Range(0, 10).Select(d => "n_num_" + d)])
            .Where(d => Math.Abs(d.X - x) < 30 && Math.Abs(d.Y - y) < 30).Select(d => (d.AxisX, d.AxisY)).First();
        var before = Axis();
        player.Wait(45);
        var after = Axis();
        Assert.NotEqual(before, after);
    }

    [Fact]
    public void A_worm_number_is_drawn_in_worm_digits_and_still_opens_when_called()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'w', out var cells);
        var card = CardEyes.Read(player);
        var cell = cells[0];
        // Only the last digit is looked for: a cell reading 47 must show w_num_7.
        Assert.True(Shows(player, card, cell, "w_num_" + card.At(cell.Row, cell.Column) % 10));
        CardEyes.PlayBalls(player, 67, () => CardEyes.Read(player).At(cell.Row, cell.Column) == 0);
        Assert.True(Shows(player, card, cell, "n_hole"));
    }

    [Fact]
    public void Glass_hides_the_number_until_five_taps_break_it()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'g', out var cells);
        var card = CardEyes.Read(player);
        var cell = cells[0];
        Assert.Equal(0, card.At(cell.Row, cell.Column));
        // The picture expected before each of the five taps. The fourth crack stands twice because
        // the fourth tap leaves the picture as it was and the fifth removes the glass.
        string[] cracks = ["n_gimmick_7_1", "n_gimmick_7_2", "n_gimmick_7_3", "n_gimmick_7_4", "n_gimmick_7_4"];
        foreach (var crack in cracks)
        {
            Assert.True(Shows(player, card, cell, crack), crack);
            Assert.Equal(0, CardEyes.Read(player).At(cell.Row, cell.Column));
            CardEyes.Tap(player, card, cell.Row, cell.Column, settle: 10);
            Assert.False(player.Sees("banner_miss"), "a tap on glass counted as a miss");
        }
        // After the fifth tap the glass is gone and the number under it can be read, within its
        // column's range.
        Assert.False(Shows(player, card, cell, "n_gimmick_7_4"));
        Assert.InRange(CardEyes.Read(player).At(cell.Row, cell.Column), 1 + 15 * cell.Column, 15 + 15 * cell.Column);
    }

    [Fact]
    public void A_double_shows_two_numbers_and_opens_half_by_half()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'd', out var cells);
        var card = CardEyes.Read(player);
        var cell = cells[0];
        // CardEyes keeps two layers of numbers, and a double fills both, the smaller one first.
        var (first, second) = (card.Numbers[0][cell.Row, cell.Column], card.Numbers[1][cell.Row, cell.Column]);
        Assert.True(first > 0 && second > first, $"the double reads {first} and {second}");
        // Either half may be called first, and each has its own picture, so both are accepted.
        bool HalfOpen() => Shows(player, card, cell, "n_gimmick_1_2") || Shows(player, card, cell, "n_gimmick_1_3");
        CardEyes.PlayBalls(player, 67, HalfOpen);
        Assert.True(HalfOpen(), "no half of the double opened");
        // The half still waiting keeps its number on show.
        var now = CardEyes.Read(player);
        // Which half opened is not known here, so the cell only has to be found under one of its
        // two numbers.
        Assert.Contains(cell, now.Holding(first).Concat(now.Holding(second)));
    }

    [Fact]
    public void A_cover_comes_over_the_number_and_goes_again()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'c', out var cells);
        var cell = cells[0];
        var card = CardEyes.Read(player);
        var shown = new List<bool>();
        // Twelve samples, 30 frames apart, cover six seconds at 60 frames a second, enough to
        // catch the cover both coming and going.
        for (var i = 0; i < 12; i++)
        {
            shown.Add(CardEyes.Read(player).At(cell.Row, cell.Column) != 0);
            player.Wait(30);
        }
        Assert.Contains(false, shown);
        // Drops the leading samples with a number, then the covered ones; something must remain.
        // Shown, covered, shown passes, while shown, covered, covered fails.
        Assert.True(shown.SkipWhile(s => s).SkipWhile(s => !s).Any(), "the cover never went away again: " + string.Join(",", shown));
        Assert.True(Shows(player, card, cell, "n_gimmick_6") || shown[^1]);
    }

    [Fact]
    public void A_memory_cell_is_covered_for_good_after_ten_seconds()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'l', out var cells);
        player.Wait(60 * 5);
        var card = CardEyes.Read(player);
        Assert.All(cells, c => Assert.True(Shows(player, card, c, "n_gimmick_12")));
        Assert.All(cells, c => Assert.Equal(0, card.At(c.Row, c.Column)));
        // The second, longer wait shows that the cover does not lift again, unlike that of the
        // cell with the letter c.
        player.Wait(60 * 10);
        Assert.All(cells, c => Assert.Equal(0, CardEyes.Read(player).At(c.Row, c.Column)));
    }

    [Fact]
    public void A_bee_sent_off_by_a_tap_takes_a_ball_from_the_count()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'h', out var cells);
        var card = CardEyes.Read(player);
        bool BeeHere() => cells.Any(c => Enumerable.Range(1, 6).Any(f => Shows(player, card, c, "n_gimmick_11_anime_" + f)));
        // Polls every 5 frames for at most 3000, since the moment a bee arrives is not fixed. Any
        // of the six animation frames counts as a bee.
        for (var i = 0; i < 600 && !BeeHere(); i++) player.Wait(5);
        Assert.True(BeeHere(), "no bee came");
        var at = cells.First(c => Enumerable.Range(1, 6).Any(f => Shows(player, card, c, "n_gimmick_11_anime_" + f)));
        // A fresh ball first, so that the ball timer draws none while the bee flies.
        player.Click("next", settle: 2);
        var left = CardEyes.BallsLeft(player);
        var ball = CardEyes.Ball(player);
        CardEyes.Tap(player, card, at.Row, at.Column, settle: 150);
        // The tap also lands on the cell beneath. If that cell holds the current ball, it is a hit
        // as well and costs a second ball: from 40 the count goes to 38 instead of 39.
        var hit = card.At(at.Row, at.Column) == ball ? 1 : 0;
        Assert.Equal(left - 1 - hit, CardEyes.BallsLeft(player));
    }

    [Fact]
    public void A_move_cell_jumps_to_another_place_after_five_balls()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'M', out var cells);
        var card = CardEyes.Read(player);
        // Begin has already let the first ball fall, so the counter stands at 4 and the four
        // clicks below make up the five balls.
        Assert.True(Shows(player, card, cells[0], "n_gimmick_3_3_4"), "the first ball did not count the jump down");
        var numbers = cells.Select(c => card.At(c.Row, c.Column)).ToArray();
        for (var i = 0; i < 4; i++) player.Click("next", settle: 6);
        player.Wait(Tween);
        var after = CardEyes.Read(player);
        // Compares where each number sits before and after. One number in a new place is enough,
        // as the cells need not all jump.
        Assert.Contains(numbers, n => !after.Holding(n).SequenceEqual(card.Holding(n)));
    }

    [Fact]
    public void A_bomb_tapped_ends_the_play_with_a_blast()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'B', out var cells);
        var card = CardEyes.Read(player);
        CardEyes.Tap(player, card, cells[0].Row, cells[0].Column, settle: 20);
        Assert.True(player.Sees("bomb_blast"));
        // The blast is seen at once, but the result screen only comes later, so four seconds pass
        // before it is looked for.
        player.Wait(240);
        Assert.True(player.Sees("result_logo_gameover"), "no result after the blast: " + string.Join(", ", player.Visible()));
    }

    /// <summary>
    /// The last value tells the two kinds apart: a tap on the hidden cell is punished with the miss
    /// banner, while the unbreakable one ignores it.
    /// </summary>
    [Theory]
    [InlineData('s', "n_gimmick_2_1", true)]
    [InlineData('b', "n_gimmick_4", false)]
    public void A_hidden_or_unbreakable_cell_shows_no_number_and_a_tap_does_not_open_it(char letter, string sprite, bool misses)
    {
        using var route = new StageRoute();
        using var player = Begin(route, letter, out var cells);
        var card = CardEyes.Read(player);
        var cell = cells[0];
        Assert.True(Shows(player, card, cell, sprite));
        Assert.Equal(0, card.At(cell.Row, cell.Column));
        CardEyes.Tap(player, card, cell.Row, cell.Column, settle: 6);
        Assert.Equal(misses, player.Sees("banner_miss"));
        // Looks again a second later, so that an opening which merely lags behind the tap would be
        // caught too.
        player.Wait(60);
        Assert.True(Shows(player, CardEyes.Read(player), cell, sprite));
        Assert.False(Shows(player, card, cell, "n_hole"));
    }

    [Fact]
    public void A_shuffle_cell_tapped_moves_the_numbers_of_the_card()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'A', out var cells);
        var before = CardEyes.Read(player);
        CardEyes.Tap(player, before, cells[0].Row, cells[0].Column, settle: Tween);
        var after = CardEyes.Read(player);
        // Cells that read 0 before are left out, as they had no number to lose. A cell whose
        // number has gone or been replaced counts as moved.
        var moved = Enumerable.Range(0, 25).Count(i => before.At(i / 5, i % 5) != 0 && after.At(i / 5, i % 5) != before.At(i / 5, i % 5));
        Assert.True(moved >= 4, $"only {moved} numbers moved");
    }

    [Fact]
    public void A_time_shutter_closes_over_its_number_and_refuses_taps_while_shut()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'o', out var cells);
        var card = CardEyes.Read(player);
        // Waits in small steps of 3 frames so that the shut picture is noticed soon after it
        // appears, leaving time for the tap before the shutter opens again.
        for (var i = 0; i < 200 && !Shows(player, card, cells[0], "n_gimmick_14_4"); i++) player.Wait(3);
        Assert.True(Shows(player, card, cells[0], "n_gimmick_14_4"), "the shutter never closed");
        CardEyes.Tap(player, card, cells[0].Row, cells[0].Column, settle: 6);
        Assert.False(player.Sees("banner_miss"), "a shut cell took the tap");
        Assert.False(Shows(player, card, cells[0], "n_hole"));
    }

    [Fact]
    public void A_turn_shutter_closes_step_by_step_with_the_balls()
    {
        using var route = new StageRoute();
        using var player = Begin(route, 'O', out var cells);
        var card = CardEyes.Read(player);
        var seen = new List<string>();
        // Each round reads the picture before calling the next ball. The first reading is
        // therefore step 1, from the ball Begin waited for, and the repeated 4 shows that the
        // shutter stays shut after the fifth ball.
        for (var i = 0; i < 5; i++)
        {
            seen.Add(Enumerable.Range(0, 5).Select(n => "n_gimmick_15_" + n).FirstOrDefault(s => Shows(player, card, cells[0], s)) ?? "none");
            player.Click("next", settle: 6);
        }
        Assert.Equal(["n_gimmick_15_1", "n_gimmick_15_2", "n_gimmick_15_3", "n_gimmick_15_4", "n_gimmick_15_4"], seen);
    }
}
