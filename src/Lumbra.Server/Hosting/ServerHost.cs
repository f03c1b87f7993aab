using Lumbra.Server.Accounts;
using Lumbra.Server.Calendar;
using Lumbra.Server.Config;
using Lumbra.Server.History;
using Lumbra.Server.Players;
using Lumbra.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Lumbra.Server.Hosting;

/// <summary>
/// The running game server: one SQLite file and one configuration file in a data folder, answering on the given
/// addresses. The game starts one inside itself on a free loopback port; the developer command runs one alone.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    /// <summary>A free port on the loopback address.</summary>
    public const string LoopbackAnyPort = "http://127.0.0.1:0";

    /// <summary>Stopping waits this long for requests in flight, so a closing game's last posts land but never hold it up.</summary>
    static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    /// <summary>Requests are small forms; anything larger is refused before it is read.</summary>
    const long MaxBodyBytes = 64 * 1024;

    readonly WebApplication app;
    readonly Database database;

    ServerHost(WebApplication app, Database database, Uri address, Services services, IReadOnlyList<string> paths)
    {
        this.app = app;
        this.database = database;
        Address = address;
        Services = services;
        Paths = paths;
    }

    /// <summary>The first address the server listens on, without a trailing slash.</summary>
    public Uri Address { get; }

    /// <summary>The server's parts, for the features and tests that work with them directly.</summary>
    public Services Services { get; }

    /// <summary>Every path the server answers, as its route table holds them.</summary>
    public IReadOnlyList<string> Paths { get; }

    /// <summary>Starts the server and returns once it listens. <paramref name="urls"/> is a ";"-separated list.</summary>
    /// <param name="stopOnSignals">
    /// False for a server that its owner stops: Ctrl-C and SIGTERM then leave it running, so a game quitting on a
    /// signal still lands its last posts before it stops the server itself.
    /// </param>
    public static ServerHost Start(string dataDir, string urls = LoopbackAnyPort, Clock? clock = null, Action<string>? log = null,
        bool stopOnSignals = true)
    {
        clock ??= Clock.System;
        log ??= _ => { };
        Directory.CreateDirectory(dataDir);
        var config = ServerConfig.Load(dataDir);
        var database = new Database(dataDir);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = dataDir });
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // An https address takes the certificate that the Kestrel settings name (a shared server's players reach
        // it over the network, where the game speaks only https).
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
            k.AddServerHeader = false;
        });
        builder.Services.Configure<Microsoft.Extensions.Hosting.HostOptions>(h => h.ShutdownTimeout = StopGrace);
        if (!stopOnSignals) builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<Microsoft.AspNetCore.Http.Features.FormOptions>(f =>
        {
            f.ValueCountLimit = 256;
            f.ValueLengthLimit = 32 * 1024;
            f.KeyLengthLimit = 64;
            f.MultipartBodyLengthLimit = MaxBodyBytes;
        });
        var app = builder.Build();

        var services = new Services(database, config, clock, log);
        services.Logs.Prune();
        var routes = Endpoints.Build(services);
        app.Run(context => routes.DispatchAsync(context, log));
        app.StartAsync().GetAwaiter().GetResult();

        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        var address = new Uri(addresses.First().Replace("[::]", "127.0.0.1").Replace("0.0.0.0", "127.0.0.1"));
        log($"Lumbra server listening on {string.Join(", ", addresses)}");
        return new ServerHost(app, database, address, services, [.. routes.Paths]);
    }

    /// <summary>Blocks until the process is asked to stop (Ctrl-C or SIGTERM).</summary>
    public void WaitForShutdown() => app.WaitForShutdownAsync().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }
}

/// <summary>A lifetime that listens to no signal: the server stops when its owner disposes it.</summary>
sealed class OwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

/// <summary>What the endpoints share.</summary>
public sealed record Services(Database Database, ServerConfig Config, Clock Clock, Action<string> Log)
{
    public AccountStore Accounts { get; } = new(Database, Clock);
    public LogBook Logs { get; } = new(Database, Config, Clock);
    public ComputerPlayers Players { get; } = new(Config.ComputerPlayers);
    public EventCalendar Calendar { get; } = new(Config, Clock);
    public WeekTally Boards => new(Database, Calendar, Players);
}
