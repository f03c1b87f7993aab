/*
 * Checks what a start does with the database files on disk: installing the master tables, moving
 * an older save into place, setting damaged files aside and restoring a save from its backup copy.
 * The tests write a good state, end the game so the files can be altered, damage or replace one,
 * and start again. They then compare the loaded record, the bytes left on disk and the notices
 * queued in StateNotice.Waiting. The rule behind them is that a damaged save is moved aside
 * unchanged when a copy can replace it, and otherwise stays in place and is not written to.
 */
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Tests.State;

public sealed class DatabaseFileTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_start_writes_each_database_into_the_DB_folder_and_the_next_start_keeps_them()
    {
        game.Start().data.coinNum = 7;
        game.State.Save();
        // The two save databases have a backup beside them after one start; the master tables have
        // none, since they can be installed again.
        var names = Directory.GetFiles(game.DbFolder).Select(Path.GetFileName).Order();
        Assert.Equal(["deviceid.bytes", "master.bytes", "old.bytes", "old.bytes.backup", "user.bytes", "user.bytes.backup"], names);
        Assert.Equal(ORMAccessMst.DBver, Prefs.GetInt(ORMAccessMst.VersionKey));

        // An unchanged write time shows that the second start used the installed master file
        // instead of writing it again.
        var written = File.GetLastWriteTimeUtc(game.MasterFile);
        Assert.Equal(7, game.Start().data.coinNum);
        Assert.Equal(written, File.GetLastWriteTimeUtc(game.MasterFile));
    }

    [Fact]
    public void A_save_left_in_the_data_folder_by_an_earlier_version_moves_into_the_DB_folder_once()
    {
        game.Start().data.coinNum = 444;
        game.State.Save();
        game.End();
        var older = Path.Combine(game.DataPath, "user.bytes");
        File.Move(game.UserFile, older);
        // A fresh database already sits in the DB folder, so the older file has to win over an
        // existing one. Without that the coins would read 100 instead of 444.
        File.WriteAllBytes(game.UserFile, PreparedDatabases.User());

        Assert.Equal(444, game.Start().data.coinNum);
        Assert.False(File.Exists(older));
        // The older file is gone by now, so this start has to find the 444 in the DB folder.
        Assert.Equal(444, game.Start().data.coinNum);
    }

    [Fact]
    public void A_truncated_user_database_is_kept_untouched_and_the_player_is_told()
    {
        var state = game.Start();
        // Three hundred stage rows fill the file, so that cutting it in half loses stored data.
        for (var s = 1; s <= 300; s++) state.StageSave(0, s, 3);
        state.Save();
        game.End();
        var bytes = File.ReadAllBytes(game.UserFile);
        var cut = bytes[..(bytes.Length / 2)];
        File.WriteAllBytes(game.UserFile, cut);
        var older = Path.Combine(game.DataPath, "user.bytes");
        // This older save is readable and would be a candidate for the move, yet it must stay
        // where it is while the file in the DB folder is damaged.
        File.WriteAllBytes(older, PreparedDatabases.User());

        var again = game.Start();
        Assert.True(File.Exists(older));
        Assert.False(again.oRMAccess!.IsOpen);
        // Five lives is the fresh value: the game still runs, on a default record with no open
        // database behind it.
        Assert.Equal(5, again.data.chancePoint);
        // Neither a direct save nor the one made on pause may write that default record over the
        // damaged file.
        again.Save();
        game.Runtime!.Pause(true);
        Assert.Equal(cut, File.ReadAllBytes(game.UserFile));
        Assert.Contains(StateNotice.UserOpenFailed, StateNotice.Waiting);
    }

    [Fact]
    public void An_emptied_database_file_holds_nothing_and_starts_afresh_like_a_missing_one()
    {
        game.Start();
        game.End();
        var oldFile = Path.Combine(game.DbFolder, PreparedDatabases.OldName + DatabaseManager.FileUnit);
        // A file of zero length has nothing to lose, so it is treated as missing: the database
        // opens, the record is fresh and no notice is queued.
        File.WriteAllBytes(game.UserFile, []);
        File.WriteAllBytes(oldFile, []);

        var state = game.Start();
        Assert.True(state.oRMAccess!.IsOpen);
        Assert.Equal(100, state.data.coinNum);
        Assert.True(new FileInfo(oldFile).Length > 0);
        Assert.DoesNotContain(StateNotice.UserOpenFailed, StateNotice.Waiting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_master_file_that_does_not_read_is_kept_aside_and_the_shipped_tables_are_written_again(bool zeroed)
    {
        game.Start();
        game.End();
        // The zeroed file keeps the real length, so size alone cannot reveal the damage; the other
        // case is short text without a database header.
        var damaged = zeroed ? new byte[new FileInfo(game.MasterFile).Length] : "not a database at all"u8.ToArray();
        File.WriteAllBytes(game.MasterFile, damaged);

        var state = game.Start();
        Assert.Equal(18, state.mst_catList.Count);
        var aside = Assert.Single(Directory.GetFiles(game.DbFolder, "master.bytes.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(18, game.Start().mst_catList.Count);
        // Still one file set aside after another start, so the tables written in its place were
        // accepted.
        Assert.Single(Directory.GetFiles(game.DbFolder, "master.bytes.damaged-*"));
    }

    [Fact]
    public void A_save_that_no_longer_reads_is_put_aside_and_the_copy_of_the_last_good_start_put_back()
    {
        game.Start().data.coinNum = 640;
        game.State.Save();
        game.End();
        // The 640 was saved after the first start had begun. This second start reads it
        // successfully and brings the backup copy up to date; without it the copy would not hold
        // the 640.
        game.Start();
        game.End();
        var zeroed = new byte[new FileInfo(game.UserFile).Length];
        File.WriteAllBytes(game.UserFile, zeroed);

        var state = game.Start();
        Assert.True(state.oRMAccess!.IsOpen);
        Assert.Equal(640, state.data.coinNum);
        Assert.Contains(StateNotice.UserRestored, StateNotice.Waiting);
        Assert.Equal(zeroed, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DbFolder, "user.bytes.damaged-*"))));

        game.End();
        // With the copy zeroed as well there is nothing to restore from, so the database stays
        // closed and the damaged file keeps its place and its bytes.
        File.WriteAllBytes(game.UserFile + DatabaseManager.BackupSuffix, zeroed);
        File.WriteAllBytes(game.UserFile, zeroed);
        Assert.False(game.Start().oRMAccess!.IsOpen);
        Assert.Contains(StateNotice.UserOpenFailed, StateNotice.Waiting);
        Assert.Equal(zeroed, File.ReadAllBytes(game.UserFile));
    }

    /// <summary>
    /// These files still open as SQLite, so the damage shows only when tables, columns and values
    /// are checked. SQLite can hold text, a fraction or a blob in a column meant for another type,
    /// and 99999999999 does not fit a 32-bit int, whose top is 2147483647. The last argument says
    /// whether the backup copy is left for the restore.
    /// </summary>
    [Theory]
    [InlineData("user", "DROP TABLE Tbl_Data_Str", true)]
    [InlineData("user", "DROP TABLE Tbl_User_Item", false)]
    [InlineData("user", "ALTER TABLE Tbl_Stage DROP COLUMN Stage_Data", true)]
    [InlineData("old", "DROP TABLE Tbl_Data_Int", true)]
    [InlineData("old", "DROP TABLE Tbl_Data_Str", false)]
    [InlineData("user", "UPDATE Tbl_Data_Int SET Data = 'lots' WHERE Id = 58", true)]
    [InlineData("user", "INSERT INTO Tbl_Stage VALUES (0, 1, 2.5)", false)]
    [InlineData("user", "UPDATE Tbl_Data_Str SET Data = X'00FF' WHERE Id = 1", true)]
    [InlineData("old", "UPDATE Tbl_Data_Int SET Data = 99999999999 WHERE Id = 19", true)]
    public void A_save_that_reads_but_lost_a_table_or_holds_a_value_of_another_kind_counts_as_damaged(string name, string damage, bool copy)
    {
        game.Start().data.coinNum = 640;
        game.State.Save();
        SaveData2.instance!.data.point = 77;
        SaveData2.instance.Save();
        game.End();
        // As in the restore test above, a second good start is needed for the copies to hold 640
        // and 77.
        game.Start();
        game.End();
        var file = Path.Combine(game.DbFolder, name + DatabaseManager.FileUnit);
        game.Exec(file, damage);
        // Deleting the copy forces the path on which the damaged file has to stay where it is.
        if (!copy) File.Delete(file + DatabaseManager.BackupSuffix);
        var damaged = File.ReadAllBytes(file);

        var state = game.Start();
        game.Runtime!.Step(default);
        var record = (state.data.coinNum, SaveData2.instance!.data.point);
        if (copy)
        {
            Assert.Equal((640, 77), record);
            Assert.Contains(StateNotice.UserRestored, StateNotice.Waiting);
            Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DbFolder, name + ".bytes.damaged-*"))));
            return;
        }
        Assert.Contains(StateNotice.UserOpenFailed, StateNotice.Waiting);
        // The two saves fail independently: a damaged user file gives the fresh 100 coins but
        // keeps the classic 77 points, and a damaged old file keeps 640 coins but gives the fresh
        // 100 points.
        Assert.Equal(name == "user" ? (100, 77) : (640, 100), record);
        // Ending the game must not write to the damaged file either.
        game.End();
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("DROP TABLE mst_stage")]
    [InlineData("UPDATE mst_cat SET need_stroke = 'lots' WHERE id = 3")]
    public void A_master_file_without_a_table_or_with_a_value_of_another_kind_is_kept_aside_and_written_again(string damage)
    {
        game.Start();
        game.End();
        // The file remains a valid database after this statement, so the start has to check its
        // tables and values and not only whether it opens.
        game.Exec(game.MasterFile, damage);

        var state = game.Start();
        Assert.True(StageData.stageTotal > 0);
        Assert.Equal(18, state.mst_catList.Count);
        Assert.Single(Directory.GetFiles(game.DbFolder, "master.bytes.damaged-*"));
    }

    [Fact]
    public void The_classic_record_is_put_back_from_its_copy_too()
    {
        game.Start();
        SaveData2.instance!.data.point = 77;
        SaveData2.instance.Save();
        game.End();
        game.Start();
        game.End();
        var oldFile = Path.Combine(game.DbFolder, PreparedDatabases.OldName + DatabaseManager.FileUnit);
        // Text in place of a database makes the classic file unreadable; its restore queues the
        // same UserRestored notice as the main save.
        File.WriteAllBytes(oldFile, "<html>not a database</html>"u8.ToArray());

        game.Start();
        Assert.Equal(77, SaveData2.instance!.data.point);
        Assert.Contains(StateNotice.UserRestored, StateNotice.Waiting);
        Assert.Single(Directory.GetFiles(game.DbFolder, "old.bytes.damaged-*"));
    }

    [Fact]
    public void The_notice_opens_as_a_window_on_the_screen_that_is_showing()
    {
        game.Start();
        var camera = new GameObject("camera").AddComponent<Camera>();
        // The tag makes this the main camera, giving the notice a screen to open on.
        camera.GameObject.Tag = "MainCamera";
        StateNotice.Tell(StateNotice.SaveFailed);
        // The same notice is told twice on purpose: one window must open and the queue must end up
        // empty.
        StateNotice.Tell(StateNotice.SaveFailed);
        game.Runtime!.Step(default);
        var window = Assert.Single(EngineObject.FindObjectsOfType<Lumbra.Game.shell.MessageWindow>(includeInactive: true));
        Assert.True(window.openFlag);
        Assert.Empty(StateNotice.Waiting);
    }

    [Fact]
    public void A_missing_master_file_tells_the_player_and_the_working_copy_is_written_again_when_lost()
    {
        game.Start();
        game.End();
        File.Delete(game.MasterFile);
        var state = game.Start();
        Assert.True(File.Exists(game.MasterFile));
        Assert.Equal(18, state.mst_catList.Count);

        using var empty = new TempFolder();
        // The manifest lists nothing and the folder holds no master tables, so this game has
        // nothing to install from. It must still start, at level 1 with an empty dog list.
        File.WriteAllText(Path.Combine(empty.Path, "manifest.json"), """{ "atlases": {}, "sounds": {} }""");
        var bare = new StateFixture(empty.Path);
        // The finally block disposes this game before the using declaration deletes the folder it
        // was started on.
        try
        {
            var none = bare.Start();
            Assert.Contains(StateNotice.MasterMissing, StateNotice.Waiting);
            Assert.Equal(1, none.data.level);
            Assert.Empty(none.mst_catList);
        }
        finally
        {
            bare.Dispose();
        }
    }

    [Fact]
    public void A_read_only_data_folder_loses_nothing_and_the_failed_save_is_told()
    {
        // On Windows the test returns at once and passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        game.Start().data.coinNum = 250;
        game.State.Save();
        game.End();
        // The folders are locked along with the file, because SQLite needs to create a journal
        // beside a database and a writable folder would also allow the file to be replaced.
        var locked = new[] { game.UserFile, game.DbFolder, game.DataPath };
        try
        {
            foreach (var path in locked) StateFixture.ReadOnly(path, true);
            var state = game.Start();
            Assert.Equal(250, state.data.coinNum);
            state.data.coinNum = 1;
            state.Save();
            Assert.Contains(StateNotice.SaveFailed, StateNotice.Waiting);
            // The single writes of a stage result, a shop and the classic game go on as the save does.
            state.StageSave(0, 1, 3);
            state.oRMAccess!.InsertDataItem(2, 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, -1);
            state.oRMAccess.UpdateCollection(3, 1);
            SaveData2.instance!.StageSave(0, 1, 1);
            game.End();
        }
        finally
        {
            // Write access has to return even after a failed assertion, or the folder could not be
            // cleaned up; the start below needs it too.
            foreach (var path in locked) StateFixture.ReadOnly(path, false);
        }
        var again = game.Start();
        // Nothing from the locked run may have reached the disk: the coins are the 250 saved
        // before it, and the stage and item rows are absent.
        Assert.Equal((250, 0), (again.data.coinNum, again.oRMAccess!.GetStageList(0).Count));
        Assert.Null(again.oRMAccess.GetDataItemList(2, 5));
    }

    [Fact]
    public void An_old_version_number_or_changed_shipped_tables_install_the_master_again()
    {
        var state = game.Start();
        // Version 9 marks this installed copy. The marker lasts only until the master file is
        // written again, so reading the highest version tells whether an install took place.
        state.oRMAccessMst!.StoreStage(new Mst_Stage { stage_type = 1, stage_id = 1, ver = 9, blocks = "0000000000000000000000000", onestar_value = "*" });
        Assert.Equal(9, state.oRMAccessMst.GetStageMAXVersion());
        // A stored 6 is below the current 7, so the next start installs again, which removes the
        // marker and brings the highest version back to 1.
        Prefs.SetInt(ORMAccessMst.VersionKey, 6);
        Assert.Equal(1, game.Start().oRMAccessMst!.GetStageMAXVersion());
        Assert.Equal(7, Prefs.GetInt(ORMAccessMst.VersionKey));

        // The version number is right this time and only the content key differs. The first start
        // installs because of it and renews the key, so the marker stored afterwards, version 3,
        // survives the next start.
        Prefs.SetString(ORMAccessMst.ContentKey, "an older install");
        game.Start().oRMAccessMst!.StoreStage(new Mst_Stage { stage_type = 1, stage_id = 2, ver = 3 });
        Assert.Equal(3, game.Start().oRMAccessMst!.GetStageMAXVersion());
    }

    [Fact]
    public void A_failed_master_install_is_tried_again_at_the_next_start()
    {
        game.Start();
        game.End();
        Directory.Delete(game.DbFolder, recursive: true);
        // A plain file under the folder's name makes it impossible to create the folder, and so to
        // install the master.
        File.WriteAllText(game.DbFolder, "a file where the folder should be");
        game.Start(() => Prefs.SetInt(ORMAccessMst.VersionKey, 6));
        // The number must stay at 6 after the failure. Were it raised to 7, the next start would
        // take the install as done.
        Assert.Equal(6, Prefs.GetInt(ORMAccessMst.VersionKey));
        Assert.Contains(StateNotice.MasterInstallFailed, StateNotice.Waiting);
        game.End();

        File.Delete(game.DbFolder);
        var state = game.Start();
        Assert.Equal(7, Prefs.GetInt(ORMAccessMst.VersionKey));
        Assert.Equal(18, state.mst_catList.Count);
    }

    [Fact]
    public void The_device_id_table_reads_empty_until_written()
    {
        game.Start();
        var access = EngineObject.FindObjectOfType<ORMAccessDeviceId>()!;
        Assert.Equal("", access.GetDeviceId());
        access.InsertDeviceId("abc");
        access.UpdateDeviceId("xyz");
        Assert.Equal("xyz", access.GetDeviceId());
    }

    /// <summary>
    /// A folder for one test, deleted on Dispose; the GUID keeps parallel runs apart. The Path
    /// property hides the framework class of that name inside this type, which is why
    /// System.IO.Path is written out.
    /// </summary>
    sealed class TempFolder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lumbra-empty-" + Guid.NewGuid().ToString("N"));
        public TempFolder() => Directory.CreateDirectory(Path);
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
