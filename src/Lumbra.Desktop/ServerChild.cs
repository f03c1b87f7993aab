using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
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
    /// <summary>The loopback port the child listens on, picked by the game.</summary>
    public const string PortOption = "--port";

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

    /// <summary>Starts the child and waits until it listens; null (with a log line) when it could not start.</summary>
    /// <param name="program">The game program to run in server mode, when the caller is not the game itself.</param>
    public static ServerChild? Start(string dataPath, string? program = null) => Launch(dataPath, program).Started.GetAwaiter().GetResult();

    /// <summary>
    /// Starts the child on a loopback port picked here, so that its address is known at once and the game can boot
    /// while the server starts; <see cref="ServerLaunch.Started"/> ends when it listens (null when it could not
    /// start). A child that is never waited for stops when this program ends and its input closes.
    /// </summary>
    public static ServerLaunch Launch(string dataPath, string? program = null)
    {
        var address = new Uri($"http://127.0.0.1:{FreeLoopbackPort()}");
        var start = program is null ? SameProgram() : Program(program);
        start.ArgumentList.Add(ServeOnlyOption);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataPath);
        start.ArgumentList.Add(PortOption);
        start.ArgumentList.Add(address.Port.ToString(CultureInfo.InvariantCulture));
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
            return new ServerLaunch(address, Task.FromResult<ServerChild?>(null));
        }
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (!listening.Task.IsCompleted && e.Data.StartsWith(ServeOnly.ListeningPrefix, StringComparison.Ordinal)
                && Uri.TryCreate(e.Data[ServeOnly.ListeningPrefix.Length..], UriKind.Absolute, out var uri))
                listening.TrySetResult(uri);
            else
                Log.Info("Server: " + e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) Log.Warning("Server: " + e.Data);
        };
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => listening.TrySetCanceled();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ServerLaunch(address, Listened(process, address, listening.Task));
    }

    static async Task<ServerChild?> Listened(Process process, Uri address, Task<Uri> listening)
    {
        try
        {
            var uri = await listening.WaitAsync(StartTimeout).ConfigureAwait(false);
            if (uri.Port != address.Port) Log.Warning($"The game server listens on {uri}, not on {address} as asked.");
            Log.Info($"The game server runs as process {process.Id} on {uri}.");
            return new ServerChild(process, uri);
        }
        catch (Exception e) when (e is TimeoutException or TaskCanceledException)
        {
            Log.Error(process.HasExited
                ? $"The game server ended at start with code {process.ExitCode}."
                : $"The game server did not tell its address within {StartTimeout.TotalSeconds} seconds.");
            Stop(process);
            return null;
        }
    }

    /// <summary>
    /// A port that nothing on this machine listens on now. It is taken below the range the systems hand out for
    /// outgoing connections and for listeners on port 0 (from 32768 on Linux, from 49152 elsewhere): a port from
    /// that range, freed by the probe, can be handed to one of those again before the child binds it, above all
    /// while the game's own first requests are going out. Another program could still take it before the child
    /// does; then the child does not start, as when it fails for any other reason.
    /// </summary>
    static int FreeLoopbackPort()
    {
        for (var attempt = 0; attempt < PortAttempts; attempt++)
        {
            var port = FirstPort + Random.Shared.Next(PortCount);
            if (IsFree(port)) return port;
        }
        return AnyFreePort();
    }

    const int FirstPort = 20000, PortCount = 12000, PortAttempts = 50;

    static bool IsFree(int port)
    {
        var probe = new TcpListener(IPAddress.Loopback, port);
        try
        {
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            probe.Stop();
        }
    }

    static int AnyFreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        try
        {
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        finally
        {
            probe.Stop();
        }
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

/// <summary>A game server child on its way up: where it will listen, and the wait until it does.</summary>
public sealed record ServerLaunch(Uri Address, Task<ServerChild?> Started);
