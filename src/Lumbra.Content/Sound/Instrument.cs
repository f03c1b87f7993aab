namespace Lumbra.Content.Sound;

/// <summary>
/// A synthesised instrument: draws one note as samples, its ringing tail included. Every attack takes a few
/// milliseconds at least, so that no note starts with a click.
/// </summary>
public abstract class Instrument
{
    public const int SampleRate = 44100;
    /// <summary>Raised whenever an instrument sounds different, so that every score bakes once more.</summary>
    public const int Version = 2;
    /// <summary>Level below which a fading note is taken as silent.</summary>
    public const double Silence = 0.001;

    static readonly Dictionary<string, Instrument> ByName = new(StringComparer.Ordinal)
    {
        ["bell"] = new Bell(),
        ["pluck"] = new Pluck(),
        ["pop"] = new Pop(),
        ["marimba"] = new Marimba(),
        ["pad"] = new Pad(),
        ["bass"] = new Bass(),
        ["puff"] = new Puff(),
    };

    public static IEnumerable<string> Names => ByName.Keys;
    public static bool TryGet(string name, out Instrument instrument) => ByName.TryGetValue(name, out instrument!);

    /// <summary>Seconds the instrument takes to fade when the voice does not say.</summary>
    protected abstract double DefaultDecay { get; }

    /// <summary>The note's samples from its start, for <paramref name="seconds"/> of written length plus its tail.</summary>
    public float[] Render(double frequency, double seconds, double velocity, double? decay)
    {
        var d = decay ?? DefaultDecay;
        var length = (int)Math.Ceiling((seconds + TailSeconds(seconds, d)) * SampleRate);
        var samples = new float[Math.Max(length, 1)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(velocity * Sample((double)i / SampleRate, frequency, seconds, d));
        return samples;
    }

    /// <summary>How long the note sounds past its written end.</summary>
    protected abstract double TailSeconds(double seconds, double decay);

    /// <summary>The note's value <paramref name="t"/> seconds after it starts.</summary>
    protected abstract double Sample(double t, double frequency, double seconds, double decay);

    /// <summary>A rise from 0 to 1 over <paramref name="attack"/> seconds, shaped like half a sine wave so it starts flat.</summary>
    protected static double Rise(double t, double attack) => t >= attack ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);

    /// <summary>After the written end, a fade with time constant <paramref name="release"/>; 1 before it.</summary>
    protected static double Damp(double t, double seconds, double release) => t <= seconds ? 1 : Math.Exp(-(t - seconds) / release);

    /// <summary>Seconds for an exponential fade with that time constant to reach silence.</summary>
    protected static double ToSilence(double timeConstant) => timeConstant * -Math.Log(Silence);

    /// <summary>
    /// The tail of a note that fades with <paramref name="decay"/> from its start and also with
    /// <paramref name="release"/> after its written end: both fades together, from the level it has reached by then.
    /// </summary>
    protected static double RingingTail(double seconds, double decay, double release)
    {
        var levelAtEnd = Math.Exp(-seconds / decay);
        var together = 1 / (1 / decay + 1 / release);
        return levelAtEnd <= Silence ? 0 : together * Math.Log(levelAtEnd / Silence);
    }

    protected static double Wave(double t, double frequency) => Math.Sin(2 * Math.PI * frequency * t);
}
