/*
 * Drives the request facades, the puzzle play status and the notice dialogs against a loopback
 * server and asserts the paths, field names, field order and values that arrive. The constructor
 * points static settings at this test's server, and Dispose puts them back before the server goes.
 * A test starts an operation, steps frames until it completes or the server has counted enough
 * requests, and then reads the recorded list. Many checks read the last recorded request, so one
 * operation has to land before the next is started.
 */
using Kest.WebService;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Facade = Lumbra.Game.framework.server.Service;

namespace Lumbra.Tests.Framework.Requests;

public sealed class ServerFacadeTests : IDisposable
{
    readonly RequestFixture f = new();

    /// <summary>
    /// The facades read static state, and each fixture's server listens on a port of its own, so
    /// the address is set again for each test. The 4 in the record comes back as user_state09 in
    /// the status upload.
    /// </summary>
    public ServerFacadeTests()
    {
        ServerAddress.Base = f.Server.Base;
        Facade.PlayerRecord = () => new StatusRecordValues(4, [1, 0, 1, 0, 1, 0, 1]);
    }

    /// <summary>
    /// Statics outlive the test instance, so they are cleared here; otherwise a later test could
    /// send to a server that is already closed.
    /// </summary>
    public void Dispose()
    {
        ServerAddress.Base = "";
        Facade.PlayerRecord = null;
        Kest.WebService.Service.Reset();
        f.Dispose();
    }

    /// <summary>
    /// The defaults describe the usual upload: an empty name, event 0 and -1 for cat and bed leave
    /// out user_name, user_state08, icon_id and user_level. The play time has a fraction so that
    /// its conversion shows in the posted text.
    /// </summary>
    JsonOperation Upload(string userName, int eventId = 0, int catId = -1, int bedId = -1, double playTime = 3599.9) =>
        Facade.UpdateUserStatus(null, null, null, "176", "dev-1", "JP", userName, 12, playTime, 3, 30, 5, 7, eventId, 9, 100,
            "a", "e", "d", "i", true, "jp", catId, bedId)!;

    /// <summary>
    /// Steps until the operation ends and returns the newest request. The server records a request
    /// before it answers, so a completed reply implies the entry is there. This holds for one
    /// operation at a time; with two in flight the last entry could belong to the other.
    /// </summary>
    Received Land(JsonOperation op)
    {
        f.StepUntil(() => op.isComplete);
        return f.Server.Requests[^1];
    }

    [Fact]
    public void The_usual_status_upload_has_26_fields_in_order_and_a_name_makes_27()
    {
        f.AddManager();
        var usual = Land(Upload(""));
        Assert.Equal("/user/updateUserStatus", usual.Path);
        Assert.Equal(["app_ver", "device_id", "country_code", "user_state01", "user_state02", "user_state03", "user_state04",
            "user_state05", "user_state07", "user_state09", "user_state10", "user_state11", "user_achieve", "user_event",
            "user_difficult", "user_items", "push_flag", "comment", "model", "begginer_mission_1", "begginer_mission_2",
            "begginer_mission_3", "begginer_mission_4", "begginer_mission_5", "begginer_mission_6", "begginer_mission_7"], usual.Names);
        // 3599.9 seconds are sent as 3599: the fraction is cut off, not rounded up to 3600.
        Assert.Equal("3599", usual["user_state02"]);
        Assert.Equal("4", usual["user_state09"]);
        Assert.Equal("1", usual["push_flag"]);

        var named = Land(Upload("Hana", eventId: 2, catId: 5, bedId: 43));
        // The name makes 27 fields, and the event, cat and bed values add user_state08, icon_id
        // and user_level, which gives 30.
        Assert.Equal(27 + 3, named.Names.Length);
        Assert.Equal("user_name", named.Names[3]);
        Assert.Equal("2", named["user_state08"]);
        // With user_name and user_state08 inserted ahead of it, model moves from index 18 to 20,
        // so the two optional fields follow at 21 and 22.
        Assert.Equal(["icon_id", "user_level"], named.Names[21..23]);
    }

    [Fact]
    public void The_overwrite_flag_restore_and_takeover_post_exactly_their_fields()
    {
        f.AddManager();
        Assert.Equal(["device_id", "delete_flg"], Land(Facade.UpdateUserStatusDeleteFlg(null, null, null, "dev-1")!).Names);
        // The overwrite flag goes to the same path as the full status upload, so just its two
        // fields set it apart.
        Assert.Equal("/user/updateUserStatus", f.Server.Requests[^1].Path);
        Assert.Equal("/user/loadUserStatusQorvel12d", Land(Facade.LoadUserStatusQorvel12(null, null, null, "dev-1")!).Path);
        Assert.Equal("/device/loadChangeCode", Land(Facade.DeviceLoadChangeCode(null, null, null, "dev-1")!).Path);
        var change = Land(Facade.DeviceExecuteDeviceChange(null, null, null, "dev-1", "INV123", "CHG456")!);
        Assert.Equal(["device_id", "invitation_code", "change_code"], change.Names);
        // Both codes travel as form fields but must not show up in any captured log line.
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("INV123") || l.Contains("CHG456"));
        var facebook = Land(Facade.InsertFacebook("fb", "rq", 1, 2, 3, 4, 5, "a", "b", "c", "d", "e")!);
        Assert.Equal("/facebook/insertFacebook", facebook.Path);
        Assert.Equal("facebook_id", facebook.Names[0]);
        // Twelve arguments give twelve fields, so none is dropped or added on the way.
        Assert.Equal(12, facebook.Names.Length);
    }

    [Fact]
    public void Common_history_leaves_out_missing_values_and_the_play_history_sends_them_empty()
    {
        // This facade is paired with Kest.JsonManager, a different class from the one AddManager
        // puts in the scene.
        new GameObject("Older").AddComponent<Kest.JsonManager>();
        // The two null strings drop string02 and string03 altogether, while the numbers 7 and 8
        // are named by position as int01 and int02.
        var common = Kest.WebService.Service.InsertCommonHistory(1, "a", null, null, [7, 8])!;
        f.StepUntil(() => common.IsComplete);
        Assert.Equal(["type", "string01", "int01", "int02"], f.Server.Requests[^1].Names);

        // With nothing missing, all 30 numbers go out under two-digit names, int01 to int30, after
        // the type and three strings: 34 fields in all.
        var full = Kest.WebService.Service.InsertCommonHistory(2, "a", "b", "c", [.. Enumerable.Range(1, 30).Select(n => (int?)n)])!;
        f.StepUntil(() => full.IsComplete);
        string[] every = ["type", "string01", "string02", "string03", .. Enumerable.Range(1, 30).Select(n => $"int{n:00}")];
        Assert.Equal(every, f.Server.Requests[^1].Names);
        Assert.Equal("30", f.Server.Requests[^1]["int30"]);

        var play = Kest.WebService.Service.AddStageHistoryPlay(3, 1, 20, Kest.WebService.Service.StageResultType.Failure, [])!;
        f.StepUntil(() => play.IsComplete);
        var sent = f.Server.Requests[^1];
        // An empty number list still yields nine fields: four leading ones, then five that are
        // present with empty values. The common history would have left such values out.
        Assert.Equal(9, sent.Names.Length);
        Assert.Equal(["", "", "", "", ""], sent.Fields.Skip(4).Select(x => x.Value));

        var number = Kest.WebService.Service.UpdateInt05("dev-1", 7)!;
        f.StepUntil(() => number.IsComplete);
        Assert.Equal("/user/updateInt05", f.Server.Requests[^1].Path);
        Assert.Equal("7", f.Server.Requests[^1]["int05"]);
    }

    /// <summary>
    /// A missing status counts the same as false. The flag then stays off and the daily history
    /// request, which follows a successful registration, is not sent.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":true,\"deviceId\":\"d\",\"userName\":\"u\"}", true)]
    [InlineData("{}", false)]
    [InlineData("{\"status\":false}", false)]
    public void A_device_counts_as_registered_only_when_the_reply_says_so(string reply, bool registered)
    {
        f.Server.Reply("/user/register", reply);
        f.Runtime.Scenes.Register("A", _ =>
        {
            new GameObject("Older").AddComponent<Kest.JsonManager>();
            new GameObject("Common").AddComponent<CommonService>();
        });
        f.Runtime.Scenes.LoadScene("A");
        // Waits for the parsed reply as well as the expected number of requests: two when
        // registration succeeds, otherwise one.
        f.StepUntil(() => Kest.WebService.Service.User is not null && f.Server.Requests.Count >= (registered ? 2 : 1));
        // Five more frames give an unwanted follow-up request a chance to go out before the list
        // is compared.
        f.Step(5);

        Assert.Equal(registered, CommonService.Registered);
        Assert.Equal(registered ? ["/user/register", "/history/updateUserDailyHistory"] : ["/user/register"],
            f.Server.Requests.Select(r => r.Path));
        // User is set for all three replies, even the empty object, so its presence does not mean
        // the device is registered.
        Assert.NotNull(Kest.WebService.Service.User);
        Assert.Equal(["deviceId", "countryCode", "userName", "appVer", "model"], f.Server.Requests[0].Names);
        Assert.Equal("", f.Server.Requests[0]["userName"]);
    }

    [Fact]
    public void A_registered_device_logs_in_and_records_the_day_once_per_process()
    {
        // The flag is static and has to be set before the scene loads, so that CommonService takes
        // the login path instead of registering.
        CommonService.Registered = true;
        f.Runtime.Scenes.Register("A", _ =>
        {
            new GameObject("Older").AddComponent<Kest.JsonManager>();
            new GameObject("Common").AddComponent<CommonService>();
        });
        f.Runtime.Scenes.LoadScene("A");
        f.StepUntil(() => f.Server.Requests.Count >= 2);
        // Loading the scene again builds a second CommonService, which must not repeat the login
        // or the daily record.
        f.Runtime.Scenes.LoadScene("A");
        f.Step(20);
        // The server records requests on pool threads, so a late extra one needs some real time to
        // reach the list.
        Thread.Sleep(100);
        // The two requests may be recorded in either order. Sorting and reversing puts /user/login
        // ahead of /history in both cases.
        Assert.Equal(["/user/login", "/history/updateUserDailyHistory"], f.Server.Requests.Select(r => r.Path).Order().Reverse());
    }

    [Fact]
    public void A_finished_puzzle_play_sends_the_play_then_the_common_history_with_the_computed_values()
    {
        new GameObject("Older").AddComponent<Kest.JsonManager>();
        var status = new GameObject("Play").AddComponent<Kest.StagePlayStatusPuzzle>();
        f.Step();
        // Finishing before Play has been called must not send any history.
        status.Finish(Kest.WebService.Service.StageResultType.Success, null, 2, 10, 4, false);
        Assert.DoesNotContain(f.Server.Requests, r => r.Path.StartsWith("/history"));

        status.Play(8, 2);
        // 12.9 × 60 is 774 frames, or 12.9 seconds at sixty frames a second, and is reported as
        // 12.
        f.Step((int)(12.9 * 60));
        status.Pause();
        // Five seconds pass while paused; if they counted, the play time would come out as 17.
        f.Step(300);
        status.Resume();
        status.Finish(Kest.WebService.Service.StageResultType.Success, null, 2, 10, 4, false);
        f.StepUntil(() => f.Server.Requests.Count >= 2);
        // Each request is picked by its path, as the server handles the two on separate tasks.
        var play = f.Server.Requests.Single(r => r.Path == "/history/addStageHistoryPlay");
        var common = f.Server.Requests.Single(r => r.Path == "/history/insertCommonHistory");
        Assert.Equal("12", play["playTime"]);
        Assert.Equal(["0", "1", "0", "", ""], play.Fields.Skip(4).Select(x => x.Value));
        Assert.Equal(["type", "string01", "int01", "int02", "int03", "int04", "int05", "int06", "int07", "int08", "int09",
            "int11", "int12", "int13", "int14", "int15", "int16"], common.Names);
        // These values run from int03 to int16 with int10 absent. The 12 seconds appear in int06
        // and int07, and the 10 and 4 given to Finish end up in int15 and int16.
        Assert.Equal(["1", "0", "0", "12", "12", "0", "0", "0", "1", "0", "0", "10", "4"], common.Fields.Skip(4).Select(x => x.Value));

        // Disabling the component reports a play that is still running, but this one is finished,
        // so the count stays at two.
        status.Enabled = false;
        f.Step(10);
        Assert.Equal(2, f.Server.Requests.Count);
    }

    [Fact]
    public void An_interrupted_play_is_reported_once_with_zeros()
    {
        new GameObject("Older").AddComponent<Kest.JsonManager>();
        var status = new GameObject("Play").AddComponent<Kest.StagePlayStatusPuzzle>();
        f.Step();
        status.Play(3, 1);
        f.Step(60);
        // Disabling in the middle of a play sends the interrupted report at once. The Finish that
        // follows finds no running play and must not add a second request.
        status.Enabled = false;
        status.Finish(Kest.WebService.Service.StageResultType.Success, null, 1, 0, 0, false);
        f.StepUntil(() => f.Server.Requests.Count >= 1);
        f.Step(5);
        var sent = Assert.Single(f.Server.Requests);
        Assert.Equal("3", sent["resultType"]);
        Assert.Equal(["0", "0", "0", "0", "0"], sent.Fields.Skip(4).Select(x => x.Value));
    }

    /// <summary>
    /// Builds a notice whose default range of 1 to 999 includes the current build. Titles differ by
    /// language and id, so the shown title reveals both choices.
    /// </summary>
    static InfomationManager.InfomationJson.InfomationDto Notice(int id, int type, int size = 1, int min = 1, int max = 999, int condition = 0) =>
        new() { id = id, type = type, size = size, app_ver_min = min, app_ver_max = max, condition = condition, title_jp = "お知らせ" + id, title_en = "Notice " + id, description_jp = "本文", description_en = "Body" };

    (InfomationManager notices, MessageWindow small) Notices(params InfomationManager.InfomationJson.InfomationDto[] list)
    {
        // The window starts hidden and the list is assigned directly, so a dialog can be opened
        // without fetching anything.
        var go = new GameObject("Info");
        var notices = go.AddComponent<InfomationManager>();
        var window = new GameObject("Small").AddComponent<MessageWindow>();
        window.textMesh = window.GameObject.AddComponent<Label>();
        window.titleLabel = new GameObject("Title").AddComponent<Label>();
        window.GameObject.SetActive(false);
        notices.smallWindow = window;
        notices.info = new() { InfomationList = [.. list] };
        return (notices, window);
    }

    [Fact]
    public void Once_only_notices_look_at_the_first_match_for_the_build_and_show_once_in_the_chosen_language()
    {
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageEnglish);
        // Marks notice 5 as already shown; the key is the common prefix followed by the id.
        Prefs.SetInt(InfomationManager.InfomationOpenKey + "5", 1);
        var (notices, window) = Notices(Notice(5, 3), Notice(6, 3));
        notices.SignUpDialog();
        // Notice 5 is the first match and has been seen, so nothing opens: the search does not go
        // on to the unseen notice 6.
        Assert.False(window.openFlag);

        // Notice 7 needs build 177 or later and is passed over, so notice 8, valid up to and
        // including 176, becomes the first match.
        var (later, small) = Notices(Notice(7, 3, min: 177), Notice(8, 3, max: 176));
        later.SignUpDialog();
        Assert.True(small.openFlag);
        Assert.Equal("Notice 8", small.titleLabel!.Text);
        Assert.Equal(1, Prefs.GetInt(InfomationManager.InfomationOpenKey + "8"));
        // The window is closed by hand, so if it stays closed after the next call, that is due to
        // the stored mark for notice 8.
        small.openFlag = false;
        f.Step(60);
        later.SignUpDialog();
        Assert.False(small.openFlag);
    }

    [Fact]
    public void The_party_notice_of_the_event_opens_else_the_last_notice_for_any_event()
    {
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageJapanese);
        // Event 12 picks notice 2 by its condition although a notice for any event (-1) comes
        // first. Event 13 matches none, so the last -1 entry, notice 3, is used rather than notice
        // 1.
        var (notices, window) = Notices(Notice(1, 2, condition: -1), Notice(2, 2, condition: 12), Notice(3, 2, condition: -1));
        notices.ChangePartyIdDialog(12);
        Assert.Equal("お知らせ2", window.titleLabel!.Text);
        notices.ChangePartyIdDialog(13);
        Assert.Equal("お知らせ3", window.titleLabel!.Text);
    }

    [Fact]
    public void The_notice_list_is_fetched_with_a_plain_get_on_the_first_frame()
    {
        f.AddManager();
        // The reply is set before the component exists, because the fetch starts by itself and the
        // server would otherwise answer with an empty object.
        f.Server.Reply("/infomation/getinfomation", "{\"InfomationList\":[{\"id\":4,\"type\":1,\"size\":2,\"app_ver_min\":1,\"app_ver_max\":200}]}");
        var notices = new GameObject("Info").AddComponent<InfomationManager>();
        f.StepUntil(() => notices.info is not null);
        Assert.Equal(4, Assert.Single(notices.info!.InfomationList).id);
        Assert.Equal("GET", Assert.Single(f.Server.Requests).Method);
    }
}
