/*
 * Plays an app that shows a wall of other titles and pays for installing them, each device with
 * its own list and claims. A test fetches the list, takes a store token out of a title's
 * market_url and posts it to report the install; only then can the reward be had. It is claimed
 * either for one title with submit_reward or for the rest with submit_reward_all, and both draw on
 * the same record of claims.
 */
using System.Net;
using System.Text.Json;

namespace Lumbra.Tests.Server;

/// <summary>The install-reward wall's server: a title is paid once per device, by its row or with the rewards due at start.</summary>
public sealed class WallServerTests
{
    /// <summary>
    /// The wall's own routes are joined to this; the store's routes lie outside it and are written
    /// in full.
    /// </summary>
    const string Root = "/KSReward/rest/user/";
    const string Frog = "lumbra.games.kerojump", Candy = "lumbra.games.sweetdrop";

    /// <summary>
    /// package_name has two uses: by default it is the calling app, while submit_reward takes it as
    /// the title being claimed.
    /// </summary>
    static (string, string)[] Device(string id, string package = "lumbra.bingo") => [("device_id", id), ("package_name", package)];

    /// <summary>
    /// Single throws when the title is missing or listed twice, so each lookup also checks the
    /// list.
    /// </summary>
    static JsonElement App(JsonElement list, string package) =>
        list.GetProperty("app_list").EnumerateArray().Single(a => a.GetProperty("pckg_name").GetString() == package);

    static async Task Install(ServerRig server, JsonElement app)
    {
        // market_url has no host, so one is put in front to let Uri parse it. The range then drops
        // the three characters "?t=", so "?t=abc" gives "abc".
        var token = new Uri("http://x" + app.GetProperty("market_url").GetString()).Query["?t=".Length..];
        var (status, _) = await server.RawPost("/KSReward/store/install", ("t", token));
        Assert.Equal(HttpStatusCode.OK, status);
    }

    [Fact]
    public async Task An_installed_title_is_paid_once_whether_claimed_by_its_row_or_handed_out_at_start_and_survives_a_restart()
    {
        await using var server = new ServerRig();
        var fresh = await server.Post(Root + "check_new_status", Device("device-a"));
        Assert.True(fresh.GetProperty("status").GetBoolean());
        Assert.Equal(3, fresh.GetProperty("list_size").GetInt32());

        var list = await server.Post(Root + "get_appli_list", Device("device-a"));
        // Fetching the list is what ends the "new" status: the same question was answered true
        // just before it.
        Assert.False((await server.Post(Root + "check_new_status", Device("device-a"))).GetProperty("status").GetBoolean());
        Assert.Equal("", App(list, Frog).GetProperty("install_date").GetString());
        // A title not installed yet pays nothing, by either way.
        Assert.Equal(HttpStatusCode.Conflict, await server.Status(Root + "submit_reward", Device("device-a", Frog)));
        Assert.Equal(0, (await server.Post(Root + "submit_reward_all", Device("device-a"))).GetProperty("reward_list").GetArrayLength());

        await Install(server, App(list, Frog));
        // Two titles are installed so that one can be claimed by its row and the other left for
        // the rewards at start.
        await Install(server, App(list, Candy));
        var claimed = await server.Post(Root + "submit_reward", Device("device-a", Frog));
        Assert.Equal(2, claimed.GetProperty("push_type").GetInt32());
        // The second claim gets the same 409 as a title not installed, so the status alone does
        // not tell the two apart.
        Assert.Equal(HttpStatusCode.Conflict, await server.Status(Root + "submit_reward", Device("device-a", Frog)));

        // The rest that is due goes out at the next start, once.
        var due = (await server.Post(Root + "submit_reward_all", Device("device-a"))).GetProperty("reward_list");
        // Only Candy is left to pay, as app_id 1 with push_type 1. Frog was paid by its row, with
        // push_type 2, and must not appear again.
        Assert.Equal([(1, 1)], due.EnumerateArray().Select(r => (r.GetProperty("app_id").GetInt32(), r.GetProperty("push_type").GetInt32())));
        // After a restart the claims can only come from storage; if they were held in memory
        // alone, Candy would be paid again here.
        await server.Restart();
        Assert.Equal(0, (await server.Post(Root + "submit_reward_all", Device("device-a"))).GetProperty("reward_list").GetArrayLength());
        Assert.Equal(HttpStatusCode.Conflict, await server.Status(Root + "submit_reward", Device("device-a", Candy)));
        var after = await server.Post(Root + "get_appli_list", Device("device-a"));
        Assert.True(App(after, Frog).GetProperty("claimed").GetBoolean());
        Assert.NotEqual("", App(after, Candy).GetProperty("install_date").GetString());

        // Another device has installed nothing: its list, tokens and claims are its own.
        var other = await server.Post(Root + "get_appli_list", Device("device-b"));
        Assert.Equal("", App(other, Frog).GetProperty("install_date").GetString());
        // The store token is part of the address, so differing addresses show that one device's
        // token is not handed to another.
        Assert.NotEqual(App(list, Frog).GetProperty("market_url").GetString(), App(other, Frog).GetProperty("market_url").GetString());
        Assert.Equal(HttpStatusCode.Conflict, await server.Status(Root + "submit_reward", Device("device-b", Frog)));
    }

    [Theory]
    [InlineData(Root + "check_new_status", "", "lumbra.bingo", HttpStatusCode.BadRequest)]
    [InlineData(Root + "submit_reward", "device-a", "no.such.title", HttpStatusCode.NotFound)]
    [InlineData("/KSReward/store", "", "", HttpStatusCode.NotFound)]
    public async Task A_request_without_a_device_a_title_or_a_store_token_is_refused(string path, string device, string package, HttpStatusCode expected)
    {
        await using var server = new ServerRig();
        // One form serves all three cases. No list has been fetched from this server, so the token
        // in t was not issued by it and the store answers 404.
        Assert.Equal(expected, await server.Status(path, ("device_id", device), ("package_name", package), ("t", "0123456789abcdef0123456789abcdef")));
    }

    [Fact]
    public async Task The_ad_flag_list_switches_the_wall_on_and_each_title_has_its_icon()
    {
        await using var server = new ServerRig();
        var flags = await server.Post("/ad/loadAdvertisementFlag");
        // The wall's flag is found by its id, 19, and Single fails if that id is missing or
        // repeated.
        var wall = flags.GetProperty("adList").EnumerateArray().Single(f => f.GetProperty("id").GetInt32() == 19);
        Assert.True(wall.GetProperty("percentage").GetInt32() >= 100);
        var list = await server.Post(Root + "get_appli_list", Device("device-a"));
        foreach (var app in list.GetProperty("app_list").EnumerateArray())
        {
            var (status, body) = await server.RawPost(app.GetProperty("icon_path").GetString()!);
            Assert.Equal(HttpStatusCode.OK, status);
            // 0x89 is the first byte of every PNG file, so a text or error page sent with status
            // 200 would fail here.
            Assert.Equal((byte)0x89, body[0]);
        }
    }
}
