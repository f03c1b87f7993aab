using System.Text.Json;
using Lumbra.Server.Party;

namespace Lumbra.Tests.Server;

public sealed class PartyServerTests
{
    static async Task<JsonElement> Info(ServerRig server, string id) => await server.Post("/party/loadPartyInfo", ("device_id", id), ("new_ver", "1"));

    static (int rank, int score, int week) Standing(JsonElement info)
    {
        var u = info.GetProperty("user_data");
        return (u.GetProperty("current_rank").GetInt32(), u.GetProperty("rank_score").GetInt32(), u.GetProperty("current_score").GetInt32());
    }

    [Fact]
    public async Task A_party_week_always_runs_points_add_up_and_raise_the_rank_and_the_weekly_reward_is_taken_once()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var info = await Info(server, id);
        Assert.True(info.GetProperty("active").GetBoolean());
        Assert.True(info.GetProperty("event_id").GetInt32() >= PartyRanks.FirstEventId);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", info.GetProperty("eventEndDatetime").GetString());
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", info.GetProperty("serverTime").GetString());
        Assert.Equal(PartyRanks.TopRank, info.GetProperty("mstDataList").GetArrayLength());
        Assert.Equal((0, 0, -1), Standing(info));

        // Points are increments: 15 and 40 make 55, past rank 1 (40) and short of rank 2 (100).
        await server.Post("/party/updateUserDataPoint", ("device_id", id), ("point", "15"));
        await server.Post("/party/updateUserDataPoint", ("device_id", id), ("point", "40"));
        Assert.Equal((1, 55, 55), Standing(await Info(server, id)));
        Assert.Equal(400, (int)await server.Status("/party/updateUserDataPoint", ("device_id", id), ("point", "-5")));

        // Before the week ends nothing waits; after it, rank 1's reward waits, and only one request takes it.
        Assert.False((await server.Post("/party/getreward", ("device_id", id))).GetProperty("granted").GetBoolean());
        server.Clock.Advance(TimeSpan.FromDays(7));
        info = await Info(server, id);
        Assert.Equal(1, info.GetProperty("reward").GetInt32());
        Assert.Equal(55, info.GetProperty("rewardscore").GetInt32());
        Assert.Equal((1, PartyRanks.Target(1), -1), Standing(info));
        var takes = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => server.Post("/party/getreward", ("device_id", id))));
        Assert.Single(takes, t => t.GetProperty("granted").GetBoolean());
        Assert.Equal(0, (await Info(server, id)).GetProperty("reward").GetInt32());

        // A week without play pays nothing and drops one rank.
        server.Clock.Advance(TimeSpan.FromDays(7));
        info = await Info(server, id);
        Assert.Equal(0, info.GetProperty("reward").GetInt32());
        Assert.Equal((0, 0, -1), Standing(info));
    }

    [Fact]
    public async Task The_ranking_lists_at_most_a_hundred_rows_with_the_player_in_place_and_the_matching_gives_computer_players()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer("Mika");
        await Info(server, id);
        var empty = await server.Post("/party/GetRanking", ("device_id", id), ("last_week", "0"));
        Assert.Equal(0, empty.GetProperty("user_rank").GetInt32());
        await server.Post("/party/updateUserDataPoint", ("device_id", id), ("point", "5000"));
        var ranking = await server.Post("/party/GetRanking", ("device_id", id), ("last_week", "0"));
        var rows = ranking.GetProperty("eventRankList");
        Assert.InRange(rows.GetArrayLength(), 1, 100);
        Assert.Equal(1, ranking.GetProperty("user_rank").GetInt32());
        Assert.Equal("Mika", rows[0].GetProperty("user_name").GetString());
        var scores = rows.EnumerateArray().Select(r => r.GetProperty("current_score").GetInt64()).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);

        server.Clock.Advance(TimeSpan.FromDays(7));
        await Info(server, id);
        var last = await server.Post("/party/GetRanking", ("device_id", id), ("last_week", "1"));
        Assert.Equal(1, last.GetProperty("user_rank").GetInt32());
        Assert.Equal(400, (int)await server.Status("/party/GetRanking", ("device_id", id), ("last_week", "2")));

        var users = (await server.Post("/party/GetBattleUser", ("device_id", id), ("limit", "7"))).GetProperty("UserList");
        Assert.Equal(7, users.GetArrayLength());
        Assert.Equal(7, users.EnumerateArray().Select(u => u.GetProperty("user_id").GetInt32()).Distinct().Count());
        Assert.All(users.EnumerateArray(), u => Assert.False(string.IsNullOrEmpty(u.GetProperty("userName").GetString())));
        Assert.Equal(403, (int)await server.Status("/party/GetBattleUser", ("device_id", "nobody"), ("limit", "3")));
    }
}
