using Lumbra.Game.stage;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage.Card;

public sealed class TutorialTests
{
    [Fact]
    public void The_first_stage_guides_six_then_twenty_one_then_next_then_forty_seven_then_free_on_the_corner()
    {
        var f = new CardFixture(stage: 1);
        Assert.True(f.Cards.tutorialFlg);
        f.Begin();
        Assert.Equal(6, f.Cards.CurrentBall);
        Assert.True(f.Cards.blackFilter!.ActiveSelf);
        Assert.True(f.Cards.tutorialDialog1!.ActiveSelf);
        Assert.Equal(6, f.Cell(0, 0).BlockNum);
        var filter = f.Cards.blackFilter.GetComponent<Lumbra.Game.kit.Fill>()!.Depth;
        Assert.True(f.Cards.nextButton!.Depth < filter);

        f.Step(600);
        Assert.Equal(6, f.Cards.CurrentBall);

        f.Tap(f.Cell(0, 0));
        Assert.Equal(21, f.Cards.CurrentBall);
        f.Tap(f.Cell(1, 1));
        Assert.Equal(75, f.Cards.CurrentBall);
        // Only now, with a ball that is on no cell, does the guide lift the next-ball button above its filter.
        Assert.True(f.Cards.nextButton.Depth > filter);
        f.Tap(new System.Numerics.Vector2(f.Cards.nextButtonT!.Transform.Position.X, f.Cards.nextButtonT.Transform.Position.Y));
        Assert.Equal(47, f.Cards.CurrentBall);
        f.Tap(f.Cell(3, 3));
        Assert.Equal(65, f.Cards.CurrentBall);
        Assert.True(f.Cards.nextButton.Depth < filter);
        Assert.True(f.Controller.ratioPlus >= 1f);
        // The first words have done their part once the guide turns to the skill.
        Assert.False(f.Cards.tutorialDialog1.ActiveSelf);

        // Arming the earned Free skill is the controller's step; it takes the guide on as it does.
        f.Controller.freeSkillFlag = true;
        f.Cards.TutorialNext();
        f.Tap(f.Cell(4, 4));
        Assert.True(f.Cell(4, 4).hole);
        Assert.Equal(7, f.Cards.tutorialCount);
        Assert.False(f.Cards.blackFilter.ActiveSelf);
        Assert.False(f.Cards.finger!.ActiveSelf);
        Assert.Equal(Mode.Ready, NewStageModeManager.gameMode);
    }
}
