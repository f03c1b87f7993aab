/*
 * Moves the item each frame, under the finger while catchFlag is set and by its velocity while
 * throwTimer runs. Drag records the recent displacements, and at the end of the touch Release
 * turns them into a velocity, a flight time and a saved place. Fly then carries a throwable item,
 * starting in the frame of the release, and reports through throwAction until stopAction ends the
 * flight.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.furniture;

/// <summary>The drag of a held item and the flight of a thrown one, every frame.</summary>
public sealed partial class StationaryMove
{
    protected override void Update()
    {
        if (touchFlag)
        {
            noneTouchTime += Time.DeltaTime;
            if (noneTouchTime >= DoubleTouchForgiveTime) touchFlag = false;
        }
        if (catchFlag && !VisitMode()) Drag();
        if (throwFlag && throwTimer > 0) Fly();
    }

    void Drag()
    {
        if (Input.TouchCount == 0)
        {
            InitStationary();
            return;
        }
        touch = Input.GetTouch(0);
        var released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (touch.Phase == TouchPhase.Began) deltaPositionList.Clear();
        var old = Transform.LocalPosition;
        if (camera is not null) Transform.Position = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0));
        var moved = Transform.LocalPosition - old;
        velocity = moved;
        if (deltaPositionList.Count >= DeltaPositionNum) deltaPositionList.RemoveAt(0);
        deltaPositionList.Add(moved);
        if (released) Release();
        else
        {
            throwTimer = 0;
            velocity = Vector3.Zero;
        }
        // The camera conversion can change Z as well, so the depth from before the move is put
        // back.
        Transform.LocalPosition = Transform.LocalPosition with { Z = old.Z };
        // A thrown item skips the clamp here because Fly runs next in the same Update and needs
        // the wall hits itself to bounce.
        if (!released || !throwFlag) CheckCollisionWall();
        var after = Transform.LocalPosition;
        catchAction?.Invoke(throwFlag ? after : after - old);
    }

    // The flick's speed is the last few frames' travel; the current frame counts twice.
    void Release()
    {
        // Ten stored moves of 3 on X add 30 to the 3 already in velocity, giving 33; ThrowTime
        // then returns 5 * 0.33 * 0.5 = 0.825 seconds.
        foreach (var d in deltaPositionList) velocity += d;
        velocity.X = Math.Clamp(velocity.X, -ThrowVelocityMaxX, ThrowVelocityMaxX);
        velocity.Y = Math.Clamp(velocity.Y, -ThrowVelocityMaxY, ThrowVelocityMaxY);
        throwTimer = ThrowTime(velocity);
        UpdatePositionDatabase();
    }

    /// <summary>How long a throw at this speed flies: longer the faster, from 0.2 to 2 seconds.</summary>
    public float ThrowTime(Vector3 velocity)
    {
        var time = ThrowTimeRatio * (Math.Abs(velocity.X) / ThrowVelocityMaxX + Math.Abs(velocity.Y) / ThrowVelocityMaxY) * 0.5f;
        return Math.Clamp(time, ThrowTimeMin, ThrowTimeMax);
    }

    void Fly()
    {
        throwTimer -= Time.DeltaTime;
        Transform.LocalPosition += velocity * Time.DeltaTime * ThrowPower;
        var hit = CheckCollisionWall();
        if ((hit & (CollisionType.Left | CollisionType.Right)) != 0) velocity.X = -velocity.X;
        if ((hit & (CollisionType.Up | CollisionType.Down)) != 0) velocity.Y = -velocity.Y;
        // Damping and gravity apply once per frame, while the position step scales with elapsed
        // time. From 0, velocity.Y becomes -0.98, then -1.911.
        velocity.X *= ThrowInertia;
        velocity.Y = velocity.Y * ThrowInertia - ThrowGravity;
        if (throwTimer <= 0)
        {
            throwTimer = 0;
            velocity = Vector3.Zero;
            stopAction?.Invoke(Transform.LocalPosition);
        }
        else throwAction?.Invoke(new Vector3(Transform.LocalPosition.X, Transform.LocalPosition.Y, velocity.X));
    }

    /// <summary>At a release: the room is to be uploaded again, and a held piece of furniture keeps its new place.</summary>
    void UpdatePositionDatabase()
    {
        // Relies on catchFlag still being set, so a release must be handled before InitStationary
        // clears it.
        if (furnitureManager is null || !catchFlag) return;
        if (MainManager.instance is { } main) main.updateUserOuchiInfo = true;
        // Clamps first so that the place written to the row lies inside the walls, unless nonWall
        // is set.
        CheckCollisionWall();
        furnitureManager.UpdatePositionDatabase();
    }
}
