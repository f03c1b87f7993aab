using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>
/// Paints one glyph of a <see cref="GlyphKey"/> in white onto a page, with the same fonts, brush and scaling as
/// <see cref="TextPainter"/>, so that a glyph tinted by its colour looks as the same glyph painted in a label's own
/// picture.
/// </summary>
static class GlyphPainter
{
    /// <summary>Room for the smoothed edge beyond a glyph's outline, in pixels.</summary>
    const float EdgePixels = 1.5f;

    /// <summary>The pixels the glyph inks, relative to the whole pixel its pen stands in (y down).</summary>
    public static SKRectI InkBounds(in GlyphKey key)
    {
        if (LineBreaking.IsSpace(key.CodePoint)) return SKRectI.Empty;
        var font = TextPainter.FontFor(key.Face, key.Size);
        font.MeasureText(TextPainter.Character(key.CodePoint), out var ink);
        if (ink.IsEmpty) return SKRectI.Empty;
        var grow = key.Stroke * key.Scale / 2 + EdgePixels;
        var qx = key.QuarterX / 4f;
        return new SKRectI(
            (int)MathF.Floor(ink.Left * key.Scale + qx - grow),
            (int)MathF.Floor(ink.Top * key.Scale - grow),
            (int)MathF.Ceiling(ink.Right * key.Scale + qx + grow),
            (int)MathF.Ceiling(ink.Bottom * key.Scale + grow));
    }

    /// <summary>Paints the glyph with its pen at pixel (<paramref name="penX"/> plus its quarters, <paramref name="penY"/>), inside <paramref name="region"/>.</summary>
    public static unsafe void Paint(in GlyphKey key, byte[] page, int pageWidth, int pageHeight, SKRectI region, int penX, int penY)
    {
        var info = new SKImageInfo(pageWidth, pageHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* at = page)
        {
            using var canvas = new SKCanvas(TextPainter.Wrap(info, (nint)at));
            canvas.ClipRect(region);
            canvas.Translate(penX + key.QuarterX / 4f, penY);
            canvas.Scale(key.Scale);
            var paint = TextPainter.Brush;
            paint.Style = key.Stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.StrokeWidth = key.Stroke;
            paint.Color = SKColors.White;
            canvas.DrawText(TextPainter.Character(key.CodePoint), 0, 0, SKTextAlign.Left, TextPainter.FontFor(key.Face, key.Size), paint);
        }
    }
}
