using System.Globalization;
using Dapper;
using Lumbra.Server.Accounts;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Races;

/// <summary>
/// The result of a race: the coins it won and the lines it called, summed per player, kind of race and day of play
/// (in the server's time zone), so the rankings can add up any span of days.
/// </summary>
public static class BattleScoreEndpoints
{
    const int CoinsMax = 100_000, LinesMax = 100, CategoryMax = 99;

    public const string Table = """
        CREATE TABLE IF NOT EXISTS battle_score (
            user_id     INTEGER NOT NULL,
            category_id INTEGER NOT NULL,
            day         TEXT NOT NULL,
            score       INTEGER NOT NULL,
            score2      INTEGER NOT NULL,
            races       INTEGER NOT NULL,
            PRIMARY KEY (user_id, category_id, day)
        );
        """;

    public static void Map(Routes routes, Services s)
    {
        s.Database.Run((c, t) => c.Execute(Table, transaction: t));
        routes.Add("/battle/updateUserScore2", form => Post(form, s));
    }

    static int Within(Form form, string name, int max)
    {
        var value = form.RequiredInt(name);
        if (value < 0 || value > max) throw new BadRequest($"{name} is out of range");
        return value;
    }

    static Reply Post(Form form, Services s)
    {
        // The same path carries the maps' star totals, which the star rankings keep as best totals.
        if (Rankings.RankingEndpoints.IsStars(form.Int("category_id"))) return Rankings.RankingEndpoints.PostStars(form, s);
        var userId = s.Accounts.Require(form);
        var category = Within(form, "category_id", CategoryMax);
        var coins = Within(form, "user_score", CoinsMax);
        var lines = Within(form, "user_score2", LinesMax);
        var day = Day(s.Clock.UtcNow, s.Config.TimeZone);
        s.Database.Run((c, t) => Add(c, t, userId, category, day, coins, lines));
        return Reply.Json(new { status = true, eof = true });
    }

    /// <summary>The day of play of a moment, as "yyyy-MM-dd".</summary>
    public static string Day(DateTimeOffset at, TimeSpan zone) => at.ToOffset(zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static void Add(SqliteConnection c, SqliteTransaction t, long userId, int category, string day, int coins, int lines)
    {
        c.Execute("""
            INSERT INTO battle_score (user_id, category_id, day, score, score2, races) VALUES (@userId, @category, @day, @coins, @lines, 1)
            ON CONFLICT (user_id, category_id, day) DO UPDATE SET score = score + @coins, score2 = score2 + @lines, races = races + 1
            """, new { userId, category, day, coins, lines }, t);
        Rankings.RankTotals.AddRace(c, t, userId, category, coins);
    }

    /// <summary>One player's sums of a kind of race over the days from <paramref name="firstDay"/> on.</summary>
    public sealed record Sum(long user_id, long score, long score2, long races);

    public static IReadOnlyList<Sum> Sums(Database database, int category, string firstDay) =>
        database.Run((c, t) => c.Query<Sum>("""
            SELECT user_id, SUM(score) AS score, SUM(score2) AS score2, SUM(races) AS races FROM battle_score
            WHERE category_id = @category AND day >= @firstDay GROUP BY user_id ORDER BY score DESC, user_id
            """, new { category, firstDay }, t).ToList());
}
