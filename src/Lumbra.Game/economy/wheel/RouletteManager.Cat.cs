using Lumbra.Game.cats;
using Lumbra.Game.shell;
using Motion = Lumbra.Game.cats.CatManager.MotionType;

namespace Lumbra.Game.economy;

/// <summary>
/// The dog a wheel may carry: a dog of the first yard that sleeps while the wheel waits, runs as it starts turning,
/// walks once it has slowed to a third of its speed and sleeps again when it stops. A wheel without one skips all of it.
/// </summary>
public sealed partial class RouletteManager
{
    /// <summary>The wheel's dog, when it has one; the views move its parent.</summary>
    public CatManager? catIconSprite;

    bool HasCat => IsAlive(catIconSprite);

    protected override void Start()
    {
        if (MainManager.instance is { catFlag: false } && HasCat) catIconSprite!.GameObject.SetActive(false);
    }

    /// <summary>The dog's parent falls in with the board; the dog is one of the first yard's, at its own size, asleep.</summary>
    void CatFalls()
    {
        if (!HasCat) return;
        FallTween(catIconSprite!.Transform.Parent?.GameObject, 0, "easeOutBack");
        catIconSprite.ChangeCatCage();
        catIconSprite.SetDefaultScale();
        catIconSprite.ChangeMotion(Motion.Sleep);
    }

    void CatRuns()
    {
        if (!HasCat) return;
        catIconSprite!.ChangeMotion(Motion.Run);
        catIconSprite.SetDirection(1);
    }

    void CatSlows()
    {
        if (!HasCat || catIconSprite!.motionType != Motion.Run || rotSpeed > rotSpeedBuff / 3) return;
        catIconSprite.ChangeMotion(Motion.Walk);
        catIconSprite.SetDirection(1);
    }

    void CatSleeps()
    {
        if (HasCat) catIconSprite!.ChangeMotion(Motion.Sleep);
    }
}
