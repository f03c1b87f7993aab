using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.plugins;

namespace Lumbra.Game.platform.device;

/// <summary>
/// The desktop's stand-ins for the device plug-ins of the referrers, the notices and the option menu. Each answers
/// on a later frame, as a phone's does. The install referrer is a setting of the settings store, empty by default.
/// </summary>
public static class DevicePlugins
{
    /// <summary>The settings key of the referrer text the desktop reports, as a store would have opened the install.</summary>
    public const string ReferrerSettingKey = "Desktop.InstallReferrer";

    public static void Register()
    {
        PluginBridge.Register(KS.InstallReferrer.PluginClassName, typeof(InstallReferrerPlugin));
        PluginBridge.Register(Kest.Android.InstallReferrer.PluginClassName, typeof(ReferrerReceiverPlugin));
        PluginBridge.Register(KS.LocalNotification.CancelPluginClass, typeof(NoticeCancelPlugin));
        PluginBridge.Register(Kest.Android.AndroidMenuButton.PluginClassName, typeof(MenuPlugin));
    }

    public static class InstallReferrerPlugin
    {
        /// <summary>Answers with the referrer, the click time and the install time (seconds), joined by commas.</summary>
        public static void getReferrer(string objectName, string methodName)
        {
            var referrer = Prefs.GetString(ReferrerSettingKey, "");
            var begin = Runtime.Current.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
            Later.Run(() => GameObject.Find(objectName)?.SendMessage(methodName, referrer + ",0," + begin));
        }
    }

    /// <summary>A desktop install has no install source to report.</summary>
    public static class ReferrerReceiverPlugin
    {
        public static int loadType() => 0;
        public static void resetType() { }
    }

    public static class NoticeCancelPlugin
    {
        public static void cancelNotification(int id) => DeviceServices.Notices.CancelAll();
    }

    /// <summary>The option menu: the entries as buttons of a dialog, each answering with its method.</summary>
    public static class MenuPlugin
    {
        public static void Show(string texts, string icons, string objects, string methods, string joiner)
        {
            var t = texts.Split(joiner);
            var o = objects.Split(joiner);
            var m = methods.Split(joiner);
            var buttons = t.Select((text, i) => new dialogs.DialogButton(text, i < o.Length ? o[i] : "", i < m.Length ? m[i] : "", ""))
                .Where(b => b.Shown).Take(3).ToArray();
            Later.Run(() => dialogs.DeviceDialogWindow.Show(new kit.Text("メニュー", "Menu").Current, "", dialogs.DeviceDialogWindow.PictureOf(icons.Split(joiner)[0]), buttons));
        }
    }
}
