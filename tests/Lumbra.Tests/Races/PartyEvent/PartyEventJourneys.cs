using System.Text.RegularExpressions;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

[Collection(JourneyCollection.PartyEvent)]
public sealed class PartyEventJourneys
{
    static int FreeTickets(Player player) => NumberRightOf(player, "Ticket_free_2");

    /// <summary>The first number on screen to the right of a text or sprite, on its line.</summary>
    static int NumberRightOf(Player player, string what)
    {
        var at = player.Find(what) ?? throw new Xunit.Sdk.XunitException("nothing shows " + what);
        var numbers = player.Spots([.. Enumerable.Range(0, 1000).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        return int.Parse(numbers.Where(s => Math.Abs(s.Y - at.Y) < 6 && s.X > at.X).OrderBy(s => s.X).First().Name, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A new week's arrival shows the calendar, the event's news and the party's new-week notice: closes them.</summary>
    static void Arrive(Player player)
    {
        Map.MapPictures.WaitToSee(player, "Login Calendar");
        // The back key closes the window on top, whichever it is.
        for (var i = 0; i < 10; i++)
        {
            player.Wait(60);
            if (player.Sees("Close") || player.Sees("OK")) player.Press("Escape");
            else if (i > 3) break;
        }
    }

    [Fact]
    public void The_places_board_keeps_the_first_three_over_the_latest_finishers_and_the_bottom_bar_counts_every_finish()
    {
        using var player = Player.Start("US");
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildCrowdedRace));
        Map.MapPictures.WaitToSee(player, "7th");
        // Let the row finish its slide; later finishers may already follow.
        player.Wait(40);
        string[] names = [.. Enumerable.Range(1, 10).Select(Game.races.partyevent.NewPartyBattleRankingManager.GetRankString)];
        var places = player.Spots(names).OrderBy(s => s.Y).Select(s => Array.IndexOf(names, s.Name) + 1).ToArray();
        Assert.Equal([1, 2, 3], places[..3]);
        Assert.Equal(6, places.Length);
        Assert.True(places[3] >= 5 && places[4] == places[3] + 1 && places[5] == places[4] + 1, string.Join(" ", places));
        var done = player.Spots([.. Enumerable.Range(0, 11).Select(n => n + "/10")]).Single().Name;
        Assert.True(int.Parse(done.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture) >= 7, done);
        Assert.True(player.Sees("0/1"), "the player's one sheet has not finished");
    }

    [Fact]
    public void A_party_week_the_free_first_sheet_a_race_by_clicks_a_rank_up_paid_once_late_points_and_next_week_s_reward_once()
    {
        using var player = Player.Start("US");
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildLobbyWithWaitingPoints));
        Map.MapHost.DismissArrival(player);
        Map.MapPictures.WaitToSee(player, "bt_partyevent");
        player.Click("bt_partyevent");
        Assert.True(player.Sees("Up to the next rank 40pt"), string.Join(", ", player.Visible()));
        Assert.Equal(2, FreeTickets(player));

        // Today's first race costs one ticket less: a single sheet is free.
        player.Click("Start party");
        player.Click("1 sheet");
        Map.MapPictures.WaitToSee(player, "countdown_3");
        Assert.Equal("NewPartyBattle", player.Scene);
        PartyRaceBot.Play(player, "Result", TimeSpan.FromSeconds(240));
        Map.MapPictures.WaitToSee(player, "Rank up!");
        var result = player.Visible();
        var won = NumberRightOf(player, "Points won");
        Assert.True(won > 0, "an attentive race scores points");

        // The 40 points that never reached the server count now: rank 1 is reached and its first tickets paid.
        Assert.Contains("Your rank-up reward", result);
        Assert.Contains("x2", result);
        player.Click("OK");
        player.Click("OK");
        player.Click("To the party", settle: 240);
        Map.MapPictures.WaitToSee(player, "Today's party tickets");
        player.Click("OK");

        // The server took the late points with this race's: the lobby reads them back as the rank score.
        var score = player.Visible().Select(t => Regex.Match(t, @"^(\d+)pt$")).First(m => m.Success);
        Assert.Equal(PartyEventHost.WaitingPoints + won, int.Parse(score.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(player.Sees("icon_partyrank_2"));
        // 2 free tickets, nothing taken, 2 for the new rank, 2 of the day's login tickets.
        Assert.Equal(6, FreeTickets(player));
        player.Click("button_close");

        // Next week the rank's reward waits once.
        player.Clock.Advance(TimeSpan.FromDays(7));
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildMap));
        Arrive(player);
        player.Click("bt_partyevent");
        Map.MapPictures.WaitToSee(player, "Last week's reward");
        player.Click("Receive");
        player.Wait(120);
        Assert.Equal(7, FreeTickets(player));
        player.Click("button_close");
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildMap));
        Arrive(player);
        player.Click("bt_partyevent");
        player.Wait(120);
        Assert.False(player.Sees("Last week's reward"));
        Assert.Equal(7, FreeTickets(player));
    }

    [Fact]
    public void A_player_without_a_stage_result_finds_the_party_button_locked()
    {
        using var player = Player.Start("JP");
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildLocked));
        Map.MapHost.DismissArrival(player);
        Map.MapPictures.WaitToSee(player, "bt_partyevent");
        player.Click("bt_partyevent");
        Assert.False(player.Sees("パーティー開始"));
    }
}
