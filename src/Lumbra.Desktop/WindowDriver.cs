using Lumbra.Engine;

namespace Lumbra.Desktop;

/// <summary>
/// The game's real window, driven from outside one frame at a time: each step takes in the window's own input and
/// is drawn by the graphics card, and a shot saves the back buffer. For journeys that want true pictures.
/// The window runs its loop on a thread of its own (or one the caller hands in: the windowing framework wants every
/// window of a process on the same thread); every call here waits until the loop stands still again, and work on
/// the game's objects goes through <see cref="Call{T}"/>, so it runs on that thread between frames.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    readonly DrivenLoop loop = new();
    LumbraWindow? window;

    WindowDriver() { }

    /// <param name="start">Makes the engine and starts the game; runs on the window's thread.</param>
    /// <param name="width">The window's size in pixels, which is also the engine's screen.</param>
    /// <param name="runLoop">Runs the window's loop on the thread that owns the windows; a new thread when null.</param>
    /// <param name="boot">Starts the game on the engine while the window opens, as the program does; none when null.</param>
    public static WindowDriver Open(Func<Runtime> start, int width, int height, Action<Action>? runLoop = null, Action<Runtime>? boot = null)
    {
        var driver = new WindowDriver();
        var options = new HostOptions { WindowSize = (width, height) };
        void Loop()
        {
            Exception? error = null;
            try
            {
                var runtime = start();
                using var window = new LumbraWindow(runtime, options, driver.loop, boot is null ? null : LumbraWindow.Boot(() => boot(runtime)));
                driver.window = window;
                window.Run();
            }
            catch (Exception e)
            {
                error = e;
            }
            driver.loop.Closed(error);
        }
        (runLoop ?? (static loop => new Thread(() => loop()) { IsBackground = true, Name = "window" }.Start()))(Loop);
        driver.loop.WaitReady();
        return driver;
    }

    /// <summary>The X window, for sending it input as a player's mouse and keyboard would; 0 when not on X.</summary>
    public long SystemWindow => Call(() => window!.SystemWindow);

    /// <summary>Presses, releases and key presses the window has taken in and not yet handed to a step.</summary>
    public (int Presses, int Releases, int Keys) PendingInput => Call(() => window!.PendingInput);

    /// <summary>What the last frame cost; read it after a step, while the window stands still.</summary>
    public FrameMeter Meter => window!.Meter;

    /// <summary>One engine step with the input the window took in, then a frame drawn and shown.</summary>
    public void Step() => loop.Do(new Order(OrderKind.Step));

    /// <summary>A frame in which the window only takes in its events: no step, nothing drawn.</summary>
    public void Idle() => loop.Do(new Order(OrderKind.Idle));

    /// <summary>Draws the screen as it stands and saves the back buffer as a PNG.</summary>
    public void Shot(string path) => loop.Do(new Order(OrderKind.Shot) { Path = path });

    /// <summary>Runs work on the window's thread between frames.</summary>
    public T Call<T>(Func<T> job) => (T)loop.Do(new Order(OrderKind.Job) { Job = () => job() }).Result!;

    /// <summary>Adds the sound orders of the steps since the last call.</summary>
    public void TakeHeard(List<SoundCommand> into) => Call(() =>
    {
        window!.TakeHeard(into);
        return 0;
    });

    /// <summary>Closes the window the game's way: its quit path runs, then the loop ends.</summary>
    public void Dispose()
    {
        try
        {
            loop.Do(new Order(OrderKind.Quit));
        }
        catch (InvalidOperationException)
        {
            // Already closed.
        }
    }
}
