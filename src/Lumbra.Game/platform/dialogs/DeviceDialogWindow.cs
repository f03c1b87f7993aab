using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.platform.device;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.dialogs;

/// <summary>One button of a device dialog: its caption and the message it sends to a named object.</summary>
public sealed record DialogButton(string Text, string ObjectName, string Method, string Value)
{
    public bool Shown => Text.Length > 0;
}

/// <summary>
/// A device dialog drawn in the game's style, above every screen: a title, a message and up to three buttons.
/// A button closes it and sends its method with its value to the object of that name on the next frame; a
/// missing object or method is no error. The back key closes it without an answer.
/// </summary>
public sealed class DeviceDialogWindow : Behaviour
{
    /// <summary>Above the game's windows and the purchase filter, below the store's own sheet.</summary>
    public const int DialogDepth = SystemObject.TopDepth + 5;
    const float Width = 420, ButtonWidth = 120, ButtonGap = 8, ButtonHeight = 64, EmptyMessageSaving = 90;
    /// <summary>The picture's place: its size, how far its centre stands below the window's top, and the height it adds.</summary>
    const float PictureSize = 96, PictureTop = 120, PictureRoom = 100;

    /// <summary>The game's pictures for the device's own dialog icons; an icon without one shows none.</summary>
    static readonly Dictionary<int, string> Pictures = new()
    {
        [(int)Kest.Android.R.drawable.ic_dialog_alert] = "exit_dog",
        [(int)Kest.Android.R.drawable.ic_dialog_info] = "icon_dog",
        [(int)Kest.Android.R.drawable.ic_menu_more] = "icon_dog",
    };

    /// <summary>The picture for a device icon number, or none.</summary>
    public static string? PictureOf(int icon) => Pictures.GetValueOrDefault(icon);

    public static string? PictureOf(string icon) =>
        int.TryParse(icon, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? PictureOf(n) : null;

    static readonly state.RunScoped<List<DeviceDialogWindow>> shownList = new(() => []);
    static List<DeviceDialogWindow> open => shownList.Value;

    MessageWindow? window;
    DialogButton[] buttons = [];

    /// <summary>The dialogs on screen, oldest first.</summary>
    public static IReadOnlyList<DeviceDialogWindow> Open => open.Where(IsAlive).ToArray();

    /// <summary>Shows a dialog with a picture above its message, as a device dialog shows its icon; none leaves it out.</summary>
    public static DeviceDialogWindow Show(string title, string message, string? picture, params DialogButton[] choices)
    {
        var shown = choices.Where(b => b.Shown).ToArray();
        var root = new GameObject("DeviceDialog " + title);
        root.AddComponent<Panel>().Depth = DialogDepth + open.Count;
        var dialog = root.AddComponent<DeviceDialogWindow>();
        dialog.buttons = shown;
        var room = picture is null ? 0f : PictureRoom;
        var height = (shown.Length > 0 ? 330f : 260f) - (message.Length == 0 ? EmptyMessageSaving : 0f) + room;
        dialog.window = Kit.Window(root, title: title, size: (Width, height), body =>
        {
            if (picture is not null) body.Sprite(picture, (0, height / 2 - PictureTop), (PictureSize, PictureSize));
            body.Label(message, at: (0, (shown.Length > 0 ? 35 : 0) - room / 2), size: (360, 120));
            var width = shown.Length > 2 ? ButtonWidth : ButtonWidth + 40;
            for (var i = 0; i < shown.Length; i++)
            {
                var x = (i - (shown.Length - 1) / 2f) * (width + ButtonGap);
                var tone = i == 0 && shown.Length > 1 ? Tone.Second : Tone.Confirm;
                var y = (message.Length == 0 ? -50 : -95) - room / 2;
                body.Button(tone, shown[i].Text, at: (x, y), size: (width, ButtonHeight)).Sends(dialog, PressNames[i]);
            }
        }, closeButton: false);
        // The window's own panel orders it: above the screens' windows and the filter.
        dialog.window.GameObject.GetComponent<Panel>()!.Depth = DialogDepth + open.Count;
        dialog.window.Requested += opening =>
        {
            if (!opening) dialog.Gone();
        };
        dialog.window.Open();
        open.Add(dialog);
        return dialog;
    }

    static readonly string[] PressNames = [nameof(Press0), nameof(Press1), nameof(Press2)];

    public void Press0() => Press(0);
    public void Press1() => Press(1);
    public void Press2() => Press(2);

    void Press(int k)
    {
        if (k >= buttons.Length || window is null || !window.openFlag) return;
        var b = buttons[k];
        Close();
        Later.Run(() =>
        {
            if (b.ObjectName.Length > 0 && GameObject.Find(b.ObjectName) is { } target) Messages.Send(target, b.Method, b.Value);
        });
    }

    public void Close() => window?.Close();

    void Gone()
    {
        open.Remove(this);
        Destroy(GameObject, CloseMotion);
    }

    const float CloseMotion = 0.5f;

    public static void CloseAll()
    {
        foreach (var d in Open) d.Close();
    }

    public static void CloseLast()
    {
        if (Open.LastOrDefault() is { } last) last.Close();
    }
}
