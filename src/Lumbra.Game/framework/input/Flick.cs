using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.framework.input;

/// <summary>
/// Makes a draggable object follow the first finger with smoothing: at the touch it hangs under a pivot
/// "Offset" put at the finger, keeping its distance, and each frame the pivot closes (frame time x speed) of
/// the way to the finger. Once the finger is up and the pivot has arrived, the object is let go and the pivot removed.
/// </summary>
public sealed class Flick : Behaviour
{
    public const string PivotName = "Offset";

    /// <summary>How near the pivot must be to its finish point, in units, before the object is let go.</summary>
    public const float ArrivedDistance = 0.01f;

    const int TouchIndex = 0;

    public Camera? mainCamera;
    public GameObject? offset;
    public float speed;
    public Vector3 finishPosition;

    protected override void Update()
    {
        if (!IsAlive(mainCamera)) mainCamera = Camera.Main;
        if (Input.TouchCount < TouchIndex + 1) ReleaseWhenArrived();
        Glide();
        if (Input.TouchCount < TouchIndex + 1) return;
        var t = Input.GetTouch(TouchIndex);
        if (t.Phase == TouchPhase.Began) Grab(t.Position);
        else if (IsAlive(offset)) finishPosition = WorldPoint(t.Position);
    }

    /// <summary>The mouse form of the same drag: one frame of it, for a caller that drives it itself.</summary>
    public void MouseFlick()
    {
        if (!IsAlive(mainCamera)) mainCamera = Camera.Main;
        if (Input.GetMouseButtonDown(0)) Grab(Input.MousePosition);
        else if (Input.GetMouseButton(0) && IsAlive(offset)) finishPosition = WorldPoint(Input.MousePosition);
        Glide();
        if (!Input.GetMouseButton(0)) ReleaseWhenArrived();
    }

    void Glide()
    {
        if (!IsAlive(offset)) return;
        var pivot = offset!.Transform;
        pivot.Position = Vector3.Lerp(pivot.Position, finishPosition, Math.Clamp(Time.DeltaTime * speed, 0f, 1f));
    }

    void Grab(Vector2 screen)
    {
        if (!IsAlive(offset))
        {
            offset = new GameObject(PivotName, Transform.Parent);
            offset.Transform.LocalPosition = Vector3.Zero;
            offset.Transform.LocalScale = Vector3.One;
        }
        var pivot = offset!.Transform;
        Transform.SetParent(pivot.Parent, worldPositionStays: true);
        pivot.Position = WorldPoint(screen);
        Transform.SetParent(pivot, worldPositionStays: true);
        finishPosition = WorldPoint(screen);
    }

    void ReleaseWhenArrived()
    {
        if (!IsAlive(offset)) return;
        var pivot = offset!.Transform;
        if (Vector3.Distance(pivot.Position, finishPosition) > ArrivedDistance) return;
        if (Transform.Parent == pivot) Transform.SetParent(pivot.Parent, worldPositionStays: true);
        Destroy(offset);
        offset = null;
    }

    Vector3 WorldPoint(Vector2 screen) =>
        IsAlive(mainCamera) ? mainCamera!.ScreenToWorldPoint(new Vector3(screen, 0)) with { Z = 0 } : finishPosition;
}
