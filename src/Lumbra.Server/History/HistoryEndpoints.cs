using Dapper;
using Lumbra.Server.Accounts;
using Lumbra.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.History;

/// <summary>
/// The login record, the action logs and the spending log. Two action categories change the account: 6 confirms
/// a new dog or furniture piece (and must echo it back), and 102 gives a dog away.
/// </summary>
public static class HistoryEndpoints
{
    const int ConfirmCategory = 6, GiveAwayCategory = 102;
    const int ItemCategoryMin = 1, ItemCategoryMax = 10, ItemNumberMax = 999, IdentityMax = 9999, ScaleMax = 100;

    static readonly string[] PlainLogs =
    [
        "/history/insertUserLogin", "/history/insertUserAction_2", "/history/insertUserAction2_2", "/history/insertUserItems",
    ];

    /// <summary>The endpoints; <paramref name="loginRecord"/> also sees each login record, in the log's transaction.</summary>
    public static void Map(Routes routes, AccountStore accounts, LogBook logs, LoginRecord? loginRecord = null)
    {
        foreach (var path in PlainLogs) routes.Add(path, form => Log(form, path, accounts, logs, path == LoginPath ? loginRecord : null));
        routes.Add("/history/insertUserAction", form => Action(form, accounts, logs));
        routes.Add("/history/insertUserAction2", form => Confirm(form, accounts, logs));
    }

    static readonly object Done = new { status = true, eof = true };

    public delegate void LoginRecord(SqliteConnection c, SqliteTransaction t, long userId, Form form);

    const string LoginPath = "/history/insertUserLogin";

    static Reply Log(Form form, string path, AccountStore accounts, LogBook logs, LoginRecord? also)
    {
        var userId = accounts.Require(form);
        accounts.Database.Run((c, t) =>
        {
            logs.Write(c, t, userId, path, form);
            also?.Invoke(c, t, userId, form);
        });
        return Reply.Json(Done);
    }

    static Reply Action(Form form, AccountStore accounts, LogBook logs)
    {
        var userId = accounts.Require(form);
        var giveAway = form.Int("action_category") == GiveAwayCategory;
        var (dog, identity) = giveAway ? (form.RequiredInt("action_state02"), form.RequiredInt("action_state03")) : (0, 0);
        accounts.Database.Run((c, t) =>
        {
            logs.Write(c, t, userId, "/history/insertUserAction", form);
            if (giveAway)
                c.Execute("""
                    UPDATE owned_item SET given_away = 1
                    WHERE user_id = @userId AND category = @category AND item_id = @dog AND identity = @identity
                    """, new { userId, category = Backup.CategoryDog, dog, identity }, t);
        });
        return Reply.Json(Done);
    }

    /// <summary>
    /// The client re-sends a confirmation until it is answered, so each item is counted once. It re-sends at start-up
    /// before it knows its id, with an empty one: that is answered, so the item stops waiting, but touches no account.
    /// </summary>
    static Reply Confirm(Form form, AccountStore accounts, LogBook logs)
    {
        var isConfirmation = form.Int("action_category") == ConfirmCategory;
        var anonymous = isConfirmation && string.IsNullOrEmpty(form.Text("device_id", 64));
        var userId = anonymous ? 0 : accounts.Require(form);
        if (!isConfirmation)
        {
            accounts.Database.Run((c, t) => logs.Write(c, t, userId, "/history/insertUserAction2", form));
            return Reply.Json(Done);
        }
        var category = InRange(form, "action_state01", ItemCategoryMin, ItemCategoryMax);
        var item = InRange(form, "action_state02", 1, ItemNumberMax);
        var identity = InRange(form, "action_state03", 0, IdentityMax);
        var scale = form.Has("user_state01") ? InRange(form, "user_state01", 0, ScaleMax) : 0;
        if (!anonymous) accounts.Database.Run((c, t) =>
        {
            logs.Write(c, t, userId, "/history/insertUserAction2", form);
            c.Execute("""
                INSERT INTO owned_item (user_id, category, item_id, identity, scale) VALUES (@userId, @category, @item, @identity, @scale)
                ON CONFLICT DO NOTHING
                """, new { userId, category, item, identity, scale }, t);
        });
        // Numbers, not texts: the client matches them against its waiting row.
        return Reply.Json(new
        {
            action_state01 = category,
            action_state02 = item,
            action_state03 = identity,
            user_state01 = scale,
            user_state02 = 0,
            user_state03 = 0,
            user_state04 = 0,
            user_state05 = 0,
            status = true,
            eof = true,
        });
    }

    static int InRange(Form form, string name, int min, int max)
    {
        var value = form.RequiredInt(name);
        return value >= min && value <= max ? value : throw new BadRequest($"{name} is out of range");
    }
}
