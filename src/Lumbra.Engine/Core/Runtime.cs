namespace Lumbra.Engine;

/// <summary>What a host hands the engine: where content and data live, the clock and the random seed.</summary>
public sealed class EngineOptions
{
    public required string ContentRoot { get; init; }
    public required string DataPath { get; init; }
    /// <summary>The wall clock; tests hand in one they can move.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
    public int ScreenWidth { get; init; } = 480;
    public int ScreenHeight { get; init; } = 800;
    /// <summary>Faults fail the run (tests) rather than only being logged (play).</summary>
    public bool Strict { get; init; }
    /// <summary>Shows a web address in the system browser; none leaves links unopened (tests hand in a recorder).</summary>
    public Action<Uri>? OpenUrl { get; init; }
}

/// <summary>
/// The engine: knows no game and no window. The host feeds it input one fixed step at a time and takes a draw list
/// and sounds. One runtime is current per load context; making a new one resets the engine's statics.
/// </summary>
public sealed class Runtime
{
    static Runtime? current;

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime has been made.");
    public static bool Exists => current is not null;

    readonly DrawList drawList = new();
    readonly DrawContext drawContext;
    readonly List<Camera> cameraQueue = [];

    public Runtime(EngineOptions options)
    {
        current = this;
        Options = options;
        Time.Reset();
        Input.Reset();
        Camera.ResetAll();
        Screen.Width = options.ScreenWidth;
        Screen.Height = options.ScreenHeight;
        Diagnostics.Strict = options.Strict;
        Diagnostics.ClearFaults();
        Clock = options.Clock;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        DataPath = options.DataPath;
        Lifecycle = new Lifecycle();
        DestroyQueue = new DestroyQueue();
        Routines = new Routines();
        Textures = new TextureStore();
        Content = new ContentStore(options.ContentRoot, Textures);
        Glyphs = new GlyphPages(Textures);
        Audio = new AudioOut();
        Scenes = new SceneManager();
        drawContext = new DrawContext(drawList);
        Pointer = new PointerEvents(this);
    }

    public EngineOptions Options { get; }
    public SceneManager Scenes { get; }
    public TextureStore Textures { get; }
    public ContentStore Content { get; }
    /// <summary>The pages every opaque text draws its glyphs from.</summary>
    public GlyphPages Glyphs { get; }
    /// <summary>
    /// Opaque texts draw from the glyph pages, and quads of one texture join an earlier batch of it where nothing
    /// they overlap lies between. Off, every label paints a picture of its own and batches keep the drawing order:
    /// the plain way, which the same picture must come out of.
    /// </summary>
    public bool TextFromGlyphs { get; set; } = true;
    /// <inheritdoc cref="TextFromGlyphs"/>
    public bool MergeBatches { get; set; } = true;
    public AudioOut Audio { get; }
    /// <summary>The UI event system: pointer, wheel and keys to the objects under the pointer.</summary>
    public PointerEvents Pointer { get; }
    public TimeProvider Clock { get; }
    public Random Random { get; }
    public string DataPath { get; }
    public bool Paused { get; private set; }
    public bool QuitRequested { get; internal set; }

    internal Lifecycle Lifecycle { get; }
    internal DestroyQueue DestroyQueue { get; }
    internal Routines Routines { get; }
    internal List<BoxCollider> Colliders { get; } = [];

    /// <summary>Runs before the behaviours' Update: input dispatch to widgets.</summary>
    public event Action? EarlyUpdate;
    /// <summary>Runs after Update and routines, before LateUpdate: tweens and animation.</summary>
    public event Action? AfterUpdate;
    /// <summary>Runs last in a step, before removals: settings flushes, checks.</summary>
    public event Action? EndOfStep;

    public int LiveBehaviours => Lifecycle.LiveCount;

    /// <summary>
    /// How many behaviours the last step looked at for Update and LateUpdate: only those with a body for the call,
    /// so a screen of sprites, labels and colliders costs the loop nothing.
    /// </summary>
    public int VisitedBehaviours => Lifecycle.Visited;

    public void SetScreenSize(int width, int height)
    {
        Screen.Width = Math.Max(1, width);
        Screen.Height = Math.Max(1, height);
    }

    /// <summary>One fixed step of 1/60 second.</summary>
    public void Step(in InputSnapshot input)
    {
        current = this;
        Time.Advance();
        Input.Update(input, Screen.Height);
        Scenes.StepPending();
        Lifecycle.RunStarts();
        EarlyUpdate?.Invoke();
        Lifecycle.RunUpdates();
        Routines.StepAll();
        AfterUpdate?.Invoke();
        Lifecycle.RunLateUpdates();
        EndOfStep?.Invoke();
        DestroyQueue.EndOfFrame(Time.DeltaTime);
    }

    /// <summary>Minimising pauses: the host stops stepping and tells every behaviour.</summary>
    public void Pause(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        Lifecycle.Broadcast(b => b.RunOnApplicationPause(paused), "OnApplicationPause");
    }

    public void Focus(bool focused) =>
        Lifecycle.Broadcast(b => b.RunOnApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>Heard first when the game quits, before any behaviour's own quit notice (which may close files).</summary>
    public event Action? Quitting;

    /// <summary>The game's quit path: every behaviour hears it once.</summary>
    public void Quit()
    {
        Quitting?.Invoke();
        Lifecycle.Broadcast(static b => b.RunOnApplicationQuit(), "OnApplicationQuit");
        QuitRequested = true;
    }

    static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    // A comparison, not a comparer: sorting through an IComparer makes a delegate on every call.
    static readonly Comparison<Renderer> ByOrder = static (a, b) =>
    {
        var c = a.SortKey.CompareTo(b.SortKey);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.TreeOrder.CompareTo(b.TreeOrder);
    };

    /// <summary>Builds this frame's draw list. The list is reused: read it before the next call.</summary>
    public DrawList Render()
    {
        current = this;
        WorldCache.Begin();
        try
        {
            return BuildDrawList();
        }
        finally
        {
            WorldCache.End();
        }
    }

    /// <summary>
    /// Renderers whose bounds lie wholly outside the view (or their clipping) add nothing; on by default. Off, every
    /// renderer draws, which the same picture must come out of.
    /// </summary>
    public bool CullOffscreen { get; set; } = true;

    /// <summary>Room around the camera's view, in units, within which a renderer still draws.</summary>
    const float CullMargin = 32;

    DrawList BuildDrawList()
    {
        Glyphs.BeginFrame();
        drawContext.MergeBatches = MergeBatches;
        drawList.Clear();
        cameraQueue.Clear();
        // Indexed loops: a foreach over a read-only list interface allocates its enumerator.
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsActiveAndEnabled) cameraQueue.Add(cameras[i]);
        cameraQueue.Sort(ByDepth);
        var drawOrder = 0;
        foreach (var camera in cameraQueue)
        {
            var renderQueue = InDrawingOrder(camera);
            drawContext.BeginPass(camera, camera.PixelRect, camera.Projection);
            var view = ViewOf(camera);
            foreach (var r in renderQueue)
            {
                var clip = r.ClipRect;
                try
                {
                    if (!CullOffscreen || !OutOfSight(r, view, clip))
                    {
                        drawContext.SetClip(clip);
                        r.Draw(drawContext);
                    }
                }
                catch (Exception e)
                {
                    Diagnostics.Fault($"{r.GetType().Name} on '{r.GameObject.Name}' failed to draw: {e}");
                }
                r.DrawOrder = drawOrder++;
            }
            drawContext.EndPass();
        }
        return drawList;
    }

    static Rect ViewOf(Camera camera)
    {
        var at = camera.Transform.Position;
        var (w, h) = (camera.HalfWidth, camera.OrthographicSize);
        return new Rect(at.X - w, at.Y - h, 2 * w, 2 * h).Expanded(CullMargin);
    }

    /// <summary>
    /// Whether all the renderer would draw lies outside the view or its clipping. Its place in the drawing order is
    /// counted all the same (picking reads it), and one that cannot tell its bounds always draws.
    /// </summary>
    static bool OutOfSight(Renderer r, Rect view, Rect? clip)
    {
        if (r.WorldBounds is not { } bounds) return false;
        if (!bounds.Overlaps(view)) return true;
        return clip is { } c && !bounds.Overlaps(c.Expanded(CullMargin));
    }

    /// <summary>
    /// The renderers the camera draws this frame, in order. Those it sees are gathered from the trees again only when
    /// the trees have changed (<see cref="TreeVersion"/>) or the camera's layers have, and sorted again only then or
    /// when a sorting order or depth has changed; otherwise the last frame's order stands.
    /// </summary>
    List<Renderer> InDrawingOrder(Camera camera)
    {
        var gathered = camera.Gathered;
        var version = TreeVersion.Current;
        var fresh = gathered.Version != version || gathered.Mask != camera.CullingMask;
        if (fresh)
        {
            gathered.InTreeOrder.Clear();
            CollectScene(Scenes.Persistent, camera, gathered.InTreeOrder);
            var scenes = Scenes.Loaded;
            for (var i = 0; i < scenes.Count; i++) CollectScene(scenes[i], camera, gathered.InTreeOrder);
            gathered.Version = version;
            gathered.Mask = camera.CullingMask;
        }
        var inTree = gathered.InTreeOrder;
        if (gathered.Keys.Length < inTree.Count) gathered.Keys = new (int, int)[Math.Max(inTree.Count, gathered.Keys.Length * 2)];
        var keys = gathered.Keys;
        var resort = fresh;
        for (var i = 0; i < inTree.Count; i++)
        {
            var r = inTree[i];
            var key = (r.SortingOrder, r.Depth);
            if (keys[i] != key) resort = true;
            keys[i] = key;
            // A renderer seen by several cameras takes its place in the trees of the camera now sorting.
            r.SortKey = key.Item1;
            r.TreeOrder = i;
        }
        if (resort)
        {
            gathered.Sorted.Clear();
            gathered.Sorted.AddRange(inTree);
            gathered.Sorted.Sort(ByOrder);
        }
        return gathered.Sorted;
    }

    static void CollectScene(Scene scene, Camera camera, List<Renderer> into)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], camera, into);
    }

    static void Collect(GameObject go, Camera camera, List<Renderer> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (camera.Sees(go))
        {
            var components = go.ComponentsArray();
            for (var i = 0; i < components.Length; i++)
                if (components[i] is Renderer r && r.Enabled && !r.IsDestroyed && r.started) into.Add(r);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, camera, into);
    }
}

/// <summary>What a game may ask of the program around it.</summary>
public static class Application
{
    public static string PersistentDataPath => Runtime.Current.DataPath;
    public static bool IsPaused => Runtime.Current.Paused;

    /// <summary>Asks the host to end the program after this step.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>
    /// Hands a web address to the host's browser. Only a full http or https address goes; anything else (a file, a
    /// program, a bare word) is refused with a log line, since links may come from a server.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }
        if (Runtime.Current.Options.OpenUrl is not { } open)
        {
            Log.Info($"No browser to open {uri.AbsoluteUri}.");
            return false;
        }
        open(uri);
        return true;
    }
}
