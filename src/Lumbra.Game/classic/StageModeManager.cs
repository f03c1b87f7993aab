using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.classic;

/// <summary>
/// The betting bingo: a bet of the classic coins in steps of 50, then 40 balls onto the self-opening card. With
/// every marked cell open the game pays the bet once per line; otherwise it ends without pay. Won games are
/// reported to the score server when the player leaves or the app is paused.
/// </summary>
public sealed partial class StageModeManager : Behaviour
{
    public const string SceneName = "Stage";
    public const int BetStep = 50;
    public const int Balls = 40;

    public enum GameMode { Init, Title, Ready, Bingo, Clear, Result, GameOver, End }

    public GameMode gameMode = GameMode.Title;
    public GameMode initMode = GameMode.Title;
    public int bet = BetStep;
    public int zanki;
    public int drawball;
    public float playTime;
    public BlockManager? blockManager;
    public Score? score;
    public MessageWindow? betWindow;
    public MessageWindow? messageWindow;
    public Label? betcoin, betcoinLabel, havecoin, lastBalls, lines;
    public GameObject? bingoLogo;
    public GameObject? last;
    public GameObject? gameEndButton;
    public ResultWindow? resultWindow;
    public MessageWindow? resultPanel;
    public Label? resultCaption, resultPay;
    /// <summary>The story told after the stage, offered on the result of a won game where the stage has one.</summary>
    public GameObject? afterStory;
    public bool resultFlag, gameresult, gameOverFlg;
    /// <summary>Stored calls sent when a game is won, after the pay; the screen keeps the score with one.</summary>
    public List<framework.calls.CallMethod?> clearCallMethodList = [];
    /// <summary>What the result panel heads a won game, a game with lines but a closed ★ cell, and a lost game with.</summary>
    public kit.Text clearLogo = new("クリア！", "Clear!"), resultLogo = new("ざんねん", "No win"), gameOverLogo = new("ゲームオーバー", "Game over");
    /// <summary>The tap-start sign and the taps left; nothing in this game counts taps down.</summary>
    public SpriteView? tapStart;
    public float restTouchValue;

    public float restTouch { get => restTouchValue; set => restTouchValue = value; }

    public void RestTouchDecrement()
    {
        tapStart?.GameObject.SetActive(false);
        restTouchValue--;
    }

    public void UpdateTimer() => playTime += Time.DeltaTime;

    static SaveData2.Data? Classic => SaveData2.instance?.data;

    protected override void Awake()
    {
        if ((Classic?.point ?? 0) >= BetStep)
        {
            // A life is the price of a game: taken when the bet can be placed, never below none.
            if (SaveData.instance is { } main) main.data.chancePoint = Math.Max(0, main.data.chancePoint - 1);
            betWindow?.Open();
        }
        else messageWindow?.Open();
    }

    /// <summary>
    /// Forty balls and the record's extra ones, but never more than the draw order holds: past its end the card
    /// draws nothing, and a count still above zero would keep the game from ever ending.
    /// </summary>
    protected override void Start() => zanki = Math.Min(Balls + (Classic?.addBall ?? 0), ClassicCard.Balls);

    protected override void Update()
    {
        playTime += Time.DeltaTime;
        Step();
        ballsShown.Show(lastBalls, zanki);
        coinShown.Show(havecoin, Classic?.point ?? 0);
        betShown.Show(betcoinLabel, bet);
        gameEndButton?.SetActive(initMode is GameMode.Result or GameMode.GameOver && !resultFlag);
        LeaveBackKeyToRoute();
    }

    /// <summary>
    /// The windows of this screen are its stages, not pop-ups over it: the back key leaves the screen by its route
    /// instead of closing one and stranding the player on a card without a bet.
    /// </summary>
    void LeaveBackKeyToRoute()
    {
        if (!BackKey.Claimed) return; // nothing to release, and a still frame asks nothing of the registry
        Release(betWindow);
        Release(messageWindow);
        Release(resultPanel);
    }

    static void Release(Component? window)
    {
        if (window?.GetComponent<kit.WindowSounds>() is { } sounds) BackKey.Release(sounds);
    }

    ShownCount ballsShown, coinShown, betShown;

    /// <summary>A count shown with its thousands marks, written again only when it changes (it is asked every frame).</summary>
    struct ShownCount
    {
        int? shown;

        public void Show(Label? label, int value)
        {
            if (shown == value) return;
            shown = value;
            Shown.Set(label, value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    void Step()
    {
        if (gameMode != initMode)
        {
            initMode = gameMode;
            return;
        }
        switch (initMode)
        {
            case GameMode.Ready: bingoLogo?.SetActive(false); break;
            case GameMode.Bingo:
                bingoLogo?.SetActive(true);
                if (Input.GetMouseButtonUp(0)) gameMode = GameMode.Ready;
                break;
            case GameMode.Clear: Win(); break;
            case GameMode.GameOver: Lost(); break;
            case GameMode.End:
                ShowLines();
                EndCheck();
                break;
        }
    }

    void ShowLines()
    {
        if (score is null) return;
        Shown.Set(lines, (score.currentValue / ClassicCard.PointsPerLine).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void EndCheck()
    {
        if (blockManager?.ClearCellClosed() == true)
            gameMode = blockManager.resultflg ? GameMode.Result : GameMode.GameOver;
        else gameMode = GameMode.Clear;
    }

    /// <summary>The pay of a won game: the bet once per line, with the counter held at the largest int.</summary>
    public static int Paid(int point, int lineCount, int bet)
    {
        var total = (long)point + (long)lineCount * bet;
        return total >= int.MaxValue ? int.MaxValue : (int)total;
    }

    void Win()
    {
        if (resultFlag) return;
        Report.count++;
        var lineCount = (score?.currentValue ?? 0) / ClassicCard.PointsPerLine;
        if (Classic is { } d) d.point = Paid(d.point, lineCount, bet);
        last?.SetActive(false);
        MainManager.instance?.PlaySound(MainManager.SoundType.StageClear);
        framework.calls.CallMethodLists.Send(clearCallMethodList);
        OpenResult(clearLogo, lineCount * bet);
        afterStory?.SetActive(talk.TalkEvent.Has(true));
    }

    /// <summary>Keeps the coins held after a win in the local score list, which the ranking's "Mine" view reads.</summary>
    public void KeepScore() => SaveData.instance?.ScoreSave(Classic?.point ?? 0);

    void Lost()
    {
        if (gameOverFlg) return;
        gameOverFlg = true;
        MainManager.instance?.PlaySound(MainManager.SoundType.GameOver);
    }

    /// <summary>The end control: shows the result of a game that ended without a win.</summary>
    public void GameEnd()
    {
        if (resultFlag) return;
        if (gameOverFlg) MainManager.instance?.PlaySound(MainManager.SoundType.GameOver);
        else MainManager.instance?.PlaySound(MainManager.SoundType.Star);
        OpenResult(gameOverFlg ? gameOverLogo : resultLogo, 0);
    }

    void OpenResult(kit.Text caption, int pay)
    {
        if (resultWindow is not null)
        {
            resultWindow.rankingSendFlag = false;
            resultWindow.Open();
        }
        Shown.Set(resultCaption, caption);
        Shown.Set(resultPay, pay.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        resultPanel?.Open();
        resultFlag = gameresult = true;
    }
}
