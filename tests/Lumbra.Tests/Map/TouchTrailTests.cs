/*
 * Takes one map through a whole touch (idle, press, one-step drags, lift, wait), each phase
 * checked on the state the last one left, so the order of the Feed calls matters.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Map;

public class TouchTrailTests
{
    static void Feed(MapFixture map, InputSnapshot input, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            // Even a default snapshot counts as a pointer inside, at 0,0 with nothing held.
            map.Runtime.Step(input with { PointerInside = true });
            // Presses and releases reach the first step only: over 3 steps one press reads 1, 0,
            // 0, while position and LeftHeld repeat.
            input.LeftPresses = input.LeftReleases = 0;
        }
    }

    [Fact]
    public void A_finger_on_the_map_leaves_a_marker_and_a_trail_of_bursts_that_fade_when_it_lifts()
    {
        using var map = new MapFixture();
        var trail = EngineObject.FindObjectOfType<TouchParticle>()!;
        Feed(map, default, 10);
        Assert.Equal(TouchParticle.ParticleMax, trail.particleList.Count);
        Assert.False(trail.activeFalse!.ActiveSelf);

        Feed(map, new InputSnapshot { PointerX = 240, PointerY = 520, LeftHeld = true, LeftPresses = 1 });
        Assert.True(trail.activeFalse.ActiveSelf);
        Assert.True(trail.particle!.IsPlaying);
        Assert.Equal(0.75f, trail.sprite!.Alpha, 3);
        // Held and moved for a second: ring slots fire one after another along the path.
        for (var i = 0; i < 60; i++) Feed(map, new InputSnapshot { PointerX = 240 + i, PointerY = 520, LeftHeld = true });
        Assert.True(trail.particleList.Count(p => p.IsPlaying) > 1, "the ring never fired");
        // The sprite, at 0.75 on the press, must reach 0 while the finger is still down.
        Assert.Equal(0f, trail.sprite.Alpha, 3);

        Feed(map, new InputSnapshot { PointerX = 300, PointerY = 520, LeftReleases = 1 });
        // The marker has these 90 steps after the lift to switch off; nothing is checked sooner.
        Feed(map, default, 90);
        Assert.False(trail.activeFalse.ActiveSelf);
    }
}
