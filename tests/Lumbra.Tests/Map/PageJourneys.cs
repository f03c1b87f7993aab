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
}
