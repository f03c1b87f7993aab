using Lumbra.Game.framework.requests;
using Lumbra.Tests.Framework.Requests;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Economy;

/// <summary>The game's state on a manual clock against a loopback server that answers as the test says.</summary>
public sealed class ServedApp : IDisposable
{
    public AppFixture App { get; } = new();
    public TestServer Server { get; } = new();

    public ServedApp()
    {
        App.Start();
        ServerAddress.Base = Server.Base;
    }

    public int Posts(string path) => Server.Requests.Count(r => r.Path == path);

    /// <summary>Steps the game until the condition holds, for at most five seconds of real time: the server answers in real time.</summary>
    public void Until(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            App.Step();
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        App.Dispose();
        Server.Dispose();
    }
}
