using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Events;

/// <summary>
/// What the events pay, waiting in the player's present box: diamonds as a count, a VIP rank as hours. Each
/// threshold of an event pays once, however often its stars are posted again.
/// </summary>
public static class EventPresents
{
    /// <summary>The reward kinds of the catalogue that event rewards become: diamonds, and the VIP ranks Bronze to Platinum.</summary>
    public const int DiamondKind = 21, FirstVipKind = 75;

    const string Schema = """
        CREATE TABLE IF NOT EXISTS present (
            id         INTEGER PRIMARY KEY,
            user_id    INTEGER NOT NULL REFERENCES account(user_id),
            category   INTEGER NOT NULL,
            amount     INTEGER NOT NULL,
            source     TEXT NOT NULL,
            created_at TEXT NOT NULL,
            received   INTEGER NOT NULL DEFAULT 0,
            UNIQUE (user_id, source)
        );
        """;

    public static void Ensure(SqliteConnection c, SqliteTransaction t) => c.Execute(Schema, transaction: t);

    /// <summary>The catalogue kind of a threshold's reward code, or null for a code the events do not know.</summary>
    public static int? Kind(int rewardType) => rewardType switch
    {
        EventSets.Diamonds => DiamondKind,
        >= EventSets.VipBronze and <= EventSets.VipPlatinum => FirstVipKind + rewardType - EventSets.VipBronze,
        _ => null,
    };

    /// <summary>Puts a threshold's reward in the box unless it is there already; true when it was new.</summary>
    public static bool PayOnce(SqliteConnection c, SqliteTransaction t, long userId, long eventId, Threshold reached, string now)
    {
        if (Kind(reached.reward_type) is not { } kind) return false;
        var source = $"event:{eventId}:{reached.id}";
        return c.Execute("""
            INSERT OR IGNORE INTO present (user_id, category, amount, source, created_at)
            VALUES (@userId, @kind, @amount, @source, @now)
            """, new { userId, kind, amount = reached.reward_value, source, now }, t) == 1;
    }

    public static IReadOnlyList<(int category, int amount, string source)> Of(SqliteConnection c, SqliteTransaction t, long userId) =>
        c.Query<(int, int, string)>("SELECT category, amount, source FROM present WHERE user_id = @userId ORDER BY id", new { userId }, t).ToList();
}
