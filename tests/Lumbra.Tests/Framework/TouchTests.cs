/*
 * Feeds scripted pointer snapshots to the engine one step at a time and checks how touch input
 * reaches game objects. One group presses, holds and lifts over a cat under a TouchEventCamera and
 * compares the messages it heard; another checks which touch ChooseTouch follows; the last drags a
 * toy by its Flick. Scenes are built and stepped once without input before the first press, and
 * the outcome depends on the order and number of steps after that.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.input;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework;

public class TouchTests
{
    /// <summary>
    /// Records messages in arrival order. No test calls these methods directly and they override
    /// nothing, so their names have to match the messages sent to the cat.
    /// </summary>
    sealed class Cat : Behaviour
    {
        public readonly List<string> heard = [];
        public void TouchEventDown() => heard.Add("Down");
        public void TouchEventStationary() => heard.Add("Stationary");
        public void TouchEventMove() => heard.Add("Move");
        public void TouchEventUp() => heard.Add("Up");
    }

    /// <summary>A phone-sized screen with a touch camera and a cat of 200 x 200 units at the centre.</summary>
    sealed class Room
    {
        public readonly EngineFixture Engine = new();
        public readonly Cat Cat;
        public readonly TouchEventCamera Touch;

        public Room()
        {
            Engine.Runtime.SetScreenSize(1080, 1920);
            var camera = new GameObject("camera") { Tag = "MainCamera" };
            camera.AddComponent<Camera>();
            Touch = camera.AddComponent<TouchEventCamera>();
            var cat = new GameObject("cat");
            cat.AddComponent<BoxCollider>().Size = new Vector2(200, 200);
            Cat = cat.AddComponent<Cat>();
            Engine.Step();
        }

        /// <summary>
        /// The three helpers differ in button state: a press is held with one press counted, a hold
        /// is held with none, and a release is no longer held with one release counted.
        /// </summary>
        public void Press(float x, float y) => Engine.Step(input: new InputSnapshot { PointerX = x, PointerY = y, LeftHeld = true, LeftPresses = 1 });
        public void Hold(float x, float y, int steps = 1) => Engine.Step(steps, new InputSnapshot { PointerX = x, PointerY = y, LeftHeld = true });
        public void Release(float x, float y) => Engine.Step(input: new InputSnapshot { PointerX = x, PointerY = y, LeftReleases = 1 });
    }

    /// <summary>
    /// On a screen of 1080 x 1920 a twentieth is 54 pixels across or 96 down, so 40 falls short of
    /// both and 120 passes both.
    /// </summary>
    [Theory]
    [InlineData(40, "Stationary")]
    [InlineData(120, "Move")]
    public void A_finger_held_on_a_cat_is_stationary_until_it_drifts_past_a_twentieth_of_the_screen(int drift, string expected)
    {
        var room = new Room();
        room.Press(540, 960);
        room.Hold(540 + drift, 960);
        // The finger rests during these two steps yet the 120 case still expects Move, so drift
        // counts from where the finger went down, not from the previous step.
        room.Hold(540 + drift, 960, steps: 2);
        room.Release(540 + drift, 960);
        // One step without input after the lift brings the event back to Wait; the cat hears
        // nothing more from it.
        room.Engine.Step();
        Assert.Equal(["Down", expected, expected, expected, "Up"], room.Cat.heard);
        Assert.Equal(TouchEventCamera.Event.Wait, room.Touch.@event);
    }

    [Fact]
    public void A_touch_that_starts_on_empty_floor_is_judged_against_the_last_recorded_down_and_a_lift_there_sends_nothing()
    {
        var room = new Room();
        room.Press(50, 50);
        Assert.Equal(TouchEventCamera.Event.Wait, room.Touch.@event);
        room.Hold(540, 960);
        // The press hit nothing, so no down position was recorded. The finger now over the cat is
        // measured from zero, 540 by 960 pixels away, which makes it a Move without a Down.
        Assert.Equal(Vector3.Zero, room.Touch.oldScreenPosition);
        room.Hold(50, 50);
        room.Release(50, 50);
        Assert.Equal(["Move"], room.Cat.heard);
    }

    [Fact]
    public void The_first_touch_that_is_not_canceled_is_followed()
    {
        Touch[] touches =
        [
            new() { FingerId = 0, Phase = TouchPhase.Canceled },
            new() { FingerId = 1, Phase = TouchPhase.Moved },
        ];
        Assert.Equal(1, TouchEventCamera.ChooseTouch(touches));
        // The slice holds just the canceled touch; like an empty list, it gives -1 for nothing to
        // follow.
        Assert.Equal(-1, TouchEventCamera.ChooseTouch(touches.AsSpan(0, 1)));
        Assert.Equal(-1, TouchEventCamera.ChooseTouch([]));
    }

    static (EngineFixture engine, Flick flick) Toy(float speed)
    {
        var engine = new EngineFixture();
        new GameObject("camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var room = new GameObject("room");
        var toy = new GameObject("toy", room.Transform);
        toy.Transform.LocalPosition = new Vector3(100, 0, 0);
        var flick = toy.AddComponent<Flick>();
        flick.speed = speed;
        engine.Step();
        return (engine, flick);
    }

    [Fact]
    public void A_dragged_object_keeps_its_distance_to_the_finger_and_is_let_go_once_the_finger_is_up()
    {
        var (engine, flick) = Toy(speed: 60);
        var toy = flick.Transform;
        engine.Step(input: new InputSnapshot { PointerX = 240, PointerY = 400, LeftHeld = true, LeftPresses = 1 });
        // While held, the toy hangs under an object named Offset, and changing parents must not
        // shift its world position.
        Assert.Equal("Offset", toy.Parent!.GameObject.Name);
        Assert.Equal(new Vector3(100, 0, 0), toy.Position);

        // The finger goes 50 pixels right, from 240 to 290, and the toy follows from 100 to 150
        // within these two steps.
        engine.Step(2, new InputSnapshot { PointerX = 290, PointerY = 400, LeftHeld = true });
        Assert.Equal(150, toy.Position.X, 3);

        engine.Step(input: new InputSnapshot { PointerX = 290, PointerY = 400, LeftReleases = 1 });
        engine.Step(2);
        Assert.Equal("room", toy.Parent!.GameObject.Name);
        Assert.Equal(150, toy.Position.X, 3);
    }

    [Fact]
    public void A_flick_with_speed_zero_never_moves_its_object()
    {
        var (engine, flick) = Toy(speed: 0);
        engine.Step(input: new InputSnapshot { PointerX = 240, PointerY = 400, LeftHeld = true, LeftPresses = 1 });
        engine.Step(10, new InputSnapshot { PointerX = 400, PointerY = 100, LeftHeld = true });
        engine.Step(input: new InputSnapshot { PointerX = 400, PointerY = 100, LeftReleases = 1 });
        engine.Step(5);
        Assert.Equal(new Vector3(100, 0, 0), flick.Transform.Position);
    }
}
