using Lumbra.Game.state;

namespace Lumbra.Game.challenge;

/// <summary>
/// What crosses into the challenge scene and back out of it: the start sheet and the way the run was paid for,
/// set by the map's panel and lottery before they load "Challenge", and the flag that tells the panel a run ended.
/// They live for one engine run and are not stored.
/// </summary>
public sealed partial class ChallengeModeManager : Lumbra.Game.stage.card.CardHost
{
    public enum GameMode { Init = 0, Title = 1, Ready = 2, Bingo = 3, Clear = 4, Next = 5, GameOver = 6, Miss = 7, Stop = 8, End = 9 }

    public enum ClearTarget { Bingo = 1, Clear = 2, Zanki = 3, ClearALL = 4, End = 5 }

    public const string SceneName = "Challenge";

    sealed class HandOver
    {
        public bool firstClearFlag;
        public int beforScore, count, totalBet;
        public bool playEnd, freePlay, videofreePlay;
        public int countLottery, challengeSheet;
    }

    static readonly RunScoped<HandOver> handOver = new(() => new HandOver());

    public static bool firstClearFlag { get => handOver.Value.firstClearFlag; set => handOver.Value.firstClearFlag = value; }
    public static int beforScore { get => handOver.Value.beforScore; set => handOver.Value.beforScore = value; }
    public static int count { get => handOver.Value.count; set => handOver.Value.count = value; }
    public static int totalBet { get => handOver.Value.totalBet; set => handOver.Value.totalBet = value; }

    /// <summary>A run has ended; the map's challenge panel offers the sale check and clears it.</summary>
    public static bool playEnd { get => handOver.Value.playEnd; set => handOver.Value.playEnd = value; }

    /// <summary>The run was entered with the daily free play.</summary>
    public static bool freePlay { get => handOver.Value.freePlay; set => handOver.Value.freePlay = value; }

    /// <summary>The run was entered with the video free play.</summary>
    public static bool videofreePlay { get => handOver.Value.videofreePlay; set => handOver.Value.videofreePlay = value; }

    /// <summary>Paid lottery redraws before this run.</summary>
    public static int countLottery { get => handOver.Value.countLottery; set => handOver.Value.countLottery = value; }

    /// <summary>The sheet the run starts on, counted from 0.</summary>
    public static int challengeSheet { get => handOver.Value.challengeSheet; set => handOver.Value.challengeSheet = Math.Max(0, value); }
}
