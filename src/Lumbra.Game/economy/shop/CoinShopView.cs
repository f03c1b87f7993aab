using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>The coin shop's layout: the template row that the shop copies for each coin pack, priced in diamonds.</summary>
public static class CoinShopView
{
    const float Width = 440f;
    /// <summary>From the window's top edge: the line of text, then the first pack.</summary>
    const float TextBelowTop = 62f, FirstRowBelowTop = 124f;
    /// <summary>Under the last pack: the offer wall's entry, when it shows, then the window's edge.</summary>
    const float OffersBelowLastRow = 98f, EdgeBelowLastRow = 66f, EdgeBelowOffers = 58f;
    const int MostPacks = 5;

    /// <summary>The window is as tall as the packs of the store's list (and the offer wall's entry) need.</summary>
    static (float height, float firstRow, float offers) Layout()
    {
        var packs = Math.Clamp(CoinShop.coinInfoList.Count(p => p is not null), 1, MostPacks);
        var offered = DiamondShop.TapjoyAndCARewardList[(int)DiamondShop.TapjoyPlace.CoinShop].show;
        var rows = FirstRowBelowTop + DiamondShop.RowStep * (packs - 1);
        var height = rows + (offered ? OffersBelowLastRow + EdgeBelowOffers : EdgeBelowLastRow);
        var top = height / 2;
        return (height, top - FirstRowBelowTop, top - rows - OffersBelowLastRow);
    }

    public static MessageWindow Make(Node root, MessageWindow? diamondStore)
    {
        CoinShop? shop = null;
        var (height, firstRow, offersY) = Layout();
        var window = Kit.Window(root, new("コインショップ", "Coin shop"), (Width, height), body =>
        {
            shop = body.GameObject.AddComponent<CoinShop>();
            body.Label(new("ダイヤをコインに交換できます", "Trade diamonds for coins"), (0, height / 2 - TextBelowTop), (380, 30), TextLook.OnPaper, Look.BodyText);
            var row = ShopLayout.Row(body, "Coin pack", (0, firstRow), "coin", out var icon);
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
            shop.tapJoyObject = ShopLayout.OffersRow(body, offersY, DiamondShop.TapjoyPlace.CoinShop);
        });
        shop!.diamondShopWindow = diamondStore;
        shop.buySuccessWindow = Kit.Window(root, new("おしらせ", "Notice"), (380, 260), body =>
            body.Button(Tone.Confirm, "OK", (0, -60), (180, 64)).Sends(shop, nameof(CoinShop.CloseSuccess)));
        shop.buySuccessWindow.textMesh = new Node(shop.buySuccessWindow.window!).Label("", (0, 20), (320, 60));
        return window;
    }
}
