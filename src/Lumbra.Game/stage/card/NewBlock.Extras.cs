using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.card;

/// <summary>Ready-made motions of the mark layer that other card modes may use; a stage play calls none of them.</summary>
public sealed partial class NewBlock
{
    const float ReleaseScale = 0.5f;
    const float ReleaseTime = 0.6f;
    const float ClearScaleTime = 0.6f;
    const float ClearMoveTime = 1f;
    static readonly Vector3 ClearAway = new(-300, 300, -100);
    const int DepthBelowCell = 2;

    static Vector3 pos;
    Vector3 blockPosValue;
    bool releaseFlag;
    int blockColor;

    /// <summary>The last position given to any cell's mark layer, just below it.</summary>
    public static Vector3 SharedPosition => pos;

    public Vector3 blockPos
    {
        get => blockPosValue;
        set
        {
            blockPosValue = value;
            if (sprite is not null) sprite.Transform.LocalPosition = value;
            pos = value with { Z = value.Z - DepthBelowCell };
        }
    }

    public float blockPosX { set => blockPos = blockPosValue with { X = value }; }
    public float blockPosY { set => blockPos = blockPosValue with { Y = value }; }
    public float blockPosZ { set => blockPos = blockPosValue with { Z = value }; }

    public void ChangeBlockColor(int colour) => blockColor = colour;

    public int BlockColor => blockColor;

    // The swap and release motions are made when asked for; nothing needs preparing before.
    void PrepareTweens() => releaseFlag = false;

    /// <summary>Once per cell: the mark layer shrinks to half and turns to a random angle.</summary>
    public void ReleaseTweenStart()
    {
        if (releaseFlag || sprite is null) return;
        releaseFlag = true;
        var mark = sprite.GameObject;
        Tween.ScaleTo(mark, new Vector3(ReleaseScale, ReleaseScale, 1), ReleaseTime).Local().Ease(EaseType.EaseInOutCubic)
            .OnComplete(GameObject, "ReleaseTweenEnd");
        Tween.RotateTo(mark, Runtime.Current.Random.Next(-180, 180), ReleaseTime).Local().Ease(EaseType.EaseInOutCubic);
    }

    public void ClearBlockTweenStart()
    {
        if (sprite is null) return;
        var mark = sprite.GameObject;
        Tween.ScaleTo(mark, Vector3.One, ClearScaleTime).Local().Ease(EaseType.Linear);
        Tween.MoveTo(mark, ClearAway, ClearMoveTime).Local().Ease(EaseType.EaseInBack).OnComplete(GameObject, "ClearBlockTweenEnd");
    }
}
