using Lumbra.Desktop;
using Lumbra.Game.framework.requests;

namespace Lumbra.Tests.Desktop;

/// <summary>The server the game starts beside itself, as the program launches it: the real program in server mode.</summary>
public sealed class ServerChildTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-child-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task A_request_sent_the_moment_the_server_is_launched_waits_for_it_and_is_answered()
    {
        var launch = ServerChild.Launch(data, WindowTests.ProgramPath());
        // Sent at once, as the booting game does, long before the child can listen.
        var early = WebTransport.Fetch(launch.Address + "policy.html", null, launch.Started);
        var unwaited = WebTransport.Fetch(launch.Address + "policy.html", null, serverStarted: null);
        using var child = await launch.Started.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.NotNull(child);
        Assert.Equal(launch.Address, child.Address);
        var (text, error) = await early.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Null(error);
        Assert.Contains("<html", text, StringComparison.OrdinalIgnoreCase);
        // The same request without the wait finds nobody listening yet.
        Assert.NotNull((await unwaited).error);
    }
}
