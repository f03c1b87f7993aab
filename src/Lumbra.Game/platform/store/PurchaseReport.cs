using Lumbra.Game.framework.requests;
using Lumbra.Game.state;

namespace KS.Purchase;

/// <summary>The game server's answer to a reported purchase: the VIP rank it gave, once per transaction.</summary>
public sealed class PurchaseReportJson : JsonBase
{
    /// <summary>True only the first time the transaction is reported.</summary>
    public bool applied;
    public int vip_id;
    public int vip_seconds;
}

/// <summary>
/// Reports a paid transaction to the game server, which keeps each transaction once and applies a VIP rank only
/// for a transaction it has not seen. A report may be sent again (after a restart); only the first one counts.
/// </summary>
public static class PurchaseReport
{
    public const string Endpoint = "RegisterPurchase";

    public static void Send(StoreProduct paid)
    {
        if (PurchaseManager.GenerateId is not { Length: > 0 } id) return;
        _ = new JsonController<PurchaseReportJson>(Url.Purchase(Endpoint), Applied, null,
            "device_id", id, "transaction_id", paid.TransactionId, "product_id", paid.Id);
    }

    static void Applied(PurchaseReportJson answer)
    {
        if (!answer.applied || answer.vip_id <= 0 || SaveData.instance is not { } s) return;
        s.data.vip_id = answer.vip_id;
        s.vip_remaining_time = answer.vip_seconds;
        s.Save();
    }
}
