/*
 * Tests the coin party against a fixture that holds the race, the player's sheet, the player data
 * and the logged results. Most tests set how soon the opponents act, make or withhold a call, step
 * until the result window opens, and then compare place, coins, counters and the marked table row.
 * The last few leave the fixture out and check the miss chance, the avatar name and a single
 * opponent's daubing on their own.
 */
using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.races.party;

namespace Lumbra.Tests.Races;

public sealed class PartyRaceTests
{
    /// <summary>
    /// Handed to PartyFixture to set the opponents' pace: under Slow the player can call first or
    /// the balls can run out with nobody calling, under Quick all seven opponents call before the
    /// player.
    /// </summary>
    const int Slow = 600_000, Quick = 0;
    const float StampSeconds = 3f;

    /// <summary>
    /// The index counts from 0, so place 1 is row 0 and last place, 8, is row 7.
    /// </summary>
    static bool MyRow(PartyFixture party, int index) => party.Race.resultWindow!.indexList[index]!.myflag!.ActiveSelf;

    [Fact]
    public void A_line_called_before_every_opponent_wins_first_place_and_225_coins_and_a_second_call_changes_nothing()
    {
        using var party = new PartyFixture(Slow);
        party.OpenUntilLine();
        party.Step();
        var opened = party.Sheet.blocks.Cast<PartyBattleBlock>().Where(b => b.cell!.hole).ToArray();
        Assert.All(opened, b => Assert.True(b.sprite!.Enabled && !b.num1!.Enabled, "an opened cell shows its paw"));
        party.Sheet.Bingo();
        // The repeated call must leave the miss count at 0, the coins at a single prize and the
        // party count at 1.
        party.Sheet.Bingo();
        Assert.True(party.StepUntil(() => party.Race.resultWindow!.window!.openFlag, StampSeconds));
        Assert.Equal((1, 0), (party.Card.ranking, party.Race.state.missNum));
        Assert.Equal(PartyFixture.StartCoins + 225, party.Data.coinNum);
        Assert.Equal((1, 1, 1), (party.Data.my_Party1st, party.Data.my_PartyCount, party.Data.my_PartyRankingCount));
        Assert.True(MyRow(party, 0));
        Assert.Contains(("action_state01", "1"), party.ResultLog);
        Assert.Contains(("action_state02", "225"), party.ResultLog);
        // The balls go on behind the table.
        var drawn = party.Sheet.board!.pushNum;
        party.Step(60 * 6);
        Assert.True(party.Sheet.board.pushNum > drawn);
    }

    [Fact]
    public void The_player_keeps_the_row_of_its_own_place_when_another_calls_while_its_stamp_lands()
    {
        using var party = new PartyFixture(Slow);
        party.OpenUntilLine();
        party.Sheet.Bingo();
        // Stands for an opponent's call: it takes the next place, 2, while the player already
        // holds 1. The highlighted row must follow the place taken at the call, not the latest
        // count of calls.
        party.Race.state.TakePlace();
        Assert.True(party.StepUntil(() => party.Race.resultWindow!.window!.openFlag, StampSeconds));
        Assert.True(MyRow(party, 0));
        Assert.False(MyRow(party, 1));
    }

    [Fact]
    public void Balls_running_out_before_anybody_calls_pay_the_last_prize_at_place_0()
    {
        using var party = new PartyFixture(Slow);
        // The limit is 400 seconds, which leaves some slack over the 375 that 75 balls need at
        // five seconds each.
        Assert.True(party.StepUntil(() => party.Race.resultWindow!.window!.openFlag, 80 * 5), "the balls never ran out");
        Assert.Equal((0, 0), (party.Card.ranking, party.Sheet.board!.state.zanki));
        Assert.Equal(75, party.Sheet.board.pushNum);
        // The 75 coins are the prize and only happen to equal the 75 balls drawn; last place earns
        // the same sum.
        Assert.Equal(PartyFixture.StartCoins + 75, party.Data.coinNum);
        // The party is counted as played, but place 0 adds nothing to the ranking count, which
        // reads 1 after a win and 8 after a last place.
        Assert.Equal((1, 0), (party.Data.my_PartyCount, party.Data.my_PartyRankingCount));
        Assert.Contains(("action_state01", "0"), party.ResultLog);
        Assert.DoesNotContain(party.Race.resultWindow!.indexList, row => row!.myflag!.ActiveSelf);
    }

    [Fact]
    public void A_call_without_a_line_ends_the_race_last_with_75_coins()
    {
        using var party = new PartyFixture(Slow, free: true);
        party.Sheet.Bingo();
        Assert.True(party.StepUntil(() => party.Race.resultWindow!.window!.openFlag, StampSeconds));
        // Seven opponents and the player make eight places, so a false call lands on 8 even though
        // nobody else has called yet.
        Assert.Equal(8, party.Card.ranking);
        Assert.Equal(PartyFixture.StartCoins + 75, party.Data.coinNum);
        Assert.Equal((0, 8), (party.Data.my_Party1st, party.Data.my_PartyRankingCount));
        Assert.True(MyRow(party, 7));
        Assert.Contains(("action_category", "102"), party.ResultLog);
        Assert.Equal((1, 1), (party.Data.my_BattleNum, party.Data.battleNum));
        // Its retry goes back to the map, which then opens its battle window.
        party.Race.Retry();
        Assert.True(Lumbra.Game.map.StageSelectManager.BattleWindowOpen);
    }

    [Fact]
    public void Seven_opponents_calling_first_leave_the_player_last_and_fill_the_table_in_call_order()
    {
        using var party = new PartyFixture(Quick);
        Assert.True(party.StepUntil(() => party.Race.resultWindow!.window!.openFlag, 400), "the opponents never called");
        // The opponents have used up places 1 to 7, which leaves 8 for the player without any call
        // of its own.
        Assert.Equal(7, party.Race.state.currentBingoNumber);
        Assert.Equal(8, party.Card.ranking);
        Assert.Equal(PartyFixture.StartCoins + 75, party.Data.coinNum);
        Assert.True(MyRow(party, 7));
        // The table opens before the checks on the opponents' badges, so three more seconds are
        // run first.
        party.Step(60 * 3);
        Assert.All(party.Race.enemyList, e => Assert.True(e!.rank!.GameObject.ActiveSelf));
        // The first caller is found by its badge, because its position in enemyList says nothing
        // about call order; its name must then head both the race display and the table.
        var first = party.Race.enemyList.First(e => e!.rank!.SpriteName == "party_rank_1")!;
        Assert.Equal(first.name!.Text, party.Race.rank1Label!.Text);
        Assert.Equal(first.name.Text, party.Race.resultWindow!.indexList[0]!.username!.Text);
    }

    [Fact]
    public void Quitting_during_the_race_counts_last_place_and_pays_nothing()
    {
        using var party = new PartyFixture(Slow);
        party.Race.EndStageSelect();
        Assert.Equal(PartyFixture.StartCoins, party.Data.coinNum);
        Assert.Equal((1, 8), (party.Data.my_PartyCount, party.Data.my_PartyRankingCount));
        // The log gets 9 for a race that was quit, while the player's ranking count gets 8 as for
        // an ordinary last place.
        Assert.Contains(("action_state01", "9"), party.ResultLog);
        Assert.Equal(1, party.Data.my_BattleNum);
    }

    /// <summary>
    /// The price is 7, so a purse of 7 is emptied to 0 and the skill starts, while a purse of 6
    /// stays untouched and the diamond window opens instead.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void A_free_skill_without_stock_is_offered_for_7_diamonds_and_the_race_goes_on_blank_meanwhile(int diamonds, bool bought)
    {
        using var party = new PartyFixture(Slow);
        party.Data.diamondPoint = diamonds;
        party.Race.FreeSkill();
        Assert.Equal(GameMode.Stop, PartyBattleModeManager.gameMode);
        Assert.True(party.Race.buyItemWindow!.openFlag);
        Assert.Equal("x7", party.Race.buyDescription!.Text);
        var drawn = party.Sheet.board!.pushNum;
        party.Step(60 * 6);
        Assert.True(party.Sheet.board.pushNum > drawn, "balls are still drawn while the buy window is up");
        party.Race.BuySkill();
        Assert.Equal(bought, party.Race.state.freeSkillFlag);
        Assert.Equal(bought ? 0 : diamonds, party.Data.diamondPoint);
        Assert.Equal(bought ? 1 : 0, party.Race.freeSkillBuyCount);
        Assert.Equal(!bought, party.Race.diamondWindow!.openFlag);
        party.Race.CloseMenu();
        Assert.Equal(GameMode.Redy, PartyBattleModeManager.gameMode);
    }

    [Fact]
    public void The_ball_timer_changes_colour_while_the_time_skill_slows_it_and_back_after_ten_seconds()
    {
        using var party = new PartyFixture(Slow);
        // One is added to the stock first, since a skill pressed with none held is offered for
        // sale instead of starting.
        party.Race.skills!.Add(RaceSkill.Time);
        party.Race.TimeSkill();
        party.Step();
        Assert.Equal("meter_4", party.Sheet.timerMetar!.SpriteName);
        // Eleven seconds outlast the skill's ten, so the meter must be back to its usual sprite.
        party.Step(60 * 11);
        Assert.Equal("meter_2", party.Sheet.timerMetar.SpriteName);
    }

    /// <summary>
    /// The upper bounds belong to their band: 1000 ms still gives 1 percent and 1001 gives 3, while
    /// 4000 gives 10 and 4001 drops to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1000, 1)]
    [InlineData(1001, 3)]
    [InlineData(2500, 5)]
    [InlineData(4000, 10)]
    [InlineData(4001, 0)]
    public void An_opponent_misses_more_the_slower_it_opens_up_to_four_seconds(int openTimeMs, int percent)
    {
        using var state = new State.StateFixture();
        state.Start();
        Assert.Equal(percent, PartyBattleModeManager.MissPercent(openTimeMs));
    }

    /// <summary>
    /// For "5_3_0_0" the second part is 3; a profile with no second part, or an empty one, falls
    /// back to avatar 1.
    /// </summary>
    [Theory]
    [InlineData("5_3_0_0", "Avatar_3")]
    [InlineData("12", "Avatar_1")]
    [InlineData("", "Avatar_1")]
    public void The_avatar_is_the_second_number_of_the_profile(string profile, string avatar) =>
        Assert.Equal(avatar, PartyInfoManager.AvatarOf(profile));

    [Fact]
    public void An_opponent_daubs_a_queued_number_half_a_second_on_and_the_next_queued_one_a_frame_later()
    {
        var engine = new Engine.EngineFixture();
        var go = new GameObject("Enemy");
        var enemy = go.AddComponent<PartyEnemy>();
        enemy.animation = go.AddComponent<Animator>();
        enemy.animation.AddState(PartyEnemy.IdleState, new AnimationClip(1f), speed: 0f);
        enemy.animation.AddState(PartyEnemy.ActionState, new AnimationClip(0.6f));
        enemy.Init(0, -1, "Rival", "US", "Avatar_2");
        // Two numbers of different lines, queued before the first is daubed.
        enemy.Checkhole(enemy.bingocard[0, 0]);
        enemy.Checkhole(enemy.bingocard[1, 2]);
        var frames = 0;
        // The bound of 120 frames ends the loop if the cell is never daubed; that gives 2.0
        // seconds, which fails the range check below.
        while (!enemy.hole[0, 0] && frames < 120)
        {
            engine.Step();
            frames++;
        }
        Assert.InRange(frames / 60f, 0.425f - 1 / 60f, 0.525f + 1 / 60f);
        Assert.False(enemy.hole[1, 2]);
        engine.Step();
        Assert.True(enemy.hole[1, 2]);
        Assert.False(enemy.bingoflag);
    }
}
