using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

public class MapJourneys
{
    static Player OnMap(string country)
    {
        var player = Player.Start(country);
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        player.Click(player.Japanese ? "スタート" : "START");
        player.Click("OK");
        Assert.Equal("StageSelect000", player.Scene);
        player.Click("OK");
        return player;
    }

    [Theory]
    [InlineData("JP", "プレイ", "スキップ", "アイテムを選ぶ")]
    [InlineData("US", "Play", "Skip", "Choose items")]
    public void From_the_title_a_player_taps_stage_1_plays_it_and_comes_back_to_find_stage_2_open_to_play(string country, string play, string skip, string caption)
    {
        using var player = OnMap(country);
        Assert.False(player.Sees("n_num_2"));
        player.Click("n_num_1");
        Assert.True(player.Sees("STAGE:1"));
        Assert.True(player.Sees(caption));

        player.Click(play, settle: 240);
        Assert.Equal("NewStage", player.Scene);

        player.Click(skip, settle: 400);
        Assert.Equal("StageSelect000", player.Scene);
        Assert.True(player.Sees("result_star_1"));
        player.Click("button_close");
        player.Click("n_num_2");
        Assert.True(player.Sees("STAGE:2"), string.Join(" | ", player.Visible()));
        Assert.True(player.Sees("ready_mass_3") || player.Sees("n_bingo_free"));
    }

    [Fact]
    public void A_tap_on_a_locked_stage_opens_nothing_and_the_close_button_frees_the_map_again()
    {
        using var player = OnMap("US");
        player.Click("lock");
        Assert.False(player.Sees("Play"));
        player.Click("n_num_1");
        player.Click("button_close");
        Assert.False(player.Sees("Play"));
        player.Click("n_num_1");
        Assert.True(player.Sees("STAGE:1"));
    }
}
