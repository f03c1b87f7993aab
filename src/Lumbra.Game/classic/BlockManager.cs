using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;

namespace Lumbra.Game.classic;

/// <summary>
/// The classic card: 25 numbered cells that open by themselves. Each draw opens the cell with the ball's number,
/// counts the lines through it (25 points each on the score) and moves the three ball displays on.
/// </summary>
public class BlockManager : Behaviour
{
    public StageModeManager? stageModeManager;
    public Score? score;
    public int pushNum;
    public int recordNum1;
    public BallManager? ballManager1, ballManager2, ballManager3;
    public readonly Block?[,] blocks = new Block?[ClassicCard.Size, ClassicCard.Size];
    public bool resultflg;
    public int[] aryB = ClassicCard.Range(1, 15), aryI = ClassicCard.Range(16, 15), aryN = ClassicCard.Range(31, 15),
        aryG = ClassicCard.Range(46, 15), aryO = ClassicCard.Range(61, 15);
    public int[] ary2 = ClassicCard.Range(1, ClassicCard.Balls);

    protected override void Start() => Deal();

    /// <summary>Shuffles the columns and the draw order and numbers the cells, each column from its own range.</summary>
    public void Deal()
    {
        int[][] columns = [aryB, aryI, aryN, aryG, aryO];
        for (var c = 0; c < columns.Length; c++) ClassicCard.Shuffle(columns[c], ClassicCard.ColumnSeeds[c]);
        ClassicCard.Shuffle(ary2, ClassicCard.DrawSeed);
        for (var r = 0; r < ClassicCard.Size; r++)
            for (var c = 0; c < ClassicCard.Size; c++)
                if (blocks[r, c] is { } cell) cell.BlockNum = columns[c][r];
    }

    /// <summary>The draw button: the next ball of the draw order, while the game is ready.</summary>
    public void Push()
    {
        var owner = stageModeManager;
        if (owner is null || owner.gameMode != StageModeManager.GameMode.Ready || pushNum >= ary2.Length) return;
        MainManager.instance?.PlaySound(MainManager.SoundType.TouchSound);
        recordNum1 = ary2[pushNum++];
        if (ballManager3 is not null && ballManager2 is not null) ballManager3.num = ballManager2.num;
        if (ballManager2 is not null && ballManager1 is not null) ballManager2.num = ballManager1.num;
        if (ballManager1 is not null) ballManager1.num = recordNum1;
        foreach (var display in new[] { ballManager1, ballManager2, ballManager3 }) display?.ChangeSprite();

        if (Find(recordNum1) is { } at) Open(at.r, at.c);
        owner.zanki--;
        owner.drawball++;
        if (owner.zanki <= 0) owner.gameMode = StageModeManager.GameMode.End;
    }

    (int r, int c)? Find(int number)
    {
        for (var r = 0; r < ClassicCard.Size; r++)
            for (var c = 0; c < ClassicCard.Size; c++)
                if (blocks[r, c]?.BlockNum == number) return (r, c);
        return null;
    }

    void Open(int row, int col)
    {
        blocks[row, col]!.hole = true;
        MainManager.instance?.PlaySound(MainManager.SoundType.ClearBlock);
        var open = new bool[ClassicCard.Size, ClassicCard.Size];
        for (var r = 0; r < ClassicCard.Size; r++)
            for (var c = 0; c < ClassicCard.Size; c++)
                open[r, c] = blocks[r, c]?.hole ?? false;
        foreach (var line in ClassicCard.LinesThrough(open, row, col))
        {
            foreach (var (r, c) in line) blocks[r, c]?.ShowLine();
            stageModeManager!.gameMode = StageModeManager.GameMode.Bingo;
            resultflg = true;
            if (score is not null) score.currentValue += ClassicCard.PointsPerLine;
            MainManager.instance?.PlaySound(MainManager.SoundType.StageClear);
        }
    }

    /// <summary>Whether any marked cell is still closed.</summary>
    public bool ClearCellClosed()
    {
        foreach (var cell in blocks)
            if (cell is { clearBlock: true, hole: false }) return true;
        return false;
    }
}

/// <summary>The slot scene's classic card: the same card, under the name that scene gives it.</summary>
public sealed class BingoManager : BlockManager
{
}
