namespace Lumbra.Game.races.core;

/// <summary>The twelve lines of a 5 x 5 sheet: five rows, five columns and both diagonals.</summary>
public static class Lines
{
    const int N = ColumnSets.Size;

    /// <summary>
    /// Is there a complete line through the cell [row, column] on the grid? Asked at every daub of every card of a
    /// crowd, so it walks the grid itself rather than through delegates.
    /// </summary>
    public static bool Through(bool[,] set, int row, int column) => Reach(set, row, column, N);

    /// <summary>Are the first <paramref name="cells"/> cells of some line through [row, column] all set?</summary>
    public static bool Reach(bool[,] set, int row, int column, int cells)
    {
        bool inColumn = true, inRow = true, down = row == column, up = row + column == N - 1;
        for (var k = 0; k < cells; k++)
        {
            inColumn &= set[k, column];
            inRow &= set[row, k];
            down &= set[k, k];
            up &= set[k, N - 1 - k];
        }
        return inColumn || inRow || down || up;
    }

    /// <summary>
    /// Every complete line, once each, as its five cells. (The sheet's own scan finds each line five times; the
    /// caller repeats what the scan counts.)
    /// </summary>
    public static IEnumerable<(int row, int column)[]> Complete(Func<int, int, bool> set)
    {
        for (var i = 0; i < N; i++)
        {
            var row = i;
            if (All(k => set(row, k))) yield return Cells(k => (row, k));
            if (All(k => set(k, row))) yield return Cells(k => (k, row));
        }
        if (All(k => set(k, k))) yield return Cells(k => (k, k));
        if (All(k => set(k, N - 1 - k))) yield return Cells(k => (k, N - 1 - k));
    }

    static bool All(Func<int, bool> test)
    {
        for (var k = 0; k < N; k++)
            if (!test(k)) return false;
        return true;
    }

    static (int, int)[] Cells(Func<int, (int, int)> at) => Enumerable.Range(0, N).Select(at).ToArray();
}
