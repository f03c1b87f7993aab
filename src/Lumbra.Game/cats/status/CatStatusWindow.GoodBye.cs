using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// The good-bye: the baby pops out of the player's house, walks to the middle, looks back, walks to the other
/// house and goes in; a heart rises over that house, and the giving away is done. Each step starts the next when
/// its motion ends, so leaving in the middle changes nothing.
/// </summary>
public sealed partial class CatStatusWindow
{
    public const float HeartScaleUp = 1.2f, HouseScaleTime = 0.35f, ScaleTime = 0.5f, LookTime = 1.5f, MoveTime = 2f, StepTime = 0.25f;

    public GameObject? babyMove, babyScale, heartObject;
    public SpriteView? babySprite, myHouseSprite, otherHouseSprite;
    public Vector3 babyStartPosMy, babyEndPosMy, babyStartPosOther, babyEndPosOther, heartStartPos, heartEndPos;
    bool walking;
    float stepTimer;

    /// <summary>The confirmation's OK: the good-bye window opens with the baby.</summary>
    public void OepnGoodByeWindow()
    {
        if (babySprite is not null)
        {
            babySprite.SpriteName = CatIcon.Picture(catNo);
            babySprite.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        heartObject?.SetActive(false);
        if (babyScale is not null) babyScale.Transform.LocalScale = Vector3.Zero;
        goodByeWindow?.Open();
        checkWindow?.Close();
        StartGoodByeAnimation();
    }

    public void StartGoodByeAnimation()
    {
        if (babyMove is null || babyScale is null) return;
        Pose(walk: false);
        babyMove.Transform.LocalPosition = babyStartPosMy;
        babyScale.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(babyScale, Vector3.One, ScaleTime).Local().Ease(EaseType.EaseOutBack).OnComplete(GameObject, nameof(MoveCenterAnimation));
        Tween.MoveTo(babyMove, ScaleTime, x: babyEndPosMy.X, y: babyEndPosMy.Y).Local().Ease(EaseType.EaseOutBack);
        Bounce(myHouseSprite);
    }

    public void MoveCenterAnimation()
    {
        Pose(walk: true);
        Tween.MoveTo(babyMove!, MoveTime, x: 0f).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(MoveLookAnimation));
    }

    public void MoveLookAnimation()
    {
        Pose(walk: false);
        // Looking back at the player's house: the baby faces it for a moment.
        if (babySprite is not null) babySprite.Flip = SpriteFlip.Nothing;
        Tween.ScaleTo(babyMove!, LookTime, x: 1f).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(MoveOtherHouseAnimation));
    }

    public void MoveOtherHouseAnimation()
    {
        Pose(walk: true);
        Tween.MoveTo(babyMove!, MoveTime, x: babyStartPosOther.X, y: babyStartPosOther.Y).Local().Ease(EaseType.Linear)
            .OnComplete(GameObject, nameof(ScaleAnimation));
    }

    public void ScaleAnimation()
    {
        Pose(walk: false);
        Tween.ScaleTo(babyScale!, Vector3.Zero, ScaleTime).Local().Ease(EaseType.EaseInBack).OnComplete(GameObject, nameof(HeartAnimation));
        Tween.MoveTo(babyMove!, ScaleTime, x: babyEndPosOther.X, y: babyEndPosOther.Y).Local().Ease(EaseType.EaseInBack);
    }

    public void HeartAnimation()
    {
        if (heartObject is null)
        {
            EndAnimation();
            return;
        }
        heartObject.SetActive(true);
        heartObject.Transform.LocalPosition = heartStartPos;
        heartObject.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(heartObject, Vector3.One, ScaleTime).Local().Ease(EaseType.EaseOutBack).OnComplete(GameObject, nameof(EndAnimation));
        Tween.MoveTo(heartObject, ScaleTime, x: heartEndPos.X, y: heartEndPos.Y).Local().Ease(EaseType.EaseOutBack);
        Bounce(otherHouseSprite);
    }

    public void EndAnimation() => BabySell();

    // A house swells as the baby passes its door, then settles.
    static void Bounce(SpriteView? house)
    {
        if (house is null) return;
        var rest = house.Transform.LocalScale;
        Tween.ScaleTo(house.GameObject, rest * HeartScaleUp, HouseScaleTime).Local().Ease(EaseType.EaseOutQuart)
            .OnComplete(() => Tween.ScaleTo(house.GameObject, rest, HouseScaleTime).Local().Ease(EaseType.EaseInQuart));
    }

    // Dogs face left; walking right, toward the other house, mirrors the picture.
    void Pose(bool walk)
    {
        walking = walk;
        stepTimer = 0f;
        if (babySprite is null) return;
        babySprite.Flip = SpriteFlip.Horizontally;
        babySprite.SpriteName = CatIcon.Picture(catNo);
    }

    void UpdateWalk()
    {
        if (!walking || babySprite is null) return;
        stepTimer += Time.DeltaTime;
        var frame = (int)(stepTimer / StepTime) % 2 == 0 ? "_2" : "_3";
        Shown.Sprite(babySprite, "dog_" + catNo + frame);
    }
}
