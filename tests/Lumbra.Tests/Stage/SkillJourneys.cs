using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage;

/// <summary>The five skills used by their buttons in a stage reached from the title, from stock and bought with diamonds.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Stage)]
public sealed class SkillJourneys
{
    /// <summary>A stage of plain cells with glass in the four corners.</summary>
    const int GlassStage = 26;
    const int Tween = 80;

    static string[] Numbers => [.. Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>The stock a skill button shows at its lower left, or null when it shows none.</summary>
    static int? Stock(Player player, string button)
    {
        // The button blinks while its skill is armed, and greys while another one is.
        var face = button[..button.LastIndexOf('_')];
        var at = player.Find(face + "_on") ?? player.Find(face + "_light") ?? player.Find(face + "_off")
            ?? throw new Xunit.Sdk.XunitException(button + " is not on screen");
        var pill = player.Spots(Numbers).Where(s => Math.Abs(s.X - (at.X - 20)) < 8 && Math.Abs(s.Y - (at.Y + 22)) < 8).ToArray();
        return pill.Length == 0 ? null : int.Parse(pill[0].Name, System.Globalization.CultureInfo.InvariantCulture);
    }

    static bool Marked(Player player, CardEyes.Card card, (int Row, int Column) cell, string mark)
    {
        var (x, y) = card.Centres[cell.Row, cell.Column];
        return player.Spots(mark).Any(s => Math.Abs(s.X - x) < 30 && Math.Abs(s.Y - y) < 30);
    }

    /// <summary>An unopened plain cell whose number is not on the ball.</summary>
    static (int Row, int Column) Plain(CardEyes.Card card, int ball, params (int, int)[] besides) =>
        Enumerable.Range(0, 25).Select(i => (i / 5, i % 5))
            .First(c => card.At(c.Item1, c.Item2) is var n && n != 0 && n != ball && !besides.Contains(c));

    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    public void Each_skill_from_stock_changes_the_card_as_it_says_and_takes_one_from_the_stock(string country)
    {
        // One of each in stock (two Frees): each use shows one fewer at the button's corner.
        using var route = new StageRoute();
        using var player = route.Play(GlassStage, country, record:
            [(StageRoute.Free, 2), (StageRoute.Search, 1), (StageRoute.Time, 1), (StageRoute.Change, 1), (StageRoute.Delete, 1)]);
        player.Wait(StageRoute.ToFirstBall);

        // Delete: the glass of a corner goes, and its number shows.
        var card = CardEyes.Read(player);
        Assert.Equal(0, card.At(0, 0));
        Assert.Equal(1, Stock(player, "skill_6_on"));
        player.Click("skill_6_on", settle: 4);
        Assert.True(Marked(player, card, (0, 0), "skill_target"), "Delete marked no gimmick");
        CardEyes.Tap(player, card, 0, 0, settle: 6);
        Assert.InRange(CardEyes.Read(player).At(0, 0), 1, 15);
        Assert.Null(Stock(player, "skill_6_on"));

        // Free: a cell whose number has not come opens, with no miss.
        card = CardEyes.Read(player);
        var free = Plain(card, CardEyes.Ball(player));
        player.Click("skill_1_on", settle: 4);
        CardEyes.Tap(player, card, free.Row, free.Column, settle: 6);
        Assert.False(player.Sees("banner_miss"));
        Assert.True(Marked(player, card, free, "n_hole"), "Free opened nothing");
        Assert.Equal(1, Stock(player, "skill_1_on"));

        // Change: two cells trade places.
        card = CardEyes.Read(player);
        var ball = CardEyes.Ball(player);
        var a = Plain(card, ball);
        var b = Plain(card, ball, a);
        var (na, nb) = (card.At(a.Row, a.Column), card.At(b.Row, b.Column));
        player.Click("skill_5_on", settle: 4);
        CardEyes.Tap(player, card, a.Row, a.Column, settle: 4);
        Assert.True(Marked(player, card, a, "frame_29"), "the first pick is not framed");
        CardEyes.Tap(player, card, b.Row, b.Column, settle: Tween);
        card = CardEyes.Read(player);
        Assert.Equal((nb, na), (card.At(a.Row, a.Column), card.At(b.Row, b.Column)));
        Assert.Null(Stock(player, "skill_5_on"));

        // Search: the cell of the ball on show is marked.
        for (var i = 0; i < 40 && !CardEyes.Read(player).Holding(CardEyes.Ball(player)).Any(); i++) player.Click("next", settle: 6);
        card = CardEyes.Read(player);
        var called = card.Holding(CardEyes.Ball(player)).First();
        Assert.False(Marked(player, card, called, "skill_search"));
        player.Click("skill_3_on", settle: 4);
        Assert.True(Marked(player, card, called, "skill_search"), "Search marked nothing");
        Assert.Null(Stock(player, "skill_3_on"));

        // Time: the ball's ring turns blue.
        Assert.False(player.Sees("meter_4"));
        player.Click("skill_2_on", settle: 4);
        Assert.True(player.Sees("meter_4"), "the timer did not slow");
        Assert.Null(Stock(player, "skill_2_on"));
        player.Wait(60 * 11);
        Assert.False(player.Sees("meter_4"));
    }

    [Fact]
    public void A_skill_without_stock_is_bought_for_its_price_in_diamonds_and_then_used()
    {
        using var route = new StageRoute();
        using var player = route.Play(GlassStage, "US", record: [(StageRoute.Diamonds, 20)]);
        player.Wait(StageRoute.ToFirstBall);
        Assert.Null(Stock(player, "skill_1_on"));
        Assert.True(player.Sees("x7"));
        Assert.True(route.DiamondsOnMap >= 7, "the player has no diamonds for a Free");
        player.Click("skill_1_on");
        Assert.True(player.Sees("Free Item"));
        player.Click("Buy");
        Assert.False(player.Sees("Free Item"));
        var card = CardEyes.Read(player);
        var cell = Plain(card, CardEyes.Ball(player));
        CardEyes.Tap(player, card, cell.Row, cell.Column, settle: 6);
        Assert.True(Marked(player, card, cell, "n_hole"), "the bought Free opened nothing");

        // Every further Free costs 7 more, until the diamonds are too few for one.
        var bought = 1;
        for (; bought < 30; bought++)
        {
            card = CardEyes.Read(player);
            cell = Plain(card, CardEyes.Ball(player));
            player.Click("skill_1_on");
            player.Click("Buy");
            if (player.Sees("Not enough diamonds")) break;
            CardEyes.Tap(player, card, cell.Row, cell.Column, settle: 6);
            Assert.True(Marked(player, card, cell, "n_hole"), "a bought Free opened nothing");
        }
        Assert.Equal(route.DiamondsOnMap / 7, bought);
    }
}
