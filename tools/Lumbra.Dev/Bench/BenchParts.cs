using System.Diagnostics;
using System.Runtime;
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Dev.Bench;

/// <summary>
/// The measurements that each need a process of their own (start times and peak memory belong to a whole
/// process). Each prints its figures as "key value" lines for <see cref="BenchCommand"/>.
/// </summary>
static class BenchParts
{
    public static int Run(string part, string[] args, bool quick) => part switch
    {
        "bare" => Bare(quick),
        "game" => Game(quick),
        "prepare" => SavePreparation.Run(args[0], args[1], args[2] == "late"),
        "start" => StartToMap(args[0], args[1]),
        "title" => Title(),
        "cold" => Cold(args),
        "ranking" => Rankings(quick),
        _ => throw new ArgumentException("unknown bench part " + part),
    };

    static int Frames(bool quick) => quick ? 30 : 240;

    /// <summary>The folder for a picture of each screen measured; none when unset.</summary>
    public const string ShotsVariable = "LUMBRA_BENCH_SHOTS";

    static void Shot(GameWindow window, string name)
    {
        if (Environment.GetEnvironmentVariable(ShotsVariable) is not { Length: > 0 } folder) return;
        Directory.CreateDirectory(folder);
        window.Driver.Shot(Path.Combine(folder, name + ".png"));
    }
    static int Settle(bool quick) => quick ? 60 : 240;
    static readonly TimeSpan OpeningFades = TimeSpan.FromSeconds(1.5);

    static int Bare(bool quick)
    {
        var data = TempFolder("bare");
        using var window = GameWindow.Bare(data);
        window.Driver.Step();
        Measure.Report("first_frame_ms", Measure.SinceStartMs());
        window.Step(Settle(quick));
        Shot(window, BareScene.Name);
        var sample = window.Sample(Frames(quick));
        Measure.Report("frame_ms", sample.FrameMs);
        Measure.Report("work_p99_ms", sample.WorkP99Ms);
        Measure.Report("draw_calls", sample.DrawCalls);
        Measure.Report("peak_rss", Measure.PeakResidentBytes());
        return 0;
    }

    /// <summary>The title, then every heavy scene and every scene of the game, then scene changes over and over.</summary>
    static int Game(bool quick)
    {
        var data = TempFolder("game");
        using var window = GameWindow.Game(data, Path.Combine(data, "server"));
        if (!window.StepUntil(TitleScene.Name)) throw new InvalidOperationException("The title never showed; at " + window.Scene);
        Measure.Report("title_ms", Measure.SinceStartMs());
        Console.Error.WriteLine($"bench: to the title, {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms compiling {JitInfo.GetCompiledMethodCount()} methods on all threads");
        window.Step(Settle(quick));
        var scenes = HeavyScenes.Names.Concat(window.Driver.Call(() => window.Runtime.Scenes.RegisteredNames.ToArray())
            .Where(n => !HeavyScenes.Names.Contains(n) && n != StartScene.Name)).ToArray();
        foreach (var scene in scenes)
        {
            var load = window.Load(scene);
            var built = Stopwatch.GetTimestamp();
            window.Step(Settle(quick));
            // A player reads what opens on arrival and closes it before playing on: on the heavy screens every
            // window (the notice, the login calendar, the yard's name), elsewhere those the game carries over from
            // the screen before, which a player would have closed there.
            var heavy = HeavyScenes.Names.Contains(scene);
            for (var closing = 0; closing < 5 && window.Driver.Call(() => CloseWindows(all: heavy)); closing++) window.Step(Settle(quick));
            // Some screens open with a fade timed on the wall clock (the classic screens' switcher: a second in all);
            // frames drawn faster than 60 a second would otherwise sample it as the still screen.
            while (Stopwatch.GetElapsedTime(built) < OpeningFades) window.Step(1);
            Shot(window, scene);
            var sample = window.Sample(Frames(quick));
            var shown = window.Scene;
            var jit = window.LastLoadJit;
            var (building, stepping) = window.LastLoadSplit;
            Console.Error.WriteLine($"bench: {scene} (showing {shown}): load {load:0.0} ms (build {building:0.0}, first step {stepping:0.0}; {jit.Ms:0} ms compiling {jit.Methods} methods), frame {sample.FrameMs:0.00} ms, " +
                $"work p99 {sample.WorkP99Ms:0.00} ms (logic {sample.StepP99Ms:0.00}, draw list {sample.ListP99Ms:0.00}), {sample.DrawCalls} calls, {sample.BytesPerFrame:0} B/frame, " +
                $"{sample.Collections} collections (p99 of the other frames {sample.CalmP99Ms:0.00} ms), " + Measure.MemoryNow() + "; " + window.Pictures());
            Measure.Report($"scene.{scene}.load_ms", load);
            Measure.Report($"scene.{scene}.frame_ms", sample.FrameMs);
            Measure.Report($"scene.{scene}.work_p99_ms", sample.WorkP99Ms);
            Measure.Report($"scene.{scene}.draw_calls", sample.DrawCalls);
            Measure.Report($"scene.{scene}.bytes_per_frame", sample.BytesPerFrame);
        }
        Measure.Report("peak_rss", Measure.PeakResidentBytes());
        // The heap is read twice on the same screen (a change count that is a whole round of the scenes), so that
        // what differs is what the changes left behind, not what one screen holds more than another.
        var (fewest, most) = quick ? (5, 20) : (20, 200);
        var round = scenes.Length;
        var (early, late) = ((fewest + round - 1) / round * round, most / round * round);
        if (late <= early) late = early + round;
        long earlyHeap = 0;
        for (var change = 1; change <= late; change++)
        {
            window.Load(scenes[change % scenes.Length]);
            window.Step(quick ? 3 : 10);
            if (change == early) earlyHeap = window.Driver.Call(Measure.SettledHeap);
        }
        Measure.Report("changes_early", early);
        Measure.Report("changes_late", late);
        var lateHeap = window.Driver.Call(Measure.SettledHeap);
        Measure.Report("heap_early", earlyHeap);
        Measure.Report("heap_late", lateHeap);
        return 0;
    }

    /// <summary>Closes the open windows (all, or those that outlive a screen); true when there was one.</summary>
    static bool CloseWindows(bool all)
    {
        var lasting = MainManager.instance?.Transform.Root;
        var closed = false;
        foreach (var open in EngineObject.FindObjectsOfType<MessageWindow>())
            if (open.openFlag && (all || (lasting is not null && open.Transform.Root == lasting)))
            {
                open.Close();
                closed = true;
            }
        return closed;
    }

    /// <summary>Start to the drawn title alone, with the moments it passed on the way: the quickest look at start_ratio.</summary>
    static int Title()
    {
        var data = TempFolder("title");
        using var window = GameWindow.Game(data, Path.Combine(data, "server"));
        GameWindow.Mark("window");
        if (!window.StepUntil(TitleScene.Name)) throw new InvalidOperationException("The title never showed; at " + window.Scene);
        GameWindow.Mark("title");
        foreach (var (name, ms) in GameWindow.Marks) Measure.Report($"mark.{name}_ms", ms);
        Measure.Report("jit_ms", JitInfo.GetCompilationTime().TotalMilliseconds);
        Measure.Report("jit_methods", JitInfo.GetCompiledMethodCount());
        Measure.Report("title_ms", Measure.SinceStartMs());
        return 0;
    }

    /// <summary>
    /// The named scenes built one after another from the settled title, each timed as the full run times it: the
    /// quickest look at one scene's first, cold build (the first build of a screen compiles and reads what it uses).
    /// </summary>
    static int Cold(string[] scenes)
    {
        var data = TempFolder("cold");
        using var window = GameWindow.Game(data, Path.Combine(data, "server"));
        if (!window.StepUntil(TitleScene.Name)) throw new InvalidOperationException("The title never showed; at " + window.Scene);
        window.Step(Settle(quick: true));
        foreach (var scene in scenes)
        {
            var load = window.Load(scene);
            Measure.Report($"scene.{scene}.load_ms", load);
            Measure.Report($"scene.{scene}.build_ms", window.LastLoadSplit.BuildMs);
            Measure.Report($"scene.{scene}.step_ms", window.LastLoadSplit.StepMs);
            Measure.Report($"scene.{scene}.jit_ms", window.LastLoadJit.Ms);
            Measure.Report($"scene.{scene}.jit_methods", window.LastLoadJit.Methods);
            window.Step(Settle(quick: true));
        }
        return 0;
    }

    /// <summary>The ranking lists alone, on a few and on many accounts.</summary>
    static int Rankings(bool quick)
    {
        Measure.Report("ranking_few_ms", RankingBench.Slowest(BenchCommand.FewAccounts).ms);
        Measure.Report("ranking_many_ms", RankingBench.Slowest(quick ? BenchCommand.FewAccounts * 10 : BenchCommand.ManyAccounts).ms);
        return 0;
    }

    /// <summary>From process start over the title to the drawn map, on a save prepared before.</summary>
    static int StartToMap(string data, string server)
    {
        using var window = GameWindow.Game(data, server);
        if (!window.StepUntil(TitleScene.Name)) throw new InvalidOperationException("The title never showed; at " + window.Scene);
        window.Load(StageSelectManager.SceneName);
        if (!window.StepUntil(StageSelectManager.SceneName)) throw new InvalidOperationException("The map never showed; at " + window.Scene);
        Measure.Report("map_ms", Measure.SinceStartMs());
        return 0;
    }

    /// <summary>The folder of this run, which the command removes at the end; set for the parts it starts.</summary>
    public const string RootVariable = "LUMBRA_BENCH_DIR";

    public static string TempFolder(string name)
    {
        var root = Environment.GetEnvironmentVariable(RootVariable) is { Length: > 0 } given ? given : Path.GetTempPath();
        var path = Path.Combine(root, $"lumbra-bench-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }
}
