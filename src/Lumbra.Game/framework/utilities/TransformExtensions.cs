/*
 * Lets callers write per-axis changes as if they were members of the engine's Transform, for
 * example transform.AddPositionX(1). Each extension only picks a TransformTarget and, for single
 * axes, an axis constant; the target then does the work on the transform. Nothing is stored here
 * and nothing is returned, so calls cannot be chained. Kest.TransformCustom has the same
 * operations as ordinary static methods, and a change to one set should be repeated in the other.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.utilities;

namespace KS;

/// <summary>
/// The per-axis transform operations as extensions of the transform. For each of world position, local position, local scale, world angles and local angles:
/// set all three, set one axis keeping the other two, add to all three, add to one axis.
/// The transform must be live.
/// </summary>
public static class TransformExtensions
{
    /// <summary>
    /// World coordinates. An instance method of Transform with a matching signature would win over
    /// this extension, so adding one to the engine type would silently redirect callers.
    /// </summary>
    public static void SetPosition(this Transform transform, float x, float y, float z) => TransformTarget.Position.Set(transform, x, y, z);
    /// <summary>
    /// Sets x alone: at world position (1, 2, 3), transform.SetPositionX(5) leads to (5, 2, 3).
    /// </summary>
    public static void SetPositionX(this Transform transform, float x) => TransformTarget.Position.SetAxis(transform, TransformTarget.X, x);
    public static void SetPositionY(this Transform transform, float y) => TransformTarget.Position.SetAxis(transform, TransformTarget.Y, y);
    public static void SetPositionZ(this Transform transform, float z) => TransformTarget.Position.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Relative to the current world position, so two calls with (1, 0, 0) move the transform by 2
    /// along x.
    /// </summary>
    public static void AddPosition(this Transform transform, float x, float y, float z) => TransformTarget.Position.Add(transform, x, y, z);
    /// <summary>
    /// Takes the distance to add, not the new coordinate: from x = 4, passing 3 gives 7.
    /// </summary>
    public static void AddPositionX(this Transform transform, float x) => TransformTarget.Position.AddAxis(transform, TransformTarget.X, x);
    public static void AddPositionY(this Transform transform, float y) => TransformTarget.Position.AddAxis(transform, TransformTarget.Y, y);
    public static void AddPositionZ(this Transform transform, float z) => TransformTarget.Position.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// The local counterpart of SetPosition; the LocalPosition target is the only difference
    /// between the two bodies.
    /// </summary>
    public static void SetLocalPosition(this Transform transform, float x, float y, float z) => TransformTarget.LocalPosition.Set(transform, x, y, z);
    /// <summary>
    /// Sets a local coordinate, so passing one read from a world position mixes the two spaces.
    /// </summary>
    public static void SetLocalPositionX(this Transform transform, float x) => TransformTarget.LocalPosition.SetAxis(transform, TransformTarget.X, x);
    public static void SetLocalPositionY(this Transform transform, float y) => TransformTarget.LocalPosition.SetAxis(transform, TransformTarget.Y, y);
    public static void SetLocalPositionZ(this Transform transform, float z) => TransformTarget.LocalPosition.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Offsets are added to the local coordinates, so they count in local space and not along the
    /// world axes.
    /// </summary>
    public static void AddLocalPosition(this Transform transform, float x, float y, float z) => TransformTarget.LocalPosition.Add(transform, x, y, z);
    public static void AddLocalPositionX(this Transform transform, float x) => TransformTarget.LocalPosition.AddAxis(transform, TransformTarget.X, x);
    public static void AddLocalPositionY(this Transform transform, float y) => TransformTarget.LocalPosition.AddAxis(transform, TransformTarget.Y, y);
    public static void AddLocalPositionZ(this Transform transform, float z) => TransformTarget.LocalPosition.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// Takes absolute factors, so calling it twice with the same values has the same effect as
    /// calling it once.
    /// </summary>
    public static void SetLocalScale(this Transform transform, float x, float y, float z) => TransformTarget.LocalScale.Set(transform, x, y, z);
    /// <summary>
    /// To keep a scale uniform, set all three axes together through SetLocalScale instead.
    /// </summary>
    public static void SetLocalScaleX(this Transform transform, float x) => TransformTarget.LocalScale.SetAxis(transform, TransformTarget.X, x);
    public static void SetLocalScaleY(this Transform transform, float y) => TransformTarget.LocalScale.SetAxis(transform, TransformTarget.Y, y);
    public static void SetLocalScaleZ(this Transform transform, float z) => TransformTarget.LocalScale.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Grows by a fixed amount and not by a ratio: adding 0.5 to factors (1, 2, 4) gives (1.5, 2.5,
    /// 4.5), which changes the proportions.
    /// </summary>
    public static void AddLocalScale(this Transform transform, float x, float y, float z) => TransformTarget.LocalScale.Add(transform, x, y, z);
    /// <summary>
    /// A negative amount shrinks the axis, and one larger than the current factor takes it below
    /// zero, as no limit is applied here.
    /// </summary>
    public static void AddLocalScaleX(this Transform transform, float x) => TransformTarget.LocalScale.AddAxis(transform, TransformTarget.X, x);
    public static void AddLocalScaleY(this Transform transform, float y) => TransformTarget.LocalScale.AddAxis(transform, TransformTarget.Y, y);
    public static void AddLocalScaleZ(this Transform transform, float z) => TransformTarget.LocalScale.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// Replaces all three world angles; to turn by an amount from the present angles use
    /// AddEulerAngles.
    /// </summary>
    public static void SetEulerAngles(this Transform transform, float x, float y, float z) => TransformTarget.EulerAngles.Set(transform, x, y, z);
    /// <summary>
    /// Changes one angle of the world set, passing the value on as given, with no wrapping into a
    /// range here.
    /// </summary>
    public static void SetEulerAnglesX(this Transform transform, float x) => TransformTarget.EulerAngles.SetAxis(transform, TransformTarget.X, x);
    public static void SetEulerAnglesY(this Transform transform, float y) => TransformTarget.EulerAngles.SetAxis(transform, TransformTarget.Y, y);
    public static void SetEulerAnglesZ(this Transform transform, float z) => TransformTarget.EulerAngles.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// The sums are made per angle, so the outcome is a new set of angles and not a turn applied on
    /// top of the present rotation.
    /// </summary>
    public static void AddEulerAngles(this Transform transform, float x, float y, float z) => TransformTarget.EulerAngles.Add(transform, x, y, z);
    public static void AddEulerAnglesX(this Transform transform, float x) => TransformTarget.EulerAngles.AddAxis(transform, TransformTarget.X, x);
    public static void AddEulerAnglesY(this Transform transform, float y) => TransformTarget.EulerAngles.AddAxis(transform, TransformTarget.Y, y);
    public static void AddEulerAnglesZ(this Transform transform, float z) => TransformTarget.EulerAngles.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// Angles through the local target; values taken from the world angles belong in SetEulerAngles
    /// instead.
    /// </summary>
    public static void SetLocalEulerAngles(this Transform transform, float x, float y, float z) => TransformTarget.LocalEulerAngles.Set(transform, x, y, z);
    public static void SetLocalEulerAnglesX(this Transform transform, float x) => TransformTarget.LocalEulerAngles.SetAxis(transform, TransformTarget.X, x);
    public static void SetLocalEulerAnglesY(this Transform transform, float y) => TransformTarget.LocalEulerAngles.SetAxis(transform, TransformTarget.Y, y);
    public static void SetLocalEulerAnglesZ(this Transform transform, float z) => TransformTarget.LocalEulerAngles.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Adds to the local angles, so the effect depends on how often it is called; a steady turn
    /// needs an amount scaled by the frame time.
    /// </summary>
    public static void AddLocalEulerAngles(this Transform transform, float x, float y, float z) => TransformTarget.LocalEulerAngles.Add(transform, x, y, z);
    public static void AddLocalEulerAnglesX(this Transform transform, float x) => TransformTarget.LocalEulerAngles.AddAxis(transform, TransformTarget.X, x);
    public static void AddLocalEulerAnglesY(this Transform transform, float y) => TransformTarget.LocalEulerAngles.AddAxis(transform, TransformTarget.Y, y);
    /// <summary>
    /// Only the local z angle receives the offset; the x and y angles are left out of the sum.
    /// </summary>
    public static void AddLocalEulerAnglesZ(this Transform transform, float z) => TransformTarget.LocalEulerAngles.AddAxis(transform, TransformTarget.Z, z);
}
