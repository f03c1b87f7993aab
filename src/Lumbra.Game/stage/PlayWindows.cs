using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage;

/// <summary>
/// The framed windows that the challenge and the battle both open over their sheets: the menu, a skill's purchase
/// and a prompt with one OK. Each closing hands the play back through the handler given.
/// </summary>
public static class PlayWindows
{
    /// <summary>The menu: play on, or leave for the map through <paramref name="leave"/>.</summary>
    public static MessageWindow Menu(Node root, Text title, Behaviour c, string leave, string closed)
    {
        var window = Kit.Window(root, title, size: (400, 320), body => { });
        var body = new Node(window.window!).Child("Menu", (0, -16));
        body.Button(Tone.Confirm, new("つづける", "Resume"), at: (0, 50), size: (280, 68)).Sends(window, nameof(MessageWindow.Close));
        body.Button(Tone.Danger, new("マップへもどる", "Back to map"), at: (0, -40), size: (280, 68)).Sends(c, leave);
        StageOverlays.Finish(window, c, closed);
        return window;
    }

    /// <summary>A skill's purchase: the play writes the skill's name and price into the two labels given back.</summary>
    public static MessageWindow Buy(Node root, Text note, Behaviour c, string buy, string closed, out Label name, out Label price)
    {
        Label? shownName = null, shownPrice = null;
        var window = Kit.Window(root, title: new("アイテム", "Item"), size: (420, 360), body =>
        {
            shownName = NewStageScene.Value(body, (0, 86), (340, 34), TextLook.OnPaper, 26);
            body.Label(note, (0, 30), (360, 30), TextLook.OnPaper, 17);
            body.Sprite("diamond", (-30, -28), (36, 36)).Type = SpriteDrawType.Simple;
            shownPrice = NewStageScene.Value(body, (20, -28), (80, 34), TextLook.OnPaper, 26);
            body.Button(Tone.Gold, new("かう", "Buy"), at: (0, -102), size: (220, 68)).Sends(c, buy);
        });
        StageOverlays.Finish(window, c, closed);
        (name, price) = (shownName!, shownPrice!);
        return window;
    }

    /// <summary>A text and an OK that closes it; <paramref name="body"/> takes more under the text.</summary>
    public static MessageWindow Prompt(Node root, Text title, Text text, out Node body)
    {
        Node? inner = null;
        var window = Kit.Window(root, title, size: (420, 320), b =>
        {
            inner = b;
            b.Label(text, (0, 50), (360, 90), TextLook.OnPaper, 20);
        });
        new Node(window.window!).Child("Ok", (0, -110)).Button(Tone.Confirm, at: (0, 0), size: (200, 64)).Sends(window, nameof(MessageWindow.Close));
        body = inner ?? new Node(window.window!);
        return window;
    }

    public static readonly Text NoDiamondsTitle = new("ダイヤがたりません", "Not enough diamonds"),
        NoDiamonds = new("ダイヤがたりません。\nショップでダイヤを手に入れよう。", "You do not have enough diamonds.\nGet more in the shop.");
}
