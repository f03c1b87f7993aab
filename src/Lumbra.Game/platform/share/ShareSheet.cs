/*
 * Stands in for the plug-in class that UrlScheme calls: Register ties this type to that class
 * name, so it has to run before a share is tried. A call then goes through open, which strips the
 * address and unescapes the text, to Show, which builds the window and keeps the receiver's names
 * on the sheet. Copy, Cancel and a close request all end in Finish, which lets one result through
 * to Answer.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.plugins;
using Lumbra.Game.kit;
using Lumbra.Game.platform.device;
using Lumbra.Game.platform.dialogs;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.share;

/// <summary>
/// The desktop's sharing: no sharing app is reached; a sheet shows the text with Copy to clipboard and Cancel.
/// A copy answers "-1" (shared), Cancel, the back key or a clipboard that fails answer "0". Only the two sharing
/// addresses the game uses are accepted; any other is answered "0" without a sheet.
/// </summary>
public sealed class ShareSheet : Behaviour
{
    public static readonly Text CopyCaption = new("クリップボードにコピー", "Copy to clipboard");
    public static readonly Text CancelCaption = new("キャンセル", "Cancel");
    const string Shared = Kest.Android.TwitterManager.TweetResult.Success, NotShared = Kest.Android.TwitterManager.TweetResult.Failure;

    static readonly string[] Addresses = [Kest.Android.LineManager.SendMessageUrl, Kest.Android.TwitterManager.TweetUrl];

    MessageWindow? window;
    string text = "", receiver = "", method = "";
    bool answered;

    /// <summary>
    /// The lower-case name of open matters: UrlScheme passes the method as the string "open".
    /// </summary>
    public static void Register() => PluginBridge.Register(Kest.Android.UrlScheme.PluginClassName, typeof(ShareSheet));

    /// <summary>The plug-in's call: the address with the escaped text, and where the answer goes.</summary>
    public static void open(string address, string objectName, string methodName)
    {
        var prefix = Addresses.FirstOrDefault(a => address.StartsWith(a, StringComparison.Ordinal));
        if (prefix is null)
        {
            Log.Warning("Not sharing to an address the game does not use");
            Answer(objectName, methodName, NotShared);
            return;
        }
        Show(Uri.UnescapeDataString(address[prefix.Length..]), objectName, methodName);
    }

    public static ShareSheet Show(string text, string objectName, string methodName)
    {
        var root = new GameObject("ShareSheet");
        root.AddComponent<Panel>().Depth = DeviceDialogWindow.DialogDepth;
        var sheet = root.AddComponent<ShareSheet>();
        (sheet.text, sheet.receiver, sheet.method) = (text, objectName, methodName);
        sheet.window = Kit.Window(root, title: new("シェア", "Share"), size: (420, 460), body =>
        {
            body.Sprite("list_row", at: (0, 70), size: (360, 170));
            body.Label(text, at: (0, 70), size: (330, 150), fontSize: Look.BodyText);
            body.Button(Tone.Confirm, CopyCaption, at: (0, -75), size: (300, 68)).Sends(sheet, nameof(Copy));
            body.Button(Tone.Second, CancelCaption, at: (0, -150), size: (300, 60)).Sends(sheet, nameof(Cancel));
        }, closeButton: false);
        sheet.window.GameObject.GetComponent<Panel>()!.Depth = DeviceDialogWindow.DialogDepth;
        // Catches a close that comes from neither button, such as the back key; the request to
        // open is ignored.
        sheet.window.Requested += opening =>
        {
            if (!opening) sheet.Finish(NotShared);
        };
        sheet.window.Open();
        return sheet;
    }

    public void Copy()
    {
        try
        {
            DeviceServices.Clipboard.Copy(text);
            Finish(Shared);
        }
        catch (Exception e)
        {
            Log.Warning($"The clipboard did not take the text: {e.Message}");
            Finish(NotShared);
        }
    }

    public void Cancel() => Finish(NotShared);

    /// <summary>
    /// The flag is set before the window closes, so a close request raised by that, or a second tap
    /// during the half second before the object is destroyed, sends no second answer.
    /// </summary>
    void Finish(string result)
    {
        if (answered) return;
        answered = true;
        window?.Close();
        Destroy(GameObject, CloseMotion);
        Answer(receiver, method, result);
    }

    const float CloseMotion = 0.5f;

    /// <summary>
    /// The receiver is looked up by name only when the deferred call runs; if the name is empty or
    /// no object is found by then, the answer is dropped silently.
    /// </summary>
    static void Answer(string objectName, string methodName, string result) => Later.Run(() =>
    {
        if (objectName.Length > 0 && GameObject.Find(objectName) is { } target) Messages.Send(target, methodName, result);
    });
}
