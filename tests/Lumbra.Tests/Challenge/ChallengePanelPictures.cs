using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Challenge;

/// <summary>Pictures of the challenge on the map: the panel, the lottery, the trophy shelf, an exchange and a ranked player's profile.</summary>
public static class ChallengePanelPictures
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>From the title onto the map of a player with stars and coins, with the arrival windows put away.</summary>
    public static void ToMap(Player player)
    {
        Map.MapHost.FromTitleToMap(player);
        player.Host("Lumbra.Tests.Challenge.ChallengePanelHost", "BuildMap");
        Map.MapHost.DismissArrival(player);
    }

    /// <summary>Opens the panel and waits until the server's ranking is in it.</summary>
    public static void OpenPanel(Player player)
    {
        player.Click("bt_challenge");
        Map.MapPictures.WaitToSee(player, "1th");
    }

    public static void Pictures(Player player, Action<string> shot)
    {
        ToMap(player);
        OpenPanel(player);
        shot("challenge-panel");
        player.Click("2th");
        Map.MapPictures.WaitToSee(player, T(player, "プロフィール", "Profile"));
        shot("challenge-panel-profile");
        player.Press("Escape");
        player.Click(T(player, "トロフィー", "Trophies"));
        shot("challenge-panel-trophies");
        player.Click("Trophy_3");
        shot("challenge-panel-exchange");
        player.Press("Escape");
        player.Press("Escape");
        player.Click(T(player, "あそぶ", "Play"), settle: 40);
        shot("challenge-panel-lottery");
        player.Wait(300);
        shot("challenge-panel-lottery-drawn");
    }
}
