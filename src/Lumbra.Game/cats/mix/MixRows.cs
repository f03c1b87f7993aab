using Lumbra.Engine;
using Lumbra.Game.economy;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using Row = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Game.cats;

/// <summary>The catalogue rows the mix offers, their buying through the scene's buy dialog, and the grant of a newborn.</summary>
public static class MixRows
{
    /// <summary>Hands the newborn over through the grant: a new dog row awaiting the server's word; the record is saved.</summary>
    public static void GrantCat(int catNo, int percent) => BuyDiamondWindow.GetItem(Category.Cat, catNo, 1, percent, reloadScene: false);

    /// <summary>Opens the scene's buy dialog for a catalogue row through the button; nothing without a dialog.</summary>
    public static void Offer(BuyDiamondButton? button, Row row)
    {
        if (button is null) return;
        button.buyDiamondWindow ??= EngineObject.FindObjectOfType<BuyDiamondWindow>(includeInactive: true);
        button.itemType = row;
        button.OpenBuyWindow();
    }

    public static int Price(Row row) => BuyDiamondButton.GetPrice(row);
}
