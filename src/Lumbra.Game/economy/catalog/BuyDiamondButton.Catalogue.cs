using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;

namespace Lumbra.Game.economy;

/// <summary>
/// The catalogue: the 74 things a player can buy with diamonds or coins, by row number. Buy buttons, the buy
/// dialog, the shops and the ready window read it; only <see cref="UpdatePrice"/> changes a row.
/// </summary>
public partial class BuyDiamondButton
{
    public enum CurrencyType { Diamond = 0, Coin = 1 }

    public enum ItemType
    {
        ContinueTicket, LifeUp, Hammer, Rainbow, LifeLimitPlus, Slow, Bomb, Cross, StagePlayUnlock, EventContinueTicket,
        HammerOne, RainbowOne, SlowOne, BombOne, CrossOne, MovePlus, Shuffle, DoubleSheat, EnergyUp, Skill,
        CatCapacity2, CatCapacity3, CatCapacity4, CatCapacity5, CatCapacity6, CatCapacity7, CatCapacity8, CatCapacity9,
        CatCapacity10, CatCapacity11, CatCapacity12, BabyCapacity, CouplingShortening, Cat1, Cat2, Cat3, Cat4,
        Bed1, Bed2, Bed3, Bed4, Bowl1, Bowl2, Bowl3, Bowl4, Pool1, Pool2, Pool3, Pool4, Ground1, Ground2, Ground3, Ground4,
        Food1, Food2, Food3, Food4, BackGround1, BackGround2, BackGround3, BackGround4, Fence1, Fence2, Fence3, Fence4,
        Hurdle1, Hurdle2, Hurdle3, Hurdle4, Toy1, Toy2, Toy3, Toy4, Max,
    }

    public const string PriceJP2 = "個と交換";
    public const string ShopAtlas = "Shop";

    /// <summary>One row of the catalogue; <see cref="addNum"/> is the amount, or the dog or piece number.</summary>
    public sealed class Item(string titleJP, string titleEN, string textJP, string textEN, string itemSpriteName,
        string itemAtlasName, CurrencyType currency, int itemPrice, int addNum, int unlockLevel, Category category)
    {
        public string titleJP = titleJP, titleEN = titleEN, textJP = textJP, textEN = textEN;
        public string itemSpriteName = itemSpriteName, itemAtlasName = itemAtlasName;
        public CurrencyType currency = currency;
        public int itemPrice = itemPrice, addNum = addNum, unlockLevel = unlockLevel;
        public Category category = category;
    }

    static readonly RunScoped<List<Item>> catalogue = new(Catalogue.Build);

    /// <summary>The rows, built once for the run; the row number is its <see cref="ItemType"/>.</summary>
    public static List<Item> itemList => catalogue.Value;

    public static Item Row(ItemType row) => itemList[(int)row];

    public static int GetPrice(ItemType row) => Row(row).itemPrice;

    public static int GetPriceButton(ItemType row) => Row(row).itemPrice;

    /// <summary>"ダイヤ10個と交換" in the button language Japanese, else "10 Diamond".</summary>
    public static string GetPriceButtonText(ItemType row, CurrencyType currency)
    {
        var price = Shown.Number(GetPrice(row));
        var coin = currency == CurrencyType.Coin;
        return MainManager.Japanese(true)
            ? (coin ? BuyDiamondWindow.CoinNameJp : BuyDiamondWindow.cashNameJp) + price + PriceJP2
            : price + " " + (coin ? BuyDiamondWindow.CoinNameEn : BuyDiamondWindow.cashNameEn);
    }

    public static string GetDescriptionText(ItemType row) => MainManager.Japanese(false) ? Row(row).textJP : Row(row).textEN;

    public static string GetDescriptionTextNonNewLine(ItemType row) => GetDescriptionText(row).Replace("\n", "");

    /// <summary>The player's stock of what the row sells, -1 for a row without one (the single pieces too).</summary>
    public static int GetItemPossession(ItemType row)
    {
        if (SaveData.instance?.data is not { } d) return -1;
        return row switch
        {
            ItemType.ContinueTicket => d.continuePoint,
            ItemType.LifeUp => d.chancePoint,
            ItemType.Hammer => d.hammerPoint,
            ItemType.Rainbow => d.rainbowPoint,
            ItemType.LifeLimitPlus => d.addChance + SaveData.chanceMax,
            ItemType.Slow => d.slowPoint,
            ItemType.Bomb => d.bombPoint,
            ItemType.Cross => d.crossPoint,
            ItemType.EventContinueTicket => d.eventContinueTicket,
            _ => -1,
        };
    }

    /// <summary>Sets a row's price and currency; a row the catalogue lacks is left alone.</summary>
    public static void UpdatePrice(ItemType row, int price, bool diamond)
    {
        if ((int)row < 0 || (int)row >= itemList.Count) return;
        Row(row).itemPrice = price;
        Row(row).currency = diamond ? CurrencyType.Diamond : CurrencyType.Coin;
    }

    /// <summary>
    /// Sprite names are unique across the content, so the name alone picks the picture; what stays to do is to
    /// fall back to nothing for a dog that has no picture.
    /// </summary>
    public static void SetAtlas(Item row, SpriteView? sprite)
    {
        if (sprite is null || row.category != Category.Cat) return;
        if (!Runtime.Current.Content.HasSprite("dog_" + row.addNum + "_1")) Log.Warning($"No picture for dog {row.addNum}");
    }
}
