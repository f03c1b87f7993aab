using System.Numerics;

namespace Lumbra.Engine;

public sealed partial class Label
{
    /// <summary>Lays the text out again when it, its size rules or its box changed since the last time.</summary>
    void EnsureLayout()
    {
        var key = CurrentKey();
        if (hasLayout && key == laidOut) return;
        Markup.Parse(Text ?? "", SupportMarkup, Color with { A = 1 }, layout.Chars, colourStack);
        layout.Shape();
        foreach (var cp in layout.Missing)
            Diagnostics.Fault($"No installed font has the character U+{cp:X4} in label '{GameObject.Name}'.");
        var maxLines = MaxLines > 0 ? MaxLines : int.MaxValue;
        switch (Overflow)
        {
            case TextOverflow.ResizeFreely:
                layout.Layout(FontSize, Spacing, float.PositiveInfinity);
                Cut(maxLines);
                Width = layout.Width;
                Height = layout.Height;
                break;
            case TextOverflow.ResizeHeight:
                layout.Layout(FontSize, Spacing, Width);
                Cut(maxLines);
                Height = layout.Height;
                break;
            case TextOverflow.Clamp:
                layout.Layout(FontSize, Spacing, Width);
                if (!FitsLines(maxLines, FontSize, Spacing) || layout.Width > Width + FitSlack) ReportCut();
                Cut(Math.Min(maxLines, LinesThatFit(FontSize, Spacing)));
                break;
            default:
                ShrinkToFit(maxLines);
                break;
        }
        laidOut = CurrentKey();
        hasLayout = true;
        layoutVersion++;
    }

    /// <summary>The largest size, down to a quarter of <see cref="FontSize"/>, at which the wrapped text fits the box.</summary>
    void ShrinkToFit(int maxLines)
    {
        if (Fits(FontSize, maxLines)) return;
        var low = FontSize * SmallestShrink;
        if (!Fits(low, maxLines))
        {
            ReportCut();
            Cut(Math.Min(maxLines, LinesThatFit(low, Spacing * SmallestShrink)));
            return;
        }
        var high = FontSize;
        for (var i = 0; i < ShrinkSteps; i++)
        {
            var mid = (low + high) / 2;
            if (Fits(mid, maxLines)) low = mid;
            else high = mid;
        }
        Fits(low, maxLines);
    }

    /// <summary>Lays out at <paramref name="size"/> (spacing shrinks with it) and tells whether the box holds it.</summary>
    bool Fits(float size, int maxLines)
    {
        var spacing = FontSize > 0 ? Spacing * size / FontSize : Spacing;
        layout.Layout(size, spacing, Width);
        return FitsLines(maxLines, size, spacing) && layout.Width <= Width + FitSlack;
    }

    bool FitsLines(int maxLines, float size, float spacing) =>
        layout.Lines.Count <= maxLines && layout.Lines.Count <= LinesThatFit(size, spacing);

    int LinesThatFit(float size, float spacing) =>
        size <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((Height + spacing + FitSlack) / (size + spacing)));

    void Cut(int lines)
    {
        if (layout.Lines.Count > lines) layout.Lines.RemoveRange(lines, layout.Lines.Count - lines);
    }

    void ReportCut() =>
        Diagnostics.Fault($"Label '{GameObject.Name}' cannot show \"{Text}\" in {Width} x {Height} units.");

    /// <summary>
    /// Where a caret stands before the character at <paramref name="charIndex"/> of <see cref="Text"/> (its length
    /// for the end): the middle of the caret, in the transform's units. A caret is <see cref="LineHeight"/> tall.
    /// </summary>
    public Vector2 CaretPosition(int charIndex)
    {
        EnsureLayout();
        var k = 0;
        while (k < layout.Chars.Count && layout.Chars[k].SourceIndex < charIndex) k++;
        var l = 0;
        while (l + 1 < layout.Lines.Count && layout.Lines[l + 1].Start <= k) l++;
        var line = layout.Lines[l];
        var origin = Style.LineOrigin(layout, l, Width, Height);
        var r = LocalRect;
        return new Vector2(r.X + origin.X + layout.XInLine(line, k), r.YMax - origin.Y - layout.Size / 2);
    }

    /// <summary>The index in <see cref="Text"/> of the caret place nearest a point in the transform's units.</summary>
    public int CharIndexAt(Vector2 local)
    {
        EnsureLayout();
        var r = LocalRect;
        var top = Style.LineOrigin(layout, 0, Width, Height).Y;
        var pitch = layout.Size + layout.Spacing;
        var l = pitch > 0 ? (int)MathF.Floor((r.YMax - local.Y - top + layout.Spacing / 2) / pitch) : 0;
        l = Math.Clamp(l, 0, layout.Lines.Count - 1);
        var line = layout.Lines[l];
        var x = r.X + Style.LineOrigin(layout, l, Width, Height).X;
        var end = line.End;
        while (end > line.Start && LineBreaking.IsSpace(layout.Chars[end - 1].CodePoint) && l + 1 < layout.Lines.Count) end--;
        for (var k = line.Start; k < end; k++)
        {
            var advance = layout.Chars[k].Advance * layout.Size;
            if (local.X < x + advance / 2) return layout.Chars[k].SourceIndex;
            x += advance;
        }
        return end < layout.Chars.Count ? layout.Chars[end].SourceIndex : (Text ?? "").Length;
    }
}
