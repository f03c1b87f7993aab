using Lumbra.Tests.Journeys;
using static Lumbra.Tests.Cats.YardMoves;

namespace Lumbra.Tests.Cats;

[Collection(Lumbra.Tests.Journeys.JourneyCollection.Yard)]
public sealed class StillYardJourneys
{
    [Fact]
    public void A_yard_of_twelve_dogs_left_alone_allocates_nothing_per_frame()
    {
        using var player = Player.Start("US");
        Open(player, nameof(YardHost.BuildPlayedQuiet));
        player.Wait(120);
        Assert.Equal(YardHost.Dogs, player.FindAll("dog_").Length);
        Assert.Equal(0, player.AllocatedWhileStill(600));
    }
}
