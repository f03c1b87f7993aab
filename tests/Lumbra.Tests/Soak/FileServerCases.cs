using System.Net;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Tests.Soak;

/// <summary>
/// The server's files damaged: a start must either refuse in one sentence that the program shows (and leave the
/// file as it was), or start with the damaged bytes kept and answer its account without a 500.
/// </summary>
public static class FileServerCases
{
    public static readonly string[] Files = [Database.FileName, ServerConfig.FileName];

    /// <summary>The refusals the program turns into a sentence; anything else ends it with a stack trace.</summary>
    static readonly Type[] Sentences = [typeof(IOException), typeof(UnauthorizedAccessException), typeof(InvalidDataException), typeof(System.Text.Json.JsonException)];

    /// <summary>A server folder with one account in it, stopped so that its database is one whole file; gives the account's device id.</summary>
    public static string MakeGood(string folder)
    {
        var host = ServerHost.Start(folder);
        try
        {
            using var http = new HttpClient { BaseAddress = host.Address };
            return RequestSoakPhase.Open(http, host.Services.Database.Path, "Hana").GetAwaiter().GetResult().Device;
        }
        finally
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        }
    }

    public static string Run(string good, string device, string folder, string file, FileDamage.Kind kind, Random random, List<string> faults)
    {
        FileSave.Copy(good, folder);
        var path = Path.Combine(folder, file);
        var damaged = kind.Damage(File.ReadAllBytes(path), random);
        File.WriteAllBytes(path, damaged);
        var what = $"server {file} {kind.Name}";
        ServerHost host;
        try
        {
            host = ServerHost.Start(folder);
        }
        catch (Exception e)
        {
            var unchanged = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged);
            if (!Sentences.Any(t => t.IsInstanceOfType(e))) faults.Add($"{what}: the start failed with {e.GetType().Name} ({e.Message}), which the program does not catch");
            if (!unchanged) faults.Add($"{what}: the refused file was changed");
            return $"refused: {e.GetType().Name}: {e.Message}";
        }
        try
        {
            var kept = damaged.Length == 0 || Directory.EnumerateFiles(folder).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
            if (!kept) faults.Add($"{what}: the server started and the damaged bytes are gone");
            // Every path once, as the account: a damaged file read at start may still break a request later.
            using var http = new HttpClient { BaseAddress = host.Address };
            var broken = new List<string>();
            foreach (var route in host.Paths)
            {
                using var form = new FormUrlEncodedContent([new("device_id", device)]);
                var status = http.PostAsync(route, form).GetAwaiter().GetResult().StatusCode;
                if (status >= HttpStatusCode.InternalServerError) broken.Add($"{route} {(int)status}");
            }
            if (broken.Count > 0) faults.Add($"{what}: the started server answers {string.Join(", ", broken)}");
            return $"started, {(kept ? "damaged bytes kept" : "damaged bytes lost")}, {host.Paths.Count - broken.Count} of {host.Paths.Count} paths answer without a 500";
        }
        finally
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        }
    }
}
