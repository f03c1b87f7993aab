using Lumbra.Engine;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.party;

/// <summary>The coin party race: the player's one card against seven opponents, paid by place.</summary>
public sealed partial class PartyBattleModeManager : Behaviour
{
    public const string SceneName = "PartyBattle";
    public const int Places = 8;

    static readonly RunScoped<bool> free = new(false);

    /// <summary>The day's free play paid this race's entry; set by the lobby, kept until its next entry.</summary>
    public static bool freePlay { get => free.Value; set => free.Value = value; }

    /// <summary>The coins of a place: 1 to 7 their own prize, any other place (8, or 0 for no call) the last one.</summary>
    public static int CoinsFor(int rank) => rank switch
    {
        1 => DiamondShop.PartyBattleGetCoin1,
        2 => DiamondShop.PartyBattleGetCoin2,
        3 => DiamondShop.PartyBattleGetCoin3,
        4 => DiamondShop.PartyBattleGetCoin4,
        5 => DiamondShop.PartyBattleGetCoin5,
        6 => DiamondShop.PartyBattleGetCoin6,
        7 => DiamondShop.PartyBattleGetCoin7,
        _ => DiamondShop.PartyBattleGetCoin8,
    };

    public int GetCoinNum(int rank) => CoinsFor(rank);
}
