using Lumbra.Engine;
using Lumbra.Game.stage.card;

namespace Lumbra.Game.challenge.card;

/// <summary>
/// One cell of the challenge's card: the stage card's cell, which keeps the number, the opened state, the tap rule
/// and the gimmicks, marked with the card it belongs to.
/// </summary>
public sealed class ChallengeBlock : Behaviour
{
    /// <summary>A cell of the second grid (the following sheet), not of the card in play.</summary>
    public bool subCardFlag;

    /// <summary>The stage card's cell on the same object.</summary>
    public NewBlock? Cell => GetComponent<NewBlock>();
}
