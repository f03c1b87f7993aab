/*
 * Runs the challenge scene on real game state, with the scene registered and loaded as in play.
 * The constructor sets up the record and the static stage values first, loads the scene, and then
 * picks up the run manager and its sheet manager, which the tests call directly. Some tests cover
 * how leaving a run sets the stage, the flags and the stars; the last fills the second grid and
 * checks that the first card stays as it was.
 */
using Lumbra.Engine;
using Lumbra.Game.challenge;
using Lumbra.Game.challenge.card;
using Lumbra.Game.challenge.run;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using Lumbra.Game.state;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Challenge;

/// <summary>The challenge scene over the real state and content: the result's ways out and the second grid.</summary>
public sealed class ChallengeSceneTests : IDisposable
{
    /// <summary>
    /// The first stage without stars, as the constructor gives stars to six stages; a result stored
    /// for it is therefore a first clear.
    /// </summary>
    const int MapStage = 7;

    readonly StateFixture game = new();
    readonly ChallengeModeManager run;
    readonly ChallengeBlockManager sheets;

    public ChallengeSceneTests()
    {
        var state = game.Start();
        state.data.stageStars.AddRange([3, 3, 3, 3, 3, 3]);
        WorldManager.worldMode = WorldManager.Mode.Normal;
        WorldManager.SetStageNumber(MapStage);
        // Static, so it outlives a test; it is set to 0 before the scene loads, and the grid test
        // counts its following sheet from there.
        ChallengeModeManager.challengeSheet = 0;
        game.Runtime!.Scenes.Register(ChallengeModeManager.SceneName, ChallengeScene.Build);
        game.Runtime.Scenes.LoadScene(ChallengeModeManager.SceneName);
        // Loading and starting the scene's objects takes a few steps; the managers looked up next
        // would not be there yet without them.
        for (var i = 0; i < 5; i++) game.Runtime.Step(default);
        run = EngineObject.FindObjectOfType<ChallengeModeManager>()!;
        sheets = run.challengeCard!;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void Retry_asks_the_map_for_the_unlock_after_a_first_clear_and_otherwise_for_the_ready_window_once(
        bool firstClear, bool unlock, bool readyWindow)
    {
        (StageReturn.NextStageMotion, StageReturn.ReadyWindowStartOpen) = (false, false);
        ChallengeModeManager.firstClearFlag = firstClear;
        run.Retry();
        // Sets the flag again so that a second Retry would have something to use up. Finding it
        // unchanged afterwards shows that the call stops at retryFlag.
        ChallengeModeManager.firstClearFlag = firstClear;
        run.Retry();
        Assert.Equal((unlock, readyWindow, true), (StageReturn.NextStageMotion, StageReturn.ReadyWindowStartOpen, run.retryFlag));
        Assert.Equal(firstClear, ChallengeModeManager.firstClearFlag);
    }

    [Fact]
    public void Retrying_the_stage_needs_a_life_and_then_goes_to_the_map_stage_of_the_run()
    {
        game.Data.chancePoint = 0;
        // Moves the current stage off the run's own, so the two outcomes can be told apart:
        // without a life it stays 3, with one it returns to 7.
        WorldManager.SetStageNumber(3);
        run.RetrySameStage();
        Assert.Equal((false, 3), (run.retryFlag, WorldManager.GetStageNumber()));
        game.Data.chancePoint = 1;
        run.RetrySameStage();
        Assert.Equal((true, MapStage), (run.retryFlag, WorldManager.GetStageNumber()));
    }

    [Fact]
    public void Storing_the_next_stages_stars_notes_the_first_clear_on_the_challenge_and_not_on_the_stage()
    {
        NewStageModeManager.firstClearFlag = false;
        ChallengeModeManager.SaveStarData(MapStage, 2);
        Assert.Equal((true, false), (ChallengeModeManager.firstClearFlag, NewStageModeManager.firstClearFlag));
        // Stage 7 had no entry, so the 2 stars extend the list to seven, and the six earlier
        // results stay untouched.
        Assert.Equal([3, 3, 3, 3, 3, 3, 2], game.Data.stageStars);
        Assert.Equal((2, 0), (ChallengeModeManager.GetPrevStarTotal(MapStage, 7), ChallengeModeManager.GetPrevStarTotal(MapStage, 6)));
    }

    [Fact]
    public void The_second_grid_takes_the_following_sheet_numbered_like_the_card_and_leaves_the_card_alone()
    {
        var card = sheets.card!;
        // The second grid needs its own base object; copying the card's under the same parent
        // gives it the same look and coordinates.
        sheets.blockBase2 = EngineObject.Instantiate(card.blockBase!, card.blockBase!.Transform.Parent);
        // These counts and the card's numbers are noted before the second grid is filled, because
        // both grids use the same kind of cell and the card's totals must not take in the second
        // one's.
        var counts = (card.clearMathMax, card.deleteSkillBlockCount, card.holeCount);
        var own = Cells(card.blocks).Select(c => c.BlockNum).ToArray();

        // Sheet 1 follows sheet 0: five free cells and no gimmick.
        sheets.InitBlocks2();
        sheets.SetNumber2();
        var second = Grid();
        Assert.All(second, b => Assert.True(b.subCardFlag));
        Assert.Equal(5, second.Count(b => b.Cell!.free && b.Cell.hole));
        Assert.All(second, b => Assert.Equal(NewBlock.BlockType.Normal, b.Cell!.type));

        // Sheet 99 follows sheet 98: ten gimmicks and no free cell, on the same 25 cells made plain again.
        sheets.sheetNo = 98;
        sheets.InitBlocks2();
        sheets.SetNumber2();
        // Compares the block objects, not their contents: filling the grid again has to reuse the
        // same 25 rather than add new ones.
        Assert.Equal(second, Grid());
        Assert.DoesNotContain(second, b => b.Cell!.free || b.Cell.hole);
        Assert.Equal(10, second.Count(b => b.Cell!.type != NewBlock.BlockType.Normal));
        // A double cell carries two numbers, the smaller one first, and wears its own frame.
        foreach (var b in second.Where(b => b.Cell!.type == NewBlock.BlockType.Double))
        {
            Assert.True(b.Cell!.BlockNum < b.Cell.BlockNum2);
            Assert.Equal(CellSprites.DoubleFrame, b.Cell.gimmickSprite!.SpriteName);
        }
        // Column c draws from 15 numbers of its own: column 2 holds 31 to 45. The second number
        // counts as well, so a double cell may not repeat another number in its column; cells
        // without one are dropped by the test for n > 0.
        for (var c = 0; c < NewBlockManager.Side; c++)
        {
            var numbers = second.Where(b => b.Cell!.indexX == c).SelectMany(b => new[] { b.Cell!.BlockNum, b.Cell.BlockNum2 }).Where(n => n > 0).ToList();
            Assert.Equal(numbers.Count, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 15 * c + 1, 15 * c + 15));
        }
        Assert.Equal(counts, (card.clearMathMax, card.deleteSkillBlockCount, card.holeCount));
        Assert.Equal(own, Cells(card.blocks).Select(c => c.BlockNum).ToArray());
        Assert.All(Cells(card.blocks), c => Assert.False(c.GetComponent<ChallengeBlock>()!.subCardFlag));
    }

    /// <summary>
    /// Reads row by row, k = 7 being row 1, column 2. The fixed order is what lets two readings be
    /// compared cell for cell.
    /// </summary>
    List<ChallengeBlock> Grid() => [.. Enumerable.Range(0, NewBlockManager.Cells).Select(k => sheets.blocks2[k / 5, k % 5]!)];

    /// <summary>
    /// Flattens the grid and leaves out empty places, so a card with gaps does not bring nulls into
    /// the checks.
    /// </summary>
    static IEnumerable<NewBlock> Cells(NewBlock?[,] grid) => grid.Cast<NewBlock?>().OfType<NewBlock>();
}
