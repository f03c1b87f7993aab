using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>A coin party race left untouched makes next to no garbage while its balls keep coming and its opponents play.</summary>
[Collection(JourneyCollection.CoinParty)]
public sealed class StillCoinPartyJourneys
{
    /// <summary>Forty seconds: eight balls, and the opponents' first daubs and effects.</summary>
    const int Frames = 40 * 60;

    /// <summary>
    /// What a frame may allocate on average. A count of balls left drawn for the first time, a panel's effect
    /// starting and the engine's lists growing to a screen's size make some bytes now and then; a ball, an opponent's
    /// first show of an effect and everything else the race does each frame make none. Making the frame's order anew
    /// with garbage for each object first switched on costs some 15 KB a time, a tween for each ball some 250 bytes.
    /// </summary>
    const int BytesPerFrameMost = 8;

    [Theory]
    [InlineData(nameof(PartyHost.BuildRace))]
    [InlineData(nameof(PartyHost.BuildBareRace))]
    public void An_untouched_coin_party_race_allocates_next_to_nothing_per_frame_over_several_balls(string race)
    {
        using var player = Player.Start("US");
        player.Host(PartyHost.Name, race);
        player.Wait(BattlePictures.Countdown);
        Assert.True(player.Sees("Balls left"));
        var frames = player.AllocatedEachStillStep(Frames);
        // The first ball comes as the countdown ends, eight more while the frames are counted.
        Assert.True(player.Sees((Lumbra.Game.races.party.PartyBattleBlockManager.Balls - 9).ToString()), $"nine balls should have come; seen {string.Join(", ", player.Visible())}");
        var heaviest = Array.IndexOf(frames, frames.Max());
        Assert.True(frames.Sum() <= Frames * BytesPerFrameMost,
            $"{frames.Sum()} bytes in {Frames} frames; the heaviest, frame {heaviest}, {frames[heaviest]} bytes");
    }
}
