using System.Numerics;
using Lumbra.Engine;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlockManager
{
    const float ChangeTime = 0.5f;
    const float LineGlowScale = 1.15f;
    const float LineGlowTime = 0.14f;
    const float LineGlowStagger = 0.06f;

    /// <summary>A tap on a shuffle cell: every unopened cell of its card swaps with a random one, each at most once.</summary>
    public void AllShuffle(NewBlock tapped)
    {
        if (tapped.cardNum < 0 || tapped.cardNum >= blocksList.Count) return;
        var grid = blocksList[tapped.cardNum];
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
                if (grid[r, c] is { hole: false } cell) cell.MoveAllBlock();
    }

    /// <summary>
    /// A tap of the Change skill: the first pick is remembered, a second pick of another cell on the same card swaps
    /// the two. A second pick on the other card is ignored, as the two must lie on one card.
    /// </summary>
    public void ChangeBlock(NewBlock cell)
    {
        if (changeBlock is null)
        {
            changeBlock = cell;
            return;
        }
        if (changeBlock == cell || changeBlock.cardNum != cell.cardNum) return;
        changeBlock.SwapWith(cell, ChangeTime, nameof(NewBlock.ChangeEnd));
        if (stageModeManager is not null) stageModeManager.changeSkillFlag = false;
        changeBlock = null;
    }

    /// <summary>A tapped bomb: the bomb window plays and then ends the play through <see cref="BombAnimationEnd"/>.</summary>
    public void BombAnimation()
    {
        if (bombWindow is null) BombAnimationEnd();
        else bombWindow.Open();
    }

    public void BombAnimationEnd() => NewStageModeManager.gameMode = Mode.Result;

    // The cells of a new line swell one after another, so the eye follows the line.
    void LightLine(NewBlock[] cells)
    {
        for (var k = 0; k < cells.Length; k++)
        {
            var go = cells[k].GameObject;
            var rest = blockBase?.Transform.LocalScale ?? Vector3.One;
            Tween.ScaleTo(go, (rest * LineGlowScale) with { Z = rest.Z }, LineGlowTime).Local().Ease(EaseType.EaseOutQuad)
                .Delay(k * LineGlowStagger).OnComplete(() => Tween.ScaleTo(go, rest, LineGlowTime).Local().Ease(EaseType.EaseInQuad));
        }
    }
}
