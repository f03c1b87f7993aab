namespace Lumbra.Game.state;

/// <summary>
/// The world registry: which world mode the player is in, the world and stage number of each mode, the star
/// lists and their sums, stage totals, the stage number the server knows and the stage definitions. All of it
/// lasts for the run and starts afresh with the next.
/// </summary>
public static partial class WorldManager
{
    public enum Mode { Normal = 0, Difficult = 1, Event1 = 2, Saturday_Sunday = 3, Monday = 4, Tuesday = 5, Wednesday = 6, Thursday = 7, Friday = 8, Difficult2 = 9 }

    public const string MapSceneName = "StageSelect000";
    public const int DifficultServerOffset = 10000;
    public const int EventServerOffset = 1000000;

    sealed class State
    {
        public Mode worldMode = Mode.Normal;
        public Mode prevWorldMode = Mode.Normal;
        public List<string> debugDeviceIdList = [];
        public bool DebugUser;
    }

    static readonly RunScoped<State> state = new(() => new State());

    public static Mode worldMode { get => state.Value.worldMode; set => state.Value.worldMode = value; }
    public static Mode prevWorldMode => state.Value.prevWorldMode;
    /// <summary>Device ids that play as testers; empty, and nothing in the game adds to it.</summary>
    public static List<string> debugDeviceIdList => state.Value.debugDeviceIdList;
    public static bool DebugUser => state.Value.DebugUser;

    /// <summary>The stage names of modes 0 to 8.</summary>
    static readonly string[] StageNames =
        ["Stage", "DifficultStage", "EventStage", "SundayEventStage", "MondayEventStage", "TuesdayEventStage",
         "WednesdayEventStage", "ThursdayEventStage", "FridayEventStage"];

    static StageHolder? Holder => worldMode switch
    {
        Mode.Normal => StageData.Holder,
        Mode.Difficult => DifficultStageData.Holder,
        Mode.Event1 => Event1StageData.Holder,
        Mode.Difficult2 => null,
        _ => WeekdayStageData.Of(worldMode),
    };

    /// <summary>Switches the world mode and opens the map.</summary>
    public static void SetWorld(Mode mode)
    {
        StageData.OldMapEventFlag = mode == Mode.Event1;
        StageData.NotUpdateFlag = worldMode == Mode.Difficult;
        state.Value.prevWorldMode = worldMode;
        worldMode = mode;
        shell.SceneManager2.instance?.Load(MapSceneName);
    }

    public static void SetPrevWorld() => SetWorld(prevWorldMode);

    public static int GetWorldNumber() => Holder?.worldNumber ?? -1;

    public static void SetWorldNumber(int number)
    {
        if (Holder is { } h) h.worldNumber = number;
    }

    /// <summary>The stage number; 1 while a play must not move the normal map's progress.</summary>
    public static int GetStageNumber() => StageData.NotUpdateFlag && !StageData.OldMapEventFlag && worldMode != Mode.Difficult
        ? 1
        : Holder?.stageNumber ?? -1;

    public static void SetStageNumber(int number)
    {
        if (Holder is { } h) h.stageNumber = number;
    }

    public static int GetStageNumberAsServer() => worldMode switch
    {
        Mode.Normal => StageData.stageNumber,
        Mode.Difficult => DifficultStageData.stageNumber + DifficultServerOffset,
        Mode.Event1 => Event1StageData.stageNumber + EventServerOffset,
        _ => -1,
    };

    public static string GetStageName() => (int)worldMode is var m && m >= 0 && m < StageNames.Length ? StageNames[m] : "error";

    public static string GetBackgroundSpriteName() => (int)worldMode is >= 0 and <= 8 ? "bg_3" : "";

    public static void InitDebugDevice()
    {
        state.Value.DebugUser = debugDeviceIdList.Any(id => string.Equals(id, StateLinks.DeviceId, StringComparison.Ordinal));
        if (!DebugUser || SaveData.instance is not { } save) return;
        save.data.stageStars = [.. Enumerable.Repeat(1, StageData.stageTotal)];
        save.data.playLockStage = DebugPlayLockStage;
        save.data.chancePoint = DebugLives;
    }

    const int DebugPlayLockStage = 10000;
    const int DebugLives = 1000;

    internal static ORMAccessMst? Master => SaveData.instance?.oRMAccessMst;
}
