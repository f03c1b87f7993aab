/*
 * Drives the two small entries that ShopWindow copies from templates: a tab, which hands its kind
 * to ShopWindow.ChooseCategory when tapped, and a stock counter. ShopWindow sets the kind or item
 * type right after copying, since Start reads it once for the name and the badge or icon.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Game.economy;

/// <summary>One tab of the furniture shop (or one entry of the picker): a kind, with a badge while its content is new.</summary>
public sealed class TabItem : Behaviour
{
    public ShopWindow? shopWindow;
    public Category category = Category.None;
    public SpriteView? tabSprite, newSprite;
    public Label? tabLabel, itemNameLabel;
    public bool newFlag;

    protected override void Start()
    {
        GameObject.Name = category.ToString();
        newFlag = BuyDiamondWindow.GetTabIsNew(category);
        Shown.Active(newSprite, newFlag);
    }

    protected override void Update()
    {
        // Also holds when no shop window is set, so such a tab is drawn as an ordinary one.
        if (shopWindow is not { nonTab: true })
        {
            BuyDiamondWindow.SetTabSprite(tabSprite, category);
            BuyDiamondWindow.SetTabLabel(tabLabel, category);
        }
        else Shown.Set(itemNameLabel, BuyDiamondWindow.GetItemName(category));
    }

    public void OnClick()
    {
        if (shopWindow is null || shopWindow.baseCategory == category) return;
        shopWindow.ChooseCategory(category);
        // The badge is cleared and UpdateTabKeyValue called only on the tap that first opens a new
        // kind.
        if (!newFlag) return;
        newFlag = false;
        Shown.Active(newSprite, false);
        BuyDiamondWindow.UpdateTabKeyValue(category);
    }
}

/// <summary>The player's stock of one catalogue row.</summary>
public sealed class PossessionItem : Behaviour
{
    public ItemType itemType;
    public SpriteView? itemSprite;
    public Label? possessionLabel;

    protected override void Start()
    {
        var row = BuyDiamondButton.Row(itemType);
        if (itemSprite is not null) itemSprite.SpriteName = row.itemSpriteName;
        GameObject.Name = row.titleEN;
        Show();
    }

    /// <summary>
    /// Reading the stock every frame lets a purchase show without the shop telling this entry.
    /// </summary>
    protected override void Update() => Show();

    void Show() => Shown.Set(possessionLabel, "x" + Shown.Number(BuyDiamondButton.GetItemPossession(itemType)));
}
