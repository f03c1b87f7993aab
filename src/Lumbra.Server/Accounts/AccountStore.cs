using Dapper;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Accounts;

/// <summary>
/// Player accounts and the devices bound to them. A device id is the only credential: it is minted here,
/// handed to its device once in a reply, and kept only as a hash.
/// </summary>
public sealed class AccountStore(Database database, Clock clock)
{
    /// <summary>Digits of the invitation code (the player's contact id), which the player reads out and types.</summary>
    public const int InvitationDigits = 9;

    public Database Database => database;

    /// <summary>The account a request's <c>device_id</c> belongs to, or null for an empty or unknown id.</summary>
    public long? Find(Form form) => Find(form.Text("device_id", 64));

    public long? Find(string? deviceId)
    {
        if (string.IsNullOrEmpty(deviceId)) return null;
        var hash = Secrets.Hash(deviceId);
        return database.Run((c, t) => c.QuerySingleOrDefault<long?>(
            "SELECT user_id FROM device WHERE device_hash = @hash", new { hash }, t));
    }

    /// <summary>The account of the request, or a 403 for a missing or unknown id.</summary>
    public long Require(Form form) => Find(form) ?? throw BadRequest.UnknownAccount();

    /// <summary>Opens a new account with a freshly minted device id; the id is returned once, here.</summary>
    public (long userId, string deviceId) Open(SqliteConnection c, SqliteTransaction t)
    {
        var deviceId = Secrets.Mint();
        var now = Dates.Store(clock.UtcNow);
        var registeredId = UniqueInvitationCode(c, t);
        var userId = c.ExecuteScalar<long>("""
            INSERT INTO account (user_id, registered_id, created_at, updated_at)
            VALUES ((SELECT MAX(1000, COALESCE(MAX(user_id), 0) + 1) FROM account), @registeredId, @now, @now)
            RETURNING user_id
            """, new { registeredId, now }, t);
        c.Execute("INSERT INTO device (device_hash, user_id) VALUES (@hash, @userId)",
            new { hash = Secrets.Hash(deviceId), userId }, t);
        return (userId, deviceId);
    }

    static string UniqueInvitationCode(SqliteConnection c, SqliteTransaction t)
    {
        while (true)
        {
            var code = Secrets.Digits(InvitationDigits);
            if (code[0] != '0' && c.ExecuteScalar<long>("SELECT COUNT(*) FROM account WHERE registered_id = @code", new { code }, t) == 0)
                return code;
        }
    }

    public static AccountRow Row(SqliteConnection c, SqliteTransaction t, long userId) =>
        c.QuerySingle<AccountRow>("SELECT * FROM account WHERE user_id = @userId", new { userId }, t);

    /// <summary>The stored status fields of an account, by form-field name.</summary>
    public static Dictionary<string, string> Fields(SqliteConnection c, SqliteTransaction t, long userId) =>
        c.Query<(string name, string value)>("SELECT name, value FROM account_field WHERE user_id = @userId", new { userId }, t)
            .ToDictionary(f => f.name, f => f.value, StringComparer.Ordinal);

    /// <summary>Writes the given fields; fields not given keep their stored values.</summary>
    public static void SetFields(SqliteConnection c, SqliteTransaction t, long userId, IEnumerable<KeyValuePair<string, string>> fields)
    {
        foreach (var (name, value) in fields)
            c.Execute("""
                INSERT INTO account_field (user_id, name, value) VALUES (@userId, @name, @value)
                ON CONFLICT (user_id, name) DO UPDATE SET value = excluded.value
                """, new { userId, name, value }, t);
    }
}

/// <summary>One row of the account table.</summary>
public sealed record AccountRow(long user_id, string registered_id, string user_name, string country_code, long avatar,
    long is_computer, long delete_flg, string created_at, string updated_at);
