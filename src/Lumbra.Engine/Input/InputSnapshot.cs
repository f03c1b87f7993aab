namespace Lumbra.Engine;

/// <summary>Keys the game reads. Escape is the back key.</summary>
public enum KeyCode
{
    None, Escape, Return, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space,
    LeftControl, LeftShift, V, C, X, A, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// What the host saw since the previous step, in screen pixels with the origin at the top left.
/// Presses and releases are counted, so a click shorter than a step is not lost.
/// </summary>
public struct InputSnapshot
{
    public float PointerX;
    public float PointerY;
    public bool PointerInside;
    public bool LeftHeld;
    public int LeftPresses;
    public int LeftReleases;
    /// <summary>Wheel notches turned, positive away from the player.</summary>
    public float Wheel;
    /// <summary>Keys that went down; a key the system repeats while held goes down again with each repeat.</summary>
    public KeyCode[]? KeysPressed;
    public KeyCode[]? KeysHeld;
    /// <summary>Characters typed (committed text, Japanese entry included); printable ones only: editing keys such as
    /// Backspace, Enter and the arrows come as <see cref="KeysPressed"/>.</summary>
    public string? Text;
    /// <summary>Text being composed by an input method and not yet committed.</summary>
    public string? Composition;
    /// <summary>Text pasted from the clipboard.</summary>
    public string? Paste;
}
