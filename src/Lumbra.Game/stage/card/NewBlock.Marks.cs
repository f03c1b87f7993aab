/*
 * Chooses each frame, from the skill flags on the controller, which mark the cell's single skill
 * sprite shows; a hit or a draw switches that sprite off, and OnClick reads it to judge a Change
 * tap.
 */
namespace Lumbra.Game.stage.card;

public sealed partial class NewBlock
{
    /// <summary>The marks of an armed skill, then the Search marks on the cells of the ball on show.</summary>
    void SkillMarks()
    {
        var c = Controller;
        var mark = skillsprite;
        if (c is null || mark is null) return;
        if (c.freeSkillFlag)
        {
            if (!hole && !mark.Enabled) Show(CellSprites.SkillTarget);
        }
        else if (c.changeSkillFlag)
        {
            if (blockmanager?.changeBlock == this) Show(CellSprites.ChangeChosen);
            else if (bingoflag) mark.Enabled = false;
            else Show(CellSprites.SkillTarget);
        }
        else if (c.deleteSkillFlag)
        {
            if (!IsGimmick) mark.Enabled = false;
            else if (!hole && !mark.Enabled) Show(CellSprites.SkillTarget);
        }
        else if (!(c.searchSkillFlag && blockmanager?.rules.SearchOncePerBall == true)) mark.Enabled = false;

        // While no other skill is armed, SearchOncePerBall leaves the mark on between frames, so
        // this cell lowers the count once until a draw clears the mark.
        if (c.searchSkillFlag && !mark.Enabled && !hole && type != BlockType.Skill && BlockNum == blockmanager?.CurrentBall)
        {
            Show(CellSprites.SkillSearch);
            c.searchSkilCount--;
        }
    }

    void Show(string name)
    {
        skillsprite!.SpriteName = name;
        skillsprite.Enabled = true;
    }
}
