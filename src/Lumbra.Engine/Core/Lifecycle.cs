using System.Reflection;

namespace Lumbra.Engine;

/// <summary>Runs a behaviour earlier or later than others each frame; lower runs first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Calls the engine's methods on behaviours in a defined order and keeps the per-frame list.</summary>
internal sealed class Lifecycle
{
    // A set: a screen of thousands of behaviours is destroyed one behaviour at a time, and the frame's order comes
    // from the keys, not from this.
    readonly HashSet<Behaviour> live = [];
    List<Behaviour> startQueue = [];
    readonly List<Behaviour> buildQueue = [];
    readonly Dictionary<Behaviour, (int order, long seq)> keys = [];
    // Read for every component added; runtimes of other load contexts share it, so reading takes no lock.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> OrderCache = new();
    bool dirty;
    long sequence;
    int building;

    public int LiveCount => live.Count;

    static int OrderOf(Type t) =>
        OrderCache.GetOrAdd(t, static type => type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);

    public void BeginBuild() => building++;

    public void SceneBuilt(Scene scene)
    {
        if (building > 0) building--;
        if (building > 0) return;
        var queued = buildQueue.ToArray();
        buildQueue.Clear();
        foreach (var b in queued) Activate(b);
    }

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        keys[b] = (OrderOf(b.GetType()), sequence++);
        if (building > 0) buildQueue.Add(b);
        else Activate(b);
    }

    void Activate(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (!b.awoken)
        {
            b.awoken = true;
            live.Add(b);
            dirty = true;
            Call(b, static x => x.RunAwake(), "Awake");
        }
        if (b.Enabled && !b.enabledCalled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            b.enabledCalled = true;
            Call(b, static x => x.RunOnEnable(), "OnEnable");
            // Queued twice at most (off and on again before its first frame): the second look finds it started.
            if (!b.started) startQueue.Add(b);
        }
    }

    void Deactivate(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        Call(b, static x => x.RunOnDisable(), "OnDisable");
    }

    public void EnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (building > 0 && !b.awoken) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b);
    }

    // The lists of objects that a switch on or off walks, kept for the next switch: an OnEnable or OnDisable may
    // switch other objects while a walk is under way, and each of those walks takes a list of its own.
    readonly Stack<List<GameObject>> spareWalks = new();

    public void HierarchyActivationChanged(GameObject root, bool isActive)
    {
        // The tree as it stood at the switch, whatever the handlers do to it on the way.
        var walk = spareWalks.Count > 0 ? spareWalks.Pop() : [];
        root.Transform.GatherSelfAndDescendants(walk);
        try
        {
            for (var i = 0; i < walk.Count; i++)
            {
                var go = walk[i];
                if (isActive && !go.ActiveInHierarchy) continue;
                foreach (var c in go.ComponentsArray())
                {
                    if (c is not Behaviour b || b.IsDestroyed) continue;
                    if (isActive)
                    {
                        if (building > 0 && !b.awoken) continue;
                        Activate(b);
                    }
                    else
                    {
                        Deactivate(b);
                        Runtime.Current.Routines.StopAll(b);
                    }
                }
            }
        }
        finally
        {
            walk.Clear();
            spareWalks.Push(walk);
        }
    }

    public void Destroyed(Behaviour b)
    {
        Deactivate(b);
        if (b.awoken) Call(b, static x => x.RunOnDestroy(), "OnDestroy");
        live.Remove(b);
        keys.Remove(b);
        // Left in the start and build queues, which pass over a destroyed behaviour: taking it out of a long
        // queue would cost a search per behaviour.
        dirty = true;
        Runtime.Current.Routines.StopAll(b);
    }

    public void RunStarts()
    {
        // A Start may add components whose Start then runs in this same pass: the queue is taken a batch at a time,
        // in order, so that a scene with many waiting behaviours costs one look at each, not a shift of the queue.
        while (startQueue.Count > 0)
        {
            (startQueue, startBatch) = (startBatch, startQueue);
            foreach (var b in startBatch)
            {
                if (b.IsDestroyed || b.started) continue;
                if (!b.IsActiveAndEnabled)
                {
                    // One that was switched off properly is queued again when it comes back on; only one that went
                    // out of sight without that (moved under a hidden parent) is looked at again next frame.
                    if (b.enabledCalled) PendStart(b);
                    continue;
                }
                b.started = true;
                if (b is Renderer) TreeVersion.Changed();
                Call(b, static x => x.RunStart(), "Start");
            }
            startBatch.Clear();
        }
        if (deferred.Count > 0)
        {
            startQueue.AddRange(deferred);
            deferred.Clear();
            deferredSet.Clear();
        }
    }

    readonly List<Behaviour> deferred = [];
    readonly HashSet<Behaviour> deferredSet = [];
    List<Behaviour> startBatch = [];
    void PendStart(Behaviour b) { if (deferredSet.Add(b)) deferred.Add(b); }

    // The frame's order, made again whenever a behaviour wakes or goes, in storage kept from one making to the
    // next: a screen that switches on a branch for the first time (a ball's first drop, an effect's first show)
    // makes no garbage for it. The keys are unique, so the sort gives one order.
    List<Behaviour> FrameList()
    {
        if (!dirty) return frameList;
        dirty = false;
        var n = live.Count;
        if (sortItems.Length < n)
        {
            var size = Math.Max(n, sortItems.Length * 2);
            sortItems = new Behaviour[size];
            sortKeys = new (int, long)[size];
        }
        var i = 0;
        foreach (var b in live)
        {
            sortItems[i] = b;
            sortKeys[i] = keys.TryGetValue(b, out var k) ? k : (0, 0);
            i++;
        }
        Array.Sort(sortKeys, sortItems, 0, n);
        frameList.Clear();
        updateList.Clear();
        lateList.Clear();
        for (i = 0; i < n; i++)
        {
            var b = sortItems[i];
            frameList.Add(b);
            var calls = FrameCalls.Of(b.GetType());
            if (calls.Update) updateList.Add(b);
            if (calls.LateUpdate) lateList.Add(b);
        }
        // The lists hold the order; the scratch lets go of its behaviours, which may be destroyed before the next sort.
        Array.Clear(sortItems, 0, n);
        return frameList;
    }

    Behaviour[] sortItems = [];
    (int, long)[] sortKeys = [];
    readonly List<Behaviour> frameList = [];
    // Only behaviours that have an Update (or LateUpdate) of their own are visited each frame: a screen holds
    // thousands of sprites, labels and colliders that have none.
    readonly List<Behaviour> updateList = [];
    readonly List<Behaviour> lateList = [];

    /// <summary>How many behaviours the last step looked at for its Update and LateUpdate calls.</summary>
    public int Visited { get; private set; }

    public void RunUpdates()
    {
        FrameList();
        Visited = updateList.Count;
        // Indexed: a behaviour woken on the way joins next frame, when the lists are made again.
        for (var i = 0; i < updateList.Count; i++)
            if (Runs(updateList[i])) Call(updateList[i], static x => x.RunUpdate(), "Update");
    }

    public void RunLateUpdates()
    {
        FrameList();
        Visited += lateList.Count;
        for (var i = 0; i < lateList.Count; i++)
            if (Runs(lateList[i])) Call(lateList[i], static x => x.RunLateUpdate(), "LateUpdate");
    }

    // Whatever is active and enabled has had its OnEnable, so the flag alone turns away the parts of closed windows
    // and hidden branches.
    static bool Runs(Behaviour b) => b.enabledCalled && b.started && b.IsActiveAndEnabled;

    public void Broadcast(Action<Behaviour> call, string what)
    {
        foreach (var b in FrameList().ToArray())
            if (!b.IsDestroyed) Call(b, call, what);
    }

    static void Call(Behaviour b, Action<Behaviour> call, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Diagnostics.Fault($"{b.GetType().Name}.{what} on '{b.GameObject.Name}' threw: {e}");
        }
    }
}
