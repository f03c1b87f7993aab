using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.ads.video;

/// <summary>Where a full heart's reward goes: the game's grant of a reward kind, and the kind's icon.</summary>
public static class HeartGrant
{
    /// <summary>The reward kind of one life.</summary>
    public const int LifeUp = 5;

    public static void Give(int category, int count)
    {
        if (SaveData.instance?.data is not { } data || category != LifeUp) return;
        data.chancePoint += count;
        SaveData.instance.Save();
    }

    public static void Icon(SpriteView sprite, int category) => sprite.SpriteName = category == LifeUp ? "heart_full" : sprite.SpriteName;
}
