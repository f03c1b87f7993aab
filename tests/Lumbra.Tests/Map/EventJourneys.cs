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

    // From the event map: the fourth stage's ready window, Play, and the tap on a bomb that clears it.
    static void ClearStage4(Player player)
    {
        player.Click("n_num_4");
        Assert.True(player.Sees("STAGE:4"));
        player.Click("Play", settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Wait(Stage.StagePictures.Countdown + 120);
        player.Click("n_gimmick_9", settle: 20);
        player.Wait(180);
    }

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
        player.Click("button_confirm", settle: 240);
        Assert.Equal("EventStageSelect", player.Scene);
        // The first clear opened stage 5: its lock spins away and its ready window opens.
        player.Wait(300);
        Assert.True(player.Sees("STAGE:5"));
        player.Click("button_close");

        ClearStage4(player);
        player.Wait(120);
        Assert.Single(Presents(player));
        player.Click("button_confirm", settle: 240);
        player.Click("Back", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);

        player.Clock.Advance(TimeSpan.FromDays(7));
        player.Host(MapPictures.Gate, nameof(GateHost.BuildEventReady));
        MapPictures.WaitToSee(player, "An event is being held!\nComplete the event stage and earn rewards!");
        player.Click("OK");
        player.Click("bt_event", settle: 120);
        Assert.Equal("EventStageSelect", player.Scene);
        // Only the first stage is open again: every later icon is locked and shows no number.
        Assert.True(player.Sees("n_num_1"));
        Assert.False(player.Sees("n_num_2"));
        Assert.True(player.Sees("frame_6_locked_event"));
    }
}
