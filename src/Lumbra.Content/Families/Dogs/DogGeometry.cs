using System.Globalization;
using System.Text;

namespace Lumbra.Content.Families.Dogs;

/// <summary>A point or offset in view units, y down as in SVG.</summary>
public readonly record struct V(float X, float Y)
{
    public static V operator +(V a, V b) => new(a.X + b.X, a.Y + b.Y);
    public static V operator -(V a, V b) => new(a.X - b.X, a.Y - b.Y);
    public static V operator *(V a, float k) => new(a.X * k, a.Y * k);

    /// <summary>Turned clockwise on screen by <paramref name="degrees"/>, as SVG's rotate() turns.</summary>
    public V Rot(float degrees)
    {
        var r = degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(r);
        return new(X * cos - Y * sin, X * sin + Y * cos);
    }
}

/// <summary>Number formatting and the fur outlines that the rig shares.</summary>
public static class DogGeometry
{
    public const string Ink = "#5a3420";
    public const string Stroke = $"stroke=\"{Ink}\" stroke-width=\"3\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    public static string N(float v) => MathF.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);

    public static string P(V v) => N(v.X) + " " + N(v.Y);

    /// <summary>A colour part way from <paramref name="a"/> to <paramref name="b"/> (both "#rrggbb").</summary>
    public static string Mix(string a, string b, float t)
    {
        int C(string h, int i) => int.Parse(h.AsSpan(1 + 2 * i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var sb = new StringBuilder("#");
        for (var i = 0; i < 3; i++) sb.Append(((int)MathF.Round(C(a, i) + (C(b, i) - C(a, i)) * t)).ToString("x2", CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>Points round an ellipse, clockwise from the right, each with its outward normal.</summary>
    public static IReadOnlyList<(V At, V Out)> Ellipse(V centre, float rx, float ry, int count, float startDegrees = 0) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var a = (startDegrees + 360f * i / count) * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(a);
            var normal = new V(cos / rx, sin / ry);
            var length = MathF.Sqrt(normal.X * normal.X + normal.Y * normal.Y);
            return (centre + new V(rx * cos, ry * sin), normal * (1 / length));
        })];

    /// <summary>Points round a capsule (a rectangle with round ends) centred on the origin, evenly along its edge.</summary>
    public static IReadOnlyList<(V At, V Out)> Capsule(float length, float radius, int count)
    {
        var half = length / 2;
        var perimeter = 2 * length + 2 * MathF.PI * radius;
        var list = new List<(V, V)>();
        for (var i = 0; i < count; i++)
        {
            var d = perimeter * i / count;
            if (d < length) { list.Add((new V(-half + d, -radius), new V(0, -1))); continue; }
            d -= length;
            if (d < MathF.PI * radius) { list.Add(Arc(new V(half, 0), -90 + d / radius * 180 / MathF.PI)); continue; }
            d -= MathF.PI * radius;
            if (d < length) { list.Add((new V(half - d, radius), new V(0, 1))); continue; }
            d -= length;
            list.Add(Arc(new V(-half, 0), 90 + d / radius * 180 / MathF.PI));
        }
        return list;

        (V, V) Arc(V centre, float degrees)
        {
            var o = new V(1, 0).Rot(degrees);
            return (centre + o * radius, o);
        }
    }

    /// <summary>A closed outline of round curls, one between each pair of points (poodle coat).</summary>
    public static string Curls(IReadOnlyList<(V At, V Out)> points, float bulge)
    {
        var sb = new StringBuilder("M" + P(points[0].At));
        for (var i = 0; i < points.Count; i++)
        {
            var (a, na) = points[i];
            var (b, nb) = points[(i + 1) % points.Count];
            var control = (a + b) * 0.5f + (na + nb) * bulge;
            sb.Append("Q" + P(control) + " " + P(b));
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>A closed outline of soft pointed tufts (spitz ruff).</summary>
    public static string Tufts(IReadOnlyList<(V At, V Out)> points, float length)
    {
        var sb = new StringBuilder("M" + P(points[0].At));
        for (var i = 0; i < points.Count; i++)
        {
            var (a, na) = points[i];
            var (b, nb) = points[(i + 1) % points.Count];
            var tip = a + (b - a) * 0.7f + (na + nb) * (length / 2);
            sb.Append("Q" + P(a + (na * length * 0.6f)) + " " + P(tip) + "L" + P(b));
        }
        return sb.Append('Z').ToString();
    }
}
