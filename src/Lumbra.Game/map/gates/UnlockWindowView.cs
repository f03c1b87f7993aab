using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>
/// The gate's layouts: the lock over the ready window, the unlock window with one paper panel a way (its name, where
/// the player stands, and a button), the short popup of a refused way and the help of the wait.
/// </summary>
public static class UnlockWindowView
{
    static readonly (float w, float h) Size = (440, 700);
    static readonly (float w, float h) WaySize = (390, 110);
    const float TimeWayY = 250f, StrokeWayY = -150f;
    const int LockDepth = 30;

    /// <summary>The lock over a ready window's card and boosters; a tap on it opens the unlock window.</summary>
    public static void Lock(Node body, StageSelectManager map, (float x, float y) at, (float w, float h) size)
    {
        var node = body.Child("PlayLock", at);
        var shade = node.GameObject.AddComponent<Fill>();
        shade.Size = new Vector2(size.w, size.h);
        shade.Color = Color.FromHex("#3b2a1a").WithAlpha(0.55f);
        shade.Depth = LockDepth;
        map.playLockSprite = node.Sprite(MapArt.Art(MapArt.GateLock), (0, 90), (150, 150));
        map.playLockSprite.Depth = LockDepth + 1;
        // The hint sits on a dark band of its own, over the booster caption that the lock puts out of use.
        var band = node.Child("Hint", (0, -48)).GameObject.AddComponent<Fill>();
        band.Size = new Vector2(size.w, 48);
        band.Color = Color.FromHex("#3b2a1a").WithAlpha(0.9f);
        band.Depth = LockDepth + 1;
        var hint = node.Label(new("タップしてアンロック", "Tap to unlock"), (0, -48), (size.w - 20, 40), TextLook.OnColour, 24);
        hint.Depth = LockDepth + 2;
        map.playLockCollider = node.GameObject.AddComponent<BoxCollider>();
        map.playLockCollider.Size = shade.Size;
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(map.GameObject, nameof(StageSelectManager.OpenPlayLockWindow), ""));
        map.playLockParticle = MapPageScene.Burst(node);
        map.playLock = node.GameObject;
        node.GameObject.SetActive(false);
    }

    /// <summary>The unlock window and its two small helpers, closed.</summary>
    public static void Make(Node root, StageSelectManager map)
    {
        map.playLockWindow = Kit.Window(root, new("ステージをアンロック！", "Stage unlock！"), Size, window =>
        {
            var body = window.Child("Ways");
            map.unlockButtonObject = body.GameObject;
            map.unlockTimeObject = Way(body, TimeWayY, new("時間でアンロック", "Unlock time"), out map.unlockTimeTitleLabel, out map.unlockTimeLabel, map,
                nameof(StageSelectManager.StageUnlockTimeButton));
            var help = body.Child("Help", (WaySize.w / 2 - 30, TimeWayY + 26));
            Raise(help.Button(Tone.Second, "?", (0, 0), (48, 48)).Sends(map, nameof(StageSelectManager.OpenLockHelp)));
            map.unlockDiamondObject = Way(body, 125, new("ダイヤでアンロック", "Unlock Diamond"), out map.unlockDiamondTitleLabel, out map.unlockDiamondLabel, map,
                nameof(StageSelectManager.StageUnlockDiamondButton), "diamond");
            map.unlockStarObject = Way(body, -10, "", out map.unlockStarTitleLabel, out map.unlockStarLabel, map,
                nameof(StageSelectManager.StageUnlockStarButton), "star_on");
            map.unlockStrokeObject = Way(body, StrokeWayY, new("Battleでアンロック", "Unlock total times Battle"), out map.unlockStrokeTitleLabel,
                out map.unlockStrokeLabel, map, nameof(StageSelectManager.StageUnlockStrokeButton));
            // The invitation way stands in the races' row, and only where the server and the game both offer it.
            map.unlockFacebookObject = Way(body, StrokeWayY, new("友達招待でアンロック", "Unlock invitation"), out map.unlockFacebookTitleLabel,
                out map.unlockFacebookLabel, map, nameof(StageSelectManager.StageUnlockFacebookButton));
            map.unlockFacebookObject.SetActive(false);
            // The ticket's name and price; the window offers no ticket, so its panel stays put away.
            var ticket = body.Child("Way ticket", (0, StrokeWayY));
            ticket.Sprite("list_row", size: WaySize).Depth = 1;
            map.unlockTicketTitleLabel = ticket.Label(new("チケットでアンロック", "Unlock ticket"), (0, 28), (WaySize.w - 40, 30), TextLook.OnPaper, 20);
            map.unlockTicketLabel = ticket.Label(new("￥99", "＄0.99"), (0, -18), (170, 50), TextLook.OnPaper, 22);
            map.unlockTicketTitleLabel.Depth = map.unlockTicketLabel.Depth = 2;
            ticket.GameObject.SetActive(false);
            map.unlockBuyObject = Way(body, -212, "", out map.unlockSaleTitleLabel, out map.unlockSaleLabel, map, nameof(StageSelectManager.GotoSale));
            map.unlockSaleFrame = map.unlockBuyObject.GetComponentInChildren<SpriteView>();
            map.buyLockStageButton = map.unlockBuyObject.GetComponentInChildren<Button>()?.GetComponent<BoxCollider>();
            map.unlockBuyObject.SetActive(false);
        });
        map.unlockTitleLabel = map.playLockWindow.titleLabel;
        map.unlockBackground = map.playLockWindow.GameObject.GetComponentsInChildren<SpriteView>(includeInactive: true).FirstOrDefault(v => v.SpriteName == "window_frame");
        map.diamondItemInfoWindow = root.GameObject.GetComponentInChildren<economy.BuyDiamondWindow>(includeInactive: true);
        map.playLockTextWindow = MapWindows.Notice(root, new("アンロック", "Unlock"), "");
        Label? help = null;
        map.lockHelpWindow = Kit.Window(root, new("ヘルプ", "Help"), (440, 560), body => help = body.Label("", (0, 20), (390, 420), TextLook.OnPaper, 17));
        map.lockHelpWindow.textMesh = help;
        map.playLockAnimeFilter = MapScene.Filter(root);
    }

    // One way: a paper panel with its name on top, where the player stands on the left and a button on the right.
    static GameObject Way(Node body, float y, Text title, out Label name, out Label value, StageSelectManager map, string handler, string? icon = null)
    {
        var node = body.Child("Way " + title.English, (0, y));
        node.Sprite("list_row", size: WaySize).Depth = 1;
        name = node.Label(title, (-30, 28), (WaySize.w - 90, 30), TextLook.OnPaper, 20);
        name.Depth = 2;
        if (icon is not null) node.Sprite(icon, (-150, -18), (34, 34)).Depth = 2;
        value = node.Label("", (-70, -18), (170, 50), TextLook.OnPaper, 22);
        value.Depth = 2;
        Raise(node.Button(Tone.Confirm, new("アンロック", "Unlock"), (110, -18), (150, 56)).Sends(map, handler));
        return node.GameObject;
    }

    // A button on a way's paper draws over it.
    static void Raise(Button button)
    {
        button.Face.Depth = 3;
        if (button.CaptionLabel is { } caption) caption.Depth = 4;
    }
}
