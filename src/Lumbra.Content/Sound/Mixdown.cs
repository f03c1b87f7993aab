namespace Lumbra.Content.Sound;

/// <summary>
/// Plays a score into one track of samples: mixes the voices, then brings the peak to the score's gain under a
/// soft limiter, so nothing reaches full scale. A loop is exactly its length, with tails wrapped into its start, so
/// it joins itself without a click; an effect runs until its last note has faded.
/// </summary>
public static class Mixdown
{
    /// <summary>The limiter leaves the signal alone up to this level and bends it smoothly below <see cref="Ceiling"/> above.</summary>
    public const double Knee = 0.7;
    /// <summary>No sample reaches this level (about -1 dB of full scale).</summary>
    public const double Ceiling = 0.9;
    /// <summary>A short fade at an effect's very end, for the last ringing tails.</summary>
    const double EndFade = 0.01;

    public static float[] Render(Score score)
    {
        var rate = Instrument.SampleRate;
        var loopLength = (int)Math.Round(score.LengthBeats * score.SecondsPerBeat * rate);
        var notes = score.Voices.SelectMany(v => v.Notes.Select(n => (Voice: v, Note: n))).ToArray();
        var rendered = new (int Start, float[] Samples, double Volume)[notes.Length];
        Baking.Fanout.For(notes.Length, i =>
        {
            var (voice, note) = notes[i];
            var samples = voice.Instrument.Render(note.Frequency, note.Beats * score.SecondsPerBeat, note.Velocity, voice.Decay);
            rendered[i] = ((int)Math.Round(note.StartBeat * score.SecondsPerBeat * rate), samples, voice.Volume);
        });
        var length = score.Loop ? loopLength : rendered.Length == 0 ? loopLength : rendered.Max(r => r.Start + r.Samples.Length);
        var mix = new double[Math.Max(length, 1)];
        foreach (var (start, samples, volume) in rendered)
            for (var i = 0; i < samples.Length; i++)
            {
                var at = start + i;
                if (score.Loop) at %= mix.Length;
                mix[at] += samples[i] * volume;
            }
        if (!score.Loop)
        {
            mix = WithoutSilentEnd(mix);
            FadeEnd(mix, (int)(EndFade * rate));
        }
        return Finish(mix, score.Gain);
    }

    /// <summary>Cuts the end where everything has faded below <see cref="Instrument"/>'s silence, against the peak.</summary>
    static double[] WithoutSilentEnd(double[] mix)
    {
        var floor = mix.Max(Math.Abs) * Instrument.Silence;
        var end = mix.Length;
        while (end > 1 && Math.Abs(mix[end - 1]) <= floor) end--;
        return end == mix.Length ? mix : mix[..end];
    }

    static void FadeEnd(double[] mix, int samples)
    {
        samples = Math.Min(samples, mix.Length);
        for (var i = 0; i < samples; i++) mix[mix.Length - 1 - i] *= (double)i / samples;
    }

    static float[] Finish(double[] mix, double gain)
    {
        var peak = mix.Max(Math.Abs);
        var scale = peak > 0 ? gain / peak : 0;
        var result = new float[mix.Length];
        for (var i = 0; i < mix.Length; i++) result[i] = (float)Limit(mix[i] * scale);
        return result;
    }

    /// <summary>Identity below the knee, then a tanh curve that approaches the ceiling and never reaches it.</summary>
    public static double Limit(double x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= Knee) return x;
        var room = Ceiling - Knee;
        return Math.Sign(x) * (Knee + room * Math.Tanh((magnitude - Knee) / room));
    }
}
