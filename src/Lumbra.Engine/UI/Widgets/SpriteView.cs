namespace Lumbra.Engine;

/// <summary>How a sprite fills its widget.</summary>
public enum SpriteDrawType
{
    /// <summary>Stretched over the widget, its trimmed edges kept in proportion.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges stretch along, the centre both ways.</summary>
    Sliced,
    /// <summary>Repeated at its own size from the lower left.</summary>
    Tiled,
    /// <summary>Only a part shown, by <see cref="SpriteView.FillAmount"/>: a bar or a clock hand's sweep.</summary>
    Filled,
}

/// <summary>
/// The shape of a fill. The meaning of <see cref="SpriteView.FillOrigin"/>: Horizontal 0 from the left, 1 from the
/// right; Vertical 0 from the bottom, 1 from the top; Radial90 about the corner 0 lower left, 1 upper left,
/// 2 upper right, 3 lower right; Radial180 about the edge 0 bottom, 1 left, 2 top, 3 right; Radial360 starting at
/// 0 bottom, 1 right, 2 top, 3 left. Radial fills sweep clockwise.
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

[Flags]
public enum SpriteFlip { Nothing = 0, Horizontally = 1, Vertically = 2, Both = Horizontally | Vertically }

/// <summary>
/// Draws a sprite of the content by name. A name that the content lacks is a fault and draws nothing. Rotation and
/// scale come from the transform; tint is <see cref="Widget.Color"/> with the panels' alpha.
/// </summary>
public sealed class SpriteView : Widget
{
    [NotCloned] readonly SpriteMesh mesh = new();
    float fillAmount = 1f;

    public string SpriteName { get; set; } = "";
    public SpriteDrawType Type { get; set; } = SpriteDrawType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }

    /// <summary>Linear fills grow from the opposite side; radial fills sweep the other way from the other end.</summary>
    public bool Invert { get; set; }

    /// <summary>How much a filled sprite shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a sliced sprite draws its middle; off for a frame with a hole.</summary>
    public bool FillCenter { get; set; } = true;

    public SpriteFlip Flip { get; set; }

    /// <summary>The sprite drawn, or null when the name is empty or missing.</summary>
    public Sprite? Sprite
    {
        get
        {
            // Asked for twice a frame: the sprite last found is kept while its name stands and no atlas has been freed.
            var content = Runtime.Current.Content;
            if (found is { } kept && ReferenceEquals(foundIn, content) && foundReleases == content.Releases && foundName == SpriteName)
            {
                content.Touch(kept);
                return kept;
            }
            found = content.GetSprite(SpriteName);
            (foundIn, foundName, foundReleases) = (content, SpriteName, content.Releases);
            return found;
        }
    }

    [NotCloned] Sprite? found;
    [NotCloned] ContentStore? foundIn;
    [NotCloned] string? foundName;
    [NotCloned] long foundReleases;

    /// <summary>Sizes the widget to the sprite's full size in units.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is not { } s) return;
        Width = s.Width;
        Height = s.Height;
    }

    /// <summary>
    /// Every mode draws inside the widget's rectangle. The sprite is asked for here as well, so that the content store
    /// sees its atlas as in use while the sprite is out of view.
    /// </summary>
    public override Rect? WorldBounds
    {
        get
        {
            _ = Sprite;
            return WorldRect(0);
        }
    }

    public override void Draw(DrawContext context)
    {
        // Asked for every frame, so the content store sees the atlas as in use.
        var sprite = Sprite;
        if (sprite is null || Width <= 0 || Height <= 0) return;
        var colour = FinalColor;
        if (colour.A <= 0) return;
        mesh.Begin(Transform.LocalToWorld, LocalRect, colour, Flip);
        switch (Type)
        {
            case SpriteDrawType.Sliced when sprite.HasBorder:
                mesh.Sliced(sprite, FillCenter);
                break;
            case SpriteDrawType.Tiled:
                mesh.Tiled(sprite);
                break;
            case SpriteDrawType.Filled:
                mesh.Filled(sprite, FillMethod, FillOrigin, FillAmount, Invert);
                break;
            default:
                mesh.Simple(sprite);
                break;
        }
        mesh.Submit(context, sprite.Atlas.Texture);
    }
}
