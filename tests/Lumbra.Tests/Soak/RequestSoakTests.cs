/*
 * Runs the malformed-request phase briefly and expects no faults, then has one player post a stage
 * result to a live server to show that the bystander snapshots really register a change.
 */
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Tests.Soak;

/// <summary>A short run of the malformed requests, on a fresh seed each time.</summary>
[Collection(Journeys.JourneyCollection.Harden)]
public sealed class RequestSoakTests
{
    [Fact]
    public void Five_thousand_malformed_requests_answer_no_500_and_change_no_bystanders_rows()
    {
        // Masking the sign bit keeps the seed non-negative once the tick count has wrapped: -1
        // becomes 2147483647.
        var seed = Environment.TickCount & 0x7fffffff;
        var lines = new List<string>();
        var faults = new RequestSoakPhase { Count = 5_000 }.Run(new SoakOptions(seed, TimeSpan.FromSeconds(60), lines.Add));
        Assert.True(faults.Count == 0, $"seed {seed} (./dev soak --seed {seed} --phase requests):\n{string.Join("\n", faults.Concat(lines))}");
    }

    [Fact]
    public async Task The_bystanders_picture_changes_when_one_of_them_plays()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-bystander-" + Guid.NewGuid().ToString("N"));
        var host = ServerHost.Start(folder);
        try
        {
            using var http = new HttpClient { BaseAddress = host.Address };
            var hana = await RequestSoakPhase.Open(http, host.Services.Database.Path, "Hana");
            string[] keys = [hana.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture), Secrets.Hash(hana.Device)];
            var before = RequestBystanders.Snapshot(host.Services.Database.Path, keys);
            // With keys that matched no rows, the comparison below would say nothing about this
            // player's data.
            Assert.NotEmpty(before);

            using var star = new FormUrlEncodedContent([new("device_id", hana.Device), new("star", "7"), new("star_data", "33"), new("star_data2", "1")]);
            (await http.PostAsync("/user/UpdateHardStar", star)).EnsureSuccessStatusCode();
            // Both snapshots use the same keys, so a difference comes from rows tied to this
            // player.
            Assert.NotEmpty(RequestBystanders.Differences(before, RequestBystanders.Snapshot(host.Services.Database.Path, keys)));
        }
        finally
        {
            await host.DisposeAsync();
            // Pooled connections keep the database file open after the host stops, which can make
            // the folder's deletion fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
