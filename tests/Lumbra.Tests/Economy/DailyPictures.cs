using Dapper;
using Lumbra.Server.Daily;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Economy;

/// <summary>Pictures of the daily check's windows (a VIP player's calendar with last week's results, the VIP window), the presents, the scratch cards, the prize wheel and the yard's achievements.</summary>
public static class DailyPictures
{
    const int SilverVip = 2;

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>The account the title opened, made a silver VIP with a challenge and a group result waiting.</summary>
    public static void ReadyAccount(Player player, int challengeRank = 12, int groupRank = 2)
    {
        DailyJourneys.WaitFor(player, () => NewestAccount(player) is not null);
        var userId = NewestAccount(player) ?? throw new Xunit.Sdk.XunitException("the title opened no account");
        player.Server.Services.Database.Run((c, t) =>
        {
            VipTime.Start(c, t, userId, SilverVip, TimeSpan.FromDays(3), player.Server.Clock.GetUtcNow());
            RankResults.Leave(c, t, userId, RankResults.ChallengeRank, challengeRank);
            RankResults.Leave(c, t, userId, RankResults.ChallengePoint, 30);
            RankResults.Leave(c, t, userId, RankResults.GroupRank, groupRank);
        });
    }

    static long? NewestAccount(Player player) => player.Server.Services.Database.Run((c, t) =>
        c.QuerySingleOrDefault<long?>("SELECT MAX(user_id) FROM account WHERE user_id >= 1000", transaction: t));

    public static void Pictures(Player player, Action<string> shot)
    {
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        ReadyAccount(player);
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(T(player, "スタート", "START"), settle: 240);
        if (player.Scene == "NewStage") player.Click(T(player, "スキップ", "Skip"), settle: 240);
        // The server's news of a first map stands over the calendar.
        Lumbra.Tests.Map.MapHost.CloseNews(player);
        var close = T(player, "とじる", "Close");
        DailyJourneys.WaitFor(player, () => player.Sees(close));
        shot("daily-calendar");
        player.Click(T(player, "VIP特典", "VIP bonus"));
        shot("daily-vip");
        player.Press("Escape");
        player.Click(close);
        shot("daily-ranking");
        player.Press("Escape");
        Lumbra.Tests.Map.MapHost.DismissArrival(player);
        shot("daily-map");
        player.Click("bt_present");
        DailyJourneys.WaitFor(player, () => player.Sees(T(player, "受け取る", "Get")));
        shot("daily-presents");
        player.Click(T(player, "受け取る", "Get"));
        shot("daily-presents-taken");
        player.Click(T(player, "りれき", "RECORD"));
        DailyJourneys.WaitFor(player, () => player.Sees(T(player, "ようこそ！", "Welcome!")));
        shot("daily-presents-record");
        player.Press("Escape");
        player.Click("bt_scratch");
        shot("daily-scratch");
        player.Click("s_seal_1", settle: 150);
        shot("daily-scratch-seal");
        player.Click("OK");
        player.Click("s_seal_1");
        if (player.Sees(T(player, "コインが足りません。", "You do not have enough coins.")))
        {
            shot("daily-scratch-short");
            player.Click("OK");
        }
        player.Click(T(player, "コレクション", "Collection"));
        shot("daily-shelf");
        player.Press("Escape");
        player.Press("Escape");
        player.Click("bt_roulette", settle: 200);
        shot("daily-wheel");
        player.Click(T(player, "見え方", "View"), settle: 30);
        shot("daily-wheel-flat");
        player.Click(T(player, "見え方", "View"), settle: 30);
        player.Click("roulette_hub", settle: 30);
        shot("daily-wheel-spin");
        var prize = T(player, "ゲット！", "You got it!");
        var offer = T(player, "動画を見る", "Watch video");
        DailyJourneys.WaitFor(player, () => player.Sees(prize) || player.Sees(offer));
        if (player.Sees(offer))
        {
            player.Wait(60);
            shot("daily-wheel-offer");
            player.Click(T(player, "とじる", "Close"));
        }
        DailyJourneys.WaitFor(player, () => player.Sees(prize));
        // The window grows in before it takes a close.
        player.Wait(60);
        shot("daily-wheel-prize");
        player.Press("Escape", settle: 60);
        // The yard's entry at the left of the bar (the header has a picture of the same name).
        var (yardX, yardY) = Lumbra.Game.map.MapEntries.Place(Lumbra.Game.map.MapEntry.Yard);
        player.ClickAt(Player.ScreenWidth / 2 + yardX, Player.ScreenHeight / 2 - yardY, settle: 240);
        // A first visit: the achievements button waits for the yard's tutorial, the dog list's button is there.
        DailyJourneys.WaitFor(player, () => player.Scene == "Cage" && player.Sees("icon_dog"));
        shot("daily-yard");
        AchievementJourneys.PassYardGuide(player);
        player.Click(T(player, "achieve_jp", "achieve"));
        player.Wait(30);
        shot("daily-achievements");
        // A player of seven days has a login step to claim.
        player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildSeasonedMap");
        AchievementJourneys.EnterYard(player);
        player.Click(T(player, "achieve_jp", "achieve"));
        player.Wait(30);
        shot("daily-achievements-claimable");
        player.Click(T(player, "受け取る", "Get"));
        player.Wait(30);
        shot("daily-achievements-got");
    }
}
