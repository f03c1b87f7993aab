/*
 * Exercises the furniture, coin and item shops and the header's life purchase through the windows
 * that ShopScreen builds. A test first calls Start, whose callback sets up the player's record
 * before the scene loads, then opens a window, presses its rows or dialog and compares labels,
 * record and database. A second Start within a test plays the part of a restart, so what is read
 * after it must have been saved. The header, the shop and the database are looked up anew on use,
 * because Start loads the scene again.
 */
using Lumbra.Game.economy;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Tests.Economy;

public sealed class ShopTests : IDisposable
{
    readonly ShopScreen screen = new();

    public void Dispose() => screen.Dispose();

    ShopWindow Goods => screen.In<ShopWindow>(screen.Header.furnitureShopWindow);

    ORMAccess Db => screen.App.State.oRMAccess!;

    /// <summary>
    /// Opens the window before choosing the category, then steps one more frame so that the rows
    /// are read after an update.
    /// </summary>
    ShopWindow OpenGoods(Category kind)
    {
        screen.Open(screen.Header.furnitureShopWindow);
        Goods.ChooseCategory(kind);
        screen.App.Step();
        return Goods;
    }

    /// <summary>
    /// Sums up the first four rows in one string: an owned row followed by a locked one that is not
    /// owned gives "owned -/locked".
    /// </summary>
    static string States(ShopWindow shop) =>
        string.Join(" ", shop.shopItemList.Take(4).Select(r => (r.haveFlag ? "owned" : "-") + (r.lockFlag ? "/locked" : "")));

    [Fact]
    public void Pieces_are_bought_in_order_and_a_gap_locks_every_later_piece()
    {
        screen.Start("US");
        var shop = OpenGoods(Category.Toy);
        Assert.Equal("- -/locked -/locked -/locked", States(shop));
        // Pieces 1 and 3 go straight into the database, which leaves a gap at 2. The window is
        // already open, so its list has to be built again to show them.
        foreach (var piece in new[] { 1, 3 }) Db.InsertDataItem((int)ORMAccess.CategoryType.Toy, piece, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)Use.Get);
        shop.CreateShopitemList();
        screen.App.Step();
        Assert.Equal("owned - owned/locked -/locked", States(shop));
        // An open row shows its own grade, while a locked one names the piece before it: row 3
        // asks for Grade2 and row 4 for Grade3, although piece 3 is owned.
        Assert.Equal(["Grade1", "Grade2", "Buy Grade2", "Buy Grade3"], shop.shopItemList.Take(4).Select(r => ShopScreen.Shown(r.gradeLabel)));
        Assert.True(shop.shopItemList[1].buyDiamondButton!.GameObject.ActiveSelf);
        // Being owned outweighs being locked for the buttons: the third row hides its buy button
        // and keeps its use button.
        Assert.Equal((false, true), (shop.shopItemList[2].buyDiamondButton!.GameObject.ActiveSelf, shop.shopItemList[2].useButton!.ActiveSelf));
    }

    [Fact]
    public void Dogs_above_the_player_s_level_are_locked_with_the_level_that_opens_them()
    {
        // Level 29 is one short of what the second row asks, so this checks the edge of the limit;
        // the open first row has no caption.
        screen.Start("US", d => d.level = 29);
        var shop = OpenGoods(Category.Cat);
        Assert.Equal(["", "Level30"], shop.shopItemList.Take(2).Select(r => ShopScreen.Shown(r.gradeLabel)));
        Assert.Equal([false, true, true, true], shop.shopItemList.Select(r => r.lockFlag));
    }

    [Fact]
    public void A_bought_piece_costs_its_price_once_shows_as_owned_at_once_and_survives_a_restart()
    {
        // The second bed costs 300 coins, so 500 must leave 200.
        screen.Start("US", d => d.coinNum = 500);
        var shop = OpenGoods(Category.Bed);
        shop.shopItemList[1].buyDiamondButton!.OpenBuyWindow();
        var buy = shop.shopItemList[1].buyDiamondButton!.buyDiamondWindow!;
        buy.Yes();
        screen.App.Step();
        Assert.Equal(200, screen.Data.coinNum);
        Assert.True(shop.shopItemList[1].haveFlag);
        Assert.False(shop.shopItemList[1].buyDiamondButton!.GameObject.ActiveSelf);
        // Presses Yes again on the same dialog, as a double tap would; the single bed record
        // checked at the end shows that just one purchase was stored.
        buy.Yes();
        Assert.Equal(200, screen.Data.coinNum);
        screen.Start("US");
        Assert.Equal(200, screen.Data.coinNum);
        Assert.Single(Db.GetDataItemList((int)ORMAccess.CategoryType.Bed, 2) ?? []);
    }

    [Fact]
    public void Placing_a_piece_takes_out_the_one_in_the_room_and_removing_it_leaves_none()
    {
        screen.Start("US");
        var bed = (int)ORMAccess.CategoryType.Bed;
        Db.InsertDataItem(bed, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)Use.Get);
        var shop = OpenGoods(Category.Bed);
        var shown = new List<int>();
        // Records what the room is told to show: the piece's number when it is placed and -1 when
        // it is taken out.
        ShopLinks.Current.ChangeFurnitureSprite = (_, piece) => shown.Add(piece);
        shop.shopItemList[1].Click();
        Assert.Equal([2], Db.GetDataItemList(bed, Use.Cage1).Select(r => r.item_id));
        Assert.True(shop.shopItemList[1].useFlag);
        shop.shopItemList[1].Click();
        Assert.Empty(Db.GetDataItemList(bed, Use.Cage1));
        Assert.Equal([2, -1], shown);
    }

    [Fact]
    public void The_ground_in_the_room_cannot_be_taken_out()
    {
        screen.Start("US");
        var ground = (int)ORMAccess.CategoryType.Ground;
        var shop = OpenGoods(Category.Ground);
        // The ids are gathered before the clicks, so that the comparison below is with the room as
        // it was.
        var placed = Db.GetDataItemList(ground, Use.Cage1).Select(r => r.item_id).ToList();
        // The click that empties a bed's place must leave a ground's record as it is.
        foreach (var row in shop.shopItemList.Where(r => r.useFlag)) row.Click();
        Assert.Equal(placed, Db.GetDataItemList(ground, Use.Cage1).Select(r => r.item_id));
    }

    [Fact]
    public void A_coin_pack_short_of_diamonds_opens_the_store_and_with_enough_trades_and_saves()
    {
        // Nine diamonds are fewer than the first pack costs, so the first BuyCoin must leave both
        // balances alone and open the store instead.
        screen.Start("US", d => (d.diamondPoint, d.coinNum) = (9, 100));
        screen.Open(screen.Header.coinShopWindow);
        var coins = screen.In<CoinShop>(screen.Header.coinShopWindow);
        var pack = CoinShop.coinInfoList[0];
        coins.BuyCoin(pack);
        Assert.Equal((9, 100), (screen.Data.diamondPoint, screen.Data.coinNum));
        Assert.True(screen.Header.diamondShopWindow!.openFlag);

        // One diamond above the catalogue's price means that exactly 1 must remain, whatever the
        // pack costs.
        screen.Data.diamondPoint = pack.valueJP + 1;
        coins.BuyCoin(pack);
        Assert.Equal((1, 100 + pack.num), (screen.Data.diamondPoint, screen.Data.coinNum));
        // The posted log carries the coins before and after the trade in user_state02 and
        // user_state03, whereas coin_after holds 1, which matches the diamonds left and not the
        // coins.
        var log = screen.Posts.Last().fields;
        Assert.Equal(("1", "100", (100 + pack.num).ToString(), "1"), (log["item_category"], log["user_state02"], log["user_state03"], log["coin_after"]));
        screen.Start("US");
        Assert.Equal((1, 100 + pack.num), (screen.Data.diamondPoint, screen.Data.coinNum));
    }

    [Fact]
    public void The_item_shop_shows_the_player_s_stock_of_what_it_sells()
    {
        screen.Start("US", d => d.hammerPoint = 4);
        screen.Open(screen.Header.shopWindow);
        // Inactive rows are left out, so the count covers just the stock labels on show, one for
        // each row of the item shop.
        var stock = screen.Header.shopWindow!.GameObject.GetComponentsInChildren<PossessionItem>(includeInactive: false);
        Assert.Equal(ShopViews.ItemShopRows.Length, stock.Count());
        Assert.Equal("x4", ShopScreen.Shown(stock.Single(s => s.itemType == BuyDiamondButton.ItemType.Hammer).possessionLabel));
    }
}

public sealed class LifePurchaseTests : IDisposable
{
    readonly ShopScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void The_header_s_life_purchase_asks_to_pay_the_catalogue_s_price_for_its_lives()
    {
        screen.Start("US", d => (d.diamondPoint, d.chancePoint) = (10, 0));
        var lives = Lumbra.Game.shell.HeaderLinks.Current;
        Assert.Equal(5, lives.LivesPerPurchase());
        lives.OpenLifePurchase!();
        screen.App.Step(30);
        var dialog = Lumbra.Engine.EngineObject.FindObjectOfType<BuyDiamondWindow>(includeInactive: true)!;
        Assert.True(dialog.window!.openFlag);
        Assert.Equal("x10", ShopScreen.Shown(dialog.diamondText));
        // Read just before paying, so the check measures the five lives of this purchase and not
        // an assumed starting count. The ten diamonds given at the start equal the price and must
        // fall to 0.
        var before = screen.Data.chancePoint;
        dialog.Yes();
        Assert.Equal((0, before + 5), (screen.Data.diamondPoint, screen.Data.chancePoint));
    }
}
