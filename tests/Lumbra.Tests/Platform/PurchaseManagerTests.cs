/*
 * Checks the purchase manager's rules: one purchase at a time, each payment delivered once, and no
 * failure that blocks the shop. Initialize hands over the listener, the product list follows, and
 * the store then reports ready through the events object it was given. After that Purchase asks
 * the store to buy, the store reports the payment, the listener hears of the goods and the store
 * gets its confirmation. A payment reported while no purchase is running is kept until the next
 * buy of that product. Both fakes write down what they are told, in order.
 */
using KS.Purchase;
using Lumbra.Game.platform.device;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

/// <summary>The purchase manager over a store that answers at once and a listener that writes down what it hears.</summary>
public sealed class PurchaseManagerTests : IDisposable
{
    readonly AppFixture app = new();
    readonly Store store = new();
    readonly Heard heard = new();

    public void Dispose() => app.Dispose();

    sealed class Store : IStoreService, IStoreHandle
    {
        public List<string> Bought { get; } = [];
        public List<string> Confirmed { get; } = [];
        public IStoreEvents? Events { get; private set; }
        /// <summary>
        /// When false, the store keeps the events object but stays silent, so a test can report it
        /// ready at a moment of its choosing.
        /// </summary>
        public bool Ready = true;

        public void Initialize(IReadOnlyList<ProductParameter> products, IStoreEvents events)
        {
            Events = events;
            if (Ready) events.OnInitialized(this);
        }

        /// <summary>
        /// The list in Ready() also holds "vip9", which this store does not know. That gives the
        /// case of a listed product that cannot be bought.
        /// </summary>
        public StoreProduct? Find(string productId) => productId is "diamond2" or "lifepoint" ? new StoreProduct(productId, true) : null;
        /// <summary>
        /// Buying only notes the request and leaves the purchase open, so a test can act before it
        /// pays or cancels.
        /// </summary>
        public void Buy(string productId) => Bought.Add(productId);
        public void Confirm(StoreProduct purchase) => Confirmed.Add(purchase.TransactionId);

        public void Pays(string product, string transaction) =>
            Events!.ProcessPurchase(new StorePurchase(new StoreProduct(product, true).Paid(transaction, "receipt-" + transaction)));
    }

    sealed class Heard : IPurchaseListener
    {
        public List<string> Said { get; } = [];
        public void OnInitializeSeccess(ProductJson products) => Said.Add("ready");
        public void OnInitializeFailed(string error) => Said.Add(error);
        public void OnProcessPurchase(object purchaseEvent) { }
        /// <summary>
        /// The row number comes from the product list and not from the store, so "row 7" shows that
        /// the payment was matched to its entry.
        /// </summary>
        public void OnPurchaseSeccess(PurchaseJson purchase) => Said.Add($"got {purchase.productId} {purchase.transactionId} row {purchase.id}");
        public void OnPurchaseFailed(string error) => Said.Add(error);
        public void OnRegisterPurchaseDeferred(object product) { }
        public void OnRestoreTransactionsSuccess(bool restored) { }
        public void OnRestoreTransactionsFailed(string error) { }
    }

    void Ready()
    {
        app.Start();
        DeviceServices.Store = store;
        PurchaseManager.Initialize(heard, "dev-1");
        // Purchase takes a place in this list counted from 1: Purchase(1) is diamond2 with id 7,
        // and Purchase(3) is vip9.
        PurchaseManager.ProductListReceived(new ProductJson
        {
            eof = true,
            productList = [new() { id = 7, productId = "diamond2" }, new() { id = 8, productId = "lifepoint" }, new() { id = 9, productId = "vip9" }],
        });
        // Drops what was said during the start, so each test compares only what its own steps
        // cause.
        heard.Said.Clear();
    }

    [Fact]
    public void A_purchase_before_the_store_is_ready_is_refused_and_blocks_nothing()
    {
        app.Start();
        PurchaseManager.Initialize(heard, "dev-1");
        PurchaseManager.Purchase(1);
        Assert.Equal([StoreTexts.NotInitialized], heard.Said);
        // A refusal must not leave the manager loading, or later purchases would be turned away as
        // well.
        Assert.False(PurchaseManager.IsLoading);
    }

    [Fact]
    public void A_paid_purchase_is_delivered_once_then_confirmed_and_a_second_tap_meanwhile_is_refused()
    {
        Ready();
        PurchaseManager.Purchase(1);
        // The first purchase is still waiting for its payment, so this one is refused before it
        // reaches the store.
        PurchaseManager.Purchase(2);
        Assert.Equal(["diamond2"], store.Bought);
        Assert.Equal([StoreTexts.OtherPurchaseRunning], heard.Said);
        store.Pays("diamond2", "t1");
        Assert.Equal([StoreTexts.OtherPurchaseRunning, "got diamond2 t1 row 7"], heard.Said);
        Assert.Equal(["t1"], store.Confirmed);
        Assert.False(PurchaseManager.IsLoading);
        Assert.Null(PurchaseManager.CurrenrtProductDto);
    }

    [Fact]
    public void A_cancelled_payment_ends_the_purchase_so_a_later_report_waits_for_the_next_buy_of_that_product()
    {
        Ready();
        PurchaseManager.Purchase(1);
        store.Events!.OnPurchaseFailed(new StoreProduct("diamond2", true), PaymentFailure.UserCancelled);
        Assert.Equal([StoreTexts.PaymentFailed, "Product:diamond2, PurchaseFailureReason:UserCancelled"], heard.Said);
        Assert.False(PurchaseManager.IsLoading);

        // The cancel has ended the purchase, so this payment has no buyer waiting. It is kept as
        // pending, and the listener hears nothing beyond the two failure messages.
        store.Pays("diamond2", "late");
        Assert.Equal(2, heard.Said.Count);
        Assert.Single(PurchaseManager.PendingPurchases);
        // This buy delivers the kept payment and does not ask the store again: Bought still holds
        // the single entry from the first purchase.
        PurchaseManager.Purchase(1);
        Assert.Equal("got diamond2 late row 7", heard.Said[^1]);
        Assert.Single(store.Bought);
        Assert.Empty(PurchaseManager.PendingPurchases);
    }

    [Fact]
    public void Reports_of_the_same_transaction_are_kept_once_and_one_without_a_receipt_does_not_block_the_shop()
    {
        Ready();
        store.Pays("diamond2", "t1");
        // The same transaction id is reported twice while nothing is running, and only one pending
        // entry may result. Two would deliver the goods twice.
        store.Pays("diamond2", "t1");
        Assert.Single(PurchaseManager.PendingPurchases);
        Assert.Empty(heard.Said);

        PurchaseManager.Purchase(2);
        // This product was not passed through Paid, so it carries no receipt. The report is
        // refused but still ends the running purchase, which is why the next Purchase(2) reaches
        // the store.
        store.Events!.ProcessPurchase(new StorePurchase(new StoreProduct("lifepoint", true)));
        Assert.Equal([StoreTexts.InvalidProduct], heard.Said);
        Assert.False(PurchaseManager.IsLoading);
        PurchaseManager.Purchase(2);
        Assert.Equal(["lifepoint", "lifepoint"], store.Bought);
    }

    [Fact]
    public void A_listed_product_the_store_does_not_know_is_refused_and_the_next_purchase_goes_ahead()
    {
        Ready();
        PurchaseManager.Purchase(3);
        Assert.Equal([StoreTexts.NoSuchProduct], heard.Said);
        PurchaseManager.Purchase(2);
        Assert.Equal(["lifepoint"], store.Bought);
    }

    [Fact]
    public void A_store_ready_while_offline_fails_twice_with_the_reason_and_stays_idle()
    {
        app.Start();
        DeviceServices.Store = store;
        store.Ready = false;
        PurchaseManager.Initialize(heard, "dev-1");
        PurchaseManager.ProductListReceived(new ProductJson { eof = true, productList = [new() { productId = "diamond2" }] });
        // The network goes away after the product list is in and before the store reports ready.
        // The manager then has to refuse a store that started well, giving a general message and
        // then the reason.
        DeviceServices.NetworkReachable = () => false;
        store.Events!.OnInitialized(store);
        Assert.Equal([StoreTexts.StoreStartFailed, "PurchasingUnavailable"], heard.Said);
        Assert.Equal(PurchaseManager.InitializeStatus.Idle, PurchaseManager.IsInitialized);
    }
}
