using Lumbra.Engine;
using Lumbra.Game.platform.device;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// One race of the weekly party event: the player's one to four sheets against the matched players' hidden cards.
/// It ends when every card in play has finished, the balls run out or all the player's sheets are called; its
/// prize is points (opened cells times the place multipliers of the finished sheets) for the rank score. Two
/// watchdogs freeze it behind an error popup: no network for over 5 seconds, or a pause of 6 seconds or more.
/// </summary>
public sealed partial class NewPartyBattleModeManager : Behaviour
{
    public const string SceneName = NewPartyBattleInfoManager.RaceScene;
    public const string GetPointKey = "GetPointKey";
    const float NetworkGrace = 5f;
    const long PauseLimitTicks = 59_999_999;

    /// <summary>The party event's sheets: no skills, a point when a daubed cell redraws, the miss stamp clears, and
    /// the timer also runs on the result.</summary>
    public static readonly RaceRules Rules = RaceRules.Battle with
    {
        Skills = false,
        PointPerDaub = false,
        MissStampCloses = true,
        TimerModes = new HashSet<GameMode> { GameMode.Redy, GameMode.Result, GameMode.Miss, GameMode.Stop },
    };

    public static GameMode gameMode = GameMode.Title;
    public static bool firstClearFlag;

    public RaceState state = null!;
    public RaceBoard board = null!;
    public readonly Crowd crowd = new();
    public readonly Countdown countdown = new();
    public List<Enemy> enemyList => crowd.enemyList;

    public NewPartyBattleRankingManager? rankmanager;
    public MessageWindow? connectErrorWindow, rankUpWindow, getFirstRankUpRewardWindow, countDownWindow, resultWindow, menuWindow;
    public SpriteView? beforRank, afterRank, countDownSprite;
    public Label? getFirstRankUpRewardLabel, thisgameRankLabel, getPointLabel, nextPointTitleLabel, nextPointLabel;
    public bool rankup, connectError, resultFlag, endFlag, retryFlag;
    public float connectTime, playTime;
    public long logoutTime;
    public int getpoint, adDispStage;
    public readonly List<GameObject?> adIconRewardTopList = [];

    GameMode seenMode = GameMode.Init;
    bool resultTaken, cleared, ended;
    readonly int[] places = [999, 999, 999];

    public int point => state.point;
    public int zanki => state.zanki;

    protected override void Awake()
    {
        MainManager.instance?.adManager?.BannerHide();
        gameMode = GameMode.Title;
        state = new RaceState(() => gameMode, m => gameMode = m);
        var ticks = () => Runtime.Current.Clock.GetUtcNow().UtcTicks;
        board = new RaceBoard(state, Rules, NewPartyBattleBlockManager.BingoCardNum, ticks, framework.identity.Global.deviceId);
        board.BallDrawn += crowd.Checkhole;
        board.Called += Called;
        board.Daubed += Daubed;
        board.Sound += PlaySound;
        crowd.Finished += e =>
        {
            if (e is NewPartyBattleEnemy p) rankmanager?.AddRankList(p.name, p.avatar);
        };
        MakeOpponents(ticks);
        adDispStage = RaceResultIcons.Init(adIconRewardTopList);
    }

    // By matched player, one up to (not including) the rank's sheet allowance of cards each; one when it is 1.
    void MakeOpponents(Func<long> ticks)
    {
        var seats = NewPartyBattleInfoManager.needSeat;
        foreach (var user in NewPartyBattleInfoManager.BattleUserList)
        {
            var n = seats <= 1 ? 1 : Runtime.Current.Random.Next(1, seats);
            for (var i = 0; i < n; i++)
            {
                var card = new NewPartyBattleEnemy();
                card.Init(NewPartyBattleInfoManager.cpu_delay_hole, NewPartyBattleInfoManager.cpu_miss_probability, user.userName, user.set_avatar_id, ticks);
                crowd.enemyList.Add(card);
                state.totalBingoCard++;
            }
        }
        state.totalBingoNumber = state.totalBingoCard + NewPartyBattleBlockManager.BingoCardNum;
    }

    protected override void Start()
    {
        MainManager.instance?.AnalyticsLogScreen("Battle");
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmNewGame);
        state.zanki = NewPartyBattleInfoManager.ballcount;
        state.maxball = state.zanki;
        countDownWindow?.Open();
    }

    protected override void Update()
    {
        if (connectError) return;
        NetworkWatch();
        CountCells();
        crowd.Advance(Time.DeltaTime, state);
        board.Update(Time.DeltaTime);
        StateStep();
    }

    void NetworkWatch()
    {
        playTime += Time.DeltaTime;
        if (gameMode == GameMode.Result) return;
        if (DeviceServices.NetworkReachable())
        {
            connectTime = 0;
            return;
        }
        connectTime += Time.DeltaTime;
        if (connectTime > NetworkGrace) Freeze();
    }

    void Freeze()
    {
        connectError = true;
        connectErrorWindow?.Open();
    }

    protected override void OnApplicationPause(bool paused)
    {
        var now = Runtime.Current.Clock.GetUtcNow().UtcTicks;
        if (paused)
        {
            logoutTime = now;
            return;
        }
        // A resume without a pause of this scene's has nothing to compare.
        if (logoutTime > 0 && now - logoutTime > PauseLimitTicks) Freeze();
    }

    // A daubed cell counts one point when it first redraws; the redraw a finished line causes counts nothing.
    void CountCells()
    {
        foreach (var sheet in board.bingoCardList)
            foreach (var cell in sheet.Cells)
            {
                if (cell.effect) continue;
                if (cell.hole && !cell.bingoflag) state.point++;
                cell.effect = true;
                CellRedrawn?.Invoke(sheet, cell);
            }
    }

    /// <summary>A cell's look changed (the view plays the point popup for a daub).</summary>
    public event Action<RaceSheet, RaceCell>? CellRedrawn;

    void StateStep()
    {
        if (gameMode != seenMode)
        {
            seenMode = gameMode;
            return;
        }
        switch (gameMode)
        {
            case GameMode.Title:
                if (countdown.Update(Time.DeltaTime) > 0) Shown.Sprite(countDownSprite, countdown.Sprite);
                if (countdown.Done && countDownWindow is { openFlag: true }) countDownWindow.Close();
                else if (countdown.Done && countDownWindow is null) CountDownClose();
                break;
            case GameMode.Redy:
            case GameMode.Stop:
                if (state.currentBingoNumber >= state.totalBingoNumber) gameMode = GameMode.Result;
                break;
            case GameMode.End:
                gameMode = GameMode.Result;
                break;
            case GameMode.Result:
                GameChaeck();
                break;
            case GameMode.Clear:
                GameClear();
                break;
        }
    }

    /// <summary>The countdown has closed: the race starts with its first ball.</summary>
    public void CountDownClose()
    {
        if (gameMode != GameMode.Title) return;
        gameMode = GameMode.Redy;
        board.Push();
    }

    public AudioSource? ballSound, holeSound, bingoSound;

    void PlaySound(RaceSound sound)
    {
        if (SaveData.instance?.data.muteFlag == true) return;
        (sound switch { RaceSound.Ball => ballSound, RaceSound.Hole => holeSound, _ => bingoSound })?.Play();
    }
}
