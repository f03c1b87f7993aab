using System.Diagnostics;
using Lumbra.Desktop;
using Lumbra.Game.framework.requests;
using Lumbra.Tests.Framework.Requests;

namespace Lumbra.Tests.Server;

/// <summary>The program's quit path and the game's last posts.</summary>
public sealed class QuitTests
{
    const string Path = "/history/insertUserAction2";

    [Theory]
    [InlineData(false, true, 0.0, 1.0)]
    [InlineData(true, false, 1.9, 2.6)]
    public void Quitting_waits_for_the_last_posts_to_land_but_never_more_than_two_seconds(
        bool serverHoldsTheAnswer, bool landed, double atLeastSeconds, double atMostSeconds)
    {
        using var server = new TestServer();
        if (serverHoldsTheAnswer) server.Hold(Path);
        WebTransport.Send(server.Base + Path, [new("action_category", "6")]);

        var watch = Stopwatch.StartNew();
        Assert.Equal(landed, LastPosts.Land());
        watch.Stop();

        Assert.InRange(watch.Elapsed.TotalSeconds, atLeastSeconds, atMostSeconds);
        Assert.Contains(server.Requests, r => r.Path == Path && r["action_category"] == "6");
    }
}
