using System.Text.Json;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Content.Baking;

/// <summary>
/// Bakes one atlas: draws its sprites, packs them onto pages of at most <see cref="PageSize"/> pixels square and
/// writes "atlases/NAME.png" and ".json" per page. An atlas too big for one page goes on as NAME_2, NAME_3...
/// </summary>
public static class AtlasBake
{
    public const int PageSize = 2048;
    /// <summary>Pixels around each sprite, filled with copies of its edge so linear filtering never reaches a neighbour.</summary>
    public const int Padding = 2;
    /// <summary>Page sides are rounded up to a multiple of this.</summary>
    const int PageAlign = 4;

    public static string PageName(string atlas, int page) => page == 0 ? atlas : $"{atlas}_{page + 1}";

    /// <summary>Writes the pages under <paramref name="outDir"/>; returns each page's name with its sprites.</summary>
    public static List<(string Page, List<string> Sprites)> Bake(string atlas, IReadOnlyList<SpriteSource> sources, string outDir)
    {
        var sprites = new RasterSprite[sources.Count];
        Fanout.For(sources.Count, i => sprites[i] = SvgRaster.Draw(sources[i]));
        foreach (var s in sprites.Where(s => s.PixelWidth + 2 * Padding > PageSize || s.PixelHeight + 2 * Padding > PageSize))
            throw new BakeException($"{sources.First(x => x.Name == s.Name).Origin}: at {SvgRaster.PixelsPerUnit} pixels a unit it is " +
                $"{s.PixelWidth} x {s.PixelHeight} pixels, more than an atlas page of {PageSize}.");

        var placements = SkylinePacker.Pack([.. sprites.Select(s => (s.PixelWidth + 2 * Padding, s.PixelHeight + 2 * Padding))], PageSize);
        var result = new List<(string, List<string>)>();
        Directory.CreateDirectory(Path.Combine(outDir, "atlases"));
        foreach (var pageGroup in Enumerable.Range(0, sprites.Length).GroupBy(i => placements[i].Page).OrderBy(g => g.Key))
        {
            var members = pageGroup.OrderBy(i => sprites[i].Name, StringComparer.Ordinal).ToArray();
            var name = PageName(atlas, pageGroup.Key);
            WritePage(name, [.. members.Select(i => (sprites[i], placements[i]))], outDir);
            result.Add((name, [.. members.Select(i => sprites[i].Name)]));
        }
        return result;
    }

    static void WritePage(string name, (RasterSprite Sprite, Placement At)[] members, string outDir)
    {
        var width = Align(members.Max(m => m.At.X + m.Sprite.PixelWidth + 2 * Padding));
        var height = Align(members.Max(m => m.At.Y + m.Sprite.PixelHeight + 2 * Padding));
        var page = new byte[width * height * 4];
        var file = new AtlasFile { Name = name, Scale = SvgRaster.PixelsPerUnit, Width = width, Height = height };
        foreach (var (sprite, at) in members)
        {
            var x = at.X + Padding;
            var y = at.Y + Padding;
            Blit(sprite, page, width, x, y);
            file.Sprites.Add(new AtlasSprite
            {
                Name = sprite.Name,
                X = x,
                Y = y,
                W = sprite.PixelWidth,
                H = sprite.PixelHeight,
                Sw = sprite.Width,
                Sh = sprite.Height,
                Tx = sprite.TrimX,
                Ty = sprite.TrimY,
                Border = sprite.Border,
            });
        }
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            System.Runtime.InteropServices.Marshal.Copy(page, 0, bitmap.GetPixels(), page.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            BakeFiles.Write(Path.Combine(outDir, "atlases", name + ".png"), data.ToArray());
        }
        BakeFiles.Write(Path.Combine(outDir, "atlases", name + ".json"), JsonSerializer.SerializeToUtf8Bytes(file, ContentJson.Default.AtlasFile));
    }

    /// <summary>Copies the sprite in, then repeats its outermost rows and columns into the padding.</summary>
    static void Blit(RasterSprite sprite, byte[] page, int pageWidth, int left, int top)
    {
        int w = sprite.PixelWidth, h = sprite.PixelHeight;
        for (var y = -Padding; y < h + Padding; y++)
        {
            var sy = Math.Clamp(y, 0, h - 1);
            for (var x = -Padding; x < w + Padding; x++)
            {
                var sx = Math.Clamp(x, 0, w - 1);
                Buffer.BlockCopy(sprite.Pixels, (sy * w + sx) * 4, page, ((top + y) * pageWidth + left + x) * 4, 4);
            }
        }
    }

    static int Align(int size) => (size + PageAlign - 1) / PageAlign * PageAlign;
}
