using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.slot;

/// <summary>
/// The betting bingo's end of a game, kept on the slot's controller for a card of its own that pays into the slot's
/// coins. The slot plays no card, so only a control bound to <see cref="GameEnd"/> would reach these.
/// </summary>
public sealed partial class SlotModeManager
{
    public enum GameMode { Init, Title, Redy, Bingo, Clear, Result, GameOver, End }

    public GameMode gameMode = GameMode.Title;
    public GameMode initMode = GameMode.Title;
    public int bet = StageModeManager.BetStep;
    public int drawball;
    public BingoManager? blockManager;
    public Score? score;
    public GameObject? last;
    public ResultWindow? resultWindow;
    public MessageWindow? resultPanel;
    public Label? resultCaption, resultPay;
    public kit.Text clearLogo = new("クリア！", "Clear!"), resultLogo = new("ざんねん", "No win"), gameOverLogo = new("ゲームオーバー", "Game over");
    public List<framework.calls.CallMethod?> clearCallMethodList = [];
    public bool resultFlag, gameresult, gameOverFlg;
    public float restTouchValue;

    public float restTouch { get => restTouchValue; set => restTouchValue = value; }

    public void RestTouchDecrement() => restTouchValue--;

    public void UpdateTimer() => playTime += Time.DeltaTime;

    /// <summary>Every ★ cell open (or none marked) wins; else lines give a result without pay and no line loses.</summary>
    public void EndCheck()
    {
        if (blockManager?.ClearCellClosed() == true)
            gameMode = blockManager.resultflg ? GameMode.Result : GameMode.GameOver;
        else gameMode = GameMode.Clear;
    }

    /// <summary>Pays the bet once per line into the slot's coins, once a game.</summary>
    public void Win()
    {
        if (resultFlag) return;
        Report.count++;
        var lineCount = (score?.currentValue ?? 0) / ClassicCard.PointsPerLine;
        if (SaveData2.instance?.data is { } d) d.point2 = StageModeManager.Paid(d.point2, lineCount, bet);
        last?.SetActive(false);
        framework.calls.CallMethodLists.Send(clearCallMethodList);
        OpenResult(clearLogo, lineCount * bet);
    }

    public void Lost() => gameOverFlg = true;

    /// <summary>Shows the result of a game that ended without a win, once a game.</summary>
    public void GameEnd()
    {
        if (resultFlag) return;
        if (!gameOverFlg) MainManager.instance?.PlaySound(MainManager.SoundType.Star);
        OpenResult(gameOverFlg ? gameOverLogo : resultLogo, 0);
    }

    void OpenResult(kit.Text caption, int pay)
    {
        if (resultWindow is not null)
        {
            resultWindow.rankingSendFlag = false;
            if (!resultWindow.GameObject.ActiveSelf) resultWindow.GameObject.SetActive(true);
            resultWindow.Open();
        }
        Shown.Set(resultCaption, caption);
        Shown.Set(resultPay, pay.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        resultPanel?.Open();
        resultFlag = gameresult = true;
    }
}
