using Lumbra.Engine;
using Lumbra.Game.framework.calls;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;

namespace Lumbra.Game.economy;

/// <summary>
/// A buy button bound to a catalogue row: a tap fills the scene's buy dialog and opens it (or buys at once);
/// after a payment its success call adds the row's amount, logs the purchase and saves.
/// </summary>
public partial class BuyDiamondButton : Behaviour
{
    public ItemType itemType;
    public BuyDiamondWindow? buyDiamondWindow;
    public bool onClickFlag = true;
    public bool directFlag;
    public bool immediateFlag;
    public bool faceBookFlag;
    public List<CallMethod> buySccessMethodList = [];

    /// <summary>The first dog-place row: row 20 + n raises the places from n + 1 to n + 2.</summary>
    public const int CatCapacityRowOffset = 19;
    const int FirstGate = SaveData.playLockStageStart;
    const int FirstGateStep = SaveData.playLockStageSecond - SaveData.playLockStageStart;
    const int LaterGateStep = SaveData.playLockStageSpan;

    public void OnClick()
    {
        if (onClickFlag) OpenBuyWindow();
    }

    /// <summary>Fills the dialog from this button's row, with this button's success call first, and opens it.</summary>
    public void OpenBuyWindow()
    {
        if (buyDiamondWindow is not { } w) return;
        var row = Row(itemType);
        w.itemNo = (int)itemType;
        w.buySccessMethodList.Clear();
        w.buySccessMethodList.Add(new CallMethod(GameObject, nameof(BuySccessItem), ""));
        w.buySccessMethodList.AddRange(buySccessMethodList.Where(c => c.methodName.Length > 0));
        SetAtlas(row, w.itemSprite);
        // A dog row has no icon of its own; it shows the dog.
        if (w.itemSprite is not null) w.itemSprite.SpriteName = row.category == Category.Cat ? "dog_" + row.addNum + "_1" : row.itemSpriteName;
        (w.titleJp, w.titleEn, w.textJp, w.textEn) = (row.titleJP, row.titleEN, row.textJP, row.textEN);
        w.itemPrise = row.itemPrice;
        w.currency = row.currency;
        w.directFlag = directFlag;
        w.faceBookFlag = faceBookFlag;
        if (immediateFlag) w.BuyStart();
        else w.Open();
    }

    public void BuySccessItem()
    {
        BuySccessItem(itemType);
        SaveData.instance?.Save();
    }

    /// <summary>Adds the row's amount and logs the purchase; the caller saves.</summary>
    public void BuySccessItem(ItemType type)
    {
        if (SaveData.instance?.data is not { } d) return;
        var row = Row(type);
        var after = AddItem(row.category, row.addNum);
        var coin = row.currency == CurrencyType.Coin;
        var money = coin ? d.coinNum : d.diamondPoint;
        if (type is ItemType.StagePlayUnlock or ItemType.CouplingShortening) return;
        var logged = Row(GetItemType(type));
        BuyDiamondWindow.SendUserItemsData((int)logged.category,
            (int)(coin ? BuyDiamondWindow.ItemId.BuyCoin : BuyDiamondWindow.ItemId.Buy), 0,
            row.addNum, after - row.addNum, after, row.itemPrice, money + row.itemPrice, money);
        if (type == ItemType.LifeUp) Heart.BuyHeartAnimeFlag = true;
    }

    /// <summary>A continue bought during an event play is logged as the event's continue.</summary>
    public static ItemType GetItemType(ItemType type) =>
        type == ItemType.ContinueTicket && (StageData.EndlessEventFlag || StageData.EventTicketFlag || WorldManager.worldMode == WorldManager.Mode.Event1)
            ? ItemType.EventContinueTicket
            : type;

    /// <summary>Adds a row's amount to the record without saving; gives the new amount, or -1 without a counter.</summary>
    public int AddItem(Category kind, int addNum)
    {
        if (SaveData.instance is not { } state) return -1;
        var d = state.data;
        switch (kind)
        {
            case Category.ContinueTicket: return d.continuePoint += addNum;
            case Category.LifeUp: return d.chancePoint += addNum;
            case Category.Hammer: return d.hammerPoint += addNum;
            case Category.Rainbow: return d.rainbowPoint += addNum;
            case Category.Slow: return d.slowPoint += addNum;
            case Category.Bomb: return d.bombPoint += addNum;
            case Category.Cross: return d.crossPoint += addNum;
            case Category.CatCapacity: return d.catCapacityCurrent += addNum;
            case Category.BabyCatCapacity: return d.babyCatCapacityCurrent += addNum;
            case Category.EventContinueTicket: return d.eventContinueTicket += addNum;
            case Category.MovePlus: return d.movePlus += addNum;
            case Category.Shuffle: return d.shuffleNum += addNum;
            case Category.LifeLimitPlus:
                d.chancePoint += addNum;
                return d.addChance += addNum;
            case Category.StageUnlock:
                UnlockGate(state);
                return -1;
            case Category.CouplingShortening:
                BuySuccessCoupling(itemType);
                return -1;
            case >= Category.Cat and <= Category.Hurdle:
                var category = (int)kind - BuyDiamondWindow.OwnedItemOffset;
                state.SendGetCatData(addNum, 0, 0, category);
                return state.oRMAccess?.InsertDataItem(category, addNum, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)ORMAccess.UseFlagType.Waiting) ?? -1;
            default: return -1;
        }
    }

    void UnlockGate(SaveData state)
    {
        var gate = state.data.playLockStage;
        var step = gate == FirstGate ? FirstGateStep : LaterGateStep;
        state.AddPlayLockStage(SaveData.PlayUnlockType.Diamond);
        var price = Row(itemType).itemPrice;
        var diamonds = state.data.diamondPoint;
        BuyDiamondWindow.SendUserItemsData((int)Category.StageUnlock, (int)BuyDiamondWindow.ItemId.Buy, 0, step, gate, gate + step,
            price, diamonds + price, diamonds);
    }

    /// <summary>Ends every running mix at once, logging the first two mixing dogs.</summary>
    public void BuySuccessCoupling(ItemType type)
    {
        if (SaveData.instance is not { } state) return;
        var mixing = state.couplingCatList;
        var (before, after) = mixing.Count > 1 ? (mixing[0].catNo, mixing[1].catNo) : (-1, -1);
        var row = Row(type);
        var diamonds = state.data.diamondPoint;
        BuyDiamondWindow.SendUserItemsData((int)Category.CouplingShortening, (int)BuyDiamondWindow.ItemId.Buy, 0, row.addNum,
            before, after, row.itemPrice, diamonds + row.itemPrice, diamonds);
        state.InitCouplingCat(SaveData.CouplingTime, true);
    }
}

/// <summary>The log of a dog's skill bought again, which also ends the dog's skill cool time when asked.</summary>
public partial class BuyDiamondButton
{
    const int SkillTimeUnit = 60;

    public void BuySuccessSkill(Mst_Skill skill, Tbl_User_Item dog, int stateNo, bool reset, BuyDiamondWindow.ItemId itemId)
    {
        if (SaveData.instance is not { } state) return;
        var row = Row(itemType);
        var rest = state.skillCoolTimeCatList.FirstOrDefault(e => e.catNo == dog.item_id && e.identityNo == dog.state03)?.restTime ?? 0f;
        var price = itemId == BuyDiamondWindow.ItemId.Buy ? row.itemPrice : 0;
        var diamonds = state.data.diamondPoint;
        BuyDiamondWindow.SendUserItemsData((int)row.category, (int)itemId, stateNo, skill.id, (int)rest, skill.time * SkillTimeUnit,
            price, diamonds + price, diamonds);
        if (reset) state.MinusSkillCoolTimeCat(0f, true, dog.item_id, dog.state03);
    }
}
