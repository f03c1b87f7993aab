using Lumbra.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Lumbra.Desktop;

/// <summary>
/// Plays the engine's sound orders. A voice is one playing instance, known by the engine's id; a delayed voice waits
/// a number of steps before it starts. Without a sound device, or after any failure of the sound system, the game
/// plays on in silence and the log says so once.
/// </summary>
sealed class SoundPlayer : IDisposable
{
    sealed class Voice(SoundEffectInstance instance, float delay, bool loop)
    {
        public readonly SoundEffectInstance Instance = instance;
        public float Delay = delay;
        public readonly bool Loop = loop;
        public bool Started;
    }

    readonly ContentStore content;
    readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> voices = [];
    readonly List<SoundCommand> orders = [];
    readonly List<int> finished = [];
    bool silent;

    public SoundPlayer(ContentStore content) => this.content = content;

    /// <summary>The orders of the last step, carried out or not.</summary>
    public IReadOnlyList<SoundCommand> LastOrders => orders;

    /// <summary>Carries out this step's orders and starts the delayed voices whose time has come.</summary>
    public void Step(AudioOut audio)
    {
        orders.Clear();
        audio.TakeInto(orders);
        if (silent) return;
        try
        {
            SoundEffect.MasterVolume = Math.Clamp(audio.MasterVolume, 0f, 1f);
            foreach (var order in orders) Carry(order);
            Advance();
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    void Carry(in SoundCommand order)
    {
        switch (order.Kind)
        {
            case SoundCommandKind.Play:
                var effect = Effect(order.Clip);
                if (effect is null) return;
                var instance = effect.CreateInstance();
                instance.Volume = Math.Clamp(order.Volume, 0f, 1f);
                instance.Pitch = ToOctaves(order.Pitch);
                instance.IsLooped = order.Loop;
                voices[order.Voice] = new Voice(instance, order.Delay, order.Loop);
                break;
            case SoundCommandKind.Stop:
                if (voices.Remove(order.Voice, out var stopped)) End(stopped);
                break;
            case SoundCommandKind.SetVolume:
                if (voices.TryGetValue(order.Voice, out var v)) v.Instance.Volume = Math.Clamp(order.Volume, 0f, 1f);
                break;
            case SoundCommandKind.SetPitch:
                if (voices.TryGetValue(order.Voice, out var p)) p.Instance.Pitch = ToOctaves(order.Pitch);
                break;
            case SoundCommandKind.StopAll:
                foreach (var voice in voices.Values) End(voice);
                voices.Clear();
                break;
        }
    }

    void Advance()
    {
        finished.Clear();
        foreach (var (id, voice) in voices)
        {
            if (!voice.Started)
            {
                voice.Delay -= Time.StepSeconds;
                if (voice.Delay > 0) continue;
                voice.Started = true;
                voice.Instance.Play();
            }
            else if (!voice.Loop && voice.Instance.State == SoundState.Stopped)
            {
                finished.Add(id);
            }
        }
        foreach (var id in finished)
            if (voices.Remove(id, out var done)) End(done);
    }

    /// <summary>The engine's pitch is a speed factor; the framework's is in octaves from -1 to 1.</summary>
    static float ToOctaves(float factor) => factor <= 0 ? 0f : Math.Clamp(MathF.Log2(factor), -1f, 1f);

    SoundEffect? Effect(string clip)
    {
        if (effects.TryGetValue(clip, out var known)) return known;
        var path = content.SoundPath(clip);
        SoundEffect? effect = null;
        if (File.Exists(path)) effect = SoundEffect.FromFile(path);
        else Diagnostics.Fault($"Missing sound file for '{clip}'.");
        effects[clip] = effect;
        return effect;
    }

    static void End(Voice voice)
    {
        voice.Instance.Stop();
        voice.Instance.Dispose();
    }

    void GoSilent(Exception e)
    {
        silent = true;
        Log.Warning($"No sound: {e.GetType().Name}: {e.Message.TrimEnd('.')}. The game plays on in silence.");
        try
        {
            Release();
        }
        catch (Exception)
        {
            // The sound system is already broken; nothing more to free.
        }
    }

    void Release()
    {
        foreach (var voice in voices.Values) End(voice);
        voices.Clear();
        foreach (var effect in effects.Values) effect?.Dispose();
        effects.Clear();
    }

    public void Dispose()
    {
        if (silent) return;
        try
        {
            Release();
        }
        catch (Exception e)
        {
            Log.Warning($"Sound could not be closed: {e.Message}");
        }
    }
}
