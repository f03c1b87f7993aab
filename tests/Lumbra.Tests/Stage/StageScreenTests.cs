/*
 * Steps a StageFixture from its opening missions through the countdown to the first ball, checking
 * mode, mission label and ball counts.
 */
using Lumbra.Game.stage;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class StageScreenTests
{
    [Fact]
    public void A_stage_opens_on_its_missions_then_counts_down_and_draws_the_first_ball()
    {
        using var f = new StageFixture();
        f.Shot("start");
        Assert.Equal(Mode.Init, StageFixture.State);
        Assert.Equal("make 1 bingo", f.Controller.missionSlots[0].startLabel!.Text);
        f.StepWhile(() => StageFixture.State == Mode.Init, 300);
        f.Step(40);
        f.Shot("countdown");
        f.PastCountdown();
        f.Shot("play");
        // The ball drawn has left the stock: 1 and 39 make 40.
        Assert.Equal(1, f.Controller.drawball);
        Assert.Equal(39, f.Controller.zanki);
    }
}
