using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.core;

/// <summary>
/// The advert icons over every race's result: made hidden with the result, and drawn once when the race is made,
/// by the races' own chance and count, for players with results for enough stages.
/// </summary>
public static class RaceResultIcons
{
    public const int Count = 3;

    /// <summary>The row centred at <paramref name="at"/> over a result, hidden while the result's window moves.</summary>
    public static (GameObject row, List<GameObject?> icons) Make(Node parent, (float x, float y) at, List<GameObject?> icons, List<GameObject?> tweenInvisible)
    {
        var (row, list) = ResultAdIcons.Row(parent, "Advert Icons", at,
            ResultAdIcons.Times(Kest.Android.Ad.AdSetting.BattleResultHeaderIcon, Count));
        icons.AddRange(list);
        tweenInvisible.Add(row);
        return (row, list);
    }

    /// <summary>Reads the advert start stage and draws which icons show; gives the start stage.</summary>
    public static int Init(List<GameObject?> icons)
    {
        var adDispStage = DiamondShop.AdDispStage;
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) >= adDispStage - 1)
            ResultAdIcons.Show(icons, DiamondShop.BattleResultHeaderPercentage, DiamondShop.BattleResultHeaderNum);
        return adDispStage;
    }
}
