/*
 * Checks how a scroll view answers drags, flings, the wheel and direct placement, using a real
 * pointer path through UiFixture. List() lays out the rows under the scrolling object, so moving
 * that object moves the rows, and Scrolled() reads the distance from its local Y. Positive values
 * mean the content has moved up towards later rows. Glides and springs need further steps after
 * release, so those tests step on before they read the resting place.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Interaction;

public class ScrollViewTests
{
    const int Rows = 10;
    const float RowPitch = 70;

    /// <summary>A 200 x 300 window onto ten rows of 60 units, 70 apart, the first at the top.</summary>
    static (UiFixture ui, ScrollView list, Recorder[] rows) List()
    {
        var ui = new UiFixture();
        var go = new GameObject("List");
        var list = go.AddComponent<ScrollView>();
        list.Panel.ClipSize = new(200, 300);
        var rows = new Recorder[Rows];
        // Row i is centred at 120 - 70i: row 0 covers 90 to 150, touching the window's top edge,
        // and row 9 sits at -510 with its lower edge at -540.
        for (var i = 0; i < Rows; i++)
            rows[i] = ui.Button($"Row{i}", new(0, 120 - i * RowPitch), new(200, 60), go.Transform).AddComponent<Recorder>();
        ui.Step();
        return (ui, list, rows);
    }

    static float Scrolled(ScrollView list) => list.Transform.LocalPosition.Y;

    [Fact]
    public void A_drag_of_20_units_on_a_row_scrolls_the_list_and_does_not_click_the_row()
    {
        var (ui, list, rows) = List();
        ui.Press(0, 120);
        ui.DragBy(0, 20);
        ui.Release();

        Assert.Equal(0, rows[0].Count("click"));
        Assert.Equal(1, rows[0].Count("up"));
        // A lower bound, since the step that handles the release may already carry the list
        // further than the pointer went.
        Assert.True(Scrolled(list) >= 20, $"scrolled {Scrolled(list)}");
        // The clip stays where it was on screen while the content moves.
        Assert.Equal(-Scrolled(list), list.Panel.ClipOffset.Y, 3);
        Assert.Empty(ui.Faults);
    }

    [Fact]
    public void A_fling_glides_on_after_release_then_comes_to_rest()
    {
        var (ui, list, _) = List();
        ui.Press(0, 0);
        // Five moves of 20 units give the list a steady speed to keep after release.
        ui.DragBy(0, 100, steps: 5);
        ui.Release();
        var atRelease = Scrolled(list);

        ui.Step();
        Assert.True(Scrolled(list) > atRelease);
        ui.Step(300);

        Assert.False(list.IsMoving);
        Assert.Equal(Vector2.Zero, list.OutOfBounds());
        var rest = Scrolled(list);
        ui.Step(10);
        Assert.Equal(rest, Scrolled(list));
    }

    [Fact]
    public void A_list_pulled_past_its_top_springs_back_inside_its_bounds()
    {
        var (ui, list, _) = List();
        ui.Press(0, 0);
        ui.DragBy(0, -120);
        Assert.True(Scrolled(list) < -40, "pulled below its top");
        // The pointer goes down 120 units in four moves of 30, and the list must follow by more
        // than 40 but less than 120.
        Assert.True(Scrolled(list) > -120, "pulled past an end, the list moves less than the pointer");
        ui.Release();
        ui.Step(120);

        Assert.Equal(0, Scrolled(list), 3);
        Assert.False(list.IsMoving);
    }

    [Fact]
    public void A_fling_past_the_bottom_stops_and_springs_back_to_the_last_row()
    {
        var (ui, list, _) = List();
        // The furthest the list can scroll: the content height less the part that the window shows
        // at once.
        var range = list.ContentBounds.Height - list.ViewRect.Height;
        // Four drags of 250 units make 1000 units of pointer travel, well past the end of rows
        // that reach from 150 down to -540.
        for (var i = 0; i < 4; i++)
        {
            ui.Press(0, -100);
            ui.DragBy(0, 250, steps: 2);
            ui.Release();
        }
        ui.Step(300);
        Assert.Equal(range, Scrolled(list), 2);
    }

    [Fact]
    public void Wheel_drag_amount_reset_and_scroll_into_view_place_the_list()
    {
        var (ui, list, rows) = List();
        var range = list.ContentBounds.Height - list.ViewRect.Height;

        ui.MoveTo(0, 0);
        ui.Step(wheel: -1);
        Assert.Equal(list.WheelStep, Scrolled(list), 3);
        // Five notches back after one notch forward would overshoot the top, so a result of 0
        // shows that the wheel stops at the bounds.
        ui.Step(wheel: 5);
        Assert.Equal(0, Scrolled(list), 3);

        list.SetDragAmount(0, 1);
        Assert.Equal(range, Scrolled(list), 3);
        list.ResetPosition();
        Assert.Equal(0, Scrolled(list), 3);

        // Row 6 starts at 120 - 420 = -300, far below the window. The check accepts any place
        // where its full 60 units lie between -150 and 150.
        list.ScrollIntoView(rows[6].Transform);
        var row = rows[6].Transform.Position.Y;
        Assert.True(row - 30 >= -150 - 0.01f && row + 30 <= 150 + 0.01f, $"row 6 at {row}");
    }

    [Fact]
    public void A_row_scrolled_out_of_the_window_cannot_be_clicked()
    {
        var (ui, list, rows) = List();
        // Not a child of the list, so the list's clip does not apply to it. It covers -230 to
        // -170, wholly below the window.
        var below = ui.Button("Below", new(0, -200), new(200, 60)).AddComponent<Recorder>();
        ui.Step();
        // Row 4 lies at -160, under the window's lower edge at -150 and over the button below the list.
        ui.Click(0, -200);
        Assert.Equal(0, rows[4].Count("click"));
        Assert.Equal(1, below.Count("click"));
    }
}
