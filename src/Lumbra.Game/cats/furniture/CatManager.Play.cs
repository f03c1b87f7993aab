using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.furniture;

namespace Lumbra.Game.cats;

/// <summary>
/// What a dog does with the furniture it stands on when its standing pose ends: sleep in the bed, drink at the
/// pool, jump the hurdle or play with the dangling toy; and how it watches and chases the toy the player throws.
/// </summary>
public sealed partial class CatManager
{
    public const int SleepPercentage = 50;
    public const int SleepDisplacePosXMin = 10, SleepDisplacePosYMin = 10, SleepDisplacePosXMax = 30, SleepDisplacePosYMax = 30;
    public const int DrinkWaterPercentage = 50;
    public const float DrinkWaterDisplacePosX = -50f, DrinkWaterDisplacePosY = -20f;
    public const int HurdlePercentage = 100;
    public const int ToyPercentage = 50;
    public const float ToyDisplacePosX = 30f, ToyDisplacePosY = 50f;
    const float ChaseTime = 0.3f;
    const float ToyGap = 0.5f;
    /// <summary>Two dogs drink at once at most.</summary>
    const int DrinkersMax = 2;

    // The yard's shown dogs, counted without a query: twelve dogs ask whenever a pose ends.
    int CountShown(Func<CatManager, bool> test)
    {
        var n = 0;
        if (cageManager is null) return 0;
        foreach (var c in cageManager.catList)
            if (c.GameObject.ActiveSelf && test(c)) n++;
        return n;
    }

    CatManager? FirstShown(Func<CatManager, bool> test)
    {
        if (cageManager is null) return null;
        foreach (var c in cageManager.catList)
            if (c.GameObject.ActiveSelf && test(c)) return c;
        return null;
    }

    static bool Draw(int percentage) => Runtime.Current.Random.Next(100) < percentage;

    // The conditions every furniture test shares: a free dog on a piece that shows and is not held.
    bool OnPiece(FurnitureManager? piece, bool objectShows = false)
    {
        if (cageManager is null || Busy.Contains(motionType) || piece is null) return false;
        if (piece.stationaryMove is { catchFlag: true }) return false;
        if (objectShows ? !piece.GameObject.ActiveSelf : !piece.ItemShown) return false;
        return CheckCollisionRect(piece.Transform.LocalPosition, piece.boxCollider);
    }

    void StandAt(float x, float y) => Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);

    public bool CheckSleep()
    {
        var bed = cageManager?.bed;
        if (!OnPiece(bed) || !Draw(SleepPercentage)) return false;
        var at = bed!.Transform.LocalPosition;
        if (CheckBedSleepCat())
        {
            var random = Runtime.Current.Random;
            at.X += random.Next(SleepDisplacePosXMin, SleepDisplacePosXMax);
            at.Y += random.Next(SleepDisplacePosYMin, SleepDisplacePosYMax);
        }
        StandAt(at.X, at.Y);
        ChangeMotion(MotionType.Sleep);
        bedSleepFlag = true;
        return true;
    }

    public bool CheckDrinkWater()
    {
        var drinkers = CheckDrinkWaterCat();
        var pool = cageManager?.pool;
        if (drinkers >= DrinkersMax || !OnPiece(pool) || !Draw(DrinkWaterPercentage)) return false;
        var at = pool!.Transform.LocalPosition;
        // The first drinker stands left of the pool facing right, the second right of it facing left.
        var side = drinkers == 0 ? 1 : -1;
        StandAt(at.X + side * DrinkWaterDisplacePosX, at.Y + DrinkWaterDisplacePosY);
        ChangeMotion(MotionType.DrinkWater);
        SetDirection(side);
        return true;
    }

    public bool CheckHurdle()
    {
        var hurdle = cageManager?.hurdle;
        // The jump motion only ends with its clip: without one the dog would stand on the bar for good.
        if (hurdleAnimator is null || cageManager?.hurdleAnimator?.Controller is null) return false;
        if (CheckHurdleCat() || !OnPiece(hurdle) || hurdle!.Transform.LocalPosition.X >= Transform.LocalPosition.X) return false;
        if (!Draw(HurdlePercentage)) return false;
        var at = hurdle.Transform.LocalPosition;
        StandAt(at.X, at.Y + 1);
        SetDirection(-1);
        ChangeMotion(MotionType.Hurdle);
        PlayHurdleAnimation();
        return true;
    }

    public bool CheckDangleToy()
    {
        var toy = cageManager?.toy;
        if (CheckToyCat() || CheckSeeToyCat() is not null || !OnPiece(toy, objectShows: true) || !Draw(ToyPercentage)) return false;
        var at = toy!.Transform.LocalPosition;
        var d = at.X > Transform.LocalPosition.X ? 1 : -1;
        var s = CatScale.Transform.LocalScale;
        StandAt(at.X - d * GetGap(s.X, ToyGap) * ToyDisplacePosX, at.Y + GetGap(s.Y, ToyGap) * ToyDisplacePosY);
        ChangeMotion(MotionType.Stroll);
        SetDirection(d);
        return true;
    }

    public bool CheckBedSleepCat() => FirstShown(c => c.bedSleepFlag) is not null;

    public int CheckDrinkWaterCat() => CountShown(c => c.drinkWaterFlag);

    public bool CheckHurdleCat() => FirstShown(c => c.hurdleFlag) is not null;

    public bool CheckToyCat() => FirstShown(c => c.toyFlag) is not null;

    public CatManager? CheckSeeToyCat() => FirstShown(c => c.toySeeFlag);

    public void SetToy(Vector3 toyPos)
    {
        SetDirection(toyPos.X - Transform.LocalPosition.X);
        if (toySeeFlag) return;
        ChangeMotion(MotionType.SeeToy);
        SetExclamationLabel(true);
    }

    /// <summary>Runs after the flying toy, restarted every frame of the flight, and plays with it where it lands.</summary>
    public void SetTouchVelocityToy(Vector3 touchPos)
    {
        var here = Transform.LocalPosition;
        var d = touchPos.X > here.X ? 1 : -1;
        var s = CatScale.Transform.LocalScale;
        var target = new Vector3(touchPos.X - d * GetGap(s.X, ToyGap) * ToyDisplacePosX, touchPos.Y + GetGap(s.Y, ToyGap) * ToyDisplacePosY, here.Z);
        var chase = motions[(int)MotionType.ChaseToy];
        chase.nextMotionType = MotionType.Stroll;
        chase.motionTime = ChaseTime;
        velocity = (target - here) / ChaseTime;
        SetDirection(d);
        ChangeMotion(MotionType.ChaseToy);
        SetExclamationLabel(false);
    }

    public void SetExclamationLabel(bool disp)
    {
        if (exclamationSprite is null) return;
        if (disp)
        {
            var mark = exclamationSprite.GameObject;
            Tween.Stop(mark);
            var rest = exclamationRest ??= mark.Transform.LocalPosition;
            mark.Transform.LocalPosition = rest with { Y = rest.Y - ExclamationHop };
            exclamationTweenPosition = Tween.MoveTo(mark, rest, ExclamationHopTime).Local().Ease(EaseType.EaseOutBack);
        }
        exclamationSprite.Alpha = disp ? 1 : 0;
    }

    const float ExclamationHop = 12f, ExclamationHopTime = 0.3f;
    Vector3? exclamationRest;

    /// <summary>The exclamation mark's last hop into place.</summary>
    public ActiveTween? exclamationTweenPosition;
}
