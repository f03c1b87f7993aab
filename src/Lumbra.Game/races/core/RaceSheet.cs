namespace Lumbra.Game.races.core;

/// <summary>
/// One of the player's sheets: 25 cells, its finishing place and its two stamps. Nothing clears
/// <see cref="bingoFlag"/> during a race; whether <see cref="missFlag"/> is cleared when its stamp closes is the race's
/// (<see cref="RaceRules.MissStampCloses"/>).
/// </summary>
public sealed class RaceSheet
{
    public const int Size = ColumnSets.Size;

    public readonly RaceCell[,] blocks = new RaceCell[Size, Size];
    public readonly int bingoCardNo;
    /// <summary>The sheet's finishing place; 0 until it finishes.</summary>
    public int ranking;
    public bool bingoFlag, missFlag;

    public RaceSheet(int number, int[,] numbers)
    {
        bingoCardNo = number;
        for (var r = 0; r < Size; r++)
            for (var c = 0; c < Size; c++) blocks[r, c] = new RaceCell(r, c, numbers[r, c]);
        cells = [.. blocks.Cast<RaceCell>()];
    }

    // Row by row, as the grid reads; the screens walk them every frame, which an array does without allocating.
    readonly RaceCell[] cells;

    public RaceCell[] Cells => cells;

    public RaceCell? Find(int number) => Cells.FirstOrDefault(cell => cell.BlockNum == number);

    /// <summary>
    /// The line scan: marks the cells of every complete line (daubs only) and tells how many times a line was
    /// found. Each line is found once per step of the other index, so a complete line counts five times.
    /// A finished sheet yields 0 at once, so calling it again is a miss.
    /// </summary>
    public int ScanLines()
    {
        if (bingoFlag) return 0;
        var found = 0;
        foreach (var line in Lines.Complete((r, c) => blocks[r, c].hole))
        {
            foreach (var (r, c) in line)
            {
                blocks[r, c].bingoflag = true;
                blocks[r, c].effect = false;
            }
            found += Size;
        }
        return found;
    }

    /// <summary>Has the sheet a complete line of daubs (without marking it)?</summary>
    public bool HasLine => Lines.Complete((r, c) => blocks[r, c].hole).Any();
}
