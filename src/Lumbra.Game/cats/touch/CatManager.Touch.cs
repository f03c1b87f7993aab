/*
 * Turns touches on a dog into strokes, lifts and drops. Down and move events lead to SetStroke,
 * while a resting finger adds up time in count until SetStationary lifts the dog, or opens the
 * profile if the dog is an icon. catchFlag marks a lifted dog; DragHeld moves it, and
 * InitStationary or SetStroke ends the lift. SetStroke also does the bookkeeping: the stroke
 * totals, the dog's love and, through CheckUserStroke, the player's lives.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>The player's hands on a dog: a tap or a swipe strokes it, a long press lifts and carries it.</summary>
public sealed partial class CatManager
{
    public const float CatchLimit = 0.5f;
    public const int StrokeTiredNum = 500;
    const float HeldAlpha = 0.5f;

    /// <summary>
    /// Seconds the finger has rested so far; a down, a move or a blocked frame sets it back to
    /// zero.
    /// </summary>
    public float count;
    public Touch touch;

    static bool Visiting => YardLinks.Current.Visiting();

    bool EmptyHeld => cageManager?.CheckEmptyCollisionCatch() ?? false;

    public void TouchEventDown()
    {
        if (cageManager is null || CheckStroke() || EmptyHeld || CheckCatSelectWindowOpen()) return;
        count = 0;
        if (!iconFlag) SetStroke();
    }

    public void TouchEventMove()
    {
        if (cageManager is null || CheckCatchAll() || CheckStroke() || EmptyHeld || cageManager.CheckItemCatch() || CheckCatSelectWindowOpen()) return;
        count = 0;
        if (!iconFlag) SetStroke();
    }

    public void TouchEventStationary()
    {
        if (cageManager is null) return;
        if (catchFlag || CheckCatchAll() || EmptyHeld || cageManager.CheckItemCatch() || CheckCatSelectWindowOpen() || hurdleFlag)
        {
            // Any block restarts the wait, so the half second must be unbroken.
            count = 0;
            return;
        }
        count += Time.DeltaTime;
        if (count >= CatchLimit) SetStationary();
    }

    public void TouchEventUp()
    {
        if (cageManager is null || CheckStroke()) return;
        if (!EmptyHeld && !cageManager.CheckWindowOpen()) InitStationary();
    }

    public void SetStationary()
    {
        count = 0;
        if (iconFlag)
        {
            cageManager?.OpenCatStatusWindow(catNo, identityNo, Scale);
            return;
        }
        catchFlag = true;
        if (catSprite is not null) catSprite.Alpha = HeldAlpha;
        ChangeMotion(MotionType.Catch);
    }

    public void InitStationary()
    {
        count = 0;
        // An icon is never lifted, so only its timer needs resetting.
        if (iconFlag) return;
        catchFlag = false;
        if (catSprite is not null) catSprite.Alpha = 1;
        ChangeMotion(MotionType.None);
    }

    public void CancelStationary()
    {
        count = 0;
        // Going through SetStroke clears catchFlag and the fading, but it can also count as a
        // stroke.
        if (!iconFlag) SetStroke();
    }

    // A lifted dog follows the finger and is dropped where it is let go.
    void DragHeld()
    {
        // With no finger left the dog is dropped here, without waiting for TouchEventUp.
        if (Input.TouchCount == 0)
        {
            InitStationary();
            return;
        }
        touch = Input.GetTouch(0);
        if (camera is not null)
        {
            Transform.Position = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0));
            // The converted screen point brings its own depth, so Z is set again after the move.
            Transform.LocalPosition = Transform.LocalPosition with { Z = 2 * catPosZ };
        }
        CheckCollisionWall();
    }

    /// <summary>Some shown dog of the yard is held.</summary>
    public bool CheckCatchAll() => cageManager?.catList.Any(c => c.GameObject.ActiveSelf && c.catchFlag) ?? false;

    /// <summary>
    /// An open window blocks the dogs of the yard but not icons.
    /// </summary>
    public bool CheckCatSelectWindowOpen() => !iconFlag && (cageManager?.CheckWindowOpen() ?? false);

    public void SetStroke()
    {
        if (cageManager is not null) cageManager.InitStationaryNotCat();
        catchFlag = false;
        if (catSprite is not null) catSprite.Alpha = 1;
        switch (motionType)
        {
            // A dog already in the stroke motion is not counted again, so one long swipe does not
            // add a stroke per event. A disturbed meal or sleep changes the motion and counts
            // nothing either.
            case MotionType.Stroke: return;
            case MotionType.Eat or MotionType.DrinkWater:
                ChangeMotion(MotionType.Angry);
                return;
            case MotionType.Sleep:
                ChangeMotion(MotionType.WakeUp);
                return;
        }
        var d = SaveData.instance?.data;
        // Read before CheckUserStroke can take a life, so the stroke that costs the last one still
        // allows the heart.
        userLife = d is { chancePoint: > 0 };
        ChangeMotion(MotionType.Stroke);
        // Tested before the lives, so a player with none left can still stroke a friend's dog and
        // fill the meter.
        if (Visiting)
        {
            YardLinks.Current.FriendStroke(false);
            return;
        }
        if (!userLife)
        {
            cageManager?.OpenUserTiredMaxWindow();
            return;
        }
        StrokeNum++;
        var achieve = YardLinks.Current.CheckAchieve(YardLinks.Achievement.Stroke, StrokeNum);
        // CheckLove compares thisStrokeNum, so the row's new count has to be stored first.
        thisStrokeNum = SaveData.instance?.oRMAccess?.AddDataState((int)ORMAccess.CategoryType.Cat, catNo, identityNo, (int)ORMAccess.StateType.Stroke, 1) ?? -1;
        if (SaveData.instance is { } save) save.loginStrokeNum++;
        Log.Info("猫ちゃんの撫で総数" + StrokeNum);
        CheckAchieve(achieve);
        CheckLove();
        CheckUserStroke();
        cageManager?.PlayStrokeNum();
    }

    /// <summary>Every 500th counted stroke tires the dogs and costs a life; strokes only count while lives are left.</summary>
    public void CheckUserStroke()
    {
        if (SaveData.instance?.data is not { } d) return;
        d.strokeNum++;
        // The 500th stroke passes this test: strokeNum goes from 499 to 500 and back to 0, and one
        // life is taken.
        if (d.strokeNum <= StrokeTiredNum - 1) return;
        d.strokeNum -= StrokeTiredNum;
        d.chancePoint--;
        cageManager?.OpenUserTiredWindow();
    }

    public void CheckAchieve((int category, int item, int count)? achieve)
    {
        // No achievement, or one with a count of zero or less, unlocks nothing.
        if (achieve is { } a && a.count > 0 && cageManager is not null) YardLinks.Current.UnlockAchieve(a.category, a.item, a.count);
    }
}
