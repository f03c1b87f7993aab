namespace Lumbra.Game.races.core;

/// <summary>The skill mark a cell shows over its number.</summary>
public enum SkillMark { None, Search, Target }

/// <summary>
/// One cell of a player's sheet. Unopened -> marked -> unopened any number of times, or unopened/marked -> daubed;
/// a daubed cell never reopens. Marks look daubed but never count for a line.
/// </summary>
public sealed class RaceCell(int row, int column, int number)
{
    public readonly int indexY = row, indexX = column;
    public int BlockNum = number;

    /// <summary>Daubed; counts for lines.</summary>
    public bool hole;
    /// <summary>Marked by the player on an undrawn number.</summary>
    public bool check;
    /// <summary>Lies on a completed line.</summary>
    public bool bingoflag;
    /// <summary>The look is up to date; false asks the view to redraw the cell.</summary>
    public bool effect;
    public SkillMark mark;

    public bool Open => hole || check;
}
