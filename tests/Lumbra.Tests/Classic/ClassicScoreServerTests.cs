/*
 * Checks the classic ranking requests against a ServerRig: players are created, coins or stars are
 * posted for them, and the lists are read back with the asker's own place. Report sends a game's
 * coins and Rows turns a reply into name and point pairs for comparison. The rig's clock is moved
 * by hand, so a new day needs no waiting.
 */
using System.Net;
using System.Text.Json;
using Lumbra.Tests.Server;

namespace Lumbra.Tests.Classic;

public sealed class ClassicScoreServerTests
{
    const string Base = "/lumbraweb/rest/battle/";

    /// <summary>
    /// The coins travel in user_value01 and come back as point in the ranking; the other values are
    /// the same for each report.
    /// </summary>
    static Task<JsonElement> Report(ServerRig server, string device, int coins) =>
        server.Post(Base + "insertUserScore", ("device_id", device), ("user_value01", coins.ToString()), ("user_value02", "0"),
            ("user_value03", "1"), ("user_value04", "50"));

    /// <summary>
    /// Keeps the order of the reply, so comparing the pairs also checks the ranking order.
    /// </summary>
    static (string name, int point)[] Rows(JsonElement reply) =>
        [.. reply.GetProperty("rankList").EnumerateArray().Select(r => (r.GetProperty("userName").GetString()!, r.GetProperty("point").GetInt32()))];

    [Fact]
    public async Task The_coin_ranking_shows_each_player_s_best_of_the_period_highest_first_and_the_asker_s_place()
    {
        await using var server = new ServerRig();
        var (hana, kai, rin) = (await server.NewPlayer("Hana"), await server.NewPlayer("Kai"), await server.NewPlayer("Rin"));
        await Report(server, hana, 300);
        await Report(server, kai, 200);
        // Kai's best of the day counts, not the latest or the sum: 200 and 900 must give one row
        // of 900.
        await Report(server, kai, 900);
        server.Clock.Advance(TimeSpan.FromDays(1));
        await Report(server, hana, 150);
        // A report of 0 coins earns no row, and Rin's own place below is 0, which stands for
        // unranked.
        await Report(server, rin, 0);

        var all = await server.Post(Base + "loadRankingList", ("device_id", rin), ("country_code", "JP"), ("period", "0"), ("sort_type", "2"));
        Assert.Equal([("Kai", 900), ("Hana", 300)], Rows(all));
        Assert.Equal(0, all.GetProperty("selfRank").GetInt32());

        // Period 1 is the current day, so Hana's 150 counts although her 300 of the day before is
        // higher. The country and sort type are left out here, and the request still succeeds.
        var today = await server.Post(Base + "loadRankingList", ("device_id", hana), ("period", "1"));
        Assert.Equal([("Hana", 150)], Rows(today));
        Assert.Equal(1, today.GetProperty("selfRank").GetInt32());

        // Period 2 is the day before the rig's clock, which brings back the three reports made
        // before the advance.
        var yesterday = await server.Post(Base + "loadRankingList", ("device_id", hana), ("period", "2"));
        Assert.Equal([("Kai", 900), ("Hana", 300)], Rows(yesterday));
        Assert.Equal(2, yesterday.GetProperty("selfRank").GetInt32());
    }

    [Fact]
    public async Task Reports_and_rankings_need_a_known_player_and_a_readable_period()
    {
        await using var server = new ServerRig();
        var hana = await server.NewPlayer("Hana");
        // An unknown device is refused as forbidden, while a known player with an unreadable
        // period or coin value gets a bad request.
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status(Base + "insertUserScore", ("device_id", "nobody"), ("user_value01", "5")));
        Assert.Equal(HttpStatusCode.BadRequest, await server.Status(Base + "loadRankingList", ("device_id", hana), ("period", "7")));
        Assert.Equal(HttpStatusCode.BadRequest, await server.Status(Base + "insertUserScore", ("device_id", hana), ("user_value01", "x")));
    }

    [Fact]
    public async Task The_star_ranking_lists_the_players_with_stars_highest_first_and_leaves_out_those_without()
    {
        await using var server = new ServerRig();
        var hana = await server.NewPlayer("Hana");
        var (kai, rin) = (await server.NewPlayer("Kai"), await server.NewPlayer("Rin"));
        // Stars are set through the user status in user_state04, outside the ranking path. Rin's 0
        // keeps her off the list and gives her place 0.
        foreach (var (device, stars) in new[] { (hana, 12), (kai, 30), (rin, 0) })
            await server.Post("/user/updateUserStatus", ("device_id", device), ("user_state04", stars.ToString()));
        var both = await server.Post(Base + "loadStarRankingList", ("device_id", hana), ("country_code", "JP"), ("sort_type", "2"));
        Assert.Equal([("Kai", 30), ("Hana", 12)], Rows(both));
        Assert.Equal(2, both.GetProperty("selfRank").GetInt32());
        var unranked = await server.Post(Base + "loadStarRankingList", ("device_id", rin), ("sort_type", "2"));
        Assert.Equal(0, unranked.GetProperty("selfRank").GetInt32());
    }
}
