using Dapper;
using Lumbra.Server.Calendar;
using Lumbra.Server.Players;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Challenge;

/// <summary>
/// The weekly challenge board: each player's best run of the week (the higher sheet, then the fewer seconds),
/// with the computer players climbing beside them, and the final standings of an ended week, written once.
/// </summary>
public sealed class ChallengeBoard(Database database, EventCalendar calendar, ComputerPlayers players)
{
    /// <summary>What a strong player climbs in a week; the computer players stop short of it.</summary>
    public const long StrongSheets = 40;

    const string Board = "challenge";

    /// <summary>Seconds a computer player spends on a sheet: a base and a spread by its own seed.</summary>
    const int BaseSecondsPerSheet = 24, SpreadSecondsPerSheet = 20;

    public const string Table = """
        CREATE TABLE IF NOT EXISTS challenge_score (
            week_id INTEGER NOT NULL,
            user_id INTEGER NOT NULL REFERENCES account(user_id),
            sheet   INTEGER NOT NULL,
            seconds INTEGER NOT NULL,
            at      TEXT NOT NULL,
            PRIMARY KEY (week_id, user_id)
        );
        CREATE TABLE IF NOT EXISTS challenge_result (
            week_id INTEGER NOT NULL,
            user_id INTEGER NOT NULL,
            sheet   INTEGER NOT NULL,
            seconds INTEGER NOT NULL,
            rank    INTEGER NOT NULL,
            PRIMARY KEY (week_id, user_id)
        );
        CREATE TABLE IF NOT EXISTS challenge_tally (
            week_id INTEGER PRIMARY KEY
        );
        """;

    public static void Create(Database database) => database.Run((c, t) => c.Execute(Table, transaction: t));

    /// <summary>Keeps a run if it beats the player's best of the week it was played in.</summary>
    public void Post(long userId, int sheet, int seconds, DateTimeOffset at) =>
        database.Run((c, t) => c.Execute("""
            INSERT INTO challenge_score (week_id, user_id, sheet, seconds, at) VALUES (@week, @userId, @sheet, @seconds, @at)
            ON CONFLICT (week_id, user_id) DO UPDATE SET sheet = excluded.sheet, seconds = excluded.seconds, at = excluded.at
            WHERE excluded.sheet > challenge_score.sheet
               OR (excluded.sheet = challenge_score.sheet AND excluded.seconds < challenge_score.seconds)
            """, new { week = calendar.WeekAt(at).Id, userId, sheet, seconds, at = Dates.Store(at) }, t));

    /// <summary>The running week's standings, best first; players who have not climbed a sheet are left out.</summary>
    public IReadOnlyList<ChallengeStanding> Live() =>
        database.Run((c, t) => Rank(Scores(c, t, calendar.Current, calendar.Elapsed(calendar.Current))));

    /// <summary>The final standings of an ended week; the first call after its end writes them.</summary>
    public IReadOnlyList<ChallengeStanding> Final(SqliteConnection c, SqliteTransaction t, Week week)
    {
        if (calendar.Current.Id <= week.Id) throw new InvalidOperationException("the week has not ended");
        if (c.ExecuteScalar<long>("SELECT COUNT(*) FROM challenge_tally WHERE week_id = @id", new { id = week.Id }, t) == 0)
        {
            foreach (var s in Rank(Scores(c, t, week, 1)))
                c.Execute("INSERT INTO challenge_result (week_id, user_id, sheet, seconds, rank) VALUES (@id, @UserId, @Sheet, @Seconds, @Rank)",
                    new { id = week.Id, s.UserId, s.Sheet, s.Seconds, s.Rank }, t);
            c.Execute("INSERT INTO challenge_tally (week_id) VALUES (@id)", new { id = week.Id }, t);
        }
        return c.Query<ChallengeStanding>("""
            SELECT user_id AS UserId, sheet AS Sheet, seconds AS Seconds, rank AS Rank
            FROM challenge_result WHERE week_id = @id ORDER BY rank
            """, new { id = week.Id }, t).ToList();
    }

    List<(long userId, long sheet, long seconds)> Scores(SqliteConnection c, SqliteTransaction t, Week week, double elapsed)
    {
        var scores = c.Query<(long, long, long)>("SELECT user_id, sheet, seconds FROM challenge_score WHERE week_id = @id",
            new { id = week.Id }, t).ToList();
        foreach (var p in players.All)
        {
            var sheet = ComputerPlayers.WeeklyScore(p, Board, week.Id, elapsed, StrongSheets);
            scores.Add((p.UserId, sheet, sheet * (BaseSecondsPerSheet + p.Salt % SpreadSecondsPerSheet)));
        }
        return scores;
    }

    static List<ChallengeStanding> Rank(List<(long userId, long sheet, long seconds)> scores) =>
        scores.Where(s => s.sheet > 0)
            .OrderByDescending(s => s.sheet).ThenBy(s => s.seconds).ThenBy(s => s.userId)
            .Select((s, i) => new ChallengeStanding(s.userId, s.sheet, s.seconds, i + 1L))
            .ToList();
}

/// <summary>One player's place on the challenge board.</summary>
public sealed record ChallengeStanding(long UserId, long Sheet, long Seconds, long Rank);
