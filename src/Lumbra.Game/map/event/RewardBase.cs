using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage.result;

namespace Lumbra.Game.map;

/// <summary>One row of the event's thresholds: the stars it needs and what it pays.</summary>
public sealed class RewardBase : Behaviour
{
    public SpriteView? rewardItem, rewardTicket;
    public Label? rewardStarNum, rewardItemNum;

    /// <summary>The icon of a reward code: diamonds, or the VIP card of a rank; none for an unknown code.</summary>
    public static string? IconOf(int rewardType) => rewardType switch
    {
        (int)EventRewardType.Diamond => ResultGrant.IconOf(ResultGrant.Diamond),
        >= (int)EventRewardType.VipBronze and <= (int)EventRewardType.VipPlatinum => ResultGrant.IconOf(ResultGrant.Vip1 + rewardType - 2),
        _ => null,
    };

    public void Init(int stars, int rewardType, int amount)
    {
        Shown.Set(rewardStarNum, "=" + Shown.Number(stars));
        Shown.Set(rewardItemNum, Shown.Number(amount));
        if (rewardType == (int)EventRewardType.Diamond)
        {
            Shown.Sprite(rewardItem, IconOf(rewardType)!);
            Shown.Active(rewardTicket, false);
        }
        else if (IconOf(rewardType) is { } vip)
        {
            Shown.Active(rewardItem, false);
            Shown.Active(rewardItemNum, false);
            Shown.Active(rewardTicket, true);
            Shown.Sprite(rewardTicket, vip);
        }
    }
}
