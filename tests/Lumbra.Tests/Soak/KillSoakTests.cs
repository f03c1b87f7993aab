namespace Lumbra.Tests.Soak;

/// <summary>A short run of the kills of the real program, on a fresh seed each time.</summary>
[Collection(Journeys.JourneyCollection.Harden)]
public sealed class KillSoakTests
{
    [Fact]
    public void A_few_kills_of_the_real_program_leave_each_next_start_working_and_the_cleared_stage_kept()
    {
        var seed = Environment.TickCount & 0x7fffffff;
        var lines = new List<string>();
        var faults = new KillSoakPhase { Kills = 4 }.Run(new SoakOptions(seed, TimeSpan.FromSeconds(75), lines.Add));
        Assert.True(faults.Count == 0, $"seed {seed} (./dev soak --seed {seed} --phase kills):\n{string.Join("\n", faults.Concat(lines))}");
    }
}
