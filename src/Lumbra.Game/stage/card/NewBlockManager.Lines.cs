using Lumbra.Engine;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlockManager
{
    const int GainSteps = 15;
    const int MainDiagonal = 2 * Side, OtherDiagonal = 2 * Side + 1;

    /// <summary>The gauge gain of a hit now: 0.15 in the first fifteenth of the ball's time down to 0.01 in its last.</summary>
    public float GetSkill() => MathF.Ceiling((pushTime - timer) / pushTime * GainSteps) / 100f;

    /// <summary>
    /// The line check through cell [i, j] of a card: its column, its row and the diagonals it lies on. Each line
    /// counts once in the play, whichever cell completes it.
    /// </summary>
    public void CheckBingo(int i, int j, int cardNum)
    {
        if (cardNum < 0 || cardNum >= blocksList.Count) return;
        blocks = blocksList[cardNum];
        TryLine(cardNum, j, k => (k, j));
        TryLine(cardNum, Side + i, k => (i, k));
        if (i == j) TryLine(cardNum, MainDiagonal, k => (k, k));
        if (i + j == Side - 1) TryLine(cardNum, OtherDiagonal, k => (k, Side - 1 - k));
        if (stageModeManager?.CheckClear() == true) NewStageModeManager.gameMode = Mode.Result;
    }

    void TryLine(int cardNum, int line, Func<int, (int r, int c)> at)
    {
        var cells = new NewBlock[Side];
        for (var k = 0; k < Side; k++)
        {
            var (r, c) = at(k);
            if (blocks[r, c] is not { hole: true } cell) return;
            cells[k] = cell;
        }
        if (!foundLines[cardNum].Add(line)) return;
        foreach (var cell in cells)
        {
            cell.bingoflag = true;
            cell.effect = false;
        }
        NewStageModeManager.gameMode = Mode.Bingo;
        if (score is not null) score.currentValue++;
        if (!Muted) bingo?.Play();
        LightLine(cells);
    }

    /// <summary>Whether a line of a card has been counted: columns 0 to 4, rows 5 to 9, then the two diagonals.</summary>
    public bool LineFound(int cardNum, int line) => cardNum < foundLines.Count && foundLines[cardNum].Contains(line);
}
