/*
 * Plays whole advert journeys through a Player that clicks what is on screen, with the shared
 * routes kept in AdTrips. Tests that need unasked adverts start a JourneyServer with
 * AdTrips.AdvertsOn and hand it to the player; the others run on the default configuration.
 * Results are checked on the screen and, where a payment must happen once, in the server's log
 * table. AdTrips.WaitFor returns quietly when its time is up, so an assertion has to follow it to
 * report a failure.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Platform;

/// <summary>The adverts of the game played by pointer through the real scenes, databases and server.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Ads)]
public sealed class AdJourneys
{
    [Fact]
    public void An_abandoned_video_gives_nothing_and_the_fifth_finished_one_gives_the_life()
    {
        using var player = Player.Start("US");
        AdTrips.ToMapShortOfALife(player);
        // Out of the box the server sends no advert the player did not ask for: no banner on the map.
        Assert.False(player.Sees(AdTrips.FirstBanner));
        // The trip into stage 1 and back has cost one of five lives, and the heart button is
        // offered while a life is missing.
        Assert.True(player.Sees("4"));
        AdTrips.OpenHeart(player);
        Assert.True(player.Sees(AdTrips.Rest(player, 5)));

        AdTrips.StartVideo(player);
        Assert.True(player.Sees("Our dogs out for a walk"));
        // Three seconds is short of the 5.2 that FinishVideo waits, so the video is left before
        // its reward is earned.
        player.Wait(TimeSpan.FromSeconds(3));
        AdTrips.LeaveVideo(player);
        Assert.False(player.Sees("Our dogs out for a walk"));
        // The count still stands at five: an abandoned video does not move it.
        Assert.True(player.Sees(AdTrips.Rest(player, 5)));

        // The count falls by one for each finished video: 5 - 1 = 4 after the first, 5 - 4 = 1
        // after the fourth. The fifth is played outside the loop because it ends in the popup
        // instead of a new count.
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
        // With the lives back at five the map no longer offers the video button.
        Assert.False(player.Sees(AdTrips.VideoButton));
    }

    [Fact]
    public void With_adverts_on_a_whole_journey_shows_the_banner_the_video_the_offer_wall_and_an_interstitial_and_talks_only_to_this_machine()
    {
        // Created before the server and the player, so that the connections made while they start
        // are recorded too.
        using var connections = new LocalConnections();
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), AdTrips.AdvertsOn);
        using var player = Player.Start("US", server: server);
        // Maps each picture's name to something that must be on screen when it is taken. The keys
        // also give the expected order, so a picture added to AdTrips.Pictures needs an entry at
        // the same place here; without one the lookup throws.
        var expected = new Dictionary<string, string>
        {
            ["ads-map-banner"] = AdTrips.FirstBanner,
            ["ads-heart"] = "Watch videos to recover hearts!",
            ["ads-video"] = "Our dogs out for a walk",
            ["ads-video-earned"] = "Reward earned!",
            ["ads-offer-wall"] = "Do it",
            ["ads-offer-diamonds"] = "x5",
            ["ads-interstitial"] = AdTrips.FirstCard,
        };
        var shots = new List<string>();
        AdTrips.Pictures(player, shot =>
        {
            Assert.True(player.Sees(expected[shot]), shot);
            shots.Add(shot);
        });
        // Catches pictures that were skipped or came in another order, which the check inside the
        // callback cannot notice.
        Assert.Equal(expected.Keys, shots);

        var seen = connections.Seen.Where(c => c.host.Length > 0).ToList();
        // Proves that the journey really reached each advert service; without this the check for
        // local hosts could pass on a run that asked for nothing.
        foreach (var path in new[] { "/MstAd/GetAdList", "/ad/loadAdTable", "/offerwall/complete", "/offerwall/spend", "/collect" })
            Assert.Contains(seen, c => c.path.StartsWith(path, StringComparison.Ordinal));
        // At least one connection is recorded with a host but no path.
        Assert.Contains(seen, c => c.path.Length == 0);
        Assert.All(seen, c => Assert.True(LocalConnections.IsLocal(c.host), c.host + c.path));
        // No advert may have opened a link during the journey.
        Assert.Empty(player.OpenedLinks);
    }

    [Theory]
    [InlineData("JP", "ダイヤをゲットしました！")]
    [InlineData("US", "You got Diamond!")]
    public void Points_from_the_offer_wall_are_paid_once_with_one_popup_and_a_second_visit_in_the_run_pays_nothing(string country, string got)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), AdTrips.AdvertsOn);
        using var player = Player.Start(country, server: server);
        Map.MapHost.FromTitleToMap(player);
        Map.MapHost.DismissArrival(player);
        // Waits for the replies the map asked for on arrival, so they cannot mix with the payment
        // under test.
        player.AwaitReplies();
        AdTrips.EarnOnTheWall(player);
        AdTrips.WaitFor(player, () => player.Sees("x5"));
        Assert.True(player.Sees(got) && player.Sees("x5"));
        player.Click("OK");
        // Every other way of asking for the points, besides the wall's closing: a new scene's header and a resume.
        player.Click("n_num_1");
        player.Press("Escape");
        player.Minimise(TimeSpan.FromSeconds(1));
        player.AwaitReplies();
        // The check that follows is for an absence and would pass at once, so a late popup is
        // first given time to appear.
        player.Wait(60);
        Assert.False(player.Sees(got));

        // The second visit does the next offer not yet done, so new points are earned and still no
        // popup may come.
        AdTrips.EarnOnTheWall(player);
        player.AwaitReplies();
        player.Wait(60);
        Assert.False(player.Sees(got));
        // The log holds the exchange of the first visit alone, which shows that the second was not
        // paid silently.
        Assert.Equal(1, ExchangeLogs(player));
    }

    [Fact]
    public void A_rank_up_offers_one_party_ticket_for_a_watched_video_and_the_offer_goes_once_it_is_paid()
    {
        using var player = Player.Start("US");
        player.Host(Races.PartyEvent.PartyEventHost.Name, nameof(Races.PartyEvent.PartyEventHost.BuildLobbyWithWaitingPoints));
        Map.MapHost.DismissArrival(player);
        Map.MapPictures.WaitToSee(player, "bt_partyevent");
        player.Click("bt_partyevent");
        player.Click("Start party");
        player.Click("1 sheet");
        Map.MapPictures.WaitToSee(player, "countdown_3");
        // The bot plays until the result is on screen, with 240 seconds as its limit.
        Races.PartyEvent.PartyRaceBot.Play(player, "Result", TimeSpan.FromSeconds(240));
        Map.MapPictures.WaitToSee(player, "Rank up!");
        // The rank's first reward stands over the rank-up: closed first.
        player.Click("OK");
        AdTrips.StartVideo(player, "Watch: +1 ticket");
        // Leaving early pays no ticket but keeps the offer, which is why the same button can be
        // clicked again next.
        AdTrips.LeaveVideo(player);
        Assert.False(player.Sees("You got a ticket!"));
        AdTrips.StartVideo(player, "Watch: +1 ticket");
        AdTrips.FinishVideo(player);
        Assert.True(player.Sees("You got a ticket!"));
        player.Click("OK");
        Assert.False(player.Sees("Watch: +1 ticket"));
        // Two videos were started and one was finished, so exactly one matching row may be in the
        // log.
        Assert.Equal(1, player.Server.Services.Database.Run((c, t) => Dapper.SqlMapper.ExecuteScalar<long>(c,
            "SELECT COUNT(*) FROM log WHERE path = '/history/insertUserAction_2' AND json_extract(fields, '$.action_category') = '504'"
            + " AND json_extract(fields, '$.action_state01') = '4' AND json_extract(fields, '$.action_state02') = '1'", transaction: t)));
    }

    [Fact]
    public void With_adverts_on_the_map_s_banner_stays_away_from_the_party_race()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), AdTrips.AdvertsOn);
        using var player = Player.Start("US", server: server);
        player.Host(Races.PartyEvent.PartyEventHost.Name, nameof(Races.PartyEvent.PartyEventHost.BuildLobbyWithWaitingPoints));
        Map.MapHost.DismissArrival(player);
        // The banner has to be seen on the map first; otherwise its absence in the race would
        // prove nothing.
        AdTrips.WaitFor(player, () => player.Sees(AdTrips.FirstBanner));
        Assert.True(player.Sees(AdTrips.FirstBanner));
        player.Click("bt_partyevent");
        player.Click("Start party");
        player.Click("1 sheet");
        Map.MapPictures.WaitToSee(player, "countdown_3");
        player.Wait(30);
        Assert.False(player.Sees(AdTrips.FirstBanner));
    }

    /// <summary>The exchanges of points for diamonds that the game has logged on the server.</summary>
    static long ExchangeLogs(Player player) => player.Server.Services.Database.Run((c, t) => Dapper.SqlMapper.ExecuteScalar<long>(c,
        "SELECT COUNT(*) FROM log WHERE path = '/history/insertUserAction' AND json_extract(fields, '$.action_category') = '101'",
        transaction: t));

    [Fact]
    public void Out_of_lives_the_window_shows_three_advert_icons_and_leads_to_the_heart_videos()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), AdTrips.AdvertsOn);
        using var player = Player.Start("US", server: server);
        var shots = new List<string>();
        // The icons are checked inside the callback because the out-of-lives window is open only
        // then; the next step of the trip clicks on to the heart window.
        AdTrips.NoLifePictures(player, shot =>
        {
            shots.Add(shot);
            if (shot == "ads-no-life")
                Assert.All(new[] { "ad_icon_1", "ad_icon_2", "ad_icon_3", "Offers" }, s => Assert.True(player.Sees(s), s));
        });
        Assert.Equal(["ads-no-life", "ads-no-life-heart"], shots);
        // No video has been watched yet, so the heart window starts at the full count of five.
        Assert.True(player.Sees(AdTrips.Rest(player, 5)));
    }
}
