using Lumbra.Game.framework.requests;

namespace Lumbra.Game.shell;

/// <summary>The product list of the billing server: the common envelope and the products in store order.</summary>
public sealed class ProductJson : JsonBase
{
    public List<ProductDto?> productList = [];
}

public sealed class ProductDto
{
    public string? productId;
}

/// <summary>The record of a completed purchase.</summary>
public sealed class PurchaseJson
{
    public int id;
    public string? productId;
    public string? transactionId;
    public int status;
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

/// <summary>A device's store: it starts with a listener and buys by 1-based product number.</summary>
public interface IDeviceStore
{
    void Initialize(IPurchaseListener listener, string deviceId);
    void Purchase(int index);
}

/// <summary>
/// The purchase manager: runs purchases through the device's store, which reports to the listener. A device
/// without a store (the desktop build) answers every start with a failure, so waiting screens lift their filter.
/// </summary>
public static class PurchaseManager
{
    public enum InitializeStatus { Idle, Loading, Complete }

    public const string NoStoreText = "This device has no store.";

    static readonly state.RunScoped<IDeviceStore?> store = new((IDeviceStore?)null);
    static readonly state.RunScoped<InitializeStatus> status = new(InitializeStatus.Idle);
    static readonly state.RunScoped<IPurchaseListener?> listener = new((IPurchaseListener?)null);

    /// <summary>The device's store; none on a device without one.</summary>
    public static IDeviceStore? Store { get => store.Value; set => store.Value = value; }

    public static InitializeStatus Status { get => status.Value; set => status.Value = value; }

    public static bool IsInitialized => Status == InitializeStatus.Complete;

    public static void Initialize(IPurchaseListener to, string deviceId)
    {
        listener.Value = to;
        if (Store is not { } device)
        {
            Status = InitializeStatus.Idle;
            to.OnInitializeFailed(NoStoreText);
            return;
        }
        Status = InitializeStatus.Loading;
        device.Initialize(to, deviceId);
    }

    public static void Purchase(int index)
    {
        if (Store is { } device) device.Purchase(index);
        else listener.Value?.OnPurchaseFailed(NoStoreText);
    }
}
