using Lumbra.Game.stage;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage.Result;

public sealed class ResultNoticeTests
{
    /// <summary>Ends the play with one line made (a clear) or none (a game over), and lets the result run to its end.</summary>
    static void End(StageFixture f, bool clear)
    {
        f.PastCountdown();
        f.Controller.score!.currentValue = clear ? 1 : 0;
        NewStageModeManager.gameMode = Mode.Result;
        f.Step(3);
        Assert.Equal(clear ? Mode.Clear : Mode.GameOver, StageFixture.State);
        // The logo fades in, the window opens, the stars come one a second and the new ones fly to the meter; a
        // level reached opens its window, which the player closes.
        f.Step(60 * 8);
        for (var i = 0; clear && !f.Controller.endFlag && i < 60 * 10; i++)
        {
            if (f.Controller.levelUpManager is { } levels)
            {
                if (levels.levelUpWindow is { openFlag: true } up) up.Close();
                if (levels.levelUpUnlockWindow is { openFlag: true } unlock) unlock.Close();
            }
            f.Step();
        }
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void The_daily_missions_video_retry_is_offered_by_its_first_game_over_of_the_run_only(bool clear, bool retried, bool offered)
    {
        using var f = new StageFixture(daily: true, record: _ =>
        {
            NewStageModeManager.dailyMissionStageNo = 1;
            NewStageModeManager.dailyMissionRetry = retried;
        });
        End(f, clear);
        Assert.Equal(offered, f.Controller.dailyMissionRetryButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 27, "logo_20")]
    [InlineData(true, 500, "logo_map")]
    [InlineData(false, 27, "logo_map")]
    public void The_way_out_of_the_result_names_the_next_stage_once_a_clear_has_made_it_ready_and_else_the_map(bool clear, int stage, string logo)
    {
        // Lines or balls left: a play without a line meets none of them.
        using var f = new StageFixture(stage: stage, stageTotal: stage, missions: ["1", "1", "1", "2", "3", "99"]);
        End(f, clear);
        Assert.Equal(logo, f.Controller.resultWindow!.retryLogo!.SpriteName);
    }

    [Fact]
    public void Clearing_the_last_stage_of_the_map_says_so_once_the_result_has_ended()
    {
        using var f = new StageFixture(stage: 500, stageTotal: 500);
        End(f, clear: true);
        Assert.True(f.Controller.lastStageClearWindow!.openFlag);
        Assert.StartsWith("Last stage is cleared!", f.Controller.lastStageClearWindow.textMesh!.Text);
        Assert.False(f.Controller.lifeLimitedWindow!.openFlag);
    }

    [Fact]
    public void The_first_clear_that_starts_the_free_life_campaign_tells_the_player_how_many_stars_it_asks_for()
    {
        using var f = new StageFixture(stage: 4);
        End(f, clear: true);
        Assert.True(f.Controller.lifeLimitedWindowFlag);
        Assert.True(f.Controller.lifeLimitedWindow!.openFlag);
        Assert.Contains("15 more stars", f.Controller.lifeLimitedWindow.window!.GetComponentsInChildren<Lumbra.Engine.Label>().Select(l => l.Text).Aggregate((a, b) => a + b));
        Assert.False(f.Controller.lastStageClearWindow!.openFlag);
    }
}
