using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.challenge.card;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using C = Lumbra.Game.challenge.ChallengeModeManager;

namespace Lumbra.Game.challenge.run;

/// <summary>
/// The challenge screen: an evening mountain whose climber rises with the sheets, a wooden top bar with the sheet
/// number, the lines asked for and the pause button, the stage's card in the middle, the skill and add-balls
/// buttons under it and the balls left at the bottom.
/// </summary>
public static class ChallengeScene
{
    static readonly (float x, float y) TopBarAt = (0, 364), BallsAt = (151, -354), PauseAt = (206, 356);
    static readonly (float w, float h) BarSize = (500, 112);
    const float IncomingCardX = -ChallengeModeManager.SlideOut;

    // The challenge's cells stand a little wider apart than the stage's; the card is drawn a little smaller so that
    // on the screen it has the stage's size, with its five columns under their heads.
    const float CardScale = CardSetView.CardScale * 46.1f / 47.5f;
    const float CentreRowY = 20f, FrameY = 31f, HeadY = 250f, BlankCell = 78f;
    static readonly Vector2 FrameSize = new(450, 462), HeadSize = new(80, 40);
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(C.SceneName);
        var backdrop = ChallengeBackdrop.Make(root);
        var controller = root.GameObject.AddComponent<C>();
        var score = root.GameObject.AddComponent<Score>();
        var manager = CardSetView.Make(root, controller, score);
        var sheets = manager.GameObject.AddComponent<ChallengeBlockManager>();
        sheets.card = manager;
        // Every cell of the card is a challenge cell; the ball display is the challenge's.
        manager.blockBase?.AddComponent<ChallengeBlock>();
        sheets.ballManager1 = manager.ballManager1?.GameObject.AddComponent<ChallengeBallManager>();
        controller.challengeCard = sheets;
        backdrop.challengeCard = sheets;
        FitCard(manager);
        manager.nextCardButton?.SetActive(false);
        manager.backCardButton?.SetActive(false);
        controller.bingocard1 = manager.cardBase?.Transform.Parent?.GameObject;
        controller.bingocard2 = IncomingCard(manager);
        TopBar(root, controller);
        ChallengeSkillBar.Make(root, controller);
        Balls(root, controller);
        ChallengeWindows.Make(root, controller, manager);
        ChallengeResult.Make(root, controller);
    }

    // Cells, frame and heads in the challenge's card units; sizes and places below are screen units.
    static void FitCard(NewBlockManager manager)
    {
        if (manager.cardBase is not { } card || manager.blockBase is not { } cell || card.Transform.Parent is not { } holder) return;
        var rules = CardRules.Challenge;
        holder.LocalScale = new Vector3(CardScale, CardScale, 1);
        cell.Transform.LocalPosition = new Vector3(-2 * rules.PitchX, CentreRowY / CardScale + 2 * rules.PitchY, 0);
        foreach (var view in card.GetComponentsInChildren<SpriteView>(includeInactive: true))
        {
            var head = Array.IndexOf(Heads, view.SpriteName);
            if (head >= 0)
            {
                view.Transform.LocalPosition = new Vector3((head - 2) * rules.PitchX, HeadY / CardScale, view.Transform.LocalPosition.Z);
                view.Size = HeadSize / CardScale;
            }
            else if (view.SpriteName == "card_frame")
            {
                view.Transform.LocalPosition = new Vector3(0, FrameY / CardScale, view.Transform.LocalPosition.Z);
                view.Size = FrameSize / CardScale;
            }
        }
    }

    // The picture of the next sheet that slides in while the cleared one slides out.
    static GameObject IncomingCard(NewBlockManager manager)
    {
        var holder = new Node(manager.GameObject).Child("IncomingCard", (IncomingCardX, 0));
        holder.Sprite("card_frame", (0, FrameY), (FrameSize.X, FrameSize.Y));
        var pitchX = CardRules.Challenge.PitchX * CardScale;
        var pitchY = CardRules.Challenge.PitchY * CardScale;
        for (var c = 0; c < Heads.Length; c++)
        {
            holder.Sprite(Heads[c], ((c - 2) * pitchX, HeadY), (HeadSize.X, HeadSize.Y)).Depth = -1;
            for (var r = 0; r < NewBlockManager.Side; r++)
                holder.Sprite("n_bingo_card", ((c - 2) * pitchX, CentreRowY + (2 - r) * pitchY), (BlankCell, BlankCell)).Depth = 1;
        }
        return holder.GameObject;
    }

    static void TopBar(Node root, C c)
    {
        var bar = root.Child("TopBar", TopBarAt);
        bar.Sprite("stage_bar", size: BarSize);
        c.sheetNumberLabel = NewStageScene.Value(bar, (-130, 12), (190, 32), TextLook.OnColour, 24);
        c.sheetNumberLabel.Alignment = TextAlignment.Left;
        var lines = bar.Child("Lines", (40, -22));
        lines.Sprite("mission_slot", size: (150, 40));
        lines.Label(new("ライン", "Lines"), (-40, 0), (64, 22), TextLook.OnPaper, 15).Color = Color.FromHex("#a2754a");
        c.star1num = NewStageScene.Value(lines, (14, 0), (30, 26), TextLook.OnPaper, 20);
        c.star1num.Alignment = TextAlignment.Right;
        NewStageScene.Value(lines, (34, 0), (12, 26), TextLook.OnPaper, 20).Text = "/";
        c.star1NumMax = NewStageScene.Value(lines, (54, 0), (30, 26), TextLook.OnPaper, 20);
        c.star1NumMax.Alignment = TextAlignment.Left;
        var check = lines.Sprite("star_on", (-68, 14), (22, 22));
        check.GameObject.SetActive(false);
        c.bingoLineCheck = check.GameObject;
        var pause = bar.Child("Pause", (PauseAt.x - TopBarAt.x, PauseAt.y - TopBarAt.y));
        NewStageScene.Tap(pause.Sprite("button_round_blue", size: (48, 48)), c, nameof(C.Stop));
        pause.Sprite("icon_pause");
    }

    static void Balls(Node root, C c)
    {
        var bar = root.Child("BottomBar", (0, -366));
        bar.Sprite("stage_bar", size: (BarSize.w, 120)).Depth = -1;
        (c.lastNum10, c.lastNum1, c.maxNum10, c.maxNum1) = NewStageScene.Balls(root.Child("Balls", BallsAt));
    }
}
