using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.cats;

/// <summary>Starting, ending and choosing motions, and the per-frame actions the motions run.</summary>
public sealed partial class CatManager
{
    const float RunMultiple = 4f;
    /// <summary>Eating and drinking cycle this timer once every so many seconds.</summary>
    const float ChewCycle = 0.6f;

    static float RandomFloat(float min, float max) => min + (float)Runtime.Current.Random.NextDouble() * (max - min);

    public void Init(bool differentMotion)
    {
        motionTimer = 0;
        animeFlag = true;
        if (differentMotion)
        {
            spriteIndex = 0;
            changeTimer = 0;
        }
        ChangeSprite();
        SetMoveAction();
    }

    public void ChangeMotion(MotionType next)
    {
        var different = next != motionType;
        motionType = next;
        Init(different);
    }

    public void ChangeMotion() => Init(false);

    public void ChangeMotionRandom() => ChangeMotion((MotionType)Runtime.Current.Random.Next((int)MotionType.None, (int)MotionType.Dig + 1));

    public void ChangeMotionNext() => ChangeMotion(motionType >= MotionType.Dig ? MotionType.None : motionType + 1);

    // Made once each: a method turned into an action every time a pose starts would be a new object each time.
    // Not copied with the dog: a copy's actions must be bound to the copy.
    [NotCloned] Action? durationAction, eatAction, drinkAction, walkAction, lookAction;

    void SetMoveAction()
    {
        if (durationAction is null) MakeActions();
        // A jump cut short by another motion still gives the hurdle back.
        if (hurdleFlag && motionType != MotionType.Hurdle) InitHurdle();
        var motion = Current;
        motionTime = motion.motionTime;
        if (motion.motionTimeRandom) motionTime += RandomFloat(0, motion.motionTime * RandomMotionTimeRatio);
        toySeeFlag = motionType is MotionType.SeeToy or MotionType.ChaseToy;
        hurdleFlag = motionType == MotionType.Hurdle;
        toyFlag = motionType == MotionType.Stroll;
        drinkWaterFlag = motionType == MotionType.DrinkWater;
        if (motionType is not (MotionType.WakeUp or MotionType.Sleep)) bedSleepFlag = false;
        switch (motionType)
        {
            case MotionType.Stroke or MotionType.StrokeStomach:
                HeartTweenStart();
                motion.MoveAction = durationAction;
                break;
            case MotionType.Eat: motion.MoveAction = eatAction; break;
            case MotionType.DrinkWater: motion.MoveAction = drinkAction; break;
            case MotionType.TouchWalk or MotionType.TouchRun or MotionType.ChaseToy: motion.MoveAction = walkAction; break;
            case MotionType.Look: motion.MoveAction = lookAction; break;
            case MotionType.Walk:
                SetRandomVelocity(1);
                motion.MoveAction = walkAction;
                break;
            case MotionType.Run:
                SetRandomVelocity(RunMultiple);
                motion.MoveAction = walkAction;
                break;
            case MotionType.Catch: motion.MoveAction = null; break;
            default: motion.MoveAction = durationAction; break;
        }
    }

    // All at the first pose, so that no later pose makes one.
    void MakeActions()
    {
        durationAction = DurationAction;
        eatAction = EatAction;
        drinkAction = DrinkAction;
        walkAction = WalkAction;
        lookAction = LookAction;
    }

    void DurationAction()
    {
        if (motionTimer < motionTime) return;
        var next = Current.nextMotionType;
        if (next == MotionType.RandomType)
        {
            if (CheckEat() || CheckSleep() || CheckDrinkWater() || CheckHurdle() || CheckDangleToy()) return;
            next = (MotionType)Runtime.Current.Random.Next((int)MotionType.None, (int)MotionType.Dig + 1);
        }
        ChangeMotion(next);
    }

    // The last step is cut to what is left of the motion, so the whole move is exactly velocity x duration.
    void WalkAction()
    {
        var step = motionTimer >= motionTime ? motionTime - prevMotionTimer : Time.DeltaTime;
        Transform.LocalPosition += velocity * step;
        CheckCollisionWall();
        DurationAction();
    }

    void LookAction()
    {
        motionDeltaTimer += Time.DeltaTime;
        if (motionDeltaTimer >= motionTime / LookNum)
        {
            if (catSprite is not null) catSprite.Flip ^= SpriteFlip.Horizontally;
            motionDeltaTimer = 0;
        }
        DurationAction();
    }

    void EatAction() => MealAction(cageManager?.bowl?.stationaryMove);

    void DrinkAction() => MealAction(cageManager?.pool?.stationaryMove);

    // A dog at the bowl or the pool is cross when the player lifts it away.
    void MealAction(furniture.StationaryMove? lifted)
    {
        motionDeltaTimer += Time.DeltaTime;
        if (motionDeltaTimer >= ChewCycle) motionDeltaTimer = 0;
        if (lifted is { catchFlag: true })
        {
            ChangeMotion(MotionType.Angry);
            return;
        }
        DurationAction();
    }

    public void SetRandomVelocity(float multiple)
    {
        var vx = RandomFloat(-MaxSpeedX, MaxSpeedX);
        var vy = RandomFloat(-MaxSpeedY, MaxSpeedY);
        vx += vx > 0 ? MinSpeedX : vx < 0 ? -MinSpeedX : 0;
        vy += vy > 0 ? MinSpeedY : vy < 0 ? -MinSpeedY : 0;
        velocity = new Vector3(vx, vy, 0) * Scale * multiple;
        SetDirection(velocity.X);
    }

    /// <summary>The drawings face left; a dog going right is mirrored.</summary>
    public void SetDirection(float velX)
    {
        if (catSprite is null) return;
        catSprite.Flip = velX > 0 ? catSprite.Flip | SpriteFlip.Horizontally : catSprite.Flip & ~SpriteFlip.Horizontally;
    }

    public bool CheckDoubleTouchCome() => !Busy.Contains(motionType);

    public bool CheckStroke() => StrokeLocked.Contains(motionType);

    public static bool IsBusy(MotionType type) => Busy.Contains(type);
}
