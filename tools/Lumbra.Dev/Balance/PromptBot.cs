using Lumbra.Dev.Stages;

namespace Lumbra.Dev.Balance;

/// <summary>
/// The model's copy of the map bot that plays the real stage screen: it reads the ball, taps every cell that shows
/// it, and presses the next-ball button when none does, with the bot's own pauses. Played by both, a stage must come
/// out the same, which is what shows that the model keeps the screen's rules.
/// </summary>
public static class PromptBot
{
    /// <summary>The real bot's pauses in frames: after a tap, after the taps of a ball, after a press.</summary>
    const double Frame = 1 / 60.0, AfterTap = 6 * Frame, AfterTaps = 30 * Frame, AfterPress = 8 * Frame;

    public static int Play(StageRow stage, Random random)
    {
        var card = new CardModel(stage, random, tutorial: stage is { Type: 1, Id: 1 });
        card.Push();
        while (!card.Ended)
        {
            var ball = card.Ball;
            var cells = card.Grid.Where(c => card.NumberShown(c) && Shows(c, ball)).ToList();
            if (cells.Count == 0)
            {
                card.Push();
                card.AdvanceTo(card.Now + AfterPress);
                continue;
            }
            foreach (var cell in cells)
            {
                if (card.Ended) break;
                card.Tap(Array.IndexOf(card.Grid, cell));
                card.AdvanceTo(card.Now + AfterTap);
            }
            card.AdvanceTo(card.Now + AfterTaps);
        }
        return card.Stars();
    }

    /// <summary>What the screen bot reads off a cell: its number, or either number of a Double.</summary>
    static bool Shows(Cell c, int n) => c.Kind is not (Kind.Skill or Kind.Bomb)
        && (c.Number == n || (c.Kind == Kind.Double && c.Number2 == n));
}
