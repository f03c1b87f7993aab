namespace Lumbra.Engine;

/// <summary>
/// One picture in an atlas. Sizes are in view units; the atlas holds it at <see cref="SpriteAtlas.Scale"/> pixels a unit.
/// Transparent edges are trimmed: <see cref="TrimX"/>, <see cref="TrimY"/> place the kept part (from the top left)
/// inside the full <see cref="Width"/> by <see cref="Height"/>.
/// </summary>
public sealed class Sprite
{
    public required string Name { get; init; }
    public required SpriteAtlas Atlas { get; init; }
    /// <summary>The kept part in atlas pixels, origin top left.</summary>
    public required PixelRect Pixels { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
    public float TrimX { get; init; }
    public float TrimY { get; init; }
    /// <summary>Nine-slice borders in units: left, bottom, right, top.</summary>
    public (float Left, float Bottom, float Right, float Top) Border { get; init; }
    public bool HasBorder => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;

    /// <summary>Kept part in units.</summary>
    public float TrimmedWidth => Pixels.Width / Atlas.Scale;
    public float TrimmedHeight => Pixels.Height / Atlas.Scale;

    /// <summary>Texture rectangle (0 to 1, v down) of the kept part.</summary>
    public Rect Uv => new(Pixels.X / (float)Atlas.Texture.Width, Pixels.Y / (float)Atlas.Texture.Height,
        Pixels.Width / (float)Atlas.Texture.Width, Pixels.Height / (float)Atlas.Texture.Height);
}

/// <summary>A baked page of sprites, loaded with the scene that needs it.</summary>
public sealed class SpriteAtlas
{
    public required string Name { get; init; }
    public required Texture Texture { get; init; }
    /// <summary>Atlas pixels per view unit (the build bakes at 2).</summary>
    public required float Scale { get; init; }
    public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);
    /// <summary>The content store's round of releases in which a sprite of this atlas was last asked for.</summary>
    internal long TouchedIn { get; set; }
}
