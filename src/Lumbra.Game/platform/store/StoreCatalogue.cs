using System.Globalization;
using Lumbra.Game.framework.identity;
using Lumbra.Game.kit;
using Lumbra.Game.state.settings;

namespace KS.Purchase;

/// <summary>How the store sheet shows a product: its name, picture and price in yen and in dollars.</summary>
public sealed record StoreShelfItem(Text Name, string Sprite, int Yen, string Dollars)
{
    /// <summary>The price in the currency of the device's country, written as the shops write it.</summary>
    public string Price => Utility.Japanese ? "￥" + Yen.ToString(CultureInfo.InvariantCulture) : "＄" + Dollars;
}

/// <summary>
/// The desktop store's shelf. Diamond packs take their count and prices from the economy's catalogue; every other
/// product has its row here, and a product without one is shown by its id.
/// </summary>
public static class StoreCatalogue
{
    static readonly Dictionary<string, StoreShelfItem> Shelf = new(StringComparer.Ordinal)
    {
        ["lifepoint"] = new(new("ライフ 5こ", "5 Lives"), "add_life", 99, "0.99"),
        ["stageunlock"] = new(new("ステージ解放", "Stage unlock"), "icon_key", 99, "0.99"),
        ["continueticket"] = new(new("コンティニュー券", "Continue ticket"), "continue", 99, "0.99"),
        ["eventcontinueticket"] = new(new("イベントコンティニュー券", "Event continue ticket"), "continue_event", 99, "0.99"),
        ["starterpack"] = new(new("スターターパック", "Starter pack"), "move_plus", 240, "2.39"),
        ["vip1"] = new(new("VIP ブロンズ", "VIP Bronze"), "sale_vip_1", 150, "1.49"),
        ["vip2"] = new(new("VIP シルバー", "VIP Silver"), "sale_vip_2", 450, "4.49"),
        ["vip3"] = new(new("VIP ゴールド", "VIP Gold"), "sale_vip_3", 1050, "10.49"),
        ["vip4"] = new(new("VIP プラチナ", "VIP Platinum"), "sale_vip_4", 2200, "21.99"),
    };

    static readonly (string id, int yen, string dollars)[] Tickets =
    [
        ("ticket1", 500, "4.99"), ("ticket2", 700, "6.99"), ("ticket3", 900, "8.99"),
        ("ticket4", 2000, "18.99"), ("ticket5", 5000, "49.99"), ("ticket6", 6000, "55.99"),
    ];

    public static StoreShelfItem For(string productId)
    {
        if (DiamondShop.diamondInfoList.FirstOrDefault(p => p.productId == productId) is { } pack)
            return new(new($"ダイヤ {pack.num}こ", $"{pack.num} Diamonds"), "diamond_1", pack.valueJP, pack.valueEN);
        if (Shelf.TryGetValue(productId, out var item)) return item;
        if (Tickets.FirstOrDefault(t => t.id == productId) is { id: not null } ticket)
            return new(new("パーティーチケット", "Party tickets"), "Ticket_2", ticket.yen, ticket.dollars);
        if (productId.StartsWith("itempack", StringComparison.Ordinal) || productId.StartsWith("surprisesale", StringComparison.Ordinal))
            return new(new("セール", "Sale offer"), "move_plus", DiamondShop.ItemPackPriceJp, DiamondShop.ItemPackPriceEn);
        return new(productId, "diamond_1", 0, "0.00");
    }
}
