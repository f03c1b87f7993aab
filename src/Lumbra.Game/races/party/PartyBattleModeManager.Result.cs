using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.platform.ads;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.party;

/// <summary>The end of the player's race: the player's row, the prize, the result table, the log, and the ways out.</summary>
public sealed partial class PartyBattleModeManager
{
    const string PaidCategory = "100", FreeCategory = "102", QuitPlace = "9";

    /// <summary>The coins of a place: 1 to 7 their own prize, any other place (8, or 0 for no call) the last one.</summary>
    public static int CoinsFor(int rank) => rank switch
    {
        1 => DiamondShop.PartyBattleGetCoin1,
        2 => DiamondShop.PartyBattleGetCoin2,
        3 => DiamondShop.PartyBattleGetCoin3,
        4 => DiamondShop.PartyBattleGetCoin4,
        5 => DiamondShop.PartyBattleGetCoin5,
        6 => DiamondShop.PartyBattleGetCoin6,
        7 => DiamondShop.PartyBattleGetCoin7,
        _ => DiamondShop.PartyBattleGetCoin8,
    };

    public int GetCoinNum(int rank) => CoinsFor(rank);

    /// <summary>The call's stamp has played: the player's row goes up and the prize is counted (once).</summary>
    public void checkEndBingoCard()
    {
        if (state.bingoNum + state.missNum == 0 || Sheet is not { } sheet) return;
        if (sheet.bingoFlag) PlayerRow(sheet.ranking - 1, sheet.ranking * RowDelay);
        else PlayerRow(Places - 1, (state.currentBingoNumber + 1) * RowDelay);
        GameCheck();
    }

    void PlayerRow(int index, float delay)
    {
        var d = Record;
        resultWindow?.Row(index)?.SetRank("Avatar_" + (d?.my_Avatar ?? 1), StateLinks.Country.ToUpperInvariant(),
            string.IsNullOrEmpty(d?.userName) ? PartyInfoManager.You.Current : d.userName, delay, true);
    }

    public void GameResult() => GameCheck();

    public void ModeResult() => gameMode = GameMode.Result;

    /// <summary>The prize of the player's place, once per race.</summary>
    public void GameCheck()
    {
        if (gameendFlag) return;
        gameendFlag = true;
        getcoin += GetCoinNum(Sheet?.ranking ?? 0);
        if (Record is { } d) d.coinNum += getcoin;
        SaveData.instance?.Save();
        gameMode = GameMode.Clear;
    }

    /// <summary>The result table, once: the party statistics, the log, and the end buttons after the advert.</summary>
    public void GameClear()
    {
        if (resultFlag) return;
        resultFlag = true;
        Shown.Active(last, false);
        var place = Sheet?.ranking ?? 0;
        if (Record is { } d)
        {
            d.my_PartyCount++;
            if (place == 1) d.my_Party1st++;
            if (place is >= 1 and <= Places) d.my_PartyRankingCount += place;
            d.battleNum++;
        }
        Post(ResultLog(place.ToString(Invariant), getcoin.ToString(Invariant)));
        if (SaveData.instance is { } save) save.loginStrokeNum += getcoin;
        foreach (var call in clearCallMethodList) call?.Call();
        resultWindow?.Open();
        gameresult = true;
        MainManager.instance?.OpenInformationDialog((int)MainManager.IncentiveParamsType.BattleEndRate);
        ShowAd();
    }

    static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    IEnumerable<(string, string)> ResultLog(string place, string coins) =>
    [
        ("action_category", freePlay ? FreeCategory : PaidCategory),
        ("action_state01", place),
        ("action_state02", coins),
        ("action_state03", ((int)playTime).ToString(Invariant)),
        ("user_state01", freeSkillUseCount.ToString(Invariant)),
        ("user_state02", searchSkillUseCount.ToString(Invariant)),
        ("user_state03", freeSkillBuyCount.ToString(Invariant)),
        ("user_state04", searchSkillBuyCount.ToString(Invariant)),
        ("app_ver", Lumbra.Game.framework.server.Post.AppVer),
    ];

    void ShowAd()
    {
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) >= adDispStage - 1)
            MainManager.instance?.adManager?.Show(NewAdManager.AdType.InterStitial, (int)AdSpot.PartyResult);
        AllEnd();
    }

    public void AllEnd()
    {
        Log.Info("AllEnd");
        foreach (var button in resultEndButtonList) Shown.Active(button, true);
    }

    public void CloseLevelUpAnime()
    {
        endFlag = true;
        ShowAd();
    }

    /// <summary>The result's retry: back to the map, which opens its battle window.</summary>
    public void Retry()
    {
        if (retryFlag) return;
        retryFlag = true;
        StageSelectManager.BattleWindowOpen = true;
        SceneManager2.instance?.Load(StageSelectManager.SceneName);
    }

    public void StageBack()
    {
        StageSelectManager.ReadyWindowStartOpen = false;
        SceneManager2.instance?.Load(StageSelectManager.SceneName);
    }

    /// <summary>Leaving during the race: counted as a last place, without a prize.</summary>
    public void EndStageSelect()
    {
        if (retryFlag) return;
        retryFlag = true;
        if (Record is { } d)
        {
            d.my_PartyRankingCount += Places;
            d.my_PartyCount++;
        }
        Post(ResultLog(QuitPlace, "0"));
        SceneManager2.instance?.Load(StageSelectManager.SceneName);
    }

    public bool CheckFirstClear(int stars) => WorldManager.GetStageNumber() == stars + 1;

    public void SetResultEndButton(int shown)
    {
        for (var i = 0; i < resultEndButtonList.Count; i++) Shown.Active(resultEndButtonList[i], i < shown);
    }
}
