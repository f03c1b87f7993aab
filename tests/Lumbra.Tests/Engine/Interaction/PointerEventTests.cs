/*
 * Covers how pointer, wheel and key input finds its receiver in the interface. UiFixture builds
 * the buttons and plays the input, while Recorder and DragRecorder note the events their objects
 * receive, so a test compares what was heard, and in which order, with what should have been.
 * Positions are measured from the middle of the screen, and a button without a recorder takes the
 * pointer but handles nothing.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Interaction;

public class PointerEventTests
{
    [Fact]
    public void A_press_and_release_on_a_button_gives_exactly_one_click()
    {
        var ui = new UiFixture();
        var button = ui.Button("OK", new(0, 0), new(100, 60)).AddComponent<Recorder>();

        ui.Press(10, 5);
        Assert.Same(button.GameObject, ui.Events.Pressed);
        // Idle steps while held and after the release must not add or repeat events.
        ui.Step(3);
        ui.Release();
        ui.Step(3);

        Assert.Equal(["hover", "down", "up", "click"], button.Heard);
        Assert.Empty(ui.Faults);
    }

    /// <summary>
    /// Press and release fall into one step here; the two extra steps would reveal a second click.
    /// </summary>
    [Fact]
    public void A_click_shorter_than_a_step_still_clicks_once()
    {
        var ui = new UiFixture();
        var button = ui.Button("OK", new(0, 0), new(100, 60)).AddComponent<Recorder>();
        ui.Click(0, 0);
        ui.Step(2);
        Assert.Equal(1, button.Count("click"));
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_is_no_click()
    {
        var ui = new UiFixture();
        var button = ui.Button("OK", new(0, 0), new(100, 60)).AddComponent<Recorder>();
        ui.Press(0, 0);
        // 200 units up is far outside the button, yet the release is still reported to the object
        // that was pressed.
        ui.MoveTo(0, 200);
        ui.Release();
        Assert.Equal(0, button.Count("click"));
        Assert.Equal(1, button.Count("up"));
    }

    [Fact]
    public void A_drag_of_20_units_cancels_the_tap_and_reports_the_whole_travel()
    {
        var ui = new UiFixture();
        var item = ui.Button("Item", new(0, 0), new(200, 200)).AddComponent<DragRecorder>();

        ui.Press(0, 0);
        // The pointer is still over the 200 by 200 item after 20 units, so the click is missing
        // because of the drag and not because the pointer left. The reported travel also includes
        // the part before the drag was recognised.
        ui.DragBy(0, 20);
        Assert.True(ui.Events.IsDragging);
        ui.Release();

        Assert.Equal(["hover", "down", "up", "dragstart", "dragend"], item.Heard);
        Assert.Equal(new Vector2(0, 20), item.Dragged);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_is_still_a_click()
    {
        var ui = new UiFixture();
        var button = ui.Button("OK", new(0, 0), new(100, 60)).AddComponent<Recorder>();
        ui.Press(0, 0);
        // About 7 units in a straight line, which stays below the drag threshold, while the 20 of
        // the test above pass it.
        ui.DragBy(5, 5);
        ui.Release();
        Assert.Equal(1, button.Count("click"));
        Assert.Equal(0, button.Count("dragstart"));
    }

    [Fact]
    public void A_click_on_a_window_never_reaches_the_button_behind_it()
    {
        var ui = new UiFixture();
        var behind = ui.Button("Behind", new(0, 0), new(100, 60)).AddComponent<Recorder>();
        var windowRoot = new GameObject("Window");
        windowRoot.AddComponent<Panel>().Depth = 10;
        // The modal filter: a full-screen blocker with no handler of its own.
        ui.Button("Filter", new(0, 0), new(480, 800), windowRoot.Transform);
        // Depth 1 lifts this button over the filter in the same panel. The first click below hits
        // only the filter, which swallows it, and the second reaches this button.
        var ok = ui.Button("WindowOK", new(0, -100), new(100, 60), windowRoot.Transform, depth: 1).AddComponent<Recorder>();
        ui.Step();

        ui.Click(0, 0);
        ui.Click(0, -100);

        Assert.Equal(0, behind.Count("click"));
        Assert.Equal(0, behind.Count("down"));
        Assert.Equal(1, ok.Count("click"));
        Assert.True(ui.Events.IsPointerOverUI);
    }

    [Fact]
    public void A_camera_of_higher_depth_takes_the_pointer_first()
    {
        var ui = new UiFixture();
        var world = ui.Button("World", new(0, 0), new(100, 100)).AddComponent<Recorder>();
        var overlay = new GameObject("Overlay camera").AddComponent<Camera>();
        overlay.Depth = 5;
        // Each camera sees one layer: this one layer 5, the main one layer 0. The two buttons lie
        // on the same spot, so camera depth alone decides.
        overlay.CullingMask = 1 << 5;
        overlay.ClearFlags = CameraClearFlags.Nothing;
        ui.Camera.CullingMask = 1;
        var hud = ui.Button("Hud", new(0, 0), new(100, 100));
        hud.Layer = 5;
        var hudButton = hud.AddComponent<Recorder>();
        ui.Step();

        ui.Click(0, 0);

        Assert.Equal(1, hudButton.Count("click"));
        Assert.Equal(0, world.Count("click"));
    }

    [Fact]
    public void The_pointer_is_a_hand_only_over_something_that_can_be_clicked()
    {
        var ui = new UiFixture();
        ui.Button("OK", new(0, 0), new(100, 60)).AddComponent<Recorder>();
        // Has no recorder, so it counts as interface under the pointer but gives no hand.
        ui.Button("Picture", new(0, 200), new(100, 60));
        ui.MoveTo(0, 0);
        Assert.Equal(CursorShape.Hand, Cursor.Shape);
        ui.MoveTo(0, 200);
        Assert.Equal(CursorShape.Arrow, Cursor.Shape);
        Assert.True(ui.Events.IsPointerOverUI);
        ui.MoveTo(0, -300);
        Assert.Equal(CursorShape.Arrow, Cursor.Shape);
        Assert.False(ui.Events.IsPointerOverUI);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_parent_that_scrolls_else_it_pinches()
    {
        var ui = new UiFixture();
        // The recorder sits on the parent, so the wheel over the row has to travel up to it. Map
        // has no such parent, and the wheel turns into a pinch there.
        var list = new GameObject("List").AddComponent<DragRecorder>();
        ui.Button("Row", new(0, 0), new(100, 60), list.Transform);
        ui.Button("Map", new(0, 200), new(100, 60));

        ui.MoveTo(0, 0);
        ui.Step(wheel: 1);
        Assert.Equal(["scroll 1"], list.Heard);
        Assert.Equal(1f, Gestures.PinchDelta);

        ui.MoveTo(0, 200);
        ui.Step(wheel: 1);
        Assert.True(Gestures.PinchDelta > 1f);
        ui.Step();
        // A pinch lasts one step; 1 means no change of scale.
        Assert.Equal(1f, Gestures.PinchDelta);

        ui.MoveTo(0, 0);
        // With Control held the wheel pinches even over the list, which therefore still has its
        // single entry.
        ui.Step(wheel: -1, held: [KeyCode.LeftControl]);
        Assert.True(Gestures.PinchDelta < 1f);
        Assert.Single(list.Heard);
    }

    [Fact]
    public void Escape_goes_to_the_topmost_open_window_else_to_the_scene()
    {
        var ui = new UiFixture();
        var heard = new List<string>();
        var scene = new GameObject("Scene").AddComponent<Recorder>();
        var lower = new GameObject("Lower").AddComponent<Recorder>();
        var upper = new GameObject("Upper").AddComponent<Recorder>();
        BackKey.Listen(scene, () => heard.Add("scene"));
        BackKey.Claim(lower, () => heard.Add("lower"));
        // Claimed last, so it is asked first. Hiding upper passes the key to lower, and destroying
        // lower leaves the scene's listener, which gets the key only when no claim is open.
        BackKey.Claim(upper, () => heard.Add("upper"));

        ui.Step(keys: [KeyCode.Escape]);
        upper.GameObject.SetActive(false);
        ui.Step(keys: [KeyCode.Escape]);
        EngineObject.DestroyImmediate(lower.GameObject);
        ui.Step(keys: [KeyCode.Escape]);
        // A step without the key must not call anyone again.
        ui.Step();

        Assert.Equal(["upper", "lower", "scene"], heard);
    }

    [Fact]
    public void Keys_go_to_the_object_that_took_the_last_press()
    {
        var ui = new UiFixture();
        var field = ui.Button("Field", new(0, 0), new(200, 60)).AddComponent<Recorder>();
        // Sent three times: before the field is pressed, after it, and after a press on empty
        // space. Only the middle one may be heard.
        ui.Step(keys: [KeyCode.A]);
        ui.Click(0, 0);
        ui.Step(keys: [KeyCode.A]);
        ui.Click(0, 300);
        ui.Step(keys: [KeyCode.A]);
        Assert.Equal(1, field.Count("key A"));
    }
}
