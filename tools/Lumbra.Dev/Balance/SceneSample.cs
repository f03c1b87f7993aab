using System.Diagnostics;
using System.Globalization;
using Lumbra.Dev.Stages;
using Lumbra.Tests.Map;
using Lumbra.Tests.Stage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Dev.Balance;

/// <summary>
/// Holds the fast model against the game: the map bot plays a few stages through the real stage screen, from the
/// title and the map, and the model plays the same stages with the same bot many times. Where the screen's stars
/// lie outside what chance allows around the model's, the model no longer keeps the game's rules.
/// </summary>
public static class SceneSample
{
    /// <summary>
    /// Plain stages whose missions ask lines, clear cells and balls left, so the three kinds are all held, and the
    /// first stage of each of the first three gimmicks (the line breaker, the reversed cell, the turning cell).
    /// </summary>
    public static readonly int[] Stages = [2, 3, 4, 5, 6, 11, 16];
    public const int ScenePlays = 24, ModelPlays = 4000;
    const int Workers = 4;
    /// <summary>How far the screen's figure may stray from the model's, in standard errors of the sample.</summary>
    const double Tolerance = 2.5;
    /// <summary>
    /// How far apart on the clock the screen plays start, in ticks: a prime step keeps the
    /// seeds of the columns and the pool (the clock plus 0 to 13) apart from play to play.
    /// </summary>
    const long TicksApart = 1009;

    public sealed record Row(int Id, Spread Scene, Spread Model)
    {
        public const string Header = "stage_type,stage_id,scene_plays,scene_clear_rate,scene_three_star_rate,scene_mean_stars," +
            "model_plays,model_clear_rate,model_three_star_rate,model_mean_stars,allowed_gap,agrees";

        /// <summary>The gap that chance allows for the screen's mean stars over its plays.</summary>
        public double AllowedGap => Tolerance * Model.Deviation / Math.Sqrt(Scene.Plays) + 0.5 / Scene.Plays;

        public bool Agrees => Math.Abs(Scene.Mean - Model.Mean) <= AllowedGap;

        public string ToCsv() => string.Create(CultureInfo.InvariantCulture,
            $"1,{Id},{Scene.Plays},{Scene.Clear:0.000},{Scene.Three:0.000},{Scene.Mean:0.000},{Model.Plays},{Model.Clear:0.000},{Model.Three:0.000},{Model.Mean:0.000},{AllowedGap:0.000},{(Agrees ? "yes" : "no")}");
    }

    /// <summary>The stars of many plays: how many ended with 0, 1, 2 and 3.</summary>
    public sealed record Spread(int[] Counts)
    {
        public int Plays => Counts.Sum();
        public double Clear => 1 - (double)Counts[0] / Plays;
        public double Three => (double)Counts[3] / Plays;
        public double Mean => Enumerable.Range(0, 4).Sum(s => s * Counts[s]) / (double)Plays;
        public double Deviation => Math.Sqrt(Enumerable.Range(0, 4).Sum(s => Counts[s] * (s - Mean) * (s - Mean)) / Plays);

        public static Spread Of(IEnumerable<int> stars)
        {
            var counts = new int[4];
            foreach (var s in stars) counts[s]++;
            return new Spread(counts);
        }
    }

    public static List<Row> Measure(IReadOnlyList<StageRow> table, Action<string> say)
    {
        var rows = new List<Row>();
        foreach (var id in Stages)
        {
            var stage = table.Single(s => s.Type == 1 && s.Id == id);
            var model = Spread.Of(Enumerable.Range(0, ModelPlays).Select(k => PromptBot.Play(stage, new Random(BalanceRun.Seed(1, id, k, 77)))));
            var stars = new int[ScenePlays];
            Parallel.For(0, ScenePlays, new ParallelOptions { MaxDegreeOfParallelism = Workers }, k => stars[k] = PlayOnScreen(id, k));
            var row = new Row(id, Spread.Of(stars), model);
            say($"stage {id}: screen {row.Scene.Mean:0.00} stars ({string.Join(" ", row.Scene.Counts)}), model {row.Model.Mean:0.00} ({string.Join(" ", row.Model.Counts)}): {(row.Agrees ? "agrees" : "DIFFERS")}");
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The answer line of a screen play, followed by its stars.</summary>
    const string StarsLine = "stars ";

    /// <summary>
    /// The <paramref name="play"/>th play of a stage on the screen, in a process of its own: a play loads the game
    /// afresh, and what it leaves behind when it ends is not all given back, so a sample of about a hundred plays in
    /// one process outgrew the memory of the machine.
    /// </summary>
    static int PlayOnScreen(int stage, int play)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            WorkingDirectory = Repo.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "balance", ScreenPlayFlag, Text(stage), Text(play) }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        var answer = lines.LastOrDefault(l => l.StartsWith(StarsLine, StringComparison.Ordinal));
        if (child.ExitCode != 0 || answer is null)
            throw new InvalidOperationException($"play {play} of stage {stage} failed ({child.ExitCode}): {errors.Result}{string.Join("\n", lines.TakeLast(20))}");
        return int.Parse(answer[StarsLine.Length..], CultureInfo.InvariantCulture);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The flag of <c>./dev balance</c> that plays one stage once on the screen (what each sample process runs).</summary>
    public const string ScreenPlayFlag = "--screen-play";

    /// <summary>
    /// One play from the title to the result; prints the stars the game stored for the stage. Each play of each
    /// stage starts at its own moment on the clock: the game seeds its card and its draw from the clock, and the
    /// test clock stands still, so plays at one moment would all be one play (and the stages would share cards).
    /// </summary>
    public static int PlayOne(int stage, int play)
    {
        using var route = new StageRoute();
        route.Server.Clock.Advance(TimeSpan.FromTicks(((long)stage * ScenePlays + play) * TicksApart));
        using (var player = route.Play(stage))
        {
            MapBot.PlayStage(player);
            MapBot.FinishResult(player);
        }
        Console.WriteLine(StarsLine + Text(route.StoredStars(stage)));
        return 0;
    }

    public static void Write(string path, IEnumerable<Row> rows) =>
        File.WriteAllLines(path, new[] { Row.Header }.Concat(rows.Select(r => r.ToCsv())));
}
