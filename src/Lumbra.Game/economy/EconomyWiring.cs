using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Game.economy;

/// <summary>
/// Joins the economy to the shell: the header's shop buttons open the shops, the life purchase opens the buy
/// dialog of the catalogue's life row, and the sale check hands its offers to the sale window.
/// </summary>
public static class EconomyWiring
{
    /// <summary>Once per run: what the sale check and the heart row ask of the economy.</summary>
    public static void Connect()
    {
        var links = HeaderLinks.Current;
        links.LivesPerPurchase = () => BuyDiamondButton.Row(ItemType.LifeUp).addNum;
        links.SaleBought = ItemPackManager.GetBuySaleId;
        links.OfferSale = ItemPackManager.Offer;
    }

    /// <summary>Makes the shops, the store, the buy dialog and the sale window of a screen with a header.</summary>
    public static void Make(Node root, Header header)
    {
        var diamondPlus = header.diamondNum?.GetComponentInParent<Counter>()?.Plus;
        var dialog = BuyDialogView.Make(root, diamondPlus, header.coinButton);
        header.shopWindow = ShopViews.ItemShop(root, dialog);
        header.furnitureShopWindow = ShopViews.FurnitureShop(root, dialog);
        header.normalShopTapJoyObject = ShopViews.OffersRow(header.shopWindow);
        header.furnitureShopTapJoyObject = ShopViews.OffersRow(header.furnitureShopWindow);
        header.coinButtonPos = new System.Numerics.Vector3(ShopViews.CoinPlusAt.x, ShopViews.CoinPlusAt.y, 0);
        header.diamondShopWindow = StoreView.Make(root);
        header.coinShopWindow = CoinShopView.Make(root, header.diamondShopWindow);
        var sale = SaleView.Make(root);
        var store = header.diamondShopWindow.GetComponentInChildren<DiamondShop>(includeInactive: true)!;
        Raise(dialog.window, header.coinShopWindow, FindSuccess(header.coinShopWindow), header.diamondShopWindow, store.vipHelp?.window,
            Success(header.shopWindow), Success(header.furnitureShopWindow), sale.window);
        header.vipButton?.GetComponent<Button>()?.Sends(store, nameof(DiamondShop.OpenVipStore));
        store.storeWindow = header.diamondShopWindow;
        RewardWindowView.Make(root, store);
        var life = root.Child("Life purchase").GameObject.AddComponent<BuyDiamondButton>();
        (life.itemType, life.buyDiamondWindow) = (ItemType.LifeUp, dialog);
        HeaderLinks.Current.OpenLifePurchase = life.OpenBuyWindow;
    }

    static MessageWindow? Success(MessageWindow shop) => shop.GetComponentInChildren<ShopWindow>(includeInactive: true)?.buySuccessWindow;

    static MessageWindow? FindSuccess(MessageWindow coinShop) => coinShop.GetComponentInChildren<CoinShop>(includeInactive: true)?.buySuccessWindow;

    /// <summary>Each of these windows opens above every window on the screen: a shop can open the store, the store the help.</summary>
    static void Raise(params MessageWindow?[] windows)
    {
        foreach (var window in windows)
            if (window is not null) window.GameObject.AddComponent<OpensOnTop>().Watch(window);
    }
}

/// <summary>Lifts a window, with the clipped lists inside it, above every other panel as it opens.</summary>
public sealed class OpensOnTop : Behaviour
{
    /// <summary>The purchase success, the notices and the loading screen stay above every window.</summary>
    const int SystemLayers = 8000;

    public void Watch(MessageWindow window) => window.Requested += opening =>
    {
        if (!opening || GetComponent<Panel>() is not { } own) return;
        var mine = GameObject.GetComponentsInChildren<Panel>(includeInactive: true);
        var others = EngineObject.FindObjectsOfType<Panel>().Except(mine).Where(p => p.Depth < SystemLayers);
        var top = others.Select(p => p.Depth).DefaultIfEmpty(own.Depth).Max();
        if (own.Depth > top) return;
        var lift = top + Look.WindowDepthStep - own.Depth;
        foreach (var panel in mine) panel.Depth += lift;
    };
}
