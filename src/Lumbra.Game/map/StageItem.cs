using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>One item or booster slot of the ready window: the owned count, or the price when none is owned, and the tick.</summary>
public sealed class StageItem : Behaviour
{
    /// <summary>The catalogue kinds the slots show.</summary>
    public enum ItemType { Rainbow = 3, Slow = 5, Bomb = 6, Cross = 7, RainbowOne = 11, SlowOne = 12, BombOne = 13, CrossOne = 14, MovePlus = 15, DoubleSheat = 17, EnergyUp = 18, Max = 73 }

    public ItemType itemType = ItemType.Max;
    /// <summary>The catalogue row of the slot; a booster paid in diamonds is logged through it.</summary>
    public economy.BuyDiamondButton? buyButton;
    public Label? numLabel;
    public SpriteView? itemSprite, lockSprite, plusSprite, checkSprite;
    public GameObject? price;
    public Label? priceLabel;
    public bool update = true;

    /// <summary>The catalogue price in diamonds; 0 for a kind the ready window does not sell.</summary>
    public int Price => Sold ? economy.BuyDiamondButton.GetPrice(Row) : 0;

    /// <summary>The catalogue's description of the kinds the ready window sells.</summary>
    public kit.Text Description => Sold && itemType is ItemType.DoubleSheat or ItemType.EnergyUp
        ? new kit.Text(economy.BuyDiamondButton.Row(Row).textJP, economy.BuyDiamondButton.Row(Row).textEN)
        : new kit.Text("", "");

    economy.BuyDiamondButton.ItemType Row => (economy.BuyDiamondButton.ItemType)(int)itemType;

    bool Sold => itemType != ItemType.Max;

    public bool Ticked => checkSprite is not null && checkSprite.GameObject.ActiveSelf;

    public void SetTick(bool on) => Shown.Active(checkSprite, on);

    // Refreshes from the record every frame, but not on the first: the scene sets the slot up first.
    bool started;

    protected override void Update()
    {
        if (!started)
        {
            started = true;
            return;
        }
        if (!update || itemType == ItemType.Max) return;
        var owned = Owned(itemType, SaveData.instance?.data);
        Shown.Set(numLabel, Shown.Times(owned));
        var showCount = owned > 0 && (lockSprite is null || !lockSprite.GameObject.ActiveSelf || itemType == ItemType.MovePlus);
        Shown.Active(numLabel, showCount);
        Shown.Active(price, !showCount);
        Shown.Set(priceLabel, Shown.Times(Price));
    }

    public static int Owned(ItemType type, SaveData.Data? d) => d is null ? 0 : type switch
    {
        ItemType.Rainbow or ItemType.RainbowOne => d.rainbowPoint,
        ItemType.Slow or ItemType.SlowOne => d.slowPoint,
        ItemType.Bomb or ItemType.BombOne => d.bombPoint,
        ItemType.Cross or ItemType.CrossOne => d.crossPoint,
        ItemType.MovePlus => d.movePlus,
        _ => 0,
    };
}
