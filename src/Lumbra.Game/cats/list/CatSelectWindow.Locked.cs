using Lumbra.Game.kit;
using Lumbra.Game.state;
using Special = Lumbra.Game.state.ORMAccessMst.SpecialStageNo;

namespace Lumbra.Game.cats;

/// <summary>A tap on a locked dog: how it is got, or, for a dog on sale, the offer to buy it.</summary>
public sealed partial class CatSelectWindow
{
    /// <summary>Sets the notice's buy buttons to the catalogue row that sells that dog; false when no row sells it.</summary>
    public Func<int, bool>? offerCat;

    public void SelectLocked(int catNo)
    {
        if (State?.SearchCat(catNo) is not { } master || cageManager is not { } cage) return;
        if (master.stage_no != (int)Special.Purchase)
        {
            cage.OpenCatOverWindow(new Text(master.description, master.description_en).Current);
            return;
        }
        saleCatNo = catNo;
        var forSale = offerCat?.Invoke(catNo) ?? false;
        Active(catBuyButtonObject, forSale);
        cage.DispCatOpenDescription(new Text("わんこと交換しますか？", "Buy new dog?").ForButton, forSale);
    }

    void UpdateSalePrice()
    {
        if (catBuyButtonObject is not { ActiveSelf: true } || diamondValueLavel is null) return;
        diamondValueLavel.Text = "x" + (salePrice?.Invoke(saleCatNo) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The diamond price of the row that sells a dog; the shop provides it.</summary>
    public Func<int, int>? salePrice;
}
