/*
 * Builds the lottery's objects once and hands them to the ChallengeRoulette and LotteryMachine
 * that run them afterwards. Make lays down the dim and the stage, then Machine, Bonus and Buttons
 * fill the stage and store what they create in the roulette's fields. Machine has to run before
 * Bonus, because Bonus reaches the machine through roulette.animator. The filter and the stage are
 * left inactive, so nothing shows until they are switched on.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.challenge;

/// <summary>
/// The lottery over the map: a dim that holds the map still, the machine with its drum, balls, crank, chute and
/// tray, the drawn bonus, a hint that a tap skips, and the redraw and Next buttons.
/// </summary>
public static class LotteryView
{
    const int BallCount = 10, BallColours = 5;
    const float DimAlpha = 0.72f;
    const float DrumY = 96f, DrumSize = 220f, BallSize = 30f;
    /// <summary>
    /// These points are in the stage's coordinates, as the prize ball is a child of the stage: with
    /// DrumY at 96 the ball leaves at (70, 22), bends at (118, -32) and rests at (146, -54).
    /// </summary>
    static readonly (float x, float y) ExitAt = (70, DrumY - 74), BendAt = (118, DrumY - 128), TrayAt = (146, DrumY - 150);
    const float BonusY = -124f, ButtonY = -296f, RibbonY = 262f, HintY = -200f;

    public static ChallengeRoulette Make(Node root)
    {
        var holder = root.Child("Lottery");
        // Each message window found, closed ones included, adds one depth step, so three windows
        // put the lottery three steps and one above the base. The count is taken once, so windows
        // made later do not raise it.
        var depth = Look.WindowDepth + Look.WindowDepthStep * EngineObject.FindObjectsOfType<MessageWindow>(includeInactive: true).Count + 1;
        holder.GameObject.AddComponent<Panel>().Depth = depth;
        var roulette = holder.GameObject.AddComponent<ChallengeRoulette>();

        var filter = holder.Child("Filter");
        filter.GameObject.AddComponent<Panel>().Depth = depth;
        var dim = filter.Sprite("dim", size: (Look.Everywhere, Look.Everywhere));
        // Darker than a window's dim: the machine is the only thing to look at.
        dim.Color = Look.Dim.WithAlpha(DimAlpha);
        // The collider copies the dim's size, so the area that catches touches is the area that is
        // darkened.
        filter.GameObject.AddComponent<BoxCollider>().Size = dim.Size;
        filter.GameObject.SetActive(false);
        roulette.filter = filter.GameObject;

        var stage = holder.Child("Machine");
        // One above the filter's panel, so the dim does not darken the machine.
        stage.GameObject.AddComponent<Panel>().Depth = depth + 1;
        var ribbon = stage.Sprite("window_ribbon", (0, RibbonY), (380, 72));
        new Node(ribbon.GameObject).Label(new("ボーナス抽選", "Bonus lottery"), (0, 6), (250, 44), TextLook.OnColour, Look.TitleText, Look.RibbonShade).Depth = 2;
        roulette.animator = Machine(stage);
        Bonus(stage, roulette);
        // The condition is read again on each Update, so the hint follows animationFlag without
        // the roulette knowing about the label.
        stage.Label(new("タップでスキップ", "Tap to skip"), (0, HintY), (300, 30), TextLook.OnColour, 20).GameObject
            .AddComponent<ShownWhile>().watch = () => roulette.animationFlag;
        Buttons(stage, roulette);
        // The window hangs from root and not from the stage, so hiding the stage does not hide it.
        roulette.coinShopWindow = Kit.Window(root, new("コイン", "Coins"), (400, 300), body =>
            body.Label(new("コインが足りないよ！\nもう一回には50コイン\n（参加費とべつに）いるよ。", "Not enough coins!\nA redraw takes 50 coins\non top of the entry."),
                (0, 10), (360, 120), TextLook.OnPaper, 20));
        stage.GameObject.SetActive(false);
        return roulette;
    }

    static LotteryMachine Machine(Node stage)
    {
        var machine = stage.GameObject.AddComponent<LotteryMachine>();
        // Depths run from back to front: stand 1, chute 2, drum 3, balls 4, tray 6, prize ball 7,
        // glass 8, handle 9. The tumbling balls must stay between drum and glass, and the prize
        // ball in front of the tray.
        stage.Sprite("lottery_stand", (0, DrumY - 118), (260, 130)).Depth = 1;
        stage.Sprite("lottery_chute", (104, DrumY - 112), (120, 100)).Depth = 2;
        stage.Sprite("lottery_tray", (150, DrumY - 162), (96, 54)).Depth = 6;
        var drum = stage.Sprite("lottery_drum", (0, DrumY), (DrumSize, DrumSize));
        drum.Depth = 3;
        machine.drum = drum.Transform;
        // Centred on the drum, because LotteryMachine.Tumble gives positions relative to the
        // drum's centre. It is a sibling of the drum, so the drum's rotation does not turn the
        // balls a second time.
        var balls = stage.Child("Balls", (0, DrumY));
        for (var i = 0; i < BallCount; i++)
        {
            // Ten balls share five sprites: 1 + i % 5 gives balls 0 and 5 the first one, balls 4
            // and 9 the fifth.
            var ball = balls.Sprite("lottery_ball_" + (1 + i % BallColours).ToString(System.Globalization.CultureInfo.InvariantCulture), size: (BallSize, BallSize));
            ball.Depth = 4;
            machine.balls.Add(ball.Transform);
        }
        stage.Sprite("lottery_glass", (0, DrumY), (DrumSize, DrumSize)).Depth = 8;
        var handle = stage.Sprite("lottery_handle", (-DrumSize / 2 - 6, DrumY), (84, 84));
        handle.Depth = 9;
        machine.handle = handle.Transform;
        // Slightly larger than the tumbling balls, 36 against 30. LotteryMachine hides it until
        // the drop begins.
        var prize = stage.Sprite("lottery_ball_3", ExitAt, (BallSize + 6, BallSize + 6));
        prize.Depth = 7;
        machine.prizeBall = prize.Transform;
        (machine.exit, machine.bend, machine.tray) = (V(ExitAt), V(BendAt), V(TrayAt));
        return machine;
    }

    static Vector3 V((float x, float y) at) => new(at.x, at.y, 0);

    static void Bonus(Node stage, ChallengeRoulette roulette)
    {
        var bonus = stage.Child("Bonus", (0, BonusY));
        bonus.Sprite("fx_sparkle", (0, 0), (170, 170)).Depth = 10;
        roulette.getItem = bonus.Sprite(ChallengeRoulette.BonusSprites[0], (0, 0), (110, 110));
        roulette.getItem.Type = SpriteDrawType.Simple;
        roulette.getItem.Depth = 11;
        roulette.bonusLabel = bonus.Label("", (0, -78), (380, 40), TextLook.OnColour, 26, Color.FromHex("#cf7f12"));
        roulette.bonusLabel.Depth = 12;
        // LotteryMachine.PosePrize switches the group on when the draw is done and scales it as a
        // whole, so sparkle, icon and label pop together.
        bonus.GameObject.SetActive(false);
        roulette.animator!.bonus = bonus.Transform;
    }

    static void Buttons(Node stage, ChallengeRoulette roulette)
    {
        var retry = stage.Button(Tone.Gold, new("もう一回", "Redraw"), (-110, ButtonY), (200, 72)).Sends(roulette, nameof(ChallengeRoulette.Retry));
        // A child of the button, so the price moves and hides with it.
        var price = new Node(retry.GameObject).Child("Price", (0, 52));
        price.Sprite("coin", (-26, 0), (24, 24)).Depth = retry.Face.Depth + 2;
        price.Label("x50", (14, 0), (60, 26), TextLook.OnColour, 20).Depth = retry.Face.Depth + 2;
        roulette.buttoncolider = retry.GameObject.GetComponent<BoxCollider>();
        var cover = new Node(retry.GameObject).Sprite("button_disabled", size: (200, 72));
        // Measured from the caption, or from the face when there is no caption, so the cover lies
        // over the button's text.
        cover.Depth = (retry.CaptionLabel?.Depth ?? retry.Face.Depth) + 3;
        cover.Color = Color.White.WithAlpha(0.8f);
        roulette.buttonFilter = cover.GameObject;
        var next = stage.Button(Tone.Play, new("つぎへ", "Next"), (110, ButtonY), (200, 72)).Sends(roulette, nameof(ChallengeRoulette.Next));
        roulette.button = next.GameObject;
        // Only Next starts hidden; the roulette keeps its object to show it later.
        next.GameObject.SetActive(false);
    }
}

/// <summary>Shows its object only while a condition holds (the skip hint while the drum turns).</summary>
public sealed class ShownWhile : Behaviour
{
    public Func<bool>? watch;
    Label? label;

    protected override void Update()
    {
        // Looked up on the first Update and kept; a missing label is looked for again on the next
        // one.
        label ??= GetComponent<Label>();
        // Only the label is switched, not its object, so this Update keeps running and can show
        // the label again. Without a condition the label stays as it is.
        if (label is not null && watch is not null) label.Enabled = watch();
    }
}
