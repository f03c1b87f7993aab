/*
 * Lays out the ready window once and stores its changeable pieces in fields of StageSelectManager,
 * which is the state shared with the rest of the map. Make runs the layout in a callback while
 * Kit.Window builds the frame, then wires what needs the finished window: the title label, the
 * blocker and the help windows. Stage-specific pieces start hidden or with filler values. Taps on
 * Play and the boosters go back to the map as messages named after its methods.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>
/// The ready window's layout: the stage number on the ribbon, the stars won, the card's preview on its board, the
/// two boosters with the help of the last one tapped, and the Play button.
/// </summary>
public static class ReadyWindowView
{
    static readonly (float w, float h) Size = (440, 720);
    const float StarsY = 240f, StarGap = 112f;
    // The card's preview stands left of the middle, the player's stock of stage items in a column to its right.
    const float BoardShift = -44f;
    /// <summary>
    /// Centre of the top-left cell, (-140, 136). With 46-unit cells its outer corner is (-163,
    /// 159), inside the 268-unit board frame, whose corner is (-178, 174). BoardShift moves board
    /// and cells together.
    /// </summary>
    static readonly (float x, float y) FirstCell = (-96 + BoardShift, 136);
    const float CellSize = 46f;
    static readonly (float x, float y) BoardAt = (BoardShift, 40);
    /// <summary>
    /// Five rows stand at 118, 68, 18, -32 and -82. The step of 50 leaves 4 units between tiles 46
    /// high, and the tiles' left edge at 122 clears the board's right edge at 90.
    /// </summary>
    const float StockX = 152f, StockTop = 118f, StockStep = 50f;
    static readonly (float w, float h) StockSize = (60, 46);
    const float CaptionY = -108f, BoosterY = -188f;
    static readonly (float x, float y) PlayAt = (0, -286);
    /// <summary>
    /// The 84-unit tile starts at x = 124, just past Play's right edge at 120, so widening either
    /// one makes them meet.
    /// </summary>
    static readonly (float x, float y) TreasureAt = (166, -286);

    /// <summary>
    /// The map's header must be set before this call, since the diamond window is taken from it.
    /// The help windows hang on root, not inside the ready window.
    /// </summary>
    public static MessageWindow Make(Node root, StageSelectManager map)
    {
        var window = Kit.Window(root, "STAGE", Size, body =>
        {
            // The stars stand at x = -112, 0 and 112, the middle one 12 units higher. They are
            // added left to right, so an index in readyStars is also a position.
            for (var i = 0; i < 3; i++)
                map.readyStars.Add(body.Sprite(MapArt.Art(MapArt.ReadyStarEmpty), ((i - 1) * StarGap, StarsY + (i == 1 ? 12 : 0)), (100, 100)));
            body.Sprite("card_frame", BoardAt, (268, 268));
            // Only one cell is made here, with the plain picture at the first cell's place, and it
            // stays inactive.
            map.massSpriteBase = body.Sprite(MapArt.Art(ReadyCells.Sprite('0')), FirstCell, (CellSize, CellSize));
            map.massSpriteBase.Depth = 2;
            map.massSpriteBase.GameObject.SetActive(false);
            Stock(body, map);
            map.itemSelectLabel = body.Label(new("アイテムを選ぶ", "Choose items"), (BoardShift, CaptionY), (260, 30));
            map.doubleCard = Booster(body, (-140, BoosterY), MapArt.DoubleCard, StageItem.ItemType.DoubleSheat, map, StageSelectManager.DoubleCardName);
            map.energyUp = Booster(body, (-40, BoosterY), MapArt.EnergyUpOff, StageItem.ItemType.EnergyUp, map, StageSelectManager.EnergyUpName);
            // Reads map.energyUp, so it has to come after the booster is made.
            EnergyStock(map);
            map.doubleCardLimited = new Node(map.doubleCard.GameObject).Sprite("new_mark", (30, 40), (48, 24)).GameObject;
            map.doubleCardLimited.SetActive(false);
            // The two booster tiles end at x = 4 and this label begins at 5, so a longer help text
            // can only grow downwards or shrink.
            map.itemHelpLabel = body.Label("", (100, BoosterY), (190, 96), TextLook.OnPaper, 14);
            var play = body.Button(Tone.Play, new("プレイ", "Play"), PlayAt, (240, 76)).Sends(map, nameof(StageSelectManager.Play));
            map.playButton = play.GameObject;
            map.playButtonCollider = play.GetComponent<BoxCollider>();
            Treasure(body, map);
            UnlockWindowView.Lock(body, map, (0, -60), (420, 520));
        });
        map.readyWindow = window;
        // The ribbon's title doubles as the stage number label; "STAGE" is just its first text.
        map.stageNumLabel = window.titleLabel;
        map.readyWindowList.Add(window.window);
        window.endMyFillter = Blocker(window.window!);
        map.doubleCardHelpWindow = MapWindows.DoubleCardHelp(root);
        map.energyUpDesWindow = MapWindows.EnergyUpHelp(root);
        // Uses the header's shop window when there is one, else builds a plain shortage notice.
        map.diamondShopWindow = map.header?.diamondShopWindow ?? MapWindows.DiamondShortage(root);
        return window;
    }

    /// <summary>The stage's treasure, beside Play: the item on a paper tile, how many under it, a tick once won.</summary>
    static void Treasure(Node body, StageSelectManager map)
    {
        var node = body.Child("Treasure", TreasureAt);
        node.Sprite("list_row", size: (84, 84)).Depth = 1;
        map.treasureItem = node.Sprite("coin", (0, 10), (48, 48));
        map.treasureItem.Depth = 2;
        map.treasureNum = node.Label("x0", (0, -28), (76, 22), TextLook.OnPaper, 16);
        map.treasureNum.Depth = 3;
        map.treasureCheck = node.Sprite("checkmark", (28, 28), (32, 32));
        map.treasureCheck.Depth = 4;
        // The tick is hidden separately from the whole tile, so showing the treasure does not also
        // mark it as won.
        map.treasureCheck.GameObject.SetActive(false);
        map.treasureWindow = node.GameObject;
        node.GameObject.SetActive(false);
    }

    /// <summary>A booster: its picture on a paper tile, a tick, and under it the owned count or the price in diamonds.</summary>
    static StageItem Booster(Node body, (float x, float y) at, string picture, StageItem.ItemType type, StageSelectManager map, string name)
    {
        var node = body.Child(name, at);
        var slot = node.GameObject.AddComponent<StageItem>();
        slot.itemType = type;
        slot.buyButton = node.GameObject.AddComponent<economy.BuyDiamondButton>();
        // Casts by number, so both enums must give an item the same value; reordering one would
        // silently select another item.
        slot.buyButton.itemType = (economy.BuyDiamondButton.ItemType)(int)type;
        slot.update = false;
        node.Sprite("list_row", size: (88, 88)).Depth = 1;
        slot.itemSprite = node.Sprite(MapArt.Art(picture), (0, 8), (60, 60));
        slot.itemSprite.Depth = 2;
        slot.checkSprite = node.Sprite("checkmark", (28, 28), (36, 36));
        slot.checkSprite.Depth = 4;
        slot.checkSprite.GameObject.SetActive(false);
        var price = node.Child("Price", (0, -34));
        price.Sprite("counter_pill", size: (84, 28)).Depth = 3;
        price.Sprite("diamond", (-26, 0), (22, 22)).Depth = 4;
        // The price text is read once while building, after the item type and buy button have been
        // set.
        slot.priceLabel = price.Label("x" + slot.Price, (10, 0), (54, 22), TextLook.OnPaper, 16);
        slot.priceLabel.Depth = 4;
        slot.price = price.GameObject;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(88, 88);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(map.GameObject, nameof(StageSelectManager.UseItem), name));
        return slot;
    }

    // The five stage items the player may own, top to bottom: each shows how many are owned, or its price when none.
    static void Stock(Node body, StageSelectManager map)
    {
        // These tiles get no collider or tap message of their own, unlike the boosters. The count
        // and the price share one spot, (0, -14), so only one of them should show at a time.
        StageItem Slot(int row, StageItem.ItemType type)
        {
            var node = body.Child("Stock " + type, (StockX, StockTop - StockStep * row));
            var slot = node.GameObject.AddComponent<StageItem>();
            slot.itemType = type;
            node.Sprite("list_row", size: StockSize).Depth = 1;
            slot.itemSprite = node.Sprite(StockPicture(type), (0, 6), (32, 32));
            slot.itemSprite.Depth = 2;
            slot.numLabel = node.Label("", (0, -14), (56, 20), TextLook.OnPaper, 16);
            slot.numLabel.Depth = 4;
            var price = node.Child("Price", (0, -14));
            price.Sprite("diamond", (-18, 0), (16, 16)).Depth = 3;
            slot.priceLabel = price.Label("", (8, 0), (40, 20), TextLook.OnPaper, 16);
            slot.priceLabel.Depth = 4;
            slot.price = price.GameObject;
            return slot;
        }
        map.rainbowBlock = Slot(0, StageItem.ItemType.Rainbow);
        map.bombBlock = Slot(1, StageItem.ItemType.Bomb);
        map.crossBlock = Slot(2, StageItem.ItemType.Cross);
        map.slowBlock = Slot(3, StageItem.ItemType.Slow);
        map.movePlus = Slot(4, StageItem.ItemType.MovePlus);
    }

    static string StockPicture(StageItem.ItemType type)
    {
        // Relies on the same matching enum numbers as Booster. A row without a sprite name of its
        // own takes its category's icon at index 0.
        var row = economy.BuyDiamondButton.Row((economy.BuyDiamondButton.ItemType)(int)type);
        return row.itemSpriteName.Length > 0 ? row.itemSpriteName : economy.BuyDiamondWindow.IconName(row.category, 0);
    }

    // The energy-up shows its owned count when there is one, else its price.
    static void EnergyStock(StageSelectManager map)
    {
        var slot = map.energyUp!;
        map.energyUpDiamondObj = slot.price;
        // Sits exactly over the price pill at (0, -34). It starts hidden while the price stays
        // visible, and the map holds both objects so that it can swap them.
        var count = new Node(slot.GameObject).Child("Owned", (0, -34));
        count.Sprite("counter_pill", size: (84, 28)).Depth = 3;
        map.energyUpItemNum = count.Label("x0", (0, 0), (70, 22), TextLook.OnPaper, 16);
        map.energyUpItemNum.Depth = 4;
        map.energyUpItemNumObj = count.GameObject;
        count.GameObject.SetActive(false);
    }

    // While the heart flies to Play, nothing in the window takes a tap.
    static GameObject Blocker(GameObject frame)
    {
        // A child of the frame, so it belongs to this window alone. Its collider spans the full
        // 440 by 720, and depth 50 puts its transparent fill above the window's contents, which
        // use depths up to 4 here.
        var node = new Node(frame).Child("Blocker");
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Size.w, Size.h);
        var fill = node.GameObject.AddComponent<Fill>();
        fill.Size = new Vector2(Size.w, Size.h);
        fill.Color = Color.White.WithAlpha(0);
        fill.Depth = 50;
        node.GameObject.SetActive(false);
        return node.GameObject;
    }
}
