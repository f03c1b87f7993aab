using Kest.Android.Ad;
using Lumbra.Engine;
using Lumbra.Game.framework.plugins;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>
/// The desktop's ad plug-in, one class for every company and format of the placement adverts: each advert is one
/// of our own drawn cards. It answers on a later frame, addressing the manager object by name with the id it was
/// given, as the phone's plug-ins do. <see cref="Failing"/> makes every load fail.
/// </summary>
public sealed class DesktopAdPlugin
{
    public static bool Failing;

    string manager = "", id = "";
    AdController.AdType format;
    PlacementCards.Card? card;

    /// <summary>Registers the plug-in under every class name the placement adverts use.</summary>
    public static void Register()
    {
        foreach (var name in AdController.AdJavaObject.AllClassNames) PluginBridge.Register(name, typeof(DesktopAdPlugin));
    }

    static PlacementCards? Cards => EngineObject.FindObjectOfType<PlacementCards>(includeInactive: true);

    void Answer(params string[] replies) => Cards?.Later(() =>
    {
        foreach (var reply in replies) GameObject.Find(manager)?.SendMessage(reply, id);
    });

    bool Loaded(string manager, string id, AdController.AdType format)
    {
        (this.manager, this.id, this.format) = (manager, id, format);
        if (Failing || Cards is null)
        {
            Answer(nameof(AdManager.OnLoadStart), nameof(AdManager.OnLoadFailure));
            return false;
        }
        Answer(nameof(AdManager.OnLoadStart), nameof(AdManager.OnLoadSuccess));
        return true;
    }

    /// <summary>An interstitial; it shows itself when told to.</summary>
    public void load(string manager, string id, bool show, bool progress, float limit, float timeOut, string args)
    {
        if (Loaded(manager, id, AdController.AdType.Interstitial) && show) this.show(progress, limit, timeOut);
    }

    /// <summary>An icon or a banner in its frame on screen.</summary>
    public void load(string manager, string id, int left, int top, int right, int bottom, string args)
    {
        if (Loaded(manager, id, AdController.AdType.Icon)) Cards?.Later(() => card = Cards?.Icon(left, top, right, bottom, () => Answer(nameof(AdManager.OnClickAd))));
    }

    public void load(string manager, string id, string args) => Loaded(manager, id, AdController.AdType.Dialog);

    public void show()
    {
        Cards?.Later(() => card?.Show(true));
        Answer(nameof(AdManager.OnShowStart), nameof(AdManager.OnShowSuccess));
    }

    public void show(bool progress, float limit, float timeOut)
    {
        Cards?.Later(() => Cards?.Interstitial(() => Answer(nameof(AdManager.OnCloseStart), nameof(AdManager.OnCloseSuccess))));
        Answer(nameof(AdManager.OnShowStart), nameof(AdManager.OnShowSuccess));
    }

    public void show(int icon, string title, string message, string positive, string positiveTo, string positiveMethod, string positiveValue,
        string neutral, string neutralTo, string neutralMethod, string neutralValue, string negative, string negativeTo, string negativeMethod,
        string negativeValue)
    {
        Cards?.Later(() => Cards?.Dialog(title, message,
            [(positive, positiveTo, positiveMethod, positiveValue), (neutral, neutralTo, neutralMethod, neutralValue), (negative, negativeTo, negativeMethod, negativeValue)],
            () => Answer(nameof(AdManager.OnCloseStart), nameof(AdManager.OnCloseSuccess))));
        Answer(nameof(AdManager.OnShowStart), nameof(AdManager.OnShowSuccess));
    }

    public void close()
    {
        if (format == AdController.AdType.Icon) Cards?.Later(() => card?.Remove());
    }
}
