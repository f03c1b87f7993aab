using Dapper;
using Lumbra.Server.Calendar;
using Microsoft.Data.Sqlite;
using Lumbra.Server.Players;

namespace Lumbra.Server.Daily;

/// <summary>
/// The rivals of a rival event: three computer players a few stages ahead of the player, each with a chest that
/// the player opens by passing them. One event runs per event week; its id is the week's.
/// </summary>
public static class RivalDraw
{
    const int Rivals = 3, StagesAhead = 4;
    const int Coin = 1, Life = 5, Diamond = 21;

    static readonly object[][] Chests =
    [
        [Chest(Coin, 100), Chest(Life, 1)],
        [Chest(Coin, 200), Chest(Life, 2)],
        [Chest(Coin, 300), Chest(Diamond, 1)],
    ];

    static object Chest(int kind, int amount) => new { incentive_type = kind, incentive_volume = amount };

    const string Sql = """
        CREATE TABLE IF NOT EXISTS rival_event (
            id      INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            week_id INTEGER NOT NULL,
            UNIQUE (user_id, week_id)
        );
        """;

    /// <summary>
    /// A new rival event for the player, or none when the player has had this week's: its id comes from one
    /// counter, so no id is ever issued twice, to this player or to another.
    /// </summary>
    public static (int id, object[] rivals) Issue(SqliteConnection c, SqliteTransaction t, ComputerPlayers players, Week week, long userId, int playerStage)
    {
        c.Execute(Sql, transaction: t);
        var id = c.ExecuteScalar<long?>("""
            INSERT INTO rival_event (user_id, week_id) VALUES (@userId, @week) ON CONFLICT DO NOTHING RETURNING id
            """, new { userId, week = week.Id }, t);
        return id is { } issued ? ((int)issued, Draw(players, week, userId, playerStage)) : (0, []);
    }

    public static object[] Draw(ComputerPlayers players, Week week, long userId, int playerStage)
    {
        var random = new Random((int)((week.Id * 7919 + userId) & 0x7fffffff));
        var picked = players.All.OrderBy(_ => random.Next()).Take(Rivals).ToArray();
        return [.. picked.Select((p, i) => (object)new
        {
            user_id = p.UserId,
            profile = ProfileOf(p),
            user_name = p.Name,
            current_stage = playerStage + StagesAhead * (i + 1),
            incentive_list = Chests[i],
            getFlag = false,
        })];
    }

    // The public profile string has fifteen fields; the rival list reads only the avatar, the second.
    static string ProfileOf(ComputerPlayer p) => string.Join('_', new[] { p.Dogs.Length + 4, p.Avatar }.Concat(Enumerable.Repeat(0, 13)));
}
