using System.Text;

namespace Lumbra.Tests.Server;

/// <summary>Every endpoint that reads a field, refused and unchanged, and every account endpoint kept to its owner.</summary>
public sealed class RefusalTests
{
    /// <summary>One endpoint: a form it accepts, a field it cannot do without, a field with a length limit and a number field.</summary>
    sealed record Endpoint(string Path, Func<Ids, (string, string)[]> Form, string? Required, string? Limited, string? Number);

    sealed record Ids(string Device, string WebDevice, string Invitation);

    /// <summary>Longer than any field may be (the star and achievement strings are the longest), shorter than a form may be.</summary>
    static readonly string Long = new('7', 25_000);

    static readonly Endpoint[] Endpoints =
    [
        new("/user/updateUserStatus", id => [("app_ver", "176"), ("device_id", id.Device), ("user_state01", "5"), ("user_name", "Mei")], null, "user_name", "user_state01"),
        new("/user/loadUserStatusQorvel12d", id => [("device_id", id.Device)], null, "device_id", null),
        new("/user/UpdateUserProfile2", id => [("device_id", id.Device), ("profile", "1_2"), ("battle_count", "3"), ("set_avatar_id", "2")], "device_id", "profile", "battle_count"),
        new("/user/loadUserProfile", _ => [("user_id", "5")], "user_id", "user_id", "user_id"),
        new("/user/UpdateHardStar", id => [("device_id", id.Device), ("star", "5"), ("star_data", "32"), ("star_data2", "1")], "star_data", "star_data", "star"),
        new("/device/loadChangeCode", id => [("device_id", id.Device)], "device_id", "device_id", null),
        new("/device/executeDeviceChange", id => [("device_id", id.Device), ("invitation_code", id.Invitation), ("change_code", "123456789")], "change_code", "invitation_code", null),
        new("/history/insertUserLogin", id => [("device_id", id.Device), ("total_playtime", "60"), ("app_ver", "2")], "device_id", "total_playtime", null),
        new("/history/insertUserAction_2", id => [("device_id", id.Device), ("action_category", "503")], "device_id", "action_category", null),
        new("/history/insertUserAction2_2", id => [("device_id", id.Device), ("action_category", "503")], "device_id", "action_category", null),
        new("/history/insertUserItems", id => [("device_id", id.Device), ("item_category", "3")], "device_id", "item_category", null),
        new("/history/insertUserAction", id => [("device_id", id.Device), ("action_category", "102"), ("action_state02", "1"), ("action_state03", "0")], "action_state03", "action_category", "action_state02"),
        new("/history/insertUserAction2", id => [("device_id", id.Device), ("action_category", "6"), ("action_state01", "2"), ("action_state02", "3"), ("action_state03", "0")], "action_state03", "device_id", "action_state01"),
        new("/user/loadIncentiveFlgResource", _ => [("country_code", "jp"), ("disp_type", "0")], "disp_type", "disp_type", "disp_type"),
        new("/stage/loadStage", _ => [("ver", "0")], null, "ver", "ver"),
        new("/battle/insertEventUserScore", id => [("device_id", id.Device), ("event_id", "1"), ("user_stage", "4"), ("user_star", "9")], "user_star", "device_id", "user_stage"),
        new("/group/UpdateUserData", id => [("device_id", id.Device), ("current_stage", "4"), ("current_hard_stage", "1")], "current_hard_stage", "device_id", "current_stage"),
        new("/group/updateUserDataPoint", id => [("device_id", id.Device), ("point", "4")], "point", "device_id", "point"),
        new("/user/register", id => [("deviceId", id.WebDevice), ("countryCode", "JP"), ("userName", "Mei")], "deviceId", "userName", null),
        new("/user/login", id => [("deviceId", id.WebDevice), ("appVer", "176")], "deviceId", "deviceId", null),
        new("/user/updateUserName", id => [("deviceId", id.WebDevice), ("userName", "Mei")], "userName", "userName", null),
        new("/user/updateInt03", id => [("deviceId", id.WebDevice), ("int03", "4")], "int03", "deviceId", "int03"),
        new("/history/updateUserDailyHistory", id => [("deviceId", id.WebDevice), ("int01", "1")], "deviceId", "int01", null),
        new("/history/addStageHistoryPlay", _ => [("stageId", "3"), ("playTime", "60")], null, "stageId", null),
        new("/line/sendMessage", id => [("generate_id", id.Device), ("type", "1")], "type", "generate_id", "type"),
        new("/twitter/tweet", id => [("generate_id", id.Device), ("type", "1")], "type", "generate_id", "type"),
        new("/user/Register", _ => [("language", "English"), ("appVer", "1.0"), ("model", "pc")], null, "model", null),
        new("/user/Login", _ => [("generateId", "someone"), ("appVer", "1.0")], null, "appVer", null),
    ];

    static async Task<Ids> Seed(ServerRig server)
    {
        var device = await server.NewPlayer("Hana", ("user_items", "3_0_0_0_10"));
        await server.Post("/user/register", ("deviceId", "hw-hana"), ("countryCode", "JP"), ("userName", "Hana"));
        var invitation = (await server.Upload(device)).GetProperty("resistered_id").GetString()!;
        return new Ids(device, "hw-hana", invitation);
    }

    [Fact]
    public async Task Every_endpoint_refuses_a_missing_an_oversized_or_a_malformed_field_with_a_4xx_and_changes_no_row()
    {
        await using var server = new ServerRig();
        var ids = await Seed(server);
        foreach (var endpoint in Endpoints)
            Assert.True((await server.RawPost(endpoint.Path, endpoint.Form(ids))).status == System.Net.HttpStatusCode.OK, $"{endpoint.Path} refused a good form");
        var before = Dump(server);

        foreach (var endpoint in Endpoints)
        {
            var good = endpoint.Form(ids);
            var bad = new List<(string why, (string, string)[] form)>();
            if (endpoint.Required is { } required) bad.Add(("without " + required, good.Where(f => f.Item1 != required).ToArray()));
            if (endpoint.Limited is { } limited) bad.Add(("with a long " + limited, Replace(good, limited, Long)));
            if (endpoint.Number is { } number)
            {
                bad.Add(("with a word for " + number, Replace(good, number, "five")));
                bad.Add(("with a huge " + number, Replace(good, number, "99999999999999999999")));
            }
            foreach (var (why, form) in bad)
            {
                var (status, body) = await server.RawPost(endpoint.Path, form);
                Assert.True((int)status is >= 400 and < 500, $"{endpoint.Path} {why} answered {(int)status}: {Encoding.UTF8.GetString(body)}");
            }
        }
        Assert.Equal(before, Dump(server));
    }

    [Fact]
    public async Task Another_players_id_or_none_neither_reads_nor_changes_an_accounts_private_data()
    {
        await using var server = new ServerRig();
        var hana = await Seed(server);
        var hanaBackup = (await server.Restore(hana.Device)).GetRawText();
        var kai = await server.NewPlayer("Kai", ("user_items", "9_9_9"));
        await server.Post("/user/register", ("deviceId", "hw-kai"), ("countryCode", "US"), ("userName", "Kai"));
        var hanaRows = Rows(server, HanaUserId(server));
        var hanaWeb = WebRow(server, "Hana");

        var strangers = new[] { new Ids("", "", hana.Invitation), new Ids("not-an-id", "not-an-id", hana.Invitation) };
        // The status upload and the web service's registration open an account for an unknown id: that is no way in.
        var opening = new[] { "/user/updateUserStatus", "/user/register" };
        foreach (var endpoint in Endpoints.Where(e => !opening.Contains(e.Path) && e.Form(hana).Any(f => f.Item1 is "device_id" or "deviceId" or "generate_id")))
        {
            foreach (var stranger in strangers)
            {
                var (status, body) = await server.RawPost(endpoint.Path, endpoint.Form(stranger));
                var text = Encoding.UTF8.GetString(body);
                Assert.DoesNotContain(hana.Invitation, text);
                Assert.DoesNotContain("3_0_0_0_10", text);
                // An unknown id opens an account of its own, and a new one registers a device of its own.
                // A confirmation without an id is answered, so the item stops waiting, but touches no account.
                if (endpoint.Path is "/user/updateUserStatus" || endpoint.Path is "/user/register" && stranger.WebDevice.Length > 0
                    || endpoint.Path is "/history/insertUserAction2" && stranger.Device.Length == 0) continue;
                Assert.True(status != System.Net.HttpStatusCode.OK || text.Contains("\"status\":false") || endpoint.Path == "/device/executeDeviceChange",
                    $"{endpoint.Path} served a stranger: {text}");
            }
            // Kai's own id reaches Kai's account only.
            var (_, kaiBody) = await server.RawPost(endpoint.Path, endpoint.Form(new Ids(kai, "hw-kai", hana.Invitation)));
            Assert.DoesNotContain("3_0_0_0_10", Encoding.UTF8.GetString(kaiBody));
        }
        Assert.Equal(hanaRows, Rows(server, HanaUserId(server)));
        Assert.Equal(hanaWeb, WebRow(server, "Hana"));
        Assert.Equal(hanaBackup, (await server.Restore(hana.Device)).GetRawText());
    }

    static (string, string)[] Replace((string, string)[] form, string name, string value)
    {
        Assert.Contains(form, f => f.Item1 == name);
        return form.Select(f => f.Item1 == name ? (name, value) : f).ToArray();
    }

    static long HanaUserId(ServerRig server) =>
        Query(server, "SELECT user_id FROM account WHERE user_name = 'Hana'").Select(long.Parse).Single();

    /// <summary>Hana's account row and everything kept with it, except the time of her last upload.</summary>
    static string Rows(ServerRig server, long userId) => string.Join('\n',
        Query(server, $"SELECT user_id, registered_id, user_name, country_code, avatar, delete_flg FROM account WHERE user_id = {userId}")
            .Concat(Query(server, $"SELECT name, value FROM account_field WHERE user_id = {userId} ORDER BY name"))
            .Concat(Query(server, $"SELECT category, item_id, identity, given_away FROM owned_item WHERE user_id = {userId} ORDER BY 1, 2, 3"))
            .Concat(Query(server, $"SELECT code_hash, used FROM change_code WHERE user_id = {userId}"))
            .Concat(Query(server, $"SELECT device_hash FROM device WHERE user_id = {userId}")));

    static string WebRow(ServerRig server, string name) =>
        string.Join('\n', Query(server, $"SELECT resistered_id, user_name, numbers FROM web_user WHERE user_name = '{name}'"));

    /// <summary>Every row of every table, as text.</summary>
    static string Dump(ServerRig server) => string.Join('\n',
        Query(server, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name").ToArray()
            .SelectMany(table => Query(server, $"SELECT * FROM {table} ORDER BY 1").Select(row => table + ": " + row)));

    static List<string> Query(ServerRig server, string sql) => server.Host.Services.Database.Run((c, t) =>
    {
        using var command = c.CreateCommand();
        command.Transaction = t;
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "null" : reader.GetValue(i).ToString())));
        return rows;
    });
}
