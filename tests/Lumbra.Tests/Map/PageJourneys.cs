using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

[Collection(JourneyCollection.Map)]
public class PageJourneys
{
    static Player OnPageTwo(Player? player = null)
    {
        player ??= Player.Start("US");
        player.Host("Lumbra.Tests.Map.PageHost", nameof(PageHost.BuildPageTwo));
        MapHost.DismissArrival(player);
        return player;
    }

    [Fact]
    public void After_stage_50_the_map_opens_on_the_second_page_where_stage_51_gives_its_first_double_card_free_and_the_next_for_diamonds()
    {
        using var player = OnPageTwo();
        // Only stage 51 is open on the second page, so its tens digit is the only 5 in sight; the way back is shown.
        Assert.True(player.Sees("arrow_left"));
        player.Click("n_num_5");
        Assert.True(player.Sees("STAGE:51"));
        player.Click("OK");
        Assert.True(player.Sees("Free"));
        player.Click("Play", settle: 240);
        Assert.Equal("NewStage", player.Scene);

        OnPageTwo(player);
        player.Click("n_num_5");
        Assert.True(player.Sees("STAGE:51"));
        Assert.False(player.Sees("Free"));
        Assert.True(player.Sees("30"));
        // Ticked, the card reserves its diamonds: the header counts down from 30 to what is left.
        player.Click("card_icon", settle: 60);
        Assert.False(player.Sees("30"));
        player.Click("Play", settle: 240);
        Assert.Equal("NewStage", player.Scene);
    }

    [Fact]
    public void A_player_who_has_played_past_the_last_stage_opens_the_map_on_the_last_page_at_the_last_stage()
    {
        using var player = Player.Start("US");
        player.Host("Lumbra.Tests.Map.PageHost", nameof(PageHost.BuildPastTheEnd));
        MapHost.DismissArrival(player);
        var shown = MapBot.Icons(player).Select(i => i.Number).ToList();
        Assert.Contains(500, shown);
        Assert.All(shown, n => Assert.InRange(n, 451, 500));
        Assert.True(player.Sees("arrow_left"));
        Assert.False(player.Sees("arrow_right"));
    }
}
