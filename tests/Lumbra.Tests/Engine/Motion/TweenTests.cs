/*
 * Checks the easing functions and the Tween calls that move, scale and turn an object or feed a
 * value over time. Setup gives each engine test a fresh fixture, one object and a Receiver on it,
 * whose methods tweens call by name. A tween is started with its options chained on, Step advances
 * it by sixtieths of a second, and the test then reads the transform and what the Receiver has
 * heard.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Motion;

public class TweenTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Heard = [];
        public void Done(string note) => Heard.Add("Done:" + note);
        public void Began() => Heard.Add("Began");
        /// <summary>
        /// The invariant culture keeps the decimal point a point whatever the machine's locale, as
        /// the expected strings need.
        /// </summary>
        public void Value(float v) => Heard.Add("Value:" + v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    static (EngineFixture engine, GameObject go, Receiver receiver) Setup()
    {
        var engine = new EngineFixture();
        var go = new GameObject("window");
        return (engine, go, go.AddComponent<Receiver>());
    }

    [Fact]
    public void Every_ease_starts_at_the_start_and_ends_at_the_goal_and_a_punch_ends_where_it_began()
    {
        // Walks the enum itself, so an ease added later is checked too, and fails here unless it
        // ends at 1 or is given an exception as Punch is.
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            Assert.Equal(0f, Ease.Evaluate(ease, 0f), 4);
            Assert.Equal(ease == EaseType.Punch ? 0f : 1f, Ease.Evaluate(ease, 1f), 4);
        }
    }

    [Theory]
    [InlineData(EaseType.EaseInBack, -0.1002f, 1f)]
    [InlineData(EaseType.EaseOutBack, 0f, 1.1002f)]
    [InlineData(EaseType.EaseInOutBack, -0.0998f, 1.0998f)]
    [InlineData(EaseType.EaseOutBounce, 0f, 1f)]
    [InlineData(EaseType.EaseInOutQuad, 0f, 1f)]
    public void A_back_ease_overshoots_by_a_tenth_and_the_others_stay_inside(EaseType ease, float lowest, float highest)
    {
        // 1001 samples take in both ends, 0 and 1. The comparison rounds both sides to three
        // places, so -0.1002 stands for -0.100.
        var samples = Enumerable.Range(0, 1001).Select(i => Ease.Evaluate(ease, i / 1000f)).ToArray();
        Assert.Equal(lowest, samples.Min(), 3);
        Assert.Equal(highest, samples.Max(), 3);
    }

    [Fact]
    public void Halfway_through_an_in_out_ease_is_half_the_way_and_names_read_as_in_scenes()
    {
        foreach (var ease in new[] { EaseType.EaseInOutQuad, EaseType.EaseInOutCubic, EaseType.EaseInOutSine, EaseType.EaseInOutBack, EaseType.EaseInOutExpo })
            Assert.Equal(0.5f, Ease.Evaluate(ease, 0.5f), 4);
        Assert.Equal(EaseType.EaseOutBack, Ease.Parse("easeOutBack"));
        Assert.Equal(EaseType.EaseInOutBack, Ease.Parse("easeInOutBack"));
        Assert.Equal(EaseType.Linear, Ease.Parse("linear"));
    }

    [Fact]
    public void A_half_second_scale_reaches_its_goal_in_thirty_steps_and_its_completion_runs_once_by_name()
    {
        var (engine, go, receiver) = Setup();
        go.Transform.LocalScale = new Vector3(0.1f);
        Tween.ScaleTo(go, Vector3.One, 0.5f).Ease(EaseType.EaseOutBack).OnComplete(go, nameof(Receiver.Done), "open");
        // Half a second is 30 steps, so one step short the tween must still run and nothing may be
        // heard.
        engine.Step(29);
        Assert.Empty(receiver.Heard);
        Assert.True(Tween.IsRunning(go));
        engine.Step();
        // Compared exactly: the ease overshoots on the way, yet the last step must land on the
        // goal itself.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        // A further second of steps would show a completion that ran twice.
        engine.Step(60);
        Assert.Equal(["Done:open"], receiver.Heard);
        Assert.False(Tween.IsRunning(go));
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void A_slide_moves_only_its_axis_and_waits_out_its_delay()
    {
        var (engine, go, _) = Setup();
        go.Transform.LocalPosition = new Vector3(480, 30, 0);
        // Only x is given, so y keeps its 30. The delay takes the first 30 steps; 15 more are half
        // of the slide, from 480 to 240.
        Tween.MoveTo(go, 0.5f, x: 0).Delay(0.5f).Ease(EaseType.Linear);
        engine.Step(30);
        Assert.Equal(480, go.Transform.LocalPosition.X, 2);
        engine.Step(15);
        Assert.Equal(240, go.Transform.LocalPosition.X, 1);
        engine.Step(15);
        Assert.Equal(new Vector3(0, 30, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void A_stopped_tween_ends_as_it_started_or_at_its_goal_as_the_caller_asks()
    {
        var (engine, go, receiver) = Setup();
        Tween.MoveBy(go, new Vector3(100, 0, 0), 1f).OnComplete(go, nameof(Receiver.Done), "a");
        engine.Step(20);
        // Rewind puts back the position from before the tween, and the completion runs only
        // because it is asked for here.
        Tween.Stop(go, TweenEnd.Rewind, runCompletion: true);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(["Done:a"], receiver.Heard);

        Tween.RotateTo(go, 90, 1f).OnComplete(go, nameof(Receiver.Done), "b");
        engine.Step(10);
        Tween.Stop(go, TweenEnd.Complete);
        Assert.Equal(90, go.Transform.LocalEulerAngles.Z, 3);
        // Runs past the step where the turn would have ended by itself, to show that "b" is not
        // heard late either.
        engine.Step(70);
        Assert.Equal(["Done:a"], receiver.Heard);
        Assert.False(Tween.IsRunning(go));
    }

    [Fact]
    public void A_ping_pong_tween_reaches_its_goal_then_returns_to_its_start_and_never_completes()
    {
        var (engine, go, receiver) = Setup();
        Tween.MoveTo(go, new Vector3(0, 60, 0), 1f).Ease(EaseType.Linear).Loop(TweenLoop.PingPong).OnComplete(go, nameof(Receiver.Done), "");
        // One pass takes 60 steps, so step 90 is half way back and step 120 is at the start again.
        engine.Step(60);
        Assert.Equal(60, go.Transform.LocalPosition.Y, 2);
        engine.Step(30);
        Assert.Equal(30, go.Transform.LocalPosition.Y, 2);
        engine.Step(30);
        Assert.Equal(0, go.Transform.LocalPosition.Y, 2);
        Assert.Empty(receiver.Heard);
        Assert.True(Tween.IsRunning(go));
    }

    [Fact]
    public void A_tween_that_ignores_time_scale_moves_while_the_game_is_stopped()
    {
        var (engine, go, _) = Setup();
        var other = new GameObject("other");
        Time.TimeScale = 0f;
        Tween.MoveTo(go, new Vector3(10, 0, 0), 0.5f).IgnoreTimeScale();
        // The control: the same move without IgnoreTimeScale must stay at 0 under a time scale of
        // 0.
        Tween.MoveTo(other, new Vector3(10, 0, 0), 0.5f);
        engine.Step(30);
        Assert.Equal(10, go.Transform.LocalPosition.X, 3);
        Assert.Equal(0, other.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_newer_tween_of_the_same_kind_takes_over_while_a_delayed_one_waits_its_turn()
    {
        var (engine, go, receiver) = Setup();
        Tween.RotateTo(go, 30, 1f).OnComplete(go, nameof(Receiver.Done), "kick");
        // Still in its delay when the second kick starts, so it is not replaced though it is also
        // a rotation.
        Tween.RotateTo(go, 0, 0.5f).Delay(2f).OnComplete(go, nameof(Receiver.Done), "return");
        engine.Step(10);
        // Replaces the running first kick, whose completion is then never heard. It takes 15 steps
        // and so is done within the next 20. The delayed return runs from step 120 to 150, and the
        // test ends at step 170.
        Tween.RotateTo(go, 45, 0.25f).Ease(EaseType.Linear).OnComplete(go, nameof(Receiver.Done), "second kick");
        engine.Step(20);
        Assert.Equal(45, go.Transform.LocalEulerAngles.Z, 3);
        engine.Step(140);
        Assert.Equal(["Done:second kick", "Done:return"], receiver.Heard);
        Assert.Equal(0, go.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_value_tween_hands_each_value_to_its_update_message_and_a_missing_receiver_is_no_error()
    {
        var (engine, go, receiver) = Setup();
        var seen = new List<float>();
        // Lasts exactly two steps, which gives the values 0.5 and 1; the third step below must add
        // nothing.
        Tween.ValueTo(go, 0, 1, 2f / 60f, seen.Add).Ease(EaseType.Linear).OnStart(go, nameof(Receiver.Began)).OnUpdate(go, nameof(Receiver.Value))
            .OnComplete(go, "NobodyHasThis");
        engine.Step(3);
        Assert.Equal(["Began", "Value:0.50", "Value:1.00"], receiver.Heard);
        Assert.Equal([0.5f, 1f], seen);
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void Tweens_wait_while_their_object_is_inactive_and_end_silently_when_it_is_destroyed()
    {
        var (engine, go, _) = Setup();
        Tween.MoveTo(go, new Vector3(10, 0, 0), 0.5f);
        go.SetActive(false);
        // Twice the tween's length passes while the object is inactive, and it must not move; the
        // 30 steps after it wakes then bring it to the goal.
        engine.Step(60);
        Assert.Equal(0, go.Transform.LocalPosition.X);
        go.SetActive(true);
        engine.Step(30);
        Assert.Equal(10, go.Transform.LocalPosition.X, 3);

        Tween.MoveTo(go, Vector3.Zero, 0.5f);
        EngineObject.Destroy(go);
        // The tween is dropped with its object, well before its 30 steps are up, and without a
        // fault.
        engine.Step(2);
        Assert.Equal(0, Tween.Count);
        Assert.Empty(Diagnostics.Faults);
    }
}
