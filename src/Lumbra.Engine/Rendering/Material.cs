namespace Lumbra.Engine;

/// <summary>
/// How a mesh renderer paints: a main texture, a tint and a render queue. The queue orders renderers against
/// panels: queue 3000 draws with panel depth 0, 3000 + n with panel depth n (see <see cref="MaterialQueues"/>).
/// </summary>
public sealed class Material
{
    public const int DefaultRenderQueue = 3000;

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy with the same texture, tint and queue.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        Color = source.Color;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }
    public Texture? MainTexture { get; set; }
    public Color Color { get; set; } = Color.White;
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public override string ToString() => $"Material '{Name}'";
}

public static class MaterialQueues
{
    /// <summary>The render queue at which a panel's widgets begin: a panel at depth n starts at 3000 + n.</summary>
    public static int StartingRenderQueue(this Panel panel) => Material.DefaultRenderQueue + panel.Depth;

    /// <summary>The sorting order that a render queue stands for.</summary>
    public static int SortingOrderOf(int renderQueue) => renderQueue - Material.DefaultRenderQueue;
}
