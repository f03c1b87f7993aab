using Lumbra.Engine;

namespace Lumbra.Game.map;

/// <summary>The wheel moves a tall page up and down, as a drag would.</summary>
public sealed class WheelScroll : Behaviour
{
    /// <summary>Units the page moves for one notch of the wheel.</summary>
    public const float NotchStep = 120f;

    protected override void Update()
    {
        var notches = Input.MouseScrollDelta;
        if (notches == 0 || GetComponent<TouchMove>() is not { } move || move.prevMessageFlag || TouchMove.rouletOpen) return;
        move.Focus(move.Centre + new System.Numerics.Vector2(0, notches * NotchStep));
    }
}
