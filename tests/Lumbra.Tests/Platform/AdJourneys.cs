using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Platform;

/// <summary>The adverts of the game played by pointer through the real scenes, databases and server.</summary>
public sealed class AdJourneys
{
    [Fact]
    public void An_abandoned_video_gives_nothing_and_the_fifth_finished_one_gives_the_life()
    {
        using var player = Player.Start("US");
        AdTrips.ToMapShortOfALife(player);
        Assert.True(player.Sees("4"));
        AdTrips.OpenHeart(player);
        Assert.True(player.Sees(AdTrips.Rest(player, 5)));

        AdTrips.StartVideo(player);
        Assert.True(player.Sees("Our dogs out for a walk"));
        player.Wait(TimeSpan.FromSeconds(3));
        AdTrips.LeaveVideo(player);
        Assert.False(player.Sees("Our dogs out for a walk"));
        Assert.True(player.Sees(AdTrips.Rest(player, 5)));

        for (var watched = 1; watched <= 4; watched++)
        {
            AdTrips.StartVideo(player);
            AdTrips.FinishVideo(player);
            Assert.True(player.Sees(AdTrips.Rest(player, 5 - watched)), $"after video {watched}");
        }
        AdTrips.StartVideo(player);
        AdTrips.FinishVideo(player);
        Assert.True(player.Sees("You got a life!"));
        player.Click("OK");
        Assert.True(player.Sees("5"));
        Assert.False(player.Sees(AdTrips.VideoButton));
    }
}
