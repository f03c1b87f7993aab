/*
 * Drives sprite animations through engine steps and reads the sprite's name after each stretch,
 * covering repeating, ordered and one-shot patterns, switching, stopping and a simpler timed list.
 * Setup puts a sprite, an animation and a listener on one object, Walk makes patterns of 0.1
 * seconds a frame, and Watch samples the name at that pace. Every test takes a single step first,
 * so that the animation starts and shows its first frame.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.display;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework.Display;

public class SpriteAnimationTests
{
    sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = [];
        public void WalkDone() => Heard.Add("walk done");
        public void ListDone() => Heard.Add("list done");
    }

    /// <summary>
    /// Frame names are the sprite name followed by a number from 1, so "walk" with four frames runs
    /// from walk1 to walk4.
    /// </summary>
    static SpriteAnimation.Pattern Walk(string name, int frames = 4, bool roop = false) => new()
    {
        patternName = name,
        spriteName = name,
        animationCount = frames,
        animationSpeed = 0.1f,
        roop = roop,
    };

    /// <summary>
    /// At least one pattern is needed, since the first one names the starting animation. The fields
    /// are filled in after the component is added but before any step, so they are in place when it
    /// starts.
    /// </summary>
    static (EngineFixture engine, SpriteAnimation animation, SpriteView sprite, Listener listener) Setup(params SpriteAnimation.Pattern[] patterns)
    {
        var engine = new EngineFixture();
        var go = new GameObject("dog");
        var sprite = go.AddComponent<SpriteView>();
        var animation = go.AddComponent<SpriteAnimation>();
        animation.sprite = sprite;
        animation.play = true;
        animation.patternList.AddRange(patterns);
        animation.initAnimation = patterns[0].patternName;
        return (engine, animation, sprite, go.AddComponent<Listener>());
    }

    // One name per 0.1 s, which is six steps.
    static List<string> Watch(EngineFixture engine, SpriteView sprite, int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            engine.Step(6);
            seen.Add(sprite.SpriteName);
        }
        return seen;
    }

    [Fact]
    public void A_repeating_walk_of_four_frames_shows_one_name_per_tenth_of_a_second_and_starts_again()
    {
        var (engine, _, sprite, _) = Setup(Walk("walk", roop: true));
        engine.Step(1);
        Assert.Equal("walk1", sprite.SpriteName);
        // These five steps complete the first six. The first sample then falls at step 12, or 0.2
        // s, which is why the list begins with walk3 and not walk2.
        engine.Step(5);
        Assert.Equal(["walk3", "walk4", "walk1", "walk2"], Watch(engine, sprite, 4));
    }

    [Fact]
    public void An_ordered_list_tells_each_pattern_s_end_then_holds_the_last_frame_and_tells_the_list_s_end_once()
    {
        var (engine, animation, sprite, listener) = Setup(Walk("walk", 2), Walk("sit", 2));
        // Only the first pattern reports its end, so the one other message heard must come from
        // the list itself.
        animation.patternList[0]!.finishObject = listener.GameObject;
        animation.patternList[0]!.finishSendMessage = nameof(Listener.WalkDone);
        animation.order = true;
        animation.finishObject = listener.GameObject;
        animation.finishSendMessage = nameof(Listener.ListDone);
        var finished = 0;
        animation.finish = () => finished++;
        engine.Step(1);
        var seen = Watch(engine, sprite, 6);
        // The samples fall at steps 7, 13, 19 and so on. Four frames of six steps are used up
        // after step 24, and from there sit2 stays.
        Assert.Equal(["walk2", "sit1", "sit2", "sit2", "sit2", "sit2"], seen);
        Assert.Equal(["walk done", "list done"], listener.Heard);
        Assert.Equal(1, finished);
        Assert.False(animation.play);
    }

    [Fact]
    public void An_ordered_list_that_repeats_alternates_its_patterns()
    {
        var (engine, animation, sprite, _) = Setup(Walk("walk", 1), Walk("sit", 1));
        animation.order = true;
        // This repeats the list as a whole; the patterns themselves do not repeat, or the first
        // would never give way to the second.
        animation.roop = true;
        engine.Step(1);
        Assert.Equal(["sit1", "walk1", "sit1", "walk1"], Watch(engine, sprite, 4));
    }

    [Fact]
    public void A_lone_pattern_that_does_not_repeat_holds_its_last_frame_instead_of_asking_for_frames_it_lacks()
    {
        var (engine, animation, sprite, _) = Setup(Walk("wave", 3));
        engine.Step(1);
        Assert.Equal(["wave2", "wave3", "wave3", "wave3", "wave3"], Watch(engine, sprite, 5));
        // The counter starts at 0, so resting on the third frame leaves it at 2.
        Assert.Equal(2, animation.animationCount);
    }

    [Fact]
    public void Switching_to_an_unknown_pattern_changes_nothing_and_stop_and_play_restart_from_the_first_frame()
    {
        var (engine, animation, sprite, _) = Setup(Walk("walk", roop: true), Walk("run", roop: true));
        engine.Step(1);
        Assert.Equal(1, animation.ChangeAnimation("run"));
        // The first frame of the new pattern shows at once, without a step in between.
        Assert.Equal("run1", sprite.SpriteName);
        Assert.Equal(0, animation.ChangeAnimation("fly"));
        Assert.Equal("run1", sprite.SpriteName);
        engine.Step(12);
        animation.Stop();
        engine.Step(30);
        Assert.Equal("run3", sprite.SpriteName);
        animation.Play();
        engine.Step(6);
        // The 30 steps while stopped would have been five frames, yet run3 stayed. Six steps after
        // Play show run2, so it began again at run1; carrying on from run3 would have given run4.
        Assert.Equal("run2", sprite.SpriteName);
    }

    [Fact]
    public void A_simple_animation_of_half_a_second_and_a_second_without_repeat_rests_on_its_second_picture()
    {
        var engine = new EngineFixture();
        var go = new GameObject("bee");
        var sprite = go.AddComponent<SpriteView>();
        var simple = go.AddComponent<SpriteSimpleAnimation>();
        simple.sprite = sprite;
        simple.play = true;
        // The null entries must be skipped, but they still count as places in the list, so the
        // second picture has index 3.
        simple.statusList.AddRange([null, new() { time = 0.5f, spriteName = "bee_1" }, null, new() { time = 1f, spriteName = "bee_2" }]);
        engine.Step(1);
        Assert.Equal("bee_1", sprite.SpriteName);
        engine.Step(30);
        Assert.Equal("bee_2", sprite.SpriteName);
        Assert.Equal(3, simple.currentIndex);
        engine.Step(600);
        Assert.Equal("bee_2", sprite.SpriteName);

        // Repeating is switched on after the animation has come to rest, and it must still wake.
        // Ten steps are well inside the 30 that bee_1 lasts.
        simple.roop = true;
        engine.Step(10);
        Assert.Equal("bee_1", sprite.SpriteName);
    }
}
