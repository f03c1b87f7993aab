namespace KS.Purchase;

/// <summary>Why the store could not start.</summary>
public enum StoreStartFailure { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>Why a purchase did not complete.</summary>
public enum PaymentFailure { PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined, Unknown }

/// <summary>
/// A product of the device's store. Before any payment it has no transaction; each paid purchase is a product of
/// its own that carries the transaction id and the store's receipt.
/// </summary>
public sealed class StoreProduct(string id, bool availableToPurchase, string transactionId = "", string receipt = "")
{
    public string Id { get; } = id;
    /// <summary>The id of the product in the device's own store.</summary>
    public string StoreSpecificId { get; } = id;
    public bool AvailableToPurchase { get; } = availableToPurchase;
    public string TransactionId { get; } = transactionId;
    public string Receipt { get; } = receipt;
    public bool HasReceipt => Receipt.Length > 0;

    public StoreProduct Paid(string transaction, string receiptText) => new(Id, AvailableToPurchase, transaction, receiptText);

    public override string ToString() => TransactionId.Length > 0 ? $"{Id} ({TransactionId})" : Id;
}

/// <summary>A purchase that the store reports: paid, and waiting for the game to confirm its delivery.</summary>
public sealed record StorePurchase(StoreProduct? Product)
{
    public override string ToString() => Product?.ToString() ?? "null";
}

/// <summary>The store once it is ready: its products, the start of a payment, and the confirmation of a delivery.</summary>
public interface IStoreHandle
{
    StoreProduct? Find(string productId);
    void Buy(string productId);
    /// <summary>The purchase was delivered; the store forgets it.</summary>
    void Confirm(StoreProduct purchase);
}

/// <summary>What the store tells the game; each answer comes on a later frame than the question.</summary>
public interface IStoreEvents
{
    void OnInitialized(IStoreHandle store);
    void OnInitializeFailed(StoreStartFailure reason);
    /// <summary>A paid purchase; the store keeps it until <see cref="IStoreHandle.Confirm"/>.</summary>
    void ProcessPurchase(StorePurchase purchase);
    void OnPurchaseFailed(StoreProduct? product, PaymentFailure reason);
}

/// <summary>The device's store: started with the products to sell and the receiver of its answers.</summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<ProductParameter> products, IStoreEvents events);
}
