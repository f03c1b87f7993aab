using System.Text.Json;
using Lumbra.Engine;

namespace Lumbra.Game.framework.storage;

/// <summary>
/// A store of texts whose changes stay in memory until <see cref="Commit"/> writes them to the data folder, through
/// a temporary file so that a failed write leaves the last committed file whole. One store per engine runtime.
/// </summary>
public sealed class BufferedPrefs
{
    public const string FileName = "buffered-prefs.json";

    static BufferedPrefs? current;

    readonly string path;
    readonly Dictionary<string, string> entries;
    readonly Runtime owner;

    BufferedPrefs(Runtime owner)
    {
        this.owner = owner;
        path = Path.Combine(owner.DataPath, FileName);
        entries = Read(path);
    }

    public static BufferedPrefs Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (current is null || !ReferenceEquals(current.owner, runtime)) current = new BufferedPrefs(runtime);
            return current;
        }
    }

    public bool HasKey(string key) => entries.ContainsKey(key);
    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key, fallback);
    public void SetString(string key, string value) => entries[key] = value;

    public void Commit()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(entries));
        File.Move(temporary, path, overwrite: true);
    }

    static Dictionary<string, string> Read(string path)
    {
        if (!File.Exists(path)) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning($"The buffered settings could not be read and start empty: {e.Message}");
            return [];
        }
    }
}
