namespace Lumbra.Engine;

/// <summary>
/// A sound player on a scene object. It plays its clip through the runtime's audio commands and knows from the
/// clip's length, its pitch and its loop flag whether the sound is still going. Changing the volume, the pitch or the
/// mute switch while it plays changes the playing sound. Disabling the object stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly List<(int Voice, float Ends)> oneShots = [];
    float volume = 1f, pitch = 1f;
    bool mute, paused;
    int voice;
    float startsAt, pausedAt;

    /// <summary>The clip to play; set <see cref="ClipName"/> to find one in the content.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Finds the clip of that name in the content; a missing one is a fault and leaves no clip.</summary>
    public string ClipName
    {
        get => Clip?.Name ?? "";
        set => Clip = string.IsNullOrEmpty(value) ? null : Runtime.Current.Content.GetClip(value);
    }

    public bool Loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == volume) return;
            volume = v;
            SendVolume();
        }
    }

    /// <summary>Speed and height of the sound: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (value == pitch) return;
            if (voice != 0 && !paused) startsAt = Now - (Now - startsAt) * pitch / value;
            pitch = value;
            if (voice != 0) Audio.SetPitch(voice, pitch);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (value == mute) return;
            mute = value;
            SendVolume();
        }
    }

    /// <summary>True from a play until the clip has run out (never, when it loops), except while paused.</summary>
    public bool IsPlaying => voice != 0 && !paused && Clip is { } clip && (Loop || pitch <= 0f || (Now - startsAt) * pitch < clip.Length);

    public bool IsPaused => paused;

    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after a wait in seconds, stopping what this source played before.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Clip is null) return;
        StopVoice();
        seconds = Math.Max(0f, seconds);
        voice = Audio.Play(Clip, Audible, pitch, Loop, seconds);
        startsAt = Now + seconds;
        paused = false;
    }

    /// <summary>Plays a clip over whatever plays, at a share of this source's volume; <see cref="Stop"/> ends it too.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        oneShots.RemoveAll(s => s.Ends <= Now);
        var v = Audio.Play(clip, mute ? 0f : Math.Clamp(volume * volumeScale, 0f, 1f), pitch, false, 0f);
        oneShots.Add((v, Now + (pitch > 0f ? clip.Length / pitch : float.MaxValue)));
    }

    public void PlayOneShot(string clipName, float volumeScale = 1f) =>
        PlayOneShot(Runtime.Current.Content.GetClip(clipName), volumeScale);

    public void Stop()
    {
        StopVoice();
        foreach (var (v, ends) in oneShots)
            if (ends > Now) Audio.Stop(v);
        oneShots.Clear();
    }

    /// <summary>Holds the sound where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (voice == 0 || paused) return;
        paused = true;
        pausedAt = Now;
        Audio.Pause(voice);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        startsAt += Now - pausedAt;
        Audio.Resume(voice);
    }

    protected override void OnDisable() => Stop();

    void StopVoice()
    {
        if (voice == 0) return;
        Audio.Stop(voice);
        voice = 0;
        paused = false;
    }

    void SendVolume()
    {
        if (voice != 0) Audio.SetVolume(voice, Audible);
    }

    float Audible => mute ? 0f : volume;

    // Sounds run on the unscaled clock: slowing the game does not stretch them.
    static float Now => Time.UnscaledTime;
    static AudioOut Audio => Runtime.Current.Audio;
}
