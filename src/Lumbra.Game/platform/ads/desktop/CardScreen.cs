using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>The interstitial: a card of our own over the whole screen, gone with its close mark.</summary>
public sealed class CardScreen : Behaviour
{
    Action? closed;
    public Label headline = null!;

    public static CardScreen Make(GameObject root)
    {
        Node node = new GameObject("Card", root.Transform);
        var screen = node.GameObject.AddComponent<CardScreen>();
        AdScreens.Shade(node, Color.FromHex("#1d1209").WithAlpha(0.7f));
        var card = node.Child("Card");
        card.Sprite(AdArt.Of("ad_card", "window_frame"), size: (420, 600));
        card.Sprite(AdArt.Of("ad_card_dogs", "nolife_dog"), (0, 90), (220, 220)).Depth = 2;
        screen.headline = card.Label(new("わんちゃんたちが\nまってるよ！", "Your dogs are\nwaiting for you!"), (0, -90), (360, 90), TextLook.OnPaper, Look.TitleText);
        card.Label(new("ビンゴでステージをクリアして\nおうちをかざろう", "Clear stages with bingo\nand dress up their yard"), (0, -175), (360, 70), TextLook.OnPaper, Look.BodyText);
        AdScreens.CloseMark(card, (190, 280), screen, nameof(Close));
        node.GameObject.SetActive(false);
        return screen;
    }

    public void Open(Action closed)
    {
        this.closed = closed;
        GameObject.SetActive(true);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        var done = closed;
        closed = null;
        done?.Invoke();
    }
}
