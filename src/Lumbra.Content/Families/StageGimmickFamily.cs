/*
 * Draws a fixed set of stage pictures as SVG text and hands each out as a named sprite of one
 * atlas. Sprites walks the counts and steps, asks one drawing method per picture for the inner
 * markup, and Make wraps that in an SVG root of the cell's size. The drawing methods keep no
 * state: a picture depends only on its argument and the constants here. Each picture is its own
 * SVG document, so short gradient and clip ids may recur from one to the next.
 */
using System.Globalization;
using Lumbra.Content.Baking;

namespace Lumbra.Content.Families;

/// <summary>
/// The gimmick pictures that come in steps, each over a whole 84-unit cell: the Move countdown "n_gimmick_3_3_0" to
/// "_5" and its resting badge "n_gimmick_3_2", the timed roller shutter "n_gimmick_14_0" (open) to "_4" (shut), the
/// ball-counted sliding doors "n_gimmick_15_0" to "_4", and the six wing beats of the bee "n_gimmick_11_anime_1" to "_6".
/// </summary>
public sealed class StageGimmickFamily : ISpriteFamily
{
    const string Atlas = "stage";
    const string Ink = "#5a3420";
    /// <summary>
    /// Sets the SVG's size and view box only. The drawing methods write their coordinates out for
    /// 84 units, so changing this alone crops or pads the pictures instead of scaling them.
    /// </summary>
    const int Cell = 84;
    const int MoveCountMax = 5;
    /// <summary>
    /// The last step, counted from 0, so there are five pictures. The shutter and the doors share
    /// it: both are fully closed when step equals this value.
    /// </summary>
    const int ShutterSteps = 4;
    /// <summary>
    /// The cell's rounded face as a clip, spanning x 2 to 82 and y 2 to 78. A body that uses
    /// url(#face) must also put this in its defs.
    /// </summary>
    const string Face = "<clipPath id=\"face\"><rect x=\"2\" y=\"2\" width=\"80\" height=\"76\" rx=\"15\"/></clipPath>";

    // One wing angle and body lift a frame: up, down and back, so the frames loop.
    static readonly (int Wing, int Lift)[] BeeBeats = [(-38, 0), (-18, -1), (4, -2), (24, -1), (4, 0), (-18, 1)];

    /// <summary>
    /// A lazy sequence: each picture is drawn only when the caller reaches it, and enumerating
    /// again draws it again.
    /// </summary>
    public IEnumerable<SpriteSource> Sprites()
    {
        for (var n = 0; n <= MoveCountMax; n++) yield return Make("n_gimmick_3_3_" + N(n), MoveBadge(N(n)));
        // Null, unlike "0", selects the resting look: grey, with no dashes and no number.
        yield return Make("n_gimmick_3_2", MoveBadge(null));
        for (var k = 0; k <= ShutterSteps; k++)
        {
            yield return Make("n_gimmick_14_" + N(k), RollerShutter(k));
            yield return Make("n_gimmick_15_" + N(k), SlidingDoors(k));
        }
        // Names count from 1 while the array counts from 0, so BeeBeats[0], wing -38 and lift 0,
        // becomes "_1" and BeeBeats[5] becomes "_6".
        for (var f = 0; f < BeeBeats.Length; f++) yield return Make("n_gimmick_11_anime_" + N(f + 1), Bee(BeeBeats[f]));
    }

    /// <summary>
    /// Some cultures write the minus sign with another character, which SVG can't read as a number.
    /// Angles and lifts such as -38 go through here for that reason.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    static SpriteSource Make(string name, string body) => new(Atlas, name,
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Cell}\" height=\"{Cell}\" viewBox=\"0 0 {Cell} {Cell}\">\n{body}\n</svg>\n",
        $"{nameof(StageGimmickFamily)} {name}");

    // A roving cell: a dashed orange edge and a compass badge with the balls left before it jumps; once opened the
    // badge stays, greyed and without a count.
    static string MoveBadge(string? count)
    {
        var (fill, edge) = count is null ? ("#cfc6ba", "#8a8074") : ("url(#o)", "#c65a14");
        // One arrowhead pointing up, turned about the badge centre (66, 19) in quarter turns. Its
        // base lies 11 units out, just past the circle's radius of 10.5, so the circle doesn't
        // hide it.
        var arrows = string.Concat(new[] { 0, 90, 180, 270 }.Select(a =>
            $"<path transform=\"translate(66 19) rotate({N(a)})\" d=\"M-4.5 -11L0 -16 4.5 -11Z\" fill=\"{fill}\" stroke=\"{Ink}\" stroke-width=\"1.8\" stroke-linejoin=\"round\"/>"));
        var dashes = count is null ? "" :
            "<rect x=\"4\" y=\"4\" width=\"76\" height=\"72\" rx=\"14\" fill=\"none\" stroke=\"#ff8a2b\" stroke-width=\"3.4\" stroke-dasharray=\"9 7\" stroke-linecap=\"round\"/>";
        // The count is drawn twice: first with a thick dark stroke, then in plain white on top,
        // which leaves the digit with an outline.
        var middle = count is null
            ? $"<path d=\"M61 19L65 23 72 15\" stroke=\"{Ink}\" stroke-width=\"2.6\" stroke-linecap=\"round\"/>"
            : $"<g font-family=\"'M PLUS 1', sans-serif\" font-weight=\"800\" font-size=\"16\" text-anchor=\"middle\">" +
              $"<text x=\"66\" y=\"25\" fill=\"{Ink}\" stroke=\"{Ink}\" stroke-width=\"4\" stroke-linejoin=\"round\">{count}</text><text x=\"66\" y=\"25\" fill=\"#fff\">{count}</text></g>";
        // SVG paints in document order, so the circle has to come before the middle mark or it
        // would cover it.
        return $$"""
            <defs><linearGradient id="o" x2="0" y2="1"><stop stop-color="#ffc078"/><stop offset="1" stop-color="#ff8a2b"/></linearGradient></defs>
            {{dashes}}{{arrows}}
            <circle cx="66" cy="19" r="10.5" fill="{{fill}}" stroke="{{Ink}}" stroke-width="2.4"/>
            {{middle}}
            """;
    }

    // A steel roller shutter that comes down from its box at the top; a stopwatch on the box says it runs on time.
    static string RollerShutter(int step)
    {
        // The curtain's lower edge: 14, 30, 46, 62, 78 for steps 0 to 4, the last being the foot
        // of the face. Multiplying before dividing makes the last step land on 78 even if the step
        // count doesn't divide 64.
        var bottom = 14 + step * 64 / ShutterSteps;
        // The count is the curtain's height over 8, rounded up: at step 1, (16 + 7) / 8 gives 2
        // slats, at y 22 and 14. They're laid from the lower edge upwards, so they travel down
        // with it.
        var slats = string.Concat(Enumerable.Range(0, (bottom - 14 + 7) / 8).Select(i =>
            $"<rect x=\"2\" y=\"{N(bottom - 8 - i * 8)}\" width=\"80\" height=\"8\" fill=\"url(#s)\" stroke=\"#6d8697\" stroke-width=\"1.4\"/>"));
        // An open shutter has no rail, and the yellow handle appears only when it is fully shut.
        var rail = step == 0 ? "" :
            $"<rect x=\"2\" y=\"{N(bottom - 5)}\" width=\"80\" height=\"6\" rx=\"2\" fill=\"#6d8697\" stroke=\"{Ink}\" stroke-width=\"2\"/>" +
            (step == ShutterSteps ? $"<rect x=\"34\" y=\"{N(bottom - 12)}\" width=\"16\" height=\"6\" rx=\"3\" fill=\"#ffb92e\" stroke=\"{Ink}\" stroke-width=\"2\"/>" : "");
        // The box is painted after the curtain and outside the clip, so it hides the top of the
        // slats.
        return $$"""
            <defs>{{Face}}<linearGradient id="s" x2="0" y2="1"><stop stop-color="#eef4f8"/><stop offset="1" stop-color="#a9bfcd"/></linearGradient>
            <linearGradient id="b" x2="0" y2="1"><stop stop-color="#b6c9d6"/><stop offset="1" stop-color="#7f98a9"/></linearGradient></defs>
            <g clip-path="url(#face)">{{slats}}{{rail}}</g>
            <rect x="1" y="1" width="82" height="15" rx="7" fill="url(#b)" stroke="{{Ink}}" stroke-width="2.6"/>
            <circle cx="70" cy="10" r="8.5" fill="#fff" stroke="{{Ink}}" stroke-width="2.4"/>
            <path d="M70 5.5V10L73 12" fill="none" stroke="{{Ink}}" stroke-width="2" stroke-linecap="round" stroke-linejoin="round"/>
            <rect x="67" y="-0.5" width="6" height="3.5" rx="1.5" fill="#ffb92e" stroke="{{Ink}}" stroke-width="1.6"/>
            """;
    }

    // Two wooden doors that slide in from the sides by the ball count; a little ball on the lintel says what moves them.
    static string SlidingDoors(int step)
    {
        // Each door's width: 0, 10, 20, 30, 40. At the last step the left door ends and the right
        // one starts at x 42, the middle of the cell.
        var width = step * 40 / ShutterSteps;
        // Seams fall every 10 units inside a door, none on its edges: a width of 40 gives three, a
        // width of 10 none. Max keeps the count from going negative for widths under 10, which
        // Range would reject with an exception.
        string Door(int x, int w) => w == 0 ? "" :
            $"<rect x=\"{N(x)}\" y=\"2\" width=\"{N(w)}\" height=\"78\" fill=\"url(#w)\" stroke=\"{Ink}\" stroke-width=\"2.4\"/>" +
            string.Concat(Enumerable.Range(1, Math.Max(0, w / 10 - 1)).Select(i => $"<path d=\"M{N(x + i * 10)} 6V76\" stroke=\"#b9763a\" stroke-width=\"1.6\"/>"));
        // Knobs sit 6 units either side of the meeting line at 42, so they're drawn only once the
        // doors have met.
        var knobs = step == ShutterSteps
            ? $"<circle cx=\"36\" cy=\"44\" r=\"2.6\" fill=\"#ffb92e\" stroke=\"{Ink}\" stroke-width=\"1.6\"/><circle cx=\"48\" cy=\"44\" r=\"2.6\" fill=\"#ffb92e\" stroke=\"{Ink}\" stroke-width=\"1.6\"/>"
            : "";
        return $$"""
            <defs>{{Face}}<linearGradient id="w" x2="1" y2="0"><stop stop-color="#f0c48a"/><stop offset="1" stop-color="#d99c5c"/></linearGradient>
            <radialGradient id="ball" cx=".36" cy=".28" r=".8"><stop stop-color="#ff8f86"/><stop offset=".6" stop-color="#ec4a4f"/><stop offset="1" stop-color="#b32a38"/></radialGradient></defs>
            <g clip-path="url(#face)">{{Door(2, width)}}{{Door(82 - width, width)}}{{knobs}}
            <rect x="0" y="0" width="6" height="84" fill="#8a5426"/><rect x="78" y="0" width="6" height="84" fill="#8a5426"/></g>
            <rect x="2" y="2" width="80" height="76" rx="15" fill="none" stroke="#8a5426" stroke-width="3"/>
            <circle cx="42" cy="8" r="7.5" fill="url(#ball)" stroke="{{Ink}}" stroke-width="2.2"/><circle cx="42" cy="8" r="3.4" fill="#fff"/>
            """;
    }

    // The bee that steals a ball: striped gold body, head to the left, wings beating.
    static string Bee((int Wing, int Lift) beat) => $$"""
        <defs><linearGradient id="g" x2="0" y2="1"><stop stop-color="#ffe581"/><stop offset="1" stop-color="#ffb92e"/></linearGradient>
        <clipPath id="body"><ellipse cx="46" cy="46" rx="19" ry="14"/></clipPath></defs>
        <g transform="translate(0 {{N(beat.Lift)}})">
          <ellipse cx="44" cy="66" rx="18" ry="4" fill="#3b2410" opacity=".15"/>
          <g transform="rotate({{N(beat.Wing)}} 46 34)"><ellipse cx="40" cy="22" rx="9" ry="15" transform="rotate(-20 40 22)" fill="#eaf8ff" fill-opacity=".9" stroke="{{Ink}}" stroke-width="2.2"/></g>
          <path d="M64 46L72 44 64 50Z" fill="{{Ink}}" stroke="{{Ink}}" stroke-width="2" stroke-linejoin="round"/>
          <ellipse cx="46" cy="46" rx="19" ry="14" fill="url(#g)"/>
          <g clip-path="url(#body)" fill="#4a3020"><rect x="42" y="30" width="6" height="32"/><rect x="53" y="30" width="6" height="32"/></g>
          <ellipse cx="46" cy="46" rx="19" ry="14" fill="none" stroke="{{Ink}}" stroke-width="3"/>
          <g transform="rotate({{N(-beat.Wing / 2)}} 52 34)"><ellipse cx="56" cy="22" rx="8" ry="13" transform="rotate(20 56 22)" fill="#fff" fill-opacity=".9" stroke="{{Ink}}" stroke-width="2.2"/></g>
          <circle cx="26" cy="42" r="11" fill="url(#g)" stroke="{{Ink}}" stroke-width="3"/>
          <path d="M22 32Q18 22 12 22M28 32Q30 22 36 20" fill="none" stroke="{{Ink}}" stroke-width="2.2" stroke-linecap="round"/>
          <circle cx="12" cy="22" r="2.6" fill="{{Ink}}"/><circle cx="36" cy="20" r="2.6" fill="{{Ink}}"/>
          <circle cx="22" cy="41" r="2.4" fill="{{Ink}}"/><circle cx="21.3" cy="40.2" r=".8" fill="#fff"/>
          <ellipse cx="19" cy="46" rx="3" ry="2" fill="#ff9d9d" opacity=".7"/>
          <path d="M23 47Q26 49 29 47" fill="none" stroke="{{Ink}}" stroke-width="1.8" stroke-linecap="round"/>
        </g>
        """;
}
