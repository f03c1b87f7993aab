/*
 * Runs a placement from trigger to result. Play stores the callbacks and calls Load, which waits
 * for the placement table if necessary and asks AdManager.Judge for a slot; Judged turns the slot
 * into a company, creates its AdJavaObject and starts the plug-in's load. The plug-in's replies
 * come back later through the On methods, which raise the events and may call Show. The plugin
 * field and IsLoaded carry the state between these steps, and Finally delivers the result of a
 * play at most once.
 */
using Lumbra.Engine;

namespace Kest.Android.Ad;

/// <summary>
/// One advert placement of a scene: an icon, a banner, a rectangle, an interstitial or a dialog. When its object
/// becomes active, when it is tapped or when its key is pressed, it asks the manager which company serves the
/// placement, has that company's plug-in load and show the advert, and reports each step to its callers.
/// </summary>
public sealed partial class AdController : AndroidButton
{
    public enum AdType { Icon = 0, Banner = 1, Rectangle = 2, Interstitial = 3, Dialog = 4 }

    /// <summary>The company a drawn slot means, per format (slot k is table row weight k).</summary>
    static readonly Dictionary<AdType, Company[]> BySlot = new()
    {
        [AdType.Icon] = [Company.Nend, Company.Aster, Company.GameFeat, Company.DirectTap],
        [AdType.Banner] = [Company.Mediation, Company.Nend, Company.InMobi],
        [AdType.Interstitial] = [Company.AdMob, Company.GameFeat, Company.Nend, Company.Kestrune, Company.AppliPromotion, Company.Mediation],
        [AdType.Dialog] = [Company.AdMob, Company.Nend],
    };

    /// <summary>
    /// Its number is the id by which AdManager finds the table row holding the weights.
    /// </summary>
    public AdSetting adSetting = AdSetting.None;
    public AdType adType;
    /// <summary>
    /// Overwritten by Judged at each draw with the slot minus one.
    /// </summary>
    public int adCompany;
    public GameObject? target;
    public Camera? camera;
    public bool onEnable = true, onDisable = true, onClick = true;
    public bool loadProgress = true, showProgress = true;
    public float loadLimit = 0.5f, loadTimeOut = 5f, showLimit = 0.5f, showTimeOut = 5f;
    public bool load = true, show = true, showLaterLoad, applicationQuit, openUrl;
    public AlertDialog alertDialogJapanese = new(), alertDialogEnglish = new();

    /// <summary>
    /// Null until a draw has chosen a company. Close leaves it in place, so a closed advert still
    /// has its plug-in object.
    /// </summary>
    AdJavaObject? plugin;
    /// <summary>
    /// Holds at most one step for the next LateUpdate; a later OnEnable that sets a step replaces
    /// it.
    /// </summary>
    Action? pendingLate;
    Action<bool>? playCompletion;

    /// <summary>
    /// Play, Load, Show and Close assign these rather than add to them, so a new callback displaces
    /// the earlier one.
    /// </summary>
    public Action<bool>? JudgeEvent, LoadEvent, ShowEvent, CloseEvent;
    public bool IsLoaded { get; private set; }
    public string Id => plugin?.Id ?? "";
    public bool HasPlugin => plugin is not null;
    public Company SelectedCompany => plugin?.Company ?? Company.None;
    public bool Skip => false;
    /// <summary>
    /// Looked up afresh at each read; null while there is no table or no row for the placement.
    /// </summary>
    public AdTable.Status? Status => AdManager.Row((int)adSetting);

    AlertDialog Dialog => Lumbra.Game.framework.identity.Utility.Japanese ? alertDialogJapanese : alertDialogEnglish;

    protected override void OnEnable()
    {
        if (!onEnable) return;
        if (IsLoaded && show) pendingLate = () => Show();
        else if (!IsLoaded && load) pendingLate = Load;
    }

    protected override void OnDisable()
    {
        if (!onDisable || plugin is null) return;
        plugin.Close();
        // Cleared so that the next OnEnable loads again instead of showing a closed advert.
        IsLoaded = false;
    }

    /// <summary>A placement listens to no key until its scene gives it one.</summary>
    public AdController() => keyCode = KeyCode.None;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var late = pendingLate;
        // Emptied before the step runs, so a step that sets a new one keeps it for the next frame.
        pendingLate = null;
        late?.Invoke();
    }

    public void OnClick()
    {
        if (onClick) Play();
    }

    /// <summary>The listened key: a dialog placement shows its dialog.</summary>
    public override void Execute()
    {
        if (adType == AdType.Dialog) Show();
    }

    public void Play(Action<bool>? completion = null) => Play(load, show, null, null, null, null, completion);

    public void Play(bool load, bool show, Action<bool>? judge, Action<bool>? loaded, Action<bool>? shown, Action<bool>? closed,
        Action<bool>? completion)
    {
        AdManager.RegisterAdController(this);
        playCompletion = completion;
        (this.load, this.show) = (load, show);
        // Forgets an earlier load before the object is activated, since OnEnable chooses between
        // showing and loading by this flag.
        IsLoaded = false;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        // One watcher ends the play once: a failed draw or load with false, else the first show or close result.
        JudgeEvent = r => { judge?.Invoke(r); if (!r) Finally(false); };
        LoadEvent = r => { loaded?.Invoke(r); if (!r) Finally(false); };
        // Show and close both end the play. After a successful show, the later close still reaches
        // the closed callback, but Finally has no completion left to run.
        ShowEvent = r => { shown?.Invoke(r); Finally(r); };
        CloseEvent = r => { closed?.Invoke(r); Finally(r); };
        if (load) Load();
    }

    public void Finally(bool result)
    {
        var done = playCompletion;
        // Cleared before the call, so a repeated result does nothing and a completion that starts
        // another Play keeps the one it sets.
        playCompletion = null;
        done?.Invoke(result);
    }

    public void Load()
    {
        if (plugin is not null)
        {
            plugin.Close();
            IsLoaded = false;
        }
        else if (IsLoaded) return;
        if (AdManager.IsLoaded)
        {
            // Hands LoadEvent back to the overload that assigns it; passing null here would wipe
            // out the watcher set by Play.
            Load(LoadEvent);
            return;
        }
        // Removing before adding leaves one subscription however often Load is called while the
        // table is still on its way.
        AdManager.StartExecute -= LoadWhenReady;
        AdManager.StartExecute += LoadWhenReady;
    }

    void LoadWhenReady(AdTable? table) => Load(LoadEvent);

    public void Load(Action<bool>? completion) => Load(completion, loadProgress, loadTimeOut, null);

    public void Load(Action<bool>? completion, bool progress, float timeOut, AlertDialog? dialog)
    {
        // Assigned even when null, unlike the completion of Show, which replaces ShowEvent only
        // when one is given.
        LoadEvent = completion;
        (loadProgress, loadTimeOut) = (progress, timeOut);
        if (dialog is not null)
        {
            if (Lumbra.Game.framework.identity.Utility.Japanese) alertDialogJapanese = dialog;
            else alertDialogEnglish = dialog;
        }
        AdManager.RegisterAdController(this);
        IsLoaded = false;
        AdManager.Judge(adSetting, Judged);
    }

    void Judged(int slot, AdTable.Status? row)
    {
        // Slots count from 1 and company numbers from 0: slot 3 becomes 2, and slot 0, meaning
        // nothing was drawn, becomes -1.
        adCompany = slot - 1;
        JudgeEvent?.Invoke(slot >= 1);
        if (slot == 0) LoadEvent?.Invoke(false);
        if (adType == AdType.Rectangle)
        {
            if (plugin is not null) LoadPlugin();
            return;
        }
        var company = Choose(slot);
        // Reached for slot 0 or a slot beyond the format's companies, such as banner slot 7. A
        // dialog does not come here, because Choose falls back to Kestrune for it.
        if (company is null)
        {
            OnLoadFailure();
            return;
        }
        // Each load gets an object with a new id, so late replies carrying the previous id no
        // longer find this controller. Finally is passed in so that a failing plug-in call ends
        // the play with false.
        plugin = new AdJavaObject(company.Value, adType, Finally, company == Company.Kestrune ? row?.string01 ?? "" : "");
        // This company has no plug-in class, so the controller gives the replies itself. Show is
        // called explicitly because OnLoadSuccess does not show interstitials.
        if (company == Company.AppliPromotion)
        {
            OnLoadStart();
            OnLoadSuccess();
            Show();
            return;
        }
        LoadPlugin();
    }

    /// <summary>The company of a drawn slot; a dialog falls back to our own while the table is not the server's.</summary>
    Company? Choose(int slot)
    {
        // With the server's table, slot 2 means Nend; with a cached table, the same slot gives
        // Kestrune.
        if (adType == AdType.Dialog)
            return AdManager.IsConnect && slot is 1 or 2 ? BySlot[AdType.Dialog][slot - 1] : Company.Kestrune;
        return BySlot.TryGetValue(adType, out var companies) && slot >= 1 && slot <= companies.Length ? companies[slot - 1] : null;
    }

    void LoadPlugin()
    {
        // A missing manager object stops the other companies but not Kestrune, which then loads
        // with an empty manager name.
        if (plugin is null || !plugin.Loads || AdManager.ManagerObject is null && plugin.Company != Company.Kestrune) return;
        var manager = AdManager.ManagerObject?.Name ?? "";
        switch (adType)
        {
            case AdType.Interstitial: plugin.LoadInterstitial(manager, show && showProgress, loadProgress, loadLimit, loadTimeOut); break;
            case AdType.Dialog: plugin.LoadDialog(manager); break;
            case AdType.Icon: plugin.LoadIcon(manager, AdSquare); break;
            case AdType.Banner: plugin.LoadBanner(manager, AdSquare); break;
            case AdType.Rectangle: plugin.LoadRectangle(manager, AdSquare); break;
        }
    }

    public void Show() => Show(null, showProgress, showLimit, showTimeOut, Dialog);

    public void Show(Action<bool>? completion) => Show(completion, showProgress, showLimit, showTimeOut, Dialog);

    public void Show(AlertDialog dialog) => Show(null, showProgress, showLimit, showTimeOut, dialog);

    public void Show(Action<bool>? completion, bool progress, float limit, float timeOut, AlertDialog? dialog)
    {
        if (completion is not null) ShowEvent = completion;
        // Nothing has been chosen yet, so the caller is told false at once.
        if (plugin is null)
        {
            ShowEvent?.Invoke(false);
            return;
        }
        (showProgress, showLimit, showTimeOut) = (progress, limit, timeOut);
        AdManager.RegisterAdController(this);
        switch (adType)
        {
            case AdType.Icon:
                plugin.ShowIcon();
                break;
            case AdType.Banner:
                plugin.ShowBanner();
                break;
            case AdType.Rectangle:
                plugin.ShowRectangle();
                break;
            case AdType.Interstitial when plugin.Company == Company.AppliPromotion:
                // Answers show and close in the order a plug-in would reply, without calling one.
                OnShowSuccess();
                OnCloseStart();
                OnCloseSuccess();
                break;
            case AdType.Interstitial:
                plugin.ShowInterstitial(progress, limit, timeOut);
                break;
            case AdType.Dialog:
                var d = dialog ?? Dialog;
                // The row has to be applied first, because ShowDialog reads the dialog's arguments
                // immediately.
                if (Status is { } row) d.ApplyRow(row);
                plugin.ShowDialog(d);
                break;
            default:
                ShowEvent?.Invoke(false);
                break;
        }
    }

    public void Close(Action<bool>? completion)
    {
        CloseEvent = completion;
        Close();
    }

    public void Close()
    {
        // Without a plug-in nothing is closed and CloseEvent is not raised; otherwise the result
        // arrives through the close replies.
        if (plugin is null) return;
        plugin.Close();
        IsLoaded = false;
    }
}
