/*
 * Plays one challenge run for the camera, from the lottery's hand-over through countdown, play,
 * purchases and pause to a miss, the continue offer and the result. The run goes on between the
 * shots, so the method waits for a text or sprite where the moment matters and for fixed times
 * elsewhere. The miss comes from TapUnopened, which reads the card and taps a number that is not
 * the ball.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Challenge;

/// <summary>The challenge's screens and windows, from the lottery's hand-over to the result.</summary>
public static class ChallengePictures
{
    public static void Pictures(Player player, Action<string> shot)
    {
        var jp = player.Japanese;
        Map.MapHost.FromTitleToMap(player);
        player.Host(typeof(ChallengeHost).FullName!, nameof(ChallengeHost.BuildSecondRunLottery));
        WaitFor(player, jp ? "どこまでのぼれるかな？" : "How high can you climb?");
        player.Wait(20);
        shot("challenge-start");
        WaitFor(player, "countdown_3");
        player.Wait(20);
        shot("challenge-countdown");
        player.Wait(300);
        shot("challenge-play");
        player.Click("skill_1_on", settle: 40);
        shot("challenge-buy");
        player.Press("Escape", settle: 40);
        player.Click("skill_4_on", settle: 40);
        shot("challenge-add-balls");
        player.Press("Escape", settle: 40);
        player.Click("icon_pause", settle: 40);
        shot("challenge-pause");
        player.Click(jp ? "つづける" : "Resume", settle: 40);
        TapUnopened(player);
        shot("challenge-miss");
        player.Wait(90);
        // Draws on with next until the balls run out and the continue offer appears, waiting a
        // little whenever next is not shown. The 400 rounds keep a run that never gets there from
        // hanging.
        for (var i = 0; i < 400 && !player.Sees(jp ? "コンティニュー" : "Continue"); i++)
            if (player.Sees("next")) player.Click("next", settle: 2);
            else player.Wait(5);
        player.Wait(30);
        shot("challenge-continue");
        // The second run's end: the start-sheet notice over the life gift over the result.
        player.Click(jp ? "やめる" : "No thanks", settle: 200);
        player.Wait(200);
        shot("challenge-start-sheet");
        player.Click("OK", settle: 60);
        shot("challenge-gift");
        player.Click("OK", settle: 60);
        shot("challenge-result");
        // The share button may carry either logo, so both are looked for; Single fails if neither
        // or both are on screen.
        var share = player.Spots("twitter_logo", "LINE_icon02").Single();
        player.ClickAt(share.X, share.Y, settle: 40);
        shot("challenge-share");
    }

    /// <summary>
    /// Looks again after every single wait, so a short-lived sprite such as a countdown figure is
    /// caught near its start, and fails by name after 300 tries.
    /// </summary>
    static void WaitFor(Player player, string textOrSprite)
    {
        for (var i = 0; i < 300 && !player.Sees(textOrSprite); i++) player.Wait(1);
        Assert.True(player.Sees(textOrSprite), "never saw " + textOrSprite);
    }

    // A cell whose number has not come yet: the tap is a miss.
    static void TapUnopened(Player player)
    {
        var card = Stage.CardEyes.Read(player);
        var ball = Stage.CardEyes.Ball(player);
        for (var i = 0; i < 25; i++)
        {
            var (r, c) = (i / 5, i % 5);
            // Skips cells without a positive number, and the cell that matches the ball, since
            // tapping that one would be a hit. The loop goes on until the miss banner shows,
            // because a tap may have no effect.
            if (card.At(r, c) <= 0 || card.At(r, c) == ball) continue;
            player.ClickAt(card.Centres[r, c].X, card.Centres[r, c].Y, settle: 6);
            if (player.Sees("banner_miss")) return;
        }
    }
}
