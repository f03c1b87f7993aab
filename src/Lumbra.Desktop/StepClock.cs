namespace Lumbra.Desktop;

/// <summary>
/// Turns real time into fixed engine steps: exactly 60 a second whatever the monitor does. After a stall it catches
/// up at most <see cref="MaxCatchUpSteps"/> steps and lets the rest go, so the game slows rather than freezes.
/// Drawing follows the steps: a frame rate of 30 draws after every second step.
/// </summary>
public sealed class StepClock
{
    public const int MaxCatchUpSteps = 5;
    public const double StepSeconds = 1.0 / Lumbra.Engine.Time.StepsPerSecond;

    double owed;
    int stepsSinceDraw;

    /// <summary>Seconds until the next step is due.</summary>
    public double UntilNextStep => Math.Max(0, StepSeconds - owed);

    /// <summary>Adds real time and says how many steps to run now.</summary>
    public int Advance(double seconds)
    {
        owed = Math.Min(owed + Math.Max(0, seconds), MaxCatchUpSteps * StepSeconds);
        var steps = (int)(owed / StepSeconds);
        owed -= steps * StepSeconds;
        stepsSinceDraw += steps;
        return steps;
    }

    /// <summary>Forgets time owed, as after a pause: the game does not race to catch up.</summary>
    public void Reset() => owed = 0;

    /// <summary>True when a frame should be drawn now for the given frame rate; it counts as drawn.</summary>
    public bool TakeDraw(int targetFrameRate)
    {
        var rate = targetFrameRate <= 0 ? Lumbra.Engine.Time.StepsPerSecond : Math.Min(targetFrameRate, Lumbra.Engine.Time.StepsPerSecond);
        var stepsPerFrame = Math.Max(1, (int)Math.Round((double)Lumbra.Engine.Time.StepsPerSecond / rate));
        if (stepsSinceDraw < stepsPerFrame) return false;
        stepsSinceDraw = 0;
        return true;
    }
}
