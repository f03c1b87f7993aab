/*
 * Pins the shop's catalogue and the lookups over it: prices, captions, descriptions, stock, first
 * rows and icons. The lookups are static and are called directly, but the app is started for each
 * test because they depend on the language preferences and the player's record. Many expectations
 * name a row by its position, so a row inserted into the catalogue shifts numbers in several
 * tests.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Lumbra.Tests.Shell;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using CurrencyType = Lumbra.Game.economy.BuyDiamondButton.CurrencyType;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Tests.Economy;

public sealed class CatalogueTests : IDisposable
{
    readonly AppFixture app = new();

    public CatalogueTests() => app.Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_catalogue_has_74_rows_with_furniture_for_coins_and_the_rest_for_diamonds()
    {
        var rows = BuyDiamondButton.itemList;
        Assert.Equal(74, rows.Count);
        // Skipping 37 and taking 36 covers rows 37 to 72, the coin block; the next check covers
        // rows 0 to 36.
        Assert.All(rows.Skip(37).Take(36), r => Assert.Equal((CurrencyType.Coin, "Shop"), (r.currency, r.itemAtlasName)));
        Assert.All(rows.Take(37), r => Assert.Equal(CurrencyType.Diamond, r.currency));
        Assert.Equal((200, Category.CatCapacity), (BuyDiamondButton.GetPrice(ItemType.CatCapacity12), rows[30].category));
        Assert.Equal((1200, 4, Category.Bed), (rows[40].itemPrice, rows[40].addNum, rows[40].category));
        Assert.Equal(("shop_icon_toy_1", Category.Toy), (rows[69].itemSpriteName, rows[69].category));
        Assert.Equal(("窓3", "Window3"), (rows[63].titleJP, rows[63].titleEN));
        Assert.Equal(rows[37].textJP, rows[37].textEN);
    }

    /// <summary>
    /// The row gives the amount, the currency passed in gives the word, and language 0 is Japanese,
    /// 1 English. Bed1 shows that a price of zero still gets a full caption.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Bed1, CurrencyType.Coin, 1, "0 Coin")]
    [InlineData(ItemType.LifeUp, CurrencyType.Diamond, 0, "ダイヤ10個と交換")]
    [InlineData(ItemType.Pool2, CurrencyType.Coin, 0, "コイン500個と交換")]
    public void The_price_caption_follows_the_button_language(ItemType row, CurrencyType currency, int language, string caption)
    {
        Prefs.SetInt(MainManager.settingButtonLanguageKey, language);
        Assert.Equal(caption, BuyDiamondButton.GetPriceButtonText(row, currency));
    }

    [Fact]
    public void Descriptions_follow_the_text_language_and_can_be_read_on_one_line()
    {
        // Descriptions follow the text language, a preference apart from the button language that
        // the captions use, so it is set before each call.
        Prefs.SetInt(MainManager.settingLanguageKey, 0);
        Assert.Equal("+5回動かせるチケットです", BuyDiamondButton.GetDescriptionTextNonNewLine(ItemType.ContinueTicket));
        Prefs.SetInt(MainManager.settingLanguageKey, 1);
        Assert.Equal("You can destroy one block", BuyDiamondButton.GetDescriptionText(ItemType.HammerOne));
    }

    [Fact]
    public void The_stock_of_a_row_counts_the_life_cap_and_has_none_for_single_pieces()
    {
        // Two added lives give 7, so the answer is the whole cap with five lives beneath the
        // addition, not the addition alone.
        app.Data.addChance = 2;
        Assert.Equal(7, BuyDiamondButton.GetItemPossession(ItemType.LifeLimitPlus));
        // -1 means that the row has no stock to count, which differs from a stock of 0.
        Assert.Equal(-1, BuyDiamondButton.GetItemPossession(ItemType.HammerOne));
        app.Data.continuePoint = 4;
        Assert.Equal(4, BuyDiamondButton.GetItemPossession(ItemType.ContinueTicket));
    }

    /// <summary>
    /// The numbers are the first row of a kind and how many pieces it has: Toy starts at 69 with 4,
    /// so it fills rows 69 to 72, the end of the coin block. The two cast values get the fallback
    /// of row 73, the last one, with no pieces and no letters.
    /// </summary>
    [Theory]
    [InlineData(Category.Cat, 33, 4, "c")]
    [InlineData(Category.Toy, 69, 4, "d")]
    [InlineData(Category.Food, 53, 4, "fd")]
    [InlineData((Category)40, 73, 0, "")]
    [InlineData((Category)51, 73, 0, "")]
    public void Dog_and_furniture_kinds_know_their_first_row_and_room_letters(Category kind, int row, int count, string post)
    {
        Assert.Equal((row, count, post), (BuyDiamondWindow.GetItemType(kind), BuyDiamondWindow.GetItemNum(kind), BuyDiamondWindow.GetItemPost(kind)));
    }

    /// <summary>
    /// Diamond and Vip3 have an icon at item 0, while Cat needs a number in its range: 5 gives
    /// dog_5_1, but 0 and 99 give nothing.
    /// </summary>
    [Theory]
    [InlineData(Category.DoubleCard, 0, "")]
    [InlineData(Category.Slow, 0, "")]
    [InlineData(Category.None, 0, "")]
    [InlineData(Category.Diamond, 0, "diamond")]
    [InlineData(Category.Vip3, 0, "sale_vip_3")]
    [InlineData(Category.Cat, 0, "")]
    [InlineData(Category.Cat, 99, "")]
    [InlineData(Category.Cat, 5, "dog_5_1")]
    [InlineData(Category.Bed, 3, "shop_icon_bed_3")]
    public void Every_kind_shows_its_icon_or_nothing(Category kind, int item, string icon)
    {
        var sprite = new GameObject("Icon").AddComponent<SpriteView>();
        // A name set beforehand shows that a kind without an icon blanks the sprite and does not
        // just return an empty text.
        sprite.SpriteName = "before";
        Assert.Equal(icon, BuyDiamondWindow.SetSpriteName(sprite, kind, item));
        Assert.Equal(icon, sprite.SpriteName);
        // Dog and shop icons are moved to -10 in depth; the others, and an empty one, stay at 0.
        Assert.Equal(icon.StartsWith("dog", StringComparison.Ordinal) || icon.StartsWith("shop", StringComparison.Ordinal) ? -10f : 0f,
            sprite.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Unlike Cat 99 above, which blanks the sprite, a bed number out of range returns an empty
    /// text and writes nothing.
    /// </summary>
    [Fact]
    public void A_piece_number_out_of_range_leaves_the_sprite_alone()
    {
        var sprite = new GameObject("Icon").AddComponent<SpriteView>();
        sprite.SpriteName = "before";
        Assert.Equal("", BuyDiamondWindow.SetSpriteName(sprite, Category.Bed, 5));
        Assert.Equal("before", sprite.SpriteName);
    }
}
