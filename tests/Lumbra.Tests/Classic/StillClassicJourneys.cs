/*
 * Opens three classic games in turn and measures their memory allocation while nobody touches
 * them.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Classic;

/// <summary>The classic screens waiting for the player allocate nothing from frame to frame.</summary>
[Collection(JourneyCollection.Classic)]
public sealed class StillClassicJourneys
{
    [Theory]
    [InlineData("Betting bingo", "Play")]
    [InlineData("Slot machine", "BET")]
    [InlineData("Ball caller", "Draw")]
    public void A_classic_game_waiting_for_its_first_tap_allocates_nothing_per_frame(string game, string button)
    {
        using var player = Player.Start("US");
        ClassicPictures.ToClassicTitle(player);
        player.Click(game);
        Assert.True(player.Sees(button));
        // What opening the screen allocates must be over before the measurement, which expects
        // exactly zero.
        player.Wait(120);
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }
}
