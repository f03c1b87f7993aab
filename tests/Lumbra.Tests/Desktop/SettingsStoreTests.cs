/*
 * Checks that settings survive on disk and reach it at the right moments. Most tests write through
 * one SettingsFile, call Save, then open the same folder again, so the second object can know only
 * what was saved. Two others put a damaged or half-written file in place before opening. The last
 * goes through the static Prefs and an EngineFixture, where the engine's step does the saving and
 * the file lies in the engine's own data folder.
 */
using Lumbra.Engine;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Desktop;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and no saved file leaks into the next.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "lumbra-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist beforehand because the corrupt-file test writes into it directly, and
    /// Dispose deletes it without checking.
    /// </summary>
    public SettingsStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string SettingsPath => Path.Combine(folder, SettingsFile.FileName);

    [Fact]
    public void Every_kind_of_value_comes_back_after_a_restart_and_a_key_holds_one_kind()
    {
        var file = SettingsFile.Open(folder);
        file.SetInt("Setting_Language_Key", 1);
        file.SetFloat("volume", 0.35f);
        // JSON has no number for infinity, so this value proves that the file has a form for it
        // that can be read back.
        file.SetFloat("far", float.PositiveInfinity);
        file.SetString("name", "ねこ \"quoted\"\n");
        file.SetString("switches", "text");
        file.SetInt("switches", 7); // replaces the text
        file.Save();

        var again = SettingsFile.Open(folder);
        Assert.Equal(1, again.GetInt("Setting_Language_Key"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("far"));
        Assert.Equal("ねこ \"quoted\"\n", again.GetString("name"));
        Assert.Equal(7, again.GetInt("switches"));
        // The integer stored later under this key removed the text, so asking for a string gives
        // the caller's fallback.
        Assert.Equal("fallback", again.GetString("switches", "fallback"));
        Assert.Equal(-1, again.GetInt("absent", -1));
        Assert.False(again.HasKey("absent"));
    }

    [Fact]
    public void Deleting_keys_is_saved_too()
    {
        var file = SettingsFile.Open(folder);
        file.SetInt("a", 1);
        file.SetInt("b", 2);
        file.Save();
        file.DeleteKey("a");
        // A deletion must count as a change just as a set does, or a save that depends on this
        // flag would leave the key on disk.
        Assert.True(file.Changed);
        file.Save();
        Assert.False(SettingsFile.Open(folder).HasKey("a"));
        Assert.True(SettingsFile.Open(folder).HasKey("b"));
        file.DeleteAll();
        file.Save();
        Assert.False(SettingsFile.Open(folder).HasKey("b"));
    }

    /// <summary>
    /// The cases are broken syntax, a list where an object belongs, text where an integer belongs,
    /// and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("")]
    public void A_corrupt_file_is_kept_aside_and_the_settings_start_empty(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var file = SettingsFile.Open(folder);
        Assert.False(file.HasKey("a"));
        Assert.False(File.Exists(SettingsPath));
        // The unreadable content is moved, not lost: exactly one file with the corrupt suffix
        // holds it unchanged, and the normal path is free for the next save.
        var aside = Assert.Single(Directory.GetFiles(folder, SettingsFile.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        file.SetInt("a", 2);
        file.Save();
        Assert.Equal(2, SettingsFile.Open(folder).GetInt("a"));
    }

    [Fact]
    public void A_save_cut_short_leaves_the_previous_settings_whole()
    {
        var file = SettingsFile.Open(folder);
        file.SetInt("coins", 10);
        file.Save();
        // Stands for a process that died in mid-write: the partial text is in the temporary file,
        // while the settings file still holds 10. Opening must read the latter and clear away the
        // former.
        File.WriteAllText(SettingsPath + ".tmp", "{\"ints\": {\"coi"); // killed while writing the next save
        Assert.Equal(10, SettingsFile.Open(folder).GetInt("coins"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void The_store_writes_at_the_end_of_the_step_that_changed_it_and_only_then()
    {
        var engine = new EngineFixture();
        var data = engine.Runtime.DataPath;
        var path = Path.Combine(data, SettingsFile.FileName);
        try
        {
            Assert.Equal(0, Prefs.GetInt("lives"));
            engine.Step();
            Assert.False(File.Exists(path)); // nothing changed, nothing written

            Prefs.SetInt("lives", 4);
            // A set changes memory only; the file appears when the step ends.
            Assert.False(File.Exists(path));
            engine.Step();
            Assert.Equal(4, SettingsFile.Open(data).GetInt("lives"));

            var written = File.GetLastWriteTimeUtc(path);
            // Moving the timestamp back an hour makes a needless rewrite visible, however quickly
            // the next step follows.
            File.SetLastWriteTimeUtc(path, written.AddHours(-1));
            Prefs.SetInt("lives", 4); // the same value is no change
            engine.Step();
            Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path));

            // Creating a second fixture changes what the static Prefs reads, so the 4 from the
            // first run must be gone and the fallback returned.
            var next = new EngineFixture(); // another run, another data folder: nothing carries over in memory
            Assert.Equal(-1, Prefs.GetInt("lives", -1));
        }
        finally
        {
            // This folder belongs to the engine fixture, so the class's Dispose does not remove
            // it.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
