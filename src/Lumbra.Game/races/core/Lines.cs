namespace Lumbra.Game.races.core;

/// <summary>The twelve lines of a 5 x 5 sheet: five rows, five columns and both diagonals.</summary>
public static class Lines
{
    const int N = ColumnSets.Size;

    /// <summary>Is there a complete line through the cell [row, column] on the grid?</summary>
    public static bool Through(Func<int, int, bool> set, int row, int column)
    {
        if (All(k => set(k, column))) return true;
        if (All(k => set(row, k))) return true;
        if (row == column && All(k => set(k, k))) return true;
        return row + column == N - 1 && All(k => set(k, N - 1 - k));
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
