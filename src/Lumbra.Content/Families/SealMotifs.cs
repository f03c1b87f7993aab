/*
 * Holds the shapes that SealFamily turns into stickers, as a table built once from hand-written
 * path data and small geometry helpers. The helpers return closed subpaths as text, so a motif's
 * outline is made by joining strings; Turn places rotated points and N formats the numbers.
 * SealFamily cuts an outline at each capital M and paints the pieces one by one, first in ink,
 * then in white, then in colour. Each piece must therefore start with its own absolute M and make
 * sense alone.
 */
using System.Globalization;

namespace Lumbra.Content.Families;

/// <summary>One seal motif: its outline (centred on 0,0, within 24 units each way) and the marks drawn on it.</summary>
/// <param name="Detail">SVG drawn over the filled outline; "SHADE" stands for the colour's dark tone.</param>
/// <param name="Hollow">The outline's inner rings are holes (even-odd); otherwise its pieces simply overlap.</param>
public sealed record SealMotif(string Name, string Outline, string Detail, bool Hollow = false);

/// <summary>The thirty seal motifs in collection order, each a different outline.</summary>
public static class SealMotifs
{
    const string Shine = "fill=\"#fff\" opacity=\".75\"";
    /// <summary>
    /// SealFamily swaps SHADE for the tint's dark tone, in Detail only and matching case, so one
    /// drawing serves all the colours.
    /// </summary>
    const string Line = "fill=\"none\" stroke=\"SHADE\" stroke-width=\"2.4\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";

    /// <summary>
    /// Position decides the sprite name: SealFamily reads entry motif - 1, so the heart, second
    /// here, becomes collection_2_1 to collection_2_3, and moving an entry renames sprites. Keep at
    /// least SealFamily.Motifs entries, or its loop runs past the end. An outline reaching 25 down
    /// ends at 36 + 25 + 7.5 = 68.5 with its ink stroke, just above the small stars. The donut
    /// needs Hollow because its inner circle, painted as a separate piece, would fill the hole; the
    /// strokes narrow that hole from radius 13 to 5.5.
    /// </summary>
    public static readonly SealMotif[] All =
    [
        new("star", Star(0, 1, 25, 11, 5), Spot(-6, -6, 3.5)),
        new("heart", "M0 20C-18 8 -24 -2 -22 -11C-20 -21 -7 -24 0 -14C7 -24 20 -21 22 -11C24 -2 18 8 0 20Z", Spot(-11, -10, 4)),
        new("paw", "M0 0C9 0 16 8 15 15C14 20 7 20 0 18C-7 20 -14 20 -15 15C-16 8 -9 0 0 0Z" + Circle(-17, -6, 5.5) + Circle(-7, -16, 6)
            + Circle(7, -16, 6) + Circle(17, -6, 5.5), Spot(-8, -18, 2) + Spot(6, -18, 2) + Spot(-6, 7, 3)),
        new("bone", Bone(-30),
            $"<path d=\"M-10 -2L8 -12\" stroke=\"#fff\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\".7\"/>"),
        new("fish", "M-24 0C-15 -15 6 -17 14 0C6 17 -15 15 -24 0ZM11 0L25 -13V13Z",
            $"<circle cx=\"-13\" cy=\"-3\" r=\"2.6\" fill=\"#5a3420\"/><path d=\"M-4 -8C0 -4 0 4 -4 8\" {Line}/>"),
        new("flower", Petals(6, 13, 11, 6.5) + Circle(0, 0, 9), $"<circle r=\"8\" fill=\"#fff3b0\" stroke=\"SHADE\" stroke-width=\"2\"/>"),
        new("cloud", Circle(-12, 4, 10) + Circle(1, -5, 13) + Circle(14, 4, 9.5) + "M-12 4H14V14H-12Z", Spot(-6, -8, 4)),
        new("moon", "M5 -23A23 23 0 1 0 23 9A17 17 0 1 1 5 -23Z", $"<circle cx=\"-9\" cy=\"6\" r=\"3\" fill=\"SHADE\" opacity=\".4\"/>" + Spot(-10, -8, 3)),
        new("sun", Circle(0, 0, 13) + Rays(8, 15, 24, 5), $"<path d=\"M-6 3C-4 6 4 6 6 3\" {Line}/>" + Spot(-5, -5, 2.5)),
        new("drop", "M0 -24C8 -12 16 -3 16 7A16 16 0 0 1 -16 7C-16 -3 -8 -12 0 -24Z", Spot(-7, 6, 3.5)),
        new("leaf", "M-20 20C-23 -4 -6 -21 22 -22C21 6 4 22 -20 20Z", $"<path d=\"M-16 16L14 -14M-4 4V-8M4 -4H-8\" {Line}/>"),
        new("apple", "M0 -10C-8 -16 -22 -14 -22 3C-22 16 -10 24 0 20C10 24 22 16 22 3C22 -14 8 -16 0 -10ZM-2 -9L0 -23L4 -22L3 -9ZM4 -16C8 -24 16 -24 18 -20C14 -15 8 -14 4 -16Z",
            Spot(-12, -2, 4)),
        new("cherries", Circle(-11, 13, 9) + Circle(12, 11, 9) + "M-12 5L-1 -20L3 -19L-8 6ZM11 3L2 -18L5 -20L15 3ZM1 -19C6 -25 15 -24 18 -19C13 -16 6 -15 1 -19Z",
            Spot(-14, 10, 2.5) + Spot(9, 8, 2.5)),
        new("mushroom", "M-24 2C-24 -14 -12 -22 0 -22C12 -22 24 -14 24 2ZM-8 2H8L9 18A4 4 0 0 1 5 22H-5A4 4 0 0 1 -9 18Z",
            "<circle cx=\"-10\" cy=\"-9\" r=\"4\" fill=\"#fff\"/><circle cx=\"6\" cy=\"-14\" r=\"3\" fill=\"#fff\"/><circle cx=\"12\" cy=\"-4\" r=\"3.5\" fill=\"#fff\"/>"),
        new("bell", "M-19 12C-16 8 -14 4 -14 -4C-14 -14 -8 -20 0 -20C8 -20 14 -14 14 -4C14 4 16 8 19 12Z" + Circle(0, 17, 5.5) + Circle(0, -22, 3.5),
            $"<path d=\"M-12 4H12\" {Line}/>" + Spot(-7, -10, 3)),
        new("crown", "M-22 15L-24 -12L-11 -1L0 -21L11 -1L24 -12L22 15Z", "<circle cx=\"0\" cy=\"6\" r=\"4\" fill=\"#fff\"/>" + $"<path d=\"M-19 11H19\" {Line}/>"),
        new("house", "M-23 -1L0 -23L23 -1H16V21H-16V-1ZM10 -17H17V-6L10 -12Z", $"<path d=\"M-5 21V8H5V21\" {Line}/><rect x=\"-13\" y=\"0\" width=\"6\" height=\"6\" fill=\"#fff\" opacity=\".8\"/>"),
        new("tree", "M0 -24L13 -8H7L18 6H10L22 20H-22L-10 6H-18L-7 -8H-13ZM-4 19H4V25H-4Z", Spot(-4, -10, 2.5) + Spot(-8, 6, 2.5)),
        new("dog", Circle(0, 3, 17) + Ellipse(-17, -2, 6.5, 12, 25) + Ellipse(17, -2, 6.5, 12, -25),
            "<ellipse cx=\"0\" cy=\"10\" rx=\"9\" ry=\"7\" fill=\"#fff\" opacity=\".85\"/><circle cx=\"-6\" cy=\"0\" r=\"2.4\" fill=\"#5a3420\"/><circle cx=\"6\" cy=\"0\" r=\"2.4\" fill=\"#5a3420\"/><ellipse cx=\"0\" cy=\"7\" rx=\"3.2\" ry=\"2.4\" fill=\"#5a3420\"/>"),
        new("bird", "M-18 6C-18 -8 -8 -16 3 -14C10 -13 13 -8 14 -4L24 -1L14 3C13 13 3 18 -7 17L-24 20L-17 11C-18 9 -18 8 -18 6Z",
            $"<circle cx=\"5\" cy=\"-6\" r=\"2.4\" fill=\"#5a3420\"/><path d=\"M-12 4C-6 10 2 8 4 2\" {Line}/>"),
        new("butterfly", Ellipse(-12, -9, 11, 12, -20) + Ellipse(12, -9, 11, 12, 20) + Ellipse(-10, 11, 8, 9, 20) + Ellipse(10, 11, 8, 9, -20) + "M-2 -16H2V20H-2Z",
            "<circle cx=\"-12\" cy=\"-9\" r=\"4\" fill=\"#fff\"/><circle cx=\"12\" cy=\"-9\" r=\"4\" fill=\"#fff\"/>"),
        new("cupcake", "M-16 3H16L12 23H-12ZM-21 4C-23 -6 -13 -10 -9 -9C-9 -18 9 -20 11 -9C18 -10 23 -4 21 4Z" + Circle(2, -19, 5),
            $"<path d=\"M-8 7L-6 21M0 7V21M8 7L6 21\" {Line}/>" + Spot(-9, -4, 3)),
        new("candy", Circle(0, 0, 12) + "M-10 0L-25 -12V12ZM10 0L25 -12V12Z", $"<path d=\"M-7 -7C-2 -2 2 2 7 7M-2 -11C2 -6 6 -2 11 2\" {Line}/>"),
        new("ice cream", "M-12 0L0 25L12 0Z" + Circle(0, -9, 13) + Circle(9, -19, 4),
            $"<path d=\"M-6 3L4 13M2 3L-4 9\" {Line}/>" + Spot(-5, -14, 3)),
        new("balloon", Ellipse(0, -8, 15, 17, 0) + "M-3 8L3 8L5 13H-5ZM-1 13C-5 17 5 20 0 24L2 25C7 20 -3 17 1 13Z", Spot(-6, -14, 4)),
        new("umbrella", "M-24 0C-22 -16 -10 -22 0 -22C10 -22 22 -16 24 0C20 -4 16 -4 12 0C8 -4 4 -4 0 0C-4 -4 -8 -4 -12 0C-16 -4 -20 -4 -24 0ZM-2 -1H2V17C2 22 -6 22 -7 17L-4 16C-4 19 -2 19 -2 17Z",
            $"<path d=\"M0 -21C-6 -14 -8 -7 -7 -2M0 -21C6 -14 8 -7 7 -2\" {Line}/>"),
        new("note", Ellipse(-12, 15, 8, 6, -20) + Ellipse(12, 11, 8, 6, -20) + "M-7 14V-16L19 -21V10L15 10V-12L-3 -9V14Z", Spot(-14, 13, 2)),
        new("clover", Circle(-9, -9, 9) + Circle(9, -9, 9) + Circle(-9, 9, 9) + Circle(9, 9, 9) + "M-2 8L10 24L13 22L2 6Z",
            "<circle r=\"3\" fill=\"#fff\" opacity=\".8\"/>" + Spot(-11, -12, 2.5)),
        new("lightning", "M5 -25L-17 4H-3L-9 25L17 -7H3Z", $"<path d=\"M2 -17L-8 -1\" stroke=\"#fff\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\".7\"/>"),
        new("donut", Circle(0, 0, 24) + Circle(0, 0, 13), Hollow: true, Detail:
            "<path d=\"M-17 -9L-14 -12M6 -19L10 -18M18 4L18 8M-6 18L-10 16M-19 6L-19 2M15 -9L18 -12M4 17L8 16\" stroke=\"#fff\" stroke-width=\"2.6\" stroke-linecap=\"round\"/>"),
    ];

    /// <summary>
    /// Returns a whole SVG element, so it belongs in Detail and cannot be joined to an outline's
    /// path data.
    /// </summary>
    static string Spot(double x, double y, double r) => $"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(r)}\" {Shine}/>";

    /// <summary>A closed circle as path data, so that several shapes make one outline.</summary>
    static string Circle(double cx, double cy, double r) => Ellipse(cx, cy, r, r, 0);

    static string Ellipse(double cx, double cy, double rx, double ry, double degrees)
    {
        // Makes a polygon of 24 points, 15 degrees apart, rather than arcs; at radius 24 its sides
        // stray only about 0.2 units from the true circle. Each point is turned about the
        // ellipse's own centre before being moved to cx, cy.
        var points = Enumerable.Range(0, 24).Select(i =>
        {
            var a = i * Math.PI / 12;
            return Turn(rx * Math.Cos(a), ry * Math.Sin(a), degrees, cx, cy);
        });
        return "M" + string.Join("L", points) + "Z";
    }

    static string Star(double cx, double cy, double outer, double inner, int points) =>
        "M" + string.Join("L", Enumerable.Range(0, points * 2).Select(i =>
        {
            // Starting at -90 degrees puts the first tip at the top, as SVG's y grows downwards.
            // Five points make ten corners 36 degrees apart, outer and inner in turn; the star
            // motif starts at 0, 1 - 25 = -24. The 180.0 keeps the division from truncating for
            // other counts.
            var a = (-90 + i * 180.0 / points) * Math.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            return $"{N(cx + r * Math.Cos(a))} {N(cy + r * Math.Sin(a))}";
        })) + "Z";

    /// <summary>Long petals pointing out from the centre.</summary>
    static string Petals(int count, double distance, double length, double width) =>
        string.Concat(Enumerable.Range(0, count).Select(i =>
        {
            // One angle both places the petal and turns it, so its long axis points outwards. For
            // the flower, 13 - 11 = 2 and 13 + 11 = 24 are the petal's near and far ends, and a
            // separate circle covers the middle.
            var d = -90 + i * 360.0 / count;
            var a = d * Math.PI / 180;
            return Ellipse(distance * Math.Cos(a), distance * Math.Sin(a), length, width, d);
        }));

    /// <summary>Pointed rays around the centre, each a thin triangle from radius inner to radius outer.</summary>
    static string Rays(int count, double inner, double outer, double halfWidth) =>
        string.Concat(Enumerable.Range(0, count).Select(i =>
        {
            // The first ray points right: for the sun its corners are 15 -5, 24 0 and 15 5. The
            // sun's disc ends at radius 13, so the white edge shows through the gap between disc
            // and rays.
            var d = i * 360.0 / count;
            return $"M{Turn(inner, -halfWidth, d, 0, 0)}L{Turn(outer, 0, d, 0, 0)}L{Turn(inner, halfWidth, d, 0, 0)}Z";
        }));

    /// <summary>A bone lying at the given angle: a bar with two knobs at each end.</summary>
    static string Bone(double degrees)
    {
        string At(double x, double y) => Turn(x, y, degrees, 0, 0);
        var bar = $"M{At(-14, -5)}L{At(14, -5)}L{At(14, 5)}L{At(-14, 5)}Z";
        return bar + string.Concat(new[] { (-16, -6), (-16, 6), (16, -6), (16, 6) }.Select(k =>
        {
            // Turn gives text but Circle needs numbers, so the point is split at its one space and
            // read back in the culture N wrote it in. At -30 degrees the knob at -16, -6 comes
            // back as -16.86 and 2.8.
            var xy = At(k.Item1, k.Item2).Split(' ');
            return Circle(double.Parse(xy[0], CultureInfo.InvariantCulture), double.Parse(xy[1], CultureInfo.InvariantCulture), 7);
        }));
    }

    /// <summary>
    /// Rotates about 0, 0 first and shifts by cx, cy afterwards; positive angles look clockwise on
    /// screen. Turning 15, -5 by 90 degrees gives "5 15".
    /// </summary>
    static string Turn(double x, double y, double degrees, double cx, double cy)
    {
        var a = degrees * Math.PI / 180;
        return $"{N(cx + x * Math.Cos(a) - y * Math.Sin(a))} {N(cy + x * Math.Sin(a) + y * Math.Cos(a))}";
    }

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the path data and out of Bone's parsing.
    /// Rounding also turns trigonometric residue near 1E-15 into a plain 0.
    /// </summary>
    static string N(double v) => Math.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
