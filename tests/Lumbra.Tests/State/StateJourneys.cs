/*
 * Starts the game at its title on a temporary data folder and checks both what the player sees and
 * which files are left. Tests that need an existing save first start and dispose a player, then
 * damage, delete or lock files and start again on the same folder. Databases are opened from
 * outside only with pooling off, so the look keeps no file open. Locked paths have to be unlocked
 * in a finally block, since Dispose deletes the folder afterwards.
 */
using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.State;

/// <summary>The state seen from the front door: the real title scene over a data folder that outlives each run.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.State)]
public sealed class StateJourneys : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each case, so each gets its own folder and no save carries
    /// over.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-state-journey-" + Guid.NewGuid().ToString("N"));

    string UserFile => Path.Combine(data, "DB", "user.bytes");

    public void Dispose()
    {
        // Pooled connections can hold database files open, which would block the delete on
        // Windows.
        SqliteConnection.ClearAllPools();
        try
        {
            // A folder that was never made also ends in an IOException, as when a test returns
            // early on Windows.
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_fresh_install_opens_the_title_with_its_save_written_and_no_notice()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            Assert.Equal("Title", player.Scene);
            Assert.False(player.Sees("Notice"));
        }
        using var look = new SqliteConnection($"Data Source={UserFile};Pooling=False");
        look.Open();
        using var command = look.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM Tbl_User_Item WHERE category_id = 1 AND item_id = 1 AND use_flag = -1";
        // SQLite returns a count as a long inside an object, so the expected value must be a long
        // too.
        Assert.Equal(1L, command.ExecuteScalar());
    }

    [Theory]
    [InlineData("US", false, "Notice", "Your save data could\nnot be opened. It has\nbeen kept as it was.")]
    [InlineData("JP", false, "お知らせ", "セーブデータを\n開けませんでした。\nデータは消さずに\n残してあります。")]
    [InlineData("US", true, "Notice", "Your save data was\ndamaged. The save of\nyour last start has\nbeen put back.")]
    [InlineData("JP", true, "お知らせ", "セーブデータが\n壊れていたので、\n前回の起動時の\nデータに戻しました。")]
    public void A_damaged_save_is_told_on_the_title_kept_and_put_back_from_its_copy_when_there_is_one(string country, bool copy, string title, string text)
    {
        using (Player.StartOn(data, country)) { }
        var bytes = File.ReadAllBytes(UserFile);
        // Half of the file is enough to leave something on disk that no longer opens as a whole
        // database.
        var cut = bytes[..(bytes.Length / 2)];
        File.WriteAllBytes(UserFile, cut);
        // The first start left this copy beside the save. Without it there is nothing to restore
        // from, which selects the other notice.
        if (!copy) File.Delete(UserFile + ".backup");

        using var player = Player.StartOn(data, country);
        Assert.True(player.Sees(title));
        Assert.True(player.Sees(text));
        // Pictures are taken only when the variable names a folder; a normal run skips this.
        if (Environment.GetEnvironmentVariable("LUMBRA_SHOTS") is { Length: > 0 } shots)
            player.Shot(Path.Combine(shots, $"state-notice{(copy ? "-restored" : "")}-{country}.png"));
        player.Click("OK");
        Assert.False(player.Sees(title));
        if (!copy)
        {
            // With no copy to restore, the damaged bytes must stay in place, even after the notice
            // is answered.
            Assert.Equal(cut, File.ReadAllBytes(UserFile));
            return;
        }
        // With a copy, the damaged bytes are kept under exactly one new name, and the file at the
        // old path must pass SQLite's own check.
        Assert.Equal(cut, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(UserFile)!, "user.bytes.damaged-*"))));
        using var look = new SqliteConnection($"Data Source={UserFile};Pooling=False");
        look.Open();
        using var check = look.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        Assert.Equal("ok", check.ExecuteScalar());
    }

    [Fact]
    public void A_read_only_data_folder_still_opens_the_title_and_leaves_the_save_as_it_was()
    {
        if (OperatingSystem.IsWindows()) return;
        using (Player.StartOn(data, "US")) { }
        var before = File.ReadAllBytes(UserFile);
        // Locking the files alone would still let the game create or replace files, so both
        // folders are locked too. The array fixes the list, so the same paths are unlocked later.
        var locked = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Concat([Path.GetDirectoryName(UserFile)!, data]).ToArray();
        try
        {
            // Locking happens inside the try, so a failure halfway still unlocks. The player is
            // disposed before the finally block runs, so its shutdown also meets the locked
            // folder.
            foreach (var path in locked) StateFixture.ReadOnly(path, true);
            using var player = Player.StartOn(data, "US");
            Assert.Equal("Title", player.Scene);
            // A refused write may have its effect only later, so the scene is checked again after
            // a while.
            player.Wait(60);
            Assert.Equal("Title", player.Scene);
        }
        finally
        {
            foreach (var path in locked) StateFixture.ReadOnly(path, false);
        }
        Assert.Equal(before, File.ReadAllBytes(UserFile));
    }

    [Theory]
    [InlineData("US", "The game could not be\nsaved. Please check the\nfree space and the\nwrite access.")]
    [InlineData("JP", "セーブできませんでした。\n空き容量と書き込みの\n権限を確かめてください。")]
    public void On_a_read_only_data_folder_the_guided_stage_plays_to_the_map_and_the_player_is_told_it_is_not_saved(string country, string told)
    {
        if (OperatingSystem.IsWindows()) return;
        using (Player.StartOn(data, country)) { }
        var before = File.ReadAllBytes(UserFile);
        var locked = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Concat([Path.GetDirectoryName(UserFile)!, data]).ToArray();
        try
        {
            foreach (var path in locked) StateFixture.ReadOnly(path, true);
            using var player = Player.StartOn(data, country);
            // The title's first save is refused; the notice comes over the title and is answered with the greetings.
            Assert.True(Lumbra.Tests.Map.MapBot.WaitFor(player, () => player.Sees(told), seconds: 30),
                "the player was not told that the game could not be saved");
            player.Wait(30);
            Lumbra.Tests.Map.MapBot.AnswerGreetings(player);
            player.Click(player.Japanese ? "スタート" : "START", settle: 240);
            Assert.Equal("NewStage", player.Scene);
            // Playing on through the result to the map shows that refused saves stop nothing on
            // the way.
            Assert.True(Lumbra.Tests.Map.MapBot.PlayStage(player));
            Lumbra.Tests.Map.MapBot.FinishResult(player);
            player.Click("button_confirm", settle: 120);
            Assert.True(Lumbra.Tests.Map.MapBot.WaitFor(player, () => player.Scene == "StageSelect000"), "Next leads back to the map");
        }
        finally
        {
            foreach (var path in locked) StateFixture.ReadOnly(path, false);
        }
        // A whole stage was played, yet the save must be the same byte for byte.
        Assert.Equal(before, File.ReadAllBytes(UserFile));
    }

    [Fact]
    public void A_lost_working_copy_of_the_game_data_is_written_again_and_the_title_opens_without_a_notice()
    {
        using (Player.StartOn(data, "US")) { }
        var master = Path.Combine(data, "DB", "master.bytes");
        // Only the game data is removed; the player's save stays, so there is no loss to report.
        File.Delete(master);
        using var player = Player.StartOn(data, "US");
        Assert.Equal("Title", player.Scene);
        Assert.False(player.Sees("Notice"));
        Assert.True(File.Exists(master));
    }
}
