using System.Globalization;
using System.Text;
using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.state;

namespace KS;

/// <summary>
/// Usage hits (screen views, events and purchases), each one plain get of the game server's "/collect" with its
/// values in the query; the answer is only logged and a failed hit is not sent again. The tracking id comes from
/// the settings asset "GoogleAnalytics"; the client id is made once per install and kept.
/// </summary>
public sealed class GoogleAnalytics
{
    public const string AssetName = "GoogleAnalytics";
    public const string DeviceUniqueIdentifierKey = "KS.GoogleAnalytics.DeviceUniqueIdentifier";
    public const string CollectPath = "/collect";
    const string AppName = "Lumbra", AppId = "448166238", QueueTime = "2500", Cache = "185";

    public Environment _trackingId = new();

    public sealed class Environment
    {
        public string editor = "", android = "", ios = "";
        public string Id => android;
    }

    static readonly RunScoped<GoogleAnalytics?> loaded = new((GoogleAnalytics?)null);

    static GoogleAnalytics Settings => loaded.Value ??= Load();

    static GoogleAnalytics Load()
    {
        var asset = Resources.Load<TextAsset>(AssetName)
            ?? throw new InvalidOperationException($"The resources folder holds no analytics settings asset '{AssetName}'.");
        return JsonSerializer.Deserialize<GoogleAnalytics>(asset.Text, JsonMappers.Engine) ?? new();
    }

    /// <summary>
    /// The id of this install, made at the first hit. It is a random id of its own, not the device's id: that id
    /// also signs the player in, and the hits are kept in plain logs.
    /// </summary>
    public static string ClientId
    {
        get
        {
            var id = Prefs.GetString(DeviceUniqueIdentifierKey, "");
            if (id.Length > 0) return id;
            id = Guid.NewGuid().ToString("N");
            Prefs.SetString(DeviceUniqueIdentifierKey, id);
            Prefs.Save();
            return id;
        }
    }

    public static void LogScreen(string screenName) =>
        Send("appview", [("qt", QueueTime), ("z", Cache), ("cd", E(screenName))], [("title", screenName)]);

    public static void LogEvent(string eventName, string description) =>
        Send("event", [("qt", QueueTime), ("z", Cache), ("ec", E(eventName)), ("ea", E(description))],
            [("eventName", eventName), ("description", description)]);

    public static void LogPurchase(int productIndex, string productId, string itemName, string sku, string price, string itemNum,
        string transactionId, string? cu)
    {
        var n = productIndex.ToString(CultureInfo.InvariantCulture);
        var values = new List<(string, string)> { ("pa", "purchase") };
        if (!string.IsNullOrEmpty(cu)) values.Add(("cu", E(cu)));
        values.AddRange([($"pr{n}id", E(sku)), ($"pr{n}nm", E(itemName)), ($"pr{n}pr", E(price)), ($"pr{n}qt", E(itemNum)),
            ("ta", "Google%20Store"), ("ti", E(transactionId)), ("tr", E(price)), ("qt", QueueTime), ("z", Cache)]);
        Send("transaction", values, [("productIndex", n), ("productId", productId), ("itemName", itemName), ("sku", sku),
            ("price", price), ("itemNum", itemNum), ("transactionId", transactionId), ("cu", cu)]);
    }

    /// <summary>The address of a hit: the common values, then the hit's own, in their fixed order.</summary>
    public static string Address(string type, IEnumerable<(string key, string value)> own)
    {
        var query = new StringBuilder(ServerAddress.Base).Append(CollectPath).Append('?');
        var common = new (string, string)[]
        {
            ("v", "1"), ("ul", E(SystemLanguage())), ("t", type),
            ("sr", $"{Screen.Width}x{Screen.Height}"), ("an", E(AppName)), ("a", AppId), ("tid", Settings._trackingId.Id),
            ("aid", UserData.PackageName), ("cid", E(ClientId)), ("_u", ".sB"), ("av", UserData.VersionName), ("_v", "ma1b3"),
        };
        query.AppendJoin('&', common.Concat(own).Select(p => p.Item1 + "=" + p.Item2));
        return query.ToString();
    }

    static void Send(string type, IEnumerable<(string, string)> own, (string key, string? value)[] logged)
    {
        var url = Address(type, own);
        JsonController<JsonBase>? hit = null;
        hit = new JsonController<JsonBase>(url, _ => Result(url, hit, logged, failed: false), () => Result(url, hit, logged, failed: true));
    }

    static void Result(string url, JsonController<JsonBase>? hit, (string key, string? value)[] logged, bool failed)
    {
        var text = new StringBuilder().Append("url:").Append(url).Append('\n').Append(hit?.Log ?? "null").Append('\n');
        foreach (var (key, value) in logged) text.Append(key).Append(':').Append(value ?? "null").Append('\n');
        if (failed) Log.Error(text.Append(hit?.CurrentStatus.ToString() ?? "").ToString());
        else Log.Info(text.ToString());
    }

    static string E(string text) => Uri.EscapeDataString(text);

    static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        return culture.TwoLetterISOLanguageName is { Length: 2 } two && two != "iv" ? new CultureInfo(two).EnglishName : "English";
    }
}

/// <summary>Sends a screen view of its title when it is enabled.</summary>
public sealed class GoogleAnalyticsScreen : Behaviour
{
    public string title = "Title";
    public bool onEnable = true;

    protected override void OnEnable()
    {
        if (onEnable) GoogleAnalytics.LogScreen(title);
    }
}

/// <summary>Sends an event when it is enabled and on every tap.</summary>
public sealed class GoogleAnalyticsEvent : Behaviour
{
    public string _eventName = "Click";
    public string _description = "";
    public bool _onEnable;

    protected override void OnEnable()
    {
        if (_onEnable) GoogleAnalytics.LogEvent(_eventName, _description);
    }

    public void OnClick() => GoogleAnalytics.LogEvent(_eventName, _description);
}
