/*
 * Tests the saved state of dogs and furniture: starter items, mixes that run on a clock, and items
 * waiting for the server's confirmation. Most tests start the game through StateFixture, put rows
 * into the user database or change the state's lists, and read the outcome from the rows or the
 * state. Starting again on the same fixture plays the part of closing and reopening the game, with
 * the fixture's Now as the clock. Server traffic goes through the StateLinks.Post hook, so no
 * network is needed.
 */
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Tests.State;

public sealed class CatTests : IDisposable
{
    const int Cat = (int)ORMAccess.CategoryType.Cat;
    const int Bed = (int)ORMAccess.CategoryType.Bed;
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read through the fixture on each use, because a test may start the game several times and a
    /// stored reference could belong to an earlier state.
    /// </summary>
    ORMAccess Db => game.State.oRMAccess!;

    [Fact]
    public void A_new_player_owns_the_starter_dog_and_the_default_furniture()
    {
        var state = game.Start();
        var dog = Assert.Single(state.tbl_user_catList);
        Assert.Equal((1, 0, (int)Use.Get), (dog.item_id, dog.state03, dog.use_flag));
        foreach (var category in new[] { 2, 3, 5, 7 })
            Assert.Equal((int)Use.Cage1, Db.GetDataItemOne(category, 1, 0)!.use_flag);
        Assert.Equal(18, state.mst_catList.Count);
        Assert.Equal(1, Lumbra.Game.state.CageCounts.LoveMaxNum);
    }

    [Fact]
    public void A_mix_of_twelve_hours_is_ready_after_50000_seconds_away()
    {
        var state = game.Start();
        Db.InsertDataItem(Cat, 6, 0, 0, 1, 100, SaveData.CouplingTime, 0, 0, 0, 0, 0, (int)Use.Coupling);
        // The time away is measured from this save, so it has to come before the clock is moved.
        state.Save();
        game.Now = game.Now.AddSeconds(50000);

        state = game.Start();
        // Starting alone takes nothing off: the mix still has its full 12 hours, 43200 seconds.
        // InitCouplingCat then applies the 50000 seconds away, which is more than was left, so the
        // row is finished at 0 and the running list is emptied.
        Assert.Equal(43200f, state.CalcCouplingRestTime());
        Assert.Equal(50000f, state.SecondsAway());
        state.InitCouplingCat(state.SecondsAway(), zero: false);
        var row = Db.GetDataItemOne(Cat, 6, 1)!;
        Assert.Equal((0, (int)Use.CouplingEnd, true), (row.state05, row.use_flag, state.couplingFinish));
        Assert.Empty(state.couplingCatList);
    }

    /// <summary>
    /// Saving drops the fraction: 100.9 is stored as 100 and goes on running, while 0.5 becomes 0
    /// and is marked as finished. The second start shows that the loaded state agrees with the row.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, Use.CouplingEnd)]
    [InlineData(100.9f, 100, Use.Coupling)]
    public void A_saved_mix_keeps_whole_seconds_and_under_one_second_is_finished(float rest, int stored, Use flag)
    {
        var state = game.Start();
        Db.InsertDataItem(Cat, 3, 0, 0, 1, 100, SaveData.CouplingTime, 0, 0, 0, 0, 0, (int)Use.Coupling);
        // The row was inserted after the start, so dogs and running mixes have to be loaded again,
        // the dogs first, before the list has an entry to change.
        state.LoadUserCat();
        state.LoadCouplingCat();
        state.couplingCatList[0].restTime = rest;
        state.SaveCouplingCat();
        var row = Db.GetDataItemOne(Cat, 3, 1)!;
        Assert.Equal((stored, (int)flag), (row.state05, row.use_flag));

        var again = game.Start();
        Assert.Equal(flag == Use.CouplingEnd, again.couplingFinish);
        Assert.Equal(flag == Use.Coupling ? [100f] : [], again.couplingCatList.Select(t => t.restTime));
    }

    [Fact]
    public void The_next_collection_waits_for_the_longer_of_the_first_two_mixes()
    {
        var state = game.Start();
        state.couplingCatList = [new() { restTime = 300 }, new() { restTime = 900 }];
        Assert.Equal(900f, state.CalcCouplingRestTime());
        // The same result in either order shows that the longer time is chosen, not the one at a
        // fixed place. With only one mix left, its own time is the answer.
        state.couplingCatList.Reverse();
        Assert.Equal(900f, state.CalcCouplingRestTime());
        state.couplingCatList.RemoveAt(0);
        Assert.Equal(300f, state.CalcCouplingRestTime());
    }

    [Fact]
    public void Running_mixes_count_down_with_the_frames()
    {
        var state = game.Start();
        state.couplingCatList = [new() { catNo = 1, restTime = 0.5f }];
        game.Runtime!.Step(default);
        Assert.Equal(0.5f - Lumbra.Engine.Time.StepSeconds, state.couplingCatList[0].restTime, 4);
        // Half a second lasts about 30 frames, so 40 more carry the mix past its end.
        for (var i = 0; i < 40; i++) game.Runtime.Step(default);
        Assert.True(state.couplingFinish);
    }

    [Fact]
    public void The_default_bed_is_in_use_unless_another_bed_already_is()
    {
        var state = game.Start();
        game.Exec(game.UserFile, "DELETE FROM Tbl_User_Item WHERE category_id = 2");
        Db.InsertDataItem(Bed, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)Use.Cage1);
        state.GetDefaultItem(Bed);
        // Bed 3 is already in use, so the default bed comes back only as owned. The second call
        // below must find that row and not add another, leaving two beds.
        Assert.Equal((int)Use.Get, Db.GetDataItemOne(Bed, 1, 0)!.use_flag);
        state.GetDefaultItem(Bed);
        Assert.Equal(2, Db.GetDataItemList(Bed).Count);
    }

    [Fact]
    public void Young_dogs_are_the_kept_ones_with_a_scale_between_zero_and_a_hundred()
    {
        var state = game.Start();
        // Only the first row counts. The others fail in turn by a scale of exactly 100, a scale of
        // exactly 0, and a use flag other than the kept one.
        state.tbl_user_catList =
        [
            new() { state04 = 50, use_flag = -1 }, new() { state04 = 100, use_flag = -1 },
            new() { state04 = 0, use_flag = -1 }, new() { state04 = 50, use_flag = -5 },
        ];
        Assert.Equal(1, state.GetBabyCatNum());
    }

    [Fact]
    public void A_dog_row_without_a_master_dog_does_not_stop_the_start()
    {
        var state = game.Start();
        // The master list has no dog 77. The row is still loaded next to the starter dog, which
        // gives two.
        Db.InsertDataItem(Cat, 77, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)Use.Get);
        var again = game.Start();
        Assert.Equal(2, again.tbl_user_catList.Count);
    }

    [Fact]
    public void Furniture_got_while_the_server_is_down_stays_waiting_and_is_confirmed_at_the_next_start()
    {
        var state = game.Start();
        state.data.deviceId = "DEV-123456";
        state.Save();
        Db.InsertDataItem(Bed, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)Use.Waiting);
        // A sold dog sets up a later check: a confirmation that arrives for it must not make it
        // owned again.
        Db.InsertDataItem(Cat, 3, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, (int)Use.Sell);

        // With a hook that fails each request, the row must keep its waiting flag, since that flag
        // is what makes the next start ask again.
        game.Start(() => StateLinks.Post = (url, fields, _, failure) => failure?.Invoke());
        game.Runtime!.Step(default);
        Assert.Equal((int)Use.Waiting, Db.GetDataItemOne(Bed, 4, 0)!.use_flag);

        Action<IStateReply>? answer = null;
        // The success callback is kept instead of being called, so the test decides when each
        // reply arrives and what it says.
        game.Start(() => StateLinks.Post = (url, fields, success, _) =>
        {
            game.Posts.Add((url, fields));
            answer = success;
        });
        // Sent on the first frame, once the request layer beside the state exists.
        Assert.Empty(game.Posts);
        game.Runtime!.Step(default);
        var (url, fields) = Assert.Single(game.Posts);
        Assert.EndsWith("/history/insertUserAction2", url);
        // States 01 to 03 carry the category, item and third key of the waiting row, here bed 4.
        // The reply repeats them, and that is how the row to confirm is found.
        Assert.Equal([("device_id", "DEV-123456"), ("action_state01", "2"), ("action_state02", "4"), ("action_state03", "0"),
            ("user_state01", "0"), ("action_category", "6"), ("app_ver", "2")], fields);

        answer!(new StateLinks.TextReply("""{"action_state01":2,"action_state02":4,"action_state03":0}"""));
        Assert.Equal((int)Use.Get, Db.GetDataItemOne(Bed, 4, 0)!.use_flag);
        answer(new StateLinks.TextReply("""{"action_state01":1,"action_state02":3,"action_state03":0}"""));
        Assert.Equal((int)Use.Sell, Db.GetDataItemOne(Cat, 3, 0)!.use_flag);
        // A reply that cannot be parsed must be dropped without an exception.
        answer(new StateLinks.TextReply("not json"));
    }

    [Fact]
    public void Only_one_cage_call_waits_for_a_confirmation()
    {
        var state = game.Start();
        Assert.True(state.SendGetCatData(4, 0, 100, Cat, _ => { }));
        // Refused while the first call is still open, so only one post goes out. FinallyCat ends
        // the wait by clearing successAction.
        Assert.False(state.SendGetCatData(5, 0, 100, Cat, _ => { }));
        Assert.Single(game.Posts);
        state.FinallyCat(-1);
        Assert.Null(state.successAction);
    }

    [Fact]
    public void Skill_cool_downs_are_empty_after_a_load_and_skill_texts_follow_the_language()
    {
        var state = game.Start();
        Assert.Equal(0f, state.GetSkillCoolTime(1, 0));
        Lumbra.Engine.Prefs.SetInt("Setting_Language_Key", 1);
        Assert.Equal("Always watches over you.", state.GetSkillDescription(0));
        // An index beyond the skill texts gives an empty string and not an error.
        Assert.Equal("", state.GetSkillDescription(99));
    }

    [Fact]
    public void The_mix_table_has_five_outcomes_per_master_row_in_order()
    {
        var state = game.Start();
        Assert.Equal(state.mstMixList.Count, state.mixList.Count);
        Assert.All(state.mixList, m => Assert.Equal(5, m.born.Count));
        Assert.Equal((35, 3), (state.mixList[0].born[0].probability, state.mixList[0].born[0].born_id));
        // Numbers are read in pairs of probability and dog id. Here 10 and 2 form one outcome, and
        // the 7 without a partner is left out.
        Assert.Single(SaveData.Mix.FromPairs([10, 2, 7]).born);
    }
}
