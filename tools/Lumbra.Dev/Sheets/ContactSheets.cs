/*
 * Turns baked atlases into PNG sheets for checking sprites by eye. Run reads the manifest, groups
 * the pages that belong to one atlas, and for each group loads every page, draws one sheet and
 * disposes the bitmaps. Draw lays the sprites of all pages out in a single grid sorted by name,
 * and the helpers paint the checker, the sprite or its silhouette, and the label of each cell. The
 * page bitmaps must stay alive until Draw returns, since sprites are cut from them as they are
 * drawn.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Dev.Sheets;

/// <summary>
/// ./dev sheets DIR [--content BAKED]: one PNG per atlas, every sprite on a light checker with its name and beside it
/// the same sprite as a black silhouette, so that pictures meant to differ can be told apart by outline alone.
/// Reads the baked content (by default the Content folder the build put beside this tool); needs no window.
/// </summary>
public static partial class ContactSheets
{
    /// <summary>
    /// Sizes in pixels of the sheet. A cell is two boxes with a gap between them, and a label
    /// below.
    /// </summary>
    const int Box = 160, Gap = 12, LabelHeight = 26, Columns = 4, Margin = 24, HeaderHeight = 48, Checker = 8;
    /// <summary>Small sprites are shown larger, up to this many screen pixels an atlas pixel.</summary>
    const float MostZoom = 2;
    const string FontPath = "/usr/share/fonts/opentype/mplus/Mplus1-ExtraBold.otf";
    static readonly SKColor Ink = SKColor.Parse("#5a3420"), Paper = SKColor.Parse("#fffdf6");
    static readonly SKColor CheckerLight = SKColor.Parse("#fbf7ee"), CheckerDark = SKColor.Parse("#e6dfd1");

    [GeneratedRegex(@"^(?<base>.+)_\d+$")]
    private static partial Regex SplitPage();

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev sheets DIR [--content BAKED_CONTENT_DIR]");
            return 2;
        }
        var outDir = Path.GetFullPath(args[0]);
        // --content is recognised only directly after DIR and with a value; in other positions the
        // default folder is used without a message.
        var content = args.Length >= 3 && args[1] == "--content" ? args[2] : Path.Combine(AppContext.BaseDirectory, "Content");
        var manifestPath = Path.Combine(content, "manifest.json");
        if (!File.Exists(manifestPath))
        {
            Console.Error.WriteLine($"sheets: no baked content at {content} (build first, or give --content).");
            return 1;
        }
        var manifest = JsonSerializer.Deserialize(File.ReadAllText(manifestPath), ContentJson.Default.ContentManifest)!;
        Directory.CreateDirectory(outDir);
        // Without the font file the labels fall back to the default typeface, so sheets still get
        // drawn but their text looks different.
        using var typeface = File.Exists(FontPath) ? SKTypeface.FromFile(FontPath) : SKTypeface.Default;
        foreach (var atlas in manifest.Atlases.Keys.GroupBy(page => BaseName(page, manifest)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var pages = atlas.Select(p => Load(content, p)).ToList();
            var path = Path.Combine(outDir, atlas.Key + ".png");
            Draw(atlas.Key, pages, typeface, path);
            foreach (var (_, bitmap) in pages) bitmap.Dispose();
            Console.WriteLine($"sheets: {path} ({pages.Sum(p => p.File.Sprites.Count)} sprites)");
        }
        return 0;
    }

    /// <summary>
    /// A numbered page joins its base only if the manifest also holds that base: with "ui" and
    /// "ui_2" both present they share the sheet "ui", but "level_2" without a "level" keeps a sheet
    /// of its own. Only the last number is cut off.
    /// </summary>
    static string BaseName(string page, ContentManifest manifest) =>
        SplitPage().Match(page) is { Success: true } m && manifest.Atlases.ContainsKey(m.Groups["base"].Value) ? m.Groups["base"].Value : page;

    static (AtlasFile File, SKBitmap Bitmap) Load(string content, string page)
    {
        var file = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(content, "atlases", page + ".json")), ContentJson.Default.AtlasFile)!;
        return (file, SKBitmap.Decode(Path.Combine(content, "atlases", page + ".png")));
    }

    static void Draw(string name, List<(AtlasFile File, SKBitmap Bitmap)> pages, SKTypeface typeface, string path)
    {
        // Each sprite carries its own page's scale and bitmap, because sorting by name mixes the
        // pages.
        var sprites = pages.SelectMany(p => p.File.Sprites.Select(s => (Sprite: s, p.File.Scale, p.Bitmap))).OrderBy(s => s.Sprite.Name, StringComparer.Ordinal).ToList();
        var cellWidth = 2 * Box + Gap;
        var cellHeight = Box + LabelHeight;
        // Rounds up, so 5 sprites in 4 columns take 2 rows.
        var rows = (sprites.Count + Columns - 1) / Columns;
        var width = 2 * Margin + Columns * cellWidth + (Columns - 1) * 2 * Gap;
        // At least one row is reserved, so an atlas without sprites still gives a valid sheet. For
        // 5 sprites the cell is 332 by 186, which makes the sheet 1448 wide and 48 + 48 + 2 * 210
        // = 516 high.
        var height = HeaderHeight + 2 * Margin + Math.Max(rows, 1) * (cellHeight + 2 * Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var title = new SKFont(typeface, 26);
        using var label = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawText($"{name}: {sprites.Count} sprites", Margin, Margin + 26, SKTextAlign.Left, title, ink);

        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, scale, bitmap) = sprites[i];
            // Sprite index 5 falls in column 1 of row 1: left is 24 + 356 = 380 and top is 72 +
            // 210 = 282.
            var left = Margin + i % Columns * (cellWidth + 2 * Gap);
            var top = HeaderHeight + Margin + i / Columns * (cellHeight + 2 * Gap);
            DrawChecker(canvas, new SKRect(left, top, left + Box, top + Box));
            DrawSprite(canvas, bitmap, sprite, scale, new SKRect(left, top, left + Box, top + Box), silhouette: false);
            var outline = new SKRect(left + Box + Gap, top, left + 2 * Box + Gap, top + Box);
            canvas.DrawRect(outline, white);
            DrawSprite(canvas, bitmap, sprite, scale, outline, silhouette: true);
            DrawLabel(canvas, sprite, label, ink, left, top + Box + LabelHeight - 7, cellWidth);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Draws the sprite within its full (untrimmed) size, fitted into the box and centred.</summary>
    static void DrawSprite(SKCanvas canvas, SKBitmap bitmap, AtlasSprite sprite, float scale, SKRect box, bool silhouette)
    {
        // Sw, Sh, Tx and Ty are multiplied by the scale to give atlas pixels; X, Y, W and H are
        // atlas pixels already and must not be.
        var fullWidth = sprite.Sw * scale;
        var fullHeight = sprite.Sh * scale;
        // A full size of 400 by 200 pixels gives min(2, 0.4, 0.8) = 0.4, while 40 by 80 could fill
        // the box at 2 and is drawn so.
        var zoom = Math.Min(MostZoom, Math.Min(box.Width / fullWidth, box.Height / fullHeight));
        var originX = box.MidX - fullWidth * zoom / 2;
        var originY = box.MidY - fullHeight * zoom / 2;
        // The trimmed picture is put back at its offset within the full size, so transparent
        // margins show as they do in the untrimmed sprite.
        var target = SKRect.Create(originX + sprite.Tx * scale * zoom, originY + sprite.Ty * scale * zoom, sprite.W * zoom, sprite.H * zoom);
        using var paint = new SKPaint { IsAntialias = true };
        // SrcIn keeps the sprite's alpha and replaces its colour, so soft edges survive in the
        // silhouette.
        if (silhouette) paint.ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn);
        // Cut out first: scaling straight from the page would blend in its neighbours on the page.
        using var part = new SKBitmap();
        // When the rectangle cannot be cut from the page nothing is drawn, and the cell keeps its
        // background and label.
        if (!bitmap.ExtractSubset(part, SKRectI.Create(sprite.X, sprite.Y, sprite.W, sprite.H))) return;
        using var image = SKImage.FromBitmap(part);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    static void DrawChecker(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = CheckerLight };
        using var dark = new SKPaint { Color = CheckerDark };
        canvas.DrawRect(box, light);
        // Odd rows start one square to the right, which makes the pattern alternate. Only the dark
        // squares are drawn, over the light fill, and Min clips them at the box's edge.
        for (var y = 0; y < box.Height; y += Checker)
            for (var x = (y / Checker % 2) * Checker; x < box.Width; x += 2 * Checker)
                canvas.DrawRect(SKRect.Create(box.Left + x, box.Top + y, Math.Min(Checker, box.Width - x), Math.Min(Checker, box.Height - y)), dark);
    }

    /// <summary>The name, with the size in units, shrunk to fit the cell.</summary>
    static void DrawLabel(SKCanvas canvas, AtlasSprite sprite, SKFont font, SKPaint ink, float left, float baseline, float width)
    {
        var text = $"{sprite.Name}  {sprite.Sw:0.#}x{sprite.Sh:0.#}" + (sprite.Border is { } b ? $"  [{string.Join(',', b)}]" : "");
        var measured = font.MeasureText(text);
        // Text is only ever shrunk: a label measuring 664 in a 332 cell gets half the font size.
        // The inner Max avoids dividing by zero.
        using var fitted = new SKFont(font.Typeface, font.Size * Math.Min(1, width / Math.Max(measured, 1)));
        canvas.DrawText(text, left, baseline, SKTextAlign.Left, fitted, ink);
    }
}
