using Lumbra.Engine;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.platform.ads.offerwall;

/// <summary>A button that opens the offer wall from its screen.</summary>
public sealed class TapjoyShowOfferButton : Behaviour
{
    public DiamondShop.TapjoyPlace tapjoyPlace;

    public void OnClick()
    {
        if ((int)tapjoyPlace < DiamondShop.TapjoyAndCARewardList.Count) TapjoyPlacement.ShowWall();
    }
}
