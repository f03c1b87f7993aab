namespace Lumbra.Tests.Journeys;

/// <summary>A wall clock a journey can move: an hour passes in no time.</summary>
public sealed class MovableClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public void Advance(TimeSpan by) => now += by;
}
