/*
 * Lays out the challenge's map entry and panel and wires them to one ChallengeInfo. Make creates
 * that component first, since the builders store their labels, sprites and buttons in its fields
 * and send button presses to its methods by name. The panel's body must be built before the
 * profile windows are attached, because it creates rankingbase, the template row that receives
 * them. After this the view does nothing more: ChallengeInfo fills in the texts, clones ranking
 * rows and markers, and switches the locks.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.platform.ads.video;
using Lumbra.Game.shell;

namespace Lumbra.Game.challenge;

/// <summary>
/// The challenge on the map: its entry in the bottom bar and the panel it opens, with the time left, the week's
/// ranking, the player's own row, the start-sheet conditions, the price, Play, the video free play and the way to
/// the trophy shelf; then the lottery, the shelf and the profile of a ranked player.
/// </summary>
public static class ChallengePanelView
{
    const float EntrySize = 64f;
    static readonly (float w, float h) PanelSize = (450, 740);
    // Three ranking rows show at a time and the rest scroll, so the own row, the goals, the price and the buttons
    // all stand on the paper above its bottom edge.
    const float ListY = 157f, ListHeight = 202f, RowHeight = 62f, RowWidth = 402f;
    /// <summary>
    /// The bars are centred on BarsX, so with a width of 280 they reach from -96 to 184.
    /// </summary>
    const float OwnY = -6f, MarkersY = -104f, BarsX = 44f, PlayY = -222f, ButtonsY = -296f;
    // The panel's small captions: the column heads, the section titles and the bars' names, kept readable beside the rows.
    const float HeadText = 18f, SectionText = 19f, BarText = 17f, OwnRankText = 17f;

    public static ChallengeInfo Make(Node root, Node controls, StageSelectManager map)
    {
        var holder = root.Child("Challenge");
        var info = holder.GameObject.AddComponent<ChallengeInfo>();
        info.header = map.header;
        Entry(MapEntries.Slot(controls, MapEntry.Challenge), info);
        // Panel fills the info's fields while the window is made, and the lines below already use
        // rankingbase.
        info.window = Kit.Window(root, new("チャレンジ", "Challenge"), PanelSize, body => Panel(body, info));
        // The profile stands above the panel that opens it.
        var profile = ProfileWindows.Make(root, out var page, out var error);
        (info.rankingbase!.profile, info.rankingbase.profileWindow, info.rankingbase.errorWindow) = (page, profile, error);
        // The only link from the closed panel to the lottery: Play closes the window, and this
        // call then lets CloseDialog start the draw.
        info.window.closeFinishMethodList.Add(new Kest.CallMethod(info.GameObject, nameof(ChallengeInfo.CloseDialog), ""));
        info.coinWindow = ShortWindow(root, info);
        info.tropyManager = economy.TrophyShelfView.Make(root);
        info.roulette = LotteryView.Make(root);
        return info;
    }

    static void Entry(Node slot, ChallengeInfo info)
    {
        var node = slot.Child("bt_challenge", (0, 8));
        node.Sprite("bt_challenge", size: (EntrySize, EntrySize)).Depth = 1;
        // As large as the picture, so the label below it does not react to touches.
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(EntrySize, EntrySize);
        node.GameObject.AddComponent<PressSquash>();
        // The message goes to OpenPanel, which does not test the lock: the sign is only a picture,
        // and a locked entry still opens the panel.
        node.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(info.GameObject, nameof(ChallengeInfo.OpenPanel), ""));
        slot.Label(new("チャレンジ", "Challenge"), (0, -30), (96, 22), TextLook.OnColour, 16);
        var lockMark = slot.Sprite("lock", (24, 26), (26, 26));
        lockMark.Depth = 3;
        info.eventButtonLockSprite = lockMark.GameObject;
        info.newLabel = ProfileParts.NewMark(slot, (-22, 36));
        // Hidden until ChallengeInfo.Start decides whether the mark is due.
        info.newLabel.SetActive(false);
    }

    static void Panel(Node body, ChallengeInfo info)
    {
        body.Sprite("counter_pill", (0, 306), (230, 42));
        // Empty until a reply supplies the time left.
        info.timeLimit = body.Label("", (0, 306), (210, 30), TextLook.OnPaper, 20);
        Heading(body, 272);
        // The list supplies the scrolling area only, hence the zero and the empty callback:
        // ChallengeInfo.Rows clones the rows from the template instead.
        var list = body.List((0, ListY), (410, ListHeight), RowHeight, 0, (_, _) => { });
        // 202 / 2 - 62 / 2 = 70 puts the row's top edge on the list's top edge. With blockOffsetY
        // at -70 the next rows stand at 0 and -70, so three rows and two gaps of 8 fill the height
        // exactly.
        var template = Row(list.GameObject, (0, ListHeight / 2 - RowHeight / 2), "list_row");
        var tap = template.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(template.GameObject, nameof(ChallengeRankingIndex.LoadProfile), ""));
        template.GameObject.AddComponent<BoxCollider>().Size = new Vector2(RowWidth, RowHeight);
        // Rows switches it on only while copying; otherwise an empty row would show.
        template.GameObject.SetActive(false);
        info.rankingbase = template;
        Own(body, info);
        Conditions(body, info);
        Price(body, info);
    }

    /// <summary>
    /// The x values follow the columns in Row, so a column that moves there has to move here too.
    /// </summary>
    static void Heading(Node body, float y)
    {
        foreach (var (text, x, w) in new (Text, float, float)[]
        {
            (new("順位", "Rank"), -168, 60), (new("なまえ", "Name"), -30, 150), (new("シート", "Sheet"), 112, 56), (new("秒", "Sec."), 168, 56),
        })
            body.Label(text, (x, y), (w, 26), TextLook.OnPaper, HeadText);
    }

    /// <summary>A ranking row: rank, avatar, name, flag, sheet and seconds.</summary>
    static ChallengeRankingIndex Row(Node parent, (float x, float y) at, string back)
    {
        // Shared by the ranking template and the player's own row, so a change of layout reaches
        // both; Own then adjusts its copy.
        var row = parent.Child("Row", at);
        var index = row.GameObject.AddComponent<ChallengeRankingIndex>();
        row.Sprite(back, size: (RowWidth, RowHeight));
        index.rankingLabel = ProfileParts.Plain(row, (-168, 0), (60, 30), 19);
        // The default avatar and the world flag hold the places until real ones are set.
        index.avatarIcon = row.Sprite(MyPage.AvatarSprite(MyPage.DefaultAvatar), (-116, 0), (46, 46));
        index.nameLabel = ProfileParts.Plain(row, (-20, 0), (128, 30), 17);
        index.countryIcon = row.Sprite("flag_world", (62, 0), (32, 22));
        index.countryIcon.Type = SpriteDrawType.Simple;
        index.sheetLabel = ProfileParts.Plain(row, (112, 0), (52, 30), 20);
        index.timeLabel = ProfileParts.Plain(row, (168, 0), (56, 30), 17);
        return index;
    }

    static void Own(Node body, ChallengeInfo info)
    {
        body.Label(new("あなたの記録", "Your record"), (0, OwnY + 44), (300, 26), TextLook.OnPaper, SectionText);
        // Built as a ranking row for its layout only; its parts are then handed to ChallengeInfo.
        var own = Row(body, (0, OwnY), "list_row");
        // Relies on Row creating the background before the other sprites: the first one found is
        // the one to tint.
        own.GameObject.GetComponentsInChildren<SpriteView>().First().Color = Color.FromHex("#ffe6a8");
        // The own place can read "out of range": it takes two lines, so the avatar and name step aside for it.
        Place(own.rankingLabel!, (-154, 0), (92, 54), OwnRankText);
        // Moved right from -116 and made smaller, to clear the widened rank label, which now ends
        // at -108.
        own.avatarIcon!.Transform.LocalPosition = new Vector3(-86, 0, 0);
        own.avatarIcon.Size = new Vector2(40, 40);
        // Narrower than in a ranking row, but the font size stays, since the label's own size is
        // passed back in.
        Place(own.nameLabel!, (-8, 0), (112, 30), own.nameLabel!.FontSize);
        (info.userRank, info.userAvatarIcon, info.userNameLabel, info.userCountryIcon, info.userScore, info.userTime) =
            (own.rankingLabel, own.avatarIcon, own.nameLabel, own.countryIcon, own.sheetLabel, own.timeLabel);
        // Removes the ranking component, not the row: its labels and sprites live on in the info's
        // fields, where Update and OwnStanding write to them.
        EngineObject.Destroy(own);
    }

    static void Place(Label label, (float x, float y) at, (float w, float h) size, float fontSize)
    {
        label.Transform.LocalPosition = new Vector3(at.x, at.y, 0);
        label.Size = new Vector2(size.w, size.h);
        label.FontSize = fontSize;
    }

    static void Conditions(Node body, ChallengeInfo info)
    {
        body.Label(new("スタートシートの条件", "Start sheet goals"), (0, MarkersY + 44), (360, 26), TextLook.OnPaper, SectionText);
        // The origin is the bars' left end, 44 - 140 = -96, so the 0 to 280 that InitConditions
        // uses as a marker's x falls exactly along the bars.
        var markers = body.Child("Markers", (BarsX - ChallengeInfo.conditionMax / 2, MarkersY));
        var marker = markers.Child("Marker");
        var condition = marker.GameObject.AddComponent<ChallengeCondition>();
        condition.starSprite = marker.Sprite("result_star_2", (0, -4), (26, 26));
        condition.starSprite.Type = SpriteDrawType.Simple;
        condition.numLabel = ProfileParts.Plain(marker, (0, 18), (48, 22), HeadText);
        // This marker is the template that InitConditions clones once per value and then hides.
        info.conditionsBase = condition;
        // Both bars are filled against the last condition value, so they share the markers' scale.
        info.playCountSlider = Bar(body, new("あそんだ回数", "Runs"), MarkersY - 30);
        info.arrivalSlider = Bar(body, new("最高シート", "Best sheet"), MarkersY - 56);
    }

    static SpriteView Bar(Node body, Text name, float y)
    {
        // The label is centred at -152 and 104 wide, so its right-aligned text ends at -100, just
        // short of the bar.
        body.Label(name, (BarsX - ChallengeInfo.conditionMax / 2 - 56, y), (104, 24), TextLook.OnPaper, BarText).Alignment = TextAlignment.Right;
        // Eight wider than the fill, which leaves a rim of 4 at each end.
        body.Sprite("progress_back", (BarsX, y), (ChallengeInfo.conditionMax + 8, 20));
        var fill = body.Sprite("progress_fill", (BarsX, y), (ChallengeInfo.conditionMax, 14));
        // A filled sprite shows the part given by FillAmount, from 0 to 1, so the bar grows
        // without being resized. It starts empty until InitConditions sets it.
        fill.Type = SpriteDrawType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return fill;
    }

    static void Price(Node body, ChallengeInfo info)
    {
        var price = body.Child("Price", (-110, PlayY + 4));
        // Coin, amount and VIP badge share one parent, so UpdatePrice can hide the whole price
        // through CoinObj.
        var coins = price.Child("Coins");
        coins.Sprite("coin", (-36, 0), (34, 34));
        // A placeholder until UpdatePrice writes the real price.
        info.coinLabel = coins.Label("x200", (16, 0), (76, 32), TextLook.OnPaper, 24);
        var vip = coins.Sprite("bt_vip", (0, 28), (50, 20));
        info.vipPriceIcon = vip.GameObject;
        info.CoinObj = coins.GameObject;
        // Used for both kinds of free entry. The two captions below stand on the same spot, which
        // works because UpdatePrice shows at most one of them.
        info.freeObjIcon = price.Label("FREE", (0, 14), (120, 34), TextLook.OnColour, 28, Color.FromHex("#cf7f12")).GameObject;
        info.freeObj = price.Label(new("きょうは無料！", "Free today!"), (0, -18), (170, 26), TextLook.OnPaper, 17).GameObject;
        info.movieFreeObj = price.Label(new("動画で無料！", "Free by video!"), (0, -18), (170, 26), TextLook.OnPaper, 17).GameObject;

        var play = body.Button(Tone.Play, new("あそぶ", "Play"), (98, PlayY), (196, 64)).Sends(info, nameof(ChallengeInfo.Play));
        info.button = play;
        // One collider under two names: Start disables it through collider when the player has no
        // stars, and the reply handlers switch it through playEventButtonCollider.
        info.collider = info.playEventButtonCollider = play.GameObject.GetComponent<BoxCollider>();
        var cover = new Node(play.GameObject).Sprite("lock", (0, 0), (40, 40));
        // Above the caption, or above the face when there is none, so the lock is not hidden
        // behind the button's text.
        cover.Depth = (play.CaptionLabel?.Depth ?? play.Face.Depth) + 2;
        info.playEventButtonLock = cover.GameObject;

        var shelf = body.Button(Tone.Second, new("トロフィー", "Trophies"), (-102, ButtonsY), (192, 52)).Sends(info, nameof(ChallengeInfo.OpenTrophies));
        new Node(shelf.GameObject).Sprite("trophy_gold", (-76, 2), (26, 26)).Depth = shelf.Face.Depth + 2;
        var video = body.Button(Tone.Gold, new("動画で無料", "Video: free"), (102, ButtonsY), (192, 52));
        // This button reports to its own component and not to ChallengeInfo, so the offer needs
        // the button's face and collider handed to it.
        var offer = video.GameObject.AddComponent<RewardVideoButtonChallenge>();
        offer.videoButton = video.Face;
        offer.buttonCollider = video.GameObject.GetComponent<BoxCollider>();
        video.Sends(offer, nameof(RewardVideoButtonChallenge.PlayVideo));
    }

    /// <summary>
    /// Opened by Play when the coins are short. Its button calls OpenCoinShop, which closes this
    /// window and the panel before the header's shop opens.
    /// </summary>
    static MessageWindow ShortWindow(Node root, ChallengeInfo info) => Kit.Window(root, new("コイン", "Coins"), (400, 300), body =>
    {
        body.Label(new("コインが足りないよ！", "Not enough coins!"), (0, 40), (360, 40), TextLook.OnPaper, 22);
        body.Button(Tone.Confirm, new("ショップへ", "To the shop"), (0, -60), (220, 64)).Sends(info, nameof(ChallengeInfo.OpenCoinShop));
    });
}
