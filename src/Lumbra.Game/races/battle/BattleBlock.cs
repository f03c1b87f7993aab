using Lumbra.Engine;
using Lumbra.Game.races.core;

namespace Lumbra.Game.races.battle;

/// <summary>
/// One cell of a battle sheet on screen: the face under a plain cover, the two digits and the skill mark. A tap
/// goes to the race model; the look follows the model once a frame. While a menu is up every sheet is blank.
/// </summary>
public sealed class BattleBlock : Behaviour
{
    public const string Cover = "n_bingo_card", Hole = "n_hole", Line = "n_bingo_color";
    public const string SearchMark = "skill_search", TargetMark = "skill_target";
    static readonly System.Numerics.Vector3 UnitsAt = new(9, 0, 0), TensAt = new(-9, 0, 0), AloneAt = new(0, 0, 0);

    public RaceCell? model;
    public RaceSheet? sheet;
    public BattleBlockManager? blockmanager;
    public SpriteView? sprite, platesprite, num1, num10, skillsprite;
    public ParticleSystem? particle;
    int shownNumber;

    public int BlockNum => model?.BlockNum ?? 0;

    /// <summary>The cell's collider was clicked.</summary>
    public void OnClick()
    {
        if (blockmanager?.board is { } board && model is not null && sheet is not null) board.Tap(sheet, model);
    }

    protected override void Update()
    {
        if (model is null) return;
        if (shownNumber != model.BlockNum) PaintNumber(model.BlockNum);
        var open = model.Open;
        if (!model.effect)
        {
            model.effect = true;
            if (open) particle?.Play();
        }
        var blank = BattleModeManager.gameMode == GameMode.Stop;
        if (sprite is not null)
        {
            sprite.SpriteName = model.bingoflag ? Line : Hole;
            sprite.Enabled = !blank;
        }
        if (platesprite is not null) platesprite.Alpha = blank || !open ? 1f : 0f;
        if (num1 is not null) num1.Enabled = !blank;
        if (num10 is not null) num10.Enabled = !blank && model.BlockNum > 9;
        if (skillsprite is not null)
        {
            skillsprite.Enabled = !blank && model.mark != SkillMark.None;
            if (model.mark != SkillMark.None) skillsprite.SpriteName = model.mark == SkillMark.Search ? SearchMark : TargetMark;
        }
    }

    void PaintNumber(int number)
    {
        shownNumber = number;
        if (num1 is null || num10 is null) return;
        num1.SpriteName = Digits.Of(number % 10);
        num10.SpriteName = Digits.Of(number / 10 % 10);
        num1.Transform.LocalPosition = number > 9 ? UnitsAt : AloneAt;
        num10.Transform.LocalPosition = TensAt;
    }
}
