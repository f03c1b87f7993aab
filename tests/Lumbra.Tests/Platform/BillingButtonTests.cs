/*
 * Tests the buy buttons against a Store that keeps the ids it is asked to buy. Button starts the
 * app, installs the Store, initialises PurchaseManager, delivers a list of six products and
 * returns a button for one of them. The tests then click it and look at the bought list, the
 * purchase filter and the button's preview values. The last test skips the click and calls Success
 * directly to see which goods are added to the save data.
 */
using Kest.Android;
using KS.Purchase;
using Lumbra.Engine;
using Lumbra.Game.platform.device;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class BillingButtonTests : IDisposable
{
    readonly AppFixture app = new();
    /// <summary>
    /// Shared with the Store, which adds to it, so a test can read the purchases without holding
    /// the Store.
    /// </summary>
    readonly List<string> bought = [];

    public void Dispose() => app.Dispose();

    sealed class Store(List<string> bought) : IStoreService, IStoreHandle
    {
        public void Initialize(IReadOnlyList<ProductParameter> products, IStoreEvents events) => events.OnInitialized(this);
        /// <summary>
        /// Finds whatever id it is asked for, so a refused purchase in these tests comes from the
        /// game and not from the store.
        /// </summary>
        public StoreProduct? Find(string productId) => new(productId, true);
        /// <summary>
        /// Only notes the id and reports no result, so the filter raised by a click stays up for
        /// the test to see.
        /// </summary>
        public void Buy(string productId) => bought.Add(productId);
        public void Confirm(StoreProduct purchase) { }
    }

    BillingControllerCustom Button(BillingProductId product, Action<Lumbra.Game.state.SaveData>? before = null)
    {
        var main = app.Start(before);
        // The Store has to be in place before PurchaseManager starts, and the product list can
        // only be delivered after that.
        DeviceServices.Store = new Store(bought);
        PurchaseManager.Initialize(main, "dev-1");
        PurchaseManager.ProductListReceived(new ProductJson
        {
            eof = true,
            productList = [.. new[] { "diamond1", "diamond2", "lifepoint", "ticket3", "stageunlock", "vip2" }.Select(p => new ProductDto { productId = p })],
        });
        var button = new GameObject("Buy").AddComponent<BillingControllerCustom>();
        button.billingProductId = product;
        return button;
    }

    [Fact]
    public void A_ticket_button_shows_the_filter_and_buys_its_row_of_the_list_at_once()
    {
        var button = Button(BillingProductId.ticket3);
        button.OnClick();
        Assert.Equal(["ticket3"], bought);
        // ticket3 is the fourth id in the delivered list, counted from one.
        Assert.Equal(4, button.Listed());
        Assert.True(app.Main.PurchaseFillterShown);
    }

    [Fact]
    public void The_stage_unlock_at_the_first_gate_previews_twenty_five_stages()
    {
        var button = Button(BillingProductId.stageunlock, s => s.data.playLockStage = 35);
        button.OnClick();
        // The save is locked at stage 35, and 25 more stages lead to 60.
        Assert.Equal((25, 35, 60, 99), (button.ItemCount, button.Before, button.After, button.Yen));
    }

    [Fact]
    public void A_VIP_button_while_VIP_may_not_be_bought_starts_nothing_and_an_unlisted_product_lowers_the_filter()
    {
        var vip = Button(BillingProductId.vip2);
        // vip2 is in the product list, so it is this refusal alone that stops the purchase.
        BillingControllerCustom.VipAllowed = () => false;
        vip.OnClick();
        Assert.Empty(bought);
        Assert.False(app.Main.PurchaseFillterShown);

        var unlisted = new GameObject("Buy vip4").AddComponent<BillingControllerCustom>();
        // The product id decides, not the object's name: this id is missing from the six
        // delivered, so the click finds nothing to buy.
        unlisted.billingProductId = BillingProductId.surprisesale1_gold;
        unlisted.OnClick();
        Assert.Empty(bought);
        Assert.False(app.Main.PurchaseFillterShown);
    }

    [Fact]
    public void A_shop_row_sells_a_VIP_rank_only_once_the_daily_check_has_answered_and_says_so_in_its_popup_before()
    {
        var row = Button(BillingProductId.diamond1).GameObject;
        Lumbra.Game.economy.LoginBonus.vipCheck = false;
        var vip = BillingControllerCustom.On(row, BillingProductId.vip2);
        vip.OnClickExecuteOnCode();
        // Gives the error popup time to open before its flag is read.
        app.Step(30);
        Assert.Empty(bought);
        Assert.False(app.Main.PurchaseFillterShown);
        Assert.True(vip.vipError is { openFlag: true });

        vip.vipError!.Close();
        Lumbra.Game.economy.LoginBonus.vipCheck = true;
        // Asking again for the same row and product returns the existing controller instead of
        // adding a second one.
        Assert.Same(vip, BillingControllerCustom.On(row, BillingProductId.vip2));
        vip.OnClickExecuteOnCode();
        Assert.Equal(["vip2"], bought);
    }

    [Theory]
    [InlineData(BillingProductId.diamond1, "diamonds")]
    [InlineData(BillingProductId.lifepoint, "lives 5")]
    [InlineData(BillingProductId.continueticket, "continue 1")]
    [InlineData(BillingProductId.eventcontinueticket, "event continue 1")]
    [InlineData(BillingProductId.starterpack, "diamonds 25")]
    [InlineData(BillingProductId.vip1, "")]
    [InlineData(BillingProductId.ticket3, "")]
    [InlineData(BillingProductId.itempack2, "")]
    [InlineData(BillingProductId.surprisesale3_gold, "")]
    public void The_older_success_gives_the_products_own_goods_and_nothing_to_the_others(BillingProductId product, string gives)
    {
        var button = Button(product);
        var d = app.Data;
        // The order of these counters is the order of the expected arrays below, so a counter
        // added here needs a place in each of them.
        int[] Counts() => [d.diamondPoint, d.chancePoint, d.continuePoint, d.eventContinueTicket, d.ticket, d.freeticket, d.vip_id];
        var before = Counts();
        button.Success(null);
        // Takes the old value from the new one for each counter, so lives going from 3 to 8 give
        // 5.
        var diff = Counts().Zip(before, (a, b) => a - b).ToArray();
        // Is null for a product that is not a diamond pack. That does no harm, because the switch
        // evaluates only the arm it picks and only the "diamonds" arm reads it.
        var pack = Lumbra.Game.state.settings.DiamondShop.diamondInfoList.FirstOrDefault(p => p.productId == product.ToString());
        int[] expected = gives switch
        {
            "diamonds" => [pack!.num, 0, 0, 0, 0, 0, 0],
            "lives 5" => [0, 5, 0, 0, 0, 0, 0],
            "continue 1" => [0, 0, 1, 0, 0, 0, 0],
            "event continue 1" => [0, 0, 0, 1, 0, 0, 0],
            "diamonds 25" => [25, 0, 0, 0, 0, 0, 0],
            _ => [0, 0, 0, 0, 0, 0, 0],
        };
        // Compares all seven counters, so goods given by mistake fail the test as well as goods
        // left out.
        Assert.Equal(expected, diff);
    }
}
