using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.map;

/// <summary>The small dog on a map page: it trots to the icon the player tapped, facing the way it goes.</summary>
public sealed class MapDog : Behaviour
{
    const float Speed = 240f;
    public SpriteView? face;

    public float Width => face?.Width ?? 0f;

    public void WalkTo(Vector3 point)
    {
        var from = Transform.LocalPosition;
        if (face is not null)
        {
            // The drawing faces left; it turns round to walk right.
            var s = face.Transform.LocalScale;
            face.Transform.LocalScale = s with { X = Math.Abs(s.X) * (point.X > from.X ? -1 : 1) };
        }
        Tween.Stop(GameObject);
        var time = Math.Max(0.2f, Vector3.Distance(from, point) / Speed);
        Tween.MoveTo(GameObject, point, time).Local().Ease(EaseType.EaseInOutSine);
    }
}
