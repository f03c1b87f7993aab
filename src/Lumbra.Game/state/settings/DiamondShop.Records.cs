/*
 * Turns the setting records of a store-list reply into settings. ApplyRecords walks the records in
 * order and looks up each id in RecordHandlers; the handler copies the record's generic fields
 * into run-time fields or persistent properties, directly or through helpers such as ShowTapjoy
 * and VipTier. Number fields are taken as they come, while numbers sent as text go through Parse,
 * whose FormatException ends that one record in ApplyRecords. Run-time flags that a record only
 * switches on rely on InitFlag having cleared them beforehand.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Record = Lumbra.Game.state.settings.DiamondShop.ProductInfo.ProductData;

namespace Lumbra.Game.state.settings;

/// <summary>What each setting record of the store-list reply sets, by record id.</summary>
public partial class DiamondShop
{
    /// <summary>The version code the game reports; records 112 and 119 show their buttons up to it.</summary>
    public const int AppVerCode = 176;

    /// <summary>
    /// The same record field means something different under each id, so the mapping here is the
    /// contract with the server. Assignments in a handler run one after another, which decides what
    /// is kept when a later Parse throws. Records 108 and 113 share AdDispStage: 108 writes it
    /// while AdUserCheck is false, and 113 writes AdUserNo first and then AdDispStage if
    /// AdUserCheck is true. Id 141 is accepted and changes nothing.
    /// </summary>
    static readonly Dictionary<int, Action<Record>> RecordHandlers = new()
    {
        [101] = r => (RewardDispFlag, RewardTopFlag) = (true, r.volume != 0),
        [102] = r => ShowTapjoy(TapjoyPlace.DiamondShop, r),
        [103] = r => ShowTapjoy(TapjoyPlace.NoLife, r),
        [104] = r => ShowTapjoy(TapjoyPlace.StageSelect, r),
        [105] = r => ShowTapjoy(TapjoyPlace.FurnitureShop, r),
        [106] = r => ShowTapjoy(TapjoyPlace.NormalShop, r),
        [107] = r => (ItemPackPriceJp, ItemPackPriceEn, ItemPackDesJp, ItemPackDesEn, ItemPackNum) =
            (r.priceJp, r.price ?? "", r.descriptionJp ?? "", r.description ?? "", r.volume),
        [108] = r => { if (!AdUserCheck) AdDispStage = r.volume; },
        [109] = _ => EventButtonActive = true,
        [110] = _ => WeeklyEventButtonActive = true,
        [111] = r => (DifficultStageButtonActive, DifficultStageFree) = (true, r.volume != 0),
        [112] = r => { if (UpToThisVersion(r.volume)) VisitButtonActive = true; },
        [113] = r => { AdUserNo = r.priceJp; if (AdUserCheck) AdDispStage = r.volume; },
        [114] = r => (ResultFooterNormalPercentage, ResultFooterNormalNum) = (r.volume, r.priceJp),
        [115] = r => (ResultFooterAdPercentage, ResultFooterAdNum) = (r.volume, r.priceJp),
        [116] = r => RouletteTwitterFlag = r.volume != 0,
        [117] = ShareMode,
        [118] = RewardVideoPolicy,
        [119] = r => { if (UpToThisVersion(r.volume)) FacebookFlag = true; },
        [120] = r => ShowTapjoy(TapjoyPlace.CoinShop, r),
        [121] = r => (ResultHeaderPercentage, ResultHeaderNum) = (r.volume, r.priceJp),
        [122] = r => oldGameFlag = r.volume,
        [123] = r => (BattleResultHeaderPercentage, BattleResultHeaderNum) = (r.volume, r.priceJp),
        [124] = r => (BattleGetCoin1, BattleGetCoin2) = (r.volume, r.priceJp),
        [125] = r => (BattleGetCoin3, BattleGetCoin4) = (r.volume, r.priceJp),
        [126] = r => BingoCardPrice = r.priceJp,
        [127] = r => (BingoSecondMIN, BingoSecondMAX) = (r.volume, r.priceJp),
        [128] = r => RewardVideoParcent = r.volume,
        [129] = r => AdColonyParcent = r.volume,
        [130] = r => AdLovinParcent = r.volume,
        [131] = r => FyberFlag = r.volume,
        [132] = r => VungleParcent = r.volume,
        [133] = r => ChartboostParcent = r.volume,
        [134] = r => RouletteVideoPercentage = r.volume,
        [135] = r => AdmobVideoMediationSwitch = r.volume == 1,
        [136] = r => { FirstSaleFlag = r.volume == 1; FirstSaleTimer = r.priceJp; FirstSaleStage = Parse(r.descriptionJp); },
        [137] = r =>
        {
            // Only a volume of 1 switches the bonus on. With volume 1, priceJp 3, price "5" and
            // descriptionJp "x", the first three settings are written and VideoRewardBonusInterest
            // keeps its stored value.
            VideoRewardBonusOn = r.volume == 1;
            VideoRewardBonusCondition = r.priceJp;
            VideoRewardBonusConditionValue = Parse(r.price);
            VideoRewardBonusInterest = Parse(r.descriptionJp);
        },
        [138] = r => AppLovinInterstitial = r.volume,
        [139] = r =>
        {
            // Two values arrive as numbers and three as text, so a record without price still
            // changes the first two and leaves StageUnlock3 to StageUnlock5 as stored.
            StageUnlock1 = r.volume;
            StageUnlock2 = r.priceJp;
            StageUnlock3 = Parse(r.price);
            StageUnlock4 = Parse(r.descriptionJp);
            StageUnlock5 = Parse(r.description);
        },
        [140] = r => { SaleActive = r.volume; SaleActiveStage = r.priceJp; },
        [141] = _ => { },
        [142] = r => { PartyMissTime = r.spriteName ?? ""; PartyMissParcent = r.price ?? ""; },
        [143] = r => TapJoyPosition = r.priceJp,
        // This record takes description before descriptionJp.
        [144] = r => { TitletoTutorial = r.volume; FreeHartFlag = Parse(r.description); FreeLifeCountStartStage = Parse(r.descriptionJp); },
        [145] = r => { DailyMissionFlag = r.volume; DailyMissionStartStage = r.priceJp; DailyMissionEndStage = Parse(r.price); },
        [146] = r => VipTier("Bronze", r),
        [147] = r => VipTier("Silver", r),
        [148] = r => VipTier("Gold", r),
        [149] = r => VipTier("Platinum", r),
        [150] = r => { DoubleCardType = r.volume; DoubleCardMinStage = r.priceJp; DoubleCardMaxStage = Parse(r.price); },
        [151] = r => TutorialSkip = r.volume,
        [152] = r =>
        {
            FirstRivalStage1 = r.volume;
            FirstRivalStage2 = r.priceJp;
            FirstRivalStage3 = Parse(r.price);
            FirstRivalStage4 = Parse(r.descriptionJp);
            // Written last, so a bad number in price or descriptionJp also leaves the old
            // incentive in place. A missing description is written as empty text, not skipped.
            FirstRivalIncentive = r.description ?? "";
        },
        // Like 144, description before descriptionJp.
        [153] = r =>
        {
            FreeLifeStarCount = r.volume;
            FreeLifeTime = r.priceJp;
            // A bad description leaves both loop settings unchanged; a bad descriptionJp leaves
            // only FreeLifeLoopStart unchanged.
            FreeLifeLoop = Parse(r.description);
            FreeLifeLoopStart = Parse(r.descriptionJp);
        },
        [154] = r =>
        {
            unlockTimerAcative = r.volume;
            unlockTime = r.priceJp;
            unlockTimeBattle = Parse(r.price);
            unlockTimeChallenge = Parse(r.descriptionJp);
            unlockTimeParty = Parse(r.description);
        },
        [155] = r => nameInputStage = r.volume,
    };

    /// <summary>A whole number written as text: optional sign, digits, nothing else.</summary>
    static int Parse(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" is not a whole number");

    /// <summary>
    /// Zero stands for no version limit. With AppVerCode at 176, a record for 176 passes and one
    /// for 177 does not, and its handler then leaves the flag as it was.
    /// </summary>
    static bool UpToThisVersion(int version) => version == 0 || version <= AppVerCode;

    static void ShowTapjoy(TapjoyPlace place, Record r)
    {
        // The enum value is the list index, which holds because the list is built in enum order:
        // CoinShop is 5 and finds the sixth row. Sorting or filtering the list would switch on the
        // wrong placement.
        var row = TapjoyAndCARewardList[(int)place];
        row.show = true;
        row.caRewardPercentage = r.volume;
    }

    /// <summary>
    /// Builds setting names from text, for example "Vip" + "Gold" + "CoolTime" for VipGoldCoolTime.
    /// The compiler does not check these against the table, so renaming a Vip property without
    /// changing the suffix here ends in a KeyNotFoundException, which ApplyRecords does not catch.
    /// </summary>
    static void VipTier(string tier, Record r)
    {
        var vip = "Vip" + tier;
        Stored(vip + "day").Write(r.spriteName ?? "");
        Stored(vip + "CoolTime").Write(r.volume);
        Stored(vip + "LifeLimit").Write(r.priceJp);
        // The three text numbers come last: if price does not parse, the day, cool time and life
        // limit are already stored and the other three keep their old values.
        Stored(vip + "EarnedCoin").Write(Parse(r.price));
        Stored(vip + "CoinCost").Write(Parse(r.descriptionJp));
        Stored(vip + "PlusBall").Write(Parse(r.description));
    }

    static void ShareMode(Record r)
    {
        // A volume without a matching case, or 2 when Utility.Japanese is false, leaves the flags
        // as they were; the links below are still taken.
        switch (r.volume)
        {
            case 1:
                (ResultSocialFlag, ResultSocialLineFlag) = (true, false);
                break;
            case 2 when Utility.Japanese:
                (ResultSocialFlag, ResultSocialLineFlag) = (true, true);
                break;
            case 3:
                (ResultSocialFlag, ResultSocialRandomFlag) = (true, true);
                ResultSocialLineFlagRnadomShuffle();
                break;
        }
        ResultSocial1URL = r.descriptionJp ?? "";
        ResultSocial2URL = r.description ?? "";
        // Without a productId the two iOS links keep the values they had, which are empty after
        // InitFlag.
        if (string.IsNullOrEmpty(r.productId)) return;
        // The product id carries the iOS links joined by an underscore: "a_b" gives a and b, "a"
        // sets only the first, and a third part is ignored. A link therefore cannot contain an
        // underscore itself.
        var links = r.productId.Split('_');
        ResultSocial1URLiOS = links[0];
        if (links.Length >= 2) ResultSocial2URLiOS = links[1];
    }

    /// <summary>
    /// Takes each of its three values on its own; an unusable one leaves that setting alone and
    /// does not stop the others.
    /// </summary>
    static void RewardVideoPolicy(Record r)
    {
        // Accepts 0 to 3; Max, which is 4, and anything outside keep the current policy.
        if (r.volume is >= (int)RewardVideoType.None and < (int)RewardVideoType.Max) rewardVideoType = (RewardVideoType)r.volume;
        if (r.priceJp > 0) RewardVideoDailyDispNum = r.priceJp;
        // TryParse is used instead of Parse because the heart limit is optional here: a missing
        // text is no error and nothing is logged.
        if (int.TryParse(r.descriptionJp, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var hearts))
            RewardVideoHeartMaxNum = hearts;
    }

    /// <summary>
    /// Applies the setting records in order; a record that comes twice is applied twice. A value that does not
    /// parse ends its own record (the settings before it stay) and is logged; the later records still apply.
    /// </summary>
    static void ApplyRecords(List<Record?> records)
    {
        foreach (var r in records)
        {
            // Null entries and unknown ids are passed over without a log line, so the server can
            // send ids that this version does not handle.
            if (r is null || !RecordHandlers.TryGetValue(r.id, out var handler)) continue;
            try
            {
                handler(r);
            }
            catch (FormatException e)
            {
                Log.Warning($"Setting record {r.id} stopped at a value that is not a number: {e.Message}");
            }
        }
    }
}
