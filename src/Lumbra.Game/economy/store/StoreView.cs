/*
 * Builds the shop window and hands its parts to a DiamondShop component, which receives the tab
 * and help taps and holds the pages and rows. Make creates the window through Kit.Window, whose
 * body callback adds that component, the tab bar and the three pages. The page builders need the
 * component to exist first, because they store their page objects and row items in its fields. A
 * product row carries a DiamondShopItem and a BuyButtonController, and its price button sends Buy
 * to the item. Labels created with empty text get their content outside this class.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// The store front's layout: three tabs over their pages. The diamond page holds the starter pack and the template
/// row that the store copies for each product; the VIP and ticket pages hold their fixed rows.
/// </summary>
public static class StoreView
{
    static readonly (float w, float h) Size = (440, 740);
    const float TabsY = 292f;
    /// <summary>
    /// The 596-high page centred at -52 reaches from 246 down to -350, which leaves the strip above
    /// it free for the tabs at 292.
    /// </summary>
    static readonly (float x, float y) PageAt = (0, -52);
    static readonly (float w, float h) PageSize = (400, 596);
    /// <summary>
    /// Half the page height, because rows are placed from the page's centre: an 84-high row at 298
    /// - 42 = 256 touches the top edge.
    /// </summary>
    const float PageTop = 298f;
    static readonly (float x, float y) PriceAt = (112, 0);
    static readonly Text[] Ranks = [new("ブロンズ", "Bronze"), new("シルバー", "Silver"), new("ゴールド", "Gold"), new("プラチナ", "Platinum")];
    /// <summary>
    /// Runs parallel to Ranks. Vip loops over Ranks.Length and indexes this array, so a rank added
    /// without a product id here would throw.
    /// </summary>
    static readonly string[] VipProducts = ["vip1", "vip2", "vip3", "vip4"];
    const float VipStep = 104f;
    const int TicketRows = 6;

    public static MessageWindow Make(Node root)
    {
        DiamondShop? shop = null;
        var window = Kit.Window(root, new("ショップ", "Shop"), Size, body =>
        {
            shop = body.GameObject.AddComponent<DiamondShop>();
            shop.tabs = body.Tabs((0, TabsY), 400, new("ダイヤ", "Diamonds"), "VIP", new("チケット", "Tickets")).Sends(shop, nameof(DiamondShop.OpenTab));
            Diamonds(body, shop);
            Vip(body, shop);
            Tickets(body, shop);
            // Comes last, once the three builders have set the page objects and filled the item
            // lists on the shop.
            shop.OpenShop(DiamondShop.DiamondTab);
        });
        // The body callback has run by the time Kit.Window returns, so shop is set here.
        shop!.vipHelp = VipHelpView.Make(root);
        return window;
    }

    static void Diamonds(Node body, DiamondShop shop)
    {
        var page = ShopLayout.ScrollArea(body, "Diamond page", PageAt, PageSize);
        shop.diamondObj = page.GameObject;
        shop.itemPack = StarterPack(page);
        // The timer and the pack's description are one label, so text written through either field
        // replaces the other's. StarterPack has to run first to supply it.
        shop.itemPackTimer = shop.itemPack.descriptionLabel;
        var row = ShopLayout.Row(page, "Product", (0, PageTop - ShopLayout.RowHeight / 2), "diamond_1", out var icon);
        var item = row.GameObject.AddComponent<DiamondShopItem>();
        item.itemSprite = icon;
        item.buyButtonController = row.GameObject.AddComponent<BuyButtonController>();
        item.addNumLabel = ShopLayout.Text(row, "", (-40, 12), (150, 34), Look.CaptionText);
        item.descriptionLabel = ShopLayout.Text(row, "", (-40, -22), (150, 24), ShopLayout.SmallText);
        item.saleSprite = row.Sprite("bt_sale", (-170, 28), (52, 30));
        item.saleSprite.Depth = 3;
        item.velueLabel = ShopLayout.Price(row, item, nameof(DiamondShopItem.Buy), PriceAt).CaptionLabel;
        row.GameObject.SetActive(false);
        shop.diamondShopItemBase = item;
    }

    static DiamondShopItem StarterPack(Node page)
    {
        const float height = 120f;
        var row = ShopLayout.Row(page, "Starter pack", (0, PageTop - height / 2), "starter_pack", out var icon, height);
        icon.Size = new System.Numerics.Vector2(80, 80);
        var item = row.GameObject.AddComponent<DiamondShopItem>();
        item.itemSprite = icon;
        item.buyButtonController = row.GameObject.AddComponent<BuyButtonController>();
        // The pack has a fixed product, so its id is set here, while the template row in Diamonds
        // leaves the id open for its copies.
        item.buyButtonController.productIdentifier = "starterpack";
        ShopLayout.Text(row, new("スターターパック", "Starter pack"), (-30, 34), (170, 30), Look.BodyText);
        var about = ShopLayout.Text(row, "", (-30, 4), (170, 28), ShopLayout.SmallText);
        row.GameObject.AddComponent<SetStarterLabel>().label = about;
        item.descriptionLabel = ShopLayout.Text(row, "", (-30, -30), (170, 26), ShopLayout.SmallText);
        item.velueLabel = ShopLayout.Price(row, item, nameof(DiamondShopItem.Buy), PriceAt, Tone.Danger).CaptionLabel;
        row.GameObject.SetActive(false);
        return item;
    }

    static void Vip(Node body, DiamondShop shop)
    {
        var page = body.Child("VIP page", PageAt);
        shop.vipObj = page.GameObject;
        page.Label(new("VIPになるとお得がいっぱい！", "VIP ranks bring many bonuses!"), (-30, PageTop - 30), (300, 30), TextLook.OnPaper, Look.BodyText);
        page.Button(Tone.Second, "?", (170, PageTop - 30), (52, 52)).Sends(shop, nameof(DiamondShop.OpenVipHelp));
        for (var k = 0; k < Ranks.Length; k++)
        {
            // Rows are 96 high and 104 apart, which leaves 8 between them: the centres fall at
            // 188, 84, -20 and -124.
            var row = ShopLayout.Row(page, "VIP " + (k + 1), (0, PageTop - 110 - k * VipStep), "sale_vip_" + (k + 1), out var icon, 96);
            icon.Size = new System.Numerics.Vector2(76, 56);
            var item = row.GameObject.AddComponent<DiamondShopItem>();
            (item.vipFlag, item.vipId, item.itemSprite) = (true, k + 1, icon);
            item.buyButtonController = row.GameObject.AddComponent<BuyButtonController>();
            item.buyButtonController.productIdentifier = VipProducts[k];
            ShopLayout.Text(row, new(Ranks[k].Japanese + "VIP", Ranks[k].English + " VIP"), (-30, 16), (160, 30), Look.BodyText);
            item.descriptionLabel = ShopLayout.Text(row, VipDays(k), (-30, -18), (160, 24), ShopLayout.SmallText);
            var price = ShopLayout.Price(row, item, nameof(DiamondShopItem.Buy), PriceAt);
            (item.velueLabel, item.buttonSprite) = (price.CaptionLabel, price.Face);
            // VIP items also receive the price button's face and collider, which the diamond and
            // ticket rows do not set.
            item.buttoncolider = price.GetComponent<BoxCollider>();
            shop.vipItemList.Add(item);
        }
    }

    /// <summary>
    /// Takes the zero-based row index, not vipId. Index 3 reaches the last arm, as would any other
    /// number outside 0 to 2.
    /// </summary>
    static string VipDays(int rank) => rank switch
    {
        0 => DiamondShop.VipBronzeday,
        1 => DiamondShop.VipSilverday,
        2 => DiamondShop.VipGoldday,
        _ => DiamondShop.VipPlatinumday,
    };

    static void Tickets(Node body, DiamondShop shop)
    {
        // A plain child instead of a scroll area, as on the VIP page, so the rows have to fit the
        // page height.
        var page = body.Child("Ticket page", PageAt);
        shop.ticketObj = page.GameObject;
        for (var k = 0; k < TicketRows; k++)
        {
            var row = ShopLayout.Row(page, "Ticket " + (k + 1), (0, PageTop - ShopLayout.RowHeight / 2 - k * DiamondShop.RowStep), "Ticket_2", out var icon);
            var item = row.GameObject.AddComponent<DiamondShopItem>();
            (item.ticketFlag, item.ticketId, item.itemSprite) = (true, k + 1, icon);
            item.buyButtonController = row.GameObject.AddComponent<BuyButtonController>();
            // Ids count from 1 while the list counts from 0: the first row is ticket1 with
            // ticketId 1 and sits at ticketItemList[0].
            item.buyButtonController.productIdentifier = "ticket" + (k + 1);
            ShopLayout.Text(row, new("パーティチケット", "Party tickets"), (-30, 18), (170, 26), ShopLayout.SmallText);
            item.addNumLabel = ShopLayout.Text(row, "", (-30, -12), (170, 34), Look.CaptionText);
            item.saleSprite = row.Sprite("bt_sale", (-170, 28), (52, 30));
            item.saleSprite.Depth = 3;
            item.velueLabel = ShopLayout.Price(row, item, nameof(DiamondShopItem.Buy), PriceAt).CaptionLabel;
            shop.ticketItemList.Add(item);
        }
    }
}
