namespace Lumbra.Tests.Server;

public sealed class LogAndWebServiceTests
{
    [Fact]
    public async Task Logs_keep_no_device_id_and_are_pruned_once_they_are_older_than_the_kept_days()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var logs = server.Host.Services.Logs;
        await server.Post("/history/insertUserLogin", ("device_id", id), ("total_playtime", "120"), ("user_value01", "3"), ("user_value02", "1"), ("app_ver", "2"));
        await server.Post("/history/insertUserItems", ("device_id", id), ("item_category", "3"), ("item_id", "1"), ("coin_usage", "1"), ("app_ver", "2"));
        Assert.Equal(2, logs.Count());
        foreach (var file in Directory.GetFiles(server.DataDir, "lumbra-server.db*"))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream, System.Text.Encoding.Latin1);
            Assert.DoesNotContain(id, reader.ReadToEnd());
        }

        server.Clock.Advance(TimeSpan.FromDays(29));
        await server.Post("/history/insertUserAction_2", ("device_id", id), ("action_category", "503"), ("action_state01", "4"), ("action_state02", "260"));
        server.Clock.Advance(TimeSpan.FromDays(2));
        await server.Restart();
        Assert.Equal(1, server.Host.Services.Logs.Count());
    }

    [Fact]
    public async Task The_common_web_service_registers_once_keeps_ten_numbers_and_counts_shares_per_day()
    {
        await using var server = new ServerRig();
        (string, string)[] register = [("deviceId", "hw-1"), ("countryCode", "JP"), ("userName", ""), ("appVer", "176"), ("model", "pc")];
        var first = await server.Post("/user/register", register);
        var again = await server.Post("/user/register", register);
        Assert.Equal(first.GetProperty("resisteredId").GetString(), again.GetProperty("resisteredId").GetString());

        var updated = await server.Post("/user/updateInt05", ("deviceId", "hw-1"), ("int05", "7"));
        Assert.Equal(7, updated.GetProperty("int05").GetInt32());
        Assert.Equal(7, (await server.Post("/user/login", ("deviceId", "hw-1"), ("appVer", "176"))).GetProperty("int05").GetInt32());
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, await server.Status("/user/login", ("deviceId", "hw-2"), ("appVer", "176")));
        await server.Post("/history/addStageHistoryPlay", ("stageId", "3"), ("stageVer", "1"), ("playTime", "60"), ("resultType", "1"),
            ("int01", ""), ("int02", ""), ("int03", ""), ("int04", ""), ("int05", ""));

        var player = await server.NewPlayer();
        Assert.Equal(1, (await server.Post("/line/sendMessage", ("generate_id", player), ("type", "1"))).GetProperty("count").GetInt32());
        Assert.Equal(2, (await server.Post("/line/sendMessage", ("generate_id", player), ("type", "1"))).GetProperty("count").GetInt32());
        Assert.Equal(1, (await server.Post("/twitter/tweet", ("generate_id", player), ("type", "1"))).GetProperty("count").GetInt32());
        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, (await server.Post("/line/sendMessage", ("generate_id", player), ("type", "1"))).GetProperty("count").GetInt32());
    }
}
