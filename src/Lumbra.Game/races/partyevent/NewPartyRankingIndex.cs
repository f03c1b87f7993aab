using Lumbra.Engine;

namespace Lumbra.Game.races.partyevent;

/// <summary>One row of the lobby's ranking window: rank badge, name, points and place. The lobby fills it.</summary>
public sealed class NewPartyRankingIndex : Behaviour
{
    public SpriteView? rank;
    public Label? userName, score, ranking;
}
