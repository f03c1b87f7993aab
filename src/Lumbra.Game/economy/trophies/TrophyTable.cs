using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>The small trophies that a challenge rank earns: gold to rank 40, silver to 200, bronze to 500.</summary>
public static class TrophyTable
{
    public sealed record Prize(int maxRank, int count, string sprite, Func<SaveData.Data, int> read, Action<SaveData.Data, int> write);

    static readonly Func<SaveData.Data, int> Gold = d => d.my_ChallengeTrophyGoldSmall;
    static readonly Func<SaveData.Data, int> Silver = d => d.my_ChallengeTrophySilverSmall;
    static readonly Func<SaveData.Data, int> Bronze = d => d.my_ChallengeTrophyBronzeSmall;
    static readonly Action<SaveData.Data, int> SetGold = (d, v) => d.my_ChallengeTrophyGoldSmall = v;
    static readonly Action<SaveData.Data, int> SetSilver = (d, v) => d.my_ChallengeTrophySilverSmall = v;
    static readonly Action<SaveData.Data, int> SetBronze = (d, v) => d.my_ChallengeTrophyBronzeSmall = v;

    static readonly Prize[] Prizes =
    [
        new(3, 3, "Trophy_3", Gold, SetGold),
        new(10, 2, "Trophy_3", Gold, SetGold),
        new(40, 1, "Trophy_3", Gold, SetGold),
        new(70, 3, "Trophy_2", Silver, SetSilver),
        new(100, 2, "Trophy_2", Silver, SetSilver),
        new(200, 1, "Trophy_2", Silver, SetSilver),
        new(300, 3, "Trophy_1", Bronze, SetBronze),
        new(400, 2, "Trophy_1", Bronze, SetBronze),
        new(500, 1, "Trophy_1", Bronze, SetBronze),
    ];

    /// <summary>The prize of a rank; none for 0 or less and above 500.</summary>
    public static Prize? For(int rank) => rank < 1 ? null : Prizes.FirstOrDefault(p => rank <= p.maxRank);

    /// <summary>Adds the rank's trophies to the record; answers the sprite and the count (empty and 0 for none).</summary>
    public static (string sprite, int count) Give(int rank)
    {
        if (For(rank) is not { } prize) return ("", 0);
        if (SaveData.instance?.data is { } d) prize.write(d, prize.read(d) + prize.count);
        return (prize.sprite, prize.count);
    }
}
