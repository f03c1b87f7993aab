/*
 * Plays the rankings, group list and rival chests through the pointer, against a server that
 * answers in its own time. Each test starts a player, brings it to a map prepared by RankingHost,
 * and opens a panel from there. Because lists arrive late, WaitFor is used after a click that
 * loads one, and the checks on its rows follow. Most texts are matched as shown on screen, in
 * Japanese or English through T.
 */
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Races;

/// <summary>The ranking panel, the records, the group list and the rival chests, played by pointer from the map.</summary>
[Collection(JourneyCollection.Rankings)]
public sealed class RankingJourneys
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// Polls against the wall clock, up to 60 seconds, stepping the game a few frames between looks
    /// so that an answer can arrive and be drawn. The condition is checked once more at the end,
    /// and a failure lists every text then visible.
    /// </summary>
    static void WaitFor(Player player, Func<bool> seen, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!seen() && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
        Assert.True(seen(), what + " did not show; seen: " + string.Join(" | ", player.Visible()));
    }

    /// <summary>
    /// For labels that end in a changing figure, such as a place or the time left, where only the
    /// opening words are known beforehand.
    /// </summary>
    static bool SeesStart(Player player, string start) => player.Visible().Any(t => t.StartsWith(start, StringComparison.Ordinal));

    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    public void Every_ranking_shows_the_players_own_place_and_a_row_opens_another_players_profile(string country)
    {
        using var player = Player.Start(country);
        RankingHost.ToMap(player);
        player.Click("bt_ranking");
        WaitFor(player, () => player.Sees("1th"), "the star list");
        Assert.True(SeesStart(player, T(player, "現在の順位 : [2222FF]", "Rank : [2222FF]")), "own place");
        // Twelve stages with three stars each make 36.
        Assert.True(player.Sees("★36"), "own stars");
        Assert.True(player.Sees(T(player, "ノーマル ★ランキング", "NORMAL STAR RANKING")), "the list's title");
        // A player without a place gets a label with the same beginning, followed by the word for
        // out, so the check on the beginning alone would pass for it too.
        Assert.False(SeesStart(player, T(player, "現在の順位 : [2222FF]圏外", "Rank : [2222FF]out")), "the player is placed");

        // Another player's profile, from the first row.
        player.Click("1th");
        WaitFor(player, () => player.Sees(T(player, "プロフィール", "Profile")), "the profile");
        // The avatar prompt must be missing, which tells another player's profile from the
        // player's own.
        Assert.False(player.Sees(T(player, "アバターをえらぼう", "Choose your avatar")));
        player.Press("Escape");

        player.Click("ranking_overall_off");
        // Rows of the previous list could satisfy a check for the first place alone, so the lit
        // tab and the end of the loading text are awaited as well.
        WaitFor(player, () => player.Sees("ranking_overall_on") && player.Sees("1th") && !player.Sees(T(player, "よみこみ中...", "Loading...")), "the race coin list");
        Assert.True(SeesStart(player, T(player, "現在の順位", "Rank")), "own place in the coin list");
        player.Click("ranking_daily_off");
        WaitFor(player, () => player.Sees("ranking_daily_on") && !player.Sees(T(player, "よみこみ中...", "Loading...")), "the care list");
        Assert.True(SeesStart(player, T(player, "今日の順位", "Today")), "own place in the care list");
        player.Click(T(player, "昨日", "Yesterday"));
        WaitFor(player, () => SeesStart(player, T(player, "昨日の順位", "Yesterday :")) && !player.Sees(T(player, "よみこみ中...", "Loading...")), "yesterday's care list");
        player.Click(T(player, "ごはん", "Meals"));
        // The button names the list it leads to: once the meals are shown it offers strokes.
        WaitFor(player, () => player.Sees(T(player, "なでなで", "Strokes")) && !player.Sees(T(player, "よみこみ中...", "Loading...")), "yesterday's meals");

        player.Click(T(player, "ワールド", "World"));
        WaitFor(player, () => player.Sees(T(player, "今日", "Today")) && player.Sees("1th") && !player.Sees(T(player, "よみこみ中...", "Loading...")), "the world list");
        // Today's world list is its own: the player's 36 stars lead it, where the star list is led by 235.
        Assert.True(player.Sees("★36") && !player.Sees("★235"), "today's world list");
        player.Click(T(player, "総合", "All"));
        WaitFor(player, () => player.Sees("★235") && !player.Sees(T(player, "よみこみ中...", "Loading...")), "the world list of all time");

        player.Click(T(player, "きろく", "Records"));
        Assert.True(player.Sees(T(player, "プレイ時間", "Play time")) && player.Sees("12"), "the records");
        player.Click(T(player, "トロフィー", "Trophy"));
        Assert.True(player.Sees(T(player, "10ステージクリア", "10 stage clear")) && player.Sees(T(player, "1000回ログイン", "1000 logins")), "the trophies");
        player.Press("Escape");

        player.Click(T(player, "もどる", "Back"), settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
    }

    [Fact]
    public void A_tab_changed_while_a_list_travels_still_ends_its_wait_and_shows_the_new_tabs_list()
    {
        using var player = Player.Start("US");
        RankingHost.ToMap(player);
        // The panel's own opening takes a third of a second; the tab is chosen as soon as it can be hit.
        player.Click("bt_ranking", settle: 20);
        // One frame of settling sends this click off while the star list may still be on its way,
        // so an answer for the old tab can arrive after the change.
        player.Click("World", settle: 1);
        WaitFor(player, () => !player.Sees(T(player, "よみこみ中...", "Loading...")) && player.Sees("1th"), "the end of the wait");
        Assert.True(player.Sees("★36") && !player.Sees("★235"), "today's world list, not the star list");
        // The Ranking tab, left of the World tab (the title and the map's bar read "Ranking" too).
        var world = player.Find("World")!.Value;
        // The tab is hit by its distance from the World tab, because a search for its text could
        // find the title or the map's bar.
        player.ClickAt(world.X - 208, world.Y, settle: 30);
        WaitFor(player, () => player.Sees("★235") && !player.Sees(T(player, "よみこみ中...", "Loading...")), "the star list again");
    }

    [Fact]
    public void The_mode_select_is_reached_from_the_panel_and_its_own_ranking_leads_back_there()
    {
        using var player = Player.Start("US");
        RankingHost.ToMap(player);
        player.Click("bt_ranking");
        WaitFor(player, () => player.Sees("1th"), "the star list");
        player.Click("Modes", settle: 240);
        Assert.Equal("ModeSelect", player.Scene);
        player.Click("Ranking");
        WaitFor(player, () => player.Sees("1th"), "the star list of the mode select");
        // Closed by its corner, the panel leaves the screen under it free to use.
        player.Click("button_close");
        Assert.False(player.Sees("1th"));
        player.Click("Ranking");
        WaitFor(player, () => player.Sees("1th"), "the star list, opened again");
        // Back returns to the screen the panel was opened from, so here it leads to the mode
        // select and not to the map.
        player.Click("Back", settle: 240);
        Assert.Equal("ModeSelect", player.Scene);
        player.Click("Stages", settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
    }

    [Fact]
    public void The_group_list_shows_from_six_results_on_with_the_player_below_the_members_until_points_come()
    {
        using var early = Player.Start("US");
        RankingHost.ToMap(early, nameof(RankingHost.BuildFive));
        // The button's absence can only be judged after it has had time to appear, so 120 frames
        // pass first.
        early.Wait(120);
        Assert.False(early.Sees("bt_group"));

        // The second player joins the first one's server, with six stages played where the first
        // had five. Using declarations are disposed in reverse order, so this player goes before
        // the one whose server it shares.
        using var player = Player.Start("US", server: early.Server);
        RankingHost.ToMap(player, nameof(RankingHost.BuildSix));
        WaitFor(player, () => player.Sees("bt_group"), "the group button");
        player.Click("bt_group");
        Assert.True(player.Sees("1th") && player.Sees("29th") && player.Sees("Not rank"), "the group's rows and the player's own");
        Assert.True(SeesStart(player, "Last "), "the time left");
        // The list opens on the player's own row, at the bottom, below the last member's.
        player.Click("29th");
        WaitFor(player, () => player.Sees("Profile"), "a member's profile");
    }

    [Fact]
    public void A_passed_rivals_chest_opens_by_a_video_and_pays_once()
    {
        using var player = Player.Start("US");
        RankingHost.ToMap(player);
        WaitFor(player, () => player.Sees("bt_rival"), "the rival button");
        player.Click("bt_rival");
        Assert.True(player.Sees("TreasureChest_1_2") && player.Sees("You can earn"), "a ready chest");
        // The balance is read before the chest is opened, so that the last check can demand
        // exactly 100 more, which a double payment would miss.
        var coins = Stage.StageRoute.Counter(player, "coin");
        player.Click("TreasureChest_1_2");
        Assert.True(player.Sees("x100"), "the chest's coins");
        player.Click("Watch a video to open", settle: 30);
        Platform.AdTrips.FinishVideo(player);
        WaitFor(player, () => player.Sees("You got it!"), "the reward");
        player.Click("OK");
        // The sprite's last digit goes from 2 for a ready chest to 3 for an opened one.
        Assert.True(player.Sees("TreasureChest_1_3") && player.Sees("This has already been earned"), "the opened chest");
        player.Press("Escape");
        Assert.Equal(coins + 100, Stage.StageRoute.Counter(player, "coin"));
    }

    [Fact]
    public void The_yards_menu_opens_the_care_ranking_where_the_days_strokes_give_the_player_a_place()
    {
        using var player = Player.Start("US");
        RankingHost.ToMap(player);
        Cats.YardMoves.Open(player, "BuildPlayed");
        player.Wait(TimeSpan.FromSeconds(3));
        // The name prompt and the welcome have to be answered before the yard's menu button is
        // used.
        RankingHost.ClearYard(player);
        // The day's strokes as the server keeps them from the player's login records.
        var server = player.Server.Services;
        server.Database.Run((c, t) =>
        {
            // The highest user_id is the newest account, the one this player opened on its first
            // visit to the map.
            var userId = Dapper.SqlMapper.ExecuteScalar<long>(c, "SELECT MAX(user_id) FROM account", transaction: t);
            // The strokes are written straight to the database with the server's own clock and
            // time zone, so they fall on the day the server regards as today. This comes before
            // the ranking is opened, as the list is loaded then.
            Lumbra.Server.Rankings.RankScores.AddCare(c, t, userId, 40, 3, server.Clock.UtcNow, server.Config.TimeZone);
        });
        // The visible texts are copied before the click, so a failure can show what was on screen
        // before the menu was asked for.
        var strokes = player.Visible().ToList();
        player.Click("icon_more");
        Assert.True(player.Sees("dog_ranking"), "the menu; before it: " + string.Join(" | ", strokes));
        player.Click("dog_ranking");
        WaitFor(player, () => player.Sees("ranking_daily_on") && player.Sees("1th") && !player.Sees(T(player, "よみこみ中...", "Loading...")), "the care list");
        Assert.True(SeesStart(player, "Today : [2222FF]") && !SeesStart(player, "Today : [2222FF]out"),
            "the player's own place: " + string.Join(" | ", player.Visible().Where(t => t.StartsWith("Today", StringComparison.Ordinal))));
        // Opened from the yard, the panel must offer no Back button.
        Assert.Null(player.Find("Back"));
    }
}
