using System.Text.Json;
using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>
/// The baked content: atlases of sprites, sounds and data files under one folder, described by "manifest.json".
/// An atlas is read the first time one of its sprites is asked for; <see cref="ReleaseUnused"/> frees the atlases
/// that no sprite lookup has touched since the last call, which the scene changer does after a change.
/// </summary>
public sealed class ContentStore
{
    readonly TextureStore textures;
    readonly Dictionary<string, string> spriteToAtlas = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteAtlas> loaded = new(StringComparer.Ordinal);
    // The round of releases now running: an atlas asked for in it carries its number, and the next release frees the
    // atlases that do not.
    long round = 1;
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    /// <summary>What was missing, by kind and name: a sprite is asked for every frame, and is told of once.</summary>
    readonly HashSet<(string kind, string name)> reportedMissing = [];

    internal ContentStore(string root, TextureStore textures)
    {
        Root = root;
        this.textures = textures;
        var manifestPath = Path.Combine(root, "manifest.json");
        if (!File.Exists(manifestPath)) return;
        var manifest = JsonSerializer.Deserialize(File.ReadAllText(manifestPath), ContentJson.Default.ContentManifest) ?? new ContentManifest();
        foreach (var (atlas, sprites) in manifest.Atlases)
            foreach (var s in sprites) spriteToAtlas[s] = atlas;
        foreach (var (name, length) in manifest.Sounds) clips[name] = new AudioClip(name, length);
        AtlasNames = [.. manifest.Atlases.Keys];
    }

    public string Root { get; }
    public IReadOnlyList<string> AtlasNames { get; } = [];
    public IEnumerable<string> SpriteNames => spriteToAtlas.Keys;
    public IEnumerable<string> SoundNames => clips.Keys;
    public IEnumerable<string> LoadedAtlases => loaded.Keys;

    public bool HasSprite(string name) => spriteToAtlas.ContainsKey(name);
    public string? AtlasOf(string spriteName) => spriteToAtlas.GetValueOrDefault(spriteName);

    /// <summary>The sprite of that name, loading its atlas when needed; a missing one is a fault and gives null.</summary>
    public Sprite? GetSprite(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!spriteToAtlas.TryGetValue(name, out var atlasName))
        {
            ReportMissing("sprite", name);
            return null;
        }
        var atlas = LoadAtlas(atlasName);
        if (atlas is null || !atlas.Sprites.TryGetValue(name, out var sprite))
        {
            ReportMissing("sprite", name, atlasName);
            return null;
        }
        return sprite;
    }

    public AudioClip? GetClip(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        ReportMissing("sound", name);
        return null;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public string SoundPath(string name) => Path.Combine(Root, "sound", name + ".wav");

    public SpriteAtlas? LoadAtlas(string atlasName)
    {
        if (loaded.TryGetValue(atlasName, out var done))
        {
            done.TouchedIn = round;
            return done;
        }
        var jsonPath = Path.Combine(Root, "atlases", atlasName + ".json");
        var pngPath = Path.Combine(Root, "atlases", atlasName + ".png");
        if (!File.Exists(jsonPath) || !File.Exists(pngPath))
        {
            ReportMissing("atlas", atlasName);
            return null;
        }
        var desc = JsonSerializer.Deserialize(File.ReadAllText(jsonPath), ContentJson.Default.AtlasFile)!;
        // Decoded when first drawn: a screen builds windows it may never open, and their atlases cost nothing until then.
        var texture = Later(textures, atlasName, pngPath, desc.Width, desc.Height);
        texture.Fixed = true;
        var atlas = new SpriteAtlas { Name = atlasName, Texture = texture, Scale = desc.Scale, TouchedIn = round };
        foreach (var s in desc.Sprites)
        {
            var b = s.Border is [var l, var bo, var r, var t] ? (l, bo, r, t) : (0f, 0f, 0f, 0f);
            atlas.Sprites[s.Name] = new Sprite
            {
                Name = s.Name,
                Atlas = atlas,
                Pixels = new PixelRect(s.X, s.Y, s.W, s.H),
                Width = s.Sw,
                Height = s.Sh,
                TrimX = s.Tx,
                TrimY = s.Ty,
                Border = b,
            };
        }
        loaded[atlasName] = atlas;
        return atlas;
    }

    /// <summary>Loads the atlases of the named sprites and starts reading their pictures on a worker thread.</summary>
    public void ReadAhead(params string[] spriteNames)
    {
        foreach (var sprite in spriteNames)
            if (AtlasOf(sprite) is { } atlas) LoadAtlas(atlas)?.Texture.ReadAhead();
    }

    /// <summary>Frees the atlases not asked for since the previous call.</summary>
    public void ReleaseUnused()
    {
        foreach (var name in loaded.Keys.ToArray())
        {
            if (loaded[name].TouchedIn == round) continue;
            textures.Release(loaded[name].Texture);
            loaded.Remove(name);
            Releases++;
        }
        round++;
    }

    /// <summary>Grows with every atlas freed: while it stands still, every sprite handed out is still the one of its name.</summary>
    internal long Releases { get; private set; }

    /// <summary>Counts a sprite kept from an earlier lookup as asked for again, as <see cref="GetSprite"/> would.</summary>
    internal void Touch(Sprite sprite) => sprite.Atlas.TouchedIn = round;

    void ReportMissing(string kind, string name, string? atlas = null)
    {
        if (reportedMissing.Add((kind, name))) Diagnostics.Fault($"Missing {kind} '{name}'{(atlas is null ? "" : $" in atlas '{atlas}'")}.");
    }

    static byte[] Buffer(byte[]? given, int size, bool clear)
    {
        if (given is null || given.Length < size) return new byte[size];
        if (clear) Array.Clear(given, 0, size);
        return given;
    }

    // A method of its own, so that the capture of the reader is made only here and not on every call of LoadAtlas.
    static Texture Later(TextureStore textures, string atlasName, string pngPath, int width, int height) =>
        textures.Add("atlas:" + atlasName, width, height, into => DecodePremultiplied(pngPath, width, height, into));

    /// <summary>
    /// The atlas picture's pixels, decoded straight into the buffer (no decoded copy of the picture is made on the
    /// way); a picture that cannot be read, or is not of the size its description gives, is a fault and shows nothing.
    /// </summary>
    static byte[] DecodePremultiplied(string path, int width, int height, byte[]? into)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height)
            return Unreadable(path, width, height, into);
        var pixels = Buffer(into, width * height * 4, clear: false);
        SKCodecResult result;
        unsafe
        {
            fixed (byte* p = pixels) result = codec.GetPixels(info, (nint)p);
        }
        return result is SKCodecResult.Success ? pixels : Unreadable(path, width, height, pixels);
    }

    static byte[] Unreadable(string path, int width, int height, byte[]? into)
    {
        Diagnostics.Fault($"The atlas picture {Path.GetFileName(path)} cannot be read.");
        return Buffer(into, width * height * 4, clear: true);
    }
}

public sealed class ContentManifest
{
    public Dictionary<string, List<string>> Atlases { get; set; } = [];
    public Dictionary<string, float> Sounds { get; set; } = [];
}

public sealed class AtlasFile
{
    public string Name { get; set; } = "";
    public float Scale { get; set; } = 2;
    public int Width { get; set; }
    public int Height { get; set; }
    public List<AtlasSprite> Sprites { get; set; } = [];
}

/// <summary>One sprite of an atlas file: pixel rectangle, full size and trim offset in units, nine-slice border (left, bottom, right, top) in units.</summary>
public sealed class AtlasSprite
{
    public string Name { get; set; } = "";
    public int X { get; set; }
    public int Y { get; set; }
    public int W { get; set; }
    public int H { get; set; }
    public float Sw { get; set; }
    public float Sh { get; set; }
    public float Tx { get; set; }
    public float Ty { get; set; }
    public float[]? Border { get; set; }
}

[System.Text.Json.Serialization.JsonSourceGenerationOptions(PropertyNamingPolicy = System.Text.Json.Serialization.JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(ContentManifest))]
[System.Text.Json.Serialization.JsonSerializable(typeof(AtlasFile))]
public sealed partial class ContentJson : System.Text.Json.Serialization.JsonSerializerContext;
