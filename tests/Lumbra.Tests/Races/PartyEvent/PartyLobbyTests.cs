/*
 * Hands made-up event replies to a lobby that has only three labels and three plain objects, then
 * checks the texts and active flags it leaves on them. The constructor sets the language and a
 * static window flag before the lobby is added, and wires the labels afterwards. Each test builds
 * its reply with Reply, passes it to ApplyEvent and reads the lobby; the countdown test also steps
 * the engine in between.
 */
using Lumbra.Engine;
using Lumbra.Game.races.partyevent;
using Lumbra.Game.shell;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>The lobby's reading of an event reply, in English, on a bare lobby with only its labels.</summary>
public sealed class PartyLobbyTests
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the engine exists by the time
    /// Prefs and GameObject are used.
    /// </summary>
    readonly EngineFixture engine = new(strict: false);
    readonly NewPartyBattleInfoManager lobby;

    public PartyLobbyTests()
    {
        Prefs.SetInt(MainManager.settingLanguageKey, 1);
        // Static, so a value left by another test would otherwise carry over into this one.
        NewPartyBattleInfoManager.openWindow = false;
        var go = new GameObject("Lobby");
        lobby = go.AddComponent<NewPartyBattleInfoManager>();
        lobby.timeLimitLabel = Label(go);
        lobby.currentScoreLabel = Label(go);
        lobby.nextScoreLabel = Label(go);
        lobby.pinch_of_relegation = new GameObject("Pinch");
        lobby.reward1 = new GameObject("Tickets");
        lobby.rewardNon = new GameObject("No reward");
    }

    static Label Label(GameObject parent)
    {
        var label = new GameObject("Label").AddComponent<Label>();
        label.Transform.SetParent(parent.Transform);
        return label;
    }

    /// <summary>
    /// The event's end is fixed, so now alone decides the time left. The table holds the first rank
    /// and the top two; rank 22 is the last row and the one with a borderline. A null user stands
    /// for a player with no standing.
    /// </summary>
    static PartyInfoJson Reply(string now, PartyUserDataDto? user = null) => new()
    {
        active = true,
        event_id = 120,
        eventEndDatetime = "2026-04-06 00:00",
        serverTime = now,
        user_data = user,
        mstDataList =
        [
            new() { rank_id = 1, target_point = 40, loginbonus_ticket = 2 },
            new() { rank_id = 21, target_point = 5040 },
            new() { rank_id = 22, target_point = 5500, borderline_point = 5800, incentive_ticket = 6 },
        ],
    };

    /// <summary>
    /// Exactly 24 hours before the end still reads as one day; a minute later 23:59 is left and the
    /// label turns to hours and minutes.
    /// </summary>
    [Theory]
    [InlineData("2026-04-05 00:00", "Last 1day ", false)]
    [InlineData("2026-04-05 00:01", "Last 23:59", true)]
    public void The_time_left_reads_in_days_until_the_last_day_then_in_hours_and_minutes(string now, string label, bool hourly)
    {
        lobby.ApplyEvent(Reply(now));
        Assert.Equal((label, hourly), (lobby.timeLimitLabel!.Text, lobby.remainingFlag));
    }

    [Fact]
    public void The_time_left_counts_down_between_replies()
    {
        lobby.ApplyEvent(Reply("2026-04-05 23:58"));
        Assert.Equal("Last 00:02", lobby.timeLimitLabel!.Text);
        // At 60 steps a second this is 61 seconds. Of the two minutes 59 seconds remain, and a
        // begun minute is not shown, hence 00:00.
        engine.Step(61 * 60);
        Assert.Equal("Last 00:00", lobby.timeLimitLabel.Text);
    }

    /// <summary>
    /// Reaching the borderline of 5800 exactly keeps the rank; 5799 leaves 5800 - 5799 = 1 point to
    /// go and turns the warning on.
    /// </summary>
    [Theory]
    [InlineData(5800, "-", false)]
    [InlineData(5799, "Until you keep this rank 1pt", true)]
    public void At_the_top_rank_the_borderline_decides_between_keeping_and_the_warning(int score, string next, bool warned)
    {
        lobby.ApplyEvent(Reply("2026-04-01 09:00", new() { current_rank = 22, rank_score = score, current_score = 300 }));
        Assert.Equal((next, warned), (lobby.nextScoreLabel!.Text, lobby.pinch_of_relegation!.ActiveSelf));
        // The rank's weekly tickets show either way, and "no reward" does not stand beside them.
        Assert.Equal((true, false), (lobby.reward1!.ActiveSelf, lobby.rewardNon!.ActiveSelf));
        // current_score is 300 in this reply, so the label must come from rank_score.
        Assert.Equal(score + "pt", lobby.currentScoreLabel!.Text);
    }

    [Fact]
    public void A_player_without_a_standing_sees_no_score_and_the_first_rank_s_goal()
    {
        lobby.ApplyEvent(Reply("2026-04-01 09:00"));
        Assert.Equal(("- pt", "Up to the next rank 40pt"), (lobby.currentScoreLabel!.Text, lobby.nextScoreLabel!.Text));
    }

    [Fact]
    public void Points_past_the_next_rank_s_target_never_read_below_zero()
    {
        // Rank 1 needs 40 points and the player has 60, so the plain difference would be -20.
        lobby.ApplyEvent(Reply("2026-04-01 09:00", new() { current_rank = 0, rank_score = 60, current_score = 60 }));
        Assert.Equal("Up to the next rank 0pt", lobby.nextScoreLabel!.Text);
    }
}
