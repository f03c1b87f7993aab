namespace Lumbra.Content.Sound;

/// <summary>
/// A soft puff of air, for a page turning or a cloud bursting: a band of noise around the note's pitch whose
/// centre sinks a little as it fades. The noise is many sines at scattered pitches and phases, drawn from a fixed
/// seed, so the same score always bakes the same samples.
/// </summary>
sealed class Puff : Instrument
{
    const double Attack = 0.012, Release = 0.08;
    /// <summary>How far the band reaches either side of the pitch, in octaves (its width at about 60 % level).</summary>
    const double Width = 0.45;
    /// <summary>Share of the pitch the band sinks by, over <see cref="SinkTime"/> seconds.</summary>
    const double Sink = 0.35, SinkTime = 0.15;
    const int Partials = 120;
    const uint Seed = 0x9E3779B9;

    static readonly (double Ratio, double Phase, double Level)[] Band = MakeBand();
    static readonly double Scale = 0.5 / Math.Sqrt(Band.Sum(p => p.Level * p.Level));

    protected override double DefaultDecay => 0.12;
    protected override double TailSeconds(double seconds, double decay) => RingingTail(seconds, decay, Release);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        // Time warped so that every partial's pitch sinks together: the integral of 1 - Sink * (1 - e^(-t/SinkTime)).
        var warped = t - Sink * (t - SinkTime * (1 - Math.Exp(-t / SinkTime)));
        var sum = 0.0;
        foreach (var (ratio, phase, level) in Band)
            sum += level * Math.Sin(2 * Math.PI * f * ratio * warped + phase);
        return Scale * sum * Rise(t, Attack) * Math.Exp(-t / decay) * Damp(t, seconds, Release);
    }

    static (double, double, double)[] MakeBand()
    {
        var state = Seed;
        double Next()
        {
            // xorshift: small, and the same on every machine and runtime.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (double)uint.MaxValue;
        }
        var band = new (double, double, double)[Partials];
        for (var i = 0; i < Partials; i++)
        {
            var octaves = (2 * Next() - 1) * 2 * Width;
            band[i] = (Math.Pow(2, octaves), 2 * Math.PI * Next(), Math.Exp(-octaves * octaves / (2 * Width * Width)));
        }
        return band;
    }
}
