using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// What the shop asks of the yard, which joins the game on its own: showing a placed piece in the room and opening
/// the dog list after a dog was bought. Until the yard sets them they do nothing.
/// </summary>
public static class ShopLinks
{
    static readonly RunScoped<Links> links = new(() => new Links());

    public sealed class Links
    {
        /// <summary>Shows the piece of a furniture kind in the room; -1 shows none.</summary>
        public Action<BuyDiamondWindow.Category, int> ChangeFurnitureSprite = (_, _) => { };

        /// <summary>Asks the yard to open its dog list once the scene has loaded again.</summary>
        public Action OpenDogListOnArrival = () => { };
    }

    public static Links Current => links.Value;
}
