namespace Lumbra.Engine;

/// <summary>
/// What the host needs to start and place the platform's text input: whether a field has the focus, and where its
/// caret is on screen (pixels, origin top left) so the input method's window opens beside it.
/// </summary>
public static class TextEntry
{
    public static bool Active { get; private set; }
    public static PixelRect CaretRect { get; private set; }

    internal static void Reset()
    {
        Active = false;
        CaretRect = default;
    }

    internal static void Set(bool active, PixelRect caret)
    {
        Active = active;
        CaretRect = caret;
    }
}
