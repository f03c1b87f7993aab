/*
 * Checks how a stage's three missions are worded, counted and judged, from the start window
 * through the play screen to the result. Missions are given as pairs of a kind and a value, and
 * the fixture fills three slots of labels from them. The tests set the score, the cleared cells or
 * the balls left by hand and step the controller, so no card has to be played. Setting the mode to
 * Result is what makes the controller hand out the stars.
 */
using Lumbra.Game.stage;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class MissionTests
{
    // A free centre keeps the layout a text in the master table; a layout of digits alone is read back as a number.
    const string ClearCorners = "10001" + "00000" + "00f00" + "00000" + "10001";

    /// <summary>
    /// The four corners marked 1 are the clear cells. On one card the third mission takes in the
    /// whole set and reads All; with two cards the same mission is only part of the doubled set and
    /// reads 4.
    /// </summary>
    [Theory]
    [InlineData(false, false, "make 1 bingo", "make 3 bingo", "I get the pattern All")]
    [InlineData(true, false, "Bingoを1つ作る", "Bingoを3つ作る", "クリアマスをすべてあける")]
    [InlineData(false, true, "make 1 bingo", "make 3 bingo", "I get the pattern 4")]
    public void The_start_window_names_the_missions_in_the_players_language_and_counts_both_cards_clear_cells(
        bool japanese, bool twoCards, string one, string two, string three)
    {
        using var f = new StageFixture(layout: ClearCorners, japanese: japanese, twoCards: twoCards);
        // The flag is static and could outlast this fixture. It is put down before the assertions,
        // so a failing one cannot skip it.
        NewStageModeManager.DoubleSheat = false;
        Assert.Equal([one, two, three], f.Controller.missionSlots.Select(s => s.startLabel!.Text));
        Assert.Equal(["Bingo", "Bingo", "Clear"], f.Controller.missionSlots.Select(s => s.gameLabel!.Text));
    }

    [Fact]
    public void A_balls_left_mission_reads_last_and_shows_its_value_alone_without_the_slash_of_the_second_and_third_slot()
    {
        using var f = new StageFixture(missions: ["3", "5", "3", "6", "3", "7"]);
        // The play screen's values are filled in by a step, not by building the fixture.
        f.Step();
        var c = f.Controller;
        Assert.Equal(["Last", "Last", "Last"], [c.star1GameLabel!.Text, c.star2GameLabel!.Text, c.star3GameLabel!.Text]);
        Assert.Equal(["5", "6", "7"], [c.star1num!.Text, c.star2num!.Text, c.star3num!.Text]);
        Assert.Equal([false, false, false], [c.star1NumMax!.Enabled, c.star2NumMax!.Enabled, c.star3NumMax!.Enabled]);
        Assert.Equal((false, false), (c.slashCol2!.ActiveSelf, c.slashCol3!.ActiveSelf));
        // The first slot keeps its slash; only the second and third hide theirs.
        Assert.True(c.missionSlots[0].slash!.ActiveSelf);
        Assert.Equal("I stay and leave 6 of trouble", c.star2StartLabel!.Text);
    }

    [Fact]
    public void The_play_ends_early_once_every_mission_is_met_and_a_zanki_mission_is_judged_by_the_balls_left_at_the_end()
    {
        using var f = new StageFixture(missions: ["1", "1", "3", "5", "3", "50"]);
        f.PastCountdown();
        f.Controller.score!.currentValue = 1;
        // One bingo is enough here, although the third mission asks for 50 balls: missions on
        // balls left are settled at the end.
        Assert.True(f.Controller.CheckClear());
        f.Controller.zanki = 6;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(3);
        // Six balls left meet the 5 but not the 50, so with the bingo that makes two stars.
        Assert.Equal((Mode.Clear, 2), (StageFixture.State, f.Controller.starTotal));
    }

    [Theory]
    [InlineData(false, "make 1 bingo", "make 3 bingo")]
    [InlineData(true, "Bingoを1つ作る", "Bingoを3つ作る")]
    public void The_result_names_each_mission_and_checks_the_ones_met(bool japanese, string one, string two)
    {
        using var f = new StageFixture(layout: ClearCorners, japanese: japanese);
        f.PastCountdown();
        // One bingo meets the first mission but not the second, which wants three, and four
        // cleared cells meet the third. The checks must therefore read true, false, true.
        f.Controller.score!.currentValue = 1;
        f.Controller.clearMath = 4;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(4);
        Assert.Equal(Mode.Clear, StageFixture.State);
        var slots = f.Controller.missionSlots;
        Assert.Equal([one, two, slots[2].startLabel!.Text], slots.Select(s => s.resultLabel!.Text));
        var c = f.Controller;
        Assert.Equal([true, false, true], [c.bingoLineCheck!.ActiveSelf, c.clearBlockCheck!.ActiveSelf, c.allBlockCheck!.ActiveSelf]);
    }

    [Fact]
    public void A_met_mission_marks_its_star_on_the_play_screen_and_keeps_it()
    {
        using var f = new StageFixture(missions: ["1", "2", "1", "3", "2", "*"]);
        f.PastCountdown();
        var slot = f.Controller.missionSlots[0];
        // The left label is the progress and the right one the goal; only the progress moves in
        // the assertion below.
        Assert.Equal(("0", "2"), (slot.num!.Text, slot.numMax!.Text));
        f.Controller.score!.currentValue = 2;
        f.Step();
        Assert.Equal(("2", "result_star_1"), (slot.num.Text, slot.gameSprite!.SpriteName));
    }
}
