using System.Diagnostics;
using System.Globalization;
using Lumbra.Tests.Desktop;

namespace Lumbra.Dev.Bench;

/// <summary>
/// ./dev bench [--quick] [--shots DIR]: the game against a bare window of 300 sprites in the same host and renderer, on an X
/// display of its own. Ratios count, not times: the graphics of a bare X server are drawn in software. Prints one
/// "name value" line per figure and a last line naming those over their limit.
/// </summary>
public static class BenchCommand
{
    public const string Help = "[--quick] [--shots DIR]  how fast the game starts, draws, loads and answers, against a bare window";
    const double FrameMs = 1000.0 / 60;
    public const int FewAccounts = 1_000, ManyAccounts = 100_000;

    public static int Run(string[] args)
    {
        var quick = args.Contains("--quick");
        if (args is ["--part", var part, .. var rest]) return BenchParts.Run(part, [.. rest.Where(a => a != "--quick")], quick);
        var shots = Array.IndexOf(args, "--shots") is var at and >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : null;
        // The pictures of what was measured: the bare window and every scene, as each stood when its frames were timed.
        if (shots is not null) Environment.SetEnvironmentVariable(BenchParts.ShotsVariable, shots);
        var known = (quick ? 1 : 0) + (shots is null ? 0 : 2);
        if (args.Length != known || (args.Contains("--shots") && shots is null))
        {
            Console.Error.WriteLine("usage: ./dev bench " + Help);
            return 2;
        }
        var root = BenchParts.TempFolder("run");
        Environment.SetEnvironmentVariable(BenchParts.RootVariable, root);
        try
        {
            using var display = XDisplay.Open(own: true);
            var figures = Figures(display, root, quick);
            foreach (var (name, most) in BenchLimits.All)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {figures[name]:0.####}"));
            var over = BenchLimits.All.Where(l => figures[l.name] > l.most).Select(l => l.name).ToList();
            Console.WriteLine(over.Count == 0 ? "over: none" : "over: " + string.Join(' ', over));
            return 0;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    static Dictionary<string, double> Figures(XDisplay display, string root, bool quick)
    {
        var bare = Part(display, quick, "bare");
        var game = Part(display, quick, "game");
        var scenes = Scenes(game);
        var heaviest = scenes.MaxBy(s => s.Value["frame_ms"]);
        Console.Error.WriteLine($"bench: bare first frame {bare["first_frame_ms"]:0} ms, frame {bare["frame_ms"]:0.00} ms, {bare["peak_rss"] / 1e6:0} MB; " +
            $"game title {game["title_ms"]:0} ms, {game["peak_rss"] / 1e6:0} MB, heap {game["heap_early"] / 1e6:0.0} MB then {game["heap_late"] / 1e6:0.0} MB");
        Console.Error.WriteLine($"bench: heaviest scene {heaviest.Key}");
        var fresh = StartToMap(display, root, quick, "new");
        var late = StartToMap(display, root, quick, "late");
        Console.Error.WriteLine($"bench: start to map {fresh:0} ms on a new save, {late:0} ms on a late one");
        var (few, _) = RankingBench.Slowest(FewAccounts);
        var (many, which) = RankingBench.Slowest(quick ? FewAccounts * 10 : ManyAccounts);
        Console.Error.WriteLine($"bench: ranking {few:0.0} ms with {FewAccounts} accounts, {many:0.0} ms with more ({which})");
        var (running, minimised) = MinimisedCpu.Measure(display, ProgramPath(), quick, WindowManager(display));
        Console.Error.WriteLine($"bench: the title takes {running:0.###} of a core, minimised {minimised:0.###}");
        return new()
        {
            ["start_ratio"] = game["title_ms"] / bare["first_frame_ms"],
            ["frame_ratio"] = heaviest.Value["frame_ms"] / bare["frame_ms"],
            ["step_p99_share"] = scenes.Max(s => s.Value["work_p99_ms"]) / FrameMs,
            ["idle_bytes_per_frame"] = scenes.Max(s => s.Value["bytes_per_frame"]),
            ["draw_calls"] = scenes.Max(s => s.Value["draw_calls"]),
            ["scene_load_frames"] = scenes.Max(s => s.Value["load_ms"]) / FrameMs,
            ["memory_ratio"] = game["peak_rss"] / bare["peak_rss"],
            ["leak_ratio"] = game["heap_late"] / game["heap_early"],
            ["late_save_ratio"] = late / fresh,
            ["ranking_ratio"] = many / few,
            ["minimised_cpu_share"] = minimised,
        };
    }

    /// <summary>Starts a window manager for the minimised window, last, so the other windows stand as they were.</summary>
    static bool WindowManager(XDisplay display)
    {
        try
        {
            display.StartWindowManager();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("bench: no window manager (" + e.Message + "); the window is unmapped instead of minimised");
            return false;
        }
    }

    /// <summary>The figures of each scene, by scene name.</summary>
    static Dictionary<string, Dictionary<string, double>> Scenes(Dictionary<string, double> game) =>
        game.Where(f => f.Key.StartsWith("scene.", StringComparison.Ordinal))
            .GroupBy(f => f.Key[6..f.Key.LastIndexOf('.')])
            .ToDictionary(g => g.Key, g => g.ToDictionary(f => f.Key[(f.Key.LastIndexOf('.') + 1)..], f => f.Value));

    /// <summary>Start to the drawn map on a prepared save, the best of a few starts.</summary>
    static double StartToMap(XDisplay display, string root, bool quick, string save)
    {
        var data = Path.Combine(root, "save-" + save);
        var server = Path.Combine(root, "server-" + save);
        Part(display, quick, "prepare", data, server, save);
        return Enumerable.Range(0, quick ? 1 : 3).Min(_ => Part(display, quick, "start", data, server)["map_ms"]);
    }

    /// <summary>Runs a part of the bench in a process of its own and reads its figures.</summary>
    static Dictionary<string, double> Part(XDisplay display, bool quick, params string[] part)
    {
        var self = Environment.ProcessPath!;
        var args = new List<string>();
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") args.Add(typeof(BenchCommand).Assembly.Location);
        args.AddRange(["bench", "--part", .. part]);
        if (quick) args.Add("--quick");
        var start = new ProcessStartInfo(self, args) { RedirectStandardOutput = true, RedirectStandardError = false };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var child = Process.Start(start)!;
        var figures = new Dictionary<string, double>();
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is [var key, var value] && double.TryParse(value, CultureInfo.InvariantCulture, out var v)) figures[key] = v;
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"bench part {string.Join(' ', part)} failed ({child.ExitCode})");
        return figures;
    }

    /// <summary>The game program as built beside this tool, in the same configuration.</summary>
    public static string ProgramPath()
    {
        var here = AppContext.BaseDirectory;
        var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Lumbra.slnx"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException("The repository was not found above " + here);
        var folder = Path.Combine(root.FullName, "src", "Lumbra.Desktop", "bin", configuration, "net10.0");
        var host = Path.Combine(folder, "Lumbra");
        return File.Exists(host) ? host : Path.Combine(folder, "Lumbra.dll");
    }
}
