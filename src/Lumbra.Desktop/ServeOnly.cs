using System.Runtime.InteropServices;
using Lumbra.Server.Hosting;

namespace Lumbra.Desktop;

/// <summary>
/// The program's hidden server mode, which the game starts as its child: the game server on a free loopback port
/// with its files in the data folder. The first line on standard output tells the address; every later line is
/// the server's log. It stops when its standard input ends: the game closes it on quit, and the system closes it
/// when the game dies, so the server never outlives its game.
/// </summary>
public static class ServeOnly
{
    /// <summary>The first line the child writes, followed by its address.</summary>
    public const string ListeningPrefix = "listening ";

    /// <param name="port">The loopback port to listen on, as the game picked it; 0 for any free one.</param>
    public static int Run(string dataPath, int port = 0)
    {
        ServerHost host;
        try
        {
            host = ServerHost.Start(dataPath, $"http://127.0.0.1:{port}", log: Say, stopOnSignals: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"The game server could not start: {e.Message}");
            return (int)Refusal.ServerFailed;
        }
        Say(ListeningPrefix + host.Address.ToString().TrimEnd('/'));
        // Ctrl-C in a terminal reaches the game and this child alike; the game decides when the server stops.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => c.Cancel = true);
        using var stop = new ManualResetEventSlim();
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            stop.Set();
        });
        var parentGone = new Thread(() => WaitForParentToLeave(stop)) { IsBackground = true, Name = "parent watch" };
        parentGone.Start();
        stop.Wait();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>Standard input ends when the game closes it or the game is gone.</summary>
    static void WaitForParentToLeave(ManualResetEventSlim stop)
    {
        try
        {
            while (Console.In.ReadLine() is not null) { }
        }
        catch (IOException)
        {
            // A broken pipe is a parent gone too.
        }
        stop.Set();
    }

    static void Say(string line)
    {
        try
        {
            Console.Out.WriteLine(line);
            Console.Out.Flush();
        }
        catch (IOException)
        {
            // Nobody reads any more: the parent is gone and the watch ends this process.
        }
    }
}
