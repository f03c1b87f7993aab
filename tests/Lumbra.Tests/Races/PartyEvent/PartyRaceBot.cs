using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>
/// Plays the party event race by clicks, as an attentive player would: reads the latest balls off the history row,
/// daubs those numbers on the sheet on show, and calls a line once five daubs stand in a row, column or diagonal.
/// </summary>
public static class PartyRaceBot
{
    // Screen pixels from the top: the history row, and the sheet's cells.
    const float HistoryTop = 80, HistoryBottom = 180, SheetTop = 220, SheetBottom = 500, SheetRight = 320;
    static readonly string[] Numbers = [.. Enumerable.Range(1, 75).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>Plays until the result shows (or the time runs out); gives the calls made.</summary>
    public static int Play(Player player, string resultTitle, TimeSpan limit, int maxSteps = int.MaxValue)
    {
        var calls = 0;
        var daubed = new HashSet<(int row, int column)>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var steps = 0; !player.Sees(resultTitle) && clock.Elapsed < limit && steps < maxSteps; steps += 30)
        {
            var spots = player.Spots(Numbers);
            var drawn = spots.Where(s => s.Y > HistoryTop && s.Y < HistoryBottom).Select(s => s.Name).ToHashSet();
            var cells = spots.Where(s => s.Y > SheetTop && s.Y < SheetBottom && s.X < SheetRight).ToList();
            if (cells.Count == 25)
            {
                var xs = cells.Select(c => c.X).Distinct().Order().ToList();
                var ys = cells.Select(c => c.Y).Distinct().Order().ToList();
                foreach (var cell in cells.Where(c => drawn.Contains(c.Name)))
                {
                    var at = (ys.IndexOf(cell.Y), xs.IndexOf(cell.X));
                    if (!daubed.Add(at)) continue;
                    player.ClickAt(cell.X, cell.Y, settle: 2);
                }
                if (HasLine(daubed) && calls == 0)
                {
                    player.Click("BINGO!", settle: 10);
                    calls++;
                }
            }
            player.Wait(30);
        }
        return calls;
    }

    static bool HasLine(HashSet<(int row, int column)> d)
    {
        bool All(Func<int, (int, int)> at) => Enumerable.Range(0, 5).All(i => d.Contains(at(i)));
        return Enumerable.Range(0, 5).Any(k => All(i => (k, i)) || All(i => (i, k))) || All(i => (i, i)) || All(i => (i, 4 - i));
    }
}
