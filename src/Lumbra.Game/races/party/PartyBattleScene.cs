/*
 * Builds the coin party's node tree in code and hands the parts to the race's components through
 * their public fields. Build gets the root and the mode manager first; then each helper adds one
 * area and stores the labels, sprites and sounds that the managers use during play. Sheet creates
 * the block manager that the ball, the controls and the windows are wired to, so it has to run
 * before them. Depth decides what covers what: a higher value stands in front.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.party;

/// <summary>
/// The coin party's screen: a wooden top bar with the menu, the seven opponents' panels, the newest ball with its
/// timer ring beside the first three callers and the balls left, the player's sheet, and under it the skills, the
/// bingo button and the skill gauge.
/// </summary>
public static class PartyBattleScene
{
    /// <summary>
    /// Sizes the cell's collider as well as its plate, hole and target sprites, so the area that
    /// reacts stays equal to the area drawn.
    /// </summary>
    public const float CellSize = 44f;
    static readonly (float x, float y) FirstCell = (-94, -34);
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];
    /// <summary>
    /// One entry per seat, four above three. The length sets how many panels are built, so keep it
    /// equal to PartyBattleModeManager.Opponents, the number of calls that ends the race. Steps of
    /// 116 across and 104 down leave 8 between panels of 108 by 96.
    /// </summary>
    static readonly (float x, float y)[] PanelAt =
        [(-174, 262), (-58, 262), (58, 262), (174, 262), (-116, 158), (0, 158), (116, 158)];
    static readonly (float w, float h) PanelSize = (108, 96);
    static readonly (float x, float y) BallAt = (0, 68);
    // The panels stand over the ball, which drops in from behind them.
    const int PanelDepth = 10;

    public static void Build(Scene scene)
    {
        var root = core.RaceScene.Root<PartyBattleModeManager>(PartyBattleModeManager.SceneName, "bg_4_1", out var c);
        TopBar(root, c);
        // Seat order matters: SeatOpponents gives matched user i to enemyList[i].
        for (var i = 0; i < PanelAt.Length; i++) c.enemyList.Add(Panel(root, i));
        var manager = Sheet(root, c);
        Ball(root, c, manager);
        Callers(root, c);
        PartyBattleControls.Make(root, c, manager);
        PartyBattleWindows.Make(root, c, manager);
    }

    static void TopBar(Node root, PartyBattleModeManager c)
    {
        var bar = root.Child("TopBar", (0, 364));
        bar.Sprite("stage_bar", size: (500, 112));
        // The result window looks this label up as "TopBar/Label Coin Party", so a change to the
        // node's name or to the English title must be made there too.
        var title = bar.Label(new("コインパーティー", "Coin Party"), (-90, -8), (260, 30), TextLook.OnColour, 22);
        title.Alignment = TextAlignment.Left;
        var pause = bar.Child("Pause", (206, -8));
        pause.Sprite("button_round_blue", size: (48, 48)).Depth = 1;
        pause.Sprite("icon_pause").Depth = 2;
        // Stop opens the menu in every mode but pauses only a race in Redy, so a tap during the
        // countdown leaves the mode as it is.
        PartyBattleControls.Tap(pause, c, nameof(PartyBattleModeManager.Stop), (48, 48));
    }

    static PartyEnemy Panel(Node root, int seat)
    {
        var node = root.Child("Enemy " + (seat + 1), PanelAt[seat]);
        var enemy = node.GameObject.AddComponent<PartyEnemy>();
        node.Sprite("list_row", size: PanelSize).Depth = PanelDepth;
        enemy.avataer = node.Sprite(PartyArt.DefaultAvatar, (0, 12), (56, 56));
        enemy.avataer.Depth = PanelDepth + 1;
        enemy.name = node.Label("", (0, -32), (100, 22), TextLook.OnPaper, 14);
        enemy.name.Depth = PanelDepth + 1;
        // The action clip below finds this node by the name "Effect"; rename both together. It
        // starts inactive, and the enemy gets it as effectMove.
        var move = node.Child("Effect", (32, 26));
        enemy.effect = move.Sprite(PartyEnemy.HitEffect, size: (40, 40));
        enemy.effect.Depth = PanelDepth + 2;
        enemy.effectMove = move.GameObject;
        move.GameObject.SetActive(false);
        // Hidden until the opponent calls; OpponentCalls then swaps in the picture of the place
        // taken and activates the badge.
        enemy.rank = node.Sprite("party_rank_1", (-34, 28), (40, 40));
        enemy.rank.Depth = PanelDepth + 3;
        enemy.rank.GameObject.SetActive(false);
        enemy.animation = node.GameObject.AddComponent<Animator>();
        // Resting never plays through (its clock stands still); an action pops the effect and plays through once.
        enemy.animation.AddState(PartyEnemy.IdleState, new AnimationClip(1f), speed: 0f);
        // Scale runs from 0 up to 1.3 at 0.2 s, settles to 1 at 0.35 s and holds there until the
        // clip ends at 0.6 s.
        enemy.animation.AddState(PartyEnemy.ActionState, new AnimationClip(0.6f)
            .Scale("Effect", (0f, 0.2f), (0.2f, 1.3f), (0.35f, 1f), (0.6f, 1f)));
        return enemy;
    }

    /// <summary>
    /// Links the two managers both ways. The mode manager reaches the sheet and starts play through
    /// blockManager with null-conditional calls, so a missing link would raise no error there; the
    /// race would just not be pushed on.
    /// </summary>
    static PartyBattleBlockManager Sheet(Node root, PartyBattleModeManager c)
    {
        var sheetNode = root.Child("Sheet");
        var manager = sheetNode.GameObject.AddComponent<PartyBattleBlockManager>();
        manager.stageModeManager = c;
        c.blockManager = manager;
        sheetNode.Sprite("card_frame", (0, -104), (262, 306)).Depth = 0;
        // Heads use the block manager's own column step from the first cell's x, which keeps each
        // letter above its column if the step changes.
        for (var k = 0; k < Heads.Length; k++) sheetNode.Sprite(Heads[k], (FirstCell.x + PartyBattleBlockManager.blockOffsetX * k, 14), (44, 24)).Depth = 1;
        var card = sheetNode.Child("BingoCard");
        manager.bingoCard = card.GameObject.AddComponent<PartyBingoCard>();
        // Only this one cell is built here, at the first cell's position, and handed over as
        // blockBase.
        manager.blockBase = Cell(card).GameObject;
        manager.bingo = stage.StageOverlays.Sound(root, "se_bingo");
        manager.ball = stage.StageOverlays.Sound(root, "se_ball");
        manager.hole = stage.StageOverlays.Sound(root, "se_hole");
        return manager;
    }

    static PartyBattleBlock Cell(Node card)
    {
        var node = card.Child("BlockBase", FirstCell);
        var cell = node.GameObject.AddComponent<PartyBattleBlock>();
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(CellSize, CellSize);
        cell.platesprite = node.Sprite(PartyBattleBlock.Face, size: (CellSize, CellSize));
        cell.platesprite.Depth = 2;
        cell.num10 = node.Sprite("n_num_0", size: (17, 25));
        cell.num10.Depth = 4;
        cell.num1 = node.Sprite("n_num_0", size: (17, 25));
        cell.num1.Depth = 4;
        // The hole (5) covers the digits (4), and the target mark (6) covers both. The two start
        // disabled, so a new cell shows only its plate and number.
        cell.sprite = node.Sprite(PartyBattleBlock.Hole, size: (CellSize, CellSize));
        cell.sprite.Depth = 5;
        cell.sprite.Enabled = false;
        cell.skillsprite = node.Sprite(PartyBattleBlock.Target, size: (CellSize, CellSize));
        cell.skillsprite.Depth = 6;
        cell.skillsprite.Enabled = false;
        return cell;
    }

    static void Ball(Node root, PartyBattleModeManager c, PartyBattleBlockManager manager)
    {
        // The holder's offset and the child's (65, 78) cancel out: (-65, -10) plus (65, 78) gives
        // (0, 68), which is BallAt. Change one and the ball leaves the centre of its ring.
        var holder = root.Child("Ball", (BallAt.x - 65, BallAt.y - 78));
        // At 100 across behind a ball of 84, the ring shows 8 all round. The radial fill lets a
        // single fill amount draw the time.
        var meter = root.Sprite("meter_2", BallAt, (100, 100));
        meter.Type = SpriteDrawType.Filled;
        meter.FillMethod = FillMethod.Radial360;
        meter.FillOrigin = 2;
        meter.Depth = 1;
        manager.timerMetar = meter;
        var ball = holder.Child("Current", (65, 78));
        var b = ball.GameObject.AddComponent<PartyBattleBallManager>();
        b.backGround = ball.Sprite("hist_window_blue", size: (84, 84));
        b.backGround.Depth = 2;
        b.num10 = ball.Sprite("n_num_0", size: (22, 32));
        b.num10.Depth = 3;
        b.num1 = ball.Sprite("n_num_0", size: (22, 32));
        b.num1.Depth = 3;
        ball.GameObject.SetActive(false);
        manager.ballManager1 = b;
        var left = root.Child("BallsLeft", (158, BallAt.y));
        left.Sprite("list_row", size: (120, 70)).Depth = 1;
        left.Label(new("のこりボール", "Balls left"), (0, 16), (110, 20), TextLook.OnPaper, 14).Depth = 2;
        // Update rewrites this text every frame from state.zanki.
        c.ballsLabel = left.Label("75", (0, -12), (100, 30), TextLook.OnPaper, 24);
        c.ballsLabel.Depth = 2;
    }

    // The first three opponents to call, by name.
    static void Callers(Node root, PartyBattleModeManager c)
    {
        var board = root.Child("Callers", (-158, BallAt.y));
        board.Sprite("list_row", size: (130, 84)).Depth = 1;
        // Rows step down by 26 from the top: places 1, 2 and 3 land at y 26, 0 and -26, inside the
        // board's height of 84. The name stays empty until OpponentCalls writes the caller of that
        // place.
        Label Caller(int place)
        {
            var y = 26 - 26 * (place - 1);
            board.Sprite("party_rank_" + place, (-48, y), (24, 24)).Depth = 2;
            var name = board.Label("", (10, y), (92, 22), TextLook.OnPaper, 14);
            name.Depth = 2;
            name.Alignment = TextAlignment.Left;
            return name;
        }
        c.rank1Label = Caller(1);
        c.rank2Label = Caller(2);
        c.rank3Label = Caller(3);
    }
}
