namespace Lumbra.Tests.Soak;

/// <summary>A short run of the malformed requests, on a fresh seed each time.</summary>
[Collection(Journeys.JourneyCollection.Harden)]
public sealed class RequestSoakTests
{
    [Fact]
    public void Five_thousand_malformed_requests_answer_no_500_and_change_no_bystanders_rows()
    {
        var seed = Environment.TickCount & 0x7fffffff;
        var lines = new List<string>();
        var faults = new RequestSoakPhase { Count = 5_000 }.Run(new SoakOptions(seed, TimeSpan.FromSeconds(60), lines.Add));
        Assert.True(faults.Count == 0, $"seed {seed} (./dev soak --seed {seed} --phase requests):\n{string.Join("\n", faults.Concat(lines))}");
    }
}
