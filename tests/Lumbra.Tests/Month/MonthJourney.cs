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
    const int Days = 30;
    const int StagesPerSitting = 4, ThirdGate = 75;
    static readonly TimeSpan ToEvening = TimeSpan.FromHours(10), Overnight = TimeSpan.FromHours(14);
    /// <summary>The month's own real-time limit: a whole month is played in one run of the game.</summary>
    static readonly TimeSpan Budget = TimeSpan.FromMinutes(30);

    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-month-" + Guid.NewGuid().ToString("N"));
    readonly JourneyServer server = new(new MovableClock(Player.FirstMorning));
    readonly System.Diagnostics.Stopwatch real = System.Diagnostics.Stopwatch.StartNew();

    public void Dispose()
    {
        server.Dispose();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    /// <summary>A picture of the screen into the folder that LUMBRA_SHOTS names, when it names one.</summary>
    static void Shot(Player player, string name)
    {
        if (Environment.GetEnvironmentVariable("LUMBRA_SHOTS") is { Length: > 0 } shots) player.Shot(Path.Combine(shots, name + ".png"));
    }

    void Log(string line) => output.WriteLine($"{real.Elapsed:mm\\:ss} {line}");

    /// <summary>Some twenty minutes of real time: ./test leaves it out unless LUMBRA_LONG=1 (see the README).</summary>
    [Fact]
    [Trait("Category", "Long")]
    public void A_player_who_never_pays_plays_a_month_past_the_third_gate_and_ends_with_more_dogs()
    {
        using var player = Player.StartOn(data, "US", server);
        player.Budget = Budget;
        var day = new Sitting(player, Log);
        var stages = new StageRun(player, Log);
        var modes = new Modes(player, day, Log);
        // The modes by day of the week, from its second day on (the events want a few stages played first).
        Action[][] week = [[], [modes.Battle], [modes.Challenge], [modes.CoinParty], [modes.PartyEvent], [modes.Rankings, modes.GroupAndRivals], [modes.Classic]];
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
            if (d % 2 == 0 || d == Days) day.Presents();
            if (stages.Highest <= ThirdGate) stages.Play(StagesPerSitting);
            // The evening: the day's mode and more stages; the map stays as the morning left it.
            player.Minimise(ToEvening);
            modes.Week = (d - 1) / 7 + 1;
            foreach (var mode in week[(d - 1) % 7]) mode();
            stages.Play(stages.Highest <= ThirdGate ? StagesPerSitting : 1);
            if (d % 7 == 0 || d == Days) Shot(player, $"month-day-{d}");
            var purse = Purse.Read(data);
            purses.Add(purse);
            Log($"day {d}: " + purse);
        }

        var end = Purse.Read(data);
        Log($"end: {end}; cleared {stages.Cleared}, game overs {stages.GameOvers}, gates {string.Join(" ", stages.GatesPassed)}");
        Assert.True(end.Dogs > start.Dogs, $"the pack grew: {start.Dogs} -> {end.Dogs}");
        Assert.All(purses, p => Assert.True(p.Coins >= 0 && p.Diamonds >= 0 && p.Lives >= 0, p.ToString()));
        Assert.True(stages.GatesPassed.Count >= 3, $"gates passed: {string.Join(" ", stages.GatesPassed)}");
        Assert.Equal(Days, day.WheelSpins);
        Assert.True(stages.Highest > ThirdGate, $"the player got past the third gate: highest stage {stages.Highest}");
        Assert.Equal(Enumerable.Range(1, Days).Select(n => $"Day {n} total login."), day.Calendar.OrderBy(c => c.Key).Select(c => c.Value));
        // A week's results show (and pay) on one arrival only.
        Assert.All(day.WeekResults.GroupBy(r => (r.Day - 1) / 7), w => Assert.Single(w.Select(r => r.Day).Distinct()));
        Assert.All(modes.Rewards, r => Assert.True(r.Value == 1, $"last week's reward was paid {r.Value} times in week {r.Key}"));
        // Every mode in each of the four whole weeks.
        Assert.All(week.SelectMany(w => w), m => Assert.True(modes.Played.GetValueOrDefault(m.Method.Name)?.IsSupersetOf([1, 2, 3, 4]) == true,
            $"{m.Method.Name} was played in weeks {string.Join(" ", modes.Played.GetValueOrDefault(m.Method.Name) ?? [])}"));
    }
}
