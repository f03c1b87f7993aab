/*
 * Checks an audio source through the commands it queues and through its own idea of whether it is
 * playing; no sound device is involved. Setup() gives a runtime the length in seconds of two
 * clips, and stepping the runtime lets those lengths run out. TakeInto moves the queued commands
 * into the test's list, where kinds, volumes and voices are compared. The voice number ties later
 * commands to the sound they act on.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Motion;

public class AudioSourceTests
{
    static (Runtime runtime, AudioSource source, List<SoundCommand> sent) Setup()
    {
        var runtime = new TestContent(new Dictionary<string, float> { ["se_tap"] = 0.5f, ["bgm_map"] = 30f }).Start();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        return (runtime, source, []);
    }

    static void Step(Runtime runtime, int steps)
    {
        for (var i = 0; i < steps; i++) runtime.Step(default);
    }

    [Fact]
    public void A_delayed_sound_plays_for_its_length_over_its_pitch_and_then_is_over()
    {
        var (runtime, source, sent) = Setup();
        source.ClipName = "se_tap";
        source.Volume = 0.8f;
        source.Pitch = 2f;
        source.PlayDelayed(0.25f);
        runtime.Audio.TakeInto(sent);
        var play = Assert.Single(sent);
        // The voice number is the engine's choice, so it is copied from the command itself and the
        // other fields are compared.
        Assert.Equal(new SoundCommand(SoundCommandKind.Play, play.Voice, "se_tap", 0.8f, 2f, false, 0.25f), play);
        // The delay takes 15 steps, and 0.5 seconds at pitch 2 takes 15 more. The sound is still
        // on at step 29 and over by step 31.
        Step(runtime, 15 + 14);
        Assert.True(source.IsPlaying);
        Step(runtime, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_pause_reach_the_playing_sound_and_a_loop_plays_until_stopped()
    {
        var (runtime, source, sent) = Setup();
        source.ClipName = "bgm_map";
        source.Loop = true;
        source.Play();
        source.Volume = 0.5f;
        source.Mute = true;
        source.Mute = false;
        source.Pause();
        Assert.False(source.IsPlaying);
        source.UnPause();
        // 31 seconds outlast the 30 second clip, so a sound without Loop would have ended.
        Step(runtime, 60 * 31);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        runtime.Audio.TakeInto(sent);
        var voice = sent[0].Voice;
        Assert.Equal(
            [(SoundCommandKind.Play, 1f), (SoundCommandKind.SetVolume, 0.5f), (SoundCommandKind.SetVolume, 0f), (SoundCommandKind.SetVolume, 0.5f),
             (SoundCommandKind.Pause, 0f), (SoundCommandKind.Resume, 0f), (SoundCommandKind.Stop, 0f)],
            sent.Select(c => (c.Kind, c.Kind == SoundCommandKind.Play || c.Kind == SoundCommandKind.SetVolume ? c.Volume : 0f)));
        Assert.All(sent, c => Assert.Equal(voice, c.Voice));
        Assert.True(sent[0].Loop);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_stopping_the_source_or_its_object_silences_both()
    {
        var (runtime, source, sent) = Setup();
        source.ClipName = "bgm_map";
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot("se_tap", 0.5f);
        source.GameObject.SetActive(false);
        runtime.Audio.TakeInto(sent);
        Assert.Equal([SoundCommandKind.Play, SoundCommandKind.Play, SoundCommandKind.Stop, SoundCommandKind.Stop], sent.Select(c => c.Kind));
        // The one-shot's own volume is multiplied by the source's: 0.5 x 0.5 = 0.25.
        Assert.Equal(0.25f, sent[1].Volume);
        // Sorted on both sides, so the two voices may be stopped in either order, but they must be
        // the two that were started.
        Assert.Equal(sent.Take(2).Select(c => c.Voice).Order(), sent.Skip(2).Select(c => c.Voice).Order());
    }

    [Fact]
    public void A_missing_clip_is_a_fault_and_playing_without_a_clip_sends_nothing()
    {
        var (runtime, source, _) = Setup();
        source.ClipName = "se_nothing";
        source.Play();
        // Nothing is queued for a clip the content does not know, and the fault carries its name.
        Assert.Equal(0, runtime.Audio.Pending);
        Assert.Contains(Diagnostics.Faults, f => f.Contains("se_nothing"));
    }
}
