using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Calendar;
using Lumbra.Server.Daily;
using Lumbra.Server.Hosting;
using Lumbra.Server.Players;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Rankings;

/// <summary>
/// The group event: every event week a player races a group of computer players on points for new stages cleared
/// that week (a hard stage counts double). The first look in a new week closes the last one: the player's final
/// place is left for the daily check, which pays the group reward once.
/// </summary>
public static class GroupEndpoints
{
    public const int Members = 30, PointsPerStage = 10, PointsPerHardStage = 20;

    /// <summary>What a strong player makes in a week, which the best computer players fall short of.</summary>
    const long StrongPoints = 400;

    const string Board = "group";
    const string WeekField = "group_week", BaseStage = "group_base_stage", BaseHard = "group_base_hard";
    const string DateFormat = "yyyy-MM-dd HH:mm";

    public static void Map(Routes routes, Services s)
    {
        routes.Add("/group/loadGroupInfo", form => Load(form, s));
        // The reward itself went out with the daily check, which takes it off the account; this only acknowledges.
        routes.Add("/group/getreward", form =>
        {
            s.Accounts.Require(form);
            return Reply.Json(new { status = true, eof = true });
        });
    }

    static Reply Load(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var week = s.Calendar.Current;
        var now = s.Clock.UtcNow;
        return s.Database.Run((c, t) =>
        {
            var fields = AccountStore.Fields(c, t, userId);
            var point = Points(c, t, s, userId, fields, week);
            var row = AccountStore.Row(c, t, userId);
            var members = Group(s.Players, week, userId)
                .Select(p => (id: p.UserId, name: p.Name, avatar: (long)p.Avatar,
                    point: ComputerPlayers.WeeklyScore(p, Board, week.Id, s.Calendar.Elapsed(week), StrongPoints)))
                .ToList();
            if (point > 0) members.Add((userId, row.user_name.Length > 0 ? row.user_name : RankingEndpoints.Nameless(userId), row.avatar, point));
            var ordered = members.OrderByDescending(m => m.point).ThenBy(m => m.id).Take(RankingEndpoints.RowsMax).ToList();
            var place = point > 0 ? ordered.FindIndex(m => m.id == userId) + 1 : ordered.Count + 1;
            return Reply.Json(new
            {
                ServerTime = Show(now, s),
                eventEndDatetime = Show(week.End, s),
                active = true,
                eventId = (int)week.Id,
                selfRankDto = new { point, rank = place, group_category = 1, reward_flag = 0 },
                eventRankList = ordered.Select(m => new
                {
                    event_id = (int)week.Id,
                    user_id = m.id,
                    group_category = 1,
                    be_stage_no = 0,
                    af_stage_no = 0,
                    be_hard_stage_no = 0,
                    af_hard_stage_no = 0,
                    point = m.point,
                    reward_flag = 0,
                    set_avatar_id = m.avatar,
                    user_name = m.name,
                }),
                eof = true,
            });
        });
    }

    static string Show(DateTimeOffset at, Services s) => at.ToOffset(s.Config.TimeZone).ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The computer players of a player's group in a week: the same ones at every look.</summary>
    static IEnumerable<ComputerPlayer> Group(ComputerPlayers players, Week week, long userId)
    {
        var random = new Random((int)((week.Id * 104729 + userId * 31) & 0x7fffffff));
        return players.All.OrderBy(_ => random.Next()).Take(Members - 1);
    }

    /// <summary>The player's points this week; a new week starts from the stages reached so far and settles the last.</summary>
    static long Points(SqliteConnection c, SqliteTransaction t, Services s, long userId, Dictionary<string, string> fields, Week week)
    {
        long Field(string name) => fields.TryGetValue(name, out var v) && long.TryParse(v, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var stage = Field("current_stage");
        var hard = Field("current_hard_stage");
        var earned = (stage - Field(BaseStage)) * PointsPerStage + (hard - Field(BaseHard)) * PointsPerHardStage;
        if (fields.ContainsKey(WeekField) && Field(WeekField) == week.Id) return Math.Max(0, earned);
        if (fields.ContainsKey(WeekField) && earned > 0) Settle(c, t, s, userId, Field(WeekField), earned);
        AccountStore.SetFields(c, t, userId, [
            new(WeekField, N(week.Id)), new(BaseStage, N(stage)), new(BaseHard, N(hard)),
        ]);
        return 0;
    }

    static void Settle(SqliteConnection c, SqliteTransaction t, Services s, long userId, long weekId, long earned)
    {
        var last = new Week(weekId, default, default);
        var ahead = Group(s.Players, last, userId).Count(p => ComputerPlayers.WeeklyScore(p, Board, weekId, 1, StrongPoints) > earned);
        RankResults.Leave(c, t, userId, RankResults.GroupRank, ahead + 1);
    }

    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);
}
