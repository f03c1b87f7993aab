using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>What the race takes from the map before it loads: the number of cards the player paid for.</summary>
public static class BattleBlockManager
{
    static readonly RunScoped<int> bingoCardNum = new(1);

    /// <summary>The cards of the next race, 1 to 4.</summary>
    public static int BingoCardNum { get => bingoCardNum.Value; set => bingoCardNum.Value = Math.Clamp(value, 1, 4); }
}
