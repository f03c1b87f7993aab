using SkiaSharp;

namespace Lumbra.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>The pixel format a texture is made for. Memory always holds premultiplied RGBA8; the format decides which channels an image keeps.</summary>
public enum TextureFormat { RGBA32, ARGB32, RGB24, Alpha8 }

/// <summary>
/// PNG and JPEG bytes to texture pixels and back. Data that is not an image leaves the error image in the
/// texture: an 8 x 8 opaque checker of magenta and black, the picture everyone recognises as "this failed".
/// </summary>
public static class ImageCodec
{
    public const int ErrorImageSize = 8;
    const int ErrorCell = 2;
    const int BytesPerPixel = 4;

    /// <summary>The error image's pixels (premultiplied RGBA8, opaque).</summary>
    public static byte[] ErrorImagePixels()
    {
        var pixels = new byte[ErrorImageSize * ErrorImageSize * BytesPerPixel];
        for (var y = 0; y < ErrorImageSize; y++)
            for (var x = 0; x < ErrorImageSize; x++)
            {
                var i = (y * ErrorImageSize + x) * BytesPerPixel;
                var magenta = (x / ErrorCell + y / ErrorCell) % 2 == 0;
                pixels[i] = pixels[i + 2] = magenta ? (byte)255 : (byte)0;
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    /// <summary>Decodes PNG or JPEG bytes into straight RGBA8; false for anything else.</summary>
    public static bool TryDecode(byte[] bytes, out int width, out int height, out byte[] straightPixels)
    {
        width = height = 0;
        straightPixels = [];
        if (bytes.Length == 0) return false;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return false;
        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null || bitmap.Width == 0 || bitmap.Height == 0) return false;
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!bitmap.CopyTo(converted, SKColorType.Rgba8888)) return false;
        width = bitmap.Width;
        height = bitmap.Height;
        straightPixels = converted.Bytes;
        return true;
    }

    /// <summary>
    /// Decodes the bytes into the texture, which takes the image's size, keeping the channels of its format.
    /// Bytes that are not an image leave the error image; the result says whether decoding worked.
    /// </summary>
    public static bool LoadImage(this Texture texture, byte[] bytes)
    {
        if (!TryDecode(bytes, out var w, out var h, out var straight))
        {
            texture.Update(ErrorImageSize, ErrorImageSize, ErrorImagePixels());
            return false;
        }
        texture.Update(w, h, Premultiply(straight, texture.Format));
        return true;
    }

    static byte[] Premultiply(byte[] straight, TextureFormat format)
    {
        for (var i = 0; i < straight.Length; i += BytesPerPixel)
        {
            if (format == TextureFormat.RGB24) straight[i + 3] = 255;
            if (format == TextureFormat.Alpha8) straight[i] = straight[i + 1] = straight[i + 2] = 255;
            var a = straight[i + 3];
            for (var c = 0; c < 3; c++) straight[i + c] = (byte)((straight[i + c] * a + 127) / 255);
        }
        return straight;
    }

    /// <summary>The PNG encoding of the texture's pixels; an opaque texture is written as 8-bit RGB.</summary>
    public static byte[] EncodePng(Texture texture) => EncodePng(texture.Width, texture.Height, texture.Pixels);

    /// <summary>The PNG encoding of premultiplied RGBA8 pixels; empty for an empty picture.</summary>
    public static byte[] EncodePng(int width, int height, byte[] premultipliedPixels)
    {
        if (width == 0 || height == 0) return [];
        var opaque = true;
        for (var i = 3; i < premultipliedPixels.Length; i += BytesPerPixel)
            if (premultipliedPixels[i] != 255) { opaque = false; break; }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        var pixels = (byte[])premultipliedPixels.Clone();
        unsafe
        {
            fixed (byte* p = pixels)
            {
                bitmap.InstallPixels(info, (nint)p, width * BytesPerPixel);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                return data.ToArray();
            }
        }
    }
}
