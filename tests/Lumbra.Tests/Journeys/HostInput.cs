using System.Globalization;
using Lumbra.Engine;
using Lumbra.Tests.Desktop;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// A player's mouse and keyboard on an X display: real pointer and key events sent to the game's window with
/// xdotool, which the window takes in exactly as it takes in a person's.
/// </summary>
sealed class HostInput(string display, long window)
{
    /// <summary>How long the window may take to see an event before a journey calls it lost.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The X names of the keys whose names differ from the game's.</summary>
    static readonly Dictionary<KeyCode, string> KeyNames = new()
    {
        [KeyCode.Backspace] = "BackSpace",
        [KeyCode.Space] = "space",
        [KeyCode.LeftControl] = "Control_L",
        [KeyCode.LeftShift] = "Shift_L",
        [KeyCode.V] = "v",
        [KeyCode.C] = "c",
        [KeyCode.X] = "x",
        [KeyCode.A] = "a",
    };

    readonly string id = window.ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the pointer to a pixel of the window (origin top left) and holds the left button down.</summary>
    public void Press(float x, float y) =>
        Xdotool("mousemove", "--window", id, Pixel(x), Pixel(y), "mousedown", "1");

    public void Release() => Xdotool("mouseup", "1");

    /// <summary>Moves the pointer to a pixel of the window, the button staying as it is.</summary>
    public void Move(float x, float y) => Xdotool("mousemove", "--window", id, Pixel(x), Pixel(y));

    public void Key(KeyCode key) => Xdotool("key", "--window", id, KeyNames.GetValueOrDefault(key, key.ToString()));

    static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    void Xdotool(params string[] args)
    {
        var (code, output) = XDisplay.Run(display, "xdotool", args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {output}");
    }
}
