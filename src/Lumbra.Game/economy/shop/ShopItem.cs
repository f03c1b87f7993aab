/*
 * Shows one catalogue entry as a shop row and handles the placing of owned furniture. Init writes
 * what depends only on itemType, such as icon and title, while Update redraws everything that
 * follows from useFlag, haveFlag and lockFlag, which this class only reads. Click changes the
 * owned-item records and the room, then has the ShopWindow rebuild its list. The category field
 * must match the catalogue row of itemType, since dogs are recognised by the row but furniture
 * rules use the field.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.economy;

/// <summary>
/// One row of the shop: the catalogue row's icon, amount, text and price, with its buy button while it can be
/// bought, or, for furniture already owned, the button that places it in the room or takes it out.
/// </summary>
public sealed class ShopItem : Behaviour
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Color Red = new(0.85f, 0.15f, 0.15f, 1f);
    static readonly Color RemoveGreen = new(0f, 1f, 0.2f, 1f);

    public ShopWindow? shopWindow;
    public BuyDiamondButton? buyDiamondButton;
    public ItemType itemType;
    public Category category = Category.None;
    public GameObject? useButton;
    public SpriteView? itemSprite, lockSprite, useButtonSprite;
    public Label? priceLabel, descriptionLabel, addNumLabel, useLabel, useButtonLabel, gradeLabel, titleLabel;
    public bool useFlag, haveFlag, lockFlag;
    /// <summary>
    /// Zero means not yet recorded; Init keeps the icon's first size here, so a row that showed a
    /// dog can return to it.
    /// </summary>
    public Vector2 defaultSize;
    public int catIconSize = 80;

    BuyDiamondButton.Item Row => BuyDiamondButton.Row(itemType);

    /// <summary>
    /// Dogs are filed under Cat. For them addNum picks the picture instead of a grade, and the use
    /// button does nothing.
    /// </summary>
    bool IsDog => Row.category == Category.Cat;

    /// <summary>The ground, the food and the wall always have one piece out.</summary>
    public bool NotRemoveItem() => category is Category.Ground or Category.Food or Category.BackGround;

    protected override void Start() => Init();

    /// <summary>
    /// Run it again after changing itemType: Update picks up the new text and price by itself, but
    /// not the icon, amount or title.
    /// </summary>
    public void Init()
    {
        if (buyDiamondButton is null) return;
        buyDiamondButton.itemType = itemType;
        var row = Row;
        BuyDiamondButton.SetAtlas(row, itemSprite);
        Shown.Set(addNumLabel, "x" + Shown.Number(row.addNum));
        if (itemSprite is not null)
        {
            if (defaultSize == Vector2.Zero) defaultSize = itemSprite.Size;
            if (IsDog)
            {
                itemSprite.Size = new Vector2(catIconSize, catIconSize);
                // A dog with addNum 3 shows the sprite dog_3_1.
                itemSprite.SpriteName = "dog_" + row.addNum + "_1";
            }
            else
            {
                itemSprite.Size = defaultSize;
                itemSprite.SpriteName = row.itemSpriteName;
            }
        }
        Shown.Set(titleLabel, new Text(row.titleJP, row.titleEN));
        GameObject.Name = row.titleEN;
    }

    protected override void Update()
    {
        if (buyDiamondButton is null) return;
        var row = Row;
        Shown.Set(descriptionLabel, BuyDiamondButton.GetDescriptionText(itemType));
        Shown.Active(useLabel, !IsDog && useFlag);
        if (!IsDog && haveFlag && useFlag) Shown.Set(useLabel, new Text("使用中", "Use"));
        ShowGrade(row);
        Shown.Set(priceLabel, BuyDiamondButton.GetPriceButtonText(itemType, row.currency));
        Shown.Active(lockSprite, lockFlag);
        if (itemSprite is not null) itemSprite.Color = lockFlag ? Grey : Color.White;
        // Buying needs a row that is neither locked nor owned, so the buy button and the use
        // button are never shown together.
        Shown.Active(buyDiamondButton, !lockFlag && !haveFlag);
        Shown.Active(useButton, haveFlag);
        ShowUseButton();
    }

    void ShowGrade(BuyDiamondButton.Item row)
    {
        if (gradeLabel is null) return;
        Shown.Active(gradeLabel, true);
        // Locked furniture names the grade before its own: with addNum 3 it reads "Buy Grade2" in
        // red, and once unlocked "Grade3". A locked dog shows its unlock level, an unlocked one
        // nothing.
        var (text, colour) = (IsDog, lockFlag) switch
        {
            (true, true) => (new Text("レベル" + row.unlockLevel, "Level" + row.unlockLevel), Red),
            (true, false) => (new Text("", ""), Color.White),
            (false, true) => (new Text("グレード" + (row.addNum - 1) + "購入", "Buy Grade" + (row.addNum - 1)), Red),
            _ => (new Text("グレード" + row.addNum, "Grade" + row.addNum), Look.Ink),
        };
        Shown.Set(gradeLabel, text);
        gradeLabel.Color = colour;
    }

    void ShowUseButton()
    {
        if (useButtonLabel is null) return;
        Text caption;
        Color tint;
        // The order of the cases matters: dogs come first whatever their flags, and pieces that
        // cannot be taken out must be caught before the general useFlag case would offer "Remove".
        if (IsDog) (caption, tint) = (new Text("解放ずみ", "Unlockd"), Grey);
        else if (useFlag && NotRemoveItem()) (caption, tint) = (new Text("使用中", "Use"), Grey);
        else if (useFlag) (caption, tint) = (new Text("はずす", "Remove"), RemoveGreen);
        else (caption, tint) = (new Text("配置する", "Select"), Color.White);
        Shown.Set(useButtonLabel, caption);
        if (useButtonSprite is not null) useButtonSprite.Color = tint;
    }

    /// <summary>The use button: places an owned piece in the room in place of the one there, or takes it out.</summary>
    public void Click()
    {
        // Refuses the two cases captioned in grey, dogs and a fixed piece in use, as well as
        // locked or unowned rows.
        if (lockFlag || !haveFlag || IsDog || (useFlag && NotRemoveItem()) || SaveData.instance is not { } state) return;
        // The owned-item table numbers its categories lower than the shop does, by
        // OwnedItemOffset; within one, item_id is the catalogue's addNum.
        var kind = (int)category - BuyDiamondWindow.OwnedItemOffset;
        var piece = Row.addNum;
        var owned = state.oRMAccess?.GetDataItemList(kind) ?? [];
        if (useFlag)
        {
            foreach (var row in owned.Where(o => o.item_id == piece)) state.UpdateItemUseFlag(kind, piece, row.state03, (int)Use.Get);
            // The -1 stands in place of a piece number, as nothing of this category is left out.
            ShopLinks.Current.ChangeFurnitureSprite(category, -1);
        }
        else
        {
            // Whatever is out goes back to merely owned first, so that the chosen piece ends up as
            // the one in use. Each update passes the record's state03 through unchanged.
            foreach (var row in owned.Where(o => o.use_flag == (int)Use.Cage1)) state.UpdateItemUseFlag(kind, row.item_id, row.state03, (int)Use.Get);
            // haveFlag must be backed by a record of this piece, because First throws when none
            // matches.
            var mine = owned.First(o => o.item_id == piece);
            state.UpdateItemUseFlag(kind, piece, mine.state03, (int)Use.Cage1);
            ShopLinks.Current.ChangeFurnitureSprite(category, piece);
        }
        // The flags of this row still hold their old values here; the window is asked to rebuild
        // the list after the records have changed.
        shopWindow?.CreateShopitemList();
    }
}
