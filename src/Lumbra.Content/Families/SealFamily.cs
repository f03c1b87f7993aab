using System.Globalization;
using Lumbra.Content.Baking;

namespace Lumbra.Content.Families;

/// <summary>
/// The collection seals of the scratch cards, "collection_MOTIF_COLOUR" for motifs 1 to 30 and colours 1 to 3: a
/// die-cut sticker of one motif, a thick white edge following its outline, with one to three small stars under it
/// for its colour. The shelf draws a seal it lacks as a black silhouette, so every motif has an outline of its own.
/// </summary>
public sealed class SealFamily : ISpriteFamily
{
    public const int Motifs = 30;
    public const int Colours = 3;
    const string Atlas = "seals";
    const string Ink = "#5a3420";
    const int Width = 72, Height = 84;
    const double Centre = 36;
    /// <summary>The white sticker edge around the motif and the ink line around that.</summary>
    const double EdgeWidth = 10, InkWidth = 15;

    static readonly (string Light, string Body, string Shade)[] Tints =
    [
        ("#ff8f86", "#ec4a4f", "#b32a38"),
        ("#7fd0ff", "#2f95ea", "#1c62ad"),
        ("#ffe581", "#ffb92e", "#cf7f12"),
    ];

    public IEnumerable<SpriteSource> Sprites()
    {
        for (var motif = 1; motif <= Motifs; motif++)
            for (var colour = 1; colour <= Colours; colour++)
                yield return new SpriteSource(Atlas, Name(motif, colour), Svg(SealMotifs.All[motif - 1], colour), $"{nameof(SealFamily)} {motif}/{colour}");
    }

    public static string Name(int motif, int colour) => $"collection_{motif}_{colour}";

    static string Svg(SealMotif motif, int colour)
    {
        var (light, body, shade) = Tints[colour - 1];
        var stars = string.Concat(Enumerable.Range(0, colour).Select(i => StarMark(Centre + (i - (colour - 1) / 2.0) * 13, 77)));
        // Overlapping pieces are drawn one by one so they add up whatever way each is wound; a hollow motif is one path.
        var pieces = motif.Hollow ? [motif.Outline] : motif.Outline.Split('M', StringSplitOptions.RemoveEmptyEntries).Select(p => "M" + p).ToArray();
        string Layer(string paint) => string.Concat(pieces.Select(p => $"<path d=\"{p}\" fill-rule=\"evenodd\" {paint}/>"));
        return $$"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{{Width}}" height="{{Height}}" viewBox="0 0 {{Width}} {{Height}}">
              <defs><linearGradient id="c" gradientUnits="userSpaceOnUse" x1="0" y1="-24" x2="0" y2="24"><stop stop-color="{{light}}"/><stop offset="1" stop-color="{{body}}"/></linearGradient></defs>
              <!-- seal: {{motif.Name}} -->
              <g transform="translate({{N(Centre)}} {{N(Centre)}})">
              {{Layer($"fill=\"{Ink}\" stroke=\"{Ink}\" stroke-width=\"{N(InkWidth)}\" stroke-linejoin=\"round\"")}}
              {{Layer($"fill=\"#fff\" stroke=\"#fff\" stroke-width=\"{N(EdgeWidth)}\" stroke-linejoin=\"round\"")}}
              {{Layer("fill=\"url(#c)\"")}}
              {{motif.Detail.Replace("SHADE", shade, StringComparison.Ordinal)}}
              </g>
              {{stars}}
            </svg>
            """;
    }

    static string StarMark(double x, double y)
    {
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var a = (-90 + i * 36) * Math.PI / 180;
            var r = i % 2 == 0 ? 5.5 : 2.6;
            return $"{N(x + r * Math.Cos(a))} {N(y + r * Math.Sin(a))}";
        });
        return $"<path d=\"M{string.Join("L", points)}Z\" fill=\"#ffd24a\" stroke=\"{Ink}\" stroke-width=\"1.8\" stroke-linejoin=\"round\"/>";
    }

    static string N(double v) => Math.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
