/*
 * Builds the battle screen as a tree of nodes and hands the parts that change during play to the
 * objects that run the race. Build makes the controller and the score first, then the sheets,
 * whose manager the history balls and the bingo button need, then the bars, and last the windows
 * and the result panel. The helpers store sprites and game objects in fields of the controller,
 * the sheet manager and the header, through which the race changes what is shown. Buttons work the
 * other way: Tap sends a named message to the controller or the sheet manager.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The battle screen: a park behind a wooden top bar with the race figures (or the board of all numbers) and the
/// menu button; the six history balls with the ball timer; the sheet; the gear; the skill buttons and the bingo
/// button; and a bottom bar with the skill gauge and the balls left of the allowance.
/// </summary>
public static class BattleScene
{
    static readonly (float x, float y) TopBarAt = (0, 364), BottomBarAt = (0, -368);
    static readonly (float w, float h) BarSize = (500, 112);
    static readonly (float x, float y) MenuAt = (206, 4), ToggleAt = (142, 4);
    /// <summary>
    /// DigitSize is for the top bar's figures, SmallDigit for the count badge on a skill button.
    /// </summary>
    static readonly Vector2 DigitSize = new(17, 25), SmallDigit = new(14, 21);
    // The current ball rests at (-176, 268) after dropping in; its holder puts the drop's end there.
    static readonly Vector3 BallHolderAt = new(-176 + 91.6f, 268 - 93, 0);
    /// <summary>
    /// One x for each of the five balls before the current one, 50 apart; with balls 44 across that
    /// leaves a gap of 6.
    /// </summary>
    static readonly float[] OlderBallX = [-104, -54, -4, 46, 96];
    const float OlderBallY = 262;
    /// <summary>
    /// Despite its name SkillsY is a full position, that of the row's node; SkillX counts from it,
    /// while BingoAt counts from the root. The row runs from -192 - 31 = -223 to 128 + 95 = 223, so
    /// it stays centred.
    /// </summary>
    static readonly (float x, float y) SkillsY = (0, -300), BingoAt = (128, -300);
    static readonly float[] SkillX = [-192, -122, -52];
    const float BallArt = 96;
    const int TopBarDepth = 10;
    static readonly Vector2 BallDigit = new(26, 38);

    public static void Build(Scene scene)
    {
        var root = core.RaceScene.Root<BattleModeManager>(BattleModeManager.SceneName, "bg_4_2", out var controller);
        var score = root.GameObject.AddComponent<Score>();
        controller.score = score;
        // Must come before History and Skills, which write into this manager or send messages to
        // it.
        var manager = BattleSheetView.Make(root, controller, score);
        controller.headerManager = TopBar(root, controller);
        // The controller and the sheet manager share one header, so both write to the same
        // figures.
        manager.headerManager = controller.headerManager;
        History(root, manager);
        Skills(root, controller, manager);
        BottomBar(root, controller);
        BattleWindows.Make(root, controller);
        BattleResultPanel.Make(root, controller);
    }

    static HeaderManager TopBar(Node root, BattleModeManager c)
    {
        var bar = root.Child("TopBar", TopBarAt);
        // Over the history balls, so that a new ball drops in from behind the bar.
        bar.GameObject.AddComponent<Panel>().Depth = TopBarDepth;
        bar.Sprite("stage_bar", size: BarSize);
        var header = bar.GameObject.AddComponent<HeaderManager>();
        header.battlemodemanager = c;

        var figures = bar.Child("Figures");
        // The three figures hang under one node, so the header can handle them as a group; the
        // toggle and the menu button stay outside it.
        header.dataile = figures.GameObject;
        Figure(figures, -178, "icon_flag", new("のこり", "Left"), out header.bingoleftNum10, out header.bingoleftNum1);
        Figure(figures, -70, "icon_players", new("にんずう", "Players"), out header.peopleNum10, out header.peopleNum1);
        var cards = Figure(figures, 38, "icon_cards", new("カード", "Cards"), out header.bingoCard10, out header.bingoCard1);
        // Figure makes two digits only, but a crowd holds from 40 x 2.9 = 116 to 99 x 3.5 = 346
        // cards, so this figure gets a hundreds digit. At x 8 it would overlap the tens at 18, as
        // a digit is 17 wide; the next two lines therefore move the tens to 27 and the units to
        // 45. Their y of -10 repeats Digit's default.
        header.bingoCard100 = Digit(cards, 8, DigitSize);
        header.bingoCard10.Transform.LocalPosition = new Vector3(27, -10, 0);
        header.bingoCard1.Transform.LocalPosition = new Vector3(45, -10, 0);

        core.RaceHeaderView.Toggle(bar, ToggleAt, header);

        var menu = bar.Child("Menu", MenuAt);
        Tap(menu.Sprite("button_round_blue", size: (48, 48)), c, nameof(BattleModeManager.Stop));
        menu.Sprite("icon_pause");
        return header;
    }

    /// <summary>
    /// Makes one captioned figure with an icon and two digits, and returns its node so that the
    /// caller can add more to it, as TopBar does for the cards.
    /// </summary>
    static Node Figure(Node panel, float x, string icon, Text caption, out SpriteView tens, out SpriteView units)
    {
        var node = panel.Child("Figure " + caption.English, (x, 0));
        node.Sprite("mission_slot", (12, 0), (102, 70));
        node.Sprite(icon, (-26, -8), (30, 30));
        node.Label(caption, (12, 20), (96, 20), TextLook.OnPaper, 15).Color = Color.FromHex("#a2754a");
        tens = Digit(node, 18, DigitSize);
        units = Digit(node, 36, DigitSize);
        return node;
    }

    /// <summary>
    /// Every digit starts as a 0 sprite; a number is shown later by changing its SpriteName, as
    /// Digits does. The default y suits the top bar's figures, so balls and badges pass their own.
    /// </summary>
    static SpriteView Digit(Node parent, float x, Vector2 size, float y = -10)
    {
        var digit = parent.Sprite("n_num_0", (x, y));
        digit.Size = size;
        return digit;
    }

    /// <summary>
    /// Fills ballManagers in the order of the pool's record: index 0 is the current ball, 1 to 5
    /// the older ones. The array must already have room for six.
    /// </summary>
    static void History(Node root, BattleBlockManager manager)
    {
        // The holder sits at (-84.4, 175), and Ball1's offset of (-91.6, 93) brings the ball to
        // (-176, 268). Change the offset and the holder together, or the ball no longer rests
        // there.
        var holder = root.Child("BallHolder", (BallHolderAt.X, BallHolderAt.Y));
        manager.ballManagers[0] = Ball(holder, "Ball1", (-91.6f, 93f), 72);
        var meter = root.Sprite("meter_2", (-176, 251));
        meter.Size = new Vector2(96, 96);
        meter.Type = SpriteDrawType.Filled;
        meter.FillMethod = FillMethod.Radial360;
        meter.FillOrigin = 2;
        manager.timerMetar = meter;
        var older = root.Child("OlderBalls");
        // Names count from 1 and the current ball has taken Ball1, so i = 0 gives index 1 and the
        // name Ball2.
        for (var i = 0; i < OlderBallX.Length; i++) manager.ballManagers[i + 1] = Ball(older, "Ball" + (i + 2), (OlderBallX[i], OlderBallY), 44);
    }

    // A history ball in the units of the ball art (96 across), scaled to its size on the screen.
    static BattleBallManager Ball(Node parent, string name, (float x, float y) at, float size)
    {
        var node = parent.Child(name, at);
        // The current ball gets 72 / 96 = 0.75 and an older one 44 / 96, about 0.46. Offsets
        // inside the node shrink too: the -17 below becomes -12.75 on the current ball.
        var share = size / BallArt;
        node.Transform.LocalScale = new Vector3(share, share, 1);
        var ball = node.GameObject.AddComponent<BattleBallManager>();
        ball.backGround = node.Sprite("hist_window_blue", (0, -17), (BallArt, BallArt));
        ball.backGround.Type = SpriteDrawType.Simple;
        // Both digits start at x 0 and are not spread here; their y matches the background's, so
        // the three must move together.
        ball.num1 = Digit(node, 0, BallDigit, -17);
        ball.num10 = Digit(node, 0, BallDigit, -17);
        return ball;
    }

    static void Skills(Node root, BattleModeManager c, BattleBlockManager manager)
    {
        var row = root.Child("Skills", SkillsY);
        Skill(row, SkillX[0], "skill_1_on", RaceSkillPrice.Free, c.freeButton, c, nameof(BattleModeManager.FreeSkill));
        // The sprite numbers don't follow the places: Search, in the middle, uses skill_3_on and
        // Time uses skill_2_on.
        Skill(row, SkillX[1], "skill_3_on", RaceSkillPrice.Search, c.searchButton, c, nameof(BattleModeManager.SearchSkill));
        Skill(row, SkillX[2], "skill_2_on", RaceSkillPrice.Time, c.timeButton, c, nameof(BattleModeManager.TimeSkill));
        var bingo = root.Sprite("button_bingo", BingoAt, (190, 78));
        bingo.Type = SpriteDrawType.Simple;
        // This message goes to the sheet manager, not to the controller as the skill buttons'
        // messages do.
        Tap(bingo, manager, nameof(BattleBlockManager.Bingo));
    }

    /// <summary>
    /// Fills the controller's existing button object in place, so that object must be there before
    /// the screen is built. The price is written into its label once, here, and doesn't follow a
    /// later change.
    /// </summary>
    static void Skill(Node row, float x, string sprite, int price, BattleModeManager.SkillButton button, BattleModeManager c, string method)
    {
        var node = row.Child(sprite, (x, 0));
        button.sprite = Tap(node.Sprite(sprite, size: (62, 62)), c, method);
        button.sprite.Type = SpriteDrawType.Simple;
        var count = node.Child("Count", (22, -22));
        count.Sprite("badge", size: (28, 28));
        button.numLabel = Digit(count, 0, SmallDigit, 0);
        button.numLabel.Color = Color.White;
        // The count badge and the price tag are separate objects, so each can be shown or hidden
        // by itself; both are left on here.
        button.numobj = count.GameObject;
        var tag = node.Child("Price", (0, -36));
        tag.Sprite("counter_pill", size: (58, 24));
        tag.Sprite("diamond", (-14, 0), (18, 18)).Type = SpriteDrawType.Simple;
        tag.Label(Numerals.Of(price), (10, 0), (26, 20), TextLook.OnPaper, 16);
        button.diamondNumobj = tag.GameObject;
    }

    static void BottomBar(Node root, BattleModeManager c)
    {
        var bar = root.Child("BottomBar", BottomBarAt);
        bar.Sprite("stage_bar", size: (BarSize.w, 112)).Depth = -1;
        bar.Label(new("スキル", "Skill"), (-186, -2), (80, 24), TextLook.OnColour, 18);
        bar.Sprite("skill_gauge_back", (-50, -2), (180, 24));
        // The gauge shares its backing's centre and is 4 smaller each way, which leaves a rim of 2
        // all round. It fills horizontally and starts empty.
        c.skillGauge = bar.Sprite("skill_gauge", (-50, -2), (176, 20));
        c.skillGauge.Type = SpriteDrawType.Filled;
        c.skillGauge.FillMethod = FillMethod.Horizontal;
        c.skillGauge.FillAmount = 0;

        var balls = bar.Child("Balls", (151, 8));
        c.last = balls.GameObject;
        (c.lastNum10, c.lastNum1, c.maxNum10, c.maxNum1) = NewStageScene.Balls(balls);
    }

    /// <summary>Makes a sprite a button that squashes and sends one message to the target.</summary>
    public static SpriteView Tap(SpriteView view, Behaviour target, string method) => NewStageScene.Tap(view, target, method);
}
