using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.furniture;

namespace Lumbra.Game.cats.room;

/// <summary>The draw order of the dogs, the toy and the hurdle: what stands lower in the yard is drawn in front.</summary>
public sealed partial class CageManager
{
    /// <summary>Depth grows by this much across the yard's 800 units of height.</summary>
    const float DepthSpan = 800f, DepthMax = 100f, Top = 400f;

    public readonly record struct CatObject(Vector3 pos, Widget sprite);

    readonly List<CatObject> depthList = [];

    /// <summary>The toy and the hurdle, the floor pieces sorted with the dogs; kept, since the sort runs every frame.</summary>
    FurnitureManager?[] SortedPieces => sortedPieces ??= [toy, hurdle];
    FurnitureManager?[]? sortedPieces;

    void UpdateDepth()
    {
        depthList.Clear();
        foreach (var cat in catList)
            if (cat.GameObject.ActiveSelf && cat.catSprite is { } sprite)
                depthList.Add(new CatObject(cat.Transform.LocalPosition, sprite));
        foreach (var piece in SortedPieces)
            if (piece?.itemSprite is { } sprite) depthList.Add(new CatObject(piece.Transform.LocalPosition, sprite));
        depthList.Sort((a, b) => (int)b.pos.Y - (int)a.pos.Y);
        for (var k = 0; k < depthList.Count; k++) depthList[k].sprite.Depth = DepthBase + k;
        var n = depthList.Count;
        foreach (var cat in catList)
        {
            if (!cat.GameObject.ActiveSelf) continue;
            if (cat.catchFlag && cat.catSprite is not null) cat.catSprite.Depth = DepthBase + 2 * n + 1;
            if (cat.heartSprite is not null) cat.heartSprite.Depth = DepthBase + 2 * n;
            if (cat.exclamationSprite is not null) cat.exclamationSprite.Depth = DepthBase + 2 * n;
        }
        var z = catBase?.catPosZ ?? 0;
        foreach (var piece in SortedPieces)
            if (piece is not null)
            {
                var p = piece.Transform.LocalPosition;
                piece.Transform.LocalPosition = p with { Z = z + (p.Y - Top) / DepthSpan * DepthMax };
            }
    }

    /// <summary>The depth above the lawn and the floor pieces at which the sorted dogs start.</summary>
    public const int DepthBase = 20;
}
