/*
 * Checks the diamond store window: its prices by country, the placing of its rows, the VIP and
 * ticket tabs, and the way from a price button to the platform's store. Tests open the window from
 * the header and read the DiamondShop inside it. What decides the layout, such as the first-play
 * timer or the free-diamonds flag, is set before the window opens; VIP and ticket state is changed
 * while it is open and followed by a step, so that the rows can take it up. The free-diamonds
 * settings are static and outlive a single test's screen.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.Economy;

public sealed class StoreTests : IDisposable
{
    readonly ShopScreen screen = new();

    public void Dispose() => screen.Dispose();

    DiamondShop Store => screen.In<DiamondShop>(screen.Header.diamondShopWindow);

    /// <summary>
    /// The texts are compared character by character: the first US price has a full-width dollar
    /// sign, the other two a plain one.
    /// </summary>
    [Theory]
    [InlineData("JP", "￥200", "￥450", "￥500")]
    [InlineData("US", "＄1.99", "$4.49", "$4.99")]
    public void Prices_follow_the_device_s_country(string country, string firstPack, string silver, string firstTicket)
    {
        screen.Start(country);
        screen.Open(screen.Header.diamondShopWindow);
        var store = Store;
        Assert.Equal(DiamondShop.diamondInfoList.Count, store.productRows.Count);
        Assert.Equal(firstPack, ShopScreen.Shown(store.productRows[0].velueLabel));
        Assert.Equal(silver, ShopScreen.Shown(store.vipItemList[1].velueLabel));
        Assert.Equal(firstTicket, ShopScreen.Shown(store.ticketItemList[0].velueLabel));
    }

    /// <summary>
    /// With no time left the products start at the template's own place; with an hour left they
    /// start one StarterPackStep lower.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3600f, DiamondShop.StarterPackStep)]
    public void The_starter_pack_shows_only_while_the_first_play_timer_runs_and_pushes_the_products_down(float timer, float pushed)
    {
        screen.Start(before: d => d.firstPlayTimer = timer);
        screen.Open(screen.Header.diamondShopWindow);
        var store = Store;
        // The hidden template's place is the origin of the list. Y falls down the screen, so the
        // second product stands one RowStep below the first, with or without the starter pack.
        var template = store.diamondShopItemBase!.Transform.LocalPosition.Y;
        Assert.Equal(template - pushed, store.productRows[0].Transform.LocalPosition.Y, 3);
        Assert.Equal(template - pushed - DiamondShop.RowStep, store.productRows[1].Transform.LocalPosition.Y, 3);
        Assert.Equal(timer > 0, store.itemPack!.GameObject.ActiveSelf);
        // The frames stepped since the start have already taken time off the 3600 seconds, so the
        // clock stands within minute 59 and its seconds are left open.
        if (timer > 0) Assert.Matches("^00:59:[0-9]{2}$", ShopScreen.Shown(store.itemPackTimer));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void The_free_diamonds_row_stands_above_below_or_on_both_sides_of_the_products(int place, bool above, bool below)
    {
        // Set after Start but before the window opens, since the rows are laid out on opening.
        screen.Start();
        (DiamondShop.RewardDispFlag, DiamondShop.TapJoyPosition) = (true, place);
        // The flag is the process's own, not the run's: the other tests see it off.
        try
        {
            screen.Open(screen.Header.diamondShopWindow);
        }
        finally
        {
            DiamondShop.RewardDispFlag = false;
        }
        var store = Store;
        var top = store.diamondShopItemBase!.Transform.LocalPosition.Y;
        // A free row above takes the template's place and moves the products down by one step;
        // otherwise the first product keeps that place.
        var first = above ? top - DiamondShop.RowStep : top;
        Assert.Equal(first, store.productRows[0].Transform.LocalPosition.Y, 3);
        // The place after the last product. For position 3 the free rows stand at top and at top -
        // RowStep * (1 + product count).
        var under = first - DiamondShop.RowStep * DiamondShop.diamondInfoList.Count;
        // Listed from top to bottom to match the sorted rows below; a missing or surplus free row
        // fails the comparison too.
        float[] expected = [.. (above ? [top] : Array.Empty<float>()), .. (below ? [under] : Array.Empty<float>())];
        var rows = store.diamondObj!.GetComponentsInChildren<FreeDiamondsRow>(includeInactive: true)
            .Select(r => r.Transform.LocalPosition.Y).OrderByDescending(y => y);
        Assert.Equal(expected, rows);
    }

    [Fact]
    public void The_VIP_help_opens_by_itself_only_the_first_time_the_VIP_tab_is_opened()
    {
        screen.Start();
        screen.Open(screen.Header.diamondShopWindow);
        Store.OpenShop(DiamondShop.VipTab);
        var help = Store.vipHelp!;
        Assert.True(help.window!.openFlag);
        Assert.Equal("6min", ShopScreen.Shown(help.silver!.coolTimeLabel));
        Assert.Equal("+2", ShopScreen.Shown(help.silver.lifeLimitLabel));
        help.CloseHelp();
        // Leaves the VIP tab so that the next call opens it afresh instead of staying on it.
        Store.OpenShop(DiamondShop.TicketTab);
        Assert.False(Store.vipObj!.ActiveSelf);
        Store.OpenShop(DiamondShop.VipTab);
        // Gives the help window time to open, so that finding it closed means it was not asked
        // for.
        screen.App.Step(30);
        Assert.False(help.window.openFlag);
        Assert.True(Store.vipObj.ActiveSelf);
    }

    [Fact]
    public void While_a_rank_runs_only_that_rank_can_be_bought_again()
    {
        screen.Start();
        screen.Open(screen.Header.diamondShopWindow);
        (screen.App.State.vip_remaining_time, screen.Data.vip_id) = (3600f, 3);
        Store.OpenShop(DiamondShop.VipTab);
        screen.App.Step();
        // Rank ids count from 1, so vip_id 3 leaves the third row's button enabled and disables
        // the other three.
        Assert.Equal([false, false, true, false], Store.vipItemList.Select(r => r.buttoncolider!.Enabled));
    }

    [Fact]
    public void Ticket_packs_show_double_with_the_sale_marker_until_the_first_ticket_purchase()
    {
        screen.Start();
        screen.Open(screen.Header.diamondShopWindow);
        Store.OpenShop(DiamondShop.TicketTab);
        screen.App.Step();
        var fourth = Store.ticketItemList[3];
        Assert.Equal(("x260", true), (ShopScreen.Shown(fourth.addNumLabel), fourth.saleSprite!.GameObject.ActiveSelf));
        // A single recorded purchase ends the doubling: the fourth pack goes from 260 back to 130
        // at the next step, without the window being opened again.
        screen.Data.buyticket = 1;
        screen.App.Step();
        Assert.Equal(("x130", false), (ShopScreen.Shown(fourth.addNumLabel), fourth.saleSprite.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_product_s_price_button_buys_that_product_from_the_store()
    {
        screen.Start();
        screen.Open(screen.Header.diamondShopWindow);
        var bought = new List<string>();
        KS.Purchase.PurchaseManager.Initialize(screen.App.Main, "dev-1");
        // Put in place before the product list arrives, so that the purchase reaches the recorder.
        Lumbra.Game.platform.device.DeviceServices.Store = new RecordingStore(bought);
        // Two products are on offer, so the test can tell whether the second row buys its own or
        // the first.
        KS.Purchase.PurchaseManager.ProductListReceived(new() { eof = true, productList = [new() { productId = "diamond1" }, new() { productId = "diamond2" }] });
        Store.productRows[1].Buy();
        Assert.Equal(["diamond2"], bought);
        Assert.Equal(Kest.Android.BillingProductId.diamond2, Store.productRows[1].billingControllerCustom!.billingProductId);
    }

    /// <summary>
    /// Reports itself ready as soon as it is initialised, finds a product for whatever id is asked,
    /// and notes the ids bought. It reports no finished purchase back, so a test sees the request
    /// and no diamonds paid.
    /// </summary>
    internal sealed class RecordingStore(List<string> bought) : KS.Purchase.IStoreService, KS.Purchase.IStoreHandle
    {
        public void Initialize(IReadOnlyList<KS.Purchase.ProductParameter> products, KS.Purchase.IStoreEvents events) => events.OnInitialized(this);
        public KS.Purchase.StoreProduct? Find(string productId) => new(productId, true);
        public void Buy(string productId) => bought.Add(productId);
        public void Confirm(KS.Purchase.StoreProduct purchase) { }
    }
}
