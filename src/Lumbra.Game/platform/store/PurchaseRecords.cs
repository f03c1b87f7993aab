using Lumbra.Game.framework.requests;

namespace KS.Purchase;

/// <summary>One product of the billing server's list; the store product id is <see cref="productId"/>.</summary>
public sealed class ProductDto
{
    public int id;
    public string name = "";
    public string? productId;
    /// <summary>The store's kind of product: 0 consumable, 1 non-consumable, 2 subscription.</summary>
    public int productType;
    public int weekday;
    public string dayStart = "", dayEnd = "";
    public string start = "", end = "";
    public int buyCount;
}

/// <summary>The product list of the billing server: the common envelope and the products in store order.</summary>
public sealed class ProductJson : JsonBase
{
    public List<ProductDto?> productList = [];
}

public enum PurchaseStatus { Failed = -1, Purchased = 0, Canceled = 1, Refunded = 2, Consumed = 3, Tester = 4 }

/// <summary>The record of a completed purchase, as the purchase listener receives it.</summary>
public sealed class PurchaseJson : JsonBase
{
    public int id;
    public int status = (int)PurchaseStatus.Failed;
    public string? transactionId;
    public string? productId;
}

/// <summary>What the purchase manager reports to the game, in this order.</summary>
public interface IPurchaseListener
{
    void OnInitializeSeccess(ProductJson products);
    void OnInitializeFailed(string error);
    void OnProcessPurchase(object purchaseEvent);
    void OnPurchaseSeccess(PurchaseJson purchase);
    void OnPurchaseFailed(string error);
    void OnRegisterPurchaseDeferred(object product);
    void OnRestoreTransactionsSuccess(bool restored);
    void OnRestoreTransactionsFailed(string error);
}

/// <summary>One product as it is registered with the store: its name, kind and id in each store.</summary>
public sealed class ProductParameter
{
    /// <summary>The store name under which this build registers its ids; a desktop has a store of its own.</summary>
    public const string DesktopStore = "DesktopStore";

    public string Name { get; }
    public int ProductType { get; }
    public IReadOnlyDictionary<string, string> IDs { get; }

    public ProductParameter(string name, int productType, string desktopId)
    {
        Name = name;
        ProductType = productType;
        IDs = new Dictionary<string, string>(StringComparer.Ordinal) { [DesktopStore] = desktopId };
    }

    /// <summary>One parameter per row (a missing row leaves a gap); none for no list or an empty one.</summary>
    public static ProductParameter?[]? ToProductParameter(IReadOnlyList<ProductDto?>? rows)
    {
        if (rows is null || rows.Count == 0) return null;
        return [.. rows.Select(r => r?.productId is { } id ? new ProductParameter(id, r.productType, id) : null)];
    }
}
