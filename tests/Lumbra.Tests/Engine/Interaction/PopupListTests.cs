/*
 * Drives a popup list through simulated mouse and key input and checks its value, its message to
 * the screen and what lies behind it. Popup() builds the scene and leaves the first item chosen,
 * then a test opens the list by clicking the button at (0, 300). Clicks run through UiFixture,
 * which steps and draws the engine, so results can be read straight after a click.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Interaction;

public class PopupListTests
{
    public sealed class Mail : Behaviour
    {
        public List<string> Chosen { get; } = [];
        void CategoryChosen(string text) => Chosen.Add(text);
    }

    static (UiFixture ui, PopupList popup, Mail mail, Recorder behind) Popup()
    {
        var ui = new UiFixture();
        // A button right under where the list opens, to prove clicks on the list never fall through.
        var behind = ui.Button("Behind", new(0, 150), new(300, 200)).AddComponent<Recorder>();
        var go = ui.Button("Category", new(0, 300), new(240, 44), depth: 1);
        var label = new GameObject("Label", go.Transform).AddComponent<Label>();
        label.Size = new(220, 40);
        var popup = go.AddComponent<PopupList>();
        popup.Items.AddRange(["Purchase", "Bug report", "Other"]);
        var mail = new GameObject("Mail").AddComponent<Mail>();
        // Must come before Value is set: assigning Value from code also sends the message, so
        // Chosen already holds "Purchase" when a test begins.
        popup.OnChange = new(mail.GameObject, "CategoryChosen");
        popup.Value = popup.Items[0];
        ui.Step();
        return (ui, popup, mail, behind);
    }

    [Fact]
    public void Choosing_an_entry_sets_the_value_tells_the_screen_and_closes_the_list()
    {
        var (ui, popup, mail, behind) = Popup();
        ui.Click(0, 300);
        Assert.True(popup.IsOpen);
        Assert.Same(popup, PopupList.Open);
        var second = GameObject.Find("Popup List/Item 1")!;
        // Read while the list is open, because choosing an entry closes the list and its items go
        // with it.
        var at = second.Transform.Position;

        ui.Click(at.X, at.Y);

        Assert.False(popup.IsOpen);
        Assert.Equal("Bug report", popup.Value);
        Assert.Equal(1, popup.Index);
        Assert.Equal("Bug report", popup.Label!.Text);
        Assert.Equal(["Purchase", "Bug report"], mail.Chosen);
        Assert.Equal(0, behind.Count("click"));
        ui.Step();
        Assert.Null(GameObject.Find("Popup List"));
        Assert.Empty(ui.Faults);
    }

    [Fact]
    public void A_click_outside_closes_the_list_without_a_choice_and_reaches_nothing_behind()
    {
        var (ui, popup, mail, behind) = Popup();
        ui.Click(0, 300);
        ui.Click(200, -300);
        Assert.False(popup.IsOpen);
        Assert.Equal("Purchase", popup.Value);
        // The one entry is "Purchase" from the setup, so closing without a choice sent nothing.
        Assert.Single(mail.Chosen);

        ui.Click(0, 300);
        ui.Step(keys: [KeyCode.Escape]);
        Assert.False(popup.IsOpen);
        ui.Click(0, 150);
        // The count covers the whole test: this click arrives because the list is closed, and the
        // earlier ones left no trace.
        Assert.Equal(1, behind.Count("click"));
    }

    [Fact]
    public void A_list_with_no_room_below_its_button_opens_above_it()
    {
        var (ui, popup, _, _) = Popup();
        // The view reaches down to -400 and the button's lower edge is now at -392, which leaves 8
        // units for a list.
        popup.Transform.LocalPosition = new(0, -370, 0);
        ui.Step();
        ui.Click(0, -370);
        Assert.True(GameObject.Find("Popup List")!.Transform.Position.Y > -370);
    }
}
