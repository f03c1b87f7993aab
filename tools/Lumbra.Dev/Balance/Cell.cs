namespace Lumbra.Dev.Balance;

/// <summary>The kinds of card cell, numbered as the game numbers them.</summary>
public enum Kind
{
    Free = -1, Normal = 0, Double = 1, Skill = 2, Move = 3, Glass = 4, Close = 5, Vertical = 6, Unbreakable = 7,
    Turn = 9, Bomb = 10, Revers = 11, Bee = 12, Memory = 13, Worm = 14, AllShuffle = 15, TimeShutter = 16, TurnShutter = 17,
}

/// <summary>One cell of the model card. Cells move between places; a place is row * 5 + column.</summary>
public sealed class Cell
{
    public Kind Kind;
    public bool Clear, Hole, InLine;
    public int Number, Number2;
    /// <summary>Half of a Double opened: 0 none, 1 the first number, 2 the second.</summary>
    public int Half;
    public int GlassLife = 5, MoveCount = 5;
    /// <summary>A swap carries the cell until then; a moving cell is no swap target.</summary>
    public double MovingUntil;
    /// <summary>The player has seen this cell's number and keeps it in mind.</summary>
    public bool Known;

    public bool IsGimmick => Kind > Kind.Normal;

    static readonly Dictionary<char, (Kind, bool)> Letters = new()
    {
        ['1'] = (Kind.Normal, true),
        ['f'] = (Kind.Free, false),
        ['d'] = (Kind.Double, false),
        ['D'] = (Kind.Double, true),
        ['s'] = (Kind.Skill, false),
        ['m'] = (Kind.Move, false),
        ['M'] = (Kind.Move, true),
        ['g'] = (Kind.Glass, false),
        ['G'] = (Kind.Glass, true),
        ['c'] = (Kind.Close, false),
        ['C'] = (Kind.Close, true),
        ['r'] = (Kind.Vertical, false),
        ['R'] = (Kind.Vertical, true),
        ['b'] = (Kind.Unbreakable, false),
        ['t'] = (Kind.Turn, false),
        ['B'] = (Kind.Bomb, false),
        ['i'] = (Kind.Revers, false),
        ['I'] = (Kind.Revers, true),
        ['h'] = (Kind.Bee, false),
        ['H'] = (Kind.Bee, true),
        ['l'] = (Kind.Memory, false),
        ['L'] = (Kind.Memory, true),
        ['w'] = (Kind.Worm, false),
        ['W'] = (Kind.Worm, true),
        ['a'] = (Kind.AllShuffle, false),
        ['A'] = (Kind.AllShuffle, true),
        ['o'] = (Kind.TimeShutter, false),
        ['O'] = (Kind.TurnShutter, false),
    };

    /// <summary>The kind and clear flag of a layout letter; any letter not listed is a plain cell.</summary>
    public static (Kind Kind, bool Clear) Letter(char c) => Letters.TryGetValue(c, out var l) ? l : (Kind.Normal, false);

    public static Cell FromLetter(char c)
    {
        var (kind, clear) = Letter(c);
        return new Cell { Kind = kind, Clear = clear, Hole = kind == Kind.Free };
    }
}
