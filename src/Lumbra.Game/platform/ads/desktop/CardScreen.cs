/*
 * Builds one hidden card and shows it until its close mark is pressed. Make lays out the nodes
 * once and leaves them inactive, Open stores the caller's callback and activates them, and the
 * close mark reaches Close by name, which hides the card and runs that callback.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>The interstitial: a card of our own over the whole screen, gone with its close mark.</summary>
public sealed class CardScreen : Behaviour
{
    Action? closed;
    public Label? headline;
    public SpriteView? picture;
    public const string CardArt = "ad_card_";
    const int Cards = 4;
    int shown;

    public static CardScreen Make(GameObject root)
    {
        Node node = new GameObject("Card", root.Transform);
        node.GameObject.AddComponent<Panel>().Depth = AdScreens.Depth + 10;
        var screen = node.GameObject.AddComponent<CardScreen>();
        AdScreens.Shade(node, Color.FromHex("#1d1209").WithAlpha(0.7f));
        var card = node.Child("Card");
        if (Runtime.Current.Content.HasSprite(CardArt + 1))
        {
            // Our drawn cards of made-up games, one after another.
            screen.picture = card.Sprite(CardArt + 1, size: (400, 640));
        }
        else
        {
            card.Sprite("window_frame", size: (420, 600));
            card.Sprite("nolife_dog", (0, 90), (220, 220)).Depth = 2;
            screen.headline = card.Label(new("わんちゃんたちが\nまってるよ！", "Your dogs are\nwaiting for you!"), (0, -90), (360, 90), TextLook.OnPaper, Look.TitleText);
        }
        AdScreens.CloseMark(card, (180, 300), screen, nameof(Close));
        node.GameObject.SetActive(false);
        return screen;
    }

    public void Open(Action closed)
    {
        this.closed = closed;
        // There is a picture only if the first drawn card was found. The remainder cycles through
        // the four cards: on the sixth opening shown is 5, and 5 % 4 + 1 gives ad_card_2.
        if (picture is not null) picture.SpriteName = CardArt + (shown++ % Cards + 1);
        GameObject.SetActive(true);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        // Emptied before the call, so a callback that opens the card again keeps its new callback,
        // and a repeated Close runs nothing.
        var done = closed;
        closed = null;
        done?.Invoke();
    }
}
