/*
 * Measures that the classic ranking allocates nothing while its name window waits for input.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Classic;

[Collection(JourneyCollection.Classic)]
public sealed class StillRankingJourneys
{
    [Fact]
    public void The_classic_ranking_waiting_under_its_name_window_allocates_nothing_per_frame()
    {
        using var player = Player.Start("US");
        ClassicPictures.ToClassicTitle(player);
        player.Click("Ranking");
        Assert.Equal("Ranking", player.Scene);
        player.Wait(120);
        // Without the window the measurement would cover a different screen.
        Assert.True(player.Sees("Please enter your name"), "the name window is up");
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }
}
