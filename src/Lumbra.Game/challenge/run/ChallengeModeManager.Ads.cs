using Lumbra.Engine;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.challenge;

/// <summary>
/// The result's advert icons, above and below its frame. Which of them show is drawn once, when the scene is
/// made, and only for players with enough stages behind them; they load when the result's window stands still.
/// </summary>
public sealed partial class ChallengeModeManager
{
    public int adDispStage;
    public readonly List<GameObject?> adIconRewardTopList = [], adIconRewardDownList = [];

    public void InitAd()
    {
        adDispStage = DiamondShop.AdDispStage;
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) < adDispStage - 1) return;
        SetResultFooterIconAd(adIconRewardTopList, DiamondShop.ResultHeaderPercentage, DiamondShop.ResultHeaderNum);
        if (DiamondShop.AdUserCheck) SetResultFooterIconAd(adIconRewardDownList, DiamondShop.ResultFooterAdPercentage, DiamondShop.ResultFooterAdNum);
        else SetResultFooterIconAd(adIconRewardDownList, DiamondShop.ResultFooterNormalPercentage, DiamondShop.ResultFooterNormalNum);
    }

    public void SetResultFooterIconAd(List<GameObject?> list, int percentage, int dispNum) => ResultAdIcons.Show(list, percentage, dispNum);
}
