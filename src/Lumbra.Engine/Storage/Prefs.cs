namespace Lumbra.Engine;

/// <summary>
/// The game's settings store, in the data folder of the current runtime. Changes are written at the end of the step
/// that made them and when the host quits, so a killed process loses at most the step it was in.
/// </summary>
public static class Prefs
{
    static Runtime? owner;
    static SettingsFile? file;

    /// <summary>The settings file of the current runtime, opened the first time it is needed.</summary>
    public static SettingsFile File
    {
        get
        {
            var runtime = Runtime.Current;
            if (ReferenceEquals(owner, runtime) && file is not null) return file;
            file = SettingsFile.Open(runtime.DataPath);
            owner = runtime;
            var opened = file;
            runtime.EndOfStep += opened.SaveIfChanged;
            return opened;
        }
    }

    public static bool HasKey(string key) => File.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => File.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => File.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => File.GetString(key, fallback);
    public static void SetInt(string key, int value) => File.SetInt(key, value);
    public static void SetFloat(string key, float value) => File.SetFloat(key, value);
    public static void SetString(string key, string value) => File.SetString(key, value);
    public static void DeleteKey(string key) => File.DeleteKey(key);
    public static void DeleteAll() => File.DeleteAll();

    /// <summary>Writes pending changes now; the host calls it on quit.</summary>
    public static void Save()
    {
        if (Runtime.Exists) File.SaveIfChanged();
    }
}
