/*
 * Builds the header's node tree in code and stores its labels, sprites and buttons in the fields
 * of the Header component, which then updates them. Make adds the Header first, because the
 * helpers that follow write into it, and Windows comes last because it looks up the LevelUpManager
 * that Level adds. MakeBar takes a shorter path through Board, Lives and Money. Buttons reach the
 * header by method name through touch messages, so their handlers are methods of Header.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The header as the map and the cage show it: a wooden bar with the level, the heart row and its timer, coins and
/// diamonds; a strip of stars, tickets and dogs below it; and a column of round buttons on the right.
/// </summary>
public static class HeaderView
{
    static readonly Color Wood = Color.FromHex("#c98a4b");
    static readonly Color WoodEdge = Color.FromHex("#8a5a2b");
    /// <summary>
    /// Heights count upward from the middle of the screen, so the bar reaches from 400 down to 316
    /// and its edge strip goes on to 310.
    /// </summary>
    const float BarTop = 400f;
    const float BarHeight = 84f;
    /// <summary>
    /// Shrinks the whole coin and diamond counters, so offsets given inside them shrink too: a
    /// badge at -50 sits 35 units left of the counter's middle.
    /// </summary>
    const float CounterScale = 0.7f;
    const float RoundSize = 60f;
    const float SmallText = 18f;

    public static Header Make(Node root)
    {
        var bar = root.Child("Header");
        var panel = bar.GameObject.AddComponent<Panel>();
        // A depth 100 below the windows keeps the header behind any window that opens.
        panel.Depth = Look.WindowDepth - 100;
        var header = bar.GameObject.AddComponent<Header>();
        Board(bar);
        Level(bar, header);
        Lives(bar, header);
        Money(bar, header);
        Strip(bar, header);
        Column(bar, header);
        Windows(root, header);
        return header;
    }

    /// <summary>The wooden bar with only the lives and the money, for a screen whose header is a reduced one.</summary>
    public static T MakeBar<T>(Node root) where T : Header, new()
    {
        // Fields filled by Level, Strip, Column and Windows stay null on this header, and there is
        // no LevelUpManager on its object. Code that works on a reduced header has to allow for
        // that.
        var bar = root.Child("Header");
        bar.GameObject.AddComponent<Panel>().Depth = Look.WindowDepth - 100;
        var header = bar.GameObject.AddComponent<T>();
        Board(bar);
        Lives(bar, header);
        Money(bar, header);
        return header;
    }

    static void Board(Node bar)
    {
        // A piece is placed by its centre, hence half the height: 400 - 42 = 358.
        var wood = bar.Child("Wood", (0, BarTop - BarHeight / 2)).GameObject.AddComponent<Fill>();
        wood.Size = new Vector2(Look.Everywhere, BarHeight);
        wood.Color = Wood;
        wood.GameObject.AddComponent<BoxCollider>().Size = wood.Size;
        // The strip is 6 high, so a centre 3 below the wood's lower side makes the two touch
        // without overlap.
        var edge = bar.Child("Edge", (0, BarTop - BarHeight - 3)).GameObject.AddComponent<Fill>();
        edge.Size = new Vector2(Look.Everywhere, 6);
        edge.Color = WoodEdge;
    }

    /// <summary>
    /// Adds the level badge with its star bar. The "1" is only a first text, since LevelMeter.Init
    /// writes the saved level over it.
    /// </summary>
    static void Level(Node bar, Header header)
    {
        var badge = bar.Child("Level", (-204, 362));
        badge.Sprite("level_badge", size: (62, 62));
        badge.Label("Lv", (0, 16), (40, 18), TextLook.OnColour, 14f);
        var meter = badge.GameObject.AddComponent<LevelMeter>();
        meter.levelNumLabel = badge.Label("1", (0, -6), (54, 30), TextLook.OnColour, 26f);
        var back = badge.Sprite("progress_back", (0, -40), (60, 12));
        meter.levelMeter = new Node(back.GameObject).Sprite("progress_fill", size: (56, 8));
        // LevelMeter shows progress by setting FillAmount from 0 to 1, so the sprite must be of
        // the filled type. At 56 by 8 inside a back of 60 by 12 it leaves a rim of 2.
        meter.levelMeter.Type = SpriteDrawType.Filled;
        // Lies on top of the bar, where LevelMeter writes "MAX" at the top level and clears the
        // text otherwise.
        meter.levelMaxLabel = badge.Label("", (0, -40), (60, 16), TextLook.OnColour, 14f);
        header.GameObject.AddComponent<LevelUpManager>();
    }

    /// <summary>
    /// Adds the lives pill, a single tap target that also holds the counted heart, the row of
    /// hearts and their sparks.
    /// </summary>
    static void Lives(Node bar, Header header)
    {
        var pill = bar.Child("Lives", (-90, 372));
        pill.Sprite("counter_pill", size: (176, 40));
        pill.GameObject.AddComponent<BoxCollider>().Size = new Vector2(176, 44);
        Tap(pill.GameObject, header, nameof(Header.OpenLives));
        header.heartSprite = pill.Sprite(Shown.Art("life"), (-68, 0));
        header.heartSprite.Size = new Vector2(34, 32);
        // Sits on the heart icon. Header.UpdateLife empties it while free play runs, when the icon
        // changes as well.
        header.heartLabel = pill.Label("5", (-68, 1), (30, 24), TextLook.OnColour, 16f);
        var row = pill.Child("Hearts").GameObject.AddComponent<Heart>();
        // Five hearts from x -38 in steps of 27 end at 70. With half a heart's width of 13 that is
        // 83, just inside the pill's half width of 88.
        row.spacing = 27f;
        // This frame and the life sprite below are templates that Heart.Start copies and then
        // hides. Heart builds no row if either is null when it starts. The copies go under the
        // templates' parent, the pill, so that the spark positions share its coordinates.
        row.heartFrame = pill.Sprite(Shown.Art("heart_frame"), (-38, 0));
        row.heartFrame.Size = new Vector2(26, 24);
        row.heartBase = pill.Sprite(Shown.Art("life"), (-38, 0));
        row.heartBase.Size = new Vector2(26, 24);
        row.heartFree = pill.Sprite("paw", (-38, -14));
        row.heartFree.Size = new Vector2(16, 16);
        row.heartLoopParticle = HeartSparks.Trail(pill);
        row.heartParticle = HeartSparks.Landing(pill);
        row.buyHeartParticle = HeartSparks.Landing(pill.Child("Bought", (-38, 0)));
        header.timerLabel = bar.Label("FULL", (-90, 336), (120, 24), TextLook.OnColour, SmallText, WoodEdge);
        header.lifePointBuyButton = pill.GameObject;
    }

    /// <summary>
    /// Adds the coin and diamond counters, each opening its own shop window.
    /// </summary>
    static void Money(Node bar, Header header)
    {
        var coins = bar.Counter("coin", (52, 372), 0).Sends(header, nameof(Header.OpenCoinShopWindow));
        coins.Transform.LocalScale = new Vector3(CounterScale, CounterScale, 1);
        header.coinNum = coins.Number;
        header.coinButton = coins.Plus;
        header.coinSaleSprite = new Node(coins.GameObject).Badge((-50, 22), 1).GameObject;
        var diamonds = bar.Counter("diamond", (168, 372), 0).Sends(header, nameof(Header.OpenDiamondShopWindow));
        diamonds.Transform.LocalScale = new Vector3(CounterScale, CounterScale, 1);
        header.diamondNum = diamonds.Number;
        // Takes turns with the real number: Header.UpdateDiamond shows this label while a price is
        // pending and the other one when none is.
        header.diamondNumDummy = new Node(diamonds.GameObject).Label("", (8, 0), (70, 32), TextLook.OnPaper, Look.BodyText);
        header.diamondNumDummy.Alignment = TextAlignment.Right;
        header.saleSprite = new Node(diamonds.GameObject).Badge((-50, 22), 1).GameObject;
    }

    static void Strip(Node bar, Header header)
    {
        header.starNum = Small(bar, "star_on", (24, 296));
        header.ticketNum = Small(bar, "ticket", (110, 296));
        // Small returns only the label, so its parent leads back to the ticket's pill. The offset
        // counts from there: (110 - 24, 296 - 9) puts the free tickets at (86, 287).
        header.freeticketNum = new Node(header.ticketNum.Transform.Parent!.GameObject).Label("", (-24, -9), (30, 18), TextLook.OnColour, 14f);
        header.catNum = Small(bar, "paw", (196, 296));
        var vip = bar.Child("VIP", (-66, 296));
        header.vipButton = vip.Button(Tone.Gold, "VIP", size: (72, 44)).GameObject;
        // Shares its place with the VIP button. Header.UpdateVip shows the time while some remains
        // and the button once it has run out.
        header.vipTimerObj = vip.Child("Time").GameObject;
        Node time = header.vipTimerObj;
        time.Sprite("counter_pill", size: (100, 32));
        header.vipIcon = time.Sprite(Shown.Art("icon_vipcard_1"), (-44, 0));
        header.vipIcon.Size = new Vector2(36, 26);
        header.vipTimer = time.Label("", (12, 0), (70, 26), TextLook.OnPaper, SmallText);
        var sale = bar.Child("Sale", (-150, 296));
        header.saleButton = sale.Button(Tone.Danger, new("セール", "Sale"), size: (84, 44)).Sends(header, nameof(Header.OpenSaleWindow)).GameObject;
        // Being a child of the button, the countdown disappears with it when the first-play timer
        // ends.
        header.saleTimerLabel = new Node(header.saleButton).Label("", (0, -30), (96, 20), TextLook.OnColour, 14f);
    }

    /// <summary>
    /// Makes one pill of the strip with its icon and returns the number label, the part the header
    /// writes to.
    /// </summary>
    static Label Small(Node bar, string icon, (float x, float y) at)
    {
        var node = bar.Child("Strip " + icon, at);
        node.Sprite("counter_pill", size: (84, 30));
        node.Sprite(icon, (-34, 0)).Size = new Vector2(28, 28);
        var label = node.Label("0", (6, 0), (50, 24), TextLook.OnPaper, SmallText);
        label.Alignment = TextAlignment.Right;
        return label;
    }

    /// <summary>
    /// Stacks the round buttons 70 apart, from 232 down to -48, which leaves gaps of 10 between
    /// discs of 60.
    /// </summary>
    static void Column(Node bar, Header header)
    {
        header.sceneMoveButton = Round(bar, header, Shown.Art("go_home"), (206, 232), nameof(Header.PlaySpecialAd), out var moveFace);
        header.sceneMoveButtonSprite = moveFace;
        // The yard and map pictures are buttons of their own with a caption drawn in: shown whole, not shrunk into a disc.
        header.sceneMoveButton.GetComponent<SpriteView>()!.Enabled = false;
        // Only the picture grows. The tap area keeps the 60 by 60 that Round gave the collider.
        moveFace.Size = SceneMoveSize;
        header.SceneMoveButtonMessage = header.sceneMoveButton.GetComponent<TouchMessage>();
        // Round always wires a method, but this button changes scene instead. Its receiver is
        // removed and the scene name set in its place.
        header.SceneMoveButtonMessage!.sendObjects.Clear();
        header.SceneMoveButtonMessage.nextSceneName = Header.CageScene;
        header.fingerSprite = new Node(header.sceneMoveButton).Sprite("tutorial_finger", (-44, -10)).GameObject;
        header.shopButton = Round(bar, header, "gift", (206, 162), nameof(Header.OpenShopWindow), out _);
        header.furnitureShopButton = Round(bar, header, "paw", (206, 92), nameof(Header.OpenFurnitureShopWindow), out _);
        header.difficultButton = Round(bar, header, Shown.Art("bt_switch_hard"), (206, 22), nameof(Header.SetDifficultWorld), out var hardFace);
        header.difficultButtonSprite = hardFace;
        header.difficultButtonLevelLockSprite = new Node(header.difficultButton).Sprite("lock", (18, -18)).GameObject;
        header.helpButton = Round(bar, header, "icon_help", (206, -48), nameof(Header.OpenHelp), out _);
    }

    static readonly Vector2 SceneMoveSize = new(64, 66);

    /// <summary>
    /// Makes a round button with its tap area, message and press effect. The face is handed back
    /// separately so that a caller can resize it or swap its picture, as the scene and hard map
    /// buttons need.
    /// </summary>
    static GameObject Round(Node bar, Header header, string icon, (float x, float y) at, string method, out SpriteView face)
    {
        var go = bar.Child("Round " + icon, at).GameObject;
        var back = go.AddComponent<SpriteView>();
        back.SpriteName = "button_round_blue";
        back.Size = new Vector2(RoundSize, RoundSize);
        go.AddComponent<BoxCollider>().Size = back.Size;
        Tap(go, header, method);
        go.AddComponent<PressSquash>();
        face = new Node(go).Sprite(icon);
        face.Size = new Vector2(36, 36);
        face.Depth = 1;
        return go;
    }

    static void Tap(GameObject go, Header header, string method)
    {
        var tap = go.AddComponent<TouchMessage>();
        // The message carries the method as text, so a missing handler would otherwise show up
        // only at a tap. The check looks at Header itself, so a method declared only in a subclass
        // passed to MakeBar is reported too.
        if (!Messages.HasMethod(typeof(Header), method)) Diagnostics.Fault($"{go.Name} sends {method}, which the header does not have.");
        tap.sendObjects.Add(new TouchMessage.SendObject(header.GameObject, method, ""));
    }

    /// <summary>
    /// Makes the windows under the root instead of the bar, so they don't go inactive with the
    /// header's own object.
    /// </summary>
    static void Windows(Node root, Header header)
    {
        header.levelShortageWindow = Kit.Window(root, new("おしらせ", "Notice"), (400, 280), body =>
            body.Button(Tone.Confirm, "OK", (0, -70), (180, 64)).Sends(header, nameof(Header.CloseLevelShortage)));
        // The text starts empty and is kept in textMesh, so the message can be written when the
        // window is needed.
        header.levelShortageWindow.textMesh = new Node(header.levelShortageWindow.window!).Label("", (0, 20), (340, 80));
        header.helpManager = HelpView.Make(root, HelpPages.MapHelp, HelpPages.MapSeenKey);
        header.noLifeWindow = NoLifeView.Make(root, header);
        header.saleWindow = SaleWindowView.Make(root, header);
        // Left off: the first-play sale runs for a new player's whole first day, and a popup over every newly
        // opened stage's ready window would stand between the player and each next play. The header's Sale
        // button, shown with its countdown while the sale runs, opens it.
        header.saleWindowOpenFlag = false;
        // Relies on Level having run, since that is where the LevelUpManager is added to the
        // header.
        LevelView.Make(root, header.GetComponent<LevelUpManager>()!);
        // Comes last, when the header already holds the controls and windows made above.
        economy.EconomyWiring.Make(root, header);
    }

}
