using Lumbra.Tests.Journeys;
using static Lumbra.Tests.Cats.YardMoves;

namespace Lumbra.Tests.Cats;

[Collection(Lumbra.Tests.Journeys.JourneyCollection.Yard)]
public sealed class StillYardJourneys
{
    /// <summary>
    /// Frames for the yard to settle: a picture is read from its atlas the first time it is drawn (a first landing
    /// heart or waking pose, some 85 KB, at about 17 seconds in this yard).
    /// </summary>
    const int Settle = 1200;

    const int Frames = 1200;

    /// <summary>
    /// What a frame may allocate on average: the engine's tween of a landing dog's heart and its animator's start of
    /// a jump make a few bytes now and then; everything the yard itself does each frame makes none.
    /// </summary>
    const int BytesPerFrameMost = 4;

    [Fact]
    public void A_yard_of_twelve_dogs_left_alone_to_play_allocates_next_to_nothing_per_frame()
    {
        using var player = Player.Start("US");
        Open(player, nameof(YardHost.BuildPlayedQuiet));
        player.Wait(Settle);
        Assert.Equal(YardHost.Dogs, player.FindAll("dog_").Length);
        Assert.InRange(player.AllocatedWhileStill(Frames), 0, Frames * BytesPerFrameMost);
    }
}
