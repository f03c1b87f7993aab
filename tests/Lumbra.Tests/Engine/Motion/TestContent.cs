/*
 * Writes a small content folder to the temp directory and starts a Runtime on it. The constructor
 * puts down the manifest and, when sprites are named, an atlas description with its picture; Start
 * then points the engine at that folder. Folder names carry a new GUID, so tests running side by
 * side do not share files.
 */
using System.Text.Json;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine.Motion;

/// <summary>A content folder made for one test: sounds of given lengths and one atlas of plain 8 x 8 sprites.</summary>
public sealed class TestContent
{
    public TestContent(IReadOnlyDictionary<string, float>? sounds = null, IReadOnlyList<string>? sprites = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "lumbra-test-content-" + Guid.NewGuid().ToString("N"));
        // Creates Root as well, as missing parents are made too; the manifest below needs it.
        Directory.CreateDirectory(Path.Combine(Root, "atlases"));
        var names = sprites ?? [];
        var manifest = new ContentManifest { Sounds = new(sounds ?? new Dictionary<string, float>()) };
        if (names.Count > 0) manifest.Atlases["test"] = [.. names];
        File.WriteAllText(Path.Combine(Root, "manifest.json"), JsonSerializer.Serialize(manifest, ContentJson.Default.ContentManifest));
        // Same condition as for the manifest entry, so the manifest lists the atlas only when its
        // files get written.
        if (names.Count == 0) return;

        const int cell = 8;
        var atlas = new AtlasFile { Name = "test", Scale = 1, Width = cell * names.Count, Height = cell };
        // Sprites stand side by side: the third starts at x = 16, and three make a picture 24
        // wide.
        for (var i = 0; i < names.Count; i++)
            atlas.Sprites.Add(new AtlasSprite { Name = names[i], X = i * cell, Y = 0, W = cell, H = cell, Sw = cell, Sh = cell });
        File.WriteAllText(Path.Combine(Root, "atlases", "test.json"), JsonSerializer.Serialize(atlas, ContentJson.Default.AtlasFile));
        using var bitmap = new SKBitmap(atlas.Width, atlas.Height);
        bitmap.Erase(SKColors.White);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Root, "atlases", "test.png"), png.ToArray());
    }

    public string Root { get; }

    /// <summary>A strict engine over this content.</summary>
    public Runtime Start() => new(new EngineOptions
    {
        ContentRoot = Root,
        DataPath = Path.Combine(Path.GetTempPath(), "lumbra-test-data-" + Guid.NewGuid().ToString("N")),
        Strict = true,
        Seed = 1,
    });
}
