/*
 * Takes one player through the ranking windows in a single long journey and hands a picture name
 * to the callback at each stop. The journey starts on the map, goes through the group, rival,
 * ranking, record and mode windows, and ends at the care ranking opened from the yard. Each step
 * clicks in the state the step before it left, so windows have to be closed in the order shown.
 * Lists that load late are awaited through the polling helpers before their picture is taken.
 */
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Races;

/// <summary>The rankings' pictures: the panel's lists, a profile, the records, the group list and the rival chests.</summary>
public static class RankingPictures
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// Polls the screen while moving the game on by small waits. The 60 second limit is measured in
    /// real time, and on reaching it the method returns without throwing.
    /// </summary>
    static void WaitFor(Player player, Func<bool> seen)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!seen() && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
    }

    /// <summary>
    /// A missing loading text alone would also fit a panel whose list has not begun to load, so the
    /// text of a first row is asked for too.
    /// </summary>
    static void Settled(Player player) => WaitFor(player, () => player.Sees("1th") && !player.Sees(T(player, "よみこみ中...", "Loading...")));

    /// <summary>Closes the window whose close button stands lowest: the one opened over the others.</summary>
    static void CloseTop(Player player)
    {
        // Screen y grows downwards, so the largest y is the lowest button. First throws if no
        // close button is shown.
        var close = player.FindAll("button_close").OrderByDescending(p => p.Y).First();
        player.ClickAt(close.X, close.Y);
    }

    public static void Pictures(Player player, Action<string> shot)
    {
        RankingHost.ToMap(player);
        WaitFor(player, () => player.Sees("bt_rival") && player.Sees("bt_group"));
        shot("rankings-map");
        player.Click("bt_group", settle: 120);
        shot("rankings-group");
        CloseTop(player);
        player.Click("bt_rival", settle: 120);
        shot("rankings-rivals");
        player.Click("TreasureChest_1_2", settle: 120);
        shot("rankings-chest");
        player.Click(T(player, "動画を見て開ける", "Watch a video to open"), settle: 30);
        // The reward text awaited next depends on the video having been finished.
        Platform.AdTrips.FinishVideo(player);
        WaitFor(player, () => player.Sees(T(player, "ゲット！", "You got it!")));
        player.Wait(60);
        shot("rankings-chest-got");
        player.Click("OK");
        CloseTop(player);

        player.Click("bt_ranking");
        Settled(player);
        shot("rankings-stars");
        // Pulls the list up by 300, which brings lower rows into view.
        player.Drag(240, 600, 240, 300);
        player.Wait(60);
        shot("rankings-stars-scrolled");
        // The map's header has a switch of the same picture; the panel's stands right of its title.
        var panelSwitch = player.FindAll("bt_switch_hard").OrderBy(p => Math.Abs(p.Y - 278) + Math.Abs(p.X - 412)).First();
        // The switch nearest to (412, 278) is clicked by its point, because its picture's name
        // fits two switches.
        player.ClickAt(panelSwitch.X, panelSwitch.Y);
        WaitFor(player, () => player.Sees(T(player, "ハード ★ランキング", "HARD STAR RANKING")) && !player.Sees(T(player, "よみこみ中...", "Loading...")));
        shot("rankings-hard");
        // The first row of the list.
        player.ClickAt(240, 418);
        WaitFor(player, () => player.Sees(T(player, "プロフィール", "Profile")));
        shot("rankings-profile");
        CloseTop(player);
        player.Click("ranking_overall_off");
        // The previous list's rows may still be shown after the click, so the lit tab is awaited
        // before Settled looks for rows.
        WaitFor(player, () => player.Sees("ranking_overall_on"));
        Settled(player);
        shot("rankings-battle");
        player.Click("ranking_daily_off");
        WaitFor(player, () => player.Sees("ranking_daily_on"));
        Settled(player);
        shot("rankings-care");
        player.Click(T(player, "ワールド", "World"));
        Settled(player);
        shot("rankings-world");
        player.Click(T(player, "きろく", "Records"), settle: 120);
        shot("rankings-records");
        player.Click(T(player, "トロフィー", "Trophy"));
        shot("rankings-trophies");
        CloseTop(player);
        player.Click(T(player, "モード", "Modes"), settle: 240);
        shot("rankings-modes-before");
        player.Click(T(player, "ランキング", "Ranking"));
        Settled(player);
        shot("rankings-modes");
        CloseTop(player);
        player.Wait(60);
        shot("rankings-modes-closed");

        Cats.YardMoves.Open(player, "BuildPlayed");
        player.Wait(TimeSpan.FromSeconds(3));
        RankingHost.ClearYard(player);
        player.Click("icon_more");
        shot("rankings-yard-menu");
        player.Click(player.Japanese ? "dog_ranking_jp" : "dog_ranking");
        WaitFor(player, () => player.Sees("ranking_daily_on") && !player.Sees(T(player, "よみこみ中...", "Loading...")));
        shot("rankings-yard-care");
    }
}
