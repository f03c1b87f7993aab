using Lumbra.Engine;

namespace Lumbra.Game.framework;

/// <summary>
/// The framework's notes, warnings and errors. They reach the engine's log only in a debug build, so a release
/// build stays quiet about lookups that find nothing.
/// </summary>
public static class FrameworkLog
{
    public static void Info(string message)
    {
#if DEBUG
        Log.Info(message);
#endif
    }

    public static void Warning(string message)
    {
#if DEBUG
        Log.Warning(message);
#endif
    }

    public static void Error(string message)
    {
#if DEBUG
        Log.Error(message);
#endif
    }
}
