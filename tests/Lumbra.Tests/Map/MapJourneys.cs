using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

[Collection(Lumbra.Tests.Journeys.JourneyCollection.Map)]
public class MapJourneys
{
    static Player OnMap(string country)
    {
        var player = Player.Start(country);
        MapHost.FromTitleToMap(player);
        // The new items and the week's event are both news to a new player.
        MapHost.DismissArrival(player);
        return player;
    }

    [Theory]
    [InlineData("JP", "プレイ", "アイテムを選ぶ")]
    [InlineData("US", "Play", "Choose items")]
    public void After_the_guided_stage_the_map_points_at_stage_2_and_its_ready_window_plays_it(string country, string play, string caption)
    {
        using var player = OnMap(country);
        // One guide at a time: the pointer at stage 2, not a second one at the yard as well.
        Assert.Single(player.FindAll("tutorial_finger"));
        Assert.True(player.Sees("n_num_1") && player.Sees("n_num_2"));
        Assert.False(player.Sees("n_num_3"));
        player.Click("n_num_2");
        Assert.True(player.Sees("STAGE:2"));
        Assert.True(player.Sees(caption));
        Assert.True(player.Sees("ready_mass_3"));

        player.Click(play, settle: 240);
        Assert.Equal("NewStage", player.Scene);
    }

    [Fact]
    public void A_tap_on_a_locked_stage_opens_nothing_and_the_close_button_frees_the_map_again()
    {
        using var player = OnMap("US");
        player.Click("map_icon_lock");
        Assert.False(player.Sees("Play"));
        player.Click("n_num_1");
        Assert.True(player.Sees("STAGE:1"));
        Assert.True(player.Sees("result_star_1"));
        player.Click("button_close");
        Assert.False(player.Sees("Play"));
        player.Click("n_num_2");
        Assert.True(player.Sees("STAGE:2"));
    }
}
