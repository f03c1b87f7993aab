/*
 * Checks the two ways the server deals in adverts: the lists it hands to the client, and the offer
 * wall with its points balance. The advert test edits the config file and restarts the server,
 * because the lists follow the settings read at start. The offer wall test runs as one sequence on
 * one player, where each step relies on the balance the step before it left.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumbra.Server.Config;

namespace Lumbra.Tests.Server;

public sealed class AdTests
{
    /// <summary>
    /// Keeps the order of the reply, so the comparisons below check the order of the spots as well
    /// as which ones are present.
    /// </summary>
    static int[] Spots(JsonElement list) => [.. list.GetProperty("adList").EnumerateArray().Select(r => r.GetProperty("spot").GetInt32())];

    [Fact]
    public async Task Out_of_the_box_only_the_reward_videos_are_served_and_switching_adverts_on_adds_the_rest()
    {
        await using var server = new ServerRig();
        var quiet = await server.Post("/MstAd/GetAdList");
        Assert.Equal(new[] { 5 }, Spots(quiet));
        Assert.Equal(100, quiet.GetProperty("adList")[0].GetProperty("percent").GetInt32());
        Assert.True(quiet.GetProperty("eof").GetBoolean());
        Assert.Empty((await server.Post("/ad/loadAdTable", ("a", "a"))).GetProperty("list").EnumerateArray());

        // The server wrote this file at its first start. Changing one key in the parsed text
        // leaves the other settings at their defaults.
        var path = Path.Combine(server.DataDir, ServerConfig.FileName);
        var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        file["adverts"] = true;
        File.WriteAllText(path, file.ToJsonString());
        await server.Restart();

        var loud = await server.Post("/MstAd/GetAdList");
        // Spot 5 stays at the head of the list and the spots that the switch adds follow it.
        Assert.Equal(new[] { 5, 0, 1, 2, 3, 4 }, Spots(loud));
        var table = (await server.Post("/ad/loadAdTable", ("a", "a"))).GetProperty("list");
        Assert.Contains(table.EnumerateArray(), r => r.GetProperty("id").GetInt32() == 1009 && r.GetProperty("state10").GetInt32() == 0);
    }

    [Fact]
    public async Task An_offer_pays_its_points_once_and_a_spend_takes_only_points_the_balance_holds()
    {
        await using var server = new ServerRig();
        var player = await server.NewPlayer();
        var wall = await server.Post("/offerwall/load", ("device_id", player));
        Assert.Equal(0, wall.GetProperty("balance").GetInt32());
        var offer = wall.GetProperty("offers")[1];
        var id = offer.GetProperty("id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The points come from the reply, so the test holds whatever amount the config gives this
        // offer.
        var points = offer.GetProperty("points").GetInt32();

        await server.Post("/offerwall/complete", ("device_id", player), ("offer_id", id));
        // Completing the same offer again must succeed without paying: an offer of 30 points
        // leaves 30, not 60.
        var again = await server.Post("/offerwall/complete", ("device_id", player), ("offer_id", id));
        Assert.Equal(points, again.GetProperty("balance").GetInt32());
        Assert.True(again.GetProperty("offers")[1].GetProperty("done").GetBoolean());

        // One point more than the balance is refused through the error text in a normal reply. The
        // next spend takes the exact balance and reaches 0, which also proves that the refused one
        // took nothing.
        var tooMuch = await server.Post("/offerwall/spend", ("device_id", player), ("points", (points + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.NotEqual("", tooMuch.GetProperty("error").GetString());
        var spent = await server.Post("/offerwall/spend", ("device_id", player), ("points", points.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(("", 0), (spent.GetProperty("error").GetString(), spent.GetProperty("balance").GetInt32()));

        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/offerwall/load", ("device_id", "someone else")));
        Assert.Equal(HttpStatusCode.NotFound, await server.Status("/offerwall/complete", ("device_id", player), ("offer_id", "99")));
        // A negative spend must be turned down as bad input, since subtracting -5 would add five
        // points.
        Assert.Equal(HttpStatusCode.BadRequest, await server.Status("/offerwall/spend", ("device_id", player), ("points", "-5")));
    }
}
