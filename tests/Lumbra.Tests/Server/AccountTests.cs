/*
 * Checks how the server opens, finds, updates and guards player accounts, by posting form fields
 * to its routes and reading the JSON replies. Each test starts its own ServerRig and disposes of
 * it at the end, so no account carries over from one test to the next. The device id is the key to
 * an account: an upload returns it, and later calls send it back to reach the same data. The
 * numeric user_id is the public handle, used here to look up a profile.
 */
using System.Net;

namespace Lumbra.Tests.Server;

public sealed class AccountTests
{
    [Fact]
    public async Task A_first_start_finds_no_backup_then_its_upload_opens_an_account_with_every_id()
    {
        await using var server = new ServerRig();
        // An empty id stands for a client that has no account yet. Restore must answer it with
        // status false in a normal reply, not with an error code.
        var restore = await server.Restore("");
        Assert.False(restore.GetProperty("status").GetBoolean());

        var reply = await server.Upload("", ("user_name", "Hana"));
        var deviceId = reply.GetProperty("deviceId").GetString()!;
        Assert.Equal(32, deviceId.Length);
        // Players' ids start at 1000 because the computer players hold the numbers below, counted
        // from 1. An account numbered under 1000 could collide with one of them on a ranking.
        Assert.True(reply.GetProperty("user_id").GetInt64() >= 1000);
        Assert.Equal(9, reply.GetProperty("resistered_id").GetString()!.Length);
        Assert.Equal("Hana", reply.GetProperty("user_name").GetString());
        Assert.Equal(1, reply.GetProperty("isFirst").GetInt32());

        // Sending the minted id back must find the same account: isFirst drops from 1 to 0 while
        // user_id stays the same.
        var again = await server.Upload(deviceId);
        Assert.Equal(deviceId, again.GetProperty("deviceId").GetString());
        Assert.Equal(0, again.GetProperty("isFirst").GetInt32());
        Assert.Equal(reply.GetProperty("user_id").GetInt64(), again.GetProperty("user_id").GetInt64());
    }

    [Fact]
    public async Task An_unknown_device_id_opens_a_new_account_with_an_id_the_server_minted()
    {
        await using var server = new ServerRig();
        // The id has the 32 characters of a real one, so its shape gives no reason to turn it
        // down. The server must mint its own id and not adopt the one the client sent.
        var reply = await server.Upload("0123456789abcdef0123456789abcdef");
        Assert.NotEqual("0123456789abcdef0123456789abcdef", reply.GetProperty("deviceId").GetString());
        Assert.Equal(1, reply.GetProperty("isFirst").GetInt32());
    }

    [Fact]
    public async Task The_backup_comes_back_whole_and_absent_fields_keep_their_values()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        await server.Post("/user/UpdateHardStar", ("device_id", id), ("star", "5"), ("star_data", "32"), ("star_data2", "10"), ("app_ver", "2"));
        // The short form that clears the forced-restore mark, and a later upload whose hard-map string is empty as always.
        await server.Post("/user/updateUserStatus", ("device_id", id), ("delete_flg", "0"));
        // The empty user_difficult must not wipe the "32" stored by UpdateHardStar, and the 7 sent
        // as user_state09 must not be echoed, since the reply uses that name for another value.
        var upload = await server.Upload(id, ("user_state09", "7"), ("user_difficult", ""));

        Assert.Equal(0, upload.GetProperty("user_state09").GetInt32()); // the badge count, not the tutorial switch
        Assert.Equal("Hana", upload.GetProperty("user_name").GetString());
        var backup = await server.Restore(id);
        Assert.True(backup.GetProperty("status").GetBoolean());
        // The test itself sends neither of these two values. They belong to the account NewPlayer
        // made, so they show that the partial posts left the other fields alone, and they change
        // if the rig's defaults change.
        Assert.Equal("3312", backup.GetProperty("userAchieve").GetString());
        Assert.Equal("3_0_0_0_10", backup.GetProperty("userItems").GetString());
        Assert.Equal("32", backup.GetProperty("userDifficult").GetString());
        Assert.Equal("10", backup.GetProperty("userDifficult2").GetString());
    }

    [Fact]
    public async Task Another_players_id_or_none_cannot_read_or_change_an_account()
    {
        await using var server = new ServerRig();
        // The two item strings differ so that a mix-up between the accounts would show in either
        // restore.
        var hana = await server.NewPlayer("Hana", ("user_items", "1_1_1"));
        var kai = await server.NewPlayer("Kai", ("user_items", "9_9_9"));

        Assert.Equal("9_9_9", (await server.Restore(kai)).GetProperty("userItems").GetString());
        Assert.Equal("1_1_1", (await server.Restore(hana)).GetProperty("userItems").GetString());
        Assert.False((await server.Restore("")).GetProperty("status").GetBoolean());

        (string, string)[] noId = [("delete_flg", "0")];
        // A missing, an empty and a malformed id must each give 403 on these routes, not open a
        // new account as an upload with an unknown id does.
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/user/updateUserStatus", noId));
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/user/UpdateUserProfile2", ("profile", "1_2")));
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/device/loadChangeCode", ("device_id", "not-an-id")));
        // The other fields are filled in, so the id is what gets this refused. An empty id is a
        // different case on this route: a confirmation sent at start-up without one is still
        // answered.
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/history/insertUserAction2",
            ("device_id", "not-an-id"), ("action_category", "6"), ("action_state01", "1"), ("action_state02", "2"), ("action_state03", "0")));
        Assert.Equal(HttpStatusCode.Forbidden, await server.Status("/history/insertUserItems", ("device_id", ""), ("item_category", "3")));
        // Hana's items are read again after the refused calls to show that none of them changed
        // her account.
        Assert.Equal("1_1_1", (await server.Restore(hana)).GetProperty("userItems").GetString());
    }

    [Fact]
    public async Task A_profile_is_public_by_user_id_and_shows_nothing_private()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer();
        // An upload with nothing but the device id changes no field here; it serves to learn the
        // user_id.
        var userId = (await server.Upload(id)).GetProperty("user_id").GetInt64();
        await server.Post("/user/UpdateUserProfile2", ("device_id", id), ("profile", "12_3_2_10_4_0_0_0_0_0_0_0_0_0_7"),
            ("battle_count", "20"), ("battle_card_count", "20"), ("battle_bingo_count", "7"), ("battle_bingo_rate", "35"),
            ("set_avatar_id", "3"), ("current_stage", "4"), ("hard_stage_star", "5"));

        var profile = await server.Post("/user/loadUserProfile", ("user_id", userId.ToString()));
        Assert.Equal("12_3_2_10_4_0_0_0_0_0_0_0_0_0_7", profile.GetProperty("profile").GetString());
        Assert.Equal(35, profile.GetProperty("battle_bingo_rate").GetInt32());
        Assert.Equal(5, profile.GetProperty("hard_stage_star").GetInt32());
        // Searching the raw text finds the device id under any field name and at any depth. It
        // must not leak, because whoever holds it can read and change the account.
        Assert.DoesNotContain(id, profile.GetRawText());
        Assert.False(profile.TryGetProperty("userItems", out _));
        Assert.Equal(HttpStatusCode.NotFound, await server.Status("/user/loadUserProfile", ("user_id", "999999")));
    }
}
