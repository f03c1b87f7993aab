/*
 * Times the server's ranking requests against a database holding a chosen number of accounts.
 * Slowest starts a server on a temporary folder, has Fill write the rows through the server's own
 * services, then has Time post each request over HTTP as the device Fill returned. The filling
 * must come first, because the requests need both that device id and the rows. The requests run
 * one after another, so none competes with another for the server.
 */
using System.Diagnostics;
using Dapper;
using Lumbra.Server.Hosting;
using Lumbra.Server.Rankings;

namespace Lumbra.Dev.Bench;

/// <summary>
/// The ranking lists of a server with many accounts: every account has stars on both maps, race coins, today's
/// stars and today's strokes and meals. Gives the slowest of the lists' requests, as the median of a few tries.
/// </summary>
static class RankingBench
{
    /// <summary>
    /// Timed posts for each request, on top of one untimed post before them.
    /// </summary>
    const int Tries = 5;
    const int NormalStars = RankScores.NormalStars, Battle = RankScores.Battle, HardStars = RankScores.HardStars;

    /// <summary>
    /// The fields are a flat list of name, value, name, value, which Time reads two at a time.
    /// </summary>
    static readonly (string path, string[] fields)[] Requests =
    [
        ("/battle/loadUserRank2", ["category_id", $"{NormalStars}"]),
        ("/battle/loadUserRank2", ["category_id", $"{Battle}"]),
        ("/battle/loadUserRank2", ["category_id", $"{HardStars}"]),
        ("/battle/loadNadeEsaRank", ["category_id", $"{RankScores.Strokes}", "date_type", "0"]),
        ("/battle/loadNadeEsaRank", ["category_id", $"{RankScores.Meals}", "date_type", "2"]),
        ("/battle/loadRankingList", ["period", "0"]),
        ("/battle/loadRankingList", ["period", "1"]),
        ("/battle/loadRankingList", ["period", "2"]),
    ];

    /// <summary>Milliseconds of the slowest request, and which it was.</summary>
    public static (double ms, string which) Slowest(int accounts)
    {
        var dir = BenchParts.TempFolder("ranking");
        var host = ServerHost.Start(dir, stopOnSignals: false);
        try
        {
            var device = Fill(host.Services, accounts);
            using var http = new HttpClient { BaseAddress = host.Address };
            // ToList sends the requests here, once; left lazy, the logging loop and MaxBy would
            // each send them all again.
            var times = Requests.Select(r => (ms: Time(http, device, r.path, r.fields), which: $"{r.path} {string.Join(' ', r.fields)}")).ToList();
            foreach (var (ms, which) in times) Console.Error.WriteLine($"bench: {accounts} accounts: {which} {ms:0.0} ms");
            return times.MaxBy(x => x.ms);
        }
        finally
        {
            // The order matters: the host stops using the database, then the pooled connections
            // let go of its file, and only then is the folder deleted.
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    static double Time(HttpClient http, string device, string path, string[] fields)
    {
        var form = new List<KeyValuePair<string, string>> { new("device_id", device) };
        for (var i = 0; i + 1 < fields.Length; i += 2) form.Add(new(fields[i], fields[i + 1]));
        var times = new List<double>();
        for (var i = 0; i <= Tries; i++)
        {
            // The time covers the post and reading the whole body; the check of the answer comes
            // after the watch has stopped.
            var watch = Stopwatch.StartNew();
            using var reply = http.PostAsync(path, new FormUrlEncodedContent(form)).GetAwaiter().GetResult();
            var body = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            watch.Stop();
            // A successful status without a list also counts as a failure, so a quick but empty
            // answer can't pass as a good time.
            if (!reply.IsSuccessStatusCode || !body.Contains("rankList", StringComparison.Ordinal))
                throw new InvalidOperationException($"{path} answered {(int)reply.StatusCode}: {body[..Math.Min(200, body.Length)]}");
            if (i > 0) times.Add(watch.Elapsed.TotalMilliseconds); // the first warms up
        }
        // With five times this is index ceil(0.5 * 5) - 1 = 2 of the sorted values, the middle
        // one.
        return Measure.Percentile(times, 0.5);
    }

    /// <summary>Opens the asking account and writes the others straight into the database; gives the asker's device id.</summary>
    static string Fill(Services s, int accounts)
    {
        var today = RankScores.Day(s.Clock.UtcNow, s.Config.TimeZone);
        var at = Lumbra.Server.Storage.Dates.Store(s.Clock.UtcNow);
        // Seeded with the account count, so runs of the same size draw the same scores.
        var random = new Random(accounts);
        return s.Database.Run((c, t) =>
        {
            c.Execute(Lumbra.Server.Races.BattleScoreEndpoints.Table, transaction: t);
            var (asker, device) = s.Accounts.Open(c, t);
            // The first row takes the asker's own id and the rest start at asker + 2, so no id
            // repeats: an asker of 1 with three accounts gives 1, 3 and 4. ToList fixes the random
            // values, which would otherwise be drawn anew for each insert below.
            var rows = Enumerable.Range(1, accounts).Select(i => new
            {
                id = i == 1 ? asker : asker + i,
                code = $"B{i:D9}",
                name = $"Bench{i}",
                stars = random.Next(1, 2300),
                hard = random.Next(1, 2300),
                coins = random.Next(1, 100_000),
                gain = random.Next(1, 60),
                strokes = random.Next(1, 500),
                meals = random.Next(1, 100),
                at,
                today,
            }).ToList();
            // Accounts.Open has already made the asker's account, so only the others are inserted
            // there; the score tables take every row.
            var others = rows.Skip(1);
            c.Execute("INSERT INTO account (user_id, registered_id, user_name, country_code, created_at, updated_at) VALUES (@id, @code, @name, 'JP', @at, @at)", others, t);
            c.Execute($"INSERT INTO rank_score (user_id, category, score, score2, at) VALUES (@id, {NormalStars}, @stars, 0, @at)", rows, t);
            c.Execute("INSERT INTO account_field (user_id, name, value) VALUES (@id, 'hard_stage_star', @hard)", rows, t);
            c.Execute($"INSERT INTO rank_day (user_id, category, day, gain) VALUES (@id, {NormalStars}, @today, @gain)", rows, t);
            c.Execute("INSERT INTO care_day (user_id, day, strokes, meals) VALUES (@id, @today, @strokes, @meals)", rows, t);
            c.Execute($"INSERT INTO battle_score (user_id, category_id, day, score, score2, races) VALUES (@id, {Battle}, @today, @coins, 0, 1)", rows, t);
            RankTotals.Rebuild(c, t); // the rows above went past the posts that keep the running totals
            return device;
        });
    }
}
