/*
 * Checks the two kinds of popup: MessageWindow, with its selectable motions, and Window, which
 * scales. Make builds a closed MessageWindow with a filter and one call in each of its finish
 * lists; the calls land in a Flow, whose list records what ran and in which order. A test opens or
 * closes the popup, plays at least the length of the motion and then compares the list with the
 * state of the objects. Finish calls run when a motion ends, so checking too early would find
 * none.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

public class PopupTests
{
    /// <summary>
    /// Receives the popups' finish calls. They are given by method name, so these methods are
    /// reached through nameof and need no direct caller.
    /// </summary>
    sealed class Flow : Behaviour
    {
        public readonly List<string> Calls = [];
        public MessageWindow? Next;
        public void Opened(string what) => Calls.Add("opened " + what);
        public void Closed(string what) => Calls.Add("closed " + what);
        public void OpenNext() => Next?.Open();
        /// <summary>
        /// Empties the list that is just being worked through, when Next is the popup that is
        /// closing.
        /// </summary>
        public void Forget(string _) => Next!.closeFinishMethodList.Clear();
    }

    static (ShellFixture game, MessageWindow popup, Flow flow) Make(MessageWindow.TweenType type = MessageWindow.TweenType.Scale)
    {
        var game = new ShellFixture();
        game.Seconds(1);
        var go = new GameObject("Popup");
        var popup = go.AddComponent<MessageWindow>();
        popup.openTweenType = popup.closeTweenType = type;
        popup.fillter = new GameObject("Filter");
        popup.fillter.SetActive(false);
        // The popup starts inactive, so an active object later proves that Open switched it on.
        go.SetActive(false);
        var flow = new GameObject("Flow").AddComponent<Flow>();
        popup.openFinishMethodList.Add(new Kest.CallMethod(flow.GameObject, nameof(Flow.Opened), "a"));
        popup.closeFinishMethodList.Add(new Kest.CallMethod(flow.GameObject, nameof(Flow.Closed), "a"));
        return (game, popup, flow);
    }

    [Theory]
    [InlineData(MessageWindow.TweenType.Scale)]
    [InlineData(MessageWindow.TweenType.Slide_Right)]
    [InlineData(MessageWindow.TweenType.Slide_Up)]
    [InlineData(MessageWindow.TweenType.Slide_Left)]
    [InlineData(MessageWindow.TweenType.Slide_Down)]
    [InlineData(MessageWindow.TweenType.OpenY)]
    public void Every_motion_opens_to_the_popup_s_place_and_closes_it_away_with_its_calls_in_order(MessageWindow.TweenType type)
    {
        var (game, popup, flow) = Make(type);
        // A place off the origin shows that a motion returns to the popup's own position and not
        // to zero.
        popup.Transform.LocalPosition = new Vector3(0, 40, 0);
        popup.Open();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(popup.fillterFlag);
        // The manager's display filter covers the screen while the popup moves and is gone when
        // the motion ends; the popup's own filter stays until it has closed.
        Assert.True(game.Main.DisplayFillterShown);
        game.Seconds(popup.tweenTime + 0.1f);
        Assert.Equal(["opened a"], flow.Calls);
        Assert.Equal(new Vector3(0, 40, 0), popup.Transform.LocalPosition);
        Assert.Equal(1f, popup.Transform.LocalScale.Y, 3);
        Assert.False(game.Main.DisplayFillterShown);

        popup.Close();
        // Close only starts the motion. The object has to stay active until the motion ends, or
        // nothing of it would be seen.
        Assert.True(popup.GameObject.ActiveSelf);
        game.Seconds(popup.tweenTime + 0.1f);
        Assert.Equal(["opened a", "closed a"], flow.Calls);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(popup.fillterFlag);
        game.AssertNoFaults();
    }

    [Fact]
    public void Opening_an_open_popup_runs_no_motion_and_no_calls()
    {
        var (game, popup, flow) = Make();
        popup.Open();
        game.Seconds(1);
        popup.Open();
        game.Seconds(1);
        Assert.Equal(["opened a"], flow.Calls);
    }

    /// <summary>
    /// Three frames are well inside the motion. Close then only clears openFlag: the opening runs
    /// to its end with its call, the object stays active and no close call follows.
    /// </summary>
    [Fact]
    public void A_close_during_the_opening_lets_the_opening_finish_and_remembers_the_close()
    {
        var (game, popup, flow) = Make();
        popup.Open();
        game.Step(3);
        popup.Close();
        game.Seconds(1);
        Assert.Equal(["opened a"], flow.Calls);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(popup.openFlag);
    }

    [Fact]
    public void A_popup_without_motion_runs_its_open_calls_and_arms_the_auto_close_in_the_same_frame()
    {
        var (game, popup, flow) = Make(MessageWindow.TweenType.None);
        popup.autoCloseTime = 1f;
        popup.Open();
        // No frame is played since Open, so both the call and the timer must come from Open
        // itself. The timer then closes the popup without any call to Close.
        Assert.Equal(["opened a"], flow.Calls);
        Assert.Equal(1f, popup.autoCloseTimer);
        Assert.True(popup.GameObject.ActiveSelf);
        game.Seconds(1.1f);
        Assert.Equal(["opened a", "closed a"], flow.Calls);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The scale of 0.8 is remembered at the first opening. The 2 set while the popup is closed is
    /// overwritten by the next motion, so a scale left over from a motion cannot become the new
    /// normal.
    /// </summary>
    [Fact]
    public void A_scaled_popup_always_returns_to_the_scale_it_had_at_its_first_motion()
    {
        var (game, popup, _) = Make();
        popup.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        popup.Open();
        game.Seconds(1);
        popup.Close();
        game.Seconds(1);
        popup.Transform.LocalScale = Vector3.One * 2;
        popup.Open();
        game.Seconds(1);
        Assert.Equal(0.8f, popup.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_close_call_may_open_the_next_popup_before_this_one_is_gone()
    {
        var (game, popup, flow) = Make();
        var next = new GameObject("Next").AddComponent<MessageWindow>();
        next.GameObject.SetActive(false);
        flow.Next = next;
        // This call stands behind "closed a" and runs while the first popup is still finishing.
        // Hiding the first must not touch the one just opened.
        popup.closeFinishMethodList.Add(new Kest.CallMethod(flow.GameObject, nameof(Flow.OpenNext)));
        popup.Open();
        game.Seconds(1);
        popup.Close();
        game.Seconds(1);
        Assert.True(next.GameObject.ActiveSelf);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_call_that_empties_its_own_list_stops_the_calls_behind_it()
    {
        var (game, popup, flow) = Make();
        flow.Next = popup;
        // Placed at index 0, Forget runs before "closed a" and removes it. Whatever works through
        // the list must therefore cope with it getting shorter between two calls.
        popup.closeFinishMethodList.Insert(0, new Kest.CallMethod(flow.GameObject, nameof(Flow.Forget)));
        popup.Open();
        game.Seconds(1);
        popup.Close();
        game.Seconds(1);
        Assert.Equal(["opened a"], flow.Calls);
    }

    [Fact]
    public void The_title_follows_the_text_language()
    {
        var (game, popup, _) = Make();
        popup.titleLabel = new GameObject("Title", popup.Transform).AddComponent<Label>();
        popup.titleJp = "おしらせ";
        popup.titleEn = "Notice";
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageEnglish);
        popup.Open();
        game.Step();
        Assert.Equal("Notice", popup.titleLabel.Text);
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageJapanese);
        // One frame is enough for an open popup to follow the setting; it need not be opened
        // again.
        game.Step();
        Assert.Equal("おしらせ", popup.titleLabel.Text);
    }

    [Fact]
    public void A_window_closed_when_the_language_changed_opens_with_its_title_in_the_new_language()
    {
        var game = new ShellFixture();
        var go = new GameObject("Popup");
        var popup = go.AddComponent<MessageWindow>();
        // With a separate frame object, closing hides that frame and the title inside it, so the
        // title is inactive when the language changes.
        popup.window = new GameObject("Frame", go.Transform);
        popup.titleLabel = new GameObject("Title", popup.window.Transform).AddComponent<Label>();
        popup.titleJp = "おしらせ";
        popup.titleEn = "Notice";
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageEnglish);
        popup.Open();
        game.Seconds(1);
        Assert.Equal("Notice", popup.titleLabel.Text);
        popup.Close();
        game.Seconds(1);
        Assert.False(popup.window.ActiveSelf);
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageJapanese);
        game.Step();
        popup.Open();
        // No frame is played after Open, so Open itself has to set the title; otherwise the old
        // language would show for a moment.
        Assert.Equal("おしらせ", popup.titleLabel.Text);
    }

    [Fact]
    public void The_scale_window_ignores_an_open_while_it_is_still_closing()
    {
        var game = new ShellFixture();
        var window = new GameObject("Result").AddComponent<Window>();
        var flow = new GameObject("Flow").AddComponent<Flow>();
        window.sendObjects.Add(new Window.SendObject { target = flow.GameObject, openCompleteSendMethod = nameof(Flow.Opened), closeCompleteSendMethod = nameof(Flow.Closed) });
        Assert.Equal(0f, window.Transform.LocalScale.Y);
        window.Open();
        game.Seconds(window.openCloseTime + 0.1f);
        window.Close();
        // The window is still closing, so this call is dropped and not kept for later. Only the
        // Open after the motion has ended takes effect, which is why the list holds two openings
        // and not three.
        window.Open();
        Assert.False(window.openFlag);
        game.Seconds(window.openCloseTime + 0.1f);
        window.Open();
        Assert.True(window.openFlag);
        game.Seconds(window.openCloseTime + 0.1f);
        Assert.Equal(["opened ", "closed ", "opened "], flow.Calls);
        Assert.True(window.GameObject.ActiveSelf);
    }
}
