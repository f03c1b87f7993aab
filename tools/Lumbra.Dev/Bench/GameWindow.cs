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

    ServerChild? server;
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
    /// The whole game on a data folder, as the program starts it: its server launched first, a child process of the
    /// game program keeping its files in a folder of its own; the window opens meanwhile, and the game boots once
    /// the server tells its address.
    /// </summary>
    public static GameWindow Game(string dataPath, string serverPath)
    {
        var ready = ServerChild.Launch(serverPath, BenchCommand.ProgramPath());
        var window = new GameWindow(_ => Engine(dataPath), null);
        window.server = ready() ?? throw new InvalidOperationException("The game server did not start.");
        var address = window.server.Address.ToString().TrimEnd('/');
        window.Driver.Call(() =>
        {
            StartGame(window.runtime, address);
            return 0;
        });
        return window;
    }

    public static Runtime Engine(string dataPath)
    {
        var runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Lumbra.Tests.Journeys.Player.ContentRoot,
            DataPath = dataPath,
            ScreenWidth = Width,
            ScreenHeight = Height,
        });
        HeavyScenes.Register(runtime.Scenes);
        return runtime;
    }

    public static void StartGame(Runtime runtime, string serverAddress) =>
        GameBoot.Start(runtime, new GameSettings { ServerAddress = serverAddress, Country = "JP" });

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
            // As the game's scene changer does once a scene is in: atlases the last screen alone used go.
            runtime.Content.ReleaseUnused();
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
        // Frames in which the process collected garbage, told apart so that a slow frame can be laid to its cause.
        var calm = new List<double>(frames);
        var calls = 0;
        var before = Driver.Call(GC.GetAllocatedBytesForCurrentThread);
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            var collected = GC.CollectionCount(0);
            Driver.Step();
            walls.Add(Measure.Ms(Stopwatch.GetTimestamp() - started));
            var meter = Driver.Meter;
            var ms = Measure.Ms(meter.StepTicks + meter.ListTicks);
            work.Add(ms);
            if (GC.CollectionCount(0) == collected) calm.Add(ms);
            calls = Math.Max(calls, meter.DrawCalls);
        }
        var bytes = Driver.Call(GC.GetAllocatedBytesForCurrentThread) - before;
        return new FrameSample(walls.Average(), Measure.Percentile(work, 0.99), calls, bytes / (double)frames,
            GC.CollectionCount(0) - collections, calm.Count > 0 ? Measure.Percentile(calm, 0.99) : 0);
    }

    public void Dispose()
    {
        Driver.Dispose();
        server?.Dispose();
    }
}

/// <summary>A sample's figures; <see cref="CalmP99Ms"/> is the 99th percentile of the frames without a garbage collection.</summary>
readonly record struct FrameSample(double FrameMs, double WorkP99Ms, int DrawCalls, double BytesPerFrame, int Collections, double CalmP99Ms);
