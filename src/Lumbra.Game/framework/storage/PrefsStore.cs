using Lumbra.Engine;

namespace Lumbra.Game.framework.storage;

/// <summary>
/// A list of texts kept as one entry of the settings store, joined with a separator that is kept beside it under
/// "Separator_" + key. Only text elements are stored; elements of other types load as their default.
/// </summary>
public static class PrefsStore
{
    public const string SeparatorPrefix = "Separator_";

    /// <summary>Stores the joined texts and gives them; "" and nothing stored without a key or values.</summary>
    public static string Save<T>(string key, string separator, T[]? values)
    {
        if (string.IsNullOrEmpty(key)) FrameworkLog.Warning("keyが設定されていません。");
        if (values is null || values.Length == 0) FrameworkLog.Warning("parameterが設定されていません。");
        if (string.IsNullOrEmpty(key) || values is null || values.Length == 0) return "";
        if (string.IsNullOrEmpty(separator)) FrameworkLog.Warning("separatorが設定されていません。");

        var joined = "";
        foreach (var value in values)
        {
            if (value is not string text) continue;
            // Empty parts add nothing, so leading empty texts vanish while later ones leave a bare separator.
            joined = joined.Length == 0 ? text : Kestrune.Basic.String.Append(joined, separator, text);
        }
        Prefs.SetString(SeparatorPrefix + key, separator ?? "");
        Prefs.SetString(key, joined);
        Prefs.Save();
        return joined;
    }

    /// <summary>The stored pieces, or none without a key or a stored text.</summary>
    public static T?[]? Load<T>(string key, T? fallback)
    {
        if (string.IsNullOrEmpty(key))
        {
            FrameworkLog.Warning("keyが設定されていません。");
            return null;
        }
        var text = Prefs.GetString(key, "");
        if (text.Length == 0)
        {
            FrameworkLog.Warning("保存データがありません。");
            return null;
        }
        var holdsText = typeof(T).IsAssignableFrom(typeof(string));
        var separator = Prefs.GetString(SeparatorPrefix + key, "");
        if (separator.Length == 0) return holdsText ? [(T)(object)text] : null;
        return text.Split(separator).Select(piece => holdsText ? (T)(object)piece : fallback).ToArray();
    }
}
