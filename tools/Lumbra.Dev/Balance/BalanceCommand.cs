/*
 * Picks one of three jobs from the arguments: a check of the model against the real screen, a
 * single screen play, or a full measurement by BalanceRun that feeds the table, the plot and the
 * bounds report. Broken bounds are only printed and leave the exit code at 0, whereas a check that
 * disagrees returns 1.
 */
using System.Diagnostics;
using Lumbra.Dev.Stages;

namespace Lumbra.Dev.Balance;

/// <summary>./dev balance: plays every stage of the table with the bot and writes the table and its plot.</summary>
public static class BalanceCommand
{
    public const string Help = "[--plays N] | --check: the bot plays every stage N times (200); writes docs/balance.csv and " +
        "docs/balance.png; --check holds the model against plays on the real stage screen (docs/balance-check.csv)";

    public static int Run(string[] args)
    {
        if (args is ["--check"]) return Check();
        if (args is [SceneSample.ScreenPlayFlag, var stage, var play]) return SceneSample.PlayOne(int.Parse(stage), int.Parse(play));
        // Without a number after --plays, or with other arguments, the default count applies;
        // arguments after the number are ignored.
        var plays = args is ["--plays", var n, ..] ? int.Parse(n) : BalanceRun.Plays;
        var root = Repo.Root;
        var stages = StageRow.Read(Repo.StageTable);
        var watch = Stopwatch.StartNew();
        var results = BalanceRun.MeasureAll(stages, plays);
        Directory.CreateDirectory(Path.Combine(root, "docs"));
        BalanceRun.Write(Path.Combine(root, "docs", "balance.csv"), results);
        BalancePlot.Draw(Path.Combine(root, "docs", "balance.png"), results);
        Console.WriteLine($"{stages.Count} stages x {plays} plays in {watch.Elapsed.TotalSeconds:0} s");
        foreach (var problem in BalanceBounds.Problems(results)) Console.WriteLine("  out of bounds: " + problem);
        return 0;
    }

    static int Check()
    {
        var watch = Stopwatch.StartNew();
        var rows = SceneSample.Measure(StageRow.Read(Repo.StageTable), Console.WriteLine);
        SceneSample.Write(Path.Combine(Repo.Root, "docs", "balance-check.csv"), rows);
        Console.WriteLine($"{rows.Count} stages, {rows.Sum(r => r.Scene.Plays)} plays on the screen, in {watch.Elapsed.TotalSeconds:0} s");
        // The table is already written by now, so a failing check still leaves its rows to look
        // at.
        return rows.All(r => r.Agrees) ? 0 : 1;
    }
}
