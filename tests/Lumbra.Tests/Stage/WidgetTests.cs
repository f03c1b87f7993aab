/*
 * Checks the shared stage widgets one at a time in a bare engine, without a scene or real content.
 * Make builds a widget on its own object, lets the test fill in its fields, switches the object on
 * and runs one frame. The tests then step the engine a set number of frames, about sixty to the
 * simulated second, and read the widget's public fields. Listener stands at the receiving end of
 * the countdown's message.
 */
using Lumbra.Engine;
using Lumbra.Game.stage.widgets;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Stage;

public sealed class WidgetTests
{
    /// <summary>Counts the messages it is sent.</summary>
    sealed class Listener : Behaviour
    {
        public int zeros;
        public void Zero(string _) => zeros++;
    }

    /// <summary>
    /// The object stays inactive until setUp has run, so the widget first becomes active with its
    /// fields already filled in. One frame has passed by the time the caller gets the widget, and
    /// later frame counts come on top of it.
    /// </summary>
    static (EngineFixture, T) Make<T>(Action<T, GameObject>? setUp = null) where T : Behaviour, new()
    {
        var engine = new EngineFixture();
        var go = new GameObject("Widget");
        go.SetActive(false);
        var widget = go.AddComponent<T>();
        setUp?.Invoke(widget, go);
        go.SetActive(true);
        engine.Step();
        return (engine, widget);
    }

    [Fact]
    public void A_countdown_from_three_sends_once_after_three_seconds_and_waits_while_its_front_object_shows()
    {
        Listener? listener = null;
        GameObject? front = null;
        var (engine, count) = Make<CountDown>((c, go) =>
        {
            c.backSprite = go.AddComponent<SpriteView>();
            c.backSprite.Type = SpriteDrawType.Filled;
            c.backSprite.FillAmount = 1;
            c.numberStart = 3;
            listener = new GameObject("Listener").AddComponent<Listener>();
            c.sendObjects.Add(new CountDown.SendObject(listener.GameObject, nameof(Listener.Zero), ""));
            front = new GameObject("Front");
            front.SetActive(false);
            c.frontObject = front;
        });
        engine.Step(60);
        front!.SetActive(true);
        // Five seconds pass with the front object showing, yet the count stays at the 2 it reached
        // after the first second. Once the front is hidden, 125 frames are two seconds and a
        // little slack, which brings it to 0 and sends the message.
        engine.Step(300);
        Assert.Equal(2, count.numberCurrent);
        front.SetActive(false);
        engine.Step(125);
        Assert.Equal((0, 1), (count.numberCurrent, listener!.zeros));
        // The count runs on below zero, and the message must not go out a second time.
        engine.Step(125);
        Assert.Equal((-2, 1), (count.numberCurrent, listener.zeros));
    }

    /// <summary>
    /// Half a second is refused even with a continue. Five seconds need one of the two flags, and
    /// then 50 + 5 gives 55.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, false, 50f)]
    [InlineData(5f, false, false, 50f)]
    [InlineData(5f, false, true, 55f)]
    [InlineData(5f, true, false, 55f)]
    public void Added_time_needs_a_whole_second_and_either_the_open_flag_or_a_continue(float time, bool continued, bool open, float rest)
    {
        var (_, gauge) = Make<TimeGauge>((g, _) => g.addTimeFlag = open);
        gauge.restTime = 50;
        gauge.AddTime(time, continued);
        Assert.Equal(rest, gauge.restTime);
    }

    [Theory]
    [InlineData(0.2f, "1")]
    [InlineData(0f, "0")]
    public void The_time_left_shows_rounded_up(float rest, string shown)
    {
        var (engine, gauge) = Make<TimeGauge>((g, go) =>
        {
            g.restTimeLabel = go.AddComponent<Label>();
            g.stop = true;
        });
        gauge.restTime = rest;
        engine.Step();
        Assert.Equal(shown, gauge.restTimeLabel!.Text);
    }

    [Fact]
    public void A_count_up_from_zero_to_two_hundred_fifty_takes_one_second_and_stops_there()
    {
        var (engine, up) = Make<AnimationCountUp>((u, go) =>
        {
            u.label = go.AddComponent<Label>();
            (u.intFlag, u.frontString, u.backString, u.targetNum) = (true, "+", " coins", 250);
        });
        // Half of the one-second run should stand near 125; the wide range leaves the exact frame
        // and easing open.
        engine.Step(30);
        Assert.InRange(up.currentNum, 100, 150);
        engine.Step(40);
        Assert.Equal("+250 coins", up.label!.Text);
        Assert.Equal(250, up.beforNum);
    }
}
