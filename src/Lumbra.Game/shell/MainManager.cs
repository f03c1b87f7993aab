using Lumbra.Engine;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>
/// The application manager: the one component that lives from the first scene to the end of the run. It starts
/// the game in a fixed order, keeps lives and every countdown of the player record running (and caught up by the
/// time spent away), and takes the game through pause, resume and quit. Sound and language, status sync,
/// purchases and the stage-row download are its other duties, each in a file of its own.
/// </summary>
public sealed partial class MainManager : Behaviour
{
    /// <summary>Seconds after which a shown display filter hides itself.</summary>
    public const float DisplayFillterTime = 3f;

    static MainManager? live;
    Runtime? owner;

    /// <summary>The live one of this run; one left from an engine that was replaced (a test) counts as missing.</summary>
    public static MainManager? instance => live is not null && live.owner == Runtime.Current && IsAlive(live) ? live : null;

    /// <summary>Switches the dog features on: the restore of dogs and furniture, the yard button, the dog on the map.</summary>
    public bool catFlag = true;

    /// <summary>Play time in seconds: the stored play time at start and resume, plus every frame since.</summary>
    public double playTimeTotal;

    /// <summary>Whole seconds of real time since the run began, taken at start-up and at every resume.</summary>
    public int startTime;

    /// <summary>Set by the quit path; the status reply is ignored from then on.</summary>
    public bool appEnd;

    /// <summary>Full-screen object that swallows every touch (set by the system object).</summary>
    public GameObject? displayFillter;
    public float displayFillterTimer;

    /// <summary>The older reward-video object, switched on once the server allows reward videos; none on this build.</summary>
    public GameObject? rewardVideoManager;

    /// <summary>The server-notice manager, reached through this class.</summary>
    public framework.server.InfomationManager? infomanager;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        live = this;
        owner = Runtime.Current;
        owner.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        if (owner is not null) owner.Quitting -= OnQuitting;
    }

    /// <summary>The first-frame start-up, in exactly this order.</summary>
    protected override void Start()
    {
        if (instance != this) return;
        SetBGM(BgmType.BgmMap);
        InitChancePoint();
        playTimeTotal = Record?.playTime ?? 0;
        InitUserStatus();
        RememberDialogButtons();
        OpenInformationDialog((int)IncentiveParamsType.TitleVerCheck);
        NoLifeWindow.NoLifeFlag = false;
        if (Record is { } record) record.loginTotal += 1;
        startTime = SecondsSinceStart;
        AgePlayLockAtStart();
        CancelNotification();
        DiamondShop.LoadProductInfo();
        if (DeviceId.Length > 0) InitPurchase(null);
        LoadSale();
        LoadAdvertisementFlag();
        UpdateStage();
    }

    /// <summary>The per-frame work, in this order; nothing here saves the record.</summary>
    protected override void Update()
    {
        if (instance != this) return;
        var step = Time.DeltaTime;
        playTimeTotal += step;
        UpdateLives(step);
        UpdateClassicCoins(step);
        UpdateCountdowns(step);
        UpdatePlayLock(step);
        UpdateDisplayFillter(step);
        UpdateRewardVideoManager();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (instance != this) return;
        if (paused)
        {
            SaveUserLogin();
            SaveUserStatus();
            SetNotification();
            return;
        }
        startTime = SecondsSinceStart;
        playTimeTotal = Record?.playTime ?? 0;
        InitChancePoint();
        CancelNotification();
        platform.ads.offerwall.TapjoyPlacement.GetCurrencyBalance();
    }

    /// <summary>
    /// Closing the window takes the same quit path as the game's own exit button, heard before the databases
    /// close on the engine's quit notice, so its save still lands.
    /// </summary>
    void OnQuitting()
    {
        if (instance == this && !appEnd) EndRun();
    }

    /// <summary>The quit path: the login record, the status upload and the lives notice; then the game ends.</summary>
    public void ApplicationQuit()
    {
        if (appEnd) return;
        EndRun();
        Application.Quit();
    }

    /// <summary>The exit dialogs end here.</summary>
    public void Finish() => ApplicationQuit();

    void EndRun()
    {
        appEnd = true;
        SaveUserLogin();
        SaveUserStatus();
        SetNotification();
    }

    /// <summary>Names the screen for the analytics screen views.</summary>
    public void AnalyticsLogScreen(string title) => KS.GoogleAnalytics.LogScreen(title);

    /// <summary>True shows the filter and arms its 3-second timer; false hides it at once.</summary>
    public bool DisplayFillter
    {
        set
        {
            if (!IsAlive(displayFillter)) return;
            displayFillter!.SetActive(value);
            displayFillterTimer = value ? DisplayFillterTime : 0f;
        }
    }

    /// <summary>Whether the filter is up now; journeys and tests read it.</summary>
    public bool DisplayFillterShown => IsAlive(displayFillter) && displayFillter!.ActiveSelf;

    void UpdateDisplayFillter(float step)
    {
        if (displayFillterTimer <= 0f) return;
        displayFillterTimer -= step;
        if (displayFillterTimer <= 0f) DisplayFillter = false;
    }

    /// <summary>Switches the older reward-video object on when it is set and still off.</summary>
    public void SetRewardVideoManager()
    {
        if (IsAlive(rewardVideoManager) && !rewardVideoManager!.ActiveSelf) rewardVideoManager.SetActive(true);
    }

    void UpdateRewardVideoManager()
    {
        if (DiamondShop.RewardVideoActive) SetRewardVideoManager();
    }

    /// <summary>The player record of the game-state object, or none before it exists.</summary>
    static SaveData.Data? Record => SaveData.instance?.data;

    /// <summary>The player's id on the game server for this run; empty until known.</summary>
    public static string DeviceId
    {
        get => StateLinks.DeviceId;
        set => StateLinks.DeviceId = value ?? "";
    }

    static int SecondsSinceStart => (int)Time.RealtimeSinceStartup;

    /// <summary>Where the information dialog's two buttons stand, so a one-button dialog can move and restore them.</summary>
    void RememberDialogButtons()
    {
        if (IsAlive(informationDialogPositiveObject)) positivePos = informationDialogPositiveObject!.Transform.LocalPosition;
        if (IsAlive(informationDialogNegativeObject)) negativePos = informationDialogNegativeObject!.Transform.LocalPosition;
    }
}
