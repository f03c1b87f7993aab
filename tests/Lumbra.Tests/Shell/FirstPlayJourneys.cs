using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Shell;

/// <summary>A new player's first-play sale, from the header's button to the store, and its end a day later.</summary>
[Collection(JourneyCollection.FirstPlay)]
public sealed class FirstPlayJourneys
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    public void A_new_player_finds_the_first_play_sale_in_the_header_and_after_a_day_it_is_gone(string country)
    {
        using var player = Player.Start(country);
        MapHost.FromTitleToMap(player);
        MapHost.DismissArrival(player);
        var sale = T(player, "セール", "Sale");
        Assert.True(player.Sees(sale), "a new player's header shows the first-play sale; seen " + string.Join(", ", player.Visible()));
        // The sale started with the account a moment ago, so well under a day is left.
        Assert.Contains(player.Visible(), t => t.StartsWith("23:5", StringComparison.Ordinal));

        player.Click(sale);
        Assert.True(player.Sees(T(player, "はじめてセール", "First-play sale")));
        player.Click(T(player, "ショップへ", "To the shop"));
        Assert.True(player.Sees(T(player, "スターターパック", "Starter pack")), "the store offers the starter pack first");
        player.Press("Escape");

        player.Minimise(TimeSpan.FromHours(25));
        player.Wait();
        Assert.False(player.Sees(sale), "the sale is over after a day");
    }
}
