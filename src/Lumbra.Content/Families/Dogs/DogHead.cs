/*
 * Builds a dog's head as an SVG fragment in fixed head units, and measures how low that head hangs
 * when it is turned over. DogRig places, turns and scales what Draw returns; for a dog on its back
 * it first asks Reach how high the head must lie. Draw appends its parts from back to front,
 * because SVG paints later elements over earlier ones, and leaves the face to the private helpers.
 * Both methods read the Ears table but state the head, ruff and curl sizes separately, so a
 * changed shape must be changed in both.
 */
using System.Text;
using static Lumbra.Content.Families.Dogs.DogGeometry;

namespace Lumbra.Content.Families.Dogs;

/// <summary>
/// The head, three-quarters to the left, in its own units: a head 37 wide and 33 high about the origin (the rig scales
/// it to the breed). Far ear, ruff and collar behind; head and muzzle as one outline; face; near ear in front.
/// </summary>
public static class DogHead
{
    /// <summary>
    /// Used as the x radius of the head ellipse, so a plain head spans 74 units. DogRig divides the
    /// breed's HeadWidth by it to get the scale, so changing it alone would resize ears, eyes and
    /// mouth against the head.
    /// </summary>
    public const float UnitWidth = 37;
    const string Pink = "#ffc4bd", Pupil = "#33200f", Tongue = "#ff7f8f", Throat = "#8a3a3a";

    // Ears as (behind the head, in front of or behind it, inner colour): upright ears stand behind the head, flaps fall over it.
    static readonly Dictionary<EarShape, (string Far, string Near, string? Inner, bool NearInFront, V FarBase, V NearBase)> Ears = new()
    {
        [EarShape.Pointed] = ("M-24 -22Q-26 -50 -16 -54Q-2 -46 2 -28Z", "M4 -28Q16 -52 28 -52Q36 -34 28 -14Z",
            "M13 -28Q19 -42 25 -43Q28 -33 25 -23Z", false, new(-11, -25), new(16, -21)),
        [EarShape.Bat] = ("M-26 -18Q-42 -50 -24 -60Q-6 -56 0 -28Z", "M2 -28Q8 -62 32 -58Q46 -40 30 -12Z",
            "M12 -28Q18 -50 30 -50Q37 -36 28 -20Z", false, new(-13, -23), new(16, -20)),
        [EarShape.Floppy] = ("M-14 -28C-30 -34 -40 -18 -38 -6C-34 0 -26 -8 -22 -14Z",
            "M14 -30C36 -34 50 -8 46 12C43 25 29 22 27 9C26 -6 22 -18 14 -30Z", null, true, new(-16, -26), new(18, -28)),
        [EarShape.Rose] = ("M-22 -24Q-26 -44 -14 -46Q-4 -40 -2 -30Z", "M8 -28Q16 -50 32 -48Q42 -46 37 -34Q31 -40 26 -31Q22 -24 14 -22Z",
            null, true, new(-12, -28), new(14, -26)),
    };

    /// <summary>
    /// Takes only the eyes and mouth from the pose; DogRig applies its angles and offsets. The coat
    /// and gold fills refer to gradients from DogRig.Defs, which must stand in the same SVG.
    /// </summary>
    public static string Draw(DogBreed b, DogPose p)
    {
        // DogRig later scales by HeadWidth / 37, which turns this back into HeadHeight: 40 by 36
        // gives 33.3 here, and 36 once scaled.
        var ry = b.HeadHeight / b.HeadWidth * UnitWidth;
        var coat = b.Coat;
        // Patches whose mark equals the light colour leave the ears in the main coat; Face gives
        // those breeds a blaze instead.
        var earFill = b.Pattern == CoatPattern.Mask ? coat.Mark : b.Pattern == CoatPattern.Patches && b.Coat.Mark != b.Coat.Light ? coat.Mark : coat.Main;
        // An ear shape without a row in the table throws here and in Reach.
        var (far, near, inner, nearInFront, farBase, nearBase) = Ears[b.Ear];
        var m = b.Muzzle;
        var flat = b.Head == HeadShape.Flat;
        // Each unit of Muzzle moves the centre 0.8 left and, unless the head is flat, adds 0.55 to
        // the radius, so the tip moves 1.35: at 10 the centre is -34, the radius 17.5 and the tip
        // -51.5. DogRig repeats these factors to place the mouth marks and the breed's anchor.
        var muzzle = new V(-26 - m * 0.8f, 10);
        var (mrx, mry) = (flat ? 15f : 12 + m * 0.55f, flat ? 12f : 11f);
        var nose = new V(muzzle.X - mrx + (flat ? 9 : 5), muzzle.Y - (flat ? 5 : 6));
        // The tag is left open, without fill or end, so that the same ellipse can serve as ink
        // outline, clip path and coat.
        var head = b.Head == HeadShape.Egg
            ? $"<ellipse cx=\"-10\" cy=\"3\" rx=\"45\" ry=\"{N(ry)}\" transform=\"rotate(24 -10 3)\""
            : $"<ellipse cx=\"0\" cy=\"0\" rx=\"{N(flat ? 40 : UnitWidth)}\" ry=\"{N(ry)}\"";
        // An egg-shaped head has its jaw in the one tilted ellipse. The muzzle centre and radii
        // still place its nose, mouth and beard.
        var snout = b.Head == HeadShape.Egg ? "" : $"<ellipse cx=\"{N(muzzle.X)}\" cy=\"{N(muzzle.Y)}\" rx=\"{N(mrx)}\" ry=\"{N(mry)}\"";

        var s = new StringBuilder();
        if (b.Fluff == Fluff.Spitz) s.Append($"<path d=\"{Tufts(Ellipse(new V(6, 10), 47, ry + 12, 18, 8), 7)}\" fill=\"url(#coat)\" {Stroke}/>");
        s.Append(Scaled(far, farBase, b.EarSize, earFill, null));
        if (!nearInFront) s.Append(Scaled(near, nearBase, b.EarSize, earFill, b.Pattern == CoatPattern.Mask ? null : inner));
        // The Replace thins the line by finding the 3 before a closing quote, so it relies on the
        // ink colour not ending in 3.
        s.Append($"<path d=\"M-14 28Q10 42 30 18L34 26Q12 52 -12 37Z\" fill=\"{coat.Collar}\" {Stroke.Replace("3\"", "2.4\"")}/>");
        s.Append("<circle cx=\"10\" cy=\"40\" r=\"4.5\" fill=\"url(#gold)\" stroke=\"" + Ink + "\" stroke-width=\"2\"/>");
        // One outline round head and muzzle: both drawn twice as thick in ink, then both filled.
        s.Append($"<g stroke=\"{Ink}\" stroke-width=\"6\" stroke-linejoin=\"round\">{head} fill=\"{Ink}\"/>{snout}{(snout == "" ? "" : $" fill=\"{Ink}\"/>")}</g>");
        s.Append($"<defs><clipPath id=\"face\">{head}/></clipPath></defs>");
        // The fills cover the inner half of the 6 wide ink, leaving 3 units outside, as wide as
        // Stroke, and no line where head and muzzle meet.
        s.Append($"{head} fill=\"url(#coat)\"/>");
        s.Append($"<g clip-path=\"url(#face)\">{Face(b, ry)}</g>");
        if (snout != "") s.Append($"{snout} fill=\"{(b.Pattern == CoatPattern.Mask ? coat.Mark : coat.Light)}\"/>");
        if (b.Fluff == Fluff.Curly) s.Append($"<path d=\"{Curls(Ellipse(new V(6, -30), 24, 15, 9, 180), 3.5f)}\" fill=\"url(#coat)\" {Stroke}/>");
        if (b.Fluff == Fluff.Long) s.Append(Beard(b, muzzle, mrx, mry));
        s.Append(EyesAndMouth(b, p, muzzle, mrx, mry, nose));
        // Flaps come last so that they fall over the face. A curly coat swaps the flap for a ball
        // of curls that ignores EarSize.
        if (nearInFront)
            s.Append(b.Fluff == Fluff.Curly
                ? $"<path d=\"{Curls(Ellipse(new V(30, 2), 13, 22, 10), 3)}\" fill=\"url(#coat)\" {Stroke}/>"
                : Scaled(near, nearBase, b.EarSize, earFill, null));
        return s.ToString();
    }

    /// <summary>
    /// How far below its centre the head reaches, upright ears, ruff and curls included, in the head's own units, once
    /// it is mirrored top to bottom by <paramref name="flip"/> and turned by <paramref name="degrees"/>: what a head
    /// lying on its back must clear of the ground. A soft ear that flops over the face is left out: it lies flat on
    /// the ground.
    /// </summary>
    public static float Reach(DogBreed b, float degrees, float flip)
    {
        var ry = b.HeadHeight / b.HeadWidth * UnitWidth;
        var (far, near, _, flops, farBase, nearBase) = Ears[b.Ear];
        // Scales about the pivot as Scaled does. Control points count as points too; a curve never
        // leaves the hull of its control points, so the result can be too large but not too small.
        IEnumerable<V> Ear(string d, V pivot) => Numbers(d).Chunk(2).Select(xy => pivot + (new V(xy[0], xy[1]) - pivot) * b.EarSize);
        IEnumerable<V> Round(V centre, float rx, float ry) => Ellipse(centre, rx, ry, 24).Select(e => e.At);
        // The egg is turned by 24 degrees about (-10, 3) as in Draw. The ruff's 54 and ry + 19 are
        // Draw's 47 and ry + 12 plus the tuft length of 7.
        var points = Ear(far, farBase)
            .Concat(flops || b.Fluff == Fluff.Curly ? [] : Ear(near, nearBase))
            .Concat(b.Head == HeadShape.Egg ? Round(new V(-10, 3), 45, ry).Select(v => (v - new V(-10, 3)).Rot(24) + new V(-10, 3)) : Round(V0, b.Head == HeadShape.Flat ? 40 : UnitWidth, ry))
            .Concat(b.Fluff == Fluff.Spitz ? Round(new V(6, 10), 54, ry + 19) : [])
            .Concat(b.Fluff == Fluff.Curly ? Round(new V(6, -30), 28, 19) : []);
        // Mirrors before turning, the order in which DogRig's transform acts. The point (0, -30)
        // with flip -1 and 70 degrees becomes (0, 30), then y = 30 * cos 70, about 10.3.
        return points.Max(v => new V(v.X, v.Y * flip).Rot(degrees).Y);
    }

    static readonly V V0 = new(0, 0);

    // The numbers of a path written in absolute commands, in order.
    static IEnumerable<float> Numbers(string d) =>
        System.Text.RegularExpressions.Regex.Matches(d, @"-?\d+(\.\d+)?").Select(m => float.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture));

    static string Scaled(string d, V pivot, float size, string fill, string? inner)
    {
        var body = $"<path d=\"{d}\" fill=\"{fill}\" {Stroke}/>";
        if (inner is not null) body += $"<path d=\"{inner}\" fill=\"{Pink}\"/>";
        // SVG applies the rightmost transform first: the pivot goes to the origin, the ear is
        // scaled, and the pivot goes back, so the ear's base stays on the head. With pivot (16,
        // -21) and size 1.5, the point (28, -52) lands on (34, -67.5).
        return $"<g transform=\"translate({P(pivot)}) scale({N(size)}) translate({P(pivot * -1)})\">{body}</g>";
    }

    // The light cheeks (and the pattern's mark on the face), clipped to the head.
    static string Face(DogBreed b, float ry)
    {
        var c = b.Coat;
        var s = new StringBuilder($"<path d=\"M-30 -3C-40 -2 -48 3 -47 13C-46 27 -22 33 -4 31C14 28 22 14 8 9C-6 6 -14 -4 -30 -3Z\" fill=\"{c.Light}\"/>");
        if (b.Pattern == CoatPattern.Patches) s.Append($"<ellipse cx=\"4\" cy=\"-8\" rx=\"14\" ry=\"13\" fill=\"{c.Mark}\"/>");
        if (b.Pattern == CoatPattern.Spots)
            foreach (var (x, y, r) in new (float, float, float)[] { (14, -22, 3.5f), (24, -6, 3), (-12, -24, 2.6f) })
                s.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(r)}\" fill=\"{c.Mark}\"/>");
        // Long hair brings a blaze with any pattern. It starts 2 units above the top of the
        // ellipse, and the clip trims it to the head's edge.
        if (b.Fluff == Fluff.Long || b.Pattern == CoatPattern.Patches && c.Mark == c.Light)
            s.Append($"<path d=\"M-10 -{N(ry + 2)}Q-4 -14 -12 0H2Q-2 -14 4 -{N(ry + 2)}Z\" fill=\"{c.Light}\"/>"); // blaze
        if (b.Head == HeadShape.Flat)
            s.Append($"<path d=\"M-22 -22q6 -4 12 0M-20 -16q5 -3 10 0\" fill=\"none\" stroke=\"{Mix(c.Main, Ink, 0.45f)}\" stroke-width=\"2\" stroke-linecap=\"round\"/>");
        return s.ToString();
    }

    // Long hair: a fringe of locks that hangs from the muzzle.
    static string Beard(DogBreed b, V muzzle, float mrx, float mry) =>
        $"<path d=\"M{N(muzzle.X - mrx + 2)} {N(muzzle.Y + 4)}q0 {N(mry)} 8 {N(mry + 4)}q4 -4 6 0q4 -4 7 0q5 -3 8 -1q6 -6 {N(mrx * 0.6f)} -{N(mry)}\" fill=\"{b.Coat.Light}\" {Stroke}/>";

    static string EyesAndMouth(DogBreed b, DogPose p, V muzzle, float mrx, float mry, V nose)
    {
        var farX = -25 - b.Muzzle * 0.3f;
        // Open and Angry share the last case; Angry gets its slanted brows below.
        var eyes = p.Eyes switch
        {
            Eyes.Closed => $"<path d=\"M-4 -6q6 6 12 0M{N(farX - 4)} -9q4 5 8 0\" fill=\"none\" {Stroke}/>",
            Eyes.Happy => $"<path d=\"M-4 -3q6 -8 12 0M{N(farX - 4)} -6q4 -7 8 0\" fill=\"none\" {Stroke}/>",
            Eyes.Wide => Eye(2, -6, 6.4f, 7.6f) + Eye(farX, -10, 4.8f, 6.4f),
            _ => Eye(2, -5, 5.6f, 6.6f) + Eye(farX, -9, 4f, 5.6f),
        };
        if (p.Eyes == Eyes.Angry)
            eyes += $"<path d=\"M-6 -15L10 -20M{N(farX - 6)} -22L{N(farX + 5)} -16\" fill=\"none\" {Stroke}/>";
        var blush = $"<ellipse cx=\"13\" cy=\"11\" rx=\"6\" ry=\"4\" fill=\"#ff9d9d\" opacity=\".65\"/>";
        var noseMark = $"<ellipse cx=\"{N(nose.X)}\" cy=\"{N(nose.Y)}\" rx=\"6\" ry=\"5\" fill=\"{Pupil}\"/><ellipse cx=\"{N(nose.X - 1.5f)}\" cy=\"{N(nose.Y - 2)}\" rx=\"2\" ry=\"1.3\" fill=\"#fff\" opacity=\".7\"/>";
        // The mouth follows the muzzle's size: at Muzzle 10 on a head that is not flat it runs
        // from -43.6 to -20.9, about y 15.
        var (left, right, y) = (muzzle.X - mrx * 0.55f, muzzle.X + mrx * 0.75f, muzzle.Y + mry * 0.45f);
        var mid = (left + right) / 2;
        // Open and Snarl draw the throat first and the tongue or teeth on it; Lick and Smile draw
        // the tongue first, so the lip line crosses its root. A curve dips about half as far as
        // its control point: 20 below y for Open gives a lip near y + 9.
        var mouth = p.Mouth switch
        {
            Mouth.Closed => $"<path d=\"M{N(left)} {N(y)}Q{N(mid)} {N(y + 6)} {N(right)} {N(y - 2)}\" fill=\"none\" {Stroke}/>",
            Mouth.Open => $"<path d=\"M{N(left)} {N(y - 1)}Q{N(mid)} {N(y + 20)} {N(right)} {N(y - 3)}Z\" fill=\"{Throat}\" {Stroke}/>" +
                          $"<path d=\"M{N(mid - 6)} {N(y + 6)}Q{N(mid)} {N(y + 16)} {N(mid + 7)} {N(y + 5)}Q{N(mid)} {N(y + 2)} {N(mid - 6)} {N(y + 6)}Z\" fill=\"{Tongue}\"/>",
            Mouth.Snarl => $"<path d=\"M{N(left)} {N(y)}Q{N(mid)} {N(y + 12)} {N(right)} {N(y - 2)}Z\" fill=\"{Throat}\" {Stroke}/>" +
                           $"<path d=\"M{N(left + 3)} {N(y + 1)}l3 5 3 -5 3 6 3 -6 3 5 3 -6Z\" fill=\"#fff\"/>",
            Mouth.Lick => $"<path d=\"M{N(left + 4)} {N(y + 1)}Q{N(left + 6)} {N(y + 18)} {N(left + 12)} {N(y + 16)}T{N(left + 16)} {N(y + 1)}\" fill=\"{Tongue}\" stroke=\"{Ink}\" stroke-width=\"2\" stroke-linejoin=\"round\"/>" +
                          $"<path d=\"M{N(left)} {N(y)}Q{N(mid)} {N(y + 6)} {N(right)} {N(y - 2)}\" fill=\"none\" {Stroke}/>",
            _ => $"<path d=\"M{N(mid - 3)} {N(y + 2)}Q{N(mid - 2)} {N(y + 13)} {N(mid + 4)} {N(y + 12)}T{N(mid + 9)} {N(y + 1)}Z\" fill=\"{Tongue}\" stroke=\"{Ink}\" stroke-width=\"2\" stroke-linejoin=\"round\"/>" +
                 $"<path d=\"M{N(left)} {N(y - 2)}Q{N(mid)} {N(y + 8)} {N(right)} {N(y - 3)}\" fill=\"none\" {Stroke}/>",
        };
        // The nose goes last so that no mouth shape covers it.
        return blush + eyes + mouth + noseMark;
    }

    /// <summary>
    /// The highlight uses rx for both radii, so it stays round in a tall eye: radii 5.6 and 6.6
    /// give a dot of 2.2, up and to the left of the centre.
    /// </summary>
    static string Eye(float x, float y, float rx, float ry) =>
        $"<ellipse cx=\"{N(x)}\" cy=\"{N(y)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{Pupil}\"/>" +
        $"<ellipse cx=\"{N(x - rx * 0.35f)}\" cy=\"{N(y - ry * 0.45f)}\" rx=\"{N(rx * 0.4f)}\" ry=\"{N(rx * 0.4f)}\" fill=\"#fff\"/>";
}
