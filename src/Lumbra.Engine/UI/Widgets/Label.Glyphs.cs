using System.Numerics;

namespace Lumbra.Engine;

public sealed partial class Label
{
    /// <summary>One glyph of one layer, ready to draw: its rectangle in the label's units, its place on its page and its tint.</summary>
    readonly record struct GlyphQuad(Texture Page, Rect Local, Rect Uv, Color Tint);

    readonly record struct GlyphsKey(int Version, TextStyle Style, float Scale, int Generation);

    [NotCloned] readonly List<GlyphQuad> glyphQuads = [];
    [NotCloned] GlyphsKey glyphsBuilt;

    /// <summary>Glyph quads of the text as last laid out on the glyph pages.</summary>
    public int GlyphQuadCount => glyphQuads.Count;

    /// <summary>
    /// Draws the text as quads from the shared glyph pages, layer by layer as <see cref="TextPainter"/> paints them:
    /// every shadow, then every outline, then every fill. Layers drawn one over another onto the screen make the same
    /// picture as layers painted into one picture that is then drawn, as long as that picture is drawn opaque (or
    /// there is one layer only).
    /// </summary>
    void DrawGlyphs(DrawContext context, float neededScale, float alpha)
    {
        var style = Style;
        var pages = Runtime.Current.Glyphs;
        var scale = glyphsBuilt.Version == layoutVersion && glyphsBuilt.Style == style ? MathF.Max(neededScale, glyphsBuilt.Scale) : neededScale;
        var key = new GlyphsKey(layoutVersion, style, scale, pages.Generation);
        if (key != glyphsBuilt) BuildGlyphs(pages, style, scale);
        glyphsBuilt = key;
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < glyphQuads.Count; i++)
        {
            var q = glyphQuads[i];
            context.AddQuad(q.Page, toWorld, q.Local, q.Uv, alpha >= 1 ? q.Tint : q.Tint with { A = q.Tint.A * alpha });
        }
    }

    void BuildGlyphs(GlyphPages pages, in TextStyle style, float scale)
    {
        glyphQuads.Clear();
        var padding = style.Padding(layout.Size);
        var outline = style.OutlineWidth > 0 && style.OutlineColor.A > 0;
        var stroke = style.OutlineWidth * 2;
        var shadow = new Vector2(style.ShadowOffset.X, -style.ShadowOffset.Y);
        if (style.HasShadow)
        {
            if (outline) AddLayer(pages, style, scale, padding, shadow, stroke, style.ShadowColor);
            AddLayer(pages, style, scale, padding, shadow, 0, style.ShadowColor);
        }
        if (outline) AddLayer(pages, style, scale, padding, Vector2.Zero, stroke, style.OutlineColor);
        AddLayer(pages, style, scale, padding, Vector2.Zero, 0, null);
    }

    /// <summary>One layer over all glyphs, placed on the pixel grid the label's own picture would have.</summary>
    void AddLayer(GlyphPages pages, in TextStyle style, float scale, float padding, Vector2 shift, float stroke, Color? tint)
    {
        var box = LocalRect;
        var left = box.X - padding;
        var top = box.YMax + padding;
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            var origin = style.LineOrigin(layout, l, Width, Height) + shift;
            var x = origin.X;
            var baseline = origin.Y + layout.Size * TextStyle.BaselineFromTop;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = layout.Chars[i];
                if (c.Typeface is not null && !LineBreaking.IsSpace(c.CodePoint))
                {
                    // As a label's own picture has them: the pen to a quarter pixel across, the baseline to a whole one.
                    var (px, qx) = Quarters((padding + x) * scale);
                    var py = (int)MathF.Round((padding + baseline) * scale);
                    var image = pages.Get(new GlyphKey(c.Typeface, c.CodePoint, layout.Size, scale, stroke, qx));
                    if (!image.IsEmpty)
                    {
                        var local = new Rect(left + (px - image.PenX) / scale, top - (py - image.PenY + image.Height) / scale,
                            image.Width / scale, image.Height / scale);
                        float pageWidth = image.Page.Width, pageHeight = image.Page.Height;
                        var uv = new Rect(image.X / pageWidth, image.Y / pageHeight, image.Width / pageWidth, image.Height / pageHeight);
                        glyphQuads.Add(new GlyphQuad(image.Page, local, uv, tint ?? (c.Color with { A = 1 })));
                    }
                }
                x += c.Advance * layout.Size;
            }
        }
    }

    /// <summary>A pixel position as its whole pixel and the nearest quarter inside it.</summary>
    static (int Whole, byte Quarter) Quarters(float pixels)
    {
        var whole = (int)MathF.Floor(pixels);
        var quarter = (int)MathF.Round((pixels - whole) * 4);
        return quarter == 4 ? (whole + 1, (byte)0) : (whole, (byte)quarter);
    }
}
