using Lumbra.Dev.Stages;

namespace Lumbra.Dev.Balance;

/// <summary>
/// A fast model of one single-card stage play: the card from its layout, numbering, the ball pool and the draw,
/// opening cells, lines, clear cells and the three missions. Time is in seconds since the stage screen opened; the
/// player (<see cref="HumanBot"/>) moves it on. Gimmick timings and skills are in the other partial files.
/// </summary>
public sealed partial class CardModel
{
    /// <summary>The start window and the 3-2-1 countdown before the first ball; gimmick clocks run meanwhile.</summary>
    public const double FirstBallAt = 5.0;
    const int Size = 5, Cells = 25;

    public readonly Cell[] Grid = new Cell[Cells];
    public readonly int[] Pool;
    public readonly StageRow Stage;
    readonly Random random;
    public int Drawn, BallsLeft, Lines, ClearOpened, ClearMax, GimmicksLeft;
    public double Now;
    public bool Ended, Tutorial;
    int foundLines;

    public CardModel(StageRow stage, Random random, bool tutorial = false)
    {
        Stage = stage;
        this.random = random;
        Tutorial = tutorial;
        for (var p = 0; p < Cells; p++)
        {
            var c = Grid[p] = Cell.FromLetter(stage.Blocks[p]);
            if (c.Clear) ClearMax++;
            if (c.IsGimmick) GimmicksLeft++;
        }
        var columns = Enumerable.Range(0, Size).Select(k => Shuffled(Enumerable.Range(k * 15 + 1, 15).ToArray())).ToArray();
        Pool = Shuffled(Enumerable.Range(1, 75).ToArray());
        if (tutorial) (columns, Pool) = (TutorialNumbers.Columns.Select(a => a.ToArray()).ToArray(), TutorialNumbers.Pool.ToArray());
        Number(columns);
        BallsLeft = stage.Balls;
        Now = FirstBallAt;
    }

    int[] Shuffled(int[] a)
    {
        for (var p = a.Length - 1; p > 0; p--)
        {
            var j = random.Next(p + 1);
            (a[j], a[p]) = (a[p], a[j]);
        }
        return a;
    }

    void Number(int[][] columns)
    {
        var taken = new int[Size];
        for (var p = 0; p < Cells; p++)
        {
            var (r, col) = (p / Size, p % Size);
            var c = Grid[p];
            c.Number = columns[col][r + taken[col]];
            if (c.Kind != Kind.Double) continue;
            c.Number2 = columns[col][r + ++taken[col]];
            if (c.Number > c.Number2) (c.Number, c.Number2) = (c.Number2, c.Number);
        }
    }

    public int Ball => Drawn > 0 ? Pool[Drawn - 1] : 0;

    public bool IsDrawn(int number) => number > 0 && Array.IndexOf(Pool, number, 0, Drawn) >= 0;

    /// <summary>Draws the next ball; with none left the play ends (the player buys no continue).</summary>
    public void Push()
    {
        if (Ended) return;
        CountMoves();
        BallsLeft--;
        if (BallsLeft < 0 || Drawn >= Pool.Length)
        {
            BallsLeft = Math.Max(0, BallsLeft);
            Ended = true;
            return;
        }
        Drawn++;
        ballShownAt = Now;
        timerRun = 0;
    }

    /// <summary>Opens a cell (or a Double's half), counts its clear cell and checks its lines.</summary>
    void Open(int place, int half = 0)
    {
        var c = Grid[place];
        if (c.Kind == Kind.Double && half > 0)
        {
            var other = c.Half;
            c.Half = half;
            if (other == 0) return;
        }
        c.Hole = true;
        if (c.IsGimmick) GimmicksLeft--;
        if (c.Clear) ClearOpened++;
        CheckLines(place);
        if (AllMet()) Ended = true;
    }

    static readonly int[][] LinePlaces = Enumerable.Range(0, Size).Select(r => Enumerable.Range(0, Size).Select(k => r * Size + k).ToArray())
        .Concat(Enumerable.Range(0, Size).Select(col => Enumerable.Range(0, Size).Select(k => k * Size + col).ToArray()))
        .Append(Enumerable.Range(0, Size).Select(k => k * Size + k).ToArray())
        .Append(Enumerable.Range(0, Size).Select(k => k * Size + Size - 1 - k).ToArray()).ToArray();

    public static IEnumerable<int[]> Lines12 => LinePlaces;

    /// <summary>Counts each complete line once, whichever open or swap completed it.</summary>
    void CheckLines(int place)
    {
        for (var l = 0; l < LinePlaces.Length; l++)
        {
            if ((foundLines & (1 << l)) != 0 || Array.IndexOf(LinePlaces[l], place) < 0) continue;
            if (!LinePlaces[l].All(p => Grid[p].Hole)) continue;
            foundLines |= 1 << l;
            foreach (var p in LinePlaces[l]) Grid[p].InLine = true;
            Lines++;
            Now += HumanBot.BannerClick;
        }
    }

    bool Met(int slot)
    {
        var (kind, value) = Stage.Stars[slot];
        if (kind == Mission.Clear && value == StageRow.AllClear) return ClearOpened >= ClearMax;
        var n = int.Parse(value);
        return kind switch { Mission.Bingo => Lines >= n, Mission.Clear => ClearOpened >= n, Mission.Zanki => BallsLeft >= n, _ => false };
    }

    /// <summary>Every mission that can hold a play back is met, so the play ends at once.</summary>
    bool AllMet() => Enumerable.Range(0, 3).All(s => Met(s) || (Stage.Stars[s].Kind == Mission.Zanki));

    public int Stars() => Enumerable.Range(0, 3).Count(Met);

    public int Unopened => Grid.Count(c => !c.Hole);
}
