using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>Holds a face and a gauge image for the screen that owns them; it does nothing itself.</summary>
public sealed class BossGauge : Behaviour
{
    public SpriteView? face;
    public SpriteView? gauge;
}
