/*
 * Writes log lines to a file in the data folder. Open sets the old log aside, starts a new one and
 * installs Write as the engine's Log.Sink; Dispose undoes that and closes the file.
 */
using System.Globalization;
using Lumbra.Engine;

namespace Lumbra.Desktop;

/// <summary>The log file in the data folder; the previous run's log is kept beside it.</summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "lumbra.log";
    public const string PreviousFileName = "lumbra.previous.log";

    readonly StreamWriter writer;
    readonly Lock gate = new();

    FileLog(StreamWriter writer) => this.writer = writer;

    public static FileLog Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        // Must come before the writer is created, because append: false would empty the old log.
        if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
        var log = new FileLog(new StreamWriter(path, append: false) { AutoFlush = true });
        Log.Sink = log.Write;
        return log;
    }

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate) writer.WriteLine($"{stamp} {level,-7} {message}");
    }

    public void Dispose()
    {
        // Delegates compare by target and method, so another log's sink stays installed.
        if (Log.Sink == Write) Log.Sink = null;
        lock (gate) writer.Dispose();
    }
}
