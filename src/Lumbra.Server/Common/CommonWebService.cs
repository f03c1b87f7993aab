/*
 * Keeps one web_user row per device, found by the hash of the deviceId sent with each user call.
 * Register makes the row; login, the updates and the daily history go through Require, which
 * refuses a device without one. The user calls end in UserReply, which reads the row again, so the
 * client sees what is stored. Histories and shares go to the LogBook instead, and shares look the
 * player up by generate_id among the accounts. No table is created here, so web_user and log must
 * exist before the routes are called.
 */
using System.Globalization;
using Dapper;
using Lumbra.Server.History;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Common;

/// <summary>
/// The common web service: a device registers with its own device id (kept only as a hash), logs in, keeps a
/// name and ten numbers, and records general, stage and daily histories; beside it the two share reports.
/// Every reply that carries a user record repeats only what that device sent or owns.
/// </summary>
public static class CommonWebService
{
    const int NameMax = 32, Numbers = 10;

    public static void Map(Routes routes, Services s, LogBook logs)
    {
        routes.Add("/user/register", form => Register(form, s));
        routes.Add("/user/login", form => UserReply(s, Require(form, s), form.RequiredText("deviceId", 128)));
        routes.Add("/user/updateUserName", form => UpdateName(form, s));
        for (var i = 1; i <= Numbers; i++)
        {
            // A for loop has one variable for all its turns, so without this copy each handler
            // would see its value after the loop, 11. The routes run from updateInt01 to
            // updateInt10.
            var index = i;
            routes.Add($"/user/updateInt{index:00}", form => UpdateNumber(form, s, index));
        }
        foreach (var path in new[] { "/history/insertCommonHistory", "/history/addStageHistoryPlay", "/history/updateStageHistoryContinue" })
            routes.Add(path, form => Anonymous(form, path, s, logs));
        routes.Add("/history/updateUserDailyHistory", form => Daily(form, s, logs));
        routes.Add("/line/sendMessage", form => Share(form, "/line/sendMessage", s, logs));
        routes.Add("/twitter/tweet", form => Share(form, "/twitter/tweet", s, logs));
    }

    /// <summary>
    /// The hash is the lookup key, so the same id must hash alike on each call. An empty id is
    /// refused because the devices sending it would share one user.
    /// </summary>
    static string Hash(Form form) => Secrets.Hash(form.RequiredText("deviceId", 128) is { Length: > 0 } id ? id : throw new BadRequest("deviceId is empty"));

    static string Require(Form form, Services s)
    {
        var hash = Hash(form);
        var known = s.Database.Run((c, t) => c.ExecuteScalar<long>("SELECT COUNT(*) FROM web_user WHERE device_hash = @hash", new { hash }, t));
        return known > 0 ? hash : throw BadRequest.UnknownAccount();
    }

    /// <summary>Registering again with the same device id answers the same user.</summary>
    static Reply Register(Form form, Services s)
    {
        var hash = Hash(form);
        var country = form.Text("countryCode", 8) ?? "";
        var name = form.Text("userName", NameMax) ?? "";
        s.Database.Run((c, t) =>
        {
            // A known device leaves here with its stored name and country untouched; the values
            // just sent are ignored. The check and the insert share one Run call and its
            // transaction.
            if (c.ExecuteScalar<long>("SELECT COUNT(*) FROM web_user WHERE device_hash = @hash", new { hash }, t) > 0) return;
            string id;
            // Draws again until no other user holds the id.
            do id = Secrets.Digits(9); while (c.ExecuteScalar<long>("SELECT COUNT(*) FROM web_user WHERE resistered_id = @id", new { id }, t) > 0);
            c.Execute("INSERT INTO web_user (device_hash, resistered_id, country_code, user_name, created_at) VALUES (@hash, @id, @country, @name, @now)",
                new { hash, id, country, name, now = Dates.Store(s.Clock.UtcNow) }, t);
        });
        return UserReply(s, hash, form.RequiredText("deviceId", 128));
    }

    static Reply UpdateName(Form form, Services s)
    {
        var hash = Require(form, s);
        var name = form.RequiredText("userName", NameMax);
        s.Database.Run((c, t) => c.Execute("UPDATE web_user SET user_name = @name WHERE device_hash = @hash", new { name, hash }, t));
        return UserReply(s, hash, form.RequiredText("deviceId", 128));
    }

    static Reply UpdateNumber(Form form, Services s, int index)
    {
        var hash = Require(form, s);
        var value = form.RequiredInt($"int{index:00}");
        // The ten numbers share one column, so changing one means reading them all, replacing it
        // and writing them back, within one transaction. Setting int03 to 7 for a user with no
        // numbers yet stores 0_0_7_0_0_0_0_0_0_0.
        s.Database.Run((c, t) =>
        {
            var numbers = Load(c, t, hash);
            numbers[index - 1] = value;
            c.Execute("UPDATE web_user SET numbers = @joined WHERE device_hash = @hash", new { joined = string.Join('_', numbers), hash }, t);
        });
        return UserReply(s, hash, form.RequiredText("deviceId", 128));
    }

    /// <summary>
    /// QuerySingle throws when the row is missing, so callers come through Require or Register
    /// first. The device id is passed in because the row holds only its hash.
    /// </summary>
    static Reply UserReply(Services s, string hash, string? deviceId = null) => s.Database.Run((c, t) =>
    {
        var row = c.QuerySingle<(string resistered_id, string country_code, string user_name)>(
            "SELECT resistered_id, country_code, user_name FROM web_user WHERE device_hash = @hash", new { hash }, t);
        var numbers = Load(c, t, hash);
        var record = new Dictionary<string, object>
        {
            ["deviceId"] = deviceId ?? "",
            ["countryCode"] = row.country_code,
            ["userName"] = row.user_name,
            ["resisteredId"] = row.resistered_id,
            ["count"] = 0,
            ["result"] = true,
            ["status"] = true,
            ["eof"] = true,
        };
        for (var i = 0; i < Numbers; i++) record[$"int{i + 1:00}"] = numbers[i];
        return Reply.Json(record);
    });

    static int[] Load(SqliteConnection c, SqliteTransaction t, string hash)
    {
        var joined = c.ExecuteScalar<string>("SELECT numbers FROM web_user WHERE device_hash = @hash", new { hash }, t) ?? "";
        var numbers = new int[Numbers];
        var parts = joined.Split('_');
        // Gives ten numbers whatever the column holds: TryParse leaves 0 for a part it can't read,
        // missing parts stay 0 and parts past the tenth are ignored. A null column reads as ten
        // zeros, and 5_-3 as 5, -3 and eight zeros.
        for (var i = 0; i < Numbers && i < parts.Length; i++) int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]);
        return numbers;
    }

    /// <summary>The history posts carry no device id; they are kept as play statistics only.</summary>
    static Reply Anonymous(Form form, string path, Services s, LogBook logs)
    {
        foreach (var name in form.Names) form.Text(name, 256);
        s.Database.Run((c, t) => logs.Write(c, t, null, path, form));
        return Reply.Json(new { status = true, eof = true, count = 0, result = true });
    }

    /// <summary>
    /// The device must be registered, but the log entry is written with no user id.
    /// </summary>
    static Reply Daily(Form form, Services s, LogBook logs)
    {
        Require(form, s);
        s.Database.Run((c, t) => logs.Write(c, t, null, "/history/updateUserDailyHistory", form));
        return Reply.Json(new { status = true, eof = true, count = 0, result = true });
    }

    /// <summary>A share report answers how many times this player has shared this way today.</summary>
    static Reply Share(Form form, string path, Services s, LogBook logs)
    {
        var userId = s.Accounts.Find(form.Text("generate_id", 64)) ?? throw BadRequest.UnknownAccount();
        var type = form.RequiredInt("type");
        // Midnight of the current day in the configured zone, not in UTC. With an offset of +9
        // hours, 16:00 UTC is already 01:00 of the next day there, so the count starts at 15:00
        // UTC.
        var dayStart = new DateTimeOffset(s.Clock.UtcNow.ToOffset(s.Config.TimeZone).Date, s.Config.TimeZone);
        var count = s.Database.Run((c, t) =>
        {
            // Written before the count and in the same transaction, so the answer includes this
            // share: the first of the day gives 1.
            logs.Write(c, t, userId, path, form);
            // The type is passed as text because SQLite does not hold a JSON string equal to an
            // integer here. The time filter relies on Dates.Store giving values that sort in time
            // order.
            return c.ExecuteScalar<long>("SELECT COUNT(*) FROM log WHERE user_id = @userId AND path = @path AND at >= @since AND json_extract(fields, '$.type') = @type",
                new { userId, path, since = Dates.Store(dayStart), type = type.ToString(CultureInfo.InvariantCulture) }, t);
        });
        return Reply.Json(new { status = true, eof = true, count, result = true });
    }
}
