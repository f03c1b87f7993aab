/*
 * Builds the whole card set under one root node and wires it to a NewBlockManager, which Make
 * returns. Make links manager, controller and score first, then builds the card template, the ball
 * and the cell template, and after them the ring, buttons, sounds and tutorial pieces. The cell
 * template takes references from the manager and its ball, so those must exist before it. The
 * small helpers each add one kind of node, and the Depths constants decide what covers what.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.card;

/// <summary>
/// The card set's pieces in a screen: the card holder (its units are the card's, so cells sit 46.1 apart and the
/// second card waits 300 to the right, off the screen), the card and cell templates, the ball on show with its
/// timer ring, the next-ball button, the card buttons, the sounds and the tutorial's filter and finger.
/// </summary>
public static class CardSetView
{
    /// <summary>Screen units per card unit: the card's five columns span the screen's width.</summary>
    public const float CardScale = 86f / 46.1f;

    /// <summary>
    /// Screen measures divided by CardScale become card units: -172 / (86 / 46.1) = -92.2, two
    /// columns of 46.1 left of centre, so the third column sits at x 0.
    /// </summary>
    static readonly Vector2 FirstCell = new(-172f / CardScale, 192f / CardScale);
    static readonly Vector2 FrameCentre = new(0, 31f / CardScale), FrameSize = new(450f / CardScale, 462f / CardScale);
    const float HeadY = 240f / CardScale;
    static readonly Vector2 HeadSize = new(80f / CardScale, 40f / CardScale);
    /// <summary>
    /// Already in card units, so not divided by CardScale. The plate, 43 by 42, is smaller than the
    /// default cell pitch of 46.1 by 46, which leaves a gap between neighbours.
    /// </summary>
    static readonly Vector2 PlateSize = new(43, 42), CoverSize = new(45, 45), DigitSize = new(17, 25);
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];

    // The ball rests at (0, -328) on the screen after dropping from 116 units above.
    static readonly Vector3 BallHolderAt = new(91.6f, -404f, 0);
    /// <summary>
    /// Where the ball's picture rests, which the ring must match: holder -404, plus ball 76, plus
    /// the picture's own offset -17, gives -345. Move one of these and the ring no longer surrounds
    /// the ball.
    /// </summary>
    static readonly Vector2 BallCentre = new(0, -345), MeterSize = new(120, 120);

    /// <summary>Drawing order inside the card's panel, low to high.</summary>
    public static class Depths
    {
        /// <summary>
        /// Mark lies under Plate, so an opened cell's mark is seen only once its plate turns
        /// transparent. CardEffects draws at SkillMark + 1.
        /// </summary>
        public const int Frame = 0, Mark = 1, Plate = 2, DoubleFrame = 3, Digits = 4, Turn = 5, Gimmick = 6, SkillMark = 8;
        /// <summary>Under the guide's filter, so that the guide lifts the next-ball button only when it points at it.</summary>
        public const int NextButton = 40;
        /// <summary>
        /// The filter dims the cells and the next-ball button but not the ball at 60 or its ring at
        /// 59. The dialog's text uses Dialog + 1, so keep that value free.
        /// </summary>
        public const int Filter = 50, Ball = 60, Dialog = 120, Finger = 200;
    }

    /// <summary>
    /// Call once per screen with the controller that runs the play. Manager and controller end up
    /// pointing at each other, and both hold the same score.
    /// </summary>
    public static NewBlockManager Make(Node screen, CardHost controller, Score score)
    {
        var root = screen.Child("CardSet");
        root.GameObject.AddComponent<Panel>();
        var manager = root.GameObject.AddComponent<NewBlockManager>();
        manager.stageModeManager = controller;
        manager.score = score;
        controller.blockManager = manager;
        controller.score = score;

        var holder = root.Child("CardHolder");
        holder.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        manager.cardBase = MakeCardTemplate(holder);
        // The ball comes before the cell template, because MakeCell reads manager.ballManager1 for
        // its puff and its target.
        manager.ballManager1 = MakeBall(root);
        manager.blockBase = MakeCell(holder, manager).GameObject;

        // A radial fill, so the ring can show the time as a part of a circle. It is drawn one step
        // below the ball.
        manager.timerMetar = root.Sprite("meter_2", at: (BallCentre.X, BallCentre.Y));
        manager.timerMetar.Size = MeterSize;
        manager.timerMetar.Type = SpriteDrawType.Filled;
        manager.timerMetar.FillMethod = FillMethod.Radial360;
        manager.timerMetar.FillOrigin = 2;
        manager.timerMetar.Depth = Depths.Ball - 1;

        manager.nextButton = Pressable(root, "next", (165, -246), manager, nameof(NewBlockManager.Push));
        // Pressable gives depth 60, over the filter; this lowers the button to 40, under it. The
        // two card buttons keep 60.
        manager.nextButton.Depth = Depths.NextButton;
        manager.nextButtonT = manager.nextButton.GameObject;
        manager.nextButtonUISprite = manager.nextButton;
        // Above the card's corners, in the strip under the header, so that neither button hides a cell.
        manager.nextCardButton = Pressable(root, "card_next", (CardButtonX, CardButtonY), manager, nameof(NewBlockManager.NextCard), CardButtonSize).GameObject;
        manager.backCardButton = Pressable(root, "card_back", (-CardButtonX, CardButtonY), manager, nameof(NewBlockManager.BackCard), CardButtonSize).GameObject;

        GlassSounds();
        manager.bingo = Sound(root, "se_bingo");
        manager.ball = Sound(root, "se_ball");
        manager.hole = Sound(root, "se_hole");

        // One dark sheet of 4000 by 4000, far larger than the card set, so it reaches past the
        // screen's edges. It starts inactive, as do the finger and the dialog.
        var filter = root.Child("BlackFilter").GameObject.AddComponent<Fill>();
        filter.Size = new Vector2(4000, 4000);
        filter.Color = new Color(0.1f, 0.06f, 0.03f, 0.6f);
        filter.Depth = Depths.Filter;
        filter.GameObject.SetActive(false);
        manager.blackFilter = filter.GameObject;
        var finger = root.Sprite("tutorial_finger");
        finger.Depth = Depths.Finger;
        finger.GameObject.SetActive(false);
        manager.finger = finger.GameObject;
        manager.tutorialDialog1 = TutorialDialog(root);
        return manager;
    }

    // The guide's first words stand over the card's lower left, clear of every cell and button it points at.
    static readonly (float x, float y) DialogAt = (-100, -78);
    static readonly (float w, float h) DialogSize = (260, 104);

    /// <summary>
    /// The text box is the bubble less its margins: 260 - 50 = 210 wide and 104 - 28 = 76 high.
    /// Change DialogSize and the text follows.
    /// </summary>
    static GameObject TutorialDialog(Node root)
    {
        var dialog = root.Child("TutorialDialog1", DialogAt);
        dialog.Sprite("talk_bubble", size: DialogSize).Depth = Depths.Dialog;
        dialog.Label(new("ボールの数字がカードに\nあったらタップしよう！\nなければNEXTをおそう。",
                "Tap the number on your card that the ball shows! Not there? Press NEXT for the next ball."),
            (8, 2), (DialogSize.w - 50, DialogSize.h - 28), TextLook.OnPaper, 17).Depth = Depths.Dialog + 1;
        dialog.GameObject.SetActive(false);
        return dialog.GameObject;
    }

    /// <summary>
    /// The frame and the five column heads, without cells. Positions are in card units, since the
    /// holder carries the scale.
    /// </summary>
    static GameObject MakeCardTemplate(Node holder)
    {
        var card = holder.Child("CardBase");
        var frame = card.Sprite("card_frame", at: (FrameCentre.X, FrameCentre.Y), size: (FrameSize.X, FrameSize.Y));
        frame.Depth = Depths.Frame;
        for (var c = 0; c < Heads.Length; c++)
        {
            // The heads step by the same 46.1 that CardScale is derived from: x runs -92.2, -46.1,
            // 0, 46.1, 92.2.
            var head = card.Sprite(Heads[c], at: (FirstCell.X + 46.1f * c, HeadY));
            head.Size = HeadSize;
            head.Depth = Depths.Mark;
        }
        return card.GameObject;
    }

    /// <summary>
    /// Makes the template cell with every layer it may need, whatever its kind; ApplyLetter and the
    /// drawing code later pick which of them show. It needs manager.ballManager1 to be set.
    /// </summary>
    static NewBlock MakeCell(Node card, NewBlockManager manager)
    {
        var node = card.Child("BlockBase", at: (FirstCell.X, FirstCell.Y));
        var cell = node.GameObject.AddComponent<NewBlock>();
        // The touch area is the plate and not the larger cover, so at the default pitch the areas
        // of neighbouring cells do not overlap.
        node.GameObject.AddComponent<BoxCollider>().Size = PlateSize;
        cell.blockmanager = manager;
        cell.sprite = Layer(node, CellSprites.Card, CoverSize, Depths.Mark);
        cell.platesprite = Layer(node, CellSprites.Card, PlateSize, Depths.Plate);
        var dbl = Layer(node, CellSprites.DoubleFrame, CoverSize, Depths.DoubleFrame);
        cell.doubleobj = dbl.GameObject;
        dbl.GameObject.SetActive(false);
        // All digits hang under one node, so ApplyLetter can turn them upside down or mirror them
        // by changing this node alone, leaving plate and mark as they are.
        var holder = node.Child("Number");
        cell.verticalObj = holder.GameObject;
        cell.num1 = Layer(holder, "n_num_0", DigitSize, Depths.Digits);
        cell.num10 = Layer(holder, "n_num_0", DigitSize, Depths.Digits);
        // The four smaller digits, 13.6 by 20, hold the two numbers of a Double. They start
        // disabled, and DrawDouble turns them on through StopRule.
        cell.num1_1 = Layer(holder, "n_num_0", DigitSize * 0.8f, Depths.Digits);
        cell.num10_1 = Layer(holder, "n_num_0", DigitSize * 0.8f, Depths.Digits);
        cell.num1_2 = Layer(holder, "n_num_0", DigitSize * 0.8f, Depths.Digits);
        cell.num10_2 = Layer(holder, "n_num_0", DigitSize * 0.8f, Depths.Digits);
        foreach (var d in new[] { cell.num1_1, cell.num10_1, cell.num1_2, cell.num10_2 }) d.Enabled = false;
        cell.turnSprite = Layer(node, CellSprites.Turn, CoverSize, Depths.Turn);
        cell.turnSprite.Enabled = false;
        cell.gimmickSprite = Layer(node, "", CoverSize, Depths.Gimmick);
        cell.skillsprite = Layer(node, CellSprites.SkillTarget, CoverSize, Depths.SkillMark);
        cell.skillsprite.Enabled = false;
        cell.particle = CardEffects.Sparkle(node);
        cell.glassParticle = CardEffects.Shards(node);
        // The puff hangs on the ball and not on the cell, so it appears where the ball is.
        cell.ballParticle = CardEffects.Puff(manager.ballManager1!.GameObject);
        cell.ballTarget = manager.ballManager1.GameObject;
        return cell;
    }

    /// <summary>
    /// The child node takes the sprite's name, so the digit layers of a cell share one name; reach
    /// them through the fields and not by name.
    /// </summary>
    static SpriteView Layer(Node parent, string sprite, Vector2 size, int depth)
    {
        var view = parent.Child(sprite).GameObject.AddComponent<SpriteView>();
        view.SpriteName = sprite;
        view.Size = size;
        view.Depth = depth;
        return view;
    }

    /// <summary>
    /// The ball is placed at rest: -91.6 undoes the holder's 91.6 and 76 equals NewBallManager's
    /// RestY. Keep these equal to its drop constants, or the ball would land elsewhere than it
    /// starts.
    /// </summary>
    static NewBallManager MakeBall(Node root)
    {
        var holder = root.Child("BallHolder", at: (BallHolderAt.X, BallHolderAt.Y));
        var ballNode = holder.Child("Ball", at: (-91.6f, 76f));
        var ball = ballNode.GameObject.AddComponent<NewBallManager>();
        ball.backGround = Layer(ballNode, "hist_window_blue", new Vector2(96, 96), Depths.Ball);
        // The digits get their places from NewBallManager, at the same height of -17, so they sit
        // in the middle of this picture.
        ball.backGround.Transform.LocalPosition = new Vector3(0, -17, 0);
        ball.num1 = Layer(ballNode, "n_num_0", new Vector2(26, 38), Depths.Ball + 1);
        ball.num10 = Layer(ballNode, "n_num_0", new Vector2(26, 38), Depths.Ball + 1);
        return ball;
    }

    const float CardButtonX = 196, CardButtonY = 288, CardButtonSize = 44;

    /// <summary>
    /// Makes a sprite that squashes when pressed and sends the named method to the target's object.
    /// The link is a string, so callers pass nameof to keep it right through a rename.
    /// </summary>
    static SpriteView Pressable(Node root, string sprite, (float x, float y) at, Behaviour target, string method, float? size = null)
    {
        var view = size is { } side ? root.Sprite(sprite, at, (side, side)) : root.Sprite(sprite, at);
        view.Depth = Depths.Ball;
        // The touch area is at least 44 units each way: a 30 by 60 picture would get 44 by 60.
        view.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Math.Max(44, view.Width), Math.Max(44, view.Height));
        view.GameObject.AddComponent<PressSquash>();
        var tap = view.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(target.GameObject, method, ""));
        return view;
    }

    /// <summary>
    /// The enum value serves as the index in the application's sound list, so the order of this
    /// table does not matter.
    /// </summary>
    static readonly (MainManager.SoundType Kind, string Clip)[] Glass =
    [
        (MainManager.SoundType.Glass1, "se_glass_1"), (MainManager.SoundType.Glass2, "se_glass_2"),
        (MainManager.SoundType.Glass3, "se_glass_3"), (MainManager.SoundType.Glass4, "se_glass_4"),
    ];

    // The glass cracks play through the application's sound list; the stage brings their clips with it.
    static void GlassSounds()
    {
        // Without a running application object there is no list to fill, and the card set is built
        // all the same.
        if (MainManager.instance is not { } main) return;
        foreach (var (kind, clip) in Glass)
        {
            var slot = (int)kind;
            // Fills only a slot that exists and is still empty. A clip already there stays, so
            // building a second card set does not load it again, and a list too short is not
            // extended.
            if (slot < main.soundList.Count && main.soundList[slot] is null) main.soundList[slot] = Runtime.Current.Content.GetClip(clip);
        }
    }

    /// <summary>
    /// A separate source per clip, so the manager can play bingo, ball and hole sounds
    /// independently.
    /// </summary>
    static AudioSource Sound(Node root, string clip)
    {
        var source = root.Child(clip).GameObject.AddComponent<AudioSource>();
        source.ClipName = clip;
        return source;
    }
}
