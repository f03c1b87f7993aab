using Lumbra.Engine;
using Lumbra.Game.challenge;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Tests.Challenge;

/// <summary>
/// What the map's lottery does at its end, until the panel and the lottery join the game: it hands the run its
/// start sheet, its bonus and its way of entry, then loads "Challenge" through the scene changer.
/// </summary>
public static class ChallengeHost
{
    public const int Diamonds = 200;

    public static void BuildLottery(Scene scene) => Lottery(sheet: 0, bonus: ChallengeRoulette.Bonus.Free);

    /// <summary>A run that starts far up, for pictures of gimmick cells.</summary>
    public static void BuildHighLottery(Scene scene) => Lottery(sheet: 40, bonus: ChallengeRoulette.Bonus.Continue);

    /// <summary>The second run of an event, with conditions met: its end gives a life and names a new start sheet.</summary>
    public static void BuildSecondRunLottery(Scene scene)
    {
        Lottery(sheet: 0, bonus: ChallengeRoulette.Bonus.Search);
        if (SaveData.instance is { } s) (s.data.challengeEventCount, s.data.challengeEventArrival) = (1, 12);
        ChallengeModeManager.StartConditions = "2_10_30";
    }

    static void Lottery(int sheet, ChallengeRoulette.Bonus bonus)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } s) (s.data.diamondPoint, s.data.continuePoint, s.data.hammerPoint, s.data.rainbowPoint, s.data.bombPoint) = (Diamonds, 0, 0, 0, 0);
        ChallengeModeManager.challengeSheet = sheet;
        ChallengeRoulette.getItemNum = (int)bonus;
        ChallengeModeManager.freePlay = true;
        ChallengeModeManager.countLottery = 0;
        new GameObject("Lottery").AddComponent<LotteryEnd>();
    }

    sealed class LotteryEnd : Behaviour
    {
        protected override void Update()
        {
            if (SceneManager2.instance is not { } changer) return;
            changer.Load(ChallengeModeManager.SceneName);
            Enabled = false;
        }
    }
}
