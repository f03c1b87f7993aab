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
        SendReport();
    }

    /// <summary>The same game again, with a new card.</summary>
    public void Again() => SceneManager2.instance?.Load(SceneName);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SendReport();
    }

    /// <summary>What goes to the score server: games won and coins bet since the last report, and the counter then.</summary>
    public static readonly ScoreReport Report = new(category: null);

    static void SendReport() => Report.SendIfCounted(SaveData2.instance?.data.point ?? 0);
}
