using System.Numerics;

namespace Lumbra.Engine;

/// <summary>Where a widget's rectangle hangs from its transform's origin.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A drawn rectangle of the UI: size in units, pivot, tint and depth. Widgets draw in the order of their panel's
/// depth, then their own depth; a clipping panel above them cuts them to its region.
/// </summary>
public abstract class Widget : Renderer
{
    public float Width { get; set; } = 100f;
    public float Height { get; set; } = 100f;
    public Pivot Pivot { get; set; } = Pivot.Center;
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The pivot as a fraction of the size from the lower left (0, 0) to the upper right (1, 1).</summary>
    public Vector2 PivotFraction => Pivot switch
    {
        Pivot.TopLeft => new(0, 1),
        Pivot.Top => new(0.5f, 1),
        Pivot.TopRight => new(1, 1),
        Pivot.Left => new(0, 0.5f),
        Pivot.Center => new(0.5f, 0.5f),
        Pivot.Right => new(1, 0.5f),
        Pivot.BottomLeft => new(0, 0),
        Pivot.Bottom => new(0.5f, 0),
        _ => new(1, 0),
    };

    /// <summary>The rectangle in the transform's own units.</summary>
    public Rect LocalRect
    {
        get
        {
            var p = PivotFraction;
            return new Rect(-p.X * Width, -p.Y * Height, Width, Height);
        }
    }

    /// <summary>The nearest panel above this widget, if any.</summary>
    public Panel? Panel => Transform.NearestPanel;

    public override int SortingOrder
    {
        get => Panel?.Depth ?? base.SortingOrder;
        set => base.SortingOrder = value;
    }

    public override Rect? ClipRect => Panel?.WorldClip;

    /// <summary>The tint with the alpha of every panel above multiplied in.</summary>
    public Color FinalColor
    {
        get
        {
            var a = Color.A;
            for (var panel = Transform.Parent?.NearestPanel; panel is not null; panel = panel.Transform.Parent?.NearestPanel)
                a *= panel.Alpha;
            return Color with { A = a };
        }
    }

    /// <summary>The world rectangle around <see cref="LocalRect"/> grown by a margin in the widget's units, turned and scaled as drawn.</summary>
    protected Rect WorldRect(float margin)
    {
        var r = LocalRect.Expanded(margin);
        var m = Transform.LocalToWorld;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Corners in world units: lower left, lower right, upper right, upper left.</summary>
    public (Vector3, Vector3, Vector3, Vector3) WorldCorners
    {
        get
        {
            var r = LocalRect;
            var m = Transform.LocalToWorld;
            return (Vector3.Transform(new Vector3(r.X, r.Y, 0), m), Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m), Vector3.Transform(new Vector3(r.X, r.YMax, 0), m));
        }
    }
}
