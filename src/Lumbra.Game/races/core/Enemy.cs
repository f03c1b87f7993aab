using Lumbra.Game.state;

namespace Lumbra.Game.races.core;

/// <summary>
/// One computer-played card: a hidden 5 x 5 sheet that daubs every drawn ball at once and, once it has a line,
/// finishes <see cref="bingotime"/> seconds later. It never misses and never finishes twice. The party event's
/// opponents subclass it to miss balls (<see cref="Daubs"/>).
/// </summary>
public class Enemy
{
    const int N = ColumnSets.Size;

    /// <summary>Seed counter shared by all computer cards, for the whole run.</summary>
    static readonly RunScoped<int> seedCounter = new(0);
    public static int seed { get => seedCounter.Value; set => seedCounter.Value = value; }

    readonly ColumnSets columns = new();
    public readonly int[,] bingocard = new int[N, N];
    public readonly bool[,] hole = new bool[N, N];
    public bool bingoflag, endFlag;
    /// <summary>Seconds since the line was made, and from the line to the finish.</summary>
    public float timer, bingotime;

    public int[] aryB => columns.aryB;
    public int[] aryI => columns.aryI;
    public int[] aryN => columns.aryN;
    public int[] aryG => columns.aryG;
    public int[] aryO => columns.aryO;

    /// <summary>Numbers the card (one shuffle) and sets its finish delay.</summary>
    public void Init(float time, Func<long> ticks)
    {
        bingotime = time;
        var s = seed;
        columns.Shuffle(ref s, ticks);
        seed = s;
        for (var r = 0; r < N; r++)
            for (var c = 0; c < N; c++) bingocard[r, c] = columns.Number(r, c);
    }

    /// <summary>Whether this card daubs a ball it holds (the battle's cards always do).</summary>
    protected virtual bool Daubs(int num) => true;

    /// <summary>Daubs a drawn ball; a card with a line ignores further balls.</summary>
    public void Checkhole(int num)
    {
        if (bingoflag) return;
        for (var r = 0; r < N; r++)
            for (var c = 0; c < N; c++)
            {
                if (bingocard[r, c] != num || !Daubs(num)) continue;
                hole[r, c] = true;
                bingoflag = CheckBingo(r, c);
                return;
            }
    }

    /// <summary>Is there a line through the cell in row i, column j?</summary>
    public bool CheckBingo(int i, int j) => Lines.Through(hole, i, j);

    /// <summary>Advances the card; true on the one frame on which it finishes.</summary>
    public virtual bool Update(float time)
    {
        if (endFlag || !bingoflag) return false;
        timer += time;
        if (bingotime >= timer) return false;
        endFlag = true;
        return true;
    }
}
