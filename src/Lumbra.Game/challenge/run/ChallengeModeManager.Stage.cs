using Lumbra.Engine;
using Lumbra.Game.stage;
using Lumbra.Game.state;

namespace Lumbra.Game.challenge;

/// <summary>
/// What the run keeps of a stage play's controller although no step of a challenge uses it: the classic bet, the
/// skill gauge's values, the balls-left counter and the stage's star operations, which the stage's own
/// controller carries out.
/// </summary>
public sealed partial class ChallengeModeManager
{
    /// <summary>The frames a skill gauge takes to fill in a mode that has one.</summary>
    public const int RatioFrame = 45;

    public int addNum, point, prevStarTotal;
    public int bet = 50;
    public float ratio, ratioPlus, ratioSpeed;
    public bool newCat;
    public float restTouchValue;
    public readonly List<framework.calls.CallMethod?> clearCallMethodList = [];

    /// <summary>The classic game's start: the bet leaves the classic coins and play begins.</summary>
    public void Play()
    {
        if (bet <= 0) return;
        if (SaveData2.instance is { } classic) classic.data.point -= bet;
        totalBet += bet;
        gameMode = GameMode.Ready;
    }

    public void UpdateTimer() => playTime += Time.DeltaTime;

    public void InitAnalytics() { }

    public void UpdateRestTouch() { }

    public float restTouch { get => restTouchValue; set => restTouchValue = value; }

    public void RestTouchDecrement() => restTouchValue--;

    /// <summary>Stores a stage's stars as the stage play does, and notes whether it was the stage's first clear.</summary>
    public static void SaveStarData(int stageNumber, int starTotal)
    {
        // The stage's own operation keeps its first-clear note in the stage's flag; the challenge keeps its own.
        var stageFlag = NewStageModeManager.firstClearFlag;
        NewStageModeManager.SaveStarData(stageNumber, starTotal);
        firstClearFlag = NewStageModeManager.firstClearFlag;
        NewStageModeManager.firstClearFlag = stageFlag;
    }

    /// <summary>True when the current stage is the one after the last stage with a result.</summary>
    public static bool CheckFirstClear(int stageStarsCount) => NewStageModeManager.CheckFirstClear(stageStarsCount);

    public static bool c(int stageStarsCount) => CheckFirstClear(stageStarsCount);

    /// <summary>The stars a stage had before: none before its first result.</summary>
    public static int GetPrevStarTotal(int stageNumber, int stageStarsCount) => NewStageModeManager.GetPrevStarTotal(stageNumber, stageStarsCount);
}
