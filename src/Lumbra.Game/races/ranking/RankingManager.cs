using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>
/// The ranking panel: star lists of both maps, coins won in races, the yard's strokes and meals by day, and the
/// world list by period. A list is asked for only when its cache is empty or older than ten minutes; at most
/// <see cref="indexMax"/> rows are built and recycled while the list scrolls. The caches live for the run.
/// </summary>
public sealed partial class RankingManager : Behaviour
{
    public enum StrokeType { Stroke = 0, Eat = 1, Max = 2 }
    public enum DateType { Today = 0, Yesterday = 1, OneWeek = 2, Max = 3 }
    public enum Period { All = 0, Today = 1, Yesterday = 2 }

    public const int indexMax = 20;
    public const float indexHeight = -90f;
    public const float reloadTime = 600f;
    public const string rankingColor = "[2222FF]";
    const int ReloadMinutes = 10;
    const int PeriodCount = 3;

    /// <summary>What lives for the run: where the back button leads, the cached lists and the care list's choice.</summary>
    sealed class Run
    {
        public bool stageSelectToRankingFlag;
        public RankList? normalRankList, difficultRankList, badgeRankList, eventRankList;
        public RankList?[,] strokeRankList = new RankList?[(int)DateType.Max, (int)StrokeType.Max];

        // The world list keeps its own slot per period, apart from the star lists of the maps.
        public RankList?[] worldRankList = new RankList?[PeriodCount];
        public DateTimeOffset successTime = DateTimeOffset.MinValue;
        public bool NormalStarSave;
        public StrokeType strokeType = StrokeType.Stroke;
        public DateType dateType = DateType.Today;
    }

    static readonly RunScoped<Run> run = new(() => new Run());

    public static bool stageSelectToRankingFlag { get => run.Value.stageSelectToRankingFlag; set => run.Value.stageSelectToRankingFlag = value; }
    public static RankList? normalRankList { get => run.Value.normalRankList; set => run.Value.normalRankList = value; }
    public static RankList? difficultRankList { get => run.Value.difficultRankList; set => run.Value.difficultRankList = value; }
    public static RankList? badgeRankList { get => run.Value.badgeRankList; set => run.Value.badgeRankList = value; }
    public static RankList? eventRankList { get => run.Value.eventRankList; set => run.Value.eventRankList = value; }
    public static RankList?[,] strokeRankList => run.Value.strokeRankList;
    public static RankList?[] worldRankList => run.Value.worldRankList;
    public static DateTimeOffset successTime { get => run.Value.successTime; set => run.Value.successTime = value; }
    public static bool NormalStarSave { get => run.Value.NormalStarSave; set => run.Value.NormalStarSave = value; }
    public static StrokeType strokeType { get => run.Value.strokeType; set => run.Value.strokeType = value; }
    public static DateType dateType { get => run.Value.dateType; set => run.Value.dateType = value; }

    // The care lists' own words (the point suffix and the kind switch), in place of a coin that is not won there.
    public static readonly string[] strokeTextJp = ["なでなで", "ごはん"], strokeTextEn = ["Strokes", "Meals"];
    public static readonly string[] dateTextJp = ["今日", "昨日", "過去7日"], dateTextEn = ["Today", "Yesterday", "Week"];

    public bool touchFlag, battleFlag, strokeFlag;
    public bool starRankingFlag = true;
    public bool hardStage;
    public Period period;
    public int selfRank = -1;
    public int topIndex;
    public float oldPnaelPosition;
    public System.Numerics.Vector2 clipOffset;
    public List<RankingIndex> indexList = [];
    public int indexNum;
    public RankList? tempRankList;

    public MessageWindow? messageWindowPanel;
    public GameObject? offsetObject, backButton, indexListObject, periodBar, selfRankBox, strokeRankingButton, titleRow;
    public RankingIndex? indexOriginal;
    public Label? reloadLabel, rankingTitleLabel, selfRankLabel, selfScoreLabel, strokeTypeLabel, nextLabel, prevLabel;
    public ScrollView? panel;
    public GameObject? limitTop, limitBottom;
    public GameObject? starFilter, worldFilter, todayFilter, yesterdayFilter, allFillter;
    public SpriteView? changeRankingSprite, dailyButton, overRallButton;
    public GameObject? messageWindow, touchFillter;
    public Label? messageText;

    /// <summary>The star list's title, of the normal map or of the hard map.</summary>
    public static readonly Text NormalTitle = new("ノーマル ★ランキング", "NORMAL STAR RANKING"), HardTitle = new("ハード ★ランキング", "HARD STAR RANKING");

    public static readonly Text Loading = new("よみこみ中...", "Loading..."), NetworkError = new("つうしんエラー", "Network error");

    static bool Japanese => MainManager.Japanese(false);

    /// <summary>Posts the normal map's star total, in the normal map only; stage play calls it after a clear.</summary>
    public static void SetScoreNewVersion()
    {
        // Before the server has named the player there is nobody to post for; the next start posts instead.
        if (WorldManager.worldMode != WorldManager.Mode.Normal || string.IsNullOrEmpty(Global.deviceId)) return;
        JsonManager.Create(URL.UpdateUserScore2,
        [
            Post.DeviceID, Global.deviceId,
            Post.CategoryId, "2",
            "user_score", N(WorldManager.getStageStarsNum(WorldManager.Mode.Normal)),
            "user_score2", N(WorldManager.GetStageStarsCount(WorldManager.Mode.Normal)),
        ])?.Start();
        NormalStarSave = true;
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        Shown.Active(indexListObject, false);
        if (panel is not null) clipOffset = panel.Panel.ClipOffset;
        CloseMessageWindow();
        if (WorldManager.worldMode == WorldManager.Mode.Normal && !NormalStarSave) SetScoreNewVersion();
    }

    public void CloseMessageWindow()
    {
        Shown.Active(messageWindow, false);
        Shown.Active(touchFillter, true);
    }

    void OpenMessage(Text text, bool filter)
    {
        Shown.Active(messageWindow, true);
        Shown.Active(touchFillter, filter);
        Shown.Set(messageText, text);
    }

    // Handlers of the panel's buttons.
    public void SetRanking() => LoadRanking(false, false);
    public void SetBattleRanking() => LoadRanking(true, false);

    public void SetStrokeRanking()
    {
        if (messageWindow is { ActiveSelf: true } && touchFlag) return;
        LoadRanking(false, true);
    }

    /// <summary>Opens the panel on the map's star list (the map's bottom bar).</summary>
    public void OpenStarRanking()
    {
        messageWindowPanel?.Open();
        StartTab();
        SwitchTab("Star");
        SetRanking();
    }

    /// <summary>Opens the panel on the yard's care list.</summary>
    public void OpenCareRanking()
    {
        messageWindowPanel?.Open();
        StartTab();
        SwitchTab("Star");
        SetStrokeRanking();
    }

    public void ChangeRanking()
    {
        hardStage = !hardStage;
        // The other map's list starts at its top, not where this one was scrolled to.
        InitPanel();
        LoadWebDataStar();
        Shown.Sprite(changeRankingSprite, hardStage ? "bt_switch_normal" : "bt_switch_hard");
        Shown.Set(rankingTitleLabel, hardStage ? HardTitle : NormalTitle);
    }

    public void ChangeStrokeType()
    {
        strokeType = strokeType == StrokeType.Stroke ? StrokeType.Eat : StrokeType.Stroke;
        SetStrokeRanking();
    }

    public void SetRankingNext()
    {
        dateType = (DateType)(((int)dateType + 1) % (int)DateType.Max);
        SetStrokeRanking();
    }

    public void SetRankingPrev()
    {
        dateType = (DateType)(((int)dateType + 2) % (int)DateType.Max);
        SetStrokeRanking();
    }

    public void StartTab()
    {
        period = Period.Today;
        SwitchTab("");
    }

    public void SwitchTab(string name)
    {
        var star = name switch { "Star" => true, "World" => false, _ => starRankingFlag };
        var changed = star != starRankingFlag;
        starRankingFlag = star;
        Shown.Active(starFilter, !star);
        Shown.Active(worldFilter, star);
        Shown.Active(periodBar, !star);
        if (!star) Shown.Active(selfRankBox, false);
        Shown.Active(titleRow, star);
        Shown.Active(todayFilter, star || period != Period.Today);
        Shown.Active(yesterdayFilter, star || period != Period.Yesterday);
        Shown.Active(allFillter, star || period != Period.All);
        if (!changed) return;
        if (star) LoadRanking(battleFlag, strokeFlag);
        else LoadRanking(false, false);
    }

    /// <summary>The period buttons of the World tab: "0" all, "1" today, "2" yesterday.</summary>
    public void SetPeriod(string value)
    {
        if (!int.TryParse(value, CultureInfo.InvariantCulture, out var p) || p is < 0 or > 2) return;
        period = (Period)p;
        SwitchTab("");
        LoadRanking(false, false);
    }

    public void TouchBackButton() =>
        SceneManager2.instance?.Load(stageSelectToRankingFlag ? WorldManager.MapSceneName : map.ModeSelectManager.SceneName);

    /// <summary>The panel's way to the mode select, whose own ranking then leads back there.</summary>
    public void OpenModeSelect() => SceneManager2.instance?.Load(map.ModeSelectManager.SceneName);

    protected override void Update()
    {
        var open = messageWindowPanel?.openFlag ?? false;
        Kest.Android.AndroidBackButtonCustom.NormalRankingFlag = offsetObject is { ActiveInHierarchy: true };
        // The content stays while the window's own closing motion runs, and goes with it.
        Shown.Active(offsetObject, open || messageWindowPanel?.window is { ActiveSelf: true });
        if (open) Switch();
    }

    protected override void OnDestroy() => Kest.Android.AndroidBackButtonCustom.NormalRankingFlag = false;

    static string Day(int type) => (Japanese ? dateTextJp : dateTextEn)[type];

    static string Stroke(int type) => (Japanese ? strokeTextJp : strokeTextEn)[type];

    /// <summary>The texts of the care list's controls.</summary>
    void SetCareLabels()
    {
        var d = (int)dateType;
        Shown.Set(prevLabel, Day((d + 2) % 3));
        Shown.Set(nextLabel, Day((d + 1) % 3));
        Shown.Set(strokeTypeLabel, strokeType == StrokeType.Max ? "" : Stroke((1 + (int)strokeType) % 2));
    }
}
