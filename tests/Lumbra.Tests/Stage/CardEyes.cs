using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage;

/// <summary>
/// What a player reads off the stage screen: the number on the ball, the numbers on the card in view, and the balls
/// left. Numbers are read from the digit pictures where they stand, in the direction each digit faces, so a number
/// drawn upside down, mirrored or spinning reads as the player would read it.
/// </summary>
public static class CardEyes
{
    /// <summary>Screen pixels between two cells, and from a column's head down to the first row.</summary>
    public const float Step = 86f, HeadToFirstRow = 48f;
    const float BallReach = 40f, CellReach = 36f, DoubleSplit = 8f;

    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];
    static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(d => "n_num_" + d), .. Enumerable.Range(0, 10).Select(d => "w_num_" + d)];

    public sealed record Card((float X, float Y)[,] Centres, int[][,] Numbers)
    {
        /// <summary>Every cell that shows this number (a Double shows two).</summary>
        public IEnumerable<(int Row, int Column)> Holding(int n)
        {
            for (var r = 0; r < 5; r++)
                for (var c = 0; c < 5; c++)
                    if (Numbers.Any(g => g[r, c] == n)) yield return (r, c);
        }

        public int At(int row, int column) => Numbers[0][row, column];
    }

    /// <summary>The card in view: cell centres from the column heads, and the number each cell shows (0 none).</summary>
    public static Card Read(Player player)
    {
        var heads = player.Spots(Heads).Where(h => h.X is > 0 and < Player.ScreenWidth).OrderBy(h => h.X).ToArray();
        Assert.True(heads.Length == 5, "the card's five column heads are not in view");
        var centres = new (float X, float Y)[5, 5];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++) centres[r, c] = (heads[c].X, heads[c].Y + HeadToFirstRow + Step * r);
        var first = new int[5, 5];
        var second = new int[5, 5];
        var digits = DigitSpots(player);
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
            {
                var (x, y) = centres[r, c];
                var inCell = digits.Where(d => Math.Abs(d.X - x) < CellReach && Math.Abs(d.Y - y) < CellReach).ToArray();
                if (inCell.Length == 0) continue;
                // A Double's two numbers stand one over the other, across the way their digits read; a number
                // that turns reads along its turned axis, so its digits may stand one over the other on screen.
                var across = inCell.Select(Across).ToArray();
                var mid = across.Average();
                if (across.Max() - across.Min() > 2 * DoubleSplit && inCell.Length > 1)
                {
                    first[r, c] = Number(inCell.Where(d => Across(d) < mid));
                    second[r, c] = Number(inCell.Where(d => Across(d) >= mid));
                }
                else first[r, c] = Number(inCell);
            }
        return new Card(centres, [first, second]);
    }

    /// <summary>The number on the ball on show, or 0 when no ball shows.</summary>
    public static int Ball(Player player)
    {
        var ball = player.Find("meter_2") ?? player.Find("meter_4");
        if (ball is not { } at) return 0;
        return Number(DigitSpots(player).Where(d => Math.Abs(d.X - at.X) < BallReach && Math.Abs(d.Y - at.Y) < BallReach));
    }

    /// <summary>The balls left, as the counter under the card shows them.</summary>
    public static int BallsLeft(Player player)
    {
        var caption = player.Spots("Balls", "ボール").Single();
        var slash = player.Spots("/").MinBy(s => Math.Abs(s.X - caption.X) + Math.Abs(s.Y - caption.Y));
        return Number(DigitSpots(player).Where(d => Math.Abs(d.Y - slash.Y) < 10 && d.X < slash.X && slash.X - d.X < 60));
    }

    static (string Name, float X, float Y, float AxisX, float AxisY)[] DigitSpots(Player player) => player.Spots(Digits);

    /// <summary>Where a digit stands across the way it reads: down the screen for an upright digit.</summary>
    static float Across((string Name, float X, float Y, float AxisX, float AxisY) d)
    {
        var length = MathF.Max(1e-6f, MathF.Sqrt(d.AxisX * d.AxisX + d.AxisY * d.AxisY));
        return (d.Y * d.AxisX - d.X * d.AxisY) / length;
    }

    // Digits are read along the way they face: the first digit lies furthest back along its own x axis.
    static int Number(IEnumerable<(string Name, float X, float Y, float AxisX, float AxisY)> digits)
    {
        var list = digits.ToArray();
        if (list.Length == 0) return 0;
        var (ax, ay) = (list[0].AxisX, list[0].AxisY);
        return list.OrderBy(d => d.X * ax + d.Y * ay).Aggregate(0, (n, d) => n * 10 + (d.Name[^1] - '0'));
    }

    /// <summary>
    /// Plays the called balls as a player does: taps every cell that shows the ball on show, else presses the
    /// next-ball button; stops after a number of balls or when the condition holds.
    /// </summary>
    public static void PlayBalls(Player player, int balls, Func<bool>? until = null)
    {
        for (var i = 0; i < balls && until?.Invoke() != true; i++)
        {
            var ball = Ball(player);
            var cells = ball == 0 ? [] : Read(player).Holding(ball).ToArray();
            if (cells.Length == 0)
            {
                player.Click("next", settle: 6);
                continue;
            }
            var card = Read(player);
            foreach (var (r, c) in cells) Tap(player, card, r, c, settle: 6);
            player.Wait(40);
        }
    }

    /// <summary>Taps a cell where it stands on screen.</summary>
    public static void Tap(Player player, Card card, int row, int column, int settle = 4)
    {
        var (x, y) = card.Centres[row, column];
        player.ClickAt(x, y, settle);
    }
}
