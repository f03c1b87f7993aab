/*
 * Walks one player through the battle's windows in a fixed order and hands a name to shot at each
 * stop. Every click relies on the window left open by the step before, so moving or removing one
 * shifts the pictures after it. A second host with a single ball left then brings up the continue
 * offer.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>The battle's screens and windows by pointer, one picture each.</summary>
public static class BattlePictures
{
    /// <summary>Steps of the 3-2-1 countdown and its window's closing.</summary>
    public const int Countdown = 4 * 60;

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    public static void Pictures(Player player, Action<string> shot)
    {
        player.Host(BattleHost.Name, nameof(BattleHost.BuildScripted));
        // 70 steps fall well inside the 240 of the countdown.
        player.Wait(70);
        shot("battle-countdown");
        player.Wait(Countdown);
        var eyes = new BattleEyes(player, sheets: 2);
        for (var i = 0; i < 12; i++)
        {
            player.Wait(20);
            eyes.Look();
        }
        shot("battle-play");
        player.Click("icon_board");
        shot("battle-board");
        player.Click("icon_pause");
        shot("battle-menu");
        player.Click(T(player, "つづける", "Resume"));
        player.Click("skill_2_on");
        shot("battle-buy");
        player.Click(T(player, "かう", "Buy"));
        shot("battle-diamonds");
        player.Click("OK");
        player.Click("button_close");
        // Plays on until both sheets are called, or for 400 looks; the result picture is taken
        // either way.
        for (var i = 0; i < 400 && eyes.Calls < 2; i++)
        {
            player.Wait(20);
            eyes.Look();
        }
        player.Wait(240);
        shot("battle-result");
        player.Host(BattleHost.Name, nameof(BattleHost.BuildLastBall));
        player.Wait(Countdown + 6 * 60);
        shot("battle-continue");
        player.Click(T(player, "ダイヤ x10", "x10"));
        shot("battle-continue-diamonds");
    }
}
