/*
 * Holds the settings that live in static fields, with their starting values in the initialisers.
 * InitFlag clears the part that must not outlast a fetch, after which the record handlers fill in
 * what the reply sends. ResetForNewRun calls InitFlag and then restores further fields and the
 * product lists. Starting values are written out again in the resets, so a changed default has to
 * be changed in both places.
 */
namespace Lumbra.Game.state.settings;

/// <summary>The run-time settings: static fields for one process, and the reset that each fetch runs first.</summary>
public partial class DiamondShop
{
    public const string BuySuccessDiamond = "BuySuccessDiamond";
    /// <summary>The percentage an offer-wall row holds after a reset.</summary>
    public const int ResetRewardPercentage = 100;

    // Before the fields below: the static initialisers run in this order.
    static readonly (string productId, int yen, string dollars, int diamonds)[] DefaultPacks =
    [
        ("diamond1", 200, "1.99", 20),
        ("diamond2", 600, "5.99", 65),
        ("diamond3", 900, "8.99", 100),
        ("diamond4", 2100, "20.99", 255),
        ("diamond5", 3900, "38.99", 520),
        ("diamond6", 5400, "53.99", 810),
    ];

    public static bool RewardDispFlag, RewardTopFlag;
    public static int oldGameFlag;
    /// <summary>
    /// InitFlag does not touch these, so a value from an earlier reply stays until another record
    /// replaces it or ResetForNewRun sets it to 0.
    /// </summary>
    public static int RewardVideoParcent, AdLovinParcent, AdColonyParcent, VungleParcent, ChartboostParcent, FyberFlag;
    /// <summary>
    /// One row for each place, in enum order, because ShowTapjoy uses the enum value as the index.
    /// Rows start at 0 percent and move to ResetRewardPercentage at the first InitFlag.
    /// </summary>
    public static List<TapjoyAndCAReward> TapjoyAndCARewardList =
        [.. Enum.GetValues<TapjoyPlace>().Select(place => new TapjoyAndCAReward(false, 0, place))];
    /// <summary>
    /// The item pack's price, count and texts outlast InitFlag; only ItemPackFlag is cleared there.
    /// </summary>
    public static int ItemPackPriceJp = 99;
    public static string ItemPackPriceEn = "0.99";
    public static int ItemPackNum = 1;
    public static string ItemPackDesJp = "", ItemPackDesEn = "";
    public static bool ItemPackFlag;
    public static bool ItemPackTopFlag = true;
    public static bool EventButtonActive, WeeklyEventButtonActive, DifficultStageButtonActive, DifficultStageFree, VisitButtonActive;
    public static int ResultFooterAdPercentage, ResultFooterNormalPercentage, ResultFooterAdNum, ResultFooterNormalNum,
        ResultHeaderPercentage, ResultHeaderNum;
    public static int BattleResultHeaderPercentage, BattleResultHeaderNum;
    public static int BattleGetCoin1 = 100, BattleGetCoin2 = 50, BattleGetCoin3 = 30, BattleGetCoin4 = 20;
    public static int BingoCardPrice = 50;
    public static int BingoSecondMIN = 30, BingoSecondMAX = 300;
    public static bool RouletteTwitterFlag;
    public static int RouletteVideoPercentage = 30;
    public static bool AdmobVideoMediationSwitch;
    public static bool ResultSocialFlag, ResultSocialLineFlag, ResultSocialRandomFlag;
    public static string ResultSocial1URL = "", ResultSocial2URL = "", ResultSocial1URLiOS = "", ResultSocial2URLiOS = "";
    public static int PartyBattleGetCoin1 = 225, PartyBattleGetCoin2 = 195, PartyBattleGetCoin3 = 150, PartyBattleGetCoin4 = 135,
        PartyBattleGetCoin5 = 120, PartyBattleGetCoin6 = 105, PartyBattleGetCoin7 = 90, PartyBattleGetCoin8 = 75;
    /// <summary>Set by the bonus-coin video button; the stage play clears it.</summary>
    public static bool VideoRewardBonus;
    public static bool SaleFlag, CoinSaleFlag;
    public static RewardVideoType rewardVideoType = RewardVideoType.None;
    public static int RewardVideoDailyDispNum = 1;
    public static int RewardVideoHeartMaxNum = 5;
    public static bool FacebookFlag;
    /// <summary>
    /// Reads DefaultPacks while the type is being initialised; declared above that table, this
    /// would find it null and the whole type would fail to load.
    /// </summary>
    public static List<DiamondInfo> diamondInfoList = DefaultDiamondPacks();
    /// <summary>Set until the first fetch of the process.</summary>
    public static bool firstLoad = true;

    /// <summary>
    /// Builds a new list with new objects at each call, so changing one list does not alter the
    /// defaults. The index counts from 0 while the product ids count from 1: the second pack is
    /// "diamond2" with index 1, 600 yen, "5.99" and 65 diamonds.
    /// </summary>
    public static List<DiamondInfo> DefaultDiamondPacks() =>
        [.. DefaultPacks.Select((p, i) => new DiamondInfo(p.productId, p.yen, p.dollars, p.diamonds, "", "", "diamond_1", i, BuySuccessDiamond, false))];

    public static void InitTapjoyAndCAReward()
    {
        // Changes the rows in place, which keeps their order and any reference already held to a
        // row.
        foreach (var row in TapjoyAndCARewardList)
        {
            row.show = false;
            row.caRewardPercentage = ResetRewardPercentage;
        }
    }

    /// <summary>The reset of the run-time settings that each fetch and each reply runs first.</summary>
    public static void InitFlag()
    {
        RewardDispFlag = RewardTopFlag = ItemPackFlag = false;
        InitTapjoyAndCAReward();
        EventButtonActive = WeeklyEventButtonActive = DifficultStageButtonActive = DifficultStageFree = VisitButtonActive = false;
        RouletteTwitterFlag = false;
        // Unlike the fields around it, this is a persistent setting: the line writes -1 to the
        // settings store and replaces the number that an earlier record 113 saved.
        AdUserNo = -1;
        ResultSocialFlag = ResultSocialLineFlag = ResultSocialRandomFlag = false;
        ResultSocial1URL = ResultSocial2URL = ResultSocial1URLiOS = ResultSocial2URLiOS = "";
        // The policy, daily count and heart limit go back to their starting values here because
        // RewardVideoPolicy skips unusable values and would otherwise keep those of the previous
        // reply.
        rewardVideoType = RewardVideoType.None;
        RewardVideoDailyDispNum = 1;
        RewardVideoHeartMaxNum = 5;
        FacebookFlag = false;
        ResultFooterAdPercentage = ResultFooterNormalPercentage = ResultFooterAdNum = ResultFooterNormalNum = 0;
        ResultHeaderPercentage = ResultHeaderNum = 0;
    }

    /// <summary>Puts every run-time setting back to its value at process start (a new run in the same process).</summary>
    public static void ResetForNewRun()
    {
        // Has to come before the loop over the offer-wall rows: InitFlag sets their percentage to
        // 100, and the loop then takes it to 0, the value at process start.
        InitFlag();
        oldGameFlag = RewardVideoParcent = AdLovinParcent = AdColonyParcent = VungleParcent = ChartboostParcent = FyberFlag = 0;
        foreach (var row in TapjoyAndCARewardList) row.caRewardPercentage = 0;
        (ItemPackPriceJp, ItemPackPriceEn, ItemPackNum, ItemPackDesJp, ItemPackDesEn, ItemPackTopFlag) = (99, "0.99", 1, "", "", true);
        (BattleResultHeaderPercentage, BattleResultHeaderNum) = (0, 0);
        (BattleGetCoin1, BattleGetCoin2, BattleGetCoin3, BattleGetCoin4, BingoCardPrice) = (100, 50, 30, 20, 50);
        (BingoSecondMIN, BingoSecondMAX, RouletteVideoPercentage, AdmobVideoMediationSwitch) = (30, 300, 30, false);
        (VideoRewardBonus, SaleFlag, CoinSaleFlag, firstLoad) = (false, false, false, true);
        // Drops packs taken from a reply, here and in the coin shop, in favour of newly built
        // default lists.
        diamondInfoList = DefaultDiamondPacks();
        CoinShop.coinInfoList = CoinShop.DefaultCoinPacks();
    }
}
