using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage;

[Collection(Lumbra.Tests.Journeys.JourneyCollection.Stage)]
public sealed class StillStageJourneys
{
    [Theory]
    [InlineData(nameof(StageHost.Build))]
    [InlineData(nameof(StageHost.BuildEveryGimmick))]
    [InlineData(nameof(StageHost.BuildTwoCards))]
    public void A_still_stage_waiting_for_a_tap_allocates_nothing_per_frame(string stage)
    {
        using var player = Player.Start("US");
        player.Host(StagePictures.Host, stage);
        player.Wait(StagePictures.Countdown + 120);
        Assert.True(player.Sees("n_bingo_card"));
        // The stage's posts are answered first: a reply that lands while the frames are counted is read on them.
        player.AwaitReplies();
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }
}
