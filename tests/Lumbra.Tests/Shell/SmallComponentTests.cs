/*
 * Checks four small shell components: the click relay, the tap animation, the changing
 * advertisement picture and the tween walk. Each test builds a ShellFixture first, so its objects
 * are made with scene "A" loaded, then calls the component directly or lets engine time pass.
 * Results are read from public state such as the animation controller, the sprite name or the
 * tween durations.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

public class SmallComponentTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = [];
        /// <summary>
        /// Joins the sender's name and index, so the text received proves which relay called: "Bet"
        /// with index 7 gives "Bet7".
        /// </summary>
        public void OnClick(TouchUtility from) => Got.Add(from.name + from.index);
    }

    /// <summary>
    /// Three clicks are sent in each case: a limit of 1 lets one through, -1 lets all three through
    /// and 0 lets none through.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 3)]
    [InlineData(0, 0)]
    public void A_classic_relay_passes_on_as_many_clicks_as_its_limit_allows(int limit, int relayed)
    {
        var game = new ShellFixture();
        var receiver = new GameObject("R").AddComponent<Receiver>();
        var relay = new GameObject("Bet").AddComponent<TouchUtility>();
        relay.limit = limit;
        relay.index = 7;
        relay.sendObjects[0].target = receiver.GameObject;
        for (var i = 0; i < 3; i++) relay.OnClick();
        Assert.Equal(Enumerable.Repeat("Bet7", relayed), receiver.Got);
        // Reading the click also clears it, so the second call returns false even after several
        // relayed clicks.
        Assert.Equal(relayed > 0, relay.GetClick());
        Assert.False(relay.GetClick());
    }

    [Fact]
    public void A_tap_animation_plays_only_after_a_press()
    {
        var game = new ShellFixture();
        var tap = new GameObject("B").AddComponent<ButtonTapAnimation>();
        // A release with no press before it must leave the controller unset; only the release that
        // follows a press selects tapAnim.
        tap.OnPress(false);
        Assert.Null(tap.anim!.Controller);
        tap.OnPress(true);
        Assert.Same(tap.downAnim, tap.anim.Controller);
        tap.OnPress(false);
        Assert.Same(tap.tapAnim, tap.anim.Controller);
        game.AssertNoFaults();
    }

    [Fact]
    public void The_promotion_dog_shows_its_second_frame_after_three_quarters_of_a_second_and_comes_back()
    {
        var game = new ShellFixture();
        var cat = new GameObject("Ad").AddComponent<ChangeCat>();
        cat.sprite = cat.GameObject.AddComponent<SpriteView>();
        game.Step();
        Assert.Matches("^ad_cat[1-5]_4$", cat.sprite.SpriteName);
        // 0.8 seconds lies just past the 0.75 second change. The second wait reaches about 1.6
        // seconds, past the change back at 1.5 and well before the next at 2.25.
        game.Seconds(0.8f);
        Assert.EndsWith("_5", cat.sprite.SpriteName);
        game.Seconds(0.8f);
        Assert.EndsWith("_4", cat.sprite.SpriteName);
    }

    [Fact]
    public void The_subtree_walk_visits_each_child_s_subtree_before_the_child_and_not_itself()
    {
        var game = new ShellFixture();
        var root = new GameObject("root").AddComponent<TweenManager>();
        var a = new GameObject("a", root.Transform);
        // The walk sets durations to 0, so a starting value of 5 tells reached tweens from
        // untouched ones. The child and grandchild end at 0, while the object handed to the walk
        // keeps its 5.
        new GameObject("a1", a.Transform).AddComponent<TweenPosition>().Duration = 5;
        a.AddComponent<TweenPosition>().Duration = 5;
        root.GameObject.AddComponent<TweenPosition>().Duration = 5;
        TweenManager.TweenSkipAll(root.GameObject);
        Assert.Equal(0f, a.GetComponent<TweenPosition>()!.Duration);
        Assert.Equal(0f, a.Transform.Find("a1")!.GameObject.GetComponent<TweenPosition>()!.Duration);
        Assert.Equal(5f, root.GetComponent<TweenPosition>()!.Duration);
    }
}
