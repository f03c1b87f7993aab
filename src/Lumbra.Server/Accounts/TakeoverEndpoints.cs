using Dapper;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Accounts;

/// <summary>
/// Moving an account to another device. The old device asks for a code; the new device sends it with the
/// invitation code, and its own device id is bound to the old account. A code is random, expires, works once and
/// is stored hashed; wrong guesses are counted per invitation code and per device, and stop working past a limit.
/// </summary>
public static class TakeoverEndpoints
{
    const int CodeDigits = 9, CodeMax = 32;

    /// <summary>The client's <c>errorCode</c>: 2 tells the player the code expired; any other value, that it is invalid.</summary>
    const int NoError = 0, Invalid = 1, Expired = 2, TooManyTries = 3;

    public static void Map(Routes routes, AccountStore accounts, ServerConfig config, Clock clock)
    {
        routes.Add("/device/loadChangeCode", form => IssueCode(form, accounts, config, clock));
        routes.Add("/device/executeDeviceChange", form => TakeOver(form, accounts, config, clock));
    }

    static Reply IssueCode(Form form, AccountStore accounts, ServerConfig config, Clock clock)
    {
        var userId = accounts.Require(form);
        var code = Secrets.Digits(CodeDigits);
        var expires = clock.UtcNow + config.ChangeCodeLifetime;
        accounts.Database.Run((c, t) => c.Execute("""
            INSERT INTO change_code (user_id, code_hash, expires_at, used) VALUES (@userId, @hash, @expires, 0)
            ON CONFLICT (user_id) DO UPDATE SET code_hash = excluded.code_hash, expires_at = excluded.expires_at, used = 0
            """, new { userId, hash = Secrets.Hash(code), expires = Dates.Store(expires) }, t));
        return Reply.Json(new { newDeviceChangeCode = code, expirationDatetime = Dates.Show(expires, config.TimeZone), eof = true });
    }

    static Reply TakeOver(Form form, AccountStore accounts, ServerConfig config, Clock clock)
    {
        var newDeviceId = form.RequiredText("device_id", 64);
        var invitation = form.RequiredText("invitation_code", CodeMax).Trim();
        var code = form.RequiredText("change_code", CodeMax).Trim();
        if (accounts.Find(newDeviceId) is null) throw BadRequest.UnknownAccount();
        var now = clock.UtcNow;
        var error = accounts.Database.Run((c, t) =>
        {
            var keys = new[] { "invitation:" + Secrets.Hash(invitation), "device:" + Secrets.Hash(newDeviceId) };
            var since = Dates.Store(now - TimeSpan.FromHours(1));
            foreach (var key in keys)
                if (c.ExecuteScalar<long>("SELECT COUNT(*) FROM takeover_attempt WHERE key = @key AND at >= @since", new { key, since }, t) >= config.TakeoverTriesPerHour)
                    return TooManyTries;

            var target = c.QuerySingleOrDefault<CodeRow>("""
                SELECT a.user_id, k.code_hash, k.expires_at, k.used FROM account a JOIN change_code k ON k.user_id = a.user_id
                WHERE a.registered_id = @invitation
                """, new { invitation }, t);
            if (target is not { } found || found.used != 0 || !Secrets.SameHash(code, found.code_hash))
            {
                foreach (var key in keys) c.Execute("INSERT INTO takeover_attempt (key, at) VALUES (@key, @at)", new { key, at = Dates.Store(now) }, t);
                return Invalid;
            }
            if (Dates.Load(found.expires_at) <= now) return Expired;

            c.Execute("UPDATE change_code SET used = 1 WHERE user_id = @user_id", new { found.user_id }, t);
            // The old account's devices let go of it, and the new device's id now opens it.
            c.Execute("DELETE FROM device WHERE user_id = @user_id", new { found.user_id }, t);
            c.Execute("INSERT INTO device (device_hash, user_id) VALUES (@hash, @user_id) ON CONFLICT (device_hash) DO UPDATE SET user_id = excluded.user_id",
                new { hash = Secrets.Hash(newDeviceId), found.user_id }, t);
            return NoError;
        });
        return Reply.Json(new { isComplete = error == NoError, errorCode = error, eof = true });
    }

    sealed record CodeRow(long user_id, string code_hash, string expires_at, long used);
}
