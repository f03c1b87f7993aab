/*
 * Keeps a dog's love up to date from its strokes and meals, and runs the motions tied to them.
 * ChangeInfo loads the dog's counts and needs; CheckEat adds a meal and then calls CheckLove,
 * which compares the counts with the needs and latches loveMax. SetTouchVelocity reads loveMax to
 * choose the pose that follows the walk. The heart has its own cycle: HeartTweenStart raises it,
 * UpdateHeart fades it by heartTimer, and HeartTweenEnd hides it and allows the next one.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>Love, meals, the heart over a stroked dog and a dog called to a spot.</summary>
public sealed partial class CatManager
{
    public const float DistanceRun = 300f;
    public const float HeartAlphaInit = 1.2f, HeartAlphaMinus = 0.5f, HeartTime = 0.8f, HeartMoveY = 20f;
    public const int EatPercentage = 50;
    const int Percent = 100;

    public int thisStrokeNum, thisEatNum;
    public int strokeLoveNum = 10000, eatLoveNum = 500;
    public bool loveMax, userLife;
    public bool heartFlag;
    public float heartTimer, percentage;

    public void ChangeInfo(int strokeNum, int eatNum, int needStrokeNum, int needEatNum)
    {
        thisStrokeNum = strokeNum;
        thisEatNum = eatNum;
        strokeLoveNum = needStrokeNum;
        eatLoveNum = needEatNum;
        // Sets loveMax straight from the loaded counts, so a dog that is already full does not
        // earn the love achievement again in CheckLove.
        loveMax = CheckLoveMax(strokeNum, eatNum, catNo, identityNo, needStrokeNum, needEatNum);
    }

    /// <summary>The love gauge, 0 to 1: half for strokes and half for meals; the starter dog is always full.</summary>
    public static float CheckLoveFillAmount(int strokeNum, int eatNum, int catNo, int identityNo, int needStroke, int needEat)
    {
        if (catNo == 1 && identityNo == 0) return 1f;
        // Each half is capped at its need, so extra strokes cannot stand in for missing meals:
        // 5000 of 10000 strokes with 600 of 500 meals gives 0.25 + 0.5 = 0.75. A need of zero or
        // less counts as met, which also avoids dividing by zero.
        var strokes = needStroke <= 0 ? 0.5f : Math.Min(needStroke, strokeNum) / (float)needStroke * 0.5f;
        var meals = needEat <= 0 ? 0.5f : Math.Min(needEat, eatNum) / (float)needEat * 0.5f;
        return strokes + meals;
    }

    public void CheckLove()
    {
        // loveMax is a latch: the steps below, which raise LoveMaxNum and show the mark, run only
        // on the change from not full to full.
        if (loveMax) return;
        if (catNo == 1 && identityNo == 0)
        {
            // The starter dog becomes full without raising LoveMaxNum or playing the effects.
            loveMax = true;
            return;
        }
        loveMax = thisStrokeNum >= strokeLoveNum && thisEatNum >= eatLoveNum;
        if (!loveMax) return;
        var before = LoveMaxNum;
        LoveMaxNum++;
        Log.Info("愛情度がMAXになった！ " + before + " → " + LoveMaxNum);
        CheckAchieve(YardLinks.Current.CheckAchieve(YardLinks.Achievement.Love, LoveMaxNum));
        cageManager?.ShowLoveMark(catNo, identityNo);
        cageManager?.PlayLoveMax(catNo, identityNo);
    }

    public void HeartTweenStart()
    {
        // heartFlag stays set until HeartTweenEnd, so strokes made while the heart is rising do
        // not restart it.
        if (heartFlag || !userLife || heartSprite is null) return;
        heartFlag = true;
        heartTimer = 0;
        heartSprite.Alpha = 1;
        var heart = heartSprite.GameObject;
        // The start is worked out afresh from the dog's scale, so repeated hearts do not climb
        // higher each time.
        var start = heart.Transform.LocalPosition with { X = 0, Y = catScaleX * 0.5f };
        heart.Transform.LocalPosition = start;
        Tween.Stop(heart);
        Tween.MoveTo(heart, start + new Vector3(0, HeartMoveY, 0), HeartTime).Local().Ease(EaseType.EaseOutBack).OnComplete(HeartTweenEnd);
    }

    public void HeartTweenEnd()
    {
        heartFlag = false;
        if (heartSprite is not null) heartSprite.Alpha = 0;
    }

    void UpdateHeart()
    {
        if (!heartFlag || heartSprite is null) return;
        heartTimer += Time.DeltaTime;
        // Starting above 1 keeps the heart solid at first: the value falls from 1.2 to 1 at 0.32 s
        // and is 0.7 at 0.8 s, when HeartTweenEnd drops it to 0.
        percentage = HeartAlphaInit - HeartAlphaMinus * heartTimer / HeartTime;
        heartSprite.Alpha = Math.Clamp(percentage, 0, 1);
    }

    /// <summary>Walks, or beyond 300 units runs, to the spot so as to arrive when the motion ends, then is stroked.</summary>
    public void SetTouchVelocity(Vector3 touchPos, bool checkLoveMax)
    {
        var here = Transform.LocalPosition;
        // Keeps the dog's own Z, so depth affects neither the distance nor the velocity.
        var target = new Vector3(touchPos.X, touchPos.Y, here.Z);
        var type = Vector3.Distance(target, here) > DistanceRun ? MotionType.TouchRun : MotionType.TouchWalk;
        var motion = motions[(int)type];
        // Without checkLoveMax the motion keeps the follow-up it already has.
        if (checkLoveMax) motion.nextMotionType = loveMax ? MotionType.StrokeStomach : MotionType.Stroke;
        velocity = (target - here) / motion.motionTime;
        SetDirection(velocity.X);
        ChangeMotion(type);
    }

    public void SetItemPos(Vector3 movePos) => Transform.LocalPosition += movePos;

    /// <summary>The meal test when the standing pose ends: a free dog on a bowl with food eats half of the times.</summary>
    public bool CheckEat()
    {
        if (Busy.Contains(motionType) || cageManager?.bowl is not { } bowl) return false;
        if (bowl.stationaryMove is { catchFlag: true } || !bowl.CanEat() || !bowl.ItemShown) return false;
        if (!CheckCollisionRect(bowl.Transform.LocalPosition, bowl.boxCollider)) return false;
        // Next gives 0 to 99, so 50 of the 100 values pass.
        if (Runtime.Current.Random.Next(Percent) >= EatPercentage) return false;
        SetDirection(bowl.Transform.LocalPosition.X - Transform.LocalPosition.X);
        ChangeMotion(MotionType.Eat);
        bowl.EatFood();
        // Meals in a friend's yard feed the visit meter only; the player's own totals and this
        // dog's row stay as they are.
        if (Visiting)
        {
            YardLinks.Current.FriendStroke(true);
            return true;
        }
        EatNum++;
        var achieve = YardLinks.Current.CheckAchieve(YardLinks.Achievement.Eat, EatNum);
        // With no save the count becomes -1, which meets no need of zero or more. CheckLove must
        // run after this line to see the new meal.
        thisEatNum = SaveData.instance?.oRMAccess?.AddDataState((int)ORMAccess.CategoryType.Cat, catNo, identityNo, (int)ORMAccess.StateType.Eat, 1) ?? -1;
        if (SaveData.instance is { } save) save.loginEatNum++;
        Log.Info("猫ちゃんの食事総数" + EatNum);
        CheckAchieve(achieve);
        CheckLove();
        return true;
    }

    /// <summary>The dog's rectangle and a piece's overlap or touch.</summary>
    public bool CheckCollisionRect(Vector3 other, BoxCollider? otherBox)
    {
        if (boxCollider is null || otherBox is null) return false;
        var a = Transform.LocalPosition;
        var ha = boxCollider.Size / 2;
        var hb = otherBox.Size / 2;
        // Half sizes around both centres, compared strictly: with half widths 50 and 30, centres
        // 80 apart still touch and 81 do not.
        return !(a.X + ha.X < other.X - hb.X || a.X - ha.X > other.X + hb.X || a.Y + ha.Y < other.Y - hb.Y || a.Y - ha.Y > other.Y + hb.Y);
    }
}
