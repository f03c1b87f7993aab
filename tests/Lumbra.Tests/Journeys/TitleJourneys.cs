/*
 * Plays the title screen through Player and checks what is seen, heard and quit. Each test starts
 * its own Player, so none relies on another having run. Sounds are collected until TakeSounds is
 * called, so a test calls it once to discard earlier ones and again after the step it judges.
 */
namespace Lumbra.Tests.Journeys;

[Collection(JourneyCollection.Title)]
public class TitleJourneys
{
    [Theory]
    [InlineData("JP", "スタート", "やめる", "ゲームをおわりますか？", "もどる")]
    [InlineData("US", "START", "Exit", "Quit the game?", "Back")]
    public void A_fresh_install_speaks_its_country_s_language_and_the_quit_button_asks_first(string country, string start, string quit,
        string question, string back)
    {
        using var player = Player.Start(country);
        Assert.Equal("Title", player.Scene);
        // The state reads the device's country as it opens, so the requests carry it from the first.
        Assert.Equal(country, player.RequestCountry);
        Assert.True(player.Sees(start));
        Assert.False(player.Sees(question));
        // Discards the sounds of the start, so that the se_dialog found below comes from the
        // click.
        player.TakeSounds();

        player.Click(quit);
        Assert.True(player.Sees(question));
        Assert.Contains("se_dialog", player.TakeSounds());

        player.Click(back);
        Assert.False(player.Sees(question));
        Assert.Contains("se_close", player.TakeSounds());
        Assert.False(player.Quit);
    }

    [Fact]
    public void Quit_in_the_exit_window_ends_the_game()
    {
        using var player = Player.Start("US");
        player.Click("Exit");
        player.Click("Quit");
        Assert.True(player.Quit);
    }

    [Fact]
    public void A_click_on_the_window_never_reaches_the_button_behind_it()
    {
        using var player = Player.Start("US");
        // The position is taken before the window covers START, since the click must go to that
        // point and not to a caption.
        var start = player.Find("START")!.Value;
        player.Click("Exit");
        player.TakeSounds();
        player.ClickAt(start.X, start.Y);
        Assert.True(player.Sees("Quit the game?"));
        Assert.Equal("Title", player.Scene);
        Assert.DoesNotContain("se_tap", player.TakeSounds());
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_the_window_and_the_back_key_on_the_title_asks_to_quit()
    {
        using var player = Player.Start("US");
        player.Click("Exit");
        player.Click("button_close");
        Assert.False(player.Sees("Quit the game?"));
        // The same key does two things: with no window it opens the question, with the question
        // open it closes it.
        player.Press("Escape");
        Assert.True(player.Sees("Quit the game?"));
        player.Press("Escape");
        Assert.False(player.Sees("Quit the game?"));
    }

    [Fact]
    public void Two_journeys_side_by_side_share_no_static()
    {
        using var first = Player.Start("JP");
        using var second = Player.Start("US");
        // Separate engine assemblies mean separate static fields, also from the copy this test is
        // compiled against.
        Assert.NotSame(first.EngineAssembly, second.EngineAssembly);
        Assert.NotSame(typeof(Lumbra.Engine.Runtime).Assembly, first.EngineAssembly);
        first.Click("やめる");
        second.Wait(10);
        Assert.True(first.Sees("ゲームをおわりますか？"));
        Assert.False(second.Sees("Quit the game?"));
        Assert.True(second.Sees("START"));
        Assert.False(first.Sees("START"));
    }

    [Fact]
    public void A_still_title_screen_allocates_nothing_per_frame()
    {
        using var player = Player.Start("US");
        // Lets the opening play out first, so that only a screen at rest is measured.
        player.Wait(120);
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }
}
