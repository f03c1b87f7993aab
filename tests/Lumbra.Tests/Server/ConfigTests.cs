/*
 * Checks the server's config file from both ends: what clients receive from the defaults and from
 * an edited file, and how loading refuses a bad one. The server writes the file at its first start
 * and reads it when it starts, so an edit shows only after a restart. The HTTP tests cover
 * settings, stages, notices, dialogs and sale offers. The last test calls ServerConfig.Load on a
 * folder of its own, without a server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumbra.Server.Config;

namespace Lumbra.Tests.Server;

public sealed class ConfigTests
{
    /// <summary>
    /// Indexes the settings by id. ToDictionary throws on a repeated key, so this also checks that
    /// no id is sent twice.
    /// </summary>
    static Dictionary<int, JsonElement> Records(JsonElement reply) =>
        reply.GetProperty("othersList").EnumerateArray().ToDictionary(r => r.GetProperty("id").GetInt32());

    [Fact]
    public async Task Out_of_the_box_every_feature_is_on_and_unasked_adverts_are_off()
    {
        await using var server = new ServerRig();
        // The device id is empty because a client may ask for the settings before it has an
        // account.
        var records = Records(await server.Post("/user/loadProductInfo", ("device_id", "")));

        // The range runs from 101 to 155, and without 141 that makes 54 records. A setting added
        // or dropped in the defaults must be changed here too.
        Assert.Equal(Enumerable.Range(101, 55).Where(id => id != 141), records.Keys.Order());
        (int id, string field, int value)[] on =
        [
            (112, "volume", 0), (122, "volume", 1), (144, "volume", 1), (145, "volume", 1), (150, "volume", 1),
            (118, "volume", 1), (137, "volume", 1), (116, "volume", 1), (117, "volume", 3), (101, "volume", 1),
            (108, "volume", 99999), (138, "volume", 0), (115, "volume", 0),
        ];
        // The values are those with adverts off. Ids 108 and 138 are the two that the next test
        // sees change when adverts are switched on.
        foreach (var (id, field, value) in on) Assert.Equal(value, records[id].GetProperty(field).GetInt32());
        // Every field is there, so the client's parse of a text number never meets a missing one.
        foreach (var record in records.Values) Assert.Equal(JsonValueKind.String, record.GetProperty("descriptionJp").ValueKind);
        Assert.Equal("1day", records[146].GetProperty("spriteName").GetString());
    }

    [Fact]
    public async Task The_file_is_written_at_the_first_start_and_an_edit_reaches_the_client_after_a_restart()
    {
        await using var server = new ServerRig();
        var path = Path.Combine(server.DataDir, ServerConfig.FileName);
        // Reading fails if the first start left no file, so this line also checks that it was
        // written.
        var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        file["adverts"] = true;
        // Two stages that differ in id and ver, so the reply below shows which of them the version
        // filter lets through.
        file["stages"] = new JsonArray(
            new JsonObject { ["stage_type"] = 1, ["stage_id"] = 301, ["time"] = 3, ["ball_num"] = 40, ["blocks"] = "AAAAA", ["ver"] = 2 },
            new JsonObject { ["stage_type"] = 1, ["stage_id"] = 300, ["time"] = 3, ["ball_num"] = 40, ["blocks"] = "AAAAA", ["ver"] = 1 });
        File.WriteAllText(path, file.ToJsonString());
        await server.Restart();

        var records = Records(await server.Post("/user/loadProductInfo", ("device_id", "")));
        // The adverts switch alone moves these two settings: 108 goes from 99999 to 10, and 138
        // from 0 to 50. The file's own settings list was not touched.
        Assert.Equal(10, records[108].GetProperty("volume").GetInt32());
        Assert.Equal(50, records[138].GetProperty("volume").GetInt32());
        // The client reports version 1, so only the stage with ver 2 is new to it. Stage 300 has
        // ver 1 and is held back.
        var stages = await server.Post("/stage/loadStage", ("device_id", ""), ("ver", "1"));
        Assert.Equal([301], stages.GetProperty("stageList").EnumerateArray().Select(s => s.GetProperty("stage_id").GetInt32()));
    }

    [Fact]
    public async Task Notices_dialogs_and_offers_come_from_the_file_for_their_moment()
    {
        await using var server = new ServerRig();
        var notices = (await server.Post("/infomation/getinfomation")).GetProperty("InfomationList").EnumerateArray().ToList();
        Assert.Equal([3, 1, 2], notices.Select(n => n.GetProperty("type").GetInt32()));
        // InRange takes the value first, so this asks that 176, the app version used in this test,
        // lies between each notice's lowest and highest version.
        Assert.All(notices, n => Assert.InRange(176, n.GetProperty("app_ver_min").GetInt32(), n.GetProperty("app_ver_max").GetInt32()));

        // The version check row is active and current, which is what makes the client ask for moment 0 next.
        var check = (await server.Post("/user/loadIncentiveFlgResource", ("device_id", ""), ("country_code", "jp"), ("disp_type", "3")))
            .GetProperty("incentive_list").EnumerateArray().Single();
        Assert.Equal(1, check.GetProperty("activeFlg").GetInt32());
        // The client's version is compared with intervalType, so a number above 176 would tell
        // this client that it is out of date.
        Assert.True(check.GetProperty("intervalType").GetInt32() <= 176);
        var title = await server.Post("/user/loadIncentiveFlgResource", ("device_id", ""), ("country_code", "jp"), ("disp_type", "0"));
        Assert.Equal(0, title.GetProperty("incentive_list")[0].GetProperty("dispType").GetInt32());
        // The welcome dialog speaks the player's language, and the Japanese fields stay on the server.
        foreach (var (country, words) in new[] { ("jp", "ありがとう！"), ("JP", "ありがとう！"), ("us", "Thank you!"), ("", "Thank you!") })
        {
            // The country code must match in either case, and an empty one falls back to English.
            // Incentive type 21 picks out the welcome dialog, and Single fails if it were listed
            // twice.
            var thanks = (await server.Post("/user/loadIncentiveFlgResource", ("device_id", ""), ("country_code", country), ("disp_type", "0")))
                .GetProperty("incentive_list").EnumerateArray().Single(d => d.GetProperty("incentiveType").GetInt32() == 21);
            Assert.Equal(words, thanks.GetProperty("title").GetString());
            Assert.Equal("OK", thanks.GetProperty("textOk").GetString());
            Assert.DoesNotContain(thanks.EnumerateObject(), p => p.Name.EndsWith("_jp", StringComparison.Ordinal));
        }
        var none = await server.Post("/user/loadIncentiveFlgResource", ("device_id", ""), ("country_code", "jp"), ("disp_type", "4"));
        // A moment without dialogs gives an empty list, not an error.
        Assert.Equal(0, none.GetProperty("incentive_list").GetArrayLength());

        var offer = (await server.Post("/sale/loadSale2", ("app_ver", "176"))).GetProperty("saleList")[0];
        // Times are written in Japan's time. The offer starts at the rig's present moment, noon on
        // 2 March, and ends 24 hours later.
        Assert.Equal("2026-03-02 12:00:00", offer.GetProperty("start_time").GetString());
        Assert.Equal("2026-03-03 12:00:00", offer.GetProperty("end_time").GetString());
    }

    /// <summary>
    /// Each case pairs a bad file with the start of the message it must cause. The message gives
    /// the path to the value, such as offers[0].points, so that whoever edits the file can find it.
    /// 1e300 is valid JSON but more hours than a TimeSpan can hold, so it must be caught as out of
    /// range and not surface as an overflow.
    /// </summary>
    [Theory]
    [InlineData("""{ "computerPlayers": -5 }""", "computerPlayers in lumbra-server-config.json must lie between 0 and 999")]
    [InlineData("""{ "changeCodeHours": 1e300 }""", "changeCodeHours in lumbra-server-config.json must lie between")]
    [InlineData("""{ "settings": 5 }""", "settings in lumbra-server-config.json should be a list")]
    [InlineData("""{ "offers": [ { "id": 1, "points": "many" } ] }""", "offers[0].points in lumbra-server-config.json should be a whole number")]
    [InlineData("""{ "adList": [ 7 ] }""", "adList[0] in lumbra-server-config.json should be a record")]
    [InlineData("""{ "adverts": "yes" }""", "adverts in lumbra-server-config.json should be true or false")]
    [InlineData("""{ "notices": [ """, "lumbra-server-config.json does not read as JSON")]
    public void A_value_of_the_wrong_kind_or_out_of_range_stops_the_start_with_a_sentence_that_names_it(string file, string sentence)
    {
        // A fresh name for each case keeps the cases from reading each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, ServerConfig.FileName), file);
            // Throws accepts exactly InvalidDataException and no derived type. Only the start of
            // the message is fixed; the words after it may change.
            Assert.StartsWith(sentence, Assert.Throws<InvalidDataException>(() => ServerConfig.Load(folder)).Message);
            // A refused file must stay as it was, or the owner's other settings would be lost
            // along with the bad one.
            Assert.Equal(file, File.ReadAllText(Path.Combine(folder, ServerConfig.FileName)));

            // The counterpart to the bad cases: a number where about and name would hold text does
            // not stop the start, records may leave fields out, and the time zone may be a
            // fraction, here 5 hours 30 minutes.
            File.WriteAllText(Path.Combine(folder, ServerConfig.FileName), """{ "about": 1, "timeZoneHours": 5.5, "offers": [ { "id": 9, "points": 3 } ], "settings": [ { "id": 101, "name": 7, "volume": 1 } ] }""");
            Assert.Equal(TimeSpan.FromHours(5.5), ServerConfig.Load(folder).TimeZone);
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind in the temp
            // directory.
            Directory.Delete(folder, recursive: true);
        }
    }
}
