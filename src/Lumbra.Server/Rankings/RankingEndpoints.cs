using System.Globalization;
using Dapper;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Rankings;

/// <summary>
/// The ranking panel's lists: star totals of both maps and coins won in races, the yard's strokes and meals by day,
/// and the world list of stars by period; and the star post that feeds them. Each list is best first, at most
/// <see cref="RowsMax"/> rows, with the asking player's place and score; a row names a player by id, never by device.
/// </summary>
public static class RankingEndpoints
{
    public const int RowsMax = 100;
    const long ScoreMax = 10_000_000;
    const int WeekDays = 7;

    public static void Map(Routes routes, Services s)
    {
        RankScores.Ensure(s.Database);
        RankTotals.Ensure(s.Database);
        routes.Add("/battle/loadUserRank2", form => Standing(form, s));
        routes.Add("/battle/loadNadeEsaRank", form => CareList(form, s));
        routes.Add("/battle/loadRankingList", form => World(form, s));
    }

    /// <summary>The star totals that reach "/battle/updateUserScore2" (the races' own post serves the path).</summary>
    public static bool IsStars(int? category) => category is RankScores.NormalStars or RankScores.HardStars;

    public static Reply PostStars(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var category = form.RequiredInt("category_id");
        if (!IsStars(category)) throw new BadRequest("category_id is unknown");
        var score = form.Number("user_score") ?? throw new BadRequest("user_score is missing");
        var score2 = form.Number("user_score2") ?? 0;
        if (score < 0 || score > ScoreMax || score2 < 0 || score2 > ScoreMax) throw new BadRequest("user_score is out of range");
        s.Database.Run((c, t) => RankScores.Post(c, t, userId, category, score, score2, s.Clock.UtcNow, s.Config.TimeZone));
        return Reply.Json(new { status = true, eof = true });
    }

    static Reply Standing(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var category = form.RequiredInt("category_id");
        if (category is not (RankScores.NormalStars or RankScores.HardStars or RankScores.Battle)) throw new BadRequest("category_id is unknown");
        return Board(s, userId, category);
    }

    static Reply Board(Services s, long userId, int category)
    {
        var today = Today(s);
        return s.Database.Run((c, t) =>
        {
            var real = category switch
            {
                RankScores.HardStars => RankScores.HardStarFields(),
                RankScores.Battle => RankScores.RaceCoins(today),
                _ => RankScores.Totals(category),
            };
            var computer = s.Players.All.Select(p =>
            {
                var (point, point2) = ComputerScores.Total(p, category);
                return new RankScores.Score(p.UserId, point, point2, today);
            });
            return Answer(c, t, s, userId, real, computer);
        });
    }

    static Reply CareList(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var kind = form.RequiredInt("category_id");
        if (kind is not (RankScores.Strokes or RankScores.Meals)) throw new BadRequest("category_id is unknown");
        var days = Days(s, form.RequiredInt("date_type") switch
        {
            0 => (0, 1),
            1 => (1, 1),
            2 => (0, WeekDays),
            _ => throw new BadRequest("date_type is unknown"),
        });
        return s.Database.Run((c, t) =>
        {
            var real = RankScores.Care(kind, days[0].text, week: days.Length == WeekDays);
            var computer = s.Players.All.Select(p =>
                new RankScores.Score(p.UserId, days.Sum(d => ComputerScores.DayCare(p, kind, d.number)), 0, days[0].text));
            return Answer(c, t, s, userId, real, computer);
        });
    }

    /// <summary>Stars of everyone: all of them, or those won today or yesterday.</summary>
    static Reply World(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var period = form.RequiredInt("period");
        if (period is < 0 or > 2) throw new BadRequest("period is unknown");
        if (period == 0) return Board(s, userId, RankScores.NormalStars);
        var day = Days(s, (period == 1 ? 0 : 1, 1))[0];
        return s.Database.Run((c, t) =>
        {
            var real = RankScores.Gains(RankScores.NormalStars, day.text);
            var computer = s.Players.All.Select(p => new RankScores.Score(p.UserId, ComputerScores.DayStars(p, day.number), 0, day.text));
            return Answer(c, t, s, userId, real, computer);
        });
    }

    static string Today(Services s) => RankScores.Day(s.Clock.UtcNow, s.Config.TimeZone);

    /// <summary>The days from <paramref name="back"/> days ago, going back <paramref name="count"/> days.</summary>
    static (string text, long number)[] Days(Services s, (int back, int count) span)
    {
        var today = DateOnly.ParseExact(Today(s), "yyyy-MM-dd", CultureInfo.InvariantCulture);
        return [.. Enumerable.Range(span.back, span.count).Select(i => today.AddDays(-i))
            .Select(d => (d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), (long)d.DayNumber))];
    }

    /// <summary>
    /// The board of real and computer players, best first (ties by id): its first rows, and the asking player's place
    /// and score (0 and 0 without a score). The real players are ordered, cut and counted by the database.
    /// </summary>
    static Reply Answer(SqliteConnection c, SqliteTransaction t, Services s, long userId, RankScores.Source real,
        IEnumerable<RankScores.Score> computer)
    {
        var board = $"SELECT * FROM ({real.Sql}) WHERE Point > 0";
        var computers = computer.Where(x => x.Point > 0).ToList();
        var top = c.Query<RankScores.Score>($"{board} ORDER BY Point DESC, UserId LIMIT {RowsMax}", real.Args, t);
        var shown = top.Concat(computers).OrderByDescending(x => x.Point).ThenBy(x => x.UserId).Take(RowsMax).ToList();
        var args = new DynamicParameters(real.Args);
        args.Add("self", userId);
        var own = computers.FirstOrDefault(x => x.UserId == userId)
            ?? c.QuerySingleOrDefault<RankScores.Score>($"{board} AND UserId = @self", args, t);
        var place = 0;
        if (own is not null)
        {
            args.Add("point", own.Point);
            static bool Ahead(RankScores.Score x, RankScores.Score of) => x.Point > of.Point || (x.Point == of.Point && x.UserId < of.UserId);
            place = 1 + computers.Count(x => Ahead(x, own))
                + c.ExecuteScalar<int>($"SELECT COUNT(*) FROM ({board}) WHERE Point > @point OR (Point = @point AND UserId < @self)", args, t);
        }
        var names = Names(c, t, [.. shown.Select(x => x.UserId).Where(id => s.Players.Find(id) is null)]);
        var rows = shown.Select((x, i) =>
        {
            var (name, country) = s.Players.Find(x.UserId) is { } p ? (p.Name, p.Country) : names.GetValueOrDefault(x.UserId, ("", ""));
            if (name.Length == 0) name = Nameless(x.UserId);
            return new
            {
                rankNo = i + 1,
                point = x.Point,
                point2 = x.Point2,
                userName = name,
                userId = x.UserId,
                countryCode = country,
                insertTime = x.At.Length > 10 ? Dates.Show(Dates.Load(x.At), s.Config.TimeZone)[..16] : x.At,
            };
        }).ToList();
        return Reply.Json(new
        {
            rankList = rows,
            selfRank = place,
            selfScore = own?.Point ?? 0,
            selfScore2 = own?.Point2 ?? 0,
            eof = true,
        });
    }

    /// <summary>What a list calls a player who has not chosen a name.</summary>
    public static string Nameless(long userId) => "Player" + userId.ToString(CultureInfo.InvariantCulture);

    static Dictionary<long, (string name, string country)> Names(SqliteConnection c, SqliteTransaction t, long[] ids) =>
        ids.Length == 0
            ? []
            : c.Query<(long id, string name, string country)>("SELECT user_id, user_name, country_code FROM account WHERE user_id IN @ids", new { ids }, t)
                .ToDictionary(r => r.id, r => (r.name, r.country));
}
