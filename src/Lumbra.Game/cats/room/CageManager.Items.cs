using System.Numerics;
using Lumbra.Game.cats.furniture;
using Kind = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Game.cats.room;

/// <summary>The furniture's side of the yard: the bed carries its sleepers, the toy is watched and chased.</summary>
public sealed partial class CageManager
{
    /// <summary>The reward kinds of the furniture are the owned-item categories plus this.</summary>
    public const int RewardKindOffset = 40;
    const float ToySpin = -0.5f;

    public void InitItem()
    {
        if (bed?.stationaryMove is { } bedMove) bedMove.catchAction = CatchBed;
        if (toy?.stationaryMove is { } toyMove)
        {
            toyMove.catchAction = CatchToy;
            toyMove.throwAction = ThrowToy;
            toyMove.stopAction = StopToy;
        }
    }

    public void CatchBed(Vector3 movePos)
    {
        foreach (var cat in catList)
            if (cat.GameObject.ActiveSelf && cat.bedSleepFlag) cat.SetItemPos(movePos);
    }

    /// <summary>The dog that already watches the toy keeps it; else the nearest free dog starts watching.</summary>
    public void CatchToy(Vector3 toyPos)
    {
        var watcher = catList.FirstOrDefault(c => c.GameObject.ActiveSelf && c.toySeeFlag);
        watcher ??= catList.Where(c => c.GameObject.ActiveSelf && !CatManager.IsBusy(c.motionType))
            .OrderBy(c => Vector2.Distance(new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y), new Vector2(toyPos.X, toyPos.Y)))
            .FirstOrDefault();
        watcher?.SetToy(toyPos);
    }

    public void ThrowToy(Vector3 v)
    {
        foreach (var cat in catList)
            if (cat.GameObject.ActiveSelf && cat.toySeeFlag) cat.SetTouchVelocityToy(v);
        toy?.SetRotate(true, v.Z * ToySpin);
    }

    public void StopToy(Vector3 _) => toy?.SetRotate(false, 0);

    /// <summary>Shows a variant on the yard's piece of that reward kind (the shop calls it).</summary>
    public void ChangeFurnitureSprite(int category, int itemId)
    {
        switch ((Kind)(category - RewardKindOffset))
        {
            case Kind.Bed: bed?.ChangeSprite(itemId); break;
            case Kind.Bowl: bowl?.ChangeSprite(itemId); break;
            case Kind.Pool: pool?.ChangeSprite(itemId); break;
            case Kind.Ground: ground?.ChangeSprite(itemId); break;
            case Kind.Toy: toy?.ChangeSprite(itemId); break;
            case Kind.Food: bowl?.ChangeFoodSprite(itemId); break;
            case Kind.Fence: fence?.ChangeSprite(itemId); break;
            case Kind.Hurdle: hurdle?.ChangeSprite(itemId); break;
        }
    }
}
