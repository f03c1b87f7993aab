using System.Globalization;
using Dapper;
using Lumbra.Server.Calendar;
using Lumbra.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Challenge;

/// <summary>
/// The weekly challenge event as the map's panel sees it: there is always a running week, whose id is the
/// event id, open for play from its start to its end, with its ranking and the asker's own standing. Last week's
/// result is not part of this reply: the daily check reports it, once.
/// </summary>
public static class ChallengeEventEndpoints
{
    public const string Base = "/battle_3/";

    /// <summary>The rows of the ranking that the panel lists.</summary>
    public const int RowsShown = 50;

    /// <summary>The start-sheet conditions, each with the first event id it holds for: the newer list wins.</summary>
    public static readonly (long fromEvent, string conditions) FirstConditions = (100, "10_30"), LaterConditions = (150, "5_10_20_30");

    const string TimeFormat = "MM-dd HH:mm";

    public static void Map(Routes routes, Services s)
    {
        ChallengeBoard.Create(s.Database);
        routes.Add(Base + "loadEventInfo2", form => Load(form, s));
        routes.Add(Base + "getReward", form => Taken(form, s));
    }

    public static ChallengeBoard Board(Services s) => new(s.Database, s.Calendar, s.Players);

    static string Time(DateTimeOffset at, TimeSpan zone) => at.ToOffset(zone).ToString(TimeFormat, CultureInfo.InvariantCulture);

    static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    static Reply Load(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var week = s.Calendar.Current;
        var now = s.Clock.UtcNow;
        var zone = s.Config.TimeZone;
        var standings = Board(s).Live();
        var rows = s.Database.Run((c, t) => standings.Take(RowsShown).Select(st => Row(c, t, s, st)).ToList());
        var own = standings.FirstOrDefault(st => st.UserId == userId);
        var self = own is null ? null : s.Database.Run((c, t) => Row(c, t, s, own));
        var info = new
        {
            eventId = (int)week.Id,
            eventName = "チャレンジ",
            eventNameEn = "Challenge",
            rankingType01 = 0,
            rankingType02 = 0,
            rankingType03 = 0,
            eventState01 = 0,
            eventState02 = 0,
            eventState03 = 60,
            eventState04 = 5,
            eventStartDatetime = Time(week.Start, zone),
            eventEndDatetime = Time(week.End, zone),
            ttlStartDatetime = Time(week.Start, zone),
            ttlEndDatetime = Time(week.End, zone),
            ttlStartDatetimeEn = Time(week.Start, zone),
            ttlEndDatetimeEn = Time(week.End, zone),
            ServerTime = Time(now, zone),
            description01 = N(FirstConditions.fromEvent),
            description01En = FirstConditions.conditions,
            description02 = N(LaterConditions.fromEvent),
            description02En = LaterConditions.conditions,
            description03 = "",
            description03En = "",
            rewardFlag = 1,
            activeFlag = 1,
        };
        return Reply.Json(new
        {
            eventInfoBean = info,
            maxScore = standings.Count > 0 ? (int)standings[0].Sheet : 0,
            maxScore2 = standings.Count > 0 ? (int)standings[0].Seconds : 0,
            isTtlStart = 1,
            isSunday = now.ToOffset(zone).DayOfWeek == DayOfWeek.Sunday ? 1 : 0,
            rivalId = 0,
            rivalScore = 0,
            rivalName = "",
            rivalCatId = 0,
            rivalBedId = 0,
            selfRankDto = self is null ? null : new
            {
                self.userId,
                self.userRank,
                self.profile,
                self.userName,
                self.countryCode,
                self.updateDatetime,
                self.userValue,
                self.userValue2,
                oldUserRank = 0,
            },
            eventRankList = rows,
            eof = true,
        });
    }

    /// <summary>The result was handed over by the daily check, which forgets it as it does; nothing is left to take.</summary>
    static Reply Taken(Form form, Services s)
    {
        s.Accounts.Require(form);
        return Reply.Json(new { status = true, eof = true });
    }

    sealed record RankRow(int userId, int userRank, string profile, string userName, string countryCode, string updateDatetime,
        int userValue, int userValue2);

    static RankRow Row(SqliteConnection c, SqliteTransaction t, Services s, ChallengeStanding st)
    {
        if (s.Players.Find(st.UserId) is { } p)
            return new((int)p.UserId, (int)st.Rank, "0_" + N(p.Avatar), p.Name, p.Country, "", (int)st.Sheet, (int)st.Seconds);
        var account = c.QuerySingle<(string name, string country, long avatar)>(
            "SELECT user_name, country_code, avatar FROM account WHERE user_id = @id", new { id = st.UserId }, t);
        var profile = c.QuerySingleOrDefault<string?>("SELECT value FROM account_field WHERE user_id = @id AND name = 'profile'",
            new { id = st.UserId }, t) ?? "0_" + N(account.avatar);
        var at = c.QuerySingleOrDefault<string?>("SELECT at FROM challenge_score WHERE user_id = @id ORDER BY week_id DESC LIMIT 1",
            new { id = st.UserId }, t);
        return new((int)st.UserId, (int)st.Rank, profile, account.name, account.country,
            at is null ? "" : Time(Storage.Dates.Load(at), s.Config.TimeZone), (int)st.Sheet, (int)st.Seconds);
    }
}
