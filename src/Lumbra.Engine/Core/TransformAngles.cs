using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// World rotation as Euler angles in degrees. In a 2D view every angle turns about its own axis, so the world
/// angles are the local angles of the transform and its parents added up.
/// </summary>
public static class TransformAngles
{
    public static Vector3 GetEulerAngles(this Transform transform) =>
        transform.LocalEulerAngles + (transform.Parent is { } p ? p.GetEulerAngles() : Vector3.Zero);

    public static void SetEulerAngles(this Transform transform, Vector3 world) =>
        transform.LocalEulerAngles = world - (transform.Parent is { } p ? p.GetEulerAngles() : Vector3.Zero);
}
