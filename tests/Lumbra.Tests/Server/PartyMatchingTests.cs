namespace Lumbra.Tests.Server;

public sealed class PartyMatchingTests
{
    [Fact]
    public async Task The_coin_party_seats_seven_different_computer_players_with_their_avatars_and_open_times()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        var reply = await server.Post("/battle/loadPartyBattleUser", ("device_id", id));
        Assert.True(reply.GetProperty("eof").GetBoolean());
        var users = reply.GetProperty("UserList").EnumerateArray().ToArray();
        Assert.Equal(7, users.Length);
        Assert.Equal(7, users.Select(u => u.GetProperty("user_id").GetInt64()).Distinct().Count());
        foreach (var u in users)
        {
            Assert.InRange(u.GetProperty("user_id").GetInt64(), 1, 200);
            Assert.False(string.IsNullOrEmpty(u.GetProperty("userName").GetString()));
            Assert.Matches("^[A-Z]{2}$", u.GetProperty("countryCode").GetString()!);
            var profile = u.GetProperty("profile").GetString()!.Split('_');
            Assert.Equal(15, profile.Length);
            Assert.InRange(int.Parse(profile[1]), 1, 14);
            // The same player's public profile reports the same open time.
            var open = u.GetProperty("battle_open_time_ave").GetInt32();
            var card = await server.Post("/user/loadUserProfile", ("user_id", u.GetProperty("user_id").GetInt64().ToString()));
            Assert.Equal(open, card.GetProperty("battle_open_time_ave").GetInt32());
            Assert.False(u.TryGetProperty("deviceId", out _));
        }
        Assert.Equal(403, (int)await server.Status("/battle/loadPartyBattleUser", ("device_id", "nobody")));
    }
}
