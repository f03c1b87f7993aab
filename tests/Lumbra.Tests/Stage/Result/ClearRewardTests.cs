using Lumbra.Game.stage;
using Lumbra.Game.state;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage.Result;

public sealed class ClearRewardTests
{
    // Stage 8 of a map whose first `cleared` stages hold three stars, or `stored` stars for stage 8 itself. The play
    // makes one line: one-line and all-clear-cells missions met, three lines not, so two stars.
    [Theory]
    [InlineData(7, -1, true, 2, 2)]
    [InlineData(10, 1, false, 2, 1)]
    [InlineData(10, 3, false, 3, 1)]
    public void A_clear_pays_its_coins_and_stores_only_better_stars_and_a_first_clear_gives_back_the_life_and_the_rivals_reward(
        int cleared, int stored, bool first, int starsAfter, int livesAfter)
    {
        const int Stage = 8, RivalDiamonds = 3;
        using var f = new StageFixture(stage: Stage, cleared: cleared, stageTotal: 20, record: d =>
        {
            (d.chancePoint, d.freeLifeTimer, d.diamondPoint, d.coinNum) = (2, 0, 0, 0);
            if (stored >= 0) d.stageStars[Stage - 1] = stored;
        });
        // The ready window named the second rival's stage: its reward is 3 diamonds.
        NewStageModeManager.firstRivalFlag = 2;
        f.PastCountdown();
        Assert.Equal(1, f.Data.chancePoint);
        // A level reached by the new stars pays coins and fills lives of its own; that is the level's rule, not this one.
        f.Controller.levelUpManager = null;
        f.Controller.score!.currentValue = 1;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(5);

        Assert.Equal((Mode.Clear, 2), (StageFixture.State, f.Controller.starTotal));
        Assert.Equal(SaveData.instance!.GetStageCoinNum(Stage, 2), f.Data.coinNum);
        Assert.Equal(starsAfter, f.Data.stageStars[Stage - 1]);
        Assert.Equal(livesAfter, f.Data.chancePoint);
        // Every clear moves the map on to the stage after the one played.
        Assert.Equal(Stage + 1, WorldManager.GetStageNumber());
        Assert.Equal(first ? RivalDiamonds : 0, f.Data.diamondPoint);
        Assert.Equal(first ? 0 : 2, NewStageModeManager.firstRivalFlag);
        Assert.Equal(first, f.Controller.firstRivalOpenFlag);
    }
}
