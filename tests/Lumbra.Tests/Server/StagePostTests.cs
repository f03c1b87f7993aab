/*
 * Posts battle and group results over HTTP to a server started for the test, then checks what was
 * stored and what was refused. The first test writes through three routes and reads the account's
 * field map straight from the database, since it is the stored text that matters. The second
 * breaks one number in an otherwise good form, then sends the good form for an unknown device.
 */
using System.Net;
using Lumbra.Server.Accounts;

namespace Lumbra.Tests.Server;

public sealed class StagePostTests
{
    [Fact]
    public async Task A_stage_keeps_its_event_score_group_standing_and_hard_point_with_the_account()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var answer = await server.Post("/battle/insertEventUserScore", ("device_id", id), ("event_id", "12"), ("user_stage", "3"), ("user_star", "8"));
        Assert.False(answer.GetProperty("evenEndFlag").GetBoolean());
        Assert.Equal(0, answer.GetProperty("rewardType").GetInt32());
        await server.Post("/group/UpdateUserData", ("device_id", id), ("current_stage", "7"), ("current_hard_stage", "2"));
        await server.Post("/group/updateUserDataPoint", ("device_id", id), ("point", "1"));

        var accounts = server.Host.Services.Accounts;
        var userId = accounts.Find(id)!.Value;
        var fields = accounts.Database.Run((c, t) => AccountStore.Fields(c, t, userId));
        // The posted event id becomes the end of the key, so event 12 at stage 3 is kept as
        // event_stage_12 = "3".
        Assert.Equal("3", fields["event_stage_12"]);
        Assert.Equal("8", fields["event_star_12"]);
        Assert.Equal("7", fields["current_stage"]);
        Assert.Equal("2", fields["current_hard_stage"]);
        Assert.Equal("1", fields["group_point"]);
    }

    [Theory]
    [InlineData("/battle/insertEventUserScore", "user_star", "-1")]
    [InlineData("/group/UpdateUserData", "current_stage", "x")]
    [InlineData("/group/updateUserDataPoint", "point", "99999999")]
    public async Task Stage_posts_refuse_bad_numbers_and_unknown_players(string path, string field, string bad)
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        (string, string)[] good = path switch
        {
            "/battle/insertEventUserScore" => [("event_id", "1"), ("user_stage", "1"), ("user_star", "1")],
            "/group/UpdateUserData" => [("current_stage", "1"), ("current_hard_stage", "0")],
            _ => [("point", "1")],
        };
        // Only the named field is swapped, so a refusal can come from nothing else: user_star
        // becomes "-1" while event_id and user_stage stay "1".
        var withBad = good.Select(f => f.Item1 == field ? (f.Item1, bad) : f).Prepend(("device_id", id)).ToArray();
        Assert.Equal(HttpStatusCode.BadRequest, await server.Status(path, withBad));
        // The numbers are good here, which leaves the unknown device id as the cause of the 403.
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status(path, good.Prepend(("device_id", "nobody")).ToArray()));
    }
}
