using System.Diagnostics;

namespace Lumbra.Dev.Stages;

/// <summary>./dev stages: makes and tunes every stage and writes the stage and coin tables.</summary>
public static class StagesCommand
{
    public const string Help = "[TYPE]: drafts every stage, tunes its balls by the bot's play, writes mst_stage.csv and mst_stage_coin.csv";

    public static int Run(string[] args)
    {
        var watch = Stopwatch.StartNew();
        var only = args is [var t, ..] ? int.Parse(t) : (int?)null;
        var old = File.Exists(Repo.StageTable) ? StageRow.Read(Repo.StageTable) : [];
        var rows = new List<StageRow>();
        var layouts = new HashSet<string>(old.Where(r => only is not null && r.Type != only).Select(r => r.Blocks));
        foreach (var (type, count) in StageGenerator.Maps)
        {
            if (only is not null && only != type) { rows.AddRange(old.Where(r => r.Type == type)); continue; }
            // Layouts are drawn in order (each must be new in the table); the tuning runs side by side.
            var drafts = Enumerable.Range(1, count).Select(id => StageGenerator.Draft(type, id, layouts)).ToList();
            var made = new StageRow[count];
            Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Balance.BalanceRun.Workers },
                i => made[i] = StageGenerator.Make(drafts[i]));
            Settle(made);
            rows.AddRange(made);
            Console.WriteLine($"{StageRow.MapName(type)}: {count} stages ({watch.Elapsed.TotalSeconds:0} s)");
        }
        StageRow.Write(Repo.StageTable, rows);
        File.WriteAllLines(Repo.CoinTable, new[] { "id,star1,star2,star3" }.Concat(Enumerable.Range(1, 500).Select(Coins)));
        return 0;
    }

    /// <summary>
    /// Last pass over a tuned map, measured as ./dev balance measures it: a stage short of its bounds, or a gimmick's
    /// first stage harder than the stages after it, gets more balls.
    /// </summary>
    static void Settle(StageRow[] map)
    {
        for (var i = 0; i < map.Length; i++)
            Raise(map, i, m => m.ClearRate < Balance.BalanceBounds.MinClear(m.Type, m.Id) + 0.02 ||
                m.ThreeStarRate < Balance.BalanceBounds.MinThreeStars(m.Type) + 0.02);
        // Then, from the last stage back, each gimmick's first stage clears about as often as those after it or more.
        for (var i = map.Length - 1; i >= 0; i--)
        {
            if (StageDraft.Arriving(map[i].Type, map[i].Id) is null) continue;
            var next = map.Skip(i + 1).Take(5).Select(r => Balance.BalanceRun.Measure(r).ClearRate).Order().ElementAtOrDefault(2);
            Raise(map, i, m => m.ClearRate < next - 0.04);
        }
    }

    /// <summary>More balls while the stage falls short; at the pool's limit its missions are eased instead.</summary>
    static void Raise(StageRow[] map, int i, Func<Balance.StageBalance, bool> isShort)
    {
        while (Balance.BalanceRun.Measure(map[i]) is var m && isShort(m))
        {
            if (map[i].Balls < StageGenerator.MaxBalls) map[i] = map[i] with { Balls = map[i].Balls + 1 };
            else if (Missions.Ease(map[i], forClear: m.ClearRate < Balance.BalanceBounds.MinClear(m.Type, m.Id) + 0.02) is { } easier) map[i] = easier;
            else break;
        }
    }

    /// <summary>Coins of a clear with one, two and three stars: more along the map.</summary>
    static string Coins(int stage)
    {
        var one = 30 + (stage - 1) / 10 * 5;
        return $"{stage},{one},{one * 3 / 2 / 5 * 5},{one * 2}";
    }
}
