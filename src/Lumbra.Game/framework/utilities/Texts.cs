/*
 * Holds the stateless text operations to which Kestrune.Basic.String and Kest.StringCustom
 * forward, so a change here alters both. Positions count from 1, and lengths past the end are cut
 * short, while negative lengths raise.
 */
using System.Globalization;

namespace Lumbra.Game.framework.utilities;

/// <summary>The text operations both text families share.</summary>
public static class Texts
{
    public static string Append(string?[]? parts)
    {
        if (parts is null || parts.Length == 0) return "";
        return string.Concat(parts.Where(p => !string.IsNullOrEmpty(p)));
    }

    /// <summary>Only non-empty texts count; elements of any other type are skipped.</summary>
    public static string Append(object?[]? parts)
    {
        if (parts is null || parts.Length == 0) return "";
        // OfType drops nulls as well as non-strings: ["a", 5, null, "b"] gives "ab".
        return string.Concat(parts.OfType<string>().Where(p => p.Length > 0));
    }

    /// <summary>
    /// Follows the current culture's casing rules, so the result can differ between machines.
    /// </summary>
    public static bool CompareLikeSize(string? a, string? b) => string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.IgnoreCase) == 0;

    public static string SubstringLeft(string target, int length) => target.Length < length ? target : target[..length].ToString();

    /// <summary>
    /// The last characters: "abcde" with 2 gives "de".
    /// </summary>
    public static string SubstringRight(string target, int length) =>
        target.Length < length ? target : target.Substring(target.Length - length, length);

    /// <summary>From position <paramref name="start"/> (counted from 1) to the end.</summary>
    public static string SubstringMiddle(string target, int start) => target.Length < start ? "" : target.Substring(start - 1);

    public static string SubstringMiddle(string target, int start, int length)
    {
        if (target.Length < start) return "";
        // With "abcd", start 2 and length 2 give "bc"; start 3 and length 5 reach 7, past 4, so
        // the rest, "cd", is returned.
        return start - 1 + length > target.Length ? target.Substring(start - 1) : target.Substring(start - 1, length);
    }

    /// <summary>
    /// Case-sensitive, by the current culture's rules; an empty word is never found.
    /// </summary>
    public static bool HasString(string? target, string? word) =>
        !string.IsNullOrEmpty(target) && !string.IsNullOrEmpty(word)
        && CultureInfo.CurrentCulture.CompareInfo.IndexOf(target, word, CompareOptions.None) >= 0;
}
