using System.Numerics;

namespace Lumbra.Game.map;

/// <summary>
/// Where the 50 icons of a page stand: along the park's road, which starts by the dog house at the bottom left and
/// winds across the park and back, climbing, to the top left. Stage 1 stands at the road's first bend, stage 2 at the
/// next, and the later stages at equal steps along the road to its end. Units from the page centre, y up.
/// </summary>
public static class MapPath
{
    public const float PageWidth = 1440f;
    public const float PageHeight = 1600f;
    public const int Icons = 50;

    /// <summary>The park's road as the drawing has it: a start point, then three points a curve (two handles and its end).</summary>
    static readonly Vector2[] Road =
    [
        new(-535, -620), new(-547.5f, -605.8f), new(-595, -565.8f), new(-610, -535), new(-625, -504.2f), new(-632.2f, -467.7f),
        new(-625, -435), new(-617.8f, -402.3f), new(-597.8f, -359.8f), new(-567, -339), new(-536.2f, -318.2f), new(-481.2f, -305.7f),
        new(-440, -310), new(-398.8f, -314.3f), new(-360, -342.5f), new(-320, -365), new(-280, -387.5f), new(-243.3f, -430),
        new(-200, -445), new(-156.7f, -460), new(-105, -465), new(-60, -455), new(-15, -445), new(26.7f, -405),
        new(70, -385), new(113.3f, -365), new(155, -337.5f), new(200, -335), new(245, -332.5f), new(295, -350.8f),
        new(340, -370), new(385, -389.2f), new(426.7f, -442.5f), new(470, -450), new(513.3f, -457.5f), new(569.2f, -440.8f),
        new(600, -415), new(630.8f, -389.2f), new(655, -336.7f), new(655, -295), new(655, -253.3f), new(630.8f, -196.7f),
        new(600, -165), new(569.2f, -133.3f), new(513.3f, -110.8f), new(470, -105), new(426.7f, -99.2f), new(383.3f, -115.8f),
        new(340, -130), new(296.7f, -144.2f), new(253.3f, -184.2f), new(210, -190), new(166.7f, -195.8f), new(121.7f, -182.5f),
        new(80, -165), new(38.3f, -147.5f), new(1.7f, -102.5f), new(-40, -85), new(-81.7f, -67.5f), new(-126.7f, -55),
        new(-170, -60), new(-213.3f, -65), new(-256.7f, -98.3f), new(-300, -115), new(-343.3f, -131.7f), new(-386.7f, -161.7f),
        new(-430, -160), new(-473.3f, -158.3f), new(-527.5f, -133.3f), new(-560, -105), new(-592.5f, -76.7f), new(-621.7f, -30),
        new(-625, 10), new(-628.3f, 50), new(-609.2f, 105), new(-580, 135), new(-550.8f, 165), new(-493.3f, 185.8f),
        new(-450, 190), new(-406.7f, 194.2f), new(-363.3f, 175), new(-320, 160), new(-276.7f, 145), new(-233.3f, 108.3f),
        new(-190, 100), new(-146.7f, 91.7f), new(-103.3f, 97.5f), new(-60, 110), new(-16.7f, 122.5f), new(26.7f, 157.5f),
        new(70, 175), new(113.3f, 192.5f), new(156.7f, 215), new(200, 215), new(243.3f, 215), new(286.7f, 190),
        new(330, 175), new(373.3f, 160), new(416.7f, 125), new(460, 125), new(503.3f, 125), new(558, 146.7f),
        new(590, 175), new(622, 203.3f), new(653.7f, 255), new(652, 295), new(650.3f, 335), new(613.7f, 385.8f),
        new(580, 415), new(546.3f, 444.2f), new(493.3f, 465.8f), new(450, 470), new(406.7f, 474.2f), new(363.3f, 455),
        new(320, 440), new(276.7f, 425), new(233.3f, 386.7f), new(190, 380), new(146.7f, 373.3f), new(103.3f, 385),
        new(60, 400), new(16.7f, 415), new(-26.7f, 453.3f), new(-70, 470), new(-113.3f, 486.7f), new(-156.7f, 502.5f),
        new(-200, 500), new(-243.3f, 497.5f), new(-287.5f, 470.8f), new(-330, 455), new(-372.5f, 439.2f), new(-416.7f, 405.8f),
        new(-455, 405), new(-493.3f, 404.2f), new(-540.8f, 425.8f), new(-560, 450), new(-579.2f, 474.2f), new(-581.7f, 523.3f),
        new(-570, 550), new(-558.3f, 576.7f), new(-503.3f, 600), new(-490, 610),
    ];

    const int FirstStageCurve = 2;
    const int Fine = 200;

    /// <summary>The 50 icon positions in stage order.</summary>
    public static readonly IReadOnlyList<Vector2> Points = Build();

    static Vector2 Knot(int curve) => Road[curve * 3];

    static Vector2[] Build()
    {
        var line = Line(FirstStageCurve + 1).ToList();
        var length = 0f;
        for (var i = 1; i < line.Count; i++) length += Vector2.Distance(line[i - 1], line[i]);
        var step = length / (Icons - 2);
        var points = new List<Vector2> { Knot(FirstStageCurve), Knot(FirstStageCurve + 1) };
        var walked = 0f;
        for (var i = 1; i < line.Count && points.Count < Icons; i++)
        {
            walked += Vector2.Distance(line[i - 1], line[i]);
            if (walked < step) continue;
            points.Add(line[i]);
            walked -= step;
        }
        if (points.Count < Icons) points.Add(line[^1]);
        return [.. points];
    }

    // The road from one of its bends to its end, finely sampled.
    static IEnumerable<Vector2> Line(int fromCurve)
    {
        yield return Knot(fromCurve);
        for (var k = fromCurve * 3; k + 3 < Road.Length; k += 3)
            for (var i = 1; i <= Fine; i++)
            {
                var t = i / (float)Fine;
                var u = 1 - t;
                yield return u * u * u * Road[k] + 3 * u * u * t * Road[k + 1] + 3 * u * t * t * Road[k + 2] + t * t * t * Road[k + 3];
            }
    }
}
