using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.party;

/// <summary>
/// The coin party race "PartyBattle": the player's one sheet against the seven opponents the lobby matched. A ball
/// every five seconds from 75; the first line called takes first place. The player's race ends with the player's
/// own call, when seven opponents have called first (last place) or when the balls run out; the place pays the
/// prize. The opponents go on calling, and the balls on coming, behind the open result table.
/// </summary>
public sealed partial class PartyBattleModeManager : Behaviour
{
    public const string SceneName = "PartyBattle";
    public const int Places = 8;
    public const int Opponents = 7;
    const string ScreenName = "Party";
    const string DailyPlayKey = "DailyPlayToParty", DailyPlayCategory = "403";

    static readonly RunScoped<bool> freeEntry = new(false);
    static readonly RunScoped<GameMode> mode = new(GameMode.Title);

    /// <summary>The day's free play paid this race's entry; set by the lobby, kept until its next entry.</summary>
    public static bool freePlay { get => freeEntry.Value; set => freeEntry.Value = value; }

    public static GameMode gameMode { get => mode.Value; set => mode.Value = value; }

    public readonly RaceState state = new(() => gameMode, m => gameMode = m);
    public readonly Countdown countdown = new();
    public RaceSkills? skills;
    public PartyBattleBlockManager? blockManager;
    public readonly List<PartyEnemy?> enemyList = [];
    public Label? rank1Label, rank2Label, rank3Label, ballsLabel;
    public PartyResultWindow? resultWindow;
    public MessageWindow? countDownWindow, bingoLogo, missWindow, menuWindow, buyItemWindow, diamondWindow;
    public SpriteView? countdownSprite;
    public AudioSource? count3, count2, count1, countGo;
    public GameObject? last;
    public readonly List<GameObject?> resultEndButtonList = [], adIconRewardTopList = [];
    public readonly List<Kest.CallMethod?> clearCallMethodList = [];

    public int getcoin, stageNo, adDispStage;
    public int freeSkillUseCount, searchSkillUseCount, freeSkillBuyCount, searchSkillBuyCount;
    public float playTime;
    public bool gameendFlag, resultFlag, gameresult, retryFlag, endFlag;
    GameMode initMode = GameMode.Title;

    public int totalBingoCard => Opponents;
    public int totalBingoNumber => Opponents;
    public int totalPepole => enemyList.Count;
    public int zanki => state.zanki;

    static SaveData.Data? Record => SaveData.instance?.data;

    protected override void Awake()
    {
        gameMode = GameMode.Title;
        state.ratioSpeed = 1f / 120;
        state.zanki = state.maxball = PartyBattleBlockManager.Balls;
        state.totalBingoNumber = Opponents;
        skills = new RaceSkills(state, Runtime.Current.Random);
        adDispStage = RaceResultIcons.Init(adIconRewardTopList);
        if (Prefs.GetInt(DailyPlayKey) == 1)
        {
            Post([("action_category", DailyPlayCategory)]);
            Prefs.SetInt(DailyPlayKey, 0);
        }
    }

    protected override void Start()
    {
        SeatOpponents();
        MainManager.instance?.AnalyticsLogScreen(ScreenName);
        if (Record is { } d)
        {
            d.my_BattleNum++;
            // The party plays one sheet, and counts that one among the race sheets.
            d.my_BattleCardNum++;
        }
        stageNo = WorldManager.GetStageNumber();
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmNewGame);
    }

    /// <summary>Seats the matched players on the panels, in order, with their pace and their miss rate.</summary>
    void SeatOpponents()
    {
        var users = PartyInfoManager.userStatusItems?.UserList ?? [];
        for (var i = 0; i < enemyList.Count && i < users.Length; i++)
        {
            if (enemyList[i] is not { } panel || users[i] is not { } user) continue;
            panel.Init(user.battle_open_time_ave, MissPercent(user.battle_open_time_ave), user.userName ?? "",
                user.countryCode ?? "", PartyInfoManager.AvatarOf(user.profile));
        }
    }

    /// <summary>
    /// The miss percentage of a player by its average open time: the first of the set times (seconds) at least as
    /// slow selects the percentage beside it; slower than all of them, 0. A value that is not a number is skipped.
    /// </summary>
    public static int MissPercent(int openTimeMs)
    {
        var times = DiamondShop.PartyMissTime.Split('_');
        var percents = DiamondShop.PartyMissParcent.Split('_');
        var seconds = openTimeMs / 1000f;
        for (var i = 0; i < times.Length && i < percents.Length; i++)
        {
            if (!float.TryParse(times[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var t)) continue;
            if (t >= seconds) return int.TryParse(percents[i], out var p) ? p : 0;
        }
        return 0;
    }

    protected override void Update()
    {
        playTime += Time.DeltaTime;
        UpdateGame();
        UpdateSkills();
        Shown.Set(ballsLabel, Lumbra.Game.stage.Numerals.Of(state.zanki));
    }

    /// <summary>The opponents' calls, then the mode's own step (one frame after the mode was entered).</summary>
    void UpdateGame()
    {
        OpponentCalls();
        if (gameMode != initMode)
        {
            initMode = gameMode;
            return;
        }
        switch (gameMode)
        {
            case GameMode.Title: Count(); break;
            case GameMode.Redy or GameMode.Stop:
                if (state.currentBingoNumber >= Opponents)
                {
                    if (Sheet is { bingoFlag: false, missFlag: false } sheet)
                    {
                        sheet.ranking = Places;
                        PlayerRow(Places - 1, (state.currentBingoNumber + 1) * RowDelay);
                    }
                    gameMode = GameMode.Result;
                }
                bingoLogo?.Close();
                break;
            case GameMode.Clear: GameClear(); break;
            case GameMode.Result: GameCheck(); break;
            case GameMode.End: gameMode = GameMode.Result; break;
        }
    }

    RaceSheet? Sheet => blockManager?.Sheet;

    void OpponentCalls()
    {
        foreach (var enemy in enemyList)
        {
            if (enemy is not { bingoflag: true, endFlag: false }) continue;
            if (!enemy.CallUpdate(Time.DeltaTime)) continue;
            var place = state.TakePlace();
            if (enemy.rank is { } badge)
            {
                badge.SpriteName = Lumbra.Game.stage.Numerals.Of("party_rank_", Math.Min(place, Places));
                badge.GameObject.SetActive(true);
            }
            resultWindow?.Row(place - 1)?.SetRank(enemy.avataer?.SpriteName ?? PartyArt.DefaultAvatar,
                enemy.country.ToUpperInvariant(), enemy.name?.Text ?? "", place * RowDelay, false);
            var label = place switch { 1 => rank1Label, 2 => rank2Label, 3 => rank3Label, _ => null };
            Shown.Set(label, enemy.name?.Text ?? "");
        }
    }

    const float RowDelay = 0.1f;

    void Count()
    {
        countDownWindow?.Open();
        var due = countdown.Update(Time.DeltaTime);
        if (countdownSprite is not null) countdownSprite.SpriteName = countdown.Sprite;
        (due switch { 1 => count3, 2 => count2, 3 => count1, 4 => countGo, _ => null })?.Play();
        if (countdown.Done) countDownWindow?.Close();
    }

    // The handlers that the scene's windows and buttons reach by name.
    public void CountDownClose()
    {
        gameMode = GameMode.Redy;
        blockManager?.Push();
    }

    public void MatchingClose() => gameMode = GameMode.Title;

    public void Stop()
    {
        if (gameMode == GameMode.Redy) gameMode = GameMode.Stop;
        menuWindow?.Open();
    }

    public void CloseMenu() => ReturnToPlay();
    public void EndBingo() => ReturnToPlay();
    public void EndMiss() => ReturnToPlay();

    // Back to play from a window; a race that has ended meanwhile stays ended.
    void ReturnToPlay()
    {
        if (gameMode is GameMode.Stop or GameMode.Miss) gameMode = GameMode.Redy;
    }

    public void Miss()
    {
        countdown.countdownTimer = 0;
        gameMode = GameMode.Miss;
        missWindow?.Open();
    }

    public void UpdateTimer() => playTime += Time.DeltaTime;

    static void Post(IEnumerable<(string field, string value)> fields) =>
        StateLinks.Post(URL.InsertUserAction_2, [(Lumbra.Game.framework.server.Post.DeviceID, StateLinks.DeviceId), .. fields], null, null);
}
