using Lumbra.Engine;
using Lumbra.Game.stage.card;

namespace Lumbra.Game.challenge.card;

/// <summary>
/// The challenge's current-ball display: the stage card's, which shows a ball and plays its arrival the same way
/// in both modes.
/// </summary>
public sealed class ChallengeBallManager : Behaviour
{
    /// <summary>The stage card's display on the same object.</summary>
    public NewBallManager? Ball => GetComponent<NewBallManager>();

    /// <summary>The ball shown.</summary>
    public int num
    {
        get => Ball?.num ?? 0;
        set
        {
            if (Ball is { } ball) ball.num = value;
        }
    }

    public void ChangeSprite() => Ball?.ChangeSprite();

    public void PushAnimation() => Ball?.PushAnimation();
}
