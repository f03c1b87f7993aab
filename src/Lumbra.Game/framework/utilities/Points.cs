/*
 * Defines three integer points with the same data and rules, one per namespace, and the PointMath
 * helpers they share. Equality in each type runs through its == operator, while float input, hash
 * and text go through PointMath, so a change there reaches all three. The types have no
 * conversions between them, so moving a value across means copying x and y.
 */
using System.Numerics;

namespace Lumbra.Game.framework.utilities
{
    /// <summary>What the three integer points share: truncation toward zero, the hash and the text form.</summary>
    public static class PointMath
    {
        /// <summary>
        /// The cast drops the fraction: 2.9 gives 2 and -2.9 gives -2, where flooring would give
        /// -3. NaN and values outside the int range have no result defined by the language.
        /// </summary>
        public static int Truncate(float value) => (int)value;

        /// <summary>
        /// Swapped coordinates can be told apart through the difference: (3, 1) gives 4 ^ 2 = 6,
        /// (1, 3) gives 4 ^ -2 = -6. Overflow wraps instead of raising, even in a checked build.
        /// </summary>
        public static int Hash(int x, int y) => unchecked((x + y) ^ (x - y));

        public static string Text(int x, int y) => "(" + x + ", " + y + ")";
    }
}

namespace Kest
{
    using Lumbra.Game.framework.utilities;

    /// <summary>An integer point, copied on assignment.</summary>
    public struct Point(int x, int y) : IEquatable<Point>
    {
        /// <summary>
        /// In this initializer x is the constructor parameter; in the members below it is the
        /// field. A default value skips the constructor and is (0, 0).
        /// </summary>
        public int x = x;
        public int y = y;

        /// <summary>
        /// Built anew at each read, so changing a copy cannot alter what later reads give.
        /// </summary>
        public static Point One => new(1, 1);
        public static Point Zero => new(0, 0);

        public void Set(int x, int y) => (this.x, this.y) = (x, y);
        public void Set(Point point) => (x, y) = (point.x, point.y);
        /// <summary>
        /// The truncated values are ints, so the inner call picks the integer overload and does not
        /// recurse. Set(1.9f, -1.9f) stores (1, -1).
        /// </summary>
        public void Set(float x, float y) => Set(PointMath.Truncate(x), PointMath.Truncate(y));
        public void Set(Vector2 vector) => Set(vector.X, vector.Y);
        public readonly Point Clone() => this;

        public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Point a, Point b) => !(a == b);
        public readonly bool Equals(Point other) => this == other;
        /// <summary>
        /// A boxed point of another namespace's type is unequal even with the same coordinates.
        /// </summary>
        public override readonly bool Equals(object? obj) => obj is Point p && this == p;
        /// <summary>
        /// Uses the same two fields as ==, as equal points must have equal hashes.
        /// </summary>
        public override readonly int GetHashCode() => PointMath.Hash(x, y);
        public override readonly string ToString() => PointMath.Text(x, y);
    }
}

namespace KS
{
    using Lumbra.Game.framework.utilities;

    /// <summary>An integer point, copied on assignment; a distinct type from the other points.</summary>
    public struct Point(int x, int y) : IEquatable<Point>
    {
        public int x = x;
        public int y = y;

        public static Point One => new(1, 1);
        public static Point Zero => new(0, 0);

        public void Set(int x, int y) => (this.x, this.y) = (x, y);
        public void Set(Point point) => (x, y) = (point.x, point.y);
        public void Set(float x, float y) => Set(PointMath.Truncate(x), PointMath.Truncate(y));
        public void Set(Vector2 vector) => Set(vector.X, vector.Y);
        public readonly Point Clone() => this;

        public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Point a, Point b) => !(a == b);
        public readonly bool Equals(Point other) => this == other;
        /// <summary>
        /// Matches only KS.Point; null and the other point types give false.
        /// </summary>
        public override readonly bool Equals(object? obj) => obj is Point p && this == p;
        public override readonly int GetHashCode() => PointMath.Hash(x, y);
        public override readonly string ToString() => PointMath.Text(x, y);
    }
}

namespace Kestrune.Basic
{
    using Lumbra.Game.framework.utilities;

    /// <summary>An integer point with read-write coordinates, copied on assignment.</summary>
    public struct Point : IEquatable<Point>
    {
        /// <summary>
        /// A property, so a point returned by value, such as a list element, must be copied,
        /// changed and stored back.
        /// </summary>
        public int x { get; set; }
        public int y { get; set; }

        /// <summary>
        /// Uses an object initializer because this type declares no constructor taking coordinates.
        /// </summary>
        public static Point One => new() { x = 1, y = 1 };

        public void Set(int x, int y) => (this.x, this.y) = (x, y);
        public void Set(Point point) => (x, y) = (point.x, point.y);
        /// <summary>
        /// Truncates first, then lands in the integer overload above.
        /// </summary>
        public void Set(float x, float y) => Set(PointMath.Truncate(x), PointMath.Truncate(y));

        public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Point a, Point b) => !(a == b);
        public readonly bool Equals(Point other) => this == other;
        public override readonly bool Equals(object? obj) => obj is Point p && this == p;
        public override readonly int GetHashCode() => PointMath.Hash(x, y);
        public override readonly string ToString() => PointMath.Text(x, y);
    }
}
