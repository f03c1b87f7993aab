/*
 * Holds destroy requests until EndOfFrame, which counts down their delays and hands the due ones
 * to RemoveNow, the method DestroyImmediate calls directly. RemoveNow takes down a whole object
 * tree or one component, and RemoveComponent tells the lifecycle of a behaviour before marking it
 * destroyed. An object queued twice is removed once, as RemoveNow skips what is already destroyed.
 */
namespace Lumbra.Engine;

/// <summary>Objects waiting to be removed: at the end of the frame, or when their delay in game seconds has run out.</summary>
internal sealed class DestroyQueue
{
    readonly List<(EngineObject obj, float remaining)> entries = [];

    public void Enqueue(EngineObject obj, float delaySeconds)
    {
        obj.IsDestroyPending = true;
        entries.Add((obj, Math.Max(0f, delaySeconds)));
    }

    public void EndOfFrame(float deltaTime)
    {
        if (entries.Count == 0) return;
        var due = new List<EngineObject>();
        // Backwards, so RemoveAt shifts only entries already visited; the Reverse below restores
        // request order.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (obj, remaining) = entries[i];
            // Tested before subtracting: a delay of 0.05 with frames of 0.02 falls to 0.03, 0.01,
            // -0.01 and is due on the fourth call.
            if (remaining <= 0f)
            {
                due.Add(obj);
                entries.RemoveAt(i);
            }
            else entries[i] = (obj, remaining - deltaTime);
        }
        due.Reverse();
        // Outside the loop, because a removal may enqueue more objects and so change entries.
        foreach (var obj in due) RemoveNow(obj);
    }

    /// <summary>How many removals have run: a count of objects taken earlier is still true while this stands.</summary>
    public long Removals { get; private set; }

    public void RemoveNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        Removals++;
        switch (obj)
        {
            case Transform:
                Diagnostics.Fault("A transform cannot be destroyed apart from its object.");
                return;
            case GameObject go:
                var all = go.Transform.SelfAndDescendants().ToArray();
                foreach (var g in all.Reverse())
                    foreach (var c in g.ComponentsArray().Reverse())
                        RemoveComponent(c, detach: false);
                go.Transform.DetachForDestroy();
                // Marked last, so lifecycle calls for the components still find their object not
                // destroyed.
                foreach (var g in all)
                {
                    g.IsDestroyed = true;
                    g.Transform.IsDestroyed = true;
                }
                break;
            case Component c:
                RemoveComponent(c, detach: true);
                break;
        }
    }

    static void RemoveComponent(Component c, bool detach)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (c is Behaviour b) Runtime.Current.Lifecycle.Destroyed(b);
        c.IsDestroyed = true;
        if (detach) c.GameObject.RemoveComponent(c);
    }
}
