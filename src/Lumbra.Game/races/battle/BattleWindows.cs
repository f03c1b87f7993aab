using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using C = Lumbra.Game.races.battle.BattleModeManager;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The battle's windows: the 3-2-1 countdown, the menu, a skill's purchase, the diamond prompt, the continue
/// offer, and the miss and line banners. Each closing hands the race back through its handler.
/// </summary>
public static class BattleWindows
{
    public static void Make(Node root, C c)
    {
        Overlays(root, c);
        c.menuWindow = PlayWindows.Menu(root, new("メニュー", "Menu"), c, nameof(C.StageBack), nameof(C.CloseMenu));
        c.buyItemWindow = PlayWindows.Buy(root, new("ダイヤで買ってすぐ使います", "Buy it with diamonds and use it now"), c,
            nameof(C.BuySkill), nameof(C.CloseMenu), out var buyTitle, out var buyPrice);
        (c.buyTitle, c.buyDescription) = (buyTitle, buyPrice);
        c.continueWindow = ContinueOffer(root, c);
        // The prompt opens over the buy and continue windows, so it is made after them.
        c.diamondWindow = PlayWindows.Prompt(root, PlayWindows.NoDiamondsTitle, PlayWindows.NoDiamonds, out _);
    }

    static void Overlays(Node root, C c)
    {
        (c.countDownWindow, c.countdownSprite, c.count3, c.count2, c.count1, c.countGo, c.missWindow, c.bingoLogo) =
            StageOverlays.Play(root, c, nameof(C.CountDownClose), nameof(C.EndMiss), endBingo: null);
        c.continu = StageOverlays.Sound(root, "se_count_go");
    }

    static MessageWindow ContinueOffer(Node root, C c)
    {
        var window = Kit.Window(root, title: new("コンティニュー", "Continue"), size: (420, 380), body =>
        {
            body.Label(new("ボールがなくなりました。\nボールを5こ追加してつづけますか？", "The balls have run out.\nAdd 5 more balls and go on?"),
                (0, 82), (360, 90), TextLook.OnPaper, 20);
        });
        var body = new Node(window.window!).Child("Offer", (0, -12));
        var diamonds = body.Button(Tone.Gold, new("ダイヤ x10", "x10"), at: (0, 0), size: (280, 72)).Sends(c, nameof(C.Continue));
        new Node(diamonds.GameObject).Sprite("diamond", (-106, 0), (40, 40)).Type = SpriteDrawType.Simple;
        body.Button(Tone.Second, new("あきらめる", "Give up"), at: (0, -100), size: (220, 64)).Sends(c, nameof(C.ModeResult));
        StageOverlays.Finish(window, c, nameof(C.ModeResult));
        return window;
    }
}
