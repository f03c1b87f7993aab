using System.Diagnostics;
using Lumbra.Dev.Stages;

namespace Lumbra.Dev.Balance;

/// <summary>./dev balance: plays every stage of the table with the bot and writes the table and its plot.</summary>
public static class BalanceCommand
{
    public const string Help = "[--plays N]: the bot plays every stage N times (200); writes docs/balance.csv and docs/balance.png";

    public static int Run(string[] args)
    {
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
}
