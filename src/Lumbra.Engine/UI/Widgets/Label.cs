using System.Numerics;

namespace Lumbra.Engine;

/// <summary>What a label does with text that is larger than its box.</summary>
public enum TextOverflow
{
    /// <summary>Wraps at the width and shrinks the font until the text fits the box.</summary>
    ShrinkToFit,
    /// <summary>Wraps at the width and cuts the lines that do not fit; a cut is a fault.</summary>
    Clamp,
    /// <summary>Wraps at the width and makes the box as tall as the text.</summary>
    ResizeHeight,
    /// <summary>Breaks only at line feeds and makes the box as large as the text.</summary>
    ResizeFreely,
}

/// <summary>
/// Text in the game's font. A label draws its glyphs from the shared <see cref="GlyphPages"/>, so that the texts of
/// a screen share a texture; only a see-through one with an outline or a shadow draws into a texture of its own. Either is made again only
/// when the text, its look or its box changes, or when the label is shown larger than ever before.
/// The text may hold colour markup ("[RRGGBB]" ... "[-]") unless <see cref="SupportMarkup"/> is off.
/// </summary>
public sealed partial class Label : Widget
{
    /// <summary>Pixels a unit at least, so that text stays sharp in a window twice the view's size.</summary>
    const float SharpScale = 2f;
    /// <summary>Shrinking stops at this share of the font size.</summary>
    const float SmallestShrink = 0.25f;
    const int ShrinkSteps = 12;
    const float FitSlack = 0.01f;

    static readonly Color DarkText = Color.FromHex("5a3420");

    // Caches of this instance: a copy of the label lays out and paints for itself.
    [NotCloned] readonly TextLayout layout = new();
    [NotCloned] readonly List<Color> colourStack = [];
    [NotCloned] LayoutKey laidOut;
    [NotCloned] bool hasLayout;
    [NotCloned] int layoutVersion;
    [NotCloned] PaintKey painted;
    [NotCloned] Texture? texture;
    [NotCloned] Rect paintedUv;
    [NotCloned] float paintedPadding;

    public Label()
    {
        Width = 200;
        Height = 40;
        Color = DarkText;
        OutlineColor = DarkText;
    }

    public string Text { get; set; } = "";
    /// <summary>Font size in units: the height of one line.</summary>
    public float FontSize { get; set; } = 24;
    public Color OutlineColor { get; set; }
    /// <summary>Width of the outline outside the glyphs, in units; 0 for none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Offset of a drop shadow in units (y up); drawn only with a visible <see cref="ShadowColor"/>.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = Color.Clear;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;
    /// <summary>Extra room between lines, in units.</summary>
    public float Spacing { get; set; } = 4;
    public TextOverflow Overflow { get; set; } = TextOverflow.ShrinkToFit;
    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int MaxLines { get; set; }
    public bool SupportMarkup { get; set; } = true;

    /// <summary>The label's own picture, made only while it is see-through with an outline or a shadow; its version changes only when it is painted again.</summary>
    public Texture? Texture => texture;

    /// <summary>The font size used after shrinking to fit.</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return layout.Size;
        }
    }

    /// <summary>The size of the printed text in units (an empty text is one line high and no width).</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(layout.Width, layout.Height);
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return layout.Lines.Count;
        }
    }

    /// <summary>Height of one line in units, which is also the height of a caret.</summary>
    public float LineHeight => PrintedFontSize;

    readonly record struct LayoutKey(string Text, bool Markup, Color Fill, float Size, float Spacing, TextOverflow Overflow,
        int MaxLines, float Width, float Height);

    readonly record struct PaintKey(int Version, TextStyle Style, float Scale);

    LayoutKey CurrentKey() => new(Text ?? "", SupportMarkup, Color with { A = 1 }, FontSize, Spacing, Overflow, MaxLines,
        Overflow == TextOverflow.ResizeFreely ? 0 : Width,
        Overflow is TextOverflow.ShrinkToFit or TextOverflow.Clamp ? Height : 0);

    TextStyle Style => new(Alignment, VerticalAlignment, OutlineColor, OutlineWidth, ShadowOffset, ShadowColor);

    /// <summary>
    /// The box, grown by the room its picture keeps for the outline and shadow and by a line more for glyphs that
    /// reach past it. Unknown until the text as it stands has been laid out (some overflows size the box to the text),
    /// which drawing does.
    /// </summary>
    public override Rect? WorldBounds
    {
        get
        {
            if (string.IsNullOrEmpty(Text)) return WorldRect(0);
            if (!hasLayout || CurrentKey() != laidOut) return null;
            return WorldRect(Style.Padding(layout.Size) + layout.Size);
        }
    }

    public override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var colour = FinalColor;
        if (colour.A <= 0) return;
        EnsureLayout();
        var scale = NeededScale(context.Camera);
        // A see-through label with an outline or a shadow draws from a picture of its own: its layers must fade as
        // one, or the outline would show through the fill.
        var layered = (OutlineWidth > 0 && OutlineColor.A > 0) || Style.HasShadow;
        if (Runtime.Current.TextFromGlyphs && (colour.A >= 1 || !layered))
        {
            DrawGlyphs(context, scale, colour.A);
            return;
        }
        EnsurePainted(scale);
        if (texture is null) return;
        var r = LocalRect;
        var box = new Rect(r.X - paintedPadding, r.Y - paintedPadding, r.Width + 2 * paintedPadding, r.Height + 2 * paintedPadding);
        context.AddQuad(texture, Transform.LocalToWorld, box, paintedUv, Color.White with { A = colour.A });
    }

    protected override void OnDestroy()
    {
        if (texture is not null && Runtime.Exists) Runtime.Current.Textures.Release(texture);
        texture = null;
    }

    /// <summary>Pixels a unit the label needs now: twice its size on screen, in quarter steps so a growing tween redraws rarely.</summary>
    float NeededScale(Camera camera)
    {
        var s = Transform.LossyScale;
        var zoom = camera.OrthographicSize > 0 ? 400f / camera.OrthographicSize : 1f;
        var onScreen = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) * zoom;
        return SharpScale * MathF.Max(1f, MathF.Ceiling(onScreen * 4f) / 4f);
    }

    void EnsurePainted(float needed)
    {
        var style = Style;
        var scale = painted.Version == layoutVersion && painted.Style == style ? MathF.Max(needed, painted.Scale) : needed;
        var key = new PaintKey(layoutVersion, style, scale);
        if (texture is not null && key == painted) return;
        var padding = style.Padding(layout.Size);
        var reuse = texture is { Released: false } ? texture.Pixels : null;
        var pixels = TextPainter.Paint(layout, style, Width, Height, padding, scale, out var w, out var h, reuse);
        if (texture is null || texture.Released) texture = Runtime.Current.Textures.Add("label:" + GameObject.Name, w, h, pixels);
        else texture.Update(w, h, pixels);
        paintedPadding = padding;
        paintedUv = new Rect(0, 0, (Width + 2 * padding) * scale / w, (Height + 2 * padding) * scale / h);
        painted = key;
    }
}
