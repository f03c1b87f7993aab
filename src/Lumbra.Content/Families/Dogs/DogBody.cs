using System.Text;
using static Lumbra.Content.Families.Dogs.DogGeometry;

namespace Lumbra.Content.Families.Dogs;

/// <summary>Body, legs and tail, each drawn about its own pivot; the rig places and turns them.</summary>
public static class DogBody
{
    /// <summary>How far a scratching knee bends forward, as a share of the distance from hip to paw.</summary>
    const float KneeBend = 0.3f;
    const string Shadow = "<path d=\"{0}\" fill=\"#3b2410\" opacity=\".16\"/>";

    /// <summary>A leg hanging from its pivot at the origin, paw forward (left), its sole <paramref name="length"/> below.</summary>
    public static string Leg(DogBreed b, float length, bool far)
    {
        var hw = b.LegWidth / 2;
        var d = $"M{N(-hw)} -4V{N(length - 8)}q-5 2 -4 8H{N(hw - 3.5f)}q3.5 0 3.5 -5V-4";
        var fill = b.Coat.Legs == b.Coat.Main ? "url(#coat)" : b.Coat.Legs;
        var s = $"<path d=\"{d}\" fill=\"{fill}\" {Stroke}/>";
        if (far) s += string.Format(Shadow, d);
        if (b.Fluff == Fluff.Curly) s += $"<path d=\"{Curls(Ellipse(new V(-1, length - 8), hw + 3, 7, 7), 2)}\" fill=\"url(#coat)\" {Stroke}/>";
        if (b.Pattern == CoatPattern.Spots && !far) s += $"<circle cx=\"{N(hw * 0.2f)}\" cy=\"{N(length * 0.4f)}\" r=\"2.6\" fill=\"{b.Coat.Mark}\"/>";
        s += $"<path d=\"M{N(-hw - 2)} {N(length - 0.5f)}v-3.5M{N(-hw + 3)} {N(length - 0.5f)}v-3.5\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"1.8\" stroke-linecap=\"round\"/>";
        return s;
    }

    /// <summary>
    /// A hind leg raised to scratch, in rig units: the thigh from the <paramref name="hip"/> forward to a knee under the
    /// chest, then the foot straight up to the <paramref name="paw"/> behind the ear, toes turned back.
    /// </summary>
    public static string ScratchLeg(DogBreed b, V hip, V paw)
    {
        var w = b.LegWidth;
        var (dx, dy) = (paw.X - hip.X, paw.Y - hip.Y);
        // The knee bends forward, away from the back.
        var knee = (hip + paw) * 0.5f + new V(dy, -dx) * KneeBend;
        var (sx, sy) = (paw.X - knee.X, paw.Y - knee.Y);
        var shin = MathF.Sqrt(sx * sx + sy * sy);
        var angle = MathF.Atan2(-sx, sy) * 180 / MathF.PI;
        var fill = b.Coat.Legs == b.Coat.Main ? "url(#coat)" : b.Coat.Legs;
        var thigh = $"M{P(hip)}L{P(knee)}";
        return $"<path d=\"{thigh}\" stroke=\"{Ink}\" stroke-width=\"{N(w * 1.5f + 6)}\" stroke-linecap=\"round\"/>" +
               $"<path d=\"{thigh}\" stroke=\"{(b.Coat.Legs == b.Coat.Main ? Mix(b.Coat.Main, Ink, 0.06f) : b.Coat.Legs)}\" stroke-width=\"{N(w * 1.5f)}\" stroke-linecap=\"round\"/>" +
               $"<g transform=\"translate({P(knee)}) rotate({N(angle)})\">{Leg(b, shin + 2, false)}</g>" +
               $"<ellipse cx=\"{N(hip.X)}\" cy=\"{N(hip.Y)}\" rx=\"{N(w * 1.15f)}\" ry=\"{N(w)}\" fill=\"{fill}\" {Stroke}/>";
    }

    /// <summary>Quick strokes round a scratching paw: it goes back and forth.</summary>
    public static string ItchLines(V paw, float w)
    {
        var (x, y) = (paw.X, paw.Y);
        return $"<path d=\"M{N(x + w * 1.1f)} {N(y - w * 1.2f)}q{N(w * 0.7f)} {N(w * 0.9f)} 0 {N(w * 2.2f)}M{N(x + w * 1.9f)} {N(y - w * 1.6f)}q{N(w)} {N(w * 1.4f)} 0 {N(w * 3)}\" fill=\"none\" {Stroke}/>";
    }

    /// <summary>The trunk about its centre, front to the left: a capsule (or its fur), belly and chest light, pattern on top.</summary>
    public static string Trunk(DogBreed b)
    {
        var (bl, bh) = (b.BodyLength, b.BodyHeight);
        var outline = b.Fluff switch
        {
            Fluff.Curly => Curls(Capsule(bl, bh / 2, 14 + (int)(bl / 6)), 3.2f),
            Fluff.Spitz => Tufts(Capsule(bl, bh / 2 + 2, 14 + (int)(bl / 5)), 7),
            _ => $"M{N(-bl / 2)} {N(-bh / 2)}H{N(bl / 2)}A{N(bh / 2)} {N(bh / 2)} 0 0 1 {N(bl / 2)} {N(bh / 2)}H{N(-bl / 2)}A{N(bh / 2)} {N(bh / 2)} 0 0 1 {N(-bl / 2)} {N(-bh / 2)}Z",
        };
        var c = b.Coat;
        var s = new StringBuilder();
        if (b.Fluff == Fluff.Long) s.Append(Fringe(b));
        s.Append($"<defs><clipPath id=\"trunk\"><path d=\"{outline}\"/></clipPath></defs><path d=\"{outline}\" fill=\"url(#coat)\"/>");
        s.Append("<g clip-path=\"url(#trunk)\">");
        s.Append($"<ellipse cx=\"{N(-bl * 0.1f)}\" cy=\"{N(bh * 0.55f)}\" rx=\"{N(bl * 0.5f)}\" ry=\"{N(bh * 0.3f)}\" fill=\"{c.Light}\"/>");
        s.Append($"<ellipse cx=\"{N(-bl / 2 - bh * 0.2f)}\" cy=\"{N(bh * 0.1f)}\" rx=\"{N(bh * 0.36f)}\" ry=\"{N(bh * 0.5f)}\" fill=\"{c.Light}\"/>");
        s.Append(b.Pattern switch
        {
            CoatPattern.Saddle => $"<ellipse cx=\"{N(bl * 0.12f)}\" cy=\"{N(-bh * 0.5f)}\" rx=\"{N(bl * 0.5f)}\" ry=\"{N(bh * 0.5f)}\" fill=\"{c.Mark}\"/>",
            CoatPattern.Patches => $"<ellipse cx=\"{N(bl * 0.28f)}\" cy=\"{N(-bh * 0.25f)}\" rx=\"{N(bh * 0.5f)}\" ry=\"{N(bh * 0.42f)}\" fill=\"{c.Mark}\"/>" +
                                   $"<ellipse cx=\"{N(-bl * 0.25f)}\" cy=\"{N(-bh * 0.45f)}\" rx=\"{N(bh * 0.3f)}\" ry=\"{N(bh * 0.25f)}\" fill=\"{c.Mark}\"/>",
            CoatPattern.Spots => string.Concat(new (float X, float Y, float R)[]
                { (-0.35f, -0.2f, 3.6f), (-0.1f, -0.3f, 4.4f), (0.15f, 0.05f, 3.4f), (0.35f, -0.25f, 4f), (0.5f, 0.1f, 3f), (-0.25f, 0.12f, 3f), (0.05f, -0.05f, 2.6f) }
                .Select(d => $"<circle cx=\"{N(d.X * bl)}\" cy=\"{N(d.Y * bh)}\" r=\"{N(d.R)}\" fill=\"{c.Mark}\"/>")),
            _ => "",
        });
        s.Append("</g>");
        s.Append($"<path d=\"{outline}\" fill=\"none\" {Stroke}/>");
        return s.ToString();
    }

    // Long hair hanging under the belly in locks, behind the trunk.
    static string Fringe(DogBreed b)
    {
        var (bl, bh, f) = (b.BodyLength, b.BodyHeight, b.Fringe);
        var locks = Math.Max(3, (int)(bl / 10));
        var step = (bl + bh * 0.4f) / locks;
        var x0 = -bl / 2 - bh * 0.2f;
        var d = new StringBuilder($"M{N(x0)} {N(bh * 0.1f)}");
        for (var i = 0; i < locks; i++)
            d.Append($"Q{N(x0 + step * (i + 0.3f))} {N(bh / 2 + f + 2)} {N(x0 + step * (i + 0.6f))} {N(bh / 2 + f)}Q{N(x0 + step * (i + 0.9f))} {N(bh / 2 + f * 0.5f)} {N(x0 + step * (i + 1))} {N(bh / 2 + f * 0.7f)}");
        d.Append($"L{N(bl / 2)} {N(bh * 0.1f)}Z");
        return $"<path d=\"{d}\" fill=\"{b.Coat.Light}\" {Stroke}/>";
    }

    /// <summary>The tail from its root at the origin, pointing up and back before the pose turns it.</summary>
    public static string Tail(DogBreed b)
    {
        var c = b.Coat;
        var tip = b.Pattern is CoatPattern.Saddle ? c.Light : null;
        return b.Tail switch
        {
            TailShape.Curled => $"<path d=\"M0 0C28 0 34 -32 15 -34C5 -34 7 -22 14 -21C14 -15 6 -13 -4 -13Z\" fill=\"url(#coat)\" {Stroke}/>" +
                                $"<path d=\"M11 -28C14 -32 20 -30 22 -24\" fill=\"none\" stroke=\"{c.Light}\" stroke-width=\"4\" stroke-linecap=\"round\"/>",
            TailShape.Straight => $"<path d=\"M-5 -3Q8 -8 22 -30Q26 -35 29 -31Q22 -6 3 6Z\" fill=\"url(#coat)\" {Stroke}/>" +
                                  (tip is null ? "" : $"<path d=\"M20 -26Q24 -33 28 -30Q27 -25 25 -21Z\" fill=\"{tip}\"/>"),
            TailShape.Plume when b.Fluff == Fluff.Spitz =>
                $"<path d=\"{Tufts(Ellipse(new V(-14, -22), 24, 13, 12, 0), 6)}\" fill=\"url(#coat)\" {Stroke} transform=\"rotate(-20 -14 -22)\"/>",
            TailShape.Plume => $"<path d=\"M-4 2C-2 -16 6 -34 24 -40C38 -44 44 -34 38 -28C34 -32 30 -28 33 -24C26 -22 24 -18 26 -14C18 -14 14 -8 16 -4C8 -4 4 0 4 6Z\" fill=\"url(#coat)\" {Stroke}/>",
            _ when b.Fluff == Fluff.Curly => $"<path d=\"{Curls(Ellipse(new V(6, -10), 11, 11, 8), 2.5f)}\" fill=\"url(#coat)\" {Stroke}/>",
            _ => $"<ellipse cx=\"3\" cy=\"-3\" rx=\"7\" ry=\"6\" fill=\"url(#coat)\" {Stroke}/>",
        };
    }
}
