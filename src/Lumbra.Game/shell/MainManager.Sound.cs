using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// Sound effects and music: one slot per kind, in the order of the kinds; a slot may be empty. The two mute
/// switches live in the player record; the music keeps running across scenes while the same kind is asked for.
/// </summary>
public sealed partial class MainManager
{
    public enum SoundType
    {
        BookFlip, BuyItem, ClearBlock, Dialog, GameOver, GetDiamond, GetExp, GetNewCat, HeartSound, HinderCrush,
        LevelUp, RestTouchBonus, StageClear, StageLockOpen, StageOpen, Star, TouchSound, TouchToStart,
        Glass1, Glass2, Glass3, Glass4, Max,
    }

    public enum BgmType { BgmMap, BgmGame, BgmNewGame }

    /// <summary>Settings key of the stored music volume (a float).</summary>
    public const string BGMVolumeSaveKeys = "BGMVolumeSaveKeys";
    /// <summary>The half-volume music under a video or a voice plays at a quarter of the stored volume.</summary>
    const float HalfVolumeShare = 0.25f;

    /// <summary>One clip per <see cref="SoundType"/>, in enum order.</summary>
    public readonly List<AudioClip?> soundList = [];

    /// <summary>One clip per <see cref="BgmType"/>.</summary>
    public readonly List<AudioClip?> bgmList = [];

    /// <summary>The volume the music source starts with; the first music heard stores it as the music volume.</summary>
    public float bgmVolume = 1f;

    /// <summary>Sound effects off; kept in the player record.</summary>
    public bool muteSEFlag
    {
        get => SaveData.instance?.data.muteSEFlag ?? mutedWithoutRecord.effects;
        set
        {
            if (SaveData.instance is { } s) s.data.muteSEFlag = value;
            else mutedWithoutRecord.effects = value;
        }
    }

    /// <summary>Music off; kept in the player record.</summary>
    public bool muteFlag
    {
        get => SaveData.instance?.data.muteFlag ?? mutedWithoutRecord.music;
        set
        {
            if (SaveData.instance is { } s) s.data.muteFlag = value;
            else mutedWithoutRecord.music = value;
        }
    }

    (bool effects, bool music) mutedWithoutRecord;
    readonly Dictionary<int, (int voice, float until)> playing = [];
    int bgmSlot = -1;
    int bgmVoice;

    /// <summary>The music slot playing now, -1 for none.</summary>
    public int bgm => bgmSlot;

    public bool CheckSoundExist(int index) => index >= 0 && index < soundList.Count && soundList[index] is not null;

    public void PlaySound(SoundType type) => PlaySound(type, checkIsPlay: false);

    /// <summary>Plays the effect from its start; with <paramref name="checkIsPlay"/> a running one is not restarted.</summary>
    public void PlaySound(SoundType type, bool checkIsPlay)
    {
        var index = (int)type;
        if (!CheckSoundExist(index) || muteSEFlag) return;
        if (checkIsPlay && IsPlaying(index)) return;
        Start(index, pitch: 1f, delay: 0f);
    }

    /// <summary>Plays the effect at a pitch after a delay in seconds.</summary>
    public void PlayDelaydSound(SoundType type, float pitch, float delay)
    {
        var index = (int)type;
        if (!CheckSoundExist(index) || muteSEFlag) return;
        Start(index, pitch, delay);
    }

    void Start(int index, float pitch, float delay)
    {
        var audio = Runtime.Current.Audio;
        if (playing.TryGetValue(index, out var old) && old.until > Time.UnscaledTime) audio.Stop(old.voice);
        var clip = soundList[index]!;
        var length = clip.Length / MathF.Max(pitch, 0.01f);
        playing[index] = (audio.Play(clip, pitch: pitch, delay: delay), Time.UnscaledTime + delay + length);
    }

    /// <summary>Stops the effect whatever the mute switches say.</summary>
    public void StopSound(SoundType type)
    {
        if (!CheckSoundExist((int)type) || !playing.Remove((int)type, out var p)) return;
        Runtime.Current.Audio.Stop(p.voice);
    }

    /// <summary>Stops every sound effect; called right after sound effects are muted and before a video.</summary>
    public void StopSoundAll()
    {
        for (var i = 0; i < (int)SoundType.Max; i++) StopSound((SoundType)i);
    }

    /// <summary>Stops the music at once; the next change of music starts it again.</summary>
    public void StopBGM()
    {
        if (bgmVoice != 0) Runtime.Current.Audio.Stop(bgmVoice);
        bgmVoice = 0;
        bgmSlot = -1;
    }

    bool IsPlaying(int index) => playing.TryGetValue(index, out var p) && p.until > Time.UnscaledTime;

    /// <summary>Switches the music; the same kind again keeps it running without a restart. Muted, it changes but stays silent.</summary>
    public void SetBGM(BgmType type)
    {
        var slot = (int)type;
        if (slot < 0 || slot >= bgmList.Count || bgmList[slot] is not { } clip) return;
        if (slot != bgmSlot)
        {
            if (bgmVoice != 0) Runtime.Current.Audio.Stop(bgmVoice);
            bgmSlot = slot;
            bgmVoice = muteFlag ? 0 : Runtime.Current.Audio.Play(clip, volume: bgmVolume, loop: true);
        }
        SetNormalVolumeBGM();
    }

    public void InitBGM() => SetBGM(BgmType.BgmMap);

    public void SetNormalVolumeBGM() => SetBGMVolume(1f);

    public void SetHalfVolumeBGM() => SetBGMVolume(HalfVolumeShare);

    void SetBGMVolume(float share)
    {
        if (bgmVoice == 0) return;
        if (!Prefs.HasKey(BGMVolumeSaveKeys)) Prefs.SetFloat(BGMVolumeSaveKeys, bgmVolume);
        Runtime.Current.Audio.SetVolume(bgmVoice, Prefs.GetFloat(BGMVolumeSaveKeys, bgmVolume) * share);
    }
}
