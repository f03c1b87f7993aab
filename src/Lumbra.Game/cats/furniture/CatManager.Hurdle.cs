using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.cats;

/// <summary>
/// The hurdle jump: the dog's jump object plays the yard's jump clip, and the clip's progress decides the pose;
/// at its end the dog lands where the clip left it, and the hurdle can be dragged again.
/// </summary>
public sealed partial class CatManager
{
    // Points of the jump clip's progress: the run-up ends, the dog is over the bar, it lands.
    const float TakeOff = 0.136f, OverBar = 0.4f, Landing = 0.7f;

    public float hurdleAnimInfo;

    void PlayHurdleAnimation()
    {
        if (hurdleAnimator is null || cageManager?.hurdleAnimator?.Controller is not { } controller) return;
        // Cleared first, so that the jump starts from its beginning; the animator itself stays on (the yard's layout).
        hurdleAnimator.Controller = null;
        hurdleAnimator.Controller = controller;
        if (cageManager.hurdle?.stationaryMove is { } drag) drag.Enabled = false;
    }

    void UpdateHurdle()
    {
        if (!hurdleFlag || hurdleAnimator?.Controller is null || cageManager?.hurdle is not { } hurdle) return;
        hurdleAnimInfo = hurdleAnimator.NormalizedTime;
        var at = hurdle.Transform.LocalPosition;
        if (hurdleAnimInfo >= 1)
        {
            var jumped = hurdleAnimator.Transform.LocalPosition;
            StandAt(jumped.X + at.X, jumped.Y + at.Y - 1);
            InitHurdle();
            ChangeMotion(MotionType.Stroke);
        }
        else if (hurdleAnimInfo >= Landing) animeFlag = true;
        else if (hurdleAnimInfo >= OverBar)
        {
            StandAt(at.X, at.Y - 1);
            animeFlag = false;
        }
        else if (hurdleAnimInfo >= TakeOff)
        {
            spriteIndex = Current.spriteNameList.Count - 1;
            ChangeSprite();
            animeFlag = false;
        }
        else animeFlag = true;
    }

    /// <summary>Ends a jump: the jump object goes back under the dog and the hurdle can be moved again.</summary>
    public void InitHurdle()
    {
        if (!hurdleFlag) return;
        if (hurdleAnimator is not null)
        {
            hurdleAnimator.Controller = null;
            var t = hurdleAnimator.Transform;
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One;
            t.LocalEulerAngles = Vector3.Zero;
        }
        animeFlag = true;
        if (cageManager?.hurdle?.stationaryMove is { } drag) drag.Enabled = true;
    }
}
