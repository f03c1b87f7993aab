/*
 * Stores a player's uploaded status and hands back the restore record. An upload is read and
 * checked first; then a single database run opens the account if the caller is unknown, merges the
 * fields, updates the account's own columns and builds the answer from the rows as they now stand.
 * Restore writes nothing itself: it finds the account and has Backup.Build assemble the record
 * from the stored fields and owned items.
 */
using Dapper;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Accounts;

/// <summary>The status upload (the server's backup of the player) and the first-start restore.</summary>
public static class StatusEndpoints
{
    const int UserNameMax = 32;

    public static void Map(Routes routes, AccountStore accounts, Clock clock)
    {
        routes.Add("/user/updateUserStatus", form => Upload(form, accounts, clock));
        routes.Add("/user/loadUserStatusQorvel12d", form => Restore(form, accounts));
    }

    static Reply Upload(Form form, AccountStore accounts, Clock clock)
    {
        // This throws on a field in the wrong form, and it runs before any account is opened, so a
        // refused upload creates no account.
        var fields = StatusFields.Read(form);
        var userName = form.Text("user_name", UserNameMax);
        var deleteFlag = form.Int("delete_flg");
        // The presence of app_ver alone marks a full upload, and only a full upload may open an
        // account.
        var isFullUpload = form.Has("app_ver");
        var known = accounts.Find(form);
        // The short form that only clears the forced-restore mark cannot open an account.
        if (known is null && !isFullUpload) throw BadRequest.UnknownAccount();
        var postedId = form.Text("device_id", 64) ?? "";

        return accounts.Database.Run((c, t) =>
        {
            // A known account is answered with the device id it posted, a new one with the id that
            // Open returned. The client learns its id from this answer, so the two must not be
            // swapped.
            var (userId, deviceId, isFirst) = known is { } id ? (id, postedId, false) : Opened(accounts.Open(c, t));
            AccountStore.SetFields(c, t, userId, fields);
            var now = Dates.Store(clock.UtcNow);
            c.Execute("UPDATE account SET updated_at = @now WHERE user_id = @userId", new { now, userId }, t);
            if (!string.IsNullOrEmpty(userName)) c.Execute("UPDATE account SET user_name = @userName WHERE user_id = @userId", new { userName, userId }, t);
            // The country is kept twice: as posted among the stored fields, and in upper case in
            // the account column, so "jp" becomes "JP" there.
            if (form.Text("country_code", 8) is { Length: > 0 } country)
                c.Execute("UPDATE account SET country_code = @country WHERE user_id = @userId", new { country = country.ToUpperInvariant(), userId }, t);
            // Only an explicit 0 clears the mark. An absent flag is null and any other number is
            // ignored, so a client cannot set the mark here.
            if (deleteFlag == 0) c.Execute("UPDATE account SET delete_flg = 0 WHERE user_id = @userId", new { userId }, t);
            // This must come after the updates, since it reads the account back within the same
            // transaction.
            return Reply.Json(StatusReply(c, t, userId, deviceId, isFirst));
        });

        static (long, string, bool) Opened((long userId, string deviceId) opened) => (opened.userId, opened.deviceId, true);
    }

    static object StatusReply(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, long userId, string deviceId, bool isFirst)
    {
        var row = AccountStore.Row(c, t, userId);
        var stored = AccountStore.Fields(c, t, userId);
        // A field never uploaded reads as the text "0", so a new account still gets every state.
        string Field(string name) => stored.TryGetValue(name, out var v) ? v : "0";
        return new
        {
            user_id = row.user_id,
            deviceId,
            user_name = row.user_name,
            user_state01 = Field("user_state01"),
            user_state02 = Field("user_state02"),
            user_state03 = Field("user_state03"),
            user_state04 = Field("user_state04"),
            user_state05 = Field("user_state05"),
            // Going down this field is the badge count; nothing the server holds earns a badge yet.
            user_state09 = 0,
            resistered_id = row.registered_id,
            delete_flg = row.delete_flg,
            isFirst = isFirst ? 1 : 0,
            isSpAd = 0,
            status = true,
            eof = true,
        };
    }

    static Reply Restore(Form form, AccountStore accounts)
    {
        // A first start asks with an empty id, and an id the server does not know has nothing saved either.
        if (accounts.Find(form) is not { } userId) return Reply.Json(new { status = false, eof = true });
        return accounts.Database.Run((c, t) => Reply.Json(Backup.Build(c, t, userId)));
    }
}
