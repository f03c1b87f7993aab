using Lumbra.Engine;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>
/// The desktop's advert service: every advert is one of our own drawn cards. A rewarded video is a five-second
/// cartoon of our dogs with a countdown, earned only when watched to the end; an interstitial is a card with a
/// close button; the banner is a strip that stands only where it covers no button. Every answer comes on a later
/// frame. <see cref="failLoads"/> makes every load fail, as a service without adverts would.
/// </summary>
public sealed class DesktopAds : Behaviour, IAdService
{
    public const string ObjectName = "Adverts";
    static readonly string[] Parts = ["video", "card", "banner"];

    readonly Queue<Action> answers = new();
    bool interstitialLoaded, rewardedLoaded, bannerLoaded;

    public bool failLoads;
    public AdScreens screens = null!;

    /// <summary>The service of this run, made with its screens on a lasting object of its own.</summary>
    public static DesktopAds Make()
    {
        var root = new GameObject(ObjectName);
        DontDestroyOnLoad(root);
        var ads = root.AddComponent<DesktopAds>();
        ads.screens = AdScreens.Make(root);
        PlacementCards.Make(root, ads.screens.card);
        DesktopAdPlugin.Register();
        return ads;
    }

    public bool InterstitialLoaded => interstitialLoaded;
    public bool RewardedLoaded => rewardedLoaded;

    protected override void Update()
    {
        // Answers asked for during this frame wait for the next one.
        for (var pending = answers.Count; pending > 0; pending--) answers.Dequeue()();
    }

    void Later(Action answer) => answers.Enqueue(answer);

    public void Initialize(Action<IReadOnlyList<(string name, bool ready)>> ready) =>
        Later(() => ready([.. Parts.Select(p => (p, !failLoads))]));

    // Our own adverts are the same for every unit, and the banner finds its place from the bottom up wherever asked.
    public void LoadBanner(string unitId, AdPosition position, Action<bool> loaded) => Later(() => loaded(bannerLoaded = !failLoads));
    public void ShowBanner() => Later(() => screens.banner.Show(bannerLoaded));
    public void HideBanner() => Later(() => screens.banner.Show(false));

    public void DestroyBanner()
    {
        bannerLoaded = false;
        Later(() => screens.banner.Show(false));
    }

    public void LoadInterstitial(string unitId, Action<bool> loaded) => Later(() => loaded(interstitialLoaded = !failLoads));

    public void ShowInterstitial(Action closed)
    {
        if (!interstitialLoaded) return;
        interstitialLoaded = false;
        Later(() => screens.card.Open(closed));
    }

    public void LoadRewarded(string unitId, Action<bool> loaded) => Later(() => loaded(rewardedLoaded = !failLoads));

    public void ShowRewarded(Action earned, Action closed)
    {
        if (!rewardedLoaded) return;
        rewardedLoaded = false;
        Later(() => screens.video.Play(earned, closed));
    }
}
