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
    public const float heartScaleUp = 1.2f, houseScaleTime = 0.35f, scaleTime = 0.5f, lookTime = 1.5f, moveTime = 2f, StepTime = 0.25f;

    public GameObject? babyMove, babyScale, heartObject;
    public SpriteView? babySprite, myHouseSprite, otherHouseSprite;
    public Vector3 babyStartPosMy, babyEndPosMy, babyStartPosOther, babyEndPosOther, heartStartPos, heartEndPos;
    /// <summary>The scale a house settles back to after it swells.</summary>
    public Vector3 houseScale = Vector3.One;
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
        Tween.ScaleTo(babyScale, Vector3.One, scaleTime).Local().Ease(EaseType.EaseOutBack).OnComplete(GameObject, nameof(MoveCenterAnimation));
        Tween.MoveTo(babyMove, scaleTime, x: babyEndPosMy.X, y: babyEndPosMy.Y).Local().Ease(EaseType.EaseOutBack);
        Bounce(myHouseSprite, nameof(MyHouseScaleEnd));
    }

    public void MoveCenterAnimation()
    {
        Pose(walk: true);
        Tween.MoveTo(babyMove!, moveTime, x: 0f).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(MoveLookAnimation));
    }

    public void MoveLookAnimation()
    {
        Pose(walk: false);
        // Looking back at the player's house: the baby faces it for a moment.
        if (babySprite is not null) babySprite.Flip = SpriteFlip.Nothing;
        Tween.ScaleTo(babyMove!, lookTime, x: 1f).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(MoveOtherHouseAnimation));
    }

    public void MoveOtherHouseAnimation()
    {
        Pose(walk: true);
        Tween.MoveTo(babyMove!, moveTime, x: babyStartPosOther.X, y: babyStartPosOther.Y).Local().Ease(EaseType.Linear)
            .OnComplete(GameObject, nameof(ScaleAnimation));
    }

    public void ScaleAnimation()
    {
        Pose(walk: false);
        Tween.ScaleTo(babyScale!, Vector3.Zero, scaleTime).Local().Ease(EaseType.EaseInBack).OnComplete(GameObject, nameof(HeartAnimation));
        Tween.MoveTo(babyMove!, scaleTime, x: babyEndPosOther.X, y: babyEndPosOther.Y).Local().Ease(EaseType.EaseInBack);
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
        Tween.ScaleTo(heartObject, Vector3.One, scaleTime).Local().Ease(EaseType.EaseOutBack).OnComplete(GameObject, nameof(EndAnimation));
        Tween.MoveTo(heartObject, scaleTime, x: heartEndPos.X, y: heartEndPos.Y).Local().Ease(EaseType.EaseOutBack);
        Bounce(otherHouseSprite, nameof(OtherHouseScaleEnd));
    }

    public void EndAnimation() => BabySell();

    // A house swells as the baby passes its door, then settles.
    void Bounce(SpriteView? house, string settle)
    {
        if (house is null) return;
        houseScale = house.Transform.LocalScale;
        Tween.ScaleTo(house.GameObject, houseScale * heartScaleUp, houseScaleTime).Local().Ease(EaseType.EaseOutQuart).OnComplete(GameObject, settle);
    }

    public void MyHouseScaleEnd() => Settle(myHouseSprite);

    public void OtherHouseScaleEnd() => Settle(otherHouseSprite);

    void Settle(SpriteView? house)
    {
        if (house is not null) Tween.ScaleTo(house.GameObject, houseScale, houseScaleTime).Local().Ease(EaseType.EaseInQuart);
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
