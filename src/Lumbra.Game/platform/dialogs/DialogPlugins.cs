/*
 * Draws the dialogs that the bridges ask for as DeviceDialogWindow windows inside the game.
 * Register puts one object behind each class name, and the bridges reach its methods by name with
 * plain values. The showing methods turn those values into a picture and the window's buttons, and
 * the window itself sends a pressed button's message. All of them share the window's list of open
 * dialogs, so Managed's closing calls also act on alerts and progress windows.
 */
using Lumbra.Game.framework.plugins;

namespace Lumbra.Game.platform.dialogs;

/// <summary>
/// The desktop's dialog plug-ins, registered under the class names the bridges call. Buttons are ordered
/// negative, neutral, positive from left to right, as a phone shows them.
/// </summary>
public static class DialogPlugins
{
    public static void Register()
    {
        // Each name gets a single object, so what Progress and AppExit remember lasts from one
        // call to the next.
        PluginBridge.Register(Kest.Android.AlertDialog.PluginClassName, new Alert());
        PluginBridge.Register(Kest.Android.ProgressDialog.PluginClassName, new Progress());
        PluginBridge.Register(PluginBridge.PluginPackage + "." + nameof(Kestrune.Android.Dialog.DialogManager), new Managed());
        PluginBridge.Register(PluginBridge.PluginPackage + "." + nameof(Kestrune.Android.AppExitDialog), new AppExit());
    }

    public sealed class Alert
    {
        /// <summary>
        /// The name and parameter order answer the bridge's "show" call. The buttons are turned
        /// round here because the window places its first choice leftmost: three captions stand at
        /// x -128, 0 and 128. Empty captions drop out first, so two stand at -84 and 84 and a
        /// single one in the middle.
        /// </summary>
        public void show(int icon, string title, string message,
            string positiveText, string positiveObject, string positiveMethod, string positiveValue,
            string neutralText, string neutralObject, string neutralMethod, string neutralValue,
            string negativeText, string negativeObject, string negativeMethod, string negativeValue, string values) =>
            DeviceDialogWindow.Show(title, message, DeviceDialogWindow.PictureOf(icon),
                new(negativeText, negativeObject, negativeMethod, negativeValue),
                new(neutralText, neutralObject, neutralMethod, neutralValue),
                new(positiveText, positiveObject, positiveMethod, positiveValue));
    }

    public sealed class Progress
    {
        DeviceDialogWindow? shown;

        public void show(int icon, string title, string message)
        {
            // Closes the window of an earlier show first; otherwise its reference would be lost
            // and close could no longer reach it.
            shown?.Close();
            shown = DeviceDialogWindow.Show(title, message, DeviceDialogWindow.PictureOf(icon));
        }

        public void close()
        {
            shown?.Close();
            shown = null;
        }
    }

    public sealed class Managed
    {
        public void openDialog(string title, string text, string positiveText, string positiveObject, string positiveMethod,
            string neutralText, string neutralObject, string neutralMethod, string negativeText, string negativeObject,
            string negativeMethod, string icon, string parameter) =>
            DeviceDialogWindow.Show(title, text, DeviceDialogWindow.PictureOf(icon),
                new(negativeText, negativeObject, negativeMethod, parameter),
                new(neutralText, neutralObject, neutralMethod, parameter),
                new(positiveText, positiveObject, positiveMethod, parameter));

        public void closeDialog() => DeviceDialogWindow.CloseLast();

        public void closeAllDialog() => DeviceDialogWindow.CloseAll();
    }

    /// <summary>The exit dialog of the plug-in; the game shows its own exit question instead, so this only remembers its id.</summary>
    public sealed class AppExit
    {
        public string Id { get; private set; } = "";

        public void Create(string id) => Id = id;

        /// <summary>
        /// The positive caption doubles as the title and the message stays empty. The neutral and
        /// negative buttons name no object, so they only close the dialog; the positive one alone
        /// sends a message, with parameter as its value.
        /// </summary>
        public void Open(string id, string positiveText, string positiveObject, string positiveMethod, string parameter,
            string neutralText, string negativeText, string neutralAddress) =>
            DeviceDialogWindow.Show(positiveText, "", DeviceDialogWindow.PictureOf((int)Kest.Android.R.drawable.ic_dialog_alert),
                new(negativeText, "", "", ""), new(neutralText, "", "", ""),
                new(positiveText, positiveObject, positiveMethod, parameter));
    }
}
