using Lumbra.Game.economy;

namespace Lumbra.Game.shell;

/// <summary>A bought sale offer's goods reach the record through the sale window's grant.</summary>
public sealed partial class MainManager
{
    partial void OnSaleOfferGoods(string productId) => ItemPackManager.GetItem();
}
