/*
 * Checks how StepClock turns uneven frame times into game steps of fixed length. Advance takes the
 * seconds since the last frame and returns how many steps are due, carrying the remainder over,
 * while TakeDraw decides separately whether that frame is drawn. The tests feed in made-up times,
 * so no real time passes.
 */
using Lumbra.Desktop;

namespace Lumbra.Tests.Desktop;

public sealed class StepClockTests
{
    [Theory]
    [InlineData(60.0)]
    [InlineData(144.0)]
    [InlineData(30.0)]
    [InlineData(75.0)]
    [InlineData(59.94)]
    public void The_game_steps_sixty_times_a_second_whatever_the_monitor_does(double monitorHz)
    {
        var clock = new StepClock();
        var steps = 0;
        // Feeds about one second of frames: 144 frames of 1/144 s, for example. Rounding in the
        // sum may leave the last step just short, hence 59 or 60.
        for (var frame = 0; frame < (int)Math.Round(monitorHz); frame++) steps += clock.Advance(1.0 / monitorHz);
        Assert.InRange(steps, 59, 60); // one second, give or take the step in progress
    }

    [Fact]
    public void After_a_stall_the_game_catches_up_a_few_steps_and_lets_the_rest_go()
    {
        var clock = new StepClock();
        Assert.Equal(StepClock.MaxCatchUpSteps, clock.Advance(3.0));
        // Had the rest of the three seconds been kept, this tiny advance would still return steps.
        Assert.Equal(0, clock.Advance(0.001));
    }

    [Fact]
    public void A_pause_forgets_the_time_that_passed()
    {
        var clock = new StepClock();
        clock.Advance(StepClock.StepSeconds * 0.9);
        clock.Reset();
        // Without the reset, 0.9 and 0.5 of a step would add up to 1.4 and one step would be due.
        Assert.Equal(0, clock.Advance(StepClock.StepSeconds * 0.5));
    }

    /// <summary>
    /// A target of 0 sets no lower rate, and 240 cannot exceed the steps, so both draw 60 times in
    /// the simulated second.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(20, 20)]
    [InlineData(0, 60)]
    [InlineData(240, 60)]
    public void Power_saving_draws_less_often_while_the_steps_go_on(int targetFrameRate, int expectedDraws)
    {
        var clock = new StepClock();
        var draws = 0;
        var steps = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            steps += clock.Advance(1.0 / 120);
            if (clock.TakeDraw(targetFrameRate)) draws++;
        }
        Assert.Equal(60, steps);
        Assert.Equal(expectedDraws, draws);
    }
}
