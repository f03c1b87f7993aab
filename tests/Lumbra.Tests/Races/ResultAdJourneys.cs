using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>The advert icons of the challenge's and the races' results, through the real scenes and server.</summary>
[Collection(JourneyCollection.ResultAds)]
public sealed class ResultAdJourneys
{
    [Theory]
    [InlineData("battle", 3)]
    [InlineData("challenge", 6)]
    [InlineData("coinparty", 3)]
    [InlineData("partyevent", 3)]
    public void With_every_icon_drawn_each_result_shows_its_advert_icons(string result, int icons)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), ResultAdTrips.IconsAlways);
        using var player = Player.Start("US", server: server);
        var (run, shot) = ResultAdTrips.Results[result];
        var seen = -1;
        run(player, s =>
        {
            if (s == shot) seen = ResultAdTrips.Icons(player);
        });
        Assert.Equal(icons, seen);
    }

    [Fact]
    public void At_a_chance_of_nothing_the_battle_result_shows_no_advert_icon()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), ResultAdTrips.IconsNever);
        using var player = Player.Start("JP", server: server);
        var seen = -1;
        BattlePictures.Pictures(player, s =>
        {
            if (s == "battle-result") seen = ResultAdTrips.Icons(player);
        });
        Assert.Equal(0, seen);
    }
}
