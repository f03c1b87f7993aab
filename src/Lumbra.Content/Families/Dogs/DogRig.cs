using System.Text;
using static Lumbra.Content.Families.Dogs.DogGeometry;

namespace Lumbra.Content.Families.Dogs;

/// <summary>Where the pose put the parts that the small drawings around a dog attach to, in canvas units.</summary>
public sealed record DogMarks(V Head, float HeadRadius, V Mouth, float Front, float Rear, float Top, float Scale);

/// <summary>
/// Places a breed's parts for a pose: body about its centre (or about the hips when sitting), legs from shoulders and
/// hips, tail from the rump, head on a neck; then sets the lowest point on the ground line.
/// </summary>
public static class DogRig
{
    public const int Canvas = 160;
    public const float Ground = 146;
    /// <summary>The largest breed at size 1 fills the canvas this much in its widest pose.</summary>
    const float Fit = 0.78f;
    /// <summary>The body length up to which a sitting dog tilts as far as its pose says.</summary>
    const float SitReach = 46;
    /// <summary>Hanging hind legs stretch a little longer than standing ones.</summary>
    const float HangStretch = 1.08f;
    /// <summary>Legs in the air on a dog's back, as a share of its standing legs.</summary>
    const float BellyUpReach = 1.05f;
    /// <summary>Room for the outline and curls round a head that lies on the ground, in the head's own units.</summary>
    const float OutlineClear = 3;
    /// <summary>Where a scratching paw rubs, in the head's own units: the back of the head under the near ear.</summary>
    static readonly V ScratchPaw = new(30, -8);

    public static (string Svg, DogMarks Marks) Draw(DogBreed b, DogPose p)
    {
        var (bl, bh, lw) = (b.BodyLength, b.BodyHeight, b.LegWidth);
        var flip = p.Stance == Stance.BellyUp ? -1f : 1f;
        // A long back cannot sit up as steeply: the shoulders would rise out of reach of the front legs.
        if (p.Stance == Stance.Sit) p = p with { Tilt = p.Tilt * Math.Min(1, SitReach / bl) };
        var standing = b.LegLength + bh * 0.35f;
        var centre = new V(0, -(b.LegLength + bh / 2));
        if (p.Stance == Stance.Sit)
        {
            var hip = centre + new V(bl / 2, bh * 0.15f);
            centre = hip + (centre - hip).Rot(p.Tilt);
        }
        V Body(V local) => centre + new V(local.X, local.Y * flip).Rot(p.Tilt);

        // Folded legs lie along the ground: as long as they must be to reach it from their pivot, no more.
        var folded = b.LegLength * 0.8f + bh * 0.3f;
        var foldAngle = MathF.Acos(Math.Clamp((bh * 0.35f - lw * 0.5f) / folded, 0, 1)) * 180 / MathF.PI;
        var legs = new List<(V Pivot, float Angle, float Length, bool Far, bool Front)>();
        void Add(float x, float angle, float length, bool far, bool front) => legs.Add((Body(new V(x, bh * 0.15f)), angle, length, far, front));
        var (fx, bx) = (-bl / 2 + lw * 0.3f, bl / 2 - lw * 0.3f);
        switch (p.Stance)
        {
            case Stance.Lie:
                Add(bx + 7, foldAngle + 4, folded * 0.85f, true, false); Add(fx + 7, foldAngle + 4, folded, true, true);
                Add(bx, foldAngle, folded * 0.85f, false, false); Add(fx, foldAngle, folded, false, true);
                break;
            case Stance.Sit:
                Add(bx + 7, foldAngle + 4 - p.Tilt, folded * 0.85f, true, false); Add(fx + 7, 0, 0, true, true);
                // A scratching hind leg is drawn on its own once the head is placed; it stands on nothing.
                Add(bx, p.BackNear, p.Scratch ? 0 : standing * 0.8f, false, false); Add(fx, 0, 0, false, true);
                break;
            case Stance.Held:
                // Legs hang straight whatever the body does: the pose gives their swing from the vertical.
                Add(bx + 7, p.BackFar - p.Tilt, standing * HangStretch, true, false); Add(fx + 7, p.FrontFar - p.Tilt, standing, true, true);
                Add(bx, p.BackNear - p.Tilt, standing * HangStretch, false, false); Add(fx, p.FrontNear - p.Tilt, standing, false, true);
                break;
            default:
                var length = p.Stance == Stance.BellyUp ? standing * BellyUpReach : standing;
                Add(bx + 7, p.BackFar, length, true, false); Add(fx + 7, p.FrontFar, length, true, true);
                Add(bx, p.BackNear, length, false, false); Add(fx, p.FrontNear, length, false, true);
                break;
        }
        float World(float angle) => p.Tilt + flip * angle;

        // The lowest point rests on the ground: the trunk's ends, and every sole that hangs down.
        var lowest = Math.Max(Body(new V(-bl / 2, 0)).Y, Body(new V(bl / 2, 0)).Y) + bh / 2 + b.Fluff switch { Fluff.Spitz => 10, Fluff.Curly => 3, _ => 0 };
        foreach (var leg in legs.Where(l => flip > 0 && l.Length > 0))
            foreach (var sole in new[] { new V(0, leg.Length), new V(-lw / 2 - 4, leg.Length) })
                lowest = Math.Max(lowest, (leg.Pivot + sole.Rot(World(leg.Angle))).Y);
        if (p.Stance == Stance.Sit)
            for (var i = 0; i < legs.Count; i++)
                if (legs[i].Front) legs[i] = legs[i] with { Angle = -p.Tilt, Length = lowest - legs[i].Pivot.Y };

        var k = b.HeadWidth / DogHead.UnitWidth;
        // On its back the neck leaves the chest at mid height, or its round end would dip under the ground.
        var neck = Body(new V(-bl / 2 + bh * 0.05f, flip > 0 ? -bh * 0.3f : 0));
        var rest = neck + (flip > 0 ? new V(-b.HeadWidth * 0.3f, -b.HeadHeight * 0.7f) : new V(-b.HeadWidth * 0.6f, -b.HeadHeight * 0.25f));
        // The ruff of a spitz and the long jaw of an egg-shaped head hang lower than the chin.
        var chinDown = lowest - b.HeadHeight * 0.95f - k * (b.Fluff == Fluff.Spitz ? 16 : b.Head == HeadShape.Egg ? 10 : 0);
        var head = p.Stance == Stance.BellyUp
            // On its back the head rolls over beside the chest, high enough that neither it nor its ears sink into the ground.
            ? new V(neck.X - b.HeadWidth * 0.7f + p.HeadX, lowest - k * (DogHead.Reach(b, p.Head, flip) + OutlineClear) + p.HeadY)
            : new V(rest.X + p.HeadX, Math.Min(rest.Y + (chinDown - rest.Y) * p.Reach + p.HeadY, chinDown));
        var neckEnd = head + new V(8, 14 * flip).Rot(p.Head) * k;
        var neckWidth = bh * 0.55f;

        var s = new StringBuilder();
        // A dog held up leaves a smaller shadow on the ground far below it.
        var (shadowY, shadowRx) = p.Stance == Stance.Held ? (lowest + p.Lift + 1, bh * 0.9f) : (lowest + 1, (bl + bh) / 2 + 8);
        s.Append($"<ellipse cx=\"{N(centre.X)}\" cy=\"{N(shadowY)}\" rx=\"{N(shadowRx)}\" ry=\"6\" fill=\"#3b2410\" opacity=\".18\"/>");
        string LegAt(int i) => $"<g transform=\"translate({P(legs[i].Pivot)}) rotate({N(p.Stance == Stance.Sit && legs[i].Front ? 0 : World(legs[i].Angle))}) scale(1 {N(flip)})\">{DogBody.Leg(b, legs[i].Length, legs[i].Far)}</g>";
        s.Append(LegAt(0)).Append(LegAt(1));
        var tailRoot = Body(new V(bl / 2 + bh * 0.3f, -bh * 0.25f));
        var tail = $"<g transform=\"translate({P(tailRoot)}) rotate({N(p.Tilt)}) scale(1 {N(flip)}) rotate({N(p.Tail)}) scale({N(b.TailSize)})\">{DogBody.Tail(b)}</g>";
        var tailOnTop = b.Tail == TailShape.Plume && b.Fluff == Fluff.Spitz;
        if (!tailOnTop) s.Append(tail);
        s.Append($"<path d=\"M{P(neck)}L{P(neckEnd)}\" stroke=\"{Ink}\" stroke-width=\"{N(neckWidth + 6)}\" stroke-linecap=\"round\"/>");
        s.Append($"<g transform=\"translate({P(centre)}) rotate({N(p.Tilt)}) scale(1 {N(flip)})\">{DogBody.Trunk(b)}</g>");
        if (tailOnTop) s.Append(tail);
        s.Append($"<path d=\"M{P(neck)}L{P(neckEnd)}\" stroke=\"{b.Coat.Main}\" stroke-width=\"{N(neckWidth)}\" stroke-linecap=\"round\"/>");
        var paw = head + new V(ScratchPaw.X, ScratchPaw.Y + p.BackNear).Rot(p.Head) * k;
        s.Append(p.Scratch ? "" : LegAt(2)).Append(LegAt(3));
        // On its back the head lies upside down, the top of it on the ground and the chin up; a soft ear that would
        // reach under the ground lies flat on it instead.
        var headSvg = $"<g transform=\"translate({P(head)}) rotate({N(p.Head)}) scale({N(k)} {N(k * flip)})\">{DogHead.Draw(b, p)}</g>";
        s.Append(flip > 0 ? headSvg
            : $"<defs><clipPath id=\"above\"><rect x=\"-500\" y=\"-500\" width=\"1000\" height=\"{N(500 + lowest + OutlineClear / 2)}\"/></clipPath></defs><g clip-path=\"url(#above)\">{headSvg}</g>");
        // The near hind leg is the nearest thing of all: it crosses the neck and its paw rubs the back of the head.
        if (p.Scratch) s.Append(DogBody.ScratchLeg(b, legs[2].Pivot, paw)).Append(DogBody.ItchLines(paw, b.LegWidth));

        var scale = b.Size * Fit;
        var shift = -lowest - p.Lift;
        var originX = Anchor(b, scale);
        V ToCanvas(V raw) => new(originX + raw.X * scale, Ground + (raw.Y + shift) * scale);
        var mouthLocal = new V(-26 - b.Muzzle * 0.8f - (12 + b.Muzzle * 0.55f) * 0.4f, 18).Rot(p.Head) * k;
        var marks = new DogMarks(ToCanvas(head), b.HeadWidth * scale, ToCanvas(head + mouthLocal),
            ToCanvas(head + mouthLocal).X, ToCanvas(Body(new V(bl / 2 + bh / 2, 0))).X, ToCanvas(head).Y - b.HeadHeight * scale, scale);
        var body = $"<g transform=\"translate({N(originX)} {N(Ground)}) scale({N(scale)}) translate(0 {N(shift)})\">{s}</g>";
        return (body, marks);
    }

    // One anchor a breed, from how far its standing nose and tail reach, so that its images line up with each other.
    static float Anchor(DogBreed b, float scale)
    {
        var k = b.HeadWidth / DogHead.UnitWidth;
        var left = -b.BodyLength / 2 - b.HeadWidth * 0.3f - k * (38 + b.Muzzle * 1.35f);
        var right = b.BodyLength / 2 + b.BodyHeight * 0.3f + (b.Tail == TailShape.Stub ? 10 : (b.Tail == TailShape.Plume && b.Fluff != Fluff.Spitz ? 44 : 28) * b.TailSize);
        return Canvas / 2f - scale * (left + right) / 2;
    }

    /// <summary>The gradients that the parts refer to, top to bottom as the look has them.</summary>
    public static string Defs(DogBreed b) =>
        "<defs>" +
        $"<linearGradient id=\"coat\" x2=\"0\" y2=\"1\"><stop stop-color=\"{Mix(b.Coat.Main, "#ffffff", 0.12f)}\"/><stop offset=\"1\" stop-color=\"{Mix(b.Coat.Main, Ink, 0.14f)}\"/></linearGradient>" +
        "<linearGradient id=\"gold\" x2=\"0\" y2=\"1\"><stop stop-color=\"#ffe581\"/><stop offset=\"1\" stop-color=\"#ffb92e\"/></linearGradient>" +
        "<linearGradient id=\"red\" x2=\"0\" y2=\"1\"><stop stop-color=\"#ff8f86\"/><stop offset=\"1\" stop-color=\"#ec4a4f\"/></linearGradient>" +
        "<linearGradient id=\"blue\" x2=\"0\" y2=\"1\"><stop stop-color=\"#7fd0ff\"/><stop offset=\"1\" stop-color=\"#2f95ea\"/></linearGradient>" +
        "<linearGradient id=\"water\" x2=\"0\" y2=\"1\"><stop stop-color=\"#8fe0f5\"/><stop offset=\"1\" stop-color=\"#4db4e8\"/></linearGradient>" +
        "<radialGradient id=\"ball\" cx=\".36\" cy=\".28\" r=\".8\"><stop stop-color=\"#ff8f86\"/><stop offset=\".6\" stop-color=\"#ec4a4f\"/><stop offset=\"1\" stop-color=\"#b32a38\"/></radialGradient>" +
        "</defs>";
}
