using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>
/// A coin-party player who knows the rules and nothing of the code: it reads the ball on show and its own sheet off
/// the screen, taps the ball's number when the sheet holds it, and presses BINGO as soon as it sees a line.
/// </summary>
public static class PartyEyes
{
    /// <summary>Screen pixels between two cells, and from a column's head down to the first row.</summary>
    const float Step = 47f, HeadToFirstRow = 48f, BallReach = 40f, CellReach = 20f;
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];
    static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(d => "n_num_" + d)];

    public static string Bingo(Player p) => p.Japanese ? "ビンゴ！" : "BINGO!";
    public static string ResultTitle(Player p) => p.Japanese ? "けっか" : "Result";

    public sealed class Sheet
    {
        public readonly (float X, float Y)[,] Centres = new (float, float)[5, 5];
        public readonly int[,] Numbers = new int[5, 5];
        public readonly bool[,] Opened = new bool[5, 5];

        public (int Row, int Column)? Holding(int n)
        {
            for (var r = 0; r < 5; r++)
                for (var c = 0; c < 5; c++)
                    if (Numbers[r, c] == n) return (r, c);
            return null;
        }

        public bool HasLine()
        {
            bool All(Func<int, bool> open) => Enumerable.Range(0, 5).All(open);
            for (var i = 0; i < 5; i++)
                if (All(k => Opened[i, k]) || All(k => Opened[k, i])) return true;
            return All(k => Opened[k, k]) || All(k => Opened[k, 4 - k]);
        }
    }

    /// <summary>The sheet as it shows before any cell is opened: every cell's centre and number.</summary>
    public static Sheet Read(Player player)
    {
        var heads = player.Spots(Heads).OrderBy(h => h.X).ToArray();
        Assert.True(heads.Length == 5, "the sheet's five column heads are not in view");
        var sheet = new Sheet();
        var digits = player.Spots(Digits);
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
            {
                var (x, y) = (heads[c].X, heads[c].Y + HeadToFirstRow + Step * r);
                sheet.Centres[r, c] = (x, y);
                sheet.Numbers[r, c] = Number(digits.Where(d => Math.Abs(d.X - x) < CellReach && Math.Abs(d.Y - y) < CellReach));
            }
        return sheet;
    }

    /// <summary>The number on the ball on show, or 0 before the first.</summary>
    public static int Ball(Player player)
    {
        if ((player.Find("meter_2") ?? player.Find("meter_4")) is not { } at) return 0;
        return Number(player.Spots(Digits).Where(d => Math.Abs(d.X - at.X) < BallReach && Math.Abs(d.Y - at.Y) < BallReach));
    }

    static int Number(IEnumerable<(string Name, float X, float Y, float AxisX, float AxisY)> digits) =>
        digits.OrderBy(d => d.X).Aggregate(0, (n, d) => n * 10 + (d.Name[^1] - '0'));

    /// <summary>
    /// Plays until the result table shows: opens each ball the sheet holds once it has landed, and calls at the
    /// first line. Gives the number of balls it saw.
    /// </summary>
    public static int Play(Player player, Sheet sheet, bool call = true, Action? midway = null)
    {
        const int Midway = 10;
        var seen = new HashSet<int>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!player.Sees(ResultTitle(player)) && clock.Elapsed < TimeSpan.FromSeconds(240))
        {
            var ball = Ball(player);
            if (ball > 0 && seen.Add(ball) && seen.Count == Midway) midway?.Invoke();
            if (ball > 0 && seen.Contains(ball) && sheet.Holding(ball) is { } cell && !sheet.Opened[cell.Row, cell.Column])
            {
                player.Wait(40);
                player.ClickAt(sheet.Centres[cell.Row, cell.Column].X, sheet.Centres[cell.Row, cell.Column].Y, settle: 4);
                sheet.Opened[cell.Row, cell.Column] = true;
                if (call && sheet.HasLine())
                {
                    player.Click(Bingo(player), settle: 30);
                    call = false;
                }
            }
            player.Wait(10);
        }
        return seen.Count;
    }
}
