using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.framework.utilities;

/// <summary>
/// One three-component value of a transform (world or local position, local scale, world or local angles),
/// read and written back whole, so that a per-axis change keeps the other two axes of the same value.
/// </summary>
public sealed class TransformTarget(Func<Transform, Vector3> get, Action<Transform, Vector3> set)
{
    public static readonly TransformTarget Position = new(t => t.Position, (t, v) => t.Position = v);
    public static readonly TransformTarget LocalPosition = new(t => t.LocalPosition, (t, v) => t.LocalPosition = v);
    public static readonly TransformTarget LocalScale = new(t => t.LocalScale, (t, v) => t.LocalScale = v);
    public static readonly TransformTarget EulerAngles = new(t => t.GetEulerAngles(), (t, v) => t.SetEulerAngles(v));
    public static readonly TransformTarget LocalEulerAngles = new(t => t.LocalEulerAngles, (t, v) => t.LocalEulerAngles = v);

    public const int X = 0;
    public const int Y = 1;
    public const int Z = 2;

    public Vector3 Get(Transform t) => get(t);

    public void Set(Transform t, float x, float y, float z) => set(t, new Vector3(x, y, z));

    public void SetAxis(Transform t, int axis, float value) => set(t, With(get(t), axis, value));

    public void Add(Transform t, float x, float y, float z) => set(t, get(t) + new Vector3(x, y, z));

    public void AddAxis(Transform t, int axis, float value)
    {
        var v = get(t);
        set(t, With(v, axis, Axis(v, axis) + value));
    }

    static float Axis(Vector3 v, int axis) => axis switch { X => v.X, Y => v.Y, _ => v.Z };

    static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        X => v with { X = value },
        Y => v with { Y = value },
        _ => v with { Z = value },
    };
}
