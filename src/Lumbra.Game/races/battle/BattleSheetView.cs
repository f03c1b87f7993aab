/*
 * Builds the part of the battle screen that holds the bingo sheets, and links it to the controller
 * and the score. Make creates the sheet manager first, because the cell and the gear need it, and
 * then gives it one sheet and one cell to work from; the full set of 25 cells is not made here.
 * Sheet and cell lie side by side under a scaled holder and use sheet units, while the gear lies
 * outside it and uses screen units. The stamps report back to the controller when they have
 * opened.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The battle's sheet in the screen: the holder (in sheet units, cells 48 across and 47 down), the template sheet
/// with its frame, letters and stamps, the template cell, and the gear with its four sheet buttons under it.
/// </summary>
public static class BattleSheetView
{
    /// <summary>Screen units per sheet unit.</summary>
    public const float SheetScale = 1.62f;
    static readonly (float x, float y) SheetAt = (0, 2);
    /// <summary>
    /// Two steps left of and two above the holder's origin, so the middle cell of the five by five
    /// lies on the origin. With steps of 48 and 47 this is (-96, 94).
    /// </summary>
    static readonly Vector2 FirstCell = new(-2 * BattleBlockManager.blockOffsetX, 2 * BattleBlockManager.blockOffsetY);
    /// <summary>
    /// A cell is 2 smaller than its step each way, which leaves a gap of 2 between cells. Five
    /// cells span 4 x 48 + 46 = 238, so the frame of 254 has a margin of 8 on either side.
    /// </summary>
    static readonly Vector2 CellSize = new(46, 45), DigitSize = new(17, 25), FrameSize = new(254, 282);
    /// <summary>
    /// The frame is raised by 12 because the letters add height above the cells only: it reaches
    /// from -129 to 153, the cells from -116.5 to 116.5 and the letters up to 138.
    /// </summary>
    const float FrameY = 12, HeadY = 126;
    static readonly Vector2 HeadSize = new(44, 24);
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];
    static readonly (float x, float y) GearAt = (0, -226);

    public static class Depths
    {
        /// <summary>
        /// Layers of a sheet from back to front: the cover hides the hole, the digits stay readable
        /// on both, and a stamp lies over everything else.
        /// </summary>
        public const int Frame = 0, Face = 1, Cover = 2, Digits = 4, Mark = 8, Stamp = 40;
    }

    public static BattleBlockManager Make(Node screen, BattleModeManager controller, Score score)
    {
        var root = screen.Child("Sheets");
        root.GameObject.AddComponent<Panel>();
        var manager = root.GameObject.AddComponent<BattleBlockManager>();
        manager.stageModeManager = controller;
        manager.score = score;
        controller.blockManager = manager;

        var holder = root.Child("SheetHolder", SheetAt);
        holder.Transform.LocalScale = new Vector3(SheetScale, SheetScale, 1);
        manager.blocksobjbase = Template(holder, controller);
        manager.blockBase = Cell(holder, manager);
        // Made under the root, not the holder, so SheetScale doesn't enlarge the gear or shift its
        // position.
        manager.gearManager = Gear(root, manager);
        manager.bingo = StageOverlays.Sound(root, "se_bingo");
        manager.ball = StageOverlays.Sound(root, "se_ball");
        manager.hole = StageOverlays.Sound(root, "se_hole");
        return manager;
    }

    static BingoCardManager Template(Node holder, BattleModeManager controller)
    {
        var node = holder.Child("BingoCardBase");
        var card = node.GameObject.AddComponent<BingoCardManager>();
        node.Sprite("card_frame", (0, FrameY), (FrameSize.X, FrameSize.Y)).Depth = Depths.Frame;
        for (var c = 0; c < Heads.Length; c++)
        {
            var head = node.Sprite(Heads[c], (FirstCell.X + BattleBlockManager.blockOffsetX * c, HeadY));
            head.Size = HeadSize;
            head.Depth = Depths.Face;
        }
        // The stamps are 92 apart in height because one sheet can show both.
        card.bingo_effect = Stamp(node, "StampBingo", "banner_bingo", (0, 40), controller);
        card.miss_effect = Stamp(node, "StampMiss", "banner_miss", (0, -52), controller);
        return card;
    }

    // A stamp over the sheet; when it has played, the controller hears whether every sheet has been called.
    static MessageWindow Stamp(Node sheet, string name, string sprite, (float x, float y) at, BattleModeManager controller)
    {
        // The window component sits on the holder and only the picture is switched off, so the
        // component's own object stays active while the stamp is hidden.
        var holder = sheet.Child(name, at).GameObject;
        var popup = holder.AddComponent<MessageWindow>();
        var picture = new Node(holder).Child("Picture");
        var art = picture.Sprite(sprite);
        // 0.62 roughly cancels the holder's scale of 1.62, so the art appears at about its own
        // size: 100 wide becomes 62 sheet units and 100.4 on the screen.
        art.Size = new Vector2(art.Width, art.Height) * 0.62f;
        art.Depth = Depths.Stamp;
        picture.GameObject.SetActive(false);
        popup.window = picture.GameObject;
        popup.openTweenType = popup.closeTweenType = MessageWindow.TweenType.Scale;
        popup.tweenTime = 0.3f;
        // Both stamps add this call, so a sheet that shows the two can cause two checks.
        popup.openFinishMethodList.Add(new Kest.CallMethod(controller.GameObject, nameof(BattleModeManager.checkEndBingoCard)));
        return popup;
    }

    static BattleBlock Cell(Node holder, BattleBlockManager manager)
    {
        var node = holder.Child("BlockBase", (FirstCell.X, FirstCell.Y));
        var cell = node.GameObject.AddComponent<BattleBlock>();
        // The collider has the cell's size, not its step, so the gaps between cells belong to no
        // cell.
        node.GameObject.AddComponent<BoxCollider>().Size = CellSize;
        cell.blockmanager = manager;
        cell.sprite = Layer(node, BattleBlock.Hole, CellSize, Depths.Face);
        cell.platesprite = Layer(node, BattleBlock.Cover, CellSize, Depths.Cover);
        // Both digits get the same child name, since Layer names a child after its sprite; reach
        // them through num1 and num10, not by name.
        cell.num1 = Layer(node, "n_num_0", DigitSize, Depths.Digits);
        cell.num10 = Layer(node, "n_num_0", DigitSize, Depths.Digits);
        cell.skillsprite = Layer(node, BattleBlock.TargetMark, CellSize, Depths.Mark);
        cell.skillsprite.Enabled = false;
        cell.particle = CardEffects.Sparkle(node);
        return cell;
    }

    static SpriteView Layer(Node parent, string sprite, Vector2 size, int depth)
    {
        var view = parent.Child(sprite).GameObject.AddComponent<SpriteView>();
        view.SpriteName = sprite;
        view.Size = size;
        view.Depth = depth;
        return view;
    }

    static GearManager Gear(Node root, BattleBlockManager manager)
    {
        var gear = core.RaceHeaderView.Gear<GearManager>(root, GearAt);
        // Without this link the gear's ShowSheet would do nothing and give no error, as it skips a
        // null manager.
        gear.battleBlockManager = manager;
        return gear;
    }
}
