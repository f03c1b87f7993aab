/*
 * Keeps the panel's state and decides when the player may enter the lottery. Start requests the
 * event if the player has any stars, and the reply handlers then unlock the panel or keep it
 * locked. Update refreshes the player's name, icons and price from the save. Play does not start
 * the lottery itself: it sets playFlag and closes the window, and CloseDialog, called when the
 * window has closed, starts it. Event id, conditions and ranking caches sit in Shared, behind
 * static properties, so they do not belong to one panel object.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.challenge;

/// <summary>
/// The weekly challenge panel of the map: the time the event still runs, its ranking and the player's own place,
/// the start-sheet conditions with their two bars, the entry price, and Play, which hands the price to the bonus
/// lottery. It asks the server once per map visit; without an answer it stays locked.
/// </summary>
public sealed partial class ChallengeInfo : Behaviour
{
    public const string ChallengeDailyFreeKey = "ChallengeDailyFreeKey";
    public const string FirstChallengeKey = "First_Challenge";
    public const string EventBaloonFlagKey = "BattleEventBaloonFlagKey";
    public const int EntryPrice = 200;
    public const float conditionMax = 280.0f;
    const int SaleAction = 6;

    /// <summary>
    /// One holder behind the static properties below; an id of -1 means no event is known.
    /// </summary>
    sealed class Shared
    {
        public int EventId = -1, EventIdTemp = -1;
        public bool eventflag;
        public RankListEvent? eventRankList, eventRankListLastWeek;
        public string condition = "";
    }

    static readonly RunScoped<Shared> shared = new(() => new Shared());

    public static int EventId { get => shared.Value.EventId; set => shared.Value.EventId = value; }
    public static int EventIdTemp { get => shared.Value.EventIdTemp; set => shared.Value.EventIdTemp = value; }
    public static bool eventflag { get => shared.Value.eventflag; set => shared.Value.eventflag = value; }
    public static RankListEvent? eventRankList { get => shared.Value.eventRankList; set => shared.Value.eventRankList = value; }
    public static RankListEvent? eventRankListLastWeek { get => shared.Value.eventRankListLastWeek; set => shared.Value.eventRankListLastWeek = value; }

    /// <summary>The event's start-sheet conditions, whole numbers joined by "_"; kept until a reply replaces it.</summary>
    public static string condition { get => shared.Value.condition; set => shared.Value.condition = value; }

    public Label? userNameLabel;
    public SpriteView? userCountryIcon, userAvatarIcon;
    public TrophyManager? tropyManager;
    public GameObject? freeObjIcon, freeObj, CoinObj, movieFreeObj;
    public GameObject? newLabel;
    public Label? coinLabel;
    public Button? button;
    public BoxCollider? collider;
    public GameObject? vipPriceIcon;
    /// <summary>
    /// Starts at the full price and keeps its last value when Price returns none.
    /// </summary>
    public int coinNum = EntryPrice;
    public bool eventButtonCollider;
    public GameObject? eventButtonLockSprite;
    public GameObject? playEventButtonLock;
    public BoxCollider? playEventButtonCollider;
    public GameObject? baloon, finger;
    public Label? baloonLabel;
    public ChallengeRankingIndex? rankingbase;
    public readonly List<ChallengeRankingIndex> rankingList = [];
    public Label? timeLimit, userScore, userTime, userRank;
    /// <summary>
    /// Locked from the start, so Play does nothing until a reply has unlocked it.
    /// </summary>
    public bool eventPlayLock = true;
    public EventInformation? eventInfoCheck;
    public EventInfoDto? eventInfoDto;
    public int eventStageNo = -1;
    public bool accumulationEventFlag;
    /// <summary>
    /// Negative because later rows lie lower.
    /// </summary>
    public int blockOffsetY = -70;
    public bool lastWeek;
    public RankListEvent? tempRankList;
    public bool playFlag;
    public ChallengeRoulette? roulette;
    public MessageWindow? coinWindow;
    public SpriteView? playCountSlider, arrivalSlider;
    public ChallengeCondition? conditionsBase;

    /// <summary>The panel's own window; Play closes it, and its closing starts the lottery.</summary>
    public MessageWindow? window;

    /// <summary>The map's header, whose coin shop opens when the coins are short.</summary>
    public Header? header;

    /// <summary>
    /// lastWeek picks which of the two shared caches is read and written.
    /// </summary>
    public RankListEvent? rankList
    {
        get => lastWeek ? eventRankListLastWeek : eventRankList;
        set
        {
            if (lastWeek) eventRankListLastWeek = value;
            else eventRankList = value;
        }
    }

    /// <summary>True while this event's balloon hint has not been marked as seen.</summary>
    public static bool EventBaloonFlag
    {
        // The id of the last seen event is stored rather than a yes or no, so a new event brings
        // the hint back without a reset.
        get => Prefs.GetInt(EventBaloonFlagKey, 0) != EventId;
        set
        {
            // Setting true stores the current event as seen, after which the getter reads false.
            // Setting false does nothing.
            if (value) Prefs.SetInt(EventBaloonFlagKey, EventId);
        }
    }

    public static void SetRankListNull()
    {
        eventRankList = null;
        eventRankListLastWeek = null;
        // The ranking manager's badge list goes with the two caches, so it does not outlive the
        // event they came from.
        races.RankingManager.badgeRankList = null;
    }

    /// <summary>
    /// Null while no save is loaded; the methods that use it leave early then.
    /// </summary>
    static SaveData.Data? Record => SaveData.instance?.data;

    static bool DailyFree => Prefs.GetInt(ChallengeDailyFreeKey, 0) == 1;

    static bool VideoFree => DiamondShop.VideoRewardChallenge == 1;

    protected override void Start()
    {
        // Without a star no event is requested, so eventPlayLock stays true. The entry's lock sign
        // is hidden and the button is greyed and made untouchable instead.
        if (WorldManager.getStageStarsNumAll() <= 0)
        {
            button?.SetTone(Tone.Disabled);
            if (collider is not null) collider.Enabled = false;
            Shown.Active(newLabel, false);
            Shown.Active(eventButtonLockSprite, false);
        }
        else
        {
            CheckEvent();
            Shown.Active(newLabel, Prefs.GetInt(FirstChallengeKey, 0) == 0);
        }
        // Cleared after the sale check, so one finished challenge leads to one check.
        if (ChallengeModeManager.playEnd)
        {
            ItemPackManager.CheckSale(SaleAction);
            ChallengeModeManager.playEnd = false;
        }
    }

    protected override void Update()
    {
        if (Record is not { } d) return;
        Shown.Set(userNameLabel, string.IsNullOrEmpty(d.userName) ? MyPage.NoName.Current : d.userName);
        Shown.Sprite(userCountryIcon, ChallengeRankingIndex.FlagSprite(StateLinks.Country));
        Shown.Sprite(userAvatarIcon, MyPage.AvatarSprite(d.my_Avatar));
        UpdatePrice(d);
    }

    void UpdatePrice(SaveData.Data d)
    {
        // The free video wins over the free day and over the price. It returns early, leaving
        // coinNum and the VIP badge untouched.
        if (VideoFree)
        {
            Shown.Active(freeObjIcon, true);
            Shown.Active(movieFreeObj, true);
            Shown.Active(freeObj, false);
            Shown.Active(CoinObj, false);
            return;
        }
        Shown.Active(freeObj, DailyFree);
        Shown.Active(freeObjIcon, DailyFree);
        Shown.Active(CoinObj, !DailyFree);
        Shown.Active(movieFreeObj, false);
        Shown.Active(vipPriceIcon, d.vip_id > 0);
        // A rank without a discount of its own gives null, and coinNum keeps its earlier value.
        if (Price(d.vip_id) is { } price) coinNum = price;
        Shown.Set(coinLabel, Shown.Times(coinNum));
    }

    /// <summary>The entry price for a VIP rank: the full price without one, none for a rank that has no discount.</summary>
    public static int? Price(int vip)
    {
        if (vip <= 0) return EntryPrice;
        int? discount = vip switch
        {
            1 => DiamondShop.VipBronzeCoinCost,
            2 => DiamondShop.VipSilverCoinCost,
            3 => DiamondShop.VipGoldCoinCost,
            4 => DiamondShop.VipPlatinumCoinCost,
            _ => null,
        };
        // The discount is a percentage, multiplied before it is divided so that whole numbers do
        // not cut it to zero: 25 gives 200 - 25 * 200 / 100 = 150.
        return discount is { } p ? EntryPrice - p * EntryPrice / 100 : null;
    }

    public void Play()
    {
        if (eventPlayLock || Record is not { } d) return;
        // The coins are only compared here, not taken. Either free entry passes without enough
        // coins.
        if (d.coinNum < coinNum && !DailyFree && !VideoFree)
        {
            coinWindow?.Open();
            return;
        }
        // Handed over on a free entry as well, so the number alone does not tell whether the entry
        // is paid.
        if (roulette is not null) roulette.priceNum = coinNum;
        // Set before Close, because CloseDialog reads it when the window has closed.
        playFlag = true;
        window?.Close();
    }

    public void OpenPanel() => window?.Open();

    /// <summary>Leaves the panel for the header's coin shop, which opens under it.</summary>
    public void OpenCoinShop()
    {
        // playFlag is not set on this way out, so closing the panel does not start the lottery.
        coinWindow?.Close();
        window?.Close();
        header?.OpenCoinShopWindow();
    }

    public void OpenTrophies() => tropyManager?.OpenShelf();

    public void CloseDialog()
    {
        // Runs whenever the window has closed; the flag tells Play from a plain dismissal. It is
        // cleared first, so the next closing does not start another draw.
        if (!playFlag) return;
        playFlag = false;
        roulette?.StartLottery();
    }

    /// <summary>
    /// Both outcomes come back to this panel: a reply goes to CheckEventSuccess, which may itself
    /// fall back to CheckEventFailure.
    /// </summary>
    public void CheckEvent() =>
        JsonManager.Create(URL.WLoadEventInfo, CheckEventSuccess, CheckEventFailure, null, [Post.DeviceID, MainManager.DeviceId])?.Start();

    public void Sucsess() { }
}
