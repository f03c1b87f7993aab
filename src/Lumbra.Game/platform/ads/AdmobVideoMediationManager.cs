using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.ads;

/// <summary>
/// The rewarded-video presenter that every reward button asks: the button stores its reward here and calls
/// <see cref="Show"/>, which plays the chooser's video for the reward spot, or, while no video is ready, opens
/// the getting-ready popup and asks for one.
/// </summary>
public sealed class AdmobVideoMediationManager : Behaviour
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, AdmobVideoMediationManager> Live = new();

    public MessageWindow? gettingReadyWindow;
    public string adUnitId = "";
    public string APP_ID = "", ZONE_ID_ONE = "";
    public Action? rewardedAction;
    public IAdService? service;
    /// <summary>The presenter's own rewarded video: kept loaded, never shown (the chooser picks the video that plays).</summary>
    public LoadedAd? rewardBasedVideo;

    public static AdmobVideoMediationManager? instance => Live.TryGetValue(Runtime.Current, out var m) && IsAlive(m) ? m : null;

    protected override void Awake() => Live.AddOrUpdate(Runtime.Current, this);

    protected override void OnEnable() => LoadOwnVideo();

    void LoadOwnVideo()
    {
        var ad = rewardBasedVideo = new LoadedAd(adUnitId);
        service?.LoadRewarded(ad.UnitId, ok => ad.loaded = ok);
    }

    public void Show()
    {
        Log.Info("Reward:1");
        if (Admob.RewardVideoIsLoaded)
        {
            Log.Info("Reward:2");
            MainManager.instance?.adManager?.Show(NewAdManager.AdType.Reward, (int)AdSpot.RewardVideo, rewardedAction);
            return;
        }
        Admob.RewardVideoLoad();
        gettingReadyWindow?.Open();
    }

    public void SetAction(Action? action) => rewardedAction = action;
}
