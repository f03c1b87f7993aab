/*
 * Pins the party event's rules for tickets, points, ranks and opponents, and the behaviour of its
 * ranking panel and cycling sign. The rule tests set static fields of NewPartyBattleInfoManager
 * and then call the method that reads them, so a test must set each field it depends on itself.
 * The panel and sign tests build their objects by hand and move time forward with engine.Step,
 * because their results only appear after frames have run.
 */
using Lumbra.Engine;
using Lumbra.Game.races.partyevent;
using Lumbra.Game.state;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Races.PartyEvent;

public sealed class PartyEventRulesTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so no case steps a fixture that another has
    /// used.
    /// </summary>
    readonly EngineFixture engine = new(strict: false);

    /// <summary>
    /// In the first row the discount cuts 3 sheets to 2 tickets, one free and one bought, and the
    /// flag moves from 1 to 2. The third row shows that a race costing nothing still uses up the
    /// discount; the fourth asks for 4 with 1 held and stops at zero.
    /// </summary>
    [Theory]
    // flag, free, bought, sheets -> free, bought, flag after
    [InlineData(1, 1, 1, 3, 0, 0, 2)]
    [InlineData(0, 1, 3, 3, 0, 1, 0)]
    [InlineData(1, 0, 0, 1, 0, 0, 2)]
    [InlineData(0, 0, 1, 4, 0, 0, 0)]
    [InlineData(2, 5, 2, 2, 3, 2, 2)]
    public void A_race_takes_free_tickets_first_the_day_s_first_race_costs_one_less_and_no_count_goes_below_zero(
        int flag, int free, int bought, int sheets, int freeAfter, int boughtAfter, int flagAfter)
    {
        NewPartyBattleInfoManager.NewPartyBattleEventId = 120;
        NewPartyBattleInfoManager.ticketLoginBonusFlag = flag;
        var d = new SaveData.Data { freeticket = free, ticket = bought };
        NewPartyBattleInfoManager.TakeTickets(d, sheets);
        Assert.Equal((freeAfter, boughtAfter, flagAfter), (d.freeticket, d.ticket, NewPartyBattleInfoManager.ticketLoginBonusFlag));
    }

    [Fact]
    public void Moving_a_cell_s_face_marks_its_position_in_front_of_it_for_every_cell()
    {
        var cell = new GameObject("Cell").AddComponent<NewPartyBattleBlock>();
        cell.plate = new GameObject("Face").AddComponent<SpriteView>();
        cell.plate.Transform.SetParent(cell.Transform);
        cell.blockPos = new System.Numerics.Vector3(12, -30, 5);
        Assert.Equal(new System.Numerics.Vector3(12, -30, 5), cell.plate.Transform.LocalPosition);
        // The position is kept in static fields, so the last cell moved is the one they describe;
        // z is 2 less than the face's own, here 5 - 2 = 3.
        Assert.Equal((12f, -30f, 3f), (NewPartyBattleBlock.pos_x, NewPartyBattleBlock.pos_y, NewPartyBattleBlock.pos_z));
    }

    [Fact]
    public void The_price_check_counts_the_day_s_discount()
    {
        NewPartyBattleInfoManager.ticketLoginBonusFlag = 1;
        Assert.Equal(2, NewPartyBattleInfoManager.Price(3));
        NewPartyBattleInfoManager.ticketLoginBonusFlag = 2;
        Assert.Equal(3, NewPartyBattleInfoManager.Price(3));
    }

    /// <summary>
    /// Places 1 and 3 combine to a factor of 4.5, so 20 cells give 90. Place 7 alone would give 10
    /// and is raised to the 20 cells; no place, or one missing from the table such as 40, also
    /// leaves the cell count.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 1, 3 }, 90)]
    [InlineData(20, new[] { 7 }, 20)]
    [InlineData(20, new int[0], 20)]
    [InlineData(13, new[] { 40 }, 13)]
    public void Points_are_opened_cells_times_the_finished_sheets_multipliers_and_never_less_than_the_cells(int cells, int[] places, int points)
    {
        NewPartyBattleInfoManager.mstDataGameRankList =
        [
            new() { rank = 1, magnification = "3.0" }, new() { rank = 3, magnification = "1.5" }, new() { rank = 7, magnification = "0.5" },
        ];
        Assert.Equal(points, NewPartyBattleModeManager.Points(cells, places));
    }

    /// <summary>
    /// Only 1, 2 and 3 themselves get their own endings, so 21 reads "21th"; zero and negatives
    /// take "th" too, while 1000 stands bare.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(11, "11th")]
    [InlineData(21, "21th")]
    [InlineData(22, "22th")]
    [InlineData(0, "0th")]
    [InlineData(-2, "-2th")]
    [InlineData(999, "999th")]
    [InlineData(1000, "1000")]
    public void Places_read_as_the_ranking_panel_writes_them(int place, string text) =>
        Assert.Equal(text, NewPartyBattleRankingManager.GetRankString(place));

    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0f, 1, true)]
    [InlineData(10f, 10, false)]
    [InlineData(10f, 11, true)]
    [InlineData(99f, 99, false)]
    [InlineData(-1f, 0, true)]
    public void An_opponent_skips_a_ball_it_holds_when_the_draw_is_at_most_its_miss_rate(float missRate, int draw, bool daubed)
    {
        // A fixed draw replaces chance. The cell is daubed only when the draw is greater than the
        // rate, so a rate of 0 still misses on a draw of 0, and -1 is what rules that miss out.
        var card = new NewPartyBattleEnemy { draw = () => draw };
        card.Init(0, missRate, "Mia", 3, () => 637_000_000_000_000_000);
        card.Checkhole(card.bingocard[2, 2]);
        Assert.Equal(daubed, card.hole[2, 2]);
    }

    /// <summary>
    /// The cases sit on both sides of two steps: 4 to 5 raises the pay from 2 to 3, and 12 to 13
    /// from 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(12, 4)]
    [InlineData(13, 5)]
    [InlineData(22, 5)]
    public void A_new_rank_pays_its_first_time_tickets(int rank, int tickets) =>
        Assert.Equal(tickets, NewPartyBattleModeManager.RankUpTickets(rank));

    [Fact]
    public void The_seventh_finisher_scrolls_the_lowest_rows_and_the_first_three_stay()
    {
        var panel = new GameObject("Ranking").AddComponent<NewPartyBattleRankingManager>();
        for (var d = 0; d < 6; d++)
        {
            var row = new GameObject("Row " + d).AddComponent<NewPartyRankBase>();
            row.Transform.SetParent(panel.Transform);
            row.name = row.GameObject.AddComponent<Label>();
            row.rankLabel = new GameObject("Place").AddComponent<Label>();
            row.rankLabel.Transform.SetParent(row.Transform);
            row.GameObject.SetActive(false);
            panel.rankList.Add(row);
        }
        // All seven finishers are reported before a single frame runs, so the panel has to work
        // through them during the 300 steps that follow.
        for (var i = 1; i <= 7; i++) panel.AddRankList("P" + i, i);
        engine.Step(60 * 5);
        Assert.Equal(7, panel.decisionRank);
        // Six rows serve seven finishers: P4 gives up its place, P5 and P6 move up, and rankList
        // itself must end in display order, top row first, 75 units apart.
        Assert.Equal(["P1", "P2", "P3", "P5", "P6", "P7"], panel.rankList.Select(r => r.name!.Text));
        Assert.Equal(["1st", "2nd", "3rd", "5th", "6th", "7th"], panel.rankList.Select(r => r.rankLabel!.Text));
        Assert.Equal([0f, -75f, -150f, -225f, -300f, -375f], panel.rankList.Select(r => MathF.Round(r.Transform.LocalPosition.Y)));
        Assert.Equal(0f, MathF.Round(panel.rankList[5].Transform.LocalPosition.X));
    }

    [Fact]
    public void The_sign_cycles_its_names_at_its_pace_starting_with_the_second()
    {
        var go = new GameObject("Sign");
        var cycler = go.AddComponent<NewPartyBattleChangeSpriteTime>();
        cycler.target = go.AddComponent<SpriteView>();
        cycler.changeTime = 0.5f;
        cycler.spriteNameList.AddRange(["a", "b", "c"]);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Thirty steps make up one changeTime of half a second. The first name counts as
            // already showing, so the first change brings "b", and "a" returns after "c".
            engine.Step(30);
            seen.Add(cycler.target.SpriteName);
        }
        Assert.Equal(["b", "c", "a", "b"], seen);
    }
}
