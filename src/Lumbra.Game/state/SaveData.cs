using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// The game-state object: holds the player record, the star lists of the other world modes, the player's dogs,
/// running mixes and skill cool-downs, the play-lock marks, the level rows and the cached master rows for the whole
/// run. Every screen reaches it through <see cref="instance"/>; it loads the record once per run, counts the mixes
/// down each frame and saves the record when the game pauses.
/// </summary>
public sealed partial class SaveData : Behaviour
{
    public const int chanceMax = 5;
    public const float addChanceTime = 1800f;
    public const int catCapacityMax = 12;
    public const int babyCatCapacityMax = 30;
    public const int CouplingTime = 43200;
    public const int playLockStageStart = 35;
    public const int playLockStageSecond = 60;
    public const int playLockStageSpan = 15;
    public const int playLockStageSevere = 75;
    public const int NoSumMax = backup.DialogIdLists.NoSumMax;
    public const float playLockStageUnlockStar = 1.5f;
    public const float playLockStageUnlockStarSevere = 1.5f;
    public const float playLockTime = 50400f;
    public const float playLockTimeSevere = 50400f;
    public const int PlayLockDiamondNum = 3;
    public const int PlayLockDiamondNumSevere = 10;
    public const float challengeRewardTime = 43200f;
    public const int FriendStrokeGetNumMax = 3;
    public const int FacebookInviteNumMax = 3;

    public const string dialogOkIdListKey = backup.DialogIdLists.dialogOkIdListKey;
    public const string dialogNoIdListKey = backup.DialogIdLists.dialogNoIdListKey;
    public const string plesentIconActive_key = "plesentIconActive";
    public const string MaxLevelLimitReleaseKey = "MaxLevelLimitReleaseKey";

    static readonly RunScoped<SaveData?> live = new((SaveData?)null);
    static readonly RunScoped<bool> init = new(true);

    /// <summary>The live game-state object, or null before the first one is made.</summary>
    public static SaveData? instance => IsAlive(live.Value) ? live.Value : null;

    /// <summary>True until the first start-up of the run has loaded the record.</summary>
    public static bool initFlag => init.Value;

    /// <summary>The application manager beside it on the run's first object.</summary>
    public shell.MainManager? mainManager;
    public ORMAccess? oRMAccess;
    public ORMAccessMst? oRMAccessMst;

    public Data data = new();
    public StageStarsData stageStarsData = new();
    public List<Mst_Level> levelList = [];
    public Mst_Level? currentLevel;
    public Mst_Level? nextLevel;
    public bool levelMax;
    public List<Mst_Skill> skillList = [];
    public List<Mst_Stage_Coin> stageCoinList = [];
    public int addChanceMinusTime;
    public float vip_remaining_time;

    /// <summary>The star lists of the hard map, its flags and the map event; index = stage number - 1.</summary>
    public sealed class StageStarsData
    {
        public List<int> difficult = [];
        public List<int> difficult2 = [];
        public List<int> eventStage1 = [];
    }

    /// <summary>
    /// The start-up, run once the scene has set the database access objects: a second copy removes itself;
    /// the first loads the dogs and, once per run, the run-wide values and the record.
    /// </summary>
    public void Init()
    {
        if (instance is not null && instance != this)
        {
            Destroy(this);
            return;
        }
        live.Value = this;
        LoadCat();
        if (!init.Value) return;
        InitGlobal();
        Load();
        // The analytics user is the player's id on the game server, as the record gave it (empty before the first reply).
        KS.Firebase.Analytics.Initialize(StateLinks.DeviceId);
        init.Value = false;
        // Sent after the load, so that every confirmation carries the device id the record gave, and on the first
        // frame, once the request factory beside the state exists. An install that has no id yet sends them when the
        // server gives it one: a confirmation without an id reaches no account.
        confirmAtStart = true;
    }

    /// <summary>The run-wide values: no server id yet, the device's country.</summary>
    public void InitGlobal()
    {
        framework.identity.Global.stateObject = this;
        StateLinks.DeviceId = "";
        StateLinks.Country = framework.identity.UserData.CountryCode;
        Log.Info("deviceId = " + StateLinks.Masked(StateLinks.DeviceId));
        Log.Info("country = " + StateLinks.Country);
    }

    bool confirmAtStart;

    protected override void Start()
    {
        if (!confirmAtStart) return;
        confirmAtStart = false;
        if (CatsOn && mst_catList.Count > 0 && !string.IsNullOrEmpty(StateLinks.DeviceId)) CheckSendGetCatData();
    }

    protected override void Update()
    {
        if (instance != this) return;
        UpdateCouplingCat(Time.DeltaTime);
        UpdateSkillCoolTimeCat(Time.DeltaTime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && instance == this) Save();
    }

    /// <summary>Adds lives and saves; nothing before the game-state object exists.</summary>
    public static void AddChancePoint(int amount)
    {
        if (instance is not { } state) return;
        state.data.chancePoint += amount;
        state.Save();
    }

    /// <summary>Writes the serialized objects that the buffered preference store holds to disk now.</summary>
    public void Commit() => Kestrune.Basic.Data.Serialize.Commit();

    /// <summary>
    /// Whole seconds of the local clock since the last save's logout time (0 before any save, never below 0):
    /// what the start-up catch-up ages the mixes and other countdowns by.
    /// </summary>
    public float SecondsAway()
    {
        if (data.logoutTime <= 0) return 0;
        var away = (Runtime.Current.Clock.GetLocalNow().Ticks - data.logoutTime) / TimeSpan.TicksPerSecond;
        return Math.Max(0, away);
    }

    public void StageSave(int gameMode, int stage, int stars)
    {
        if (oRMAccess is { IsOpen: true }) oRMAccess.UpdateStage(gameMode, stage, stars);
    }

    public void ScoreSave(int score) => oRMAccess?.UpdateDataScore(score);

    public List<Tbl_Score> GetScore() => oRMAccess?.GetDataScore() ?? [];
}
