namespace Lumbra.Tests.Journeys;

public class TitleJourneys
{
    [Theory]
    [InlineData("JP", "スタート", "ようこそ")]
    [InlineData("US", "START", "Welcome")]
    public void The_start_button_opens_the_welcome_window_with_a_sound_and_OK_closes_it(string country, string start, string title)
    {
        using var player = Player.Start(country);
        Assert.Equal("Title", player.Scene);
        Assert.False(player.Sees(title));
        player.TakeSounds();

        player.Click(start);
        Assert.True(player.Sees(title));
        Assert.Contains("se_open", player.TakeSounds());

        player.Click("OK");
        Assert.False(player.Sees(title));
        Assert.Contains("se_close", player.TakeSounds());
    }

    [Fact]
    public void A_click_on_the_window_never_reaches_the_start_button_behind_it()
    {
        using var player = Player.Start("US");
        var start = player.Find("START")!.Value;
        player.Click("START");
        player.TakeSounds();
        player.ClickAt(start.X, start.Y);
        Assert.True(player.Sees("Welcome"));
        Assert.DoesNotContain("se_open", player.TakeSounds());
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_the_window_too()
    {
        using var player = Player.Start("US");
        player.Click("START");
        player.Click("button_close");
        Assert.False(player.Sees("Welcome"));
        player.Click("START");
        player.Press("Escape");
        Assert.False(player.Sees("Welcome"));
    }

    [Fact]
    public void Two_journeys_side_by_side_share_no_static()
    {
        using var first = Player.Start("JP");
        using var second = Player.Start("US");
        Assert.NotSame(first.EngineAssembly, second.EngineAssembly);
        Assert.NotSame(typeof(Lumbra.Engine.Runtime).Assembly, first.EngineAssembly);
        first.Click("スタート");
        second.Wait(10);
        Assert.True(first.Sees("ようこそ"));
        Assert.False(second.Sees("Welcome"));
        Assert.True(second.Sees("START"));
        Assert.False(first.Sees("START"));
    }

    [Fact]
    public void A_still_title_screen_allocates_nothing_per_frame()
    {
        using var player = Player.Start("US");
        player.Wait(120);
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }
}

public class ShotJourneyTests
{
    [Fact]
    public void Every_picture_journey_runs_cleanly_in_both_languages()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-shots-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = ShotJourneys.Replay(folder, "", failOnFaults: true, _ => { });
            Assert.Contains(written, p => p.EndsWith("title-welcome.ja.png"));
            Assert.Contains(written, p => p.EndsWith("title-welcome.en.png"));
            Assert.All(written, p => Assert.True(new FileInfo(p).Length > 10_000, p));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
