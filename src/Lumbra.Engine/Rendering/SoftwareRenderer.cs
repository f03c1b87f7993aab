/*
 * Replays a DrawList onto a SkiaSharp canvas in memory, so a frame can be seen or saved without a
 * GPU. Rasterize walks the passes in list order and DrawPass walks each pass's run of batches, so
 * later triangles land over earlier ones. The passes share one dictionary of images keyed by
 * texture id, which lives for a single Rasterize call. SavePng renders the runtime's frame first,
 * then rasterizes and encodes that list.
 */
using System.Numerics;
using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>
/// Draws a frame's draw list without a graphics card, for pictures of scenes taken headless and for tests that
/// look at pixels. Slow but faithful: textures are sampled linearly and tinted by the vertex colours.
/// </summary>
public static class SoftwareRenderer
{
    /// <summary>The frame as a bitmap of the screen's size; the caller disposes it.</summary>
    public static SKBitmap Rasterize(DrawList list, TextureStore textures, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        var images = new Dictionary<int, SKImage>();
        try
        {
            foreach (var pass in list.Passes) DrawPass(canvas, list, pass, textures, images);
        }
        finally
        {
            // Passes reuse these images, so they are released here, after the last pass or when
            // one throws, and not in DrawPass.
            foreach (var image in images.Values) image.Dispose();
        }
        return bitmap;
    }

    /// <summary>Renders the current engine's frame and writes it as a PNG.</summary>
    public static void SavePng(Runtime runtime, string path)
    {
        var list = runtime.Render();
        using var bitmap = Rasterize(list, runtime.Textures, Screen.Width, Screen.Height);
        // The full path gives a bare file name such as "a.png" a directory; its own directory part
        // is empty, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    static void DrawPass(SKCanvas canvas, DrawList list, CameraPass pass, TextureStore textures, Dictionary<int, SKImage> images)
    {
        var vp = pass.Viewport;
        canvas.Save();
        canvas.ClipRect(new SKRect(vp.X, vp.Y, vp.X + vp.Width, vp.Y + vp.Height));
        // Clear obeys the clip just set, so only this viewport is filled and earlier passes
        // outside it survive.
        if (pass.ClearColor) canvas.Clear(ToSk(pass.Background));
        for (var b = pass.FirstBatch; b < pass.FirstBatch + pass.BatchCount; b++)
        {
            var batch = list.Batches[b];
            var texture = textures.Get(batch.TextureId);
            if (texture is null || batch.IndexCount == 0) continue;
            if (!images.TryGetValue(texture.Id, out var image))
            {
                image = SKImage.FromPixelCopy(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul), texture.Pixels);
                images[texture.Id] = image;
            }
            var positions = new SKPoint[batch.IndexCount];
            var uvs = new SKPoint[batch.IndexCount];
            var colours = new SKColor[batch.IndexCount];
            for (var k = 0; k < batch.IndexCount; k++)
            {
                // Indices count from the start of the whole vertex array, and each is expanded
                // into its own corner, so DrawVertices needs no index list.
                var v = list.Vertices[list.Indices[batch.FirstIndex + k]];
                var clip = Vector4.Transform(new Vector4(v.X, v.Y, 0, 1), pass.Projection);
                // Clip y points up but bitmap y points down, hence 1 - clip.Y. With X 100 and
                // width 800, clip.X 0.5 lands at 700.
                positions[k] = new SKPoint(vp.X + (clip.X + 1) / 2 * vp.Width, vp.Y + (1 - clip.Y) / 2 * vp.Height);
                uvs[k] = new SKPoint(v.U * texture.Width, v.V * texture.Height);
                colours[k] = Unpremultiply(v.Color);
            }
            canvas.Save();
            var s = batch.Scissor;
            // This intersects the viewport's clip; the Save and Restore around it keep one batch's
            // scissor from narrowing the next.
            canvas.ClipRect(new SKRect(s.X, s.Y, s.X + s.Width, s.Y + s.Height));
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, colours, SKBlendMode.Modulate, null, paint);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>
    /// SKColor holds straight colour, so alpha is divided out, with red in the low byte: channel 64
    /// at alpha 128 gives 127. Zero alpha returns early to avoid dividing by zero.
    /// </summary>
    static SKColor Unpremultiply(uint packed)
    {
        var a = packed >> 24 & 0xff;
        if (a == 0) return SKColors.Transparent;
        byte Channel(int shift) => (byte)Math.Min(255, ((packed >> shift) & 0xff) * 255 / a);
        return new SKColor(Channel(0), Channel(8), Channel(16), (byte)a);
    }

    static SKColor ToSk(Color c) => new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255),
        (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));
}
