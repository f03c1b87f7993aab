/*
 * Covers what is settled before the game runs: its command-line options and its data folder. The
 * option tests run the real command through Parse, with a callback that only records the options
 * it is given. The folder tests use DataFolder directly: Prepare answers null on success or else a
 * reason, Claim gives a disposable hold or null, and Standard picks the default path from the
 * environment.
 */
using System.CommandLine;
using Lumbra.Desktop;

namespace Lumbra.Tests.Desktop;

public sealed class StartupTests
{
    /// <summary>
    /// Options stays null when the command refuses its arguments, since the callback is then not
    /// reached. Normal output and errors share one writer, so Errors holds both.
    /// </summary>
    static (int Code, HostOptions? Options, string Errors) Parse(params string[] args)
    {
        HostOptions? seen = null;
        var output = new StringWriter();
        var code = HostOptions.Command(o =>
        {
            seen = o;
            return 0;
        }).Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = output });
        return (code, seen, output.ToString());
    }

    [Fact]
    public void Options_reach_the_game_in_their_checked_form()
    {
        var (code, options, _) = Parse("--data-dir", "/tmp/x", "--server", "http://127.0.0.1:5080/", "--country", "jp", "--steps", "30");
        Assert.Equal(0, code);
        Assert.Equal("/tmp/x", options!.DataDir);
        Assert.Equal(new Uri("http://127.0.0.1:5080/"), options.Server);
        Assert.Equal("JP", options.Country);
        Assert.True(options.Limit.Reached(30, TimeSpan.Zero));
        // Only a step limit was given, so an hour of running does not end the game at step 29.
        Assert.False(options.Limit.Reached(29, TimeSpan.FromHours(1)));
    }

    [Theory]
    [InlineData("--server", "ftp://example.invalid/")]
    [InlineData("--server", "not an address")]
    [InlineData("--country", "JPN")]
    [InlineData("--country", "1A")]
    [InlineData("--window", "480by800")]
    public void A_bad_option_is_refused_before_the_game_starts(string option, string value)
    {
        var (code, options, errors) = Parse(option, value);
        Assert.NotEqual(0, code);
        Assert.Null(options);
        // The message has to name the option at fault, so the player knows which one to correct.
        Assert.Contains(option, errors);
    }

    [Fact]
    public void Only_one_game_at_a_time_may_use_a_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-lock-" + Guid.NewGuid().ToString("N"));
        Assert.Null(DataFolder.Prepare(folder));
        try
        {
            // The inner block ends the first claim. While it is held a second claim gets null,
            // even within the same process; once it is disposed the folder can be claimed again.
            using (var first = DataFolder.Claim(folder))
            {
                Assert.NotNull(first);
                Assert.Null(DataFolder.Claim(folder));
            }
            using var afterwards = DataFolder.Claim(folder);
            Assert.NotNull(afterwards);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_reported_with_its_reason()
    {
        // GetTempFileName creates a real file, and no folder can be made beneath a file, so
        // Prepare is bound to fail here.
        var file = Path.GetTempFileName();
        try
        {
            Assert.NotNull(DataFolder.Prepare(Path.Combine(file, "inside")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_standard_data_folder_follows_the_XDG_data_home()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/Lumbra", DataFolder.Standard());
            // The XDG rules accept absolute paths only; a relative one is passed over for the
            // default under the home folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            Assert.EndsWith("/.local/share/Lumbra", DataFolder.Standard());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
