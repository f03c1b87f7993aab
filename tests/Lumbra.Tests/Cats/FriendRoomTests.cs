/*
 * Checks friend visits over the server's own endpoints: the list of houses, the room behind each
 * house and the upload that publishes a player's room. Each test starts its own ServerRig and
 * registers its players there, so rooms published in one do not show up in another. The tests go
 * the way a visit goes, taking a userId from the list and asking for that room, and
 * AssertVisitable holds the rules that computer rooms and players' rooms share.
 */
using System.Net;
using System.Text.Json;
using Lumbra.Tests.Server;

namespace Lumbra.Tests.Cats;

public sealed class FriendRoomTests
{
    /// <summary>
    /// The pieces whose x must lie within the yard's width when a published room contains them.
    /// </summary>
    static readonly string[] Movable = ["bowl", "dangle", "house", "mat", "trimmer"];

    /// <summary>
    /// A room can be visited when it has at least one dog, a bowl and food, and every piece present
    /// has a valid id and a place.
    /// </summary>
    static void AssertVisitable(JsonElement room)
    {
        var dogs = room.GetProperty("cats").EnumerateArray().ToList();
        Assert.NotEmpty(dogs);
        Assert.All(dogs, d => Assert.InRange(d.GetProperty("id").GetInt32(), 1, 18));
        foreach (var kind in new[] { "bowl", "food" }) Assert.Equal(JsonValueKind.Object, room.GetProperty(kind).ValueKind);
        // A piece that is not in the room comes as null and is passed over, as is the array of
        // dogs.
        foreach (var field in room.EnumerateObject().Where(f => f.Value.ValueKind == JsonValueKind.Object))
        {
            Assert.InRange(field.Value.GetProperty("id").GetInt32(), 1, 4);
            // -9999 marks a piece without a place. It may be uploaded, but a visitor must be given
            // real coordinates.
            Assert.NotEqual(-9999, field.Value.GetProperty("x").GetInt32());
            Assert.NotEqual(-9999, field.Value.GetProperty("y").GetInt32());
        }
    }

    [Fact]
    public async Task A_lone_player_always_finds_computer_houses_whose_rooms_have_a_dog_a_bowl_and_food_in_place()
    {
        await using var server = new ServerRig();
        var me = await server.NewPlayer("Hana");
        var list = (await server.Post("/friend/loadOuchiUserList", ("device_id", me))).GetProperty("userList").EnumerateArray().ToList();
        Assert.Equal(10, list.Count);
        foreach (var house in list)
        {
            // Computer houses use ids 1 to 200; the test below counts on players' ids starting at
            // 1000.
            Assert.InRange(house.GetProperty("userId").GetInt64(), 1, 200);
            Assert.False(string.IsNullOrEmpty(house.GetProperty("userName").GetString()));
            Assert.InRange(house.GetProperty("bedId").GetInt32(), 1, 4);
            var room = await server.Post("/friend/loadUserOuchiInfo", ("device_id", me), ("ouchi_user_id", house.GetProperty("userId").GetInt64().ToString()));
            AssertVisitable(room);
            // The dog shown on the list must be the room's first dog, or the visitor would meet
            // another one than promised.
            Assert.Equal(house.GetProperty("catId").GetInt32(), room.GetProperty("cats")[0].GetProperty("id").GetInt32());
        }
    }

    [Fact]
    public async Task A_published_room_heads_the_other_players_list_and_opens_with_its_own_dogs_and_places()
    {
        await using var server = new ServerRig();
        var hana = await server.NewPlayer("Hana");
        var ken = await server.NewPlayer("Ken");
        // The dogs go up as id_size pairs in fifteen slots: 5_70 and 1_100, then thirteen empty
        // ones as -1_-1. The bowl is owned but has no place, and food, dangle and window are
        // absent.
        await server.Post("/friend/updateUserOuchiInfo", ("device_id", hana), ("cats", "5_70_1_100" + string.Concat(Enumerable.Repeat("_-1_-1", 13))),
            ("bowl", "2_-9999_-9999"), ("house", "3_-50_120"), ("food", "-1"), ("dangle", "-1_-9999_-9999"), ("floor", "2"), ("window", "-1"));
        var list = (await server.Post("/friend/loadOuchiUserList", ("device_id", ken))).GetProperty("userList");
        var first = list[0];
        Assert.Equal("Hana", first.GetProperty("userName").GetString());
        // The list takes its dog from the first slot, 5, and its bed from the house piece, 3.
        Assert.Equal((5, 3), (first.GetProperty("catId").GetInt32(), first.GetProperty("bedId").GetInt32()));
        Assert.Equal(10, list.GetArrayLength());

        // Her own list never offers her own house.
        var own = (await server.Post("/friend/loadOuchiUserList", ("device_id", hana))).GetProperty("userList").EnumerateArray();
        // A computer house might also be called Hana, so the name counts only together with a
        // player's id.
        Assert.DoesNotContain(own, h => h.GetProperty("userName").GetString() == "Hana" && h.GetProperty("userId").GetInt64() >= 1000);

        var room = await server.Post("/friend/loadUserOuchiInfo", ("device_id", ken), ("ouchi_user_id", first.GetProperty("userId").GetInt64().ToString()));
        AssertVisitable(room);
        // The empty slots are dropped and the order of the upload is kept.
        Assert.Equal([(5, 70), (1, 100)], room.GetProperty("cats").EnumerateArray().Select(d => (d.GetProperty("id").GetInt32(), d.GetProperty("s").GetInt32())));
        Assert.Equal((3, -50, 120), (room.GetProperty("house").GetProperty("id").GetInt32(), room.GetProperty("house").GetProperty("x").GetInt32(), room.GetProperty("house").GetProperty("y").GetInt32()));
        // The bowl keeps its uploaded id 2, while AssertVisitable has already shown that its
        // missing place was filled in.
        Assert.Equal(2, room.GetProperty("bowl").GetProperty("id").GetInt32());
        // Food was uploaded as -1, yet the room must have some, so kind 1 is served.
        Assert.Equal(1, room.GetProperty("food").GetProperty("id").GetInt32());
        Assert.Equal(JsonValueKind.Null, room.GetProperty("dangle").ValueKind);
        Assert.Equal(JsonValueKind.Null, room.GetProperty("window").ValueKind);
        // The mat and the trimmer were not uploaded, so only pieces that came back as objects are
        // measured.
        foreach (var kind in Movable.Where(k => room.GetProperty(k).ValueKind == JsonValueKind.Object))
            Assert.InRange(room.GetProperty(kind).GetProperty("x").GetInt32(), -240, 240);
    }

    /// <summary>
    /// The value goes out as both ouchi_user_id and cats, so one signature serves all three paths.
    /// An unknown device gets 403, a known player asking for room 999999 gets 404, and a dog list
    /// with stray text gets 400.
    /// </summary>
    [Theory]
    [InlineData("/friend/loadOuchiUserList", "nobody", "", HttpStatusCode.Forbidden)]
    [InlineData("/friend/loadUserOuchiInfo", "nobody", "5", HttpStatusCode.Forbidden)]
    [InlineData("/friend/loadUserOuchiInfo", "", "999999", HttpStatusCode.NotFound)]
    [InlineData("/friend/updateUserOuchiInfo", "", "1_100;DROP", HttpStatusCode.BadRequest)]
    public async Task Strangers_missing_rooms_and_malformed_uploads_are_refused(string path, string device, string value, HttpStatusCode expected)
    {
        await using var server = new ServerRig();
        var me = device == "" ? await server.NewPlayer() : device;
        Assert.Equal(expected, await server.Status(path, ("device_id", me), ("ouchi_user_id", value), ("cats", value)));
    }
}
