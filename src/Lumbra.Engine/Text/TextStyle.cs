using System.Numerics;

namespace Lumbra.Engine;

public enum TextAlignment { Left, Center, Right }

public enum TextVerticalAlignment { Top, Middle, Bottom }

/// <summary>How a text is placed in its box and drawn around its fill.</summary>
public readonly record struct TextStyle(
    TextAlignment Alignment,
    TextVerticalAlignment VerticalAlignment,
    Color OutlineColor,
    float OutlineWidth,
    Vector2 ShadowOffset,
    Color ShadowColor)
{
    /// <summary>Baseline below a line's top, as a share of the font size; centres kana, kanji and capitals alike.</summary>
    public const float BaselineFromTop = 0.875f;

    public bool HasShadow => ShadowColor.A > 0 && ShadowOffset != Vector2.Zero;

    /// <summary>Room kept around the box for outlines, shadows and glyphs that reach past their line.</summary>
    public float Padding(float fontSize) =>
        MathF.Max(0, OutlineWidth) + (HasShadow ? MathF.Max(MathF.Abs(ShadowOffset.X), MathF.Abs(ShadowOffset.Y)) : 0) + fontSize * 0.25f + 1;

    /// <summary>The top left of a line in a box of the given size, in units with y down from the box's top.</summary>
    public Vector2 LineOrigin(TextLayout layout, int line, float boxWidth, float boxHeight)
    {
        var free = boxWidth - layout.Lines[line].Width;
        var x = Alignment switch { TextAlignment.Left => 0, TextAlignment.Center => free / 2, _ => free };
        var room = boxHeight - layout.Height;
        var top = VerticalAlignment switch { TextVerticalAlignment.Top => 0, TextVerticalAlignment.Middle => room / 2, _ => room };
        return new Vector2(x, top + line * (layout.Size + layout.Spacing));
    }
}
