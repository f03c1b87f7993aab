using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.kit;

/// <summary>The kit's own sounds that have no kind of their own in the application manager (closing, cancelling).</summary>
public static class KitSound
{
    public static void Play(string clipName)
    {
        if (MainManager.instance is not { muteSEFlag: false }) return;
        if (Runtime.Current.Content.GetClip(clipName) is { } clip) Runtime.Current.Audio.Play(clip);
    }
}
