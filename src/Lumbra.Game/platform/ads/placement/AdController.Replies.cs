/*
 * Turns the replies of an ad plug-in into the controller's state, its events and its next step.
 * AdManager finds the controller by the plug-in object's id and calls the matching On method,
 * which logs the step through Reply and then raises LoadEvent, ShowEvent or CloseEvent. A
 * successful load can lead straight to Show, and a finished close can start the next Load. The
 * same class also computes the advert's screen frame, handles the dialog's answers and keeps a
 * static list through which placements are closed or removed.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Kest.Android.Ad;

public sealed partial class AdController
{
    /// <summary>
    /// In this and the next three enums a value is the drawn slot minus one, in the same order as
    /// the format's BySlot array. Banner slot 2, for example, gives adCompany 1, which is Nend in
    /// both places. Reordering one without the other makes the log name the wrong company.
    /// </summary>
    public enum IconCompany { Nend = 0, Aster = 1, GameFeat = 2, DirectTap = 3 }
    public enum BannerCompany { Mediation = 0, Nend = 1, InMobi = 2 }
    public enum InterstitialCompany { AdMob = 0, GameFeat = 1, Nend = 2, Kestrune = 3, AppliPromotion = 4, Mediation = 5 }
    public enum DialogCompany { AdMob = 0, Nend = 1 }

    /// <summary>The advert's frame on screen in whole pixels, the top measured down from the screen's top edge.</summary>
    public readonly record struct Square(int left, int top, int right, int bottom);

    /// <summary>The reference sizes of the frame objects.</summary>
    public static class Scale
    {
        public static readonly Vector3 Icon = new(80, 80, 1), Banner = new(450, 80, 1), Rectangle = new(300, 250, 1);
    }

    public Square AdSquare
    {
        get
        {
            // Without a target or a camera the frame is all zeros.
            if (target is null || camera is null) return default;
            var at = target.Transform.Position;
            var size = target.Transform.LossyScale;
            // Corner a is the top left and b the bottom right. Screen points count up from the
            // bottom, so each Y is taken from Screen.Height: with a height of 1280, a corner at
            // 1200 becomes a top of 80. The casts drop fractions.
            var a = camera.WorldToScreenPoint(new Vector3(at.X - size.X / 2, at.Y + size.Y / 2, at.Z));
            var b = camera.WorldToScreenPoint(new Vector3(at.X + size.X / 2, at.Y - size.Y / 2, at.Z));
            return new Square((int)a.X, (int)(Screen.Height - a.Y), (int)b.X, (int)(Screen.Height - b.Y));
        }
    }

    void Reply(string name)
    {
        // A number outside the format's enum, such as the -1 left by slot 0, gives null, and the
        // line is then logged without a company.
        var company = adType switch
        {
            AdType.Icon => Enum.IsDefined((IconCompany)adCompany) ? ((IconCompany)adCompany).ToString() : null,
            AdType.Banner => Enum.IsDefined((BannerCompany)adCompany) ? ((BannerCompany)adCompany).ToString() : null,
            AdType.Interstitial => Enum.IsDefined((InterstitialCompany)adCompany) ? ((InterstitialCompany)adCompany).ToString() : null,
            AdType.Dialog => AdManager.IsConnect && adCompany is 0 or 1 ? "AdMob" : "Kestrune",
            _ => null,
        };
        // Only a line: the dialog's plug-in object stays the one whose id its replies carry.
        Log.Info(adType + (company is null ? "" : " : " + company) + " : " + name);
    }

    public void OnLoadStart() => Reply(nameof(OnLoadStart));

    public void OnLoadSuccess()
    {
        Reply(nameof(OnLoadSuccess));
        // Set before LoadEvent runs, so a callback that reads IsLoaded already sees true.
        IsLoaded = true;
        LoadEvent?.Invoke(true);
        // An interstitial is not shown from here; its load call has already passed the show wish
        // to the plug-in.
        if (show && adType != AdType.Interstitial) Show();
    }

    public void OnLoadFailure()
    {
        Reply(nameof(OnLoadFailure));
        LoadEvent?.Invoke(false);
    }

    public void OnShowStart() => Reply(nameof(OnShowStart));

    public void OnShowSuccess()
    {
        Reply(nameof(OnShowSuccess));
        ShowEvent?.Invoke(true);
    }

    public void OnShowFailure()
    {
        Reply(nameof(OnShowFailure));
        ShowEvent?.Invoke(false);
    }

    public void OnCloseStart() => Reply(nameof(OnCloseStart));

    public void OnCloseSuccess()
    {
        Reply(nameof(OnCloseSuccess));
        CloseEvent?.Invoke(true);
        // Runs after CloseEvent, so the caller hears of the close before the next load begins.
        if (showLaterLoad) Load();
    }

    public void OnCloseFailure()
    {
        Reply(nameof(OnCloseFailure));
        CloseEvent?.Invoke(false);
        if (showLaterLoad) Load();
    }

    public void OnCloseFinally()
    {
        if (showLaterLoad) Load();
    }

    public void OnClickAd() => Reply(nameof(OnClickAd));
    public void OnLeaveApplication() => Reply(nameof(OnLeaveApplication));
    public void OnReturnFromAd() => Reply(nameof(OnReturnFromAd));

    /// <summary>The dialog's positive answer: quits through the game's own quit path, which saves first.</summary>
    public void Positive(string value)
    {
        if (applicationQuit) Lumbra.Game.shell.MainManager.instance?.ApplicationQuit();
    }

    /// <summary>The dialog's neutral answer: opens the row's address, when it is a web address.</summary>
    public void Neutral(string value)
    {
        if (!openUrl || Status is not { string01.Length: > 0 } row) return;
        if (Uri.TryCreate(row.string01, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            Lumbra.Game.shell.SystemLink.Open(uri.AbsoluteUri);
        else Log.Warning("A placement's link that is not a web address was not opened.");
    }

    /// <summary>
    /// Null until the first add. CloseAd and RemoveAd work on this list, which is separate from the
    /// one AdManager searches to route replies.
    /// </summary>
    static List<AdController>? adControllerList;

    public static IReadOnlyList<AdController>? AdControllerList => adControllerList;

    public static void AddAdControllerList(AdController? controller)
    {
        if (controller is null) return;
        adControllerList ??= [];
        // Walks backwards so that removing an entry does not shift those still to be checked.
        for (var i = adControllerList.Count - 1; i >= 0; i--)
            if (!IsAlive(adControllerList[i])) adControllerList.RemoveAt(i);
        if (!adControllerList.Contains(controller)) adControllerList.Add(controller);
    }

    public static void CloseAd(AdSetting placement)
    {
        foreach (var c in adControllerList ?? [])
            if (IsAlive(c) && c.adSetting == placement) c.Close();
    }

    public static void RemoveAd(AdSetting placement)
    {
        if (adControllerList is null) return;
        // Closing comes first, because CloseAd reaches only controllers that are still alive and
        // listed.
        CloseAd(placement);
        // ToList makes a copy, since removing from the list while enumerating it would throw.
        foreach (var c in adControllerList.Where(c => IsAlive(c) && c.adSetting == placement).ToList())
        {
            Destroy(c);
            adControllerList.Remove(c);
        }
    }
}
