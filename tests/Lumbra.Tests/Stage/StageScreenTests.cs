using Lumbra.Game.stage;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

public sealed class StageScreenTests
{
    [Fact]
    public void A_stage_opens_on_its_missions_then_counts_down_and_draws_the_first_ball()
    {
        using var f = new StageFixture();
        f.Shot("start");
        Assert.Equal(Mode.Init, StageFixture.State);
        Assert.Equal("make 1 bingo", f.Controller.missionSlots[0].startLabel!.Text);
        f.StepWhile(() => StageFixture.State == Mode.Init, 300);
        f.Step(40);
        f.Shot("countdown");
        f.PastCountdown();
        f.Shot("play");
        Assert.Equal(1, f.Controller.drawball);
        Assert.Equal(39, f.Controller.zanki);
    }
}

public sealed class StageLineTests
{
    static void OpenRow(StageFixture f, int row)
    {
        for (var c = 0; c < 5; c++)
        {
            var cell = f.Cell(row, c);
            if (cell.hole) continue;
            f.Draw(cell.BlockNum);
            f.Tap(cell.GameObject, settle: 4);
        }
    }

    [Fact]
    public void A_line_shows_the_banner_and_a_line_that_meets_every_mission_ends_in_the_clear_result()
    {
        using (var f = new StageFixture(missions: ["1", "1", "1", "2", "1", "9"]))
        {
            f.PastCountdown();
            OpenRow(f, 0);
            f.Step(20);
            f.Shot("line");
            Assert.Equal((Mode.Bingo, 1), (StageFixture.State, f.Controller.score!.currentValue));
            Assert.True(f.Controller.bingoLogo!.openFlag);
        }
        using var g = new StageFixture(missions: ["1", "1", "1", "1", "1", "1"]);
        g.PastCountdown();
        OpenRow(g, 2);
        g.Step(240);
        g.Shot("clear");
        Assert.Equal((Mode.Clear, 3), (StageFixture.State, g.Controller.starTotal));
        Assert.True(g.Controller.resultWindow!.GameObject.ActiveSelf);
        Assert.Equal([3], g.Data.stageStars.Skip(26));
        Assert.Equal(1, g.Data.stageClearTotal);
    }
}

public sealed class TutorialStartTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_first_stage_starts_at_once_with_ball_six_and_shows_the_skip_only_when_the_server_allows_it(int allowed, bool skip)
    {
        using var f = new StageFixture(stage: 1, cleared: 0, record: _ => Lumbra.Game.state.settings.DiamondShop.TutorialSkip = allowed);
        Assert.True(f.Cards.tutorialFlg);
        Assert.Equal((Mode.Ready, 6), (StageFixture.State, f.Cards.CurrentBall));
        Assert.False(f.Controller.startWindow!.openFlag);
        Assert.Equal(skip, f.Controller.tutorialSkip!.ActiveSelf);
    }
}

public sealed class TutorialPlayTests
{
    [Fact]
    public void The_guided_first_stage_by_taps_six_twenty_one_next_forty_seven_free_on_the_corner_makes_the_diagonal_and_clears()
    {
        using var f = new StageFixture(stage: 1, cleared: 0, layout: "000000000000f000000000000", missions: ["1", "1", "2", "*", "1", "1"],
            record: r => r.chancePoint = 5);
        Assert.Equal(4, f.Data.chancePoint);
        f.Tap(f.Cell(0, 0).GameObject);
        Assert.Equal(21, f.Cards.CurrentBall);
        f.Tap(f.Cell(1, 1).GameObject);
        f.Tap(f.Cards.nextButtonT!);
        Assert.Equal(47, f.Cards.CurrentBall);
        f.Tap(f.Cell(3, 3).GameObject, settle: 60);
        Assert.Equal(1, f.Controller.freeNum);
        f.TapSprite("skill_1_on");
        Assert.True(f.Controller.freeSkillFlag);
        f.Tap(f.Cell(4, 4).GameObject, settle: 240);
        Assert.Equal(Mode.Clear, StageFixture.State);
        Assert.Equal([f.Controller.starTotal], f.Data.stageStars);
        Assert.Equal(5, f.Data.chancePoint);
    }
}
