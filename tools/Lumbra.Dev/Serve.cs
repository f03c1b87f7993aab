/*
 * Runs the game server in the foreground until it is told to shut down. Run reads the options,
 * starts the host, prints the commands players join with, then blocks. JoinAddresses works those
 * out from both the requested URLs and the address the started host reports, so it can only be
 * called after the start succeeds.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Lumbra.Server.Hosting;

namespace Lumbra.Dev;

/// <summary>./dev serve: the game server alone, for several players who join with ./play --server.</summary>
static class Serve
{
    public const string Help = "run the game server alone: serve [--urls https://0.0.0.0:5443] [--data-dir DIR] (https takes the " +
        "certificate of Kestrel__Certificates__Default__Path and __KeyPath)";

    const string DefaultUrls = "http://127.0.0.1:5080";

    public static int Run(string[] args)
    {
        var urls = DefaultUrls;
        var dataDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lumbra", "server");
        for (var i = 0; i < args.Length; i++)
        {
            // An option given last without its value fails its guard and falls to the default
            // case, so it is reported as unknown with exit code 2.
            switch (args[i])
            {
                case "--urls" when i + 1 < args.Length: urls = args[++i]; break;
                case "--data-dir" when i + 1 < args.Length: dataDir = args[++i]; break;
                case "--help" or "-h": Console.WriteLine(Help); return 0;
                default: Console.Error.WriteLine($"serve: unknown option {args[i]}\n{Help}"); return 2;
            }
        }
        ServerHost host;
        // Only these failures become a short message and exit code 1; other exceptions leave Run
        // with their stack trace.
        try { host = ServerHost.Start(dataDir, urls, log: Console.WriteLine); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"serve: the server could not start: {e.Message}");
            return 1;
        }
        Console.WriteLine($"Data folder: {dataDir}. Players join with:");
        // Kept as a list because it is gone through twice, and each pass over the iterator would
        // query the network interfaces again.
        var join = JoinAddresses(urls, host.Address).ToList();
        foreach (var address in join) Console.WriteLine($"  ./play --server {address}");
        if (join.Any(a => a.StartsWith("http:", StringComparison.Ordinal) && !new Uri(a).IsLoopback))
            Console.WriteLine($"Over the network the game speaks only https; over http only games on this machine join, with ./play --server {host.Address.ToString().TrimEnd('/')}");
        Console.WriteLine("Ctrl-C stops the server.");
        host.WaitForShutdown();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>
    /// The addresses other machines reach the server by: for a server that listens on every address, each address
    /// of this machine's network interfaces that are up (the loopback one serves this machine only), else the one
    /// it listens on.
    /// </summary>
    static IEnumerable<string> JoinAddresses(string urls, Uri listening)
    {
        // Only the first of several URLs separated by semicolons is considered. Uri cannot parse *
        // or + as a host, so both wildcards are turned into the any-address first.
        var asked = new Uri(urls.Split(';')[0].Replace("*", "0.0.0.0").Replace("+", "0.0.0.0"));
        // The port comes from the running host, while the scheme and host test below use the
        // requested URL.
        var port = listening.Port;
        if (asked.Host is not ("0.0.0.0" or "[::]"))
        {
            yield return listening.ToString().TrimEnd('/');
            yield break;
        }
        var found = false;
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces().Where(n => n.OperationalStatus == OperationalStatus.Up))
            foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(unicast.Address))
                {
                    found = true;
                    yield return $"{asked.Scheme}://{unicast.Address}:{port}";
                }
        // With no IPv4 interface up besides loopback, the host's own address is given, so the list
        // is never empty.
        if (!found) yield return listening.ToString().TrimEnd('/');
    }
}
