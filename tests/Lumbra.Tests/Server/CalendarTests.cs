/*
 * Checks the weekly calendar, the computer players and the score boards that join them, working on
 * the server's services directly instead of through HTTP. The rig's clock drives everything:
 * moving it changes the current week, raises the computer scores and decides whether a week can be
 * tallied. A board is read with Live while its week runs and with Final once it has ended.
 */
using Lumbra.Server.Calendar;
using Lumbra.Server.Players;

namespace Lumbra.Tests.Server;

public sealed class CalendarTests
{
    /// <summary>
    /// Passed to Live and Final and also posted as the strong player's own score, so the computer
    /// players have to stay below it.
    /// </summary>
    const long StrongWeek = 100_000;

    [Fact]
    public async Task There_is_always_a_running_week_whose_id_survives_a_restart_and_turns_on_monday_in_japan()
    {
        await using var server = new ServerRig();
        var week = server.Host.Services.Calendar.Current;
        Assert.InRange(server.Clock.UtcNow, week.Start, week.End);
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.FromHours(9)), week.Start);

        await server.Restart();
        Assert.Equal(week.Id, server.Host.Services.Calendar.Current.Id);

        // The end of a week is exclusive: one second before it the old week still runs, and at
        // that very instant the next begins. No restart is needed, so Current must follow the
        // clock.
        server.Clock.Set(week.End.AddSeconds(-1));
        Assert.Equal(week.Id, server.Host.Services.Calendar.Current.Id);
        server.Clock.Set(week.End);
        Assert.Equal(week.Id + 1, server.Host.Services.Calendar.Current.Id);
        Assert.Equal(week.Id, server.Host.Services.Calendar.Previous.Id);
    }

    [Fact]
    public async Task Computer_players_grow_through_the_week_and_a_strong_player_can_still_win()
    {
        await using var server = new ServerRig();
        var players = server.Host.Services.Players;
        Assert.Equal(200, players.All.Count);
        Assert.All(players.All, p => Assert.False(string.IsNullOrWhiteSpace(p.Name)));
        Assert.True(players.All.Select(p => p.Country).Distinct().Count() > 5);
        // A second build must give the same names in the same order, or players would change
        // identity at each restart.
        Assert.Equal(players.All.Select(p => p.Name), new ComputerPlayers(200).All.Select(p => p.Name));

        var boards = server.Host.Services.Boards;
        // Keyed by user id because the order of the ranking may change between the two readings.
        var early = boards.Live("challenge", StrongWeek).ToDictionary(s => s.UserId, s => s.Score);
        server.Clock.Advance(TimeSpan.FromDays(3));
        var later = boards.Live("challenge", StrongWeek);
        Assert.All(later, s => Assert.True(s.Score >= early[s.UserId]));
        // A single score may stand still for a while, so growth is asked of the total only.
        Assert.True(later.Sum(s => s.Score) > early.Values.Sum());
        Assert.True(later[0].Score < StrongWeek);

        var week = server.Host.Services.Calendar.Current;
        boards.Post("challenge", 1000, StrongWeek, server.Clock.UtcNow);
        server.Clock.Set(week.End);
        var final = boards.Final("challenge", week, StrongWeek);
        Assert.Equal(new Standing(1000, StrongWeek, 1), final[0]);
        // The 200 computer players and the one posted score.
        Assert.Equal(201, final.Count);
    }

    [Fact]
    public async Task Last_weeks_results_are_tallied_once_on_first_need()
    {
        await using var server = new ServerRig();
        var boards = server.Host.Services.Boards;
        var week = server.Host.Services.Calendar.Current;
        boards.Post("party", 1000, 50, server.Clock.UtcNow);
        // A week that is still running has no final result, so asking for one must throw and not
        // freeze a half-finished table.
        Assert.Throws<InvalidOperationException>(() => boards.Final("party", week, StrongWeek));

        server.Clock.Set(week.End.AddDays(2));
        var first = boards.Final("party", week, StrongWeek);
        // The time given lies inside the week, but Final has already run. The restart that follows
        // shows that the tally is read from storage: a fresh count would put 999,999 in place of
        // 50.
        boards.Post("party", 1000, 999_999, week.End.AddMinutes(-1)); // too late: the week is tallied
        await server.Restart();
        var again = server.Host.Services.Boards.Final("party", week, StrongWeek);
        Assert.Equal(first, again);
        Assert.Equal(50, again.Single(s => s.UserId == 1000).Score);
    }
}
