/*
 * Checks what follows when a stage runs out of balls: the continue offer, its price, and how the
 * play ends once the offer is declined or no longer made. Two tests drive a whole stage through
 * StageFixture, using RunOutOfBalls to reach the end and then clicking the buttons of the windows.
 * The theory between them calls ContinueRule directly on a bare save record, so the price is
 * tested apart from the windows.
 */
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class ContinueTests
{
    /// <summary>
    /// Lets the balls run down without tapping a cell, then pushes the cards while the mode is
    /// still Ready, because a count of zero can still be a running play. Both loops are bounded, so
    /// a stuck stage fails in the caller's assertions instead of hanging.
    /// </summary>
    static void RunOutOfBalls(StageFixture f)
    {
        f.StepWhile(() => StageFixture.State == Mode.Ready && f.Controller.zanki > 0, 10_000);
        for (var i = 0; i < 100 && StageFixture.State == Mode.Ready; i++) f.Cards.Push();
        f.Step(40);
    }

    [Fact]
    public void A_sixty_ball_stage_takes_the_ticket_then_ten_and_ten_diamonds_up_to_seventy_five_balls_and_offers_no_fourth()
    {
        using var f = new StageFixture(balls: 60, missions: ["1", "9", "1", "9", "1", "9"],
            record: r => (r.continuePoint, r.diamondPoint) = (1, 20));
        f.PastCountdown();
        // The touches left are the older layout's: only their whole part reaches the continue log.
        f.Controller.restTouch = 4.7f;
        // One touch off 4.7 leaves 3.7, which the posts checked below must carry as 3.
        f.Controller.RestTouchDecrement();
        var totals = new List<int>();
        var paid = new List<(int tickets, int diamonds)>();
        for (var round = 0; round < 3; round++)
        {
            RunOutOfBalls(f);
            Assert.Equal(Mode.End, StageFixture.State);
            Assert.True(f.Controller.continueWindow!.openFlag);
            Assert.Equal(round == 0, f.Controller.continueTicketButton!.ActiveSelf);
            f.Click(round == 0 ? "Ticket" : "x10");
            totals.Add(f.Controller.maxball);
            paid.Add((f.Data.continuePoint, f.Data.diamondPoint));
            Assert.Equal(Mode.Ready, StageFixture.State);
            // A continue adds five balls, and one of them is already drawn here.
            Assert.Equal(4, f.Controller.zanki);
        }
        Assert.Equal([65, 70, 75], totals);
        Assert.Equal([(0, 20), (0, 10), (0, 0)], paid);
        Assert.Equal(2, f.Posts.Count(p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal)));
        Assert.All(f.Posts.Where(p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal)),
            p => Assert.Contains(("user_state01", "3"), p.fields));
        RunOutOfBalls(f);
        Assert.False(f.Controller.continueWindow!.openFlag);
        Assert.Equal(Mode.GameOver, StageFixture.State);
        Assert.Equal(1, f.Data.stageGameOverTotal);
    }

    [Theory]
    [InlineData(true, 1, 100, true, false, 0, 100)]
    [InlineData(true, 0, 10, true, true, 0, 0)]
    [InlineData(true, 0, 9, false, false, 0, 9)]
    [InlineData(false, 1, 100, true, true, 1, 90)]
    [InlineData(false, 1, 9, false, false, 1, 9)]
    public void A_continue_takes_a_ticket_first_where_the_mode_takes_tickets_else_ten_diamonds(
        bool tickets, int held, int diamonds, bool canPay, bool paidDiamonds, int heldAfter, int diamondsAfter)
    {
        var data = new SaveData.Data { continuePoint = held, diamondPoint = diamonds };
        Assert.Equal(canPay, ContinueRule.CanPay(data, tickets));
        // Pay runs only where CanPay agreed; in the other rows the last assertion shows that
        // asking changes no balance.
        if (canPay) Assert.Equal(paidDiamonds, ContinueRule.Pay(data, tickets));
        Assert.Equal((heldAfter, diamondsAfter), (data.continuePoint, data.diamondPoint));
    }

    [Fact]
    public void An_unaffordable_continue_opens_the_diamond_prompt_and_declining_counts_the_stars()
    {
        // The first mission asks for zero balls left, so an empty count still meets it: giving up
        // ends in Clear with one star, not in GameOver.
        using var f = new StageFixture(balls: 5, missions: ["3", "0", "1", "9", "1", "9"], record: r => r.diamondPoint = 9);
        f.PastCountdown();
        RunOutOfBalls(f);
        f.Click("x10");
        Assert.True(f.Controller.diamondWindow!.openFlag);
        Assert.Equal((Mode.End, 0, 9), (StageFixture.State, f.Controller.zanki, f.Data.diamondPoint));
        f.Click("OK");
        f.Click("Give up");
        Assert.Equal(Mode.Clear, StageFixture.State);
        Assert.Equal(1, f.Controller.starTotal);
        Assert.Equal(1, f.Data.stageClearTotal);
    }
}
