namespace Lumbra.Game.state;

/// <summary>
/// The normal map: its world and stage number, the play flags of the map, and the ten daily-mission stages.
/// </summary>
public static class StageData
{
    public const int StageType = 1;

    /// <summary>The order of a stage definition given as nine texts.</summary>
    public enum DataOffset { Time, TouchTotal, OneStarMission, OneStarValue, TwoStarMission, TwoStarValue, ThreeStarMission, ThreeStarValue, Blocks, Total }

    sealed class Flags
    {
        public bool endlessEventFlag;
        public bool oldMapEventFlag;
        public bool NotUpdateFlag;
        public bool OldMapFlag;
    }

    static readonly RunScoped<StageHolder> holder = new(() => new StageHolder(() => stageTotal));
    static readonly RunScoped<Flags> flags = new(() => new Flags());
    internal static StageHolder Holder => holder.Value;

    public static int worldNumber { get => Holder.worldNumber; set => Holder.worldNumber = value; }
    public static int stageNumber { get => Holder.stageNumber; set => Holder.stageNumber = value; }
    public static int stageTotal => WorldManager.Master?.GetStageTotal(StageType) ?? 0;

    /// <summary>A play of the endless event; setting it also holds the map's progress (always on the hard map).</summary>
    public static bool EndlessEventFlag
    {
        get => flags.Value.endlessEventFlag;
        set
        {
            flags.Value.endlessEventFlag = value;
            flags.Value.NotUpdateFlag = value || WorldManager.worldMode == WorldManager.Mode.Difficult;
        }
    }

    /// <summary>A map-event play on the old map layout; also sets the hold and the old map page.</summary>
    public static bool OldMapEventFlag
    {
        get => flags.Value.oldMapEventFlag;
        set => flags.Value.oldMapEventFlag = flags.Value.NotUpdateFlag = flags.Value.OldMapFlag = value;
    }

    /// <summary>While set (outside old-map events and the hard map) a play does not move the normal map's progress.</summary>
    public static bool NotUpdateFlag { get => flags.Value.NotUpdateFlag; set => flags.Value.NotUpdateFlag = value; }

    public static bool OldMapFlag { get => flags.Value.OldMapFlag; set => flags.Value.OldMapFlag = value; }

    /// <summary>Always false.</summary>
    public static bool EventTicketFlag
    {
        get => false;
        set { }
    }

    public static string Get(int stage, int offset) => WorldManager.Column(WorldManager.Master?.GetStage(StageType, stage), offset);

    /// <summary>Daily stage n (1 to 10) is texts n x 9 - 9 to n x 9 - 1, in <see cref="DataOffset"/> order.</summary>
    public static readonly string[] dailymissiondata =
    [
        "4", "40", "1", "1", "1", "3", "2", "*", "00000RrirR0tit0RrrrR0R0R0",
        "4", "40", "1", "1", "1", "3", "2", "*", "100010I0I0ttttt0I0I010001",
        "4", "40", "1", "1", "1", "3", "2", "*", "wwwww0WWW0ww0ww0WWW0wwwww",
        "4", "40", "1", "1", "1", "3", "2", "*", "t0i0g0G0G00ccc00G0G0g0i0t",
        "4", "40", "1", "1", "1", "3", "2", "*", "0R00iR0R00gi0tgR0R000R00i",
        "4", "40", "1", "1", "1", "2", "2", "*", "c0r0c0tct00iRi000m00r0t0r",
        "5", "50", "1", "1", "1", "3", "1", "4", "i0r0t0w0w0r0t0r0w0w0i0r0t",
        "4", "40", "1", "1", "1", "3", "2", "*", "ttdtttI0Rt0I0R0tI0Rtttdtt",
        "4", "50", "1", "2", "1", "3", "2", "*", "irDfit000rD0c0Dr000fit1ri",
        "4", "40", "1", "1", "1", "3", "2", "*", "0rrr0t0t0tiiGiiw0w0w0ccc0",
    ];
}
