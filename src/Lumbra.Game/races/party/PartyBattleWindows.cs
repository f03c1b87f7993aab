/*
 * Builds every window of the party race up front and stores each where its user looks for it: most
 * on the mode manager, the two stamps on the bingo card. Buttons and finished tweens call back by
 * method name, so control returns to the mode manager through the handlers registered here. The
 * countdown leads into play, the menu and the purchase pause and resume it, a stamp ends the
 * player's race, and the result table offers the ways out. The sheet must already exist when Make
 * runs.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using C = Lumbra.Game.races.party.PartyBattleModeManager;

namespace Lumbra.Game.races.party;

/// <summary>
/// The party's windows: the 3-2-1 countdown, the two call stamps over the sheet (the stamp's landing ends the
/// player's race), the menu with its way out, a skill's purchase, not enough diamonds, and the result table.
/// </summary>
public static class PartyBattleWindows
{
    /// <summary>
    /// The opening tween's length, and so also the wait before checkEndBingoCard is called.
    /// </summary>
    const float StampTime = 0.9f;
    /// <summary>
    /// A step of 58 leaves 6 between rows 52 high. Place 1 stands at 214 and place 8 at 214 - 58 *
    /// 7 = -192, just clear of the buttons at -272.
    /// </summary>
    const float RowHeight = 58f, FirstRowY = 214f;
    // The tall table stands a little low, to leave room for the advert icons above its ribbon.
    const float ResultW = 450, ResultH = 660, ResultLower = 18, IconsAbove = 50;
    // The icons stand right of the race's title in the header.
    const float IconsRight = 50;

    public static void Make(Node root, C c, PartyBattleBlockManager manager)
    {
        c.countDownWindow = StageOverlays.Overlay(root, "CountDown", dim: true, out var count);
        c.countdownSprite = count.Sprite("countdown_3");
        // CountDownClose moves the mode from Title to Redy and pushes the block manager, so play
        // begins only once this window has finished.
        StageOverlays.Finish(c.countDownWindow, c, nameof(C.CountDownClose));
        // Count plays these by the step due: 1 is count3, 2 is count2, 3 is count1 and 4 is
        // countGo. Each step has its own source although three share one sound.
        c.count3 = StageOverlays.Sound(root, "se_count");
        c.count2 = StageOverlays.Sound(root, "se_count");
        c.count1 = StageOverlays.Sound(root, "se_count");
        c.countGo = StageOverlays.Sound(root, "se_count_go");
        // PartyBingoCard opens and closes both stamps by copying the sheet's bingoFlag and
        // missFlag to them each frame. The card must have been set by the scene's Sheet step, or
        // this line throws.
        manager.bingoCard!.bingo_effect = Stamp(root, c, "Bingo", "banner_bingo");
        manager.bingoCard.miss_effect = Stamp(root, c, "Miss", "banner_miss");
        c.menuWindow = Menu(root, c);
        c.buyItemWindow = Buy(root, c);
        c.diamondWindow = Diamonds(root);
        c.resultWindow = Result(root, c);
    }

    static MessageWindow Stamp(Node root, C c, string name, string picture)
    {
        var stamp = StageOverlays.Overlay(root, name, dim: false, out var body);
        // Lowers the picture from the screen's centre to about the middle of the card frame, which
        // stands at y -104.
        body.Transform.LocalPosition = new System.Numerics.Vector3(0, -110, 0);
        body.Sprite(picture);
        stamp.tweenTime = StampTime;
        stamp.openFinishMethodList.Add(new Kest.CallMethod(c.GameObject, nameof(C.checkEndBingoCard)));
        return stamp;
    }

    static MessageWindow Menu(Node root, C c)
    {
        // The body callback stays empty because Resume needs the window itself, which is not
        // assigned until Kit.Window returns; the contents are added afterwards.
        var window = Kit.Window(root, new("メニュー", "Menu"), (400, 320), _ => { });
        var body = new Node(window.window!).Child("Menu", (0, -12));
        body.Button(Tone.Confirm, new("つづける", "Resume"), (0, 50), (280, 68)).Sends(window, nameof(MessageWindow.Close));
        body.Button(Tone.Danger, new("やめてマップへ", "Quit to map"), (0, -40), (280, 68)).Sends(c, nameof(C.EndStageSelect));
        body.Label(new("やめると最下位になります", "Quitting counts as last place"), (0, -100), (340, 24), TextLook.OnPaper, 15);
        // Resume only closes the window; CloseMenu is what turns Stop back into Redy. It leaves a
        // race that reached its result behind the menu as it is.
        StageOverlays.Finish(window, c, nameof(C.CloseMenu));
        return window;
    }

    /// <summary>
    /// Press fills the title and price and sets Stop before opening this window. A paid purchase
    /// uses the skill and closes it, while a failed payment leaves it open. It shares CloseMenu
    /// with the menu, so play resumes whether or not something was bought.
    /// </summary>
    static MessageWindow Buy(Node root, C c)
    {
        var window = Kit.Window(root, new("アイテム", "Item"), (420, 380), body =>
        {
            c.buyTitle = NewStageScene.Value(body, (0, 100), (340, 34), TextLook.OnPaper, 26);
            body.Sprite("diamond", (-30, 10), (36, 36));
            c.buyDescription = NewStageScene.Value(body, (20, 10), (80, 34), TextLook.OnPaper, 26);
            body.Button(Tone.Gold, new("かう", "Buy"), (0, -100), (220, 68)).Sends(c, nameof(C.BuySkill));
        });
        StageOverlays.Finish(window, c, nameof(C.CloseMenu));
        return window;
    }

    /// <summary>
    /// Has no finish handler on purpose of the flow: the purchase window is still open behind it
    /// and keeps the race in Stop, so closing this one must not resume play.
    /// </summary>
    static MessageWindow Diamonds(Node root)
    {
        var window = Kit.Window(root, new("ダイヤがたりません", "Not enough diamonds"), (420, 300), body =>
            body.Label(new("ダイヤがたりません。\nショップでダイヤを手に入れよう。", "You do not have enough diamonds.\nGet more in the shop."),
                (0, 30), (360, 110), TextLook.OnPaper, 20));
        new Node(window.window!).Child("Ok", (0, -100)).Button(Tone.Confirm, "OK", (0, 0), (200, 64)).Sends(window, nameof(MessageWindow.Close));
        return window;
    }

    static PartyResultWindow Result(Node root, C c)
    {
        // Assigned inside the body callback, so the code after Kit.Window relies on that callback
        // having run before the call returns.
        PartyResultWindow? table = null;
        var window = Kit.Window(root, new("けっか", "Result"), (ResultW, ResultH), body =>
        {
            table = body.GameObject.AddComponent<PartyResultWindow>();
            // Rows are added from first to last place, matching the manager's lookup of place p as
            // row p - 1.
            for (var place = 1; place <= C.Places; place++) table.indexList.Add(Row(body, place));
            var retry = body.Button(Tone.Confirm, new("リトライ", "Retry"), (-104, -272), (190, 66)).Sends(c, nameof(C.Retry));
            var back = body.Button(Tone.Second, new("マップへ", "Map"), (104, -272), (190, 66)).Sends(c, nameof(C.StageBack));
            foreach (var b in new[] { retry, back })
            {
                // Both buttons start hidden and are listed in resultEndButtonList; with no close
                // button on the window, they are its only ways out.
                b.GameObject.SetActive(false);
                c.resultEndButtonList.Add(b.GameObject);
            }
        }, closeButton: false);
        table!.window = window;
        window.window!.Transform.LocalPosition = new System.Numerics.Vector3(0, -ResultLower, 0);
        // The icons' height comes to 330 - 18 + 50 = 362, which is 50 above the lowered table's
        // top edge and level with the top bar at 364.
        var (row, icons) = RaceResultIcons.Make(window.GameObject, (IconsRight, ResultH / 2 - ResultLower + IconsAbove), c.adIconRewardTopList, window.tweenInvisibleObjects);
        // The row stands on the top bar's title, which the result's own title repeats.
        Lumbra.Game.stage.result.ResultAdIcons.Covers(row, icons, root, "TopBar/Label Coin Party");
        window.openFinishMethodList.Add(new Kest.CallMethod(table.GameObject, nameof(PartyResultWindow.OpenFinish)));
        return table;
    }

    /// <summary>
    /// The holder keeps what belongs to the place: background, badge, coin and prize. The "Player"
    /// child keeps what belongs to whoever takes it: highlight, avatar, flag and name. The avatar
    /// and flag start disabled, so an untaken place shows no face.
    /// </summary>
    static PartyResultIndex Row(Node body, int place)
    {
        var holder = body.Child("Place " + place, (0, FirstRowY - RowHeight * (place - 1)));
        holder.Sprite("list_row", size: (410, 52)).Depth = 1;
        holder.Sprite("party_rank_" + place, (-176, 0), (44, 44)).Depth = 3;
        holder.Sprite("coin", (122, 0), (26, 26)).Depth = 3;
        var node = holder.Child("Player");
        var row = node.GameObject.AddComponent<PartyResultIndex>();
        row.rank = place;
        var me = node.Sprite("party_row_me", size: (410, 54));
        me.Depth = 2;
        row.myflag = me.GameObject;
        me.GameObject.SetActive(false);
        row.avatar = node.Sprite(PartyArt.DefaultAvatar, (-122, 2), (44, 44));
        row.avatar.Depth = 3;
        row.avatar.Enabled = false;
        row.flag = node.Sprite("flag_world", (-100, -14), (24, 16));
        // The flag overlaps the avatar's lower right corner, so it needs the higher depth.
        row.flag.Depth = 4;
        row.flag.Enabled = false;
        row.username = node.Label("", (-10, 0), (150, 26), TextLook.OnPaper, 17);
        row.username.Depth = 3;
        row.username.Alignment = TextAlignment.Left;
        row.getCoin = holder.Label("", (170, 0), (62, 28), TextLook.OnPaper, 20);
        row.getCoin.Depth = 3;
        return row;
    }
}
