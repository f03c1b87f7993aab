/*
 * Draws the placement adverts and holds the queue that puts off their work to a later frame.
 * DesktopAdPlugin finds this object, queues its actions through Later, and from them creates icon
 * cards or opens the shared interstitial card and the dialog. Update runs the queue.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>Where the desktop's placement adverts are drawn: icon cards in their frames, the interstitial card and a dialog.</summary>
public sealed class PlacementCards : Behaviour
{
    /// <summary>
    /// Icons lie below the interstitial card (+10), the dialog (+15) and the video (+20).
    /// </summary>
    public const int Depth = AdScreens.Depth + 5;
    static readonly string[] IconArt = ["nolife_dog", "icon_dog", "exit_dog"];
    const int DrawnIcons = 6;

    readonly Queue<Action> answers = new();
    public CardScreen card = null!;
    public DialogCard dialog = null!;
    int icons;

    public static PlacementCards Make(GameObject root, CardScreen card)
    {
        var holder = new GameObject("Placements", root.Transform);
        holder.AddComponent<Panel>().Depth = Depth;
        var cards = holder.AddComponent<PlacementCards>();
        cards.card = card;
        cards.dialog = DialogCard.Make(root);
        return cards;
    }

    protected override void Update()
    {
        // The count is taken once, so an answer queued by a running answer waits for the next
        // frame.
        for (var pending = answers.Count; pending > 0; pending--) answers.Dequeue()();
    }

    public void Later(Action answer) => answers.Enqueue(answer);

    /// <summary>A card of our own in a frame given in screen pixels (top measured down).</summary>
    public sealed class Card(GameObject go)
    {
        public void Show(bool on)
        {
            // A queued Show can run after the object has been destroyed, so it is checked first.
            if (EngineObject.IsAlive(go)) go.SetActive(on);
        }

        public void Remove() => EngineObject.Destroy(go);
    }

    public Card Icon(int left, int top, int right, int bottom, Action clicked)
    {
        var camera = Camera.Main;
        // The frame's y runs down from the top while the camera's runs up, hence the subtraction:
        // on a screen 1000 pixels high, a top of 100 becomes 900.
        var a = camera?.ScreenToWorldPoint(new Vector3(left, Screen.Height - top, 0)) ?? Vector3.Zero;
        var b = camera?.ScreenToWorldPoint(new Vector3(right, Screen.Height - bottom, 0)) ?? Vector3.Zero;
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        Node node = new GameObject("Icon", Transform);
        node.Transform.Position = new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, 0);
        // One counter picks both kinds of art: at 7 it gives ad_icon_2, or without that sprite
        // icon_dog on a round button.
        var art = "ad_icon_" + (icons % DrawnIcons + 1);
        if (Runtime.Current.Content.HasSprite(art)) node.Sprite(art, size: (size.X, size.Y)).Depth = 1;
        else
        {
            node.Sprite("button_round_blue", size: (size.X, size.Y)).Depth = 1;
            node.Sprite(IconArt[icons % IconArt.Length], size: (size.X * 0.7f, size.Y * 0.7f)).Depth = 2;
        }
        icons++;
        // The tap area is the whole frame, whatever the art covers.
        node.GameObject.AddComponent<BoxCollider>().Size = size;
        node.GameObject.AddComponent<IconTap>().clicked = clicked;
        // The card stays hidden until the plug-in's show calls Card.Show.
        node.GameObject.SetActive(false);
        return new Card(node.GameObject);
    }

    public void Interstitial(Action closed) => card.Open(closed);

    public void Dialog(string title, string message, (string text, string to, string method, string value)[] buttons, Action closed) =>
        dialog.Open(title, message, buttons, closed);

    /// <summary>An icon card's tap.</summary>
    public sealed class IconTap : Behaviour
    {
        public Action? clicked;
        public void OnClick() => clicked?.Invoke();
    }
}
