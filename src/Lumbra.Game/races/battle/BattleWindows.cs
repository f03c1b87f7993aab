using System.Numerics;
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
    const int OverlayDepth = 900;
    const float MissSeconds = 0.8f;

    public static void Make(Node root, C c)
    {
        Overlays(root, c);
        c.menuWindow = Menu(root, c);
        c.buyItemWindow = Buy(root, c);
        c.continueWindow = ContinueOffer(root, c);
        // The prompt opens over the buy and continue windows, so it is made after them.
        c.diamondWindow = Prompt(root, new("ダイヤがたりません", "Not enough diamonds"),
            new("ダイヤがたりません。\nショップでダイヤを手に入れよう。", "You do not have enough diamonds.\nGet more in the shop."));
    }

    static void Overlays(Node root, C c)
    {
        c.countDownWindow = Overlay(root, "CountDown", dim: true, out var count);
        c.countdownSprite = count.Sprite("countdown_3");
        StageOverlays.Finish(c.countDownWindow, c, nameof(C.CountDownClose));
        c.count3 = Sound(root, "se_count");
        c.count2 = Sound(root, "se_count");
        c.count1 = Sound(root, "se_count");
        c.countGo = Sound(root, "se_count_go");
        c.continu = Sound(root, "se_count_go");

        c.missWindow = Overlay(root, "Miss", dim: false, out var miss);
        miss.Sprite("banner_miss", (0, 40));
        StageOverlays.Finish(c.missWindow, c, nameof(C.EndMiss));
        c.missWindow.autoCloseTime = MissSeconds;

        c.bingoLogo = Overlay(root, "Bingo", dim: false, out var bingo);
        bingo.Sprite("banner_bingo", (0, 40));
        bingo.Label(new("タップしてつづける", "Tap to go on"), (0, -60), (300, 30), TextLook.OnColour, 20);
    }

    static MessageWindow Overlay(Node root, string name, bool dim, out Node body)
    {
        var holder = root.Child(name + "Overlay").GameObject;
        holder.AddComponent<Panel>().Depth = OverlayDepth;
        var popup = holder.AddComponent<MessageWindow>();
        if (dim)
        {
            var shade = new Node(holder).Child("Dim").GameObject;
            var fill = shade.AddComponent<Fill>();
            fill.Size = new Vector2(Look.Everywhere, Look.Everywhere);
            fill.Color = Look.Dim;
            shade.AddComponent<BoxCollider>().Size = fill.Size;
            shade.SetActive(false);
            popup.fillter = shade;
        }
        body = new Node(holder).Child("Picture");
        body.GameObject.SetActive(false);
        popup.window = body.GameObject;
        popup.openTweenType = popup.closeTweenType = MessageWindow.TweenType.Scale;
        popup.tweenTime = 0.25f;
        return popup;
    }

    static MessageWindow Menu(Node root, C c)
    {
        var window = Kit.Window(root, title: new("メニュー", "Menu"), size: (400, 320), body => { });
        var body = new Node(window.window!).Child("Menu", (0, -20));
        body.Button(Tone.Confirm, new("つづける", "Resume"), at: (0, 50), size: (280, 68)).Sends(window, nameof(MessageWindow.Close));
        body.Button(Tone.Danger, new("マップへもどる", "Back to map"), at: (0, -40), size: (280, 68)).Sends(c, nameof(C.StageBack));
        StageOverlays.Finish(window, c, nameof(C.CloseMenu));
        return window;
    }

    static MessageWindow Buy(Node root, C c)
    {
        var window = Kit.Window(root, title: new("アイテム", "Item"), size: (420, 360), body =>
        {
            c.buyTitle = NewStageScene.Value(body, (0, 80), (340, 34), TextLook.OnPaper, 26);
            body.Label(new("ダイヤで買ってすぐ使います", "Buy it with diamonds and use it now"), (0, 30), (360, 30), TextLook.OnPaper, 18);
            body.Sprite("diamond", (-30, -24), (36, 36)).Type = SpriteDrawType.Simple;
            c.buyDescription = NewStageScene.Value(body, (20, -24), (80, 34), TextLook.OnPaper, 26);
            body.Button(Tone.Gold, new("かう", "Buy"), at: (0, -100), size: (220, 68)).Sends(c, nameof(C.BuySkill));
        });
        StageOverlays.Finish(window, c, nameof(C.CloseMenu));
        return window;
    }

    static MessageWindow Prompt(Node root, Text title, Text text)
    {
        var window = Kit.Window(root, title, size: (420, 300), body => body.Label(text, (0, 30), (360, 110), TextLook.OnPaper, 20));
        new Node(window.window!).Child("Ok", (0, -100)).Button(Tone.Confirm, at: (0, 0), size: (200, 64)).Sends(window, nameof(MessageWindow.Close));
        return window;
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

    static AudioSource Sound(Node root, string clip)
    {
        var source = root.Child(clip).GameObject.AddComponent<AudioSource>();
        source.ClipName = clip;
        return source;
    }
}
