using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Put beside a collider that lies behind a list (its background, the gaps between rows): drags and the wheel over
/// it scroll the list. Rows inside the list need nothing: their drags reach the list by themselves.
/// </summary>
public sealed class ScrollDragArea : Behaviour
{
    public ScrollView? Target { get; set; }

    void OnDragStart() => Forward(PointerEvents.DragStartMessage, null);
    void OnDrag(Vector2 delta) => Forward(PointerEvents.DragMessage, delta);
    void OnDragEnd() => Forward(PointerEvents.DragEndMessage, null);
    void OnScroll(float notches) => Forward(PointerEvents.ScrollMessage, notches);

    void Forward(string message, object? argument)
    {
        if (IsAlive(Target)) Messages.Send(Target!, message, argument);
    }
}
