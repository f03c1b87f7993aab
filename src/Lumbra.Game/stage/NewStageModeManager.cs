using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.stage;

/// <summary>
/// The controller of one stage play: the play state machine, the start window and the 3-2-1 countdown, the balls
/// left, the pause and miss windows and the line banner. The card set draws the balls and takes the taps; the
/// skills, the missions and continues and the ways out of the play are the other partial files of this class.
/// </summary>
public sealed partial class NewStageModeManager
{
    public const string SceneName = "NewStage";
    const string HardBackground = "bg_4_2";
    const string BallDigitPrefix = "n_num_";
    const string ScreenName = "Stage";

    sealed class StageHandOver
    {
        public int stageVIPFlag;
        public int firstRivalFlag;
        public int nextRivalstage;
        public bool dailyMissionRetry;
        public bool firstClearFlag;
        public int totalBet;
    }

    static readonly RunScoped<StageHandOver> stageHandOver = new(() => new StageHandOver());

    public static int stageVIPFlag { get => stageHandOver.Value.stageVIPFlag; set => stageHandOver.Value.stageVIPFlag = value; }
    public static int firstRivalFlag { get => stageHandOver.Value.firstRivalFlag; set => stageHandOver.Value.firstRivalFlag = value; }
    public static int nextRivalstage { get => stageHandOver.Value.nextRivalstage; set => stageHandOver.Value.nextRivalstage = value; }
    public static bool dailyMissionRetry { get => stageHandOver.Value.dailyMissionRetry; set => stageHandOver.Value.dailyMissionRetry = value; }
    public static bool firstClearFlag { get => stageHandOver.Value.firstClearFlag; set => stageHandOver.Value.firstClearFlag = value; }
    public static int totalBet { get => stageHandOver.Value.totalBet; set => stageHandOver.Value.totalBet = value; }

    public GameMode initMode = GameMode.Title;
    public int addball;
    public float playTime;
    public float countdownTimer;
    public int countDown;
    public bool retryFlag;
    public bool resultFlag, gameresult;

    /// <summary>True when entering took a life, so that only a taken life is ever given back.</summary>
    public bool lifeTaken;

    public MessageWindow? startWindow, countDownWindow, missWindow, bingoLogo, diamondWindow, pauseWindow;
    public AudioSource? count3, count2, count1, countGo;
    public SpriteView? countdownSprite, lastNum10, lastNum1, backGround;
    public Label? stageLabel, stageNumberLabel;
    public GameObject? retryButton, retrySameButton, dailyMissionRetryButton, menuRetryButton, menuStageSelectButton, tutorialSkip;

    /// <summary>The life purchase that a retry opens when it finds no life left.</summary>
    public economy.BuyDiamondButton? lifeBuyButton;

    // The result's two entries run once each time their state is entered.
    bool resultEntered;

    static SaveData.Data? Record => SaveData.instance?.data;

    bool Tutorial => blockManager is { tutorialFlg: true };

    protected override void Awake()
    {
        gameMode = GameMode.Init;
        if (WorldManager.worldMode == WorldManager.Mode.Difficult && backGround is not null) backGround.SpriteName = HardBackground;
        MainManager.instance?.AllSpriteTranslationInit();
        TakeLife();
        InitSocial();
        InitAd();
        InitSalePrices();
        if (!dailyMission && Prefs.GetInt(DailyPlayKey) == 1)
        {
            stage.result.StagePosts.StageStart();
            Prefs.SetInt(DailyPlayKey, 0);
        }
    }

    const string DailyPlayKey = "DailyPlayToStage";

    // Lives never go below 0, and a free hard play or a daily mission or the free-life period takes none.
    void TakeLife()
    {
        if (Record is not { } data || dailyMission || data.freeLifeTimer > 0) return;
        if (WorldManager.worldMode == WorldManager.Mode.Difficult && DiamondShop.DifficultStageFree) return;
        if (data.chancePoint <= 0) return;
        data.chancePoint--;
        lifeTaken = true;
    }

    // The controller's first frame waits until every Start of the scene has run, so the cards are laid by then.
    void FirstFrame()
    {
        MainManager.instance?.AnalyticsLogScreen(ScreenName);
        // A screen built without the world registry keeps the stage it was given.
        if (WorldManager.GetStageNumber() is > 0 and var registered) stageNo = registered;
        worldNo = WorldManager.GetWorldNumber();
        var name = dailyMission ? "DailyMission" : "Stage" + stageNo;
        if (stageLabel is not null) stageLabel.Text = name;
        if (stageNumberLabel is not null) stageNumberLabel.Text = name;
        if (startWindow is not null) startWindow.titleJp = startWindow.titleEn = name;
        if (startWindow?.titleLabel?.GetComponent<kit.Caption>() is { } caption) caption.Text = name;
        if (dailyMission)
        {
            menuRetryButton?.SetActive(false);
            if (menuStageSelectButton is not null) menuStageSelectButton.Transform.LocalPosition = default;
            retrySameButton?.SetActive(false);
        }
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmNewGame);
        tutorialSkip?.SetActive(Tutorial && DiamondShop.TutorialSkip == 1);
        if (Tutorial)
        {
            initMode = gameMode = GameMode.Ready;
            blockManager!.Push();
        }
        ratioSpeed = Tutorial ? TutorialGaugeSpeed : GaugeSpeed;
    }

    public void InitAnalytics() { }

    /// <summary>Adds the frame's time to the play's time.</summary>
    public void UpdateTimer() => playTime += Time.DeltaTime;

    bool begun;

    protected override void Update()
    {
        if (!begun)
        {
            begun = true;
            FirstFrame();
        }
        playTime += Time.DeltaTime;
        UpdateGame();
        UpdateSkill();
        UpdateSkillGauge();
        if (lastNum10 is not null) lastNum10.SpriteName = Numerals.Of(BallDigitPrefix, zanki / 10);
        if (lastNum1 is not null) lastNum1.SpriteName = Numerals.Of(BallDigitPrefix, zanki % 10);
        UpdateClear();
    }

    /// <summary>One step of the play; a state set in one frame is acted on in the next.</summary>
    void UpdateGame()
    {
        if (initMode != gameMode)
        {
            initMode = gameMode;
            resultEntered = false;
            return;
        }
        switch (initMode)
        {
            case GameMode.Init: OpenStartOnce(); break;
            case GameMode.Title: StepCountdown(); break;
            case GameMode.Ready: bingoLogo?.Close(); break;
            case GameMode.Bingo:
                bingoLogo?.Open();
                if (Input.GetMouseButtonUp(0)) gameMode = GameMode.Ready;
                break;
            case GameMode.Clear: EnterResult(clear: true); break;
            case GameMode.Result: GameChaeck(); break;
            case GameMode.GameOver: EnterResult(clear: false); break;
            case GameMode.End: StepEnd(); break;
        }
    }

    // The result itself shows the panel and pays; here it is entered once, and the totals that trophies count move.
    void EnterResult(bool clear)
    {
        if (resultEntered) return;
        resultEntered = true;
        if (Record is { } data)
        {
            if (clear) data.stageClearTotal++;
            else data.stageGameOverTotal++;
        }
        resultPanelMaker?.Invoke(this, clear);
        if (clear) GameClear();
        else GameOver();
    }

    /// <summary>Builds the result panel of a clear or a game over when the play first ends (the scene sets it).</summary>
    public Action<NewStageModeManager, bool>? resultPanelMaker;

    // The start window closes itself; opening it again while it closes would hold it open.
    void OpenStartOnce()
    {
        if (startShown) return;
        startShown = true;
        startWindow?.Open();
    }

    bool startShown;

    void StepCountdown() => PlayCountdown.Step(ref countdownTimer, ref countDown, countDownWindow, countdownSprite, Record?.muteSEFlag == true,
        count3, count2, count1, countGo);

    /// <summary>The start window is done; the countdown begins.</summary>
    public void StartClose() => gameMode = GameMode.Title;

    public void CountDownClose()
    {
        if (gameMode != GameMode.Title) return;
        gameMode = GameMode.Ready;
        blockManager?.Push();
    }

    public void EndMiss()
    {
        if (gameMode == GameMode.Miss) gameMode = GameMode.Ready;
    }

    public void EndBingo() => gameMode = zanki <= 0 ? GameMode.End : GameMode.Ready;

    /// <summary>The pause menu: only a running play pauses.</summary>
    public void Stop()
    {
        if (gameMode != GameMode.Ready) return;
        gameMode = GameMode.Stop;
        pauseWindow?.Open();
    }

    public void CloseMenu()
    {
        if (gameMode == GameMode.Stop) gameMode = GameMode.Ready;
    }
}
