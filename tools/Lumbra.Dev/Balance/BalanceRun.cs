using System.Globalization;
using Lumbra.Dev.Stages;

namespace Lumbra.Dev.Balance;

/// <summary>The measured outcome of many plays of one stage.</summary>
public sealed record StageBalance(int Type, int Id, double ClearRate, double ThreeStarRate, double MeanStars)
{
    public const string Header = "stage_type,stage_id,clear_rate,three_star_rate,mean_stars";

    public string ToCsv() => string.Create(CultureInfo.InvariantCulture, $"{Type},{Id},{ClearRate:0.000},{ThreeStarRate:0.000},{MeanStars:0.000}");

    /// <summary>The stars that the best of three tries earns on average (each try independent).</summary>
    public double BestOfThree
    {
        get
        {
            var twoOrMore = Math.Clamp(MeanStars - ClearRate - ThreeStarRate, 0, 1);
            return new[] { ClearRate, twoOrMore, ThreeStarRate }.Sum(p => 1 - Math.Pow(1 - p, 3));
        }
    }
}

/// <summary>Plays stages many times with the bot and measures them.</summary>
public static class BalanceRun
{
    public const int Plays = 200;

    /// <summary>Each stage and play has its own seed, so a run repeats exactly; the salt picks another sample.</summary>
    public static StageBalance Measure(StageRow stage, int plays = Plays, int salt = 0)
    {
        var (cleared, three, stars) = (0, 0, 0);
        for (var k = 0; k < plays; k++)
        {
            var s = HumanBot.Play(stage, new Random(Seed(stage.Type, stage.Id, k, salt)));
            if (s > 0) cleared++;
            if (s == 3) three++;
            stars += s;
        }
        return new StageBalance(stage.Type, stage.Id, (double)cleared / plays, (double)three / plays, (double)stars / plays);
    }

    /// <summary>A seed fixed across runs and machines (the framework's hash codes change with every process).</summary>
    public static int Seed(params int[] parts) => parts.Aggregate(17, (h, p) => unchecked(h * 1_000_003 + p));

    public static List<StageBalance> MeasureAll(IReadOnlyList<StageRow> stages, int plays = Plays, int salt = 0)
    {
        var results = new StageBalance[stages.Count];
        Parallel.For(0, stages.Count, new ParallelOptions { MaxDegreeOfParallelism = Workers }, i => results[i] = Measure(stages[i], plays, salt));
        return [.. results];
    }

    /// <summary>The machine is shared: use about half of it.</summary>
    public static int Workers => Math.Max(1, Environment.ProcessorCount / 2);

    public static void Write(string path, IEnumerable<StageBalance> rows) =>
        File.WriteAllLines(path, new[] { StageBalance.Header }.Concat(rows.Select(r => r.ToCsv())));

    public static List<StageBalance> Read(string path) => File.ReadLines(path).Skip(1).Where(l => l.Length > 0).Select(l =>
    {
        var f = l.Split(',');
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        return new StageBalance(int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture), D(2), D(3), D(4));
    }).ToList();
}
