/*
 * Holds the account values that AdJavaObject.CompanyArguments reads through
 * AdManager.AdInfomationData when a load is sent. It is plain data grouped by company and then by
 * format, and CompanyArguments picks the fields for the pair being loaded. The nested objects are
 * created with their owner, so those reads need no null checks unless a field is set to null
 * later.
 */
namespace Kest.Android.Ad;

/// <summary>The account values of each ad company, set on the scene's manager; on this build every company is our own stand-in.</summary>
public sealed class AdInfomation
{
    public sealed class Unit { public string adUnitId = ""; }
    /// <summary>
    /// Sent with spotID first and apiKey second, whatever the order of the fields here.
    /// </summary>
    public sealed class Spot { public string apiKey = ""; public int spotID; }

    public sealed class MediationInfo { public Unit banner = new(), interstitial = new(); }

    public sealed class AdMob
    {
        public enum Size { Banner = 0, MediumRectangle = 1, FullBanner = 2, Leaderboad = 3, SmartBanner = 4 }
        /// <summary>
        /// The size travels as its number, so MediumRectangle is sent as 1 and renumbering the enum
        /// would change what the plug-in receives.
        /// </summary>
        public sealed class Dialog { public string adUnitId = ""; public Size size = Size.MediumRectangle; }
        public Unit interstitial = new();
        public Dialog dialog = new();
    }

    public sealed class NendInfo { public Spot banner = new(), interstitial = new(), icon = new(), dialog = new(); }
    public sealed class AsterInfo { public sealed class Icon { public string mediaCode = ""; } public Icon icon = new(); }

    public sealed class GameFeatInfo
    {
        public sealed class Icon { public int span = 30; }
        public string androidManifest = "", siteId = "";
        public Icon icon = new();
    }

    public sealed class DirectTapInfo { public sealed class Icon { public string appCode = ""; } public Icon icon = new(); }
    public sealed class AppliPromotionInfo { public sealed class Interstitial { public string androidAppKey = ""; } public Interstitial interstitial = new(); }
    public sealed class InMobiInfo { public sealed class Banner { public string appId = ""; } public Banner banner = new(); }

    public MediationInfo mediation = new();
    public AdMob adMob = new();
    public NendInfo nend = new();
    public AsterInfo aster = new();
    public GameFeatInfo gameFeat = new();
    public DirectTapInfo directTap = new();
    public AppliPromotionInfo appliPromotion = new();
    public InMobiInfo inMobi = new();
}
