namespace Lumbra.Game.platform.ads;

/// <summary>
/// What an ad network needs of the device: a banner, an interstitial and a rewarded video, each loaded and then
/// shown. Every answer comes on a later frame, never during the call.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="ready"/> gets the names of the parts that are ready.</summary>
    void Initialize(Action<IReadOnlyList<(string name, bool ready)>> ready);

    /// <summary>Loads the banner of <paramref name="unitId"/>, to stand at <paramref name="position"/> once shown.</summary>
    void LoadBanner(string unitId, AdPosition position, Action<bool> loaded);
    void ShowBanner();
    void HideBanner();
    void DestroyBanner();

    void LoadInterstitial(string unitId, Action<bool> loaded);
    bool InterstitialLoaded { get; }
    /// <summary>Shows the loaded interstitial; <paramref name="closed"/> runs when the player closes it.</summary>
    void ShowInterstitial(Action closed);

    void LoadRewarded(string unitId, Action<bool> loaded);
    bool RewardedLoaded { get; }
    /// <summary>Plays the loaded video: <paramref name="earned"/> when it was watched to the end, then <paramref name="closed"/>.</summary>
    void ShowRewarded(Action earned, Action closed);
}
