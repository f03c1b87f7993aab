/*
 * Answers the party event's form requests with JSON. Map creates the ladder tables and ties each
 * path to a handler that keeps nothing between requests: what lasts is in the database, reached
 * through Services. A handler first requires the caller's account, then checks its own fields.
 * Info, Reward, Points and Ranking all go through PartyStandings.Current, directly or by way of
 * AddPoints and TakeReward, so even a request that only shows data can write, by tallying a week
 * that has ended. Opponents draws from the computer players alone.
 */
using System.Globalization;
using Dapper;
using Lumbra.Server.Accounts;
using Lumbra.Server.Calendar;
using Lumbra.Server.Hosting;
using Lumbra.Server.Players;

namespace Lumbra.Server.Party;

/// <summary>
/// The weekly party event: one always runs, the calendar's week, whose id is above the client's built-in events.
/// The server keeps the ladder (see <see cref="PartyStandings"/>), lists the week's ranking with the computer
/// players on it, and matches computer players as opponents.
/// </summary>
public static class PartyEndpoints
{
    const string DateForm = "yyyy-MM-dd HH:mm";
    /// <summary>
    /// Part of the seed of the computer players' weekly scores, so changing this text redraws their
    /// scores, ended weeks included.
    /// </summary>
    const string Board = "party";
    /// <summary>What a strong player makes in a week; the computer players end their weeks below it.</summary>
    const long StrongWeek = 1500;
    const int RowsShown = 100, MaxOpponents = 30;
    /// <summary>Most points one post may carry: several races' worth, far above what a race can make.</summary>
    const int MaxPoints = 100_000;
    const int VideoTickets = 1, VideoCoolSeconds = 1800;

    public static void Map(Routes routes, Services s)
    {
        // The tables must exist before the first request reads them; IF NOT EXISTS keeps the
        // standings of earlier runs.
        s.Database.Run((c, t) => c.Execute(PartyStandings.Table, transaction: t));
        routes.Add("/party/loadPartyInfo", form => Info(form, s));
        routes.Add("/party/getreward", form => Reward(form, s));
        routes.Add("/party/GetRanking", form => Ranking(form, s));
        routes.Add("/party/GetBattleUser", form => Opponents(form, s));
        routes.Add("/party/updateUserDataPoint", form => Points(form, s));
    }

    /// <summary>
    /// Moves the time to the configured zone first, because the text carries no offset. The
    /// invariant culture keeps the digits, calendar and ":" the same on every machine.
    /// </summary>
    static string Show(DateTimeOffset at, Services s) => at.ToOffset(s.Config.TimeZone).ToString(DateForm, CultureInfo.InvariantCulture);

    /// <summary>
    /// current_score goes out as -1 until the player's first post of the week, and reward_flag is 1
    /// only while a reward waits.
    /// </summary>
    static object UserData(PartyStandings.Standing st, long eventId, string name, long avatar) => new
    {
        event_id = eventId,
        user_id = st.user_id,
        current_rank = st.current_rank,
        rank_score = st.rank_score,
        current_score = st.current_score,
        reward_flag = st.reward_rank > 0 ? 1 : 0,
        set_avatar_id = avatar,
        user_name = name,
    };

    static Reply Info(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var week = s.Calendar.Current;
        // Shows the waiting reward without clearing it; only Reward does that.
        var (standing, account) = s.Database.Run((c, t) => (PartyStandings.Current(c, t, userId, week), AccountStore.Row(c, t, userId)));
        return Reply.Json(new
        {
            eof = true,
            error = "",
            active = true,
            lastTime = 0,
            event_id = week.Id,
            reward_ad_get_ticket = VideoTickets,
            reward_ad_cooltime = VideoCoolSeconds,
            cpu_delay_hole = "",
            cpu_miss_probability = "",
            eventEndDatetime = Show(week.End, s),
            serverTime = Show(s.Clock.UtcNow, s),
            mstDataList = PartyRanks.All,
            mstDataGameRankList = PartyRanks.GameRanks(week.Id),
            notificationList = Array.Empty<object>(),
            user_data = UserData(standing, week.Id, account.user_name, account.avatar),
            reward = standing.reward_rank,
            rewardscore = standing.reward_score,
            ranking_active = true,
        });
    }

    static Reply Reward(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        // Rank 0 means nothing waits, and Find then gives null, so the reply grants nothing. A
        // waiting rank 12 gives 4 tickets and 4 diamonds; a second request gets 0.
        var rank = s.Database.Run((c, t) => PartyStandings.TakeReward(c, t, userId, s.Calendar.Current));
        var row = PartyRanks.Find(rank);
        return Reply.Json(new
        {
            eof = true,
            error = "",
            granted = row is not null,
            reward = rank,
            incentive_ticket = row?.incentive_ticket ?? 0,
            incentive_diamond = row?.incentive_diamond ?? 0,
        });
    }

    static Reply Points(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var point = form.RequiredInt("point");
        // Zero is allowed and still marks the week as played, which spares the player the rank
        // lost for an unplayed week.
        if (point < 0 || point > MaxPoints) throw new BadRequest("point is out of range");
        var week = s.Calendar.Current;
        // The reply carries the rank after promotion: a new player posting 110 points passes the
        // targets 40 and 100 and comes back as rank 2.
        var standing = s.Database.Run((c, t) => PartyStandings.AddPoints(c, t, userId, week, point));
        return Reply.Json(new { eof = true, error = "", status = true, current_rank = standing.current_rank, rank_score = standing.rank_score });
    }

    static Reply Opponents(Form form, Services s)
    {
        s.Accounts.Require(form);
        // A missing or negative limit gives an empty list, not an error.
        var limit = Math.Clamp(form.Int("limit") ?? 0, 0, MaxOpponents);
        var roster = s.Players.All;
        // Shuffles the roster's indexes, so nobody is drawn twice and a roster shorter than the
        // limit is returned whole.
        var chosen = Enumerable.Range(0, roster.Count).OrderBy(_ => Random.Shared.Next()).Take(limit).Select(i => roster[i]);
        return Reply.Json(new
        {
            eof = true,
            error = "",
            UserList = chosen.Select(p => new { user_id = p.UserId, userName = p.Name, set_avatar_id = p.Avatar }).ToList(),
        });
    }

    /// <summary>A computer player's rank follows its skill.</summary>
    static int ComputerRank(ComputerPlayer p) => Math.Clamp(1 + (int)(p.Skill * PartyRanks.TopRank), 1, PartyRanks.TopRank);

    sealed record Row(long user_id, long current_rank, long current_score, string user_name, long set_avatar_id);

    static Reply Ranking(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var lastWeek = form.Int("last_week") ?? 0;
        if (lastWeek is not (0 or 1)) throw new BadRequest("last_week is 0 or 1");
        var current = s.Calendar.Current;
        var week = lastWeek == 1 ? s.Calendar.Previous : current;
        // An ended week counts as fully elapsed, which gives the computer players their final
        // scores.
        var elapsed = lastWeek == 1 ? 1 : s.Calendar.Elapsed(week);
        var rows = s.Database.Run((c, t) =>
        {
            // Tallies the caller before the list is read: their ended week enters party_week only
            // here, and without it they could be missing from last week's ranking.
            PartyStandings.Current(c, t, userId, current);
            return PartyStandings.Week(c, t, week.Id, running: lastWeek == 0)
                .Select(r => (r, a: AccountStore.Row(c, t, r.userId)))
                .Where(x => x.a.delete_flg == 0)
                .Select(x => new Row(x.r.userId, x.r.rank, x.r.score, x.a.user_name, x.a.avatar)).ToList();
        });
        // Skill 0.5 shows as rank 12 and ends the week with 600 to 750 points.
        rows.AddRange(s.Players.All.Select(p => new Row(p.UserId, ComputerRank(p),
            ComputerPlayers.WeeklyScore(p, Board, week.Id, elapsed, StrongWeek), p.Name, p.Avatar)));
        // Scores of 0 are not listed, and equal scores go to the lower id, so that the order is
        // stable.
        var ordered = rows.Where(r => r.current_score > 0).OrderByDescending(r => r.current_score).ThenBy(r => r.user_id).ToList();
        // Searched in the full list, so a caller below the rows shown still learns their place.
        // When not listed the index is -1, which makes user_data null and user_rank 0.
        var self = ordered.FindIndex(r => r.user_id == userId);
        object Entry(Row r) => new
        {
            event_id = week.Id,
            r.user_id,
            r.current_rank,
            rank_score = 0,
            r.current_score,
            reward_flag = 0,
            r.set_avatar_id,
            r.user_name,
        };
        return Reply.Json(new
        {
            eof = true,
            error = "",
            eventId = week.Id,
            eventRankList = ordered.Take(RowsShown).Select(Entry).ToList(),
            user_data = self >= 0 ? Entry(ordered[self]) : null,
            user_rank = self + 1,
        });
    }
}
