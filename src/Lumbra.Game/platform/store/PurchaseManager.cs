using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.platform.device;
using Lumbra.Game.state;

namespace KS.Purchase;

/// <summary>
/// Runs the game's purchases through the device's store: fetches the billing server's product list, starts the
/// store with it, buys by product number, keeps purchases that the store reports while nothing is being bought,
/// hands a completed purchase to the listener and then confirms it to the store. Every refusal and failure
/// reaches the listener as a text. The component on its kept object is the store's receiver.
/// </summary>
public sealed partial class PurchaseManager : Behaviour, IStoreEvents
{
    public enum InitializeStatus { Idle = 0, Loading = 1, Complete = 2 }

    public const string ObjectName = "PurchaseManager";
    public const string ProductListEndpoint = "GetProductList";
    public const string FailedHistoryEndpoint = "InsertHistoryPurchaseFailed";

    sealed class State
    {
        public IStoreHandle? StoreController;
        public InitializeStatus IsInitialized = InitializeStatus.Idle;
        public bool IsLoading;
        public string ProductId = "";
        public StoreProduct? CurrenrtProduct;
        public ProductDto? CurrenrtProductDto;
        public IPurchaseListener? Listener;
        public ProductJson? ProductList;
        public readonly List<StoreProduct> Pending = [];
        public string GenerateId = "";
        public PurchaseManager? Component;
    }

    static readonly RunScoped<State> state = new(() => new State());
    static State S => state.Value;

    public static InitializeStatus IsInitialized => S.IsInitialized;
    public static bool IsLoading => S.IsLoading;
    public static string ProductId => S.ProductId;
    public static StoreProduct? CurrenrtProduct => S.CurrenrtProduct;
    public static ProductDto? CurrenrtProductDto => S.CurrenrtProductDto;
    public static IStoreHandle? StoreController => S.StoreController;
    /// <summary>The purchases reported while nothing was being bought, oldest first.</summary>
    public static IReadOnlyList<StoreProduct> PendingPurchases => S.Pending;
    public static string GenerateId => S.GenerateId;

    /// <summary>The component on its kept object, made on first use.</summary>
    public static PurchaseManager Instance
    {
        get
        {
            if (IsAlive(S.Component)) return S.Component!;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            return S.Component = go.AddComponent<PurchaseManager>();
        }
    }

    public static bool HasNetworkConnection => DeviceServices.NetworkReachable();

    public static void Initialize(IPurchaseListener listener) => Initialize(listener, Global.deviceId);

    public static void Initialize(IPurchaseListener? listener, string generateId)
    {
        var s = S;
        if (!HasNetworkConnection) { InitializeFailed(listener, StoreTexts.NoNetwork); return; }
        if (s.IsInitialized == InitializeStatus.Loading) { InitializeFailed(listener, StoreTexts.InitializeRunning); return; }
        if (s.IsLoading) { InitializeFailed(listener, StoreTexts.OtherPurchaseRunning); return; }
        s.GenerateId = generateId ?? "";
        s.Listener = listener;
        s.CurrenrtProduct = null;
        s.CurrenrtProductDto = null;
        if (listener is null) { InitializeFailed(null, StoreTexts.NoListener); return; }
        s.ProductList = null;
        _ = new JsonController<ProductJson>(Url.Purchase(ProductListEndpoint), ProductListReceived, ProductListFailed);
    }

    static void InitializeFailed(IPurchaseListener? listener, string text) => listener?.OnInitializeFailed(text);

    /// <summary>The product list has come: it is kept, and the store starts with its products.</summary>
    public static void ProductListReceived(ProductJson list)
    {
        var s = S;
        s.ProductList = list;
        var products = ProductParameter.ToProductParameter(list.productList)?.OfType<ProductParameter>().ToArray() ?? [];
        DeviceServices.Store.Initialize(products, Instance);
    }

    static void ProductListFailed() => InitializeFailed(S.Listener, StoreTexts.ProductListFailed);

    public void OnInitialized(IStoreHandle store)
    {
        var s = S;
        if (!HasNetworkConnection)
        {
            OnInitializeFailed(StoreStartFailure.PurchasingUnavailable);
            return;
        }
        s.StoreController = store;
        s.IsInitialized = InitializeStatus.Complete;
        try
        {
            s.Listener?.OnInitializeSeccess(s.ProductList!);
        }
        catch (Exception e)
        {
            s.IsInitialized = InitializeStatus.Idle;
            Log.Error(e.Message);
        }
    }

    public void OnInitializeFailed(StoreStartFailure reason)
    {
        InitializeFailed(S.Listener, StoreTexts.StoreStartFailed);
        InitializeFailed(S.Listener, reason.ToString());
    }

    /// <summary>Buys product number <paramref name="productIndex"/> (from 1) of the held product list.</summary>
    public static void Purchase(int productIndex)
    {
        var s = S;
        if (!HasNetworkConnection) { OnPurchaseFailed(StoreTexts.NoNetwork); return; }
        if (s.IsInitialized != InitializeStatus.Complete) { OnPurchaseFailed(StoreTexts.NotInitialized); return; }
        if (s.IsLoading) { OnPurchaseFailed(StoreTexts.OtherPurchaseRunning); return; }
        var rows = s.ProductList?.productList;
        var row = rows is not null && productIndex >= 1 && productIndex <= rows.Count ? rows[productIndex - 1] : null;
        s.IsLoading = true;
        s.CurrenrtProduct = null;
        s.CurrenrtProductDto = row;
        s.ProductId = row?.productId ?? "";
        if (s.StoreController?.Find(s.ProductId) is not { } product)
        {
            FailAndClear(StoreTexts.NoSuchProduct);
            return;
        }
        if (s.Pending.FirstOrDefault(p => p.StoreSpecificId == product.StoreSpecificId) is { } waiting)
        {
            Complete(waiting);
            return;
        }
        if (product.AvailableToPurchase) s.StoreController.Buy(s.ProductId);
        else FailAndClear(StoreTexts.NotPurchasable);
    }

    /// <summary>A failure that ends the purchase under way, so the next one may start.</summary>
    static void FailAndClear(string text)
    {
        ClearCurrent();
        OnPurchaseFailed(text);
    }

    static void ClearCurrent()
    {
        var s = S;
        s.IsLoading = false;
        s.CurrenrtProduct = null;
        s.CurrenrtProductDto = null;
        s.ProductId = "";
    }

    public void ProcessPurchase(StorePurchase? purchase)
    {
        if (purchase is null) return;
        var s = S;
        if (s.CurrenrtProductDto is not null)
        {
            if (purchase.Product is not { HasReceipt: true } product)
            {
                FailAndClear(StoreTexts.InvalidProduct);
                return;
            }
            Complete(product);
            return;
        }
        if (purchase.Product is { } kept && s.Pending.All(p => p.TransactionId != kept.TransactionId)) s.Pending.Add(kept);
    }

    /// <summary>Delivers the purchase to the listener, confirms it to the store and ends the purchase under way.</summary>
    static void Complete(StoreProduct product)
    {
        var s = S;
        s.CurrenrtProduct = product;
        var record = new PurchaseJson
        {
            id = s.CurrenrtProductDto?.id ?? 0,
            status = (int)PurchaseStatus.Purchased,
            transactionId = product.TransactionId,
            productId = product.Id,
            eof = true,
        };
        try
        {
            s.Listener?.OnPurchaseSeccess(record);
        }
        finally
        {
            s.StoreController?.Confirm(product);
            var k = s.Pending.FindLastIndex(p => p.TransactionId == product.TransactionId);
            if (k >= 0) s.Pending.RemoveAt(k);
            ClearCurrent();
        }
    }

    public static void OnPurchaseFailed(string? error)
    {
        Log.Error("PurchaseManager.OnPurchaseFailed(error:" + (string.IsNullOrEmpty(error) ? "null" : error) + ")");
        S.Listener?.OnPurchaseFailed(error ?? "");
    }

    /// <summary>
    /// A payment that did not complete. The purchase under way ends here, so a later report of the store is kept
    /// for the next buy instead of being delivered as this one. The text names the product, never its receipt.
    /// </summary>
    public void OnPurchaseFailed(StoreProduct? product, PaymentFailure reason)
    {
        S.Listener?.OnPurchaseFailed(StoreTexts.PaymentFailed);
        ClearCurrent();
        OnPurchaseFailed("Product:" + (product?.Id ?? "null") + ", PurchaseFailureReason:" + reason);
    }

    public static void OnProcessPurchase(StorePurchase? purchase)
    {
        Log.Error("OnProcessPurchase.OnProcessPurchase(purchaseEventArgs:" + (purchase?.ToString() ?? "null") + ")");
        if (purchase is not null) S.Listener?.OnProcessPurchase(purchase);
    }

    public static void OnRegisterPurchaseDeferred(StoreProduct product)
    {
        Log.Info("OnRegisterPurchaseDeferred(Product product : " + product + ")");
        S.Listener?.OnRegisterPurchaseDeferred(product);
    }

    /// <summary>A desktop is not the platform that restores earlier purchases.</summary>
    public static void RestoreNonConsumableIOS() => OnRestoreTransactionsFailed(StoreTexts.NotIos);

    public static void OnRestoreTransactionsFailed(string error)
    {
        Log.Error("OnRestoreTransactionsFailed(string error : " + error + ")");
        S.Listener?.OnRestoreTransactionsFailed(error);
        S.IsLoading = false;
    }

    public static void OnRestoreTransactionsSuccess(bool result)
    {
        Log.Info("OnRestoreTransactionsSuccess(bool " + result + ")");
        S.Listener?.OnRestoreTransactionsSuccess(result);
    }

    public static JsonController<JsonBase> InsertHistoryPurchaseFailed(string error) =>
        new(Url.Purchase(FailedHistoryEndpoint), null, null, "error", error);

    public static JsonController<JsonBase> InsertHistoryPurchaseFailed(int status, int userId, int productId, string language,
        string store, string transactionId, string payload, string receipt, string appVer, string model, string error) =>
        new(Url.Purchase(FailedHistoryEndpoint), null, null,
            "status", status.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "userId", userId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "productId", productId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "language", language, "store", store, "transactionId", transactionId, "payload", payload, "receipt", receipt,
            "appVer", appVer, "model", model, "error", error);
}
