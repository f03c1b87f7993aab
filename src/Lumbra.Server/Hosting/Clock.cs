namespace Lumbra.Server.Hosting;

/// <summary>The server's idea of now. Tests hand in one they can move; everything dated reads it.</summary>
public abstract class Clock
{
    public abstract DateTimeOffset UtcNow { get; }

    public static Clock System { get; } = new SystemClock();

    sealed class SystemClock : Clock
    {
        public override DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    }
}

/// <summary>A clock that stands still until it is moved.</summary>
public sealed class ManualClock(DateTimeOffset start) : Clock
{
    DateTimeOffset now = start;

    public override DateTimeOffset UtcNow => now;

    public void Advance(TimeSpan by) => now += by;

    public void Set(DateTimeOffset to) => now = to;
}
