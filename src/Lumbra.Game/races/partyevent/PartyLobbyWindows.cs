/*
 * Builds the lobby's windows and stores each one, with the labels, sprites and objects that
 * change, in the lobby's fields. Make runs once over all the windows, and small helpers give the
 * shared shapes: Notice for a text with OK, Waiting for a text without buttons, and OkCloses to
 * wire an OK button. Input travels back by method name, from buttons and from the open-finish and
 * close-finish lists. A button that closes its own window is wired after Kit.Window returns,
 * because the window does not exist while its body is laid out.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads.video;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>The lobby's windows, each laid out with the kit and bound to the lobby's handlers.</summary>
public static class PartyLobbyWindows
{
    const string Lobby = nameof(NewPartyBattleInfoManager);
    static readonly Color Warning = Color.FromHex("#d0302f");

    /// <summary>
    /// Description comes before the wheel, and it is while building it that lobby.wheelSlot is set.
    /// </summary>
    public static void Make(Node root, NewPartyBattleInfoManager lobby)
    {
        lobby.descriptionWindow = Description(root, lobby);
        lobby.preparedWindow = Notice(root, new("パーティー", "Party"), new("パーティーイベントは\n準備中です。", "The party event\nis being prepared."));
        lobby.loginBonusWindow = LoginTickets(root, lobby);
        lobby.rewardWindow = Reward(root, lobby);
        lobby.rankingTallyWindow = Notice(root, new("ランキング", "Ranking"), new("ランキングを集計中です。\nしばらくお待ちください。", "The ranking is being tallied.\nPlease wait a while."));
        lobby.rankWindow = PartyRankingView.Make(root, lobby);
        lobby.connectWindow = Waiting(root, new("通信中", "Connecting"), new("通信中です…", "Connecting..."));
        lobby.helpWindow = Help(root, lobby);
        lobby.selectCardWindow = PartySheetChoiceView.Make(root, lobby);
        lobby.matchingWindow = Waiting(root, new("マッチング", "Matching"), new("対戦相手を探しています…", "Looking for opponents..."));
        // The race starts from the closing of this window: PlayPartyGame runs once it is shut,
        // whatever the reason for closing it. Code that gives up on matching must take this into
        // account.
        lobby.matchingWindow.closeFinishMethodList.Add(new Kest.CallMethod(lobby.GameObject, nameof(NewPartyBattleInfoManager.PlayPartyGame)));
        lobby.errorWindow = Error(root, lobby);
        // Last, so that the wheel stands over the lobby's windows.
        PartyTicketWheel.Make(root, lobby);
    }

    static MessageWindow Description(Node root, NewPartyBattleInfoManager lobby)
    {
        var window = Kit.Window(root, new("パーティーイベント", "Party Event"), (440, 660), body =>
        {
            body.Sprite("list_row", (0, 206), (400, 150)).Depth = 1;
            lobby.rankSprite = body.Sprite("icon_partyrank_1", (-120, 206), (110, 117));
            lobby.rankSprite.Depth = 2;
            body.Label(new("ランクスコア", "Rank score"), (60, 250), (220, 26), TextLook.OnPaper, 17).Depth = 2;
            lobby.currentScoreLabel = body.Label("- pt", (60, 214), (220, 40), TextLook.OnPaper, 32);
            lobby.currentScoreLabel.Depth = 2;
            lobby.nextScoreLabel = body.Label("", (60, 170), (230, 26), TextLook.OnPaper, 16);
            lobby.nextScoreLabel.Depth = 2;
            // The warning starts hidden. The lobby keeps its object and not the label, since only
            // its showing changes and the text is fixed.
            var pinch = body.Label(new("降格のピンチ！今週プレイしよう", "Relegation near! Play this week"), (0, 112), (400, 28), TextLook.OnColour, 18, Warning);
            lobby.pinch_of_relegation = pinch.GameObject;
            pinch.GameObject.SetActive(false);

            Tickets(body, lobby);
            WeeklyReward(body, lobby);

            body.Button(Tone.Play, new("パーティー開始", "Start party"), (88, -146), (230, 76)).Sends(lobby, nameof(NewPartyBattleInfoManager.OpenCardSelect));
            // Takes the root as well as the body, because the notice that follows a video is a
            // window of its own and not part of this one.
            TicketVideo(root, body, lobby);
            // Sends hands the button back, so it can be wired and stored in one step.
            lobby.rankingButton = body.Button(Tone.Second, new("ランキング", "Ranking"), (-100, -240), (180, 60)).Sends(lobby, nameof(NewPartyBattleInfoManager.GetRanking));
            body.Button(Tone.Second, new("ヘルプ", "Help"), (100, -240), (180, 60)).Sends(lobby, nameof(NewPartyBattleInfoManager.OpenHelp));
        });
        // OpenEnd is called when the window has finished opening, not when it is asked to open.
        window.openFinishMethodList.Add(new Kest.CallMethod(lobby.GameObject, nameof(NewPartyBattleInfoManager.OpenEnd)));
        return window;
    }

    // A video pays a pack of free tickets, then cools down for the time the event gives.
    static void TicketVideo(Node root, Node body, NewPartyBattleInfoManager lobby)
    {
        var button = body.Button(Tone.Gold, new("動画で1枚", "Video +1"), (-120, -146), (150, 64));
        // The video component sits on a child of the button and is given the button's face and
        // collider to work with. A press goes to this component and not to the lobby, which only
        // keeps a reference to it.
        var holder = new Node(button.GameObject).Child("Video");
        var video = holder.GameObject.AddComponent<RewardVideoButtonTicket>();
        video.rewardButton = button.Face;
        video.buttonCollider = button.GameObject.GetComponent<BoxCollider>();
        button.Sends(video, nameof(RewardVideoButtonTicket.OnClick));
        // The pill hangs 44 below the button's centre, where the button's half height is 32, so it
        // straddles the lower edge and needs a depth above the face. Pill and label hide together
        // through timerObj.
        var timer = new Node(button.GameObject).Child("Cool down", (0, -44));
        timer.Sprite("counter_pill", size: (120, 26)).Depth = 5;
        video.timerLabel = timer.Label("", (0, 0), (110, 20), TextLook.OnPaper, 15);
        video.timerLabel.Depth = 6;
        timer.GameObject.SetActive(false);
        video.timerObj = timer.GameObject;
        video.getWindow = Notice(root, new("チケット", "Tickets"), new("パーティーチケットを\n獲得しました！", "You got\nparty tickets!"));
        lobby.ticketVideo = video;
    }

    // The tickets held: free ones (used first) and bought ones.
    static void Tickets(Node body, NewPartyBattleInfoManager lobby)
    {
        var row = body.Child("Tickets", (-60, 62));
        row.Sprite("counter_pill", size: (270, 50)).Depth = 1;
        row.Sprite("Ticket_free_2", (-104, 0), (44, 32)).Depth = 2;
        var free = row.Label("0", (-54, 0), (56, 30), TextLook.OnPaper, 20);
        free.Depth = 2;
        row.Sprite("Ticket_2", (14, 0), (44, 32)).Depth = 2;
        var bought = row.Label("0", (66, 0), (56, 30), TextLook.OnPaper, 20);
        bought.Depth = 2;
        // This component reads the save data in its Update and fills both labels itself, so the
        // lobby need not push new counts after tickets are won or spent. Until save data is there,
        // the labels keep their first "0".
        var counts = row.GameObject.AddComponent<PartyTicketCounts>();
        counts.free = free;
        counts.bought = bought;
        // An empty node to the right of the pill. The pill spans x = -195 to 75 in the body, so a
        // slot centred on 160 stands clear of it.
        lobby.wheelSlot = body.Child("Wheel slot", (160, 62)).GameObject;
    }

    // This week's reward of the player's rank: tickets and diamonds, or nothing.
    static void WeeklyReward(Node body, NewPartyBattleInfoManager lobby)
    {
        body.Sprite("list_row", (0, -26), (400, 108)).Depth = 1;
        body.Label(new("今週の報酬", "This week's\nreward"), (-110, -26), (150, 60), TextLook.OnPaper, 18).Depth = 2;
        var box = body.Child("Reward", (100, -26));
        // Item gives both rewards the same spot in the box and leaves them hidden, so showing the
        // two together needs them moved apart. The "no reward" label, by contrast, is visible from
        // the start until it is switched off.
        lobby.reward1 = Item(box, "Ticket_free_2", out lobby.reward1Num);
        lobby.reward2 = Item(box, "diamond", out lobby.reward2Num);
        var none = box.Label(new("報酬なし", "No reward"), (0, 0), (160, 30), TextLook.OnPaper, 18);
        none.Depth = 2;
        lobby.rewardNon = none.GameObject;
    }

    /// <summary>
    /// The icon's name serves as both the node's name and the sprite's. The count label goes
    /// straight into the field passed as "out", and hiding the item hides icon and count as one.
    /// </summary>
    static GameObject Item(Node box, string icon, out Label? count)
    {
        var item = box.Child(icon, (-30, -18));
        item.Sprite(icon, (0, 0), (40, 32)).Depth = 2;
        count = item.Label("", (60, 0), (70, 30), TextLook.OnPaper, 20);
        count.Depth = 2;
        item.GameObject.SetActive(false);
        return item.GameObject;
    }

    /// <summary>
    /// The count starts empty and is filled through loginTicketLabel.
    /// </summary>
    static MessageWindow LoginTickets(Node root, NewPartyBattleInfoManager lobby)
    {
        Label? count = null;
        var window = Kit.Window(root, new("ログインボーナス", "Login bonus"), (420, 360), body =>
        {
            body.Label(new("今日のパーティーチケット", "Today's party tickets"), (0, 90), (360, 30), TextLook.OnPaper, 20);
            body.Sprite("Ticket_free_2", (-50, 20), (80, 58));
            count = body.Label("", (50, 20), (140, 44), TextLook.OnPaper, 30);
            body.Button(Tone.Confirm, "OK", (0, -96), (180, 64));
        });
        lobby.loginTicketLabel = count;
        OkCloses(window);
        return window;
    }

    /// <summary>
    /// The button sends GetReward and does not close the window, and there is no close button, so
    /// the window stays up until other code closes it. RewardClose then runs after the closing.
    /// </summary>
    static MessageWindow Reward(Node root, NewPartyBattleInfoManager lobby)
    {
        Button? ok = null;
        var window = Kit.Window(root, new("先週の報酬", "Last week's reward"), (420, 460), body =>
        {
            lobby.rewardRankSprite = body.Sprite("icon_partyrank_1", (0, 120), (96, 102));
            lobby.rewardScoreLabel = body.Label("", (0, 48), (200, 34), TextLook.OnPaper, 24);
            // Tickets and diamonds each have a node of their own, with icon and label inside, so
            // either can be shown without the other. Diamonds lie 42 below the tickets.
            var items = body.Child("Items", (0, -18));
            var tickets = items.Child("Tickets", (0, 0));
            tickets.Sprite("Ticket_free_2", (-40, 0), (50, 36));
            lobby.reward1Label = tickets.Label("", (30, 0), (80, 32), TextLook.OnPaper, 24);
            lobby.reward1Object = tickets.GameObject;
            var diamonds = items.Child("Diamonds", (0, -42));
            diamonds.Sprite("diamond", (-40, 0), (40, 40));
            lobby.reward2Label = diamonds.Label("", (30, 0), (80, 32), TextLook.OnPaper, 24);
            lobby.reward2Object = diamonds.GameObject;
            // The Gold tone means OkCloses would not find this button, so it is wired by hand
            // below.
            ok = body.Button(Tone.Gold, new("受け取る", "Receive"), (0, -150), (200, 64));
        }, closeButton: false);
        ok!.Sends(lobby, nameof(NewPartyBattleInfoManager.GetReward));
        window.closeFinishMethodList.Add(new Kest.CallMethod(lobby.GameObject, nameof(NewPartyBattleInfoManager.RewardClose)));
        return window;
    }

    static MessageWindow Help(Node root, NewPartyBattleInfoManager lobby)
    {
        Label? text = null;
        var window = Kit.Window(root, new("ヘルプ", "Help"), (460, 640), body =>
        {
            text = body.Label("", (0, 20), (420, 500), TextLook.OnPaper, 15);
            text.Alignment = TextAlignment.Left;
            body.Button(Tone.Confirm, "OK", (0, -270), (180, 60));
        });
        // Takes away the Caption component, if the label carries one, before the label is handed
        // to the lobby as helpLabel.
        if (text?.GetComponent<Caption>() is { } caption) EngineObject.Destroy(caption);
        lobby.helpLabel = text;
        OkCloses(window);
        return window;
    }

    /// <summary>
    /// A Notice with an empty text. Its label comes back through window.textMesh, which lets the
    /// lobby write the message for each error.
    /// </summary>
    static MessageWindow Error(Node root, NewPartyBattleInfoManager lobby)
    {
        var window = Notice(root, new("パーティー", "Party"), "");
        lobby.errorLabel = window.textMesh;
        return window;
    }

    /// <summary>
    /// Makes a window with one text and an OK button that closes it. The text label is left in
    /// window.textMesh, on which Error depends, and the button must keep the Confirm tone for
    /// OkCloses to find it.
    /// </summary>
    internal static MessageWindow Notice(Node root, Text title, Text body)
    {
        Label? text = null;
        var window = Kit.Window(root, title, (420, 340), node =>
        {
            text = node.Label(body, (0, 40), (360, 150), TextLook.OnPaper, 20);
            node.Button(Tone.Confirm, "OK", (0, -100), (180, 64));
        });
        window.textMesh = text;
        OkCloses(window);
        return window;
    }

    // A window without buttons that the lobby closes when the answer comes.
    static MessageWindow Waiting(Node root, Text title, Text body) =>
        Kit.Window(root, title, (400, 260), node => node.Label(body, (0, 0), (340, 60), TextLook.OnPaper, 22), closeButton: false);

    /// <summary>
    /// Wires the first Confirm button found in the window to its Close. First throws when there is
    /// none, and a second Confirm button would stay unwired, so use it only on windows with exactly
    /// one.
    /// </summary>
    static void OkCloses(MessageWindow window) =>
        window.window!.GetComponentsInChildren<Button>(true).First(b => b.Tone == Tone.Confirm).Sends(window, nameof(MessageWindow.Close));
}
