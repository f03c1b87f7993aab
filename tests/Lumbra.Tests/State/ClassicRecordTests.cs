/*
 * Drives the classic game's record, SaveData2, through a StateFixture and checks what reaches
 * old.bytes and what comes back from it. The usual path is to start the game, change the record,
 * have it written by Save or by a pause, and start again on the same folder. Rows are counted or
 * planted with plain SQL in between, so the stored form is checked apart from the loaded one.
 */
using Lumbra.Game.state;

namespace Lumbra.Tests.State;

public sealed class ClassicRecordTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    string OldFile => Path.Combine(game.DbFolder, "old.bytes");

    [Fact]
    public void A_first_classic_start_has_a_hundred_coins_each_and_the_first_save_writes_eleven_and_six_rows()
    {
        game.Start();
        var classic = SaveData2.instance!;
        Assert.Equal((100, 100, 1000, "Player"), (classic.data.point, classic.data.point2, classic.data.betLimit, classic.data.userName));
        classic.Save();
        Assert.Equal((11, 6), (game.Scalar(OldFile, "SELECT COUNT(*) FROM Tbl_Data_Int"), game.Scalar(OldFile, "SELECT COUNT(*) FROM Tbl_Data_Str")));
    }

    [Fact]
    public void The_classic_record_survives_a_restart_with_its_own_timers_and_inverted_mute()
    {
        game.Start();
        var classic = SaveData2.instance!;
        classic.data.point2 = 40;
        classic.data.addChanceTimer2 = 123.5f;
        classic.data.addChanceTimer = 7.25f;
        classic.data.muteFlag = true;
        classic.Save();
        // Row 9 stores sound on rather than mute on, so a muted record is written as 0.
        Assert.Equal(0, game.Scalar(OldFile, "SELECT Data FROM Tbl_Data_Int WHERE Id = 9"));

        game.Start();
        var again = SaveData2.instance!.data;
        Assert.Equal((40, 123.5f, 7.25f, true, game.Now.Ticks), (again.point2, again.addChanceTimer2, again.addChanceTimer, again.muteFlag, again.logoutTime));
    }

    [Fact]
    public void A_later_row_of_the_same_id_wins_and_a_mute_row_of_five_reads_as_clear()
    {
        game.Start();
        // Row 19 holds the points and appears twice, 10 then 20, so the load must end on 20. In
        // row 9 only 0 means muted, so 5 reads as not muted.
        game.Exec(OldFile, "INSERT INTO Tbl_Data_Int VALUES (19, 10); INSERT INTO Tbl_Data_Int VALUES (19, 20); INSERT INTO Tbl_Data_Int VALUES (9, 5)");
        game.Start();
        Assert.Equal((20, false), (SaveData2.instance!.data.point, SaveData2.instance.data.muteFlag));
    }

    [Fact]
    public void The_classic_record_saves_when_the_game_pauses()
    {
        game.Start();
        SaveData2.instance!.data.point = 55;
        // There is no Save call here: the pause alone has to write the 55.
        game.Runtime!.Pause(true);
        game.Start();
        Assert.Equal(55, SaveData2.instance!.data.point);
    }
}
