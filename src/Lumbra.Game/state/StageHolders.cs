/*
 * Gives each world mode beyond the normal map its current position and its stage count. The hard
 * map and the map event count stages in the master data, while the weekday modes count texts in
 * their own lists. Each mode keeps one StageHolder per run, and the static properties read and
 * write through it, so code that has the holder and code that uses the properties see the same
 * numbers.
 */
namespace Lumbra.Game.state;

/// <summary>The world and stage number of one world mode (-1 until a screen sets them) and how many stages it has.</summary>
public sealed class StageHolder(Func<int> stageTotal)
{
    public int worldNumber = -1;
    public int stageNumber = -1;
    /// <summary>
    /// Asks the function on each read, so the count follows a change of the master data, the event
    /// number or a weekday list.
    /// </summary>
    public int StageTotal => stageTotal();
}

/// <summary>The hard map.</summary>
public static class DifficultStageData
{
    /// <summary>
    /// Selects the hard map's rows in the master data; the normal map uses 1.
    /// </summary>
    public const int StageType = 2;
    static readonly RunScoped<StageHolder> holder = new(() => new StageHolder(() => stageTotal));
    internal static StageHolder Holder => holder.Value;

    public static int worldNumber { get => Holder.worldNumber; set => Holder.worldNumber = value; }
    public static int stageNumber { get => Holder.stageNumber; set => Holder.stageNumber = value; }
    /// <summary>
    /// 0 while no master data is available, so a loop over the stages simply does not run.
    /// </summary>
    public static int stageTotal => WorldManager.Master?.GetStageTotal(StageType) ?? 0;

    public static string Get(int stage, int offset) => WorldManager.Column(WorldManager.Master?.GetStage(StageType, stage), offset);
}

/// <summary>The map event; its stages are the master rows of the running event's stage type.</summary>
public static class Event1StageData
{
    public const int FirstEventDataNo = 1001;
    static readonly RunScoped<StageHolder> holder = new(() => new StageHolder(() => stageTotal));
    static readonly RunScoped<int> eventDataNo = new(FirstEventDataNo);
    internal static StageHolder Holder => holder.Value;

    public static int worldNumber { get => Holder.worldNumber; set => Holder.worldNumber = value; }
    public static int stageNumber { get => Holder.stageNumber; set => Holder.stageNumber = value; }
    /// <summary>
    /// The stage type that stageTotal counts. Setting it changes the total at once, also through
    /// the holder, but leaves the world and stage numbers as they were.
    /// </summary>
    public static int EventDataNo { get => eventDataNo.Value; set => eventDataNo.Value = value; }
    public static int stageTotal => WorldManager.Master?.GetStageTotal(EventDataNo) ?? 0;
}

/// <summary>
/// The weekday event modes: each has a holder and a list of stage texts (nine per stage), which is empty, so
/// their stage total is 0.
/// </summary>
public static class WeekdayStageData
{
    sealed class Weekday
    {
        public readonly List<string> data = [];
        public readonly StageHolder holder;
        /// <summary>
        /// Built in the constructor because a field initializer cannot refer to the instance's own
        /// list. Total is 9 and the division drops a remainder: 27 texts are 3 stages, 26 are only
        /// 2.
        /// </summary>
        public Weekday() => holder = new StageHolder(() => data.Count / (int)StageData.DataOffset.Total);
    }

    static readonly RunScoped<Dictionary<WorldManager.Mode, Weekday>> days = new(() => []);

    /// <summary>
    /// Makes a mode's entry on first use and stores it, so later calls get the same holder and list
    /// and a position set earlier is kept.
    /// </summary>
    static Weekday Day(WorldManager.Mode mode) =>
        days.Value.TryGetValue(mode, out var d) ? d : days.Value[mode] = new Weekday();

    internal static StageHolder Of(WorldManager.Mode mode) => Day(mode).holder;

    /// <summary>
    /// Hands out the list itself, not a copy: adding nine texts raises the mode's stage total by
    /// one.
    /// </summary>
    public static List<string> Data(WorldManager.Mode mode) => Day(mode).data;
}

/// <summary>
/// Saturday and Sunday share one mode, and so one position and one stage list.
/// </summary>
public static class SundayEventStageData
{
    public static StageHolder Holder => WeekdayStageData.Of(WorldManager.Mode.Saturday_Sunday);
    public static List<string> data => WeekdayStageData.Data(WorldManager.Mode.Saturday_Sunday);
}

public static class MondayEventStageData
{
    public static StageHolder Holder => WeekdayStageData.Of(WorldManager.Mode.Monday);
    public static List<string> data => WeekdayStageData.Data(WorldManager.Mode.Monday);
}

public static class TuesdayEventStageData
{
    public static StageHolder Holder => WeekdayStageData.Of(WorldManager.Mode.Tuesday);
    public static List<string> data => WeekdayStageData.Data(WorldManager.Mode.Tuesday);
}

public static class WednesdayEventStageData
{
    public static StageHolder Holder => WeekdayStageData.Of(WorldManager.Mode.Wednesday);
    public static List<string> data => WeekdayStageData.Data(WorldManager.Mode.Wednesday);
}

public static class ThursdayEventStageData
{
    public static StageHolder Holder => WeekdayStageData.Of(WorldManager.Mode.Thursday);
    public static List<string> data => WeekdayStageData.Data(WorldManager.Mode.Thursday);
}

/// <summary>
/// Holder and data look up the same Friday entry, so the holder's total always counts this list;
/// the other weekday classes work alike.
/// </summary>
public static class FridayEventStageData
{
    public static StageHolder Holder => WeekdayStageData.Of(WorldManager.Mode.Friday);
    public static List<string> data => WeekdayStageData.Data(WorldManager.Mode.Friday);
}
