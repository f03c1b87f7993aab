using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Turns touch 0 into messages by name to the object under the pointer, once a step before the behaviours' Update.
/// The topmost collider takes the pointer: cameras of higher depth first, then picking order within a camera, so a
/// window (or the full-screen blocker behind it) keeps clicks from whatever lies below.
/// </summary>
/// <remarks>
/// Messages: "OnHover"(bool) as the pointer enters and leaves; "OnPress"(bool) on the pressed object when it goes
/// down and when the press ends (release, or a drag taking over); "OnClick" on a release over the pressed object when
/// no drag happened; "OnSelect"(bool) when a press moves the focus; "OnDragStart", "OnDrag"(Vector2 world delta) and
/// "OnDragEnd" to the pressed object or the nearest parent that has an "OnDrag" receiver; "OnScroll"(float wheel) to
/// the object under the pointer or the nearest parent with a receiver; "OnKey"(KeyCode) to the focused object.
/// </remarks>
public sealed class PointerEvents
{
    /// <summary>How far, in world units, the pointer may travel while held before the press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    public const string HoverMessage = "OnHover";
    public const string PressMessage = "OnPress";
    public const string ClickMessage = "OnClick";
    public const string SelectMessage = "OnSelect";
    public const string DragStartMessage = "OnDragStart";
    public const string DragMessage = "OnDrag";
    public const string DragEndMessage = "OnDragEnd";
    public const string ScrollMessage = "OnScroll";
    public const string KeyMessage = "OnKey";

    readonly List<Camera> cameras = [];
    Camera? pressCamera;
    Vector2 pressScreen;
    GameObject? dragTarget;
    bool pressEnded;

    internal PointerEvents(Runtime runtime)
    {
        Cursor.Shape = CursorShape.Arrow;
        Gestures.Reset();
        TextEntry.Reset();
        PopupList.Forget();
        InputField.Forget();
        BackKeys = new BackKey.Registry();
        runtime.EarlyUpdate += Step;
    }

    /// <summary>The event system of the current runtime.</summary>
    public static PointerEvents Current => Runtime.Current.Pointer;

    /// <summary>The object whose collider is under the pointer, or null.</summary>
    public GameObject? Hovered { get; private set; }
    /// <summary>The object that the held pointer went down on, or null.</summary>
    public GameObject? Pressed { get; private set; }
    /// <summary>The object that took the last press: the focus for keys and text entry.</summary>
    public GameObject? Selected { get; private set; }
    public bool IsDragging { get; private set; }
    /// <summary>True while the pointer is over any collider, so that world input (the map) can leave it alone.</summary>
    public bool IsPointerOverUI => Hovered is not null;
    /// <summary>Where the pointer meets the hovered collider, in world units of <see cref="HitCamera"/>.</summary>
    public Vector3 HitPoint { get; private set; }
    public Camera? HitCamera { get; private set; }

    internal BackKey.Registry BackKeys { get; }

    /// <summary>Moves the focus, telling the old and the new object by "OnSelect".</summary>
    public void Select(GameObject? target)
    {
        if (Selected == target) return;
        var old = Selected;
        Selected = target;
        if (EngineObject.IsAlive(old)) Messages.Send(old!, SelectMessage, false);
        if (EngineObject.IsAlive(target)) Messages.Send(target!, SelectMessage, true);
    }

    void Step()
    {
        Gestures.BeginStep();
        var hit = Pick(Input.MousePosition);
        UpdateHover(hit);
        if (Input.TouchCount > 0) Follow(Input.GetTouch(0));
        Wheel();
        Keys();
        Cursor.Shape = !IsDragging && Hovered is { } h && Messages.HasReceiver(h, ClickMessage) ? CursorShape.Hand : CursorShape.Arrow;
    }

    GameObject? Pick(Vector2 screen)
    {
        HitCamera = null;
        if (!Input.MousePresent && Input.TouchCount == 0) return null;
        cameras.Clear();
        // An index loop: a foreach over the read-only list would allocate an enumerator every step.
        var all = Camera.AllCameras;
        for (var i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) cameras.Add(all[i]);
        cameras.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        // Picking only reads where things stand, so the colliders of a tree share their parents' world matrices.
        WorldCache.Begin();
        try
        {
            foreach (var camera in cameras)
            {
                if (!Physics.Raycast(camera, screen, out var hit)) continue;
                HitCamera = camera;
                HitPoint = hit.Point;
                return hit.GameObject;
            }
            return null;
        }
        finally
        {
            WorldCache.End();
        }
    }

    void UpdateHover(GameObject? hit)
    {
        if (Hovered == hit) return;
        var old = Hovered;
        Hovered = hit;
        if (EngineObject.IsAlive(old)) Messages.Send(old!, HoverMessage, false);
        if (hit is not null) Messages.Send(hit, HoverMessage, true);
    }

    void Follow(in Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Pressed = Hovered;
                pressCamera = HitCamera;
                pressScreen = touch.Position;
                IsDragging = pressEnded = false;
                dragTarget = null;
                Select(Pressed);
                if (Pressed is not null) Messages.Send(Pressed, PressMessage, true);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (EngineObject.IsAlive(Pressed)) Drag(touch);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                Release(touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    void Drag(in Touch touch)
    {
        var unitsPerPixel = pressCamera is { } cam && cam.PixelRect.Height > 0 ? 2 * cam.OrthographicSize / cam.PixelRect.Height : 1f;
        if (!IsDragging)
        {
            if (Vector2.Distance(touch.Position, pressScreen) * unitsPerPixel <= DragThreshold) return;
            IsDragging = true;
            EndPress();
            dragTarget = Receiver(Pressed!, DragMessage);
            if (dragTarget is not null) Messages.Send(dragTarget, DragStartMessage, null);
            // The threshold's travel is part of the drag, so the content does not lag behind the pointer.
            if (dragTarget is not null) Messages.Send(dragTarget, DragMessage, (touch.Position - pressScreen) * unitsPerPixel);
            return;
        }
        if (touch.DeltaPosition != Vector2.Zero && EngineObject.IsAlive(dragTarget))
            Messages.Send(dragTarget!, DragMessage, touch.DeltaPosition * unitsPerPixel);
    }

    void Release(bool ended)
    {
        var pressed = Pressed;
        if (IsDragging)
        {
            if (EngineObject.IsAlive(dragTarget)) Messages.Send(dragTarget!, DragEndMessage, null);
        }
        else if (EngineObject.IsAlive(pressed))
        {
            EndPress();
            if (ended && Hovered == pressed) Messages.Send(pressed!, ClickMessage, null);
        }
        Pressed = dragTarget = null;
        pressCamera = null;
        IsDragging = false;
    }

    void EndPress()
    {
        if (pressEnded) return;
        pressEnded = true;
        if (EngineObject.IsAlive(Pressed)) Messages.Send(Pressed!, PressMessage, false);
    }

    void Wheel()
    {
        var wheel = Input.MouseScrollDelta;
        if (wheel == 0 || !Input.MousePresent) return;
        var pinch = Input.GetKey(KeyCode.LeftControl);
        if (!pinch)
        {
            var receiver = Hovered is null ? null : Receiver(Hovered, ScrollMessage);
            if (receiver is null) pinch = true;
            else Messages.Send(receiver, ScrollMessage, wheel);
        }
        if (pinch) Gestures.Pinch(wheel, Input.MousePosition);
    }

    void Keys()
    {
        foreach (var key in Input.KeysDown)
        {
            if (key == KeyCode.Escape) BackKeys.Press();
            else if (EngineObject.IsAlive(Selected)) Messages.Send(Selected!, KeyMessage, key);
        }
    }

    /// <summary>The object itself or its nearest parent with a receiver for the message.</summary>
    static GameObject? Receiver(GameObject start, string message)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (Messages.HasReceiver(t.GameObject, message)) return t.GameObject;
        return null;
    }
}
