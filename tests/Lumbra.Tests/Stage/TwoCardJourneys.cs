using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage;

/// <summary>A play on two cards, the second taken free from the ready window, played by taps and the card buttons.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Stage)]
public sealed class TwoCardJourneys
{
    const int Slide = 30;

    [Theory]
    [InlineData("US")]
    [InlineData("JP")]
    public void Two_cards_are_played_side_by_side_and_a_hit_waits_for_the_next_ball(string country)
    {
        using var route = new StageRoute();
        using var player = route.Play(56, country, twoCards: true);
        player.Wait(StageRoute.ToFirstBall);
        Assert.True(player.Sees("card_next") && !player.Sees("card_back"));
        var first = CardEyes.Read(player);
        player.Click("card_next", settle: Slide);
        Assert.True(player.Sees("card_back") && !player.Sees("card_next"));
        var second = CardEyes.Read(player);
        Assert.NotEqual(Enumerable.Range(0, 25).Select(i => first.At(i / 5, i % 5)), Enumerable.Range(0, 25).Select(i => second.At(i / 5, i % 5)));

        // Play the calls on both cards until each card has a hit: a hit draws no ball, the next-ball button does.
        var hits = new int[2];
        for (var i = 0; i < 60 && (hits[0] == 0 || hits[1] == 0); i++)
        {
            var ball = CardEyes.Ball(player);
            foreach (var side in new[] { 1, 0 })
            {
                var card = CardEyes.Read(player);
                foreach (var (r, c) in card.Holding(ball).ToArray())
                {
                    CardEyes.Tap(player, card, r, c, settle: 6);
                    Assert.Equal(ball, CardEyes.Ball(player));
                    Assert.Equal(0, CardEyes.Read(player).At(r, c));
                    hits[side]++;
                }
                player.Click(side == 1 ? "card_back" : "card_next", settle: Slide);
            }
            player.Click("card_back", settle: Slide);
            player.Click("next", settle: 6);
            Assert.NotEqual(ball, CardEyes.Ball(player));
            player.Click("card_next", settle: Slide);
        }
        Assert.True(hits[0] > 0 && hits[1] > 0, $"hits on the cards: {hits[0]} and {hits[1]}");
    }
}
