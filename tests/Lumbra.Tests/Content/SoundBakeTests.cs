using Lumbra.Content.Baking;
using Lumbra.Content.Sound;
using Lumbra.Game.shell;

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
    public void A_sharp_is_a_note_and_only_a_word_that_starts_with_a_hash_is_a_comment()
    {
        var score = ScoreParser.Parse("# the tune\nvoice v bell # a bell\nc#4 db4 [f#4 a4]:2 # the same key twice, then a chord", "s.score");
        var notes = score.Voices[0].Notes;
        Assert.Equal(4, notes.Count);
        Assert.Equal(277.18, notes[0].Frequency, 2);
        Assert.Equal(notes[0].Frequency, notes[1].Frequency, 9);
        Assert.Equal(369.99, notes[2].Frequency, 2);
        Assert.Equal(4, score.LengthBeats);
    }

    [Fact]
    public void A_puff_is_noise_around_its_pitch_and_bakes_the_same_every_time()
    {
        Assert.True(Instrument.TryGet("puff", out var puff));
        var once = puff.Render(1000, 0.2, 1, null);
        Assert.Equal(once, puff.Render(1000, 0.2, 1, null));

        // Noise, not a tone: neighbours of the pitch are about as strong as the pitch, and the band fades away from it.
        var at = Strength(once, 0, Rate / 20, 1000);
        Assert.InRange(Strength(once, 0, Rate / 20, 1150), at / 4, at * 4);
        Assert.True(Strength(once, 0, Rate / 20, 4000) < at / 10, "two octaves up the band has faded");
        Assert.Equal(0f, once[0]);
    }

    [Fact]
    public void A_high_bell_keeps_its_overtones_well_below_the_top_of_hearing()
    {
        Assert.True(Instrument.TryGet("bell", out var bell));
        // A glass-like e7: its second upper overtone pair lies at 8 x 2637 Hz, near the top of hearing.
        const double E7 = 2637.02;
        var samples = bell.Render(E7, 0.1, 1, null);
        var window = Rate / 20;
        Assert.True(Strength(samples, 0, window, 8 * E7) < 0.1 * Strength(samples, 0, window, E7));

        // A middle bell keeps its full brightness: that overtone pair is plainly there.
        var middle = bell.Render(440, 0.1, 1, null);
        Assert.True(Strength(middle, 0, window, 8 * 440) > 0.2 * Strength(middle, 0, window, 440));
    }

    /// <summary>How strongly one frequency sounds in a stretch of samples (a Goertzel filter over a Hann window).</summary>
    static double Strength(float[] samples, int start, int length, double hertz)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * hertz / Rate);
        double previous = 0, beforePrevious = 0;
        for (var i = 0; i < length; i++)
        {
            var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (length - 1));
            var next = samples[start + i] * hann + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = next;
        }
        return Math.Sqrt(previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious) / length;
    }

    /// <summary>The music of each kind of scene, by its file name.</summary>
    static readonly Dictionary<MainManager.BgmType, string> Music = new()
    {
        [MainManager.BgmType.BgmMap] = "bgm_map",
        [MainManager.BgmType.BgmGame] = "bgm_game",
        [MainManager.BgmType.BgmNewGame] = "bgm_newgame",
    };

    /// <summary>The file of a sound effect: "se_" and its kind in lower snake case, so TouchToStart is "se_touch_to_start".</summary>
    static string EffectName(MainManager.SoundType type) =>
        "se_" + string.Concat(type.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    /// <summary>Sounds of the popups and buttons that play by file name.</summary>
    static readonly string[] ToolkitSounds = ["se_tap", "se_open", "se_close", "se_cancel"];

    [Fact]
    public void The_game_ships_a_soft_effect_for_every_sound_type_and_seamless_music_of_half_a_minute_for_every_scene()
    {
        // The build bakes the real scores and copies them beside the tests.
        var sounds = new Lumbra.Engine.Runtime(new Lumbra.Engine.EngineOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "Content"),
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-test-data-" + Guid.NewGuid().ToString("N")),
            Strict = true,
        }).Content;
        var effects = Enum.GetValues<MainManager.SoundType>().Where(t => t != MainManager.SoundType.Max).Select(EffectName).ToArray();
        Assert.Equal(22, effects.Length);
        Assert.Contains("se_glass4", effects);
        foreach (var name in effects.Concat(ToolkitSounds).Concat(Music.Values))
        {
            Assert.True(sounds.HasClip(name), name);
            var wave = WaveFile.Decode(File.ReadAllBytes(sounds.SoundPath(name)));
            Assert.Equal(sounds.GetClip(name)!.Length, wave.Length / (float)Rate, 3);
            Assert.InRange(wave.Max(Math.Abs), 0.1, (float)Mixdown.Ceiling);
            Assert.InRange(wave.Average(s => (double)s), -0.001, 0.001);
        }
        foreach (var name in effects.Concat(ToolkitSounds))
            Assert.True(sounds.GetClip(name)!.Length < 7, $"{name} is an effect, over before the next moment");
        foreach (var name in Music.Values)
        {
            Assert.True(sounds.GetClip(name)!.Length >= 30, name);
            AssertSeamless(WaveFile.Decode(File.ReadAllBytes(sounds.SoundPath(name))));
        }
        Assert.True(sounds.GetClip("se_tap")!.Length < 1);
        Assert.True(sounds.GetClip(EffectName(MainManager.SoundType.TouchSound))!.Length < 1, "a tap follows every touch");
    }
}
