namespace Lumbra.Content.Sound;

/// <summary>A short piece of music or an effect, as read from a score file.</summary>
public sealed class Score
{
    public double Tempo { get; set; } = 120;
    /// <summary>A music loop: the sound lasts exactly its longest voice and the tails of its last notes wrap into the start.</summary>
    public bool Loop { get; set; }
    /// <summary>Peak level of the finished sound, as a share of the ceiling.</summary>
    public double Gain { get; set; } = 1;
    public List<Voice> Voices { get; } = [];

    public double SecondsPerBeat => 60 / Tempo;
    public double LengthBeats => Voices.Count == 0 ? 0 : Voices.Max(v => v.LengthBeats);
}

/// <summary>One line of the music played on one instrument.</summary>
public sealed class Voice
{
    public required string Name { get; init; }
    public required Instrument Instrument { get; init; }
    public double Volume { get; set; } = 1;
    /// <summary>Seconds a ringing note takes to fade, or null for the instrument's own.</summary>
    public double? Decay { get; set; }
    public List<Note> Notes { get; } = [];
    /// <summary>Where the voice ends, rests included.</summary>
    public double LengthBeats { get; set; }
}

/// <summary>A sounding note: start and length in beats, pitch in hertz, loudness 0 to 1.</summary>
public readonly record struct Note(double StartBeat, double Beats, double Frequency, double Velocity);
