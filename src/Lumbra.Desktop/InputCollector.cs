using System.Runtime.InteropServices;
using System.Text;
using Lumbra.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Lumbra.Desktop;

/// <summary>
/// Gathers what the player did between two steps into an <see cref="InputSnapshot"/>. Button presses, the wheel and
/// key presses are counted from the raw event stream as they arrive, so a click shorter than a step is not lost;
/// typed text comes from the window's text event, which carries what an input method commits.
/// </summary>
sealed unsafe class InputCollector : IDisposable
{
    const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    const uint KeyDownEvent = 0x300, TextEditing = 0x302;
    const byte LeftButton = 1;
    const int TextFieldBytes = 32;

    static InputCollector? current;

    readonly GameWindow window;
    readonly StringBuilder typed = new();
    int presses, releases;
    float wheel;
    ulong keysPressed;
    bool pasteAsked;
    string composition = "";

    public InputCollector(GameWindow window)
    {
        this.window = window;
        window.TextInput += OnTextInput;
        current = this;
        Sdl.AddEventWatch(&OnEvent, 0);
    }

    void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Enter, Backspace and Tab also arrive here as characters; they reach the game as keys instead.
        if (!char.IsControl(e.Character)) typed.Append(e.Character);
    }

    [UnmanagedCallersOnly]
    static int OnEvent(nint userData, byte* e)
    {
        current?.Take(e);
        return 1;
    }

    void Take(byte* e)
    {
        switch (*(uint*)e)
        {
            case MouseButtonDown when e[16] == LeftButton:
                presses++;
                break;
            case MouseButtonUp when e[16] == LeftButton:
                releases++;
                break;
            case MouseWheel:
                var y = *(int*)(e + 20);
                var flipped = *(uint*)(e + 24) == 1;
                wheel += flipped ? -y : y;
                break;
            case KeyDownEvent when e[13] == 0:
                var scancode = *(int*)(e + 16);
                var bit = KeyTable.BitOf(scancode);
                if (bit >= 0) keysPressed |= 1UL << bit;
                if (scancode == KeyTable.PasteScancode && (*(ushort*)(e + 24) & KeyTable.PasteModifiers) != 0) pasteAsked = true;
                break;
            case TextEditing:
                composition = Marshal.PtrToStringUTF8((nint)(e + 12), StrLength(e + 12, TextFieldBytes)) ?? "";
                break;
        }
    }

    static int StrLength(byte* s, int max)
    {
        var n = 0;
        while (n < max && s[n] != 0) n++;
        return n;
    }

    /// <summary>Presses, releases and key presses taken in since the previous <see cref="Take"/>.</summary>
    public (int Presses, int Releases, int Keys) Pending => (presses, releases, System.Numerics.BitOperations.PopCount(keysPressed));

    /// <summary>Everything since the previous call, with the pointer in back-buffer pixels from the top left.</summary>
    public InputSnapshot Take(int pixelWidth, int pixelHeight)
    {
        var mouse = Mouse.GetState(window);
        var client = window.ClientBounds;
        var sx = client.Width > 0 ? pixelWidth / (float)client.Width : 1f;
        var sy = client.Height > 0 ? pixelHeight / (float)client.Height : 1f;
        var snapshot = new InputSnapshot
        {
            PointerX = mouse.X * sx,
            PointerY = mouse.Y * sy,
            PointerInside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < client.Width && mouse.Y < client.Height,
            LeftHeld = mouse.LeftButton == ButtonState.Pressed,
            LeftPresses = presses,
            LeftReleases = releases,
            Wheel = wheel,
            KeysPressed = KeyTable.ArrayOf(keysPressed),
            KeysHeld = KeyTable.ArrayOf(HeldKeys()),
            Text = typed.Length > 0 ? typed.ToString() : null,
            Composition = composition.Length > 0 ? composition : null,
            Paste = pasteAsked ? Sdl.Clipboard() : null,
        };
        presses = releases = 0;
        wheel = 0;
        keysPressed = 0;
        pasteAsked = false;
        typed.Clear();
        return snapshot;
    }

    static ulong HeldKeys()
    {
        int count;
        var state = Sdl.GetKeyboardState(&count);
        ulong held = 0;
        foreach (var (code, key) in KeyTable.Keys)
            if (code < count && state[code] != 0) held |= 1UL << (int)key;
        return held;
    }

    public void Dispose()
    {
        window.TextInput -= OnTextInput;
        Sdl.DelEventWatch(&OnEvent, 0);
        if (current == this) current = null;
    }
}
