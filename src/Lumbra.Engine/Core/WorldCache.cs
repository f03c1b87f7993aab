namespace Lumbra.Engine;

/// <summary>
/// Keeps world matrices while a frame's draw list is built: nothing moves then, and every widget of a deep tree
/// would otherwise multiply its way up to the root several times a frame. Outside that span nothing is kept. A
/// transform changed while drawing starts a new span, so a matrix is never older than the last change.
/// </summary>
internal static class WorldCache
{
    // Numbers are handed out across threads, so that a runtime drawn by one thread never meets a span of another.
    static long last;

    /// <summary>The current span on this thread, 0 when matrices are not kept.</summary>
    [ThreadStatic] static long epoch;

    public static long Epoch => epoch;

    public static void Begin() => epoch = Interlocked.Increment(ref last);

    public static void End() => epoch = 0;

    public static void Invalidate()
    {
        if (epoch != 0) Begin();
    }
}
