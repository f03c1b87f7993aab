using System.Diagnostics;
using Lumbra.Tests.Desktop;
using SkiaSharp;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Drives the real window by clicks until the moment of the kill: the title's start button, the buttons of the
/// windows the title and the map open, the first stage's guided cell and its skip button, at random moments.
/// </summary>
public static class KillDriver
{
    public const string BeforeWindow = "before the window";
    public const string EndedByItself = "ended by itself";
    public const string Playing = "in play";

    /// <summary>The log's line when the map shows; the first stage's skip stores stage 1 cleared before it.</summary>
    public const string MapShown = "title:StageSelect";

    /// <summary>Where the buttons stand, as fractions of the window: the layout is the same at every window size.</summary>
    static readonly (string Name, double X, double Y)[] Targets =
    [
        ("start", 0.50, 0.88),
        ("dialog OK", 0.50, 0.65),
        ("guided cell", 0.14, 0.26),
        ("skip", 0.86, 0.13),
        ("next", 0.84, 0.80),
        ("calendar close", 0.70, 0.79),
        ("map middle", 0.50, 0.50),
    ];

    /// <summary>What the log of a start says when it found something damaged or failed to save.</summary>
    static readonly string[] DamageWords = ["Told the player", "could not be read", "does not read", "did not read", "Failed to open database", "Unhandled", "could not be saved"];

    public static bool TellsOfDamage(string line) => DamageWords.Any(w => line.Contains(w, StringComparison.Ordinal));

    /// <summary>Clicks until <paramref name="killAt"/> after the start; returns how far it got.</summary>
    public static string Drive(XDisplay display, KillProgram program, Stopwatch watch, TimeSpan killAt, Random random)
    {
        string? window = null;
        while (watch.Elapsed < killAt && window is null)
        {
            if (program.HasExited) return EndedByItself;
            window = display.WaitForWindow("Lumbra", TimeSpan.FromMilliseconds(200));
        }
        if (window is null) return program.HasExited ? EndedByItself : BeforeWindow;
        var drawn = false;
        while (watch.Elapsed < killAt)
        {
            if (program.HasExited) return EndedByItself;
            if (!drawn)
            {
                drawn = Drawn(display, window);
                continue;
            }
            var (_, x, y) = Targets[random.Next(Targets.Length)];
            try
            {
                display.Click(window, x, y);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                // The window went while the click was on its way: the kill comes next anyway.
            }
            var pause = TimeSpan.FromMilliseconds(random.Next(150, 1200));
            var left = killAt - watch.Elapsed;
            Thread.Sleep(pause < left ? pause : left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }
        return drawn ? Playing : "before the first picture";
    }

    public static bool WaitDrawn(XDisplay display, string window, TimeSpan timeout) =>
        XDisplay.Eventually(timeout, () => Drawn(display, window));

    /// <summary>Most of the window shows a picture: an undrawn window is black.</summary>
    static bool Drawn(XDisplay display, string window)
    {
        try
        {
            using var shot = display.Screenshot(window);
            if (shot is null) return false;
            var drawn = 0;
            var total = 0;
            for (var y = 0; y < shot.Height; y += 8)
                for (var x = 0; x < shot.Width; x += 8)
                {
                    var c = shot.GetPixel(x, y);
                    total++;
                    if (c.Red + c.Green + c.Blue > 24) drawn++;
                }
            return drawn > total / 2;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
