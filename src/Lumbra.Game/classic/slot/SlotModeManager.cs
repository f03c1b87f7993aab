using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.slot;

/// <summary>
/// The slot scene's controller: opens the refill window when the slot's coins are gone, and reports the spins
/// to the score server when the player leaves or the app is paused.
/// </summary>
public sealed class SlotModeManager : Behaviour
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
        Report.SendIfSpun();
    }

    /// <summary>Back to the classic title, from the refill window.</summary>
    public void ClassicTitle() => SceneManager2.instance?.Load(TitleOldScene.Name);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Report.SendIfSpun();
    }

    /// <summary>Spins since the last report; the counter then and now.</summary>
    public static class Report
    {
        static readonly RunScoped<int[]> fields = new(() => new int[3]);

        public static int beforScore { get => fields.Value[0]; set => fields.Value[0] = value; }
        public static int count { get => fields.Value[1]; set => fields.Value[1] = value; }
        public static int totalBet { get => fields.Value[2]; set => fields.Value[2] = value; }

        public static void SendIfSpun()
        {
            if (count == 0) return;
            var point = Coins;
            static string T(int v) => v.ToString(CultureInfo.InvariantCulture);
            JsonManager.Create(OldScore.InsertUserScoreUrl, ["device_id", Global.deviceId, "battle_category", "1",
                "user_value01", T(point), "user_value02", T(beforScore), "user_value03", T(count), "user_value04", T(totalBet)])?.Start();
            beforScore = point;
            SaveData2.instance?.Save();
            (count, totalBet) = (0, 0);
        }
    }
}
