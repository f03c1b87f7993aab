/*
 * Fills the description and weekly reward windows from the rank table in mstDataList and the
 * player's own standing. ApplyEvent calls ShowStanding once the table is stored, and
 * ShowWeeklyReward when the reply names a rank to reward. Besides the labels, both leave numbers
 * for later steps: rankId picks the rank row for the next race, loginticketNum and vipticketNum
 * are what GiveLoginTickets hands out, and diamondNum and ticketNum are what RewardTaken pays.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.partyevent;

/// <summary>The description window's standing: rank, points, what the next rank needs, and this week's reward.</summary>
public sealed partial class NewPartyBattleInfoManager
{
    static readonly Vector3 FirstRewardAt = new(-30, -5, 0), SecondRewardAt = new(-30, -47, 0), OnlyRewardAt = new(-30, -18, 0);
    static readonly Vector3 OnlyTicketAt = new(0, -18, 0);

    // The VIP extra of the daily login tickets, by VIP rank.
    static readonly Dictionary<int, int> VipExtra = new() { [1] = 1, [2] = 2, [3] = 2, [4] = 3 };

    void ShowStanding(PartyUserDataDto? user)
    {
        // Rank 1's row gives the defaults. A player without a standing leaves at the return below
        // and keeps them.
        if (Row(1) is { } first)
        {
            Shown.Set(nextScoreLabel, NextText(first.target_point));
            loginticketNum = first.loginbonus_ticket;
        }
        // ShowRewardIcons just switches things on, so the icons must start hidden and the "no
        // reward" sign shown.
        Shown.Active(rewardNon, true);
        Shown.Active(reward1, false);
        Shown.Active(reward2, false);
        Shown.Active(pinch_of_relegation, false);
        // A negative score stands for no standing yet; rankscore and rankId then keep their
        // earlier values.
        if (user is null || user.rank_score < 0)
        {
            Shown.Set(currentScoreLabel, "- pt");
            Shown.Sprite(rankSprite, RankIcon(0));
            return;
        }
        rankscore = user.rank_score;
        Shown.Set(currentScoreLabel, Pt(user.rank_score));
        rankId = user.current_rank;
        Shown.Sprite(rankSprite, RankIcon(user.current_rank));
        var list = mstDataList ?? [];
        // The table must be in rising rank order, as the next rank is read from k + 1. A rank
        // without a row gives k = -1, so k + 1 is 0, the first row.
        var k = list.FindIndex(m => m.rank_id == user.current_rank);
        var row = k >= 0 ? list[k] : null;
        if (user.current_rank == TopRank && row is not null)
        {
            // With a borderline of 500, a score of 450 gives 50 and the warning; a score of 500
            // gives 0, no warning and "-".
            var short_ = row.borderline_point - user.rank_score;
            var pinch = short_ > 0;
            Shown.Active(pinch_of_relegation, pinch);
            Shown.Set(nextScoreLabel, pinch ? new Text("ランクキープまであと" + N(short_) + "pt", "Until you keep this rank " + N(short_) + "pt") : "-");
            // The top rank's reward shows also under the warning; "no reward" stays only for a row without one.
            ShowRewardIcons(row);
        }
        else
        {
            var played = user.current_score >= 0;
            // A player without a rank has nothing to lose, so no relegation warning.
            Shown.Active(pinch_of_relegation, !played && user.current_rank > 0);
            if (played && row is not null) ShowRewardIcons(row);
            // A player without a rank yet aims at the first row.
            var next = k + 1 < list.Count ? list[k + 1] : null;
            // Points to the next rank never read below 0.
            Shown.Set(nextScoreLabel, next is null ? "-" : NextText(Math.Max(0, next.target_point - user.rank_score)));
        }
        if (row is not null) loginticketNum = row.loginbonus_ticket;
        // A VIP rank outside the table, or missing save data, gives 0 extra tickets.
        vipticketNum = VipExtra.GetValueOrDefault(SaveData.instance?.data.vip_id ?? 0);
    }

    void ShowRewardIcons(PartyMstDataDto row)
    {
        var tickets = row.incentive_ticket >= 1;
        var diamonds = row.incentive_diamond >= 1;
        if (tickets)
        {
            Shown.Active(reward1, true);
            Shown.Set(reward1Num, "x" + N(row.incentive_ticket));
            Shown.Active(rewardNon, false);
        }
        if (diamonds)
        {
            Shown.Active(reward2, true);
            Shown.Set(reward2Num, "x" + N(row.incentive_diamond));
            Shown.Active(rewardNon, false);
        }
        // Two rewards stand one above the other; a single one takes the middle place.
        if (tickets && diamonds)
        {
            Place(reward1, FirstRewardAt);
            Place(reward2, SecondRewardAt);
        }
        else Place(tickets ? reward1 : reward2, OnlyRewardAt);
    }

    static void Place(GameObject? go, Vector3 at)
    {
        if (go is not null) go.Transform.LocalPosition = at;
    }

    void ShowWeeklyReward(int rank, int score)
    {
        var row = Row(rank);
        // A rank without a row leaves both amounts at 0, so RewardTaken adds nothing.
        diamondNum = row?.incentive_diamond ?? 0;
        ticketNum = row?.incentive_ticket ?? 0;
        Shown.Sprite(rewardRankSprite, RankIcon(rank));
        Shown.Set(rewardScoreLabel, Pt(score));
        Shown.Set(reward1Label, "x" + N(ticketNum));
        if (diamondNum >= 1)
        {
            Shown.Set(reward2Label, "x" + N(diamondNum));
            Shown.Active(reward2Object, true);
        }
        else
        {
            Shown.Active(reward2Object, false);
            Place(reward1Object, OnlyTicketAt);
        }
        // OpenEnd reads this flag and shows the reward window before the login tickets.
        reward = true;
    }
}
