/*
 * Gives each persistent setting a typed property over the settings store. A getter or setter calls
 * I, B, T or WriteText, which receive the property's own name from the compiler, find its
 * StoredSetting in StoredByName and read or write through it. Nothing is cached here, so a write
 * is seen by the next read and a setting never written reads its default. A new setting needs both
 * a property and a table entry of the same name, with the kind that matches its accessors.
 */
using System.Runtime.CompilerServices;
using static Lumbra.Game.state.settings.StoredSetting;

namespace Lumbra.Game.state.settings;

/// <summary>The persistent settings: each one entry of <see cref="StoredSettings"/>, read through its property.</summary>
public partial class DiamondShop
{
    /// <summary>
    /// Key ending for entries that do not use the usual "Key": VideoRewardBonusOn is kept under
    /// "VideoRewardBonusOnkey", AdDispStage under "AdDispStageKey". Changing an entry's ending, or
    /// its name, makes values already saved on a device unreachable, and the setting falls back to
    /// its default.
    /// </summary>
    const string LowerKey = "key";

    /// <summary>Every persistent setting once, with its default: 69 set by setting records, 8 by the screens.</summary>
    public static readonly StoredSetting[] StoredSettings =
    [
        Int(nameof(AdDispStage), 99999), Int(nameof(AdUserNo), -1),
        Bool(nameof(FirstSaleFlag), false, LowerKey), Int(nameof(FirstSaleTimer), 86400), Int(nameof(FirstSaleStage), 10),
        Bool(nameof(VideoRewardBonusOn), false, LowerKey), Int(nameof(VideoRewardBonusCondition), 1, LowerKey),
        Int(nameof(VideoRewardBonusConditionValue), 5, LowerKey), Int(nameof(VideoRewardBonusInterest), 10, LowerKey),
        Int(nameof(AppLovinInterstitial), 50),
        Int(nameof(StageUnlock1), 1), Int(nameof(StageUnlock2), 3), Int(nameof(StageUnlock3), 5), Int(nameof(StageUnlock4), 7), Int(nameof(StageUnlock5), 10),
        Int(nameof(SaleActive), 1), Int(nameof(SaleActiveStage), 15),
        Text(nameof(PartyMissTime), "1.0_2.0_3.0_4.0"), Text(nameof(PartyMissParcent), "1_3_5_10"),
        Int(nameof(TapJoyPosition), 1),
        Int(nameof(TitletoTutorial), 0), Int(nameof(FreeHartFlag), 0), Int(nameof(FreeLifeCountStartStage), 4),
        Int(nameof(DailyMissionFlag), 0), Int(nameof(DailyMissionStartStage), 2), Int(nameof(DailyMissionEndStage), 3000),
        Text(nameof(VipBronzeday), "1day"), Int(nameof(VipBronzeCoolTime), 27), Int(nameof(VipBronzeLifeLimit), 1),
        Int(nameof(VipBronzeEarnedCoin), 5), Int(nameof(VipBronzeCoinCost), 10), Int(nameof(VipBronzePlusBall), 1),
        Text(nameof(VipSilverday), "3day"), Int(nameof(VipSilverCoolTime), 24), Int(nameof(VipSilverLifeLimit), 2),
        Int(nameof(VipSilverEarnedCoin), 10), Int(nameof(VipSilverCoinCost), 20), Int(nameof(VipSilverPlusBall), 1),
        Text(nameof(VipGoldday), "7day"), Int(nameof(VipGoldCoolTime), 21), Int(nameof(VipGoldLifeLimit), 3),
        Int(nameof(VipGoldEarnedCoin), 15), Int(nameof(VipGoldCoinCost), 30), Int(nameof(VipGoldPlusBall), 2),
        Text(nameof(VipPlatinumday), "15day"), Int(nameof(VipPlatinumCoolTime), 18), Int(nameof(VipPlatinumLifeLimit), 4),
        Int(nameof(VipPlatinumEarnedCoin), 20), Int(nameof(VipPlatinumCoinCost), 40), Int(nameof(VipPlatinumPlusBall), 3),
        Int(nameof(DoubleCardType), 0), Int(nameof(DoubleCardMinStage), 51), Int(nameof(DoubleCardMaxStage), 100),
        Int(nameof(TutorialSkip), 1),
        Int(nameof(FirstRivalStage1), 3), Int(nameof(FirstRivalStage2), 6), Int(nameof(FirstRivalStage3), 9), Int(nameof(FirstRivalStage4), 12),
        Text(nameof(FirstRivalIncentive), "79_2&21_3&21_7&3_1"),
        Int(nameof(FreeLifeStarCount), 15), Int(nameof(FreeLifeTime), 30), Int(nameof(FreeLifeLoop), 30), Int(nameof(FreeLifeLoopStart), 50),
        Int(nameof(unlockTimerAcative), 1), Int(nameof(unlockTime), 50400), Int(nameof(unlockTimeBattle), 300),
        Int(nameof(unlockTimeChallenge), 600), Int(nameof(unlockTimeParty), 600),
        Int(nameof(nameInputStage), 6),
        Bool(nameof(VideoRewardBonusParcentOn), false, LowerKey), Int(nameof(VideoRewardBonusCount), 0, LowerKey),
        Int(nameof(VideoRewardChallenge), 0, LowerKey),
        Int(nameof(RewardVideoStart), 0), // stored inverted: 0 is true
        Int(nameof(Stage2Tutorial), 1), Int(nameof(HardModeStage), 13), Int(nameof(ItemPackTargetStage), 40),
        Text(nameof(ItemPackContents), ""),
    ];

    /// <summary>
    /// Has to stay below StoredSettings, since static initialisers run from top to bottom and the
    /// table would still be null. A name listed twice makes ToDictionary throw, which stops the
    /// whole class from loading.
    /// </summary>
    static readonly Dictionary<string, StoredSetting> StoredByName = StoredSettings.ToDictionary(s => s.Name);

    /// <summary>
    /// Finds an entry by its exact, case-sensitive name and throws KeyNotFoundException for an
    /// unknown one. It serves callers that need a name other than their own, such as VipTier with
    /// its composed names.
    /// </summary>
    public static StoredSetting Stored(string name) => StoredByName[name];

    /// <summary>
    /// The compiler fills in the name of the calling property. Reading AdDispStage calls
    /// I("AdDispStage"), which finds the entry and asks the store for "AdDispStageKey" with 99999
    /// as the fallback. Called from a helper method, it would look up the helper's name instead and
    /// throw.
    /// </summary>
    static int I([CallerMemberName] string name = "") => StoredByName[name].ReadInt();
    /// <summary>
    /// Shares its name with the reader; an int argument selects this one, because the reader's only
    /// parameter is a string.
    /// </summary>
    static void I(int value, [CallerMemberName] string name = "") => StoredByName[name].Write(value);
    /// <summary>
    /// True only for a stored 1; any other number reads false.
    /// </summary>
    static bool B([CallerMemberName] string name = "") => StoredByName[name].ReadBool();
    static void B(bool value, [CallerMemberName] string name = "") => StoredByName[name].Write(value);
    static string T([CallerMemberName] string name = "") => StoredByName[name].ReadText();
    // Not an overload of T: a one-text call would pick the reader with the value as the name.
    static void WriteText(string value, [CallerMemberName] string name = "") => StoredByName[name].Write(value);

    /// <summary>
    /// Two records can set this: 108 while AdUserCheck is false, 113 while it is true.
    /// </summary>
    public static int AdDispStage { get => I(); set => I(value); }
    /// <summary>
    /// Although persistent, it goes back to -1 whenever InitFlag runs, so a number from the server
    /// lasts only until the next reset.
    /// </summary>
    public static int AdUserNo { get => I(); set => I(value); }
    /// <summary>
    /// Record 136 writes this on each arrival, so any volume other than 1 turns a running sale flag
    /// off again.
    /// </summary>
    public static bool FirstSaleFlag { get => B(); set => B(value); }
    public static int FirstSaleTimer { get => I(); set => I(value); }
    public static int FirstSaleStage { get => I(); set => I(value); }
    public static bool VideoRewardBonusOn { get => B(); set => B(value); }
    public static int VideoRewardBonusCondition { get => I(); set => I(value); }
    public static int VideoRewardBonusConditionValue { get => I(); set => I(value); }
    public static int VideoRewardBonusInterest { get => I(); set => I(value); }
    public static int AppLovinInterstitial { get => I(); set => I(value); }
    /// <summary>
    /// Record 139 fills the five in order from volume, priceJp, price, descriptionJp and
    /// description. Values of 1, 3, "5", "7" and "10" give the same result as the defaults.
    /// </summary>
    public static int StageUnlock1 { get => I(); set => I(value); }
    public static int StageUnlock2 { get => I(); set => I(value); }
    public static int StageUnlock3 { get => I(); set => I(value); }
    public static int StageUnlock4 { get => I(); set => I(value); }
    public static int StageUnlock5 { get => I(); set => I(value); }
    public static int SaleActive { get => I(); set => I(value); }
    public static int SaleActiveStage { get => I(); set => I(value); }
    /// <summary>
    /// Kept as one text and not checked here. The default has four parts joined by underscores, as
    /// does that of PartyMissParcent, and record 142 replaces both together, with empty text for a
    /// missing one.
    /// </summary>
    public static string PartyMissTime { get => T(); set => WriteText(value); }
    public static string PartyMissParcent { get => T(); set => WriteText(value); }
    public static int TapJoyPosition { get => I(); set => I(value); }
    public static int TitletoTutorial { get => I(); set => I(value); }
    public static int FreeHartFlag { get => I(); set => I(value); }
    public static int FreeLifeCountStartStage { get => I(); set => I(value); }
    public static int DailyMissionFlag { get => I(); set => I(value); }
    public static int DailyMissionStartStage { get => I(); set => I(value); }
    public static int DailyMissionEndStage { get => I(); set => I(value); }
    /// <summary>
    /// The server's values for the Vip properties do not pass through these setters: VipTier writes
    /// the table entries by composed name, so the suffixes day, CoolTime, LifeLimit, EarnedCoin,
    /// CoinCost and PlusBall must stay the same in all four tiers.
    /// </summary>
    public static string VipBronzeday { get => T(); set => WriteText(value); }
    public static int VipBronzeCoolTime { get => I(); set => I(value); }
    public static int VipBronzeLifeLimit { get => I(); set => I(value); }
    public static int VipBronzeEarnedCoin { get => I(); set => I(value); }
    public static int VipBronzeCoinCost { get => I(); set => I(value); }
    public static int VipBronzePlusBall { get => I(); set => I(value); }
    public static string VipSilverday { get => T(); set => WriteText(value); }
    public static int VipSilverCoolTime { get => I(); set => I(value); }
    public static int VipSilverLifeLimit { get => I(); set => I(value); }
    public static int VipSilverEarnedCoin { get => I(); set => I(value); }
    public static int VipSilverCoinCost { get => I(); set => I(value); }
    public static int VipSilverPlusBall { get => I(); set => I(value); }
    public static string VipGoldday { get => T(); set => WriteText(value); }
    /// <summary>
    /// For example, record 148 with volume 20 writes the entry VipGoldCoolTime, and this getter
    /// then returns 20 instead of the default 21.
    /// </summary>
    public static int VipGoldCoolTime { get => I(); set => I(value); }
    public static int VipGoldLifeLimit { get => I(); set => I(value); }
    public static int VipGoldEarnedCoin { get => I(); set => I(value); }
    public static int VipGoldCoinCost { get => I(); set => I(value); }
    public static int VipGoldPlusBall { get => I(); set => I(value); }
    public static string VipPlatinumday { get => T(); set => WriteText(value); }
    public static int VipPlatinumCoolTime { get => I(); set => I(value); }
    public static int VipPlatinumLifeLimit { get => I(); set => I(value); }
    public static int VipPlatinumEarnedCoin { get => I(); set => I(value); }
    public static int VipPlatinumCoinCost { get => I(); set => I(value); }
    public static int VipPlatinumPlusBall { get => I(); set => I(value); }
    public static int DoubleCardType { get => I(); set => I(value); }
    public static int DoubleCardMinStage { get => I(); set => I(value); }
    /// <summary>
    /// Comes from text, unlike DoubleCardMinStage. From the defaults 51 and 100, a record 150 with
    /// priceJp 60 and no price gives 60 and 100: the lower bound moves and this one stays.
    /// </summary>
    public static int DoubleCardMaxStage { get => I(); set => I(value); }
    public static int TutorialSkip { get => I(); set => I(value); }
    public static int FirstRivalStage1 { get => I(); set => I(value); }
    public static int FirstRivalStage2 { get => I(); set => I(value); }
    public static int FirstRivalStage3 { get => I(); set => I(value); }
    public static int FirstRivalStage4 { get => I(); set => I(value); }
    /// <summary>
    /// Stored and returned as raw text. The default is four entries joined by "&amp;", each a pair
    /// of numbers joined by "_"; whoever reads it has to split it.
    /// </summary>
    public static string FirstRivalIncentive { get => T(); set => WriteText(value); }
    public static int FreeLifeStarCount { get => I(); set => I(value); }
    public static int FreeLifeTime { get => I(); set => I(value); }
    /// <summary>A switch: only 1 turns the repeating free-life count on.</summary>
    public static int FreeLifeLoop { get => I(); set => I(value); }
    /// <summary>
    /// The last value record 153 writes, so it keeps its old value if either text of that record
    /// fails to parse.
    /// </summary>
    public static int FreeLifeLoopStart { get => I(); set => I(value); }
    /// <summary>
    /// Record 154 sets this and the four times below it; the battle, challenge and party times come
    /// as text, in that order, and the first bad one also holds back those after it.
    /// </summary>
    public static int unlockTimerAcative { get => I(); set => I(value); }
    public static int unlockTime { get => I(); set => I(value); }
    public static int unlockTimeBattle { get => I(); set => I(value); }
    public static int unlockTimeChallenge { get => I(); set => I(value); }
    public static int unlockTimeParty { get => I(); set => I(value); }
    public static int nameInputStage { get => I(); set => I(value); }
    public static bool VideoRewardBonusParcentOn { get => B(); set => B(value); }
    /// <summary>
    /// Neither InitFlag nor ResetForNewRun writes this count, so it carries over to later fetches
    /// and runs.
    /// </summary>
    public static int VideoRewardBonusCount { get => I(); set => I(value); }
    public static int VideoRewardChallenge { get => I(); set => I(value); }
    public static int Stage2Tutorial { get => I(); set => I(value); }
    public static int HardModeStage { get => I(); set => I(value); }
    public static int ItemPackTargetStage { get => I(); set => I(value); }
    /// <summary>
    /// A null is stored as empty text, so the getter does not hand back a null that was assigned
    /// here.
    /// </summary>
    public static string ItemPackContents { get => T(); set => WriteText(value); }

    /// <summary>Kept inverted: true is stored as 0, false as 1; a missing key reads true.</summary>
    public static bool RewardVideoStart
    {
        // Goes through Stored and not B, because B reads true only for 1 and would turn the
        // meaning of saved values around. Any number other than 0 reads false.
        get => Stored(nameof(RewardVideoStart)).ReadInt() == 0;
        set => Stored(nameof(RewardVideoStart)).Write(value ? 0 : 1);
    }
}
