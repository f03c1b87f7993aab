using System.Globalization;

namespace Lumbra.Tests.Stage.Stages;

/// <summary>The committed stage, coin and balance tables, read as the game and the docs ship them.</summary>
public static class StageTable
{
    public sealed record Row(int Type, int Id, int Time, int Balls, (int Kind, string Value)[] Missions, string Blocks)
    {
        public string Definition => $"{Time},{Balls},{string.Join(",", Missions)},{Blocks}";
    }

    public sealed record Balance(int Type, int Id, double Clear, double Three, double Mean)
    {
        /// <summary>Stars of the best of three independent tries, on average.</summary>
        public double BestOfThree => new[] { Clear, Math.Clamp(Mean - Clear - Three, 0, 1), Three }.Sum(p => 1 - Math.Pow(1 - p, 3));
    }

    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lumbra.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("the repository root");
        }
    }

    static IEnumerable<string[]> Csv(params string[] path) =>
        File.ReadLines(Path.Combine([Root, .. path])).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(','));

    static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    public static readonly List<Row> Table = Csv("src", "Lumbra.Content", "master", "mst_stage.csv")
        .Select(f => new Row(I(f[0]), I(f[1]), I(f[2]), I(f[3]), [(I(f[4]), f[5]), (I(f[6]), f[7]), (I(f[8]), f[9])], f[10])).ToList();

    public static readonly List<int[]> Coins = Csv("src", "Lumbra.Content", "master", "mst_stage_coin.csv").Select(f => f.Select(I).ToArray()).ToList();

    public static readonly List<Balance> Measured = Csv("docs", "balance.csv")
        .Select(f => new Balance(I(f[0]), I(f[1]), D(f[2]), D(f[3]), D(f[4]))).ToList();

    /// <summary>Cells that count for the Clear missions: "1" and the upper-case gimmick letters but Bomb and TurnShutter.</summary>
    public static bool IsClear(char c) => c == '1' || char.IsUpper(c) && c is not ('B' or 'O');

    /// <summary>The gimmick of a letter, clear or not ("B" and "O" are gimmicks of their own); null for plain cells.</summary>
    public static char? GimmickOf(char c) => c is '0' or '1' or 'f' ? null : c is 'B' or 'O' ? c : char.ToLowerInvariant(c);
}
