using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Lumbra.Content.Baking;

/// <summary>A sprite drawn into pixels: premultiplied RGBA, already trimmed of transparent edges.</summary>
public sealed class RasterSprite
{
    public required string Name { get; init; }
    public required int PixelWidth { get; init; }
    public required int PixelHeight { get; init; }
    /// <summary>Premultiplied RGBA, row by row from the top.</summary>
    public required byte[] Pixels { get; init; }
    /// <summary>Full size in units, before trimming.</summary>
    public required float Width { get; init; }
    public required float Height { get; init; }
    /// <summary>Where the kept part starts inside the full size, in units from the top left.</summary>
    public float TrimX { get; init; }
    public float TrimY { get; init; }
    /// <summary>Nine-slice border in units (left, bottom, right, top), or null.</summary>
    public float[]? Border { get; init; }
}

/// <summary>Draws an SVG at a fixed number of pixels a unit and trims what is fully transparent.</summary>
public static class SvgRaster
{
    public const float PixelsPerUnit = 2;

    public static RasterSprite Draw(SpriteSource source)
    {
        var (width, height, border) = ReadRoot(source);
        var pixelWidth = Math.Max(1, (int)MathF.Ceiling(width * PixelsPerUnit));
        var pixelHeight = Math.Max(1, (int)MathF.Ceiling(height * PixelsPerUnit));
        var pixels = Render(source, width, height, pixelWidth, pixelHeight);

        // A nine-slice sprite keeps its full size: its border is measured from the picture's own edges.
        var keep = border is null ? OpaqueBounds(pixels, pixelWidth, pixelHeight) : new SKRectI(0, 0, pixelWidth, pixelHeight);
        if (keep.IsEmpty) keep = new SKRectI(0, 0, 1, 1);
        return new RasterSprite
        {
            Name = source.Name,
            PixelWidth = keep.Width,
            PixelHeight = keep.Height,
            Pixels = Crop(pixels, pixelWidth, keep),
            Width = width,
            Height = height,
            TrimX = keep.Left / PixelsPerUnit,
            TrimY = keep.Top / PixelsPerUnit,
            Border = border,
        };
    }

    /// <summary>Draws an SVG to exactly <paramref name="size"/> pixels square, for the window icon.</summary>
    public static SKBitmap DrawSquare(SpriteSource source, int size)
    {
        var (width, height, _) = ReadRoot(source);
        var pixels = Render(source, width, height, size, size);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    static byte[] Render(SpriteSource source, float width, float height, int pixelWidth, int pixelHeight)
    {
        CheckFonts(source);
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(source.Svg) ?? throw new BakeException($"{source.Origin}: the SVG could not be read.");
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The picture's own box is the viewBox (or width x height); stretch it onto the sprite's full size.
            var box = picture.CullRect;
            if (box.Width > 0 && box.Height > 0)
                canvas.Scale(pixelWidth / box.Width, pixelHeight / box.Height);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    /// <summary>
    /// Stops the bake when a caption's font is not installed or lacks one of its letters: the drawing library would
    /// quietly draw it in another font, or as empty boxes, and the sprite would keep that until its source changed.
    /// </summary>
    static void CheckFonts(SpriteSource source)
    {
        if (!source.Svg.Contains("<text", StringComparison.Ordinal)) return;
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(source.Svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            document.Load(reader);
        }
        catch (XmlException e)
        {
            throw new BakeException($"{source.Origin}: {e.Message}");
        }
        foreach (XmlElement text in document.GetElementsByTagName("text", "http://www.w3.org/2000/svg"))
        {
            var letters = text.InnerText.Trim();
            if (letters.Length == 0) continue;
            var family = FirstFamily(text);
            if (family is null) continue;
            using var typeface = SKFontManager.Default.MatchFamily(family);
            if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                throw new BakeException($"{source.Origin}: the font \"{family}\" of the caption \"{letters}\" is not installed (./play and ./test install the game's fonts).");
            using var font = new SKFont(typeface);
            if (!font.ContainsGlyphs(letters.Replace(" ", "", StringComparison.Ordinal)))
                throw new BakeException($"{source.Origin}: the font \"{family}\" has no letter for part of the caption \"{letters}\".");
        }
    }

    /// <summary>The first family named on the text or the nearest element above it that names one.</summary>
    static string? FirstFamily(XmlElement element)
    {
        for (XmlNode? node = element; node is XmlElement e; node = e.ParentNode)
            if (e.GetAttribute("font-family") is { Length: > 0 } families)
                return families.Split(',')[0].Trim().Trim('\'', '"');
        return null;
    }

    static (float Width, float Height, float[]? Border) ReadRoot(SpriteSource source)
    {
        using var reader = XmlReader.Create(new StringReader(source.Svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        try
        {
            while (reader.Read() && reader.NodeType != XmlNodeType.Element) { }
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw new BakeException($"{source.Origin}: no <svg> root element.");
        }
        catch (XmlException e)
        {
            throw new BakeException($"{source.Origin}: {e.Message}");
        }
        var viewBox = Numbers(reader.GetAttribute("viewBox"));
        var width = Units(reader.GetAttribute("width")) ?? (viewBox is [_, _, var vw, _] ? vw : null);
        var height = Units(reader.GetAttribute("height")) ?? (viewBox is [_, _, _, var vh] ? vh : null);
        if (width is not > 0 || height is not > 0)
            throw new BakeException($"{source.Origin}: the <svg> root needs width and height (or a viewBox) in units.");
        var borderText = reader.GetAttribute("data-border");
        float[]? border = null;
        if (borderText is not null)
        {
            border = Numbers(borderText);
            if (border is not { Length: 4 } || border.Any(b => b < 0))
                throw new BakeException($"{source.Origin}: data-border must be four units \"left,bottom,right,top\", not \"{borderText}\".");
            if (border[0] + border[2] > width || border[1] + border[3] > height)
                throw new BakeException($"{source.Origin}: data-border \"{borderText}\" is wider or taller than the picture.");
        }
        return (width.Value, height.Value, border);
    }

    static float? Units(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var trimmed = text.Trim();
        if (trimmed.EndsWith("px", StringComparison.Ordinal)) trimmed = trimmed[..^2];
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    static float[]? Numbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        return values;
    }

    static SKRectI OpaqueBounds(byte[] pixels, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    static byte[] Crop(byte[] pixels, int width, SKRectI keep)
    {
        var result = new byte[keep.Width * keep.Height * 4];
        for (var y = 0; y < keep.Height; y++)
            Buffer.BlockCopy(pixels, ((keep.Top + y) * width + keep.Left) * 4, result, y * keep.Width * 4, keep.Width * 4);
        return result;
    }
}
