using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.races.battle;

/// <summary>The race's sound sources, one object a clip under the screen.</summary>
public static class RaceSounds
{
    public static AudioSource Source(Node root, string clip)
    {
        var source = root.Child(clip).GameObject.AddComponent<AudioSource>();
        source.ClipName = clip;
        return source;
    }
}
