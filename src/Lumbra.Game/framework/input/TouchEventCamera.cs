using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.framework.input;

/// <summary>
/// Sits on a camera and turns the first live touch into down, stationary, move and up, sending the object under
/// the finger "TouchEventDown", "TouchEventStationary", "TouchEventMove" or "TouchEventUp". An object without
/// such a method ignores it.
/// </summary>
public sealed class TouchEventCamera : Behaviour
{
    public enum Event { None = 0, Wait = 1, Down = 2, Stationary = 3, Move = 4, Up = 5 }

    public const string MethodName = "TouchEvent";

    /// <summary>The largest finger travel, as a fraction of the screen height, that still counts as stationary.</summary>
    public const float StationaryAdjust = 0.05f;

    static readonly string[] Messages = [.. System.Enum.GetNames<Event>().Select(n => MethodName + n)];

    public Camera? targetCamera;
    public Event @event;
    public RaycastHit hit;
    public Vector3 oldScreenPosition;
    Event _event;
    bool admit;
    Touch touch;

    /// <summary>The index of the first touch that is not canceled; -1 when every one is.</summary>
    public static int ChooseTouch(ReadOnlySpan<Touch> touches)
    {
        for (var i = 0; i < touches.Length; i++)
            if (touches[i].Phase != TouchPhase.Canceled) return i;
        return -1;
    }

    protected override void Start() => targetCamera = GameObject.GetComponent<Camera>();

    protected override void Update()
    {
        @event = Decide(Input.Touches);
        if (@event is Event.None or Event.Wait) return;
        if (admit && hit.Collider is { } collider && IsAlive(collider) && IsAlive(collider.GameObject))
            Lumbra.Engine.Messages.Send(collider.GameObject, Messages[(int)@event], null);
    }

    Event Decide(ReadOnlySpan<Touch> touches)
    {
        if (touches.Length > 0)
        {
            var chosen = ChooseTouch(touches);
            if (chosen < 0) return Event.Wait;
            touch = touches[chosen];
        }
        if (!IsAlive(targetCamera)) return Event.Wait;
        var any = touches.Length > 0;
        if ((_event = TestDown(any)) != Event.None) return _event;
        if ((_event = TestUp(any)) != Event.None) return _event;
        if ((_event = TestStationary(any)) != Event.None) return _event;
        if ((_event = TestMove(any)) != Event.None) return _event;
        return Event.Wait;
    }

    Event TestDown(bool any)
    {
        if (!Cast(any, touch.Phase == TouchPhase.Began)) return Event.None;
        oldScreenPosition = new Vector3(touch.Position, 0);
        return Event.Down;
    }

    Event TestUp(bool any) => Cast(any, touch.Phase == TouchPhase.Ended) ? Event.Up : Event.None;

    Event TestStationary(bool any)
    {
        if (!Cast(any, touch.Phase is TouchPhase.Stationary or TouchPhase.Moved)) return Event.None;
        var travel = Vector3.Distance(new Vector3(touch.Position, 0), oldScreenPosition) / Screen.Height;
        return travel <= StationaryAdjust ? Event.Stationary : Event.Move;
    }

    Event TestMove(bool any) => Cast(any, touch.Phase == TouchPhase.Moved) ? Event.Move : Event.None;

    /// <summary>A pick from the camera through the touch, when there is a touch of the wanted phase; records the hit.</summary>
    bool Cast(bool any, bool phaseMatches)
    {
        if (!any || !phaseMatches) return admit = false;
        return admit = Physics.Raycast(targetCamera!, touch.Position, out hit);
    }
}
