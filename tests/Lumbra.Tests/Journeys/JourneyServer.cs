using Lumbra.Server.Config;
using Lumbra.Server.Hosting;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The real game server a journey plays against: in this process but outside the game's load context, on a free
/// loopback port, with a data folder of its own and the journey's movable clock. One player owns one by default;
/// several players can share one, as friends sharing a server do.
/// </summary>
public sealed class JourneyServer : IDisposable
{
    readonly ServerHost host;

    /// <param name="config">The operator's configuration file to start with; keys it lacks take their defaults.</param>
    public JourneyServer(MovableClock clock, string? config = null)
    {
        PoolThreads.Ensure();
        Clock = clock;
        DataDir = Path.Combine(Path.GetTempPath(), "lumbra-journey-server-" + Guid.NewGuid().ToString("N"));
        if (config is not null)
        {
            Directory.CreateDirectory(DataDir);
            File.WriteAllText(Path.Combine(DataDir, ServerConfig.FileName), config);
        }
        host = ServerHost.Start(DataDir, ServerHost.LoopbackAnyPort, new ClockOf(clock));
    }

    /// <summary>The clock the server reads; players that share the server share it.</summary>
    public MovableClock Clock { get; }

    public string DataDir { get; }

    /// <summary>The base address the game is given, without a trailing slash: the front, when one is set.</summary>
    public string Address => Front ?? Direct;

    /// <summary>The server's own address, without a trailing slash.</summary>
    public string Direct => host.Address.ToString().TrimEnd('/');

    /// <summary>Something that stands between the game and the server (a proxy that misbehaves); games started later speak to it.</summary>
    public string? Front { get; set; }

    public Services Services => host.Services;

    public void Dispose()
    {
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temp clean-up.
        }
    }

    sealed class ClockOf(TimeProvider time) : Clock
    {
        public override DateTimeOffset UtcNow => time.GetUtcNow();
    }
}
