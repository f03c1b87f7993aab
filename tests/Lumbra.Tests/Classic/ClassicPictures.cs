/*
 * Holds the walks through the classic screens that journeys share, and Pictures, a tour that hands
 * a name to its shot callback at each stop. T picks each label by the player's language, so the
 * same walk serves both. The tour goes from the main title through a bet game, the slot machine
 * and the ball caller, and each part must leave the player where the next one starts.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Classic;

/// <summary>The classic screens reached by pointer from the main title, one picture each.</summary>
public static class ClassicPictures
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// The player must be on the main title, where this label is found; the check stops a walk that
    /// went astray before later clicks fail less clearly.
    /// </summary>
    public static void ToClassicTitle(Player player)
    {
        player.Click(T(player, "クラシック", "Classic"));
        Assert.Equal("Title_old", player.Scene);
    }

    /// <summary>Draws until the game has ended: a tap after every bingo lets the draws go on.</summary>
    public static void DrawToEnd(Player player, Action<string>? shot = null)
    {
        var draw = T(player, "ボールをひく", "Draw");
        var bingo = T(player, "ビンゴ！", "BINGO!");
        var shotBingo = shot;
        // The cap of 120 keeps a stuck game from looping forever. Reaching it raises no failure,
        // so the caller has to check for the result.
        for (var i = 0; i < 120 && player.Sees(draw); i++)
        {
            if (player.Sees(bingo) && shotBingo is not null)
            {
                shotBingo("classic-bingo");
                // Clearing the local copy limits the bingo picture to the first bingo of the game.
                shotBingo = null;
            }
            player.Click(draw, settle: 4);
            if (player.Sees(T(player, "けっか", "Result")) || player.Sees(T(player, "けっかを見る", "See result"))) return;
        }
    }

    public static void Pictures(Player player, Action<string> shot)
    {
        ToClassicTitle(player);
        shot("classic-title");
        player.Click(T(player, "ベットビンゴ", "Betting bingo"));
        shot("classic-bet");
        player.Click("+50");
        player.Click(T(player, "スタート", "Play"));
        shot("classic-card");
        DrawToEnd(player, shot);
        player.Wait();
        shot("classic-end");
        if (player.Sees(T(player, "けっかを見る", "See result"))) player.Click(T(player, "けっかを見る", "See result"));
        shot("classic-result");
        player.Click(T(player, "おわる", "Leave"));
        player.Click(T(player, "ベットビンゴ", "Betting bingo"));
        // With -50 in view another game is played and left by Escape, which leads to the classic
        // title, so the bet screen is opened again for the picture below.
        if (player.Sees("-50"))
        {
            player.Click(T(player, "スタート", "Play"));
            DrawToEnd(player);
            player.Press("Escape");
            player.Click(T(player, "ベットビンゴ", "Betting bingo"));
        }
        shot("classic-refill");
        player.Click(T(player, "おわる", "Leave"));
        Slot(player, shot);
        Caller(player, shot);
        player.Click(T(player, "もどる", "Back"));
    }

    /// <summary>Draws all 75 balls, tapping on after each; gives the numbers the first display showed, in order.</summary>
    public static void CallAll(Player player, Action<string>? shot = null)
    {
        var draw = T(player, "ボールをひく", "Draw");
        // Makes 75 clicks without checking the screen, so the caller must be freshly opened and
        // the end is left for the test to verify.
        for (var i = 0; i < 75; i++)
        {
            player.Click(draw, settle: 3);
            // Counting starts at 0, so this picture follows the 21st ball.
            if (i == 20) shot?.Invoke("classic-caller-play");
        }
        player.Wait();
    }

    static void Caller(Player player, Action<string> shot)
    {
        player.Click(T(player, "ビンゴのよみあげ", "Ball caller"));
        shot("classic-caller");
        CallAll(player, shot);
        shot("classic-caller-end");
        player.Click(T(player, "おわる", "Leave"));
    }

    static void Slot(Player player, Action<string> shot)
    {
        player.Click(T(player, "スロット", "Slot machine"));
        shot("classic-slot");
        player.Click(T(player, "ベット", "BET"));
        // The short settle catches the reels before they stop; the 300 waited below lets them
        // finish.
        player.Click(T(player, "スピン", "SPIN"), settle: 40);
        shot("classic-slot-spin");
        player.Wait(60 * 5);
        shot("classic-slot-stopped");
        player.Press("Escape");
    }
}
