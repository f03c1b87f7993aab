/*
 * Follows the touch that the engine makes out of mouse snapshots, one step at a time. Each test
 * feeds presses, holds and releases through EngineFixture and reads the phase after each step.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine;

public class InputTests
{
    /// <summary>
    /// Null stands for no touch at all, which is how the tests see that Ended lasts a single step.
    /// </summary>
    static TouchPhase? Phase() => Input.TouchCount > 0 ? Input.GetTouch(0).Phase : null;

    [Fact]
    public void A_click_shorter_than_a_step_gives_one_began_and_exactly_one_ended_step()
    {
        var engine = new EngineFixture();
        // Press and release arrive in one snapshot, so the end is held back until the next step;
        // otherwise Began would be lost.
        engine.Step(input: new InputSnapshot { PointerX = 10, PointerY = 10, LeftPresses = 1, LeftReleases = 1 });
        Assert.Equal(TouchPhase.Began, Phase());
        engine.Step(input: new InputSnapshot { PointerX = 10, PointerY = 10 });
        Assert.Equal(TouchPhase.Ended, Phase());
        engine.Step(input: new InputSnapshot { PointerX = 10, PointerY = 10 });
        Assert.Null(Phase());
    }

    [Fact]
    public void A_held_button_is_stationary_until_it_moves_and_ends_once()
    {
        var engine = new EngineFixture();
        engine.Step(input: new InputSnapshot { PointerX = 10, PointerY = 10, LeftHeld = true, LeftPresses = 1 });
        engine.Step(input: new InputSnapshot { PointerX = 10, PointerY = 10, LeftHeld = true });
        Assert.Equal(TouchPhase.Stationary, Phase());
        engine.Step(input: new InputSnapshot { PointerX = 30, PointerY = 10, LeftHeld = true });
        Assert.Equal(TouchPhase.Moved, Phase());
        // The delta covers this step only: from 10 to 30.
        Assert.Equal(20, Input.GetTouch(0).DeltaPosition.X);
        engine.Step(input: new InputSnapshot { PointerX = 30, PointerY = 10, LeftReleases = 1 });
        Assert.Equal(TouchPhase.Ended, Phase());
        engine.Step(input: new InputSnapshot { PointerX = 30, PointerY = 10 });
        Assert.Null(Phase());
    }
}
