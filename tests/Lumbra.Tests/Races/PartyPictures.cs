/*
 * Walks a player by pointer through the coin party and passes a picture name to the shot callback
 * at each screen. Both routes start alike: host the map, dismiss the arrival messages, press the
 * party button. Pictures then goes on through help, matching, race and result back to the map,
 * while Error waits for the connection error and closes it. The steps depend on their order, since
 * each click needs the screen opened by the step before.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>The coin party by pointer, one picture for each of its screens: the lobby, the matching, the race and its result.</summary>
public static class PartyPictures
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    public static void Pictures(Player player, Action<string> shot)
    {
        player.Host(PartyHost.Name, nameof(PartyHost.BuildMap));
        Map.MapHost.DismissArrival(player);
        shot("coinparty-map");
        player.Click("bt_party");
        shot("coinparty-lobby");
        player.Click(T(player, "あそびかた", "How to play"));
        shot("coinparty-help");
        player.Click("OK");
        player.Click(T(player, "あそぶ", "Play"), settle: 20);
        Map.MapPictures.WaitToSee(player, "1/7");
        player.Wait(60);
        shot("coinparty-matching");
        Map.MapBot.WaitFor(player, () => player.Scene == "PartyBattle", 60);
        player.Wait(100);
        shot("coinparty-countdown");
        player.Wait(200);
        // The sheet is read here, ahead of the twenty seconds of racing and the pause menu, and
        // kept for Play, which takes it once the race is resumed.
        var sheet = PartyEyes.Read(player);
        player.Wait(60 * 20);
        shot("coinparty-race");
        player.Click("icon_pause");
        shot("coinparty-menu");
        player.Click(T(player, "つづける", "Resume"));
        PartyEyes.Play(player, sheet, midway: () =>
        {
            player.Wait(60);
            shot("coinparty-playing");
        });
        player.Wait(300);
        shot("coinparty-result");
        player.Click(T(player, "マップへ", "Map"), settle: 240);
        shot("coinparty-back");
    }

    /// <summary>A server with too few players to seat a party: the lobby's error, and its way out.</summary>
    public const string FewPlayers = """{ "computerPlayers": 5 }""";

    public static void Error(Player player, Action<string> shot)
    {
        player.Host(PartyHost.Name, nameof(PartyHost.BuildMap));
        Map.MapHost.DismissArrival(player);
        player.Click("bt_party");
        player.Click(T(player, "あそぶ", "Play"));
        Map.MapPictures.WaitToSee(player, T(player, "通信エラー", "Connection error"));
        shot("coinparty-error");
        player.Click("OK");
        shot("coinparty-error-closed");
    }
}
