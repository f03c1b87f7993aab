using Lumbra.Engine;

namespace Lumbra.Game.platform.ads;

/// <summary>
/// The game's ad network over the device's advert service: one banner, interstitials and rewarded videos. The
/// adverts load once a run, as soon as the service reports its parts ready or five seconds after start;
/// after each close the next interstitial or video is loaded.
/// </summary>
public sealed class Admob : AdBase
{
    const float FirstLoadSeconds = 5.0f;
    const int ReadyParts = 2;
    /// <summary>Seconds before a failed interstitial load is tried again.</summary>
    public const float RetrySeconds = 10f;

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, Admob> Started = new();

    /// <summary>The service's own test units, one per format.</summary>
    public const string TestBannerId = "lumbra-test-banner", TestInterstitialId = "lumbra-test-interstitial", TestRewardId = "lumbra-test-reward";

    public IAdService? service;
    public bool test;
    public AdId _BannerAppId = new(), _InterStitalAppId = new(), _RewardAppId = new();
    public AdPosition adPosition = AdPosition.Bottom;
    /// <summary>The adverts asked of the service; each load makes a new one, and a spent one is dropped.</summary>
    public LoadedAd? banner, interstitialAd, rewardedAd;
    public Action? rewardAction;
    public int admobInitializedCount;
    public bool initflag;
    public float bannerTimer;
    float retryTimer;

    /// <summary>The network that was started last, in this run.</summary>
    public static Admob? instance => Started.TryGetValue(Runtime.Current, out var a) && IsAlive(a) ? a : null;

    public override void LoadAll()
    {
        Started.AddOrUpdate(Runtime.Current, this);
        service?.Initialize(parts =>
        {
            foreach (var (name, ready) in parts)
            {
                admobInitializedCount++;
                Log.Info("Adapter: " + name + (ready ? " is initialized." : " not ready."));
            }
        });
    }

    protected override void Update()
    {
        if (retryTimer > 0 && (retryTimer -= Time.UnscaledDeltaTime) <= 0) LoadInterstitial();
        if (initflag) return;
        bannerTimer += Time.UnscaledDeltaTime;
        if (bannerTimer <= FirstLoadSeconds && admobInitializedCount <= ReadyParts) return;
        LoadAds();
        admobInitializedCount = 0;
        initflag = true;
    }

    string BannerUnit => test ? TestBannerId : _BannerAppId.Id;
    string InterstitialUnit => test ? TestInterstitialId : _InterStitalAppId.Id;
    string RewardUnit => test ? TestRewardId : _RewardAppId.Id;

    void LoadAds()
    {
        var ad = banner = new LoadedAd(BannerUnit);
        // Once loaded, the banner waits for the chooser's next banner request, which then shows it.
        service?.LoadBanner(ad.UnitId, adPosition, ok => loadbanner = ad.loaded = ok && banner == ad);
        LoadInterstitial();
        LoadRewarded();
    }

    void LoadInterstitial()
    {
        var ad = interstitialAd = new LoadedAd(InterstitialUnit);
        // A failed load waits before the next try, so a service that is down is not asked every frame.
        service?.LoadInterstitial(ad.UnitId, ok =>
        {
            ad.loaded = ok;
            if (!ok && interstitialAd == ad) retryTimer = RetrySeconds;
        });
    }

    void LoadRewarded()
    {
        var ad = rewardedAd = new LoadedAd(RewardUnit);
        service?.LoadRewarded(ad.UnitId, ok => ad.loaded = ok);
    }

    public override void BannerLoad() { }

    public override void BannerShow()
    {
        if (banner is not null) service?.ShowBanner();
    }

    public override void BannerHide()
    {
        if (banner is not null) service?.HideBanner();
    }

    public override void BannerClose()
    {
        if (banner is not null) service?.DestroyBanner();
        banner = null;
        loadbanner = false;
    }

    public override void InterStitialShow()
    {
        if (interstitialAd is not { loaded: true } || service is null) return;
        interstitialAd = null;
        service.ShowInterstitial(LoadInterstitial);
    }

    public override void RewardVideoShow(Action? action)
    {
        rewardAction = action;
        Log.Info("Reward:4");
        if (rewardedAd is not { loaded: true } || service is null) return;
        Log.Info("Reward:5");
        rewardedAd = null;
        service.ShowRewarded(() => rewardAction?.Invoke(), LoadRewarded);
    }

    public static bool RewardVideoIsLoaded => instance?.rewardedAd is { loaded: true };

    public static void RewardVideoLoad()
    {
        if (instance is { } a && a.rewardedAd is not { loaded: true }) a.LoadRewarded();
    }

    /// <summary>Whether the banner would show: the service holds it and has been asked to show it.</summary>
    public bool BannerMade => banner is not null;
}

/// <summary>Where the banner stands on the screen.</summary>
public enum AdPosition { Top, Bottom }

/// <summary>One advert asked of the service: the unit it was asked for, and whether the service has it ready.</summary>
public sealed class LoadedAd(string unitId)
{
    public string UnitId => unitId;
    public bool loaded;
}
