/*
 * Checks how the local save and the server's copy are brought together. Restore tests feed JSON
 * through ParseRestore into ApplyRestore and look at the saved record, the database rows and
 * LoadUserStatusFirst, which stays true while a restore is still owed. Reply tests pass a
 * UserStatus to ApplyStatusReply and check ids, the first-play timer and whether a full reload is
 * ordered. The profile tests cover the opposite direction, from the record to the values sent.
 */
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Tests.Shell;

public sealed class StatusSyncTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    MainManager StartPending()
    {
        var main = app.Start();
        // Set after Start, so the test begins with a restore owed whatever the start itself left
        // in the flag.
        MainManager.LoadUserStatusFirst = true;
        return main;
    }

    /// <summary>
    /// Sorted by stage id, so comparisons do not depend on the order the database returns.
    /// </summary>
    int[] StageRows(int mode) => [.. app.State.oRMAccess!.GetStageList(mode).Select(r => r.Stage_Id).Order()];

    [Fact]
    public void The_higher_stars_win_per_stage_and_only_changed_stages_are_written()
    {
        var main = StartPending();
        app.Data.stageStars.AddRange([3, 1, 2, 0]);
        main.ApplyRestore(MainManager.ParseRestore("""{ "status": true, "eof": true, "userAchieve": "22312" }"""));
        // Each digit is one stage, compared with the local star count: 3 against 2 stays 3, 1
        // against 2 becomes 2, 2 against 3 becomes 3, 0 against 1 becomes 1, and the fifth stage
        // is new with 2. Stage 1 did not change, so it gets no row below.
        Assert.Equal([3, 2, 3, 1, 2], app.Data.stageStars);
        Assert.Equal([2, 3, 4, 5], StageRows(0));
        Assert.False(MainManager.LoadUserStatusFirst);
    }

    [Fact]
    public void Dogs_keep_the_higher_love_counts_unknown_numbers_are_ignored_and_a_bed_left_in_use_stays_so()
    {
        var main = StartPending();
        var db = app.State.oRMAccess!;
        db.InsertDataItem(1, 5, 10, 2, 7, 100, 0, 0, 0, 0, 0, 0, -1);
        main.ApplyRestore(MainManager.ParseRestore("""
            { "status": true, "eof": true,
              "userCats": [ { "no": 5, "st01": 8, "st02": 6, "st03": 7, "st04": 80, "st07": 1, "name": "Momo" },
                            { "no": 19, "st01": 1, "st03": 0 } ],
              "h1Array": [ 1, -1 ], "h1f": 2 }
            """));
        var dog = db.GetDataItemOne(1, 5, 7)!;
        // Of the love counts, 10 beats the reply's 8 and the reply's 6 beats 2, so each is
        // compared by itself. The values 80, 1 and the name come from the reply.
        Assert.Equal((10, 6, 80, 1, "Momo"), (dog.state01, dog.state02, dog.state04, dog.state07, dog.name));
        Assert.Null(db.GetDataItemOne(1, 19, 0));
        // The entry 1 in h1Array yields a row for item 1 marked LastUse, while the entry -1 yields
        // no row for item 2.
        Assert.Equal((int)ORMAccess.State05Type.LastUse, db.GetDataItemOne(2, 1, 0)!.state05);
        Assert.Null(db.GetDataItemOne(2, 2, 0));
    }

    [Fact]
    public void A_forced_reload_with_a_malformed_value_changes_nothing_and_stays_pending()
    {
        var main = StartPending();
        app.Data.stageStars.AddRange([3, 3]);
        app.State.StageSave(0, 1, 3);
        app.State.StageSave(0, 2, 3);
        main.overwrite = true;
        // The star string is well formed and only the "x" in userItems is not a number. Stars must
        // still stay at 3 and 3, so a bad value anywhere has to be found before anything is
        // overwritten.
        main.ApplyRestore(MainManager.ParseRestore("""{ "status": true, "eof": true, "userAchieve": "12", "userItems": "5_x_7" }"""));
        Assert.Equal([3, 3], app.Data.stageStars);
        Assert.Equal([1, 2], StageRows(0));
        Assert.True(MainManager.LoadUserStatusFirst);
    }

    [Fact]
    public void An_unfinished_answer_changes_nothing_and_a_server_with_nothing_saved_ends_the_restore()
    {
        var main = StartPending();
        // With eof false the stars in the answer are ignored and the restore stays owed. Below,
        // status false with eof true is a complete answer with nothing to restore, so it clears
        // the flag.
        main.ApplyRestore(MainManager.ParseRestore("""{ "status": true, "eof": false, "userAchieve": "3" }"""));
        Assert.Empty(app.Data.stageStars);
        Assert.True(MainManager.LoadUserStatusFirst);
        main.ApplyRestore(MainManager.ParseRestore("""{ "status": false, "eof": true }"""));
        Assert.False(MainManager.LoadUserStatusFirst);
    }

    [Fact]
    public void The_profile_travels_as_fifteen_numbers_and_comes_back_into_the_record()
    {
        var main = StartPending();
        (app.Data.my_Avatar, app.Data.my_Party1st, app.Data.my_PartyCount, app.Data.my_PartyRankingCount) = (3, 2, 10, 4);
        var parts = MainManager.ProfileString(app.State).Split('_');
        Assert.Equal(15, parts.Length);
        // The range covers indexes 1 to 4; the number at index 0 is left unchecked.
        Assert.Equal(["3", "2", "10", "4"], parts[1..5]);

        // The string again holds fifteen numbers: those at indexes 1 to 4 fill the avatar and
        // party fields and the last fills my_ChallengeMAXSheet. The battle number comes from
        // battle_count, outside the profile.
        main.ApplyRestore(MainManager.ParseRestore("""{ "status": true, "eof": true, "profile": "99_7_1_2_3_0_0_0_0_0_0_0_0_0_12", "battle_count": 4 }"""));
        Assert.Equal((7, 1, 2, 3, 12, 4), (app.Data.my_Avatar, app.Data.my_Party1st, app.Data.my_PartyCount,
            app.Data.my_PartyRankingCount, app.Data.my_ChallengeMAXSheet, app.Data.my_BattleNum));
    }

    [Fact]
    public void The_race_rates_are_whole_percentages_and_the_open_time_is_milliseconds_per_opened_number()
    {
        app.Start();
        (app.Data.my_BattleBingoNum, app.Data.my_BattleCardNum) = (7, 20);
        (app.Data.my_BattleOpenCountNum, app.Data.my_BattleCountTime) = (40, 100);
        var fields = MainManager.ProfileFieldsOf(app.State).ToDictionary(f => f.field, f => f.value);
        // 7 bingos on 20 cards give 35 percent, and 100 seconds over 40 opened numbers give 2500
        // milliseconds each. The party average, with no play set here, must come out as 0.
        Assert.Equal("35", fields[Post.BattleBingoRate]);
        Assert.Equal("2500", fields[Post.BattleOpenTimeAve]);
        Assert.Equal("0", fields[Post.PartyOpenTimeAve]);
    }

    [Fact]
    public void A_new_account_starts_a_day_of_first_play_that_a_later_reply_neither_restarts_nor_lengthens()
    {
        var main = app.Start();
        MainManager.LoadUserStatusFirst = false;
        main.ApplyStatusReply(new MainManager.UserStatus { user_id = 1, deviceId = "d-1", resistered_id = "R1", isFirst = 1 });
        Assert.Equal((1, MainManager.FirstPlaySeconds), (app.Data.newUser, app.Data.firstPlayTimer));

        // Lowers the timer to a value a restart would visibly replace. Neither a plain reply nor a
        // second one with isFirst may move it from 600.
        app.Data.firstPlayTimer = 600;
        main.ApplyStatusReply(new MainManager.UserStatus { user_id = 1, deviceId = "d-1", resistered_id = "R1" });
        main.ApplyStatusReply(new MainManager.UserStatus { user_id = 1, deviceId = "d-1", resistered_id = "R1", isFirst = 1 });
        Assert.Equal(600, app.Data.firstPlayTimer);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_a_reply_that_names_a_new_account_registers_where_the_install_came_from(int isFirst, bool registered)
    {
        var main = app.Start();
        MainManager.LoadUserStatusFirst = false;
        main.ApplyStatusReply(new MainManager.UserStatus { user_id = 1, deviceId = "d-1", resistered_id = "R1", isFirst = isFirst });
        // The device id is taken from the reply in both cases; only the registration depends on
        // isFirst.
        Assert.Equal("d-1", MainManager.DeviceId);
        Assert.Equal(registered, KS.InstallReferrer.IsRegistered);
    }

    [Fact]
    public void A_reply_with_the_delete_mark_keeps_the_ids_and_reloads_everything_from_the_server()
    {
        var main = app.Start();
        // Cleared first, so the true found at the end can only have been set by the reply with its
        // delete mark.
        MainManager.LoadUserStatusFirst = false;
        main.ApplyStatusReply(new MainManager.UserStatus { user_id = 1001, deviceId = "abcd-1234", resistered_id = "R77", delete_flg = 1, user_state09 = 2 });
        Assert.Equal((1001, "abcd-1234", "R77", 2), (app.Data.user_id, app.Data.deviceId, app.Data.resisteredId, app.Data.badgeNum));
        Assert.Equal("abcd-1234", MainManager.DeviceId);
        Assert.True(MainManager.LoadUserStatusFirst);
        Assert.True(main.overwrite);
    }

    [Fact]
    public void The_first_avatar_is_rolled_once_however_often_the_restore_stays_pending()
    {
        app.Start();
        var first = app.Data.my_Avatar;
        Assert.InRange(first, 1, MainManager.AvatarCount);
        // The second start begins with 99 already in the save; finding it unchanged shows that a
        // stored avatar is not rolled again.
        app.Start(s => s.data.my_Avatar = 99);
        Assert.Equal(99, app.Data.my_Avatar);
    }
}
