namespace Lumbra.Engine;

/// <summary>A sound baked by the content build, known by name; its length comes from the content manifest.</summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public override string ToString() => Name;
}

/// <summary>What a sound command asks. Pause holds a voice where it is; Resume carries it on from there.</summary>
public enum SoundCommandKind { Play, Stop, SetVolume, SetPitch, StopAll, Pause, Resume }

/// <summary>An order to the host's audio output. A voice is one playing sound; its id is the engine's.</summary>
public readonly record struct SoundCommand(SoundCommandKind Kind, int Voice, string Clip, float Volume, float Pitch, bool Loop, float Delay);

/// <summary>The sounds asked for this step. The host plays them; a journey reads them.</summary>
public sealed class AudioOut
{
    readonly List<SoundCommand> commands = [];
    int nextVoice = 1;

    /// <summary>Volume of everything, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false, float delay = 0f)
    {
        var voice = nextVoice++;
        commands.Add(new SoundCommand(SoundCommandKind.Play, voice, clip.Name, volume, pitch, loop, delay));
        return voice;
    }

    public void Stop(int voice) => commands.Add(new SoundCommand(SoundCommandKind.Stop, voice, "", 0, 1, false, 0));
    public void SetVolume(int voice, float volume) => commands.Add(new SoundCommand(SoundCommandKind.SetVolume, voice, "", volume, 1, false, 0));
    public void SetPitch(int voice, float pitch) => commands.Add(new SoundCommand(SoundCommandKind.SetPitch, voice, "", 1, pitch, false, 0));
    public void Pause(int voice) => commands.Add(new SoundCommand(SoundCommandKind.Pause, voice, "", 0, 1, false, 0));
    public void Resume(int voice) => commands.Add(new SoundCommand(SoundCommandKind.Resume, voice, "", 0, 1, false, 0));
    public void StopAll() => commands.Add(new SoundCommand(SoundCommandKind.StopAll, 0, "", 0, 1, false, 0));

    /// <summary>Copies this step's commands into the given list and forgets them.</summary>
    public void TakeInto(List<SoundCommand> into)
    {
        into.AddRange(commands);
        commands.Clear();
    }

    /// <summary>Every clip played since start, by name, for tests.</summary>
    public int Pending => commands.Count;
}
