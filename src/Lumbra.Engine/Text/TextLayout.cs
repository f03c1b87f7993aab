using System.Collections.Concurrent;
using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>One laid-out line: characters [Start, End) of the text, and its printed width without trailing spaces.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Lays printed characters out in lines at a font size: breaks at line feeds, and wraps at a width where
/// <see cref="LineBreaking"/> allows (a run longer than the line breaks anywhere). Advances are measured once per
/// typeface and character at a size of one unit and scaled, so trying many sizes is cheap.
/// </summary>
public sealed class TextLayout
{
    const float MeasureSize = 100f;
    const float Slack = 0.01f;
    static readonly ConcurrentDictionary<(SKTypeface, int), float> advances = new();

    public List<TextChar> Chars { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float Size { get; private set; }
    public float Spacing { get; private set; }

    /// <summary>Characters that no installed font has, from the last <see cref="Shape"/>.</summary>
    public List<int> Missing { get; } = [];

    /// <summary>Picks each character's typeface and measures it.</summary>
    public void Shape()
    {
        Missing.Clear();
        for (var i = 0; i < Chars.Count; i++)
        {
            var c = Chars[i];
            if (c.IsLineBreak) continue;
            c.Typeface = Fonts.For(c.CodePoint);
            if (c.Typeface is null)
            {
                if (!Missing.Contains(c.CodePoint)) Missing.Add(c.CodePoint);
                c.Advance = 0;
            }
            else c.Advance = AdvanceOf(c.Typeface, c.CodePoint);
            Chars[i] = c;
        }
    }

    public float LineHeight => Size;
    public float Height => Lines.Count == 0 ? 0 : Lines.Count * Size + (Lines.Count - 1) * Spacing;

    public float Width
    {
        get
        {
            var w = 0f;
            foreach (var l in Lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }

    /// <summary>Lays the text out at <paramref name="size"/> units, wrapping at <paramref name="wrapWidth"/> (infinity for none).</summary>
    public void Layout(float size, float spacing, float wrapWidth)
    {
        Size = size;
        Spacing = spacing;
        Lines.Clear();
        var n = Chars.Count;
        var start = 0;
        while (true)
        {
            var end = LineEnd(start, size, wrapWidth, out var next);
            Lines.Add(new TextLine(start, end, WidthOf(start, end, size)));
            if (next > n || (next == n && (n == 0 || !Chars[n - 1].IsLineBreak))) break;
            start = next;
        }
    }

    /// <summary>Where the line from <paramref name="start"/> ends, and where the next one starts.</summary>
    int LineEnd(int start, float size, float wrapWidth, out int next)
    {
        var w = 0f;
        var lastBreak = -1;
        var i = start;
        for (; i < Chars.Count; i++)
        {
            var c = Chars[i];
            if (c.IsLineBreak)
            {
                next = i + 1;
                return i;
            }
            if (i > start && LineBreaking.CanBreakBetween(Chars[i - 1].CodePoint, c.CodePoint)) lastBreak = i;
            var advance = c.Advance * size;
            if (i > start && !LineBreaking.IsSpace(c.CodePoint) && w + advance > wrapWidth + Slack)
            {
                next = lastBreak > start ? lastBreak : i;
                return next;
            }
            w += advance;
        }
        next = i + 1;
        return i;
    }

    float WidthOf(int start, int end, float size)
    {
        while (end > start && LineBreaking.IsSpace(Chars[end - 1].CodePoint)) end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += Chars[i].Advance;
        return w * size;
    }

    /// <summary>Distance from the line's left edge to the left of character <paramref name="index"/>.</summary>
    public float XInLine(TextLine line, int index)
    {
        var w = 0f;
        for (var i = line.Start; i < index && i < line.End; i++) w += Chars[i].Advance;
        return w * Size;
    }

    public static float AdvanceOf(SKTypeface typeface, int codePoint) =>
        advances.GetOrAdd((typeface, codePoint), static key =>
        {
            using var font = new SKFont(key.Item1, MeasureSize);
            return font.MeasureText(char.ConvertFromUtf32(key.Item2)) / MeasureSize;
        });
}
