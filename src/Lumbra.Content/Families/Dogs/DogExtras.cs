using System.Text;
using static Lumbra.Content.Families.Dogs.DogGeometry;

namespace Lumbra.Content.Families.Dogs;

/// <summary>
/// The small drawings that tell what a dog is doing, in canvas units round the marks the rig left: sleep's "z", a bowl
/// of food or water under the mouth, hearts for stroking, dirt for digging, an anger mark, a ball, a sweat drop, dust.
/// </summary>
public static class DogExtras
{
    const string Heart = "M0 12C-22 -2 -12 -19 0 -7C12 -19 22 -2 0 12Z";
    /// <summary>How near the canvas edge a bowl or mound may come, so that it is never cut.</summary>
    const float Margin = 22;
    const string Puff = "M-9 4a6 6 0 0 1 2 -11a8 8 0 0 1 14 1a5 5 0 0 1 2 10Z";

    /// <summary>What goes behind the dog and what goes in front of it.</summary>
    public static (string Behind, string Front) Draw(DogPose p, DogMarks m)
    {
        var behind = new StringBuilder();
        var front = new StringBuilder();
        var g = DogRig.Ground;
        var bowlX = Math.Max(Margin, m.Mouth.X + 2);
        var (hx, hy, r) = (m.Head.X, m.Head.Y, m.HeadRadius);
        if (p.Extra.HasFlag(Extra.Sleep)) front.Append(Z(hx + r * 0.9f, hy - r * 0.9f, 0.8f));
        if (p.Extra.HasFlag(Extra.BigSleep)) front.Append(Z(hx + r * 0.8f, hy - r * 0.7f, 0.6f)).Append(Z(hx + r * 1.3f, hy - r * 1.4f, 1.05f));
        if (p.Extra.HasFlag(Extra.Hearts))
            front.Append(At(hx + r * 1.1f, hy - r * 1.05f, 0.75f, $"<path d=\"{Heart}\" fill=\"url(#red)\" {Stroke}/>"))
                 .Append(At(hx + r * 0.45f, hy - r * 1.55f, 0.5f, $"<path d=\"{Heart}\" fill=\"url(#red)\" {Stroke}/>"));
        if (p.Extra.HasFlag(Extra.Food)) front.Append(Bowl(bowlX, g, food: true));
        if (p.Extra.HasFlag(Extra.Water)) front.Append(Bowl(bowlX, g, food: false));
        if (p.Extra.HasFlag(Extra.Drops))
            front.Append(Drop(m.Mouth.X - 8, m.Mouth.Y - 10, 0.5f)).Append(Drop(m.Mouth.X + 6, m.Mouth.Y - 16, 0.4f));
        if (p.Extra.HasFlag(Extra.Anger)) front.Append(Anger(hx + r * 0.75f, hy - r * 0.8f));
        if (p.Extra.HasFlag(Extra.Sweat)) front.Append(Drop(hx + r * 1.05f, hy - r * 0.55f, 0.75f));
        if (p.Extra.HasFlag(Extra.Wake))
            front.Append($"<path d=\"M{P(new V(hx - r * 0.2f, hy - r * 1.25f))}l-2 -8M{P(new V(hx + r * 0.25f, hy - r * 1.3f))}l2 -9M{P(new V(hx + r * 0.7f, hy - r * 1.1f))}l6 -6\" fill=\"none\" {Stroke}/>");
        if (p.Extra.HasFlag(Extra.Ball))
        {
            var (bx, by) = p.Lift > 0 ? (m.Mouth.X - 6, m.Mouth.Y - 24) : (m.Front - 10, g - 9);
            front.Append(At(bx, by, 0.55f, "<circle r=\"17\" fill=\"url(#ball)\" " + Stroke + "/>" +
                "<path d=\"M0 -10L3.2 -4.4L9.5 -3.1L5.2 1.7L5.9 8.1L0 5.5L-5.9 8.1L-5.2 1.7L-9.5 -3.1L-3.2 -4.4Z\" fill=\"url(#gold)\" stroke=\"" + Ink + "\" stroke-width=\"2\" stroke-linejoin=\"round\"/>"));
        }
        if (p.Extra.HasFlag(Extra.Dust))
            behind.Append(At(m.Rear + 6, g - 6, 0.7f, $"<path d=\"{Puff}\" fill=\"#fff\" {Stroke}/>"))
                  .Append(At(m.Rear + 18, g - 16, 0.45f, $"<path d=\"{Puff}\" fill=\"#fff\" {Stroke}/>"));
        if (p.Extra.HasFlag(Extra.Dirt)) Dirt(m, p, behind, front);
        return (behind.ToString(), front.ToString());
    }

    static string At(float x, float y, float scale, string body) =>
        $"<g transform=\"translate({N(x)} {N(y)}) scale({N(scale)})\">{body}</g>";

    // A "z" drawn as a stroke: purple edge, white middle, as the yard writes it.
    static string Z(float x, float y, float scale) => At(x, y, scale,
        "<path d=\"M-6 -7H6L-6 7H6\" fill=\"none\" stroke=\"#6a36a8\" stroke-width=\"8\" stroke-linejoin=\"round\" stroke-linecap=\"round\"/>" +
        "<path d=\"M-6 -7H6L-6 7H6\" fill=\"none\" stroke=\"#fff\" stroke-width=\"3.4\" stroke-linejoin=\"round\" stroke-linecap=\"round\"/>");

    static string Bowl(float x, float ground, bool food) => At(x, ground - 13 * 0.55f, 0.55f,
        (food ? $"<path d=\"M-24 -12Q0 -34 24 -12Z\" fill=\"#a9692f\" stroke=\"{Ink}\" stroke-width=\"2.4\" stroke-linejoin=\"round\"/>" +
                "<circle cx=\"-8\" cy=\"-18\" r=\"3\" fill=\"#c98a4a\"/><circle cx=\"6\" cy=\"-20\" r=\"3\" fill=\"#c98a4a\"/>"
              : $"<path d=\"M-29 -11Q0 -20 29 -11Z\" fill=\"url(#water)\" stroke=\"{Ink}\" stroke-width=\"2.4\" stroke-linejoin=\"round\"/>") +
        $"<path d=\"M-30 -12H30L38 14Q0 22 -38 14Z\" fill=\"{(food ? "url(#blue)" : "url(#red)")}\" {Stroke}/>" +
        "<g transform=\"translate(0 3) scale(0.6)\" fill=\"#fff\"><path d=\"M0 -1C7 -1 13 9 9 12C6 14 3 12 0 12S-6 14 -9 12C-13 9 -7 -1 0 -1Z\"/>" +
        "<ellipse cx=\"-12\" cy=\"-3\" rx=\"3.6\" ry=\"4.6\"/><ellipse cx=\"-4.6\" cy=\"-9\" rx=\"3.8\" ry=\"5\"/><ellipse cx=\"4.6\" cy=\"-9\" rx=\"3.8\" ry=\"5\"/><ellipse cx=\"12\" cy=\"-3\" rx=\"3.6\" ry=\"4.6\"/></g>");

    static string Drop(float x, float y, float scale) => At(x, y, scale,
        $"<path d=\"M0 -12Q9 0 7 5A7 7 0 0 1 -7 5Q-9 0 0 -12Z\" fill=\"url(#water)\" {Stroke}/><ellipse cx=\"-2\" cy=\"2\" rx=\"2\" ry=\"3\" fill=\"#fff\" opacity=\".8\"/>");

    // The popping vein: four curved corners round a centre, red.
    static string Anger(float x, float y) => At(x, y, 0.8f, string.Concat(new[] { 0, 90, 180, 270 }.Select(a =>
        $"<path transform=\"rotate({a})\" d=\"M3 -10Q3 -3 10 -3\" fill=\"none\" stroke=\"#ec4a4f\" stroke-width=\"4.4\" stroke-linecap=\"round\"/>")));

    // A mound under the front paws and clods thrown back between the legs.
    static void Dirt(DogMarks m, DogPose p, StringBuilder behind, StringBuilder front)
    {
        var g = DogRig.Ground;
        var x = Math.Max(Margin + 6, m.Front + 18);
        front.Append($"<path d=\"M{N(x - 26)} {N(g + 1)}Q{N(x - 20)} {N(g - 10)} {N(x - 8)} {N(g - 9)}Q{N(x)} {N(g - 16)} {N(x + 10)} {N(g - 7)}Q{N(x + 20)} {N(g - 6)} {N(x + 24)} {N(g + 1)}Z\" fill=\"#a9692f\" {Stroke}/>");
        var throws = p.FrontNear > p.FrontFar ? new[] { (30f, -30f, 3.4f), (46f, -44f, 2.6f), (58f, -24f, 3f) } : [(38f, -40f, 3f), (54f, -56f, 2.4f), (64f, -34f, 3.4f), (24f, -20f, 2.4f)];
        foreach (var (dx, dy, rr) in throws)
            behind.Append($"<circle cx=\"{N(x + dx)}\" cy=\"{N(g + dy)}\" r=\"{N(rr)}\" fill=\"#a9692f\" stroke=\"{Ink}\" stroke-width=\"2\"/>");
    }
}
