using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>Squashes whatever it sits on while it is pressed, for pressable things that are not kit buttons.</summary>
public sealed class PressSquash : Behaviour
{
    const float Pressed = 0.9f;
    const float Time = 0.06f;

    public void OnPress(bool down) =>
        Tween.ScaleTo(GameObject, down ? new Vector3(Pressed, Pressed, 1) : Vector3.One, Time).Ease(down ? EaseType.EaseOutQuad : EaseType.EaseOutBack);
}
