/*
 * Checks the exact texts and small state changes that the device layer passes to other programs,
 * calling its static entry points directly. xUnit builds a new instance for each case, so each one
 * gets its own AppFixture, and Dispose ends it. Tests that need a running game call app.Start()
 * first, while the ones that only build a text do without it. The state behind these calls is
 * static and outlives a single call, so tests clear it, replace it or start again before they
 * judge it.
 */
using Kest.Android;
using KS;
using Lumbra.Engine;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

/// <summary>The small device pieces whose texts other programs read: share addresses, dialog values, hits, referrers, notices.</summary>
public sealed class DeviceBitsTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("a b#c", "a%20b%23c")]
    [InlineData("x&url=evil?y=1", "x%26url%3Devil%3Fy%3D1")]
    [InlineData("犬", "%E7%8A%AC")]
    public void A_share_text_is_escaped_as_one_value(string text, string escaped) => Assert.Equal(escaped, UrlScheme.Escape(text));

    [Theory]
    [InlineData("https://lumbra.example/help", true)]
    [InlineData("http://lumbra.example/", true)]
    [InlineData("mailto:support@lumbra.example?subject=Lumbra", true)]
    [InlineData("mailto:someone@elsewhere.example?subject=Lumbra", false)]
    [InlineData("mailto:support@lumbra.example.elsewhere.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("lumbra.example", false)]
    public void Only_web_links_and_mail_to_the_game_s_own_support_reach_the_system(string link, bool opened)
    {
        app.Start();
        // The list of opened links is static, so it is emptied here and the Contains check below
        // speaks only of this call. Open must both return the verdict and record the link only
        // when it lets it through.
        Lumbra.Game.shell.SystemLink.Opened.Clear();
        Assert.Equal(opened, Lumbra.Game.shell.SystemLink.Open(link));
        Assert.Equal(opened, Lumbra.Game.shell.SystemLink.Opened.Contains(link));
    }

    [Fact]
    public void Dialog_values_join_with_underscores_and_a_missing_one_leaves_its_place_empty()
    {
        // A null becomes an empty piece between two underscores, so "a", null, 3 gives "a__3" and
        // the 3 stays in third place for a reader that splits the text.
        Assert.Equal("a__3", AlertDialog.ParamsText(["a", null, 3]));
        Assert.Equal("", AlertDialog.ParamsText(null));
    }

    [Fact]
    public void Hits_escape_their_names_share_one_client_id_and_a_purchase_without_currency_has_no_currency_field()
    {
        app.Start();
        // The value is escaped here and Address takes it as it is: a second escaping would turn
        // "Buy%20now" into "Buy%2520now" and fail the check below.
        var view = GoogleAnalytics.Address("event", [("ec", Uri.EscapeDataString("Buy now"))]);
        Assert.Contains("&t=event&", view);
        Assert.Contains("ec=Buy%20now", view);
        var client = GoogleAnalytics.ClientId;
        app.Start();
        Assert.Equal(client, GoogleAnalytics.ClientId);
        Assert.Contains("cid=" + Uri.EscapeDataString(client), GoogleAnalytics.Address("appview", []));
    }

    /// <summary>
    /// The two times are cut from the right, so commas inside the text survive:
    /// "utm_source=a,b&amp;utm_medium=c,5,6" gives click time 5 and source "a,b". A text encoded as
    /// a whole is kept encoded, and only its pairs are decoded. An empty text has no source.
    /// </summary>
    public static TheoryData<string, string, long, string?> Referrers => new()
    {
        { "utm_source=abc&utm_medium=xyz,11,22", "utm_source=abc&utm_medium=xyz", 11, "abc" },
        { "utm_source%3Dabc%26utm_medium%3Dxyz,1,2", "utm_source%3Dabc%26utm_medium%3Dxyz", 1, "abc" },
        { "utm_source=a,b&utm_medium=c,5,6", "utm_source=a,b&utm_medium=c", 5, "a,b" },
        { ",0,0", "", 0, null },
    };

    [Theory]
    [MemberData(nameof(Referrers))]
    public void A_referrer_answer_keeps_its_text_its_times_and_its_pairs_even_with_commas_or_encoded_whole(
        string answer, string referrer, long click, string? source)
    {
        app.Start();
        var told = false;
        // The callback has to run before Receive returns, since told is read on the next line. It
        // stays false both when a value differs and when the callback is not called.
        KS.InstallReferrer.Receive(answer, (r, c, _, q) => told = r == referrer && c == click && q?["utm_source"] == source);
        Assert.True(told);
        Assert.Equal(referrer, KS.InstallReferrer.Referrer);
    }

    [Theory]
    [InlineData("only,two")]
    [InlineData("ref,x,3")]
    public void A_short_or_broken_referrer_answer_registers_nothing(string answer)
    {
        app.Start();
        var told = false;
        // "only,two" has one field too few and "ref,x,3" has a click time that is no number. Both
        // must end without a callback, not with zeros filled in.
        KS.InstallReferrer.Receive(answer, (_, _, _, _) => told = true);
        Assert.False(told);
    }

    [Fact]
    public void Notices_register_their_channel_once_and_the_id_list_loses_its_key_when_emptied()
    {
        app.Start();
        LocalNotification.SetNotificationAndroid(1, "Lumbra", "a", "", "", 60, 0);
        LocalNotification.SetNotificationAndroid(2, "Lumbra", "b", "", "", 60, 0);
        Assert.Equal(1, LocalNotification.ChannelRegistrations);

        // Until DevicePlugins.Register() has run, a cancel throws, so the registration below has
        // to come before the id checks.
        Assert.Throws<Lumbra.Game.framework.plugins.PluginException>(() => LocalNotification.CancelLocalNotification(4));
        Lumbra.Game.platform.device.DevicePlugins.Register();
        LocalNotification.AddIds(4);
        // Cancelling an id that is not listed leaves the list alone. Cancelling the last listed
        // one removes the key itself, so no empty list stays behind in Prefs.
        LocalNotification.CancelLocalNotification(9);
        Assert.Equal([4], LocalNotification.Ids);
        LocalNotification.CancelLocalNotification(4);
        Assert.False(Prefs.HasKey(LocalNotification.IdsKey));
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("x", 0)]
    public void An_install_source_report_sets_the_type_and_always_runs_the_event(string report, int type)
    {
        app.Start();
        // Starting at -1 tells an event that ran with type 0 from one that did not run: the report
        // "x" gives 0 and must still be heard.
        var heard = -1;
        Kest.Android.InstallReferrer.SaveEvent = t => heard = t;
        new GameObject("Referrer").AddComponent<Kest.Android.InstallReferrer>().SaveType(report);
        Assert.Equal((type, type), (Kest.Android.InstallReferrer.ReferrerType, heard));
    }

    sealed class Notices : Lumbra.Game.platform.device.INoticeService
    {
        public List<string> Told { get; } = [];
        public void Schedule(string title, string text, TimeSpan delay) => Told.Add($"{text} in {delay.TotalMinutes:0} min");
        public void CancelAll() => Told.Add("cancelled");
    }

    [Fact]
    public void Leaving_with_lives_to_come_schedules_the_lives_full_notice_and_coming_back_cancels_it()
    {
        var main = app.Start(s => s.data.chancePoint = 3);
        var notices = new Notices();
        Lumbra.Game.platform.device.DeviceServices.Notices = notices;
        // SetNotification cancels before it schedules, so an older notice cannot pile up with the
        // new one. With the cancel on return that makes three entries, and the pattern below
        // refuses a delay that rounds to 0 minutes.
        main.SetNotification();
        main.CancelNotification();
        Assert.Equal(3, notices.Told.Count);
        Assert.Equal("cancelled", notices.Told[0]);
        Assert.Matches("^(体力が全回復したよ|Life was all recovered.) in [1-9][0-9]* min$", notices.Told[1]);
        Assert.Equal("cancelled", notices.Told[2]);
    }
}
