/*
 * Drives the ranking, group and rival endpoints with form posts and checks the JSON that comes
 * back. Each test starts its own ServerRig and makes its own players, so no scores carry over
 * between tests. Time passes only where a test advances the rig's clock, which is how days and
 * weeks are crossed. The small helpers build the repeated posts, and the last test also reads and
 * alters the database directly to compare the answers with sums taken from the daily rows.
 */
using System.Globalization;
using System.Text.Json;
using Lumbra.Tests.Server;

namespace Lumbra.Tests.Races;

/// <summary>The server's rankings, group event and rival events, through real posts.</summary>
public sealed class RankingServerTests
{
    /// <summary>
    /// The rivals argument is the get_rival_flag. Tests that only read group_oldUserRank send "0",
    /// the rival test keeps the default "1".
    /// </summary>
    static Task<JsonElement> Check(ServerRig server, string id, string rivals = "1") =>
        server.Post("/user/checkUtil2", ("device_id", id), ("app_ver", "176"), ("country_code", "jp"), ("get_rival_flag", rivals), ("rival_event_id", "0"));

    /// <summary>
    /// Posts the player's current stages, not an increase. Leaving out hard sends 0 for it.
    /// </summary>
    static Task<JsonElement> Stages(ServerRig server, string id, int normal, int hard = 0) =>
        server.Post("/group/UpdateUserData", ("device_id", id), ("current_stage", N(normal)), ("current_hard_stage", N(hard)));

    /// <summary>
    /// Form values are sent as text, and the invariant culture keeps the digits independent of the
    /// machine's settings.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public async Task Rivals_stand_ahead_of_the_player_and_no_rival_event_id_is_issued_twice()
    {
        await using var server = new ServerRig();
        var hana = await server.NewPlayer("Hana");
        var sora = await server.NewPlayer("Sora");
        // The rivals are judged against this stage, so it has to be posted before the first check.
        await Stages(server, hana, 10);
        var first = await Check(server, hana);
        Assert.All(first.GetProperty("rival_list").EnumerateArray(), r => Assert.True(r.GetProperty("current_stage").GetInt32() > 10));
        var ids = new List<int> { first.GetProperty("rival_event_id").GetInt32() };
        // Asked again the same week (every chest opened): no second event under the same or a new id.
        Assert.Empty((await Check(server, hana)).GetProperty("rival_list").EnumerateArray());
        // A second player's event in the same week must differ from Hana's too, since ids are
        // compared across players.
        ids.Add((await Check(server, sora)).GetProperty("rival_event_id").GetInt32());
        // Seven days reach the next week from whatever weekday the clock started on, and a new set
        // of three rivals is due.
        server.Clock.Advance(TimeSpan.FromDays(7));
        var next = await Check(server, hana);
        Assert.Equal(3, next.GetProperty("rival_list").GetArrayLength());
        ids.Add(next.GetProperty("rival_event_id").GetInt32());
        Assert.All(ids, id => Assert.True(id > 0));
        // Three ids are held here: Hana's first, Sora's, and Hana's of the next week.
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public async Task The_group_list_always_has_the_players_standing_and_counts_new_stages_of_the_week()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer("Hana");
        // Posted before the group is first loaded, so stage 6 becomes the base from which the
        // week's new stages are counted.
        await Stages(server, id, 6);
        var start = await server.Post("/group/loadGroupInfo", ("device_id", id), ("new_user", "1"), ("new_ver", "1"));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", start.GetProperty("ServerTime").GetString());
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", start.GetProperty("eventEndDatetime").GetString());
        var rows = start.GetProperty("eventRankList").GetArrayLength();
        Assert.InRange(rows, 1, 100);
        // With no points yet the player is not among the rows but placed right behind them: 40
        // rows would give rank 41.
        Assert.Equal((0, rows + 1), (start.GetProperty("selfRankDto").GetProperty("point").GetInt32(), start.GetProperty("selfRankDto").GetProperty("rank").GetInt32()));
        // Searches the whole raw answer, names and values alike, in any letter case.
        Assert.DoesNotContain("device", start.GetRawText(), StringComparison.OrdinalIgnoreCase);

        await Stages(server, id, 30, 2);
        var later = await server.Post("/group/loadGroupInfo", ("device_id", id), ("new_user", "1"), ("new_ver", "1"));
        var self = later.GetProperty("selfRankDto");
        // From stage 6 to 30 is 24 new stages at 10 points, and 2 hard stages at 20 points, which
        // makes 280.
        Assert.Equal(24 * 10 + 2 * 20, self.GetProperty("point").GetInt32());
        // Ranks start at 1 and the array at 0. A player with points must now have a row at exactly
        // the rank told.
        var mine = later.GetProperty("eventRankList")[self.GetProperty("rank").GetInt32() - 1];
        Assert.Equal(("Hana", 280), (mine.GetProperty("user_name").GetString(), mine.GetProperty("point").GetInt32()));

        // The next week settles the last one once: the daily check tells the final place, which the others'
        // late play may only have pushed down.
        server.Clock.Advance(TimeSpan.FromDays(7));
        // This load in the new week comes before the check, so that last week's result is there to
        // be told.
        await server.Post("/group/loadGroupInfo", ("device_id", id), ("new_user", "1"), ("new_ver", "1"));
        Assert.InRange((await Check(server, id, "0")).GetProperty("group_oldUserRank").GetInt32(), self.GetProperty("rank").GetInt32(), 30);
        // The final place is told once, and a second check answers -1.
        Assert.Equal(-1, (await Check(server, id, "0")).GetProperty("group_oldUserRank").GetInt32());
    }

    [Fact]
    public async Task Star_and_battle_lists_rank_the_player_among_at_most_a_hundred_rows_without_device_ids()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer("Hana");
        // Before any score is posted, each category answers rank 0 and score 0 rather than an
        // error.
        foreach (var category in new[] { "2", "3", "10" })
        {
            var none = await server.Post("/battle/loadUserRank2", ("device_id", id), ("category_id", category));
            Assert.Equal((0, 0), (none.GetProperty("selfRank").GetInt32(), none.GetProperty("selfScore").GetInt32()));
        }

        await server.Post("/battle/updateUserScore2", ("device_id", id), ("category_id", "2"), ("user_score", "900"), ("user_score2", "300"));
        await server.Post("/battle/updateUserScore2", ("device_id", id), ("category_id", "3"), ("user_score", "130"), ("user_score2", "0"));
        // Scores of category 3 add up over posts: 130 and 225 are read back below as 355.
        await server.Post("/battle/updateUserScore2", ("device_id", id), ("category_id", "3"), ("user_score", "225"), ("user_score2", "0"));
        var stars = await server.Post("/battle/loadUserRank2", ("device_id", id), ("category_id", "2"));
        Assert.Equal((1, 900), (stars.GetProperty("selfRank").GetInt32(), stars.GetProperty("selfScore").GetInt32()));
        // One player has posted a score, yet the list is full, so the other 99 rows do not come
        // from players of this test.
        Assert.Equal(100, stars.GetProperty("rankList").GetArrayLength());
        var top = stars.GetProperty("rankList")[0];
        // The second score travels with the row as point2, apart from the 900 that decides the
        // rank.
        Assert.Equal(("Hana", 300), (top.GetProperty("userName").GetString(), top.GetProperty("point2").GetInt32()));
        Assert.DoesNotContain("device", stars.GetRawText(), StringComparison.OrdinalIgnoreCase);

        var battle = await server.Post("/battle/loadUserRank2", ("device_id", id), ("category_id", "3"));
        Assert.Equal(355, battle.GetProperty("selfScore").GetInt32());
        var points = battle.GetProperty("rankList").EnumerateArray().Select(r => r.GetProperty("point").GetInt64()).ToList();
        // Sorting the points again must change nothing, which proves they never rise from one row
        // to the next.
        Assert.Equal(points.OrderByDescending(p => p), points);

        var today = await server.Post("/battle/loadRankingList", ("device_id", id), ("country_code", "jp"), ("period", "1"), ("sort_type", "2"));
        Assert.Equal((1, 900), (today.GetProperty("selfRank").GetInt32(), today.GetProperty("selfScore").GetInt32()));
        // The score was posted today, so the list of the day before has no place for the player.
        var yesterday = await server.Post("/battle/loadRankingList", ("device_id", id), ("country_code", "jp"), ("period", "2"), ("sort_type", "2"));
        Assert.Equal(0, yesterday.GetProperty("selfRank").GetInt32());
    }

    [Fact]
    public async Task A_player_below_the_hundredth_row_is_told_the_place_counted_among_everyone_and_ties_go_to_the_older_account()
    {
        await using var server = new ServerRig();
        // Scores far above any computer player's: 120 players ahead of the last one, two of them tied with it.
        const int Ahead = 120, Strong = 5_000_000;
        var ids = new List<string>();
        for (var i = 0; i < Ahead + 1; i++)
        {
            var id = await server.NewPlayer("P" + N(i));
            ids.Add(id);
            // Players 0 to 117 get falling scores from 5,001,000 to 5,000,883. Players 118, 119
            // and 120 share 5,000,000, so the last one made has 118 better scores and two older
            // ties ahead.
            var score = i < Ahead - 2 ? Strong + 1000 - i : Strong;
            await server.Post("/battle/updateUserScore2", ("device_id", id), ("category_id", "2"), ("user_score", N(score)), ("user_score2", "0"));
        }
        var last = await server.Post("/battle/loadUserRank2", ("device_id", ids[^1]), ("category_id", "2"));
        // The last player is at 121, beyond the 100 rows, so the rank can't be read off the list.
        Assert.Equal((Ahead + 1, Strong), (last.GetProperty("selfRank").GetInt32(), last.GetProperty("selfScore").GetInt32()));
        var rows = last.GetProperty("rankList").EnumerateArray().ToList();
        Assert.Equal(100, rows.Count);
        Assert.Equal(("P0", Strong + 1000), (rows[0].GetProperty("userName").GetString(), rows[0].GetProperty("point").GetInt32()));
        // Rank numbers run from 1 to 100 without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, 100), rows.Select(r => r.GetProperty("rankNo").GetInt32()));
        var tied = await server.Post("/battle/loadUserRank2", ("device_id", ids[Ahead - 2]), ("category_id", "2"));
        // The oldest of the three tied accounts is index 118. Only the 118 better scores count
        // ahead of it, which gives rank 119.
        Assert.Equal(Ahead - 1, tied.GetProperty("selfRank").GetInt32());
    }

    [Fact]
    public async Task Care_lists_sum_the_login_records_strokes_and_meals_by_day()
    {
        await using var server = new ServerRig();
        var id = await server.NewPlayer("Hana");
        // user_value01 carries the strokes and user_value02 the meals of one login record.
        Task Login(int strokes, int meals) => server.Post("/history/insertUserLogin", ("device_id", id), ("total_playtime", "60"),
            ("user_value01", N(strokes)), ("user_value02", N(meals)), ("app_ver", "2"));
        // Kind 1 asks for strokes and 2 for meals. Day 0 is today, 1 yesterday and 2 the week.
        Task<JsonElement> Care(int kind, int day) => server.Post("/battle/loadNadeEsaRank", ("device_id", id), ("category_id", N(kind)), ("date_type", N(day)));
        await Login(600, 40);
        await Login(500, 30);
        // Two logins on one day are added: 600 + 500 strokes here, 40 + 30 meals below.
        Assert.Equal(1100, (await Care(1, 0)).GetProperty("selfScore").GetInt32());
        Assert.Equal(70, (await Care(2, 0)).GetProperty("selfScore").GetInt32());
        server.Clock.Advance(TimeSpan.FromDays(1));
        await Login(5, 1);
        // A day later, today holds only the new 5, yesterday keeps 1100, and the week has both,
        // 1105.
        Assert.Equal((5, 1100, 1105), ((await Care(1, 0)).GetProperty("selfScore").GetInt32(),
            (await Care(1, 1)).GetProperty("selfScore").GetInt32(), (await Care(1, 2)).GetProperty("selfScore").GetInt32()));
        // A date_type outside the known ones is refused as a bad request instead of answering an
        // empty list.
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, await server.Status("/battle/loadNadeEsaRank", ("device_id", id), ("category_id", "1"), ("date_type", "7")));
    }

    [Fact]
    public async Task Race_coins_and_the_weeks_care_answer_as_the_sums_of_their_days_also_after_a_start_without_totals()
    {
        await using var server = new ServerRig();
        string[] ids = [await server.NewPlayer("Hana"), await server.NewPlayer("Sora"), await server.NewPlayer("Ren")];
        // Nine days of play, so the week leaves its first days behind; each player plays a different mix.
        for (var day = 0; day < 9; day++)
        {
            for (var p = 0; p < ids.Length; p++)
            {
                // Hana skips days 0, 3 and 6, Sora 2, 5 and 8, Ren 1, 4 and 7, so the sums differ
                // and have gaps.
                if ((day + p) % 3 == 0) continue;
                await server.Post("/history/insertUserLogin", ("device_id", ids[p]), ("total_playtime", "60"),
                    ("user_value01", N(day * 7 + p)), ("user_value02", N(p == 1 ? 0 : day + 1)), ("app_ver", "2"));
                // Category 4 gets the same scores as 3, so a total that mixed the categories would
                // come out doubled.
                foreach (var category in new[] { "3", "4" })
                    await server.Post("/battle/updateUserScore2", ("device_id", ids[p]), ("category_id", category),
                        ("user_score", N(100 * day + 10 * p + 1)), ("user_score2", "2"));
            }
            // The clock also moves on after the last round, so today is day 9, without play, and
            // the week covers days 3 to 9. Hana's strokes in it come from days 4, 5, 7 and 8: 7 *
            // 24 = 168.
            server.Clock.Advance(TimeSpan.FromDays(1));
        }

        // Days are cut in the server's configured time zone, so the test takes today from the same
        // function as the server.
        var today = Lumbra.Server.Rankings.RankScores.Day(server.Clock.UtcNow, server.Host.Services.Config.TimeZone);
        var week = Enumerable.Range(0, 7).Select(i => DateOnly.ParseExact(today, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddDays(-i)
            .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).ToArray();
        // The sums as the lists added them up on each request before the totals were kept.
        long Sum(string sql, string id)
        {
            var user = server.Host.Services.Accounts.Find(id);
            return server.Host.Services.Database.Run((c, t) => Dapper.SqlMapper.ExecuteScalar<long?>(c, sql, new { user, days = week }, t)) ?? 0;
        }
        (long coins, long strokes, long meals) Summed(string id) => (
            Sum("SELECT SUM(score) FROM battle_score WHERE category_id = 3 AND user_id = @user", id),
            Sum("SELECT SUM(strokes) FROM care_day WHERE day IN @days AND user_id = @user", id),
            Sum("SELECT SUM(meals) FROM care_day WHERE day IN @days AND user_id = @user", id));
        // Keeps the raw text of the three answers, so the comparison after the restart covers each
        // row and its order, not just the player's own score.
        async Task<string[]> Lists(string id) =>
        [
            (await server.Post("/battle/loadUserRank2", ("device_id", id), ("category_id", "3"))).GetRawText(),
            (await server.Post("/battle/loadNadeEsaRank", ("device_id", id), ("category_id", "1"), ("date_type", "2"))).GetRawText(),
            (await server.Post("/battle/loadNadeEsaRank", ("device_id", id), ("category_id", "2"), ("date_type", "2"))).GetRawText(),
        ];
        static long Self(string list) => JsonDocument.Parse(list).RootElement.GetProperty("selfScore").GetInt64();

        var answers = new List<string[]>();
        foreach (var id in ids)
        {
            var lists = await Lists(id);
            // The answers must equal sums worked out from the daily rows. Hana's coin posts, for
            // example, come to 2700 + 6 = 2706.
            Assert.Equal(Summed(id), (Self(lists[0]), Self(lists[1]), Self(lists[2])));
            answers.Add(lists);
        }
        Assert.Equal(0, Self(answers[1][2])); // Sora fed nothing: no meals in the list

        // The totals are dropped after the answers were collected and before the restart, so the
        // starting server has to build them again from the rows that remain.
        server.Host.Services.Database.Run((c, t) => Dapper.SqlMapper.Execute(c, "DROP TABLE race_total; DROP TABLE care_week;", transaction: t));
        await server.Restart();
        for (var p = 0; p < ids.Length; p++) Assert.Equal(answers[p], await Lists(ids[p]));
    }
}
