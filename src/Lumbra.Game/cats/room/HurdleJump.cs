using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.cats.room;

/// <summary>
/// The hurdle's jump clip: the dog runs in from the right, springs, sails over the bar and lands on the far side.
/// Each dog's jump object plays it; the dog reads its progress to pick its pose.
/// </summary>
public static class HurdleJump
{
    public const string State = "Jump";
    public const float Length = 1.5f;
    const float RunIn = 60f, Height = 70f, LandAt = -90f;

    public static Animator Make(Node yard)
    {
        var holder = yard.Child("Hurdle jump").GameObject;
        var animator = holder.AddComponent<Animator>();
        var clip = new AnimationClip(Length).Position("",
            (0f, new Vector3(RunIn, 0, 0)),
            (0.2f, new Vector3(RunIn / 2, 0, 0)),
            (0.6f, new Vector3(0, Height, 0)),
            (1.05f, new Vector3(LandAt / 2, 0, 0)),
            (Length, new Vector3(LandAt, 0, 0)));
        animator.AddState(State, clip);
        animator.Enabled = false;
        return animator;
    }
}
