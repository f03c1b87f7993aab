using System.Numerics;

namespace Lumbra.Engine;

/// <summary>What a tween repeats: nothing, the same run again, or there and back.</summary>
public enum TweenLoop { None, Loop, PingPong }

/// <summary>How a stopped tween leaves its object.</summary>
public enum TweenEnd
{
    /// <summary>Where the stop found it.</summary>
    Freeze,
    /// <summary>Back at the values it started from.</summary>
    Rewind,
    /// <summary>At the values it was heading for.</summary>
    Complete,
}

/// <summary>
/// One running tween of the <see cref="Tween"/> library. The factory methods return it so that a caller can set it
/// up in one expression: <c>Tween.ScaleTo(go, Vector3.One, 0.5f).Local().Ease(EaseType.EaseOutBack).OnComplete(go, nameof(Done))</c>.
/// Its start values are read when it starts to move (after its delay), so set-up in the same frame always applies.
/// </summary>
public sealed class ActiveTween
{
    // Steps of 1/60 s do not add up exactly in floats: half a second is 30 steps, not 31.
    const float RoundingSlack = 1e-4f;

    readonly TweenProperty property;
    readonly Vector4 goal;
    readonly bool relative;
    NamedCall onStart, onUpdate, onComplete;
    Action? completeAction;
    float duration, delay, elapsed, speed;
    bool started;
    Vector4 from, to;

    internal ActiveTween(GameObject target, TweenProperty property, Vector4 goal, float duration, bool relative)
    {
        Target = target;
        this.property = property;
        this.goal = goal;
        this.duration = duration;
        this.relative = relative;
    }

    public GameObject Target { get; }
    public bool IsLocal { get; private set; } = true;
    public EaseType EaseType { get; private set; } = EaseType.EaseOutExpo;
    public TweenLoop LoopType { get; private set; }
    public bool IgnoresTimeScale { get; private set; }
    public float Duration => duration;
    /// <summary>False once it has completed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;
    /// <summary>True once its delay is over and it has read its start values.</summary>
    public bool HasStarted => started;
    internal TweenKind Kind => property.Kind;
    internal int Axes => property.Axes;

    public ActiveTween Local() { IsLocal = true; return this; }
    public ActiveTween World() { IsLocal = false; return this; }
    public ActiveTween Ease(EaseType ease) { EaseType = ease; return this; }
    public ActiveTween Ease(string easeName) { EaseType = Lumbra.Engine.Ease.Parse(easeName); return this; }
    public ActiveTween Delay(float seconds) { delay = Math.Max(0f, seconds); return this; }
    public ActiveTween Loop(TweenLoop loop) { LoopType = loop; return this; }
    public ActiveTween IgnoreTimeScale(bool ignore = true) { IgnoresTimeScale = ignore; return this; }

    /// <summary>Moves at this many units (degrees for rotation) a second instead of taking a fixed time.</summary>
    public ActiveTween Speed(float unitsPerSecond) { speed = unitsPerSecond; return this; }

    /// <summary>Sends the named message (with the parameter) to the target object when the tween begins to move.</summary>
    public ActiveTween OnStart(GameObject receiver, string methodName, object? parameter = null) { onStart = new(receiver, methodName, parameter); return this; }

    /// <summary>Sends the named message every step; a value tween sends its current value, other tweens the parameter.</summary>
    public ActiveTween OnUpdate(GameObject receiver, string methodName, object? parameter = null) { onUpdate = new(receiver, methodName, parameter); return this; }

    /// <summary>Sends the named message once, after the last step has been applied. A looping tween never completes by itself.</summary>
    public ActiveTween OnComplete(GameObject receiver, string methodName, object? parameter = null) { onComplete = new(receiver, methodName, parameter); return this; }

    public ActiveTween OnComplete(Action action) { completeAction = action; return this; }

    /// <summary>Ends this tween now; see <see cref="TweenEnd"/>. The completion runs only when asked for.</summary>
    public void Stop(TweenEnd end = TweenEnd.Freeze, bool runCompletion = false)
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (started && EngineObject.IsAlive(Target))
        {
            if (end == TweenEnd.Rewind) property.Write(Target, IsLocal, from);
            else if (end == TweenEnd.Complete) property.Write(Target, IsLocal, to);
        }
        else if (end == TweenEnd.Complete && EngineObject.IsAlive(Target))
        {
            Begin();
            property.Write(Target, IsLocal, to);
        }
        if (runCompletion) Finish();
    }

    /// <summary>Dropped without a word: a newer tween took over the same property.</summary>
    internal void Supersede() => IsRunning = false;

    internal void Step(TweenEngine engine)
    {
        if (!EngineObject.IsAlive(Target)) { IsRunning = false; return; }
        if (!Target.ActiveInHierarchy) return;
        var dt = IgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > RoundingSlack) return;
            dt = -delay;
            delay = 0f;
        }
        if (!started)
        {
            engine.SupersedeOthers(this);
            Begin();
            onStart.Send();
        }
        elapsed += dt;
        var progress = duration <= 0f ? 1f : elapsed / duration;
        var done = LoopType == TweenLoop.None && progress >= 1f - RoundingSlack;
        Apply(done ? 1f : Phase(progress));
        if (property.Kind == TweenKind.Value) onUpdate.Send(property.LastValue);
        else onUpdate.Send();
        if (!done) return;
        IsRunning = false;
        Finish();
    }

    void Begin()
    {
        started = true;
        from = property.Read(Target, IsLocal);
        to = relative ? from + goal : property.Merge(from, goal);
        if (speed > 0f) duration = property.Distance(from, to) / speed;
    }

    float Phase(float progress)
    {
        if (LoopType == TweenLoop.None) return progress;
        var cycle = MathF.Floor(progress);
        var t = progress - cycle;
        return LoopType == TweenLoop.PingPong && ((int)cycle & 1) == 1 ? 1f - t : t;
    }

    void Apply(float t)
    {
        var e = Lumbra.Engine.Ease.Evaluate(EaseType, t);
        property.Write(Target, IsLocal, from + (to - from) * e);
    }

    void Finish()
    {
        onComplete.Send();
        if (completeAction is null) return;
        try
        {
            completeAction();
        }
        catch (Exception e)
        {
            Diagnostics.Fault($"A tween's completion on '{Target.Name}' threw: {e}");
        }
    }
}

/// <summary>A message by method name to an object, kept until a tween's moment comes; a missing receiver is no error.</summary>
readonly record struct NamedCall(GameObject? Receiver, string? MethodName, object? Parameter)
{
    public void Send() => Send(Parameter);

    public void Send(object? argument)
    {
        if (Receiver is null || string.IsNullOrEmpty(MethodName)) return;
        Messages.Send(Receiver, MethodName, argument);
    }
}
