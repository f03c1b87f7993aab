using System.Diagnostics;
using Lumbra.Tests.Desktop;

namespace Lumbra.Dev.Bench;

/// <summary>
/// The real program on the bench's display: the CPU it takes on the title screen, then minimised by the window
/// manager. Without one the window is unmapped, which the windowing library also reports as minimised.
/// </summary>
static class MinimisedCpu
{
    static readonly TimeSpan Open = TimeSpan.FromSeconds(60);
    const double TicksPerSecond = 100; // the kernel's clock ticks in /proc

    public static (double running, double minimised) Measure(XDisplay display, string program, bool quick, bool managed)
    {
        var data = BenchParts.TempFolder("cpu");
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, "--data-dir", data])
            : new ProcessStartInfo(program, ["--data-dir", data]);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(start)!;
        game.OutputDataReceived += static (_, _) => { };
        game.ErrorDataReceived += static (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = display.WaitForWindow("Lumbra", Open) ?? throw new InvalidOperationException("The game's window never showed.");
            var span = TimeSpan.FromSeconds(quick ? 2 : 5);
            Thread.Sleep(span);
            var running = Share(game.Id, span);
            XDisplay.Run(display.Name, "xdotool", managed ? "windowminimize" : "windowunmap", window);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            if (managed && !display.State(window).Contains("_NET_WM_STATE_HIDDEN", StringComparison.Ordinal))
                throw new InvalidOperationException("The window manager did not minimise the game: " + display.State(window));
            var minimised = Share(game.Id, span);
            XDisplay.Run(display.Name, "xdotool", managed ? "windowactivate" : "windowmap", window);
            return (running, minimised);
        }
        finally
        {
            XDisplay.Run(display.Name, "kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!game.WaitForExit(20_000)) game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>CPU seconds the process used over a stretch of wall time, as a share of that time.</summary>
    static double Share(int pid, TimeSpan span)
    {
        var before = CpuTicks(pid);
        var watch = Stopwatch.StartNew();
        Thread.Sleep(span);
        return (CpuTicks(pid) - before) / TicksPerSecond / watch.Elapsed.TotalSeconds;
    }

    /// <summary>User and system clock ticks of every thread of the process.</summary>
    static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
    }
}
