namespace Lumbra.Engine;

/// <summary>
/// Grows with every change to what the scene trees hold for drawing: an object made, moved under another, reordered,
/// switched on or off, put on another layer or removed; a component added or removed; a renderer switched or
/// started; a scene loaded or unloaded. While it stands still, the renderers a camera gathers and the panel above
/// each object are as they were, and are kept from frame to frame.
/// </summary>
internal static class TreeVersion
{
    // Shared by the runtimes of a load context, each of which may be stepped by a thread of its own.
    static long value = 1;

    public static long Current => Volatile.Read(ref value);

    public static void Changed() => Interlocked.Increment(ref value);
}
