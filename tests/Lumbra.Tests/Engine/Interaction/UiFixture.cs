using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Interaction;

/// <summary>
/// An engine with one camera showing the 480 x 800 view at one unit a pixel, and a mouse that moves in world units.
/// Each step is drawn afterwards, as the host does, so picking knows what lies on top.
/// </summary>
public sealed class UiFixture
{
    readonly EngineFixture engine = new();
    Vector2 pointer;
    bool held;

    public UiFixture()
    {
        Camera = new GameObject("Camera").AddComponent<Camera>();
        Step();
    }

    public Camera Camera { get; }
    public Runtime Runtime => engine.Runtime;
    public PointerEvents Events => Runtime.Pointer;

    /// <summary>A widget with a collider of its size, optionally under a parent.</summary>
    public GameObject Button(string name, Vector2 at, Vector2 size, Transform? parent = null, int depth = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var box = go.AddComponent<Box>();
        box.Size = size;
        box.Depth = depth;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public void Step(int steps = 1, KeyCode[]? keys = null, string? text = null, string? composition = null, float wheel = 0, KeyCode[]? held = null)
    {
        for (var i = 0; i < steps; i++)
        {
            engine.Runtime.Step(Snapshot(0, 0) with { KeysPressed = keys, Text = text, Composition = composition, Wheel = wheel, KeysHeld = held });
            engine.Runtime.Render();
        }
    }

    public void Press(float x, float y)
    {
        pointer = new(x, y);
        held = true;
        Send(Snapshot(1, 0));
    }

    public void MoveTo(float x, float y)
    {
        pointer = new(x, y);
        Send(Snapshot(0, 0));
    }

    /// <summary>Moves in even steps, as a hand does.</summary>
    public void DragBy(float dx, float dy, int steps = 4)
    {
        var from = pointer;
        for (var i = 1; i <= steps; i++) MoveTo(from.X + dx * i / steps, from.Y + dy * i / steps);
    }

    public void Release()
    {
        held = false;
        Send(Snapshot(0, 1));
    }

    /// <summary>A press and release shorter than a step, then one step for the release.</summary>
    public void Click(float x, float y)
    {
        pointer = new(x, y);
        Send(Snapshot(1, 1));
        Step();
    }

    InputSnapshot Snapshot(int presses, int releases) => new()
    {
        PointerX = pointer.X + 240,
        PointerY = 400 - pointer.Y,
        PointerInside = true,
        LeftHeld = held,
        LeftPresses = presses,
        LeftReleases = releases,
    };

    void Send(InputSnapshot s)
    {
        engine.Runtime.Step(s);
        engine.Runtime.Render();
    }

    public IReadOnlyList<string> Faults => Diagnostics.Faults;
}

/// <summary>A plain white rectangle.</summary>
public sealed class Box : Widget
{
    public override void Draw(DrawContext context) =>
        context.AddQuad(Runtime.Current.Textures.White, Transform.LocalToWorld, LocalRect, new Rect(0, 0, 1, 1), FinalColor);
}

/// <summary>Writes down the pointer messages a button hears.</summary>
public class Recorder : Behaviour
{
    public List<string> Heard { get; } = [];

    void OnHover(bool over) => Heard.Add(over ? "hover" : "unhover");
    void OnPress(bool down) => Heard.Add(down ? "down" : "up");
    void OnClick() => Heard.Add("click");
    void OnKey(KeyCode key) => Heard.Add($"key {key}");

    public int Count(string what) => Heard.Count(h => h == what);
}

/// <summary>Writes down what something that can be dragged or scrolled hears.</summary>
public sealed class DragRecorder : Recorder
{
    public Vector2 Dragged;

    void OnDragStart() => Heard.Add("dragstart");
    void OnDrag(Vector2 delta) => Dragged += delta;
    void OnDragEnd() => Heard.Add("dragend");
    void OnScroll(float wheel) => Heard.Add($"scroll {wheel}");
}
