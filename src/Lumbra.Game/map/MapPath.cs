using System.Numerics;

namespace Lumbra.Game.map;

/// <summary>
/// Where the 50 icons of a page stand: stage 1 at the foot of the park on the left, stage 2 above it, then a path
/// that winds across the park and back, climbing one row each time, to stage 50 near the top. Units from the
/// page centre, y up.
/// </summary>
public static class MapPath
{
    public const float PageWidth = 1280f;
    public const float PageHeight = 1440f;
    public const int Icons = 50;

    static readonly Vector2 First = new(-470, -470);

    /// <summary>The path from stage 2 on; the later stages lie at equal steps along it.</summary>
    static readonly Vector2[] Turns =
    [
        new(-567, -339), new(-440, -200), new(450, -200), new(560, -80), new(450, 40), new(-450, 40),
        new(-560, 160), new(-450, 280), new(450, 280), new(560, 400), new(450, 520), new(-450, 520),
    ];

    const float WaveHeight = 26f;
    const float WaveLength = 120f;

    /// <summary>The 50 icon positions in stage order.</summary>
    public static readonly IReadOnlyList<Vector2> Points = Build();

    static Vector2[] Build()
    {
        var points = new Vector2[Icons];
        points[0] = First;
        points[1] = Turns[0];
        var lengths = new float[Turns.Length - 1];
        for (var i = 0; i < lengths.Length; i++) lengths[i] = Vector2.Distance(Turns[i], Turns[i + 1]);
        var step = lengths.Sum() / (Icons - 2);
        for (var n = 2; n < Icons; n++)
        {
            var along = step * (n - 1);
            var k = 0;
            while (k < lengths.Length - 1 && along > lengths[k])
            {
                along -= lengths[k];
                k++;
            }
            var p = Vector2.Lerp(Turns[k], Turns[k + 1], Math.Min(1f, along / lengths[k]));
            // The long rows sway a little, so the path winds rather than runs straight.
            var across = Math.Abs(Turns[k + 1].X - Turns[k].X) > 400;
            points[n] = across ? p with { Y = p.Y + WaveHeight * MathF.Sin(p.X / WaveLength) } : p;
        }
        return points;
    }

}
