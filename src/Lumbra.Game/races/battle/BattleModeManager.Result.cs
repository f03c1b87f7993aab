using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The end of a battle: coins per finished sheet by its place, the result's logs and posts, the result panel, the
/// advert and the end buttons, and the play-lock cut for a race that was really played.
/// </summary>
public sealed partial class BattleModeManager
{
    public const string ScoreUrlPath = "/battle/updateUserScore2";
    const string ScoreCategory = "3";
    const string DeveloperCategory = "11", PlayerCategory = "12";
    const int PlayLockDaubs = 5;
    const float SheetMissingAlpha = 0.5f;

    /// <summary>The coins of one finished sheet: the first five places, then the quarter, the half and the rest.</summary>
    public int GetCoinNum(int place)
    {
        var n = race.totalBingoNumber;
        if (place <= 5) return DiamondShop.BattleGetCoin1;
        if (place <= n / 4) return DiamondShop.BattleGetCoin2;
        if (place <= n / 2) return DiamondShop.BattleGetCoin3;
        return DiamondShop.BattleGetCoin4;
    }

    /// <summary>Counts the prizes once: each finished sheet pays by its place.</summary>
    public void GameChaeck()
    {
        if (gameendFlag) return;
        gameendFlag = true;
        var sheets = BattleBlockManager.BingoCardNum;
        for (var i = 0; i < resultBingoCard.Length; i++)
        {
            if (resultBingoCard[i] is not { } icon) continue;
            icon.SpriteName = "card_notbingo";
            icon.Alpha = i < sheets ? 1f : SheetMissingAlpha;
        }
        var list = blockManager?.board?.bingoCardList ?? [];
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].bingoFlag) continue;
            if (i < resultBingoCard.Length && resultBingoCard[i] is { } icon) icon.SpriteName = "card_bingo";
            getcoin += GetCoinNum(list[i].ranking);
        }
        if (Record is { } d) d.coinNum += getcoin;
        SaveData.instance?.Save();
        if (getCoinLabel is not null) getCoinLabel.Text = "+" + N(getcoin);
        gameMode = GameMode.Clear;
    }

    /// <summary>The result, once: logs, the score post, the panel.</summary>
    public void GameClear()
    {
        if (resultFlag) return;
        last?.SetActive(false);
        var sheets = BattleBlockManager.BingoCardNum;
        var developer = blockManager?.board?.debugflag ?? false;
        StateLinks.Post(framework.server.URL.InsertUserAction_2,
        [
            ("device_id", StateLinks.DeviceId), ("action_category", developer ? DeveloperCategory : PlayerCategory),
            ("action_state01", N(sheets)), ("action_state02", N(getcoin)), ("action_state03", N((int)playTime)),
            ("user_state01", N(race.bingoNum)), ("user_state02", N(sheets * DiamondShop.BingoCardPrice)), ("app_ver", "2"),
        ], null, null);
        StateLinks.Post(framework.server.URL.Main + ScoreUrlPath,
            [("device_id", StateLinks.DeviceId), ("category_id", ScoreCategory), ("user_score", N(getcoin)), ("user_score2", N(race.bingoNum))], null, null);
        if (SaveData.instance is { } s)
        {
            s.loginStrokeNum += getcoin;
            s.loginEatNum += sheets * DiamondShop.BingoCardPrice;
        }
        resultWindow?.GameObject.SetActive(true);
        resultWindow?.Open();
        resultFlag = gameresult = true;
        if (Record is { } d) d.battleNum++;
        MainManager.instance?.OpenInformationDialog((int)MainManager.IncentiveParamsType.BattleEndRate);
    }

    /// <summary>The result panel has opened: the level tail (a race adds no stars), then the advert and the end.</summary>
    public void StartLevelUpAnime() => CloseLevelUpAnime();

    public void EndLevelUpAnime() { }

    public void CloseLevelUpAnime()
    {
        if (endFlag) return;
        endFlag = true;
        levelUpManager?.Finish();
        ShowAd();
    }

    public void ShowAd()
    {
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) >= adDispStage - 1)
            MainManager.instance?.adManager?.Show(NewAdManager.AdType.InterStitial, AdSpot.BattleResult);
        AllEnd(0);
    }

    /// <summary>The end buttons; a race with five daubs or more takes its time off the stage play lock.</summary>
    public void AllEnd(int unused)
    {
        Log.Info("AllEnd");
        SetResultEndButton(true);
        if (race.point >= PlayLockDaubs) MainManager.instance?.DecreaseStagePlayLockTime(DiamondShop.unlockTimeBattle);
    }

    public void SetResultEndButton(bool shown)
    {
        foreach (var button in resultEndButtonList) button?.SetActive(shown);
    }

    public void InitAd() => adDispStage = core.RaceResultIcons.Init(adIconRewardTopList);

    public void SetResultFooterIconAd(List<GameObject?> list, int percentage, int dispNum) => stage.result.ResultAdIcons.Show(list, percentage, dispNum);

    /// <summary>The stage the race was started from, again; without a life, the life shop.</summary>
    public void RetrySameStage()
    {
        if (retryFlag) return;
        if (Record is { chancePoint: <= 0 })
        {
            lifeShop?.Invoke();
            return;
        }
        retryFlag = true;
        WorldManager.SetStageNumber(stageNo);
        SceneManager2.instance?.Load(stage.NewStageModeManager.SceneName);
    }

    public Action? lifeShop;

    const string ResultDigit = "result_num";
    const int LinesPerDigit = 25, LinesPerTen = 250;
    static readonly System.Numerics.Vector3 WideDigitAt = new(-135, 15, -100);

    /// <summary>The line counter as the result's digits: a digit per 25, two from 250 on.</summary>
    public void BingoLine()
    {
        if (num1 is null) return;
        var lines = score?.currentValue ?? 0;
        if (lines < LinesPerTen)
        {
            num1.SpriteName = ResultDigit + (lines / LinesPerDigit);
            return;
        }
        num1.SpriteName = ResultDigit + (lines / LinesPerDigit % 10);
        num1.Transform.LocalPosition = WideDigitAt;
        if (num10 is not null) num10.SpriteName = ResultDigit + (lines / LinesPerTen);
    }

    /// <summary>With the last stage of a normal or hard map reached, the notice that more stages are coming.</summary>
    public void LastStageCheck()
    {
        if (stageNo != WorldManager.GetStageTotal() || lastStageClearWindow is null) return;
        if (WorldManager.worldMode is not (WorldManager.Mode.Normal or WorldManager.Mode.Difficult)) return;
        Shown.Set(lastStageClearWindow.textMesh, new Text("最終ステージをクリアしました。\nステージ追加のアップデートまで\nもうしばらくお待ちください。",
            "Last stage is cleared!\nPlease wait until \naddition of more stages."));
        lastStageClearWindow.Open();
    }

}
