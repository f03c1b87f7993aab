using Lumbra.Game.state;

namespace Lumbra.Game.classic.slot;

/// <summary>What leaving the machine settles, so that no coin is lost on the way out.</summary>
public sealed partial class GameSystem
{
    /// <summary>
    /// Credits a pay that is decided but not yet counted (a spin's stops are chosen when it starts) and gives back
    /// a bet that was never spun. Leaves the machine idle.
    /// </summary>
    public void Settle()
    {
        if (SaveData2.instance is not { } classic) return;
        if (spinFlg || stayFlg)
        {
            var strips = (reelLeft?.Sorting(rand1) ?? 0, reelCenter?.Sorting(rand2) ?? 0, reelRight?.Sorting(rand3) ?? 0);
            owed = SlotPay.Pay(SlotPay.Judge(strips.Item1, strips.Item2, strips.Item3), bet);
        }
        else classic.data.point2 += bet;
        classic.data.point2 += owed;
        (bet, owed, won, animationPay, spinFlg, stayFlg, maxBetFlg) = (0, 0, 0, 0, false, false, false);
        animationCoin = classic.data.point2;
    }

    protected override void OnDestroy() => Settle();
}
