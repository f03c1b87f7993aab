/*
 * Checks the challenge panel's calculations and the trophy shelf without a server. The price, time
 * and condition tests call ChallengeInfo directly, while the shelf tests build a real
 * TrophyShelfView on the running app and read both the player's record and the window. Every case
 * gets a fresh app from the constructor, so trophies set in one cannot reach another.
 */
using Lumbra.Game.challenge;
using Lumbra.Game.economy;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Challenge;

/// <summary>The panel's small rules: the entry price, the time left, the condition list, and the shelf's trades.</summary>
public sealed class ChallengePanelRulesTests : IDisposable
{
    readonly AppFixture app = new();

    public ChallengePanelRulesTests() => app.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Each rank takes 20 off: rank 3 pays 200 - 3 × 20 = 140. A rank outside 0 to 4 gives null,
    /// which is no price at all rather than a price of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(1, 180)]
    [InlineData(2, 160)]
    [InlineData(3, 140)]
    [InlineData(4, 120)]
    [InlineData(5, null)]
    public void The_entry_costs_200_coins_less_the_vip_discount_and_an_unknown_rank_keeps_the_last_price(int vip, int? price) =>
        Assert.Equal(price, ChallengeInfo.Price(vip));

    /// <summary>
    /// The texts carry no year, so an end of 01-05 seen from 12-29 has to count as next year's: 6
    /// days and 15 hours, shown as 6 days. Under one day the form changes to hours and minutes, and
    /// an empty end counts as no time left.
    /// </summary>
    [Theory]
    [InlineData("04-08 00:00", "04-01 12:30", "Last 6day ")]
    [InlineData("04-02 11:35", "04-01 12:30", "Last 23:05")]
    [InlineData("01-05 00:00", "12-29 09:00", "Last 6day ")]
    [InlineData("01-01 00:30", "12-31 23:45", "Last 00:45")]
    [InlineData("04-01 12:00", "04-01 12:00", "Last 00:00")]
    [InlineData("", "04-01 12:00", "Last 00:00")]
    public void The_time_left_reads_in_days_or_hours_and_minutes_across_new_year_and_never_below_zero(string end, string now, string shown)
    {
        var left = ChallengeInfo.TimeLeft(end, now);
        Assert.True(left >= TimeSpan.Zero);
        Assert.Equal(shown, ChallengeInfo.TimeLimitText(left).English);
    }

    /// <summary>
    /// One bad part drops the whole list, not just itself: 10_x gives nothing rather than 10, and a
    /// zero counts as bad too.
    /// </summary>
    [Theory]
    [InlineData("10_30", new[] { 10, 30 })]
    [InlineData("5_10_20_30", new[] { 5, 10, 20, 30 })]
    [InlineData("", new int[0])]
    [InlineData("10_x", new int[0])]
    [InlineData("10__30", new int[0])]
    [InlineData("10_0", new int[0])]
    public void An_empty_or_broken_condition_list_gives_no_markers(string list, int[] values) =>
        Assert.Equal(values, ChallengeInfo.ConditionValues(list));

    [Theory]
    [InlineData("1", 4, true, 0, 1)]
    [InlineData("1", 3, false, 3, 0)]
    [InlineData("2", 8, true, 0, 1)]
    [InlineData("3", 8, true, 0, 1)]
    [InlineData("5", 12, true, 0, 1)]
    [InlineData("9", 15, false, 15, 0)]
    public void A_trade_takes_exactly_what_it_needs_and_is_refused_when_short(string type, int have, bool usable, int left, int gained)
    {
        // The shelf is made first and the app stepped once, so that its parts have started before
        // the exchange is opened.
        var shelf = TrophyShelfView.Make(new Lumbra.Engine.GameObject("Map"));
        app.Step();
        var trade = TrophyManager.Trades[int.Parse(type)];
        trade.setGive(app.Data, have);
        trade.setGet(app.Data, 0);
        shelf.OpenExchange(type);
        Assert.Equal(usable, shelf.exchangeButtoncolider!.Enabled);
        Assert.Equal(trade.needs.ToString(), shelf.sourceNum!.Text);
        // Called even where the button is off, to show that Exchange itself refuses: type 1 needs
        // 4, so 3 trophies stay 3 and nothing is gained.
        shelf.Exchange();
        Assert.Equal((left, gained), (trade.give(app.Data), trade.get(app.Data)));
        Assert.Equal(usable, shelf.changeSuccesWindow!.openFlag);
    }

    /// <summary>
    /// Rank 41 is worth 3 small silver trophies. Starting from 1 shows that they are added, 1 + 3 =
    /// 4, while the window names only the 3 just won.
    /// </summary>
    [Fact]
    public void Last_weeks_rank_adds_its_trophies_and_shows_them()
    {
        var shelf = TrophyShelfView.Make(new Lumbra.Engine.GameObject("Map"));
        app.Step();
        app.Data.my_ChallengeTrophySilverSmall = 1;
        shelf.TrophyGet(41);
        Assert.Equal(4, app.Data.my_ChallengeTrophySilverSmall);
        Assert.Equal("Trophy_2", shelf.getTrophyIcon!.SpriteName);
        Assert.Equal("3", shelf.getTrophyNum!.Text);
        Assert.True(shelf.getTrophyWindow!.openFlag);
    }
}
