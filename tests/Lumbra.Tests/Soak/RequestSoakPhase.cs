/*
 * Starts a real server on a temporary data folder, opens three accounts over HTTP, and pictures
 * the bystanders' rows before and after a run of fuzzed requests. Run blocks on RunAsync, whose
 * workers draw requests from one RequestFuzz and feed its refusals back to it, sharing the
 * counters and failure table under one lock. The first picture must come after all set-up posts
 * and the second after every worker has ended, or the test's own traffic would show up as changes.
 * Failures and row differences come back as fault lines, while a failed set-up throws.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Lumbra.Server.Hosting;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Malformed requests over every endpoint of a real server, sent by one account while two others stand by. No
/// request may answer 500 or break off, and nothing the database holds about the bystanders may change.
/// </summary>
public sealed class RequestSoakPhase : ISoakPhase
{
    public const int FullCount = 100_000;
    const int InFlight = 8;
    /// <summary>
    /// Covers the set-up posts as well as the fuzzed requests, since both go through the one
    /// client.
    /// </summary>
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    /// <summary>How many requests a run sends at most; the budget may end it sooner.</summary>
    public int Count { get; init; } = FullCount;

    public string Name => "requests";
    public int Order => 50;

    /// <summary>
    /// GetResult rethrows the original exception, not an AggregateException, so a failed set-up
    /// shows its own message.
    /// </summary>
    public IReadOnlyList<string> Run(SoakOptions options) => RunAsync(options).GetAwaiter().GetResult();

    async Task<IReadOnlyList<string>> RunAsync(SoakOptions options)
    {
        var faults = new List<string>();
        // One line per kind of failure at a path, with its first example and how often it came.
        var failures = new SortedDictionary<string, (string Example, int Times)>(StringComparer.Ordinal);
        // Callers hold the gate, because the dictionary can't take writes from several workers at
        // once. The path is the spelling the fuzz sent, so "/a" and "/a/" are counted apart.
        void Failed(string kind, string path, string example)
        {
            var key = kind + " at " + path;
            failures[key] = failures.TryGetValue(key, out var seen) ? (seen.Example, seen.Times + 1) : (example, 1);
        }
        var dataDir = Path.Combine(Path.GetTempPath(), "lumbra-soak-requests-" + Guid.NewGuid().ToString("N"));
        var host = ServerHost.Start(dataDir);
        using var http = new HttpClient { BaseAddress = host.Address, Timeout = RequestTimeout };
        try
        {
            var db = host.Services.Database.Path;
            var attacker = await Open(http, db, "Mallory");
            var bystanders = new[] { await Open(http, db, "Hana"), await Open(http, db, "Ken") };
            foreach (var b in bystanders) await Busy(http, b);
            // Four keys for each bystander, eight in all. Snapshot compares columns as text, so
            // the number is formatted without regard to culture, and the device ids go in as
            // hashes to match hashed columns.
            string[] bystanderKeys = [.. bystanders.SelectMany(b => new[]
            {
                b.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture), b.Invitation,
                Lumbra.Server.Storage.Secrets.Hash(b.Device), Lumbra.Server.Storage.Secrets.Hash(b.WebDevice),
            })];
            var before = RequestBystanders.Snapshot(host.Services.Database.Path, bystanderKeys);

            // Reads the server's source folder, so the run needs the checkout and not only the
            // built binaries.
            var fieldNames = RequestFuzz.FieldNamesOf(Path.Combine(RepositoryRoot(), "src", "Lumbra.Server"));
            // What the fuzz may say of the bystanders: number, invitation and name. Their device
            // ids stay out, so no request is handed their credentials on purpose.
            var others = bystanders.SelectMany(b => new[] { b.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture), b.Invitation, b.Name }).ToList();
            // The seed fixes the random source, but Learn also shapes later requests, and the
            // order of answers varies between runs.
            var fuzz = new RequestFuzz(new Random(options.Seed), host.Address, host.Paths, fieldNames,
                new RequestFuzz.Ids(attacker.Device, attacker.WebDevice, others));
            options.Log($"{host.Paths.Count} paths, {fieldNames.Count} field names, up to {Count} requests");

            var statuses = new SortedDictionary<int, int>();
            var sent = 0;
            var clock = Stopwatch.StartNew();
            // Guards the sent count, the fuzz with its Random and learned fields, the failures and
            // the statuses. Bodies are read before it is taken, as a lock can't span an await.
            var gate = new Lock();
            async Task Worker()
            {
                while (true)
                {
                    RequestFuzz.Made made;
                    lock (gate)
                    {
                        // Checked and counted in one lock, so the workers together never pass
                        // Count. Requests already under way when the budget ends still finish.
                        if (sent >= Count || clock.Elapsed > options.Budget) return;
                        sent++;
                        made = fuzz.Next();
                    }
                    int status;
                    try
                    {
                        using var response = await http.SendAsync(made.Message);
                        status = (int)response.StatusCode;
                        if (status == 400)
                        {
                            var refusal = await response.Content.ReadAsStringAsync();
                            lock (gate) fuzz.Learn(made.Path, refusal);
                        }
                        if (status >= 500)
                        {
                            var body = await response.Content.ReadAsStringAsync();
                            // Min keeps the slice in range: a body of 40 characters is quoted
                            // whole, a longer one is cut at 200.
                            lock (gate) Failed(status.ToString(System.Globalization.CultureInfo.InvariantCulture), made.Path, $"{made.Told}: {body[..Math.Min(body.Length, 200)]}");
                        }
                    }
                    catch (HttpRequestException e)
                    {
                        // Stands for no HTTP answer, so broken-off requests show in the status
                        // tally as 0.
                        status = 0;
                        lock (gate) Failed("a broken-off answer", made.Path, $"{made.Told}: {e.Message}");
                    }
                    finally
                    {
                        made.Message.Dispose();
                    }
                    lock (gate) statuses[status] = statuses.GetValueOrDefault(status) + 1;
                }
            }
            // Once all workers have ended, the code below reads the shared state without the lock.
            await Task.WhenAll(Enumerable.Range(0, InFlight).Select(_ => Task.Run(Worker)));

            faults.AddRange(failures.Select(f => $"{f.Key}, {f.Value.Times} times; the first: {f.Value.Example}"));
            var after = RequestBystanders.Snapshot(host.Services.Database.Path, bystanderKeys);
            // A changed row gives two differences, its old text as gone and its new text as new,
            // with all the gone ones first. With 25 changed rows, the 20 lines kept are all gone
            // ones.
            faults.AddRange(RequestBystanders.Differences(before, after).Take(20).Select(d => "a bystander's row changed: " + d));
            // Equal counts alone prove nothing, since a changed row leaves the count as it was;
            // hence the search for fault lines by prefix, which must match the wording above.
            options.Log($"{sent} requests in {clock.Elapsed.TotalSeconds:0.0} s ({sent / Math.Max(clock.Elapsed.TotalSeconds, 0.001):0}/s); " +
                $"statuses {string.Join(", ", statuses.Select(s => $"{s.Key}: {s.Value}"))}; {before.Count} bystander rows unchanged: {before.Count == after.Count && !faults.Any(f => f.StartsWith("a bystander", StringComparison.Ordinal))}");
            if (sent < Count) options.Log($"the budget ended the run after {sent} of {Count} requests");
        }
        finally
        {
            // The server stops and pooled connections close before the delete, because open files
            // can block it. A folder that still won't go is left behind without failing the run.
            await host.DisposeAsync();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
        return faults;
    }

    internal sealed record Account(string Name, string Device, string WebDevice, long UserId, string Invitation);

    /// <summary>An account opened as the game opens one: an empty restore, then the first status upload.</summary>
    internal static async Task<Account> Open(HttpClient http, string database, string name)
    {
        await Post(http, "/user/loadUserStatusQorvel12d", ("device_id", ""));
        // The empty device id makes this the first upload; the server's answer supplies the id
        // that the second upload sends, and that second answer supplies the invitation.
        var first = await Post(http, "/user/updateUserStatus", Status("", name));
        var device = first.GetProperty("deviceId").GetString()!;
        var again = await Post(http, "/user/updateUserStatus", Status(device, name));
        var invitation = again.GetProperty("resistered_id").GetString()!;
        // Derived from the name, "Hana" giving "web-hana", so accounts in one database need
        // different names.
        var web = "web-" + name.ToLowerInvariant();
        await Post(http, "/user/register", ("deviceId", web), ("countryCode", "JP"), ("userName", name));
        var userId = RequestBystanders.UserIdOf(database, invitation);
        return new Account(name, device, web, userId, invitation);
    }

    /// <summary>What a player leaves in the database over a little play: a profile, scores, logs.</summary>
    static async Task Busy(HttpClient http, Account a)
    {
        await Post(http, "/user/UpdateUserProfile2", ("device_id", a.Device), ("profile", "1_2"), ("battle_count", "3"), ("set_avatar_id", "2"));
        await Post(http, "/user/UpdateHardStar", ("device_id", a.Device), ("star", "5"), ("star_data", "32"), ("star_data2", "1"));
        await Post(http, "/history/insertUserLogin", ("device_id", a.Device), ("total_playtime", "60"), ("app_ver", "2"));
        await Post(http, "/group/UpdateUserData", ("device_id", a.Device), ("current_stage", "4"), ("current_hard_stage", "1"));
        await Post(http, "/user/updateInt03", ("deviceId", a.WebDevice), ("int03", "4"));
    }

    static (string, string)[] Status(string device, string name) =>
    [
        ("app_ver", "176"), ("device_id", device), ("user_name", name), ("country_code", "JP"), ("user_state01", "4"), ("user_state02", "3599"),
        ("user_state04", "9"), ("user_state10", "10"), ("user_state11", "500"), ("user_achieve", "3312"), ("user_items", "3_0_0_0_10"), ("model", "desktop"),
    ];

    static async Task<JsonElement> Post(HttpClient http, string path, params (string name, string value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.name, f.value)));
        using var response = await http.PostAsync(path, content);
        var body = await response.Content.ReadAsStringAsync();
        // Set-up must succeed: any status but 200 ends the run with an exception instead of a
        // fault line.
        if (response.StatusCode != HttpStatusCode.OK) throw new InvalidOperationException($"{path} answered {(int)response.StatusCode}: {body}");
        // The clone doesn't depend on its JsonDocument, so callers may keep it.
        return JsonDocument.Parse(body).RootElement.Clone();
    }

    /// <summary>The folder that holds the solution, found upwards from the build.</summary>
    public static string RepositoryRoot()
    {
        // Parent is null at the root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lumbra.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Lumbra.slnx above " + AppContext.BaseDirectory);
    }
}
