/*
 * Runs a clear and a game over in both languages by calling the controller's ending directly on a
 * ResultFixture, then steps the animation and saves a picture.
 */
namespace Lumbra.Tests.Stage.Result;

public sealed class ResultPictureTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void A_first_clear_shows_its_stars_coins_and_a_filling_level_meter(string language)
    {
        using var f = new ResultFixture(clear: true, language: language);
        // No play has earned these, so they must be set before GameClear starts the result.
        f.Controller.stageNo = 1;
        f.Controller.starTotal = 2;
        f.Controller.score!.currentValue = 2;
        f.Controller.GameClear();
        f.Step(60 * 5);
        // Saved before the asserts, so a failing run still leaves its picture.
        f.Picture("result-clear." + language);
        Assert.True(f.Controller.resultFlag);
        Assert.True(f.Controller.endFlag);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void A_game_over_shows_no_stars_and_no_coins(string language)
    {
        using var f = new ResultFixture(clear: false, language: language);
        f.Controller.GameOver();
        f.Step(60 * 3);
        f.Picture("result-gameover." + language);
        Assert.Equal("0", f.Controller.getCoinLabel!.Text);
    }
}
