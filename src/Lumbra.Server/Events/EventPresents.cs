using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Events;

/// <summary>
/// What the events pay, waiting in the player's present box: diamonds as a count, a VIP rank as hours, a dog as
/// one of its kind with the dog's number as the item. Each threshold of an event pays once, however often its
/// stars are posted again; every present is kept under a source of its own, so none is given twice.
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
            item_id    INTEGER NOT NULL DEFAULT 1,
            source     TEXT NOT NULL,
            created_at TEXT NOT NULL,
            received   INTEGER NOT NULL DEFAULT 0,
            UNIQUE (user_id, source)
        );
        """;

    public static void Ensure(SqliteConnection c, SqliteTransaction t)
    {
        c.Execute(Schema, transaction: t);
        // A box made before dogs were given has no item column; its rows are all item 1.
        if (!c.Query<string>("SELECT name FROM pragma_table_info('present')", transaction: t).Contains("item_id"))
            c.Execute("ALTER TABLE present ADD COLUMN item_id INTEGER NOT NULL DEFAULT 1", transaction: t);
    }

    /// <summary>Puts a present in the box under its source unless that source gave one already; true when it was new.</summary>
    public static bool GiveOnce(SqliteConnection c, SqliteTransaction t, long userId, int kind, int amount, int item, string source, string now) =>
        c.Execute("""
            INSERT OR IGNORE INTO present (user_id, category, amount, item_id, source, created_at)
            VALUES (@userId, @kind, @amount, @item, @source, @now)
            """, new { userId, kind, amount, item, source, now }, t) == 1;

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
        return GiveOnce(c, t, userId, kind, reached.reward_value, item: 1, $"event:{eventId}:{reached.id}", now);
    }

    public static IReadOnlyList<(int category, int amount, string source, int item)> Of(SqliteConnection c, SqliteTransaction t, long userId) =>
        c.Query<(int, int, string, int)>("SELECT category, amount, source, item_id FROM present WHERE user_id = @userId ORDER BY id", new { userId }, t).ToList();
}
