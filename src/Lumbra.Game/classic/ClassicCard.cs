using Lumbra.Engine;

namespace Lumbra.Game.classic;

/// <summary>The rules of the classic card that need no scene: the shuffles and the lines through a cell.</summary>
public static class ClassicCard
{
    public const int Size = 5;
    public const int ColumnSpan = 15;
    public const int Balls = 75;
    public const int PointsPerLine = 25;

    /// <summary>Seed offsets of the shuffles: the five columns, then the draw order.</summary>
    public static readonly int[] ColumnSeeds = [0, 10, 11, 12, 13];
    public const int DrawSeed = 1;

    /// <summary>The numbers first to first + count - 1 in ascending order.</summary>
    public static int[] Range(int first, int count) => Enumerable.Range(first, count).ToArray();

    /// <summary>From the end: each place swaps with a place drawn at or before it, by a generator on the clock.</summary>
    public static void Shuffle(int[] array, int seedAdd)
    {
        var ticks = Runtime.Current.Clock.GetUtcNow().Ticks;
        var random = new Random(unchecked((int)(ticks % int.MaxValue) + seedAdd));
        for (var k = array.Length - 1; k >= 1; k--)
        {
            var r = random.Next(k + 1);
            (array[r], array[k]) = (array[k], array[r]);
        }
    }

    /// <summary>
    /// The completed lines through the cell at [row, col] of an open grid, in the order they are judged: the
    /// column, the row, the falling and the rising diagonal. Each line is its five cells.
    /// </summary>
    public static List<(int r, int c)[]> LinesThrough(bool[,] open, int row, int col)
    {
        var candidates = new List<(int r, int c)[]>
        {
            Enumerable.Range(0, Size).Select(r => (r, col)).ToArray(),
            Enumerable.Range(0, Size).Select(c => (row, c)).ToArray(),
        };
        if (row == col) candidates.Add(Enumerable.Range(0, Size).Select(i => (i, i)).ToArray());
        if (row + col == Size - 1) candidates.Add(Enumerable.Range(0, Size).Select(i => (i, Size - 1 - i)).ToArray());
        return candidates.Where(line => line.All(p => open[p.r, p.c])).ToList();
    }
}
