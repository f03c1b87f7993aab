using Lumbra.Server.Config;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Calendar;

/// <summary>
/// The weeks of the events, worked out from the clock alone: there is always a running week, and a week's id
/// is the same at every start because it counts weeks from a fixed first Monday.
/// </summary>
public sealed class EventCalendar(ServerConfig config, Clock clock)
{
    /// <summary>The first week of play. Week ids count from here; the offset keeps every id above the small
    /// numbers the client reserves for its built-in events.</summary>
    static readonly DateTime FirstWeek = new(2026, 1, 5);
    const long IdOffset = 100;

    public Week Current => WeekAt(clock.UtcNow);

    public Week Previous => WeekAt(Current.Start.AddDays(-1));

    public Week WeekAt(DateTimeOffset at)
    {
        var zone = config.TimeZone;
        var local = at.ToOffset(zone).DateTime;
        var back = ((int)local.DayOfWeek - (int)config.WeekStartsOn + 7) % 7;
        var startLocal = local.Date.AddDays(-back);
        var start = new DateTimeOffset(startLocal, zone);
        var firstStart = new DateTimeOffset(FirstWeek.AddDays(((int)config.WeekStartsOn - (int)FirstWeek.DayOfWeek + 7) % 7), zone);
        var index = (long)Math.Floor((start - firstStart).TotalDays / 7);
        return new Week(IdOffset + index, start, start.AddDays(7));
    }

    /// <summary>How far a week has run at the clock's now, from 0 to 1.</summary>
    public double Elapsed(Week week) => Math.Clamp((clock.UtcNow - week.Start) / (week.End - week.Start), 0, 1);
}

/// <summary>One event week: its id and its bounds (the end is the next week's start).</summary>
public sealed record Week(long Id, DateTimeOffset Start, DateTimeOffset End);
