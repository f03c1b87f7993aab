/*
 * Builds the list of Item rows that describe what the shop sells, with titles, texts, icon,
 * currency, price and amount. Build appends block after block to one list, so a row's number is
 * simply how many rows came before it. The fixed diamond rows go through the Diamonds helper,
 * while dogs and furniture are expanded from the tables above Build. Those numbers matter outside
 * this class: CatalogueTexts finds furniture texts by row number, and
 * BuyDiamondButton.CatCapacityRowOffset counts dog places from row 20. Inserting, removing or
 * reordering rows therefore means adjusting both.
 */
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using CurrencyType = Lumbra.Game.economy.BuyDiamondButton.CurrencyType;
using Item = Lumbra.Game.economy.BuyDiamondButton.Item;

namespace Lumbra.Game.economy;

/// <summary>The rows of the catalogue, in row order: consumables, cage places, dogs, then furniture.</summary>
static class Catalogue
{
    /// <summary>Dog places 2 to 12 cost more at each step.</summary>
    static readonly int[] CapacityPrices = [10, 20, 40, 40, 50, 60, 70, 90, 120, 150, 200];
    /// <summary>
    /// Coin prices of pieces 1 to 4, where the first piece costs nothing. The array's length also
    /// decides how many rows a group gets, so a fifth price would add a row, shift the rows after
    /// it and need a text of its own at the same position in CatalogueTexts.
    /// </summary>
    static readonly int[] FurniturePricesFromFree = [0, 300, 700, 1200];
    static readonly int[] FurniturePrices = [200, 500, 800, 1200];

    /// <summary>The dogs for sale: number, price, level. The last one is dog 18, the highest a grant can place.</summary>
    static readonly (string jp, string en, int price, int dog, int level)[] Dogs =
    [
        ("チワワ", "Chihuahua", 40, 5, 10),
        ("ウェルシュコーギー", "Welsh Corgi", 80, 10, 30),
        ("ボーダーコリー", "Border Collie", 120, 15, 50),
        ("ブルテリア", "Bull Terrier", 150, 18, 70),
    ];

    /// <summary>Furniture groups in row order: titles, kind, icon stem and prices.</summary>
    static readonly (string jp, string en, Category kind, string stem, int[] prices)[] Furniture =
    [
        ("ベッド", "Bed", Category.Bed, "bed", FurniturePricesFromFree),
        ("エサ入れ", "Bowl", Category.Bowl, "bowl", FurniturePricesFromFree),
        ("水飲み", "Pool", Category.Pool, "pool", FurniturePrices),
        ("床", "Ground", Category.Ground, "ground", FurniturePricesFromFree),
        ("餌", "Food", Category.Food, "food", FurniturePricesFromFree),
        ("壁紙", "BackGround", Category.BackGround, "back_ground", FurniturePricesFromFree),
        ("窓", "Window", Category.Fence, "fence", FurniturePrices),
        ("マット", "Hurdle", Category.Hurdle, "hurdle", FurniturePrices),
        ("オモチャ", "Toy", Category.Toy, "toy", FurniturePrices),
    ];

    /// <summary>
    /// Returns a new list of 74 rows, numbered 0 to 73, on each call.
    /// </summary>
    public static List<Item> Build()
    {
        // Rows 0 to 19. Hammer, Rainbow, Slow, Bomb and Cross appear twice, as a pack of three and
        // as a single; both rows share a category and so raise the same counter. The pack gives no
        // discount: three hammers cost 21 and one costs 7.
        List<Item> rows =
        [
            Diamonds("コンティニューチケット", "ContinueTicket", CatalogueTexts.Continue, "continue", Category.ContinueTicket, 10, 1),
            Diamonds("ライフポイントx5", "LifePoint x5", CatalogueTexts.Life, "life", Category.LifeUp, 10, 5),
            Diamonds("ハンマーx3", "Hammer x3", CatalogueTexts.Hammer, "sword", Category.Hammer, 21, 3),
            Diamonds("レインボーブロック x3", "RainbowBlock x3", CatalogueTexts.Rainbow, "block_19_1", Category.Rainbow, 18, 3),
            Diamonds("ライフ上限+3", "LifeLimit+3", CatalogueTexts.LifeLimit, "add_life", Category.LifeLimitPlus, 150, 3),
            Diamonds("スローブロック x3", "SlowBlock x3", CatalogueTexts.Slow, "block_21_1", Category.Slow, 15, 3),
            Diamonds("爆弾ブロック x3", "BombBlock x3", CatalogueTexts.Bomb, "block_16_1", Category.Bomb, 15, 3),
            Diamonds("クロスブロック x3", "CrossBlock x3", CatalogueTexts.Cross, "block_14_1", Category.Cross, 15, 3),
            Diamonds("ステージロック解除", "StageUnlock", CatalogueTexts.Unlock, "frame_6_lock", Category.StageUnlock, 10, 1),
            Diamonds("イベント用コンティニューチケット", "EventContinueTicket", CatalogueTexts.EventContinue, "continue_event", Category.EventContinueTicket, 10, 1),
            Diamonds("ハンマー", "Hammer", CatalogueTexts.Hammer, "sword", Category.Hammer, 7, 1),
            Diamonds("レインボーブロック", "RainbowBlock", CatalogueTexts.Rainbow, "block_19_1", Category.Rainbow, 6, 1),
            Diamonds("スローブロック", "SlowBlock", CatalogueTexts.Slow, "block_21_1", Category.Slow, 5, 1),
            Diamonds("爆弾ブロック", "BombBlock", CatalogueTexts.Bomb, "block_16_1", Category.Bomb, 5, 1),
            Diamonds("クロスブロック", "CrossBlock", CatalogueTexts.Cross, "block_14_1", Category.Cross, 5, 1),
            Diamonds("移動回数 +3", "Moves +3", CatalogueTexts.MovePlus, "", Category.MovePlus, 6, 1),
            Diamonds("シャッフル", "Shuffle", CatalogueTexts.Shuffle, "shuffle", Category.Shuffle, 5, 1),
            Diamonds("ダブルカード", "Double Card", CatalogueTexts.DoubleCard, "card_icon", Category.DoubleCard, 15, 1),
            Diamonds("エナジーアップ", "Energy Up", CatalogueTexts.EnergyUp, "skill_7_on", Category.EnergyUp, 3, 1),
            Diamonds("スキル", "Skill", CatalogueTexts.Skill, "cat_face", Category.Skill, 10, 1),
        ];
        // Eleven rows, 20 to 30, alike except for the price. Each adds one place, and the position
        // in CapacityPrices picks the step: row 20 costs 10 diamonds and row 30 costs 200.
        rows.AddRange(CapacityPrices.Select(price =>
            Diamonds("わんこ +1", "Dog Plus +1", CatalogueTexts.DogPlace, "cat_face", Category.CatCapacity, price, 1)));
        rows.Add(Diamonds("こども +5", "Infant Plus +5", CatalogueTexts.InfantPlace, "cat_face", Category.BabyCatCapacity, 10, 5));
        // The amount is 0 because this purchase raises no counter: BuyDiamondButton.AddItem sends
        // the category to BuySuccessCoupling, which acts on the running mixes.
        rows.Add(Diamonds("時間短縮", "Time crunch", CatalogueTexts.Shortening, "cat_face", Category.CouplingShortening, 10, 0));
        // Rows 33 to 36. The amount field carries the dog's number here, not a quantity, and
        // OpenBuyWindow builds the icon name from it, so dog 5 shows "dog_5_1". The dog's name
        // doubles as its description.
        rows.AddRange(Dogs.Select(d => new Item(d.jp, d.en, d.jp, d.en, "", "", CurrencyType.Diamond, d.price, d.dog, d.level, Category.Cat)));
        // Rows 37 to 72, nine groups of four. Pieces count from 1 because the number goes into the
        // title, the icon name and the amount field. Bowl 2 is row 42, with icon
        // "shop_icon_bowl_2" and a price of 300 coins.
        foreach (var group in Furniture)
            for (var piece = 1; piece <= group.prices.Length; piece++)
            {
                // Before the Add, rows.Count equals the number the new row is about to get, so the
                // text must be fetched first.
                var text = CatalogueTexts.FurnitureText(rows.Count);
                rows.Add(new Item(group.jp + piece, group.en + piece, text, text, "shop_icon_" + group.stem + "_" + piece,
                    BuyDiamondButton.ShopAtlas, CurrencyType.Coin, group.prices[piece - 1], piece, 0, group.kind));
            }
        rows.Add(new Item("MAX", "MAX", "ダミー", "ダミー", "diamond", "", CurrencyType.Diamond, 100, 1, 0, Category.None));
        return rows;
    }

    /// <summary>
    /// Fills in what the diamond rows share: diamond currency, no atlas and level 0. Price and
    /// amount are both plain integers and come after the kind here, so swapping them would still
    /// compile.
    /// </summary>
    static Item Diamonds(string titleJP, string titleEN, (string jp, string en) text, string sprite, Category kind, int price, int amount) =>
        new(titleJP, titleEN, text.jp, text.en, sprite, "", CurrencyType.Diamond, price, amount, 0, kind);
}
