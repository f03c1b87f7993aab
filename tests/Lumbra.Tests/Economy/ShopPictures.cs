using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Economy;

/// <summary>Walks through every shop from the map by mouse, buying once in each, and pictures every window.</summary>
public static class ShopPictures
{
    /// <summary>The header's round furniture shop button, in screen pixels (only the yard shows it).</summary>
    public const float FurnitureX = 446, FurnitureY = 308;
    /// <summary>From a counter's icon to its plus button, in screen pixels.</summary>
    const float IconToPlus = 90;

    public static void Pictures(Player player, Action<string> shot)
    {
        var jp = player.Japanese;
        Map.MapHost.FromTitleToMap(player);
        player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildRichMap");
        player.Click("gift");
        shot("shop-items");
        player.Click(jp ? "ダイヤ21個と交換" : "21 Diamond");
        shot("shop-buy");
        player.Click(jp ? "はい" : "Yes");
        shot("shop-bought");
        player.Click("OK");
        player.Click("button_close");

        PressPlus(player, "diamond");
        shot("shop-store");
        // The header's own VIP button shares the caption, so the tab is found between its neighbours.
        var (left, right) = (player.Find(jp ? "ダイヤ" : "Diamonds")!.Value, player.Find(jp ? "チケット" : "Tickets")!.Value);
        player.ClickAt((left.X + right.X) / 2, left.Y);
        shot("shop-vip-help");
        player.Click("OK");
        shot("shop-store-vip");
        player.Click(jp ? "チケット" : "Tickets");
        shot("shop-store-tickets");
        player.Click("button_close");

        PressPlus(player, "coin");
        shot("shop-coins");
        player.Click("10");
        shot("shop-coins-bought");
        player.Click("OK");
        player.Click("button_close");

        player.Click("go_home" + (jp ? "_jp" : ""), settle: 120);
        // A first visit of the yard opens its help, read to its last page.
        var close = jp ? "閉じる" : "Close";
        for (var page = 0; page < 5 && !player.Sees(close) && player.Sees("arrow_right"); page++) player.Click("arrow_right", settle: 30);
        if (player.Sees(close)) player.Click(close);
        player.ClickAt(FurnitureX, FurnitureY);
        shot("shop-furniture");
        player.Click(jp ? "コイン300個と交換" : "300 Coin");
        player.Click(jp ? "はい" : "Yes");
        player.Click("OK");
        player.Click(jp ? "配置する" : "Select");
        shot("shop-furniture-placed");
        player.Click("s_bt_dog");
        shot("shop-furniture-dogs");
        player.Click("button_close");

        player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildBrokeMap");
        player.Wait(120);
        shot("shop-sale");
    }

    static void PressPlus(Player player, string counterIcon)
    {
        // The header's counter is the topmost of its kind: the map may show the same icon on its own buttons.
        var icons = player.FindAll(counterIcon);
        if (icons.Length == 0) throw new InvalidOperationException($"No {counterIcon} counter shows.");
        var icon = icons.MinBy(p => p.Y);
        player.ClickAt(icon.X + IconToPlus, icon.Y);
    }
}
