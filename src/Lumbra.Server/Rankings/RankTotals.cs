using Dapper;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Rankings;

/// <summary>
/// Running totals of the lists that add up several days, kept as the scores arrive so a list reads one row a
/// player: the coins of every race a player has run (per kind of race), and the strokes and meals of the seven days
/// that end on each day (a day's care is added to its own row and the six after it). <c>last</c> is the latest day
/// of care inside the week, which the list shows. A database from before the totals gets them filled once.
/// </summary>
public static class RankTotals
{
    const int WeekDays = 7;

    const string Sql = """
        CREATE TABLE IF NOT EXISTS race_total (
            user_id     INTEGER NOT NULL,
            category_id INTEGER NOT NULL,
            score       INTEGER NOT NULL,
            PRIMARY KEY (category_id, user_id)
        );
        CREATE INDEX IF NOT EXISTS race_total_board ON race_total(category_id, score);
        CREATE TABLE IF NOT EXISTS care_week (
            user_id INTEGER NOT NULL,
            day     TEXT NOT NULL,
            strokes INTEGER NOT NULL,
            meals   INTEGER NOT NULL,
            last    TEXT NOT NULL,
            PRIMARY KEY (user_id, day)
        );
        CREATE INDEX IF NOT EXISTS care_week_strokes ON care_week(day, strokes);
        CREATE INDEX IF NOT EXISTS care_week_meals ON care_week(day, meals);
        """;

    const string FillRaces = """
        INSERT INTO race_total (user_id, category_id, score)
        SELECT user_id, category_id, SUM(score) FROM battle_score GROUP BY user_id, category_id
        """;

    const string FillWeeks = """
        WITH RECURSIVE ahead(n) AS (SELECT 0 UNION ALL SELECT n + 1 FROM ahead WHERE n < 6)
        INSERT INTO care_week (user_id, day, strokes, meals, last)
        SELECT user_id, date(day, '+' || n || ' days') AS week, SUM(strokes), SUM(meals), MAX(day)
        FROM care_day, ahead GROUP BY user_id, week
        """;

    /// <summary>Makes the tables; where one is new, fills it from the days already stored.</summary>
    public static void Ensure(Database database) => database.Run((c, t) =>
    {
        c.Execute(Races.BattleScoreEndpoints.Table, transaction: t);
        var races = Exists(c, t, "race_total");
        var weeks = Exists(c, t, "care_week");
        c.Execute(Sql, transaction: t);
        if (!races) c.Execute(FillRaces, transaction: t);
        if (!weeks) c.Execute(FillWeeks, transaction: t);
        return 0;
    });

    /// <summary>Fills the totals again from the days, for scores written into the day tables directly.</summary>
    public static void Rebuild(SqliteConnection c, SqliteTransaction t)
    {
        c.Execute("DELETE FROM race_total; DELETE FROM care_week;", transaction: t);
        c.Execute(FillRaces, transaction: t);
        c.Execute(FillWeeks, transaction: t);
    }

    static bool Exists(SqliteConnection c, SqliteTransaction t, string table) =>
        c.ExecuteScalar<long>("SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = @table", new { table }, t) > 0;

    public static void AddRace(SqliteConnection c, SqliteTransaction t, long userId, int category, long coins) =>
        c.Execute("""
            INSERT INTO race_total (user_id, category_id, score) VALUES (@userId, @category, @coins)
            ON CONFLICT (category_id, user_id) DO UPDATE SET score = score + excluded.score
            """, new { userId, category, coins }, t);

    /// <summary>A day's care, added to the weeks that hold the day.</summary>
    public static void AddCare(SqliteConnection c, SqliteTransaction t, long userId, string day, int strokes, int meals)
    {
        for (var n = 0; n < WeekDays; n++)
            c.Execute("""
                INSERT INTO care_week (user_id, day, strokes, meals, last) VALUES (@userId, date(@day, @ahead), @strokes, @meals, @day)
                ON CONFLICT (user_id, day) DO UPDATE SET strokes = strokes + excluded.strokes, meals = meals + excluded.meals,
                    last = MAX(last, excluded.last)
                """, new { userId, day, ahead = $"+{n} days", strokes, meals }, t);
    }

    public static RankScores.Source RaceCoins(int category, string at) =>
        new("SELECT user_id AS UserId, score AS Point, 0 AS Point2, @at AS At FROM race_total WHERE category_id = @category AND score > 0",
            new { at, category });

    /// <summary>The strokes or meals of the week that ends on <paramref name="lastDay"/>.</summary>
    public static RankScores.Source CareWeek(string column, string lastDay) =>
        new($"SELECT user_id AS UserId, {column} AS Point, 0 AS Point2, last AS At FROM care_week WHERE day = @day AND {column} > 0",
            new { day = lastDay });
}
