using Lumbra.Server.Hosting;

namespace Lumbra.Dev;

/// <summary>./dev serve: the game server alone, for several players who join with ./play --server.</summary>
static class Serve
{
    public const string Help = "run the game server alone: serve [--urls http://0.0.0.0:5080] [--data-dir DIR]";

    const string DefaultUrls = "http://127.0.0.1:5080";

    public static int Run(string[] args)
    {
        var urls = DefaultUrls;
        var dataDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lumbra", "server");
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--urls" when i + 1 < args.Length: urls = args[++i]; break;
                case "--data-dir" when i + 1 < args.Length: dataDir = args[++i]; break;
                case "--help" or "-h": Console.WriteLine(Help); return 0;
                default: Console.Error.WriteLine($"serve: unknown option {args[i]}\n{Help}"); return 2;
            }
        }
        ServerHost host;
        try { host = ServerHost.Start(dataDir, urls, log: Console.WriteLine); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"serve: the server could not start: {e.Message}");
            return 1;
        }
        Console.WriteLine($"Data folder: {dataDir}. Players join with: ./play --server {host.Address.ToString().TrimEnd('/')}");
        Console.WriteLine("Ctrl-C stops the server.");
        host.WaitForShutdown();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }
}
