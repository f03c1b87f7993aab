using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>The coin shop's layout: the template row that the shop copies for each coin pack, priced in diamonds.</summary>
public static class CoinShopView
{
    static readonly (float w, float h) Size = (440, 640);
    const float FirstRowY = 196f;
    /// <summary>The offer wall's entry stands under the five packs.</summary>
    const float OffersY = -262f;

    public static MessageWindow Make(Node root, MessageWindow? diamondStore)
    {
        CoinShop? shop = null;
        var window = Kit.Window(root, new("コインショップ", "Coin shop"), Size, body =>
        {
            shop = body.GameObject.AddComponent<CoinShop>();
            body.Label(new("ダイヤをコインに交換できます", "Trade diamonds for coins"), (0, 258), (380, 30), TextLook.OnPaper, Look.BodyText);
            var row = ShopLayout.Row(body, "Coin pack", (0, FirstRowY), "coin", out var icon);
            var item = row.GameObject.AddComponent<DiamondShopItem>();
            item.itemSprite = icon;
            item.addNumLabel = ShopLayout.Text(row, "", (-40, 12), (150, 34), Look.CaptionText);
            item.descriptionLabel = ShopLayout.Text(row, "", (-40, -22), (150, 24), ShopLayout.SmallText);
            item.saleSprite = row.Sprite("bt_sale", (-170, 28), (52, 30));
            item.saleSprite.Depth = 3;
            var price = ShopLayout.Price(row, item, nameof(DiamondShopItem.BuyCoin), (112, 0), Tone.Confirm);
            price.Face.GameObject.Name = "Coin price";
            new Node(price.GameObject).Sprite("diamond", (-44, 0), (30, 30)).Depth = 4;
            price.ShiftCaption(14);
            if (price.CaptionLabel is { } caption) caption.Size = caption.Size with { X = 80 };
            item.velueLabel = price.CaptionLabel;
            row.GameObject.SetActive(false);
            shop.CoinShopItemBase = item;
            shop.tapJoyObject = ShopLayout.OffersRow(body, OffersY, DiamondShop.TapjoyPlace.CoinShop);
        });
        shop!.diamondShopWindow = diamondStore;
        shop.buySuccessWindow = Kit.Window(root, new("おしらせ", "Notice"), (380, 260), body =>
            body.Button(Tone.Confirm, "OK", (0, -60), (180, 64)).Sends(shop, nameof(CoinShop.CloseSuccess)));
        shop.buySuccessWindow.textMesh = new Node(shop.buySuccessWindow.window!).Label("", (0, 20), (320, 60));
        return window;
    }
}
