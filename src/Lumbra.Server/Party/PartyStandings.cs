using Dapper;
using Lumbra.Server.Calendar;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Party;

/// <summary>
/// Each player's place on the party ladder. A week is tallied for a player the first time they are seen after
/// it ended: a played week leaves its rank's reward waiting (taken once), an unplayed one drops a rank, and the
/// new week starts from the rank held. Points only ever add, and enough of them raise the rank at once.
/// </summary>
public static class PartyStandings
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS party_standing (
            user_id       INTEGER PRIMARY KEY REFERENCES account(user_id),
            week_id       INTEGER NOT NULL,
            current_rank  INTEGER NOT NULL,
            rank_score    INTEGER NOT NULL,
            current_score INTEGER NOT NULL,
            reward_rank   INTEGER NOT NULL,
            reward_score  INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS party_week (
            user_id INTEGER NOT NULL,
            week_id INTEGER NOT NULL,
            rank    INTEGER NOT NULL,
            score   INTEGER NOT NULL,
            PRIMARY KEY (user_id, week_id)
        );
        """;

    /// <summary>A week's score below 0: the player has not played that week.</summary>
    public const int NotPlayed = -1;

    public sealed record Standing(long user_id, long week_id, long current_rank, long rank_score, long current_score, long reward_rank, long reward_score);

    /// <summary>The player's standing in the running week, tallying the weeks that ended since last seen.</summary>
    public static Standing Current(SqliteConnection c, SqliteTransaction t, long userId, Week week)
    {
        var row = c.QuerySingleOrDefault<Standing>("SELECT * FROM party_standing WHERE user_id = @userId", new { userId }, t);
        if (row is null)
        {
            row = new Standing(userId, week.Id, 0, 0, NotPlayed, 0, 0);
            Write(c, t, row, insert: true);
            return row;
        }
        if (row.week_id >= week.Id) return row;
        var rank = (int)row.current_rank;
        var (rewardRank, rewardScore) = (row.reward_rank, row.reward_score);
        if (row.current_score >= 0)
        {
            c.Execute("INSERT OR REPLACE INTO party_week (user_id, week_id, rank, score) VALUES (@userId, @week, @rank, @score)",
                new { userId, week = row.week_id, rank, score = row.current_score }, t);
            if (rank >= 1) (rewardRank, rewardScore) = (rank, row.current_score);
            var top = PartyRanks.Find(PartyRanks.TopRank)!;
            if (rank == PartyRanks.TopRank && row.rank_score < top.borderline_point) rank--;
        }
        else rank--;
        // Every further week that passed unplayed costs one more rank.
        rank -= (int)Math.Max(0, week.Id - row.week_id - 1);
        rank = Math.Max(0, rank);
        var next = new Standing(userId, week.Id, rank, PartyRanks.Target(rank), NotPlayed, rewardRank, rewardScore);
        Write(c, t, next, insert: false);
        return next;
    }

    /// <summary>Adds the points of races to the week and the rank score, and raises the rank they reach.</summary>
    public static Standing AddPoints(SqliteConnection c, SqliteTransaction t, long userId, Week week, long points)
    {
        var row = Current(c, t, userId, week);
        var score = row.rank_score + points;
        var next = row with
        {
            rank_score = score,
            current_score = Math.Max(0, row.current_score) + points,
            current_rank = PartyRanks.Promote((int)row.current_rank, score),
        };
        Write(c, t, next, insert: false);
        return next;
    }

    /// <summary>Takes the waiting weekly reward, once: the rank whose reward it was, or 0 when none waits.</summary>
    public static int TakeReward(SqliteConnection c, SqliteTransaction t, long userId, Week week)
    {
        var row = Current(c, t, userId, week);
        if (row.reward_rank <= 0) return 0;
        c.Execute("UPDATE party_standing SET reward_rank = 0, reward_score = 0 WHERE user_id = @userId", new { userId }, t);
        return (int)row.reward_rank;
    }

    static void Write(SqliteConnection c, SqliteTransaction t, Standing s, bool insert) =>
        c.Execute(insert
            ? """
              INSERT INTO party_standing (user_id, week_id, current_rank, rank_score, current_score, reward_rank, reward_score)
              VALUES (@user_id, @week_id, @current_rank, @rank_score, @current_score, @reward_rank, @reward_score)
              """
            : """
              UPDATE party_standing SET week_id = @week_id, current_rank = @current_rank, rank_score = @rank_score,
                  current_score = @current_score, reward_rank = @reward_rank, reward_score = @reward_score
              WHERE user_id = @user_id
              """, s, t);

    /// <summary>The week's scores of real players: this week's from the standings, an ended week's from its tally.</summary>
    public static List<(long userId, long rank, long score)> Week(SqliteConnection c, SqliteTransaction t, long weekId, bool running) =>
        c.Query<(long, long, long)>(running
            ? "SELECT user_id, current_rank, current_score FROM party_standing WHERE week_id = @weekId AND current_score >= 0"
            : "SELECT user_id, rank, score FROM party_week WHERE week_id = @weekId", new { weekId }, t).ToList();
}
