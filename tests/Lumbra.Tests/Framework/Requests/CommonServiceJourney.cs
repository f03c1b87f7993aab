/*
 * Starts the game twice over one data folder against a real server and counts rows in the server's
 * database after each start. The shared folder is what makes the second start the same device.
 */
using Dapper;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Framework.Requests;

/// <summary>The common web service as a real start of the game meets it, on the game's own server.</summary>
[Collection(JourneyCollection.Server)]
public sealed class CommonServiceJourney
{
    /// <summary>
    /// Both counts are taken in one Run call on the same transaction, so they describe the same
    /// moment.
    /// </summary>
    static (long Users, long Days) Seen(JourneyServer server) => server.Services.Database.Run((c, t) => (
        c.ExecuteScalar<long>("SELECT COUNT(*) FROM web_user", transaction: t),
        c.ExecuteScalar<long>("SELECT COUNT(*) FROM log WHERE path = '/history/updateUserDailyHistory'", transaction: t)));

    [Fact]
    public void The_first_start_registers_the_device_and_each_later_start_logs_it_in_and_records_the_day()
    {
        var data = Path.Combine(Path.GetTempPath(), "lumbra-common-" + Guid.NewGuid().ToString("N"));
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        try
        {
            using (var player = Player.StartOn(data, "US", server))
            {
                // Without this wait the counts could be read while requests are still on their
                // way.
                player.AwaitReplies();
                Assert.Equal((1, 1), Seen(server));
            }
            using (var again = Player.StartOn(data, "US", server))
            {
                again.AwaitReplies();
                // Still one user, but two history calls. The test does not move the clock in
                // between, so rows count starts, not dates.
                Assert.Equal((1, 2), Seen(server));
            }
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
