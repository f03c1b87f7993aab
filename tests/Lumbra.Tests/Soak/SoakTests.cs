using Lumbra.Tests.Journeys;
using Xunit.Abstractions;

namespace Lumbra.Tests.Soak;

/// <summary>
/// The short runs of the soak phases: each abuses the game for well under a minute with a fresh seed, and a
/// failure names the seed that repeats it with ./dev soak.
/// </summary>
[Collection(JourneyCollection.Soak)]
public class SoakTests(ITestOutputHelper output)
{
    static readonly TimeSpan ShortRun = TimeSpan.FromSeconds(35);

    public static TheoryData<string> Phases => ["ui", "server"];

    [Theory]
    [MemberData(nameof(Phases))]
    public void A_short_soak_finds_the_game_whole(string name)
    {
        var seed = Environment.TickCount & 0x7fffffff;
        if (Environment.GetEnvironmentVariable("LUMBRA_SOAK_SEED") is { } fixedSeed) seed = int.Parse(fixedSeed, System.Globalization.CultureInfo.InvariantCulture);
        var phase = typeof(ISoakPhase).Assembly.GetTypes()
            .Where(t => t.IsClass && typeof(ISoakPhase).IsAssignableFrom(t))
            .Select(t => (ISoakPhase)Activator.CreateInstance(t)!).Single(p => p.Name == name);
        var faults = phase.Run(new SoakOptions(seed, ShortRun, output.WriteLine));
        Assert.True(faults.Count == 0, $"repeat with ./dev soak --seed {seed} --phase {name}:\n" + string.Join("\n", faults));
    }

    /// <summary>Goes from the title to the map by clicks (a new player through the guided stage's Skip), and lets the day's check land.</summary>
    static void ToMap(UiMonkey monkey)
    {
        var player = monkey.Player;
        Map.MapBot.AnswerGreetings(player);
        player.Click("スタート", settle: 240);
        if (player.Sees("スキップ")) player.Click("スキップ", settle: 240);
        Assert.Equal(UiChecks.Home[0], player.Scene);
        player.AwaitReplies();
        player.Wait(120);
    }

    [Fact]
    public void A_player_who_puts_the_clock_back_to_a_day_already_paid_gets_no_second_login_bonus()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var monkey = new UiMonkey(1, server, output.WriteLine, country: "JP");
        var checks = new UiChecks(monkey);
        ToMap(monkey);
        checks.AfterBatch();
        foreach (var days in new[] { 1, -1 })
        {
            monkey.JumpClock(TimeSpan.FromDays(days));
            monkey.Restart();
            ToMap(monkey);
            checks.AfterBatch();
        }
        Assert.Equal(2, monkey.Save.Int(Lumbra.Game.state.SaveData.tbl_data_int_index.totalLoginDay));
        Assert.Empty(monkey.Faults);
    }
}
