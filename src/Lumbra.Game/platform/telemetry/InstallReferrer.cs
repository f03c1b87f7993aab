using System.Globalization;
using System.Web;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.platform.device;

namespace KS;

/// <summary>
/// Once per install: asks the device where the install came from, keeps the answer in the settings store and
/// registers it with the game server. The attempt is marked at its start, so it is made once whatever its outcome.
/// </summary>
public static class InstallReferrer
{
    public const string IsRegisteredKey = "lY1hcLFlP3JjijZXXrx3JvUiqKAgYjYC";
    public const string ReferrerKey = "qGWGu4luO3gnIJadv9jHQ9IaaXo8goJZ";
    public const string ClickKey = "C09YKtUvKNWAn5a7pkCh0PwvUzhHZuiq";
    public const string BeginKey = "aLqbRLiwqgCfiv7YLTkcskp8WbaUp3CR";
    public const string QueryKey = "x3ECRpJDc1qWBwABSIki8XnNGyaM0rIR";
    public const string PluginClassName = "com.kestrune.installreferrer.InstallReferrer";

    public static bool IsRegistered
    {
        get => Prefs.GetInt(IsRegisteredKey, 0) == 1;
        set => Prefs.SetInt(IsRegisteredKey, value ? 1 : 0);
    }

    public static string Referrer { get => Prefs.GetString(ReferrerKey, ""); set => Prefs.SetString(ReferrerKey, value); }
    public static long Click { get => Number(ClickKey); set => Prefs.SetString(ClickKey, value.ToString(CultureInfo.InvariantCulture)); }
    public static long Begin { get => Number(BeginKey); set => Prefs.SetString(BeginKey, value.ToString(CultureInfo.InvariantCulture)); }

    /// <summary>The referrer's name-value pairs, kept as query text; none when nothing is kept.</summary>
    public static System.Collections.Specialized.NameValueCollection? Query
    {
        get => Prefs.GetString(QueryKey, "") is { Length: > 0 } text ? HttpUtility.ParseQueryString(text, System.Text.Encoding.UTF8) : null;
        set => Prefs.SetString(QueryKey, value?.ToString() ?? "");
    }

    static long Number(string key) => long.TryParse(Prefs.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static void Initialize(string generate_id)
    {
        if (IsRegistered || !DeviceServices.NetworkReachable()) return;
        IsRegistered = true;
        GetReferrer((referrer, click, begin, _) => Register(generate_id, referrer, click, begin));
    }

    public delegate void Received(string referrer, long click, long begin, System.Collections.Specialized.NameValueCollection? query);

    public static void GetReferrer(Received callback)
    {
        var receiver = InstallReferrerReceiver.Create("InstallReferrerReceiver_" + Guid.NewGuid(), message => Receive(message, callback));
        try
        {
            Lumbra.Game.framework.plugins.PluginBridge.FindClass(PluginClassName).CallStatic("getReferrer", receiver.GameObject.Name, nameof(InstallReferrerReceiver.OnReceive));
        }
        catch (Lumbra.Game.framework.plugins.PluginException e)
        {
            Lumbra.Game.framework.FrameworkLog.Info("KS.InstallReferrer.GetReferrer : " + e.Message);
        }
    }

    /// <summary>
    /// The answer is the referrer, the click time and the install time, joined by commas. The two times are the
    /// last two parts, so a comma inside the referrer stays part of it.
    /// </summary>
    public static void Receive(string message, Received callback)
    {
        var parts = message.Split(',');
        if (parts.Length < 3) return;
        if (!long.TryParse(parts[^2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var click)) return;
        if (!long.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var begin)) return;
        var referrer = string.Join(',', parts[..^2]);
        Referrer = referrer;
        Click = click;
        Begin = begin;
        Query = referrer.Length > 0 ? Parse(referrer) : null;
        callback(Referrer, Click, Begin, Query);
    }

    static System.Collections.Specialized.NameValueCollection? Parse(string referrer)
    {
        var first = HttpUtility.ParseQueryString(referrer, System.Text.Encoding.UTF8);
        if (HasNamedPair(first)) return first;
        var second = HttpUtility.ParseQueryString(HttpUtility.UrlDecode(referrer, System.Text.Encoding.UTF8), System.Text.Encoding.UTF8);
        return HasNamedPair(second) ? second : null;
    }

    static bool HasNamedPair(System.Collections.Specialized.NameValueCollection q) => q.AllKeys.Any(k => !string.IsNullOrEmpty(k));

    public static void Register(string generate_id, string referrer, long click, long begin)
    {
        if (string.IsNullOrEmpty(generate_id)) return;
        _ = new JsonController<JsonBase>(URL.Referrer, _ =>
            {
                IsRegistered = true;
                Lumbra.Game.framework.FrameworkLog.Info("リファラ登録成功");
            }, () => Log.Error("通信失敗"),
            "generate_id", generate_id, "referrer", referrer,
            "click", click.ToString(CultureInfo.InvariantCulture), "begin", begin.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>The one-shot receiver of the device's referrer answer: it hands the message on and removes itself.</summary>
public sealed class InstallReferrerReceiver : Behaviour
{
    public Action<string>? _onReceive;

    public static InstallReferrerReceiver Create(string name, Action<string> callback)
    {
        var go = new GameObject(name);
        DontDestroyOnLoad(go);
        var receiver = go.AddComponent<InstallReferrerReceiver>();
        receiver._onReceive = callback;
        return receiver;
    }

    public void OnReceive(string message)
    {
        var callback = _onReceive;
        _onReceive = null;
        if (message is not null) callback?.Invoke(message);
        Destroy(GameObject);
    }
}
