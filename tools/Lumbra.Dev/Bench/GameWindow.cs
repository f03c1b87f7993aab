using System.Diagnostics;
using Lumbra.Desktop;
using Lumbra.Engine;
using Lumbra.Game;

namespace Lumbra.Dev.Bench;

/// <summary>
/// The game (or the bare yardstick) in its real window, stepped frame by frame as fast as the window can draw,
/// beside a real server of its own.
/// </summary>
sealed class GameWindow : IDisposable
{
    public const int Width = 480, Height = 800;

    readonly ServerChild? server;
    Runtime runtime = null!;

    GameWindow(Func<GameWindow, Runtime> start, ServerChild? server)
    {
        this.server = server;
        Driver = WindowDriver.Open(() => runtime = start(this), Width, Height);
    }

    public WindowDriver Driver { get; }
    public Runtime Runtime => runtime;

    public static GameWindow Bare(string dataPath) =>
        new(_ => BareScene.Start(Lumbra.Tests.Journeys.Player.ContentRoot, dataPath), null);

    /// <summary>
    /// The whole game on a data folder, as the program starts it: its server first, a child process of the game
    /// program keeping its files in a folder of its own, then the window and the game.
    /// </summary>
    public static GameWindow Game(string dataPath, string serverPath)
    {
        var server = ServerChild.Start(serverPath, BenchCommand.ProgramPath()) ?? throw new InvalidOperationException("The game server did not start.");
        var address = server.Address.ToString().TrimEnd('/');
        return new(_ => Boot(dataPath, address), server);
    }

    public static Runtime Boot(string dataPath, string serverAddress)
    {
        var runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Lumbra.Tests.Journeys.Player.ContentRoot,
            DataPath = dataPath,
            ScreenWidth = Width,
            ScreenHeight = Height,
        });
        HeavyScenes.Register(runtime.Scenes);
        GameBoot.Start(runtime, new GameSettings { ServerAddress = serverAddress, Country = "JP" });
        return runtime;
    }

    public string Scene => Driver.Call(() => runtime.Scenes.ActiveScene.Name);

    /// <summary>Steps until a frame has been drawn with the named scene active; false if it never came.</summary>
    public bool StepUntil(string scene, int most = 6000)
    {
        for (var i = 0; i < most; i++)
        {
            Driver.Step();
            if (Scene == scene) return true;
        }
        return false;
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Driver.Step();
        Driver.TakeHeard([]);
    }

    /// <summary>Builds a scene at once and runs its first step: milliseconds of the build and that step's logic.</summary>
    public double Load(string scene)
    {
        var build = Driver.Call(() =>
        {
            var started = Stopwatch.GetTimestamp();
            runtime.Scenes.LoadScene(scene);
            return Stopwatch.GetTimestamp() - started;
        });
        Driver.Step();
        return Measure.Ms(build + Driver.Meter.StepTicks);
    }

    /// <summary>Frames left alone: their wall time, their logic and draw list time, draw calls and bytes allocated.</summary>
    public FrameSample Sample(int frames)
    {
        var walls = new List<double>(frames);
        var work = new List<double>(frames);
        var calls = 0;
        var before = Driver.Call(GC.GetAllocatedBytesForCurrentThread);
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Driver.Step();
            walls.Add(Measure.Ms(Stopwatch.GetTimestamp() - started));
            var meter = Driver.Meter;
            work.Add(Measure.Ms(meter.StepTicks + meter.ListTicks));
            calls = Math.Max(calls, meter.DrawCalls);
        }
        var bytes = Driver.Call(GC.GetAllocatedBytesForCurrentThread) - before;
        return new FrameSample(walls.Average(), Measure.Percentile(work, 0.99), calls, bytes / (double)frames);
    }

    public void Dispose()
    {
        Driver.Dispose();
        server?.Dispose();
    }
}

readonly record struct FrameSample(double FrameMs, double WorkP99Ms, int DrawCalls, double BytesPerFrame);
