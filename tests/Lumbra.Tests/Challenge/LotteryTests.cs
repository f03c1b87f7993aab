/*
 * Runs the bonus lottery alone on a bare map object, without the panel around it. Open puts coins
 * and an entry price in place and starts a draw; the tests then let the app's time pass and press
 * Retry or Next through their methods. The entry is only paid on Next, so a redraw has to leave
 * enough for it.
 */
using Lumbra.Engine;
using Lumbra.Game.challenge;
using Lumbra.Game.kit;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Challenge;

/// <summary>The bonus lottery on its own: what a draw shows, the one redraw and what it costs.</summary>
public sealed class LotteryTests : IDisposable
{
    readonly AppFixture app = new();
    ChallengeRoulette lottery = null!;

    public LotteryTests() => app.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The price is set before StartLottery, and the step after Make lets the view start first. The
    /// free-play key is written as well, so the price given here is what counts.
    /// </summary>
    void Open(int coins, int price)
    {
        app.Data.coinNum = coins;
        Prefs.SetInt(ChallengeInfo.ChallengeDailyFreeKey, 0);
        lottery = LotteryView.Make(new GameObject("Map"));
        app.Step();
        lottery.priceNum = price;
        lottery.StartLottery();
        app.Step();
    }

    [Fact]
    public void The_draw_covers_the_map_plays_through_and_then_offers_next()
    {
        Open(300, 200);
        Assert.True(lottery.filter!.ActiveInHierarchy);
        // One more step on, the wheel shows while the button is still hidden; four seconds later
        // the draw has ended.
        app.Step();
        Assert.True(lottery.animator!.GameObject.ActiveInHierarchy);
        Assert.False(lottery.button!.ActiveSelf);
        app.Seconds(4);
        Assert.True(lottery.button.ActiveSelf);
        Assert.False(lottery.animationFlag);
        Assert.Equal(ChallengeRoulette.BonusSprites[ChallengeRoulette.getItemNum], lottery.getItem!.SpriteName);
    }

    /// <summary>
    /// A redraw costs 50 and needs it on top of the price: 250 - 200 leaves exactly 50 and passes,
    /// 249 leaves 49 and opens the coin shop instead. With a free entry 60 coins are enough, and 10
    /// remain.
    /// </summary>
    [Theory]
    [InlineData(300, 200, true, 250, 50)]
    [InlineData(250, 200, true, 200, 0)]
    [InlineData(249, 200, false, 249, 49)]
    [InlineData(60, 0, true, 10, 10)]
    public void A_redraw_keeps_the_entry_in_reserve_and_is_possible_once(int coins, int price, bool redrawn, int afterRedraw, int afterEntry)
    {
        Open(coins, price);
        app.Seconds(4);
        lottery.Retry();
        Assert.Equal(afterRedraw, app.Data.coinNum);
        Assert.Equal(redrawn, lottery.coinShopWindow!.openFlag is false);
        Assert.Equal(redrawn ? 1 : 0, ChallengeModeManager.countLottery);
        app.Seconds(4);
        // After a paid redraw this second try is free of charge and does nothing, as the cover on
        // the button shows; after a refusal it is refused again.
        lottery.Retry();
        Assert.Equal(afterRedraw, app.Data.coinNum);
        Assert.Equal(redrawn, lottery.buttonFilter!.ActiveSelf);
        lottery.Next();
        Assert.Equal(afterEntry, app.Data.coinNum);
        Assert.True(app.Data.coinNum >= 0);
    }
}
