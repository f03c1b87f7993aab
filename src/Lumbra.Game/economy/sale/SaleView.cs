using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The sale offer window's layout: the offer's title, five layouts for one to five goods, and the price button.</summary>
public static class SaleView
{
    static readonly (float w, float h) Size = (440, 560);
    const float SlotSize = 104f, SlotStep = 120f;
    const float TopLineY = 70f, BottomLineY = -60f;

    public static ItemPackManager Make(Node root)
    {
        // The manager sits on the window's holder, which stays active, so it can be found and can close the offer.
        var holder = root.Child("Sale offer");
        var sale = holder.GameObject.AddComponent<ItemPackManager>();
        var window = Kit.Window(holder, new("セール", "Sale"), Size, body =>
        {
            sale.titleLabel = body.Label("", (0, 180), (380, 40), TextLook.OnPaper, Look.CaptionText);
            // The goods stand in a warm light, below the slots of every layout.
            body.Sprite("sale_burst", (0, (TopLineY + BottomLineY) / 2), (400, 268)).Depth = 0;
            for (var n = 1; n <= 5; n++) Layout(body, sale, n);
            var price = body.Button(Tone.Danger, " ", (0, -190), (260, 76)).Sends(sale, nameof(ItemPackManager.Buy));
            sale.pricebuttonLabel = price.CaptionLabel;
        });
        sale.window = window;
        // On the holder, not on the button itself: a tap reaches the button's object, and the purchase starts once.
        sale.billingController = holder.GameObject.AddComponent<Kest.Android.BillingControllerCustom>();
        return sale;
    }

    /// <summary>Layout n: up to three goods on the top line, the rest below.</summary>
    static void Layout(Node body, ItemPackManager sale, int n)
    {
        var layout = body.Child("Layout " + n);
        var top = Math.Min(n, 3);
        for (var k = 0; k < n; k++)
        {
            var onTop = k < top;
            var count = onTop ? top : n - top;
            var column = onTop ? k : k - top;
            var x = (column - (count - 1) / 2f) * SlotStep;
            var slot = layout.Child("Goods " + (k + 1), (x, n <= 3 ? (TopLineY + BottomLineY) / 2 : onTop ? TopLineY : BottomLineY));
            slot.Sprite("list_row", size: (SlotSize, SlotSize)).Depth = 1;
            var goods = slot.GameObject.AddComponent<ItemContentsBase>();
            goods.itemSprite = slot.Sprite("diamond", (0, 10), (64, 64));
            goods.itemSprite.Depth = 2;
            goods.itemNum = slot.Label("", (0, -36), (96, 26), TextLook.OnPaper, Look.BodyText);
            goods.itemNum.Depth = 3;
            sale.ContentsList(n).Add(goods);
        }
        layout.GameObject.SetActive(false);
        sale.SetContentsObject(n, layout.GameObject);
    }
}
