/*
 * Spreads iterator bodies over frames. Start runs a body at once up to its first wait, and
 * StepAll, which Runtime.Step calls between Update and LateUpdate, advances the unfinished ones.
 * Each step asks the current wait's KeepWaiting and moves the body on only when that turns false.
 * Stopping or ending only sets IsDone; the list is purged at the end of StepAll.
 */
using System.Collections;

namespace Lumbra.Engine;

/// <summary>Something a routine can wait on; it is asked once a frame whether to keep waiting.</summary>
public abstract class YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>
    /// The deadline is fixed at construction, not at the yield: made at 2.0 with 0.5 seconds it
    /// ends at 2.5, and an instance yielded again later does not wait.
    /// </summary>
    readonly float until = Time.GameTime + seconds;
    public override bool KeepWaiting => Time.GameTime < until;
}

public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    readonly float until = Time.UnscaledTime + seconds;
    public override bool KeepWaiting => Time.UnscaledTime < until;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => condition();
}

/// <summary>A running routine. Yield null for the next frame, a <see cref="YieldInstruction"/>, another routine or an IEnumerator.</summary>
public sealed class Routine : YieldInstruction
{
    /// <summary>
    /// The innermost enumerator is on top; when it ends it is popped and the one that yielded it
    /// resumes within the same step.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();
    object? waitingOn;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }
    public override bool KeepWaiting => !IsDone;

    internal void Stop() => IsDone = true;

    /// <summary>Advances until the routine waits or ends.</summary>
    internal void Step()
    {
        if (IsDone) return;
        if (waitingOn is YieldInstruction y && y.KeepWaiting) return;
        if (waitingOn is SceneLoadOperation op && !op.IsDone) return;
        waitingOn = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Diagnostics.Fault($"A routine of {Owner.GetType().Name} on '{Owner.GameObject.Name}' threw: {e}");
                IsDone = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext, for instance by
            // deactivating its owner; what it yielded is then ignored.
            if (IsDone) return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case YieldInstruction wait when wait.KeepWaiting:
                    waitingOn = wait;
                    return;
                // A wait already over costs no frame, so WaitForSeconds(0) runs straight on.
                case YieldInstruction:
                    continue;
                case SceneLoadOperation load when !load.IsDone:
                    waitingOn = load;
                    return;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}

internal sealed class Routines
{
    readonly List<Routine> running = [];

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsDestroyed && owner.GameObject.ActiveInHierarchy)
        {
            // Listed before the first step, so a StopAll made from inside that step finds it.
            running.Add(r);
            r.Step();
        }
        else
        {
            Diagnostics.Fault($"A routine cannot start on the inactive object '{owner.GameObject.Name}'.");
            // Returned as done, so a routine that yields it is not held up.
            r.Stop();
        }
        return r;
    }

    public void Stop(Routine? r) => r?.Stop();

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    public void StepAll()
    {
        // Indexed because a step may start routines, which append to the list.
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            // A disabled owner's routine stays listed and resumes once enabled; deactivating the
            // object stops it through StopAll.
            if (!r.IsDone && r.Owner.IsActiveAndEnabled) r.Step();
        }
        running.RemoveAll(static r => r.IsDone);
    }
}
