using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>Pictures of the party event's lobby on the map and its windows.</summary>
public static class PartyEventPictures
{
    static string T(Player p, string jp, string en) => p.Japanese ? jp : en;

    public static void Pictures(Player player, Action<string> shot)
    {
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildLobby));
        Map.MapHost.DismissArrival(player);
        Map.MapPictures.WaitToSee(player, "bt_partyevent");
        shot("party-map");
        player.Click("bt_partyevent");
        shot("party-lobby");
        player.Click(T(player, "ヘルプ", "Help"));
        shot("party-help");
        player.Click("OK");
        player.Click(T(player, "ランキング", "Ranking"));
        Map.MapPictures.WaitToSee(player, "1th");
        shot("party-ranking");
        player.Click("button_close");
        player.Click(T(player, "パーティー開始", "Start party"));
        shot("party-sheets");
        player.Click("lock");
        shot("party-locked");
        player.Click("OK");
        player.Click("button_close");
        player.Click(T(player, "チケット", "Tickets"));
        player.Wait(180);
        shot("party-wheel");
    }
}
