/*
 * Puts timed sale offers on a shop screen and checks what they show, sell and grant.
 * ItemPackManager.Offer opens an offer whose contents are written as kind_amount pairs joined by
 * "&", and a reported purchase turns these pairs into grants. The manager is reached through its
 * static instance, so the screen has to be started before an offer is made.
 */
using KS.Purchase;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Economy;

public sealed class SaleTests : IDisposable
{
    readonly ShopScreen screen = new();

    public void Dispose() => screen.Dispose();

    static MainManager.SaleJson2.SaleDto Offer(int id, string contents) => new()
    {
        id = id,
        product_id = "itempack1",
        item_info = contents,
        title_jp = "セール",
        title_en = "Sale",
        button_label_jp = "購入する",
        button_label__en = "Buy",
    };

    /// <summary>
    /// Read afresh at each use, because a new start of the screen may bring a new instance.
    /// </summary>
    ItemPackManager Sale => ItemPackManager.instance!;

    /// <summary>
    /// "1_100&amp;2_5&amp;13_7" means 100 diamonds, 5 lives and 7 of kind 13. Three goods select
    /// the layout with three slots.
    /// </summary>
    [Fact]
    public void An_offer_shows_its_goods_and_once_bought_grants_each_of_them_and_is_never_offered_again()
    {
        screen.Start("US", d => (d.diamondPoint, d.chancePoint) = (0, 1));
        ItemPackManager.Offer(Offer(12, "1_100&2_5&13_7"));
        screen.App.Step();
        var layout = Sale.contentsList3;
        Assert.True(Sale.contentsObject3!.ActiveSelf);
        Assert.Equal(["diamond", "life"], layout.Take(2).Select(s => s.itemSprite!.SpriteName));
        Assert.Equal(["100", "5", "7"], layout.Select(s => ShopScreen.Shown(s.itemNum)));
        Assert.Equal(("Sale", "Buy"), (ShopScreen.Shown(Sale.titleLabel), ShopScreen.Shown(Sale.pricebuttonLabel)));
        // The step has already taken a little off the countdown, so a range is checked and not the
        // exact value.
        Assert.InRange(screen.Data.itemPackTimer, ItemPackManager.OfferSeconds - 1, ItemPackManager.OfferSeconds);

        var lives = screen.Data.chancePoint;
        // Reports the store's success directly, with the product id that the offer carries. This
        // grants the goods, stops the timer and records sale 12 as bought.
        screen.App.Main.OnPurchaseSeccess(new PurchaseJson { id = 1, productId = "itempack1" });
        Assert.Equal((100, lives + 5, 0f), (screen.Data.diamondPoint, screen.Data.chancePoint, screen.Data.itemPackTimer));
        Assert.True(ItemPackManager.GetBuySaleId(12));
        Assert.True(HeaderLinks.Current.SaleBought(12));
        var log = screen.Posts.Last(p => p.url.EndsWith("/history/insertUserAction_2", StringComparison.Ordinal)).fields;
        Assert.Equal(("700", "12"), (log["action_category"], log["action_state01"]));
        screen.Start("US");
        Assert.Equal((100, lives + 5), (screen.Data.diamondPoint, screen.Data.chancePoint));
    }

    /// <summary>
    /// The store needs its product list before it can sell. Two products are listed, so the test
    /// also shows that the offer's own one is picked.
    /// </summary>
    [Fact]
    public void The_price_button_buys_the_offer_s_product_from_the_store()
    {
        screen.Start("US");
        var bought = new List<string>();
        KS.Purchase.PurchaseManager.Initialize(screen.App.Main, "dev-1");
        Lumbra.Game.platform.device.DeviceServices.Store = new StoreTests.RecordingStore(bought);
        KS.Purchase.PurchaseManager.ProductListReceived(new() { eof = true, productList = [new() { productId = "diamond1" }, new() { productId = "itempack1" }] });
        ItemPackManager.Offer(Offer(5, "1_100"));
        Assert.Equal(Kest.Android.BillingProductId.itempack1, Sale.billingController!.billingProductId);
        Sale.Buy();
        Assert.Equal(["itempack1"], bought);
    }

    /// <summary>
    /// Layouts exist for one to five goods. Six match none, so all stay hidden, yet the window must
    /// open without an error.
    /// </summary>
    [Fact]
    public void An_offer_with_more_goods_than_a_layout_holds_still_opens_without_one()
    {
        screen.Start("US");
        ItemPackManager.Offer(Offer(3, "1_1&1_1&1_1&1_1&1_1&1_1"));
        Assert.All(Enumerable.Range(1, 5), n => Assert.False(Sale.ContentsObject(n)!.ActiveSelf));
        Assert.True(Sale.window!.openFlag);
    }

    /// <summary>
    /// The timer is set to zero only after the window has had time to open; the next step then has
    /// to close it.
    /// </summary>
    [Fact]
    public void The_offer_closes_when_its_time_runs_out()
    {
        screen.Start("US");
        ItemPackManager.Offer(Offer(4, "2_5"));
        screen.App.Step(30);
        screen.Data.itemPackTimer = 0f;
        screen.App.Step();
        Assert.False(Sale.window!.openFlag);
    }

    /// <summary>
    /// Kind 9 is not added as an amount: 2 lives become 6, the rank's cap, and not 3. GetItem reads
    /// the static contents, so no offer has to be opened.
    /// </summary>
    [Fact]
    public void A_VIP_offer_fills_the_lives_to_the_rank_s_cap()
    {
        screen.Start("US", d => d.chancePoint = 2);
        ItemPackManager.SaleItemInfo = "9_1";
        ItemPackManager.GetItem();
        Assert.Equal(6, screen.Data.chancePoint);
    }
}
