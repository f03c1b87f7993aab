/*
 * Checks the server at the level of bytes, paths and status codes, below what a game screen would
 * show. The tests cover the exact shape of JSON answers, paths that differ only in case, forms
 * that must be refused without touching the account, and the policy page. Most go through
 * ServerRig's helpers: RawPost for the undecoded body, Post for parsed JSON and Status for the
 * code alone.
 */
using System.Net;
using System.Text;

namespace Lumbra.Tests.Server;

public sealed class WireTests
{
    [Fact]
    public async Task Every_answer_is_a_bare_json_object_without_byte_order_mark_or_final_newline()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        (string path, (string, string)[] fields)[] calls =
        [
            ("/user/loadUserStatusQorvel12d", [("device_id", id)]),
            ("/user/updateUserStatus", [("device_id", id), ("delete_flg", "0")]),
            ("/user/loadProductInfo", [("device_id", id)]),
            ("/infomation/getinfomation", []),
            ("/user/loadIncentiveFlgResource", [("device_id", id), ("country_code", "jp"), ("disp_type", "3")]),
            ("/sale/loadSale2", [("app_ver", "176")]),
            ("/stage/loadStage", [("device_id", id), ("ver", "0")]),
            ("/history/insertUserLogin", [("device_id", id), ("total_playtime", "60"), ("app_ver", "2")]),
            ("/device/loadChangeCode", [("device_id", id)]),
        ];
        foreach (var (path, fields) in calls)
        {
            // The raw bytes are needed because a parsed answer would no longer show a byte order
            // mark or a trailing newline.
            var (status, body) = await server.RawPost(path, fields);
            Assert.Equal(HttpStatusCode.OK, status);
            // A UTF-8 byte order mark would put 0xEF first and a newline would put 0x0A last, so
            // the two braces rule out both.
            Assert.True(body[0] == '{' && body[^1] == '}', $"{path}: {Encoding.UTF8.GetString(body)}");
        }
    }

    [Fact]
    public async Task Paths_are_case_sensitive_so_the_two_user_services_never_meet()
    {
        await using var server = new ServerRig();
        // This path and the one posted next differ only in the capital R, yet they take different
        // fields and answer in different shapes.
        var generic = await server.Post("/user/Register", ("language", "English"), ("appVer", "1.0"), ("model", "desktop"));
        Assert.True(generic.GetProperty("eof").GetBoolean());
        Assert.Equal("", generic.GetProperty("error").GetString());
        var generateId = generic.GetProperty("user").GetProperty("GenerateId").GetString()!;

        var common = await server.Post("/user/register", ("deviceId", "device-1"), ("countryCode", "JP"), ("userName", ""), ("appVer", "176"), ("model", "pc"));
        Assert.Equal("device-1", common.GetProperty("deviceId").GetString());
        // The missing user object shows that the lower-case service answered, not the one called
        // above.
        Assert.False(common.TryGetProperty("user", out _));

        // The id handed out at registration is sent back here; an empty error means it was
        // recognised.
        var login = await server.Post("/user/Login", ("generateId", generateId), ("appVer", "1.0"), ("model", "desktop"));
        Assert.Equal("", login.GetProperty("error").GetString());
        // An unknown id still gets a JSON answer, not an error status, and the refusal shows as
        // eof false.
        var stranger = await server.Post("/user/Login", ("generateId", "nobody"), ("appVer", "1.0"), ("model", "desktop"));
        Assert.False(stranger.GetProperty("eof").GetBoolean());
        // A change of case in either part of the path is enough for a 404, even where a route
        // exists in another spelling.
        Assert.Equal(HttpStatusCode.NotFound, await server.Status("/User/register", ("deviceId", "device-1")));
        Assert.Equal(HttpStatusCode.NotFound, await server.Status("/user/updateuserstatus", ("device_id", "")));
    }

    [Fact]
    public async Task Missing_oversized_or_malformed_fields_are_refused_and_change_nothing()
    {
        await using var server = new ServerRig();
        // The player keeps the rig's default progress, which is what the checks after the loop
        // compare with.
        var id = await server.NewPlayer();
        (string path, (string, string)[] fields)[] bad =
        [
            ("/user/updateUserStatus", [("app_ver", "176"), ("device_id", id), ("user_state11", "lots")]),
            ("/user/updateUserStatus", [("app_ver", "176"), ("device_id", id), ("user_items", "1_2'; DROP TABLE account;--")]),
            ("/user/updateUserStatus", [("app_ver", "176"), ("device_id", id), ("user_achieve", new string('3', 30000))]),
            ("/user/updateUserStatus", [("app_ver", "176"), ("device_id", id), ("user_name", new string('x', 100))]),
            ("/user/updateUserStatus", [("app_ver", "176"), ("device_id", id), ("user_state10", "99999999999999999999")]),
            ("/user/UpdateHardStar", [("device_id", id), ("star", "5")]),
            ("/user/loadUserProfile", [("user_id", "abc")]),
            ("/history/insertUserAction2", [("device_id", id), ("action_category", "6"), ("action_state01", "42"), ("action_state02", "1"), ("action_state03", "0")]),
            ("/device/executeDeviceChange", [("device_id", id), ("invitation_code", "123456789")]),
            ("/user/loadIncentiveFlgResource", [("device_id", id), ("disp_type", "")]),
        ];
        foreach (var (path, fields) in bad)
        {
            var status = (int)await server.Status(path, fields);
            // Any 4xx counts as a refusal. A 500 fails the test, so a value that breaks a handler
            // is not taken for one that was turned down.
            Assert.True(status is >= 400 and < 500, $"{path} answered {status}");
        }
        // All the bad forms have been sent by now, so one restore shows whether any of them left a
        // trace: the items, the stars and the single dog must be as they were at the start.
        var backup = await server.Restore(id);
        Assert.Equal("3_0_0_0_10", backup.GetProperty("userItems").GetString());
        Assert.Equal("3312", backup.GetProperty("userAchieve").GetString());
        Assert.Single(backup.GetProperty("userCats").EnumerateArray());

        // This makes 204,800 characters in one field. The answer must be exactly 413, which tells
        // a body that is too large from a field that is merely wrong.
        var huge = new string('1', 200 * 1024);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await server.Status("/user/updateUserStatus", ("device_id", id), ("comment", huge)));
    }

    [Fact]
    public async Task The_policy_page_says_what_is_stored()
    {
        await using var server = new ServerRig();
        using var http = new HttpClient();
        // The page is fetched with a plain GET, and GetStringAsync throws on a failure status, so
        // the status is checked as well.
        var page = await http.GetStringAsync(new Uri(server.Host.Address, "/policy.html"));
        Assert.Contains("only a hash", page);
        Assert.Contains("computer players", page);
    }
}
