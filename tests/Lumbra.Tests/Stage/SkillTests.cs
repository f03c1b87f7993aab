/*
 * Checks how skills are paid for, armed and earned, on the real stage screen that StageFixture
 * loads. Using a skill takes an earned charge first, then stock, then diamonds through a window
 * that stops the play; success sets that skill's flag on the controller. Charges are earned apart
 * from this, by hits that raise the gauge. Tests that tap a skill button first run PastCountdown.
 * The game mode and EnergyUp are static, so they are shared beyond one fixture.
 */
using Lumbra.Game.stage;
using Kind = Lumbra.Game.stage.NewStageModeManager.SkillKind;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class SkillTests
{
    [Fact]
    public void Each_frame_writes_the_gimmick_cells_left_for_delete_to_the_debug_log()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        using var log = new Framework.LogCapture();
        f.Cards.deleteSkillBlockCount = 7;
        f.Step();
        Assert.Contains("deleteSkillBlockCount:7", log.Lines);
    }

    /// <summary>
    /// The sale brings Search from 5 and Time from 3 down to 1, while Change stays at 8 and Delete
    /// at 5.
    /// </summary>
    [Theory]
    [InlineData("skill_3_on", true, "Search Item", 1)]
    [InlineData("skill_2_on", true, "Timer Item", 1)]
    [InlineData("skill_3_on", false, "Search Item", 5)]
    [InlineData("skill_5_on", true, "Change Item", 8)]
    [InlineData("skill_6_on", true, "Delete Item", 5)]
    public void A_skill_without_charges_is_bought_in_its_window_at_its_price_and_the_sale_makes_search_and_time_cost_one(
        string button, bool sale, string title, int price)
    {
        // The player holds exactly the price, so the purchase must succeed at the limit and leave
        // 0. A sale timer above zero turns the sale on. The one cell that is not plain gives
        // Delete something to remove.
        using var f = new StageFixture(layout: "g000000000000000000000000",
            record: r => (r.diamondPoint, r.salePlayTimer) = (price, sale ? 1000f : 0f));
        f.PastCountdown();
        f.TapSprite(button);
        Assert.Equal(Mode.Stop, StageFixture.State);
        Assert.Equal((title, "x" + price), (f.Controller.buyTitle!.Text, f.Controller.buyDescription!.Text));
        f.Click("Buy");
        Assert.Equal(0, f.Data.diamondPoint);
        Assert.Equal(Mode.Ready, StageFixture.State);
        // Single fails on a second post as well as on none, so a purchase logged twice is caught.
        // The coin fields carry diamonds here: for Change, 8 used, 8 before and 0 after.
        var log = f.Posts.Single(p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal)).fields.ToDictionary(x => x.field, x => x.value);
        Assert.Equal((price.ToString(), price.ToString(), "0"), (log["coin_usage"], log["coin_before"], log["coin_after"]));
        Assert.Equal(1, f.Data.itemUseTotal);
    }

    [Theory]
    [InlineData(false, "x5", "x3")]
    [InlineData(true, "x1", "x1")]
    public void The_sale_marks_search_and_time_and_their_prices_read_one(bool sale, string search, string time)
    {
        using var f = new StageFixture(record: r => r.salePlayTimer = sale ? 1000f : 0f);
        var c = f.Controller;
        Assert.Equal((search, time), (c.searchdiamondNumLabel!.Text, c.timediamondNumLabel!.Text));
        Assert.Equal((sale, sale), (c.searchSale!.ActiveSelf, c.timeSale!.ActiveSelf));
        // With no earned charge and no stock, the Free button shows its diamond price in place of
        // a count.
        Assert.True(c.freediamondNumobj!.ActiveSelf);
        Assert.False(c.freeNumobj!.ActiveSelf || c.freeItemNumobj!.ActiveSelf);
    }

    [Theory]
    [InlineData(Kind.Free, 7)]
    [InlineData(Kind.Search, 5)]
    [InlineData(Kind.Time, 3)]
    [InlineData(Kind.Change, 8)]
    [InlineData(Kind.Delete, 5)]
    public void Each_skills_own_purchase_charges_its_price_and_arms_that_skill_alone_and_a_window_of_no_skill_buys_nothing(Kind kind, int price)
    {
        using var f = new StageFixture(layout: "g000000000000000000000000", record: r => r.diamondPoint = 20);
        f.PastCountdown();
        var c = f.Controller;
        NewStageModeManager.gameMode = Mode.Stop;
        // A buyMode of 0 names no skill, so BuySkill must leave all 20 diamonds. The skill's own
        // method is then called directly, without going through buyMode.
        c.buyMode = 0;
        c.BuySkill();
        Assert.Equal(20, f.Data.diamondPoint);
        Action buy = kind switch
        {
            Kind.Free => c.BuyFreeSkill,
            Kind.Search => c.BuySearchSkill,
            Kind.Time => c.BuyTimeSkill,
            Kind.Change => c.BuyChangeSkill,
            _ => c.BuyDeleteSkill,
        };
        buy();
        Assert.Equal(20 - price, f.Data.diamondPoint);
        // Comparing all five flags at once shows that the purchase armed its own skill and no
        // other.
        Assert.Equal([kind == Kind.Free, kind == Kind.Search, kind == Kind.Time, kind == Kind.Change, kind == Kind.Delete],
            [c.freeSkillFlag, c.searchSkillFlag, c.timeSkillFlag, c.changeSkillFlag, c.deleteSkillFlag]);
    }

    [Fact]
    public void Too_few_diamonds_opens_the_diamond_prompt_and_charges_nothing()
    {
        // A Free costs 7, so 6 is one diamond short.
        using var f = new StageFixture(record: r => r.diamondPoint = 6);
        f.PastCountdown();
        f.TapSprite("skill_1_on");
        f.Click("Buy");
        Assert.True(f.Controller.diamondWindow!.openFlag);
        Assert.Equal((6, false), (f.Data.diamondPoint, f.Controller.freeSkillFlag));
        Assert.DoesNotContain(f.Posts, p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal));
    }

    [Fact]
    public void An_earned_charge_is_used_before_the_stock_and_the_stock_before_diamonds()
    {
        using var f = new StageFixture(record: r => (r.hammerPoint, r.diamondPoint) = (1, 50));
        f.PastCountdown();
        f.Controller.freeNum = 1;
        f.TapSprite("skill_1_on");
        Assert.Equal((0, 1, true), (f.Controller.freeNum, f.Data.hammerPoint, f.Controller.freeSkillFlag));
        // Free is disarmed by hand; otherwise the flag left by the first tap would hide whether
        // the second one armed it.
        f.Controller.freeSkillFlag = false;
        f.TapSprite("skill_1_on");
        // Mode.Ready shows that no buying window opened, as one would have stopped the play.
        Assert.Equal((0, true, Mode.Ready), (f.Data.hammerPoint, f.Controller.freeSkillFlag, StageFixture.State));
        Assert.Equal(50, f.Data.diamondPoint);
    }

    /// <summary>
    /// Change and Free both wait for the player to pick a cell, so the armed Change refuses Free
    /// and its charge stays at 1. Search needs no pick and arms beside Change.
    /// </summary>
    [Fact]
    public void Picking_skills_exclude_each_other_and_change_needs_two_unopened_cells()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        var c = f.Controller;
        (c.changeNum, c.freeNum, c.searchNum) = (1, 1, 1);
        c.ChangeSkill();
        c.FreeSkill();
        c.SearchSkill();
        Assert.Equal((true, false, true, 1), (c.changeSkillFlag, c.freeSkillFlag, c.searchSkillFlag, c.freeNum));
        Assert.Equal(3, c.searchSkilCount);
        c.changeSkillFlag = false;
        // 24 holes in a card of 25 leave one unopened cell, too few for a swap. The step lets the
        // button turn grey, and the direct call shows that the method refuses too, not just the
        // button.
        f.Cards.holeCount = 24;
        f.Step();
        Assert.Equal("skill_5_off", c.changeSprite!.SpriteName);
        c.ChangeSkill();
        Assert.False(c.changeSkillFlag);
    }

    /// <summary>
    /// With energy up, 0.10 × 1.5 moves 0.15. In the tutorial, stage 1, a hit worth only 0.02 moves
    /// 0.34, so three hits make 1.02 and pass a full gauge.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.10f, 0.10f)]
    [InlineData(true, false, 0.10f, 0.15f)]
    [InlineData(false, true, 0.02f, 0.34f)]
    public void A_hit_moves_the_gauge_by_its_worth_half_again_with_energy_up_and_a_third_in_the_tutorial(
        bool energyUp, bool tutorial, float worth, float moved)
    {
        using var f = new StageFixture(stage: tutorial ? 1 : 27);
        NewStageModeManager.EnergyUp = energyUp;
        var before = f.Controller.ratioPlus;
        f.Controller.SkillGaugeAdd(worth);
        // Reset before the assert, so that a failure cannot leave the static flag on for later
        // tests.
        NewStageModeManager.EnergyUp = false;
        Assert.Equal(moved, f.Controller.ratioPlus - before, 3);
    }

    /// <summary>
    /// ratioPlus is the target and ratio the level that climbs towards it over many frames. Each
    /// full gauge on the way grants one charge and is taken off: 2.3 gives two charges and leaves
    /// 0.3.
    /// </summary>
    [Fact]
    public void A_gauge_target_of_two_point_three_grants_two_charges_as_it_climbs_and_settles_at_point_three()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        var c = f.Controller;
        // A fixed seed makes the same skills come up on each run.
        c.skillRandom = new Random(3);
        c.ratioPlus = 2.3f;
        f.Step(400);
        // The sum is checked because the draw decides which skills receive the two charges.
        Assert.Equal(2, c.freeNum + c.searchNum + c.timeNum + c.changeNum + c.deleteNum);
        Assert.Equal(0.3f, c.ratio, 3);
        Assert.Equal(0, c.deleteNum);
    }
}
