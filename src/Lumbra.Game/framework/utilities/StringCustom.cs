using System.Xml.Serialization;
using Lumbra.Game.framework.utilities;

namespace Kest;

/// <summary>The older text family: the newer one's members, plus a prefixed join, numbered placeholders and XML records.</summary>
public static class StringCustom
{
    /// <summary>"" when top or the array is missing or empty; otherwise top followed by the non-empty elements.</summary>
    public static string Append(string? top, params string?[]? array)
    {
        if (string.IsNullOrEmpty(top) || array is null || array.Length == 0) return "";
        return top + Texts.Append(array);
    }

    public static string Append(params string?[]? array) => Texts.Append(array);

    public static string Append(params object?[]? array) => Texts.Append(array);

    public static bool CompareLikeSize(string? a, string? b) => Texts.CompareLikeSize(a, b);

    public static string SubstringLeft(string target, int length) => Texts.SubstringLeft(target, length);

    public static string SubstringRight(string target, int length) => Texts.SubstringRight(target, length);

    public static string SubstringMiddle(string target, int start) => Texts.SubstringMiddle(target, start);

    public static string SubstringMiddle(string target, int start, int length) => Texts.SubstringMiddle(target, start, length);

    public static bool HasString(string? target, string? word) => Texts.HasString(target, word);

    /// <summary>
    /// Replaces "#i" by element i for every element that is neither missing nor empty. The highest index goes
    /// first, so "#10" is replaced whole before "#1" could take its first two characters.
    /// </summary>
    public static string? OrderReplace(string? before, string?[]? after)
    {
        if (after is null || string.IsNullOrEmpty(before)) return before;
        var text = before;
        for (var i = after.Length - 1; i >= 0; i--)
            if (!string.IsNullOrEmpty(after[i])) text = text.Replace("#" + i, after[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>The record that the XML reader builds from the text; the reader's errors reach the caller.</summary>
    public static object? ToXmlObject(string xml, Type type)
    {
        using var reader = new StringReader(xml);
        return new XmlSerializer(type).Deserialize(reader);
    }

    /// <summary>The same as T; a result of another type raises an invalid-cast error, no record gives none.</summary>
    public static T? ToXmlObject<T>(string xml) where T : class => ToXmlObject(xml, typeof(T)) switch
    {
        null => null,
        var o => (T)o,
    };
}
