/*
 * Checks how the current world mode steers stage numbers, star lists and stage columns.
 * WorldManager and StageData keep this in static members, which outlive a test instance, so each
 * test calls game.Start() and then sets the mode and flags it depends on. Calling game.Start() a
 * second time within a test stands for a restart and shows what was really stored.
 */
using Lumbra.Game.state;
using Mode = Lumbra.Game.state.WorldManager.Mode;

namespace Lumbra.Tests.State;

public sealed class WorldTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stage_numbers_start_unset_and_the_server_numbers_carry_the_mode()
    {
        game.Start();
        Assert.Equal(-1, WorldManager.GetStageNumber());
        DifficultStageData.stageNumber = 12;
        Event1StageData.stageNumber = 3;
        StageData.stageNumber = 8;
        WorldManager.worldMode = Mode.Difficult;
        // The mode is carried as an offset: 10000 + 12 for the hard map, and 1000000 + 3 for the
        // event below.
        Assert.Equal(10012, WorldManager.GetStageNumberAsServer());
        WorldManager.worldMode = Mode.Event1;
        Assert.Equal(1000003, WorldManager.GetStageNumberAsServer());
        WorldManager.worldMode = Mode.Normal;
        StageData.NotUpdateFlag = true;
        // With the hold on, the normal map's own number reads 1, while the server number still
        // comes from the stored 8.
        Assert.Equal((1, 8), (WorldManager.GetStageNumber(), WorldManager.GetStageNumberAsServer()));
    }

    [Fact]
    public void Leaving_the_hard_map_holds_the_progress_and_entering_it_clears_the_hold()
    {
        game.Start();
        WorldManager.SetWorld(Mode.Difficult);
        Assert.False(StageData.NotUpdateFlag);
        // The hold depends on the mode being left, so this only works after the Difficult call
        // above.
        WorldManager.SetWorld(Mode.Normal);
        Assert.True(StageData.NotUpdateFlag);
        Assert.Equal(Mode.Difficult, WorldManager.prevWorldMode);
        WorldManager.SetWorld(Mode.Event1);
        Assert.True(StageData.OldMapEventFlag && StageData.OldMapFlag);
    }

    [Fact]
    public void Saving_stars_replaces_the_list_stores_the_stage_and_rebuilds_after_a_restart()
    {
        var state = game.Start();
        // Stores a row for stage 1, so that the restart below has both stages to rebuild from: 3
        // stars here and 2 from SaveStarData, 5 in total.
        state.StageSave(0, 1, 3);
        var before = WorldManager.GetStageStars()!;
        // Puts an entry in the list so that Assert.Empty proves the save cleared the old list
        // object and did not merely find it empty.
        before.Add(1);
        Assert.True(WorldManager.SaveStarData([3, 2], 2, 2));
        Assert.Empty(before);
        Assert.Equal([3, 2], game.Start().data.stageStars);
        Assert.Equal(5, WorldManager.getStageStarsNumAll());

        StageData.NotUpdateFlag = true;
        // Under the hold a save still answers true but leaves the list at [3, 2]; a mode without a
        // star list, as Monday below, answers false.
        Assert.True(WorldManager.SaveStarData([1], 9, 1));
        Assert.Equal([3, 2], game.State.data.stageStars);
        StageData.NotUpdateFlag = false;
        WorldManager.worldMode = Mode.Monday;
        Assert.False(WorldManager.SaveStarData([1], 1, 1));
        Assert.Null(WorldManager.GetStageStars());
        Assert.Equal(0, WorldManager.GetStageTotal());
    }

    [Fact]
    public void Missing_hard_flags_are_filled_with_zero_rows_up_to_the_hard_stage_total()
    {
        var state = game.Start();
        // The shipped hard map has 200 stages.
        for (var s = 1; s <= 3; s++) state.StageSave(9, s, 1);
        // The restart does the filling: 3 stored rows plus 197 zeros make 200, and the SQL count
        // shows that the zeros are written to the table as well.
        var again = game.Start();
        Assert.Equal([1, 1, 1, .. Enumerable.Repeat(0, 197)], again.stageStarsData.difficult2);
        Assert.Equal(200, game.Scalar(game.UserFile, "SELECT COUNT(*) FROM Tbl_Stage WHERE Game_Mode = 9"));
    }

    [Fact]
    public void A_stage_column_reads_as_stored_and_an_offset_past_the_columns_is_empty()
    {
        var state = game.Start();
        state.oRMAccessMst!.StoreStage(new Mst_Stage
        {
            stage_type = 1,
            stage_id = 4,
            time = 3,
            ball_num = 40,
            twostar_mission = 2,
            twostar_value = "*",
            onestar_value = "1",
            blocks = "00000RrirR0tit0RrrrR0R0R0",
            ver = 1,
        });
        // Offsets count stage columns from 0, the time; 1 is the ball count, 3 and 5 the one-star
        // and two-star values. Numbers come back as text, and offset 9 gives an empty text.
        Assert.Equal(("*", "1", "40", ""), (WorldManager.GetStageData(4, 5), WorldManager.GetStageData(4, 3),
            WorldManager.GetStageData(4, 1), WorldManager.GetStageData(4, 9)));
        // Storing the same type and id again must show at once: the time reads 9, not the earlier
        // 3. Stage 501 lies one past the total of 500 and reads as empty.
        state.oRMAccessMst.StoreStage(new Mst_Stage { stage_type = 1, stage_id = 4, time = 9, ver = 2 });
        Assert.Equal(("9", 500), (StageData.Get(4, 0), StageData.stageTotal));
        Assert.Equal("", StageData.Get(501, 0));
    }

    [Fact]
    public void The_daily_stages_hold_nine_texts_each_and_the_ticket_flag_stays_off()
    {
        Assert.Equal(90, StageData.dailymissiondata.Length);
        // Nine texts for each of ten stages make 90; index 80 is the last text of the ninth stage.
        Assert.Equal("irDfit000rD0c0Dr000fit1ri", StageData.dailymissiondata[9 * 9 - 1]);
        StageData.EventTicketFlag = true;
        Assert.False(StageData.EventTicketFlag);
    }
}
