namespace Lumbra.Dev.Balance;

/// <summary>Gimmick clocks, what a player can see and tap, taps, and the swaps that move cells.</summary>
public sealed partial class CardModel
{
    // Phase clocks start with the screen. Close: bare 7.5 s, then covered 4.5 s of every 9. Bee: present for its
    // first 3.5 s (unseen), then present 4.5 s of every 9 from 8 s. Memory: covered for good from 10.5 s.
    // TimeShutter: shut 5.32 s of every 10.64. TurnShutter: by the balls drawn, shut 3 balls in 12.
    const double CloseFrom = 7.5, ClosePeriod = 9, CloseCovered = 4.5, BeeFirst = 3.5, BeeFrom = 8, MemoryFrom = 10.5;
    const double ShutterPeriod = 10.64, ShutterOpen = 5.32, SwapSeconds = 1.2;
    const int JumpDraws = 10001;
    static readonly int[] TurnCounter = [1, 2, 3, 4, 5, 4, 3, 2, 1, 0, -1, 0];

    public enum TapResult { Nothing, Refused, Opened, HitCurrent, Glass, Bomb, Miss }

    int TurnNum => Drawn == 0 ? 0 : TurnCounter[(Drawn - 1) % TurnCounter.Length];

    public bool CloseCoveredNow => Now >= CloseFrom && (Now - CloseFrom) % ClosePeriod < CloseCovered;

    public bool BeePresent => Now < BeeFirst || (Now >= BeeFrom && (Now - BeeFrom) % ClosePeriod < CloseCovered);

    /// <summary>The bee can be seen (its first 3.5 seconds it is present but not yet shown).</summary>
    public bool BeeSeen => Now >= BeeFrom && BeePresent;

    public bool ShutterShut => Now % ShutterPeriod >= ShutterOpen;

    /// <summary>A tap on this unopened cell is refused now, whatever is armed.</summary>
    public bool Refuses(Cell c) => c.Kind switch
    {
        Kind.Unbreakable => true,
        Kind.TurnShutter => TurnNum > 3,
        Kind.TimeShutter => ShutterShut,
        _ => false,
    };

    /// <summary>The player can read the cell's number now.</summary>
    public bool NumberShown(Cell c) => !c.Hole && c.Kind switch
    {
        Kind.Glass or Kind.Skill or Kind.Unbreakable => false,
        Kind.Close => !CloseCoveredNow,
        Kind.Memory => Now < MemoryFrom,
        Kind.TimeShutter => !ShutterShut,
        Kind.TurnShutter => TurnNum <= 2,
        _ => true,
    };

    /// <summary>A tap on the cell at a place, by the tap rules of an unarmed card.</summary>
    public TapResult Tap(int place)
    {
        var c = Grid[place];
        if (Ended || c.Hole) return TapResult.Nothing;
        if (Now < missUntil) return TapResult.Nothing;
        if (Refuses(c)) return TapResult.Refused;
        switch (c.Kind)
        {
            case Kind.Glass:
                if (c.GlassLife-- <= 1) { c.Kind = Kind.Normal; GimmicksLeft--; }
                return TapResult.Glass;
            case Kind.Bomb:
                Ended = true;
                return TapResult.Bomb;
            case Kind.Bee when BeePresent:
                BallsLeft = Math.Max(0, BallsLeft - 1);
                break;
            case Kind.AllShuffle:
                place = Shuffle(place);
                break;
        }
        return Match(place);
    }

    TapResult Match(int place)
    {
        var c = Grid[place];
        for (var k = 0; k < Drawn; k++)
        {
            var ball = Pool[k];
            var half = c.Kind switch
            {
                Kind.Skill => -1,
                Kind.Double => ball == c.Number && c.Half != 1 ? 1 : ball == c.Number2 && c.Half != 2 ? 2 : -1,
                _ => ball == c.Number ? 0 : -1,
            };
            if (half < 0) continue;
            var current = ball == Ball;
            if (current)
            {
                AddGauge(Gain());
                Push();
            }
            Open(place, half);
            return current ? TapResult.HitCurrent : TapResult.Opened;
        }
        missUntil = Now + HumanBot.MissPause;
        return TapResult.Miss;
    }

    void CountMoves()
    {
        foreach (var c in Grid) if (c.Kind == Kind.Move && !c.Hole) c.MoveCount--;
        foreach (var c in Grid.Where(c => c.Kind == Kind.Move && c.MoveCount < 1).ToList())
        {
            Jump(Array.IndexOf(Grid, c), moverMayBeMoving: true);
            c.MoveCount = 5;
        }
    }

    /// <summary>Swaps the cell with a random allowed target; answers the target place, or -1 when none was found.</summary>
    int Jump(int place, bool moverMayBeMoving)
    {
        var c = Grid[place];
        if (!moverMayBeMoving && c.MovingUntil > Now) return -1;
        var (row, col) = (place / Size, place % Size);
        for (var d = 0; d < JumpDraws; d++)
        {
            var (a, b) = (random.Next(Size), random.Next(Size));
            var t = Grid[a * Size + b];
            if (b == col - 1 || a == row - 1 || t.InLine || t.MovingUntil > Now || t.Kind == Kind.Move) continue;
            var to = a * Size + b;
            (Grid[place], Grid[to]) = (t, c);
            c.MovingUntil = t.MovingUntil = Now + SwapSeconds;
            return to;
        }
        return -1;
    }

    /// <summary>Every unopened cell of the card jumps once; answers where the tapped cell ended up.</summary>
    int Shuffle(int tapped)
    {
        var cell = Grid[tapped];
        for (var p = 0; p < Cells; p++)
            if (!Grid[p].Hole) Jump(p, moverMayBeMoving: false);
        return Array.IndexOf(Grid, cell);
    }

    /// <summary>Swaps two cells (the Change skill) and checks the lines through both new places.</summary>
    public void Swap(int a, int b)
    {
        (Grid[a], Grid[b]) = (Grid[b], Grid[a]);
        CheckLines(a);
        CheckLines(b);
        if (AllMet()) Ended = true;
    }
}
