using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// One of the six history balls of the party event race: the number on a ball in the colour of its letter, hidden
/// while there is none.
/// </summary>
public sealed class NewPartyBattleBallManager : Behaviour
{
    const int BallsPerColumn = 15;
    static readonly string[] BallWindows = ["hist_window_red", "hist_window_blue", "hist_window_purple", "hist_window_yellow", "hist_window_green"];

    /// <summary>The ball shown; 0 or less: none.</summary>
    public int num;
    public SpriteView? backGround;
    public Label? number;

    /// <summary>Repaints the ball for its number.</summary>
    public void ChangeSprite()
    {
        Shown.Active(GameObject, num > 0);
        if (num <= 0) return;
        Shown.Sprite(backGround, BallWindows[(num - 1) / BallsPerColumn]);
        Shown.Set(number, Shown.Number(num));
    }
}
