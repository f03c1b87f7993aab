/*
 * Covers the ways out of a stage: skipping the tutorial, retrying through the map and retrying the
 * same stage. Each test calls the controller's handlers directly and then reads the save data, the
 * window flags and the static values that tell the map what to show. Because that state is static,
 * a test needing two stages disposes the first fixture before it builds the second.
 */
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class LeavingTests
{
    [Fact]
    public void Skipping_the_tutorial_stores_three_stars_and_gives_the_life_back_only_the_first_time()
    {
        using (var first = new StageFixture(stage: 1, cleared: 0, record: r => r.chancePoint = 5))
        {
            // Entering has already taken one of the five lives; the skip below gives it back.
            Assert.Equal(4, first.Data.chancePoint);
            first.Controller.TutorialSkip();
            Assert.Equal((5, 1, true), (first.Data.chancePoint, first.Data.tutorialSkip, StageReturn.NextStageMotion));
            Assert.Equal([3], first.Data.stageStars);
        }
        using var again = new StageFixture(stage: 1, cleared: 1, record: r => r.chancePoint = 5);
        again.Controller.TutorialSkip();
        // With stage 1 already cleared, the life taken on entry stays spent.
        Assert.Equal(4, again.Data.chancePoint);
        Assert.Equal([3], again.Data.stageStars);
    }

    [Fact]
    public void Retry_after_a_first_clear_asks_the_map_for_the_unlock_motion_and_otherwise_for_the_ready_window()
    {
        using (var f = new StageFixture())
        {
            NewStageModeManager.firstClearFlag = true;
            f.Controller.Retry();
            // The first call uses up firstClearFlag. A second click must not fall through to the
            // ready window and replace the unlock motion.
            f.Controller.Retry();
            Assert.Equal((true, false, false), (StageReturn.NextStageMotion, StageReturn.ReadyWindowStartOpen, NewStageModeManager.firstClearFlag));
        }
        using var g = new StageFixture();
        g.Controller.Retry();
        Assert.Equal((false, true), (StageReturn.NextStageMotion, StageReturn.ReadyWindowStartOpen));
    }

    [Fact]
    public void Retrying_the_same_stage_with_no_life_left_offers_lives_for_diamonds_and_stays()
    {
        // The single life is spent on entry, which leaves none for the retry.
        using var f = new StageFixture(record: r => (r.chancePoint, r.diamondPoint) = (1, 25));
        Assert.Equal(0, f.Data.chancePoint);
        f.Controller.RetrySameStage();
        var dialog = f.Controller.lifeBuyButton!.buyDiamondWindow!;
        Assert.True(dialog.window!.openFlag);
        Assert.False(f.Controller.retryFlag);
        f.Step(60);
        dialog.Yes();
        // Ten of the 25 diamonds buy five lives.
        Assert.Equal((5, 15), (f.Data.chancePoint, f.Data.diamondPoint));
        Assert.False(f.Controller.diamondWindow!.openFlag);

        // Five diamonds do not cover the price of ten, so Yes changes neither balance and opens
        // the diamond window instead.
        f.Data.chancePoint = 0;
        f.Data.diamondPoint = 5;
        f.Step(60);
        f.Controller.RetrySameStage();
        f.Step(60);
        dialog.Yes();
        Assert.Equal((0, 5), (f.Data.chancePoint, f.Data.diamondPoint));
        Assert.True(f.Controller.diamondWindow.openFlag);
    }

    [Fact]
    public void Retrying_a_pages_last_stage_after_its_clear_goes_back_to_that_stage_and_page()
    {
        using var f = new StageFixture(stage: 50, cleared: 50, stageTotal: 120, record: _ => WorldManager.SetWorldNumber(0));
        f.PastCountdown();
        f.Controller.score!.currentValue = 1;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(5);
        // The clear has already moved the map on to stage 51 on the next page, so the retry must
        // step back both the stage and the page.
        Assert.Equal((Mode.Clear, 51, 1), (StageFixture.State, WorldManager.GetStageNumber(), WorldManager.GetWorldNumber()));
        f.Controller.RetrySameStage();
        Assert.Equal((50, 0), (WorldManager.GetStageNumber(), WorldManager.GetWorldNumber()));
    }
}
