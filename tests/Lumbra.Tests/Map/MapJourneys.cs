/*
 * Plays the map as a player would, from the title screen on, by clicking pictures and captions and
 * checking what is then visible. OnMap brings each journey past the guided stage and closes the
 * arrival windows, which would otherwise take the first clicks.
 */
using Lumbra.Game.map;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Map)]
public class MapJourneys
{
    /// <summary>
    /// The country decides the language of the captions that a case looks for; the caller disposes
    /// the player.
    /// </summary>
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
        // Open stages show their number; stage 3 is still locked and shows none.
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

    [Fact]
    public void The_gear_on_the_map_opens_the_settings_whose_languages_change_the_map_at_once()
    {
        using var player = OnMap("JP");
        Assert.True(player.Sees("バトル"));
        Assert.True(player.Sees("go_home_jp"));
        player.Click("icon_settings");
        Assert.True(player.Sees("せってい"));
        // The language choices stand in columns shared by both rows, so X comes from the English
        // choice and Y from the picture of the row: tx_setting_11 for the texts, tx_setting_8 for
        // the buttons.
        var english = player.Find("English")!.Value.X;
        player.ClickAt(english, player.Find("tx_setting_11")!.Value.Y);
        Assert.True(player.Sees("Settings"));
        player.ClickAt(english, player.Find("tx_setting_8")!.Value.Y);
        player.Click("button_close");
        Assert.False(player.Sees("Settings"));
        // The bottom bar's caption follows the text language, the yard button's picture the button language.
        Assert.True(player.Sees("Battle"));
        Assert.False(player.Sees("バトル"));
        Assert.True(player.Sees("go_home"));
        Assert.False(player.Sees("go_home_jp"));
        Assert.Equal(StageSelectManager.SceneName, player.Scene);
    }
}
