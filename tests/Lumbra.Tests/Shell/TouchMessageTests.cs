/*
 * Checks what one tap on a TouchMessage sets going: messages to other objects, a scene change and
 * a sound. Each test lets a second of engine time pass, wires a button to a Target that records
 * what it receives, and calls OnClick directly. Messages and the requested scene can be checked at
 * once, but the sound appears in Played only after a further Step.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

public class TouchMessageTests
{
    sealed class Target : Behaviour
    {
        public readonly List<string> Got = [];
        public void Take(string what) => Got.Add(what);
        /// <summary>
        /// Throws on purpose, to show that one broken handler does not stop the messages behind it.
        /// </summary>
        public void Fail(string _) => throw new InvalidOperationException("handler broke");
    }

    [Fact]
    public void A_tap_sends_each_message_in_order_then_changes_scene_then_sounds()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        // Discards the sounds of the first second, so what is found later comes from the tap.
        game.Played.Clear();
        var target = new GameObject("Target").AddComponent<Target>();
        // The target starts switched off; the tap must both switch it on and deliver its messages.
        target.GameObject.SetActive(false);
        var button = new GameObject("Button").AddComponent<TouchMessage>();
        button.sendObjects.Add(new(target.GameObject, nameof(Target.Take), "one"));
        // An entry without a target is passed over and the one after it is still sent.
        button.sendObjects.Add(new(null, nameof(Target.Take), "skipped"));
        button.sendObjects.Add(new(target.GameObject, nameof(Target.Take), "two"));
        button.nextSceneName = "B";
        button.OnClick();
        Assert.Equal(["one", "two"], target.Got);
        Assert.True(target.GameObject.ActiveSelf);
        Assert.Equal("B", game.Changer.nextSceneName);
        game.Step();
        Assert.Contains("se_touch_sound", game.Played);
    }

    [Fact]
    public void A_switched_off_button_ignores_taps_completely()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        game.Played.Clear();
        var target = new GameObject("Target").AddComponent<Target>();
        var button = new GameObject("Button").AddComponent<TouchMessage>();
        button.sendObjects.Add(new(target.GameObject, nameof(Target.Take), "one"));
        button.nextSceneName = "B";
        button.onClickFlag = false;
        button.OnClick();
        game.Step();
        Assert.Empty(target.Got);
        // An empty name means no scene change was requested, although the button names "B".
        Assert.Equal("", game.Changer.nextSceneName);
        Assert.Empty(game.Played);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_rest_of_the_tap_still_runs()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        var target = new GameObject("Target").AddComponent<Target>();
        var button = new GameObject("Button").AddComponent<TouchMessage>();
        button.sendObjects.Add(new(target.GameObject, nameof(Target.Fail), ""));
        button.sendObjects.Add(new(target.GameObject, nameof(Target.Take), "after"));
        // With this set, the tap asks for the running scene again: the changer gets "A" and the
        // button's own "B" is not used.
        button.nextSceneSame = true;
        button.nextSceneName = "B";
        button.OnClick();
        Assert.Equal(["after"], target.Got);
        Assert.Equal("A", game.Changer.nextSceneName);
        Assert.Contains(Diagnostics.Faults, f => f.Contains("handler broke"));
    }
}
