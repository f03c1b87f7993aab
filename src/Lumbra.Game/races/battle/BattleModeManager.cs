using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The controller of the battle race: the player's one to four sheets against a crowd of computer cards. It runs the
/// 3-2-1 countdown, the race mode once a frame, the skills, the continue offer when the balls run out, the end when
/// a fifth of all cards have finished, the prize per finished sheet by its place, the result and the way back.
/// The sheets are <see cref="BattleBlockManager"/>'s; the shared race model is in <c>races/core</c>.
/// </summary>
public sealed partial class BattleModeManager : Behaviour
{
    public const string SceneName = "Battle";
    /// <summary>The allowance a race starts with: about a fifth of all cards have a line by ball 36.</summary>
    public const int StartBalls = 35;
    public const int MaxBalls = 75;

    static readonly RunScoped<GameMode> mode = new(GameMode.Title);
    static readonly RunScoped<int> bets = new(0);

    public static GameMode gameMode { get => mode.Value; set => mode.Value = value; }
    public static int totalBet { get => bets.Value; set => bets.Value = value; }

    /// <summary>The counters the sheets move; the race's mode is <see cref="gameMode"/>.</summary>
    public readonly RaceState race = new(() => gameMode, m => gameMode = m);
    public Crowd crowd = new();
    public RaceSkills? skills;
    public readonly Countdown countdown = new();

    public BattleBlockManager? blockManager;
    public HeaderManager? headerManager;

    public float playTime;
    public int stageNo;
    public GameMode initMode = GameMode.Title;
    public int getcoin;
    public int buyMode;
    public float buttonAnimationTimer;
    public bool gameendFlag, resultFlag, gameresult, retryFlag, endFlag;
    public int adDispStage;
    public int bet = 50;
    public float restTouchValue;

    static SaveData.Data? Record => SaveData.instance?.data;
    static bool Mute => Record?.muteFlag ?? false;

    public int zanki { get => race.zanki; set => race.zanki = value; }
    public int maxball { get => race.maxball; set => race.maxball = value; }
    public int currentBingoNumber => race.currentBingoNumber;
    public int totalBingoNumber => race.totalBingoNumber;
    public List<Enemy> enemyList => crowd.enemyList;

    protected override void Awake()
    {
        MainManager.instance?.adManager?.BannerHide();
        InitGame();
        InitAd();
        if (Prefs.GetInt(DailyKey, 0) == 1)
        {
            StateLinks.Post(framework.server.URL.InsertUserAction_2, [("device_id", StateLinks.DeviceId), ("action_category", DailyCategory)], null, null);
            Prefs.SetInt(DailyKey, 0);
        }
    }

    const string DailyKey = "DailyPlayToBattle", DailyCategory = "402";

    /// <summary>A new race: the countdown's mode, the gauge's speed, the allowance, the skills and the crowd.</summary>
    public void InitGame()
    {
        gameMode = GameMode.Title;
        initMode = GameMode.Title;
        race.ratioSpeed = 1f / 120;
        race.zanki = race.maxball = StartBalls;
        var random = Runtime.Current.Random;
        skills = new RaceSkills(race, random);
        crowd = Crowd.Battle(race, BattleBlockManager.BingoCardNum, random, Ticks, DiamondShop.BingoSecondMIN, DiamondShop.BingoSecondMAX);
        headerManager?.SetCrowd(race.totalPepole, race.totalBingoCard);
    }

    static readonly Text ResultTitle = new("リザルト", "Result");

    public static long Ticks() => Runtime.Current.Clock.GetLocalNow().Ticks;

    protected override void Start()
    {
        MainManager.instance?.AnalyticsLogScreen(SceneName);
        if (Record is { } d)
        {
            d.my_BattleNum++;
            d.my_BattleCardNum += BattleBlockManager.BingoCardNum;
        }
        stageNo = WorldManager.GetStageNumber();
        Shown.Set(stageLabel, ResultTitle);
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmNewGame);
    }

    protected override void Update()
    {
        playTime += Time.DeltaTime;
        UpdateGame();
        UpdateSkillButtons();
        UpdateGauge();
        ShowDigits();
    }

    void UpdateGame()
    {
        headerManager?.SetPlacesLeft(race.PlacesLeft);
        crowd.Advance(Time.DeltaTime, race);
        if (gameMode != initMode)
        {
            initMode = gameMode;
            return;
        }
        switch (gameMode)
        {
            case GameMode.Title: StepCountdown(); break;
            case GameMode.Redy or GameMode.Stop:
                if (race.currentBingoNumber >= race.totalBingoNumber)
                {
                    gameMode = GameMode.Result;
                    bingoLogo?.Close();
                }
                break;
            case GameMode.Bingo:
                bingoLogo?.Open();
                if (Input.GetMouseButtonUp(0)) gameMode = GameMode.Redy;
                break;
            case GameMode.Clear: GameClear(); break;
            case GameMode.Result: GameChaeck(); break;
            case GameMode.End:
                if (race.maxball < MaxBalls && race.PlacesLeft > 0) continueWindow?.Open();
                else gameMode = GameMode.Result;
                break;
        }
    }

    void StepCountdown()
    {
        countDownWindow?.Open();
        var sound = countdown.Update(Time.DeltaTime);
        if (countdownSprite is not null) countdownSprite.SpriteName = countdown.Sprite;
        switch (sound)
        {
            case 1: count3?.Play(); break;
            case 2: count2?.Play(); break;
            case 3: count1?.Play(); break;
            case 4:
                countGo?.Play();
                countDownWindow?.Close();
                break;
        }
    }

    void ShowDigits()
    {
        Digits.Two(lastNum10, lastNum1, race.zanki);
        Digits.Two(maxNum10, maxNum1, race.maxball);
    }

    public ResultWindow? resultWindow;
}
