/*
 * Checks how CatSelectWindow.SaleRow maps a dog's id to the shop row that sells it, or to null
 * when none does.
 */
using Lumbra.Game.cats;

namespace Lumbra.Tests.Cats;

public sealed class DogForSaleTests
{
    [Theory]
    [InlineData(5, Lumbra.Game.economy.BuyDiamondButton.ItemType.Cat1)]
    [InlineData(10, Lumbra.Game.economy.BuyDiamondButton.ItemType.Cat2)]
    [InlineData(18, Lumbra.Game.economy.BuyDiamondButton.ItemType.Cat4)]
    public void A_dog_for_sale_is_offered_through_the_row_that_sells_that_very_dog(int dog, Lumbra.Game.economy.BuyDiamondButton.ItemType row) =>
        Assert.Equal(row, CatSelectWindow.SaleRow(dog));

    /// <summary>
    /// Dog 4 gets null although a row is named Cat4: that row sells dog 18.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_dog_no_row_sells_gets_no_offer(int dog) => Assert.Null(CatSelectWindow.SaleRow(dog));
}
