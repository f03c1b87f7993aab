using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>The skill parts of a dog icon in the skill list: its two skill texts, its lock and its cool-down.</summary>
public sealed partial class CatIcon
{
    public CatSkillSelectWindow? catSkillSelectWindow;
    public CatSkillUnlockWindow? catSkillUnlockWindow;
    public Label? skillNormalLabel, skillScoreLabel, skillRestTimeLabel;
    public GameObject? skillRestTimeObject, skillLockObject, baloon;
    public SpriteView? skillLockSprite;
    /// <summary>An icon of the skill list, not of the dog list.</summary>
    public bool skill;

    public bool SkillUnlocked => item is { state07: > 0 };

    void UpdateSkill()
    {
        if (catSkillSelectWindow is null || SaveData.instance is not { } s) return;
        Active(skillLockSprite?.GameObject, !SkillUnlocked);
        Active(skillLockObject, !SkillUnlocked);
        if (catSkillUnlockWindow is not null) Active(baloon, !CatSkillUnlockWindow.SaveSkillCatTap);
        if (s.skillList.Count == 0 || mstCat is null)
        {
            Set(skillNormalLabel, "");
            Set(skillScoreLabel, "");
            Set(skillRestTimeLabel, "");
            Active(skillRestTimeObject, false);
            return;
        }
        Set(skillNormalLabel, s.GetSkillDescription(mstCat.skill_id - 1));
        Set(skillScoreLabel, s.GetSkillDescription(mstCat.skill_score_id - 1));
        var cool = s.GetSkillCoolTime(catNo, identityNo);
        Set(skillRestTimeLabel, cool > 0 ? CouplingCheckWindow.RestText(cool) : "");
        Active(skillRestTimeObject, cool > 0);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }

    static void Active(GameObject? go, bool on)
    {
        if (go is not null && go.ActiveSelf != on) go.SetActive(on);
    }

    /// <summary>A tap in the skill list: an unlocked dog becomes the skill dog, a locked one offers its unlock.</summary>
    public void SelectCatSkill()
    {
        if (catSkillSelectWindow is not { } list) return;
        if (SkillUnlocked) list.Choose(this);
        else catSkillUnlockWindow?.OpenUnlockWindow(this);
    }
}
