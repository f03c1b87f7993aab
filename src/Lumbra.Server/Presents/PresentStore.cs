/*
 * Stores presents as rows of one SQLite table, where a null taken_at means waiting and a time
 * means taken. Give inserts a waiting row, Take stamps it, and no method here deletes one, so Ever
 * still sees presents long since taken. Reads and writes run in the caller's transaction and call
 * Ensure first, so the table needs no separate set-up step.
 */
using Dapper;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Presents;

/// <summary>
/// The presents that the server holds for each account: given by other features with <see cref="Give"/>, listed
/// to their owner only, and taken once.
/// </summary>
public static class PresentStore
{
    /// <summary>The kinds a present may hold: each has an icon and a grant in the game.</summary>
    public static readonly HashSet<int> Kinds = [1, 3, 5, 11, 12, 15, 16, 21, 35, 36, 79];

    const string Table = """
        CREATE TABLE IF NOT EXISTS present (
            id             INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id        INTEGER NOT NULL REFERENCES account(user_id),
            sender_id      INTEGER NOT NULL DEFAULT 0,
            present_type   INTEGER NOT NULL,
            element_id     INTEGER NOT NULL DEFAULT 1,
            element_volume INTEGER NOT NULL,
            message        TEXT NOT NULL,
            inserted_at    TEXT NOT NULL,
            taken_at       TEXT
        );
        CREATE INDEX IF NOT EXISTS present_by_user ON present (user_id, taken_at);
        """;

    /// <summary>
    /// Dapper fills this through its constructor, matching names and types in column order, so
    /// SELECT * needs these parameters to follow the table's columns; SQLite integers arrive as
    /// long.
    /// </summary>
    public sealed record Row(long id, long user_id, long sender_id, long present_type, long element_id, long element_volume,
        string message, string inserted_at, string? taken_at);

    public static void Ensure(SqliteConnection c, SqliteTransaction t) => c.Execute(Table, transaction: t);

    /// <summary>
    /// Both checks throw before the database is touched. The insert leaves out sender_id, which
    /// becomes 0, and taken_at, which stays null so the present waits.
    /// </summary>
    public static void Give(SqliteConnection c, SqliteTransaction t, long userId, int kind, int amount, string message, DateTimeOffset at, int itemId = 1)
    {
        if (!Kinds.Contains(kind)) throw new ArgumentOutOfRangeException(nameof(kind), "a present holds only a kind the game can grant");
        if (amount < 1) throw new ArgumentOutOfRangeException(nameof(amount));
        Ensure(c, t);
        c.Execute("""
            INSERT INTO present (user_id, present_type, element_id, element_volume, message, inserted_at)
            VALUES (@userId, @kind, @itemId, @amount, @message, @at)
            """, new { userId, kind, itemId, amount, message, at = Dates.Store(at) }, t);
    }

    public static IReadOnlyList<Row> Waiting(SqliteConnection c, SqliteTransaction t, long userId)
    {
        Ensure(c, t);
        return [.. c.Query<Row>("SELECT * FROM present WHERE user_id = @userId AND taken_at IS NULL ORDER BY id", new { userId }, t)];
    }

    public static IReadOnlyList<Row> Taken(SqliteConnection c, SqliteTransaction t, long userId, int limit)
    {
        Ensure(c, t);
        // Times are compared as text, so what Dates.Store writes must sort in time order; presents
        // taken at the same time fall back to the higher id first.
        return [.. c.Query<Row>("SELECT * FROM present WHERE user_id = @userId AND taken_at IS NOT NULL ORDER BY taken_at DESC, id DESC LIMIT @limit",
            new { userId, limit }, t)];
    }

    /// <summary>Marks one of the account's own waiting presents taken; false when it is not theirs or already taken.</summary>
    public static bool Take(SqliteConnection c, SqliteTransaction t, long userId, long presentId, DateTimeOffset at)
    {
        Ensure(c, t);
        // Check and mark are one statement: the first take changes 1 row and gives true, a repeat
        // matches 0 rows, gives false and leaves the first time in place.
        return c.Execute("UPDATE present SET taken_at = @at WHERE id = @presentId AND user_id = @userId AND taken_at IS NULL",
            new { presentId, userId, at = Dates.Store(at) }, t) == 1;
    }

    public static bool Ever(SqliteConnection c, SqliteTransaction t, long userId)
    {
        Ensure(c, t);
        return c.ExecuteScalar<long>("SELECT COUNT(*) FROM present WHERE user_id = @userId", new { userId }, t) > 0;
    }
}
