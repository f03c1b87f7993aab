/*
 * Opens the present box on a served app and takes presents from it while the test decides how the
 * server answers. OpenBox builds the view and waits for its rows, a row's Get asks the server for
 * the present, and Until lets the app run until the answer has taken effect. The server's list of
 * received requests shows how often the box really asked.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Tests.Framework.Requests;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Economy;

/// <summary>The present box against a server that answers as the test says: a present pays once, whatever the network does.</summary>
public sealed class PresentBoxTests : IDisposable
{
    /// <summary>
    /// Present 7 is of a kind the box can pay, five diamonds; present 8 is of a kind it has no icon
    /// for. An empty presentGetTime means not yet taken, and the record test fills it in.
    /// </summary>
    const string List = """{"page_max":1,"present_list":[{"id":7,"presentType":21,"elementId":1,"elementVolume":5,"insertDatetime":"2026-04-01 09:00:00","presentGetTime":"","userMessage":"Welcome!"},{"id":8,"presentType":2,"elementId":1,"elementVolume":1,"insertDatetime":"2026-04-01 09:00:00","presentGetTime":"","userMessage":"Cash"}]}""";

    readonly ServedApp served = new();
    AppFixture app => served.App;
    TestServer server => served.Server;
    GiftWinodw box = null!;

    public PresentBoxTests() => server.Reply("/user/requestPresentList", List);

    public void Dispose() => served.Dispose();

    /// <summary>
    /// The condition is checked again after the wait, so a wait that ends without it fails the
    /// test.
    /// </summary>
    void Until(Func<bool> condition)
    {
        served.Until(condition);
        Assert.True(condition());
    }

    /// <summary>
    /// Also sets box, so it has to run before a test reads that field. The row returned is present
    /// 7.
    /// </summary>
    GiftIndex OpenBox()
    {
        var root = new GameObject("Map");
        box = PresentsView.Make(root, new Node(root).Child("Controls"));
        Until(() => box.indexList.Count == 2);
        return box.indexList[0];
    }

    int Takes => server.Requests.Count(r => r.Path == "/user/requestPresentItem");

    /// <summary>
    /// The second Get comes while the first is under way and must not send another request. The 503
    /// pays nothing and leaves the present open for a new try.
    /// </summary>
    [Fact]
    public void A_present_pays_once_when_its_first_take_fails_and_the_second_succeeds()
    {
        var row = OpenBox();
        var diamonds = app.Data.diamondPoint;
        server.Reply("/user/requestPresentItem", "busy", 503);
        row.Get();
        row.Get();
        // The button's collider coming back on marks the failed take as finished; a missing button
        // counts as not yet.
        Until(() => row.getButton?.GetComponent<BoxCollider>()?.Enabled == true);
        Assert.Equal(1, Takes);
        Assert.Equal(diamonds, app.Data.diamondPoint);
        Assert.False(row.getFlag);

        server.Reply("/user/requestPresentItem", """{"status":true,"eof":true}""");
        row.Get();
        Until(() => row.getFlag);
        row.Get();
        // Gives a stray third request or second payment time to show before the counts are
        // checked.
        app.Step(30);
        Assert.Equal(diamonds + 5, app.Data.diamondPoint);
        Assert.Equal(2, Takes);
        Assert.Equal("7", server.Requests.Last(r => r.Path == "/user/requestPresentItem")["present_id"]);
    }

    /// <summary>
    /// The server answers properly but with status false. The row is marked as taken so that it is
    /// not tried again, and no diamonds are added.
    /// </summary>
    [Fact]
    public void A_present_the_server_no_longer_holds_is_shown_taken_and_pays_nothing()
    {
        var row = OpenBox();
        var diamonds = app.Data.diamondPoint;
        server.Reply("/user/requestPresentItem", """{"status":false,"eof":true}""");
        row.Get();
        Until(() => row.getFlag);
        Assert.Equal(diamonds, app.Data.diamondPoint);
    }

    [Fact]
    public void A_present_of_a_kind_without_an_icon_says_so_and_cannot_be_taken()
    {
        OpenBox();
        var unknown = box.indexList[1];
        Assert.Null(unknown.getButton);
        // The test sets no language, so either text is accepted.
        Assert.Contains(unknown.textLabel!.Text, new[] { "Version not supported", "バージョン未対応" });
        Assert.Equal("block_24_1", unknown.icon!.SpriteName);
    }

    [Fact]
    public void The_record_tab_shows_taken_presents_grey_without_a_button_and_the_gift_tab_fetches_again()
    {
        OpenBox();
        server.Reply("/user/requestPresentHistory", List.Replace("\"presentGetTime\":\"\"", "\"presentGetTime\":\"2026-04-02 10:00:00\""));
        box.GetHistory();
        Until(() => box.indexHistoryList.Count == 2);
        var row = box.indexHistoryList[0];
        Assert.Equal("Welcome!", row.textLabel!.Text);
        Assert.Equal("2026-04-02 10:00:00", row.getTimeLabel!.Text);
        Assert.Equal("", row.insertTimeLabel!.Text);
        Assert.True(row.getFlag);
        Assert.Null(row.getButton);
        Assert.All(box.indexList, r => Assert.False(r.GameObject.ActiveSelf));
        // Counted before the tabs change. Opening the record again must not ask for the gift list,
        // so the return to the gift tab accounts for the single extra request.
        var lists = server.Requests.Count(r => r.Path == "/user/requestPresentList");
        box.GetHistory();
        box.GetList();
        Until(() => box.indexList.Count == 2);
        Assert.Equal(lists + 1, server.Requests.Count(r => r.Path == "/user/requestPresentList"));
    }
}
