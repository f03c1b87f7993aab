using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.camera;

namespace Lumbra.Game.map;

/// <summary>
/// The view over a map page: the page slides under the screen as the player drags it (or turns the wheel), and
/// never so far that its edge comes into view. A drag that starts on an icon moves the page and taps nothing.
/// </summary>
public sealed class TouchMove : Behaviour
{
    public Vector2 pageSize = new(MapPath.PageWidth, MapPath.PageHeight);
    public Vector2 viewSize = new(Letterbox.ViewWidth, Letterbox.ViewHeight);
    const float WheelStep = 60f;

    /// <summary>The point of the page at the centre of the screen.</summary>
    public Vector2 Centre => new(-Transform.LocalPosition.X, -Transform.LocalPosition.Y);

    /// <summary>Puts a point of the page in the centre of the screen, as near as the page's edges allow.</summary>
    public void Focus(Vector2 point)
    {
        var half = (pageSize - viewSize) / 2;
        var x = Math.Clamp(point.X, -Math.Max(0, half.X), Math.Max(0, half.X));
        var y = Math.Clamp(point.Y, -Math.Max(0, half.Y), Math.Max(0, half.Y));
        Transform.LocalPosition = new Vector3(-x, -y, Transform.LocalPosition.Z);
    }

    void OnDragStart() { }

    void OnDrag(Vector2 worldDelta) => Focus(Centre - worldDelta);

    void OnDragEnd() { }

    void OnScroll(float wheel) => Focus(Centre + new Vector2(0, wheel * WheelStep));
}
