using Lumbra.Engine;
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

    Runtime? owner;

    protected override void Awake()
    {
        owner = Runtime.Current;
        owner.Quitting += SettleOnQuit;
    }

    protected override void OnDestroy()
    {
        if (owner is not null) owner.Quitting -= SettleOnQuit;
        Settle();
    }

    /// <summary>
    /// A window closed mid-spin keeps its pay: the record may already have been written on the way out, and the
    /// files close before the scene goes, so what the settling credits is written at once.
    /// </summary>
    void SettleOnQuit()
    {
        if (SaveData2.instance is not { } classic) return;
        var before = classic.data.point2;
        Settle();
        if (classic.data.point2 != before) classic.Save();
    }
}
