namespace Lumbra.Dev.Stages;

/// <summary>
/// Drafts one stage's layout and missions from its place on its map: which gimmicks have arrived, how hard the
/// stage should be (harder along the map, with an easy stage after every hard one), and a seeded choice of shapes.
/// </summary>
public static class StageDraft
{
    public const int HardArrivalEvery = 4, MinOpenLines = 3;
    public const string Tutorial = "000000000000f000000000000";

    /// <summary>How hard a stage is meant to be, 0 to 1: rising along the map, every fourth stage a step up and every
    /// fifth a step down.</summary>
    public static double Difficulty(int type, int id)
    {
        var along = type switch { 1 => id / 500.0, 2 => 0.35 + 0.65 * id / 200.0, _ => 0.25 + 0.6 * id / 20.0 };
        var saw = (id % 5) switch { 1 => 0.0, 2 => 0.05, 3 => 0.1, 4 => 0.18, _ => -0.06 };
        return Math.Clamp(along + saw, 0, 1);
    }

    /// <summary>The gimmicks a map has brought in up to a stage, the newest last.</summary>
    public static List<Gimmick> Arrived(int type, int id) => type switch
    {
        1 => Gimmick.Order.Where((_, k) => Gimmick.NormalArrival[k] <= id).ToList(),
        2 => Gimmick.Order.Where((_, k) => 1 + k * HardArrivalEvery <= id).ToList(),
        _ => Gimmick.EventThemes[type].Where((_, k) => Gimmick.EventArrival[k] <= id).ToList(),
    };

    /// <summary>The gimmick whose first card this stage is, if any.</summary>
    public static Gimmick? Arriving(int type, int id) =>
        Arrived(type, id) is var now && Arrived(type, id - 1) is var before && now.Count > before.Count ? now[^1] : null;

    public static string Layout(int type, int id, Random random)
    {
        if (type == 1 && id == 1) return Tutorial;
        var d = Difficulty(type, id);
        var cells = new char[25];
        Array.Fill(cells, '0');
        var arrived = Arrived(type, id);
        var arriving = Arriving(type, id);
        List<Gimmick> kinds = arriving is not null ? [arriving]
            : arrived.Count == 0 ? []
            : Enumerable.Range(0, d < 0.2 ? 1 : d < 0.6 ? 2 : 3).Select(_ => Pick(arrived, random)).Distinct().ToList();
        if (kinds.Count > 0)
        {
            var wanted = arriving is not null ? 4 : 3 + (int)Math.Round(d * 9);
            var shape = Near(wanted, random);
            // Rings split a shape among its gimmicks, so that each gimmick draws a figure of its own.
            for (var p = 0; p < 25; p++)
                if (shape[p]) cells[p] = kinds[Shapes.Ring(p) % kinds.Count].Letter;
            foreach (var g in kinds) Thin(cells, g);
            // Cells that no ball opens leave at least three lines open for the Bingo missions.
            for (var p = 0; p < 25 && Missions.OpenLines(new string(cells)) < MinOpenLines; p++)
                if (Gimmick.Blocks(cells[p])) cells[p] = '0';
        }
        if (random.NextDouble() < 0.7 || type == 1 && id <= 5)
        {
            var clear = Near(4 + random.Next(6), random);
            for (var p = 0; p < 25; p++)
                if (clear[p]) cells[p] = cells[p] == '0' ? '1' : OnClear(cells[p]);
        }
        if (d < 0.3 && cells[12] == '0' && random.NextDouble() < 0.5) cells[12] = 'f';
        return new string(cells);
    }

    static Gimmick Pick(List<Gimmick> arrived, Random random) =>
        random.NextDouble() < 0.45 ? arrived[^1] : arrived[random.Next(arrived.Count)];

    static bool[] Near(int size, Random random)
    {
        var close = Shapes.All.OrderBy(s => Math.Abs(Shapes.Size(s.Places) - size) + random.NextDouble() * 3).First();
        return close.Places;
    }

    /// <summary>Keeps a gimmick within its cell limit, dropping the cells farthest from symmetry last.</summary>
    static void Thin(char[] cells, Gimmick g)
    {
        var at = Enumerable.Range(0, 25).Where(p => cells[p] == g.Letter).ToList();
        foreach (var p in at.OrderBy(p => Math.Min(p % 5, 4 - p % 5) + Math.Min(p / 5, 4 - p / 5)).Skip(g.MaxCells)) cells[p] = '0';
    }

    static char OnClear(char letter) =>
        Gimmick.Order.FirstOrDefault(g => g.Letter == letter) is { OnClear: { } upper } ? upper : letter;
}
