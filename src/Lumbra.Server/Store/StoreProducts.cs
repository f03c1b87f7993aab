namespace Lumbra.Server.Store;

/// <summary>The store's product ids in their fixed order, and which of them buy a VIP rank.</summary>
public static class StoreProducts
{
    /// <summary>Listed by the game but never sold: it credits nothing.</summary>
    public const string Unsold = "cat22";

    static readonly string[] Sales = ["surprisesale1", "surprisesale2", "surprisesale3", "surprisesale4"];
    static readonly string[] Tiers = ["_bronze", "_silver", "_gold", "_plutinum"];

    public static readonly string[] All =
    [
        "diamond1", "diamond2", "diamond3", "diamond4", "diamond5", "diamond6",
        "lifepoint", "stageunlock", "continueticket", "eventcontinueticket", "starterpack", Unsold,
        "vip1", "vip2", "vip3", "vip4", "itempack1", "itempack2", "itempack3", "itempack4",
        "ticket1", "ticket2", "ticket3", "ticket4", "ticket5", "ticket6",
        .. Sales,
        .. Tiers.SelectMany(tier => Sales.Select(sale => sale + tier)),
    ];

    /// <summary>The VIP rank (1 to 4) that a product buys, or 0.</summary>
    public static int VipRank(string productId)
    {
        if (productId is ['v', 'i', 'p', var digit] && digit is >= '1' and <= '4') return digit - '0';
        for (var i = 0; i < Tiers.Length; i++)
            if (productId.EndsWith(Tiers[i], StringComparison.Ordinal)) return i + 1;
        return 0;
    }
}
