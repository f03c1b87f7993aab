/*
 * Checks the state machine of a running play: entering, pausing on banners and menus, and
 * resuming. The mode is a static value that tests and handlers set, while the controller acts on
 * it in its own step and remembers in initMode which mode it has taken up. Most tests first pass
 * the countdown, so that the mode is Ready and a ball is called. An unchanged ball over many steps
 * is the sign that the play is held.
 */
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class PlayStateTests
{
    /// <summary>
    /// Only the first row takes a life. The others each have one reason not to: no life left, a
    /// daily mission, or free life time still running.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0f, 4, true)]
    [InlineData(0, false, 0f, 0, false)]
    [InlineData(3, true, 0f, 3, false)]
    [InlineData(3, false, 120f, 3, false)]
    public void Entering_a_stage_takes_one_life_but_never_below_zero_nor_in_a_daily_mission_or_the_free_life_time(
        int lives, bool daily, float freeLife, int left, bool taken)
    {
        using var f = new StageFixture(daily: daily, record: r => (r.chancePoint, r.freeLifeTimer) = (lives, freeLife));
        Assert.Equal((left, taken), (f.Data.chancePoint, f.Controller.lifeTaken));
    }

    [Fact]
    public void A_state_set_in_one_frame_is_acted_on_in_the_next()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        NewStageModeManager.gameMode = Mode.Bingo;
        // Writing the mode alone does nothing. The first step takes it up in initMode, and the
        // window opens in the second.
        Assert.Equal(Mode.Ready, f.Controller.initMode);
        f.Step();
        Assert.Equal(Mode.Bingo, f.Controller.initMode);
        Assert.False(f.Controller.bingoLogo!.openFlag);
        f.Step();
        Assert.True(f.Controller.bingoLogo.openFlag);
    }

    [Fact]
    public void A_line_holds_the_balls_under_its_banner_until_a_click_and_a_wrong_tap_pauses_on_the_miss_banner()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        var ball = f.Cards.CurrentBall;
        NewStageModeManager.gameMode = Mode.Bingo;
        // Ten seconds of steps, in which a running play would have called another ball.
        f.Step(60 * 10);
        Assert.Equal((Mode.Bingo, ball), (StageFixture.State, f.Cards.CurrentBall));
        f.TapAt(new(0, 0));
        Assert.Equal(Mode.Ready, StageFixture.State);
        Assert.False(f.Controller.bingoLogo!.openFlag);

        // A wrong cell is one still closed whose number is not the current ball.
        var wrong = f.Cards.AllCells().First(c => c.BlockNum != f.Cards.CurrentBall && !c.hole);
        f.Tap(wrong.GameObject, settle: 2);
        Assert.Equal(Mode.Miss, StageFixture.State);
        Assert.True(f.Controller.missWindow!.openFlag);
        // Unlike the bingo banner, the miss banner goes without a click.
        f.StepWhile(() => StageFixture.State == Mode.Miss, 300);
        Assert.Equal(Mode.Ready, StageFixture.State);
    }

    [Fact]
    public void The_late_handlers_of_windows_never_revive_a_paused_or_finished_play()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        f.Controller.Stop();
        // EndMiss may resume only from a miss, so the pause must survive it; CloseMenu is what
        // ends a pause.
        f.Controller.EndMiss();
        Assert.Equal(Mode.Stop, StageFixture.State);
        f.Controller.CloseMenu();
        Assert.Equal(Mode.Ready, StageFixture.State);
        NewStageModeManager.gameMode = Mode.GameOver;
        // After GameOver, none of these four handlers may bring Ready back, and the free skill
        // must not start.
        f.Controller.CloseMenu();
        f.Controller.EndMiss();
        f.Controller.CountDownClose();
        f.Controller.FreeSkill();
        Assert.Equal(Mode.GameOver, StageFixture.State);
        Assert.False(f.Controller.freeSkillFlag);
    }

    [Fact]
    public void The_pause_button_opens_the_menu_and_resume_returns_to_the_running_play()
    {
        using var f = new StageFixture();
        f.PastCountdown();
        f.TapSprite("button_round_blue");
        Assert.Equal(Mode.Stop, StageFixture.State);
        Assert.True(f.Controller.pauseWindow!.openFlag);
        var ball = f.Cards.CurrentBall;
        // The ball timer must stand still behind the menu.
        f.Step(60 * 10);
        Assert.Equal(ball, f.Cards.CurrentBall);
        f.Shot("pause");
        f.Click("Resume");
        Assert.False(f.Controller.pauseWindow.openFlag);
        Assert.Equal(Mode.Ready, StageFixture.State);
    }
}
