using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The one thread that runs the windows of journeys in this process, one window after another: the windowing
/// framework ties itself to the first thread that opens a window, and its copy is shared by every journey.
/// </summary>
static class WindowThread
{
    static readonly BlockingCollection<Action> Loops = [];
    static readonly Lazy<Thread> Thread = new(() =>
    {
        var thread = new Thread(() =>
        {
            foreach (var loop in Loops.GetConsumingEnumerable()) loop();
        })
        { IsBackground = true, Name = "journey windows" };
        thread.Start();
        return thread;
    });

    /// <summary>Only one journey at a time has a window: the next waits for its turn.</summary>
    public static readonly SemaphoreSlim Turn = new(1, 1);

    /// <summary>A way to run a window's loop on this thread, on the given X display.</summary>
    public static Action<Action> On(string display) => loop =>
    {
        _ = Thread.Value;
        Loops.Add(() =>
        {
            // The windowing and sound libraries read the process's own environment, not .NET's copy. A journey's
            // sounds are checked from the game's sound orders, so its window stays silent.
            if (!OperatingSystem.IsWindows())
            {
                _ = SetEnv("DISPLAY", display, 1);
                _ = SetEnv("ALSOFT_DRIVERS", "null", 1);
            }
            loop();
        });
    };

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
