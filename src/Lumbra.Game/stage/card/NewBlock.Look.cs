/*
 * Draws a cell from its state. OpenedLook draws the opened mark once and reports a clear cell to
 * the controller, while DrawKind sets the number and the picture of the cell's kind. StopRule then
 * hides or restores these layers by whether the play is stopped. GimmickVisibility also switches
 * the gimmick layer, so it has to run before DrawKind or it would undo the hiding.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlock
{
    const float DigitDepth = -18f;

    // Where the digits sit in the cell, by the number of digits: one number, then a Double's first and second.
    static readonly Vector2 SingleUnits = new(9, 0), SingleTens = new(-9, 0), SingleAlone = new(0, 0);
    /// <summary>
    /// A Double's first number sits upper left and its second lower right. Digits are 12 apart and
    /// a lone digit takes the middle: -15 and -3 give -9.
    /// </summary>
    static readonly Vector2 FirstUnits = new(-3, 10), FirstTens = new(-15, 10), FirstAlone = new(-9, 10);
    static readonly Vector2 SecondUnits = new(15, -12), SecondTens = new(3, -12), SecondAlone = new(9, -12);

    /// <summary>
    /// These kinds show themselves by plate, digits or the turn layer, if at all. A new kind left
    /// out of this set gets its gimmick layer switched on.
    /// </summary>
    static readonly HashSet<BlockType> NoGimmickPicture =
        [BlockType.Normal, BlockType.Vertical, BlockType.Turn, BlockType.Bomb, BlockType.Revers, BlockType.Worm, BlockType.AllShuffle];

    /// <summary>Draws the opened look once; a found line clears <see cref="effect"/> to draw it again in line colours.</summary>
    void OpenedLook()
    {
        if (!hole || effect) return;
        doubleobj?.SetActive(false);
        if (platesprite is not null) platesprite.Color = Color.White with { A = 0 };
        if (clearBlock)
        {
            // Counted once per cell, though a found line draws the cell again. Without a
            // controller the flag stays unset, so a later redraw can still count it.
            if (!clearMathAddFlag && Controller is { } c)
            {
                c.clearMath++;
                clearMathAddFlag = true;
            }
            SetMark(bingoflag ? CellSprites.LineClear : CellSprites.HoleClear);
            // Asked after the count went up, so this cell is included. It is asked on a line's
            // redraw too, and a yes moves the shared play state to Result.
            if (Controller?.CheckClear() == true) NewStageModeManager.gameMode = NewStageModeManager.GameMode.Result;
        }
        else SetMark(free ? CellSprites.Free : bingoflag ? CellSprites.Line : CellSprites.Hole);
        // Hidden by colour, because StopRule keeps switching Enabled back on for these digits.
        if (num1 is not null) num1.Color = Color.White with { A = 0 };
        if (num10 is not null) num10.Color = Color.White with { A = 0 };
        // Always false here because of the guard above, so this sets it and stops further redraws.
        effect = !effect;
        Stamp();
    }

    const float StampSize = 1.4f;
    const float StampTime = 0.3f;

    /// <summary>The opened mark lands like a stamp, with a sparkle.</summary>
    void Stamp()
    {
        particle?.Play();
        if (sprite is null) return;
        sprite.Transform.LocalScale = new Vector3(StampSize, StampSize, 1);
        // EaseOutBack shrinks the mark a little past full size before it settles at 1.
        Tween.ScaleTo(sprite.GameObject, Vector3.One, StampTime).Local().Ease(EaseType.EaseOutBack);
    }

    void SetMark(string name)
    {
        if (sprite is not null) sprite.SpriteName = name;
    }

    void GimmickVisibility()
    {
        if (gimmickSprite is null) return;
        // An opened cell drops its picture, except while animeflag is set or for Move, which has
        // an opened picture of its own.
        gimmickSprite.Enabled = !NoGimmickPicture.Contains(type) && (!hole || animeflag || type == BlockType.Move);
    }

    void DrawKind()
    {
        // A cell reused from a card where it was a Double must not keep that frame.
        if (type != BlockType.Double && doubleobj is { ActiveSelf: true }) doubleobj.SetActive(false);
        switch (type)
        {
            case BlockType.Double:
                DrawDouble();
                return;
            // Skill, Glass and Unbreakable return early: they place no number and do not reach
            // StopRule.
            case BlockType.Skill:
                SetGimmick(CellSprites.Skill);
                return;
            case BlockType.Glass:
                SetGimmick(CellSprites.Glass(glassLife));
                return;
            case BlockType.Unbreakable:
                SetGimmick(CellSprites.Unbreakable);
                return;
        }
        var prefix = type == BlockType.Worm ? CellSprites.WormDigitPrefix : CellSprites.DigitPrefix;
        PlaceNumber(BlockNum, num1, num10, SingleUnits, SingleTens, SingleAlone, prefix);
        switch (type)
        {
            case BlockType.Move:
                SetGimmick(hole ? CellSprites.MoveOpened : CellSprites.Numbered(CellSprites.MoveCountPrefix, moveCount));
                break;
            case BlockType.Close: CloseTimer(); break;
            case BlockType.Turn: TurnSpin(); break;
            case BlockType.Bee: BeeTimer(); break;
            case BlockType.Memory: MemoryTimer(); break;
            case BlockType.TimeShutter: TimeShutterTimer(); break;
            case BlockType.TurnShutter: TurnShutterLook(); break;
        }
        // Last, so that its hiding wins over what the kind's own step has just set.
        StopRule([num1, num10], hideGimmick: true);
    }

    void DrawDouble()
    {
        num1?.Enabled = false;
        num10?.Enabled = false;
        doubleobj?.SetActive(!hole);
        PlaceNumber(BlockNum, num1_1, num10_1, FirstUnits, FirstTens, FirstAlone, CellSprites.DigitPrefix);
        PlaceNumber(BlockNum2, num1_2, num10_2, SecondUnits, SecondTens, SecondAlone, CellSprites.DigitPrefix);
        StopRule([num1_1, num10_1, num1_2, num10_2], hideGimmick: false);
    }

    void SetGimmick(string name)
    {
        if (gimmickSprite is not null) gimmickSprite.SpriteName = name;
    }

    /// <summary>
    /// With n = 7 the units digit moves to the lone place and the tens object goes inactive; with
    /// 42 both show. Only the last two digits are drawn.
    /// </summary>
    static void PlaceNumber(int n, SpriteView? units, SpriteView? tens, Vector2 unitsAt, Vector2 tensAt, Vector2 aloneAt, string prefix)
    {
        if (units is null || tens is null) return;
        units.SpriteName = CellSprites.Digit(prefix, n % 10);
        tens.SpriteName = CellSprites.Digit(prefix, n / 10 % 10);
        var twoDigits = n >= 10;
        units.Transform.LocalPosition = new Vector3(twoDigits ? unitsAt : aloneAt, DigitDepth);
        tens.Transform.LocalPosition = new Vector3(tensAt, DigitDepth);
        tens.GameObject.SetActive(twoDigits);
    }

    /// <summary>While the play is stopped the card shows blank plates and no numbers, so a pause cannot be used to study it.</summary>
    void StopRule(ReadOnlySpan<SpriteView?> digits, bool hideGimmick)
    {
        var stopped = Stopped;
        foreach (var d in digits) d?.Enabled = !stopped;
        sprite?.Enabled = !stopped;
        if (stopped)
        {
            if (hideGimmick) gimmickSprite?.Enabled = false;
            // The plate covers the mark's place, so opened and closed cells look alike.
            platesprite?.Alpha = 1;
            skillsprite?.Alpha = 0;
            return;
        }
        // OpenedLook does not run again for a drawn cell, so the plate that the stop made solid
        // must be cleared here.
        if (hole) platesprite?.Alpha = 0;
        // The skill mark is hidden by alpha and not by Enabled, so a stop does not lose which
        // cells were marked.
        skillsprite?.Alpha = 1;
    }
}
