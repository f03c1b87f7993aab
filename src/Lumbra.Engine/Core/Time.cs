namespace Lumbra.Engine;

/// <summary>
/// Game time. The game steps exactly 60 times a second whatever the monitor does, so every step is
/// <see cref="StepSeconds"/> long; <see cref="TimeScale"/> slows or stops the scaled clock.
/// </summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    public static float TimeScale { get; set; } = 1f;
    public static float DeltaTime => StepSeconds * TimeScale;
    public static float UnscaledDeltaTime => StepSeconds;
    public static float GameTime { get; private set; }
    public static float UnscaledTime { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>Seconds of steps since start; what a phone would call real time since start-up.</summary>
    public static float RealtimeSinceStartup => UnscaledTime;

    /// <summary>How many steps a second the screen is drawn; power saving lowers it, stepping stays the same.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Screen refreshes per drawn frame that the host waits for: 1 waits for each refresh, 0 does not wait.</summary>
    public static int VSyncCount { get; set; } = 1;

    internal static void Reset()
    {
        TimeScale = 1f;
        GameTime = UnscaledTime = 0f;
        FrameCount = 0;
        TargetFrameRate = 60;
        VSyncCount = 1;
    }

    internal static void Advance()
    {
        FrameCount++;
        GameTime += DeltaTime;
        UnscaledTime += StepSeconds;
    }
}
