using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lumbra.Engine;

/// <summary>
/// Key-value settings of ints, floats and strings kept in one JSON file. A key holds one value of one kind; setting
/// it as another kind replaces it. <see cref="Save"/> writes a temporary file, flushes it to disk and renames it over
/// the old one, so a process killed at any moment leaves either the old settings or the new, never half of them.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    const string TempSuffix = ".tmp";

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    SettingsFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>True when a value changed since the last save.</summary>
    public bool Changed { get; private set; }

    /// <summary>Counts the changes since the file was opened, so a reader can tell at once that nothing changed since it last looked.</summary>
    public int Version { get; private set; }

    void MarkChanged()
    {
        Changed = true;
        Version++;
    }

    /// <summary>Reads the settings in a data folder. A file that cannot be read is kept aside and the store starts empty.</summary>
    public static SettingsFile Open(string dataFolder)
    {
        var file = new SettingsFile(System.IO.Path.Combine(dataFolder, FileName));
        if (File.Exists(file.Path + TempSuffix)) File.Delete(file.Path + TempSuffix); // a save cut short; the old file is whole
        if (!File.Exists(file.Path)) return file;
        try
        {
            file.Read(File.ReadAllBytes(file.Path));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            file.ints.Clear();
            file.floats.Clear();
            file.strings.Clear();
            var aside = file.Path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            File.Move(file.Path, aside, overwrite: true);
            Log.Error($"The settings file could not be read ({e.Message}); it was kept as {System.IO.Path.GetFileName(aside)} and the settings start empty.");
        }
        return file;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public float GetFloat(string key, float fallback = 0f) => floats.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value) => Set(ints, key, value);
    public void SetFloat(string key, float value) => Set(floats, key, value);
    public void SetString(string key, string value) => Set(strings, key, value ?? "");

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count + strings.Count == 0) return;
        ints.Clear();
        floats.Clear();
        strings.Clear();
        MarkChanged();
    }

    void Set<T>(Dictionary<string, T> kind, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (kind.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        if (!ReferenceEquals(kind, ints)) ints.Remove(key);
        if (!ReferenceEquals(kind, floats)) floats.Remove(key);
        if (!ReferenceEquals(kind, strings)) strings.Remove(key);
        kind[key] = value;
        MarkChanged();
    }

    /// <summary>Writes the settings if anything changed. A failed write is logged and tried again at the next save.</summary>
    public void SaveIfChanged()
    {
        if (Changed) Save();
    }

    public void Save()
    {
        var temp = Path + TempSuffix;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            Changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {e.Message}");
        }
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            // Written as text so that infinities and NaN survive as well as every finite value.
            foreach (var (k, v) in floats) w.WriteString(k, v.ToString("R", CultureInfo.InvariantCulture));
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in strings) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void Read(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not an object");
        foreach (var p in Section(root, "ints")) ints[p.Name] = p.Value.GetInt32();
        foreach (var p in Section(root, "floats"))
            floats[p.Name] = float.Parse(p.Value.GetString() ?? "", NumberStyles.Float, CultureInfo.InvariantCulture);
        foreach (var p in Section(root, "strings")) strings[p.Name] = p.Value.GetString() ?? "";
    }

    static readonly JsonElement EmptyObject = JsonDocument.Parse("{}").RootElement.Clone();

    static JsonElement.ObjectEnumerator Section(JsonElement root, string name) =>
        (root.TryGetProperty(name, out var section) ? section : EmptyObject).EnumerateObject();

    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
