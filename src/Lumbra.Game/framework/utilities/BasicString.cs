using Lumbra.Game.framework.utilities;

namespace Kestrune.Basic;

/// <summary>Joining, substrings counted from 1, a case-insensitive comparison and a containment test.</summary>
public static class String
{
    /// <summary>The elements that are neither missing nor empty, joined without separator.</summary>
    public static string Append(params string?[]? array) => Texts.Append(array);

    public static string Append(params object?[]? array) => Texts.Append(array);

    /// <summary>Equal ignoring letter case; two missing texts are equal, a missing one differs from every present one.</summary>
    public static bool CompareLikeSize(string? a, string? b) => Texts.CompareLikeSize(a, b);

    public static string SubstringLeft(string stTarget, int iLength) => Texts.SubstringLeft(stTarget, iLength);

    public static string SubstringRight(string stTarget, int iLength) => Texts.SubstringRight(stTarget, iLength);

    public static string SubstringMiddle(string stTarget, int iStart) => Texts.SubstringMiddle(stTarget, iStart);

    public static string SubstringMiddle(string stTarget, int iStart, int iLength) => Texts.SubstringMiddle(stTarget, iStart, iLength);

    public static bool HasString(string? stTarget, string? stWord) => Texts.HasString(stTarget, stWord);
}
