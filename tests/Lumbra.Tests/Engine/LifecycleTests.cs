/*
 * Pins down when the engine calls a behaviour's lifecycle methods, runs its routines, delivers its
 * messages and carries its object over a scene change. Each test makes its own EngineFixture,
 * builds objects in code and steps frames by hand. Recorder writes its calls to one static list,
 * so tests that read the list clear it first and then compare the exact order or count. Outside a
 * scene builder a behaviour wakes inside AddComponent, before a Tag can be set, so those first
 * entries carry an empty tag.
 */
using System.Collections;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders so that the order between objects can be read from one list. It
        /// outlives a test, hence the Clear at the start of those that use it.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Tag = "";
        protected override void Awake() => Calls.Add(Tag + ".Awake");
        protected override void OnEnable() => Calls.Add(Tag + ".OnEnable");
        protected override void Start() => Calls.Add(Tag + ".Start");
        protected override void Update() => Calls.Add(Tag + ".Update");
        protected override void LateUpdate() => Calls.Add(Tag + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Tag + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Tag + ".OnDestroy");
        public void Poke(string what) => Calls.Add(Tag + ".Poke:" + what);
        /// <summary>
        /// Started by name through SendMessage. The null waits for the next frame, and the second
        /// wait is measured in game time.
        /// </summary>
        public IEnumerator Steps()
        {
            Calls.Add(Tag + ".step1");
            yield return null;
            Calls.Add(Tag + ".step2");
            yield return new WaitForSeconds(0.1f);
            Calls.Add(Tag + ".step3");
        }
    }

    /// <summary>Switches another object on or off from its own OnDisable or OnEnable, as a closing panel does.</summary>
    sealed class Switcher : Behaviour
    {
        public GameObject? Other;
        public int Ons, Offs;
        protected override void OnEnable()
        {
            Ons++;
            // Runs inside the engine's own walk over the tree that is being switched, so that walk
            // has to cope with a nested one. Without an Other it does nothing.
            Other?.SetActive(true);
        }
        protected override void OnDisable()
        {
            Offs++;
            Other?.SetActive(false);
        }
    }

    [Fact]
    public void Switching_a_tree_off_and_on_reaches_every_behaviour_below_even_when_a_handler_switches_another_and_allocates_nothing()
    {
        var engine = new EngineFixture();
        var root = new GameObject("root");
        var switchers = new List<Switcher>();
        for (var i = 0; i < 3; i++)
        {
            var child = new GameObject("child" + i, root.Transform);
            // OnEnable runs here already, so Ons is 1 before the test switches anything.
            for (var j = 0; j < 2; j++) switchers.Add(new GameObject("leaf" + j, child.Transform).AddComponent<Switcher>());
        }
        var other = new GameObject("other").AddComponent<Switcher>();
        // Index 2 is the first leaf of the second child, so the nested switch happens in the
        // middle of the walk. The other object lies outside the root and can be reached only
        // through this handler.
        switchers[2].Other = other.GameObject;
        engine.Step();

        root.SetActive(false);
        Assert.All(switchers, s => Assert.Equal(1, s.Offs));
        Assert.Equal(1, other.Offs);
        root.SetActive(true);
        Assert.All(switchers, s => Assert.Equal(2, s.Ons));
        Assert.Equal(2, other.Ons);

        // Taken after one full round off and on, so one-time costs such as compiling the methods
        // and growing buffers are not counted. The counter covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One from AddComponent, one from the first round and 50 from the loop.
        Assert.All(switchers, s => Assert.Equal(52, s.Ons));
    }

    [Fact]
    public void A_scene_built_in_code_wakes_its_objects_after_the_builder_has_set_their_fields()
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        engine.Runtime.Scenes.Register("S", _ =>
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            // Logged between AddComponent and the setting of Tag. As "a.Awake" follows it and
            // carries the tag, waking waited until the builder had finished.
            Recorder.Calls.Add("built a");
            a.Tag = "a";
        });
        engine.Runtime.Scenes.LoadScene("S");
        engine.Step();
        engine.Step();
        // Start appears once, in the first frame and ahead of Update, and the second frame adds
        // only Update and LateUpdate.
        Assert.Equal(["built a", "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void Deactivating_and_destroying_call_disable_and_destroy_once_and_the_object_counts_as_missing()
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        r.Tag = "x";
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        // Destroy is put off until the step, so the object still counts as alive here and even
        // gets its Start, Update and LateUpdate in that last frame.
        Assert.True(EngineObject.IsAlive(go));
        engine.Step();
        Assert.False(EngineObject.IsAlive(go));
        Assert.False(EngineObject.IsAlive(r));
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            Recorder.Calls.Select(c => c[(c.IndexOf('.') + 1)..]));
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void A_behaviour_destroyed_while_its_scene_builds_or_before_its_first_frame_never_runs_and_the_rest_keep_their_order()
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        engine.Runtime.Scenes.Register("S", _ =>
        {
            foreach (var tag in new[] { "a", "gone in the build", "b" }) new GameObject(tag).AddComponent<Recorder>().Tag = tag;
            // The object has not woken yet but can already be found by name. Destroying it now
            // means it gets no call, not even OnDisable or OnDestroy.
            EngineObject.DestroyImmediate(GameObject.Find("gone in the build"));
        });
        engine.Runtime.Scenes.LoadScene("S");
        var late = new GameObject("late").AddComponent<Recorder>();
        late.Tag = "gone before its frame";
        EngineObject.DestroyImmediate(late.GameObject);
        new GameObject("c").AddComponent<Recorder>().Tag = "c";
        engine.Step();
        // Tags were set during the build, so any call to this behaviour would have carried its
        // tag.
        Assert.DoesNotContain(Recorder.Calls, c => c.StartsWith("gone in the build", StringComparison.Ordinal));
        // Its tag is set after it woke, so only its leaving carries the tag.
        Assert.Equal(["gone before its frame.OnDisable", "gone before its frame.OnDestroy"],
            Recorder.Calls.Where(c => c.StartsWith("gone before", StringComparison.Ordinal)));
        // The dot in the pattern keeps "a.LateUpdate" from matching. Objects from the scene run
        // before the one added afterwards.
        Assert.Equal(["a.Update", "b.Update", "c.Update"], Recorder.Calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)));
        Assert.Equal(3, Recorder.Calls.Count(c => c.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_waits_in_game_time()
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Tag = "r";
        // The method returns an IEnumerator, so the message starts it as a routine and runs it as
        // far as its first yield before returning.
        Assert.True(r.SendMessage("Steps"));
        Assert.Contains("r.step1", Recorder.Calls);
        engine.Step();
        Assert.Contains("r.step2", Recorder.Calls);
        // At 60 steps a second the wait of 0.1 seconds lasts six steps. Five are too few, and two
        // more make seven, so the test does not depend on rounding at the sixth.
        engine.Step(5);
        Assert.DoesNotContain("r.step3", Recorder.Calls);
        engine.Step(2);
        Assert.Contains("r.step3", Recorder.Calls);
    }

    [Fact]
    public void Messages_reach_methods_by_name_and_a_missing_receiver_is_no_error()
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        var go = new GameObject("m");
        go.AddComponent<Recorder>().Tag = "m";
        Assert.True(go.SendMessage("Poke", "hi"));
        // A name that no behaviour answers to gives false and leaves no entry among the faults.
        Assert.False(go.SendMessage("NoSuchMethod", "hi"));
        Assert.Contains("m.Poke:hi", Recorder.Calls);
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void Held_activation_keeps_a_scene_out_until_it_is_allowed_and_objects_kept_over_changes_survive()
    {
        var engine = new EngineFixture();
        engine.Runtime.Scenes.Register("A", _ => new GameObject("fromA"));
        engine.Runtime.Scenes.Register("B", _ => new GameObject("fromB"));
        engine.Runtime.Scenes.LoadScene("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);

        var op = engine.Runtime.Scenes.LoadSceneAsync("B");
        // Set before any step, so the new scene cannot take over first. Progress then rests at 0.9
        // and scene A stays in place.
        op.AllowSceneActivation = false;
        engine.Step(5);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.NotNull(GameObject.Find("fromA"));

        op.AllowSceneActivation = true;
        // One step after activation is allowed, the scenes change: A's object goes, B's is built
        // and the kept object remains.
        engine.Step();
        Assert.True(op.IsDone);
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    /// <summary>
    /// Three ways to keep a behaviour from running. It has already woken in AddComponent, so what
    /// has to wait is Start.
    /// </summary>
    [Theory]
    [InlineData("itself hidden")]
    [InlineData("moved under a hidden parent")]
    [InlineData("switched off")]
    public void A_behaviour_kept_out_of_sight_before_its_first_frame_starts_once_when_it_is_shown(string how)
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        r.Tag = "x";
        // Hide performs the hiding at once and hands back the matching way to show the object,
        // which is called after three idle frames. In the second case it is the parent that is
        // switched on, not the object itself.
        Action show = how switch
        {
            "itself hidden" => Hide(() => go.SetActive(false), () => go.SetActive(true)),
            "moved under a hidden parent" => Hide(() => go.Transform.SetParent(hidden.Transform), () => hidden.SetActive(true)),
            _ => Hide(() => r.Enabled = false, () => r.Enabled = true),
        };
        for (var i = 0; i < 3; i++) engine.Step();
        Assert.DoesNotContain("x.Start", Recorder.Calls);
        show();
        engine.Step();
        engine.Step();
        // Counts entries equal to "x.Start" and ignores the others, so the call was neither lost
        // nor repeated.
        Assert.Single(Recorder.Calls, "x.Start");
        Assert.Equal(2, Recorder.Calls.Count(c => c == "x.Update"));
    }

    /// <summary>
    /// The negative order puts its Update ahead of behaviours with the default order, which lets a
    /// window opened here still update in the same frame.
    /// </summary>
    [ExecutionOrder(-10)]
    sealed class Opener : Behaviour
    {
        public GameObject? Window;
        public bool Open;

        protected override void Update()
        {
            // Window must be assigned before Open is set. Later frames switch on a window that is
            // already on, which changes nothing.
            if (Open) Window!.SetActive(true);
        }
    }

    [Fact]
    public void Only_behaviours_with_a_frame_call_of_their_own_are_visited_and_a_closed_window_runs_none_until_it_opens()
    {
        var engine = new EngineFixture();
        Recorder.Calls.Clear();
        var screen = new GameObject("screen");
        for (var i = 0; i < 200; i++)
        {
            var part = new GameObject("part" + i, screen.Transform);
            part.AddComponent<Panel>();
            part.AddComponent<BoxCollider>();
        }
        var window = new GameObject("window");
        window.AddComponent<Recorder>().Tag = "window";
        var opener = new GameObject("opener").AddComponent<Opener>();
        opener.Window = window;
        // Gives the window's behaviour its Start now, so that Start is missing from the calls
        // expected when the window opens again.
        engine.Step();
        window.SetActive(false);
        // Cleared after the window is switched off, so its OnDisable does not count as a call from
        // a closed window.
        Recorder.Calls.Clear();
        engine.Step(3);
        Assert.Empty(Recorder.Calls);
        // The opener's Update and the window part's Update and LateUpdate; none of the 400 parts without either.
        Assert.Equal(3, engine.Runtime.VisitedBehaviours);

        // Opened during a frame by a behaviour that runs first: its part updates in that same frame.
        opener.Open = true;
        engine.Step();
        Assert.Equal(["window.OnEnable", "window.Update", "window.LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void An_object_is_active_in_the_tree_exactly_when_it_and_every_object_above_it_are_switched_on()
    {
        // Made for its effect alone; the test steps no frames and so needs no reference to it.
        _ = new EngineFixture();
        // A fixed seed makes the same moves in each run, so the step number in a failure message
        // can be reached again.
        var random = new Random(7);
        var objects = Enumerable.Range(0, 24).Select(i => new GameObject("o" + i)).ToList();
        // The plain definition to compare with: climb from the object to its root and fail at the
        // first one that is switched off.
        static bool Walked(GameObject go)
        {
            for (var t = go.Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
        for (var step = 0; step < 2000; step++)
        {
            var go = objects[random.Next(objects.Count)];
            if (random.Next(3) == 0)
                go.SetActive(!go.ActiveSelf);
            else
            {
                var parent = random.Next(6) == 0 ? null : objects[random.Next(objects.Count)].Transform;
                var loops = false;
                // Climbs from the new parent to its root. Meeting the object itself, or choosing
                // it as its own parent, would make a loop, so that move is left out.
                for (var p = parent; p is not null; p = p.Parent) loops |= p == go.Transform;
                if (!loops) go.Transform.SetParent(parent, worldPositionStays: random.Next(2) == 0);
            }
            // The whole set is checked after each change, since one switch or move can alter the
            // state of everything below it.
            foreach (var o in objects)
                Assert.True(Walked(o) == o.ActiveInHierarchy, $"step {step}: {o.Name}");
        }
    }

    static Action Hide(Action hide, Action show)
    {
        hide();
        return show;
    }
}
