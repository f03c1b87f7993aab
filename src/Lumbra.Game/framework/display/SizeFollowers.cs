using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>Sizes of widgets as they are drawn.</summary>
public static class WidgetUtility
{
    /// <summary>The width and height of the widget's drawing rectangle; (0, 0) for a missing widget.</summary>
    public static Vector2 DrawingSize(Widget? widget)
    {
        if (!EngineObject.IsAlive(widget)) return Vector2.Zero;
        var r = widget!.LocalRect;
        return new Vector2(r.Width, r.Height);
    }

    /// <summary>-1, 0 or 1: where the pivot's column and row lie (left, middle, right; bottom, middle, top).</summary>
    internal static (int Column, int Row) Place(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => (-1, 1),
        Pivot.Top => (0, 1),
        Pivot.TopRight => (1, 1),
        Pivot.Left => (-1, 0),
        Pivot.Center => (0, 0),
        Pivot.Right => (1, 0),
        Pivot.BottomLeft => (-1, -1),
        Pivot.Bottom => (0, -1),
        _ => (1, -1),
    };
}

/// <summary>Keeps a box collider over a label's printed text as the text or the pivot changes.</summary>
public sealed class LabelCollider : Behaviour
{
    public Label? targetLabel;
    public BoxCollider? targetCollider;
    public string oldText = "";
    public Pivot oldPivot;
    /// <summary>Working value.</summary>
    public Vector3 temp;

    protected override void Update()
    {
        if (IsAlive(targetLabel) && (targetLabel!.Text != oldText || targetLabel.Pivot != oldPivot)) Set();
    }

    /// <summary>Resizes the collider now.</summary>
    public void Set()
    {
        if (!IsAlive(targetLabel) || !IsAlive(targetCollider)) return;
        oldText = targetLabel!.Text;
        oldPivot = targetLabel.Pivot;
        var size = targetLabel.PrintedSize;
        var (column, row) = WidgetUtility.Place(oldPivot);
        temp = new Vector3(-0.5f * column * size.X, -0.5f * row * size.Y, 0);
        targetCollider!.Size = size;
        targetCollider.Center = new Vector2(temp.X, temp.Y);
    }
}

/// <summary>Keeps a box collider over a sprite's drawing rectangle, scaled by <see cref="rate"/>.</summary>
public sealed class SpriteCollider : Behaviour
{
    public SpriteView? sprite;
    public BoxCollider? collider;
    public Vector2 rate = Vector2.One;
    public bool editor;
    public Pivot oldPivot;
    public Vector2 oldRate = Vector2.One;

    protected override void Update()
    {
        if (editor || !IsAlive(sprite) || !IsAlive(collider)) return;
        if (sprite!.Pivot == oldPivot && collider!.Size == WidgetUtility.DrawingSize(sprite) && rate == oldRate) return;
        Set();
    }

    /// <summary>Resizes the collider now.</summary>
    public void Set()
    {
        if (!IsAlive(sprite) || !IsAlive(collider)) return;
        collider!.Center = sprite!.LocalRect.Center;
        collider.Size = rate * WidgetUtility.DrawingSize(sprite);
        oldRate = rate;
        oldPivot = sprite.Pivot;
    }
}

/// <summary>
/// An authoring aid that sizes a label to a sprite while a scene is being laid out; in play, which is all this
/// game has, it does nothing.
/// </summary>
public sealed class LabelDimensionsWithSprite : Behaviour
{
    public Label? label;
    public SpriteView? sprite;
    public Vector2 rate = Vector2.One;
    public Vector2 spriteSize, labelSize;
}

/// <summary>Makes a sprite <see cref="rate"/> times the size of another, in whole units, after every update.</summary>
public sealed class SpriteLinkScale : Behaviour
{
    public SpriteView? origin;
    public SpriteView? target;
    public Vector2 rate = Vector2.One;
    /// <summary>Set, the link rests in play; it is set unless a scene clears it.</summary>
    public bool editor = true;
    public Vector2 originSize, targetSize;

    protected override void LateUpdate()
    {
        if (editor || !IsAlive(origin) || !IsAlive(target)) return;
        originSize = WidgetUtility.DrawingSize(origin);
        targetSize = WidgetUtility.DrawingSize(target);
        var scaled = new Vector2(rate.X == 0 ? 0 : targetSize.X / rate.X, rate.Y == 0 ? 0 : targetSize.Y / rate.Y);
        if (scaled == originSize) return;
        target!.Width = MathF.Truncate(rate.X * originSize.X);
        target.Height = MathF.Truncate(rate.Y * originSize.Y);
    }
}
