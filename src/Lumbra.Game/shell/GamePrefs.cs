namespace Lumbra.Game.shell;

/// <summary>
/// The small settings the shell keeps (language choices). Held for the run; moves onto the engine's settings
/// store, which outlives the process, as soon as that store is in.
/// </summary>
public static class GamePrefs
{
    static readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);

    public static bool HasKey(string key) => ints.ContainsKey(key);
    public static int GetInt(string key, int fallback = 0) => ints.GetValueOrDefault(key, fallback);
    public static void SetInt(string key, int value) => ints[key] = value;
    public static void DeleteKey(string key) => ints.Remove(key);
}
