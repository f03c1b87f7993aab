using System.Numerics;

namespace Lumbra.Engine;

sealed partial class SpriteMesh
{
    const float QuarterTurn = 90f;

    /// <summary>Pivot in the sprite's square and starting angle (degrees, anticlockwise from the right) per radial origin.</summary>
    static readonly (Vector2 Pivot, float Start)[] Radial90 = [(new(0, 0), 90), (new(0, 1), 0), (new(1, 1), -90), (new(1, 0), 180)];
    static readonly (Vector2 Pivot, float Start)[] Radial180 = [(new(0.5f, 0), 180), (new(0, 0.5f), 90), (new(0.5f, 1), 0), (new(1, 0.5f), -90)];
    static readonly (Vector2 Pivot, float Start)[] Radial360 = [(new(0.5f, 0.5f), -90), (new(0.5f, 0.5f), 0), (new(0.5f, 0.5f), 90), (new(0.5f, 0.5f), 180)];

    public void Filled(Sprite sprite, FillMethod method, int origin, float amount, bool invert)
    {
        if (amount <= 0) return;
        var count = KeptSquare(sprite, polyA);
        var o = ((origin % 4) + 4) % 4;
        switch (method)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                var fromFar = (o % 2 == 1) != invert;
                var axis = method == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY;
                // Near side: keep coordinate <= amount; far side: keep coordinate >= 1 - amount.
                count = fromFar ? Clip(polyA, count, polyB, axis, amount - 1) : Clip(polyA, count, polyB, -axis, amount);
                Polygon(sprite, polyB, count);
                break;
            default:
                var (table, total) = method switch
                {
                    FillMethod.Radial90 => (Radial90, QuarterTurn),
                    FillMethod.Radial180 => (Radial180, 2 * QuarterTurn),
                    _ => (Radial360, 4 * QuarterTurn),
                };
                var (pivot, start) = table[o];
                var sweep = amount * total;
                // Clockwise from the start; inverted, anticlockwise from where a full sweep would end.
                var low = invert ? start - total : start - sweep;
                Sweep(sprite, count, pivot, low, low + sweep);
                break;
        }
    }

    /// <summary>The kept square cut to the angles from <paramref name="low"/> to <paramref name="high"/> about the pivot, a quarter turn at a time.</summary>
    void Sweep(Sprite sprite, int count, Vector2 pivot, float low, float high)
    {
        for (var a = low; a < high - 0.001f; a += QuarterTurn)
        {
            var b = MathF.Min(a + QuarterTurn, high);
            var da = Direction(a);
            var db = Direction(b);
            // Left of the ray at a, right of the ray at b.
            var na = new Vector2(-da.Y, da.X);
            var nb = new Vector2(db.Y, -db.X);
            var n = Clip(polyA, count, polyB, na, -Vector2.Dot(na, pivot));
            n = Clip(polyB, n, polyC, nb, -Vector2.Dot(nb, pivot));
            Polygon(sprite, polyC, n);
        }
    }

    static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
