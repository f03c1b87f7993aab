using Lumbra.Engine;

namespace Lumbra.Game.stage;

/// <summary>The line counter of a play: the card adds one for every line it finds.</summary>
public sealed class Score : Behaviour
{
    public int currentValue;
}
