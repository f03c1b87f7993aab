using System.Numerics;

namespace Lumbra.Engine;

[Flags]
public enum ScrollAxes { Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>
/// A list that scrolls under a clipping panel on the same object. Scrolling moves the panel and shifts its clip the
/// other way, so the visible window stays put while the content (the panel's children) slides: a screen that reads
/// the panel's position sees how far the list has moved. Drags on anything inside reach it (a row's own tap is
/// then cancelled); after a drag the list glides on and slows, and it springs back when pulled past its ends.
/// </summary>
public sealed class ScrollView : Behaviour
{
    /// <summary>How much of the pointer's travel moves the list once it is pulled past an end.</summary>
    const float PullPastEndFactor = 0.5f;
    /// <summary>Below this speed (units a second) a gliding list stops.</summary>
    const float RestSpeed = 2f;
    /// <summary>Within this distance of its place the springing list snaps there.</summary>
    const float SnapDistance = 0.5f;

    public ScrollAxes Axes { get; set; } = ScrollAxes.Vertical;
    /// <summary>How quickly a glide slows: the speed falls by this factor's exponent per second.</summary>
    public float Damping { get; set; } = 4f;
    /// <summary>How quickly the list springs back inside its bounds, per second.</summary>
    public float Spring { get; set; } = 13f;
    /// <summary>Units moved by one wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;
    /// <summary>Keep the content inside the view (spring back); off lets it go anywhere.</summary>
    public bool RestrictWithinBounds { get; set; } = true;

    /// <summary>The glide in panel units a second.</summary>
    public Vector2 Velocity { get; private set; }
    public bool IsDragging { get; private set; }
    /// <summary>True while the list glides or springs back.</summary>
    public bool IsMoving => Velocity != Vector2.Zero || (!IsDragging && RestrictWithinBounds && OutOfBounds() != Vector2.Zero);

    Panel? panel;

    public Panel Panel => panel ??= GameObject.GetComponent<Panel>() ?? AddClippingPanel();

    Panel AddClippingPanel()
    {
        var p = GameObject.AddComponent<Panel>();
        p.Clipping = true;
        return p;
    }

    /// <summary>The visible window in panel units.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Panel;
            return Rect.FromCenter(p.ClipOffset.X, p.ClipOffset.Y, p.ClipSize.X, p.ClipSize.Y);
        }
    }

    /// <summary>The union of the active widgets under the panel, in panel units; the view when there are none.</summary>
    public Rect ContentBounds => BoundsOf(Transform, skipSelf: true) ?? ViewRect;

    protected override void Awake() => _ = Panel;

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a distance in panel units, as a drag would, without bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        delta = Mask(delta);
        if (delta == Vector2.Zero) return;
        var p = Panel;
        var scale = Transform.LocalScale;
        Transform.LocalPosition += new Vector3(delta.X * scale.X, delta.Y * scale.Y, 0);
        p.ClipOffset -= delta;
    }

    /// <summary>Stops any glide and shows the start of the content (top, left).</summary>
    public void ResetPosition() => SetDragAmount(0, 0);

    /// <summary>Shows the content at a fraction of its scroll range: x 0 left to 1 right, y 0 top to 1 bottom.</summary>
    public void SetDragAmount(float x, float y)
    {
        Velocity = Vector2.Zero;
        var view = ViewRect;
        var content = ContentBounds;
        var left = content.X + Math.Max(0, content.Width - view.Width) * Math.Clamp(x, 0, 1);
        var top = content.YMax - Math.Max(0, content.Height - view.Height) * Math.Clamp(y, 0, 1);
        MoveBy(new Vector2(view.X - left, view.YMax - top));
    }

    /// <summary>Scrolls just enough for a child's widgets to be fully in view, within the content's bounds.</summary>
    public void ScrollIntoView(Transform child)
    {
        if (BoundsOf(child, skipSelf: false) is not { } target) return;
        Velocity = Vector2.Zero;
        var view = ViewRect;
        MoveBy(new Vector2(Into(view.X, view.XMax, target.X, target.XMax), Into(view.Y, view.YMax, target.Y, target.YMax)));
        if (RestrictWithinBounds) MoveBy(OutOfBounds());
    }

    void OnDragStart()
    {
        if (!IsActiveAndEnabled) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
    }

    void OnDrag(Vector2 worldDelta)
    {
        if (!IsDragging) return;
        var delta = Mask(ToPanelUnits(worldDelta));
        if (RestrictWithinBounds)
        {
            // Pulling further past an end moves the list only part of the way, so the end is felt.
            var outside = OutOfBounds();
            if (outside.X != 0 && MathF.Sign(delta.X) == -MathF.Sign(outside.X)) delta.X *= PullPastEndFactor;
            if (outside.Y != 0 && MathF.Sign(delta.Y) == -MathF.Sign(outside.Y)) delta.Y *= PullPastEndFactor;
        }
        MoveBy(delta);
        var momentum = delta / Time.UnscaledDeltaTime;
        Velocity = Vector2.Lerp(Velocity, momentum, 0.5f);
    }

    void OnDragEnd() => IsDragging = false;

    void OnScroll(float notches)
    {
        if (!IsActiveAndEnabled) return;
        Velocity = Vector2.Zero;
        var step = notches * WheelStep;
        // Turning the wheel away shows what lies above (or, for a sideways list, to the left).
        MoveBy((Axes & ScrollAxes.Vertical) != 0 ? new Vector2(0, -step) : new Vector2(step, 0));
        if (RestrictWithinBounds) MoveBy(OutOfBounds());
    }

    protected override void Update()
    {
        if (IsDragging) return;
        var dt = Time.UnscaledDeltaTime;
        if (Velocity != Vector2.Zero)
        {
            MoveBy(Velocity * dt);
            Velocity *= MathF.Exp(-Damping * dt);
            var outside = RestrictWithinBounds ? OutOfBounds() : Vector2.Zero;
            // Gliding past an end stops the glide there; the spring below brings the list back.
            Velocity = new Vector2(outside.X != 0 ? 0 : Velocity.X, outside.Y != 0 ? 0 : Velocity.Y);
            if (Velocity.Length() < RestSpeed) Velocity = Vector2.Zero;
        }
        if (!RestrictWithinBounds) return;
        var back = OutOfBounds();
        if (back == Vector2.Zero) return;
        MoveBy(back.Length() <= SnapDistance ? back : back * (1 - MathF.Exp(-Spring * dt)));
    }

    /// <summary>The move that would bring the content back inside the view's bounds; zero when it is inside.</summary>
    public Vector2 OutOfBounds()
    {
        var view = ViewRect;
        var content = ContentBounds;
        return Mask(new Vector2(
            Constrain(view.X, view.XMax, content.X, content.XMax, alignHigh: false),
            Constrain(view.Y, view.YMax, content.Y, content.YMax, alignHigh: true)));
    }

    // Content smaller than the view rests at its start (left or top); larger content must cover the view.
    static float Constrain(float viewMin, float viewMax, float min, float max, bool alignHigh)
    {
        if (max - min <= viewMax - viewMin) return alignHigh ? viewMax - max : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    static float Into(float viewMin, float viewMax, float min, float max) =>
        max > viewMax ? viewMax - max : min < viewMin ? viewMin - min : 0;

    // Bit tests, not HasFlag, which boxes the flags on every call in an unoptimised build: a list at rest asks each frame.
    Vector2 Mask(Vector2 v) => new((Axes & ScrollAxes.Horizontal) != 0 ? v.X : 0, (Axes & ScrollAxes.Vertical) != 0 ? v.Y : 0);

    Vector2 ToPanelUnits(Vector2 world)
    {
        var s = Transform.LossyScale;
        return new Vector2(s.X == 0 ? 0 : world.X / s.X, s.Y == 0 ? 0 : world.Y / s.Y);
    }

    // Walks the tree by hand rather than through the search helpers, so a list at rest allocates nothing.
    Rect? BoundsOf(Transform root, bool skipSelf)
    {
        Rect? bounds = null;
        var toPanel = Transform.WorldToLocal;
        Add(root.GameObject, skipSelf, toPanel, ref bounds);
        return bounds;
    }

    static void Add(GameObject go, bool skip, in Matrix4x4 toPanel, ref Rect? bounds)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!skip)
        {
            var components = go.ComponentsArray();
            for (var i = 0; i < components.Length; i++)
            {
                if (components[i] is not Widget { Enabled: true, IsDestroyed: false } widget) continue;
                var (a, b, c, d) = widget.WorldCorners;
                bounds = Grow(Grow(Grow(Grow(bounds, a, toPanel), b, toPanel), c, toPanel), d, toPanel);
            }
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Add(children[i].GameObject, false, toPanel, ref bounds);
    }

    static Rect Grow(Rect? r, Vector3 world, in Matrix4x4 toPanel)
    {
        var p = Vector3.Transform(world, toPanel);
        if (r is not { } b) return new Rect(p.X, p.Y, 0, 0);
        var x0 = MathF.Min(b.X, p.X);
        var y0 = MathF.Min(b.Y, p.Y);
        return new Rect(x0, y0, MathF.Max(b.XMax, p.X) - x0, MathF.Max(b.YMax, p.Y) - y0);
    }
}
