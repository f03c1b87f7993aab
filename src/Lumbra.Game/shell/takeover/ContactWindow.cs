/*
 * Builds the support mail window and connects its parts to the ContactManager that does the work.
 * Make creates the window and puts the manager on a page node in its body; Fill then lays out the
 * parts and stores them in the manager's fields. The manager later writes the choices and notices
 * into them, and the send button calls its OpenMailer by name.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The support mail window: what it is about, the player's mail account, the notice and the send button.</summary>
public static class ContactWindow
{
    const int AccountLimit = 64;

    public static MessageWindow Make(Node parent)
    {
        var holder = parent.Child("Support mail");
        return Kit.Window(holder, title: new("お問い合わせ", "Contact us"), size: (420, 520), body =>
        {
            var page = body.Child("Mail");
            var manager = page.GameObject.AddComponent<ContactManager>();
            Fill(page, manager);
        });
    }

    static void Fill(Node body, ContactManager contact)
    {
        body.Label(new("お問い合わせの種類", "What is it about?"), (0, 180), (360, 30));
        var choice = body.Sprite("input_field", (0, 134), (320, 56));
        choice.GameObject.AddComponent<BoxCollider>().Size = new Vector2(320, 56);
        // OpenMailer reads the choice from this label's text, not from the list, so the list below
        // must be given this same label.
        contact.popupLabel = ProfileParts.Plain(new Node(choice.GameObject), (0, 0), (290, 44));
        contact.popupLabel.Depth = choice.Depth + 1;
        // The arrow tells that the field opens a choice rather than taking typing.
        var arrow = new Node(choice.GameObject).Sprite("arrow_right", (138, 0), (20, 20));
        arrow.Type = SpriteDrawType.Simple;
        // The sprite points right; a turn of -90 degrees about z makes it point down.
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        arrow.Depth = choice.Depth + 1;
        var list = choice.GameObject.AddComponent<PopupList>();
        list.Label = contact.popupLabel;
        contact.popupList = list;

        body.Label(new("Gmailアドレス", "Your Gmail address"), (0, 78), (360, 30));
        contact.gmailInput = ProfileParts.TextBox(body, (0, 32), (340, 56), AccountLimit);
        contact.gmailLabel = contact.gmailInput.Label;

        contact.desLabel = ProfileParts.Plain(body, (0, -50), (360, 70), 16);
        // Shares the notice's place because only one of the two shows at a time: SetText hides
        // this label, and GmailError swaps them.
        contact.errorLabel = ProfileParts.Plain(body, (0, -50), (360, 40), 22);
        contact.errorLabel.Color = Look.RibbonShade;
        var bounce = contact.errorLabel.GameObject.AddComponent<TweenScale>();
        // Shrinks from 1.3 times to normal size in a quarter second; GmailError rewinds it first,
        // so each failed send bounces again.
        bounce.From = new Vector3(1.3f, 1.3f, 1);
        bounce.To = Vector3.One;
        bounce.Duration = 0.25f;
        contact.errorTween = bounce;

        var send = body.Button(Tone.Confirm, new("メールを送る", "Send mail"), (0, -160), (240, 68)).Sends(contact, nameof(ContactManager.OpenMailer));
        // The manager's Update turns this collider off while a popup list is open, so a tap on the
        // list cannot also send the mail.
        contact.yesCollider = send.GetComponent<BoxCollider>();
    }
}
