/*
 * Moves an account from an old install to a new one with an invitation code and a change code, and
 * checks what moves and what stops it. TwoInstalls builds both players and collects the codes,
 * TakeOver posts them from the new install, and Restore then shows which account an id opens.
 * Expiry and the limit on guesses depend on time, so the tests move the server's clock instead of
 * waiting.
 */
using System.Text.Json;

namespace Lumbra.Tests.Server;

public sealed class TakeoverTests
{
    sealed record Devices(string OldId, string NewId, string Invitation, string Code);

    /// <summary>An old install with progress, dogs and furniture, and a fresh install on another computer.</summary>
    static async Task<Devices> TwoInstalls(ServerRig server)
    {
        // These values differ from the fresh install's further down, so a later restore tells
        // which of the two accounts answered.
        var old = await server.NewPlayer("Hana", ("user_achieve", "333322"), ("user_state10", "250"), ("user_state11", "9000"),
            ("user_items", "3_0_0_0_250"));
        // The 7 sent as action_state02 is the dog number that the takeover test looks for in
        // userCats.
        await server.Post("/history/insertUserAction2", ("device_id", old), ("action_state01", "1"), ("action_state02", "7"),
            ("action_state03", "0"), ("user_state01", "100"), ("action_category", "6"), ("app_ver", "2"));
        await server.Post("/history/insertUserAction2", ("device_id", old), ("action_state01", "10"), ("action_state02", "2"),
            ("action_state03", "0"), ("user_state01", "0"), ("action_category", "6"), ("app_ver", "2"));
        // The invitation code is the old account's resistered_id, read from the reply to an update
        // that sends only delete_flg.
        var invitation = (await server.Post("/user/updateUserStatus", ("device_id", old), ("delete_flg", "0"))).GetProperty("resistered_id").GetString()!;
        var code = (await server.Post("/device/loadChangeCode", ("device_id", old))).GetProperty("newDeviceChangeCode").GetString()!;
        // Progress is left empty on purpose: while a restore of this id gives "" for userAchieve,
        // nothing has been taken over.
        var fresh = await server.NewPlayer("Guest", ("user_achieve", ""), ("user_state10", "0"), ("user_state11", "0"), ("user_items", "0_0_0"));
        return new Devices(old, fresh, invitation, code);
    }

    /// <summary>
    /// An argument left null falls back to the pair from TwoInstalls, so a test can spoil one code
    /// while the other stays right.
    /// </summary>
    static Task<JsonElement> TakeOver(ServerRig server, Devices d, string? invitation = null, string? code = null) =>
        server.Post("/device/executeDeviceChange", ("device_id", d.NewId), ("invitation_code", invitation ?? d.Invitation), ("change_code", code ?? d.Code));

    static int ErrorCode(JsonElement reply) => reply.GetProperty("errorCode").GetInt32();

    [Fact]
    public async Task A_takeover_brings_stars_coins_diamonds_dogs_and_furniture_to_the_new_install()
    {
        await using var server = new ServerRig();
        var d = await TwoInstalls(server);
        var code = await server.Post("/device/loadChangeCode", ("device_id", d.OldId));
        // A fixed date can be compared because the server runs on the rig's clock and not on the
        // computer's.
        Assert.Equal("2026-03-03 12:00:00", code.GetProperty("expirationDatetime").GetString());

        // The code from the latest reply is sent, not d.Code, since this test has asked for a code
        // a second time.
        var done = await TakeOver(server, d, code: code.GetProperty("newDeviceChangeCode").GetString());
        Assert.True(done.GetProperty("isComplete").GetBoolean());
        Assert.Equal(0, ErrorCode(done));

        // The new install restores with its own id, which now opens the old account.
        var backup = await server.Restore(d.NewId);
        Assert.Equal("333322", backup.GetProperty("userAchieve").GetString());
        Assert.Equal("3_0_0_0_250", backup.GetProperty("userItems").GetString());
        Assert.Contains(backup.GetProperty("userCats").EnumerateArray(), dog => dog.GetProperty("no").GetInt32() == 7);
        Assert.Equal(0, backup.GetProperty("m1Array")[1].GetInt32());
        var status = await server.Post("/user/updateUserStatus", ("device_id", d.NewId), ("delete_flg", "0"));
        Assert.Equal(d.Invitation, status.GetProperty("resistered_id").GetString());
        Assert.Equal("Hana", status.GetProperty("user_name").GetString());
        // The account has moved, not been copied: the old id no longer restores anything.
        Assert.False((await server.Restore(d.OldId)).GetProperty("status").GetBoolean());
    }

    [Fact]
    public async Task A_wrong_expired_or_used_code_changes_nothing()
    {
        await using var server = new ServerRig();
        var d = await TwoInstalls(server);
        // Guards against the chance that the issued code is the very number used as the wrong one.
        var wrongCode = d.Code == "123456789" ? "987654321" : "123456789";

        // A wrong change code and a wrong invitation give the same error, 1. An expired code gives
        // 2 and too many guesses give 3.
        Assert.Equal(1, ErrorCode(await TakeOver(server, d, code: wrongCode)));
        Assert.Equal(1, ErrorCode(await TakeOver(server, d, invitation: "111111111")));
        Assert.Equal("", (await server.Restore(d.NewId)).GetProperty("userAchieve").GetString());

        // 25 hours carry the clock past the expiry, so the right pair is now answered with 2.
        server.Clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(2, ErrorCode(await TakeOver(server, d)));
        Assert.Equal("", (await server.Restore(d.NewId)).GetProperty("userAchieve").GetString());

        // The old install can still ask for another code after the failures, and that one works at
        // once.
        var fresh = (await server.Post("/device/loadChangeCode", ("device_id", d.OldId))).GetProperty("newDeviceChangeCode").GetString()!;
        Assert.Equal(0, ErrorCode(await TakeOver(server, d, code: fresh)));
        var third = await server.NewPlayer("Third");
        var reused = await server.Post("/device/executeDeviceChange", ("device_id", third), ("invitation_code", d.Invitation), ("change_code", fresh));
        Assert.False(reused.GetProperty("isComplete").GetBoolean());
        // "3312" is the progress a player made with the rig's defaults has, so the reused code
        // brought the third install nothing.
        Assert.Equal("3312", (await server.Restore(third)).GetProperty("userAchieve").GetString());
    }

    [Fact]
    public async Task Wrong_guesses_are_limited_so_even_the_right_code_waits_an_hour()
    {
        await using var server = new ServerRig();
        var d = await TwoInstalls(server);
        // Five wrong codes, "000000000" to "000000004", are each answered as wrong; the sixth try
        // is refused with 3 although its code is right.
        for (var i = 0; i < 5; i++) Assert.Equal(1, ErrorCode(await TakeOver(server, d, code: "00000000" + i)));
        Assert.Equal(3, ErrorCode(await TakeOver(server, d)));
        Assert.Equal("", (await server.Restore(d.NewId)).GetProperty("userAchieve").GetString());

        // 61 minutes is just over the hour's wait and well inside the code's life, so the same
        // code now succeeds.
        server.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(0, ErrorCode(await TakeOver(server, d)));
    }
}
