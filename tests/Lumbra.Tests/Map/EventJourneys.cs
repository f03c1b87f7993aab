using Dapper;
using Lumbra.Server.Events;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

[Collection(JourneyCollection.Map)]
public class EventJourneys
{
    /// <summary>What the server has put in the player's present box for events: one row a threshold reached.</summary>
    static List<(int category, int amount, string source, int item)> Presents(Player player) =>
        player.Server.Services.Database.Run((c, t) =>
        {
            EventPresents.Ensure(c, t);
            var user = c.ExecuteScalar<long>("SELECT user_id FROM account WHERE is_computer = 0 ORDER BY user_id DESC LIMIT 1", transaction: t);
            return EventPresents.Of(c, t, user).ToList();
        });

    static void WaitForPresents(Player player, int count)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Presents(player).Count < count && clock.Elapsed < TimeSpan.FromSeconds(5)) player.Wait(6);
    }

    static void ClearStage4(Player player) => MapPictures.ClearEventStage4(player);

    [Fact]
    public void An_event_is_entered_its_first_threshold_pays_once_and_the_next_week_starts_the_event_at_no_stars()
    {
        using var player = Player.Start("US");
        player.Host(MapPictures.Gate, nameof(GateHost.BuildEventReady));
        MapPictures.WaitToSee(player, "An event is being held!\nComplete the event stage and earn rewards!");
        player.Click("OK");
        player.Host(MapPictures.Gate.Replace("GateHost", "EventHost"), nameof(EventHost.BuildEventWithStars));
        MapPictures.WaitToSee(player, "bt_event");
        Assert.False(player.Sees("An event is being held!\nComplete the event stage and earn rewards!"));

        Assert.Empty(Presents(player));
        player.Click("bt_event", settle: 120);
        Assert.Equal("EventStageSelect", player.Scene);
        ClearStage4(player);
        WaitForPresents(player, 1);
        Assert.Equal([(21, 5)], Presents(player).Select(p => (p.category, p.amount)));
        // The end of the result tells what the threshold paid and where it waits.
        MapPictures.WaitToSee(player, "Event reward");
        Assert.True(player.Sees("You've won the item because you've crossed the stars you need for a reward!\nPlease receive from Present Box."));
        Assert.True(player.Sees("5") && player.Sees("diamond"));
        player.Click("OK");
        Assert.False(player.Sees("Event reward"));
        player.Click("button_confirm", settle: 240);
        Assert.Equal("EventStageSelect", player.Scene);
        // The first clear opened stage 5: its lock spins away and its ready window opens.
        player.Wait(300);
        Assert.True(player.Sees("STAGE:5"));
        player.Click("button_close");

        ClearStage4(player);
        player.Wait(120);
        Assert.Single(Presents(player));
        Assert.False(player.Sees("Event reward"));
        player.Click("button_confirm", settle: 240);
        player.Click("Back", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);

        player.Clock.Advance(TimeSpan.FromDays(7));
        player.Host(MapPictures.Gate, nameof(GateHost.BuildEventReady));
        MapPictures.WaitToSee(player, "An event is being held!\nComplete the event stage and earn rewards!");
        // A new day: the day's calendar comes with the news.
        MapHost.DismissArrival(player);
        player.Click("bt_event", settle: 120);
        MapBot.WaitFor(player, () => player.Scene == "EventStageSelect", 60);
        Assert.True(player.Scene == "EventStageSelect", "the event button led nowhere; seen " + string.Join(", ", player.Visible()));
        // Only the first stage is open again: every later icon is locked and shows no number.
        Assert.True(player.Sees("n_num_1"));
        Assert.False(player.Sees("n_num_2"));
        Assert.True(player.Sees("frame_6_locked_event"));
    }
}
