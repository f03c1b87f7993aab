using System.Text.RegularExpressions;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

[Collection(JourneyCollection.PartyEvent)]
public sealed class PartyEventJourneys
{
    static int FreeTickets(Player player)
    {
        var icon = player.Find("Ticket_free_2") ?? throw new Xunit.Sdk.XunitException("no ticket row");
        var numbers = player.Spots([.. Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        return int.Parse(numbers.Where(s => Math.Abs(s.Y - icon.Y) < 6 && s.X > icon.X).OrderBy(s => s.X).First().Name, System.Globalization.CultureInfo.InvariantCulture);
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
        var points = int.Parse(score.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) - PartyEventHost.WaitingPoints;
        Assert.Contains(points.ToString(System.Globalization.CultureInfo.InvariantCulture), result);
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
