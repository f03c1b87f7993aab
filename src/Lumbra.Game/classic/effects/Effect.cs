using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.classic.effects;

/// <summary>
/// The combo display: for a combo count it shows the sprite of the level the count reaches, grows in from nothing
/// and then lets its colour tween run.
/// </summary>
public sealed class Effect : Behaviour
{
    public const float TIME = 0.3f;
    public const float DELAY = 0.3f;
    const float Nothing = 0.0001f;

    public sealed class EffectLevel
    {
        public int combo;
        public string spriteName = "";
    }

    public List<EffectLevel> effectLevel = [];
    public SpriteView? sprite;
    public WidgetTweener? color;

    /// <summary>
    /// The level of a combo: the first whose threshold it reaches while below the next one's, or the second last
    /// at or above the last threshold; none below the first threshold or with fewer than two levels.
    /// </summary>
    public static int Level(IReadOnlyList<int> thresholds, int combo)
    {
        var n = thresholds.Count;
        if (n == 0 || combo < thresholds[0]) return -1;
        for (var i = 0; i <= n - 2; i++)
            if (thresholds[i] <= combo && combo < thresholds[i + 1]) return i;
        return n >= 2 && combo >= thresholds[n - 1] ? n - 2 : -1;
    }

    public void TweenEffect(int combo)
    {
        if (effectLevel.Count == 0 || sprite is null) return;
        var level = Level([.. effectLevel.Select(l => l.combo)], combo);
        if (level < 0) return;
        if (color is not null)
        {
            color.ResetToBeginning();
            color.Enabled = false;
        }
        sprite.SpriteName = effectLevel[level].spriteName;
        sprite.Alpha = 1f;
        Transform.LocalScale = new Vector3(Nothing, Nothing, Nothing);
        Tween.ScaleTo(GameObject, Vector3.One, TIME).Local().OnComplete(GameObject, nameof(FinishScale));
    }

    public void FinishScale()
    {
        if (color is not null) color.Enabled = true;
    }
}
