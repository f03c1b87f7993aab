/*
 * Builds the stage's windows and stores them, with the labels and buttons the play changes, in the
 * controller. Make runs once per scene, from NewStageScene.Build. Buttons either close their own
 * window or send a method to the controller, and StageOverlays.Finish adds the handler that runs
 * once a window has closed. The diamond prompt has no such handler.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.card;
using C = Lumbra.Game.stage.NewStageModeManager;

namespace Lumbra.Game.stage;

/// <summary>
/// The stage's framed windows: the missions at the start, the pause menu, a skill's purchase, the diamond and
/// life prompts and the continue offer. Each closing hands the play back through its handler.
/// </summary>
public static class StageWindows
{
    const float StartSeconds = 2f;
    /// <summary>
    /// Each row is placed 10 lower than listed, at 40, -10 and -60; rows 44 high then leave gaps of
    /// 6.
    /// </summary>
    static readonly float[] MissionRowY = [50, 0, -50];

    public static void Make(Node root, C c, NewBlockManager manager)
    {
        c.startWindow = Start(root, c);
        c.pauseWindow = Pause(root, c);
        c.buyItemWindow = Buy(root, c);
        c.continueWindow = ContinueOffer(root, c);
        // Made empty first, because the life purchase needs the object before the diamond prompt
        // exists; the message that opens the prompt is added at the end.
        var shortOfDiamonds = root.Child("Short of diamonds").GameObject;
        c.lifeBuyButton = LifePurchase(root, shortOfDiamonds);
        // The prompt opens over the buy, continue and life windows, so it is made after them.
        c.diamondWindow = Prompt(root, new("ダイヤがたりません", "Not enough diamonds"),
            new("ダイヤがたりません。\nショップでダイヤを手に入れよう。", "You do not have enough diamonds.\nGet more in the shop."));
        shortOfDiamonds.AddComponent<TouchMessage>().sendObjects.Add(new(c.diamondWindow.GameObject, nameof(MessageWindow.Open), ""));
    }

    // The catalogue's life row in the scene's own buy dialog; a payment that falls short opens the diamond prompt.
    static economy.BuyDiamondButton LifePurchase(Node root, GameObject shortOfDiamonds)
    {
        var dialog = economy.BuyDialogView.Make(root, plusButton: shortOfDiamonds, coinButton: null);
        var life = root.Child("Life purchase").GameObject.AddComponent<economy.BuyDiamondButton>();
        (life.itemType, life.buyDiamondWindow) = (economy.BuyDiamondButton.ItemType.LifeUp, dialog);
        return life;
    }

    static MessageWindow Start(Node root, C c)
    {
        // Without a close button the window relies on autoCloseTime to go away, and StartClose
        // then runs on the controller.
        var window = Kit.Window(root, title: new("ステージ", "Stage"), size: (420, 300), body =>
        {
            body.Label(new("ミッション", "Missions"), (0, 96), (300, 30), TextLook.OnPaper, 22);
            for (var i = 0; i < MissionRowY.Length; i++)
            {
                var row = body.Child("Mission" + (i + 1), (0, MissionRowY[i] - 10));
                row.Sprite("mission_slot", size: (360, 44));
                row.Sprite("star_on", (-156, 0), (30, 30));
                // The same slots whose top bar parts NewStageScene.Mission has filled, so slot i
                // must mean the same mission in both places.
                c.missionSlots[i].startLabel = NewStageScene.Value(row, (16, 0), (300, 30), TextLook.OnPaper, 20);
                c.missionSlots[i].startLabel!.Alignment = TextAlignment.Left;
            }
        }, closeButton: false);
        StageOverlays.Finish(window, c, nameof(C.StartClose));
        window.autoCloseTime = StartSeconds;
        return window;
    }

    static MessageWindow Pause(Node root, C c)
    {
        var window = Kit.Window(root, title: new("ポーズ", "Pause"), size: (400, 380), body => { });
        var body = new Node(window.window!).Child("Menu", (0, -12));
        // Resume only closes the window; the controller hears of it through CloseMenu below. Retry
        // and the map button call the controller directly and do not close the window themselves.
        body.Button(Tone.Confirm, new("つづける", "Resume"), at: (0, 80), size: (280, 68)).Sends(window, nameof(MessageWindow.Close));
        c.menuRetryButton = body.Button(Tone.Second, new("やりなおす", "Retry"), at: (0, 0), size: (280, 68))
            .Sends(c, nameof(C.RetrySameStage)).GameObject;
        c.menuStageSelectButton = body.Button(Tone.Danger, new("マップへもどる", "Back to map"), at: (0, -80), size: (280, 68))
            .Sends(c, nameof(C.StageSelect)).GameObject;
        StageOverlays.Finish(window, c, nameof(C.CloseMenu));
        return window;
    }

    static MessageWindow Buy(Node root, C c)
    {
        var window = Kit.Window(root, title: new("アイテム", "Item"), size: (420, 420), body =>
        {
            c.buyTitle = NewStageScene.Value(body, (0, 120), (340, 34), TextLook.OnPaper, 26);
            body.Sprite("diamond", (-30, -50), (36, 36)).Type = SpriteDrawType.Simple;
            // Only 80 wide beside the diamond, so it has room for a price; the longer text belongs
            // in the window's textMesh.
            c.buyDescription = NewStageScene.Value(body, (20, -50), (80, 34), TextLook.OnPaper, 26);
            body.Button(Tone.Gold, new("かう", "Buy"), at: (0, -124), size: (220, 68)).Sends(c, nameof(C.BuySkill));
        });
        var text = NewStageScene.Value(new Node(window.window!).Child("Text", (0, 40)), (0, 0), (360, 120), TextLook.OnPaper, 18);
        text.Overflow = TextOverflow.ShrinkToFit;
        window.textMesh = text;
        // The pause menu ends in CloseMenu too, so a change to that handler affects both windows.
        StageOverlays.Finish(window, c, nameof(C.CloseMenu));
        return window;
    }

    /// <summary>
    /// Closing this prompt tells the controller nothing, which lets it open over another window
    /// without ending that window's business.
    /// </summary>
    static MessageWindow Prompt(Node root, Text title, Text text)
    {
        var window = Kit.Window(root, title, size: (420, 300), body =>
        {
            body.Label(text, (0, 30), (360, 110), TextLook.OnPaper, 20);
        });
        new Node(window.window!).Child("Ok", (0, -100)).Button(Tone.Confirm, at: (0, 0), size: (200, 64)).Sends(window, nameof(MessageWindow.Close));
        return window;
    }

    static MessageWindow ContinueOffer(Node root, C c)
    {
        var window = Kit.Window(root, title: new("コンティニュー", "Continue"), size: (420, 400), body =>
        {
            body.Label(new("ボールがなくなりました。\nボールを5こ追加してつづけますか？", "The balls have run out.\nAdd 5 more balls and go on?"),
                (0, 92), (360, 90), TextLook.OnPaper, 20);
        });
        var body = new Node(window.window!).Child("Offer", (0, -12));
        // The ticket and diamond buttons share one place, so only one may show at a time; the
        // controller gets both objects to switch them. Both send Continue with no sign of which
        // was tapped, so the handler must work out the payment itself.
        var ticket = body.Button(Tone.Play, new("チケット", "Ticket"), at: (0, 10), size: (280, 72)).Sends(c, nameof(C.Continue));
        new Node(ticket.GameObject).Sprite("ticket", (-106, 0), (40, 40)).Type = SpriteDrawType.Simple;
        c.continueTicketLabel = NewStageScene.Value(ticket.GameObject, (100, 0), (56, 30), TextLook.OnColour, 22);
        c.continueTicketButton = ticket.GameObject;
        // The 10 here and the 5 balls in the text above are fixed captions; if the play's amounts
        // change, change them here too.
        var diamonds = body.Button(Tone.Gold, new("ダイヤ x10", "x10"), at: (0, 10), size: (280, 72)).Sends(c, nameof(C.Continue));
        new Node(diamonds.GameObject).Sprite("diamond", (-106, 0), (40, 40)).Type = SpriteDrawType.Simple;
        c.continueDiamondButton = diamonds.GameObject;
        body.Button(Tone.Second, new("あきらめる", "Give up"), at: (0, -100), size: (220, 64)).Sends(window, nameof(MessageWindow.Close));
        // Runs after the window closes for whatever reason, not only after Give up, which does no
        // more than close it.
        StageOverlays.Finish(window, c, nameof(C.ModeResult));
        return window;
    }
}
