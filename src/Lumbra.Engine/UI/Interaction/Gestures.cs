using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Gestures that a mouse stands in for. The wheel is the pinch: with Ctrl held, or when nothing under the pointer
/// scrolls, each notch spreads (away from the player) or closes (towards) two imagined fingers.
/// </summary>
public static class Gestures
{
    /// <summary>How much one wheel notch changes the distance between the fingers.</summary>
    public const float PinchPerNotch = 1.1f;

    /// <summary>This step's change of finger distance as a factor: above 1 spreads (zoom in), 1 when none.</summary>
    public static float PinchDelta { get; private set; } = 1f;
    /// <summary>Where the pinch is centred, in screen pixels (origin bottom left).</summary>
    public static Vector2 PinchCenter { get; private set; }
    public static bool IsPinching => PinchDelta != 1f;

    internal static void Reset()
    {
        PinchDelta = 1f;
        PinchCenter = Vector2.Zero;
    }

    internal static void BeginStep() => PinchDelta = 1f;

    internal static void Pinch(float notches, Vector2 center)
    {
        PinchDelta = MathF.Pow(PinchPerNotch, notches);
        PinchCenter = center;
    }
}
