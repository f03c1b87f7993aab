namespace Lumbra.Dev.Balance;

/// <summary>The bounds a balanced table keeps, as the generator aims at them and ./dev balance reports them.</summary>
public static class BalanceBounds
{
    public static double MinClear(int type, int id) => type switch
    {
        1 when id <= 10 => 0.95,
        1 when id <= 50 => 0.80,
        2 => 0.30,
        _ => 0.50,
    };

    public static double MinThreeStars(int type) => type == 2 ? 0.05 : 0.10;

    /// <summary>Play-lock gates of the normal map: the gate stage, its window of stages and the stars it asks.</summary>
    public static IEnumerable<(int Gate, int From, int To, int Stars)> Gates(int stages)
    {
        yield return (35, 1, 34, 51);
        yield return (60, 35, 59, 37);
        for (var g = 75; g <= stages; g += 15) yield return (g, g - 15, g - 1, 22);
    }

    public static IEnumerable<string> Problems(IReadOnlyList<StageBalance> rows)
    {
        foreach (var r in rows)
        {
            if (r.ClearRate < MinClear(r.Type, r.Id)) yield return $"{r.Type}/{r.Id} clears {r.ClearRate:P0}";
            if (r.ThreeStarRate < MinThreeStars(r.Type)) yield return $"{r.Type}/{r.Id} three stars {r.ThreeStarRate:P0}";
        }
        var normal = rows.Where(r => r.Type == 1).OrderBy(r => r.Id).ToList();
        foreach (var (gate, from, to, stars) in Gates(normal.Count))
        {
            var best = normal.Where(r => r.Id >= from && r.Id <= to).Sum(r => r.BestOfThree);
            if (best < stars) yield return $"gate {gate}: best of three earns {best:0.0} of {stars} stars";
        }
    }
}
