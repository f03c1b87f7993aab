/*
 * Moves, scales and turns transforms by plain static calls, forwarding every one to a
 * TransformTarget. The target chosen (Position, LocalPosition, LocalScale, EulerAngles or
 * LocalEulerAngles) decides which property is touched, and the operation (Set, SetAxis, Add or
 * AddAxis) decides how. No state is kept here, so calls build on whatever the transform holds at
 * that moment. KS.TransformExtensions offers the same operations in extension form through the
 * same targets, so the two sets should be kept in step.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.utilities;

namespace Kest;

/// <summary>
/// Per-axis setting and adding on a transform. For each of world position, local position, local scale, world angles and local angles:
/// set all three, set one axis keeping the other two, add to all three, add to one axis.
/// The transform must be live.
/// </summary>
public static class TransformCustom
{
    /// <summary>
    /// Works on the world position, whereas the SetPosition of Kestrune.Basic.Transform writes the
    /// local one; swapping the namespace changes the meaning of the call without a compile error.
    /// </summary>
    public static void SetPosition(Transform transform, float x, float y, float z) => TransformTarget.Position.Set(transform, x, y, z);
    /// <summary>
    /// Method name, target and axis constant must agree, as nothing else in the call says which
    /// coordinate is meant. From (1, 2, 3), an x of 5 gives (5, 2, 3).
    /// </summary>
    public static void SetPositionX(Transform transform, float x) => TransformTarget.Position.SetAxis(transform, TransformTarget.X, x);
    public static void SetPositionY(Transform transform, float y) => TransformTarget.Position.SetAxis(transform, TransformTarget.Y, y);
    public static void SetPositionZ(Transform transform, float z) => TransformTarget.Position.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// The arguments are offsets, not a destination: (1, 2, 3) plus (1, 0, -1) gives (2, 2, 2).
    /// Repeating the call moves the transform again, unlike SetPosition.
    /// </summary>
    public static void AddPosition(Transform transform, float x, float y, float z) => TransformTarget.Position.Add(transform, x, y, z);
    /// <summary>
    /// A negative offset moves back along the axis, and 0 adds nothing.
    /// </summary>
    public static void AddPositionX(Transform transform, float x) => TransformTarget.Position.AddAxis(transform, TransformTarget.X, x);
    public static void AddPositionY(Transform transform, float y) => TransformTarget.Position.AddAxis(transform, TransformTarget.Y, y);
    public static void AddPositionZ(Transform transform, float z) => TransformTarget.Position.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// Goes through the LocalPosition target, so the coordinates are in local space; use
    /// SetPosition for world coordinates.
    /// </summary>
    public static void SetLocalPosition(Transform transform, float x, float y, float z) => TransformTarget.LocalPosition.Set(transform, x, y, z);
    /// <summary>
    /// Passes only x on; a caller changing all three coordinates can do it in one call with
    /// SetLocalPosition.
    /// </summary>
    public static void SetLocalPositionX(Transform transform, float x) => TransformTarget.LocalPosition.SetAxis(transform, TransformTarget.X, x);
    public static void SetLocalPositionY(Transform transform, float y) => TransformTarget.LocalPosition.SetAxis(transform, TransformTarget.Y, y);
    public static void SetLocalPositionZ(Transform transform, float z) => TransformTarget.LocalPosition.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// The offsets are summed with the local coordinates, so they must be given in local space too.
    /// </summary>
    public static void AddLocalPosition(Transform transform, float x, float y, float z) => TransformTarget.LocalPosition.Add(transform, x, y, z);
    public static void AddLocalPositionX(Transform transform, float x) => TransformTarget.LocalPosition.AddAxis(transform, TransformTarget.X, x);
    public static void AddLocalPositionY(Transform transform, float y) => TransformTarget.LocalPosition.AddAxis(transform, TransformTarget.Y, y);
    public static void AddLocalPositionZ(Transform transform, float z) => TransformTarget.LocalPosition.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// Replaces the scale factors outright, so earlier AddLocalScale calls leave no trace. Scale
    /// has only this local form here, with no world counterpart.
    /// </summary>
    public static void SetLocalScale(Transform transform, float x, float y, float z) => TransformTarget.LocalScale.Set(transform, x, y, z);
    /// <summary>
    /// Stretches one axis only, so a uniform scale becomes uneven unless the other axes are set to
    /// match.
    /// </summary>
    public static void SetLocalScaleX(Transform transform, float x) => TransformTarget.LocalScale.SetAxis(transform, TransformTarget.X, x);
    public static void SetLocalScaleY(Transform transform, float y) => TransformTarget.LocalScale.SetAxis(transform, TransformTarget.Y, y);
    public static void SetLocalScaleZ(Transform transform, float z) => TransformTarget.LocalScale.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Adds to the factors and does not multiply them: 1 added to a scale of 2 gives 3, and 0, not
    /// 1, is the value that leaves an axis alone.
    /// </summary>
    public static void AddLocalScale(Transform transform, float x, float y, float z) => TransformTarget.LocalScale.Add(transform, x, y, z);
    public static void AddLocalScaleX(Transform transform, float x) => TransformTarget.LocalScale.AddAxis(transform, TransformTarget.X, x);
    public static void AddLocalScaleY(Transform transform, float y) => TransformTarget.LocalScale.AddAxis(transform, TransformTarget.Y, y);
    public static void AddLocalScaleZ(Transform transform, float z) => TransformTarget.LocalScale.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// The three values are angles about the axes, in world terms, and not a direction or a point.
    /// </summary>
    public static void SetEulerAngles(Transform transform, float x, float y, float z) => TransformTarget.EulerAngles.Set(transform, x, y, z);
    public static void SetEulerAnglesX(Transform transform, float x) => TransformTarget.EulerAngles.SetAxis(transform, TransformTarget.X, x);
    public static void SetEulerAnglesY(Transform transform, float y) => TransformTarget.EulerAngles.SetAxis(transform, TransformTarget.Y, y);
    public static void SetEulerAnglesZ(Transform transform, float z) => TransformTarget.EulerAngles.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Adds angle by angle to the world angles, which is not the same as composing two rotations.
    /// </summary>
    public static void AddEulerAngles(Transform transform, float x, float y, float z) => TransformTarget.EulerAngles.Add(transform, x, y, z);
    public static void AddEulerAnglesX(Transform transform, float x) => TransformTarget.EulerAngles.AddAxis(transform, TransformTarget.X, x);
    public static void AddEulerAnglesY(Transform transform, float y) => TransformTarget.EulerAngles.AddAxis(transform, TransformTarget.Y, y);
    public static void AddEulerAnglesZ(Transform transform, float z) => TransformTarget.EulerAngles.AddAxis(transform, TransformTarget.Z, z);

    /// <summary>
    /// Same form as SetEulerAngles but through the local target, so the two are not interchangeable
    /// for a transform turned by a parent.
    /// </summary>
    public static void SetLocalEulerAngles(Transform transform, float x, float y, float z) => TransformTarget.LocalEulerAngles.Set(transform, x, y, z);
    public static void SetLocalEulerAnglesX(Transform transform, float x) => TransformTarget.LocalEulerAngles.SetAxis(transform, TransformTarget.X, x);
    public static void SetLocalEulerAnglesY(Transform transform, float y) => TransformTarget.LocalEulerAngles.SetAxis(transform, TransformTarget.Y, y);
    public static void SetLocalEulerAnglesZ(Transform transform, float z) => TransformTarget.LocalEulerAngles.SetAxis(transform, TransformTarget.Z, z);
    /// <summary>
    /// Offsets to the local angles; each call accumulates, so a per-frame caller must pass the step
    /// for that frame and not the total.
    /// </summary>
    public static void AddLocalEulerAngles(Transform transform, float x, float y, float z) => TransformTarget.LocalEulerAngles.Add(transform, x, y, z);
    public static void AddLocalEulerAnglesX(Transform transform, float x) => TransformTarget.LocalEulerAngles.AddAxis(transform, TransformTarget.X, x);
    public static void AddLocalEulerAnglesY(Transform transform, float y) => TransformTarget.LocalEulerAngles.AddAxis(transform, TransformTarget.Y, y);
    public static void AddLocalEulerAnglesZ(Transform transform, float z) => TransformTarget.LocalEulerAngles.AddAxis(transform, TransformTarget.Z, z);
}
