using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>
/// The stage play controller, as far as the card set reaches it: the play state, the hand-over flags of the map,
/// the ball counts, the armed skills, the missions and the handful of calls the card makes (a miss, a gauge gain,
/// the early-end test). The rest of the controller lives in its other partial files.
/// </summary>
public sealed partial class NewStageModeManager : card.CardHost
{
    public enum GameMode { Init = 0, Title = 1, Ready = 2, Bingo = 3, Clear = 4, Result = 5, GameOver = 6, Miss = 7, Stop = 8, End = 9 }

    public enum ClearTarget { Bingo = 1, Clear = 2, Zanki = 3, ClearALL = 4, End = 5 }

    sealed class HandOver
    {
        public GameMode gameMode = GameMode.Title;
        public bool DoubleSheat;
        public bool EnergyUp;
        public bool dailyMission;
        public int dailyMissionStageNo;
    }

    // The hand-over lives for one engine run, so a second run in the same process starts from the defaults.
    static readonly RunScoped<HandOver> handOver = new(() => new HandOver());

    public static GameMode gameMode { get => handOver.Value.gameMode; set => handOver.Value.gameMode = value; }
    public static bool DoubleSheat { get => handOver.Value.DoubleSheat; set => handOver.Value.DoubleSheat = value; }
    public static bool EnergyUp { get => handOver.Value.EnergyUp; set => handOver.Value.EnergyUp = value; }
    public static bool dailyMission { get => handOver.Value.dailyMission; set => handOver.Value.dailyMission = value; }
    public static int dailyMissionStageNo { get => handOver.Value.dailyMissionStageNo; set => handOver.Value.dailyMissionStageNo = value; }

    const float TutorialGaugeGain = 0.34f;
    const float EnergyUpFactor = 1.5f;


    public int clearMathMax;

    /// <summary>The skill gauge's fill, raised by quick hits.</summary>
    public float ratioPlus;

    /// <summary>A tap that opened nothing: the play pauses on the miss window.</summary>
    public override void Miss()
    {
        gameMode = GameMode.Miss;
        missWindow?.Open();
    }

    public override void SkillGaugeAdd(float num) =>
        ratioPlus += blockManager is { tutorialFlg: true } ? TutorialGaugeGain : EnergyUp ? num * EnergyUpFactor : num;

    /// <summary>Remembers the first card's clear cells; the mission texts are written from it.</summary>
    public override void InitClearLabel(int maxClear)
    {
        clearMathMax = maxClear;
        WriteMissionTexts(maxClear);
    }

    /// <summary>
    /// True when the play may end now: the one-star mission is met (or counts balls, judged at the end) and each
    /// other mission is met or is of a kind not judged during play.
    /// </summary>
    public override bool CheckClear()
    {
        var first = star1Target == ClearTarget.Zanki || Met(star1Target, star1Num) == true;
        return first && Met(star2Target, star2Num) != false && Met(star3Target, star3Num) != false;
    }

    // Null for a kind that does not hold the play back.
    bool? Met(ClearTarget kind, int value) => kind switch
    {
        ClearTarget.Bingo => (score?.currentValue ?? 0) >= value,
        ClearTarget.Clear => clearMath >= value,
        ClearTarget.ClearALL => clearMath >= clearMathMax,
        _ => null,
    };
}
