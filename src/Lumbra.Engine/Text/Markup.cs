using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>One printed character of a text: what it is, where it came from in the source, and how it looks.</summary>
public struct TextChar
{
    public int CodePoint;
    /// <summary>Index of its first UTF-16 unit in the source text, and how many units it takes.</summary>
    public int SourceIndex;
    public int SourceLength;
    public Color Color;
    /// <summary>Null for a line break and for a character that no installed font has.</summary>
    public SKTypeface? Typeface;
    /// <summary>Advance at a font size of one unit.</summary>
    public float Advance;

    public readonly bool IsLineBreak => CodePoint == '\n';
}

/// <summary>
/// Turns a label's text into printed characters. With markup on, "[RRGGBB]" starts a colour and "[-]" returns to
/// the colour before it; anything else in brackets is printed as it stands.
/// </summary>
public static class Markup
{
    const int ColourTagLength = 8;

    public static void Parse(string text, bool markup, Color baseColor, List<TextChar> into, List<Color> colourStack)
    {
        into.Clear();
        colourStack.Clear();
        var colour = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (markup && text[i] == '[' && TryTag(text, i, ref colour, colourStack, out var tagLength))
            {
                i += tagLength;
                continue;
            }
            var rune = Rune.GetRuneAt(text, i);
            var cp = rune.Value;
            if (cp == '\r') { i += rune.Utf16SequenceLength; continue; }
            if (cp == '\t') cp = ' ';
            into.Add(new TextChar { CodePoint = cp, SourceIndex = i, SourceLength = rune.Utf16SequenceLength, Color = colour });
            i += rune.Utf16SequenceLength;
        }
    }

    /// <summary>The text with markup tags taken out.</summary>
    public static string Strip(string text)
    {
        var chars = new List<TextChar>();
        Parse(text, true, Color.White, chars, []);
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var c in chars) sb.Append(text, c.SourceIndex, c.SourceLength);
        return sb.ToString();
    }

    static bool TryTag(string text, int at, ref Color colour, List<Color> stack, out int length)
    {
        length = 0;
        if (at + 2 < text.Length && text[at + 1] == '-' && text[at + 2] == ']')
        {
            length = 3;
            if (stack.Count > 0)
            {
                colour = stack[^1];
                stack.RemoveAt(stack.Count - 1);
            }
            return true;
        }
        if (at + ColourTagLength - 1 >= text.Length || text[at + ColourTagLength - 1] != ']') return false;
        var hex = text.AsSpan(at + 1, 6);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        stack.Add(colour);
        colour = new Color((v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f, colour.A);
        length = ColourTagLength;
        return true;
    }
}
