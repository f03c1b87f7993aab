/*
 * Walks a player through the challenge panel on a map with trophies and hands a name to the shot
 * callback at each stop. The steps form one chain: each click relies on the window the step before
 * left open, and each Escape takes away the topmost one, so a step cannot be moved or dropped
 * alone.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Challenge;

/// <summary>Pictures of the challenge on the map: the panel, a ranked player's profile, the trophy shelf, an exchange and the lottery.</summary>
public static class ChallengePanelPictures
{
    /// <summary>
    /// Clicks and waits go by the visible text, so each label is given in both languages and chosen
    /// by the player's own.
    /// </summary>
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    public static void Pictures(Player player, Action<string> shot)
    {
        Map.MapHost.FromTitleToMap(player);
        player.Host("Lumbra.Tests.Challenge.ChallengePanelHost", "BuildTrophyMap");
        Map.MapHost.DismissArrival(player);
        shot("challenge-panel-map");
        player.Click("bt_challenge");
        Map.MapPictures.WaitToSee(player, "1th");
        shot("challenge-panel");
        player.Click("2th");
        Map.MapPictures.WaitToSee(player, T(player, "プロフィール", "Profile"));
        shot("challenge-panel-profile");
        player.Press("Escape");
        player.Click(T(player, "トロフィー", "Trophies"));
        shot("challenge-panel-trophies");
        player.Click("Trophy_2");
        shot("challenge-panel-exchange-short");
        // Only the exchange closes here; the shelf has to stay open for the next trophy.
        player.Press("Escape");
        player.Click("Trophy_3");
        shot("challenge-panel-exchange");
        player.Click(T(player, "こうかんする", "Trade"));
        shot("challenge-panel-exchanged");
        player.Press("Escape");
        player.Press("Escape");
        player.Click(T(player, "あそぶ", "Play"), settle: 60);
        shot("challenge-panel-lottery");
        Map.MapPictures.WaitToSee(player, T(player, "つぎへ", "Next"));
        // Gives the drawn lottery a moment to come to rest after Next appears, so the picture does
        // not catch it moving.
        player.Wait(30);
        shot("challenge-panel-lottery-drawn");
        player.Click(T(player, "もう一回", "Redraw"), settle: 100);
        shot("challenge-panel-lottery-again");
    }
}
