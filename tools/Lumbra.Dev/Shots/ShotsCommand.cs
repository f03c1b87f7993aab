using Lumbra.Tests.Desktop;
using Lumbra.Tests.Journeys;

namespace Lumbra.Dev.Shots;

/// <summary>
/// ./dev shots DIR [filter] [--headless]: replays the picture journeys and writes a PNG of each scene and window.
/// By default they run in the game's real window (on a fresh Xvfb when there is no display, stopped after);
/// --headless draws them in software instead.
/// </summary>
public static class ShotsCommand
{
    public const string Help = "DIR [filter] [--headless]  pictures of every scene and window, in both languages";
    const string Headless = "--headless";

    public static int Run(string[] args)
    {
        var headless = args.Contains(Headless);
        var rest = args.Where(a => a != Headless).ToArray();
        if (rest.Length is < 1 or > 2 || rest.Any(a => a.StartsWith('-')))
        {
            Console.Error.WriteLine("usage: ./dev shots DIR [filter] [--headless]");
            return 2;
        }
        XDisplay? display;
        try
        {
            display = headless ? null : XDisplay.Open();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"shots: no X display could be opened or started ({e.Message}); try --headless.");
            return 1;
        }
        using (display)
        {
            var faults = 0;
            var written = ShotJourneys.Replay(rest[0], rest.Length > 1 ? rest[1] : "", failOnFaults: false, line =>
            {
                if (line.StartsWith("fault", StringComparison.Ordinal)) faults++;
                Console.WriteLine(line);
            }, display);
            Console.WriteLine($"shots: {written.Count} pictures {(headless ? "drawn in software" : "from the window")}, {faults} faults");
            return faults == 0 && written.Count > 0 ? 0 : 1;
        }
    }
}
