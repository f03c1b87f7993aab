using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>
/// One glyph as a text draws it, painted white so that a vertex colour tints it: the character, its typeface, the
/// font size in units, the pixels a unit, the stroke width in units (0 for the fill) and where the pen stands across
/// its first pixel, in quarters of a pixel (the baseline stands on a whole pixel).
/// </summary>
public readonly record struct GlyphKey(SKTypeface Face, int CodePoint, float Size, float Scale, float Stroke, byte QuarterX);

/// <summary>Where a painted glyph lies on its page, and where its pen stands inside it, in whole pixels.</summary>
public readonly record struct GlyphImage(Texture Page, int X, int Y, int Width, int Height, int PenX, int PenY)
{
    public bool IsEmpty => Width == 0;
}

/// <summary>
/// The pages that every label's glyphs are painted on, so that all the texts of a screen draw from one or two
/// textures. A glyph is painted once, the first time a text needs it; a text that changes only lays out glyphs
/// already painted. A page starts half its full height and grows, between frames, once it is three quarters full;
/// pages are added as they fill. When a new screen replaces the last (<see cref="Clear"/>) or past
/// <see cref="MostPages"/>, the pages are emptied at the start of the next frame and the first is kept for reuse, at
/// its starting height, so that the glyphs of screens gone by do not pile up. Either way <see cref="Generation"/>
/// tells labels to look their glyphs up again.
/// </summary>
public sealed class GlyphPages
{
    /// <summary>Width of a page, and the most height it grows to.</summary>
    public const int PageSize = 2048;
    const int FirstHeight = PageSize / 2;
    const int MostPages = 4;
    /// <summary>Transparent pixels around each glyph, so that linear sampling never reaches a neighbour.</summary>
    const int Gutter = 2;
    /// <summary>Side of the white block, wide enough that linear sampling at its middle reads only white.</summary>
    internal const int WhiteBlock = 4;

    readonly TextureStore textures;
    readonly List<GlyphShelves> pages = [];
    readonly Dictionary<GlyphKey, GlyphImage> painted = [];

    internal GlyphPages(TextureStore textures) => this.textures = textures;

    /// <summary>Changes whenever the pages are cleared: glyphs looked up before then are gone.</summary>
    public int Generation { get; private set; }

    public int PageCount => pages.Count;

    /// <summary>Glyphs painted since the pages were last cleared.</summary>
    public int GlyphCount => painted.Count;

    /// <summary>
    /// Called before a frame is drawn: grows the pages that are filling up and clears them all once there are too
    /// many. Only here do glyphs move, so that no quad of a frame points at a place that has changed under it.
    /// </summary>
    internal void BeginFrame()
    {
        if (clearing || pages.Count > MostPages)
        {
            Empty();
            return;
        }
        foreach (var page in pages)
            if (page.FillingUp)
            {
                Grow(page.Texture);
                page.Room = page.Texture.Height;
                Generation++;
            }
    }

    bool clearing;

    /// <summary>Asks for the pages to be emptied before the next frame, as a new screen replaces the last.</summary>
    public void Clear() => clearing = true;

    void Empty()
    {
        clearing = false;
        if (pages.Count == 0) return;
        for (var i = 1; i < pages.Count; i++) textures.Release(pages[i].Texture);
        var first = pages[0].Texture;
        pages.Clear();
        painted.Clear();
        Generation++;
        // The first page's pixels are wiped and kept rather than let go: a new large array each screen would pile up
        // until the runtime's rarest collection. A page that a heavy screen grew goes back to its starting height,
        // or the next screens would hold twice the pixels they draw from (and the graphics card a copy of them).
        var pixels = first.Height > FirstHeight ? new byte[PageSize * FirstHeight * 4] : first.Pixels;
        if (pixels == first.Pixels) Array.Clear(pixels);
        PaintWhite(pixels);
        first.Update(PageSize, FirstHeight, pixels);
        first.WhiteUv = WhiteUv(FirstHeight);
        pages.Add(new GlyphShelves(first, PageSize, PageSize) { Room = FirstHeight });
    }

    static System.Numerics.Vector2 WhiteUv(int height) => new(WhiteBlock / 2f / PageSize, WhiteBlock / 2f / height);

    /// <summary>The glyph's place on a page, painting it first when no text has needed it yet.</summary>
    public GlyphImage Get(in GlyphKey key)
    {
        if (painted.TryGetValue(key, out var image)) return image;
        image = Paint(key);
        painted[key] = image;
        return image;
    }

    GlyphImage Paint(in GlyphKey key)
    {
        var bounds = GlyphPainter.InkBounds(key);
        if (bounds.IsEmpty) return default;
        var width = bounds.Width + 2 * Gutter;
        var height = bounds.Height + 2 * Gutter;
        if (!Place(width, height, out var page, out var x, out var y)) return default;
        var penX = Gutter - bounds.Left;
        var penY = Gutter - bounds.Top;
        GlyphPainter.Paint(key, page.Texture.Pixels, PageSize, page.Texture.Height, new SKRectI(x, y, x + width, y + height), x + penX, y + penY);
        page.Texture.Changed(y, y + height);
        return new GlyphImage(page.Texture, x, y, width, height, penX, penY);
    }

    /// <summary>A page with a block of white in its top left corner, from which plain fills drawn among texts take their colour.</summary>
    Texture NewPage()
    {
        var pixels = new byte[PageSize * FirstHeight * 4];
        PaintWhite(pixels);
        var texture = textures.Add("glyphs:" + pages.Count, PageSize, FirstHeight, pixels);
        texture.WhiteUv = WhiteUv(FirstHeight);
        return texture;
    }

    static void PaintWhite(byte[] pixels)
    {
        for (var y = 0; y < WhiteBlock; y++) pixels.AsSpan(y * PageSize * 4, WhiteBlock * 4).Fill(255);
    }

    /// <summary>Doubles a page's height, keeping its glyphs where they are in pixels.</summary>
    static void Grow(Texture page)
    {
        var height = Math.Min(PageSize, page.Height * 2);
        var pixels = new byte[PageSize * height * 4];
        page.Pixels.CopyTo(pixels, 0);
        page.Update(PageSize, height, pixels);
        page.WhiteUv = WhiteUv(height);
    }

    /// <summary>Room for a glyph on a page, on a new one if none has it; false for a glyph larger than a new page.</summary>
    bool Place(int width, int height, out GlyphShelves page, out int x, out int y)
    {
        foreach (var p in pages)
            if (p.TryPlace(width, height, out x, out y))
            {
                page = p;
                return true;
            }
        page = new GlyphShelves(NewPage(), PageSize, PageSize) { Room = FirstHeight };
        if (!page.TryPlace(width, height, out x, out y))
        {
            textures.Release(page.Texture);
            return false;
        }
        pages.Add(page);
        return true;
    }
}

/// <summary>
/// One page of glyphs, filled in rows (shelves) from the top, each row as tall as its tallest glyph, down to
/// <see cref="Room"/>, the page's height now (at most <paramref name="most"/>).
/// </summary>
sealed class GlyphShelves(Texture texture, int size, int most)
{
    /// <summary>A glyph goes into a row at most this much taller than itself, so that small glyphs do not waste tall rows.</summary>
    const float RowSlack = 1.3f;

    readonly List<(int Y, int Height, int Used)> rows = [];
    int top = GlyphPages.WhiteBlock + 1;

    public Texture Texture => texture;

    public int Room { get; set; }

    /// <summary>Three quarters full and able to grow.</summary>
    public bool FillingUp => Room < most && top > Room * 3 / 4;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (height > row.Height || height * RowSlack < row.Height || row.Used + width > size) continue;
            x = row.Used;
            y = row.Y;
            rows[i] = row with { Used = row.Used + width };
            return true;
        }
        if (top + height > Room || width > size)
        {
            x = y = 0;
            return false;
        }
        rows.Add((top, height, width));
        x = 0;
        y = top;
        top += height;
        return true;
    }
}
