using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>Sound effects and music: one slot per kind, in the order of the kinds; a slot may be empty.</summary>
public sealed partial class MainManager
{
    public enum SoundType
    {
        BookFlip, BuyItem, ClearBlock, Dialog, GameOver, GetDiamond, GetExp, GetNewCat, HeartSound, HinderCrush,
        LevelUp, RestTouchBonus, StageClear, StageLockOpen, StageOpen, Star, TouchSound, TouchToStart,
        Glass1, Glass2, Glass3, Glass4, Max,
    }

    public enum BgmType { BgmMap, BgmGame, BgmNewGame }

    /// <summary>One clip per <see cref="SoundType"/>, in enum order.</summary>
    public readonly List<AudioClip?> soundList = [];

    /// <summary>One clip per <see cref="BgmType"/>.</summary>
    public readonly List<AudioClip?> bgmList = [];

    /// <summary>Sound effects off; the settings screen switches it, the player record will keep it.</summary>
    public bool muteSEFlag;

    /// <summary>Music off.</summary>
    public bool muteFlag;

    readonly Dictionary<int, (int voice, float until)> playing = [];
    int bgmSlot = -1;
    int bgmVoice;

    public bool CheckSoundExist(int index) => index >= 0 && index < soundList.Count && soundList[index] is not null;

    public void PlaySound(SoundType type) => PlaySound(type, checkIsPlay: false);

    /// <summary>Plays the effect from its start; with <paramref name="checkIsPlay"/> a running one is not restarted.</summary>
    public void PlaySound(SoundType type, bool checkIsPlay)
    {
        var index = (int)type;
        if (!CheckSoundExist(index) || muteSEFlag) return;
        if (checkIsPlay && IsPlaying(index)) return;
        var audio = Runtime.Current.Audio;
        if (playing.TryGetValue(index, out var old) && old.until > Time.UnscaledTime) audio.Stop(old.voice);
        var clip = soundList[index]!;
        playing[index] = (audio.Play(clip), Time.UnscaledTime + clip.Length);
    }

    public void StopSound(SoundType type)
    {
        if (!CheckSoundExist((int)type) || !playing.Remove((int)type, out var p)) return;
        Runtime.Current.Audio.Stop(p.voice);
    }

    /// <summary>Stops the background music at once; the next change of music starts it again.</summary>
    public void StopBGM()
    {
        if (bgmVoice != 0) Runtime.Current.Audio.Stop(bgmVoice);
        bgmVoice = 0;
        bgmSlot = -1;
    }

    /// <summary>Stops every sound effect one by one; skipped while sound effects are muted.</summary>
    public void StopSoundAll()
    {
        if (muteSEFlag) return;
        for (var i = 0; i < (int)SoundType.Max; i++) StopSound((SoundType)i);
    }

    bool IsPlaying(int index) => playing.TryGetValue(index, out var p) && p.until > Time.UnscaledTime;

    /// <summary>Switches the music; the same kind again keeps it running without a restart.</summary>
    public void SetBGM(BgmType type)
    {
        var slot = (int)type;
        if (slot < 0 || slot >= bgmList.Count || bgmList[slot] is not { } clip) return;
        if (slot == bgmSlot) return;
        var audio = Runtime.Current.Audio;
        if (bgmVoice != 0) audio.Stop(bgmVoice);
        bgmSlot = slot;
        bgmVoice = muteFlag ? 0 : audio.Play(clip, loop: true);
    }
}
