/*
 * Checks that the collection seals are fully named and that their motifs differ in shape, not
 * merely in colour. The silhouette test draws each motif in its first colour, turns it into a mask
 * of opaque pixels, and compares the masks pair by pair.
 */
using Lumbra.Content.Baking;
using Lumbra.Content.Families;

namespace Lumbra.Tests.Content;

public sealed class SealFamilyTests
{
    /// <summary>Two motifs must disagree on at least this share of the canvas when both are drawn black.</summary>
    const double LeastDifference = 0.04;

    [Fact]
    public void Every_motif_comes_in_three_colours_under_its_collection_name()
    {
        var names = new SealFamily().Sprites().Select(s => s.Name).ToHashSet();
        // The names are in a set, so a duplicate would lower the count and fail here.
        Assert.Equal(SealFamily.Motifs * SealFamily.Colours, names.Count);
        for (var motif = 1; motif <= SealFamily.Motifs; motif++)
            for (var colour = 1; colour <= SealFamily.Colours; colour++)
                Assert.Contains($"collection_{motif}_{colour}", names);
    }

    [Fact]
    public void A_missing_seal_can_be_told_from_every_other_by_its_black_silhouette_alone()
    {
        var seals = new SealFamily().Sprites().ToDictionary(s => s.Name);
        var masks = Enumerable.Range(1, SealFamily.Motifs).Select(m => Silhouette(seals[SealFamily.Name(m, 1)])).ToArray();
        var alike = new List<string>();
        for (var a = 0; a < masks.Length; a++)
            for (var b = a + 1; b < masks.Length; b++)
            {
                // Zip pairs pixels by index and stops at the shorter mask, so the comparison
                // relies on motifs sharing one canvas size.
                var differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // The share is of the whole canvas, not of the drawn area: on 10,000 pixels, 400
                // must differ.
                if (differ < LeastDifference * masks[a].Length) alike.Add($"{SealMotifs.All[a].Name} ~ {SealMotifs.All[b].Name}");
            }
        Assert.Empty(alike);
    }

    /// <summary>The sprite's opaque pixels on its full, untrimmed canvas.</summary>
    static bool[] Silhouette(SpriteSource source)
    {
        var raster = SvgRaster.Draw(source);
        var width = (int)MathF.Ceiling(raster.Width * SvgRaster.PixelsPerUnit);
        var height = (int)MathF.Ceiling(raster.Height * SvgRaster.PixelsPerUnit);
        // The raster holds only the trimmed rectangle, so its pixels are shifted by the trim to
        // land where they sit on the canvas. Whatever lies outside stays false.
        var (left, top) = ((int)(raster.TrimX * SvgRaster.PixelsPerUnit), (int)(raster.TrimY * SvgRaster.PixelsPerUnit));
        var mask = new bool[width * height];
        for (var y = 0; y < raster.PixelHeight; y++)
            for (var x = 0; x < raster.PixelWidth; x++)
                mask[(top + y) * width + left + x] = raster.Pixels[(y * raster.PixelWidth + x) * 4 + 3] > 127;
        return mask;
    }
}
