using Lumbra.Content.Baking;
using Lumbra.Content.Families;
using Lumbra.Engine;

namespace Lumbra.Tests.Content;

/// <summary>A throwaway source folder and its baked folder, with a way to read the bake as the game does.</summary>
public sealed class BakeFolder : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "lumbra-bake-" + Guid.NewGuid().ToString("N"));

    public string Source => Path.Combine(root, "src");
    public string Out => Path.Combine(root, "out");
    public List<ISpriteFamily> Families { get; } = [];

    public BakeFolder Write(string relative, string text)
    {
        var path = Path.Combine(Source, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Delete(string relative) => Directory.Delete(Path.Combine(Source, relative), recursive: true);

    public BakeReport Bake() => new Baker(Source, Out, Families).Run();

    /// <summary>The baked folder as the engine reads it.</summary>
    public ContentStore Load() => new Runtime(new EngineOptions
    {
        ContentRoot = Out,
        DataPath = Path.Combine(root, "data"),
        Strict = true,
    }).Content;

    /// <summary>A plain SVG of that size in units.</summary>
    public static string Svg(float width, float height, string body, string rootAttributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" {rootAttributes}>{body}</svg>""";

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
