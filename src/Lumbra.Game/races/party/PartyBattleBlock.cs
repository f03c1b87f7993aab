using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.races.core;

namespace Lumbra.Game.races.party;

/// <summary>
/// One cell of the party's sheet: its number under a plain cover until it is opened or marked, the paw of a daub
/// (gold on a completed line), the skill marks, and a blank face while a menu is up.
/// </summary>
public sealed class PartyBattleBlock : Behaviour
{
    public const string Face = "n_bingo_card", Hole = "n_hole", Line = "n_bingo_color", Search = "skill_search", Target = "skill_target";
    static readonly Vector3 Units = new(9, 0, 0), Tens = new(-9, 0, 0);
    const float StampSize = 1.4f, StampTime = 0.3f;

    public PartyBattleBlockManager? blockmanager;
    /// <summary>The paw of an opened cell, the white plate under the number, the digits and the skill mark.</summary>
    public SpriteView? sprite, platesprite, num1, num10, skillsprite;
    public RaceCell? cell;
    (bool open, bool line, bool stop) drawn;

    public void Bind(RaceCell cell)
    {
        this.cell = cell;
        var n = cell.BlockNum;
        if (num1 is not null)
        {
            num1.SpriteName = "n_num_" + n % 10;
            num1.Transform.LocalPosition = n > 9 ? Units : Vector3.Zero;
        }
        if (num10 is not null)
        {
            num10.SpriteName = "n_num_" + n / 10;
            num10.Transform.LocalPosition = Tens;
            num10.Enabled = n > 9;
        }
        cell.effect = false;
    }

    public void OnClick()
    {
        if (cell is not null) blockmanager?.Tap(cell);
    }

    protected override void Update()
    {
        if (cell is null) return;
        var stop = PartyBattleModeManager.gameMode == GameMode.Stop;
        // A daub does not ask for a redraw: the look follows the cell's state each frame.
        var look = (cell.Open, cell.bingoflag, stop);
        if (look != drawn) cell.effect = false;
        if (!cell.effect) Redraw(stop);
        drawn = look;
        if (skillsprite is not null)
        {
            skillsprite.Enabled = !stop && cell.mark != SkillMark.None;
            skillsprite.SpriteName = cell.mark == SkillMark.Search ? Search : Target;
        }
    }

    void Redraw(bool stop)
    {
        var c = cell!;
        c.effect = true;
        var open = c.Open && !stop;
        if (sprite is not null)
        {
            sprite.SpriteName = c.bingoflag ? Line : Hole;
            sprite.Enabled = open;
        }
        if (num1 is not null) num1.Enabled = !stop && !open;
        if (num10 is not null) num10.Enabled = !stop && !open && c.BlockNum > 9;
        if (open && sprite is not null)
        {
            sprite.Transform.LocalScale = new Vector3(StampSize, StampSize, 1);
            Tween.ScaleTo(sprite.GameObject, Vector3.One, StampTime).Local().Ease(EaseType.EaseOutBack);
        }
    }
}
