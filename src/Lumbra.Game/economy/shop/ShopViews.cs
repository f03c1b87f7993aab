using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.calls;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Game.economy;

/// <summary>
/// The layouts of the item shop and the furniture shop: a template row that the shop copies for each catalogue
/// row, the stock strip of the item shop and the kind tabs of the furniture shop.
/// </summary>
public static class ShopViews
{
    static readonly (float w, float h) Size = (440, 720);
    /// <summary>What the item shop sells: the rows whose goods work in play.</summary>
    public static readonly ItemType[] ItemShopRows = [ItemType.ContinueTicket, ItemType.LifeUp, ItemType.Hammer, ItemType.Rainbow, ItemType.Bomb];
    /// <summary>The furniture shop's kinds; the wall has no picture in the yard, so it is not sold.</summary>
    public static readonly Category[] FurnitureTabs =
        [Category.Cat, Category.Bed, Category.Bowl, Category.Pool, Category.Ground, Category.Toy, Category.Food, Category.Fence, Category.Hurdle];
    const int TabsPerLine = 5;
    const float TabStep = 80f, TabLineStep = 82f;
    static readonly (float w, float h) BuyButton = (140, 62);
    // Furniture rows carry three lines of description, so their buttons give up width to the text.
    static readonly (float w, float h) FurnitureButton = (116, 58);
    const float FurnitureButtonX = 134f;
    /// <summary>Where the header's coin "+" stands in the furniture shop, on its frame: after the last tab.</summary>
    public static readonly (float x, float y) CoinPlusAt = (164, 182);
    const float FrameToBody = -12f;
    /// <summary>The offer wall's entry stands under the last row.</summary>
    const float OffersY = -305f;

    /// <summary>The offer wall's entry of a shop window, which the header shows when the server has switched it on.</summary>
    public static GameObject? OffersRow(MessageWindow shop) =>
        shop.GetComponentInChildren<platform.ads.offerwall.TapjoyShowOfferButton>(includeInactive: true)?.Transform.Parent?.GameObject;

    public static MessageWindow ItemShop(Node root, BuyDiamondWindow dialog)
    {
        ShopWindow? shop = null;
        var window = Kit.Window(root, new("アイテムショップ", "Item shop"), Size, body =>
        {
            shop = body.GameObject.AddComponent<ShopWindow>();
            shop.itemTypeList = [.. ItemShopRows];
            shop.haveItemLabel = body.Label("", (0, 296), (300, 28), TextLook.OnPaper, Look.BodyText);
            body.Sprite("list_row", (0, 236), (400, 76));
            shop.possessionItemBase = Possession(body, (-180, 236));
            shop.shopItemBase = Row(body, shop, dialog, (0, 146), furniture: false);
            ShopLayout.OffersRow(body, OffersY, DiamondShop.TapjoyPlace.NormalShop);
        });
        shop!.buySuccessWindow = Success(root, shop);
        return window;
    }

    public static MessageWindow FurnitureShop(Node root, BuyDiamondWindow dialog)
    {
        ShopWindow? shop = null;
        var window = Kit.Window(root, new("グッズショップ", "Goods shop"), Size, body =>
        {
            shop = body.GameObject.AddComponent<ShopWindow>();
            shop.baseCategory = Category.Bed;
            shop.tabCategoryList = [.. FurnitureTabs];
            (shop.tabsPerLine, shop.tabStep, shop.tabLineStep) = (TabsPerLine, TabStep, TabLineStep);
            shop.tabItemObject = body.Child("Tabs").GameObject;
            shop.tabItemBase = Tab(new Node(shop.tabItemObject), (-160, 276));
            shop.shopItemBase = Row(body, shop, dialog, (0, 70), furniture: true);
            ShopLayout.OffersRow(body, OffersY, DiamondShop.TapjoyPlace.FurnitureShop);
            // In the yard the header's coin "+" moves in here, beside this coin, with the coins written under both.
            body.Sprite("coin", (CoinPlusAt.x - 34, CoinPlusAt.y - FrameToBody), (32, 32));
            var coins = body.Label("", (CoinPlusAt.x - 17, CoinPlusAt.y - FrameToBody - 32), (78, 20), TextLook.OnPaper, 14f);
            coins.GameObject.AddComponent<CoinCount>().label = coins;
        });
        shop!.buySuccessWindow = Success(root, shop);
        return window;
    }

    static ShopItem Row(Node body, ShopWindow shop, BuyDiamondWindow dialog, (float x, float y) at, bool furniture)
    {
        var row = ShopLayout.Row(body, "Shop row", at, "diamond", out var icon, 86);
        var item = row.GameObject.AddComponent<ShopItem>();
        item.shopWindow = shop;
        item.itemSprite = icon;
        item.itemSprite.Transform.LocalPosition = new Vector3(furniture ? -158 : -150, 4, 0);
        item.addNumLabel = ShopLayout.Text(row, "", (-138, -30), (50, 22), ShopLayout.SmallText, 3);
        item.addNumLabel.Alignment = TextAlignment.Right;
        item.lockSprite = row.Sprite("lock", (-170, -22), (30, 30));
        item.lockSprite.Depth = 4;
        // Consumables show their name; furniture its grade, which names the piece.
        var heading = ShopLayout.Text(row, "", (-32, 26), (150, 26), 18f);
        if (furniture) item.gradeLabel = heading;
        else item.titleLabel = heading;
        item.descriptionLabel = furniture
            ? ShopLayout.Text(row, "", (-26, -14), (204, 56), 14f)
            : ShopLayout.Text(row, "", (-30, -12), (160, 56), 14f);
        item.useLabel = ShopLayout.Text(row, "", (-150, 30), (70, 20), 14f, 4);
        var (buttonAt, buttonSize) = furniture ? ((FurnitureButtonX, 0f), FurnitureButton) : ((116f, 0f), BuyButton);
        var buy = row.Button(Tone.Confirm, " ", buttonAt, buttonSize);
        Lift(buy);
        var button = buy.GameObject.AddComponent<BuyDiamondButton>();
        button.buyDiamondWindow = dialog;
        // A bought piece must show as owned at once, or it could be bought twice.
        button.buySccessMethodList.Add(new CallMethod(shop.GameObject, nameof(ShopWindow.CreateShopitemList), ""));
        button.buySccessMethodList.Add(new CallMethod(shop.GameObject, nameof(ShopWindow.OpenBuySuccessWindow), ""));
        button.buySccessMethodList.Add(new CallMethod(shop.GameObject, nameof(ShopWindow.CheckBuyCat), ""));
        item.buyDiamondButton = button;
        item.priceLabel = buy.CaptionLabel;
        var use = row.Button(Tone.Second, " ", buttonAt, buttonSize).Sends(item, nameof(ShopItem.Click));
        Lift(use);
        (item.useButton, item.useButtonSprite, item.useButtonLabel) = (use.GameObject, use.Face, use.CaptionLabel);
        row.GameObject.SetActive(false);
        return item;
    }

    /// <summary>Buttons draw over the paper row they sit on.</summary>
    static void Lift(Button button)
    {
        button.Face.Depth = 2;
        if (button.CaptionLabel is { } caption)
        {
            caption.Depth = 3;
            caption.FontSize = 18f;
        }
    }

    static PossessionItem Possession(Node body, (float x, float y) at)
    {
        var node = body.Child("Stock", at);
        var stock = node.GameObject.AddComponent<PossessionItem>();
        stock.itemSprite = node.Sprite("diamond", (0, 10), (44, 44));
        stock.possessionLabel = node.Label("", (0, -24), (70, 22), TextLook.OnPaper, ShopLayout.SmallText);
        node.GameObject.SetActive(false);
        return stock;
    }

    static TabItem Tab(Node parent, (float x, float y) at)
    {
        var node = parent.Child("Tab", at);
        var tab = node.GameObject.AddComponent<TabItem>();
        tab.tabSprite = node.Sprite("s_bt_bed", (0, 8), (56, 56));
        tab.tabLabel = node.Label("", (0, -32), (78, 20), TextLook.OnPaper, 14f);
        tab.newSprite = node.Sprite("new_mark", (22, 32), (40, 20));
        tab.newSprite.Depth = 2;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(76, 80);
        node.GameObject.AddComponent<PressSquash>();
        node.GameObject.SetActive(false);
        return tab;
    }

    static MessageWindow Success(Node root, ShopWindow shop)
    {
        var window = Kit.Window(root, new("おしらせ", "Notice"), (380, 260), body =>
            body.Button(Tone.Confirm, "OK", (0, -60), (180, 64)).Sends(shop, nameof(ShopWindow.CloseBuySuccessWindow)));
        window.textMesh = new Node(window.window!).Label("", (0, 20), (320, 60));
        return window;
    }
}
