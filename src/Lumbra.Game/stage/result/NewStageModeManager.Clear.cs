using Lumbra.Game.framework.calls;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.stage;

/// <summary>
/// A clear turned into its consequences: the coins with their bonuses, the life of a first clear, better stars
/// stored, the free-life campaign, the posts, the next stage, the level and the first-rival reward.
/// </summary>
public sealed partial class NewStageModeManager
{
    const int VideoTenths = 10, FullPercent = 100, DrawRange = 100;
    const string VipIconPrefix = "icon_vipcard_";

    static bool Japanese => MainManager.Japanese(false);
    static string NextLogo => Japanese ? "logo_20_jp" : "logo_20";

    public void GameClear()
    {
        if (resultFlag || PlayerRecord is not { } data) return;
        var total = WorldManager.GetStageTotal();
        var s = WorldManager.GetStageNumber();
        var w = WorldManager.GetWorldNumber();
        var k = WorldManager.GetStageStarsCount();
        // Read before the stage number moves on below: afterwards no play would count as a first clear.
        var first = c(k);
        string?[] log;
        if (dailyMission) log = DailyClear();
        else log = StageClear(data, s, k);
        StagePosts.Result(log);
        clearCallMethodList.Call();
        if (resultWindow is { } panel && !panel.GameObject.ActiveSelf) panel.GameObject.SetActive(true);
        // A daily mission plays a stage of its own: the map's stage stays where it was.
        if (!dailyMission && s != total && (!StageData.NotUpdateFlag || StageData.OldMapEventFlag || WorldManager.worldMode == WorldManager.Mode.Difficult))
        {
            SetRetryLogo(NextLogo);
            if (s % StageMapPage == 0) WorldManager.SetWorldNumber(w + 1);
            WorldManager.SetStageNumber(s + 1);
        }
        SetResultEndButton(false);
        Acquisition();
        resultWindow?.Open();
        ResultArrival.StageClearSaleFlag = true;
        VideoBonusBookkeeping();
        data.stage_bingoCount += score?.currentValue ?? 0;
        resultFlag = gameresult = true;
        if (!dailyMission && first && firstRivalFlag >= 1) FirstRivalReward(data);
        SaveData.instance?.Save();
    }

    /// <summary>The stages of one map page; clearing the last of a page turns to the next page.</summary>
    public const int StageMapPage = 50;

    string?[] StageClear(SaveData.Data data, int s, int k)
    {
        var baseCoins = SaveData.instance!.GetStageCoinNum(s, starTotal);
        var coins = CoinsOf(baseCoins, DiamondShop.VideoRewardBonus ? DiamondShop.VideoRewardBonusInterest : 0, VipPercent(stageVIPFlag));
        vipIconObj?.SetActive(false);
        if (stageVIPFlag >= 1)
        {
            vipIconObj?.SetActive(true);
            if (vipIcon is not null) vipIcon.SpriteName = VipIconPrefix + data.vip_id;
        }
        SetLabel(getCoinLabel, Shown.Number(coins));
        data.coinNum += coins;
        last?.SetActive(false);
        var first = c(k);
        // Only a life that entering took comes back.
        if (first && lifeTaken && data.freeLifeTimer <= 0)
        {
            data.chancePoint++;
            lifeTaken = false;
        }
        if (!data.muteFlag) clear?.Play();
        if (resultWindow is not null) resultWindow.rankingSendFlag = false;
        if (levelMeter is not null)
        {
            levelMeter.notStart = true;
            levelMeter.Init();
            levelMeter.GameObject.SetActive(true);
        }
        prevStarTotal = starTotal;
        if (WorldManager.worldMode == WorldManager.Mode.Normal) CheckFreeLife(data, s, first, k);
        var stored = WorldManager.GetStageStars();
        var better = first || (stored is not null && s >= 1 && s <= stored.Count && starTotal > stored[s - 1]);
        if (better) StoreBetter(data, s, k);
        if (first) SendGroupRank();
        else if (WorldManager.worldMode == WorldManager.Mode.Difficult) HardAllClearBonus(data, s);
        starManager?.InitStar(starTotal, prevStarTotal);
        return LogFields(StagePosts.ClearCategory, WorldManager.GetStageNumberAsServer(), starTotal);
    }

    string?[] DailyClear()
    {
        if (firstRivalDiamondSprite is not null) firstRivalDiamondSprite.SpriteName = "diamond";
        SetLabel(firstRivalDiamondNum, "");
        PlayerRecord!.diamondPoint += 1;
        SetLabel(firstRivalDescription, Japanese ? "報酬を獲得しました！" : "You got a reward!");
        firstRivalOpenFlag = true;
        prevStarTotal = starTotal;
        starManager?.InitStar(starTotal, starTotal);
        SetRetryLogo(NextLogo);
        SetLabel(getCoinLabel, "0");
        return LogFields(StagePosts.ClearCategory, StagePosts.DailyMissionOffset + dailyMissionStageNo, starTotal);
    }

    string?[] LogFields(string category, int stage, int stars) => StagePosts.ResultFields(category, stage, stars, playTime, zanki, maxball,
        score?.currentValue ?? 0, continueCount);

    /// <summary>The coins of a clear: both bonuses are taken from the base, rounded up.</summary>
    public static int CoinsOf(int baseCoins, int videoInterest, int vipPercent)
    {
        var video = videoInterest > 0 ? (int)Math.Ceiling(videoInterest * 0.1 * baseCoins) : 0;
        var vip = (int)Math.Ceiling(vipPercent * 0.01 * baseCoins);
        return baseCoins + video + vip;
    }

    /// <summary>The extra coin percentage of a member card; none for an unknown card.</summary>
    public static int VipPercent(int vipFlag) => vipFlag switch
    {
        1 => DiamondShop.VipBronzeEarnedCoin,
        2 => DiamondShop.VipSilverEarnedCoin,
        3 => DiamondShop.VipGoldEarnedCoin,
        4 => DiamondShop.VipPlatinumEarnedCoin,
        _ => 0,
    };

    void StoreBetter(SaveData.Data data, int s, int k)
    {
        switch (WorldManager.worldMode)
        {
            case WorldManager.Mode.Normal when !StageData.NotUpdateFlag:
                var before = GetPrevStarTotal(s, k);
                SaveStarData(s, starTotal);
                if (DiamondShop.SaleActive == 1 && s == DiamondShop.SaleActiveStage) data.salePlayTimer = SalePlaySeconds;
                prevStarTotal = before;
                // The star ranking takes the new total; a play that stores nothing posts none.
                races.RankingManager.SetScoreNewVersion();
                levelUpManager?.LevelUp();
                break;
            case WorldManager.Mode.Difficult:
                SaveStarData(s, starTotal);
                break;
            case WorldManager.Mode.Event1:
                SaveStarData(s, starTotal);
                loadIcon?.SetActive(true);
                StagePosts.EventScore(ResultArrival.eventId, WorldManager.GetStageStarsCount(), WorldManager.getStageStarsNum(),
                    EventSendSuccess, EventSendFailure);
                break;
        }
    }

    const float SalePlaySeconds = 345600f;

    void CheckFreeLife(SaveData.Data data, int s, bool first, int k)
    {
        if (data.freeLifeStartStar >= 0 || data.freeLifeTimer > 0 || !first) return;
        var start = DiamondShop.FreeLifeLoopStart;
        var due = s == DiamondShop.FreeLifeCountStartStage || (DiamondShop.FreeLifeLoop == 1 && s >= start && (s - start) % StageMapPage == 0);
        if (!due) return;
        data.freeLifeStartStar = WorldManager.getStageStarsNumAll() + starTotal;
        lifeLimitedWindowFlag = true;
        StagePosts.FreeLifeStart(k, data.freeLifeStartStar);
    }

    // A video bonus is spent by this result; the condition of the next one moves on.
    static void VideoBonusBookkeeping()
    {
        DiamondShop.VideoRewardBonus = false;
        if (DiamondShop.VideoRewardBonusCondition == 1) DiamondShop.VideoRewardBonusCount++;
        else if (DiamondShop.VideoRewardBonusCondition == 2)
            DiamondShop.VideoRewardBonusParcentOn = Lumbra.Engine.Runtime.Current.Random.Next(DrawRange) < DiamondShop.VideoRewardBonusConditionValue;
    }

    void SetRetryLogo(string name)
    {
        if (resultWindow?.retryLogo is { } logo) logo.SpriteName = name;
    }

    static void SetLabel(Lumbra.Engine.Label? label, Text text) => Shown.Set(label, text);
}
