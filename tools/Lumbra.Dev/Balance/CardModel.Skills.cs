namespace Lumbra.Dev.Balance;

/// <summary>The ball timer, the skill gauge and the five skills as charges earned in the play.</summary>
public sealed partial class CardModel
{
    public enum Skill { Free, Search, Time, Change, Delete }

    const double TimeSkillSeconds = 10, TutorialGain = 0.34;
    public readonly int[] Charges = new int[5];
    public double Gauge;
    double ballShownAt, timerRun, timeLeft, missUntil;
    int tutorialCharges;

    public int PushTime => Stage.Time;

    public double ShownFor => Now - ballShownAt;

    /// <summary>The gauge gain of a hit on the ball on show now: 0.15 at once down to 0.01 at the end of its time.</summary>
    double Gain() => Tutorial ? TutorialGain : Math.Ceiling((PushTime - timerRun) / PushTime * 15) / 100;

    void AddGauge(double gain)
    {
        for (Gauge += gain; Gauge >= 1; Gauge--) Earn();
    }

    void Earn()
    {
        if (Tutorial)
        {
            if (tutorialCharges < 3) Charges[tutorialCharges]++;
            tutorialCharges++;
            return;
        }
        while (true)
        {
            var r = (Skill)random.Next(5);
            if (r == Skill.Change && Unopened < 2) return;
            if (r == Skill.Delete && GimmicksLeft < 1) continue;
            Charges[(int)r]++;
            return;
        }
    }

    /// <summary>Real seconds until the ball timer draws the next ball (never during the guided first play).</summary>
    public double Deadline()
    {
        if (Tutorial && Lines == 0) return double.PositiveInfinity;
        var rest = PushTime - timerRun;
        var real = rest <= timeLeft / 2 ? rest * 2 : timeLeft + (rest - timeLeft / 2);
        return Math.Max(Now + real, missUntil);
    }

    /// <summary>Moves the clock on, drawing each ball whose time runs out on the way.</summary>
    public void AdvanceTo(double t)
    {
        while (!Ended)
        {
            var due = Deadline();
            if (due > t) break;
            Run(due - Now);
            Now = due;
            Push();
        }
        if (Ended || t <= Now) return;
        Run(t - Now);
        Now = t;
    }

    void Run(double dt)
    {
        if (Tutorial && Lines == 0) return;
        var slow = Math.Min(dt, timeLeft);
        timerRun += slow / 2 + (dt - slow);
        timeLeft -= slow;
    }

    public bool Take(Skill s)
    {
        if (Charges[(int)s] <= 0) return false;
        Charges[(int)s]--;
        if (s == Skill.Time) timeLeft = TimeSkillSeconds;
        return true;
    }

    /// <summary>Free: opens an unopened cell that accepts taps, whatever its number; gains as a hit would.</summary>
    public void Free(int place)
    {
        var c = Grid[place];
        AddGauge(Gain());
        if (c.Kind == Kind.Double) c.Half = 0;
        Open(place);
    }

    /// <summary>Delete: the gimmick cell becomes plain; a half-opened Double opens without a line check.</summary>
    public void Delete(int place)
    {
        var c = Grid[place];
        if (c.Kind == Kind.Double && c.Half > 0 && !c.Hole)
        {
            c.Hole = true;
            if (c.Clear) ClearOpened++;
        }
        c.Kind = Kind.Normal;
        GimmicksLeft--;
    }
}
