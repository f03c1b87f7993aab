using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// The player's coins, written under the coin of the goods shop: the shop covers the header, and its prices are
/// in coins.
/// </summary>
public sealed class CoinCount : Behaviour
{
    public Label? label;
    int shown = int.MinValue;

    protected override void Update()
    {
        var coins = SaveData.instance?.data.coinNum ?? 0;
        if (coins == shown || label is null) return;
        shown = coins;
        Shown.Set(label, coins.ToString("#,0", CultureInfo.InvariantCulture));
    }
}
