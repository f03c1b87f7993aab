/*
 * Checks that downloaded stages reach the master data as a whole or not at all. A test puts rows
 * into main.stage, then applies them by index with StageUpdate and closes with StageUpdateEnd,
 * reading the stored stages and highest version through oRMAccessMst. Stopping partway and
 * starting the app again stands for a game closed during the download.
 */
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

public sealed class StageDownloadTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Only type, id, time and version vary; the other fields are fixed filler shared by each row.
    /// </summary>
    static MainManager.StageJson Rows(params (int type, int id, int time, int ver)[] rows) => new()
    {
        stageList = [.. rows.Select(r => new MainManager.StageJson.StageDto
        {
            stage_type = r.type, stage_id = r.id, time = r.time, ball_num = 40, onestar_mission = 1, onestar_value = "1",
            twostar_mission = 1, twostar_value = "2", threestar_mission = 1, threestar_value = "3",
            blocks = new string('a', 25), ver = r.ver,
        })],
    };

    [Fact]
    public void A_download_replaces_known_stages_adds_new_ones_and_is_stored_only_when_complete()
    {
        var main = app.Start();
        var mst = app.State.oRMAccessMst!;
        var before = mst.GetStageMAXVersion();
        // Versions are set relative to the stored maximum, so all three rows count as new whatever
        // the master data holds. Stage 1 of type 1 is the known one, to be replaced.
        main.stage = Rows((1, 1, 7, before + 1), (1, 9001, 5, before + 1), (2, 9002, 6, before + 2));
        Assert.Equal(3, main.CheckStageUpdate());

        main.StageUpdate(0);
        main.StageUpdate(1);
        // Two of three rows have been applied, yet the new stage cannot be read: nothing shows
        // before the last one.
        Assert.Null(mst.GetStage(1, 9001));
        main.StageUpdate(2);
        main.StageUpdateEnd();

        Assert.Equal(7, mst.GetStage(1, 1)!.time);
        Assert.Equal(5, mst.GetStage(1, 9001)!.time);
        Assert.Equal(before + 2, mst.GetStageMAXVersion());
        // The stored maximum is now before + 2, the highest in the list, so the same rows no
        // longer count as an update.
        Assert.Equal(0, main.CheckStageUpdate());
    }

    [Fact]
    public void A_game_closed_halfway_through_the_download_keeps_none_of_it_and_is_offered_it_again()
    {
        var main = app.Start();
        var before = app.State.oRMAccessMst!.GetStageMAXVersion();
        main.stage = Rows((1, 9001, 5, before + 1), (1, 9002, 5, before + 2));
        main.StageUpdate(0);
        // Starts again after one of two rows. State is read afresh from the fixture afterwards,
        // and the unchanged version is what lets the download be offered again.
        app.Start();
        Assert.Null(app.State.oRMAccessMst!.GetStage(1, 9001));
        Assert.Equal(before, app.State.oRMAccessMst.GetStageMAXVersion());
    }
}
