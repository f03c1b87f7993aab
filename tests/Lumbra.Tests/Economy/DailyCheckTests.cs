/*
 * Tests the client's LoginBonus against a test server whose reply is set before each map is made.
 * Making a map sends the check; Until then runs the app until the request is logged or vipCheck
 * rises, and the assertions read the record and the windows. What an answer brings is held in
 * static fields and preferences as well as in the map, so it can outlive the map that asked. The
 * last test leaves the server out and checks only how the lists are stored.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.races;
using Lumbra.Tests.Framework.Requests;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Economy;

/// <summary>The daily check against a server that answers as the test says.</summary>
public sealed class DailyCheckTests : IDisposable
{
    /// <summary>
    /// The first check of a day (bonus_flg 1) for a run that starts anew (is_renzoku 0). The
    /// wheel's only sector carries the whole weight of 100, and VIP 2 has 600 seconds left.
    /// </summary>
    const string FirstLogin = """{"bonus_flg":1,"is_renzoku":0,"roulette_list":[{"id":1,"r_id":1,"weight":100,"e_cat":1,"e_vol":100}],"vip_id":2,"vip_remaining_time":600}""";

    readonly ServedApp served = new();
    AppFixture app => served.App;
    TestServer server => served.Server;

    public void Dispose() => served.Dispose();

    void Until(Func<bool> condition) => served.Until(condition);

    static LoginBonus Map() => CalendarView.Make(new GameObject("Map"));

    /// <summary>
    /// Counts requests received, not answers handled, so tests step some frames more before they
    /// look at the result.
    /// </summary>
    int Checks => server.Requests.Count(r => r.Path == "/user/checkUtil2");

    // A calendar of 100 coins a day, the last day or a chosen one holding nothing; with 7 days in 2 rows the seventh
    // day has no page.
    [Theory]
    [InlineData(7, 2, 0, 5, -1, 1, 0, 100)]
    [InlineData(7, 2, 1, 2, -1, 3, 2, 100)]
    [InlineData(7, 2, 1, 6, -1, 7, -1, 0)]
    [InlineData(6, 2, 1, 6, -1, 7, 0, 100)]
    [InlineData(6, 3, 1, 1, 1, 2, 1, 0)]
    [InlineData(6, 0, 1, 1, -1, 2, -1, 0)]
    public void The_calendar_stamps_and_grants_the_day_of_the_run_on_its_page_and_a_day_without_a_page_or_item_grants_nothing(
        int days, int rows, int renzoku, int runBefore, int emptyDay, int runAfter, int stampedPage, int coinsGiven)
    {
        // The server reports no bonus, so the only day counted is the one from the direct call to
        // InitLoginBonus.
        server.Reply("/user/checkUtil2", """{"bonus_flg":0}""");
        var calendar = Map();
        app.Step(2);
        // Days and rows are replaced before InitLoginBonus, which builds the pages from them.
        calendar.items = [.. Enumerable.Range(0, days).Select(k => k == emptyDay ? LoginBonus.Items.None : LoginBonus.Items.Coin1)];
        calendar.bonusTotalY = rows;
        app.Data.continueLoginTotal = runBefore;
        app.Data.totalLoginDay = 10;
        var coins = app.Data.coinNum;
        // With 0 the run restarts at 1 whatever it was (5 becomes 1); with 1 it grows (2 becomes
        // 3). The total grows in both cases.
        LoginBonus.continueFlag = renzoku;

        calendar.InitLoginBonus();

        Assert.Equal((runAfter, 11), (app.Data.continueLoginTotal, app.Data.totalLoginDay));
        // Only full rows get pages: 7 days in 2 rows give 7 / 2 * 2 = 6. Zero rows are handled
        // apart, as the division would throw.
        Assert.Equal(rows < 1 ? 0 : days / rows * rows, calendar.bonusList.Count);
        // The day is the run less one, wrapped at the number of days: run 7 of 6 days lands on
        // page 0, but of 7 days on index 6, which has no page, so FindIndex gives -1.
        var stamped = calendar.bonusList.FindIndex(c => c.check!.GameObject.ActiveSelf);
        Assert.Equal(stampedPage, stamped);
        Assert.Equal(coinsGiven, app.Data.coinNum - coins);
        Assert.Equal(coinsGiven > 0, calendar.particleFlag);
        if (emptyDay >= 0 && emptyDay < calendar.bonusList.Count) Assert.False(calendar.bonusList[emptyDay].icon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_first_login_answer_that_comes_after_the_map_was_left_is_shown_by_the_next_map()
    {
        server.Reply("/user/checkUtil2", FirstLogin);
        var gone = Map();
        app.Step();
        // The map goes before the wait for its request, so the answer finds no map to show it.
        EngineObject.Destroy(gone.GameObject);
        Until(() => Checks == 1);
        app.Step(30);
        Assert.Equal(0, app.Data.totalLoginDay);

        // The second map's own answer brings no bonus, so the calendar it opens can only come from
        // the answer that was kept.
        server.Reply("/user/checkUtil2", """{"bonus_flg":0}""");
        var next = Map();
        app.Step(2);
        Assert.Equal((1, 1), (app.Data.totalLoginDay, app.Data.continueLoginTotal));
        Assert.True(next.loginBonusPanel!.ActiveSelf);
        Assert.Equal(1, RouletteManager.RouletteBonusFlag);
        Until(() => Checks == 2);
        app.Step(30);
        // Still one day after the second answer: the kept bonus is used up once shown.
        Assert.Equal(1, app.Data.totalLoginDay);
    }

    [Fact]
    public void A_vip_counts_its_days_once_a_day_and_a_failed_check_takes_the_vip_bonus_away_until_the_next_answer()
    {
        server.Reply("/user/checkUtil2", FirstLogin);
        Map();
        Until(() => LoginBonus.vipCheck);
        Assert.Equal((2, 1), (app.Data.vip_id, app.Data.totalVipLoginDay));
        Assert.Equal(2, app.Data.addChance);
        Assert.Equal(24 * 60, app.State.addChanceMinusTime);

        server.Reply("/user/checkUtil2", """{"bonus_flg":0,"vip_id":2,"vip_remaining_time":500}""");
        Map();
        // vipCheck may still be up from the first answer, so the second request is awaited as
        // well.
        Until(() => Checks == 2 && LoginBonus.vipCheck);
        Assert.Equal(1, app.Data.totalVipLoginDay);

        server.Reply("/user/checkUtil2", "down", 503);
        Map();
        Until(() => Checks == 3);
        // A failed check raises no flag to wait for, so thirty frames are given for the failure to
        // be handled.
        app.Step(30);
        Assert.False(LoginBonus.vipCheck);
        // A failure counts as having no VIP, although the last answer left 500 seconds.
        Assert.Equal((0, 0, 0), (app.Data.vip_id, app.Data.addChance, app.State.addChanceMinusTime));
    }

    [Fact]
    public void The_rivals_of_an_answer_reach_the_rival_window_that_started_before_the_answer_came()
    {
        // rival_EndTime is in milliseconds: 60000 becomes a timer of 60 seconds, and the range
        // below allows for the time that has run since.
        server.Reply("/user/checkUtil2", """{"bonus_flg":0,"rival_EndTime":60000,"rival_event_id":4,"rival_list":[{"user_id":9,"profile":"1_2","user_name":"Koro","current_stage":8,"incentive_list":[]}]}""");
        var rivals = new GameObject("Rivals").AddComponent<RivalEventManager>();
        Map();
        Until(() => LoginBonus.vipCheck);
        Assert.Equal(("Koro", 4), (Assert.Single(rivals.rivalList ?? []).user_name, app.Data.rivalEventId));
        Assert.InRange(app.Data.rivalChallengeTimer, 59f, 60f);
    }

    [Fact]
    public void The_stored_wheel_and_rival_lists_read_back_as_written_and_a_spoilt_one_reads_empty()
    {
        var wheel = new List<RouletteManager.RouletteList> { new() { id = 3, r_id = 10, name = "ticket", weight = 40, e_cat = 79, e_id = 0, e_vol = 2 } };
        LoginBonus.SerializeRouletteList(wheel);
        var back = Assert.Single(LoginBonus.DeserializeRouletteList());
        Assert.Equal((3, 10, "ticket", 40, 79, 2), (back.id, back.r_id, back.name, back.weight, back.e_cat, back.e_vol));
        // getFlag is not among the fields of the server's rival answer above; it is set here to
        // show that the store keeps it.
        var rival = new LoginBonus.LoginBonusFlag.RivalUser { user_id = 7, profile = "1_4", user_name = "Momo", current_stage = 12, getFlag = true };
        rival.incentive_list.Add(new() { incentive_type = 21, incentive_volume = 3 });
        LoginBonus.SerializeRivalList([rival]);
        var read = Assert.Single(LoginBonus.DeserializeRivalList());
        Assert.Equal((7, "1_4", "Momo", 12, true, 21, 3), (read.user_id, read.profile, read.user_name, read.current_stage, read.getFlag,
            read.incentive_list[0].incentive_type, read.incentive_list[0].incentive_volume));
        // The list is stored as base64 text, not as readable JSON.
        Assert.Matches("^[A-Za-z0-9+/]+=*$", Prefs.GetString(LoginBonus.RivalListKey));
        // This is no valid stored text, and the reader has to give an empty list and not throw.
        Prefs.SetString(LoginBonus.RouletteListKey, "not a list");
        Assert.Empty(LoginBonus.DeserializeRouletteList());
    }
}
