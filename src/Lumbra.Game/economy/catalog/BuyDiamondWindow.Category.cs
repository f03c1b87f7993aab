namespace Lumbra.Game.economy;

/// <summary>
/// The reward kinds: one number for every currency, item, dog, furniture piece, rank and ticket. Grants, icons,
/// shop tabs, the spending log and every server payload that names a reward use these numbers.
/// </summary>
public partial class BuyDiamondWindow
{
    public enum Category
    {
        None = -1,
        AdFree = 0,
        Coin = 1,
        Cash = 2,
        ContinueTicket = 3,
        GachaTicket = 4,
        LifeUp = 5,
        Hammer = 11,
        Rainbow = 12,
        LifeLimitPlus = 13,
        Slow = 14,
        Bomb = 15,
        Cross = 16,
        StagePlayUnlock = 17,
        CatCapacity = 18,
        BabyCatCapacity = 19,
        ItemPack = 20,
        Diamond = 21,
        Diamond_2 = 22,
        Diamond_3 = 23,
        Diamond_4 = 24,
        Diamond_5 = 25,
        Diamond_6 = 26,
        StageUnlock = 31,
        DifficultStageUnlock = 32,
        EventContinueTicket = 33,
        Badge = 34,
        MovePlus = 35,
        Shuffle = 36,
        Skill = 37,
        SkillUnlock = 38,
        Cat = 41,
        Bed = 42,
        Bowl = 43,
        Pool = 44,
        Ground = 45,
        Toy = 46,
        Food = 47,
        BackGround = 48,
        Fence = 49,
        Hurdle = 50,
        FurnitureMax = 69,
        CouplingShortening = 71,
        GoldTrophy = 72,
        SilverTrophy = 73,
        BronseTrophy = 74,
        Vip1 = 75,
        Vip2 = 76,
        Vip3 = 77,
        Vip4 = 78,
        ticket = 79,
        buyticket = 80,
        DoubleCard = 81,
        Change = 82,
        Delete = 83,
        EnergyUp = 84,
    }

    /// <summary>The operation code of the spending log.</summary>
    public enum ItemId { Buy = 0, Use = 1, Get = 2, Roulette = 3, BuyCoin = 4 }

    /// <summary>An owned-item category is the reward kind less this (dog 41 is category 1).</summary>
    public const int OwnedItemOffset = 40;

    public const string cashNameJp = "ダイヤ", cashNameEn = "Diamond";
    public const string CoinNameJp = "コイン", CoinNameEn = "Coin";
    public const string hammmerNameJp = "ハンマー", hammmerNameEn = "Hammer";
    public const string text2Jp = "ダイヤと交換しますか？", text2En = "Do you want to use this?";
    /// <summary>The question for a coin price; the diamond question would name the wrong currency.</summary>
    public const string text2CoinJp = "コインと交換しますか？";

    public const int BuyCatMax = 4, BedMax = 4, BowlMax = 4, PoolMax = 4, GroundMax = 4, FoodMax = 4,
        BackGroundMax = 4, FenceMax = 4, HurdleMax = 4, ToyMax = 4;

    public const string FurnitureShopTabKey = "FurnitureShopTabKey";
    public const int NewBed = 0, NewBowl = 0, NewPool = 0, NewGround = 0, NewFood = 0, NewBackGround = 0,
        NewFence = 0, NewHurdle = 0, NewToy = 0;

    /// <summary>A dog or furniture kind, which the grant hands over as an owned-item row.</summary>
    public static bool IsOwnedItem(Category kind) => kind >= Category.Cat && kind <= Category.Hurdle;

    public static bool IsFurniture(Category kind) => kind > Category.Cat && kind <= Category.Hurdle;

    public static bool IsVip(Category kind) => kind >= Category.Vip1 && kind <= Category.Vip4;
}
