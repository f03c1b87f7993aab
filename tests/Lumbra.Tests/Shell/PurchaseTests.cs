/*
 * Checks what a completed purchase credits to the player and how a purchase request behaves around
 * the store's product list. The crediting tests go through Bought, which calls OnPurchaseSeccess
 * directly and needs no store. The request tests call MainManager.Purchase, with a FakeStore
 * behind DeviceServices or with the network reported as down. AppFixture holds the state; its
 * Start must come first, and calling it again reloads what was saved.
 */
using KS.Purchase;
using Lumbra.Game.platform.device;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.Shell;

public sealed class PurchaseTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A store that starts at once with what it is given and records what it was asked to buy.</summary>
    sealed class FakeStore : IStoreService, IStoreHandle
    {
        public List<string> Bought { get; } = [];
        readonly List<string> sold = [];

        /// <summary>
        /// Reports readiness before returning, so tests need no waiting between the product list
        /// and the purchase.
        /// </summary>
        public void Initialize(IReadOnlyList<ProductParameter> products, IStoreEvents events)
        {
            sold.AddRange(products.Select(p => p.Name));
            events.OnInitialized(this);
        }

        /// <summary>
        /// Knows only the products passed to Initialize; any other id gives null.
        /// </summary>
        public StoreProduct? Find(string productId) => sold.Contains(productId) ? new StoreProduct(productId, true) : null;
        public void Buy(string productId) => Bought.Add(productId);
        public void Confirm(StoreProduct purchase) { }
    }

    static ProductJson List(params string[] products) => new() { eof = true, productList = [.. products.Select(p => new ProductDto { productId = p })] };

    /// <summary>
    /// Raises the filter by hand first, as a real request would have left it, so that tests can see
    /// the success handler take it down.
    /// </summary>
    MainManager Bought(string product)
    {
        var main = app.Main;
        main.PurchaseFillterShown = true;
        main.OnPurchaseSeccess(new PurchaseJson { id = 1, productId = product });
        return main;
    }

    [Fact]
    public void The_first_ticket_pack_gives_double_and_later_ones_the_regular_amount()
    {
        app.Start();
        Bought("ticket4");
        // 260 is twice the regular 130, and buyticket records that the first-purchase bonus is
        // spent.
        Assert.Equal((260, 1), (app.Data.ticket, app.Data.buyticket));
        Bought("ticket4");
        Bought("ticket1");
        // The doubling belongs to the first ticket purchase of all, not to each product: ticket1
        // is bought here for the first time and still adds just 25.
        Assert.Equal(260 + 130 + 25, app.Data.ticket);
    }

    /// <summary>
    /// With vip2 the cap is 7, so 3 lives become 7, while 12 lives are above it and stay 12. The
    /// sale product fills 1 up to 9.
    /// </summary>
    [Theory]
    [InlineData("vip2", 3, 7)]
    [InlineData("vip2", 12, 12)]
    [InlineData("surprisesale3_plutinum", 1, 9)]
    public void VIP_goods_raise_lives_to_the_rank_s_cap_and_never_lower_them(string product, int before, int after)
    {
        app.Start(s => s.data.chancePoint = before);
        Bought(product);
        Assert.Equal(after, app.Data.chancePoint);
        // Starting again reloads the state, which shows that the purchase was saved and not just
        // applied in memory.
        app.Start();
        Assert.Equal(after, app.Data.chancePoint);
    }

    [Fact]
    public void The_starter_pack_adds_boosters_and_diamonds_and_keeps_an_offered_item_pack()
    {
        app.Start(s => (s.data.itemPack, s.data.diamondPoint, s.data.bombPoint) = (3, 10, 2));
        Bought("starterpack");
        // The offered item pack stays at 3, diamonds go from 10 to 35, and bombs gain ItemPackNum
        // on top of the 2 already held.
        Assert.Equal((3, 35, 2 + DiamondShop.ItemPackNum), (app.Data.itemPack, app.Data.diamondPoint, app.Data.bombPoint));
    }

    [Fact]
    public void A_diamond_pack_adds_its_diamonds_and_the_filter_comes_down_with_the_thank_you_window()
    {
        app.Start();
        var main = Bought("diamond3");
        Assert.Equal(100, app.Data.diamondPoint);
        Assert.False(main.PurchaseFillterShown);
        Assert.True(main.sucessWindow!.openFlag);
    }

    [Fact]
    public void A_product_the_game_does_not_sell_credits_nothing_and_opens_no_window()
    {
        app.Start();
        var main = Bought("cat22");
        // These are the starting amounts, so an unknown product leaves the balances alone. The
        // filter still has to come down, or the screen would stay blocked.
        Assert.Equal((0, 100), (app.Data.diamondPoint, app.Data.coinNum));
        Assert.False(main.PurchaseFillterShown);
        Assert.Null(main.sucessWindow);
    }

    [Fact]
    public void A_purchase_before_the_list_waits_for_it_and_a_product_missing_from_the_list_lifts_the_filter()
    {
        var main = app.Start();
        var store = new FakeStore();
        DeviceServices.Store = store;
        MainManager.DeviceId = "dev-1";
        // No product list has arrived yet, so the request is held and reaches the store once
        // ProductListReceived supplies a list containing it.
        main.Purchase("lifepoint", init: true);
        Assert.Empty(store.Bought);
        PurchaseManager.ProductListReceived(List("diamond1", "lifepoint"));
        Assert.Equal(["lifepoint"], store.Bought);

        main.PurchaseFillterShown = true;
        // The list is known by now and lacks vip9, so the request ends at once and the store is
        // not asked.
        main.Purchase("vip9", init: true);
        Assert.False(main.PurchaseFillterShown);
        Assert.Equal(["lifepoint"], store.Bought);
    }

    [Fact]
    public void Offline_a_purchase_fails_and_lifts_the_filter()
    {
        var main = app.Start();
        DeviceServices.NetworkReachable = () => false;
        MainManager.DeviceId = "dev-1";
        main.PurchaseFillterShown = true;
        main.Purchase("lifepoint", init: true);
        Assert.False(main.PurchaseFillterShown);
    }
}
