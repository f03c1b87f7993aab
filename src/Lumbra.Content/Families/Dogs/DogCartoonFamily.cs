using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Lumbra.Content.Baking;
using Lumbra.Content.Families.Dogs;

namespace Lumbra.Content.Families;

/// <summary>
/// The desktop's own rewarded video, drawn from the dog rig: "ad_video_1" to "ad_video_8" are the frames of a short
/// cartoon in a meadow (a ball rolls in, the shiba chases and catches it, the friends roll over and cheer), each
/// <see cref="Width"/> by <see cref="Height"/>; "ad_video_dog_1" to "_3" are dogs running to the right, one picture
/// each, for a player that moves them itself.
/// </summary>
public sealed partial class DogCartoonFamily : ISpriteFamily
{
    public const string Atlas = "ads";
    public const int Width = 400, Height = 300;
    const float Ground = 250;
    const int Shiba = 1, Poodle = 2, Corgi = 10;
    /// <summary>Dogs stand larger in the video than in the yard, to fill the small screen.</summary>
    const float ActorScale = 1.3f;

    /// <summary>One dog in a frame: breed, image, where its feet stand, its size, and whether it faces right.</summary>
    sealed record Actor(int Breed, int Image, float X, float Scale = ActorScale, bool Right = false, float Y = Ground);

    /// <summary>Each frame: its dogs, the ball (if it flies on its own), and whether hearts rise over the end.</summary>
    static readonly (Actor[] Dogs, (float X, float Y)? Ball, bool Cheer)[] Frames =
    [
        ([new(Shiba, 1, 80, Right: true), new(Corgi, 1, 330)], (250, 238), false),
        ([new(Shiba, 4, 80, Right: true), new(Corgi, 23, 300)], null, false),
        ([new(Shiba, 6, 120, Right: true), new(Corgi, 1, 330)], (230, 110), false),
        ([new(Shiba, 24, 200, Right: true), new(Corgi, 5, 330)], null, false),
        ([new(Poodle, 2, 60, Right: true), new(Shiba, 23, 220), new(Corgi, 4, 335)], null, false),
        ([new(Poodle, 4, 80, Right: true), new(Shiba, 5, 210), new(Corgi, 5, 335)], null, true),
        ([new(Poodle, 13, 70), new(Shiba, 13, 200), new(Corgi, 14, 330)], null, true),
        ([new(Poodle, 5, 75, Right: true), new(Shiba, 5, 200), new(Corgi, 5, 325)], null, true),
    ];

    static readonly int[] Runners = [Shiba, Poodle, Corgi];
    const int RunImage = 6;

    public IEnumerable<SpriteSource> Sprites()
    {
        for (var i = 0; i < Frames.Length; i++)
        {
            var name = $"ad_video_{i + 1}";
            yield return new SpriteSource(Atlas, name, Frame(Frames[i]), $"{nameof(DogCartoonFamily)} {name}");
        }
        for (var i = 0; i < Runners.Length; i++)
        {
            var name = $"ad_video_dog_{i + 1}";
            var dog = Place(new Actor(Runners[i], RunImage, DogRig.Canvas / 2f, 1, Right: true, Y: DogRig.Ground), $"r{i}");
            var size = DogRig.Canvas;
            yield return new SpriteSource(Atlas, name, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\">\n{dog}\n</svg>\n",
                $"{nameof(DogCartoonFamily)} {name}");
        }
    }

    static string Frame((Actor[] Dogs, (float X, float Y)? Ball, bool Cheer) frame)
    {
        var s = new StringBuilder($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\">\n");
        s.Append(Meadow);
        if (frame.Ball is { } ball) s.Append(Ball(ball.X, ball.Y));
        for (var i = 0; i < frame.Dogs.Length; i++) s.Append(Place(frame.Dogs[i], $"d{i}"));
        if (frame.Cheer)
            foreach (var (x, y, k) in new (float, float, float)[] { (130, 72, 1.1f), (228, 44, 0.8f), (286, 92, 0.7f), (48, 100, 0.6f) })
                s.Append(Invariant($"<g transform=\"translate({x} {y}) scale({k})\"><path d=\"M0 12C-22 -2 -12 -19 0 -7C12 -19 22 -2 0 12Z\" fill=\"#ec4a4f\" {Ink}/><ellipse cx=\"-6\" cy=\"-6\" rx=\"3\" ry=\"2\" fill=\"#fff\" opacity=\".8\"/></g>"));
        s.Append("\n</svg>\n");
        return s.ToString();
    }

    /// <summary>
    /// A dog from the rig, its feet at the actor's place. Each dog's gradients and clips get their own names, so that
    /// two breeds in one picture keep their own coats.
    /// </summary>
    static string Place(Actor a, string prefix)
    {
        var source = DogFamily.Make(DogBreeds.All[a.Breed - 1], a.Image).Svg;
        var inner = source[(source.IndexOf('>') + 1)..source.LastIndexOf("</svg>", StringComparison.Ordinal)];
        inner = Id().Replace(inner, m => $"id=\"{prefix}-{m.Groups[1].Value}\"");
        inner = Url().Replace(inner, m => $"url(#{prefix}-{m.Groups[1].Value})");
        var flip = a.Right ? -a.Scale : a.Scale;
        return Invariant($"<g transform=\"translate({a.X} {a.Y}) scale({flip} {a.Scale}) translate({-DogRig.Canvas / 2f} {-DogRig.Ground})\">{inner}</g>\n");
    }

    static string Ball(float x, float y) =>
        Invariant($"<path d=\"M{x + 20} {y - 6}h22M{x + 22} {y + 4}h30M{x + 18} {y + 12}h16\" fill=\"none\" {Ink}/>") +
        Invariant($"<circle cx=\"{x}\" cy=\"{y}\" r=\"12\" fill=\"#ec4a4f\" {Ink}/><ellipse cx=\"{x - 4}\" cy=\"{y - 5}\" rx=\"4\" ry=\"2.6\" fill=\"#fff\" opacity=\".8\"/>") +
        Invariant($"<path d=\"M{x} {y - 6}l2 4 4.5 .6 -3.3 3 .9 4.5 -4.1 -2.2 -4.1 2.2 .9 -4.5 -3.3 -3 4.5 -.6Z\" fill=\"#ffb92e\" stroke=\"#5a3420\" stroke-width=\"1.4\" stroke-linejoin=\"round\"/>");

    const string Ink = "stroke=\"#5a3420\" stroke-width=\"3\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    // Sky, sun, clouds, a tree and the grass: the same behind every frame.
    static readonly string Meadow =
        "<defs><linearGradient id=\"sky\" x2=\"0\" y2=\"1\"><stop stop-color=\"#5ec4f7\"/><stop offset=\"1\" stop-color=\"#dff6ff\"/></linearGradient>" +
        "<linearGradient id=\"grass\" x2=\"0\" y2=\"1\"><stop stop-color=\"#a6e06a\"/><stop offset=\"1\" stop-color=\"#62bb48\"/></linearGradient></defs>\n" +
        $"<rect width=\"{Width}\" height=\"{Height}\" fill=\"url(#sky)\"/>" +
        $"<circle cx=\"340\" cy=\"50\" r=\"26\" fill=\"#ffe581\" {Ink}/>" +
        "<path d=\"M40 74a12 12 0 0 1 4 -23a18 18 0 0 1 33 -7a15 15 0 0 1 24 8a11 11 0 0 1 4 22Z\" fill=\"#fff\" opacity=\".92\"/>" +
        "<path d=\"M200 54a9 9 0 0 1 3 -17a13 13 0 0 1 24 -5a11 11 0 0 1 17 6a8 8 0 0 1 3 16Z\" fill=\"#fff\" opacity=\".92\"/>" +
        $"<path d=\"M-10 170Q100 130 210 166T410 160V300H-10Z\" fill=\"#bde98a\"/>" +
        $"<path d=\"M362 196L363 150H373L375 196Z\" fill=\"#a9692f\" {Ink}/><path d=\"M340 154a14 14 0 0 1 -4 -26a18 18 0 0 1 26 -18a18 18 0 0 1 26 18a14 14 0 0 1 -4 26Q364 164 340 154Z\" fill=\"#58b847\" {Ink}/>" +
        $"<rect y=\"190\" width=\"{Width}\" height=\"{Height - 190}\" fill=\"url(#grass)\"/><path d=\"M0 190H{Width}\" {Ink}/>" +
        "<path d=\"M30 270q0 -7 -3 -10M36 270q0 -9 1 -13M42 270q1 -7 4 -9M280 284q0 -7 -3 -10M286 284q0 -9 1 -13M292 284q1 -7 4 -9\" fill=\"none\" stroke=\"#3f8f31\" stroke-width=\"2.2\" stroke-linecap=\"round\"/>\n";

    static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("id=\"([^\"]+)\"")]
    private static partial Regex Id();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
