using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.platform.device;
using Lumbra.Game.state;

namespace KS;

/// <summary>
/// Notices told while the game is away from the screen, on one channel. On the desktop the device's notice
/// service counts the delay while the window is minimised and then puts the text in the window's title and asks
/// for attention; nothing is told once the program has ended.
/// </summary>
public static class LocalNotification
{
    public const string ChannelId = "channelId";
    public const string AppTitle = "LUMBRA";
    public const string NotificationName = "NotificationName";
    public const string IdsKey = "KS.LocalNotification.IdsKey";
    public const string CancelPluginClass = "com.kestrune.notification.local.LocalNotification";
    public const string SmallIcon = "icon_0";

    static readonly RunScoped<bool> isInitialized = new(false);

    public static bool _isInitialized => isInitialized.Value;

    /// <summary>How many times the channel was registered in this run.</summary>
    public static int ChannelRegistrations => registrations.Value;
    static readonly RunScoped<int> registrations = new(0);

    public static List<int> Ids
    {
        get => Prefs.GetString(IdsKey, "") is { Length: > 0 } text
            ? [.. text.Split(',').Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0)]
            : [];
        set
        {
            if (value is { Count: > 0 }) Prefs.SetString(IdsKey, string.Join(',', value.Select(n => n.ToString(CultureInfo.InvariantCulture))));
            else Prefs.DeleteKey(IdsKey);
            Prefs.Save();
        }
    }

    public static void SetNotificationAndroid(int id, string title, string text, string subText, string info, int delayTime, long timestamp)
    {
        if (!isInitialized.Value)
        {
            isInitialized.Value = true;
            registrations.Value++;
        }
        DeviceServices.Notices.Schedule(title, text, TimeSpan.FromSeconds(Math.Max(0, delayTime)));
    }

    public static void CancelLocalNotification(int id)
    {
        Lumbra.Game.framework.plugins.PluginBridge.FindClass(CancelPluginClass).CallStatic("cancelNotification", id);
        RemoveIds(id);
    }

    public static void CancelAllLocalNotifications() => DeviceServices.Notices.CancelAll();

    public static void AddIds(int id)
    {
        var ids = Ids;
        if (ids.Contains(id)) return;
        ids.Add(id);
        Ids = ids;
    }

    public static void RemoveIds(int id)
    {
        var ids = Ids;
        if (ids.Remove(id)) Ids = ids;
    }

    public static void RegisterForNotifications() { }
    public static void SetNotificationIOS(int id, string text, int delayTime, int badgeNumber) { }
    public static void ClearBadge() { }
}
