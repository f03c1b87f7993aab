using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Lumbra.Tests.Month;

/// <summary>
/// Thirty days of a player who never pays, by clicks alone on the real scenes and server: a morning and an evening
/// sitting a day, with the clock moved on between them, so that lives come back by waiting and the weeks turn.
/// </summary>
[Collection(JourneyCollection.Month)]
public sealed class MonthJourney(ITestOutputHelper output) : IDisposable
{
    static readonly int Days = int.TryParse(Environment.GetEnvironmentVariable("MONTH_DAYS"), out var d) ? d : 30;
    const int StagesPerSitting = 3;
    static readonly TimeSpan ToEvening = TimeSpan.FromHours(10), Overnight = TimeSpan.FromHours(14);
    /// <summary>The month's own real-time limit: a whole month is played in one run of the game.</summary>
    static readonly TimeSpan Budget = TimeSpan.FromMinutes(12);

    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-month-" + Guid.NewGuid().ToString("N"));
    readonly JourneyServer server = new(new MovableClock(Player.FirstMorning));
    readonly System.Diagnostics.Stopwatch real = System.Diagnostics.Stopwatch.StartNew();

    public void Dispose()
    {
        server.Dispose();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    void Log(string line) => output.WriteLine($"{real.Elapsed:mm\\:ss} {line}");

    [Fact]
    public void A_player_who_never_pays_plays_a_month_past_the_third_gate_and_ends_with_more_dogs()
    {
        using var player = Player.StartOn(data, "US", server);
        player.Budget = Budget;
        var day = new Sitting(player, Log);
        var stages = new StageRun(player, Log);
        var modes = new Modes(player, day, Log);
        // One mode a day from the week's third day on (the events want a dozen stages played first).
        Action[] week = [modes.Battle, modes.Challenge, modes.CoinParty, modes.PartyEvent, modes.Rankings, modes.GroupAndRivals, modes.Classic];
        var only = Environment.GetEnvironmentVariable("MONTH_MODE");
        day.FirstStage();
        var start = Purse.Read(data);
        Log("start: " + start);
        var purses = new List<Purse> { start };

        for (var d = 1; d <= Days; d++)
        {
            // The morning: the yard first, and the map's arrival (the day's calendar) on the way back from it.
            if (d > 1) player.Minimise(Overnight);
            day.Yard();
            day.Arrive(d);
            day.Wheel();
            day.Presents();
            stages.Play(StagesPerSitting);
            player.Minimise(ToEvening);
            day.Yard();
            day.Arrive(d);
            stages.Play(StagesPerSitting);
            foreach (var mode in week.Where((m, i) => only is null ? (d - 1) % 7 == i + 1 : only.Split(",").Contains(m.Method.Name))) mode();
            var purse = Purse.Read(data);
            purses.Add(purse);
            Log($"day {d}: " + purse);
        }

        var end = Purse.Read(data);
        Log($"end: {end}; cleared {stages.Cleared}, game overs {stages.GameOvers}, gates {string.Join(" ", stages.GatesPassed)}");
        Assert.True(end.Dogs > start.Dogs, $"the pack grew: {start.Dogs} -> {end.Dogs}");
        Assert.All(purses, p => Assert.True(p.Coins >= 0 && p.Diamonds >= 0 && p.Lives >= 0, p.ToString()));
        Assert.Equal(3, stages.GatesPassed.Count);
    }
}
