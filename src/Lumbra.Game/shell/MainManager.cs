using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The application manager: lives from the first scene to the end of the run. For now it carries what the scene
/// changer, the popups and the buttons call: sound effects and music by kind, the language tests and the
/// touch-blocking display filter. Countdowns, status sync and the rest join it later.
/// </summary>
public sealed partial class MainManager : Behaviour
{
    /// <summary>Seconds after which a shown display filter hides itself.</summary>
    public const float DisplayFillterTime = 3f;

    static MainManager? live;
    Runtime? owner;

    /// <summary>The live one of this run; one left from an engine that was replaced (a test) counts as missing.</summary>
    public static MainManager? instance => live is not null && live.owner == Runtime.Current && IsAlive(live) ? live : null;

    /// <summary>False in scenes that want no dogs: the game-state object then loads and confirms none.</summary>
    public bool catFlag = true;

    /// <summary>Full-screen object that swallows every touch (set by the system object).</summary>
    public GameObject? displayFillter;
    float displayFillterTimer;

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
    }

    protected override void Start() => SetBGM(BgmType.BgmMap);

    protected override void Update()
    {
        if (displayFillterTimer <= 0f) return;
        displayFillterTimer -= Time.DeltaTime;
        if (displayFillterTimer <= 0f) DisplayFillter = false;
    }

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
}
