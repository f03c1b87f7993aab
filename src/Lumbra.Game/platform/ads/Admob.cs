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

    public IAdService? service;
    public bool test;
    public Action? rewardAction;
    public int admobInitializedCount;
    public bool initflag;
    public float bannerTimer;
    bool bannerMade, interstitialLoaded, rewardedLoaded;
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

    void LoadAds()
    {
        bannerMade = true;
        // Once loaded, the banner waits for the chooser's next banner request, which then shows it.
        service?.LoadBanner(ok => loadbanner = ok && bannerMade);
        LoadInterstitial();
        LoadRewarded();
    }

    void LoadInterstitial()
    {
        interstitialLoaded = false;
        // A failed load waits before the next try, so a service that is down is not asked every frame.
        service?.LoadInterstitial(ok =>
        {
            interstitialLoaded = ok;
            if (!ok) retryTimer = RetrySeconds;
        });
    }

    void LoadRewarded()
    {
        rewardedLoaded = false;
        service?.LoadRewarded(ok => rewardedLoaded = ok);
    }

    public override void BannerLoad() { }

    public override void BannerShow()
    {
        if (bannerMade) service?.ShowBanner();
    }

    public override void BannerHide()
    {
        if (bannerMade) service?.HideBanner();
    }

    public override void BannerClose()
    {
        if (bannerMade) service?.DestroyBanner();
        bannerMade = false;
        loadbanner = false;
    }

    public override void InterStitialShow()
    {
        if (!interstitialLoaded || service is null) return;
        interstitialLoaded = false;
        service.ShowInterstitial(LoadInterstitial);
    }

    public override void RewardVideoShow(Action? action)
    {
        rewardAction = action;
        Log.Info("Reward:4");
        if (!rewardedLoaded || service is null) return;
        Log.Info("Reward:5");
        rewardedLoaded = false;
        service.ShowRewarded(() => rewardAction?.Invoke(), LoadRewarded);
    }

    public static bool RewardVideoIsLoaded => instance is { rewardedLoaded: true };

    public static void RewardVideoLoad()
    {
        if (instance is { } a && !a.rewardedLoaded) a.LoadRewarded();
    }

    /// <summary>Whether the banner would show: the service holds it and has been asked to show it.</summary>
    public bool BannerMade => bannerMade;
}
