using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.races.party;

/// <summary>The newest ball, in the colour of its letter, dropping in with a bounce at each draw.</summary>
public sealed class PartyBattleBallManager : Behaviour
{
    static readonly Vector3 DropFrom = new(65, 192, 0);
    const float RestY = 78f, DropTime = 0.5f;
    static readonly string[] Balls = ["hist_window_red", "hist_window_blue", "hist_window_purple", "hist_window_yellow", "hist_window_green"];
    static readonly Color[] Inks = [Rgb(77, 5, 5), Rgb(5, 29, 77), Rgb(50, 4, 55), Rgb(49, 34, 16), Rgb(11, 48, 22)];
    static readonly Vector3 Units = new(11, -2, 0), Tens = new(-11, -2, 0), Alone = new(0, -2, 0);

    public int num;
    public SpriteView? backGround, num1, num10;

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    public void Show(int number)
    {
        num = number;
        if (number <= 0) return;
        var letter = Math.Clamp((number - 1) / 15, 0, 4);
        if (backGround is not null) backGround.SpriteName = Balls[letter];
        if (num1 is not null)
        {
            num1.SpriteName = "n_num_" + number % 10;
            num1.Color = Inks[letter];
            num1.Transform.LocalPosition = number >= 10 ? Units : Alone;
        }
        if (num10 is not null)
        {
            num10.SpriteName = "n_num_" + number / 10;
            num10.Color = Inks[letter];
            num10.Transform.LocalPosition = Tens;
            num10.Enabled = number >= 10;
        }
        GameObject.SetActive(true);
        Transform.LocalPosition = DropFrom;
        Tween.MoveTo(GameObject, DropTime, y: RestY).Local().Ease(EaseType.EaseOutBounce);
    }
}
