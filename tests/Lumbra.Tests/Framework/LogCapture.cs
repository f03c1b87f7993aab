using Lumbra.Engine;

namespace Lumbra.Tests.Framework;

/// <summary>Collects the engine's log lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string>? previous = Log.Sink;
    readonly List<string> lines = [];

    public LogCapture() => Log.Sink = (_, line) => { lock (lines) lines.Add(line); };

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    public int Count(string line) => Lines.Count(l => l == line);

    public void Dispose() => Log.Sink = previous;
}
