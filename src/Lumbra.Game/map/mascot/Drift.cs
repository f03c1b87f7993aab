using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.map;

/// <summary>Floats an object slowly sideways across a band of the page and brings it in again from the far side.</summary>
public sealed class Drift : Behaviour
{
    /// <summary>Units a second; negative drifts left.</summary>
    public float speed = 12f;
    /// <summary>Half the width of the band, in the parent's units; the object wraps at its edges.</summary>
    public float halfWidth = 800f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + speed * Time.DeltaTime;
        if (x > halfWidth) x -= 2 * halfWidth;
        else if (x < -halfWidth) x += 2 * halfWidth;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
