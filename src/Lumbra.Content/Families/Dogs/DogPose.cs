namespace Lumbra.Content.Families.Dogs;

/// <summary>
/// How the body rests: on its legs, sitting on its rump, lying on its belly, rolled onto its back, or held up off the
/// ground by its chest with the legs hanging.
/// </summary>
public enum Stance { Stand, Sit, Lie, BellyUp, Held }

public enum Eyes { Open, Closed, Happy, Angry, Wide }

public enum Mouth { Smile, Open, Closed, Snarl, Lick }

/// <summary>The small drawings around a dog that tell what it is doing.</summary>
[Flags]
public enum Extra { None = 0, Sleep = 1, BigSleep = 2, Food = 4, Water = 8, Hearts = 16, Dirt = 32, Anger = 64, Ball = 128, Sweat = 256, Dust = 512, Wake = 1024, Drops = 2048 }

/// <summary>
/// One picture of the rig. Leg angles are degrees from hanging straight down, positive toward the head; the body tilts
/// with its front up for a positive <see cref="Tilt"/>; the head turns nose up for a positive <see cref="Head"/> and
/// moves by (<see cref="HeadX"/>, <see cref="HeadY"/>) from its resting place (y down). <see cref="Lift"/> raises the
/// dog off the ground line, where otherwise its lowest point rests. <see cref="Reach"/> lowers the head toward the
/// ground: 0 leaves it at rest, 1 brings the chin down to the ground (to a bowl, a hole, or the paws in sleep).
/// Held legs hang by their own angles, measured from straight down whatever the body's tilt. With
/// <see cref="Scratch"/> a sitting dog's near hind leg reaches up behind its ear; BackNear then says how far the paw
/// has come down from its highest point.
/// </summary>
public sealed record DogPose(
    Stance Stance,
    float FrontNear, float FrontFar, float BackNear, float BackFar,
    float Tilt = 0, float Head = 0, float HeadX = 0, float HeadY = 0,
    float Tail = 0, float Lift = 0, float Reach = 0,
    Eyes Eyes = Eyes.Open, Mouth Mouth = Mouth.Smile, Extra Extra = Extra.None, bool Scratch = false);

/// <summary>The 26 images of every breed, in sprite order: image n is <c>All[n - 1]</c>.</summary>
public static class DogPoses
{
    public static readonly IReadOnlyList<DogPose> All =
    [
        new(Stance.Stand, 3, -4, -3, 4),                                                                          // 1 stand
        new(Stance.Stand, 20, -16, -18, 14, Tail: 10, Lift: 1),                                                   // 2 walk
        new(Stance.Stand, -14, 20, 16, -18, Tail: -10),                                                           // 3 walk
        new(Stance.Stand, 3, -4, -3, 4, Tilt: -3, Head: 12, Tail: 18, Eyes: Eyes.Happy, Extra: Extra.Hearts),     // 4 stroked
        new(Stance.Stand, 3, -4, -3, 4, Tilt: -3, Head: 18, HeadX: 2, Tail: -14, Eyes: Eyes.Happy, Mouth: Mouth.Open, Extra: Extra.Hearts), // 5 stroked
        new(Stance.Stand, 58, 42, -56, -40, Tilt: 2, Head: -4, Tail: -25, Lift: 8, Mouth: Mouth.Open),             // 6 run
        new(Stance.Stand, -34, -46, 38, 52, Tilt: -5, Head: 4, Tail: -35, Lift: 2, Mouth: Mouth.Open, Extra: Extra.Dust), // 7 run
        new(Stance.Stand, 8, -2, -3, 4, Tilt: -8, Head: -22, HeadX: 2, Reach: 1, Tail: 12, Eyes: Eyes.Happy, Mouth: Mouth.Closed, Extra: Extra.Food), // 8 eat
        new(Stance.Stand, 8, -2, -3, 4, Tilt: -8, Head: -14, HeadX: 2, Reach: 0.85f, Tail: -8, Eyes: Eyes.Happy, Mouth: Mouth.Open, Extra: Extra.Food), // 9 eat
        new(Stance.Lie, 80, 86, 70, 76, Head: -6, HeadX: -4, Reach: 1, Tail: 15, Eyes: Eyes.Closed, Mouth: Mouth.Closed, Extra: Extra.Sleep), // 10 sleep
        new(Stance.Lie, 80, 86, 70, 76, Head: -8, HeadX: -4, Reach: 1, Tail: 15, Eyes: Eyes.Closed, Mouth: Mouth.Closed, Extra: Extra.BigSleep), // 11 sleep
        new(Stance.Lie, 80, 86, 70, 76, Head: 16, HeadX: -2, HeadY: -4, Tail: 0, Eyes: Eyes.Wide, Mouth: Mouth.Open, Extra: Extra.Wake), // 12 wake
        new(Stance.BellyUp, 40, 16, -34, -12, Head: 70, HeadX: 2, Tail: 160, Eyes: Eyes.Happy, Mouth: Mouth.Open), // 13 belly up
        new(Stance.BellyUp, 18, 42, -14, -36, Head: 66, HeadX: 2, HeadY: -3, Tail: 170, Eyes: Eyes.Happy, Mouth: Mouth.Open), // 14 belly up
        new(Stance.Stand, 8, -2, -3, 4, Tilt: -8, Head: -20, HeadX: 2, Reach: 1, Tail: 10, Eyes: Eyes.Closed, Mouth: Mouth.Lick, Extra: Extra.Water), // 15 drink
        new(Stance.Stand, 8, -2, -3, 4, Tilt: -8, Head: -12, HeadX: 2, Reach: 0.85f, Tail: -6, Eyes: Eyes.Open, Mouth: Mouth.Lick, Extra: Extra.Water | Extra.Drops), // 16 drink
        new(Stance.Lie, 80, 86, 70, 76, Head: 4, HeadX: -2, HeadY: 0, Tail: 10),                                  // 17 lie down
        new(Stance.Lie, 80, 86, 70, 76, Head: -6, HeadX: -2, HeadY: 2, Tail: -4, Eyes: Eyes.Happy, Mouth: Mouth.Open), // 18 lie down
        new(Stance.Stand, 16, 8, -10, -4, Tilt: -7, Head: -6, HeadX: -4, HeadY: 6, Tail: -30, Eyes: Eyes.Angry, Mouth: Mouth.Snarl, Extra: Extra.Anger), // 19 angry
        new(Stance.Held, -6, 8, 4, -8, Tilt: 50, Head: -6, HeadX: 4, HeadY: 8, Tail: 40, Lift: 18, Eyes: Eyes.Wide, Mouth: Mouth.Open, Extra: Extra.Sweat), // 20 lifted
        new(Stance.Sit, 0, -4, 0, 30, Tilt: 22, Head: 18, HeadX: 2, HeadY: 2, Tail: -45, Eyes: Eyes.Closed, Mouth: Mouth.Open, Scratch: true), // 21 scratch
        new(Stance.Sit, 0, -4, 7, 30, Tilt: 22, Head: 14, HeadX: 2, HeadY: 2, Tail: -55, Eyes: Eyes.Closed, Mouth: Mouth.Lick, Scratch: true), // 22 scratch
        new(Stance.Stand, 44, 36, -6, 2, Tilt: -16, Head: 10, HeadX: 6, HeadY: 4, Tail: -20, Mouth: Mouth.Open, Extra: Extra.Ball), // 23 play
        new(Stance.Stand, -30, -44, 22, 30, Tilt: 16, Head: 18, Tail: -30, Lift: 14, Eyes: Eyes.Happy, Mouth: Mouth.Open, Extra: Extra.Ball), // 24 play
        new(Stance.Stand, 46, -12, -4, 6, Tilt: -12, Head: -16, HeadX: -6, Reach: 0.6f, Tail: -20, Mouth: Mouth.Open, Extra: Extra.Dirt), // 25 dig
        new(Stance.Stand, -10, 40, -4, 6, Tilt: -12, Head: -12, HeadX: -6, Reach: 0.5f, Tail: 14, Eyes: Eyes.Happy, Mouth: Mouth.Open, Extra: Extra.Dirt), // 26 dig
    ];
}
