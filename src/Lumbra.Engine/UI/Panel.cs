using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Groups widgets: a depth that orders them against other panels, an alpha over all of them, and optionally a
/// clipping region (centred on the panel, moved by <see cref="ClipOffset"/>) that cuts what lies outside.
/// </summary>
public sealed class Panel : Behaviour
{
    bool clipping;
    Vector2 clipSize = new(480, 800);
    Vector2 clipOffset;
    // The clipping as worked out while a frame is drawn, for every widget under the panel; see WorldCache.
    [NotCloned] Rect? worldClip;
    [NotCloned] long clipEpoch;

    public int Depth { get; set; }
    public float Alpha { get; set; } = 1f;

    public bool Clipping
    {
        get => clipping;
        set
        {
            clipping = value;
            WorldCache.Invalidate();
        }
    }

    /// <summary>Size of the clipping region in the panel's units, centred on its origin.</summary>
    public Vector2 ClipSize
    {
        get => clipSize;
        set
        {
            clipSize = value;
            WorldCache.Invalidate();
        }
    }

    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            clipOffset = value;
            WorldCache.Invalidate();
        }
    }

    /// <summary>The world rectangle of this panel's clipping, cut by every clipping panel above; null when nothing clips.</summary>
    public Rect? WorldClip
    {
        get
        {
            var epoch = WorldCache.Epoch;
            if (epoch != 0 && clipEpoch == epoch) return worldClip;
            var clip = OwnClipAndAbove();
            if (epoch != 0)
            {
                worldClip = clip;
                clipEpoch = epoch;
            }
            return clip;
        }
    }

    Rect? OwnClipAndAbove()
    {
        Rect? own = null;
        if (Clipping)
        {
            var m = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(ClipOffset.X - ClipSize.X / 2, ClipOffset.Y - ClipSize.Y / 2, 0), m);
            var b = Vector3.Transform(new Vector3(ClipOffset.X + ClipSize.X / 2, ClipOffset.Y + ClipSize.Y / 2, 0), m);
            own = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        var above = Transform.Parent?.NearestPanel?.WorldClip;
        return (own, above) switch
        {
            (null, _) => above,
            (_, null) => own,
            _ => own.Value.Intersect(above.Value),
        };
    }
}
