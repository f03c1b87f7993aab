using Lumbra.Engine;
using Lumbra.Game.framework;

namespace Lumbra.Tests.Framework;

/// <summary>Collects the engine's log lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string>? previous = Log.Sink;
    readonly List<string> lines = [];
    readonly bool frameworkWasLogging = FrameworkLog.Enabled;

    /// <summary>Also lets the framework's own lines through, which a release build otherwise keeps quiet.</summary>
    public LogCapture()
    {
        FrameworkLog.Enabled = true;
        Log.Sink = (_, line) => { lock (lines) lines.Add(line); };
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    public int Count(string line) => Lines.Count(l => l == line);

    public void Dispose()
    {
        Log.Sink = previous;
        FrameworkLog.Enabled = frameworkWasLogging;
    }
}
