using Lumbra.Engine;

namespace Lumbra.Game.platform.ads;

/// <summary>
/// One ad network as the ad chooser sees it: a banner, an interstitial and a rewarded video, each of which a
/// network serves in its own way. The base serves nothing.
/// </summary>
public abstract class AdBase : Behaviour
{
    /// <summary>The network's banner has been loaded.</summary>
    public bool loadbanner;

    public virtual void LoadAll() { }
    public virtual void BannerShow() { }
    public virtual void BannerLoad() => loadbanner = true;
    public virtual void BannerHide() { }
    public virtual void BannerClose() { }
    public virtual void InterStitialShow() { }

    /// <summary>Shows a rewarded video; <paramref name="action"/> runs only when the viewer has earned the reward.</summary>
    public virtual void RewardVideoShow(Action? action) { }

    /// <summary>Shows the banner once loaded, or asks for it to be loaded first.</summary>
    public void BannerLoadShow()
    {
        if (loadbanner)
        {
            Log.Info("Show");
            BannerShow();
        }
        else
        {
            Log.Info("Load");
            BannerLoad();
        }
    }
}
