using Lumbra.Engine;

namespace Lumbra.Game.framework;

/// <summary>
/// The framework's notes, warnings and errors. They reach the engine's log only in a debug build (or when
/// <see cref="Enabled"/> is switched on, as tests do), so a release build stays quiet about lookups that find nothing.
/// </summary>
public static class FrameworkLog
{
#if DEBUG
    public static bool Enabled { get; set; } = true;
#else
    public static bool Enabled { get; set; }
#endif

    public static void Info(string message)
    {
        if (Enabled) Log.Info(message);
    }

    public static void Warning(string message)
    {
        if (Enabled) Log.Warning(message);
    }

    public static void Error(string message)
    {
        if (Enabled) Log.Error(message);
    }
}
