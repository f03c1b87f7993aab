using Lumbra.Tests.Desktop;
using SkiaSharp;

namespace Lumbra.Tests.Journeys;

/// <summary>The same journey in the game's real window: clicked through its own input, pictured from its back buffer.</summary>
[Collection(Lumbra.Tests.Journeys.WindowCollection.Name)]
public class WindowJourneys
{
    /// <summary>How far, on average per channel out of 255, the card's picture may lie from the software one.</summary>
    const double MeanDifferenceAllowed = 6;
    /// <summary>A picture has at least this many distinct colours; a blank or broken one has a handful.</summary>
    const int ColoursInAPicture = 500;

    [Fact]
    public void The_title_journey_in_the_window_pictures_the_same_screens_as_without_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-window-journey-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var display = XDisplay.Open();
            Walk(Path.Combine(folder, "window"), display);
            Walk(Path.Combine(folder, "software"), null);
            foreach (var shot in new[] { "title", "exit", "closed" })
            {
                using var window = SKBitmap.Decode(Path.Combine(folder, "window", shot + ".png"));
                using var software = SKBitmap.Decode(Path.Combine(folder, "software", shot + ".png"));
                Assert.Equal((Player.ScreenWidth, Player.ScreenHeight), (window.Width, window.Height));
                Assert.True(Colours(window) > ColoursInAPicture, $"The window's {shot} shot is no picture.");
                var difference = MeanDifference(window, software);
                Assert.True(difference < MeanDifferenceAllowed, $"The window's {shot} shot differs from the software one by {difference:F1}.");
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Opens the exit window and closes it again, with a shot of each screen and the sounds it made.</summary>
    static void Walk(string folder, XDisplay? display)
    {
        using var player = Player.Start("US", window: display);
        Assert.Equal(display is not null, player.InWindow);
        player.Shot(Path.Combine(folder, "title.png"));
        player.TakeSounds();
        player.Click("Exit");
        Assert.True(player.Sees("Quit the game?"));
        Assert.Contains("se_dialog", player.TakeSounds());
        player.Shot(Path.Combine(folder, "exit.png"));
        player.Press("Escape");
        Assert.False(player.Sees("Quit the game?"));
        player.Shot(Path.Combine(folder, "closed.png"));
    }

    static int Colours(SKBitmap b)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < b.Height; y += 2)
            for (var x = 0; x < b.Width; x += 2) seen.Add((uint)b.GetPixel(x, y));
        return seen.Count;
    }

    static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        long sum = 0, count = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                count += 3;
            }
        return sum / (double)count;
    }
}
