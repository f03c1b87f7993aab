using Lumbra.Tests.Journeys;
using Lumbra.Tests.Stage;

namespace Lumbra.Tests.Map;

/// <summary>
/// A player who knows the rules and nothing of the code: on the stage it reads the called ball and the card, taps
/// every cell that shows the ball, and presses the next-ball button when none does; it follows the guide's finger
/// where the guide asks for a button.
/// </summary>
public static class MapBot
{
    static readonly string[] NextButton = ["next", "next_light"];
    static readonly string[] GiveUp = ["Give up", "あきらめる"];
    static readonly string[] Ends = ["result_logo_clear", "result_logo_gameover"];
    /// <summary>More than any stage's balls, presses and taps together: a stage that has not ended by then is stuck.</summary>
    const int MovesMax = 400;

    public static bool Ended(Player player) => Ends.Any(player.Sees);

    static readonly string[] MapDigits = [.. Enumerable.Range(0, 10).Select(d => "n_num_" + d)];

    /// <summary>The stage numbers on the map and where they stand: digits side by side on one line.</summary>
    public static List<(int Number, float X, float Y)> Icons(Player player)
    {
        var digits = player.Spots(MapDigits).OrderBy(d => d.Y).ThenBy(d => d.X).ToList();
        var icons = new List<(int, float, float)>();
        while (digits.Count > 0)
        {
            var first = digits[0];
            var group = digits.Where(d => Math.Abs(d.Y - first.Y) < 3 && d.X >= first.X && d.X - first.X < 40).OrderBy(d => d.X).ToList();
            digits.RemoveAll(group.Contains);
            icons.Add((group.Aggregate(0, (n, d) => n * 10 + (d.Name[^1] - '0')), group.Average(d => d.X), first.Y));
        }
        return icons;
    }

    /// <summary>Waits, a few frames at a time, until the condition holds or the real time runs out.</summary>
    public static bool WaitFor(Player player, Func<bool> condition, double seconds = 20)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(seconds)) player.Wait(6);
        return condition();
    }

    /// <summary>Plays the stage on screen until its result shows; true for a clear.</summary>
    public static bool PlayStage(Player player)
    {
        for (var move = 0; move < MovesMax && !Ended(player); move++)
        {
            // Out of balls: the bot keeps its diamonds and takes the stars it has.
            if (GiveUp.FirstOrDefault(player.Sees) is { } giveUp)
            {
                player.Click(giveUp, settle: 30);
                continue;
            }
            var ball = CardEyes.Ball(player);
            var cells = ball == 0 || !player.Sees("n_bingo_card") ? [] : CardEyes.Read(player).Holding(ball).ToArray();
            if (cells.Length > 0)
            {
                var card = CardEyes.Read(player);
                foreach (var (r, c) in cells) CardEyes.Tap(player, card, r, c, settle: 6);
                player.Wait(30);
            }
            else if (NextButton.FirstOrDefault(player.Sees) is { } next) player.Click(next, settle: 8);
            else player.Wait(10);
        }
        Assert.True(Ended(player), "the stage did not end; seen " + string.Join(", ", player.Visible()));
        return player.Sees(Ends[0]);
    }

    /// <summary>Game time for the new stars to fly to the level meter and the meter to fill, with room to spare.</summary>
    const int PresentationSteps = 60 * 5;
    /// <summary>Game time between one popup's close and the next one's opening (what a level opens follows its level-up).</summary>
    const int NextPopupSteps = 60;

    /// <summary>
    /// Sees the result through as a player does: waits while the stars fly and the meter fills, and closes each
    /// popup that follows (the level-up and what it opens, a reward); gives every text that the popups showed.
    /// The end buttons show from the start, so the end of the presentation is the time it takes, not a sight.
    /// </summary>
    public static List<string> FinishResult(Player player, Action<int>? eachPopup = null)
    {
        var seen = new List<string>();
        var popups = 0;
        var quiet = PresentationSteps;
        for (var waited = 0; waited < quiet; waited += 10)
        {
            if (!player.Sees("OK"))
            {
                player.Wait(10);
                continue;
            }
            player.Wait(30);
            seen.AddRange(player.Visible());
            eachPopup?.Invoke(++popups);
            player.Click("OK", settle: 40);
            (waited, quiet) = (0, NextPopupSteps);
        }
        Assert.True(player.Sees("button_confirm"), "the result's end buttons did not show; seen " + string.Join(", ", player.Visible()));
        return seen;
    }

    /// <summary>Closes the map's notices (the server's news, the week's event, new items) that greet a player on arrival.</summary>
    public static void DismissNotices(Player player)
    {
        // The news of the event and the day's calendar come once the server has answered.
        var close = player.Japanese ? "とじる" : "Close";
        // The server's news stands over them all, and shows at once or not at all.
        MapHost.CloseNews(player);
        WaitFor(player, () => player.Sees("OK") && player.Sees(close), seconds: 5);
        for (var i = 0; i < 6; i++)
        {
            if (player.Sees(close)) player.Click(close);
            else if (player.Sees("OK")) player.Click("OK");
            else break;
        }
    }

    /// <summary>Answers what greets a new player at the title: the server's gift and the name of the house.</summary>
    public static void AnswerGreetings(Player player)
    {
        player.Wait(120);
        for (var i = 0; i < 4 && player.Sees("OK"); i++)
        {
            if (player.Sees("icon_dice")) player.Click("icon_dice", settle: 10);
            player.Click("OK");
        }
    }

    /// <summary>Taps the map's icon of the stage, where its number shows.</summary>
    public static void TapIcon(Player player, int stage)
    {
        var icon = Icons(player).FirstOrDefault(i => i.Number == stage);
        Assert.True(icon.Number == stage, $"stage {stage} shows no icon; seen {string.Join(" ", Icons(player).Select(i => i.Number))}");
        player.ClickAt(icon.X, icon.Y);
    }

    /// <summary>The star total of the map's header, beside its star.</summary>
    public static int HeaderStars(Player player)
    {
        var star = player.Spots("star_on").OrderBy(s => s.Y).First();
        var numbers = player.Visible().Where(t => t.Length > 0 && t.All(char.IsDigit)).Distinct().ToArray();
        var beside = player.Spots(numbers).Where(s => Math.Abs(s.Y - star.Y) < 10 && s.X > star.X && s.X - star.X < 80).OrderBy(s => s.X).First();
        return int.Parse(beside.Name, System.Globalization.CultureInfo.InvariantCulture);
    }
}
