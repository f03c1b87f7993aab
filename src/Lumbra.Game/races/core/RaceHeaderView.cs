using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.stage;

namespace Lumbra.Game.races.core;

/// <summary>
/// The parts every race's screen shares around its sheets: the header's toggle button and its board of the 75
/// numbers, and the sheet gear with its four buttons under the sheet.
/// </summary>
public static class RaceHeaderView
{
    static readonly (float x, float y) BoardAt = (-24, -6);
    static readonly (float w, float h) BoardSize = (424, 90);
    // The number board is the header's pitch stretched to fill the bar.
    static readonly Vector2 BoardStretch = new(1.02f, 1.62f);
    const float ToggleSize = 44;
    // Over the header's own bar and its figure slots; on the board its slot, the lamps, then the numbers.
    const int OverBar = 3, SlotDepth = 2, LampDepth = 3, NumberDepth = 4;
    static readonly float[] GearButtonX = [-157, -55, 55, 157];
    static readonly Vector2 GearHit = new(408, 64);

    /// <summary>The button that turns the figures into the number board; the board's own tap turns it back.</summary>
    public static void Toggle(Node bar, (float x, float y) at, RaceHeaderBoard header)
    {
        var toggle = bar.Child("BoardButton", at);
        var face = NewStageScene.Tap(toggle.Sprite("icon_board", size: (ToggleSize, ToggleSize)), header, nameof(RaceHeaderBoard.ChangeHeader));
        face.Depth = OverBar;
        header.historyButton = toggle.GameObject;
        header.history = Board(bar, header);
        header.history.SetActive(false);
    }

    // Each row a letter, each drawn ball's lamp lit behind its number.
    static GameObject Board(Node bar, RaceHeaderBoard header)
    {
        var board = bar.Child("Board", BoardAt);
        board.Sprite("mission_slot", size: BoardSize).Depth = SlotDepth;
        var lamps = board.Child("Lamps");
        lamps.Transform.LocalScale = new Vector3(BoardStretch.X, BoardStretch.Y, 1);
        var first = new Vector3(-7 * RaceHeaderBoard.whiteOffsetX, 2 * RaceHeaderBoard.whiteOffsetY, 0);
        header.whiteBase = lamps.Sprite("board_mark", (first.X, first.Y), (26, 9.4f));
        header.whiteBase.Type = SpriteDrawType.Simple;
        header.whiteBase.Depth = LampDepth;
        var numbers = board.Child("Numbers");
        for (var i = 0; i < RaceHeaderBoard.Rows * RaceHeaderBoard.Columns; i++)
        {
            var at = RaceHeaderBoard.MarkAt(first, i) * new Vector3(BoardStretch.X, BoardStretch.Y, 1);
            var label = numbers.Label(Numerals.Of(i + 1), (at.X, at.Y), (28, 17), TextLook.OnPaper, 14);
            label.Depth = NumberDepth;
        }
        NewStageScene.Tap(board.GameObject.AddComponent<SpriteView>(), header, nameof(RaceHeaderBoard.ChangeHeader)).Size =
            new Vector2(BoardSize.w, BoardSize.h);
        return board.GameObject;
    }

    /// <summary>The gear at <paramref name="at"/> under <paramref name="root"/>, its zones measured from the root.</summary>
    public static T Gear<T>(Node root, (float x, float y) at) where T : SheetGear, new()
    {
        var node = root.Child("Gear", at);
        var gear = node.GameObject.AddComponent<T>();
        gear.gear = node.Sprite("gear_1", (0, -6));
        node.GameObject.AddComponent<BoxCollider>().Size = GearHit;
        for (var k = 0; k < GearButtonX.Length; k++) gear.gear_bt[k] = node.Sprite("gear_bt", (GearButtonX[k], 4));
        return gear;
    }
}
