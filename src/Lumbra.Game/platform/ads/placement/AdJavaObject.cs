/*
 * Wraps one plug-in object of an ad company and carries the controller's load, show and close
 * calls to it. The company and format given to the constructor select the plug-in class from
 * Classes and the account values from CompanyArguments. The typed methods only arrange arguments;
 * Call creates the plug-in object when first needed, sends the call and reports a failure. Results
 * of a load or show come back separately, as replies that carry this object's Id.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.plugins;

namespace Kest.Android.Ad;

public sealed partial class AdController
{
    /// <summary>The class of a plug-in object: which company serves the advert.</summary>
    public enum Company { None = 0, Mediation = 1, AdMob = 2, Nend = 3, Aster = 4, GameFeat = 5, DirectTap = 6, Kestrune = 7, AppliPromotion = 8, InMobi = 9 }

    /// <summary>
    /// One load's object of an ad company's plug-in. The companies differ only in the plug-in class they name
    /// per format and the account values they pass, so one class with their table serves them all.
    /// </summary>
    public sealed class AdJavaObject
    {
        /// <summary>
        /// A full class name is Package, a dot and the name from Classes, as in
        /// com.kestrune.ad.NendIcon.
        /// </summary>
        public const string Package = "com.kestrune.ad", Joiner = "_";

        /// <summary>The plug-in class of each company per format; a format a company does not serve loads nothing.</summary>
        static readonly Dictionary<(Company, AdType), string> Classes = new()
        {
            [(Company.Mediation, AdType.Banner)] = "MediationBunnerManager",
            [(Company.Mediation, AdType.Interstitial)] = "MediationInterstitialManager",
            [(Company.AdMob, AdType.Interstitial)] = "AdMobInterstitial",
            [(Company.AdMob, AdType.Dialog)] = "AdMobDialog",
            [(Company.Nend, AdType.Icon)] = "NendIcon",
            [(Company.Nend, AdType.Banner)] = "NendBanner",
            [(Company.Nend, AdType.Interstitial)] = "NendInterstitial",
            [(Company.Nend, AdType.Dialog)] = "NendDialog",
            [(Company.Aster, AdType.Icon)] = "AsterIcon",
            [(Company.GameFeat, AdType.Icon)] = "GameFeatIcon",
            [(Company.GameFeat, AdType.Interstitial)] = "GameFeatInterstitial",
            [(Company.DirectTap, AdType.Icon)] = "DirectTapIcon",
            [(Company.Kestrune, AdType.Interstitial)] = "KestruneInterstitial",
            [(Company.Kestrune, AdType.Dialog)] = "AdDialogNormal",
            [(Company.InMobi, AdType.Banner)] = "InMobiBanner",
        };

        /// <summary>
        /// Built from Classes at each enumeration, so a class added to the table appears here too.
        /// </summary>
        public static IEnumerable<string> AllClassNames => Classes.Values.Select(c => Package + "." + c);

        /// <summary>
        /// Created by the first Call and reused by later ones, so load, show and close go through
        /// the same object.
        /// </summary>
        PluginClass? java;
        /// <summary>
        /// The controller passes its Finally here.
        /// </summary>
        readonly Action<bool>? failed;

        public AdJavaObject(Company company, AdType format, Action<bool>? failed, string url = "")
        {
            (Company, Format, this.failed, Url) = (company, format, failed, url);
            // A fresh GUID ties replies to this one load: AdManager compares it with each live
            // controller's Id to find the receiver.
            Id = Guid.NewGuid().ToString("D");
        }

        public Company Company { get; }
        public AdType Format { get; }
        public string Id { get; }
        public string Url { get; }
        /// <summary>
        /// Null when the company has no class for the format, which also makes Loads false.
        /// </summary>
        public string? ClassName => Classes.TryGetValue((Company, Format), out var name) ? name : null;

        /// <summary>Whether this company loads this format through its plug-in.</summary>
        public bool Loads => ClassName is not null && Company != Company.Kestrune || (Company == Company.Kestrune && Format == AdType.Interstitial);

        /// <summary>The company's account values for the format, joined by "_".</summary>
        public string CompanyArguments(AdInfomation? info)
        {
            // No live manager means no account values, so the load is sent with an empty argument
            // string.
            if (info is null) return "";
            // The order inside each array is the order in the joined string. A pair that is not
            // listed, such as the Kestrune dialog, yields an empty array.
            object?[] values = (Company, Format) switch
            {
                (Company.Mediation, AdType.Banner) => [info.mediation.banner.adUnitId],
                (Company.Mediation, AdType.Interstitial) => [info.mediation.interstitial.adUnitId],
                (Company.AdMob, AdType.Interstitial) => [info.adMob.interstitial.adUnitId],
                (Company.AdMob, AdType.Dialog) => [info.adMob.dialog.adUnitId, (int)info.adMob.dialog.size],
                (Company.Nend, AdType.Icon) => [info.nend.icon.spotID, info.nend.icon.apiKey],
                (Company.Nend, AdType.Banner) => [info.nend.banner.spotID, info.nend.banner.apiKey],
                (Company.Nend, AdType.Interstitial) => [info.nend.interstitial.spotID, info.nend.interstitial.apiKey],
                (Company.Nend, AdType.Dialog) => [info.nend.dialog.spotID, info.nend.dialog.apiKey],
                (Company.Aster, AdType.Icon) => [info.aster.icon.mediaCode],
                (Company.GameFeat, AdType.Icon) => [info.gameFeat.icon.span],
                (Company.DirectTap, AdType.Icon) => [info.directTap.icon.appCode],
                (Company.Kestrune, AdType.Interstitial) => [Url],
                (Company.InMobi, AdType.Banner) => [info.inMobi.banner.appId],
                _ => [],
            };
            // The invariant culture keeps numbers the same in any device language. A Nend icon
            // with spotID 12 and apiKey k gives 12_k; an AdMob dialog with unit u and the default
            // size gives u_1.
            return string.Join(Joiner, values.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? ""));
        }

        // The plug-in calls of each format. Whether the company serves the format at all is asked first (Loads).

        public void LoadInterstitial(string manager, bool show, bool progress, float limit, float timeOut) =>
            Call("load", manager, Id, show, progress, limit, timeOut, CompanyArguments(AdManager.AdInfomationData));

        /// <summary>
        /// Banner, icon and rectangle share one argument list; the class chosen by format tells
        /// them apart.
        /// </summary>
        public void LoadBanner(string manager, Square frame) => LoadFramed(manager, frame);

        public void LoadIcon(string manager, Square frame) => LoadFramed(manager, frame);

        public void LoadRectangle(string manager, Square frame) => LoadFramed(manager, frame);

        /// <summary>
        /// A dialog is loaded without a frame or time limits; its texts go along only with
        /// ShowDialog.
        /// </summary>
        public void LoadDialog(string manager) => Call("load", manager, Id, CompanyArguments(AdManager.AdInfomationData));

        /// <summary>
        /// The frame is passed as four separate whole numbers in the order left, top, right,
        /// bottom, after the manager's name and the Id.
        /// </summary>
        void LoadFramed(string manager, Square s) =>
            Call("load", manager, Id, s.left, s.top, s.right, s.bottom, CompanyArguments(AdManager.AdInfomationData));

        public void ShowInterstitial() => Call("show");

        /// <summary>
        /// The controller uses this overload, which passes the progress flag and both times again
        /// at show time.
        /// </summary>
        public void ShowInterstitial(bool progress, float limit, float timeOut) => Call("show", progress, limit, timeOut);

        public void ShowBanner() => Call("show");

        public void ShowIcon() => Call("show");

        public void ShowRectangle() => Call("show");

        public void ShowDialog(AlertDialog dialog) => Call("show", dialog.Arguments());

        /// <summary>
        /// Goes through Call like the rest, so closing before any load still creates the plug-in
        /// object first.
        /// </summary>
        public void Close() => Call("close");

        /// <summary>Calls the plug-in; a missing class or a failing call ends the play with false.</summary>
        public bool Call(string method, params object?[] args)
        {
            try
            {
                // If creation throws, java stays null and the next call tries again. A pair
                // without a class asks for the bare package name.
                java ??= PluginBridge.NewObject(Package + "." + (ClassName ?? ""));
                java.CallStatic(method, args);
                // True says only that the call went through, not that an advert was loaded or
                // shown.
                return true;
            }
            catch (PluginException e)
            {
                Log.Info(method + " : " + e.Message);
                // Ends the play's completion with false but raises neither LoadEvent nor
                // ShowEvent. Exceptions other than PluginException pass on to the caller.
                failed?.Invoke(false);
                return false;
            }
        }
    }
}
