using Lumbra.Tests.Journeys;
using static Lumbra.Tests.Cats.YardMoves;

namespace Lumbra.Tests.Cats;

[Collection(Lumbra.Tests.Journeys.JourneyCollection.Yard)]
public sealed class StillYardJourneys
{
    const int Settle = 1200, Spells = 3, Frames = 400;

    /// <summary>
    /// What a frame may allocate on average: the engine's tween of a landing dog's heart and its animator's start of
    /// a jump make a few bytes now and then; everything the yard itself does each frame makes none.
    /// </summary>
    const int BytesPerFrameMost = 4;

    /// <summary>
    /// The quietest of a few spells of untouched frames. A picture is read from its atlas the first time it is drawn
    /// (some 85 KB for a first waking pose or landing heart), which happens once; what the yard does each frame
    /// happens in every spell.
    /// </summary>
    static long QuietestSpell(Player player) =>
        Enumerable.Range(0, Spells).Select(_ => player.AllocatedWhileStill(Frames)).Min();

    [Theory]
    [InlineData("Lumbra.Tests.Cats.YardHost", nameof(YardHost.BuildPlayedQuiet), YardHost.Dogs)]
    // A later player's yard: its one dog also stands on the skill button; the house visits and the mix's footer.
    [InlineData("Lumbra.Tests.Cats.YardWindowHost", nameof(YardWindowHost.BuildGrownQuiet), 2)]
    public void A_yard_left_alone_to_play_allocates_next_to_nothing_per_frame(string host, string builder, int dogPictures)
    {
        using var player = Player.Start("US");
        player.Host(host, builder);
        player.Wait(Settle);
        Assert.Equal(Yard, player.Scene);
        Assert.Equal(dogPictures, player.FindAll("dog_").Length);
        Assert.InRange(QuietestSpell(player), 0, Frames * BytesPerFrameMost);
    }
}
