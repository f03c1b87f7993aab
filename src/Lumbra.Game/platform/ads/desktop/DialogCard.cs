/*
 * Shows one reusable dialog whose buttons each send a message to an object found by name. Make
 * builds the buttons once, each sending its own index to Answer. Open fills in the texts and
 * stores receiver, method and value in the same order, so the index finds the right entry when a
 * button is pressed.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>A placement's dialog in the game's own look: a title, a message and up to three answers, each sent by name.</summary>
public sealed class DialogCard : Behaviour
{
    const int Buttons = 3;
    static readonly float[] Across = [-130, 0, 130];

    public Label title = null!, message = null!;
    readonly List<(Button button, Label caption)> buttons = [];
    (string to, string method, string value)[] answers = [];
    Action? closed;

    public static DialogCard Make(GameObject root)
    {
        Node node = new GameObject("Dialog", root.Transform);
        node.GameObject.AddComponent<Panel>().Depth = AdScreens.Depth + 15;
        var dialog = node.GameObject.AddComponent<DialogCard>();
        AdScreens.Shade(node, Look.Dim);
        var card = node.Child("Card");
        card.Sprite("window_frame", size: (420, 320));
        dialog.title = card.Label("", (0, 110), (360, 40), TextLook.OnPaper, Look.TitleText);
        dialog.message = card.Label("", (0, 30), (360, 100), TextLook.OnPaper, Look.BodyText);
        for (var i = 0; i < Buttons; i++)
        {
            // The index travels as text, because Answer takes a string and parses it back. Only
            // the first button has the confirming tone.
            var b = card.Button(i == 0 ? Tone.Confirm : Tone.Second, "", (Across[i], -100), (120, 60)).Sends(dialog, nameof(Answer), i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            dialog.buttons.Add((b, b.CaptionLabel!));
        }
        node.GameObject.SetActive(false);
        return dialog;
    }

    public void Open(string title, string message, (string text, string to, string method, string value)[] given, Action closed)
    {
        shell.Shown.Set(this.title, title);
        shell.Shown.Set(this.message, message);
        answers = [.. given.Select(g => (g.to, g.method, g.value))];
        for (var i = 0; i < buttons.Count; i++)
        {
            // A button with empty text, or beyond the given answers, is hidden. The others keep
            // their places, so an empty second text leaves a gap in the middle.
            var text = i < given.Length ? given[i].text : "";
            buttons[i].button.GameObject.SetActive(text.Length > 0);
            shell.Shown.Set(buttons[i].caption, text);
        }
        this.closed = closed;
        GameObject.SetActive(true);
    }

    /// <summary>A button's answer goes to its receiver by name, then the dialog closes.</summary>
    public void Answer(string index)
    {
        GameObject.SetActive(false);
        // An empty method name sends nothing and a receiver that is not found is skipped; the
        // close callback below runs either way.
        if (int.TryParse(index, out var i) && i < answers.Length && answers[i].method.Length > 0)
            GameObject.Find(answers[i].to)?.SendMessage(answers[i].method, answers[i].value);
        var done = closed;
        closed = null;
        done?.Invoke();
    }
}
