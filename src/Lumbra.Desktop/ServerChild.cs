using System.Diagnostics;
using Lumbra.Engine;

namespace Lumbra.Desktop;

/// <summary>
/// The game server the game starts beside itself: this same program in its hidden server mode, as a child process
/// on a free loopback port with its files in the data folder. The child's output goes to the game's log; disposing
/// closes its input, which stops it, and ends it for good if it does not stop in time.
/// </summary>
public sealed class ServerChild : IDisposable
{
    public const string ServeOnlyOption = "--serve-only";

    /// <summary>A first start makes the server's file and its computer players; a slow machine may take a while.</summary>
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    /// <summary>The server lets requests in flight land for two seconds; this leaves it room to close its file.</summary>
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    readonly Process process;

    ServerChild(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    /// <summary>Where the child listens, without a trailing slash.</summary>
    public Uri Address { get; }

    public int ProcessId => process.Id;

    /// <summary>Starts the child and waits until it tells its address; null (with a log line) when it could not start.</summary>
    /// <param name="program">The game program to run in server mode, when the caller is not the game itself.</param>
    public static ServerChild? Start(string dataPath, string? program = null) => Launch(dataPath, program)();

    /// <summary>
    /// Starts the child and hands back the wait for its address, so that the game opens its window while the server
    /// starts. A child whose wait is never called stops when this program ends and its input closes.
    /// </summary>
    public static Func<ServerChild?> Launch(string dataPath, string? program = null)
    {
        var start = program is null ? SameProgram() : Program(program);
        start.ArgumentList.Add(ServeOnlyOption);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataPath);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;

        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The game server could not be started: {e.Message}");
            return static () => null;
        }
        var address = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (!address.Task.IsCompleted && e.Data.StartsWith(ServeOnly.ListeningPrefix, StringComparison.Ordinal)
                && Uri.TryCreate(e.Data[ServeOnly.ListeningPrefix.Length..], UriKind.Absolute, out var uri))
                address.TrySetResult(uri);
            else
                Log.Info("Server: " + e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) Log.Warning("Server: " + e.Data);
        };
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => address.TrySetCanceled();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var launched = Stopwatch.StartNew();

        return () =>
        {
            try
            {
                var left = StartTimeout - launched.Elapsed;
                var uri = address.Task.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero) ? address.Task.Result : throw new TimeoutException();
                Log.Info($"The game server runs as process {process.Id} on {uri}.");
                return new ServerChild(process, uri);
            }
            catch (Exception e) when (e is TimeoutException or AggregateException)
            {
                Log.Error(process.HasExited
                    ? $"The game server ended at start with code {process.ExitCode}."
                    : $"The game server did not tell its address within {StartTimeout.TotalSeconds} seconds.");
                Stop(process);
                return null;
            }
        };
    }

    /// <summary>This program again: the app host when there is one, else the .NET host with this program's file.</summary>
    static ProcessStartInfo SameProgram()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(ServerChild).Assembly.Location);
        return start;
    }

    static ProcessStartInfo Program(string path)
    {
        if (!path.EndsWith(".dll", StringComparison.Ordinal)) return new ProcessStartInfo(path);
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(path);
        return start;
    }

    public void Dispose()
    {
        Stop(process);
        Log.Info("The game server has stopped.");
    }

    static void Stop(Process process)
    {
        try
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(StopTimeout)) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"Stopping the game server: {e.Message}");
        }
        process.Dispose();
    }
}
