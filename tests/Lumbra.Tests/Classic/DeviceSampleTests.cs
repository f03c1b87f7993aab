/*
 * Checks two samples that are not reached through a game screen. The notices sample is added to a
 * bare runtime and its calls land in a recording service, so no real notice or delay is involved.
 * The web sample runs in a hosted scene against the player's server, and its effect is read from
 * the database by counting rows.
 */
using KS;
using Lumbra.Game.platform.device;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Classic;

/// <summary>The notices sample, which no screen holds, on a bare runtime.</summary>
public sealed class NoticeSampleTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    sealed class Recorded : INoticeService
    {
        public List<(string title, string text, TimeSpan delay)> Told { get; } = [];
        public int Cancels { get; private set; }
        /// <summary>
        /// Only notes the request, so the five seconds are compared as a value and never waited
        /// for.
        /// </summary>
        public void Schedule(string title, string text, TimeSpan delay) => Told.Add((title, text, delay));
        public void CancelAll() => Cancels++;
    }

    [Fact]
    public void The_notice_sample_tells_numbered_notices_in_five_seconds_on_one_channel_and_takes_back_the_latest()
    {
        app.Start();
        // The recorder is put in place after Register, so that nothing registered there can take
        // its place.
        DevicePlugins.Register();
        var notices = new Recorded();
        DeviceServices.Notices = notices;
        var sample = new Lumbra.Engine.GameObject("Notices").AddComponent<LocalNotificationSample>();
        sample.Set();
        sample.Set();
        Assert.Equal([("title : 1", "text : 1", TimeSpan.FromSeconds(5)), ("title : 2", "text : 2", TimeSpan.FromSeconds(5))], notices.Told);
        // Two notices were set, yet the channel count stands at 1: the second reuses the channel.
        Assert.Equal(1, LocalNotification.ChannelRegistrations);
        sample.RemoveLast();
        Assert.Equal(1, sample.count);
        Assert.Equal(1, notices.Cancels);
        // The first of these takes the count from 1 to 0 and the second finds it empty, where it
        // must stay at 0 and not go negative.
        sample.RemoveLast();
        sample.RemoveLast();
        Assert.Equal(0, sample.count);
        sample.RemoveAll();
        Assert.Equal(4, notices.Cancels);
    }
}

/// <summary>The web service's sample, which no screen holds, on a real server.</summary>
[Collection(JourneyCollection.Classic2)]
public sealed class WebSampleJourneys
{
    /// <summary>
    /// Runs the statement and reads its first value as a number; the DELETE goes through here too,
    /// with its result ignored.
    /// </summary>
    static long Count(Player player, string sql) => player.Server.Services.Database.Run((c, t) => Dapper.SqlMapper.ExecuteScalar<long>(c, sql, null, t));

    [Fact]
    public void The_web_sample_registers_a_device_that_keeps_no_generated_id()
    {
        using var player = Player.Start("US");
        // The game's own start registers the device once a run; the row is taken away so only the sample can bring it back.
        ClassicRankingJourneys.WaitFor(player, () => Count(player, "SELECT COUNT(*) FROM web_user") == 1, "the start registered the device");
        Count(player, "DELETE FROM web_user");
        Assert.Equal(0, Count(player, "SELECT COUNT(*) FROM web_user"));
        // The host is given by its full type name in a string, so renaming SampleHost or its
        // namespace breaks this without a compile error.
        player.Host("Lumbra.Tests.Classic.SampleHost");
        ClassicRankingJourneys.WaitFor(player, () => Count(player, "SELECT COUNT(*) FROM web_user") == 1, "the sample registered the device");
    }
}
