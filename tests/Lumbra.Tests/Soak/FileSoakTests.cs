namespace Lumbra.Tests.Soak;

/// <summary>A short run of the damaged files and the full disk, on a fresh seed each time.</summary>
[Collection(Journeys.JourneyCollection.Harden)]
public sealed class FileSoakTests
{
    [Fact]
    public void A_few_damaged_files_and_a_full_disk_leave_every_start_working_and_every_good_save_whole()
    {
        var seed = Environment.TickCount & 0x7fffffff;
        var lines = new List<string>();
        var faults = new FileSoakPhase { Cases = 6 }.Run(new SoakOptions(seed, TimeSpan.FromSeconds(60), lines.Add));
        Assert.True(faults.Count == 0, $"seed {seed} (./dev soak --seed {seed} --phase files):\n{string.Join("\n", faults.Concat(lines))}");
    }
}
