using Dapper;
using Lumbra.Server.Players;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Calendar;

/// <summary>
/// Weekly boards: players' scores while a week runs, and its final standings, tallied once, the first time
/// anyone needs them after the week has ended. Computer players stand on every board.
/// </summary>
public sealed class WeekTally(Database database, EventCalendar calendar, ComputerPlayers players)
{
    /// <summary>Keeps a player's best score of the running week on a board.</summary>
    public void Post(string board, long userId, long score, DateTimeOffset at) =>
        database.Run((c, t) => c.Execute("""
            INSERT INTO week_score (board, week_id, user_id, score, at) VALUES (@board, @week, @userId, @score, @at)
            ON CONFLICT (board, week_id, user_id) DO UPDATE SET score = MAX(score, excluded.score), at = excluded.at
            """, new { board, week = calendar.WeekAt(at).Id, userId, score, at = Dates.Store(at) }, t));

    /// <summary>The standings of a running week, best first, computer players at their scores of the moment.</summary>
    public IReadOnlyList<Standing> Live(string board, long strongScore)
    {
        var week = calendar.Current;
        return Rank(Scores(board, week, calendar.Elapsed(week), strongScore));
    }

    /// <summary>The final standings of an ended week; the first call after the week's end writes them.</summary>
    public IReadOnlyList<Standing> Final(string board, Week week, long strongScore)
    {
        if (calendar.Current.Id <= week.Id) throw new InvalidOperationException("the week has not ended");
        return database.Run((c, t) =>
        {
            var done = c.ExecuteScalar<long>("SELECT COUNT(*) FROM week_tally WHERE board = @board AND week_id = @id", new { board, id = week.Id }, t) > 0;
            if (!done)
            {
                foreach (var standing in Rank(Scores(c, t, board, week, 1, strongScore)))
                    c.Execute("INSERT INTO week_result (board, week_id, user_id, score, rank) VALUES (@board, @id, @UserId, @Score, @Rank)",
                        new { board, id = week.Id, standing.UserId, standing.Score, standing.Rank }, t);
                c.Execute("INSERT INTO week_tally (board, week_id) VALUES (@board, @id)", new { board, id = week.Id }, t);
            }
            return c.Query<Standing>("SELECT user_id AS UserId, score AS Score, rank AS Rank FROM week_result WHERE board = @board AND week_id = @id ORDER BY rank, user_id",
                new { board, id = week.Id }, t).ToList();
        });
    }

    List<(long userId, long score)> Scores(string board, Week week, double elapsed, long strongScore) =>
        database.Run((c, t) => Scores(c, t, board, week, elapsed, strongScore));

    List<(long userId, long score)> Scores(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t,
        string board, Week week, double elapsed, long strongScore)
    {
        var scores = c.Query<(long, long)>("SELECT user_id, score FROM week_score WHERE board = @board AND week_id = @id",
            new { board, id = week.Id }, t).ToList();
        scores.AddRange(players.All.Select(p => (p.UserId, ComputerPlayers.WeeklyScore(p, board, week.Id, elapsed, strongScore))));
        return scores;
    }

    /// <summary>Best first; equal scores share a rank.</summary>
    static List<Standing> Rank(List<(long userId, long score)> scores)
    {
        var ordered = scores.OrderByDescending(s => s.score).ThenBy(s => s.userId).ToList();
        var standings = new List<Standing>(ordered.Count);
        for (var i = 0; i < ordered.Count; i++)
        {
            var rank = i > 0 && ordered[i].score == ordered[i - 1].score ? standings[i - 1].Rank : i + 1;
            standings.Add(new Standing(ordered[i].userId, ordered[i].score, rank));
        }
        return standings;
    }
}

/// <summary>One player's place on a board.</summary>
public sealed record Standing(long UserId, long Score, long Rank);
