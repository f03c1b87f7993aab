/*
 * Tests how the advert chooser turns a saved advert list into calls on advert networks. StartWith
 * stores the list, starts the app, lets the server request fail and then swaps the chooser's
 * networks for CountingNetwork doubles, whose counters the tests read through Net. List writes the
 * rows as JSON, and a row's type is the index of a network in ad_NetworkList. xUnit builds a new
 * instance for each test, so no test shares its app with another.
 */
using Lumbra.Engine;
using Lumbra.Game.platform.ads;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class AdChooserTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A network that only counts what it was asked.</summary>
    sealed class CountingNetwork : AdBase
    {
        public int interstitials, videos, bannerShows, bannerLoads;
        public Action? reward;
        public override void InterStitialShow() => interstitials++;
        /// <summary>
        /// Keeps the action instead of running it, so a test decides when the reward counts as
        /// earned.
        /// </summary>
        public override void RewardVideoShow(Action? action) { videos++; reward = action; }
        public override void BannerShow() => bannerShows++;
        /// <summary>
        /// Unlike the other overrides this one also calls the base, so the network's own load
        /// handling still runs; the banner test relies on a load coming first and a show second.
        /// </summary>
        public override void BannerLoad() { bannerLoads++; base.BannerLoad(); }
    }

    NewAdManager StartWith(string cachedList, int networks = 2)
    {
        // The list goes in through the start callback, because the chooser has to find it as the
        // leftover of an earlier run.
        app.Start(_ => Prefs.SetString(NewAdManager.AdSaveKey, cachedList));
        // The server of this fixture cannot be reached: the chooser falls back to the list of an earlier run.
        app.Step(120);
        var chooser = app.Main.adManager!;
        chooser.ad_NetworkList.Clear();
        for (var i = 0; i < networks; i++) chooser.ad_NetworkList.Add(new GameObject("Network " + i).AddComponent<CountingNetwork>());
        return chooser;
    }

    CountingNetwork Net(NewAdManager chooser, int i) => (CountingNetwork)chooser.ad_NetworkList[i];

    static string List(params (int spot, int type, int percent, bool active)[] rows) =>
        "{\"adList\":[" + string.Join(",", rows.Select(r => $"{{\"spot\":{r.spot},\"type\":{r.type},\"percent\":{r.percent},\"active\":{(r.active ? "true" : "false")}}}")) + "],\"eof\":true}";

    [Fact]
    public void Without_a_list_nothing_is_shown_and_an_interstitial_callers_action_does_not_run()
    {
        var chooser = StartWith("");
        var ran = false;
        chooser.Show(NewAdManager.AdType.InterStitial, (int)AdSpot.StageResult, () => ran = true);
        Assert.False(ran);
        Assert.Equal(0, Net(chooser, 0).interstitials);
        Assert.Equal(-1, chooser.CheckAd((int)AdSpot.RewardVideo));
    }

    [Fact]
    public void The_cached_list_picks_the_network_by_weight_and_an_inactive_row_still_serves()
    {
        // Spot 5 has two rows weighted 30 and 70, spot 1 only an inactive row for network 1, and
        // spot 0 names network 7 although only 0 and 1 exist.
        var chooser = StartWith(List((5, 0, 30, true), (5, 1, 70, true), (1, 1, 100, false), (0, 7, 100, true)));
        var picks = new int[2];
        // An answer of -1 would throw here as an array index, so each draw must find a network.
        for (var i = 0; i < 2000; i++) picks[chooser.CheckAd((int)AdSpot.RewardVideo)]++;
        // The first row wins when its draw from 0 to 100 is at most 30; every other draw goes to the second.
        Assert.InRange(picks[0], 520, 680);
        Assert.Equal(2000, picks[0] + picks[1]);

        var ran = false;
        chooser.Show(NewAdManager.AdType.InterStitial, (int)AdSpot.StageResult, () => ran = true);
        Assert.Equal(1, Net(chooser, 1).interstitials);
        Assert.True(ran);

        // A row naming a network the list lacks shows nothing; a spot without rows neither.
        chooser.Show(NewAdManager.AdType.Banner, (int)AdSpot.MapBanner);
        chooser.Show(NewAdManager.AdType.Banner, (int)AdSpot.BattleResult);
        Assert.All(chooser.ad_NetworkList.Cast<CountingNetwork>(), n => Assert.Equal(0, n.bannerLoads + n.bannerShows));
    }

    [Fact]
    public void A_reward_runs_only_when_the_network_reports_it_earned_and_the_banner_shows_once_loaded()
    {
        var chooser = StartWith(List((5, 0, 100, true), (0, 0, 100, true)));
        var earned = 0;
        chooser.Show(NewAdManager.AdType.Reward, (int)AdSpot.RewardVideo, () => earned++);
        Assert.Equal(1, Net(chooser, 0).videos);
        Assert.Equal(0, earned);
        // Running the kept action plays the part of the network reporting a finished video.
        Net(chooser, 0).reward!();
        Assert.Equal(1, earned);

        chooser.Show(NewAdManager.AdType.Banner, (int)AdSpot.MapBanner);
        chooser.Show(NewAdManager.AdType.Banner, (int)AdSpot.MapBanner);
        // Two requests for the same spot give one load and then one show, not two loads.
        Assert.Equal((1, 1), (Net(chooser, 0).bannerLoads, Net(chooser, 0).bannerShows));
    }
}
