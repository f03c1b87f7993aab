/*
 * Builds a shop's rows, stock entries and tabs from hidden templates and matches them to the save.
 * CreateShopitemList does the work: it settles the list of item types, makes or reuses one row per
 * type, passes a lock from row to row through CheckHaveItem, then builds or recolours the tabs.
 * OnEnable and Start call it only while create is false; a tab's ChooseCategory and a finished
 * purchase call it again directly.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Game.economy;

/// <summary>
/// The shop window: catalogue rows with icon, amount, text, price and buy button. With a kind chosen it is the
/// furniture shop, where pieces are bought in order and placed in the room; without one it lists the scene's rows
/// (the item shop); in picker mode each tab opens the shop of its kind.
/// </summary>
public sealed class ShopWindow : Behaviour
{
    public const float RowStep = 92f;
    public const float PossessionStep = 90f;
    public const float TabStep = 104f;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Vector2 PickerClipCentre = new(0, 5);
    static readonly Vector2 PickerClipSize = new(360, 420);

    public MessageWindow? messageWindow;
    public Category baseCategory = Category.None;
    public List<ItemType> itemTypeList = [];
    public List<Category> tabCategoryList = [];
    public ShopItem? shopItemBase;
    public PossessionItem? possessionItemBase;
    public TabItem? tabItemBase;
    public ShopItem? itemPack;
    public GameObject? tabItemObject;
    public Panel? draggablePanel;
    public MessageWindow? buySuccessWindow;
    public Label? haveItemLabel;
    public SpriteView? haveItemSprite;
    public List<ShopItem> shopItemList = [];
    public List<TabItem> tabItemList = [];
    /// <summary>Tabs to a line before the next line starts below; 0 keeps every tab on one line.</summary>
    public int tabsPerLine;
    public float tabStep = TabStep;
    public float tabLineStep = TabStep;
    public bool nonTab;
    public bool create;
    public Vector3 pos;

    protected override void OnEnable()
    {
        if (!create) CreateShopitemList();
        Shown.Set(haveItemLabel, new kit.Text("アイテム所持数", "Inventory"));
        if (haveItemSprite is not null) haveItemSprite.SpriteName = MainManager.Japanese(false) ? "tx_item_jp" : "tx_item";
        // Without a tab template the rows are put back at their spacing, and the pack row then
        // follows ItemPackFlag alone.
        if (tabItemBase is not null) return;
        Shown.Active(itemPack, false);
        SetShopItemPosition();
        Shown.Active(itemPack, DiamondShop.ItemPackFlag);
    }

    protected override void Start()
    {
        if (!create) CreateShopitemList();
    }

    /// <summary>
    /// Can run repeatedly: existing rows are refilled by index, missing ones are copied from the
    /// template, and surplus ones are hidden, not destroyed.
    /// </summary>
    public void CreateShopitemList()
    {
        Shown.Active(shopItemBase, true);
        Shown.Active(possessionItemBase, true);
        // A kind's goods are consecutive ItemType values, so first value and count give the whole
        // list in order: 20 with a count of 3 gives 20, 21, 22. When the lookup gives Max or no
        // items, the list set from outside stays.
        if (BuyDiamondWindow.GetItemType(baseCategory) != (int)ItemType.Max && BuyDiamondWindow.GetItemNum(baseCategory) > 0)
        {
            var first = BuyDiamondWindow.GetItemType(baseCategory);
            itemTypeList = [.. Enumerable.Range(first, BuyDiamondWindow.GetItemNum(baseCategory)).Select(r => (ItemType)r)];
        }
        // Starts open on each rebuild and is carried down the rows, so the order of itemTypeList
        // decides which rows lock.
        var locked = false;
        for (var i = 0; i < itemTypeList.Count; i++)
        {
            ShopItem row;
            if (shopItemList.Count < i + 1 && shopItemBase is not null)
            {
                row = Instantiate(shopItemBase, shopItemBase.Transform.Parent);
                row.itemType = itemTypeList[i];
                row.category = baseCategory;
                row.shopWindow = this;
                // Row 0 takes the template's own place; row 2 stands 2 × 92 = 184 lower.
                row.Transform.LocalPosition = Below(shopItemBase.Transform.LocalPosition, RowStep * i);
                shopItemList.Add(row);
                row.Init();
                // Stock entries are made only along with a new row, so a rebuild that reuses rows
                // adds no second set.
                MakePossession(i);
            }
            else if (i < shopItemList.Count)
            {
                row = shopItemList[i];
                row.itemType = itemTypeList[i];
                row.category = baseCategory;
                row.Init();
            }
            else continue;
            row.GameObject.SetActive(true);
            locked = CheckHaveItem(row, locked);
        }
        // Going from a kind with 6 pieces to one with 4 hides rows 4 and 5 until a longer list
        // needs them.
        for (var i = itemTypeList.Count; i < shopItemList.Count; i++) shopItemList[i].GameObject.SetActive(false);
        if (nonTab)
        {
            Shown.Active(tabItemObject, false);
            if (draggablePanel is not null) (draggablePanel.ClipOffset, draggablePanel.ClipSize) = (PickerClipCentre, PickerClipSize);
        }
        else MakeTabs();
        Shown.Active(shopItemBase, false);
        Shown.Active(possessionItemBase, false);
        create = true;
    }

    void MakePossession(int i)
    {
        if (possessionItemBase is null) return;
        var stock = Instantiate(possessionItemBase, possessionItemBase.Transform.Parent);
        stock.itemType = itemTypeList[i];
        stock.Transform.LocalPosition = possessionItemBase.Transform.LocalPosition + new Vector3(PossessionStep * i, 0, 0);
        stock.GameObject.SetActive(true);
    }

    void MakeTabs()
    {
        // Tabs are made once; later calls only recolour them. The template is switched on for the
        // copying because the copies are not switched on one by one.
        if (tabItemList.Count == 0 && tabItemBase is not null)
        {
            tabItemBase.GameObject.SetActive(true);
            for (var i = 0; i < tabCategoryList.Count; i++)
            {
                var tab = Instantiate(tabItemBase, tabItemBase.Transform.Parent);
                (tab.category, tab.shopWindow) = (tabCategoryList[i], this);
                var (column, line) = tabsPerLine > 0 ? (i % tabsPerLine, i / tabsPerLine) : (i, 0);
                tab.Transform.LocalPosition = tabItemBase.Transform.LocalPosition + new Vector3(tabStep * column, -tabLineStep * line, 0);
                tabItemList.Add(tab);
            }
            tabItemBase.GameObject.SetActive(false);
        }
        foreach (var tab in tabItemList)
            if (tab.tabSprite is not null) tab.tabSprite.Color = tab.category == baseCategory ? Color.White : Grey;
    }

    static Vector3 Below(Vector3 at, float by) => at with { Y = at.Y - by };

    public void SetShopItemPosition()
    {
        if (shopItemBase is null) return;
        for (var i = 0; i < shopItemList.Count; i++) shopItemList[i].Transform.LocalPosition = Below(shopItemBase.Transform.LocalPosition, RowStep * i);
    }

    /// <summary>
    /// Sets a row's owned, placed and locked state; gives the shared lock, which the first piece not owned (or a
    /// dog above the player's level) sets for every later row.
    /// </summary>
    public bool CheckHaveItem(ShopItem row, bool locked)
    {
        (row.haveFlag, row.useFlag, row.lockFlag) = (false, false, false);
        row.category = baseCategory;
        // Without a kind the flags stay false and the incoming lock is passed on unchanged.
        if (baseCategory == Category.None) return locked;
        // With no open database the list is empty, so no piece counts as owned and every row after
        // the first locks.
        var owned = SaveData.instance?.oRMAccess is { IsOpen: true } db
            ? db.GetDataItemList((int)baseCategory - BuyDiamondWindow.OwnedItemOffset)
            : [];
        var item = BuyDiamondButton.Row(row.itemType);
        if ((SaveData.instance?.data.level ?? 0) < item.unlockLevel) locked = true;
        // Taken before a missing piece sets the lock below, so the first piece not owned stays
        // open: owning only the first of three gives open, open, locked. The level check comes
        // earlier and therefore locks its own row too.
        row.lockFlag = locked;
        var piece = owned.FirstOrDefault(o => o.item_id == item.addNum);
        row.haveFlag = piece is not null;
        row.useFlag = piece is { use_flag: (int)ORMAccess.UseFlagType.Cage1 };
        if (!row.haveFlag) locked = true;
        return locked;
    }

    public void OpenBuySuccessWindow()
    {
        if (buySuccessWindow is null) return;
        Shown.Set(buySuccessWindow.textMesh, new kit.Text("購入しました！", "Success!"));
        buySuccessWindow.Open();
    }

    public void CloseBuySuccessWindow() => buySuccessWindow?.Close();

    /// <summary>After a dog was bought in the dog tab, the scene loads again and its dog list opens at once.</summary>
    public void CheckBuyCat()
    {
        if (baseCategory != Category.Cat) return;
        // Asked before the load starts, because the list is to open in the scene that comes up
        // afterwards.
        ShopLinks.Current.OpenDogListOnArrival();
        SceneManager2.instance?.Load(Runtime.Current.Scenes.ActiveScene.Name);
    }

    /// <summary>A tab's choice: shows that kind.</summary>
    public void ChooseCategory(Category kind)
    {
        // Set first, as the rebuild reads it for the list, the locks and the tab colours; the
        // picker's window opens only once its rows are filled.
        baseCategory = kind;
        CreateShopitemList();
        if (nonTab) messageWindow?.Open();
    }
}
