namespace Lumbra.Engine;

/// <summary>
/// Something that draws. Renderers draw in order of <see cref="SortingOrder"/>, then <see cref="Depth"/>, then their
/// place in the scene tree; <see cref="DrawOrder"/> is the place it got last frame, which picking uses.
/// </summary>
public abstract class Renderer : Behaviour
{
    public virtual int SortingOrder { get; set; }
    public int Depth { get; set; }

    /// <summary>The world rectangle this draws inside, or null; set by clipping panels.</summary>
    public virtual Rect? ClipRect => null;

    public int DrawOrder { get; internal set; } = -1;
    internal int TreeOrder;
    /// <summary>The sorting order as read once when the frame's renderers were gathered.</summary>
    internal int SortKey;

    /// <summary>
    /// A world rectangle that holds everything this draws, or null when that cannot be told cheaply. A renderer with
    /// bounds that lie wholly outside the camera's view or its clipping adds nothing to the frame.
    /// </summary>
    public virtual Rect? WorldBounds => null;

    /// <summary>Adds this renderer's triangles.</summary>
    public abstract void Draw(DrawContext context);
}
