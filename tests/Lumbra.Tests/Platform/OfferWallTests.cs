/*
 * Checks that offer wall points turn into diamonds only after the wall confirms the spend. Each
 * test puts its own Wall into the static TapjoyPlacement.State after app.Start(), then calls the
 * exchange and compares the saved data with what the wall spent.
 */
using Lumbra.Game.platform.ads.offerwall;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class OfferWallTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A wall that answers a spend at once, with success or failure as told.</summary>
    sealed class Wall(bool spendWorks) : IOfferWallService
    {
        public int spent;
        public void Connect(Action success, Action failure) => success();
        public void RequestContent(string placement, Action success, Action<string> failure) => success();
        public bool ContentReady => true;
        public void ShowContent(Action shown, Action dismissed) => shown();
        public void GetCurrencyBalance(Action<string, int> answer, Action<string> failure) => answer("Points", 0);

        public void SpendCurrency(int points, Action<string, int> answer, Action<string> failure)
        {
            // A failed spend must leave spent untouched, so the test can compare it with the
            // credited diamonds in both cases.
            if (!spendWorks)
            {
                failure("no spend");
                return;
            }
            spent += points;
            answer("Points", 0);
        }
    }

    [Theory]
    [InlineData(true, 120)]
    [InlineData(false, 0)]
    public void Points_become_diamonds_only_once_they_are_spent_and_only_once_a_run(bool spendWorks, int credited)
    {
        app.Start();
        var wall = new Wall(spendWorks);
        TapjoyPlacement.State.Service = wall;
        var before = app.Data.diamondPoint;

        TapjoyPlacement.ExchangeTapPointsToDiamond(120);
        // A second exchange in the same run has to be ignored: with a working spend the credit
        // stays at 120 and does not become 170.
        TapjoyPlacement.ExchangeTapPointsToDiamond(50);
        app.Step(30);

        Assert.Equal(before + credited, app.Data.diamondPoint);
        Assert.Equal(credited, app.Data.tapJoyPoints);
        Assert.Equal(credited, wall.spent);
        // The message window belongs to a credit. It may not exist at all when nothing was
        // credited, and a missing window counts as closed.
        Assert.Equal(spendWorks, app.Main.tapJoyMessageWindow?.openFlag ?? false);
        if (spendWorks) Assert.Equal("x120", app.Main.tapJoyMessageWindow!.textMesh!.Text);
    }

    [Fact]
    public void A_balance_of_nothing_credits_nothing_and_leaves_the_exchange_for_later()
    {
        app.Start();
        TapjoyPlacement.State.Service = new Wall(true);
        TapjoyPlacement.ExchangeTapPointsToDiamond(0);
        // Zero points must not use up the run's one exchange, so a balance that arrives later can
        // still be turned into diamonds.
        Assert.False(TapjoyPlacement.State.Exchange);
    }
}
