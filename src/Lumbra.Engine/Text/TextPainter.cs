using System.Numerics;
using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>
/// Draws a laid-out text into premultiplied RGBA pixels: first every shadow, then every outline (round joins), then
/// every fill, so that no outline covers a neighbour's fill.
/// </summary>
public static class TextPainter
{
    /// <summary>
    /// Paints the text of a box of <paramref name="boxWidth"/> by <paramref name="boxHeight"/> units, with
    /// <paramref name="padding"/> units of room around it, at <paramref name="scale"/> pixels a unit. Paints into
    /// <paramref name="reuse"/> when it is the right size (a label whose text changes keeps its pixels), else into a
    /// new array, and returns the pixels.
    /// </summary>
    public static unsafe byte[] Paint(TextLayout layout, in TextStyle style, float boxWidth, float boxHeight, float padding, float scale,
        out int width, out int height, byte[]? reuse = null)
    {
        width = Math.Max(1, (int)MathF.Ceiling((boxWidth + 2 * padding) * scale));
        height = Math.Max(1, (int)MathF.Ceiling((boxHeight + 2 * padding) * scale));
        var pixels = reuse is not null && reuse.Length == width * height * 4 ? reuse : new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* at = pixels)
        {
            using var canvas = new SKCanvas(Wrap(info, (nint)at));
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(padding, padding);
            var paint = Brush;
            var outline = style.OutlineWidth > 0 && style.OutlineColor.A > 0;
            if (style.HasShadow)
            {
                if (outline) Pass(canvas, layout, style, boxWidth, boxHeight, style.ShadowOffset, paint, Stroke(style), style.ShadowColor);
                Pass(canvas, layout, style, boxWidth, boxHeight, style.ShadowOffset, paint, 0, style.ShadowColor);
            }
            if (outline) Pass(canvas, layout, style, boxWidth, boxHeight, Vector2.Zero, paint, Stroke(style), style.OutlineColor);
            Pass(canvas, layout, style, boxWidth, boxHeight, Vector2.Zero, paint, 0, null);
        }
        return pixels;
    }

    // What painting keeps between texts, one set per thread (each game steps on a thread of its own): the brush,
    // a bitmap that borrows the pixels being painted, the fonts by face and size, and each character as a string.
    [ThreadStatic] static SKPaint? brush;
    [ThreadStatic] static SKBitmap? borrowed;
    [ThreadStatic] static Dictionary<(SKTypeface, float), SKFont>? fonts;
    [ThreadStatic] static Dictionary<int, string>? characters;
    const int FontsKept = 64;

    internal static SKPaint Brush => brush ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    internal static SKBitmap Wrap(SKImageInfo info, nint pixels)
    {
        borrowed ??= new SKBitmap();
        borrowed.InstallPixels(info, pixels, info.RowBytes);
        return borrowed;
    }

    internal static string Character(int codePoint)
    {
        characters ??= [];
        if (!characters.TryGetValue(codePoint, out var text)) characters[codePoint] = text = char.ConvertFromUtf32(codePoint);
        return text;
    }

    static float Stroke(in TextStyle style) => style.OutlineWidth * 2;

    /// <summary>One layer over all glyphs: stroked when <paramref name="strokeWidth"/> is above zero, else filled.</summary>
    static void Pass(SKCanvas canvas, TextLayout layout, in TextStyle style, float boxWidth, float boxHeight, Vector2 offset,
        SKPaint paint, float strokeWidth, Color? colour)
    {
        paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        paint.StrokeWidth = strokeWidth;
        // The shadow falls down-right for a positive y offset in view units, which point up.
        var shift = new Vector2(offset.X, -offset.Y);
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            var origin = style.LineOrigin(layout, l, boxWidth, boxHeight) + shift;
            var x = origin.X;
            var baseline = origin.Y + layout.Size * TextStyle.BaselineFromTop;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = layout.Chars[i];
                if (c.Typeface is not null && !LineBreaking.IsSpace(c.CodePoint))
                {
                    paint.Color = ToSk(colour ?? (c.Color with { A = 1 }));
                    canvas.DrawText(Character(c.CodePoint), x, baseline, SKTextAlign.Left, FontFor(c.Typeface, layout.Size), paint);
                }
                x += c.Advance * layout.Size;
            }
        }
    }

    internal static SKFont FontFor(SKTypeface face, float size)
    {
        fonts ??= [];
        if (fonts.TryGetValue((face, size), out var font)) return font;
        if (fonts.Count >= FontsKept)
        {
            foreach (var f in fonts.Values) f.Dispose();
            fonts.Clear();
        }
        font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        fonts[(face, size)] = font;
        return font;
    }

    internal static SKColor ToSk(Color c) => new(B8(c.R), B8(c.G), B8(c.B), B8(c.A));
    static byte B8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
