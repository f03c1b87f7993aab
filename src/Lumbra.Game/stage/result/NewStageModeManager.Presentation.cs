using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.card;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.stage;

/// <summary>
/// How the result is shown: the hit rate, the new stars flying to the level meter as it fills, a possible
/// level-up, and at the end the buttons and the popups that the accounting asked for.
/// </summary>
public sealed partial class NewStageModeManager
{
    const string LevelUpOpen = "Open";

    /// <summary>Hits and misses over the drawn balls, for every card: a number not taken when it came is a miss.</summary>
    public static (int hits, int misses) HitsAndMisses(NewBlockManager m)
    {
        var (hits, misses) = (0, 0);
        for (var k = 0; k < m.pushNum && k < m.ary2.Length; k++)
        {
            var ball = m.ary2[k];
            foreach (var card in m.blocksList)
                foreach (var cell in card)
                {
                    if (cell is null || Skipped(cell)) continue;
                    if (cell.type == NewBlock.BlockType.Double)
                    {
                        if (cell.BlockNum == ball) Count(cell.hole || cell.doubleholenum == 1);
                        if (cell.BlockNum2 == ball) Count(cell.hole || cell.doubleholenum == 2);
                    }
                    else if (cell.BlockNum == ball) Count(cell.hole);
                }
        }
        return (hits, misses);

        void Count(bool hit)
        {
            if (hit) hits++;
            else misses++;
        }
    }

    static bool Skipped(NewBlock cell) => cell.free || cell.type is NewBlock.BlockType.Skill or NewBlock.BlockType.Bomb
        or NewBlock.BlockType.Unbreakable or NewBlock.BlockType.Free;

    /// <summary>The hit rate as shown: a whole percentage, halves to even.</summary>
    public static string RateText(int hits, int misses) =>
        hits + misses == 0 ? "0%" : Math.Round(hits * 100.0 / (hits + misses), MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    public void Acquisition()
    {
        var (hits, misses) = blockManager is { } m ? HitsAndMisses(m) : (0, 0);
        SetLabel(rateNum, RateText(hits, misses));
        SetLabel(missNum, new Text(Shown.Number(misses) + "回", Shown.Number(misses)));
    }

    /// <summary>The clear result has opened: the new stars fly, or the end follows at once.</summary>
    public void StartLevelUpAnime()
    {
        if (levelMeter is not null)
        {
            levelMeter.callMethod = levelUpManager is { levelUp: true }
                ? new Kest.CallMethod(levelUpManager.GameObject, LevelUpOpen)
                : new Kest.CallMethod(GameObject, nameof(CloseLevelUpAnime));
        }
        if (starManager is { newStarFlag: true }) starManager.StartNewStarTween();
        else CloseLevelUpAnime();
    }

    /// <summary>The last new star has landed: the meter fills by the new stars.</summary>
    public void EndLevelUpAnime() => levelMeter?.AddHaveStar(starTotal - prevStarTotal);

    public void CloseLevelUpAnime()
    {
        if (endFlag) return;
        endFlag = true;
        levelUpManager?.Finish();
        ShowAd();
    }

    /// <summary>The end of a result, then the interstitial once the player has results for enough stages.</summary>
    public void ShowAd()
    {
        AllEnd(false);
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) >= DiamondShop.AdDispStage - 1)
            MainManager.instance?.adManager?.Show(platform.ads.NewAdManager.AdType.InterStitial, (int)platform.ads.AdSpot.StageResult);
    }

    public void AllEnd(bool unused)
    {
        Log.Info("AllEnd");
        LastStageCheck();
        SetResultEndButton(true);
        if (dailyMission) retrySameButton?.SetActive(false);
        blockManager?.TutorialNext();
        FirstRivalOpen();
        if (lifeLimitedWindowFlag) lifeLimitedWindow?.Open();
        if (eventRewardGet) evenrRewardWindow?.Open();
        MainManager.instance?.OpenInformationDialog((int)MainManager.IncentiveParamsType.StageResultRate);
        social?.SetActive(WorldManager.worldMode is WorldManager.Mode.Normal or WorldManager.Mode.Difficult && gameOver is null && DiamondShop.ResultSocialFlag);
    }

    public void LastStageCheck()
    {
        if (!endFlag || stageNo != WorldManager.GetStageTotal()) return;
        if (WorldManager.worldMode is not (WorldManager.Mode.Normal or WorldManager.Mode.Difficult) || lastStageClearWindow is null) return;
        SetLabel(lastStageClearWindow.textMesh, new Text("最終ステージをクリアしました。\nステージ追加のアップデートまで\nもうしばらくお待ちください。",
            "Last stage is cleared!\nPlease wait until \naddition of more stages."));
        lastStageClearWindow.Open();
    }

    public void FirstRivalOpen()
    {
        if (firstRivalOpenFlag) firstRivalWindow?.Open();
    }

    public void SetResultEndButton(bool dispFlag)
    {
        foreach (var button in resultEndButtonList) button?.SetActive(dispFlag);
    }

    /// <summary>The share text of a clear, in the player's language.</summary>
    public void InitSocial()
    {
        social?.SetActive(false);
        DiamondShop.ResultSocialLineFlagRnadomShuffle();
        var hard = WorldManager.worldMode == WorldManager.Mode.Difficult;
        var stage = WorldManager.GetStageNumber();
        SetLabel(shareText, new Text(
            (hard ? "裏" : "") + "ステージ" + stage + "をクリアしたよ！！\n\nいっしょにあそぼう！！\n\nAndroid\n" + DiamondShop.ResultSocialURL + "\n\n#lumbra_game",
            (hard ? "Difficult " : "") + "Stage " + stage + " I was clear.\nLet's play together.\n\nAndroid\n" + DiamondShop.ResultSocialURL + "\n\n#lumbra_game"));
        foreach (var icon in socialIconList)
            if (icon is not null) icon.SpriteName = DiamondShop.ResultSocialLineFlag ? "LINE_icon02" : "twitter_logo";
    }

    public void InitAd() => adDispStage = stage.result.ResultAdIcons.InitResult(adIconRewardTopList, adIconRewardDownList);

    public void SetResultFooterIconAd(List<GameObject?> list, int percentage, int dispNum) => stage.result.ResultAdIcons.Show(list, percentage, dispNum);
}
