/*
 * Runs the built program on an X display and judges it from outside, by its picture, exit code,
 * error output and log. One long test takes a single game through its whole life, and each stage
 * needs the one before: a drawn window, a refused second start, a click, a quiet spell, then
 * SIGTERM. The log is read only after the game has exited. The static helpers start the program,
 * find its build and compare screenshots.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Lumbra.Tests.Desktop;

/// <summary>The real program in a real window: opened, photographed, clicked and closed as a player would.</summary>
[Collection(Lumbra.Tests.Journeys.WindowCollection.Name)]
public sealed partial class WindowTests : IDisposable
{
    /// <summary>Where the test clicks, as fractions of the window; LUMBRA_TEST_CLICK="x,y" overrides it.</summary>
    static readonly (double X, double Y) ClickTarget = (0.86, 0.94); // the title's exit button: its quit window then stays still
    /// <summary>Whether a click there changes the picture; true once the title screen has a button at the target.</summary>
    static readonly bool ClickChangesPicture = true;
    static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(60);
    static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(20);
    /// <summary>
    /// The quiet spell must last long enough for the game to measure its loop on a still screen, or
    /// the log line sought at the end is missing.
    /// </summary>
    static readonly TimeSpan StillTime = TimeSpan.FromSeconds(8);
    const int AlreadyRunningExitCode = 6;

    /// <summary>
    /// Both game processes in the test are given this folder, which is what makes the second one
    /// refuse to run.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void The_game_opens_its_window_answers_a_click_and_saves_and_quits_on_SIGTERM()
    {
        using var display = XDisplay.Open();
        using var game = Start(display, data);
        var window = display.WaitForWindow("Lumbra", WindowTimeout);
        Assert.True(window is not null, "No window titled Lumbra appeared. " + Output(game));

        // Kept until after the click as the picture to compare with. Waiting for it also means
        // that the first game is well under way before the second is started.
        using var before = WaitForPicture(display, window);
        Assert.True(DrawnShare(before) > 0.5, "The window shows no picture of the game.");

        var second = Start(display, data);
        Assert.True(second.WaitForExit(30_000));
        Assert.Equal(AlreadyRunningExitCode, second.ExitCode);
        // The refusal must be one plain line for the player, not a stack trace.
        Assert.Single(second.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var (x, y) = Target();
        display.Click(window, x, y);
        if (ClickChangesPicture)
            Assert.True(XDisplay.Eventually(TimeSpan.FromSeconds(5), () =>
            {
                // The picture may take several frames to change, so a new screenshot is taken on
                // each try.
                using var after = display.Screenshot(window);
                return ChangedShare(before, after) > 0.005;
            }), "The click did not change the picture.");
        // Left still for a while, so that the loop's allocations on a still screen can be read from the log.
        Thread.Sleep(StillTime);
        Assert.False(game.HasExited, "The game ended after the click. " + Output(game));

        // Run waits for the kill command itself, not for the game, so the game's exit is awaited
        // separately.
        XDisplay.Run(display.Name, "kill", "-TERM", game.Id.ToString());
        Assert.True(game.WaitForExit((int)QuitTimeout.TotalMilliseconds), "The game did not quit on SIGTERM.");
        Assert.Equal(0, game.ExitCode);

        var log = File.ReadAllText(Path.Combine(data, "lumbra.log"));
        Assert.Contains("SIGTERM received", log);
        var server = ServerChild().Match(log);
        Assert.True(server.Success, "The game did not start its server.\n" + log);
        Assert.Contains("The game server has stopped.", log);
        // The game's own exit does not prove that its child has ended, so the process id from the
        // log is checked for up to five seconds.
        Assert.True(XDisplay.Eventually(TimeSpan.FromSeconds(5), () => !Running(int.Parse(server.Groups[1].Value))),
            "The game's server outlived the game.");
        var loop = LoopAllocations().Match(log);
        Assert.True(loop.Success, "The log does not say what the loop allocated.\n" + log);
        // Fewer bytes than steps means less than one byte a step on average. Over 480 steps, 400
        // bytes in total would pass, while a single 24-byte object per step would make 11520 and
        // fail.
        Assert.True(long.Parse(loop.Groups[1].Value) < long.Parse(loop.Groups[2].Value),
            "A still screen allocates every frame: " + loop.Value);
    }

    /// <summary>
    /// Group 1 is the server's process id. The pattern is tied to the wording of the game's log
    /// line, so the two must change together.
    /// </summary>
    [GeneratedRegex(@"The game server runs as process (\d+) on http://127\.0\.0\.1:\d+")]
    private static partial Regex ServerChild();

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, which here simply means
    /// that it has ended.
    /// </summary>
    static bool Running(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Group 1 is the bytes, group 2 the steps; the test compares them in that order.
    /// </summary>
    [GeneratedRegex(@"Still loop allocated (\d+) bytes in (\d+) steps")]
    private static partial Regex LoopAllocations();

    static (double, double) Target()
    {
        var given = Environment.GetEnvironmentVariable("LUMBRA_TEST_CLICK")?.Split(',');
        // "0.5,0.25" gives the point (0.5, 0.25). An unset variable, or one without exactly two
        // parts, falls back to ClickTarget; two parts that are not numbers throw. The invariant
        // culture keeps the dot as decimal sign on every machine.
        return given is [var x, var y] ? (double.Parse(x, System.Globalization.CultureInfo.InvariantCulture), double.Parse(y, System.Globalization.CultureInfo.InvariantCulture)) : ClickTarget;
    }

    /// <summary>
    /// Returns the last screenshot even when the time runs out with the window still black, so the
    /// caller must check DrawnShare itself. Earlier shots are disposed here; the returned one is
    /// the caller's to dispose.
    /// </summary>
    static SKBitmap WaitForPicture(XDisplay display, string window)
    {
        SKBitmap? shot = null;
        XDisplay.Eventually(TimeSpan.FromSeconds(10), () =>
        {
            shot?.Dispose();
            shot = display.Screenshot(window);
            return DrawnShare(shot) > 0.5;
        });
        // Eventually calls its condition at least once, so a screenshot has been taken by now.
        return shot!;
    }

    /// <summary>The share of pixels that are not black: black is what an undrawn window shows.</summary>
    static double DrawnShare(SKBitmap shot)
    {
        var drawn = 0;
        // Every fourth pixel in each direction is enough for a rough share and saves slow GetPixel
        // calls.
        for (var y = 0; y < shot.Height; y += 4)
            for (var x = 0; x < shot.Width; x += 4)
            {
                var c = shot.GetPixel(x, y);
                if (c.Red + c.Green + c.Blue > 24) drawn++;
            }
        // Divides by the number of sampled points, rounded up: a width of 10 is sampled at 0, 4
        // and 8, and (10 + 3) / 4 is 3.
        return drawn / (double)((shot.Height + 3) / 4 * ((shot.Width + 3) / 4));
    }

    static double ChangedShare(SKBitmap a, SKBitmap b)
    {
        // Pictures of different sizes cannot be compared point by point, so they count as wholly
        // changed.
        if (a.Width != b.Width || a.Height != b.Height) return 1;
        var changed = 0;
        for (var y = 0; y < a.Height; y += 2)
            for (var x = 0; x < a.Width; x += 2)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) changed++;
        // Same rounding up for a stride of two. At 480 by 800 there are 240 * 400 = 96000 samples,
        // so the test's 0.005 asks for more than 480 changed ones.
        return changed / (double)((a.Height + 1) / 2 * ((a.Width + 1) / 2));
    }

    internal static Process Start(XDisplay display, string dataDir)
    {
        var program = ProgramPath();
        // A .dll cannot be started by itself, so it is handed to the dotnet host; anything else is
        // run directly.
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, "--data-dir", dataDir])
            : new ProcessStartInfo(program, ["--data-dir", dataDir]);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.Environment["DISPLAY"] = display.Name;
        return Process.Start(start)!;
    }

    internal static string Output(Process p)
    {
        // Reading to the end would block while the game still holds the stream open, so a running
        // game yields no text.
        if (!p.HasExited) return "";
        return $"Exit code {p.ExitCode}: {p.StandardError.ReadToEnd()}";
    }

    /// <summary>The program as built beside these tests, in the same configuration; LUMBRA_PROGRAM overrides it.</summary>
    internal static string ProgramPath()
    {
        if (Environment.GetEnvironmentVariable("LUMBRA_PROGRAM") is { Length: > 0 } given) return given;
        var here = AppContext.BaseDirectory;
        // The tests' own output path tells which configuration they were built in, so a Release
        // run does not pick up a Debug program.
        var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Lumbra.slnx"))) root = root.Parent;
        // The climb ends in null when no parent folder holds the solution file, as when the tests
        // were copied elsewhere; LUMBRA_PROGRAM is then needed.
        Assert.NotNull(root);
        var folder = Path.Combine(root.FullName, "src", "Lumbra.Desktop", "bin", configuration, "net10.0");
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? "Lumbra.exe" : "Lumbra");
        // Without a native launcher the .dll is returned, which Start knows how to run.
        return File.Exists(host) ? host : Path.Combine(folder, "Lumbra.dll");
    }
}
