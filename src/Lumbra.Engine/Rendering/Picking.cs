using System.Numerics;

namespace Lumbra.Engine;

/// <summary>A rectangle that picking can hit; for the UI, the size of the button or window.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    protected override void OnEnable() => Runtime.Current.Colliders.Add(this);
    protected override void OnDisable() => Runtime.Current.Colliders.Remove(this);

    /// <summary>
    /// Picking order when several colliders overlap: the higher wins. By default that of the nearest renderer: its
    /// sorting order (a widget's panel depth), then its depth, then the place it was drawn in last frame. The first
    /// two need no drawing, so a window opened this step already covers what lies under it.
    /// </summary>
    public (int sorting, int depth, int drawn) PickOrder
    {
        get
        {
            var r = GameObject.GetComponent<Renderer>() ?? GameObject.GetComponentInChildren<Renderer>();
            return r is null ? (int.MinValue, int.MinValue, -1) : (r.SortingOrder, r.Depth, r.DrawOrder);
        }
    }

    public bool ContainsWorld(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return MathF.Abs(local.X - Center.X) <= Size.X / 2 && MathF.Abs(local.Y - Center.Y) <= Size.Y / 2;
    }
}

public struct RaycastHit
{
    public BoxCollider Collider;
    public Vector3 Point;
    public readonly GameObject GameObject => Collider.GameObject;
}

/// <summary>Picking: which collider lies under a screen point for a camera, topmost first.</summary>
public static class Physics
{
    public static bool Raycast(Camera camera, Vector2 screenPoint, out RaycastHit hit)
    {
        hit = default;
        if (!camera.ContainsScreenPoint(screenPoint)) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var found = false;
        var best = (int.MinValue, int.MinValue, int.MinValue);
        foreach (var c in Runtime.Current.Colliders)
        {
            if (!c.IsActiveAndEnabled || !camera.Sees(c.GameObject) || !c.ContainsWorld(world)) continue;
            // A collider inside a clipping panel is cut like the widgets beside it, so a list row scrolled out of
            // view cannot take a click meant for what lies under it.
            var clip = c.GameObject.GetComponent<Renderer>()?.ClipRect ?? c.GameObject.GetComponentInParent<Panel>()?.WorldClip;
            if (clip is { } r && !r.Contains(world.X, world.Y)) continue;
            var order = c.PickOrder;
            if (found && order.CompareTo(best) <= 0) continue;
            found = true;
            best = order;
            hit = new RaycastHit { Collider = c, Point = world };
        }
        return found;
    }
}
