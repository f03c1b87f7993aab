using Lumbra.Engine;
using Lumbra.Game.stage.result;

namespace Lumbra.Game.challenge;

/// <summary>
/// The result's advert icons, above and below its frame. Which of them show is drawn once, when the scene is
/// made, and only for players with enough stages behind them; they load when the result's window stands still.
/// </summary>
public sealed partial class ChallengeModeManager
{
    public int adDispStage;
    public readonly List<GameObject?> adIconRewardTopList = [], adIconRewardDownList = [];

    public void InitAd() => adDispStage = ResultAdIcons.InitResult(adIconRewardTopList, adIconRewardDownList);

    public void SetResultFooterIconAd(List<GameObject?> list, int percentage, int dispNum) => ResultAdIcons.Show(list, percentage, dispNum);
}
