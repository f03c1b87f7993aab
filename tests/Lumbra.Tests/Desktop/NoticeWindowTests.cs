/*
 * Runs the real program twice on a private display with a window manager, to follow the lives-full
 * notice from minimising to coming back. The first start creates the save database and is stopped,
 * so that PrepareOneLifeShort can edit it while no game has it open. The second start is
 * minimised, its delay is read from the log, and the window's title and state are polled until the
 * notice shows. Activating the window must then restore the plain title. The order matters: the
 * edited rows take effect only at the next start.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Lumbra.Tests.Desktop;

/// <summary>
/// The lives-full notice of the real program in a real, minimised window under a window manager: the game counts
/// nothing while it is minimised, so the desktop's notice service does, and tells through the window's title.
/// </summary>
[Collection(Lumbra.Tests.Journeys.WindowCollection.Name)]
public sealed partial class NoticeWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Ids of the rows that PrepareOneLifeShort overwrites: lives in the integer table, the other
    /// two in the string table.
    /// </summary>
    const int LivesRow = 2, LifeTimerRow = 3, LogoutRow = 4;
    const int OneLifeShort = 4;
    /// <summary>Seconds to the next life at the second start: enough to reach the title, little enough to wait for.</summary>
    const int SecondsToNextLife = 25;
    const string PlainTitle = "Lumbra";
    static readonly string[] NoticeTexts = ["Life was all recovered.", "体力が全回復したよ"];
    static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Extra time allowed beyond the logged delay before the notice counts as missing.
    /// </summary>
    static readonly TimeSpan Slack = TimeSpan.FromSeconds(15);

    /// <summary>
    /// A new folder name for each instance keeps saves and logs of different runs apart.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections can keep database files open, so they are released before the folder
        // is deleted.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Minimised_one_life_short_the_window_names_the_full_lives_in_its_title_when_they_are_due_asks_for_attention_and_coming_back_clears_it()
    {
        using var display = XDisplay.Open(own: true);
        display.StartWindowManager();
        using (var first = WindowTests.Start(display, data))
        {
            Assert.True(display.WaitForWindow(PlainTitle, WindowTimeout) is not null, "No window appeared. " + WindowTests.Output(first));
            Stop(display, first);
        }
        PrepareOneLifeShort();

        using var game = WindowTests.Start(display, data);
        var window = display.WaitForWindow(PlainTitle, WindowTimeout);
        Assert.True(window is not null, "No window appeared the second time. " + WindowTests.Output(game));
        // A visible window does not mean the game has finished starting, so the test waits for
        // this log line before minimising.
        Assert.True(XDisplay.Eventually(WindowTimeout, () => Log().Contains("The game server runs")), "The game did not start its server.\n" + Log());

        XDisplay.Run(display.Name, "xdotool", "windowminimize", window);
        var minimised = Stopwatch.StartNew();
        // Assigned inside the polling lambda, so the match that ended the wait is still at hand
        // for its captured seconds.
        Match scheduled = Match.Empty;
        Assert.True(XDisplay.Eventually(TimeSpan.FromSeconds(10), () => (scheduled = Scheduled().Match(Log())).Success),
            "Minimising did not schedule the lives-full notice.\n" + Log());
        var delay = TimeSpan.FromSeconds(int.Parse(scheduled.Groups[1].Value, CultureInfo.InvariantCulture));
        // The life timer may have run since the start, so the delay can be shorter than 25 seconds
        // but not longer.
        Assert.InRange(delay, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(SecondsToNextLife));
        Assert.Contains("_NET_WM_STATE_HIDDEN", display.State(window));

        Assert.True(XDisplay.Eventually(delay + Slack, () => display.Title(window) != PlainTitle), "The title never told the notice.\n" + Log());
        var told = minimised.Elapsed;
        // A second of tolerance, because the logged delay is in whole seconds and the stopwatch
        // starts only once the minimise command has returned.
        Assert.True(told >= delay - TimeSpan.FromSeconds(1), $"The notice came after {told.TotalSeconds:0.0} s, before its {delay.TotalSeconds} s.");
        output.WriteLine($"Notice due in {delay.TotalSeconds} s, told after {told.TotalSeconds:0.0} s minimised.");
        var title = display.Title(window);
        // The notice follows the plain title after a colon, in either language, as in "Lumbra:
        // Life was all recovered."
        Assert.Contains(NoticeTexts, text => title == PlainTitle + ": " + text);
        Assert.True(XDisplay.Eventually(TimeSpan.FromSeconds(5), () => display.State(window).Contains("_NET_WM_STATE_DEMANDS_ATTENTION")),
            "The window did not ask for attention: " + XDisplay.Run(display.Name, "xprop", "-id", window).Output);

        XDisplay.Run(display.Name, "xdotool", "windowactivate", window);
        Assert.True(XDisplay.Eventually(TimeSpan.FromSeconds(10), () => display.Title(window) == PlainTitle),
            "Coming back left the notice in the title: " + display.Title(window));
        Stop(display, game);
    }

    /// <summary>
    /// The captured group is the delay in whole seconds, so rewording that log message breaks the
    /// test.
    /// </summary>
    [GeneratedRegex(@"Lives-full notice in (\d+) s\.")]
    private static partial Regex Scheduled();

    /// <summary>
    /// Gives an empty string until the log exists, so polling can begin early. The sharing flags
    /// let the file be read while the running game holds it open for writing.
    /// </summary>
    string Log()
    {
        var path = Path.Combine(data, "lumbra.log");
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Asks the game to quit by signal and waits up to 20 seconds, so that the process has ended
    /// before its data is edited or deleted.
    /// </summary>
    static void Stop(XDisplay display, Process game)
    {
        XDisplay.Run(display.Name, "kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(20_000), "The game did not quit on SIGTERM.");
    }

    /// <summary>The saved record one life short, the next life a little way off, and the last visit just now.</summary>
    void PrepareOneLifeShort()
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False");
        c.Open();
        Set(c, "Tbl_Data_Int", LivesRow, OneLifeShort);
        Set(c, "Tbl_Data_Str", LifeTimerRow, SecondsToNextLife.ToString(CultureInfo.InvariantCulture));
        Set(c, "Tbl_Data_Str", LogoutRow, DateTime.Now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    static void Set(SqliteConnection c, string table, int id, object value)
    {
        using var command = c.CreateCommand();
        // Delete and insert together work whether or not the row exists. A table name cannot be a
        // parameter, so it is put into the text and must come from constants, as it does here.
        command.CommandText = $"DELETE FROM {table} WHERE Id = $id; INSERT INTO {table} (Id, Data) VALUES ($id, $value);";
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }
}
