/*
 * Pins down which copy wins, what becomes of duplicates and what a lookup returns for several
 * singleton bases, and then how the Android bridges reach their plugins. The nested classes give
 * each base a concrete type to work on. Tests create copies directly or inside a registered scene,
 * step the engine so that pending destruction takes effect, and then compare instances and
 * liveness. The two routes differ: a copy added directly runs its creation call at once, while
 * objects built by a scene run theirs after the scene has been built.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.plugins;
using Lumbra.Game.framework.singletons;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework;

public class SingletonTests
{
    sealed class RequestManager : DontDestroySingleton<RequestManager>
    {
        /// <summary>
        /// Marks the original copy, so that a later one taking its place would be noticed.
        /// </summary>
        public string label = "";
    }

    sealed class Counter : ComponentSingleton<Counter>;

    sealed class Loading : Kest.Singleton<Loading>;

    sealed class Registry : Kest.SingletonDontDestroy<Registry>;

    /// <summary>Asks for <see cref="Loading"/> in its own creation call, before the singleton's has run.</summary>
    sealed class EarlyAsker : Behaviour
    {
        public Loading? found;
        protected override void Awake() => found = Loading.Instance;
    }

    sealed class Database : AutoSingleton<Database>
    {
        /// <summary>
        /// Counts Init calls per copy, which shows whether a copy was ever taken as the instance.
        /// </summary>
        public int inits;
        public override void Init() => inits++;
    }

    /// <summary>
    /// Adds the component to a new object and returns the object, so that callers can destroy it or
    /// check whether it is alive.
    /// </summary>
    static GameObject With<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    [Fact]
    public void A_kept_manager_outlives_two_scene_loads_and_each_later_copy_destroys_its_object()
    {
        var engine = new EngineFixture();
        var scenes = engine.Runtime.Scenes;
        // The first manager is labelled, while the copies made by the later scenes keep an empty
        // label.
        scenes.Register("First", _ => With<RequestManager>("first").GetComponent<RequestManager>()!.label = "first");
        scenes.Register("Map", _ => With<RequestManager>("map copy"));
        scenes.Register("Stage", _ => With<RequestManager>("stage copy"));

        scenes.LoadScene("First");
        engine.Step();
        var first = RequestManager.Instance;
        foreach (var next in new[] { "Map", "Stage" })
        {
            scenes.LoadScene(next);
            engine.Step();
            Assert.Same(first, RequestManager.Instance);
            // Inactive objects are searched too, so a duplicate that was merely hidden would fail
            // the test.
            Assert.Null(GameObject.Find(next.ToLowerInvariant() + " copy", includeInactive: true));
        }
        Assert.Equal("first", first!.label);
        // The manager survives because its object now belongs to the persistent scene, not to the
        // one that created it.
        Assert.Equal(scenes.Persistent, first.GameObject.Scene);
    }

    [Fact]
    public void Of_two_managers_in_the_first_scene_the_one_the_search_finds_stays()
    {
        var engine = new EngineFixture();
        engine.Runtime.Scenes.Register("First", _ =>
        {
            With<RequestManager>("found first");
            With<RequestManager>("second");
        });
        engine.Runtime.Scenes.LoadScene("First");
        engine.Step();
        Assert.Equal("found first", RequestManager.Instance!.GameObject.Name);
        Assert.Null(GameObject.Find("second", includeInactive: true));
    }

    [Fact]
    public void A_singleton_found_by_an_earlier_lookup_stays_at_its_own_creation()
    {
        var engine = new EngineFixture();
        engine.Runtime.Scenes.Register("S", _ =>
        {
            // The asker is built first but still finds the singleton made after it, since creation
            // calls wait until the scene's objects exist. The singleton is therefore already the
            // known instance when its own creation call runs.
            new GameObject("asker").AddComponent<EarlyAsker>();
            With<Loading>("loading");
        });
        engine.Runtime.Scenes.LoadScene("S");
        engine.Step();
        var loading = GameObject.Find("loading")!.GetComponent<Loading>()!;
        Assert.Same(loading, GameObject.Find("asker")!.GetComponent<EarlyAsker>()!.found);
        // Finding itself registered as the instance must not make the singleton treat itself as a
        // duplicate and switch off.
        Assert.True(loading.Enabled);
        Assert.Same(loading, Loading.Instance);
    }

    [Fact]
    public void A_second_plain_singleton_disables_itself_and_loses_its_object_while_a_kept_one_survives_the_scene()
    {
        var engine = new EngineFixture();
        engine.Runtime.Scenes.Register("S", _ => { });
        var first = With<Loading>("first").GetComponent<Loading>()!;
        var second = With<Loading>("second").GetComponent<Loading>()!;
        var registry = With<Registry>("registry");
        // The duplicate is disabled within its creation call, but its object is removed later,
        // during the step.
        Assert.False(second.Enabled);
        engine.Step();
        Assert.False(EngineObject.IsAlive(second.GameObject));
        engine.Runtime.Scenes.LoadScene("S");
        // Loading a scene destroys the plain singleton immediately, without a step, while the kept
        // one remains the instance.
        Assert.False(EngineObject.IsAlive(first));
        Assert.True(EngineObject.IsAlive(registry));
        Assert.Same(registry.GetComponent<Registry>(), Registry.Instance);
    }

    [Fact]
    public void A_component_singleton_duplicate_removes_only_itself()
    {
        var engine = new EngineFixture();
        With<Counter>("first");
        var other = new GameObject("other");
        // The camera stands for unrelated components on the same object, which have to survive
        // when the duplicate counter is removed.
        other.AddComponent<Camera>();
        other.AddComponent<Counter>();
        engine.Step();
        Assert.True(EngineObject.IsAlive(other));
        Assert.Null(other.GetComponent<Counter>());
        Assert.NotNull(other.GetComponent<Camera>());
    }

    [Fact]
    public void After_the_instance_goes_every_lookup_searches_again_logs_and_gives_none()
    {
        var engine = new EngineFixture();
        using var log = new LogCapture();
        var manager = With<RequestManager>("manager");
        var loading = With<Loading>("loading");
        Assert.True(Loading.Exist);
        EngineObject.Destroy(manager);
        EngineObject.Destroy(loading);
        engine.Step();
        Assert.False(Loading.Exist);
        Assert.Null(RequestManager.Instance);
        Assert.Null(Loading.Instance);
        // The second lookup is deliberate: an empty result is not remembered, so each one searches
        // and logs again. That gives two messages for Loading and one for RequestManager, and
        // asking Exist adds none.
        Assert.Null(Loading.Instance);
        Assert.Equal(1, log.Count("RequestManagerは存在しません。"));
        Assert.Equal(2, log.Count("Loading is not exist."));
    }

    [Fact]
    public void An_auto_singleton_with_no_copy_makes_its_own_object_and_initialises_it()
    {
        var engine = new EngineFixture();
        using var log = new LogCapture();
        var db = Database.instance!;
        Assert.Equal("Temp Instance of " + typeof(Database).FullName, db.GameObject.Name);
        // At least one call is required, so the test allows Init to run more than once on the
        // instance.
        Assert.True(db.inits >= 1);
        Assert.Contains("Awaking: " + db.GameObject.Name, log.Lines);
        // A later copy is tolerated, unlike with the other bases: it stays alive but does not
        // become the instance, and its Init is not called.
        var second = With<Database>("second").GetComponent<Database>()!;
        Assert.True(EngineObject.IsAlive(second));
        Assert.Same(db, Database.instance);
        Assert.Equal(0, second.inits);
        // Quitting must not drop the instance or cause a new one to be made.
        engine.Runtime.Quit();
        engine.Step();
        Assert.Same(db, Database.instance);
    }

    /// <summary>
    /// Creation order decides here: the copy made first stays, and the later one takes its whole
    /// object with it.
    /// </summary>
    [Fact]
    public void Unique_objects_keep_the_first_copy_and_drop_later_ones_with_their_objects()
    {
        var engine = new EngineFixture();
        var first = With<UniqueObject>("first");
        var second = With<UniqueObject>("second");
        engine.Step();
        Assert.True(EngineObject.IsAlive(first));
        Assert.False(EngineObject.IsAlive(second));
    }

    // Each bridge has its own static handle, so every case uses a bridge of its own.
    sealed class AppExitDialog : DontDestroyAndroidSingleton<AppExitDialog>;
    /// <summary>
    /// No plugin is registered under this name, so this bridge covers the missing plugin case.
    /// </summary>
    sealed class DialogManager : DontDestroyAndroidSingleton<DialogManager>;

    /// <summary>
    /// A plain object in place of the native plugin. Its methods are looked up by name, and Fail
    /// throws so that an exception inside the plugin can be tested.
    /// </summary>
    sealed class ExitPlugin
    {
        public readonly List<string> shown = [];
        public void Show(string title) => shown.Add(title);
        public int Add(int a, int b) => a + b;
        public void Fail() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_bridge_reaches_the_plugin_named_like_itself_and_every_failure_gives_false_or_the_default()
    {
        _ = new EngineFixture();
        using var log = new LogCapture();
        var plugin = new ExitPlugin();
        // The lookup name is the package followed by the bridge's class name, so it has to match
        // AppExitDialog exactly.
        PluginBridge.Register(PluginBridge.PluginPackage + ".AppExitDialog", plugin);

        Assert.True(AppExitDialog.CallStaticAction("Show", "Quit?"));
        Assert.Equal(["Quit?"], plugin.shown);
        // The first value after the method name is the default, not an argument: 2 and 3 are added
        // to give 5, and -1 would signal a failure.
        Assert.Equal(5, AppExitDialog.CallStaticFunc("Add", -1, 2, 3));
        // The text "2" does not fit an int parameter, so the call fails, logs once and returns the
        // default.
        Assert.Equal(-1, AppExitDialog.CallStaticFunc("Add", -1, "2", 3));
        Assert.Equal(1, log.Count(AppExitDialog.CallFuncFailed));
        Assert.False(AppExitDialog.CallStaticAction("Fail"));
        Assert.False(AppExitDialog.CallStaticAction("NoSuchMethod"));
        // A method that throws and a method that does not exist are reported with the same
        // message, hence two entries.
        Assert.Equal(2, log.Count(AppExitDialog.CallFailed));

        Assert.False(DialogManager.CallStaticAction("Show", "x"));
        Assert.Equal("", DialogManager.CallStaticFunc("Name", ""));
        // Each call on a bridge without a plugin logs the missing name again, once for the action
        // and once for the function.
        Assert.Equal(2, log.Count(PluginBridge.PluginPackage + ".DialogManagerは存在しません。"));
        Assert.Null(DialogManager.GetPlugin("com.example.Missing"));
        Assert.Contains("com.example.Missingは存在しません。", log.Lines);
    }
}
