namespace Lumbra.Game.races.core;

/// <summary>
/// The five column sets of a bingo sheet (1-15, 16-30, 31-45, 46-60, 61-75) and their shuffle. Each column gets a
/// generator of its own, seeded with a running counter plus the clock, so two sheets made in the same tick still
/// differ. A sheet takes entry r of column set c for its cell in row r, column c; there is no free centre.
/// </summary>
public sealed class ColumnSets
{
    public const int Size = 5, PerColumn = 15;

    /// <summary>Added to the seed of the columns I, N, G and O (B adds nothing).</summary>
    static readonly int[] ColumnOffsets = [0, 10, 11, 12, 13];

    readonly int[][] sets = new int[Size][];

    public ColumnSets()
    {
        for (var c = 0; c < Size; c++) sets[c] = Enumerable.Range(c * PerColumn + 1, PerColumn).ToArray();
    }

    public int[] aryB => sets[0];
    public int[] aryI => sets[1];
    public int[] aryN => sets[2];
    public int[] aryG => sets[3];
    public int[] aryO => sets[4];

    /// <summary>One shuffle of all five sets; the sets keep their order between calls, so shuffles add up.</summary>
    /// <param name="seed">the running seed counter, raised by one per column</param>
    /// <param name="ticks">reads the clock's ticks (read again for every column)</param>
    public void Shuffle(ref int seed, Func<long> ticks)
    {
        for (var c = 0; c < Size; c++)
        {
            seed++;
            var random = new Random(unchecked(seed + (int)(ticks() % int.MaxValue) + ColumnOffsets[c]));
            var set = sets[c];
            for (var k = PerColumn - 1; k >= 1; k--)
            {
                var j = random.Next(PerColumn);
                (set[k], set[j]) = (set[j], set[k]);
            }
        }
    }

    /// <summary>The number of the cell in row r, column c.</summary>
    public int Number(int row, int column) => sets[column][row];

    /// <summary>The 5 x 5 numbers, [row, column].</summary>
    public int[,] Numbers()
    {
        var numbers = new int[Size, Size];
        for (var r = 0; r < Size; r++)
            for (var c = 0; c < Size; c++) numbers[r, c] = Number(r, c);
        return numbers;
    }
}
