using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>
/// A slow breathing motion: each axis of position, scale and rotation that has a speed swings about its rest value
/// on a sine. The rest values are where the object stands on its first frame. Screens that add it at run time set
/// the radii and speeds before that frame.
/// </summary>
public sealed class BreathMove : Behaviour
{
    /// <summary>The phase runs from -pi to pi and jumps back; a whole-number speed makes that jump seamless.</summary>
    const float HalfTurn = 3.1415927f;

    /// <summary>Seconds to wait before the motion starts; 0 starts at once.</summary>
    public float startTime;
    public Vector3 posMoveRadius, posMoveSpeed;
    public Vector3 sclMoveRadius, sclMoveSpeed;
    /// <summary>In degrees.</summary>
    public Vector3 rotMoveRadius, rotMoveSpeed;
    public Vector3 posDef, sclDef, rotDef;
    public float curve;
    public float timer;
    bool moving;

    protected override void Start()
    {
        posDef = Transform.LocalPosition;
        sclDef = Transform.LocalScale;
        rotDef = Transform.LocalEulerAngles;
        moving = startTime == 0f;
    }

    protected override void Update()
    {
        if (!moving)
        {
            timer += Lumbra.Engine.Time.DeltaTime;
            if (timer >= startTime) moving = true;
            return;
        }
        if (curve < HalfTurn) curve += Lumbra.Engine.Time.DeltaTime;
        else curve = -HalfTurn;
        Transform.LocalPosition = Swing(Transform.LocalPosition, posDef, posMoveRadius, posMoveSpeed);
        Transform.LocalScale = Swing(Transform.LocalScale, sclDef, sclMoveRadius, sclMoveSpeed);
        Transform.LocalEulerAngles = Swing(Transform.LocalEulerAngles, rotDef, rotMoveRadius, rotMoveSpeed);
    }

    // An axis without speed keeps whatever value it has, whatever its radius.
    Vector3 Swing(Vector3 now, Vector3 rest, Vector3 radius, Vector3 speed) => new(
        Axis(now.X, rest.X, radius.X, speed.X), Axis(now.Y, rest.Y, radius.Y, speed.Y), Axis(now.Z, rest.Z, radius.Z, speed.Z));

    float Axis(float now, float rest, float radius, float speed) =>
        speed == 0f ? now : rest + radius * MathF.Sin(curve * speed);
}
