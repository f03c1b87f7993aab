using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// One row of the store front or the coin shop: icon, amount, description and a price button. A VIP row can be
/// bought only while no other rank runs; a ticket row shows the first purchase's double amount until then.
/// </summary>
public sealed class DiamondShopItem : Behaviour
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly int[] FirstTickets = [50, 70, 100, 260, 700, 1000];
    static readonly int[] LaterTickets = [25, 35, 50, 130, 350, 500];

    /// <summary>The row's store purchase button, made on the row for its product at the first purchase.</summary>
    public Kest.Android.BillingControllerCustom? billingControllerCustom;
    public BuyButtonController? buyButtonController;
    public SpriteView? itemSprite, saleSprite, buttonSprite;
    public Label? velueLabel, addNumLabel, descriptionLabel;
    public int index;
    public CoinShop? coinShop;
    public DiamondShop.DiamondInfo? diamondInfo;
    public bool vipFlag;
    public int vipId;
    public BoxCollider? buttoncolider;
    public bool ticketFlag;
    public int ticketId;

    /// <summary>Fills a product row of the store front.</summary>
    public void Show(DiamondShop.DiamondInfo info, int row)
    {
        index = row;
        if (buyButtonController is not null) buyButtonController.productIdentifier = info.productId;
        if (itemSprite is not null) itemSprite.SpriteName = Shown.Art(info.itemSpriteName);
        Shown.Active(saleSprite, info.saleFlag);
        Shown.Set(addNumLabel, "x" + Shown.Number(info.num));
        Shown.Set(velueLabel, Country.Price(info.valueJP, info.valueEN));
        var text = Country.Pick(info.descriptionJP, info.descriptionEN);
        Shown.Set(descriptionLabel, text);
        Shown.Active(descriptionLabel, text.Length > 0);
    }

    protected override void Update()
    {
        if (SaveData.instance is not { } state) return;
        if (vipFlag)
        {
            var locked = state.vip_remaining_time > 0f && vipId != state.data.vip_id;
            var tint = locked ? Grey : Color.White;
            if (buttonSprite is not null) buttonSprite.Color = tint;
            if (velueLabel is not null) velueLabel.Color = tint;
            if (buttoncolider is not null) buttoncolider.Enabled = !locked;
        }
        if (ticketFlag && ticketId is >= 1 and <= 6)
        {
            var first = state.data.buyticket <= 0;
            Shown.Active(saleSprite, first);
            Shown.Set(addNumLabel, "x" + Shown.Number((first ? FirstTickets : LaterTickets)[ticketId - 1]));
        }
    }

    /// <summary>The price button: starts the store purchase of the row's product.</summary>
    public void Buy()
    {
        var product = buyButtonController?.productIdentifier ?? "";
        if (product.Length == 0 || MainManager.instance is not { } main) return;
        // The row's store purchase button buys: it refuses a VIP rank the daily check has not cleared yet.
        if (Enum.TryParse<Kest.Android.BillingProductId>(product, out var id))
        {
            billingControllerCustom = Kest.Android.BillingControllerCustom.On(GameObject, id);
            billingControllerCustom.OnClickExecuteOnCode();
            return;
        }
        main.PurchaseFillterShown = true;
        main.Purchase(product, init: true);
    }

    /// <summary>A coin pack's price button: pays in diamonds through the coin shop.</summary>
    public void BuyCoin()
    {
        if (diamondInfo is not null && coinShop is not null) coinShop.BuyCoin(diamondInfo);
    }
}

/// <summary>Holds the store product id of its row.</summary>
public sealed class BuyButtonController : Behaviour
{
    public string productIdentifier = "";
}
