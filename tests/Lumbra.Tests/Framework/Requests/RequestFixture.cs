using Lumbra.Engine;
using Lumbra.Game.framework.requests;

namespace Lumbra.Tests.Framework.Requests;

/// <summary>A strict engine on a manual clock, a real server on loopback and the log of the run.</summary>
public sealed class RequestFixture : IDisposable
{
    /// <summary>Without a content root the run has no content at all; the baked content can be given.</summary>
    public RequestFixture(string? contentRoot = null)
    {
        Data = Path.Combine(Path.GetTempPath(), "lumbra-requests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Data);
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = contentRoot ?? Path.Combine(Path.GetTempPath(), "lumbra-no-content"),
            DataPath = Data,
            Strict = true,
            Seed = 1,
            Clock = Clock,
        });
    }

    public ManualClock Clock { get; } = new();
    public Runtime Runtime { get; }
    public TestServer Server { get; } = new();
    public LogCapture Log { get; } = new();
    public string Data { get; }

    public string Url(string path) => Server.Base + path;

    /// <summary>The main layer's factory on an object that survives scene changes.</summary>
    public JsonManager AddManager()
    {
        var go = new GameObject("Json");
        return go.AddComponent<JsonManager>();
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(default);
    }

    /// <summary>Steps frames (sleeping a little between them) until the condition holds or five seconds pass.</summary>
    public void StepUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!done() && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
            Step();
        }
        Assert.True(done(), "the request did not end in time");
    }

    public void Dispose()
    {
        Log.Dispose();
        Server.Dispose();
        try
        {
            Directory.Delete(Data, true);
        }
        catch (IOException)
        {
        }
    }
}
