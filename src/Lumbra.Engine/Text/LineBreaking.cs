namespace Lumbra.Engine;

/// <summary>
/// Where a line may end. Japanese text may break between any two characters, except before closing marks, small
/// kana and the long-vowel mark, and after opening brackets. Latin words break only at spaces.
/// </summary>
public static class LineBreaking
{
    /// <summary>Characters that never start a line.</summary>
    public const string NoBreakBefore = "、。，．）」』】〕ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ！？";
    /// <summary>Characters that never end a line.</summary>
    public const string NoBreakAfter = "（「『【〔";

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsListed(NoBreakBefore, after) || IsListed(NoBreakAfter, before)) return false;
        if (IsSpace(before)) return !IsSpace(after);
        if (IsSpace(after)) return false;
        return IsWide(before) || IsWide(after);
    }

    public static bool IsSpace(int c) => c is ' ' or '\u3000';

    /// <summary>Kana, ideographs, full-width forms and the symbols set among them, which break like Japanese.</summary>
    public static bool IsWide(int c) => c >= 0x2E80 || c is >= 0x2190 and <= 0x27FF || c == 0x203B;

    static bool IsListed(string list, int c) => c <= char.MaxValue && list.Contains((char)c, StringComparison.Ordinal);
}
