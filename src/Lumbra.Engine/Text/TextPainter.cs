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
    /// <paramref name="padding"/> units of room around it, at <paramref name="scale"/> pixels a unit.
    /// </summary>
    public static byte[] Paint(TextLayout layout, in TextStyle style, float boxWidth, float boxHeight, float padding, float scale,
        out int width, out int height)
    {
        width = Math.Max(1, (int)MathF.Ceiling((boxWidth + 2 * padding) * scale));
        height = Math.Max(1, (int)MathF.Ceiling((boxHeight + 2 * padding) * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(padding, padding);
            var fonts = new Dictionary<SKTypeface, SKFont>();
            try
            {
                using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
                var outline = style.OutlineWidth > 0 && style.OutlineColor.A > 0;
                if (style.HasShadow)
                {
                    if (outline) Pass(canvas, layout, style, boxWidth, boxHeight, style.ShadowOffset, paint, fonts, Stroke(style), style.ShadowColor);
                    Pass(canvas, layout, style, boxWidth, boxHeight, style.ShadowOffset, paint, fonts, 0, style.ShadowColor);
                }
                if (outline) Pass(canvas, layout, style, boxWidth, boxHeight, Vector2.Zero, paint, fonts, Stroke(style), style.OutlineColor);
                Pass(canvas, layout, style, boxWidth, boxHeight, Vector2.Zero, paint, fonts, 0, null);
            }
            finally
            {
                foreach (var f in fonts.Values) f.Dispose();
            }
        }
        return bitmap.GetPixelSpan().ToArray();
    }

    static float Stroke(in TextStyle style) => style.OutlineWidth * 2;

    /// <summary>One layer over all glyphs: stroked when <paramref name="strokeWidth"/> is above zero, else filled.</summary>
    static void Pass(SKCanvas canvas, TextLayout layout, in TextStyle style, float boxWidth, float boxHeight, Vector2 offset,
        SKPaint paint, Dictionary<SKTypeface, SKFont> fonts, float strokeWidth, Color? colour)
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
                    canvas.DrawText(char.ConvertFromUtf32(c.CodePoint), x, baseline, SKTextAlign.Left, FontFor(fonts, c.Typeface, layout.Size), paint);
                }
                x += c.Advance * layout.Size;
            }
        }
    }

    static SKFont FontFor(Dictionary<SKTypeface, SKFont> fonts, SKTypeface face, float size)
    {
        if (!fonts.TryGetValue(face, out var font))
        {
            font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
            fonts[face] = font;
        }
        return font;
    }

    static SKColor ToSk(Color c) => new(B8(c.R), B8(c.G), B8(c.B), B8(c.A));
    static byte B8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
