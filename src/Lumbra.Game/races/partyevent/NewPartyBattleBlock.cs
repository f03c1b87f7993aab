using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// One cell on screen of the sheet on show: its number, the daub cover, the player's mark, and the "+1" popup of
/// a daub's point. A tap daubs a drawn number or marks an undrawn one; while the menu is open the cell is blank.
/// </summary>
public sealed class NewPartyBattleBlock : Behaviour
{
    const float PopupSeconds = 0.7f;

    public NewPartyBattleModeManager? race;
    public int row, column;
    public SpriteView? plate, cover, markCover;
    public Label? number;
    public GameObject? plusScore;
    float popup;

    /// <summary>The mark of a cell's position stands this much in front of the face.</summary>
    const float MarkInFront = 2f;
    static readonly state.RunScoped<float[]> mark = new(() => new float[3]);

    /// <summary>The position last given to a cell's face, a little in front of it, for the whole sheet.</summary>
    public static float pos_x { get => mark.Value[0]; set => mark.Value[0] = value; }
    public static float pos_y { get => mark.Value[1]; set => mark.Value[1] = value; }
    public static float pos_z { get => mark.Value[2]; set => mark.Value[2] = value; }

    System.Numerics.Vector3 blockPosValue;

    /// <summary>Writing moves the face there and marks the position, a little in front.</summary>
    public System.Numerics.Vector3 blockPos
    {
        get => blockPosValue;
        set
        {
            blockPosValue = value;
            if (plate is not null) plate.Transform.LocalPosition = value;
            (pos_x, pos_y, pos_z) = (value.X, value.Y, value.Z - MarkInFront);
        }
    }

    RaceCell? Cell => race?.board.Shown.blocks[row, column];

    public void OnClick()
    {
        if (race is null || Cell is not { } cell) return;
        race.board.Tap(race.board.Shown, cell);
    }

    /// <summary>The popup of a daub's point on this cell.</summary>
    public void Play()
    {
        popup = PopupSeconds;
        Shown.Active(plusScore, true);
        if (plusScore is not null) plusScore.Transform.LocalPosition = new System.Numerics.Vector3(0, 10, 0);
    }

    protected override void Update()
    {
        if (Cell is not { } cell) return;
        var blank = NewPartyBattleModeManager.gameMode == GameMode.Stop;
        Shown.Set(number, blank ? "" : cell.BlockNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Shown.Active(cover, !blank && cell.hole);
        if (cover is not null) Shown.Sprite(cover, cell.bingoflag ? "n_hole_clear" : "n_hole");
        Shown.Active(markCover, !blank && cell.check);
        if (popup <= 0) return;
        popup -= Time.DeltaTime;
        if (plusScore is not null) plusScore.Transform.LocalPosition += new System.Numerics.Vector3(0, 30 * Time.DeltaTime, 0);
        if (popup <= 0) Shown.Active(plusScore, false);
    }
}
