using System.Runtime.CompilerServices;

namespace Lumbra.Engine;

/// <summary>
/// A template: a registered builder that makes a fresh object tree each time it is instantiated. Scenes are code,
/// so this is what a prepared object in the app's resources is here.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    internal Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a new tree at the top of the active scene; its behaviours wake after the builder has set their fields.</summary>
    public GameObject Instantiate()
    {
        var lifecycle = Runtime.Current.Lifecycle;
        lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = build();
        }
        finally
        {
            lifecycle.SceneBuilt(Runtime.Current.Scenes.ActiveScene);
        }
        return root;
    }

    public override string ToString() => $"Template '{Name}'";
}

/// <summary>A text or byte file shipped with the app.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public static TextAsset FromText(string name, string text) => new(name, System.Text.Encoding.UTF8.GetBytes(text));

    public override string ToString() => $"TextAsset '{Name}'";
}

/// <summary>
/// The app's resources by path: templates and assets registered in code, and files under the content root's
/// "resources" folder (a path names a file without its extension; pictures load as textures, anything else as a
/// <see cref="TextAsset"/>). Each engine runtime has its own registry.
/// </summary>
public static class Resources
{
    public const string FolderName = "resources";

    static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];
    static readonly ConditionalWeakTable<Runtime, Dictionary<string, object>> Registries = new();

    static Dictionary<string, object> Registry => Registries.GetValue(Runtime.Current, static _ => new(StringComparer.Ordinal));

    /// <summary>Registers a template: the builder makes a fresh object tree and returns its root.</summary>
    public static Template Register(string path, Func<GameObject> builder)
    {
        var template = new Template(NameOf(path), builder);
        Registry[Normalise(path)] = template;
        return template;
    }

    /// <summary>Registers any other asset (a texture, a text asset, a sound, a material) under a path.</summary>
    public static void Register(string path, object asset) => Registry[Normalise(path)] = asset;

    public static bool Unregister(string path) => Registry.Remove(Normalise(path));

    /// <summary>The asset at the path, or null when there is none.</summary>
    public static object? Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var key = Normalise(path);
        var registry = Registry;
        if (registry.TryGetValue(key, out var asset)) return asset;
        var loaded = LoadFile(key);
        if (loaded is not null) registry[key] = loaded;
        return loaded;
    }

    /// <summary>The asset at the path when it is of type T, else null.</summary>
    public static T? Load<T>(string path) where T : class => Load(path) as T;

    static object? LoadFile(string key)
    {
        var file = FindFile(key);
        if (file is null) return null;
        var bytes = File.ReadAllBytes(file);
        var name = NameOf(key);
        if (!PictureExtensions.Contains(Path.GetExtension(file).ToLowerInvariant())) return new TextAsset(name, bytes);
        var texture = Runtime.Current.Textures.Add(name, 1, 1, [0, 0, 0, 0]);
        texture.LoadImage(bytes);
        return texture;
    }

    static string? FindFile(string key)
    {
        var root = Path.GetFullPath(Path.Combine(Runtime.Current.Content.Root, FolderName));
        var full = Path.GetFullPath(Path.Combine(root, key));
        // A path names something inside the resources folder, never beside it.
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        if (File.Exists(full)) return full;
        var dir = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(dir)) return null;
        var candidates = Directory.GetFiles(dir, Path.GetFileName(full) + ".*");
        Array.Sort(candidates, StringComparer.Ordinal);
        return candidates.FirstOrDefault();
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    static string NameOf(string path) => Normalise(path).Split('/')[^1];
}
