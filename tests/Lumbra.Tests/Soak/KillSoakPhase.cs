using System.Diagnostics;
using Lumbra.Tests.Desktop;

namespace Lumbra.Tests.Soak;

/// <summary>
/// The real program killed at random moments: started on one data folder, clicked through the title, the first
/// stage's guide and the map, and killed with its server at any moment, from its first instant to deep in play.
/// Each next start must draw its title without a repair notice, the save must always read as a database, and a
/// stage the map showed as cleared must still be cleared in the save.
/// </summary>
public sealed class KillSoakPhase : ISoakPhase
{
    public const int FullKills = 200;
    /// <summary>The latest moment of a kill after the start: by then the driving has reached the map.</summary>
    static readonly TimeSpan LatestKill = TimeSpan.FromSeconds(14);
    static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(60);
    static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan GroupGone = TimeSpan.FromSeconds(5);

    /// <summary>How many kills a run makes at most; the budget may end it sooner.</summary>
    public int Kills { get; init; } = FullKills;

    public string Name => "kills";
    public int Order => 30;

    public IReadOnlyList<string> Run(SoakOptions options)
    {
        var faults = new List<string>();
        var random = new Random(options.Seed);
        var data = Path.Combine(Path.GetTempPath(), "lumbra-soak-kills-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var clock = Stopwatch.StartNew();
        var save = new KillSave(data);
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        try
        {
            using var display = XDisplay.Open(own: true);
            var kills = 0;
            // The longest a kill took, so that the run stops before the budget rather than after.
            var perKill = TimeSpan.Zero;
            while (kills < Kills && clock.Elapsed + perKill < options.Budget && faults.Count < 20)
            {
                var started = clock.Elapsed;
                var killAt = TimeSpan.FromMilliseconds(random.Next(0, (int)LatestKill.TotalMilliseconds));
                var reached = KillOnce(display, data, killAt, random, save, faults, kills);
                counts[reached] = counts.GetValueOrDefault(reached) + 1;
                kills++;
                if (clock.Elapsed - started > perKill) perKill = clock.Elapsed - started;
            }
            var each = kills == 0 ? 0 : clock.Elapsed.TotalSeconds / kills;
            options.Log($"{kills} kills in {clock.Elapsed.TotalSeconds:0} s, {each:0.0} s each (so {FullKills} take about {each * FullKills / 60:0} min); " +
                $"killed at: {string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}"))}");
            options.Log("last start: " + LastStart(display, data, save, faults));
            options.Log($"the save reads: {save.Read()?.ToString() ?? "nothing"}");
        }
        finally
        {
            FileSoakPhase.TryDelete(data);
        }
        return faults;
    }

    /// <summary>One start, some clicks, and the kill; returns how far the run got.</summary>
    static string KillOnce(XDisplay display, string data, TimeSpan killAt, Random random, KillSave save, List<string> faults, int n)
    {
        var before = save.Read();
        var clearedBefore = before?.FirstStageCleared == true;
        var watch = Stopwatch.StartNew();
        using var program = KillProgram.Start(display.Name, data);
        var reached = KillDriver.Drive(display, program, watch, killAt, random);
        program.Kill();
        // A killed process may still be finishing a write to disk; one that is not gone within a few seconds outlived it.
        if (!XDisplay.Eventually(GroupGone, () => !program.GroupAlive())) faults.Add($"kill {n}: a process of the game outlived the kill");

        var log = ReadLog(data);
        var what = $"kill {n} at {killAt.TotalSeconds:0.0} s ({reached})";
        if (reached != KillDriver.BeforeWindow && !log.Contains("Lumbra starts", StringComparison.Ordinal))
            faults.Add($"{what}: the start wrote no log");
        foreach (var line in log.Split('\n').Where(KillDriver.TellsOfDamage))
            faults.Add($"{what}: the start after the last kill said: {line.Trim()}");
        var after = save.Read();
        if (after is null && File.Exists(save.Path)) faults.Add($"{what}: the save does not read as a database after the kill");
        var mapShown = log.Contains(KillDriver.MapShown, StringComparison.Ordinal);
        if ((mapShown || clearedBefore) && after?.FirstStageCleared != true)
            faults.Add($"{what}: the map {(mapShown ? "was shown" : "had been shown")} with stage 1 cleared, and the save no longer holds it: {after}");
        if (reached == KillDriver.EndedByItself)
        {
            var errors = log.Split('\n').Where(l => l.Contains(" Error ", StringComparison.Ordinal)).TakeLast(3);
            faults.Add($"{what}: the program ended by itself before the kill, with exit code {program.ExitCode}; " +
                $"its log's last errors: {string.Join(" | ", errors.Select(l => l.Trim()))}; its error stream: {program.ErrorTail}");
        }
        return mapShown ? "on the map" : reached;
    }

    /// <summary>A last start that is not killed: it must draw the title and quit cleanly on the system's request.</summary>
    static string LastStart(XDisplay display, string data, KillSave save, List<string> faults)
    {
        using var program = KillProgram.Start(display.Name, data);
        var window = display.WaitForWindow("Lumbra", WindowTimeout);
        if (window is null || !KillDriver.WaitDrawn(display, window, WindowTimeout))
        {
            faults.Add("the last start drew no window");
            return "no window";
        }
        var quit = program.Quit(QuitTimeout) && program.ExitCode == 0;
        if (!quit) faults.Add("the last start did not quit cleanly on SIGTERM");
        foreach (var line in ReadLog(data).Split('\n').Where(KillDriver.TellsOfDamage))
            faults.Add("the last start said: " + line.Trim());
        if (save.Read() is null) faults.Add("the save does not read after the last quit");
        return quit ? "title drawn, quit cleanly" : "title drawn, no clean quit";
    }

    static string ReadLog(string data)
    {
        var path = Path.Combine(data, "lumbra.log");
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
