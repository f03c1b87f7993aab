using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.slot;

/// <summary>
/// The slot scene's controller: opens the refill window when the slot's coins are gone, and reports the spins
/// to the score server when the player leaves or the app is paused.
/// </summary>
public sealed partial class SlotModeManager : Behaviour
{
    public const string SceneName = "Slot";

    public MessageWindow? messageWindow;
    public GameSystem? gameSystem;
    public int zanki;
    public float playTime;

    static readonly RunScoped<SlotModeManager?> live = new((SlotModeManager?)null);
    public static SlotModeManager? instance => IsAlive(live.Value) ? live.Value : null;

    protected override void Awake()
    {
        live.Value = this;
        Report.beforScore = Coins;
        if (Coins <= 0) messageWindow?.Open();
    }

    static int Coins => SaveData2.instance?.data.point2 ?? 0;

    protected override void Start() => zanki = StageModeManager.Balls + (SaveData2.instance?.data.addBall ?? 0);

    protected override void Update() => playTime += Time.DeltaTime;

    /// <summary>Leaves for the main title; a spin under way is settled first.</summary>
    public void Title()
    {
        SceneManager2.instance?.Load(shell.TitleScene.Name);
        gameSystem?.Settle();
        SendReport();
    }

    /// <summary>Back to the classic title, from the refill window.</summary>
    public void ClassicTitle() => SceneManager2.instance?.Load(TitleOldScene.Name);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SendReport();
    }

    /// <summary>Spins since the last report; the counter then and now.</summary>
    public static readonly ScoreReport Report = new(SlotCategory);

    /// <summary>The slot's game category on the score server.</summary>
    const string SlotCategory = "1";

    static void SendReport()
    {
        // The slot's counter is kept at once: a report says what the record holds.
        if (Report.SendIfCounted(Coins)) SaveData2.instance?.Save();
    }
}
