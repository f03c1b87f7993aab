using Lumbra.Server.Events;

namespace Lumbra.Tests.Server;

public sealed class EventServerTests
{
    [Fact]
    public async Task An_event_always_runs_keeps_its_id_through_its_week_and_the_weeks_take_the_four_stage_sets_in_turn()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var seen = new List<(long id, int type)>();
        for (var week = 0; week < 5; week++)
        {
            var monday = await server.Post("/battle/LoadCurrentEvent", ("device_id", id));
            server.Clock.Advance(TimeSpan.FromDays(4));
            var friday = await server.Post("/battle/LoadCurrentEvent", ("device_id", id));
            Assert.True(friday.GetProperty("event_active").GetBoolean());
            var info = friday.GetProperty("event_info");
            Assert.Equal(monday.GetProperty("event_info").GetProperty("eventId").GetInt64(), info.GetProperty("eventId").GetInt64());
            Assert.Equal(5, friday.GetProperty("eventRewardList").GetArrayLength());
            seen.Add((info.GetProperty("eventId").GetInt64(), info.GetProperty("event_stage_type").GetInt32()));
            server.Clock.Advance(TimeSpan.FromDays(3));
        }
        Assert.All(seen, s => Assert.True(s.id > 0));
        Assert.Equal(5, seen.Select(s => s.id).Distinct().Count());
        Assert.Equal([1001, 1002, 1003, 1004], seen.Take(4).Select(s => s.type).Order());
        Assert.Equal(seen[0].type, seen[4].type);
        Assert.Equal(403, (int)await server.Status("/battle/LoadCurrentEvent", ("device_id", "nobody")));
    }

    [Fact]
    public async Task Each_threshold_pays_once_into_the_present_box_and_an_ended_event_pays_nothing()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var eventId = (await server.Post("/battle/LoadCurrentEvent", ("device_id", id))).GetProperty("event_info").GetProperty("eventId").GetInt64().ToString();
        async Task<(int type, int value, bool ended)> Score(int stars)
        {
            var a = await server.Post("/battle/insertEventUserScore", ("device_id", id), ("event_id", eventId), ("user_stage", "5"), ("user_star", stars.ToString()));
            return (a.GetProperty("rewardType").GetInt32(), a.GetProperty("rewardValue").GetInt32(), a.GetProperty("evenEndFlag").GetBoolean());
        }

        Assert.Equal((0, 0, false), await Score(9));
        Assert.Equal((1, 5, false), await Score(22));
        Assert.Equal((0, 0, false), await Score(22));
        Assert.Equal((1, 10, false), await Score(30));
        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal((0, 0, true), await Score(60));

        var accounts = server.Host.Services.Accounts;
        var user = accounts.Find(id)!.Value;
        var box = accounts.Database.Run((c, t) => EventPresents.Of(c, t, user));
        Assert.Equal([(21, 5), (75, 24), (21, 10)], box.Select(p => (p.category, p.amount)));
    }
}
