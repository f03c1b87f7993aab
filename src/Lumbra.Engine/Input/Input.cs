using System.Numerics;

namespace Lumbra.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int FingerId;
    /// <summary>Screen pixels, origin at the bottom left.</summary>
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}

/// <summary>
/// The pointer as touches: the mouse is touch 0, with a began step, stationary or moved steps while held, and
/// exactly one ended step. A press and release within one step give a began step and then an ended step.
/// </summary>
public static class Input
{
    static readonly Touch[] none = [];
    static readonly Touch[] one = new Touch[1];
    static Touch[] touches = none;
    static bool held;
    static bool pendingRelease;
    static Vector2 mouse;
    static Vector2 lastMouse;
    static KeyCode[] pressed = [];
    static KeyCode[] keysHeld = [];
    static int downSteps;
    static int upSteps;

    public static Vector2 MousePosition => mouse;
    public static bool MousePresent { get; private set; }
    public static float MouseScrollDelta { get; private set; }
    public static int TouchCount => touches.Length;
    public static Touch GetTouch(int index) => touches[index];
    public static ReadOnlySpan<Touch> Touches => touches;
    public static string InputString { get; private set; } = "";
    public static string CompositionString { get; private set; } = "";
    public static string PasteString { get; private set; } = "";

    public static bool GetMouseButton(int button) => button == 0 && (held || pendingRelease);
    public static bool GetMouseButtonDown(int button) => button == 0 && downSteps > 0;
    public static bool GetMouseButtonUp(int button) => button == 0 && upSteps > 0;
    /// <summary>The keys that went down this step, in the order the host saw them.</summary>
    public static ReadOnlySpan<KeyCode> KeysDown => pressed;
    public static bool GetKeyDown(KeyCode key) => Array.IndexOf(pressed, key) >= 0;
    public static bool GetKey(KeyCode key) => Array.IndexOf(keysHeld, key) >= 0 || GetKeyDown(key);

    internal static void Reset()
    {
        touches = none;
        held = pendingRelease = false;
        mouse = lastMouse = Vector2.Zero;
        pressed = keysHeld = [];
        downSteps = upSteps = 0;
        InputString = CompositionString = PasteString = "";
        MouseScrollDelta = 0;
    }

    internal static void Update(in InputSnapshot s, int screenHeight)
    {
        lastMouse = mouse;
        mouse = new Vector2(s.PointerX, screenHeight - s.PointerY);
        MousePresent = s.PointerInside;
        MouseScrollDelta = s.Wheel;
        pressed = s.KeysPressed ?? [];
        keysHeld = s.KeysHeld ?? [];
        InputString = s.Text ?? "";
        CompositionString = s.Composition ?? "";
        PasteString = s.Paste ?? "";
        downSteps = upSteps = 0;

        if (pendingRelease)
        {
            // The release of a click that was shorter than a step.
            pendingRelease = false;
            Emit(TouchPhase.Ended);
            upSteps = 1;
            held = false;
            if (s.LeftPresses == 0) return;
        }

        if (!held && s.LeftPresses > 0)
        {
            held = true;
            downSteps = 1;
            Emit(TouchPhase.Began);
            if (!s.LeftHeld && s.LeftReleases >= s.LeftPresses) pendingRelease = true;
            return;
        }

        if (held)
        {
            if (!s.LeftHeld || s.LeftReleases > 0)
            {
                held = false;
                upSteps = 1;
                Emit(TouchPhase.Ended);
                if (s.LeftHeld && s.LeftPresses > 0)
                {
                    // Released and pressed again within the step: the next press begins next step.
                    pendingPress = true;
                }
                return;
            }
            Emit(mouse == lastMouse ? TouchPhase.Stationary : TouchPhase.Moved);
            return;
        }

        if (pendingPress && s.LeftHeld)
        {
            pendingPress = false;
            held = true;
            downSteps = 1;
            Emit(TouchPhase.Began);
            return;
        }
        pendingPress = false;
        touches = none;
    }

    static bool pendingPress;

    static void Emit(TouchPhase phase)
    {
        one[0] = new Touch { FingerId = 0, Position = mouse, DeltaPosition = mouse - lastMouse, Phase = phase };
        touches = one;
    }
}
