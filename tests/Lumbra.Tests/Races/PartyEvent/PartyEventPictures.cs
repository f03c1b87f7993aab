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
        // The lobby's own ranking button, above the map's bottom bar entry of the same name.
        var ranking = player.Spots(T(player, "ランキング", "Ranking")).OrderBy(s => s.Y).First();
        player.ClickAt(ranking.X, ranking.Y);
        Map.MapPictures.WaitToSee(player, "1th");
        shot("party-ranking");
        // The ranking's own close, over the lobby's: the back key closes the window on top, once it has opened.
        player.Wait(30);
        player.Press("Escape");
        player.Click(T(player, "パーティー開始", "Start party"));
        shot("party-sheets");
        player.Click(T(player, "2枚", "2 sheets"));
        shot("party-locked");
        player.Click("OK");
        player.Click(T(player, "1枚", "1 sheet"));
        shot("party-matching");
        Map.MapPictures.WaitToSee(player, "countdown_3");
        // Past the fade into the race.
        player.Wait(30);
        shot("party-countdown");
        player.Wait(300);
        shot("party-race");
        // Twenty balls in.
        PartyRaceBot.Play(player, T(player, "リザルト", "Result"), TimeSpan.FromSeconds(60), maxSteps: 60 * 5 * 19);
        shot("party-race-daubs");
        PartyRaceBot.Play(player, T(player, "リザルト", "Result"), TimeSpan.FromSeconds(60), maxSteps: 60 * 5 * 12);
        shot("party-race-places");
        PartyRaceBot.Play(player, T(player, "リザルト", "Result"), TimeSpan.FromSeconds(150));
        player.Wait(120);
        // A first rank-up shows its reward over the rank-up over the result.
        for (var i = 0; player.Sees("OK") && i < 3; i++)
        {
            shot(i == 0 ? "party-result-top" : "party-result-under");
            player.Click("OK");
        }
        shot("party-result");
        player.Click(T(player, "パーティーへ", "To the party"), settle: 240);
        Map.MapPictures.WaitToSee(player, T(player, "パーティーイベント", "Party Event"));
        player.Wait(60);
        shot("party-back");
        if (player.Sees("OK")) player.Click("OK");
        player.Click(T(player, "チケット", "Tickets"));
        player.Wait(180);
        shot("party-wheel");
    }

    /// <summary>A race against nine players: the places board fills and scrolls, the bottom bar counts the finishes.</summary>
    public static void Crowd(Player player, Action<string> shot)
    {
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildCrowdedRace));
        Map.MapPictures.WaitToSee(player, "3rd");
        player.Wait(40);
        shot("party-race-first-places");
        Map.MapPictures.WaitToSee(player, "7th");
        player.Wait(40);
        shot("party-race-scrolled-places");
    }

    /// <summary>A race of three sheets: its header turned into the number board, and the gear turned to sheet 3.</summary>
    public static void Header(Player player, Action<string> shot)
    {
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildThreeSheetRace));
        player.Wait(BattlePictures.Countdown + 60 * 11);
        player.Click("icon_board");
        shot("party-race-board");
        var first = player.Find("gear_bt_1_on")!.Value;
        var third = player.Find("gear_bt_3_off")!.Value;
        player.Drag(first.X, first.Y, third.X, third.Y, holdSteps: 2);
        shot("party-race-gear");
    }
}
