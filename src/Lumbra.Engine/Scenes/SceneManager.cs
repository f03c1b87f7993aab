/*
 * Keeps the builders by name, the scenes now loaded and the loads still waiting. LoadScene builds
 * a scene at once, while LoadSceneAsync only queues an operation that StepPending, called once a
 * frame, later hands to LoadScene. Both ways end in the same build and the same SceneLoaded event.
 * The find methods search the loaded scenes in order and the persistent scene last.
 */
namespace Lumbra.Engine;

/// <summary>
/// Scenes by name. A scene is code: a builder registered under the name fills a fresh scene with objects.
/// Loading Single replaces every loaded scene but the persistent one; Additive adds a page beside them.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<Scene> loaded = [];
    readonly List<SceneLoadOperation> pending = [];

    /// <summary>Frames an asynchronous load takes before it can switch in, to mimic a real load.</summary>
    public const int AsyncLoadFrames = 2;

    internal SceneManager()
    {
        // Kept out of loaded, so neither a Single load nor UnloadScene reaches it.
        Persistent = new Scene("DontDestroyOnLoad");
        ActiveScene = new Scene("Boot");
        loaded.Add(ActiveScene);
    }

    public Scene Persistent { get; }
    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> Loaded => loaded;
    internal IEnumerable<Scene> All => loaded.Append(Persistent);

    /// <summary>Raised after a scene has been built and switched in.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);
    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>
    /// Additive loads can repeat a name; the scene loaded earliest is then the one found.
    /// </summary>
    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads at once, in this frame.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked before anything is unloaded, so an unknown name leaves the present scenes as
        // they were.
        if (!builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray()) Unload(s);
            // The glyphs of the screens gone start afresh: the new screen paints what it shows.
            Runtime.Current.Glyphs.Clear();
        }
        var scene = new Scene(name);
        loaded.Add(scene);
        TreeVersion.Changed();
        var previous = ActiveScene;
        // The builder sees its own scene as the active one, even in an Additive load, which hands
        // the role back afterwards.
        ActiveScene = scene;
        Runtime.Current.Lifecycle.BeginBuild();
        try
        {
            // A builder that throws is reported, not rolled back: the objects it had already added
            // stay in the scene.
            builder(scene);
        }
        catch (Exception e)
        {
            Diagnostics.Fault($"Building scene '{name}' failed: {e}");
        }
        // If the builder unloaded the previous scene, the new one stays active.
        if (mode == LoadSceneMode.Additive && previous.IsLoaded) ActiveScene = previous;
        Runtime.Current.Lifecycle.SceneBuilt(scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneLoadOperation(name, mode);
        pending.Add(op);
        return op;
    }

    public void UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is not null) Unload(scene);
    }

    void Unload(Scene scene)
    {
        // Walks a copy, since removing a root changes the list behind RootObjects.
        foreach (var root in scene.RootObjects.ToArray()) Runtime.Current.DestroyQueue.RemoveNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        // The last remaining scene takes over; when none is left an empty one is made and added
        // below, so ActiveScene is always among the loaded.
        if (ActiveScene == scene) ActiveScene = loaded.LastOrDefault() ?? new Scene("Empty");
        if (!loaded.Contains(ActiveScene)) loaded.Add(ActiveScene);
        TreeVersion.Changed();
    }

    internal void StepPending()
    {
        foreach (var op in pending.ToArray())
        {
            op.FramesWaited++;
            // With two frames to wait, progress reads 0.45 after the first step and 0.9 from the
            // second until the load is activated.
            op.Progress = Math.Min(0.9f, op.FramesWaited / (float)AsyncLoadFrames * 0.9f);
            if (op.FramesWaited < AsyncLoadFrames || !op.AllowSceneActivation) continue;
            // Taken off the list first, so an exception from a SceneLoaded handler cannot make the
            // next step load it again.
            pending.Remove(op);
            LoadScene(op.SceneName, op.Mode);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    internal IEnumerable<T> FindComponents<T>(bool includeInactive) where T : class
    {
        // Runs as the caller enumerates; the copies let the caller load scenes or remove roots
        // meanwhile.
        foreach (var scene in All.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
                    yield return c;
    }

    internal GameObject? FindObject(string nameOrPath, bool includeInactive)
    {
        // "/Menu/Panel/Ok" looks for a root named Menu and asks its transform for "Panel/Ok"; a
        // plain "Ok" matches an object at any depth.
        var path = nameOrPath.TrimStart('/');
        var slash = path.IndexOf('/');
        foreach (var scene in All)
            foreach (var root in scene.RootObjects)
            {
                if (slash >= 0)
                {
                    if (root.Name != path[..slash]) continue;
                    var t = root.Transform.Find(path[(slash + 1)..]);
                    if (t is not null && (includeInactive || t.GameObject.ActiveInHierarchy)) return t.GameObject;
                    continue;
                }
                foreach (var go in root.Transform.SelfAndDescendants())
                    if (go.Name == path && !go.IsDestroyed && (includeInactive || go.ActiveInHierarchy)) return go;
            }
        return null;
    }
}
