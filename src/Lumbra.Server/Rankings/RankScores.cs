using System.Globalization;
using Dapper;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Rankings;

/// <summary>
/// The players' standing scores of the rankings: star totals of both maps and coins won in races (kept as the
/// best total and, for the normal stars, the gain of each day), and the strokes and meals of the yard, summed per
/// day. Days are the server's days in its time zone.
/// </summary>
public static class RankScores
{
    /// <summary>The boards, by the category numbers the game sends.</summary>
    public const int NormalStars = 2, Battle = 3, HardStars = 10;

    public const int Strokes = 1, Meals = 2;

    const string Sql = """
        CREATE TABLE IF NOT EXISTS rank_score (
            user_id  INTEGER NOT NULL,
            category INTEGER NOT NULL,
            score    INTEGER NOT NULL,
            score2   INTEGER NOT NULL,
            at       TEXT NOT NULL,
            PRIMARY KEY (user_id, category)
        );
        CREATE TABLE IF NOT EXISTS rank_day (
            user_id  INTEGER NOT NULL,
            category INTEGER NOT NULL,
            day      TEXT NOT NULL,
            gain     INTEGER NOT NULL,
            PRIMARY KEY (user_id, category, day)
        );
        CREATE TABLE IF NOT EXISTS care_day (
            user_id INTEGER NOT NULL,
            day     TEXT NOT NULL,
            strokes INTEGER NOT NULL,
            meals   INTEGER NOT NULL,
            PRIMARY KEY (user_id, day)
        );
        CREATE INDEX IF NOT EXISTS rank_score_board ON rank_score(category, score);
        CREATE INDEX IF NOT EXISTS rank_day_board ON rank_day(category, day, gain);
        CREATE INDEX IF NOT EXISTS care_day_strokes ON care_day(day, strokes);
        CREATE INDEX IF NOT EXISTS care_day_meals ON care_day(day, meals);
        CREATE INDEX IF NOT EXISTS account_field_hard_stars ON account_field(name, CAST(value AS INTEGER));
        """;

    public static void Ensure(Database database) => database.Run((c, t) => c.Execute(Sql, transaction: t));

    public static string Day(DateTimeOffset at, TimeSpan zone) => at.ToOffset(zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// A star total only grows (a lower total comes from a device that has not caught up); the normal stars'
    /// growth is also booked to the day. Coins (which the races keep themselves) would be added up.
    /// </summary>
    public static void Post(SqliteConnection c, SqliteTransaction t, long userId, int category, long score, long score2, DateTimeOffset at, TimeSpan zone)
    {
        var old = c.QuerySingleOrDefault<long?>("SELECT score FROM rank_score WHERE user_id = @userId AND category = @category",
            new { userId, category }, t) ?? 0;
        var total = category == Battle ? old + score : Math.Max(old, score);
        c.Execute("""
            INSERT INTO rank_score (user_id, category, score, score2, at) VALUES (@userId, @category, @total, @score2, @at)
            ON CONFLICT (user_id, category) DO UPDATE SET score = excluded.score, score2 = MAX(score2, excluded.score2), at = excluded.at
            """, new { userId, category, total, score2, at = Dates.Store(at) }, t);
        if (category != NormalStars || total <= old) return;
        c.Execute("""
            INSERT INTO rank_day (user_id, category, day, gain) VALUES (@userId, @category, @day, @gain)
            ON CONFLICT (user_id, category, day) DO UPDATE SET gain = gain + excluded.gain
            """, new { userId, category, day = Day(at, zone), gain = total - old }, t);
    }

    /// <summary>The yard's strokes and meals since the player's last login record, added to the day's sums and the weeks'.</summary>
    public static void AddCare(SqliteConnection c, SqliteTransaction t, long userId, int strokes, int meals, DateTimeOffset at, TimeSpan zone)
    {
        if (strokes <= 0 && meals <= 0) return;
        var (day, addedStrokes, addedMeals) = (Day(at, zone), Math.Max(0, strokes), Math.Max(0, meals));
        c.Execute("""
            INSERT INTO care_day (user_id, day, strokes, meals) VALUES (@userId, @day, @strokes, @meals)
            ON CONFLICT (user_id, day) DO UPDATE SET strokes = strokes + excluded.strokes, meals = meals + excluded.meals
            """, new { userId, day, strokes = addedStrokes, meals = addedMeals }, t);
        RankTotals.AddCare(c, t, userId, day, addedStrokes, addedMeals);
    }

    /// <summary>A player's score on a board. The empty constructor lets an empty answer map, whose columns carry no type.</summary>
    public sealed record Score(long UserId, long Point, long Point2, string At)
    {
        public Score() : this(0, 0, 0, "") { }
    }

    /// <summary>
    /// A board's real scores as a query of UserId, Point, Point2 and At, with its parameters; the lists order, cut
    /// and count it in the database, so a board of many players never comes whole into memory.
    /// </summary>
    public sealed record Source(string Sql, object? Args);

    public static Source Totals(int category) =>
        new("SELECT user_id AS UserId, score AS Point, score2 AS Point2, at AS At FROM rank_score WHERE category = @category AND score > 0",
            new { category });

    /// <summary>The hard-map stars of real players, as their own hard-star post keeps them with the account.</summary>
    public static Source HardStarFields() =>
        new("""
            SELECT user_id AS UserId, CAST(value AS INTEGER) AS Point, 0 AS Point2, '' AS At
            FROM account_field WHERE name = 'hard_stage_star' AND CAST(value AS INTEGER) > 0
            """, null);

    /// <summary>Coins won in races, as the races keep them: every day's sum since the first.</summary>
    public static Source RaceCoins(string at) => RankTotals.RaceCoins(Battle, at);

    public static Source Gains(int category, string day) =>
        new("SELECT user_id AS UserId, gain AS Point, 0 AS Point2, day AS At FROM rank_day WHERE category = @category AND day = @day",
            new { category, day });

    /// <summary>The strokes or meals of one day, or of the week that ends on it (a single day holds one row a player).</summary>
    public static Source Care(int kind, string day, bool week)
    {
        var column = kind == Meals ? "meals" : "strokes";
        return week
            ? RankTotals.CareWeek(column, day)
            : new($"SELECT user_id AS UserId, {column} AS Point, 0 AS Point2, day AS At FROM care_day WHERE day = @day AND {column} > 0",
                new { day });
    }
}
