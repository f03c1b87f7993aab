/*
 * Posts named fields to a server made for each test and reads the JSON that comes back, for the
 * daily check and the present box. Days pass only when a test advances the server's clock, so
 * runs, gaps and remaining times come out exact. A new player is made first, and its device id
 * identifies it in the posts that follow. VIP time and a waiting rank result are written straight
 * through the server's own stores, and the next check must report them.
 */
using System.Net;
using System.Text.Json;
using Lumbra.Server.Daily;
using Lumbra.Server.Presents;
using Lumbra.Tests.Server;

namespace Lumbra.Tests.Economy;

/// <summary>The server's side of the daily check and of the present box, through real posts.</summary>
public sealed class DailyServerTests
{
    /// <summary>
    /// Posts one check with a fixed version, country and event; rivals are asked for only when the
    /// caller passes "1".
    /// </summary>
    static Task<JsonElement> Check(ServerRig server, string id, string rivals = "0") =>
        server.Post("/user/checkUtil2", ("device_id", id), ("app_ver", "176"), ("country_code", "jp"), ("get_rival_flag", rivals), ("rival_event_id", "0"));

    [Fact]
    public async Task The_first_check_of_a_day_is_the_bonus_and_a_next_day_continues_the_run_while_a_gap_ends_it()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var first = await Check(server, id);
        Assert.Equal((1, 0), (first.GetProperty("bonus_flg").GetInt32(), first.GetProperty("is_renzoku").GetInt32()));
        // A second check on the same day still gets an answer, but with bonus_flg 0.
        Assert.Equal(0, (await Check(server, id)).GetProperty("bonus_flg").GetInt32());
        server.Clock.Advance(TimeSpan.FromDays(1));
        var next = await Check(server, id);
        Assert.Equal((1, 1), (next.GetProperty("bonus_flg").GetInt32(), next.GetProperty("is_renzoku").GetInt32()));
        // Two days on leaves one whole day without a check. The bonus is still paid, but
        // is_renzoku falls to 0.
        server.Clock.Advance(TimeSpan.FromDays(2));
        var gap = await Check(server, id);
        Assert.Equal((1, 0), (gap.GetProperty("bonus_flg").GetInt32(), gap.GetProperty("is_renzoku").GetInt32()));
    }

    [Fact]
    public async Task A_clock_put_back_to_a_day_already_paid_brings_no_second_bonus_and_the_next_new_day_still_does()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        Assert.Equal(1, (await Check(server, id)).GetProperty("bonus_flg").GetInt32());
        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, (await Check(server, id)).GetProperty("bonus_flg").GetInt32());
        // Counting from the first check as day 0, days 0 and 1 are paid, and the clock now goes
        // back to day 0 and then to day -3.
        server.Clock.Advance(TimeSpan.FromDays(-1));
        Assert.Equal(0, (await Check(server, id)).GetProperty("bonus_flg").GetInt32());
        server.Clock.Advance(TimeSpan.FromDays(-3));
        // Day -3 was never paid, yet it brings nothing: a day has to be later than the latest one
        // paid, not merely unpaid.
        Assert.Equal(0, (await Check(server, id)).GetProperty("bonus_flg").GetInt32());
        // This is day 2, the day after the latest paid one, so the bonus comes and the run goes on
        // despite the checks made in between.
        server.Clock.Advance(TimeSpan.FromDays(5));
        var after = await Check(server, id);
        Assert.Equal((1, 1), (after.GetProperty("bonus_flg").GetInt32(), after.GetProperty("is_renzoku").GetInt32()));
    }

    [Fact]
    public async Task Each_answer_carries_both_wheels_the_vip_time_left_no_result_as_minus_one_and_rivals_only_when_asked()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var plain = await Check(server, id);
        // Adds up the weights of each wheel. Both wheels, 1 and 10, must come to 100, so a sector
        // added or changed needs the others of its wheel adjusted.
        var wheels = plain.GetProperty("roulette_list").EnumerateArray().GroupBy(s => s.GetProperty("r_id").GetInt32())
            .ToDictionary(g => g.Key, g => g.Sum(s => s.GetProperty("weight").GetInt32()));
        Assert.Equal(new Dictionary<int, int> { [1] = 100, [10] = 100 }, wheels);
        Assert.Equal((0, 0), (plain.GetProperty("vip_id").GetInt32(), plain.GetProperty("vip_remaining_time").GetInt32()));
        // -1 says that no result is waiting.
        Assert.Equal(-1, plain.GetProperty("challenge_oldUserRank").GetInt32());
        Assert.Equal(-1, plain.GetProperty("group_oldUserRank").GetInt32());
        Assert.Empty(plain.GetProperty("rival_list").EnumerateArray());

        // The stores work with the numeric user id, so the device id is looked up first; a missing
        // account would throw here.
        var userId = server.Host.Services.Accounts.Find(id)!.Value;
        server.Host.Services.Database.Run((c, t) =>
        {
            VipTime.Start(c, t, userId, 2, TimeSpan.FromDays(3), server.Clock.UtcNow);
            RankResults.Leave(c, t, userId, RankResults.GroupRank, 2);
        });
        server.Clock.Advance(TimeSpan.FromSeconds(100));
        var asked = await Check(server, id, rivals: "1");
        Assert.Equal(2, asked.GetProperty("vip_id").GetInt32());
        // Three days are 259,200 seconds, less the 100 that the clock was moved: 259,100. VIP time
        // therefore runs on the server's clock.
        Assert.Equal(3 * 86400 - 100, asked.GetProperty("vip_remaining_time").GetInt32());
        Assert.Equal(2, asked.GetProperty("group_oldUserRank").GetInt32());
        Assert.True(asked.GetProperty("group_incentive").GetProperty("incentive_type_1").GetInt32() > 0);
        Assert.Equal(3, asked.GetProperty("rival_list").GetArrayLength());
        Assert.True(asked.GetProperty("rival_EndTime").GetSingle() > 0);
        // A result is told once.
        Assert.Equal(-1, (await Check(server, id)).GetProperty("group_oldUserRank").GetInt32());
    }

    /// <summary>
    /// The list and the history take the same field and both answer with a present_list, so only
    /// the path differs.
    /// </summary>
    static Task<JsonElement> Presents(ServerRig server, string id, string path = "/user/requestPresentList") => server.Post(path, ("device_id", id));

    [Fact]
    public async Task A_present_is_listed_to_its_owner_only_taken_once_and_then_shows_in_the_history()
    {
        await using var server = new ServerRig();
        var mine = await server.NewPlayer("Hana");
        var other = await server.NewPlayer("Sora");
        var list = (await Presents(server, mine)).GetProperty("present_list").EnumerateArray().ToArray();
        // A new player already has presents waiting; the test needs one to take, and an empty list
        // would break the index below.
        Assert.NotEmpty(list);
        Assert.All(list, p => Assert.Contains(p.GetProperty("presentType").GetInt32(), PresentStore.Kinds));
        // The id comes as a number and is posted as text.
        var presentId = list[0].GetProperty("id").GetInt64().ToString(System.Globalization.CultureInfo.InvariantCulture);

        // The other player tries while the present is still untaken, so the refusal can only be
        // about the owner. It must not use the present up either, as the owner takes it next.
        var stolen = await server.Post("/user/requestPresentItem", ("device_id", other), ("present_id", presentId));
        Assert.False(stolen.GetProperty("status").GetBoolean());
        var taken = await server.Post("/user/requestPresentItem", ("device_id", mine), ("present_id", presentId));
        Assert.True(taken.GetProperty("status").GetBoolean());
        var again = await server.Post("/user/requestPresentItem", ("device_id", mine), ("present_id", presentId));
        Assert.False(again.GetProperty("status").GetBoolean());

        Assert.Equal(list.Length - 1, (await Presents(server, mine)).GetProperty("present_list").GetArrayLength());
        var history = (await Presents(server, mine, "/user/requestPresentHistory")).GetProperty("present_list").EnumerateArray().ToArray();
        // One entry only: neither the other player's try nor the repeated one leaves a trace in
        // the history.
        Assert.Single(history);
        Assert.NotEqual("", history[0].GetProperty("presentGetTime").GetString());
        // An unknown device is turned away with HTTP 403, while a known player who may not take a
        // present gets a normal answer with status false.
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/user/requestPresentItem", ("device_id", "nobody"), ("present_id", presentId)));
    }
}
