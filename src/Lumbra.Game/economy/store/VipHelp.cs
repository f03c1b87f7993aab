/*
 * Fills and opens the window that compares the four VIP ranks, and holds the small components that
 * carry its labels and the starter pack's text. OpenHelp copies each rank's values from
 * DiamondShop into that rank's VipHelpItem through Fill, then opens the window. VipHelpView sets
 * the window and the four items beforehand.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>The VIP help: what each of the four ranks gives, from the server's settings.</summary>
public sealed class VipHelp : Behaviour
{
    /// <summary>Lives refill every half hour; a rank's cool time is the minutes it takes off that.</summary>
    const int RefillMinutes = 30;

    public MessageWindow? window;
    public VipHelpItem? bronze, silver, gold, platinum;

    /// <summary>
    /// The values are read again at each opening, so a change in DiamondShop shows the next time.
    /// Only the ticket texts, +1 to +3, are fixed here.
    /// </summary>
    public void OpenHelp()
    {
        Fill(bronze, DiamondShop.VipBronzeday, DiamondShop.VipBronzeCoolTime, DiamondShop.VipBronzeLifeLimit,
            DiamondShop.VipBronzeEarnedCoin, DiamondShop.VipBronzeCoinCost, DiamondShop.VipBronzePlusBall, "+1");
        Fill(silver, DiamondShop.VipSilverday, DiamondShop.VipSilverCoolTime, DiamondShop.VipSilverLifeLimit,
            DiamondShop.VipSilverEarnedCoin, DiamondShop.VipSilverCoinCost, DiamondShop.VipSilverPlusBall, "+2");
        Fill(gold, DiamondShop.VipGoldday, DiamondShop.VipGoldCoolTime, DiamondShop.VipGoldLifeLimit,
            DiamondShop.VipGoldEarnedCoin, DiamondShop.VipGoldCoinCost, DiamondShop.VipGoldPlusBall, "+2");
        Fill(platinum, DiamondShop.VipPlatinumday, DiamondShop.VipPlatinumCoolTime, DiamondShop.VipPlatinumLifeLimit,
            DiamondShop.VipPlatinumEarnedCoin, DiamondShop.VipPlatinumCoinCost, DiamondShop.VipPlatinumPlusBall, "+3");
        window?.Open();
    }

    public void CloseHelp() => window?.Close();

    static void Fill(VipHelpItem? row, string days, int coolTime, int lifeLimit, int coins, int coinCost, int balls, string tickets)
    {
        // A rank without a column is skipped, and the other ranks are still filled.
        if (row is null) return;
        Shown.Set(row.dateLabel, days);
        // Shows the time left after the reduction, not the reduction itself: a cool time of 10
        // gives 30 - 10, shown as "20min".
        Shown.Set(row.coolTimeLabel, Shown.Number(RefillMinutes - coolTime) + "min");
        Shown.Set(row.lifeLimitLabel, "+" + Shown.Number(lifeLimit));
        Shown.Set(row.earnedCoinLabel, Shown.Number(coins) + "%");
        Shown.Set(row.coinCostLabel, Shown.Number(coinCost) + "%");
        Shown.Set(row.stageBallPlusLabel, "+" + Shown.Number(balls));
        Shown.Set(row.partyFreeTicket, tickets);
    }
}

/// <summary>One rank's column of the VIP help.</summary>
public sealed class VipHelpItem : Behaviour
{
    public Label? dateLabel, coolTimeLabel, lifeLimitLabel, earnedCoinLabel, coinCostLabel, stageBallPlusLabel, partyFreeTicket;
}

/// <summary>The starter pack's description, for the device's country.</summary>
public sealed class SetStarterLabel : Behaviour
{
    public Label? label;

    /// <summary>
    /// The country picks the text once at Start; nothing here writes it again if the pack's texts
    /// change later.
    /// </summary>
    protected override void Start() => Shown.Set(label, Country.Pick(DiamondShop.ItemPackDesJp, DiamondShop.ItemPackDesEn));
}
