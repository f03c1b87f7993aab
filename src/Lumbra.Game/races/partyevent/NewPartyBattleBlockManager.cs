using Lumbra.Engine;

namespace Lumbra.Game.races.partyevent;

/// <summary>The player's sheets of the party event race. The lobby sets how many before the race loads.</summary>
public partial class NewPartyBattleBlockManager
{
    /// <summary>Sheets of the next race, 1 to 4; the lobby writes the player's choice.</summary>
    public static int BingoCardNum = 3;
}
