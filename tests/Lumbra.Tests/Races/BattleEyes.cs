using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>
/// An attentive player of the battle, acting only on what the screen shows: it reads the current ball off the big
/// history ball, reads the numbers of the sheet on show off their digits, daubs every drawn number it holds, calls
/// a sheet as soon as its daubs make a line, and turns to the next sheet with the gear.
/// </summary>
public sealed class BattleEyes(Player player, int sheets)
{
    static readonly string[] DigitNames = Enumerable.Range(0, 10).Select(d => "n_num_" + d).ToArray();
    // Screen pixels: where the current ball's digits rest, and the band of the sheet's cells.
    const float SheetTop = 225, SheetBottom = 560, CellReach = 34;
    // The current ball and the five before it.
    static readonly (float x, float y, float reach)[] Balls = [(64, 145, 30), (136, 146, 14), (186, 146, 14), (236, 146, 14), (286, 146, 14), (336, 146, 14)];
    static readonly float[] GearButtonX = [83, 185, 295, 397];
    const float GearY = 626, BingoX = 368, BingoY = 700;

    readonly HashSet<int> drawn = [];
    readonly HashSet<int> called = [];
    int shown = 1;

    public int Calls => called.Count;

    /// <summary>What the player did, for a failure message.</summary>
    public List<string> Log { get; } = [];

    /// <summary>The number shown by the digit sprites around a point, or 0.</summary>
    static int Read(IEnumerable<(int digit, float x, float y)> digits, float x, float y, float reach)
    {
        var near = digits.Where(d => Math.Abs(d.x - x) < reach && Math.Abs(d.y - y) < reach).OrderBy(d => d.x).ToList();
        return near.Count switch
        {
            1 => near[0].digit,
            2 => near[0].digit * 10 + near[1].digit,
            _ => 0,
        };
    }

    List<(int digit, float x, float y)> Digits() =>
        player.Spots(DigitNames).Select(s => (int.Parse(s.Name[^1..]), s.X, s.Y)).ToList();

    /// <summary>One look and the clicks it calls for; call it a few times a second.</summary>
    public void Look()
    {
        // The lit gear button tells which sheet is on show.
        var lit = player.Spots("gear_bt_1_on", "gear_bt_2_on", "gear_bt_3_on", "gear_bt_4_on");
        if (lit.Length == 1) shown = lit[0].Name[8] - '0';
        var digits = Digits();
        foreach (var (x, y, reach) in Balls)
            if (Read(digits, x, y, reach) is var ball and > 0) drawn.Add(ball);
        var spots = player.Spots("n_hole", "n_bingo_color", "n_bingo_card").Where(c => c.Y > SheetTop && c.Y < SheetBottom).ToList();
        var covers = spots.Where(s => s.Name == "n_bingo_card").ToList();
        // A cell still under its plain cover is unopened; the others the player has daubed.
        var mine = new HashSet<int>();
        var grid = new List<(int number, float x, float y)>();
        foreach (var cell in spots.Where(s => s.Name != "n_bingo_card"))
        {
            var number = Read(digits, cell.X, cell.Y, CellReach);
            grid.Add((number, cell.X, cell.Y));
            var covered = covers.Any(c => Math.Abs(c.X - cell.X) < 2 && Math.Abs(c.Y - cell.Y) < 2);
            if (!covered) mine.Add(number);
            else if (number > 0 && drawn.Contains(number)) player.ClickAt(cell.X, cell.Y, settle: 2);
        }
        if (!called.Contains(shown) && HasLine(grid, mine))
        {
            player.ClickAt(BingoX, BingoY, settle: 4);
            called.Add(shown);
            Log.Add($"called sheet {shown} with {string.Join(",", mine.Order())}");
        }
        if (sheets > 1)
        {
            player.ClickAt(GearButtonX[shown % sheets], GearY, settle: 2);
        }
    }

    static bool HasLine(List<(int number, float x, float y)> grid, HashSet<int> mine)
    {
        if (grid.Count != 25) return false;
        var xs = grid.Select(g => g.x).Order().Chunk(5).Select(c => c.Average()).ToArray();
        var ys = grid.Select(g => g.y).Order().Chunk(5).Select(c => c.Average()).ToArray();
        int Col(float x) => Array.IndexOf(xs, xs.MinBy(v => Math.Abs(v - x)));
        int Row(float y) => Array.IndexOf(ys, ys.MinBy(v => Math.Abs(v - y)));
        var on = new bool[5, 5];
        foreach (var g in grid)
            if (mine.Contains(g.number)) on[Row(g.y), Col(g.x)] = true;
        for (var k = 0; k < 5; k++)
        {
            if (Enumerable.Range(0, 5).All(i => on[k, i]) || Enumerable.Range(0, 5).All(i => on[i, k])) return true;
        }
        return Enumerable.Range(0, 5).All(i => on[i, i]) || Enumerable.Range(0, 5).All(i => on[i, 4 - i]);
    }
}
