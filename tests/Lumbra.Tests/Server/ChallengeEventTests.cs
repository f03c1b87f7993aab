/*
 * Checks the weekly challenge event from the posting of runs to the delivery of last week's rank.
 * Runs go straight to the board from ChallengeEventEndpoints, while the replies are read over HTTP
 * as the client sees them. The event panel shows the running week; the daily check hands out the
 * finished week's result, once per player. The second test moves the clock past the end of the
 * week to get from one to the other.
 */
using System.Text.Json;
using Lumbra.Server.Challenge;

namespace Lumbra.Tests.Server;

public sealed class ChallengeEventTests
{
    static int Int(JsonElement e, string name) => e.GetProperty(name).GetInt32();

    [Fact]
    public async Task The_running_week_is_an_open_event_with_its_times_conditions_and_a_ranking_that_keeps_each_players_best()
    {
        await using var server = new ServerRig();
        var device = await server.NewPlayer();
        var userId = server.Host.Services.Accounts.Find(device)!.Value;
        var board = ChallengeEventEndpoints.Board(server.Host.Services);
        var now = server.Clock.UtcNow;
        // The higher sheet wins, then the fewer seconds; a worse run leaves the best as it was.
        board.Post(userId, 45, 900, now);
        // The same sheet in 700 seconds replaces 900. The next run loses on its sheet although it
        // took only 100 seconds, and the last loses on time, so 45 and 700 remain.
        board.Post(userId, 45, 700, now);
        board.Post(userId, 44, 100, now);
        board.Post(userId, 45, 800, now);

        var reply = await server.Post("/battle_3/loadEventInfo2", ("device_id", device));
        var info = reply.GetProperty("eventInfoBean");
        Assert.Equal(server.Host.Services.Calendar.Current.Id, Int(info, "eventId"));
        Assert.True(Int(info, "activeFlag") > 0);
        Assert.Equal(1, Int(reply, "isTtlStart"));
        // Monday 12:00 in Japan; the week ends at the next Monday's midnight.
        Assert.Equal("03-02 12:00", info.GetProperty("ServerTime").GetString());
        Assert.Equal("03-09 00:00", info.GetProperty("ttlEndDatetime").GetString());
        Assert.Equal("10_30", info.GetProperty("description01En").GetString());

        var self = reply.GetProperty("selfRankDto");
        // The last number is oldUserRank, which stays 0 here because last week's rank travels with
        // the daily check.
        Assert.Equal((1, 45, 700, 0), (Int(self, "userRank"), Int(self, "userValue"), Int(self, "userValue2"), Int(self, "oldUserRank")));
        var rows = reply.GetProperty("eventRankList").EnumerateArray().ToList();
        // At least two rows are needed, or the loop below would have no pair to compare.
        Assert.InRange(rows.Count, 2, ChallengeEventEndpoints.RowsShown);
        Assert.Equal((int)userId, Int(rows[0], "userId"));
        for (var i = 1; i < rows.Count; i++)
        {
            // Each row is held against the one above it: the first value must fall, or stay equal
            // while the seconds do not drop. Equal pairs are allowed.
            var (a, b) = ((Int(rows[i - 1], "userValue"), Int(rows[i - 1], "userValue2")), (Int(rows[i], "userValue"), Int(rows[i], "userValue2")));
            Assert.True(a.Item1 > b.Item1 || (a.Item1 == b.Item1 && a.Item2 <= b.Item2), $"row {i} is out of order");
        }
        // Ids under 1000 belong to computer players. At least one must be on the list with a
        // profile of several parts.
        Assert.Contains(rows, r => Int(r, "userId") < 1000 && r.GetProperty("profile").GetString()!.Split('_').Length > 1);
    }

    [Fact]
    public async Task Last_weeks_rank_reaches_the_daily_check_once_and_never_the_event_reply()
    {
        await using var server = new ServerRig();
        var device = await server.NewPlayer();
        var userId = server.Host.Services.Accounts.Find(device)!.Value;
        ChallengeEventEndpoints.Board(server.Host.Services).Post(userId, 60, 300, server.Clock.UtcNow);
        // The end must be read before the clock moves, because Current would then name the new
        // week.
        var next = server.Host.Services.Calendar.Current.End;
        server.Clock.Set(next.AddHours(1));

        var panel = await server.Post("/battle_3/loadEventInfo2", ("device_id", device));
        // The player has no run in the new week, so there is no rank of their own to show, and
        // last week's must not fill the gap.
        Assert.Equal(JsonValueKind.Null, panel.GetProperty("selfRankDto").ValueKind);
        var first = await server.Post("/user/checkUtil2", ("device_id", device));
        Assert.Equal((1, 60), (Int(first, "challenge_oldUserRank"), Int(first, "challenge_oldUserPoint")));
        var again = await server.Post("/user/checkUtil2", ("device_id", device));
        // Reading the result uses it up: the second check gives -1 for both rank and points, where
        // the first gave 1 and 60.
        Assert.Equal((-1, -1), (Int(again, "challenge_oldUserRank"), Int(again, "challenge_oldUserPoint")));

        // A player who sat the week out gets no result.
        var idle = await server.NewPlayer("Sora");
        var none = await server.Post("/user/checkUtil2", ("device_id", idle));
        // A player without a run gets the same -1 as one whose result was already delivered.
        Assert.Equal(-1, Int(none, "challenge_oldUserRank"));
    }
}
