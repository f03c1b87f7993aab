/*
 * Checks how an atlas picture is decoded into a buffer supplied by the caller. WithAtlas writes a
 * tiny content folder and starts a Runtime on it, Png encodes the pixels, and the test reads the
 * texture over old bytes, once from a whole file and once from one cut in half.
 */
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine;

public class AtlasDecodeTests
{
    /// <summary>A content folder with one atlas of two pixels, whose picture file is written by the test.</summary>
    static Runtime WithAtlas(string atlas, Action<string> writePicture)
    {
        var root = Path.Combine(Path.GetTempPath(), "lumbra-atlas-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        // The manifest, the atlas description and the sprite share the atlas name, so GetSprite
        // can find the sprite by it.
        File.WriteAllText(Path.Combine(root, "manifest.json"), $$"""{ "atlases": { "{{atlas}}": ["{{atlas}}_dot"] }, "sounds": {} }""");
        File.WriteAllText(Path.Combine(root, "atlases", atlas + ".json"),
            $$"""{ "name": "{{atlas}}", "scale": 1, "width": 2, "height": 1, "sprites": [ { "name": "{{atlas}}_dot", "x": 0, "y": 0, "w": 2, "h": 1, "sw": 2, "sh": 1 } ] }""");
        writePicture(Path.Combine(root, "atlases", atlas + ".png"));
        return new Runtime(new EngineOptions
        {
            ContentRoot = root,
            DataPath = Path.Combine(root, "data"),
            Strict = true,
            Seed = 1,
        });
    }

    /// <summary>
    /// Pixels are stored unpremultiplied, so the multiplying is left to the reader: red 255 at
    /// alpha 128 must come out as 128.
    /// </summary>
    static byte[] Png(params SKColor[] row)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(row.Length, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var x = 0; x < row.Length; x++) bitmap.SetPixel(x, 0, row[x]);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // The renderer reads an atlas into a buffer it reuses, so what was in it before must never show.
    [Theory]
    [InlineData("whole", new byte[] { 128, 0, 0, 128, 0, 0, 255, 255 })]
    [InlineData("cut", new byte[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void An_atlas_reads_into_a_reused_buffer_premultiplied_and_a_broken_picture_shows_nothing(string kind, byte[] expected)
    {
        // A unique name lets the fault check below pick out this picture's own entry.
        var atlas = "decode_" + kind + "_" + Guid.NewGuid().ToString("N")[..8];
        var png = Png(new SKColor(255, 0, 0, 128), new SKColor(0, 0, 255, 255));
        var runtime = WithAtlas(atlas, path => File.WriteAllBytes(path, kind == "cut" ? png[..(png.Length / 2)] : png));
        var texture = runtime.Content.GetSprite(atlas + "_dot")!.Atlas.Texture;
        // Two pixels need 8 bytes; the nines stand for an earlier picture, and any left in those 8
        // would show.
        byte[] used = [9, 9, 9, 9, 9, 9, 9, 9, 9, 9];

        var read = texture.ReadInto(used);

        Assert.Same(used, read);
        Assert.Equal(expected, read[..8]);
        Assert.Equal(kind == "cut", Diagnostics.Faults.Any(f => f.Contains(atlas + ".png", StringComparison.Ordinal)));
    }
}
