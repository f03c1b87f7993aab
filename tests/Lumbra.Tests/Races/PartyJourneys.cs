using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Races;

[Collection(JourneyCollection.CoinParty)]
public sealed class PartyJourneys
{
    static readonly int[] Prizes = [225, 195, 150, 135, 120, 105, 90, 75];
    /// <summary>Screen pixels from the centre of a result row to its place badge.</summary>
    const float BadgeOffset = 176f;

    /// <summary>The place of the player's own row in the result table, by the badge beside it.</summary>
    static int MyPlace(Player player)
    {
        var me = player.Find("party_row_me") ?? throw new InvalidOperationException("the player's row is not in the table");
        var badges = player.Spots([.. Enumerable.Range(1, 8).Select(n => "party_rank_" + n)]);
        // Behind the table, the badges of the first three callers stand on the race screen too.
        var badge = badges.Where(b => Math.Abs(b.Y - me.Y) < 10).MinBy(b => Math.Abs(b.X - (me.X - BadgeOffset)));
        return badge.Name[^1] - '0';
    }

    [Fact]
    public void A_coin_party_is_played_by_clicks_from_the_map_to_its_prize_and_back_and_the_free_play_is_spent()
    {
        using var player = Player.Start();
        player.Host(PartyHost.Name, nameof(PartyHost.BuildMap));
        MapHost.DismissArrival(player);
        Assert.True(player.Sees(PartyHost.Coins.ToString()));
        Assert.True(player.Sees("無料"), "the day's first visit offers the free play");
        player.Click("bt_party");
        player.Click("あそぶ", settle: 20);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "PartyBattle", 60), "the matching never ended");
        player.Wait(60 * 4);
        var sheet = PartyEyes.Read(player);
        PartyEyes.Play(player, sheet);
        Assert.True(player.Sees(PartyEyes.ResultTitle(player)), "the result table never opened");
        player.Wait(60 * 3);
        var place = MyPlace(player);
        var prize = Prizes[place - 1];
        player.Click("マップへ", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
        MapHost.CloseCalendar(player);
        Assert.True(player.Sees((PartyHost.Coins + prize).ToString()), $"place {place} should have paid {prize}; seen {string.Join(", ", player.Visible())}");
        Assert.False(player.Sees("無料"));
    }
}
