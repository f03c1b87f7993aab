using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic;

/// <summary>The bet window and the ways out of the betting bingo.</summary>
public sealed partial class StageModeManager
{
    public const string TitleSceneName = "Title_old";

    public void Minus()
    {
        if (bet > 0) bet -= BetStep;
        ShowBet();
    }

    public void Plus()
    {
        var point = Classic?.point ?? 0;
        var limit = Classic?.betLimit ?? 0;
        if (bet < limit && point - bet >= BetStep) bet += BetStep;
        ShowBet();
    }

    void ShowBet()
    {
        Shown.Set(betcoin, bet.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Takes the bet and starts the draws; a bet of nothing starts nothing.</summary>
    public void Play()
    {
        if (bet <= 0 || Classic is not { } d) return;
        d.point -= bet;
        Report.totalBet += bet;
        betWindow?.Close();
        gameMode = GameMode.Ready;
    }

    /// <summary>Back to the classic title. A game left unfinished forfeits its bet.</summary>
    public void Title()
    {
        SceneManager2.instance?.Load(TitleSceneName);
        Report.SendIfWon();
    }

    /// <summary>The same game again, with a new card.</summary>
    public void Again() => SceneManager2.instance?.Load(SceneName);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Report.SendIfWon();
    }

    /// <summary>What goes to the score server: games won and coins bet since the last report, and the counter then.</summary>
    public static class Report
    {
        static readonly RunScoped<int[]> fields = new(() => new int[3]);

        public static int beforScore { get => fields.Value[0]; set => fields.Value[0] = value; }
        public static int count { get => fields.Value[1]; set => fields.Value[1] = value; }
        public static int totalBet { get => fields.Value[2]; set => fields.Value[2] = value; }

        public static void SendIfWon()
        {
            if (count == 0) return;
            var point = SaveData2.instance?.data.point ?? 0;
            OldScore.InsertUserScore(point, beforScore, count, totalBet);
            (beforScore, count, totalBet) = (point, 0, 0);
        }
    }
}
