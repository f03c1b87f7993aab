/*
 * Runs a ParticleSystem inside a Runtime and checks its particle count, playing state, allocations
 * and drawn quads. Setup starts the runtime before it makes the camera and the system. Step draws
 * a frame after each step, so AllocatedOver measures simulation and drawing together, while the
 * draw list from Render shows where particles ended up.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Motion;

public class ParticleSystemTests
{
    static (Runtime runtime, ParticleSystem sparkles) Setup()
    {
        var runtime = new TestContent(sprites: ["sparkle"]).Start();
        new GameObject("camera").AddComponent<Camera>();
        var sparkles = new GameObject("sparkles").AddComponent<ParticleSystem>();
        sparkles.SpriteName = "sparkle";
        return (runtime, sparkles);
    }

    static void Step(Runtime runtime, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            runtime.Step(default);
            runtime.Render();
        }
    }

    static long AllocatedOver(Runtime runtime, int steps)
    {
        // The counter covers the calling thread only, so allocations on other threads stay out of
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(runtime, steps);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_fountain_never_holds_more_than_its_maximum_and_allocates_nothing_once_warmed_up()
    {
        var (runtime, sparkles) = Setup();
        // At 600 a second, 50 particles are out within a tenth of a second, sooner than the
        // shortest life of 0.5, so the cap is reached and holds through the measurement.
        sparkles.EmissionRate = 600;
        sparkles.MaxParticles = 50;
        sparkles.StartLifetime = new FloatRange(0.5f, 2f);
        sparkles.StartRotation = new FloatRange(0, 360);
        sparkles.Gravity = 200;
        sparkles.SizeOverLife = AnimationCurve.Linear(0, 1, 1, 0);
        Step(runtime, 60);
        Assert.Equal(50, sparkles.ParticleCount);

        // Measured against the same frames without the system, so that only its own work counts.
        var withSystem = AllocatedOver(runtime, 120);
        Assert.Equal(50, sparkles.ParticleCount);
        var drawn = runtime.Render();
        // Each particle is one quad of two triangles, hence six indices.
        Assert.Equal(50 * 6, drawn.IndexCount);
        sparkles.Enabled = false;
        Assert.Equal(AllocatedOver(runtime, 120), withSystem);
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void A_single_burst_that_does_not_loop_lives_out_its_particles_and_then_stops_playing()
    {
        var (runtime, sparkles) = Setup();
        sparkles.EmissionRate = 0;
        sparkles.Looping = false;
        sparkles.Duration = 0.5f;
        sparkles.StartLifetime = 1f;
        sparkles.Bursts.Add(new Burst(0, 12));
        Step(runtime, 2);
        Assert.Equal(12, sparkles.ParticleCount);
        // At step 42, or 0.7 seconds, the half second of emission is over but the particles, which
        // live a second, are still there; by step 72 they are gone and playing ends.
        Step(runtime, 40);
        Assert.False(sparkles.IsEmitting);
        Assert.True(sparkles.IsPlaying);
        Step(runtime, 30);
        Assert.Equal(0, sparkles.ParticleCount);
        Assert.False(sparkles.IsPlaying);

        sparkles.Emit(3);
        Assert.True(sparkles.IsPlaying);
        sparkles.Stop(clear: true);
        Assert.False(sparkles.IsPlaying);
        Assert.Equal(0, sparkles.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 100f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void Particles_in_local_space_follow_their_object_and_in_world_space_stay_behind(SimulationSpace space, float expectedX)
    {
        var (runtime, sparkles) = Setup();
        sparkles.PlayOnAwake = false;
        sparkles.SimulationSpace = space;
        sparkles.StartSpeed = 0;
        sparkles.StartSize = 10;
        sparkles.Shape = ParticleShape.Point;
        sparkles.Emit(1);
        // Moved after the emit: the particle was born at x = 0, so only local space carries it to
        // 100.
        sparkles.Transform.LocalPosition = new Vector3(100, 0, 0);
        Step(runtime, 1);
        var drawn = runtime.Render();
        Assert.Equal(4, drawn.VertexCount);
        // Vertices 0 and 2 are opposite corners, so their mean is the centre; 0 and 1 span the
        // width.
        var centreX = (drawn.Vertices[0].X + drawn.Vertices[2].X) / 2;
        Assert.Equal(expectedX, centreX, 3);
        Assert.Equal(10, drawn.Vertices[1].X - drawn.Vertices[0].X, 3);
    }
}
