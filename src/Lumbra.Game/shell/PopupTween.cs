/*
 * Scales or moves one object over time and then sends a named message to a receiver. The static
 * starters take the object's present pose as the start and pass it to Begin, which reuses or adds
 * a PopupTween on the object. Update then advances the clock, bends the progress through Curve and
 * has Apply write the result. A caller therefore puts the object in its start pose before it calls
 * a starter.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.shell;

public enum PopupEase { Linear, OutBack, InBack }

/// <summary>
/// The one motion a popup runs on its window at a time: a local scale or a local move along one axis, with an
/// ease, ending in a named message to a receiver. Steps with the scaled game clock.
/// </summary>
public sealed class PopupTween : Behaviour
{
    enum Channel { Scale, ScaleY, MoveX, MoveY }

    const float BackOvershoot = 1.70158f;

    Channel channel;
    Vector3 from;
    Vector3 to;
    float duration;
    float elapsed;
    PopupEase ease;
    GameObject? receiver;
    string onComplete = "";

    public bool Running { get; private set; }

    /// <summary>Whether a popup motion is running on the object.</summary>
    public static bool IsRunning(GameObject go) => go.GetComponent<PopupTween>() is { Running: true };

    public static void Scale(GameObject go, Vector3 to, float seconds, PopupEase ease, GameObject receiver, string onComplete) =>
        Begin(go, Channel.Scale, go.Transform.LocalScale, to, seconds, ease, receiver, onComplete);

    public static void ScaleY(GameObject go, float y, float seconds, PopupEase ease, GameObject receiver, string onComplete) =>
        Begin(go, Channel.ScaleY, go.Transform.LocalScale, go.Transform.LocalScale with { Y = y }, seconds, ease, receiver, onComplete);

    public static void MoveX(GameObject go, float x, float seconds, PopupEase ease, GameObject receiver, string onComplete) =>
        Begin(go, Channel.MoveX, go.Transform.LocalPosition, go.Transform.LocalPosition with { X = x }, seconds, ease, receiver, onComplete);

    public static void MoveY(GameObject go, float y, float seconds, PopupEase ease, GameObject receiver, string onComplete) =>
        Begin(go, Channel.MoveY, go.Transform.LocalPosition, go.Transform.LocalPosition with { Y = y }, seconds, ease, receiver, onComplete);

    static void Begin(GameObject go, Channel channel, Vector3 from, Vector3 to, float seconds, PopupEase ease, GameObject receiver, string onComplete)
    {
        // The component is reused, so a motion begun while another runs replaces it, and the
        // replaced one's message is not sent.
        var t = go.GetComponent<PopupTween>() ?? go.AddComponent<PopupTween>();
        t.channel = channel;
        t.from = from;
        t.to = to;
        // A zero or negative time becomes 0: the next Update finishes the motion, and the division
        // by duration there is skipped.
        t.duration = Math.Max(0f, seconds);
        t.elapsed = 0f;
        t.ease = ease;
        t.receiver = receiver;
        t.onComplete = onComplete;
        t.Running = true;
    }

    protected override void Update()
    {
        if (!Running) return;
        elapsed += Time.DeltaTime;
        var done = elapsed >= duration;
        Apply(done ? 1f : Curve(ease, elapsed / duration));
        if (!done) return;
        // Cleared before the message, so that the receiver can begin a new motion from it; cleared
        // afterwards, it would stop that new motion at once.
        Running = false;
        if (IsAlive(receiver)) receiver!.SendMessage(onComplete);
    }

    void Apply(float k)
    {
        // Lerp does not clamp, which the back curves need. OutBack peaks near 1.1, so a move from
        // 480 to 0 passes to about -48 before it settles at 0.
        var v = Vector3.Lerp(from, to, k);
        var t = Transform;
        t.LocalScale = channel switch
        {
            Channel.Scale => v,
            Channel.ScaleY => t.LocalScale with { Y = v.Y },
            _ => t.LocalScale,
        };
        // The axes that are not animated are written back with their present values, so a slide
        // along X leaves Y and Z alone.
        t.LocalPosition = channel switch
        {
            Channel.MoveX => t.LocalPosition with { X = v.X },
            Channel.MoveY => t.LocalPosition with { Y = v.Y },
            _ => t.LocalPosition,
        };
    }

    /// <summary>The standard easing curves: back overshoots past the end (out) or before the start (in).</summary>
    public static float Curve(PopupEase ease, float t) => ease switch
    {
        PopupEase.OutBack => 1f + (BackOvershoot + 1f) * MathF.Pow(t - 1f, 3) + BackOvershoot * MathF.Pow(t - 1f, 2),
        PopupEase.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        _ => t,
    };
}
