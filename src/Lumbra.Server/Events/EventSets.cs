using Lumbra.Server.Calendar;

namespace Lumbra.Server.Events;

/// <summary>One star threshold of an event: the stars that reach it and what it pays.</summary>
public sealed record Threshold(int id, int get_star, int reward_type, int reward_value);

/// <summary>
/// The map events: one a week, its id the week's id, so that an event keeps its id from start to end and the next
/// one always has a new id. The weeks take the four sets of event stages in turn.
/// </summary>
public static class EventSets
{
    /// <summary>The stage type of the first event set in the master table; the four sets follow it.</summary>
    public const int FirstStageType = 1001;
    public const int Sets = 4;

    /// <summary>The id of the calendar's first week: no event has a smaller one.</summary>
    public const long FirstEventId = 100;

    /// <summary>Normal stages to clear before a player may join.</summary>
    public const int ParticipationCondition = 10;

    /// <summary>The reward codes of a threshold: diamonds, then the four VIP ranks for a number of hours.</summary>
    public const int Diamonds = 1, VipBronze = 2, VipSilver = 3, VipGold = 4, VipPlatinum = 5;

    /// <summary>The same thresholds in every event, in the order the event map lists them.</summary>
    public static readonly IReadOnlyList<Threshold> Thresholds =
    [
        new(1, 10, Diamonds, 5),
        new(2, 20, VipBronze, 24),
        new(3, 30, Diamonds, 10),
        new(4, 45, VipSilver, 24),
        new(5, 60, Diamonds, 20),
    ];

    public static int StageType(Week week) => FirstStageType + (int)(((week.Id % Sets) + Sets) % Sets);
}
