using Lumbra.Engine;

namespace Kest;

/// <summary>
/// A rate: a distance covered in a time span, with a range of distances and of times. A range that is a single
/// point (as after the default constructor) widens itself to [-a, +a] at the first test of a value a that is not 0.
/// </summary>
public sealed class SpeedPerTime
{
    float time;
    float distance;
    float topDistance;
    float bottomDistance;
    float topTime;
    float bottomTime;

    public SpeedPerTime() { }

    public SpeedPerTime(float time, float distance)
    {
        this.time = time;
        this.distance = distance;
        (bottomDistance, topDistance) = (-MathF.Abs(distance), MathF.Abs(distance));
        (bottomTime, topTime) = (-MathF.Abs(time), MathF.Abs(time));
    }

    public float Time => time;
    public float Distance => distance;

    /// <summary>The distance to move in this frame at the stored rate (a stored time of 0 is not guarded).</summary>
    public float Speed() => Lumbra.Engine.Time.DeltaTime * distance / time;

    public float Speed(float atTime) => distance * atTime / time;

    public bool RangeDistance(float value) => RangeDistance(value, true);

    public bool RangeDistance(float value, bool includ) => InRange(value, ref topDistance, ref bottomDistance, includ);

    public bool RangeTime(float value) => InRange(value, ref topTime, ref bottomTime, true);

    static bool InRange(float value, ref float top, ref float bottom, bool inclusive)
    {
        if (value != 0 && top == bottom) (bottom, top) = (-MathF.Abs(value), MathF.Abs(value));
        return inclusive ? bottom <= value && value <= top : bottom < value && value < top;
    }
}

/// <summary>Dates as ticks of 100 nanoseconds since 0001-01-01, on the local clock.</summary>
public static class TimeCustom
{
    public static long NowTicks => (Runtime.Exists ? Runtime.Current.Clock.GetLocalNow().DateTime : DateTime.Now).Ticks;

    public static DateTime TicksToDateTime(long ticks) => new(ticks, DateTimeKind.Unspecified);
}
