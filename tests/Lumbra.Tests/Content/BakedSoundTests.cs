using Lumbra.Content.Sound;

namespace Lumbra.Tests.Content;

/// <summary>
/// Every sound the game ships, as baked, measured for what a player would hear as a fault: clipping, a dead gap in
/// the middle of a clip, a click where an effect starts or stops, and a click where the music comes round again.
/// </summary>
public sealed class BakedSoundTests
{
    const int Rate = Instrument.SampleRate;
    /// <summary>One step of the 16-bit file: anything this quiet is digital silence.</summary>
    const double Lsb = 1.5 / short.MaxValue;
    /// <summary>A gap of silence longer than this inside a clip sounds like a dropout.</summary>
    const double LongestGapSeconds = 0.25;
    /// <summary>An effect starts and stops this close to zero, so it does not click on or off.</summary>
    const double QuietEnd = 0.01;

    static readonly string SoundFolder = Path.Combine(AppContext.BaseDirectory, "Content", "sound");

    public static TheoryData<string> Sounds()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(SoundFolder, "*.wav").Order()) data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    static bool IsMusic(string name) => name.StartsWith("bgm_", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_shipped_sound_keeps_headroom_has_no_dropout_and_does_not_click(string name)
    {
        var samples = WaveFile.Decode(File.ReadAllBytes(Path.Combine(SoundFolder, name + ".wav")));
        Assert.Empty(Faults(samples, loops: IsMusic(name)));
    }

    /// <summary>What a listener would hear as wrong in a clip, in words.</summary>
    static List<string> Faults(float[] samples, bool loops)
    {
        var faults = new List<string>();
        var peak = samples.Max(Math.Abs);
        if (peak > Mixdown.Ceiling + Lsb) faults.Add($"peak {peak:0.000} leaves no headroom");
        if (peak < 0.1) faults.Add($"peak {peak:0.000} is barely audible");

        var first = Array.FindIndex(samples, s => Math.Abs(s) > Lsb);
        var last = Array.FindLastIndex(samples, s => Math.Abs(s) > Lsb);
        var gap = first < 0 ? samples.Length : LongestRun(samples.AsSpan(first, last - first + 1));
        if (gap >= LongestGapSeconds * Rate) faults.Add($"silent for {gap * 1000.0 / Rate:0} ms in its middle");

        if (loops)
        {
            // Round the loop the wave goes on as between any two neighbours: the jump is no bigger than the largest
            // step found inside the loop, and the slope carries on.
            var step = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));
            if (Math.Abs(samples[0] - samples[^1]) > step + Lsb) faults.Add("jumps at the loop's seam");
            else if (Math.Abs(samples[1] - samples[0] - (samples[^1] - samples[^2])) > step + Lsb) faults.Add("bends at the loop's seam");
        }
        else if (Math.Abs(samples[0]) > QuietEnd || Math.Abs(samples[^1]) > QuietEnd) faults.Add("clicks as it starts or stops");
        return faults;
    }

    static int LongestRun(ReadOnlySpan<float> samples)
    {
        int run = 0, longest = 0;
        foreach (var s in samples)
        {
            run = Math.Abs(s) <= Lsb ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    [Theory]
    [InlineData("loud", "no headroom")]
    [InlineData("gap", "silent for 333 ms")]
    [InlineData("late cut", "jumps at the loop's seam")]
    [InlineData("abrupt", "clicks")]
    public void The_check_hears_a_clipped_peak_a_dropout_and_clicks(string fault, string expected)
    {
        // One second of a soft 441 Hz tone: a whole number of waves, so as a loop it joins itself.
        var tone = Enumerable.Range(0, Rate).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * 441 * i / Rate))).ToArray();
        Assert.Empty(Faults(tone, loops: true));
        var quarterWave = Rate / 441 / 4;
        var (samples, loops) = fault switch
        {
            "loud" => (tone.Select(s => s * 1.9f).ToArray(), true),
            "gap" => (tone.Select((s, i) => i >= Rate / 3 && i < 2 * Rate / 3 ? 0f : s).ToArray(), true),
            "late cut" => (tone[..(Rate - Rate / 441 + quarterWave)], true),
            _ => (tone[quarterWave..], false),
        };
        Assert.Contains(Faults(samples, loops), f => f.Contains(expected, StringComparison.Ordinal));
    }
}
