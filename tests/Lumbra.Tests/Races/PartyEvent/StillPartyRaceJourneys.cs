using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>A party race that the player leaves untouched allocates nothing from frame to frame between its balls.</summary>
[Collection(JourneyCollection.PartyEvent)]
public sealed class StillPartyRaceJourneys
{
    [Fact]
    public void An_untouched_race_of_three_sheets_allocates_nothing_per_frame_between_two_balls()
    {
        using var player = Player.Start("US");
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildThreeSheetRace));
        player.Wait(BattlePictures.Countdown);
        Assert.True(player.Sees("Sheet 1"));
        // A drawn ball lights the board and plays its sound; the frames from one ball to the next only show.
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }
}
