using System.Runtime.InteropServices;
using Lumbra.Engine;
using Lumbra.Game;

namespace Lumbra.Desktop;

/// <summary>
/// The program: reads the command line, makes sure a display, the font and a data folder of its own are there,
/// then runs the game in its window until the player closes it, a quit signal arrives or the game quits itself.
/// </summary>
public static class Program
{
    const string ContentFolder = "Content";
    /// <summary>How long the loop may take to finish the quit path after a signal before the program gives up.</summary>
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(10);
    const int QuitTimedOut = 1;

    public static int Main(string[] args) => HostOptions.Command(Run).Parse(args).Invoke();

    static int Refuse(Refusal why, string sentence)
    {
        Console.Error.WriteLine(sentence);
        return (int)why;
    }

    static int Run(HostOptions options)
    {
        if (options.ServeOnly) return ServeOnly.Run(Path.GetFullPath(options.DataDir ?? DataFolder.Standard()), options.ServePort);
        if (StartupChecks.DisplayProblem() is { } noDisplay) return Refuse(Refusal.NoDisplay, noDisplay);
        if (StartupChecks.FontProblem() is { } noFont) return Refuse(Refusal.NoFont, noFont);
        var dataPath = Path.GetFullPath(options.DataDir ?? DataFolder.Standard());
        if (DataFolder.Prepare(dataPath) is { } reason)
            return Refuse(Refusal.DataFolderUnwritable, $"Lumbra cannot write to its data folder {dataPath}: {reason}");
        using var claim = DataFolder.Claim(dataPath);
        if (claim is null)
            return Refuse(Refusal.AlreadyRunning, $"Another Lumbra is already running with the data folder {dataPath}.");
        using var log = FileLog.Open(dataPath);
        Log.Info($"Lumbra starts; data in {dataPath}.");
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled: {e.ExceptionObject}");
        // The server starts while the window opens and the game boots; the game's requests wait until it listens.
        var server = options.Server is null ? ServerChild.Launch(dataPath) : null;
        var settings = new GameSettings
        {
            ServerAddress = (options.Server ?? server?.Address)?.ToString().TrimEnd('/'),
            ServerStarted = server?.Started,
            Country = options.Country,
        };

        var runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, ContentFolder),
            DataPath = dataPath,
            OpenUrl = Browser.Open,
        });
        var booting = LumbraWindow.Boot(() => GameBoot.Start(runtime, settings));
        LumbraWindow window;
        try
        {
            window = new LumbraWindow(runtime, options, booting: booting);
            // The game reaches these services from its first frame on, never while it boots.
            services.device.DesktopDevice.Register(window);
        }
        catch (Exception e)
        {
            Log.Error($"No window: {e}");
            return Refuse(Refusal.NoWindow, $"Lumbra could not open its window: {e.Message}");
        }
        try
        {
            using (window)
            {
                using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Signal(c, window));
                using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Signal(c, window));
                using var hangup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => Signal(c, window));
                window.Run();
            }
        }
        catch (Exception e)
        {
            // The command line's own handler reports it on the error stream only; the log is what a player sends us.
            Log.Error($"Stopped by a fault: {e}");
            throw;
        }
        finally
        {
            // Stopped after the window, so the game's last posts reach it before it stops.
            server?.Started.GetAwaiter().GetResult()?.Dispose();
        }
        return 0;
    }

    /// <summary>A quit signal takes the game's own quit path; if the loop is stuck the program ends anyway.</summary>
    static void Signal(PosixSignalContext context, LumbraWindow window)
    {
        context.Cancel = true;
        Log.Info($"{context.Signal} received; quitting.");
        window.RequestQuit();
        _ = Task.Delay(QuitGrace).ContinueWith(_ =>
        {
            Log.Error("The quit path did not finish in time.");
            Environment.Exit(QuitTimedOut);
        }, TaskScheduler.Default);
    }
}
