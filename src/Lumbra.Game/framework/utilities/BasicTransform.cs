using System.Numerics;
using EngineTransform = Lumbra.Engine.Transform;

namespace Kestrune.Basic;

/// <summary>Setting of local position and local scale, one axis at a time or zeroed. The transform must be live.</summary>
public static class Transform
{
    /// <summary>Sets the LOCAL position (the older family's member of this name sets the world position).</summary>
    public static void SetPosition(EngineTransform transform, float x, float y, float z) => transform.LocalPosition = new Vector3(x, y, z);

    public static void SetPositionX(EngineTransform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };
    public static void SetPositionY(EngineTransform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };
    public static void SetPositionZ(EngineTransform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static void SetScaleX(EngineTransform transform, float x) => transform.LocalScale = transform.LocalScale with { X = x };
    public static void SetScaleY(EngineTransform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };
    public static void SetScaleZ(EngineTransform transform, float z) => transform.LocalScale = transform.LocalScale with { Z = z };

    public static void SetPositionZero(EngineTransform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ScaleZero(EngineTransform transform) => transform.LocalScale = Vector3.Zero;
}
