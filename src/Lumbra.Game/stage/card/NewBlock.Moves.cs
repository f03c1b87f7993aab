using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlock
{
    public const int MostDraws = 10001;
    const float JumpTime = 1.2f;
    const float BeeFlightTime = 1f;
    const int FlyingBeeDepth = 10;

    /// <summary>At a drawn ball an unopened Move cell counts down.</summary>
    public void MoveCountDown()
    {
        if (type != BlockType.Move || hole) return;
        moveCount--;
        SetGimmick(CellSprites.Numbered(CellSprites.MoveCountPrefix, moveCount));
    }

    /// <summary>The Move jump: swaps with a random cell; after too many refused draws it waits another five balls.</summary>
    public void MoveBlock()
    {
        if (FindTarget(refuseWhileMoving: false) is { } target) SwapWith(target, JumpTime, nameof(MoveEnd));
        moveCount = MoveCountNew;
    }

    /// <summary>One cell's part of a shuffle: like a jump, but a cell already moving stays, and the count is untouched.</summary>
    public void MoveAllBlock()
    {
        if (FindTarget(refuseWhileMoving: true) is { } target) SwapWith(target, JumpTime, nameof(MoveEnd));
    }

    public void MoveEnd() => moveflag = false;

    /// <summary>The end of a Change swap: the line check runs through the cell's new place.</summary>
    public void ChangeEnd()
    {
        moveflag = false;
        skillsprite?.Enabled = false;
        blockmanager?.CheckBingo(indexY, indexX, cardNum);
    }

    // Refused: the column just left of the cell and the row just above it, cells of found lines, moving cells and
    // Move cells (the cell itself among them).
    NewBlock? FindTarget(bool refuseWhileMoving)
    {
        if (blockmanager is null || refuseWhileMoving && moveflag) return null;
        var grid = blockmanager.blocksList[cardNum];
        var random = Runtime.Current.Random;
        for (var i = 0; i < MostDraws; i++)
        {
            var a = random.Next(NewBlockManager.Side);
            var b = random.Next(NewBlockManager.Side);
            if (b == indexX - 1 || a == indexY - 1) continue;
            var target = grid[a, b];
            if (target is null || target.bingoflag || target.moveflag || target.type == BlockType.Move) continue;
            return target;
        }
        return null;
    }

    /// <summary>Both cells glide to each other's place; their places on the card change at once.</summary>
    public void SwapWith(NewBlock other, float time, string completion)
    {
        var mine = Transform.LocalPosition;
        var theirs = other.Transform.LocalPosition;
        Tween.MoveTo(GameObject, time, x: theirs.X, y: theirs.Y).Local().OnComplete(GameObject, completion);
        Tween.MoveTo(other.GameObject, time, x: mine.X, y: mine.Y).Local().OnComplete(other.GameObject, completion);
        moveflag = other.moveflag = true;
        var grid = blockmanager!.blocksList[cardNum];
        grid[indexY, indexX] = other;
        grid[other.indexY, other.indexX] = this;
        (indexX, other.indexX) = (other.indexX, indexX);
        (indexY, other.indexY) = (other.indexY, indexY);
    }

    /// <summary>A tap sent the bee off: it flies to the ball, waits there a second and takes a ball.</summary>
    void BeeFly()
    {
        if (gimmickSprite is null) return;
        animeflag = true;
        gimmickSprite.Depth = FlyingBeeDepth;
        BeeToBall(nameof(Stay));
    }

    public void Stay() => BeeToBall(nameof(MinusBall));

    public void MinusBall()
    {
        animeflag = false;
        ballParticle?.Play();
        if (Controller is { } c) c.zanki = Math.Max(0, c.zanki - 1);
        if (gimmickSprite is not null)
        {
            Tween.Stop(gimmickSprite.GameObject);
            gimmickSprite.Transform.LocalPosition = Vector3.Zero;
        }
    }

    void BeeToBall(string next)
    {
        var bee = gimmickSprite!.GameObject;
        var to = ballTarget?.Transform.Position ?? bee.Transform.Position;
        Tween.MoveTo(bee, BeeFlightTime, x: to.X, y: to.Y).World().Ease(EaseType.Linear).OnComplete(GameObject, next);
    }
}
