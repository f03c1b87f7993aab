using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.partyevent;

/// <summary>Calls, the result (points, best places, progress to the next rank) and the point post.</summary>
public sealed partial class NewPartyBattleModeManager
{
    const string EndAction = "507", LeaveAction = "508";
    const int TopRank = NewPartyBattleInfoManager.TopRank;

    /// <summary>The bingo button: a call on the sheet on show.</summary>
    public void Bingo() => board.Bingo();

    void Called(RaceSheet sheet, bool line)
    {
        if (!line) return;
        var d = SaveData.instance?.data;
        rankmanager?.AddRankList(d?.userName ?? "", d?.my_Avatar ?? 1);
        checkEndBingoCard();
    }

    // Reaction times come from the sheet that was daubed, whichever is on show.
    void Daubed(RaceSheet sheet, RaceCell cell, float seconds, bool free)
    {
        // The daubed cell redraws on the next frame, and that counts its point.
        cell.effect = false;
        if (SaveData.instance?.data is not { } d || free) return;
        d.my_BattleOpenCountNum += 1;
        d.my_BattleCountTime += seconds;
    }

    /// <summary>After a stamp: once every sheet has a line (false calls do not count), the result is taken.</summary>
    public void checkEndBingoCard()
    {
        if (state.bingoNum >= board.SheetCount && !resultTaken) GameChaeck();
    }

    /// <summary>The multiplier of a finishing place: the first row with that place, parsed; 0 without one.</summary>
    public static float GetCoinNum(int place)
    {
        var row = NewPartyBattleInfoManager.mstDataGameRankList?.FirstOrDefault(r => r.rank == place);
        return row is not null && float.TryParse(row.magnification, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 0f;
    }

    /// <summary>Points of a race: the opened cells times the sum of the finished sheets' multipliers, at least 1.</summary>
    public static int Points(int cells, IEnumerable<int> finishedPlaces)
    {
        var sum = finishedPlaces.Sum(GetCoinNum);
        return (int)((float)cells * MathF.Max(1f, sum));
    }

    IEnumerable<int> FinishedPlaces => board.bingoCardList.Where(s => s.bingoFlag).Select(s => s.ranking);

    int[] BestPlaces()
    {
        var best = FinishedPlaces.Order().Take(3).ToList();
        while (best.Count < 3) best.Add(999);
        return [.. best];
    }

    public void GameChaeck()
    {
        if (resultTaken) return;
        resultTaken = true;
        ShowResultSheets();
        getpoint = Points(state.point, FinishedPlaces);
        BestPlaces().CopyTo(places, 0);
        Shown.Set(thisgameRankLabel, places[0] == 999 ? "-" : places[0].ToString(CultureInfo.InvariantCulture));
        Shown.Set(getPointLabel, getpoint.ToString(CultureInfo.InvariantCulture));
        var waiting = Prefs.GetInt(GetPointKey, 0);
        NewPartyBattleInfoManager.rankscore += getpoint + waiting;
        ShowProgress();
        JsonManager.Create(URL.NewPartyUpdateUserDataPoint, success, failed, null,
            [Post.DeviceID, Global.deviceId, "point", (waiting + getpoint).ToString(CultureInfo.InvariantCulture)])?.Start();
        Log(EndAction);
        gameMode = GameMode.Clear;
        if (NewPartyBattleInfoManager.ticketLoginBonusFlag == 2) NewPartyBattleInfoManager.ticketLoginBonusFlag = 3;
    }

    /// <summary>resultBingoCard1 to 4: the sheets of the race, with a check on each finished one; missing ones faint.</summary>
    public readonly List<(SpriteView icon, GameObject done)> resultBingoCard = [];

    void ShowResultSheets()
    {
        for (var k = 0; k < resultBingoCard.Count; k++)
        {
            var (icon, done) = resultBingoCard[k];
            var sheet = k < board.SheetCount ? board.bingoCardList[k] : null;
            icon.Color = Color.White.WithAlpha(sheet is null ? 0.5f : 1f);
            Shown.Active(done, sheet?.bingoFlag == true);
        }
    }

    void ShowProgress()
    {
        var rankId = NewPartyBattleInfoManager.rankId;
        var score = NewPartyBattleInfoManager.rankscore;
        var list = NewPartyBattleInfoManager.mstDataList ?? [];
        if (rankId < TopRank)
        {
            Shown.Set(nextPointTitleLabel, new("次のランクまで ", "Up to the next rank "));
            var p = list.FindIndex(m => m.rank_id == rankId + 1);
            if (p < 0) return;
            var left = list[p].target_point - score;
            if (left < 1)
            {
                rankup = true;
                Shown.Sprite(beforRank, "icon_partyrank_" + (rankId + 1).ToString(CultureInfo.InvariantCulture));
                Shown.Sprite(afterRank, "icon_partyrank_" + (rankId + 2).ToString(CultureInfo.InvariantCulture));
                if (p < list.Count - 1) left = list[p + 1].target_point - score;
                else
                {
                    Shown.Set(nextPointTitleLabel, new("ランクキープまであと ", "Until you keep this rank"));
                    left = list[p].borderline_point - score;
                }
            }
            // Points still needed never show below 0.
            Shown.Set(nextPointLabel, Math.Max(0, left).ToString(CultureInfo.InvariantCulture));
            return;
        }
        Shown.Set(nextPointTitleLabel, new("ランクキープまであと", "Until you keep this rank "));
        if (list.FirstOrDefault(m => m.rank_id == rankId) is { } top)
        {
            var keep = top.borderline_point - score;
            Shown.Set(nextPointLabel, keep < 1 ? "0" : keep.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void success(JsonOperation op) => Prefs.SetInt(GetPointKey, 0);

    public void failed(JsonOperation op) => Prefs.SetInt(GetPointKey, Prefs.GetInt(GetPointKey, 0) + getpoint);

    void Log(string category)
    {
        static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        var best = BestPlaces();
        JsonManager.Create(URL.InsertUserAction_2, [Post.DeviceID, Global.deviceId, Post.ActionCategory, category,
            Post.ActionState01, N(NewPartyBattleInfoManager.rankId), Post.ActionState02, N(NewPartyBattleBlockManager.BingoCardNum),
            Post.ActionState03, N(getpoint), Post.UserState1, N((int)playTime), Post.UserState2, N(best[0]),
            Post.UserState3, N(best[1]), Post.UserState4, N(best[2])])?.Start();
    }

    /// <summary>The result panel, once: it opens and, when opened, ends in the end step.</summary>
    void GameClear()
    {
        if (cleared) return;
        cleared = true;
        resultFlag = true;
        if (SaveData.instance?.data is { } d) d.battleNum++;
        resultWindow?.Open();
        MainManager.instance?.OpenInformationDialog(4);
    }

    /// <summary>The result panel has opened. This race has no level tail: it goes straight to its end.</summary>
    public void StartLevelUpAnime() => CloseLevelUpAnime();

    public void CloseLevelUpAnime()
    {
        endFlag = true;
        AllEnd("");
    }

    /// <summary>The end step: runs once per race; the rank-up reward is granted once per rank for good.</summary>
    public void AllEnd(string unused)
    {
        if (ended) return;
        ended = true;
        Engine.Log.Info("AllEnd");
        NewPartyBattleInfoManager.openWindow = true;
        if (rankup) RankUp();
        MainManager.instance?.DecreaseStagePlayLockTime(Game.state.settings.DiamondShop.unlockTimeParty);
    }

    /// <summary>First-time tickets for reaching a rank.</summary>
    public static int RankUpTickets(int rank) => rank switch { <= 4 => 2, <= 8 => 3, <= 12 => 4, _ => 5 };

    void RankUp()
    {
        rankUpWindow?.Open();
        var r = NewPartyBattleInfoManager.rankId + 1;
        if (SaveData.instance?.data is not { } d || d.getRankupFirstReward >= r) return;
        d.getRankupFirstReward = r;
        var tickets = RankUpTickets(r);
        Shown.Set(getFirstRankUpRewardLabel, "x" + tickets.ToString(CultureInfo.InvariantCulture));
        getFirstRankUpRewardWindow?.Open();
        d.freeticket += tickets;
    }

    /// <summary>Back to the map from the result, with the leave log.</summary>
    public void MoveStageSelect()
    {
        Log(LeaveAction);
        map.StageSelectManager.ReadyWindowStartOpen = false;
        SceneManager2.instance?.Load(map.StageSelectManager.SceneName);
    }

    /// <summary>Back to the map from the frozen race or the menu.</summary>
    public void StageBack()
    {
        map.StageSelectManager.ReadyWindowStartOpen = false;
        SceneManager2.instance?.Load(map.StageSelectManager.SceneName);
    }
}
