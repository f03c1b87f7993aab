namespace Lumbra.Game.shell;

/// <summary>The music switch of the settings window.</summary>
public sealed partial class MainManager
{
    /// <summary>Muting stops the music at once; unmuting plays the music that was chosen before.</summary>
    public void MuteMusic(bool mute)
    {
        muteFlag = mute;
        var slot = bgmSlot;
        if (mute)
        {
            if (bgmVoice != 0) Engine.Runtime.Current.Audio.Stop(bgmVoice);
            bgmVoice = 0;
            return;
        }
        if (slot < 0) return;
        bgmSlot = -1;
        SetBGM((BgmType)slot);
    }
}
