using System.Diagnostics;
using System.Runtime;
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

    ServerLaunch? server;
    Runtime runtime = null!;

    GameWindow(Func<GameWindow, Runtime> start, Action<Runtime>? boot = null)
    {
        Driver = WindowDriver.Open(() => runtime = start(this), Width, Height, boot: boot);
    }

    public WindowDriver Driver { get; }

    static readonly List<(string Name, double Ms)> marks = [];

    /// <summary>Moments of this process's start, in milliseconds since it began, in the order they passed.</summary>
    public static IReadOnlyList<(string Name, double Ms)> Marks
    {
        get
        {
            lock (marks) return [.. marks.OrderBy(m => m.Ms)];
        }
    }

    public static void Mark(string name, double? at = null)
    {
        lock (marks) marks.Add((name, at ?? Measure.SinceStartMs()));
    }
    public Runtime Runtime => runtime;

    public static GameWindow Bare(string dataPath) =>
        new(_ => BareScene.Start(Lumbra.Tests.Journeys.Player.ContentRoot, dataPath));

    /// <summary>
    /// The whole game on a data folder, as the program starts it: its server launched first, a child process of the
    /// game program keeping its files in a folder of its own; the game boots while the window opens, and waits for
    /// the server's address when it first needs it.
    /// </summary>
    public static GameWindow Game(string dataPath, string serverPath)
    {
        Mark("launch");
        var server = ServerChild.Launch(serverPath, BenchCommand.ProgramPath());
        _ = server.Started.ContinueWith(_ => Mark("server"), TaskScheduler.Default);
        var settings = new GameSettings { ServerAddress = server.Address.ToString().TrimEnd('/'), ServerStarted = server.Started, Country = "JP" };
        return new GameWindow(_ => Engine(dataPath), runtime =>
        {
            Mark("boot");
            GameBoot.Start(runtime, settings);
            Mark("booted");
        })
        { server = server };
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
        var (jitTime, jitMethods) = Driver.Call(WindowThreadJit);
        var build = Driver.Call(() =>
        {
            var started = Stopwatch.GetTimestamp();
            runtime.Scenes.LoadScene(scene);
            // As the game's scene changer does once a scene is in: atlases the last screen alone used go.
            runtime.Content.ReleaseUnused();
            return Stopwatch.GetTimestamp() - started;
        });
        Driver.Step();
        var (jitTimeAfter, jitMethodsAfter) = Driver.Call(WindowThreadJit);
        LastLoadJit = ((jitTimeAfter - jitTime).TotalMilliseconds, jitMethodsAfter - jitMethods);
        LastLoadSplit = (Measure.Ms(build), Measure.Ms(Driver.Meter.StepTicks));
        return Measure.Ms(build + Driver.Meter.StepTicks);
    }

    static (TimeSpan, long) WindowThreadJit() => (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));

    /// <summary>The last <see cref="Load"/>'s two parts: the scene's build, and the first step that wakes and starts it.</summary>
    public (double BuildMs, double StepMs) LastLoadSplit { get; private set; }

    /// <summary>What the window's thread spent compiling methods during the last <see cref="Load"/>, and how many it compiled.</summary>
    public (double Ms, long Methods) LastLoadJit { get; private set; }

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

    /// <summary>The pictures the engine holds now: how many, their pixels in all, and the largest of them.</summary>
    public string Pictures() => Driver.Call(() =>
    {
        var held = runtime.Textures.All.Where(t => !t.Released).ToArray();
        var largest = held.OrderByDescending(t => (long)t.Width * t.Height).Take(3).Select(t => $"{t.Name} {t.Width}x{t.Height}");
        return $"{held.Length} pictures of {held.Sum(t => 4L * t.Width * t.Height) / 1e6:0} MB (largest {string.Join(", ", largest)}), " +
            $"glyph pages {string.Join(' ', held.Where(t => t.Name.StartsWith("glyphs:", StringComparison.Ordinal)).Select(t => $"{t.Width}x{t.Height}"))}";
    });

    public void Dispose()
    {
        Driver.Dispose();
        server?.Started.GetAwaiter().GetResult()?.Dispose();
    }
}

/// <summary>A sample's figures; <see cref="CalmP99Ms"/> is the 99th percentile of the frames without a garbage collection.</summary>
readonly record struct FrameSample(double FrameMs, double WorkP99Ms, int DrawCalls, double BytesPerFrame, int Collections, double CalmP99Ms);
