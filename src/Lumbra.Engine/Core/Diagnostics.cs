namespace Lumbra.Engine;

/// <summary>The engine's log. The host decides where lines go (a file, the console, a test's output).</summary>
public static class Log
{
    public static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var sink = Sink;
        if (sink is null) return;
        try
        {
            sink(level, message);
        }
        catch (IOException)
        {
            // A full or vanished log file must never stop the game.
        }
    }
}

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Faults that the game forgives but a test does not: a missing sprite, sound or glyph, a handler that threw,
/// a label that overflows, a binding that nobody receives. In play they are logged and the game goes on;
/// with <see cref="Strict"/> on they are also collected for the test to fail on.
/// </summary>
public static class Diagnostics
{
    static readonly List<string> faults = [];

    public static bool Strict { get; set; }

    public static IReadOnlyList<string> Faults
    {
        get
        {
            lock (faults) return faults.ToArray();
        }
    }

    public static void Fault(string message)
    {
        Log.Error(message);
        if (!Strict) return;
        lock (faults) faults.Add(message);
    }

    public static void ClearFaults()
    {
        lock (faults) faults.Clear();
    }
}
