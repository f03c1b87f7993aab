using Lumbra.Content.Baking;
using Lumbra.Content.Sound;

namespace Lumbra.Tests.Content;

public sealed class SoundBakeTests
{
    const int Rate = Instrument.SampleRate;

    // Eight beats at 120: four seconds. Every voice rests at the start, and the last notes ring past the end, so what
    // sounds at the start of the loop is only the tails that must wrap into it.
    const string Loop = """
        tempo 120
        loop
        voice tune bell
        r:2 (c5:1 e5 g5)*2
        voice chords pad vol=2
        r:2 [c4 e4 g4]:4 [b3 d4 g4]:2
        voice bass bass vol=2
        r:2 c3:4 g2:2
        """;

    [Fact]
    public void A_loop_lasts_exactly_its_beats_and_joins_its_start_without_a_jump()
    {
        var samples = Mixdown.Render(ScoreParser.Parse(Loop, "loop.score"));
        Assert.Equal(4 * Rate, samples.Length);

        // The chord still sounds at the end, and its tail carries on at the start rather than being cut.
        static double Level(ReadOnlySpan<float> part) { var sum = 0.0; foreach (var s in part) sum += s * s; return Math.Sqrt(sum / part.Length); }
        var tenMilliseconds = Rate / 100;
        var endLevel = Level(samples.AsSpan(samples.Length - tenMilliseconds));
        Assert.True(endLevel > 0.05, "the chord should still sound at the end of the loop");
        Assert.InRange(Level(samples.AsSpan(0, tenMilliseconds)), 0.5 * endLevel, 2 * endLevel);

        AssertSeamless(samples);
    }

    /// <summary>
    /// Across the seam the wave goes on as it does from one sample to the next anywhere else: the start is where the
    /// last two samples point, within the largest bend found elsewhere in the loop.
    /// </summary>
    static void AssertSeamless(float[] samples)
    {
        var bend = Enumerable.Range(1, samples.Length - 2).Max(i => Math.Abs(samples[i + 1] - 2 * samples[i] + samples[i - 1]));
        Assert.InRange(Math.Abs(samples[0] - (2 * samples[^1] - samples[^2])), 0, bend);
        Assert.InRange(Math.Abs(samples[1] - 2 * samples[0] + samples[^1]), 0, bend);
    }

    [Fact]
    public void A_loud_score_is_brought_under_full_scale_and_quiet_ones_keep_their_gain()
    {
        var loud = Mixdown.Render(ScoreParser.Parse(Loop.Replace("loop", "gain 1"), "loud.score"));
        Assert.InRange(loud.Max(Math.Abs), 0.8, (float)Mixdown.Ceiling);

        var soft = Mixdown.Render(ScoreParser.Parse("gain 0.4\nvoice p pop\ng5:1/4", "soft.score"));
        Assert.Equal(0.4, soft.Max(Math.Abs), 2);
    }

    [Fact]
    public void An_effect_starts_softly_and_ends_once_its_last_note_has_faded()
    {
        var samples = Mixdown.Render(ScoreParser.Parse("tempo 120\nvoice p pop\ng5:1/4 r:1/4 c6:1/4", "tap.score"));
        // The last note starts at half a second; a pop fades within about half a second more.
        Assert.InRange(samples.Length / (double)Rate, 0.6, 1.2);
        Assert.Equal(0f, samples[0]);
        Assert.True(Math.Abs(samples[20]) < 0.05, "the first half millisecond rises gently");
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void Groups_repeat_and_chords_sound_together_for_their_length()
    {
        var score = ScoreParser.Parse("tempo 60\nvoice v marimba\n(c4:1/2 [e4 g4]:1)*3 | r:2 a4:1", "s.score");
        var notes = score.Voices[0].Notes;
        Assert.Equal(3 * 3 + 1, notes.Count);
        Assert.Equal([0, 0.5, 0.5, 1.5, 2, 2, 3, 3.5, 3.5, 6.5], notes.Select(n => n.StartBeat));
        Assert.Equal(7.5, score.LengthBeats);
        Assert.Equal(440, notes[^1].Frequency, 6);
        Assert.Equal(1, notes[^1].Beats);
    }

    [Theory]
    [InlineData("voice v kazoo\nc4", ":1: no instrument \"kazoo\"")]
    [InlineData("voice v bell\nc4 h4", ":2: \"h4\" is not a note")]
    [InlineData("voice v bell\n(c4 d4", "never closed")]
    [InlineData("c4", "before any voice")]
    [InlineData("tempo fast\nvoice v bell\nc4", ":1: a number")]
    [InlineData("voice v bell\nc4@2", "loudness")]
    public void A_wrong_score_fails_the_bake_naming_its_line(string text, string expected)
    {
        Assert.Contains(expected, Assert.Throws<BakeException>(() => ScoreParser.Parse(text, "x.score")).Message);
    }

    [Fact]
    public void The_game_ships_its_foundation_sounds_and_a_map_loop_of_half_a_minute_or_more()
    {
        // The build bakes the real scores and copies them beside the tests.
        var sounds = new Lumbra.Engine.Runtime(new Lumbra.Engine.EngineOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "Content"),
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-test-data-" + Guid.NewGuid().ToString("N")),
            Strict = true,
        }).Content;
        foreach (var name in new[] { "se_tap", "se_open", "se_close", "se_cancel", "bgm_map" })
        {
            Assert.True(sounds.HasClip(name), name);
            var wave = WaveFile.Decode(File.ReadAllBytes(sounds.SoundPath(name)));
            Assert.Equal(sounds.GetClip(name)!.Length, wave.Length / (float)Rate, 3);
            Assert.InRange(wave.Max(Math.Abs), 0.1, (float)Mixdown.Ceiling);
        }
        Assert.True(sounds.GetClip("bgm_map")!.Length >= 30);
        AssertSeamless(WaveFile.Decode(File.ReadAllBytes(sounds.SoundPath("bgm_map"))));
        Assert.True(sounds.GetClip("se_tap")!.Length < 1);
    }
}
