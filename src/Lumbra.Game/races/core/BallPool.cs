namespace Lumbra.Game.races.core;

/// <summary>
/// The 75 balls of a race in their draw order, the balls drawn so far and the last six of them (the current ball
/// first). The pool's end ends the balls: once all 75 are out there is nothing more to draw, whatever allowance is
/// left.
/// </summary>
public sealed class BallPool
{
    public const int Balls = 75, HistorySize = 6;

    /// <summary>The draw order.</summary>
    public readonly int[] ary2 = Enumerable.Range(1, Balls).ToArray();
    /// <summary>Balls drawn so far; also the index of the next ball in <see cref="ary2"/>.</summary>
    public int pushNum;
    /// <summary>recordNum1 ... recordNum6: the current ball and the five before it, 0 where none.</summary>
    public readonly int[] record = new int[HistorySize];
    public int recordNum1 => record[0];
    public int recordNum2 => record[1];
    public int recordNum3 => record[2];
    public int recordNum4 => record[3];
    public int recordNum5 => record[4];
    public int recordNum6 => record[5];
    readonly float[] drawnAt = new float[Balls + 1];

    /// <summary>Shuffles the draw order with one generator seeded from the clock.</summary>
    public void Shuffle2(long ticks)
    {
        var random = new Random(unchecked((int)(ticks % int.MaxValue) + 1));
        for (var k = Balls - 1; k >= 1; k--)
        {
            var j = random.Next(k + 1);
            (ary2[k], ary2[j]) = (ary2[j], ary2[k]);
        }
    }

    public bool Empty => pushNum >= Balls;

    /// <summary>The current ball, 0 before the first draw.</summary>
    public int Current => record[0];

    /// <summary>Takes the next ball at the race clock's time <paramref name="now"/> and shifts the history.</summary>
    public int Draw(float now)
    {
        var ball = ary2[pushNum++];
        Array.Copy(record, 0, record, 1, HistorySize - 1);
        record[0] = ball;
        drawnAt[ball] = now;
        return ball;
    }

    public bool IsDrawn(int number)
    {
        for (var i = 0; i < pushNum; i++)
            if (ary2[i] == number) return true;
        return false;
    }

    /// <summary>Seconds since a drawn ball came out, by the race clock.</summary>
    public float SinceDrawn(int number, float now) => IsDrawn(number) ? now - drawnAt[number] : 0f;
}
