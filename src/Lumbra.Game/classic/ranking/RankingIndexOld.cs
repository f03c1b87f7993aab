using Lumbra.Engine;

namespace Lumbra.Game.classic.ranking;

/// <summary>A row of the old ranking as a component: its labels and the country's flag. The ranking draws its rows itself.</summary>
public sealed class RankingIndexOld : Behaviour
{
    public Label? playerName, rank, date, point, country;
    public SpriteView? countrySprite;
}
