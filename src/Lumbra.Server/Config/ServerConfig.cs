using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumbra.Server.Config;

/// <summary>
/// The one readable configuration file of the server: settings records, products, notices, dialogs, sale
/// offers, stage rows and the server's own rules. It is written with its defaults at the first start and read
/// at every start, so an operator edits it and restarts.
/// </summary>
public sealed class ServerConfig
{
    public const string FileName = "lumbra-server-config.json";

    readonly JsonObject root;

    ServerConfig(JsonObject root) => this.root = root;

    public static ServerConfig Defaults() => new(ReadDefaults());

    /// <summary>Reads the file of a data folder, writing the defaults there first when it is missing.</summary>
    public static ServerConfig Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            var text = ReadDefaultsText();
            var temporary = path + ".new";
            File.WriteAllText(temporary, text, new System.Text.UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
        }
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{FileName} does not read as JSON ({e.Message})", e);
        }
        if (node is not JsonObject read) throw new InvalidDataException($"{FileName} does not hold a JSON object");
        var defaults = ReadDefaults();
        ConfigCheck.Check(read, defaults);
        // Keys the operator's file lacks take their defaults, so an older file keeps working.
        foreach (var (key, value) in defaults)
            if (!read.ContainsKey(key)) read[key] = value?.DeepClone();
        return new ServerConfig(read);
    }

    public bool Adverts => Get("adverts", false);
    public TimeSpan TimeZone => TimeSpan.FromHours(Get("timeZoneHours", 9.0));
    public DayOfWeek WeekStartsOn => Enum.TryParse<DayOfWeek>(Get("weekStartsOn", "Monday"), out var day) ? day : DayOfWeek.Monday;
    public TimeSpan ChangeCodeLifetime => TimeSpan.FromHours(Get("changeCodeHours", 24.0));
    public int TakeoverTriesPerHour => Get("takeoverTriesPerHour", 5);
    public TimeSpan LogKeep => TimeSpan.FromDays(Get("logDays", 30.0));
    public int LogRowsMax => Get("logRowsMax", 200000);
    public int ComputerPlayers => Get("computerPlayers", 200);

    /// <summary>
    /// The links of the promotion icon's slots, slot 1 first. A link that starts with "/" is a page of this server;
    /// a slot left out of the file has none.
    /// </summary>
    public IReadOnlyList<string> PromotionLinks =>
        List("promotionIcons").Select(slot => slot?["link"] is JsonValue link && link.TryGetValue<string>(out var text) ? text : "").ToArray();

    /// <summary>A list of the file as fresh copies, so a reply may be filled in without touching the file's.</summary>
    public JsonArray List(string name) =>
        root[name] is JsonArray array ? (JsonArray)array.DeepClone() : [];

    public ServerConfig With(string key, JsonNode? value)
    {
        var copy = (JsonObject)root.DeepClone();
        copy[key] = value;
        return new ServerConfig(copy);
    }

    T Get<T>(string key, T fallback)
    {
        try { return root[key] is JsonValue value && value.TryGetValue<T>(out var read) ? read : fallback; }
        catch (FormatException) { return fallback; }
    }

    static string ReadDefaultsText()
    {
        using var stream = typeof(ServerConfig).Assembly.GetManifestResourceStream("Lumbra.Server.Config.defaults.json")
            ?? throw new InvalidOperationException("the default configuration is not built into the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static JsonObject ReadDefaults() => (JsonObject)JsonNode.Parse(ReadDefaultsText())!;
}
