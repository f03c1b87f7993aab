/*
 * Builds the object tree of the stage screen and ties it to the play. Build hangs a
 * NewStageModeManager on the root, then passes the root, that controller and the card's manager
 * from builder to builder. The builders store the views they make in fields of the controller or
 * the manager, through which the play reaches them; buttons go the other way and send a method by
 * name. Value and Tap keep no state and also serve the skill bar and the windows.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.card;

namespace Lumbra.Game.stage;

/// <summary>
/// The stage screen: a park behind a wooden top bar with the stage name, the three missions and the pause button;
/// the card in the middle; the skill buttons and the next-ball button under it; and a bottom bar with the skill
/// gauge, the ball on show and the balls left of the total.
/// </summary>
public static class NewStageScene
{
    /// <summary>
    /// Positions up here are root coordinates. A part hung on a bar needs the bar's own position
    /// taken off: missions at 340 on a bar at 364 land at -24.
    /// </summary>
    static readonly (float x, float y) TopBarAt = (0, 364), BottomBarAt = (0, -366);
    static readonly (float w, float h) BarSize = (500, 112);
    /// <summary>
    /// Steps of 134 leave 8 units between plates 126 wide. The length also sets how many mission
    /// slots TopBar fills, so the controller must hold at least that many.
    /// </summary>
    static readonly float[] MissionX = [-163, -29, 105];
    const float MissionY = 340;
    static readonly (float w, float h) MissionSize = (126, 40);
    static readonly (float x, float y) PauseAt = (206, 356), SkipAt = (176, 296);
    static readonly (float x, float y) GaugeAt = (-148, -364), BallsAt = (151, -354);
    static readonly (float w, float h) GaugeSize = (144, 24), BallsSize = (146, 56);
    static readonly Vector2 DigitSize = new(17, 25);

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(NewStageModeManager.SceneName);
        var controller = root.GameObject.AddComponent<NewStageModeManager>();
        controller.backGround = root.Sprite("bg_4_1", size: (480, 800));
        var score = root.GameObject.AddComponent<Score>();
        // Comes after the score, which it takes, and before the bars, windows and overlays, which
        // take the manager it returns.
        var manager = CardSetView.Make(root, controller, score);
        TopBar(root, controller);
        StageSkillBar.Make(root, controller, manager);
        BottomBar(root, controller, manager);
        StageWindows.Make(root, controller, manager);
        StageOverlays.Make(root, controller, manager);
        StageResult.Bind(root, controller);
    }

    static void TopBar(Node root, NewStageModeManager c)
    {
        var bar = root.Child("TopBar", TopBarAt);
        bar.Sprite("stage_bar", size: BarSize);
        c.stageLabel = Value(bar, (-118, 14), (220, 28), TextLook.OnColour, 20);
        c.stageLabel.Alignment = TextAlignment.Left;
        // Both fields point at one label, so text written through either replaces the other's.
        c.stageNumberLabel = c.stageLabel;
        for (var i = 0; i < MissionX.Length; i++) Mission(bar, c.missionSlots[i], MissionX[i], i);
        var pause = bar.Child("Pause", (PauseAt.x - TopBarAt.x, PauseAt.y - TopBarAt.y));
        Tap(pause.Sprite("button_round_blue", size: (48, 48)), c, nameof(NewStageModeManager.Stop));
        pause.Sprite("icon_pause");
        // Hangs on the root, so SkipAt is used unshifted. It starts hidden, and StageResult hides
        // it again when it makes a result panel.
        var skip = root.Button(Tone.Second, new("スキップ", "Skip"), at: SkipAt, size: (110, 48))
            .Sends(c, nameof(NewStageModeManager.TutorialSkip));
        c.tutorialSkip = skip.GameObject;
        skip.GameObject.SetActive(false);
    }

    static void Mission(Node bar, MissionSlot slot, float x, int index)
    {
        var plate = bar.Child("Mission" + (index + 1), (x, MissionY - TopBarAt.y));
        plate.Sprite("mission_slot", size: MissionSize);
        slot.gameSprite = plate.Sprite("star_off", (-42, 0), (28, 28));
        slot.gameLabel = Value(plate, (14, 8), (76, 17), TextLook.OnPaper, 14);
        slot.gameLabel.Color = Color.FromHex("#a2754a");
        slot.num = Value(plate, (-4, -9), (34, 22), TextLook.OnPaper, 19);
        slot.num.Alignment = TextAlignment.Right;
        slot.slash = Value(plate, (19, -9), (12, 22), TextLook.OnPaper, 19).GameObject;
        slot.slash.GetComponent<Label>()!.Text = "/";
        slot.numMax = Value(plate, (41, -9), (34, 22), TextLook.OnPaper, 19);
        slot.numMax.Alignment = TextAlignment.Left;
    }

    static void BottomBar(Node root, NewStageModeManager c, NewBlockManager manager)
    {
        // The gauge, its caption and the balls hang on the root, so moving this node alone leaves
        // them behind.
        var bar = root.Child("BottomBar", BottomBarAt);
        var wood = bar.Sprite("stage_bar", size: (BarSize.w, 120));
        wood.Depth = -1;
        root.Label(new("スキル", "Skill"), (GaugeAt.x, GaugeAt.y + 23), (120, 22), TextLook.OnColour, 16);
        var back = root.Sprite("skill_gauge_back", GaugeAt, GaugeSize);
        // Four units smaller each way (140 by 20), so a rim of the back stays visible. Progress is
        // shown by FillAmount, not by the size, and starts empty.
        c.skillGauge = root.Sprite("skill_gauge", GaugeAt, (GaugeSize.w - 4, GaugeSize.h - 4));
        c.skillGauge.Type = SpriteDrawType.Filled;
        c.skillGauge.FillMethod = FillMethod.Horizontal;
        c.skillGauge.FillAmount = 0;
        // The manager shares these sprites with the controller, so a change made through either
        // shows for both.
        manager.skillGaugeUISprite1 = back;
        manager.skillGaugeUISprite2 = c.skillGauge;

        var balls = root.Child("Balls", BallsAt);
        (c.lastNum10, c.lastNum1, c.maxNum10, c.maxNum1) = Balls(balls);
        // A clear puts the balls away: the play is over and the result counts them.
        c.last = balls.GameObject;
    }

    /// <summary>The balls panel of every bingo play: the balls left, then the allowance, each as two digits.</summary>
    public static (SpriteView left10, SpriteView left1, SpriteView max10, SpriteView max1) Balls(Node balls)
    {
        balls.Sprite("mission_slot", size: BallsSize);
        balls.Label(new("ボール", "Balls"), (0, 14), (120, 20), TextLook.OnPaper, 14).Color = Color.FromHex("#a2754a");
        // Tens stand left of ones, 17 units apart like the digits' width, so the pair stands edge
        // to edge.
        var (left10, left1) = (Digit(balls, -44), Digit(balls, -27));
        Value(balls, (0, -10), (16, 26), TextLook.OnPaper, 22).Text = "/";
        return (left10, left1, Digit(balls, 27), Digit(balls, 44));
    }

    static SpriteView Digit(Node parent, float x)
    {
        var digit = parent.Sprite("n_num_0", (x, -10));
        digit.Size = DigitSize;
        return digit;
    }

    /// <summary>A label whose text the play writes (it keeps no caption of its own).</summary>
    public static Label Value(Node parent, (float x, float y) at, (float w, float h) size, TextLook look, float fontSize)
    {
        var label = parent.Child("Value", at).GameObject.AddComponent<Label>();
        label.Size = new Vector2(size.w, size.h);
        label.FontSize = fontSize;
        Node.Style(label, look);
        return label;
    }

    /// <summary>Makes a sprite a button that squashes and sends one message to the target.</summary>
    public static SpriteView Tap(SpriteView view, Behaviour target, string method)
    {
        // The touch area is at least Look.SmallestTarget each way, even for a smaller picture. The
        // view's size is read once here, so set it before calling Tap; a later resize leaves the
        // collider unchanged.
        view.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Math.Max(Look.SmallestTarget, view.Width), Math.Max(Look.SmallestTarget, view.Height));
        view.GameObject.AddComponent<PressSquash>();
        var tap = view.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(target.GameObject, method, ""));
        return view;
    }
}
