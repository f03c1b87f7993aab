/*
 * Checks the widgets that move or change by themselves, and the face panel that answers clicks.
 * Most tests place one widget on a fresh object, step a fixed number of frames and compare the
 * result with the wave or timing worked out by hand. The image cycle runs on a runtime with test
 * sprites in place of the bare engine, and the face test calls OnClick directly, so no pointer
 * input is involved.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.stage.widgets;
using Lumbra.Tests.Engine;
using Lumbra.Tests.Engine.Motion;

namespace Lumbra.Tests.Stage.Widgets;

public sealed class MotionWidgetTests
{
    [Fact]
    public void A_breathing_icon_swings_about_where_it_stood_and_leaves_axes_without_speed_alone()
    {
        var engine = new EngineFixture();
        var icon = new GameObject("Icon");
        icon.Transform.LocalPosition = new Vector3(10, 20, 0);
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        var breath = icon.AddComponent<BreathMove>();
        // Scale Z has a radius but no speed, and so does position X below. Both must stay where
        // they were, which shows that a radius alone moves nothing.
        breath.sclMoveRadius = new Vector3(0.08f, 0.2f, 0.5f);
        breath.sclMoveSpeed = new Vector3(3, 4, 0);
        breath.posMoveRadius = new Vector3(30, 0, 0);
        breath.rotMoveRadius = new Vector3(0, 0, 10);
        breath.rotMoveSpeed = new Vector3(0, 0, 2);
        engine.Step(30);
        // The phase is simply the seconds run so far, 0.5 after 30 frames. Scale X is then 2 +
        // 0.08 x sin(1.5), about 2.08: the swing is added to the starting scale, not multiplied
        // into it.
        var t = breath.curve;
        Assert.Equal(30 * Lumbra.Engine.Time.StepSeconds, t, 4);
        Assert.Equal(2 + 0.08f * MathF.Sin(3 * t), icon.Transform.LocalScale.X, 4);
        Assert.Equal(2 + 0.2f * MathF.Sin(4 * t), icon.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, icon.Transform.LocalScale.Z);
        Assert.Equal(new Vector3(10, 20, 0), icon.Transform.LocalPosition);
        Assert.Equal(10 * MathF.Sin(2 * t), icon.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// Seven seconds are long enough to include a wrap of the phase. At speed 4 no frame may change
    /// the scale by more than 0.02; at 2.5 at least one frame must exceed its limit of 0.0125,
    /// because a fractional speed does not meet itself at the wrap.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(2.5f, false)]
    public void A_whole_number_speed_breathes_on_without_a_jump_when_the_phase_wraps(float speed, bool smooth)
    {
        var engine = new EngineFixture();
        var icon = new GameObject("Icon");
        var breath = icon.AddComponent<BreathMove>();
        breath.sclMoveRadius = new Vector3(0.2f, 0, 0);
        breath.sclMoveSpeed = new Vector3(speed, 0, 0);
        var biggest = 0f;
        // A fresh object has scale 1, so the first frame is not mistaken for a jump.
        var last = 1f;
        for (var i = 0; i < 60 * 7; i++)
        {
            engine.Step();
            var x = icon.Transform.LocalScale.X;
            biggest = MathF.Max(biggest, MathF.Abs(x - last));
            last = x;
        }
        // One frame of the fastest wave moves at most radius x speed / 60.
        Assert.Equal(smooth, biggest <= 0.2f * speed / 60f * 1.5f);
    }

    [Fact]
    public void A_delayed_breath_waits_its_time_before_moving()
    {
        var engine = new EngineFixture();
        var icon = new GameObject("Icon");
        var breath = icon.AddComponent<BreathMove>();
        breath.startTime = 0.5f;
        breath.posMoveRadius = new Vector3(0, 40, 0);
        breath.posMoveSpeed = new Vector3(0, 5, 0);
        // Thirty frames are just the half-second delay, and the phase must still be exactly zero.
        // Ten more frames leave room for rounding at the boundary before movement is expected.
        engine.Step(30);
        Assert.Equal(0f, breath.curve);
        Assert.Equal(0f, icon.Transform.LocalPosition.Y);
        engine.Step(10);
        Assert.True(breath.curve > 0f);
        Assert.NotEqual(0f, icon.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_pulsing_colour_reaches_its_aim_halfway_and_is_back_after_one_pulse()
    {
        var engine = new EngineFixture();
        var go = new GameObject("Glow");
        var sprite = go.AddComponent<SpriteView>();
        // Sprite and label start with different colours to show which one counts: with both
        // targets set, the label's red becomes the default and the sprite's blue is overwritten.
        sprite.Color = new Color(0, 0, 1);
        var label = go.AddComponent<Label>();
        label.Color = new Color(1, 0, 0, 1);
        var pulse = go.AddComponent<BreathMoveColor>();
        pulse.uiSpriteTarget = sprite;
        pulse.uiLabelTarget = label;
        pulse.aimColor = new Color(0, 1, 0, 0.5f);
        // Half a pulse per second makes a pulse last 120 frames, so the aim is reached at frame 60
        // and the default again at 120.
        pulse.speed = 0.5f;
        engine.Step(60);
        Assert.Equal(new Color(1, 0, 0), pulse.defaultColor);
        AssertColour(new Color(0, 1, 0, 0.5f), label.Color);
        AssertColour(label.Color, sprite.Color);
        engine.Step(60);
        AssertColour(new Color(1, 0, 0, 1), label.Color);
    }

    /// <summary>
    /// Compares channel by channel to three decimals, since blended floats rarely match exactly.
    /// </summary>
    static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void A_cycling_image_shows_its_second_name_first_and_comes_round_again()
    {
        var runtime = new TestContent(sprites: ["blink_1", "blink_2", "blink_3"]).Start();
        var sign = new GameObject("Sign").AddComponent<SpriteView>();
        sign.SpriteName = "blink_1";
        var cycle = sign.GameObject.AddComponent<ChangeSpriteTime>();
        cycle.target = sign;
        cycle.changeTime = 0.25f;
        cycle.spriteNameList = ["blink_1", "blink_2", "blink_3"];
        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            runtime.Step(default);
            // Only changes are recorded, not frames. With a change about every 15 frames, 60
            // frames give the starting name and four changes, the third of which wraps to the
            // start of the list.
            if (seen.Count == 0 || seen[^1] != sign.SpriteName) seen.Add(sign.SpriteName);
        }
        Assert.Equal(["blink_1", "blink_2", "blink_3", "blink_1", "blink_2"], seen);

        var single = new GameObject("Single").AddComponent<SpriteView>();
        var one = single.GameObject.AddComponent<ChangeSpriteTime>();
        one.target = single;
        one.changeTime = 0.1f;
        // With a single name the step to the next one has to land on index 0 again. The sprite has
        // no name set beforehand, so the final name must come from the widget.
        one.spriteNameList = ["blink_3"];
        for (var i = 0; i < 30; i++) runtime.Step(default);
        Assert.Equal("blink_3", single.SpriteName);
        Assert.Equal(0, one.spriteNum);
    }

    [Fact]
    public void Every_third_click_uncovers_the_next_face_and_clicks_past_the_last_show_nothing_more()
    {
        var engine = new EngineFixture();
        var faces = new[] { new GameObject("Face 1"), new GameObject("Face 2") };
        foreach (var f in faces) f.SetActive(false);
        var timer = new GameObject("Timer").AddComponent<TimerFace>();
        timer.faceList = [.. faces];
        engine.Step();
        timer.OnClick();
        timer.OnClick();
        Assert.False(faces[0].ActiveSelf);
        timer.OnClick();
        Assert.True(faces[0].ActiveSelf);
        Assert.False(faces[1].ActiveSelf);
        for (var i = 0; i < 3; i++) timer.OnClick();
        Assert.True(faces[1].ActiveSelf);
        // Clicks 9 and 12 would uncover a third and a fourth face, which the list does not have.
        // They must pass without an error, while the count still rises to 12.
        for (var i = 0; i < 6; i++) timer.OnClick();
        Assert.Equal(12, timer.count);
    }
}
