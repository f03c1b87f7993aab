using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// The tweening library: moves, scales, turns, fades and tints scene objects over time, and runs plain values.
/// Every factory starts a tween at once and returns it for set-up (<see cref="ActiveTween"/>): local space, the ease
/// "easeOutExpo", no delay and no loop unless told otherwise. Tweens step once a frame after the behaviours' Update,
/// only while their object is active; a destroyed object's tweens end silently. A tween that starts to move takes
/// over from an older one changing the same thing on the same object.
/// </summary>
public static class Tween
{
    const int X = TweenProperty.X, Y = TweenProperty.Y, Z = TweenProperty.Z, XYZ = TweenProperty.XYZ;

    public static ActiveTween MoveTo(GameObject target, Vector3 position, float time) => Make(target, TweenKind.Move, XYZ, position, time);

    /// <summary>Moves only the given axes: <c>Tween.MoveTo(window, 0.5f, x: 0)</c>.</summary>
    public static ActiveTween MoveTo(GameObject target, float time, float? x = null, float? y = null, float? z = null) =>
        Make(target, TweenKind.Move, Mask(x, y, z), new Vector3(x ?? 0, y ?? 0, z ?? 0), time);

    public static ActiveTween MoveBy(GameObject target, Vector3 amount, float time) => Make(target, TweenKind.Move, XYZ, amount, time, relative: true);

    /// <summary>Moves to a position given in the parent's units, whatever space the tween is set to.</summary>
    public static ActiveTween MoveLocal(GameObject target, Vector3 localPosition, float time) => MoveTo(target, localPosition, time).Local();

    public static ActiveTween ScaleTo(GameObject target, Vector3 scale, float time) => Make(target, TweenKind.Scale, XYZ, scale, time);

    public static ActiveTween ScaleTo(GameObject target, float time, float? x = null, float? y = null, float? z = null) =>
        Make(target, TweenKind.Scale, Mask(x, y, z), new Vector3(x ?? 0, y ?? 0, z ?? 0), time);

    public static ActiveTween ScaleBy(GameObject target, Vector3 amount, float time) => Make(target, TweenKind.Scale, XYZ, amount, time, relative: true);

    /// <summary>Turns to an angle in degrees about the view axis (positive is anticlockwise).</summary>
    public static ActiveTween RotateTo(GameObject target, float degrees, float time) => Make(target, TweenKind.Rotate, Z, new Vector3(0, 0, degrees), time);

    public static ActiveTween RotateBy(GameObject target, float degrees, float time) => Make(target, TweenKind.Rotate, Z, new Vector3(0, 0, degrees), time, relative: true);

    /// <summary>Fades the object's panel, or its widget when it has no panel.</summary>
    public static ActiveTween FadeTo(GameObject target, float alpha, float time) => Start(new ActiveTween(target, new TweenProperty(TweenKind.Fade, X), new Vector4(alpha, 0, 0, 0), time, false));

    /// <summary>Tints the object's widget.</summary>
    public static ActiveTween ColorTo(GameObject target, Color color, float time) =>
        Start(new ActiveTween(target, new TweenProperty(TweenKind.Color, TweenProperty.All), new Vector4(color.R, color.G, color.B, color.A), time, false));

    /// <summary>
    /// Runs a number from one value to another on behalf of an object; each step hands the value to the sink and
    /// to the update message (<see cref="ActiveTween.OnUpdate"/>), if set.
    /// </summary>
    public static ActiveTween ValueTo(GameObject owner, float from, float to, float time, Action<float>? sink = null) =>
        Start(new ActiveTween(owner, new TweenProperty(TweenKind.Value, X, new Vector4(from, 0, 0, 0), sink), new Vector4(to, 0, 0, 0), time, false));

    /// <summary>Whether any tween, moving or still waiting out its delay, runs on the object.</summary>
    public static bool IsRunning(GameObject target) => Engine.CountOn(target) > 0;

    /// <summary>Tweens running anywhere.</summary>
    public static int Count => Engine.CountOn(null);

    public static int CountOn(GameObject target) => Engine.CountOn(target);

    /// <summary>Ends every tween on the object; the caller chooses where it leaves the object and whether completions run.</summary>
    public static void Stop(GameObject target, TweenEnd end = TweenEnd.Freeze, bool runCompletion = false) => Engine.Stop(target, end, runCompletion);

    public static void StopAll(TweenEnd end = TweenEnd.Freeze, bool runCompletion = false) => Engine.Stop(null, end, runCompletion);

    static int Mask(float? x, float? y, float? z) => (x is null ? 0 : X) | (y is null ? 0 : Y) | (z is null ? 0 : Z);

    static ActiveTween Make(GameObject target, TweenKind kind, int axes, Vector3 goal, float time, bool relative = false) =>
        Start(new ActiveTween(target, new TweenProperty(kind, axes), new Vector4(goal, 0), time, relative));

    static ActiveTween Start(ActiveTween tween)
    {
        Engine.Add(tween);
        return tween;
    }

    static TweenEngine? engine;

    // One library per engine runtime: a new runtime (a new game, a new test) starts with no tweens.
    static TweenEngine Engine
    {
        get
        {
            var runtime = Runtime.Current;
            if (engine?.Owner != runtime) engine = new TweenEngine(runtime);
            return engine;
        }
    }
}

/// <summary>The running tweens of one runtime, stepped after the behaviours' Update.</summary>
internal sealed class TweenEngine
{
    readonly List<ActiveTween> running = [];

    public TweenEngine(Runtime owner)
    {
        Owner = owner;
        owner.AfterUpdate += Step;
    }

    public Runtime Owner { get; }

    public void Add(ActiveTween tween) => running.Add(tween);

    void Step()
    {
        // Tweens started by a completion in this pass begin moving next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
            if (running[i].IsRunning) running[i].Step(this);
        running.RemoveAll(static t => !t.IsRunning);
    }

    public void SupersedeOthers(ActiveTween newcomer)
    {
        if (newcomer.Kind == TweenKind.Value) return;
        foreach (var t in running)
            if (t != newcomer && t.IsRunning && t.HasStarted && t.Target == newcomer.Target && t.Kind == newcomer.Kind && (t.Axes & newcomer.Axes) != 0)
                t.Supersede();
    }

    public int CountOn(GameObject? target)
    {
        var n = 0;
        foreach (var t in running)
            if (t.IsRunning && (target is null || t.Target == target)) n++;
        return n;
    }

    public void Stop(GameObject? target, TweenEnd end, bool runCompletion)
    {
        foreach (var t in running.ToArray())
            if (t.IsRunning && (target is null || t.Target == target)) t.Stop(end, runCompletion);
    }
}
