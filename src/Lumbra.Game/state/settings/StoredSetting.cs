using Lumbra.Engine;

namespace Lumbra.Game.state.settings;

/// <summary>How a persistent setting is kept in the settings store.</summary>
public enum StoredKind { Int, Bool, Text }

/// <summary>
/// One persistent server-driven setting: its name, its settings-store key (the name followed by "Key", or by
/// "key" for the few that were first stored so) and its default, read when the key is missing. A bool is kept as
/// the integer 1 or 0 and reads true only for 1.
/// </summary>
public sealed record StoredSetting(string Name, StoredKind Kind, int IntDefault, string TextDefault, string KeyEnding)
{
    /// <summary>Made once: settings are read in every frame of some screens.</summary>
    public string Key { get; } = Name + KeyEnding;

    public static StoredSetting Int(string name, int fallback, string keyEnding = "Key") => new(name, StoredKind.Int, fallback, "", keyEnding);
    public static StoredSetting Bool(string name, bool fallback, string keyEnding = "Key") => new(name, StoredKind.Bool, fallback ? 1 : 0, "", keyEnding);
    public static StoredSetting Text(string name, string fallback) => new(name, StoredKind.Text, 0, fallback, "Key");

    public int ReadInt() => Prefs.GetInt(Key, IntDefault);
    public bool ReadBool() => Prefs.GetInt(Key, IntDefault) == 1;
    public string ReadText() => Prefs.GetString(Key, TextDefault);

    public void Write(int value) => Prefs.SetInt(Key, value);
    public void Write(bool value) => Prefs.SetInt(Key, value ? 1 : 0);
    public void Write(string value) => Prefs.SetString(Key, value ?? "");
}
