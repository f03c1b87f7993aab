using Lumbra.Dev.Stages;
using Skill = Lumbra.Dev.Balance.CardModel.Skill;
using TapResult = Lumbra.Dev.Balance.CardModel.TapResult;

namespace Lumbra.Dev.Balance;

/// <summary>
/// A player with human reaction times and mistakes. It buys nothing (no stock, no diamonds, no continue) and uses
/// only the skills that it earns in the play. It reads only what the card shows.
/// </summary>
public sealed partial class HumanBot(CardModel card, Random random)
{
    /// <summary>Seconds to click the line banner away; the ball timer stands meanwhile.</summary>
    public const double BannerClick = 0.4;
    /// <summary>Seconds of the miss window after a wrong tap; the ball timer runs on.</summary>
    public const double MissPause = 1.2;

    readonly HashSet<Cell> refused = [];
    int searchMarks;

    /// <summary>Plays one stage to its end and answers the stars.</summary>
    public static int Play(StageRow stage, Random random)
    {
        var tutorial = stage is { Type: 1, Id: 1 };
        var card = new CardModel(stage, random, tutorial);
        var bot = new HumanBot(card, random);
        card.Push();
        while (!card.Ended) bot.Ball();
        return card.Stars();
    }

    /// <summary>What the player does while one ball shows.</summary>
    void Ball()
    {
        var drawn = card.Drawn;
        UseSkills();
        if (card.Ended || card.Drawn != drawn) return;
        LearnShownNumbers();
        var cell = card.Grid.FirstOrDefault(c => !c.Hole && Carries(c, card.Ball));
        if (cell is not null && Spots(cell))
        {
            card.AdvanceTo(card.Now + Human.Reaction(random, cell.Kind));
            if (card.Ended) return;
            if (TapNumber(cell) == TapResult.HitCurrent) return;
        }
        if (card.Ended || card.Drawn != drawn) return;
        Slip();
        CatchUp();
        BreakGlass();
        if (card.Ended || card.Drawn != drawn) return;
        var sure = cell is null;
        card.AdvanceTo(card.Now + Human.Scan(random));
        if (card.Ended || card.Drawn != drawn) return;
        // The guided first play holds the timer; its finger points at the next-ball button.
        if (double.IsPositiveInfinity(card.Deadline())) { if (sure) card.Push(); }
        else if (sure && random.NextDouble() < Human.PressesNext) card.Push();
        else card.AdvanceTo(card.Deadline());
    }

    /// <summary>The cell waits for this number (a bomb's number is never worth a tap).</summary>
    static bool Carries(Cell c, int n) => c.Kind == Kind.Double
        ? (n == c.Number && c.Half != 1) || (n == c.Number2 && c.Half != 2)
        : c.Kind is not (Kind.Skill or Kind.Bomb) && c.Number == n;

    bool Spots(Cell c)
    {
        if (searchMarks > 0) { searchMarks--; return true; }
        if (card.NumberShown(c)) return random.NextDouble() < Human.Notices(c.Kind);
        return c.Known && c.Kind is not (Kind.Glass or Kind.Unbreakable) && random.NextDouble() < Human.Recall;
    }

    void LearnShownNumbers()
    {
        foreach (var c in card.Grid) if (card.NumberShown(c)) c.Known = true;
    }

    /// <summary>Taps a cell whose number the player believes drawn, waiting out a bee or a shut shutter.</summary>
    TapResult TapNumber(Cell cell)
    {
        if (cell.Kind == Kind.Bee && card.BeeSeen && random.NextDouble() < Human.WaitsForBee)
            while (card.BeePresent && !card.Ended) card.AdvanceTo(card.Now + 0.5);
        if (card.Ended) return TapResult.Nothing;
        var result = card.Tap(Array.IndexOf(card.Grid, cell));
        card.AdvanceTo(card.Now + Human.TapGap);
        if (result == TapResult.Refused) refused.Add(cell);
        return result;
    }

    /// <summary>Now and then a player taps a wrong number, or by a slip a bomb.</summary>
    void Slip()
    {
        var bombs = card.Grid.Count(c => !c.Hole && c.Kind == Kind.Bomb);
        if (bombs > 0 && random.NextDouble() < Human.BombSlipPerBall * bombs)
        {
            card.Tap(Array.IndexOf(card.Grid, card.Grid.First(c => !c.Hole && c.Kind == Kind.Bomb)));
            return;
        }
        var confusing = card.Grid.Any(c => !c.Hole && Human.Confusing(c.Kind));
        if (random.NextDouble() >= Human.MistapPerBall + (confusing ? Human.ConfusedMistap : 0)) return;
        var wrong = card.Grid.Where(c => !c.Hole && card.NumberShown(c) && !card.IsDrawn(c.Number) && c.Kind != Kind.Bomb).ToList();
        if (wrong.Count > 0) card.Tap(Array.IndexOf(card.Grid, wrong[random.Next(wrong.Count)]));
    }

    /// <summary>While a ball shows that is not on the card, the player looks for numbers called earlier.</summary>
    void CatchUp()
    {
        for (var p = 0; p < 25 && !card.Ended; p++)
        {
            var c = card.Grid[p];
            if (c.Hole || card.Refuses(c) || !card.NumberShown(c) && !c.Known) continue;
            var age = AgeOf(c);
            if (age < 0) continue;
            var chance = refused.Contains(c) ? 0.9 : Math.Pow(Human.Fade, age) * Human.CatchUp;
            if (random.NextDouble() < chance) TapNumber(c);
        }
    }

    /// <summary>Balls since the earliest drawn ball that the cell still waits for; -1 when none.</summary>
    int AgeOf(Cell c)
    {
        for (var k = 0; k < card.Drawn - 1; k++)
            if (Carries(c, card.Pool[k])) return card.Drawn - 1 - k;
        return -1;
    }

    void BreakGlass()
    {
        var glass = card.Grid.FirstOrDefault(c => !c.Hole && c.Kind == Kind.Glass);
        if (glass is null) return;
        for (var k = 0; k < 5 && glass.Kind == Kind.Glass && !card.Ended; k++)
        {
            card.Tap(Array.IndexOf(card.Grid, glass));
            card.AdvanceTo(card.Now + Human.GlassTap);
        }
    }
}
