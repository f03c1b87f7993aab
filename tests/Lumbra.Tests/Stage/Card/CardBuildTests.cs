/*
 * Checks what a card looks like once it is built from its stage texts, before play begins. Each
 * test makes a CardFixture, which loads a scene from a 25-letter layout plus seconds, balls and
 * missions, then reads the finished cells, the card set's counters and the controller. Begin is
 * not called here, so the state seen is the one left by the build and the fixture's settling
 * steps. NewStageModeManager.DoubleSheat is static and written by each fixture, so its value
 * outlives the fixture that set it.
 */
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using Kind = Lumbra.Game.stage.card.NewBlock.BlockType;
using Target = Lumbra.Game.stage.NewStageModeManager.ClearTarget;

namespace Lumbra.Tests.Stage.Card;

public sealed class CardBuildTests
{
    /// <summary>
    /// Letters fill the card row by row at row * 5 + column, so the r at index 11 is cell (2, 1).
    /// The table lists 19 of the 25 cells, while the counters checked after it cover the whole
    /// card.
    /// </summary>
    [Fact]
    public void Layout_letters_make_their_kinds_clear_cells_and_counters()
    {
        //        row 0    row 1    row 2    row 3    row 4
        var f = new CardFixture("1fdDs" + "mMgGc" + "CrRbt" + "BiIhH" + "lLwaO");
        (int r, int c, Kind kind, bool clear)[] expected =
        [
            (0, 0, Kind.Normal, true), (0, 1, Kind.Free, false), (0, 2, Kind.Double, false), (0, 3, Kind.Double, true),
            (0, 4, Kind.Skill, false), (1, 0, Kind.Move, false), (1, 1, Kind.Move, true), (1, 3, Kind.Glass, true),
            (2, 0, Kind.Close, true), (2, 1, Kind.Vertical, false), (2, 3, Kind.Unbreakable, false), (2, 4, Kind.Turn, false),
            (3, 0, Kind.Bomb, false), (3, 2, Kind.Revers, true), (3, 4, Kind.Bee, true), (4, 0, Kind.Memory, false),
            (4, 2, Kind.Worm, false), (4, 3, Kind.AllShuffle, false), (4, 4, Kind.TurnShutter, false),
        ];
        foreach (var (r, c, kind, clear) in expected)
        {
            Assert.Equal(kind, f.Cell(r, c).type);
            Assert.Equal(clear, f.Cell(r, c).clearBlock);
        }
        // The table holds seven clear cells; the other two are among the cells it leaves out. A
        // capital alone does not make a cell clear: B and O give false.
        Assert.Equal(9, f.Cards.clearMathMax);
        // 25 cells less the plain one and the free one; a Double counts once although it holds two
        // numbers.
        Assert.Equal(23, f.Cards.deleteSkillBlockCount);
        // The free cell is open from the build on, so one hole is counted before any tap.
        Assert.Equal(1, f.Cards.holeCount);
        Assert.True(f.Cell(0, 1).hole);
        Assert.Equal("n_gimmick_9", f.Cell(3, 0).platesprite!.SpriteName);
        Assert.Equal(180, f.Cell(2, 1).verticalObj!.Transform.LocalEulerAngles.Z);
        Assert.Equal(-1, f.Cell(3, 1).verticalObj!.Transform.LocalScale.X);
    }

    [Fact]
    public void Only_a_double_cell_shows_the_two_number_frame_and_only_until_it_opens()
    {
        var f = new CardFixture("d0000" + "0D000" + "00f00" + "00000" + "00000");
        f.Step(2);
        var all = Enumerable.Range(0, 25).Select(i => f.Cell(i / 5, i % 5)).ToArray();
        // One equality covers both directions: a Double that is still shut must show the frame,
        // and any other cell must hide it.
        Assert.All(all, cell => Assert.Equal(cell.type == Kind.Double && !cell.hole, cell.doubleobj!.ActiveInHierarchy));
        // Rules out a pass in which no cell became a Double and all frames stayed hidden.
        Assert.True(f.Cell(0, 0).doubleobj!.ActiveInHierarchy);
    }

    [Fact]
    public void Unknown_letters_make_plain_cells_and_a_free_cell_draws_its_mark_at_once()
    {
        // The first row holds four letters with no kind of their own, a space among them, and they
        // must neither throw nor count as clear cells.
        var f = new CardFixture("x9 Z0" + "00000" + "00f00" + "00000" + "00000");
        Assert.All(Enumerable.Range(0, 5), c => Assert.Equal(Kind.Normal, f.Cell(0, c).type));
        Assert.Equal(0, f.Cards.clearMathMax);
        Assert.Equal("n_bingo_free", f.Cell(2, 2).sprite!.SpriteName);
        Assert.True(f.Cell(2, 2).effect);
        Assert.Equal(0, f.Controller.clearMath);
    }

    /// <summary>
    /// Cells take numbers from their column's list from the top down. With Doubles in rows 0 and 2,
    /// column 0 uses seven entries: 0 and 1, 2, 3 and 4, 5, 6. A Double keeps the smaller as
    /// BlockNum, so a drawn pair 9, 4 is stored as 4, 9.
    /// </summary>
    [Fact]
    public void Numbers_lie_in_their_columns_are_distinct_and_a_double_takes_two_in_order()
    {
        var f = new CardFixture("d0000" + "00000" + "d0000" + "00000" + "00000");
        var column = f.Cards.aryB;
        Assert.Equal(Sorted(column[0], column[1]), Pair(f.Cell(0, 0)));
        Assert.Equal(column[2], f.Cell(1, 0).BlockNum);
        Assert.Equal(Sorted(column[3], column[4]), Pair(f.Cell(2, 0)));
        Assert.Equal(column[5], f.Cell(3, 0).BlockNum);
        Assert.Equal(column[6], f.Cell(4, 0).BlockNum);
        Assert.True(f.Cell(0, 0).BlockNum < f.Cell(0, 0).BlockNum2);
        var all = Enumerable.Range(0, 25).Select(i => f.Cell(i / 5, i % 5)).ToArray();
        // Column 0 holds 1 to 15 and column 4 holds 61 to 75.
        Assert.All(all, cell => Assert.InRange(cell.BlockNum, cell.indexX * 15 + 1, cell.indexX * 15 + 15));
        Assert.Equal(25, all.Select(c => c.BlockNum).Distinct().Count());

        static (int, int) Sorted(int a, int b) => (Math.Min(a, b), Math.Max(a, b));
        static (int, int) Pair(NewBlock cell) => (cell.BlockNum, cell.BlockNum2);
    }

    /// <summary>
    /// Four seconds become eight on two cards; six would become twelve and is held at ten.
    /// </summary>
    [Theory]
    [InlineData(4, false, 4f)]
    [InlineData(4, true, 8f)]
    [InlineData(6, true, 10f)]
    public void Seconds_per_ball_double_on_two_cards_up_to_ten(int seconds, bool twoCards, float expected) =>
        Assert.Equal(expected, new CardFixture(seconds: seconds, twoCards: twoCards).Cards.pushTime);

    [Fact]
    public void Missions_and_balls_come_from_the_stage_and_a_star_makes_every_clear_cell_the_aim()
    {
        // Missions are read in pairs of target and amount: "1", "2" asks for two bingos, "2", "3"
        // for three clear cells, and "2", "*" for all of them, here the five 1s of the layout.
        var f = new CardFixture("1111100000" + "000000000000000", balls: 37, missions: ["1", "2", "2", "3", "2", "*"]);
        Assert.Equal((Target.Bingo, 2), (f.Controller.star1Target, f.Controller.star1Num));
        Assert.Equal((Target.Clear, 3), (f.Controller.star2Target, f.Controller.star2Num));
        Assert.Equal(Target.ClearALL, f.Controller.star3Target);
        Assert.Equal(37, f.Controller.zanki);
        Assert.Equal(37, f.Controller.maxball);
        Assert.Equal(5, f.Controller.clearMathMax);
    }

    [Fact]
    public void Two_cards_count_clear_cells_of_the_first_card_only_and_show_the_next_card_button()
    {
        var f = new CardFixture("1111100000" + "000000000000000", twoCards: true);
        Assert.Equal(2, f.Cards.blocksList.Count);
        Assert.Equal(5, f.Cards.clearMathMax);
        Assert.True(f.Cards.nextCardButton!.ActiveSelf);
        Assert.False(f.Cards.backCardButton!.ActiveSelf);
        // Building this one-card fixture also writes the static two-card flag back to false.
        Assert.False(new CardFixture().Cards.nextCardButton!.ActiveSelf);
        NewStageModeManager.DoubleSheat = false;
    }

    [Fact]
    public void The_card_buttons_stand_clear_of_every_cell_so_a_tap_on_a_number_never_turns_the_card()
    {
        var f = new CardFixture(twoCards: true);
        // Put back before the asserts, so that a failing one cannot leave the static flag set for
        // another test.
        NewStageModeManager.DoubleSheat = false;
        foreach (var button in new[] { f.Cards.nextCardButton!, f.Cards.backCardButton! })
        {
            var b = Box(button);
            foreach (var cell in f.Cards.blocksList[0])
            {
                // Two boxes overlap only when their spans cross on both axes; the comparisons are
                // strict, so boxes that merely touch pass.
                var c = Box(cell!.GameObject);
                Assert.False(b.X < c.Z && c.X < b.Z && b.Y < c.W && c.Y < b.W, $"{button.Name} covers cell {cell.indexY},{cell.indexX}");
            }
        }
    }

    // The collider's box in world units: left, bottom, right, top.
    static System.Numerics.Vector4 Box(Lumbra.Engine.GameObject go)
    {
        // The size is scaled by all parents, and the box is taken as upright and centred on the
        // transform.
        var size = go.GetComponent<Lumbra.Engine.BoxCollider>()!.Size * new System.Numerics.Vector2(go.Transform.LossyScale.X, go.Transform.LossyScale.Y);
        var at = go.Transform.Position;
        return new(at.X - size.X / 2, at.Y - size.Y / 2, at.X + size.X / 2, at.Y + size.Y / 2);
    }
}
