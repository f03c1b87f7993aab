/*
 * Builds the takeover's three windows and stores them, with their labels and inputs, in the fields
 * of the given DeviceChangeCode, which opens and fills them as server answers arrive. The
 * captions, example codes and expiry heading are created without text here, because
 * DeviceChangeCode.Start writes them; Make therefore has to run before that Start. Buttons reach
 * their targets by method name.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The takeover's windows: entering the codes on the new device, the issued code, and the error.</summary>
public static class TakeoverWindows
{
    /// <summary>
    /// Applies to both code boxes; the nine-digit example codes fit well within it.
    /// </summary>
    const int CodeLimit = 32;
    const float Small = 18f;

    public static void Make(Node parent, DeviceChangeCode takeover)
    {
        takeover.changeWindow = Kit.Window(parent, title: new("データ引き継ぎ", "Takeover"), size: (420, 460), body =>
        {
            // Captions go into lists because the same wording appears in this window and in the
            // issued-code window, and Start fills them together.
            takeover.invitaionDesLabelList.Add(ProfileParts.Plain(body, (0, 150), (360, 30)));
            takeover.uiInputInvitationCode = ProfileParts.TextBox(body, (0, 108), (320, 56), CodeLimit);
            takeover.exampleInvitationLabel = ProfileParts.Plain(body, (0, 66), (320, 26), Small);
            takeover.changeDesLabelList.Add(ProfileParts.Plain(body, (0, 20), (360, 30)));
            takeover.uiInputChangeCode = ProfileParts.TextBox(body, (0, -22), (320, 56), CodeLimit);
            takeover.exampleChangeLabel = ProfileParts.Plain(body, (0, -64), (320, 26), Small);
            // A tap does nothing while either box is empty or an earlier request is still running.
            body.Button(Tone.Confirm, at: (0, -150)).Sends(takeover, nameof(DeviceChangeCode.DeviceExecuteDeviceChange));
        });
        // The English title also serves as a lookup key: FindWindow searches the parent for
        // "Window Your codes", so both texts must change together.
        takeover.codeWindow = Kit.Window(parent, title: new("引き継ぎコード", "Your codes"), size: (420, 470), body =>
        {
            body.Label(new("新しい端末でこの2つのコードを入力してください。", "Enter these two codes on the new device."),
                (0, 160), (360, 50), fontSize: Small);
            takeover.changeDesLabelList.Add(ProfileParts.Plain(body, (0, 112), (360, 30)));
            body.Sprite("input_field", (0, 72), (300, 52));
            takeover.changeCodeLabel = ProfileParts.Plain(body, (0, 72), (280, 44), 28);
            takeover.invitaionDesLabelList.Add(ProfileParts.Plain(body, (0, 24), (360, 30)));
            body.Sprite("input_field", (0, -16), (300, 52));
            // Filled from the registered id in the local save, whereas the code above and the
            // expiry below come from the server's answer.
            takeover.invitationCodeLabel = ProfileParts.Plain(body, (0, -16), (280, 44), 28);
            takeover.expirationDateDesLabel = ProfileParts.Plain(body, (0, -64), (360, 28), Small);
            takeover.expirationDateLabel = ProfileParts.Plain(body, (0, -94), (360, 28), Small);
            // The field is assigned only once Kit.Window returns, so while the body is first built
            // it is still null and the window is found by name.
            body.Button(Tone.Confirm, at: (0, -160)).Sends(takeover.codeWindow ?? FindWindow(parent, "Your codes"), nameof(MessageWindow.Close));
        });
        takeover.errorWindow = Kit.Window(parent, title: new("エラー", "Error"), size: (400, 300), body =>
        {
            // ShowError sets this text just before it opens the window.
            takeover.errorLabel = ProfileParts.Plain(body, (0, 30), (340, 80));
            body.Button(Tone.Confirm, at: (0, -80)).Sends(FindWindow(parent, "Error"), nameof(MessageWindow.Close));
        });
    }

    /// <summary>The window being built under the parent, for its own OK button (its object exists before the body).</summary>
    static MessageWindow FindWindow(Node parent, string english) =>
        parent.Transform.Find("Window " + english)!.GameObject.GetComponent<MessageWindow>()!;
}
