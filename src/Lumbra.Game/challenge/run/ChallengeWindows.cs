/*
 * Builds the run's windows once and leaves them, with the labels and buttons that change later, in
 * fields of the manager. Make is the entry: Start, Overlays and Offer build the run's own windows,
 * and PlayWindows supplies the menu, the purchase and the prompts. Handlers are passed by method
 * name and tied to the manager, mostly through StageOverlays.Finish, so control comes back to the
 * run when a window closes or a button is tapped. The two offers share one builder but differ in
 * their closing handler and in who chooses the visible button.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using C = Lumbra.Game.challenge.ChallengeModeManager;

namespace Lumbra.Game.challenge.run;

/// <summary>
/// The run's windows: the start, the countdown, the miss and line banners, the pause menu, a skill's purchase,
/// the add-balls and continue offers, the diamond prompt, the life gift and the start-sheet notice. Each closing
/// hands the run back through its handler.
/// </summary>
public static class ChallengeWindows
{
    const float StartSeconds = 2f;

    public static void Make(Node root, C c, NewBlockManager manager)
    {
        c.startWindow = Start(root, c);
        Overlays(root, c, manager);
        c.pauseWindow = PlayWindows.Menu(root, new("ポーズ", "Pause"), c, nameof(C.LeaveToMap), nameof(C.CloseMenu));
        c.buyItemWindow = PlayWindows.Buy(root, new("ダイヤでかって、すぐにつかいます。", "Buy it with diamonds and use it now."), c,
            nameof(C.BuySkill), nameof(C.CloseMenu), out var buyTitle, out var buyPrice);
        (c.buyTitle, c.buyDescription) = (buyTitle, buyPrice);
        // The payment buttons are dropped here because OfferLook, added inside Offer, switches
        // them; the continue offer below hands its buttons to the manager instead.
        c.ballAddWindow = Offer(root, c, "BallAdd", new("ボール追加", "Add balls"),
            new("ボールを5こ追加しますか？", "Add 5 more balls?"), nameof(C.CloseMenu), out _);
        // Declining this offer closes it into ModeResult, while declining the add-balls offer
        // closes into CloseMenu.
        c.continueWindow = Offer(root, c, "Continue", new("コンティニュー", "Continue"),
            new("ボールがなくなりました。\nボールを5こ追加してつづけますか？", "The balls have run out.\nAdd 5 more balls and go on?"),
            nameof(C.ModeResult), out var buttons);
        (c.continuefreebutton, c.continueTicketButton, c.continueDiamondButton, c.continueTicketLabel) = buttons;
        // The out value is the node inside the prompt. It is not needed here, but the next two
        // prompts use theirs to add a picture and a label.
        c.diamondWindow = PlayWindows.Prompt(root, PlayWindows.NoDiamondsTitle, PlayWindows.NoDiamonds, out _);
        c.itemGetWindow = PlayWindows.Prompt(root, new("プレゼント", "A present"),
            new("2回目のチャレンジのお礼に\nライフを1つプレゼント！", "Thanks for your second challenge:\none life for you!"), out var gift);
        gift.Sprite("life", (0, -36), (56, 56)).Type = SpriteDrawType.Simple;
        c.window = PlayWindows.Prompt(root, new("スタートシート", "Start sheet"), "", out var notice);
        c.challengeTextLabel = NewStageScene.Value(notice, (0, 30), (360, 130), TextLook.OnPaper, 19);
        // The notice is written later and its length is not known here, so the text shrinks to
        // stay inside the 360 by 130 box.
        c.challengeTextLabel.Overflow = TextOverflow.ShrinkToFit;
    }

    static MessageWindow Start(Node root, C c)
    {
        var window = Kit.Window(root, title: new("チャレンジ", "Challenge"), size: (420, 280), body =>
        {
            body.Sprite("challenge_climber", (-140, 20), (44, 52));
            body.Label(new("どこまでのぼれるかな？", "How high can you climb?"), (20, 40), (300, 30), TextLook.OnPaper, 20);
            body.Label(new("ラインをそろえて\nつぎのシートへ！", "Make the lines asked for\nto reach the next sheet!"), (20, -30), (300, 70), TextLook.OnPaper, 18);
        }, closeButton: false);
        StageOverlays.Finish(window, c, nameof(C.StartClose));
        // The window is made without a close button, so this timed close after 2 seconds is what
        // leads on to StartClose.
        window.autoCloseTime = StartSeconds;
        return window;
    }

    static void Overlays(Node root, C c, NewBlockManager manager)
    {
        (c.countDownWindow, c.countdownSprite, c.count3, c.count2, c.count1, c.countGo, c.missWindow, c.bingoLogo) =
            StageOverlays.Play(root, c, nameof(C.CountDownClose), nameof(C.EndMiss), nameof(C.EndBingo));
        c.clear = StageOverlays.Sound(root, "se_stage_clear");
        c.continu = StageOverlays.Sound(root, "se_continue");

        // The blast overlay goes to the block manager, not to the run's manager like the other
        // overlays, and no closing handler is named for it.
        manager.bombWindow = StageOverlays.Overlay(root, "Bomb", dim: true, out var bomb);
        bomb.Sprite("bomb_blast", (0, 40));
    }

    // One offer of five balls: a free, a ticket and a diamond button in the same place, one shown at a time.
    static MessageWindow Offer(Node root, C c, string name, Text title, Text text, string onClose,
        out (GameObject free, GameObject ticket, GameObject diamonds, Label tickets) buttons)
    {
        var window = Kit.Window(root, title, size: (420, 400), body =>
        {
            body.Label(text, (0, 92), (360, 90), TextLook.OnPaper, 20);
            body.Sprite("skill_4_on", (0, 20), (60, 60)).Type = SpriteDrawType.Simple;
        });
        window.GameObject.Name = name + "Window";
        // The buttons hang on a child 60 below the window's centre, so their places are relative
        // to it: the refusal at -84 stands at -144 in the window. This needs window.window, which
        // must be set once Kit.Window returns.
        var body = new Node(window.window!).Child("Offer", (0, -60));
        // The free, ticket and diamond buttons lie on the same spot and all send Continue, so the
        // handler is not told which was tapped. One at a time must be active, or they cover each
        // other.
        var free = body.Button(Tone.Play, new("むりょうでつづける", "Go on for free"), at: (0, 0), size: (280, 64)).Sends(c, nameof(C.Continue));
        var ticket = body.Button(Tone.Play, new("チケット", "Ticket"), at: (0, 0), size: (280, 64)).Sends(c, nameof(C.Continue));
        new Node(ticket.GameObject).Sprite("ticket", (-106, 0), (40, 40)).Type = SpriteDrawType.Simple;
        var tickets = NewStageScene.Value(ticket.GameObject, (100, 0), (56, 30), TextLook.OnColour, 22);
        var diamonds = body.Button(Tone.Gold, new("ダイヤ x10", "x10"), at: (0, 0), size: (280, 64)).Sends(c, nameof(C.Continue));
        new Node(diamonds.GameObject).Sprite("diamond", (-106, 0), (40, 40)).Type = SpriteDrawType.Simple;
        // Refusing just closes the window; what follows is decided by the onClose handler given to
        // Finish below.
        body.Button(Tone.Second, new("やめる", "No thanks"), at: (0, -84), size: (220, 60)).Sends(window, nameof(MessageWindow.Close));
        StageOverlays.Finish(window, c, onClose);
        buttons = (free.GameObject, ticket.GameObject, diamonds.GameObject, tickets);
        // The name is compared as well as shown on the object, so renaming the add-balls offer in
        // Make without changing this test would leave its buttons unswitched.
        if (name == "BallAdd")
        {
            // The add-balls offer shows the way it will be paid, like the continue offer.
            window.GameObject.AddComponent<OfferLook>().Set(c, free.GameObject, ticket.GameObject, diamonds.GameObject, tickets);
        }
        return window;
    }
}
