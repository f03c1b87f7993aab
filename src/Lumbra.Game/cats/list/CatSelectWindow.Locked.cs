using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Special = Lumbra.Game.state.ORMAccessMst.SpecialStageNo;

namespace Lumbra.Game.cats;

/// <summary>A tap on a locked dog: how it is got, or, for a dog on sale, the offer to buy it.</summary>
public sealed partial class CatSelectWindow
{
    /// <summary>The diamond buy button of the notice; it takes the row that sells the tapped dog.</summary>
    public BuyDiamondButton? diamondButton;

    /// <summary>The catalogue row that sells this dog (its amount is the dog's number), or none.</summary>
    public static BuyDiamondButton.ItemType? SaleRow(int catNo)
    {
        var rows = BuyDiamondButton.itemList;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].category == BuyDiamondWindow.Category.Cat && rows[i].addNum == catNo) return (BuyDiamondButton.ItemType)i;
        return null;
    }

    public void SelectLocked(int catNo)
    {
        if (State?.SearchCat(catNo) is not { } master || cageManager is not { } cage) return;
        if (master.stage_no != (int)Special.Purchase)
        {
            cage.OpenCatOverWindow(new Text(master.description, master.description_en).Current);
            return;
        }
        saleCatNo = catNo;
        // A dog that no catalogue row sells gets no button rather than another dog's.
        var row = SaleRow(catNo);
        if (row is { } r && diamondButton is not null) diamondButton.itemType = r;
        Active(catBuyButtonObject, row is not null);
        cage.DispCatOpenDescription(new Text("わんこと交換しますか？", "Buy new dog?").ForButton, row is not null);
    }

    void UpdateSalePrice()
    {
        if (catBuyButtonObject is not { ActiveSelf: true } || diamondValueLavel is null || diamondButton is null) return;
        diamondValueLavel.Text = shell.Shown.Times(BuyDiamondButton.GetPrice(diamondButton.itemType));
    }
}
