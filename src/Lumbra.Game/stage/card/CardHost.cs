using Lumbra.Engine;
using Target = Lumbra.Game.stage.NewStageModeManager.ClearTarget;

namespace Lumbra.Game.stage.card;

/// <summary>
/// The controller of a play as the card sees it: the balls left and drawn, the clear targets, the armed skills,
/// and the few calls a card makes (a miss, the clear test, a gauge gain). The stage's controller is one; another
/// mode's controller that plays the same card is another. The play state itself is the shared
/// <see cref="NewStageModeManager.gameMode"/>, which every mode keeps in the same numbering.
/// </summary>
public abstract class CardHost : Behaviour
{
    public NewBlockManager? blockManager;
    public Score? score;

    public int stageNo;
    public int zanki;
    public int maxball;
    public int drawball;
    public int clearMath;

    public Target star1Target = Target.Bingo, star2Target = Target.Bingo, star3Target = Target.Bingo;
    public int star1Num, star2Num, star3Num;

    public bool freeSkillFlag, changeSkillFlag, deleteSkillFlag, timeSkillFlag, searchSkillFlag;
    public int searchSkilCount;

    public SpriteView? maxNum10, maxNum1;

    /// <summary>A tap that opened nothing.</summary>
    public abstract void Miss();

    /// <summary>True when the play may end now.</summary>
    public abstract bool CheckClear();

    /// <summary>A quick hit fills the skill gauge by this much, in a mode that has one.</summary>
    public virtual void SkillGaugeAdd(float num) { }

    /// <summary>The first card's clear cells, counted when it is built.</summary>
    public virtual void InitClearLabel(int maxClear) { }
}
