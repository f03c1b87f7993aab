using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The mode select: its window opens a moment after the screen and stays open; its buttons lead on.</summary>
public sealed class ModeSelectManager : Behaviour
{
    public const string SceneName = "ModeSelect";

    public MessageWindow? window;
    public float openTimer = 0.2f;
    public GameObject? stageButton, defaultButtons, loginButtons;

    protected override void Start() => Shown.Active(window?.window, false);

    // A window asked to open while it still closes stays closed with its open state set, so the state alone would
    // leave the screen bare for good: a window that no longer shows counts as closed.
    protected override void Update()
    {
        if (window is null || (window.openFlag && window.GetWindowActiveInHierarchy())) return;
        if (openTimer > 0f) openTimer -= Time.DeltaTime;
        if (openTimer <= 0f) window.Open();
    }

    /// <summary>The stage button: the main map.</summary>
    public void FacebookLoginFinish() => SceneManager2.instance?.Load(StageSelectManager.SceneName);

    /// <summary>For the ranking's entry from here: its way back then leads here, not to the map.</summary>
    public void SetRankingToTitle() => races.RankingManager.stageSelectToRankingFlag = false;

    public void InitStageButton() { }
}
