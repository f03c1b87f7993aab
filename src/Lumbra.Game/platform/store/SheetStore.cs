using System.Security.Cryptography;
using Lumbra.Game.platform.device;

namespace KS.Purchase;

/// <summary>
/// The desktop's store. It sells what it was started with, asks on its own sheet, and never charges money. A
/// paid purchase is written to the data folder before the game hears of it and stays there until the game confirms
/// its delivery, so a purchase cut off by a crash or a quit is reported again at the next start. Every paid
/// transaction is also reported to the game server. Each answer comes on a later frame.
/// </summary>
public sealed class SheetStore : IStoreService, IStoreHandle
{
    const int TransactionBytes = 12;
    /// <summary>How long the store takes over a payment before it reports it, as a phone's store does.</summary>
    public const float PaymentSeconds = 1f;

    readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    IStoreEvents? events;

    /// <summary>When set, the store refuses to start for this reason (a test's broken store).</summary>
    public StoreStartFailure? FailStart { get; set; }

    /// <summary>When set, every payment fails for this reason without showing the sheet.</summary>
    public PaymentFailure? FailPayment { get; set; }

    /// <summary>The sheet on screen, if any.</summary>
    public StoreSheet? Sheet { get; private set; }

    public void Initialize(IReadOnlyList<ProductParameter> list, IStoreEvents to)
    {
        events = to;
        Later.Run(() =>
        {
            if (FailStart is not null || list.Count == 0)
            {
                to.OnInitializeFailed(FailStart ?? StoreStartFailure.NoProductsAvailable);
                return;
            }
            products.Clear();
            foreach (var p in list) products[p.Name] = new StoreProduct(p.Name, availableToPurchase: true);
            to.OnInitialized(this);
            // What was paid and never confirmed comes back, as a store reports it after every start.
            foreach (var kept in UnconfirmedPurchases.Load())
            {
                PurchaseReport.Send(kept);
                to.ProcessPurchase(new StorePurchase(kept));
            }
        });
    }

    public StoreProduct? Find(string productId) => products.GetValueOrDefault(productId);

    public void Buy(string productId)
    {
        var product = Find(productId);
        if (product is null || FailPayment is not null)
        {
            Later.Run(() => events?.OnPurchaseFailed(product, FailPayment ?? PaymentFailure.ProductUnavailable));
            return;
        }
        Sheet = StoreSheet.Show(productId, bought =>
        {
            Sheet = null;
            if (bought) Pay(product);
            else Later.Run(() => events?.OnPurchaseFailed(product, PaymentFailure.UserCancelled));
        });
    }

    /// <summary>Kept before it is told, so that a purchase is never paid and then lost.</summary>
    void Pay(StoreProduct product)
    {
        var transaction = "DT." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TransactionBytes));
        var paid = product.Paid(transaction, Receipt(product.Id, transaction));
        UnconfirmedPurchases.Add(paid);
        PurchaseReport.Send(paid);
        Later.Run(() => events?.ProcessPurchase(new StorePurchase(paid)), PaymentSeconds);
    }

    public void Confirm(StoreProduct purchase) => UnconfirmedPurchases.Remove(purchase.TransactionId);

    static string Receipt(string productId, string transaction) =>
        System.Text.Json.JsonSerializer.Serialize(new { Store = ProductParameter.DesktopStore, TransactionID = transaction, Payload = productId });

    /// <summary>Logs what a store would not say: never the receipt.</summary>
    public override string ToString() => $"{nameof(SheetStore)} with {products.Count} products";
}
