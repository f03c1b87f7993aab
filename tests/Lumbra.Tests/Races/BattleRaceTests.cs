/*
 * Checks the rules of the battle on the real scene: continuing, skills, daubs, payouts, notices,
 * the gear and the header board. Apart from the gear's zone table, the tests build a
 * BattleFixture, usually run it past the countdown with Begin, then write race or record fields
 * directly to reach a rare state at once. The game mode and the world mode are static, so they are
 * shared by whatever runs in the process and must be set before the call that reads them. Steps
 * are frames at 60 a second, and the waits after an action give the controller and its windows
 * time to react.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.races.battle;
using Lumbra.Game.races.core;
using Lumbra.Game.state;

namespace Lumbra.Tests.Races;

public sealed class BattleRaceTests
{
    /// <summary>
    /// With 10 diamonds the purchase leaves 10 - 10 = 0, raises the allowance from 35 to 40 and
    /// puts 5 balls in hand. With 9 nothing changes: 9 diamonds, allowance 35, no balls, and the
    /// diamond window opens instead.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Ten_diamonds_buy_five_balls_more_and_nine_open_the_diamond_window(int diamonds, bool bought)
    {
        var race = new BattleFixture();
        race.Begin();
        race.Record.diamondPoint = diamonds;
        race.RunOutOfBalls();
        Assert.True(race.Controller.continueWindow!.openFlag);
        race.Controller.Continue();
        race.Step(30);
        Assert.Equal(bought, BattleModeManager.gameMode == GameMode.Redy);
        Assert.Equal(bought ? (0, 40, 5) : (9, 35, 0), (race.Record.diamondPoint, race.Race.maxball, race.Race.zanki));
        Assert.Equal(!bought, race.Controller.diamondWindow!.openFlag);
    }

    [Fact]
    public void With_every_place_taken_the_balls_running_out_ends_the_race_without_an_offer_or_a_charge()
    {
        var race = new BattleFixture();
        race.Begin();
        race.Record.diamondPoint = 10;
        // No place is left to win, so further balls would be worth nothing to the player.
        race.Race.currentBingoNumber = race.Race.totalBingoNumber;
        race.Race.zanki = 0;
        // Stopped, so the full count does not end the race before the balls do.
        BattleModeManager.gameMode = GameMode.Miss;
        race.Step(2);
        BattleModeManager.gameMode = GameMode.Redy;
        race.Board.Push();
        // Continue is called although no offer is open, to prove that even a direct call takes no
        // diamonds here.
        race.Controller.Continue();
        race.Step(10);
        Assert.False(race.Controller.continueWindow!.openFlag);
        Assert.Equal(10, race.Record.diamondPoint);
        Assert.Equal(GameMode.Clear, BattleModeManager.gameMode);
    }

    [Fact]
    public void An_allowance_of_75_ends_the_race_at_the_next_end_without_an_offer()
    {
        var race = new BattleFixture();
        race.Begin();
        // The allowance already stands at its limit, so five more balls cannot be sold.
        // RunOutOfBalls itself asserts the End mode, and the race must move on from there to Clear
        // within a few steps.
        race.Race.maxball = BattleModeManager.MaxBalls;
        race.RunOutOfBalls();
        race.Step(3);
        Assert.False(race.Controller.continueWindow!.openFlag);
        Assert.Equal(GameMode.Clear, BattleModeManager.gameMode);
    }

    [Fact]
    public void Losing_the_window_focus_does_not_freeze_the_race()
    {
        var race = new BattleFixture();
        race.Begin();
        var drawn = race.Board.pushNum;
        race.Runtime.Focus(false);
        // 11 seconds are 660 steps, time for exactly two more draws after the count taken above.
        race.Seconds(11);
        Assert.Equal(drawn + 2, race.Board.pushNum);
    }

    [Fact]
    public void A_skill_with_none_held_blanks_the_sheets_while_the_balls_keep_coming()
    {
        var race = new BattleFixture();
        race.Begin();
        var drawn = race.Board.pushNum;
        // The fresh record holds no timer item, so the call opens the purchase window instead of
        // using one.
        race.Controller.TimeSkill();
        race.Seconds(6);
        Assert.Equal(GameMode.Stop, BattleModeManager.gameMode);
        Assert.True(race.Controller.buyItemWindow!.openFlag);
        Assert.Equal("Timer Item", race.Controller.buyTitle!.Text);
        // The mode is Stop, yet one ball has come out in the 6 seconds: stopping covers the sheets
        // but does not halt the draw.
        Assert.Equal(drawn + 1, race.Board.pushNum);
        var cell = race.Cell(race.Board.Shown.blocks[0, 0]);
        // The digits are off and the cover is opaque, so the player cannot study the sheet while
        // the window is open.
        Assert.False(cell.num1!.Enabled);
        Assert.Equal(1f, cell.platesprite!.Alpha);

        race.Controller.buyItemWindow.Close();
        // The mode returns only some steps after Close, so checking at once would still find Stop.
        race.Step(40);
        Assert.Equal(GameMode.Redy, BattleModeManager.gameMode);
        Assert.True(cell.num1.Enabled);
    }

    [Fact]
    public void A_tapped_drawn_number_is_daubed_by_pointer_and_counts_for_the_statistics()
    {
        var race = new BattleFixture();
        race.Begin();
        var sheet = race.Board.Shown;
        var cell = sheet.Find(race.Board.CurrentBall);
        // The ball drawn may not be on this sheet. Then the first cell is tapped instead, and
        // since its number is not out, it must be marked as check, not opened as hole, and the
        // statistics stay at 0.
        var target = cell ?? sheet.Cells.First();
        race.Tap(race.Cell(target).GameObject);
        Assert.Equal(cell is not null, target.hole);
        Assert.Equal(cell is null, target.check);
        Assert.Equal(cell is not null ? 1 : 0, race.Record.my_BattleOpenCountNum);
    }

    /// <summary>
    /// The lock starts at 600 in both rows: 4 daubs leave it alone, and the fifth brings it down to
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(4, 600)]
    [InlineData(5, 300)]
    public void Five_daubs_take_the_battle_off_the_play_lock_and_four_do_not(int daubs, int left)
    {
        var race = new BattleFixture();
        race.Begin();
        race.Record.playLockTimer = 600;
        race.Race.point = daubs;
        race.Controller.AllEnd(0);
        Assert.Equal(left, race.Record.playLockTimer, 1);
    }

    /// <summary>
    /// The shown value is the line count divided by 25, rounded down: 249 gives 9, 250 gives 10 and
    /// 1125 gives 45. From 10 on the tens digit is filled and the units digit moves to x -135 to
    /// make room.
    /// </summary>
    [Theory]
    [InlineData(0, "result_num0", "", 0)]
    [InlineData(24, "result_num0", "", 0)]
    [InlineData(249, "result_num9", "", 0)]
    [InlineData(250, "result_num0", "result_num1", -135)]
    [InlineData(1125, "result_num5", "result_num4", -135)]
    public void The_line_counter_shows_a_result_digit_per_25_lines_and_a_second_from_250(int lines, string units, string tens, float unitsX)
    {
        var race = new BattleFixture();
        var c = race.Controller;
        (c.num1, c.num10) = (Digit("Units"), Digit("Tens"));
        c.score!.currentValue = lines;
        c.BingoLine();
        Assert.Equal((units, tens, unitsX), (c.num1.SpriteName, c.num10.SpriteName, c.num1.Transform.LocalPosition.X));

        // The digits start inactive and without a sprite, so an empty tens name shows that
        // BingoLine left that digit alone.
        static SpriteView Digit(string name)
        {
            var digit = new GameObject(name).AddComponent<SpriteView>();
            digit.GameObject.SetActive(false);
            return digit;
        }
    }

    [Theory]
    [InlineData(WorldManager.Mode.Normal, 0, true)]
    [InlineData(WorldManager.Mode.Difficult, 0, true)]
    [InlineData(WorldManager.Mode.Normal, -1, false)]
    [InlineData(WorldManager.Mode.Event1, 0, false)]
    public void The_last_stage_notice_opens_only_at_the_last_stage_of_the_normal_and_hard_maps(WorldManager.Mode mode, int fromLast, bool opens)
    {
        var race = new BattleFixture();
        var c = race.Controller;
        WorldManager.worldMode = mode;
        Label? words = null;
        c.lastStageClearWindow = Game.kit.Kit.Window(c.GameObject, new("おめでとう！", "Congratulations!"), (420, 320), body => words = body.Label("", size: (360, 130)));
        c.lastStageClearWindow.textMesh = words;
        // An offset of 0 is the last stage and -1 the one before it. The event map is tried at its
        // last stage too, so there only the mode can keep the notice closed.
        c.stageNo = WorldManager.GetStageTotal() + fromLast;
        c.LastStageCheck();
        Assert.Equal(opens, c.lastStageClearWindow.openFlag);
        // Either language will do. When the notice stays closed the label keeps its empty text, so
        // both searches fail as expected.
        Assert.Equal(opens, words!.Text.Contains("Last stage is cleared!", StringComparison.Ordinal) || words.Text.Contains("最終ステージ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pay depends on the place and the finish count together. Of 23 finishes, places 5 and 6 pay
    /// 100 and 30 with no 50 between them, while place 9 of 40 does pay 50.
    /// </summary>
    [Theory]
    [InlineData(1, 23, 100)]
    [InlineData(5, 23, 100)]
    [InlineData(6, 23, 30)]
    [InlineData(11, 23, 30)]
    [InlineData(12, 23, 20)]
    [InlineData(9, 40, 50)]
    [InlineData(3, 40, 100)]
    public void Each_place_pays_by_its_band_of_the_finish_count(int place, int finishes, int coins)
    {
        var race = new BattleFixture();
        race.Race.totalBingoNumber = finishes;
        Assert.Equal(coins, race.Controller.GetCoinNum(place));
    }

    /// <summary>
    /// The rows take a point inside each of the four zones and the bounds around them: -205, -110,
    /// 0, 110 and 204. A bound belongs to neither neighbour and gives 0, meaning no sheet.
    /// </summary>
    [Theory]
    [InlineData(-205, 0)]
    [InlineData(-150, 1)]
    [InlineData(-110, 0)]
    [InlineData(-50, 2)]
    [InlineData(0, 0)]
    [InlineData(50, 3)]
    [InlineData(110, 0)]
    [InlineData(150, 4)]
    [InlineData(204, 0)]
    public void The_gear_picks_a_sheet_by_its_zone_and_nothing_on_a_bound(float x, int sheet)
    {
        Assert.Equal(sheet, GearManager.Zone(x));
    }

    [Fact]
    public void A_drag_on_the_gear_turns_it_and_shows_only_sheets_the_race_has()
    {
        var race = new BattleFixture(sheets: 2);
        race.Begin();
        var gear = race.Controller.blockManager!.gearManager!;
        gear.OnDrag(new System.Numerics.Vector2(5, 0));
        gear.OnDrag(new System.Numerics.Vector2(-3, 0));
        Assert.Equal(1, gear.spriteNum);
        // The race has two sheets, so asking for the fourth is ignored and the first stays
        // selected.
        race.Controller.blockManager.ShowSheet(4);
        Assert.Equal(1, race.Board.selectBingoCardNum);
        race.Controller.blockManager.ShowSheet(2);
        Assert.Equal(2, race.Board.selectBingoCardNum);
        // Buttons 3 and 4 keep the plain sprite, with neither on nor off, because no sheet stands
        // behind them.
        Assert.Equal(["gear_bt_1_off", "gear_bt_2_on", "gear_bt", "gear_bt"], gear.gear_bt.Select(b => b!.SpriteName));
    }

    [Fact]
    public void Dragging_along_the_gear_turns_the_roller_and_follows_the_pointer_to_the_next_sheet()
    {
        var race = new BattleFixture(sheets: 2);
        race.Begin();
        var gear = race.Controller.blockManager!.gearManager!;
        // The drag runs level from x -157 to -55, which the zone table gives to sheet 1 and sheet
        // 2.
        race.Drag(new System.Numerics.Vector2(-157, -226), new System.Numerics.Vector2(-55, -226));
        Assert.Equal(2, race.Board.selectBingoCardNum);
        Assert.NotEqual("gear_1", gear.gear!.SpriteName);
        Assert.False(race.Controller.blockManager.bingoCardList[0].GameObject.ActiveSelf);
        // A plain tap must still select a sheet after the drag has ended.
        race.Tap(gear.gear_bt[0]!.GameObject);
        Assert.Equal(1, race.Board.selectBingoCardNum);
    }

    [Fact]
    public void Each_drawn_ball_lights_its_own_lamp_on_the_header_board()
    {
        var race = new BattleFixture();
        race.Begin();
        var header = race.Controller.headerManager!;
        Assert.Equal(75, header.whiteList.Count);
        // Lamps are named by column and row from zero, 15 to a column: index 74 is 4 * 15 + 14.
        Assert.Equal("White4_14", header.whiteList[74].GameObject.Name);
        // Index i stands for ball i + 1. Only one ball is out after Begin, so exactly one lamp may
        // be active.
        var lit = header.whiteList.Select((m, i) => (m, i)).Where(x => x.m.GameObject.ActiveSelf).Select(x => x.i + 1);
        Assert.Equal([race.Board.CurrentBall], lit);
    }
}
