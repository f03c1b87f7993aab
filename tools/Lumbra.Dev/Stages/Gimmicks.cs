namespace Lumbra.Dev.Stages;

/// <summary>A gimmick as a layout writes it: its letter, its letter on a clear cell (if it has one), and how many
/// cells of it a card may hold before it stops being a puzzle.</summary>
public sealed record Gimmick(char Letter, char? OnClear, int MaxCells = 25)
{
    public static readonly Gimmick Vertical = new('r', 'R'), Revers = new('i', 'I'), Turn = new('t', null), Worm = new('w', 'W'),
        Glass = new('g', 'G', 8), Double = new('d', 'D'), Close = new('c', 'C'), Bee = new('h', 'H', 8), Move = new('m', 'M', 4),
        Memory = new('l', 'L'), Bomb = new('B', null, 4), Skill = new('s', null, 4), Unbreakable = new('b', null, 4),
        Shuffle = new('a', 'A', 2), TimeShutter = new('o', null, 8), TurnShutter = new('O', null, 8);

    /// <summary>The order in which the normal and hard maps bring the gimmicks in, one at a time.</summary>
    public static readonly Gimmick[] Order =
        [Vertical, Revers, Turn, Worm, Glass, Double, Close, Bee, Move, Memory, Bomb, Skill, Unbreakable, Shuffle, TimeShutter, TurnShutter];

    /// <summary>The normal map's stage of each gimmick's first card.</summary>
    public static readonly int[] NormalArrival = [6, 11, 16, 21, 26, 31, 36, 42, 48, 55, 62, 70, 80, 90, 100, 110];

    /// <summary>Each event set plays four gimmicks of its own, arriving on its stages 1, 5, 9 and 13.</summary>
    public static readonly Dictionary<int, Gimmick[]> EventThemes = new()
    {
        [1001] = [Glass, Double, Close, Bee],
        [1002] = [Move, Memory, Shuffle, Revers],
        [1003] = [Turn, Worm, TimeShutter, TurnShutter],
        [1004] = [Vertical, Bomb, Skill, Unbreakable],
    };

    public static readonly int[] EventArrival = [1, 5, 9, 13];

    /// <summary>A cell that no ball opens for a careful player (Skill, Unbreakable, Bomb): its lines need a skill.</summary>
    public static bool Blocks(char letter) => letter is 's' or 'b' or 'B';
}
