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
    public Label? numLabel;
    public SpriteView? itemSprite, lockSprite, plusSprite, checkSprite;
    public GameObject? price;
    public Label? priceLabel;
    public bool update = true;

    /// <summary>The catalogue price in diamonds; 0 for a kind the ready window does not sell.</summary>
    public int Price => Prices.TryGetValue(itemType, out var p) ? p : 0;

    /// <summary>The catalogue's name and description of the kinds the ready window sells.</summary>
    public kit.Text Description => itemType switch
    {
        ItemType.DoubleSheat => new("カードを二枚に増やします。", "Increase the card to the second piece."),
        ItemType.EnergyUp => new("マスに穴を開ける度に、貯まるエナジーゲージの獲得量が増加します。",
            "item that increases the amount of energy gauge you earn each time you drill a hole"),
        _ => new kit.Text("", ""),
    };

    static readonly Dictionary<ItemType, int> Prices = new()
    {
        [ItemType.Rainbow] = 18,
        [ItemType.DoubleSheat] = 15,
        [ItemType.EnergyUp] = 3,
    };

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
        Shown.Set(numLabel, "x" + owned.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var showCount = owned > 0 && (lockSprite is null || !lockSprite.GameObject.ActiveSelf || itemType == ItemType.MovePlus);
        Shown.Active(numLabel, showCount);
        Shown.Active(price, !showCount);
        Shown.Set(priceLabel, "x" + Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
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
