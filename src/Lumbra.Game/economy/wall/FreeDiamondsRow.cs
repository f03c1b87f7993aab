using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>The store's row of free diamonds: its offer wall button follows the server's switch each time it shows.</summary>
public sealed class FreeDiamondsRow : Behaviour
{
    public GameObject? offers;

    protected override void OnEnable() => Shown.Active(offers,
        DiamondShop.TapjoyAndCARewardList.FirstOrDefault(r => r.tapjoyPlace == DiamondShop.TapjoyPlace.DiamondShop)?.show ?? false);
}
