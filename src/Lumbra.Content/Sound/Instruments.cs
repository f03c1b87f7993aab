namespace Lumbra.Content.Sound;

/// <summary>
/// A soft bell: a sine whose brightness (a frequency-modulated overtone) melts away faster than the tone. The
/// brightness of high notes is cut, steeply with pitch, so that overtones near the top of hearing are only a
/// whisper: at full strength they would fold back into the sound as harsh whistles of no musical pitch.
/// </summary>
sealed class Bell : Instrument
{
    const double Attack = 0.004, Release = 0.35, Ratio = 3.5, Brightness = 1.4, BrightnessFade = 0.12;
    /// <summary>A note whose second overtone pair (1 + 2 x <see cref="Ratio"/> times its pitch) passes this is made less bright.</summary>
    const double BrightestOvertone = 12000;
    protected override double DefaultDecay => 0.9;
    protected override double TailSeconds(double seconds, double decay) => RingingTail(seconds, decay, Release);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        var cut = Math.Min(1, BrightestOvertone / (f * (1 + 2 * Ratio)));
        var index = Brightness * cut * cut * Math.Exp(-t / BrightnessFade);
        var tone = Math.Sin(2 * Math.PI * f * t + index * Wave(t, f * Ratio));
        return 0.8 * tone * Rise(t, Attack) * Math.Exp(-t / decay) * Damp(t, seconds, Release);
    }
}

/// <summary>A plucked string: a few harmonics, the higher ones dying sooner.</summary>
sealed class Pluck : Instrument
{
    const double Attack = 0.003, Release = 0.12;
    static readonly double[] Harmonics = [1, 0.5, 0.28, 0.16, 0.09, 0.05];
    protected override double DefaultDecay => 0.45;
    protected override double TailSeconds(double seconds, double decay) => RingingTail(seconds, decay, Release);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        var sum = 0.0;
        for (var k = 0; k < Harmonics.Length; k++)
            sum += Harmonics[k] * Wave(t, f * (k + 1)) * Math.Exp(-t * (1 + 0.7 * k) / decay);
        return 0.6 * sum * Rise(t, Attack) * Damp(t, seconds, Release);
    }
}

/// <summary>A soft pop, like a bubble: a sine that drops quickly to its pitch and fades fast.</summary>
sealed class Pop : Instrument
{
    const double Attack = 0.003, Sweep = 0.8, SweepTime = 0.015;
    protected override double DefaultDecay => 0.06;
    protected override double TailSeconds(double seconds, double decay) => ToSilence(decay);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        // Phase of a pitch gliding from f * (1 + Sweep) down to f: the integral of the frequency curve.
        var phase = 2 * Math.PI * f * (t + Sweep * SweepTime * (1 - Math.Exp(-t / SweepTime)));
        var tone = Math.Sin(phase) + 0.15 * Math.Sin(2 * phase);
        return 0.9 * tone * Rise(t, Attack) * Math.Exp(-t / decay);
    }
}

/// <summary>A wooden bar: the tone with its fourth and tenth partials, which fade first.</summary>
sealed class Marimba : Instrument
{
    const double Attack = 0.003, Release = 0.15;
    protected override double DefaultDecay => 0.5;
    protected override double TailSeconds(double seconds, double decay) => RingingTail(seconds, decay, Release);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        var tone = Wave(t, f) * Math.Exp(-t / decay)
            + 0.3 * Wave(t, 4 * f) * Math.Exp(-t / (decay / 5))
            + 0.08 * Wave(t, 10 * f) * Math.Exp(-t / (decay / 15));
        return 0.8 * tone * Rise(t, Attack) * Damp(t, seconds, Release);
    }
}

/// <summary>A soft pad: three slightly detuned triangle waves that swell in and hold for the note's length.</summary>
sealed class Pad : Instrument
{
    const double Attack = 0.3, Detune = 0.004;
    protected override double DefaultDecay => 0.5;
    protected override double TailSeconds(double seconds, double decay) => ToSilence(decay);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        var sum = Triangle(t, f) + Triangle(t, f * (1 + Detune)) + Triangle(t, f * (1 - Detune));
        return 0.3 * sum * Rise(t, Math.Min(Attack, seconds)) * Damp(t, seconds, decay);
    }

    // Its overtones fall off with the square of their number, so at pad pitches those past hearing are too faint to matter.
    static double Triangle(double t, double f)
    {
        var phase = t * f - Math.Floor(t * f);
        return 4 * Math.Abs(phase - 0.5) - 1;
    }
}

/// <summary>A round bass: the tone with a little of its octave and fifth, settling after a soft push.</summary>
sealed class Bass : Instrument
{
    const double Attack = 0.008, Release = 0.07, Held = 0.7;
    protected override double DefaultDecay => 0.25;
    protected override double TailSeconds(double seconds, double decay) => ToSilence(Release);

    protected override double Sample(double t, double f, double seconds, double decay)
    {
        var tone = Wave(t, f) + 0.3 * Wave(t, 2 * f) + 0.08 * Wave(t, 3 * f);
        var level = Held + (1 - Held) * Math.Exp(-t / decay);
        return 0.8 * tone * level * Rise(t, Attack) * Damp(t, seconds, Release);
    }
}
