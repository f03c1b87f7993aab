/*
 * Checks the kit's buttons, tabs, captions, counters, badges and windows on a live engine. A test
 * builds widgets under the fixture's root, binds them by method name to a Screen component, and
 * sends pointer input through KitFixture. The results are read from two places: Screen.Got, which
 * lists the calls that arrived, and Diagnostics.Faults, where the engine and kit report misuse
 * instead of throwing.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Kit;

public class KitTests
{
    /// <summary>
    /// The receiver the widgets are bound to. Its methods are found by name, so a tab's index
    /// arrives as text.
    /// </summary>
    sealed class Screen : Behaviour
    {
        public readonly List<string> Got = [];
        public void Buy() => Got.Add("buy");
        public void ShowTab(string index) => Got.Add("tab " + index);
        public Button? Copied;

        /// <summary>Copies the very button whose tap is running, and taps the copy (a buyer of its own) at once.</summary>
        public void CopyAndTap()
        {
            // The search by name finds the button whose tap is still being sent, so the copy is
            // taken in the middle of a dispatch.
            Copied = EngineObject.Instantiate(GameObject.Find("Button Copy")!).GetComponent<Button>()!;
            // Without this the copy's tap would come back here and copy again; with it only Buy is
            // left on the copy.
            Copied.Tap.sendObjects.RemoveAll(e => e.methodName == nameof(CopyAndTap));
            Copied.Tap.OnClick();
        }
        /// <summary>
        /// Set by the test before the first click, since Bounce needs the row it belongs to.
        /// </summary>
        public Tabs? Row;
        /// <summary>Chooses the other tab whenever one is chosen: a loop through the row's own dispatch.</summary>
        public void Bounce(string index)
        {
            Got.Add("tab " + index);
            // Turns 1 into 0 and 0 into 1, so with two tabs each choice asks for the other one
            // while the first is still being sent.
            Row!.Select(1 - int.Parse(index, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void A_button_bound_to_a_method_its_target_lacks_fails_the_test()
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        // Nothing is clicked or stepped here: the wrong name has to be reported by Sends itself,
        // at the moment of binding.
        kit.Root.Button(Tone.Confirm, new("かう", "Buy")).Sends(screen, "Buyy");
        Assert.Contains(Diagnostics.Faults, f => f.Contains("Buyy"));
    }

    [Fact]
    public void A_tab_row_bound_to_a_missing_method_fails_the_test_too()
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        // The method is called ShowTab, so the extra letter must be reported as soon as the row is
        // bound.
        kit.Root.Tabs((0, 0), 400, "A", "B").Sends(screen, "ShowTabs");
        Assert.Contains(Diagnostics.Faults, f => f.Contains("ShowTabs"));
    }

    [Fact]
    public void Text_smaller_than_the_look_allows_fails_the_test()
    {
        var kit = new KitFixture();
        kit.Root.Label("tiny", fontSize: 12);
        // The fault quotes the label's text, which leads the reader to the offending label.
        Assert.Contains(Diagnostics.Faults, f => f.Contains("tiny"));
    }

    [Fact]
    public void A_button_reacts_to_a_click_and_shows_its_press_while_held()
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        var button = kit.Root.Button(Tone.Play, new("かう", "Buy"), at: (0, 100)).Sends(screen, nameof(Screen.Buy));
        kit.Step();
        // Press leaves the button held, so the pressed sprite, the squashed height and the hand
        // cursor can be read before any release.
        kit.Press(KitFixture.At(button));
        Assert.Equal("button_play_down", button.Face.SpriteName);
        Assert.True(button.Transform.LocalScale.Y < 1f);
        Assert.Equal(CursorShape.Hand, Lumbra.Engine.Cursor.Shape);
        kit.Click(KitFixture.At(button));
        // The held press and the full click together give one purchase, so holding the button does
        // not send again and again.
        Assert.Equal(["buy"], screen.Got);
        Assert.Equal("button_play", button.Face.SpriteName);
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void A_caption_moved_aside_for_an_icon_drops_straight_down_when_pressed_and_comes_back_to_its_place()
    {
        var kit = new KitFixture();
        var button = kit.Root.Button(Tone.Confirm, new("こうかんする", "Trade"), at: (0, 100), size: (240, 68)).ShiftCaption(14);
        var caption = button.CaptionLabel!.Transform;
        var rest = caption.LocalPosition;
        Assert.Equal(14f, rest.X);
        kit.Step();
        kit.Press(KitFixture.At(button));
        // X keeps the shift of 14 while only Y drops: the press must move the caption from its
        // shifted place, not from the button's centre.
        Assert.Equal((14f, true), (caption.LocalPosition.X, caption.LocalPosition.Y < rest.Y));
        kit.Click(KitFixture.At(button));
        // Compares the whole position with the one taken before the press, so no offset may be
        // left behind after the release.
        Assert.Equal(rest, caption.LocalPosition);
    }

    [Fact]
    public void A_small_or_disabled_button_keeps_a_target_of_44_units_and_a_disabled_one_ignores_clicks()
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        var button = kit.Root.Button(Tone.Disabled, "x", size: (30, 30)).Sends(screen, nameof(Screen.Buy));
        var box = button.GetComponent<BoxCollider>()!;
        // The button is drawn 30 by 30, but its collider must be widened to at least 44 each way.
        Assert.True(box.Size.X >= 44 && box.Size.Y >= 44);
        // The point lies 20 from the centre: outside the drawn half-width of 15, inside the
        // target's half-width of 22. The click therefore hits the button, and only the disabled
        // tone can stop it.
        kit.Click(KitFixture.At(button) + new Vector2(20, 0));
        Assert.Empty(screen.Got);
        button.SetTone(Tone.Confirm);
        // The same point now buys, which proves that the earlier silence came from the tone and
        // not from a missed target.
        kit.Click(KitFixture.At(button) + new Vector2(20, 0));
        Assert.Equal(["buy"], screen.Got);
    }

    [Fact]
    public void Captions_follow_the_language_setting()
    {
        var kit = new KitFixture();
        var button = kit.Root.Button(Tone.Second, new("もどる", "Back"));
        kit.Step();
        Assert.Equal("Back", button.CaptionLabel!.Text);
        // Only the setting changes; the existing caption has to notice it by itself within the
        // next step.
        Prefs.SetInt(MainManager.settingButtonLanguageKey, MainManager.languageJapanese);
        kit.Step();
        Assert.Equal("もどる", button.CaptionLabel.Text);
        // A caption given a new text, or whose label was written over, shows its own text again at the next frame.
        button.CaptionLabel.GetComponent<Caption>()!.Text = new("すすむ", "Next");
        kit.Step();
        Assert.Equal("すすむ", button.CaptionLabel.Text);
        // Writes to the label behind the caption's back; the caption must put its own text back on
        // the next step.
        button.CaptionLabel.Text = "x";
        kit.Step();
        Assert.Equal("すすむ", button.CaptionLabel.Text);
    }

    [Fact]
    public void Windows_of_any_size_keep_their_close_button_in_the_top_right_corner()
    {
        var kit = new KitFixture();
        foreach (var (w, h) in new[] { (300f, 240f), (440f, 600f) })
        {
            // The full name is needed because plain Kit means this test namespace here.
            var popup = Game.kit.Kit.Window(kit.Root, "T", (w, h), _ => { });
            var close = popup.window!.Transform.Find("Close")!;
            // The offset is 14 in from each edge: a window of 300 by 240 has its close button at
            // (136, 106), one of 440 by 600 at (206, 286).
            Assert.Equal(w / 2 - 14, close.LocalPosition.X);
            Assert.Equal(h / 2 - 14, close.LocalPosition.Y);
        }
    }

    [Fact]
    public void A_window_asked_to_close_while_it_opens_stays_open_and_the_back_key_still_closes_it()
    {
        var kit = new KitFixture();
        var popup = Game.kit.Kit.Window(kit.Root, "T", (300, 240), _ => { });
        kit.Step();
        popup.Open();
        kit.Step(3);
        // Three steps after Open the window is still opening, so this request must be dropped and
        // not kept for later; the 60 steps that follow would show a late close.
        popup.Close();
        kit.Step(60);
        Assert.True(popup.window!.ActiveSelf);
        // The window must still own the back key, or the refused close would leave it open with no
        // key to shut it.
        Assert.True(BackKey.Claimed);

        // Escape is down for this one step only, since the fixture's own steps carry no keys; the
        // next 60 let the closing run out.
        kit.Runtime.Step(new InputSnapshot { PointerInside = true, KeysPressed = [KeyCode.Escape] });
        kit.Step(60);
        Assert.False(popup.window.ActiveSelf);
        Assert.False(BackKey.Claimed);
    }

    [Fact]
    public void Choosing_a_tab_sends_its_index_and_shows_it_chosen()
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        var tabs = kit.Root.Tabs((0, 0), 400, new("コイン", "Coins"), new("ダイヤ", "Gems")).Sends(screen, nameof(Screen.ShowTab));
        kit.Step();
        // The row is 400 wide around x = 0, so its second half runs from 0 to 200 and x = 100 is
        // the middle of tab 1.
        kit.Click(new Vector2(100, 0));
        Assert.Equal(1, tabs.Selected);
        Assert.Equal(["tab 1"], screen.Got);
    }

    [Fact]
    public void A_counter_shows_its_number_with_thousands_and_a_badge_hides_at_zero()
    {
        var kit = new KitFixture();
        var coins = kit.Root.Counter("coin", (0, 0), 4820);
        var badge = kit.Root.Badge((0, 100), 2);
        kit.Step();
        Assert.Equal("4,820", coins.Number.Text);
        // Hiding happens in the setter: the check follows with no step between.
        badge.Count = 0;
        Assert.False(badge.GameObject.ActiveSelf);
        Assert.Empty(Diagnostics.Faults);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("counter")]
    [InlineData("tabs")]
    public void A_binding_that_leads_back_to_its_own_sender_is_told_once_and_the_game_goes_on(string kind)
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        Vector2 at;
        switch (kind)
        {
            case "button":
                var button = kit.Root.Button(Tone.Confirm, new("かう", "Buy"), at: (0, 100)).Sends(screen, nameof(Screen.Buy));
                // Adds the button's own tap as a second receiver after Buy, so each click buys
                // once and then tries to start itself again.
                button.Sends(button.Tap, nameof(TouchMessage.OnClick));
                at = KitFixture.At(button);
                break;
            case "counter":
                var counter = kit.Root.Counter("coin", (0, 100), 10).Sends(screen, nameof(Screen.Buy));
                // The same loop through the counter's plus button, whose tap message is handed to
                // the counter as a receiver.
                counter.Sends(counter.Plus!.GetComponent<TouchMessage>()!, nameof(TouchMessage.OnClick));
                at = KitFixture.At(counter.Plus!.Transform);
                break;
            default:
                screen.Row = kit.Root.Tabs((0, 0), 400, "A", "B").Sends(screen, nameof(Screen.Bounce));
                // Points at tab 1, whose choice makes Bounce ask for tab 0 from inside the same
                // dispatch.
                at = new Vector2(100, 0);
                break;
        }
        kit.Step();
        kit.Click(at);
        kit.Click(at);
        // Button and counter run Buy on both clicks before the loop is cut. The tab row reports
        // only the first click, as the second adds no further call.
        var expected = kind == "tabs" ? new[] { "tab 1" } : ["buy", "buy"];
        Assert.Equal(expected, screen.Got);
        // Two clicks run into the loop but one fault is allowed, so the report must not be
        // repeated; the next check rules out faults of another kind.
        Assert.Single(Diagnostics.Faults, f => f.Contains("back to itself"));
        Assert.Single(Diagnostics.Faults);
    }

    [Fact]
    public void A_copy_of_a_button_made_during_its_tap_is_a_button_of_its_own()
    {
        var kit = new KitFixture();
        var screen = kit.Root.GameObject.AddComponent<Screen>();
        // The order matters: CopyAndTap runs first and taps the copy, which buys, then the
        // original goes on to its own Buy.
        kit.Root.Button(Tone.Confirm, new("コピー", "Copy"), at: (0, 100)).Sends(screen, nameof(Screen.CopyAndTap)).Sends(screen, nameof(Screen.Buy));
        kit.Step();
        kit.Click(new Vector2(0, 100));
        Assert.Equal(["buy", "buy"], screen.Got);
        // The copy is tapped while the original is still sending, and this must not be taken for a
        // loop back to the sender.
        Assert.Empty(Diagnostics.Faults);
    }
}
