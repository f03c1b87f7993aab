using System.Numerics;

namespace Lumbra.Game.map;

/// <summary>
/// Where the 50 icons of a page stand: stage 1 at the foot of the park on the left, stage 2 above it, then a path
/// that sways across the park, turns in a half circle and comes back one row higher, to stage 50 near the top.
/// Units from the page centre, y up.
/// </summary>
public static class MapPath
{
    public const float PageWidth = 1280f;
    public const float PageHeight = 1440f;
    public const int Icons = 50;

    static readonly Vector2 First = new(-470, -470), Second = new(-567, -339);
    const float RowLeft = -450f, RowRight = 450f, FirstRow = -200f, RowGap = 150f;
    const float Step = 110f, Sway = 22f, SwaysPerRow = 2f;
    const int Rows = 6, Fine = 400;

    /// <summary>The 50 icon positions in stage order.</summary>
    public static readonly IReadOnlyList<Vector2> Points = Build();

    static Vector2[] Build()
    {
        var points = new List<Vector2> { First, Second };
        var walked = 0f;
        var last = Second;
        foreach (var p in Line())
        {
            walked += Vector2.Distance(last, p);
            last = p;
            if (walked < Step) continue;
            points.Add(p);
            walked = 0f;
            if (points.Count == Icons) break;
        }
        return [.. points];
    }

    // The path after stage 2, finely sampled: a lead to the first row, then rows joined by half circles.
    static IEnumerable<Vector2> Line()
    {
        var start = new Vector2(RowLeft, FirstRow);
        for (var i = 1; i <= Fine / 2; i++) yield return Vector2.Lerp(Second, start, i / (Fine / 2f));
        for (var r = 0; r < Rows; r++)
        {
            var y = FirstRow + r * RowGap;
            var rightward = r % 2 == 0;
            for (var i = 1; i <= Fine; i++)
            {
                var u = i / (float)Fine;
                var x = rightward ? RowLeft + (RowRight - RowLeft) * u : RowRight - (RowRight - RowLeft) * u;
                yield return new Vector2(x, y + Sway * MathF.Sin(2 * MathF.PI * SwaysPerRow * u));
            }
            var centre = new Vector2(rightward ? RowRight : RowLeft, y + RowGap / 2);
            for (var i = 1; i <= Fine / 4; i++)
            {
                var a = MathF.PI * i / (Fine / 4f);
                var side = rightward ? MathF.Sin(a) : -MathF.Sin(a);
                yield return centre + RowGap / 2 * new Vector2(side, -MathF.Cos(a));
            }
        }
    }
}
