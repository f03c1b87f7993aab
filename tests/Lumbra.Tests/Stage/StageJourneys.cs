/*
 * Plays the scenes built by StageHost through a Player, using clicks on named things and waits
 * counted in steps. Pictures and Gimmicks go from one hosted build to the next and pass a name to
 * the shot callback at each state worth a picture. RunOut, shared with the test class and with
 * other trips, empties the balls until a window ends the play. The test at the end uses it to
 * check how many continues a fixed stock of tickets and diamonds pays for.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage;

/// <summary>The stage screen played by pointer through the real game, and its pictures in both languages.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Stage)]
public static class StagePictures
{
    public const string Host = "Lumbra.Tests.Stage.StageHost";
    public const int Countdown = 60 * 6;

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>Every window of the stage, one picture each.</summary>
    public static void Pictures(Player player, Action<string> shot)
    {
        player.Host(Host);
        player.Wait(20);
        shot("stage-start");
        player.Wait(60 * 2 + 40);
        shot("stage-countdown");
        // With the 20 and 160 steps above, this makes 420 since the host call, or Countdown + 60,
        // so the picture falls in play.
        player.Wait(Countdown - 60 * 2);
        shot("stage-play");
        player.Click("n_bingo_card", settle: 6);
        shot("stage-miss");
        player.Wait(90);
        player.Click("button_round_blue");
        shot("stage-pause");
        player.Click(T(player, "つづける", "Resume"));
        player.Click("skill_1_on");
        shot("stage-skill-buy");
        player.Click(T(player, "かう", "Buy"));
        shot("stage-diamond-prompt");
        player.Click("OK");
        player.Press("Escape");

        player.Host(Host, nameof(StageHost.BuildLine));
        player.Wait(Countdown + 120);
        // BuildLine sets hammerPoint to 3, so the button that led to the buy window above can now
        // be used at once, and the tap on the card completes the row of four free cells.
        player.Click("skill_1_on", settle: 10);
        player.Click("n_bingo_card", settle: 40);
        shot("stage-line");
        player.ClickAt(240, 700, settle: 30);

        player.Host(Host, nameof(StageHost.BuildBomb));
        player.Wait(Countdown + 120);
        // The layout is 25 bombs, so it does not matter which of them this click finds.
        player.Click("n_gimmick_9", settle: 20);
        shot("stage-bomb");
        player.Wait(180);
        shot("stage-result");

        // The same stage again on no life left: the result offers lives for diamonds instead.
        player.Host(Host, nameof(StageHost.BuildLastLife));
        player.Wait(Countdown + 120);
        player.Click("n_gimmick_9", settle: 20);
        player.Wait(180);
        player.Click(T(player, "リトライ", "Retry"), settle: 40);
        shot("stage-life-purchase");
        player.Click(T(player, "いいえ", "No"), settle: 40);

        player.Host(Host, nameof(StageHost.BuildContinue));
        player.Wait(Countdown + 120);
        RunOut(player);
        shot("stage-continue");

        player.Host(Host, nameof(StageHost.BuildTutorial));
        player.Wait(60);
        shot("stage-tutorial");
        // The guide's own way to its fourth step: 6, 21, the next-ball button, 47; then it points at the skill.
        var guide = CardEyes.Read(player);
        // The taps follow the diagonal and leave out 2, 2: letter 12 of the tutorial layout, the
        // centre, is already free.
        CardEyes.Tap(player, guide, 0, 0, settle: 10);
        CardEyes.Tap(player, guide, 1, 1, settle: 10);
        shot("stage-tutorial-next");
        player.Click("next", settle: 10);
        CardEyes.Tap(player, guide, 3, 3, settle: 30);
        shot("stage-tutorial-skill");

        // BuildTwoCards sets a static flag that the other builders leave alone, so this case comes
        // after all the one-card pictures.
        player.Host(Host, nameof(StageHost.BuildTwoCards));
        player.Wait(Countdown + 120);
        shot("stage-two-cards");
    }

    /// <summary>Every gimmick on one card: as the first ball comes, once covers, shutters and bees have come, and after taps.</summary>
    public static void Gimmicks(Player player, Action<string> shot)
    {
        player.Host(Host, nameof(StageHost.BuildEveryGimmick));
        player.Wait(Countdown + 60);
        shot("gimmicks-start");
        player.Wait(60 * 5);
        shot("gimmicks-covered");
        var card = CardEyes.Read(player);
        for (var i = 0; i < 3; i++) CardEyes.Tap(player, card, 0, 4, settle: 10);
        for (var i = 0; i < 5; i++) player.Click("next", settle: 8);
        player.Wait(90);
        shot("gimmicks-moved");
    }

    /// <summary>Presses the next-ball button until the continue offer or the result shows.</summary>
    public static void RunOut(Player player)
    {
        // The windows are looked for before each press, so an offer that is already open gets no
        // further press. The limit of 90 lies above the 60 balls of BuildContinue, the largest
        // count in StageHost. Reaching it raises no error, so callers check for themselves what
        // the screen shows.
        for (var i = 0; i < 90 && !player.Sees("ticket") && !player.Sees("diamond_x10") && !player.Sees("result_logo_gameover"); i++)
        {
            if (player.Sees(T(player, "あきらめる", "Give up"))) break;
            player.Click("next", settle: 8);
        }
        player.Wait(40);
    }

}

public sealed class StageJourneys
{
    const string Host = StagePictures.Host;
    const int Countdown = StagePictures.Countdown;

    static void RunOut(Player player) => StagePictures.RunOut(player);

    [Fact]
    public void A_sixty_ball_stage_with_one_ticket_and_twenty_diamonds_continues_three_times_and_then_ends()
    {
        using var player = Player.Start("US");
        player.Host(Host, nameof(StageHost.BuildContinue));
        player.Wait(Countdown + 120);
        var offers = 0;
        // One ticket and 20 diamonds pay for exactly these three: the ticket, then 10 and 10
        // diamonds.
        foreach (var pay in new[] { "Ticket", "x10", "x10" })
        {
            RunOut(player);
            Assert.True(player.Sees("Give up"));
            offers++;
            player.Click(pay);
            // The offer has to be gone here, or the next RunOut would stop at once on the same
            // window and count it twice.
            Assert.False(player.Sees("Give up"));
        }
        RunOut(player);
        Assert.Equal(3, offers);
        Assert.False(player.Sees("Give up"));
        Assert.True(player.Sees("result_logo_gameover"));
    }
}
