using System.Numerics;

namespace Lumbra.Engine;

internal enum TweenKind { Move, Scale, Rotate, Fade, Color, Value }

/// <summary>
/// What a tween changes on its object, read and written as four numbers. Only the axes in the mask move; the
/// others keep whatever the object has, so an x tween and a y tween can run on one object side by side.
/// </summary>
internal sealed class TweenProperty(TweenKind kind, int axes, Vector4 valueFrom = default, Action<float>? valueSink = null)
{
    public const int X = 1, Y = 2, Z = 4, W = 8, XYZ = X | Y | Z, All = X | Y | Z | W;

    public TweenKind Kind { get; } = kind;
    public int Axes { get; } = axes;
    /// <summary>The last value a value tween produced, which its update message carries.</summary>
    public float LastValue { get; private set; } = valueFrom.X;

    public Vector4 Read(GameObject go, bool local) => Kind switch
    {
        TweenKind.Move => new(local ? go.Transform.LocalPosition : go.Transform.Position, 0),
        TweenKind.Scale => new(go.Transform.LocalScale, 0),
        TweenKind.Rotate => new(local ? go.Transform.LocalEulerAngles : WorldEuler(go.Transform), 0),
        TweenKind.Fade => new(ReadAlpha(go), 0, 0, 0),
        TweenKind.Color => go.GetComponent<Widget>() is { } w ? new(w.Color.R, w.Color.G, w.Color.B, w.Color.A) : Vector4.One,
        _ => valueFrom,
    };

    /// <summary>The goal with the axes outside the mask taken from the start.</summary>
    public Vector4 Merge(Vector4 start, Vector4 goal) => new(
        (Axes & X) != 0 ? goal.X : start.X, (Axes & Y) != 0 ? goal.Y : start.Y,
        (Axes & Z) != 0 ? goal.Z : start.Z, (Axes & W) != 0 ? goal.W : start.W);

    public float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);

    public void Write(GameObject go, bool local, Vector4 v)
    {
        var t = go.Transform;
        switch (Kind)
        {
            case TweenKind.Move:
                var p = Merge(new(local ? t.LocalPosition : t.Position, 0), v);
                if (local) t.LocalPosition = new(p.X, p.Y, p.Z);
                else t.Position = new(p.X, p.Y, p.Z);
                break;
            case TweenKind.Scale:
                var s = Merge(new(t.LocalScale, 0), v);
                t.LocalScale = new(s.X, s.Y, s.Z);
                break;
            case TweenKind.Rotate:
                var r = Merge(new(local ? t.LocalEulerAngles : WorldEuler(t), 0), v);
                var parentZ = local ? 0f : t.Parent?.WorldRotationZ ?? 0f;
                t.LocalEulerAngles = new(r.X, r.Y, r.Z - parentZ);
                break;
            case TweenKind.Fade:
                WriteAlpha(go, v.X);
                break;
            case TweenKind.Color:
                if (go.GetComponent<Widget>() is { } w) w.Color = new(v.X, v.Y, v.Z, v.W);
                break;
            default:
                LastValue = v.X;
                valueSink?.Invoke(v.X);
                break;
        }
    }

    static Vector3 WorldEuler(Transform t) => t.LocalEulerAngles with { Z = t.WorldRotationZ };

    // A panel fades everything under it; an object without one fades its own widget.
    static float ReadAlpha(GameObject go) =>
        go.GetComponent<Panel>() is { } p ? p.Alpha : go.GetComponent<Widget>()?.Alpha ?? 1f;

    static void WriteAlpha(GameObject go, float a)
    {
        if (go.GetComponent<Panel>() is { } p) p.Alpha = a;
        else if (go.GetComponent<Widget>() is { } w) w.Alpha = a;
    }
}
