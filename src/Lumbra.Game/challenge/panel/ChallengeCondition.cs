using Lumbra.Engine;

namespace Lumbra.Game.challenge;

/// <summary>One marker of the start-sheet conditions: a star that lights when both counters reach its value.</summary>
public sealed class ChallengeCondition : Behaviour
{
    public SpriteView? starSprite;
    public Label? numLabel;
}
