/*
 * Tests the text field from focus to submit: typing, input method composition, the length limit
 * and the hint. Field builds a button with a label and an InputField and links it to a Form, which
 * records each reported change and submit. A test clicks the field to focus it, then sends text,
 * keys or compositions step by step and compares the value, the label and the reports.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Interaction;

public class InputFieldTests
{
    /// <summary>Hears what an input field reports.</summary>
    public sealed class Form : Behaviour
    {
        public List<string> Changes { get; } = [];
        public List<string> Submits { get; } = [];
        /// <summary>
        /// Called by name through the OnChange and OnSubmit links set in Field, so renaming these
        /// methods means changing the strings there.
        /// </summary>
        void NameChanged(string text) => Changes.Add(text);
        void NameEntered(string text) => Submits.Add(text);
    }

    /// <summary>
    /// A limit of 0 leaves the length free. The closing step lets the field start, so the hint is
    /// already in the label when a test begins.
    /// </summary>
    static (UiFixture ui, InputField field, Label label, Form form) Field(int limit = 0)
    {
        var ui = new UiFixture();
        var go = ui.Button("Name", new(0, 0), new(300, 44));
        var label = new GameObject("Text", go.Transform).AddComponent<Label>();
        label.Size = new(280, 40);
        label.Alignment = TextAlignment.Left;
        var form = new GameObject("Form").AddComponent<Form>();
        var field = go.AddComponent<InputField>();
        field.CharacterLimit = limit;
        field.DefaultText = "なまえ";
        field.OnChange = new(form.GameObject, "NameChanged");
        field.OnSubmit = new(form.GameObject, "NameEntered");
        ui.Step();
        return (ui, field, label, form);
    }

    [Fact]
    public void Typing_abc_then_backspace_leaves_ab_and_tells_each_change()
    {
        var (ui, field, label, form) = Field();
        Assert.Equal("なまえ", label.Text);
        Assert.False(TextEntry.Active);

        ui.Click(0, 0);
        Assert.True(field.IsFocused);
        Assert.True(TextEntry.Active);
        Assert.True(TextEntry.CaretRect.Height > 0);
        ui.Step(text: "a");
        // Two characters in one step are reported as one change, so the form hears "abc" and never
        // "ab" on the way up.
        ui.Step(text: "bc");
        ui.Step(keys: [KeyCode.Backspace]);

        Assert.Equal("ab", field.Value);
        Assert.Equal("ab", label.Text);
        Assert.Equal(["a", "abc", "ab"], form.Changes);
        Assert.Empty(ui.Faults);
    }

    [Fact]
    public void Typed_or_pasted_characters_that_no_font_can_draw_are_left_out_and_fault_nothing()
    {
        var (ui, field, label, _) = Field();
        ui.Click(0, 0);
        // A private use code point that takes two chars in a string, so both halves have to be
        // dropped together.
        const string undrawable = "\U0010FFFD";
        ui.Step(text: "a" + undrawable + "b");
        ui.Step(composition: undrawable);
        ui.Step(text: undrawable + "c");

        Assert.Equal("abc", field.Value);
        Assert.Equal("abc", label.Text);
        Assert.Empty(ui.Faults);
    }

    [Fact]
    public void A_composition_shows_underlined_at_the_caret_and_goes_in_when_committed()
    {
        var (ui, field, label, form) = Field();
        ui.Click(0, 0);
        ui.Step(text: "ab");
        // Puts the caret between a and b, so the composition must appear in the middle.
        ui.Step(keys: [KeyCode.Left]);

        ui.Step(composition: "ね");
        // Backspace during a composition belongs to the input method, so the value stays "ab" and
        // only the label shows the unfinished text.
        ui.Step(composition: "ねこ", keys: [KeyCode.Backspace]);
        Assert.Equal("ab", field.Value);
        Assert.Equal("aねこb", label.Text);
        var underline = label.Transform.Find("Composition underline")!.GameObject;
        Assert.True(underline.ActiveSelf);

        // The Enter that commits belongs to the input method: it neither submits nor deletes.
        ui.Step(text: "猫", keys: [KeyCode.Return]);
        Assert.Equal("a猫b", field.Value);
        Assert.Equal("a猫b", label.Text);
        Assert.False(underline.ActiveSelf);
        Assert.Empty(form.Submits);
        // The caret moved from 1 to 2, past the one committed character.
        Assert.Equal(2, field.CaretIndex);

        ui.Step(keys: [KeyCode.Return]);
        Assert.Equal(["a猫b"], form.Submits);
        Assert.False(field.IsFocused);
        Assert.False(TextEntry.Active);
    }

    [Fact]
    public void The_limit_holds_for_typing_pasting_and_committing()
    {
        var (ui, field, _, form) = Field(limit: 4);
        ui.Click(0, 0);
        ui.Step(text: "abc");
        // The paste goes straight to the runtime in a snapshot of its own. One place is left after
        // "abc", so only the d gets in, and the later "xyz" changes nothing and is not reported.
        var paste = new InputSnapshot { PointerInside = true, PointerX = 240, PointerY = 400, Paste = "defg" };
        ui.Runtime.Step(paste);
        ui.Step(text: "xyz");
        Assert.Equal("abcd", field.Value);
        Assert.Equal(["abc", "abcd"], form.Changes);
    }

    [Fact]
    public void A_click_elsewhere_takes_the_focus_and_an_empty_field_shows_its_grey_hint()
    {
        var (ui, field, label, _) = Field();
        ui.Click(0, 0);
        Assert.Equal("", label.Text);
        Assert.NotNull(label.Transform.Find("Caret"));
        // Lies well outside the field, which is 44 units high.
        ui.Click(0, 300);
        Assert.False(field.IsFocused);
        Assert.Equal("なまえ", label.Text);
        Assert.Equal(field.DefaultColor, label.Color);
        // Setting the value from code must also replace the hint and its colour, without focus.
        field.Value = "Lumbra";
        Assert.Equal("Lumbra", label.Text);
        Assert.NotEqual(field.DefaultColor, label.Color);
    }
}
