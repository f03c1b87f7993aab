/*
 * Checks animation curves by evaluating them at chosen times, and widget tween components by
 * running them in an engine. The curve tests need no engine, as a curve answers from its keys
 * alone. The tween tests create an EngineFixture first, add components to a game object and
 * advance with Step, sixty steps to the second, so each duration becomes a step count.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Motion;

public class CurveAndTweenerTests
{
    sealed class Square : Widget
    {
        public override void Draw(DrawContext context) { }
    }

    sealed class Receiver : Behaviour
    {
        public int Finished;
        public void TweenDone() => Finished++;
    }

    /// <summary>
    /// Between the keys the value follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// Times past either end take the end key's value, so 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void An_ease_in_out_curve_is_flat_at_its_keys_and_half_way_in_the_middle(float time, float value) =>
        Assert.Equal(value, AnimationCurve.EaseInOut().Evaluate(time), 5);

    [Fact]
    public void A_curve_through_points_is_straight_between_keys_and_wraps_as_told()
    {
        var curve = AnimationCurve.Through((0, 0), (0.5f, 1), (1, 0));
        Assert.Equal(0.5f, curve.Evaluate(0.25f), 5);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, curve.Evaluate(0.75f), 5);
        curve.PostWrap = CurveWrap.Loop;
        Assert.Equal(0.5f, curve.Evaluate(1.25f), 5);
        var ramp = AnimationCurve.Linear(0, 0, 1, 10);
        ramp.PostWrap = CurveWrap.PingPong;
        // PingPong reads 1.2 backwards as 0.8, and 2.2 as 0.2 on the next way forward.
        Assert.Equal(8f, ramp.Evaluate(1.2f), 4);
        Assert.Equal(2f, ramp.Evaluate(2.2f), 4);
        // The infinite tangent makes a step: 3 holds up to the next key instead of sloping towards
        // 7.
        var step = new AnimationCurve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7));
        Assert.Equal(3f, step.Evaluate(0.99f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }

    [Fact]
    public void Enabling_a_widget_tween_plays_it_once_then_it_switches_off_and_tells_its_listeners()
    {
        var engine = new EngineFixture();
        var go = new GameObject("badge");
        var receiver = go.AddComponent<Receiver>();
        var fade = go.AddComponent<TweenAlpha>();
        fade.Enabled = false;
        var widget = go.AddComponent<Square>();
        fade.From = 0;
        fade.To = 1;
        fade.Duration = 0.5f;
        fade.OnFinished.Add(new MessageTarget(go, nameof(Receiver.TweenDone)));
        fade.Enabled = true;
        engine.Step(15);
        Assert.Equal(0.5f, widget.Alpha, 2);
        engine.Step(15);
        Assert.Equal(1f, widget.Alpha);
        Assert.False(fade.Enabled);
        Assert.Equal(1, receiver.Finished);

        // Switches the finished tween on again, from To back to From; the listener is still
        // registered, so its count goes to 2.
        fade.PlayReverse();
        engine.Step(30);
        Assert.Equal(0f, widget.Alpha);
        Assert.Equal(2, receiver.Finished);
    }

    [Fact]
    public void A_ping_pong_widget_tween_swings_back_and_a_zero_duration_finishes_at_once()
    {
        var engine = new EngineFixture();
        var go = new GameObject("arrow");
        var move = go.AddComponent<TweenPosition>();
        move.From = Vector3.Zero;
        move.To = new Vector3(0, 20, 0);
        move.Style = TweenStyle.PingPong;
        // Ninety steps are 1.5 seconds: one second up to 20, then half the way back, hence 10 and
        // direction -1.
        engine.Step(90);
        Assert.Equal(10, go.Transform.LocalPosition.Y, 2);
        Assert.Equal(-1, move.Direction);
        Assert.True(move.Enabled);

        var scale = go.AddComponent<TweenScale>();
        scale.From = Vector3.Zero;
        scale.To = new Vector3(2);
        scale.Duration = 0;
        engine.Step(2);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
        Assert.False(scale.Enabled);

        // Writes From to the transform at once, without a step.
        scale.ResetToBeginning();
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
    }
}
