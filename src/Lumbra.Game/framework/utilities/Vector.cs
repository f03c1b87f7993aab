using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.utilities;

namespace Kestrune.Basic;

/// <summary>
/// Conversions between 2D and 3D vectors, rectangles and points. A rectangle carries its width in a 3D vector's
/// third component, so a rectangle turned into a 3D vector and back keeps x, y and width and loses the height.
/// </summary>
public static class Vector
{
    public static Vector3 Clone(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Vector2 ToVector2(Rect rect) => new(rect.X, rect.Y);

    public static Vector3 ToVector3(Rect rect) => new(rect.X, rect.Y, rect.Width);

    public static Vector3 ToVector3(Point point) => new(point.x, point.y, 0);

    public static Point ToPoint(Vector2 vector)
    {
        var p = new Point();
        p.Set(PointMath.Truncate(vector.X), PointMath.Truncate(vector.Y));
        return p;
    }

    public static Rect ToRect(Vector3 vector) => new(vector.X, vector.Y, vector.Z, 0);

    public static Rect ToRect(Vector2 vector) => new(vector.X, vector.Y, 0, 0);
}
