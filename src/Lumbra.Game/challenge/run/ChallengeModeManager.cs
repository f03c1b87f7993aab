using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.challenge.card;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using StageMode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.challenge;

/// <summary>
/// The controller of a challenge run: the start window and the countdown, then sheet after sheet until a sheet's
/// balls run out and no continue is taken. A state step runs once a frame; a mode set in one frame is acted on in
/// the next. The skills and continues, the sheet change and the end of the run are the other partial files.
/// </summary>
public sealed partial class ChallengeModeManager
{
    const string DailyPlayKey = "DailyPlayToChallenge";
    const string BallDigitPrefix = "n_num_";
    const int FirstSearchMarks = 25;

    /// <summary>The play state. The card reads the same state; both keep it in the same numbering.</summary>
    public static GameMode gameMode
    {
        get => (GameMode)(int)NewStageModeManager.gameMode;
        set => NewStageModeManager.gameMode = (StageMode)(int)value;
    }

    public GameMode initMode = GameMode.Title;
    public ChallengeBlockManager? challengeCard;
    public bool gameresult, gameOverFlg;
    public AudioSource? clear, continu, gameOver, result, count3, count2, count1, countGo;
    public ClearTarget clearTarget = ClearTarget.Bingo;
    public int addball;
    public float playTime;
    public float countdownTimer;
    public int countDown;
    public bool resultFlag, retryFlag, endFlag, nextflag;
    public int starTotal;

    /// <summary>Settings keys of two items the run keeps declared beside its own; it reads neither them nor their flags.</summary>
    public const string colerEraizerKey = "colerEraizerNum", deleteOneKey = "DeleteOneNum";
    public bool colerEraizer, deleteOne;

    /// <summary>The skill gauge's top and step as the stage keeps them; the challenge has no gauge and reads neither.</summary>
    public const int skillMax = 100, skillAdd = 10;

    /// <summary>The balls the stage allows, kept for the shared layout of a run; not read.</summary>
    public int restTouchTotal;

    /// <summary>The master rows and the stage list as a stage keeps them; the run reads neither.</summary>
    public ORMAccess? refORMAccess;
    public List<Tbl_Stage> listStage = [];

    public MessageWindow? startWindow, countDownWindow, missWindow, bingoLogo, pauseWindow;
    public SpriteView? countdownSprite, lastNum10, lastNum1;
    public Label? sheetNumberLabel, stageLabel, star1num, star1NumMax;
    public GameObject? bingoLineCheck;

    /// <summary>The sheet on the card, counted from 0.</summary>
    public int SheetNo => challengeCard?.sheetNo ?? 0;

    static SaveData.Data? Record => SaveData.instance?.data;

    // Sounds of the run follow the player's sound setting, the jingles included.
    static bool Muted => Record?.muteFlag == true;

    protected override void Awake()
    {
        gameMode = GameMode.Init;
        ApplyBonus();
        // The start sheet is in place before the card lays out its first sheet.
        if (challengeCard is not null)
        {
            challengeCard.sheetNo = challengeSheet;
            challengeCard.Prepare();
        }
        InitSocial();
        InitAd();
        InitSalePrices();
        if (Prefs.GetInt(DailyPlayKey) == 1)
        {
            ChallengePosts.Action(ChallengePosts.DailyMissionCategory, []);
            Prefs.SetInt(DailyPlayKey, 0);
        }
    }

    void ApplyBonus()
    {
        switch ((ChallengeRoulette.Bonus)ChallengeRoulette.getItemNum)
        {
            case ChallengeRoulette.Bonus.Free: freeNum++; break;
            case ChallengeRoulette.Bonus.Time: timeNum++; break;
            case ChallengeRoulette.Bonus.Search: searchNum++; break;
            case ChallengeRoulette.Bonus.Continue: continueNum++; break;
        }
    }

    protected override void Start()
    {
        MainManager.instance?.AnalyticsLogScreen(SceneName);
        stageNo = WorldManager.GetStageNumber();
        WriteSheetLabels();
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmNewGame);
        if (stageNo == 1 && Record is { stageStars.Count: 0 })
        {
            searchSkillFlag = true;
            searchSkilCount = FirstSearchMarks;
        }
    }

    protected override void Update()
    {
        playTime += Time.DeltaTime;
        UpdateGame();
        UpdateSkill();
        if (lastNum10 is not null) lastNum10.SpriteName = Numerals.Of(BallDigitPrefix, zanki / 10 % 10);
        if (lastNum1 is not null) lastNum1.SpriteName = Numerals.Of(BallDigitPrefix, zanki % 10);
        // Texts of numbers from the kept ones: a text made anew each frame would be garbage each frame.
        if (star1num is not null) star1num.Text = Numerals.Of(score?.currentValue ?? 0);
        if (star1NumMax is not null) star1NumMax.Text = Numerals.Of(star1Num);
        WriteSheetLabels();
        ballAddbutton?.SetActive(continueNum <= 0);
        ballAddfreebutton?.SetActive(continueNum > 0);
    }

    void WriteSheetLabels()
    {
        if (stageLabel is not null) stageLabel.Text = Numerals.Of("Sheet", SheetNo);
        if (sheetNumberLabel is not null) sheetNumberLabel.Text = Numerals.Of("Sheet ", SheetNo + 1);
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    void UpdateGame()
    {
        if (initMode != gameMode)
        {
            initMode = gameMode;
            return;
        }
        switch (initMode)
        {
            case GameMode.Init: OpenStartOnce(); break;
            case GameMode.Title: StepCountdown(); break;
            case GameMode.Ready: bingoLogo?.Close(); break;
            case GameMode.Bingo: bingoLogo?.Open(); break;
            case GameMode.Clear: NextSheet(); break;
            case GameMode.Next: GameChaeck(); break;
            case GameMode.GameOver: GameOver(); break;
            case GameMode.End: StepEnd(); break;
        }
    }

    bool startShown;

    // The start window closes itself; opening it again while it closes would hold it open.
    void OpenStartOnce()
    {
        if (startShown) return;
        startShown = true;
        startWindow?.Open();
    }

    void StepCountdown() => PlayCountdown.Step(ref countdownTimer, ref countDown, countDownWindow, countdownSprite, Muted,
        count3, count2, count1, countGo);

    /// <summary>The clear test of the sheet: the lines reached the target, or the balls ran out first.</summary>
    void GameChaeck()
    {
        starTotal = CheckClear() ? 1 : 0;
        bingoLineCheck?.SetActive(starTotal > 0);
        gameMode = starTotal > 0 ? GameMode.Clear : GameMode.GameOver;
    }

    public override bool CheckClear() => (score?.currentValue ?? 0) >= star1Num;

    public override void Miss()
    {
        countdownTimer = 0;
        gameMode = GameMode.Miss;
        missWindow?.Open();
    }

    // Each handler acts only from the mode its window or banner belongs to.
    public void StartClose()
    {
        if (gameMode == GameMode.Init) gameMode = GameMode.Title;
    }

    public void CountDownClose()
    {
        if (gameMode != GameMode.Title) return;
        gameMode = GameMode.Ready;
        blockManager?.Push();
    }

    public void EndBingo()
    {
        if (gameMode == GameMode.Bingo) gameMode = GameMode.Ready;
    }

    public void EndMiss()
    {
        if (gameMode == GameMode.Miss) gameMode = GameMode.Ready;
    }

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
