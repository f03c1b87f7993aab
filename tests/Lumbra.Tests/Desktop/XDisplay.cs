using System.Diagnostics;
using SkiaSharp;

namespace Lumbra.Tests.Desktop;

/// <summary>
/// An X display for window tests: the one in DISPLAY when it answers, else a fresh Xvfb on a free display number.
/// Drives it with xdotool and photographs it with ImageMagick's import.
/// </summary>
public sealed class XDisplay : IDisposable
{
    const int FirstFreeCandidate = 90;
    readonly Process? server;
    Process? windowManager;

    XDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public string Name { get; }

    /// <summary>The display in DISPLAY when it answers, else a fresh one; <paramref name="own"/> always starts a fresh one.</summary>
    public static XDisplay Open(bool own = false)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!own && !string.IsNullOrEmpty(existing) && Run(existing, "xdotool", "getdisplaygeometry").Code == 0) return new XDisplay(existing, null);
        for (var n = FirstFreeCandidate; n < FirstFreeCandidate + 50; n++)
        {
            if (!IsFree(n)) continue;
            var xvfb = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            xvfb.ErrorDataReceived += static (_, _) => { };
            xvfb.BeginErrorReadLine();
            xvfb.BeginOutputReadLine();
            var display = new XDisplay($":{n}", xvfb);
            if (Eventually(TimeSpan.FromSeconds(10), () => xvfb.HasExited || Run(display.Name, "xdotool", "getdisplaygeometry").Code == 0)
                && !xvfb.HasExited) return display;
            display.Dispose();
        }
        throw new InvalidOperationException("No X display could be started.");
    }

    /// <summary>
    /// A display number is free when no live server holds its lock. A lock or socket left by a server that was
    /// killed is removed, so crashed runs do not use up the numbers.
    /// </summary>
    static bool IsFree(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        var socket = $"/tmp/.X11-unix/X{n}";
        if (File.Exists(lockFile))
        {
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && IsAlive(pid)) return false;
            TryDelete(lockFile);
        }
        if (File.Exists(socket)) TryDelete(socket);
        return !File.Exists(lockFile) && !File.Exists(socket);
    }

    static bool IsAlive(int pid)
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

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Starts a window manager on this display, so that windows can be minimised and can ask for attention as on
    /// a desktop. Only for a display of its own: it stops with the display.
    /// </summary>
    public void StartWindowManager()
    {
        if (server is null) throw new InvalidOperationException("A window manager is started only on a display of its own.");
        var start = new ProcessStartInfo("openbox", ["--sm-disable"]) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        windowManager = Process.Start(start)!;
        windowManager.ErrorDataReceived += static (_, _) => { };
        windowManager.OutputDataReceived += static (_, _) => { };
        windowManager.BeginErrorReadLine();
        windowManager.BeginOutputReadLine();
        var managed = Eventually(TimeSpan.FromSeconds(10), () =>
            windowManager.HasExited || Run(Name, "xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Output.Contains("window id"));
        if (!managed || windowManager.HasExited) throw new InvalidOperationException("The window manager did not start.");
    }

    /// <summary>The window's title as the window manager reads it.</summary>
    public string Title(string window) => Run(Name, "xdotool", "getwindowname", window).Output.Trim();

    /// <summary>The window's state atoms (hidden, asking for attention ...) as the window manager has set them.</summary>
    public string State(string window) => Run(Name, "xprop", "-id", window, "_NET_WM_STATE").Output.Trim();

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    const int Terminate = 15;

    /// <summary>The id of the visible window with exactly this title, waiting for it to appear.</summary>
    public string? WaitForWindow(string title, TimeSpan timeout)
    {
        string? id = null;
        Eventually(timeout, () =>
        {
            var (code, output) = Run(Name, "xdotool", "search", "--onlyvisible", "--name", $"^{title}$");
            id = code == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() : null;
            return id is not null;
        });
        return id;
    }

    public (int Width, int Height) WindowSize(string window)
    {
        var (_, output) = Run(Name, "xdotool", "getwindowgeometry", "--shell", window);
        int Value(string key) => int.Parse(output.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Clicks at a point given as fractions of the window's width and height.</summary>
    public void Click(string window, double x, double y)
    {
        var (w, h) = WindowSize(window);
        Run(Name, "xdotool", "mousemove", "--window", window, ((int)(w * x)).ToString(), ((int)(h * y)).ToString(), "click", "1");
    }

    public SKBitmap Screenshot(string window)
    {
        var path = Path.Combine(Path.GetTempPath(), $"lumbra-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = Run(Name, "import", "-window", window, path);
            if (code != 0) throw new InvalidOperationException("import failed: " + output);
            return SKBitmap.Decode(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static bool Eventually(TimeSpan timeout, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return condition();
    }

    public static (int Code, string Output) Run(string display, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000)) p.Kill();
        return (p.ExitCode, output.Result + errors.Result);
    }

    public void Dispose()
    {
        if (windowManager is { HasExited: false })
        {
            windowManager.Kill();
            windowManager.WaitForExit(5000);
        }
        windowManager?.Dispose();
        if (server is null || server.HasExited) return;
        // Asked to end rather than killed, so the server removes its own lock and socket.
        if (OperatingSystem.IsLinux()) SendSignal(server.Id, Terminate);
        if (!server.WaitForExit(5000)) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }
}
