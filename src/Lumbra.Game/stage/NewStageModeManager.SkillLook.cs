using Lumbra.Engine;

namespace Lumbra.Game.stage;

/// <summary>The skill gauge that quick hits fill, the charges it grants, and how the five buttons look.</summary>
public sealed partial class NewStageModeManager
{
    const float TutorialOneBelowFull = 0.99f;
    static readonly SkillKind[] TutorialCharges = [SkillKind.Free, SkillKind.Search, SkillKind.Time];

    /// <summary>The fill climbs toward its target, wrapping at full with a charge, and goes on to any remainder.</summary>
    void UpdateSkillGauge()
    {
        if (ratio == ratioPlus) return;
        ratio += ratioSpeed;
        if (ratio >= 1)
        {
            ratio--;
            ratioPlus--;
            AddSkill();
        }
        if (ratio >= ratioPlus) ratio = ratioPlus;
        if (skillGauge is not null) skillGauge.FillAmount = ratio;
    }

    void AddSkill()
    {
        if (Tutorial)
        {
            if (tutorialSkillCount < TutorialCharges.Length) Of(TutorialCharges[tutorialSkillCount]).Earned(this)++;
            tutorialSkillCount++;
            return;
        }
        while (true)
        {
            var kind = (SkillKind)(skillRandom.Next(5) + 1);
            if (kind == SkillKind.Change && Unopened < 2) return;
            if (kind == SkillKind.Delete && GimmicksLeft < 1) continue;
            Of(kind).Earned(this)++;
            return;
        }
    }

    /// <summary>The tutorial fills the gauge to just below a charge.</summary>
    public void TutorialSkill1() => ratioPlus = TutorialOneBelowFull;

    /// <summary>The tutorial hands over one Free charge.</summary>
    public void TutorialSkill2()
    {
        ratio--;
        ratioPlus--;
        freeNum++;
        if (skillGauge is not null) skillGauge.FillAmount = ratio;
    }

    void UpdateSkill()
    {
        var anyBlink = freeSkillFlag || searchSkillFlag || timeSkillFlag;
        if (anyBlink)
        {
            buttonAnimationTimer += Time.DeltaTime;
            if (buttonAnimationTimer >= BlinkCycle) buttonAnimationTimer = 0;
        }
        foreach (var skill in Skills)
            if (skillButtons[(int)skill.Kind] is { } button) Look(skill, button);
        // Built only while the debug log is on: a release frame makes no text for it.
        if (framework.FrameworkLog.Enabled)
            framework.FrameworkLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "deleteSkillBlockCount:{0}", GimmicksLeft));
    }

    void Look(Skill skill, SkillButton button)
    {
        var earned = skill.Earned(this);
        var stock = Record is { } data ? skill.Stock(data) : 0;
        var none = earned + stock <= 0;
        button.priceObj?.SetActive(none);
        button.numObj?.SetActive(!none && earned > 0);
        button.itemNumObj?.SetActive(!none && stock > 0);
        if (button.numLabel is not null) button.numLabel.Text = Numerals.Of(earned);
        if (button.itemNumLabel is not null) button.itemNumLabel.Text = Numerals.Of(stock);
        if (button.sprite is not null) button.sprite.SpriteName = Face(skill);
    }

    string Face(Skill skill)
    {
        if (IsArmed(skill.Kind))
        {
            var learning = skill.Kind == SkillKind.Search && stageNo == 1 && Record is { stageStars.Count: 0 };
            return learning || buttonAnimationTimer < BlinkLight ? skill.On : skill.Light;
        }
        var off = skill.Kind switch
        {
            SkillKind.Free => deleteSkillFlag || changeSkillFlag,
            SkillKind.Change => freeSkillFlag || deleteSkillFlag || Unopened < 2,
            SkillKind.Delete => freeSkillFlag || changeSkillFlag || GimmicksLeft <= 0,
            _ => false,
        };
        return off && skill.HasOff ? skill.Off : skill.On;
    }
}
