/*
 * Tests the Admob network against a Recorder that stands in for the advert service. The Recorder
 * notes each unit asked for and answers in the same call, so the only waiting left is the
 * network's own delay of about five seconds after LoadAll. Tests start through Network, move the
 * app's time past that delay and then read the list of requests. The last test starts the app
 * alone and looks at its video presenter and at the counting of banner objects.
 */
using Lumbra.Engine;
using Lumbra.Game.platform.ads;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class AdNetworkTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>Records what the network asks for and answers every load at once.</summary>
    sealed class Recorder : IAdService
    {
        public readonly List<string> asked = [];
        /// <summary>
        /// Decides both the answer to a load and what the two loaded properties report, so one
        /// switch makes the service fail.
        /// </summary>
        public bool ok = true;
        public AdPosition? bannerAt;

        public void Initialize(Action<IReadOnlyList<(string name, bool ready)>> ready) { }
        public void LoadBanner(string unitId, AdPosition position, Action<bool> loaded) { asked.Add("banner " + unitId); bannerAt = position; loaded(ok); }
        public void ShowBanner() { }
        public void HideBanner() { }
        public void DestroyBanner() { }
        public void LoadInterstitial(string unitId, Action<bool> loaded) { asked.Add("interstitial " + unitId); loaded(ok); }
        public bool InterstitialLoaded => ok;
        public void ShowInterstitial(Action closed) => closed();
        public void LoadRewarded(string unitId, Action<bool> loaded) { asked.Add("reward " + unitId); loaded(ok); }
        public bool RewardedLoaded => ok;
        /// <summary>
        /// Reports the reward before the close, and both within the call, so the network's request
        /// for the next video is already recorded when the show returns.
        /// </summary>
        public void ShowRewarded(Action earned, Action closed) { earned(); closed(); }
    }

    Admob Network(Recorder service, bool test)
    {
        app.Start();
        var network = new GameObject("Network").AddComponent<Admob>();
        // The service, the test switch and the units are all set before LoadAll, which starts the
        // countdown to the first requests.
        network.service = service;
        network.test = test;
        network._BannerAppId = new AdId { android = "b-android", iOS = "b-ios" };
        network._InterStitalAppId = new AdId { android = "i-android", iOS = "i-ios" };
        network._RewardAppId = new AdId { android = "r-android", iOS = "r-ios" };
        network.LoadAll();
        return network;
    }

    [Theory]
    [InlineData(false, "banner b-android", "interstitial i-android", "reward r-android")]
    [InlineData(true, "banner " + Admob.TestBannerId, "interstitial " + Admob.TestInterstitialId, "reward " + Admob.TestRewardId)]
    public void The_first_load_asks_for_the_android_units_or_the_test_units_and_puts_the_banner_at_the_bottom(bool test, params string[] units)
    {
        var service = new Recorder();
        var network = Network(service, test);
        // 4.9 seconds and then 0.2 more bracket the five-second delay: nothing is asked before it,
        // everything after it.
        app.Seconds(4.9f);
        Assert.Empty(service.asked);
        app.Seconds(0.2f);
        Assert.Equal(units, service.asked);
        Assert.Equal(AdPosition.Bottom, service.bannerAt);
        Assert.True(network.loadbanner);
        // Cutting the prefix leaves the bare unit, so "interstitial i-android" becomes
        // "i-android".
        Assert.Equal(units[1]["interstitial ".Length..], network.interstitialAd!.UnitId);
    }

    [Fact]
    public void A_shown_advert_is_spent_and_the_next_one_is_asked_for_its_unit_after_the_close()
    {
        var service = new Recorder();
        var network = Network(service, test: false);
        app.Seconds(5.1f);
        var earned = 0;
        network.InterStitialShow();
        network.RewardVideoShow(() => earned++);
        Assert.Equal(1, earned);
        // The first three requests are the banner, interstitial and reward of the first load; what
        // follows them are the two reloads.
        Assert.Equal(["interstitial i-android", "reward r-android"], service.asked.Skip(3));
        Assert.True(network.interstitialAd!.loaded);
        Assert.True(Admob.RewardVideoIsLoaded);

        // The adverts loaded earlier can still be shown although the service now reports none, so
        // earned reaches 2; it is their reloads that fail.
        service.ok = false;
        network.InterStitialShow();
        network.RewardVideoShow(() => earned++);
        Assert.Equal(2, earned);
        Assert.False(network.interstitialAd!.loaded);
        Assert.False(Admob.RewardVideoIsLoaded);
        // With nothing loaded, showing does nothing and the reward action does not run.
        network.InterStitialShow();
        network.RewardVideoShow(() => earned++);
        Assert.Equal(2, earned);
    }

    [Fact]
    public void The_presenter_keeps_a_video_of_its_own_unit_loaded_and_banner_objects_are_counted_at_their_first_frame()
    {
        app.Start();
        app.Step(2);
        var presenter = app.Main.admobVideoManager!;
        Assert.NotNull(presenter.rewardBasedVideo);
        Assert.Equal(presenter.adUnitId, presenter.rewardBasedVideo!.UnitId);
        Assert.True(presenter.rewardBasedVideo.loaded);

        // The count is static, so it is checked to be zero before the banners are made.
        Assert.Equal(0, BannerObject.bannerviewCount);
        new GameObject("Banner A").AddComponent<BannerObject>();
        new GameObject("Banner B").AddComponent<BannerObject>();
        // Adding the components is not enough: they are counted in the first frame that runs after
        // it.
        app.Step();
        Assert.Equal(2, BannerObject.bannerviewCount);
        Assert.Equal("b-android", new AdId { android = "b-android", iOS = "b-ios" }.Id);
    }
}
