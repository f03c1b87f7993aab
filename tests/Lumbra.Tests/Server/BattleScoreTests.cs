/*
 * Checks that race results posted over HTTP are stored and summed per player, and that bad input
 * is refused. The first test posts through the route but reads the totals straight from the
 * database with BattleScoreEndpoints.Sums, then maps device ids to user ids through the account
 * store.
 */
using System.Net;
using Lumbra.Server.Races;

namespace Lumbra.Tests.Server;

public sealed class BattleScoreTests
{
    [Fact]
    public async Task Race_results_add_up_per_player_and_day()
    {
        await using var server = new ServerRig();
        var a = await server.NewPlayer();
        var b = await server.NewPlayer();
        await server.Post("/battle/updateUserScore2", ("device_id", a), ("category_id", "3"), ("user_score", "130"), ("user_score2", "2"));
        // A result of zero still counts as a race: player a keeps 130 and 2 but ends with two
        // races.
        await server.Post("/battle/updateUserScore2", ("device_id", a), ("category_id", "3"), ("user_score", "0"), ("user_score2", "0"));
        await server.Post("/battle/updateUserScore2", ("device_id", b), ("category_id", "3"), ("user_score", "100"), ("user_score2", "1"));

        var sums = BattleScoreEndpoints.Sums(server.Host.Services.Database, 3, "0000-00-00");
        var accounts = server.Host.Services.Accounts;
        // The rows are compared in order, so the higher total must come first: 130 before 100.
        Assert.Equal([(accounts.Find(a)!.Value, 130L, 2L, 2L), (accounts.Find(b)!.Value, 100L, 1L, 1L)],
            sums.Select(s => (s.user_id, s.score, s.score2, s.races)));
    }

    [Theory]
    [InlineData("user_score", "-5")]
    [InlineData("user_score2", "x")]
    [InlineData("category_id", "1000")]
    public async Task A_result_with_a_bad_number_or_an_unknown_player_is_refused(string field, string bad)
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        (string, string)[] good = [("category_id", "3"), ("user_score", "20"), ("user_score2", "1")];
        // Swaps the value of the one named field and leaves the others valid, so a 400 can only
        // come from that field. With user_score and -5 the post holds category 3, score -5 and
        // second score 1.
        var withBad = good.Select(f => f.Item1 == field ? (f.Item1, bad) : f).Prepend(("device_id", id)).ToArray();
        Assert.Equal(HttpStatusCode.BadRequest, await server.Status("/battle/updateUserScore2", withBad));
        // Good numbers with an unknown device give 403, which keeps the player check apart from
        // the number check.
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/battle/updateUserScore2", good.Prepend(("device_id", "nobody")).ToArray()));
    }
}
