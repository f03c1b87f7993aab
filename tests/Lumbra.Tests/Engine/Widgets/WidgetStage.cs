using System.Numerics;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine.Widgets;

/// <summary>
/// A strict engine with a camera and a small atlas baked on the spot (at 2 pixels a unit, like the real build):
/// "frame", 40 x 40 units with a 10-unit border, its corners red, edges green and middle blue;
/// "halves", 20 x 20, red on the left and blue on the right;
/// "trimmed", 40 x 40 of which the atlas kept only the 20 x 10 in the upper left, white.
/// </summary>
public sealed class WidgetStage : IDisposable
{
    const int Scale = 2;
    readonly string root = Path.Combine(Path.GetTempPath(), "lumbra-widgets-" + Guid.NewGuid().ToString("N"));

    public WidgetStage()
    {
        BakeAtlas();
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = root,
            DataPath = Path.Combine(root, "data"),
            Strict = true,
            Seed = 1,
        });
        new GameObject("Camera").AddComponent<Camera>().GameObject.Tag = "MainCamera";
    }

    public Runtime Runtime { get; }

    public T Add<T>(string name, Vector2 at = default, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.AddComponent<T>();
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(default);
    }

    /// <summary>Steps once so new widgets start, then draws the frame.</summary>
    public DrawList Frame()
    {
        Step();
        return Runtime.Render();
    }

    public SKBitmap Picture()
    {
        var list = Frame();
        return SoftwareRenderer.Rasterize(list, Runtime.Textures, Screen.Width, Screen.Height);
    }

    /// <summary>The pixel at a point in view units (origin at the centre, y up).</summary>
    public static SKColor At(SKBitmap picture, float x, float y) =>
        picture.GetPixel((int)(x + Screen.Width / 2f), (int)(Screen.Height / 2f - y));

    void BakeAtlas()
    {
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        using var bitmap = new SKBitmap(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Fill(canvas, 0, 0, 80, 80, SKColors.Red);
            Fill(canvas, 20, 0, 40, 80, SKColors.Lime);
            Fill(canvas, 0, 20, 80, 40, SKColors.Lime);
            Fill(canvas, 20, 20, 40, 40, SKColors.Blue);
            Fill(canvas, 80, 0, 20, 40, SKColors.Red);
            Fill(canvas, 100, 0, 20, 40, SKColors.Blue);
            Fill(canvas, 80, 40, 40, 20, SKColors.White);
        }
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(root, "atlases", "kit.png")))
            data.SaveTo(file);
        var atlas = new AtlasFile
        {
            Name = "kit",
            Scale = Scale,
            Width = 128,
            Height = 128,
            Sprites =
            [
                new AtlasSprite { Name = "frame", X = 0, Y = 0, W = 80, H = 80, Sw = 40, Sh = 40, Border = [10, 10, 10, 10] },
                new AtlasSprite { Name = "halves", X = 80, Y = 0, W = 40, H = 40, Sw = 20, Sh = 20 },
                new AtlasSprite { Name = "trimmed", X = 80, Y = 40, W = 40, H = 20, Sw = 40, Sh = 40 },
            ],
        };
        File.WriteAllText(Path.Combine(root, "atlases", "kit.json"), System.Text.Json.JsonSerializer.Serialize(atlas, ContentJson.Default.AtlasFile));
        var manifest = new ContentManifest { Atlases = { ["kit"] = ["frame", "halves", "trimmed"] } };
        File.WriteAllText(Path.Combine(root, "manifest.json"), System.Text.Json.JsonSerializer.Serialize(manifest, ContentJson.Default.ContentManifest));
    }

    static void Fill(SKCanvas canvas, int x, int y, int w, int h, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour };
        canvas.DrawRect(x, y, w, h, paint);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder harms nothing.
        }
    }
}
