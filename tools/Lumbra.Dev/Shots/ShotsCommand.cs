using Lumbra.Tests.Journeys;

namespace Lumbra.Dev.Shots;

/// <summary>./dev shots DIR [filter]: replays the picture journeys and writes a PNG of each scene and window.</summary>
public static class ShotsCommand
{
    public const string Help = "DIR [filter]  pictures of every scene and window, in both languages";

    public static int Run(string[] args)
    {
        if (args.Length is < 1 or > 2 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev shots DIR [filter]");
            return 2;
        }
        var faults = 0;
        var written = ShotJourneys.Replay(args[0], args.Length > 1 ? args[1] : "", failOnFaults: false, line =>
        {
            if (line.StartsWith("fault", StringComparison.Ordinal)) faults++;
            Console.WriteLine(line);
        });
        Console.WriteLine($"shots: {written.Count} pictures, {faults} faults");
        return faults == 0 && written.Count > 0 ? 0 : 1;
    }
}
