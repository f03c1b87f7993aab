/*
 * Checks that an animator samples its clips onto an object and its children, fires clip events and
 * moves between states. Setup() starts a runtime with two sprites and builds a dog with a child
 * called Face; Step() then advances time by 1/60 second a step. Clip tracks name their target by
 * path, where an empty path is the animator's own object. Expected values follow from the step
 * count, such as 30 steps for the middle of a one-second clip.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Motion;

public class AnimatorTests
{
    sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = [];
        public void Bounce(string note) => Heard.Add(note);
    }

    static (Runtime runtime, Animator animator, Listener listener, GameObject face) Setup()
    {
        var runtime = new TestContent(sprites: ["dog_1", "dog_2"]).Start();
        var dog = new GameObject("dog");
        var face = new GameObject("Face", dog.Transform);
        face.AddComponent<SpriteView>().SpriteName = "dog_1";
        // The listener sits on the same object as the animator, where clip events look for their
        // method.
        return (runtime, dog.AddComponent<Animator>(), dog.AddComponent<Listener>(), face);
    }

    static void Step(Runtime runtime, int steps)
    {
        for (var i = 0; i < steps; i++) runtime.Step(default);
    }

    [Fact]
    public void A_state_plays_its_clip_on_the_object_and_its_children_and_counts_normalised_time()
    {
        var (runtime, animator, _, face) = Setup();
        var jump = new AnimationClip(1f)
            .Position("", (0, Vector3.Zero), (1, new Vector3(0, 60, 0)))
            .Scale("Face", (0, 1f), (0.5f, 2f), (1, 1f))
            .Sprite("Face", (0, "dog_1"), (0.5f, "dog_2"))
            .Active("Face", (0, true), (0.9f, false));
        animator.AddState("Jump", jump);
        // The first state added becomes the current one without a call to Play.
        Assert.Equal("Jump", animator.CurrentState);
        Step(runtime, 30);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Equal(30, animator.Transform.LocalPosition.Y, 2);
        Assert.Equal(2, face.Transform.LocalScale.X, 2);
        Assert.Equal("dog_2", face.GetComponent<SpriteView>()!.SpriteName);
        // 90 steps make 1.5 rounds. The clip does not loop, so normalised time goes on counting
        // while the pose holds its last keys: Y 60 and Face switched off.
        Step(runtime, 60);
        Assert.Equal(1.5f, animator.NormalizedTime, 3);
        Assert.Equal(60, animator.Transform.LocalPosition.Y, 2);
        Assert.False(face.ActiveSelf);

        // The pose is applied at once, without a step: a quarter of 60 is 15. Face is switched on
        // again because its key at 0.9 has not been reached.
        animator.Play("Jump", 0.25f);
        Assert.Equal(15, animator.Transform.LocalPosition.Y, 2);
        Assert.True(face.ActiveSelf);
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void A_copy_of_a_playing_animator_moves_its_own_object_and_not_the_original()
    {
        var (runtime, animator, _, _) = Setup();
        animator.AddState("Rise", new AnimationClip(1f).Position("", (0, Vector3.Zero), (1, new Vector3(0, 60, 0))));
        var copy = EngineObject.Instantiate(animator.GameObject);
        // Stops the original, so any movement it showed would have come from the copy.
        animator.Controller = null;
        Step(runtime, 30);
        Assert.Equal(0, animator.Transform.LocalPosition.Y, 2);
        Assert.Equal(30, copy.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_clip_event_calls_its_method_by_name_once_per_round_and_a_finished_state_moves_on()
    {
        var (runtime, animator, listener, _) = Setup();
        var wag = new AnimationClip(0.5f, loop: true).Rotation("", (0, -10), (0.25f, 10), (0.5f, -10)).Event(0.25f, nameof(Listener.Bounce), "wag");
        var tap = new AnimationClip(0.2f).Scale("", (0, 0.9f), (0.2f, 1f)).Event(0, nameof(Listener.Bounce), "tap start").Event(0.2f, nameof(Listener.Bounce), "tap end");
        animator.Controller = new AnimatorController().AddState("Wag", wag).AddState("Tap", tap, speed: 2f, next: "Wag");
        // One second is two rounds of 0.5 seconds, with the event falling at 0.25 and 0.75.
        Step(runtime, 60);
        Assert.Equal(["wag", "wag"], listener.Heard);
        Assert.Equal(2f, animator.NormalizedTime, 3);

        listener.Heard.Clear();
        animator.Play("Tap");
        // At double speed the 0.2 second clip lasts 0.1 seconds, or six steps. Both the event at
        // time 0 and the one at the very end must fire before Wag takes over at its first key, -10
        // degrees.
        Step(runtime, 6);
        Assert.Equal(["tap start", "tap end"], listener.Heard);
        Assert.Equal("Wag", animator.CurrentState);
        Assert.Equal(-10, animator.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Asking_for_a_state_that_does_not_exist_is_a_fault_and_clearing_the_controller_stops_it()
    {
        var (runtime, animator, _, _) = Setup();
        animator.AddState("Idle", new AnimationClip(1f, loop: true).Position("", (0, Vector3.Zero), (1, Vector3.One)));
        // An unknown state is reported as a fault that names it; no exception reaches the caller.
        animator.Play("Run");
        Assert.Contains(Diagnostics.Faults, f => f.Contains("'Run'"));
        animator.Controller = null;
        Step(runtime, 30);
        Assert.Null(animator.CurrentState);
        // After 30 steps a running Idle would have stood halfway to (1, 1, 1), so zero shows that
        // nothing was played.
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
    }
}
