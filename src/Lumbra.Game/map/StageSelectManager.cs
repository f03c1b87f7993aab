using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// The main map: the icons of one page of the current world, the header, the ready window and the page buttons.
/// It loads the page of the world into itself, and every frame does what other screens asked of it on their way
/// back: the ready window of a stage, the battle window after a race, and the sale offers.
/// </summary>
public sealed partial class StageSelectManager : Behaviour
{
    public const string SceneName = WorldManager.MapSceneName;

    sealed class Flags
    {
        public bool ReadyActive, BattleWindowOpen, levelUpFlag;
        public bool firstFlag = true, eventFirstFlag = true, difficultFirstFlag = true;
    }

    static readonly RunScoped<Flags> flags = new(() => new Flags());

    /// <summary>Open the ready window of the current stage on arrival (a retry that was not a first clear).</summary>
    public static bool ReadyWindowStartOpen { get => StageReturn.ReadyWindowStartOpen; set => StageReturn.ReadyWindowStartOpen = value; }

    /// <summary>A ready window (or a window that stands for one) is up: taps on icons open nothing.</summary>
    public static bool ReadyActive { get => flags.Value.ReadyActive; set => flags.Value.ReadyActive = value; }

    public static bool BattleWindowOpen { get => flags.Value.BattleWindowOpen; set => flags.Value.BattleWindowOpen = value; }
    public static bool StageEndSaleFlag { get => ResultArrival.StageEndSaleFlag; set => ResultArrival.StageEndSaleFlag = value; }
    public static bool StageClearSaleFlag { get => ResultArrival.StageClearSaleFlag; set => ResultArrival.StageClearSaleFlag = value; }
    public static bool levelUpFlag { get => flags.Value.levelUpFlag; set => flags.Value.levelUpFlag = value; }
    public static bool firstFlag { get => flags.Value.firstFlag; set => flags.Value.firstFlag = value; }
    public static bool eventFirstFlag { get => flags.Value.eventFirstFlag; set => flags.Value.eventFirstFlag = value; }
    public static bool difficultFirstFlag { get => flags.Value.difficultFirstFlag; set => flags.Value.difficultFirstFlag = value; }

    /// <summary>The sale-offer actions of the map.</summary>
    public enum SaleAction { LivesOut = 1, PlayLock = 2, StageEnd = 3, LevelUp = 5, Race = 6 }

    const string NewItemInfoKey = "NewItemInfo";
    const int StageClearRateInfo = 5;
    const int TutorialReturnStage = 2;

    public MessageWindow? readyWindow, battleWindow, lockHelpWindow, NewItemInfo;
    public readonly List<GameObject?> readyWindowList = [];
    public NoLifeWindow? noLifeWindow;
    public StageIcon? targetStageIcon, stageIcon;
    public bool saleflag;
    public bool unlockTimeFlag;
    public GameObject? animeFilter, nextWorldButton, prevWorldButton, button;
    /// <summary>Says that a cleared stage's coins can be raised by a video.</summary>
    public GameObject? bonusRewardVideo;
    public Label? stageStarNum, saleTimer;
    /// <summary>The sale-offer window of the map.</summary>
    public economy.ItemPackManager? itemPackManager;
    /// <summary>The star on the ranking entry, which takes the colour of the world.</summary>
    public SpriteView? rankingStarSprite;
    public Heart? heart;
    public Header? header;
    /// <summary>Announces battle mode once the next-stage motion reaches stage 2.</summary>
    public cats.UnlockManager? unlockManager;

    static SaveData.Data? Record => SaveData.instance?.data;
    static bool LivesOut => (Record?.chancePoint ?? 0) <= 0;

    protected override void Awake()
    {
        MainManager.instance?.AllSpriteTranslationInit();
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmMap);
        ReadyActive = false;
        var links = HeaderLinks.Current;
        links.MarkMapBusy = () => ReadyActive = true;
        links.LevelRaised = () => levelUpFlag = true;
        MainManager.StageSaleFlags = () => (StageClearSaleFlag, StageEndSaleFlag);
    }

    protected override void Start()
    {
        // The page's clouds tell the screen too; the weekday worlds have no page, so the map tells it itself.
        MainManager.instance?.AnalyticsLogScreen(StageSelectObjects.ScreenName);
        unlockTimeFlag = DiamondShop.unlockTimerAcative == 1;
        InitPlayLock();
        InitFirstRivals();
        InitStageIcon();
        StartDragCamera();
        InitNextStageMotion();
        Shown.Set(stageStarNum, Number(Math.Max(0, WorldManager.getStageStarsNum())));
        if (!StageData.OldMapEventFlag) StageData.EndlessEventFlag = false;
        TintRankingStar(WorldManager.worldMode);
        if (WorldManager.worldMode == WorldManager.Mode.Difficult && DiamondShop.DifficultStageFree) heart?.Free();
        Shown.Active(bonusRewardVideo, BonusVideoOffered(WorldManager.worldMode));
        NewStageModeManager.dailyMission = false;
        NewStageModeManager.DoubleSheat = false;
        NewStageModeManager.EnergyUp = false;
        GetEventinfo();
        // Once per notice id, and only when the server's list has already arrived: a late list shows nothing here.
        MainManager.instance?.infomanager?.StageSelectDialog();
        if (Prefs.GetInt(NewItemInfoKey) == 0 && NewItemInfo is not null)
        {
            NewItemInfo.Open();
            Prefs.SetInt(NewItemInfoKey, 1);
        }
    }

    // Which page of the world to show, which page buttons, and the page scene itself.
    void InitStageIcon()
    {
        var mode = WorldManager.worldMode;
        if (mode is WorldManager.Mode.Normal or WorldManager.Mode.Difficult)
            StageMapManager.CurrentMode = mode == WorldManager.Mode.Difficult ? StageMapManager.Mode.Difficult : StageMapManager.Mode.Normal;
        var played = WorldManager.GetStageStarsCount();
        var total = WorldManager.GetStageTotal();
        var perPage = StageMapManager.CurrentStageMap?.stageMax ?? MapPath.Icons;
        if (WorldManager.GetWorldNumber() < 0)
        {
            var page = Math.Max(0, played) / perPage;
            // A player who has played every stage of a full last page stays on that page.
            if (played >= total && played > 0 && played % perPage == 0) page--;
            // A save with more stages played than this table holds stays on the table's last page, not a bare one.
            if (total > 0) page = Math.Min(page, (total - 1) / perPage);
            WorldManager.SetWorldNumber(page);
        }
        var world = WorldManager.GetWorldNumber();
        if (world <= 0)
        {
            WorldManager.SetWorldNumber(0);
            world = 0;
            Shown.Active(prevWorldButton, false);
        }
        if (played < perPage * (world + 1) || (total - 1) / perPage < world + 1) Shown.Active(nextWorldButton, false);
        InitStageMap();
    }

    void InitStageMap()
    {
        StageMapManager.stageSelectManager = this;
        var page = WorldManager.worldMode switch
        {
            _ when MainManager.instance is { catFlag: false } && StageData.OldMapFlag => MapPageScene.OldName,
            WorldManager.Mode.Normal => MapPageScene.NormalName,
            WorldManager.Mode.Difficult => MapPageScene.DifficultName,
            _ => null,
        };
        if (page is not null) Runtime.Current.Scenes.LoadScene(page, LoadSceneMode.Additive);
    }

    // The first visit of a world in this run shows its newest stage.
    static void StartDragCamera()
    {
        ref bool first = ref FirstVisitFlag(WorldManager.worldMode, out var known);
        if (!known || !first) return;
        WorldManager.SetStageNumber(WorldManager.GetStageStarsCount() + 1);
        first = false;
    }

    static bool unknownMode;

    static ref bool FirstVisitFlag(WorldManager.Mode mode, out bool known)
    {
        known = true;
        switch (mode)
        {
            case WorldManager.Mode.Normal: return ref flags.Value.firstFlag;
            case WorldManager.Mode.Event1: return ref flags.Value.eventFirstFlag;
            case WorldManager.Mode.Difficult: return ref flags.Value.difficultFirstFlag;
            default:
                known = false;
                return ref unknownMode;
        }
    }

    void InitNextStageMotion()
    {
        if (!StageMapManager.autoNextStageOpen || TutorialReturn) return;
        Shown.Active(animeFilter, true);
    }

    /// <summary>
    /// The return from the guided first stage, which plays no unlock motion; nor does a return that would play it on
    /// stage 1 (a skipped first stage leaves the current stage there), which is always open.
    /// </summary>
    internal static bool TutorialReturn => WorldManager.worldMode == WorldManager.Mode.Normal
        && (WorldManager.GetStageNumber() <= 1 || (DiamondShop.TitletoTutorial == 1 && WorldManager.GetStageNumber() == TutorialReturnStage));

    /// <summary>The colour of the ranking entry's star in a world; the other worlds keep the star as it is drawn.</summary>
    public static Color? RankingStarColor(WorldManager.Mode mode) => mode switch
    {
        WorldManager.Mode.Event1 => new Color(0, 1, 0),
        WorldManager.Mode.Difficult => new Color(1, 0, 1),
        _ => null,
    };

    void TintRankingStar(WorldManager.Mode mode)
    {
        if (rankingStarSprite is not null && RankingStarColor(mode) is { } tint) rankingStarSprite.Color = tint;
    }

    /// <summary>
    /// The video coin bonus on the normal map: the server's switch, and either its count reached (condition 1), its
    /// percent draw won (condition 2), or a bonus already armed in this run.
    /// </summary>
    public static bool BonusVideoOffered(WorldManager.Mode mode) =>
        mode == WorldManager.Mode.Normal && DiamondShop.VideoRewardBonusOn && (DiamondShop.VideoRewardBonusCondition switch
        {
            1 => DiamondShop.VideoRewardBonusCount >= DiamondShop.VideoRewardBonusConditionValue,
            2 => DiamondShop.VideoRewardBonusParcentOn,
            _ => false,
        } || DiamondShop.VideoRewardBonus);

    static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
