using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.races.core;

namespace Lumbra.Game.races.battle;

/// <summary>
/// One of the six history balls: the number on a ball in the colour of its letter, the current ball dropping in.
/// </summary>
public sealed class BattleBallManager : Behaviour
{
    const float DigitDepth = -18, AnimationTime = 0.5f, Delay = 0.5f, Turn = -720, RollShift = 35;
    static readonly Vector3 UnitsAt = new(15, -17, DigitDepth), TensAt = new(-15, -17, DigitDepth), AloneAt = new(0, -17, DigitDepth);
    static readonly Vector3 DropFrom = new(-91.6f, 192, 0), RollFrom = new(-90, 88.7f, 0);
    const float DropRestY = 93, RollToX = -50;

    /// <summary>Ball sprite and digit colour by letter, B to O (the last number of each letter first).</summary>
    static readonly (int last, string sprite, Color ink)[] Letters =
    [
        (15, "hist_window_red", Ink(77, 5, 5)),
        (30, "hist_window_blue", Ink(5, 29, 77)),
        (45, "hist_window_purple", Ink(50, 4, 55)),
        (60, "hist_window_yellow", Ink(49, 34, 16)),
        (75, "hist_window_green", Ink(11, 48, 22)),
    ];

    static Color Ink(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    /// <summary>The ball shown; 0 or less: none.</summary>
    public int num;
    public SpriteView? num1, num10, backGround;

    public static string SpriteOf(int number) => Letters.First(l => number <= l.last).sprite;

    protected override void Start()
    {
        Shown(num > 0);
        if (num > 0 && backGround is not null) backGround.SpriteName = "hist_window_blue";
    }

    protected override void Update()
    {
        // Every sheet is blank while a menu is up; the balls with them.
        var on = num > 0 && BattleModeManager.gameMode != GameMode.Stop;
        if (backGround is not null) backGround.Enabled = on;
        if (num1 is not null) num1.Enabled = on;
        if (num10 is not null) num10.Enabled = on && num >= 10;
    }

    void Shown(bool on)
    {
        foreach (var view in new[] { num1, num10, backGround })
            if (view is not null) view.Enabled = on;
    }

    /// <summary>Repaints the ball for its number.</summary>
    public void ChangeSprite()
    {
        if (num <= 0 || num1 is null || num10 is null) return;
        Shown(true);
        num1.SpriteName = Digits.Of(num % 10);
        num10.SpriteName = Digits.Of(num / 10 % 10);
        num1.Transform.LocalPosition = num >= 10 ? UnitsAt : AloneAt;
        num10.Transform.LocalPosition = TensAt;
        var letter = Letters.First(l => num <= l.last);
        if (backGround is not null) backGround.SpriteName = letter.sprite;
        num1.Color = num10.Color = letter.ink;
    }

    /// <summary>The current ball drops in from above with a bounce.</summary>
    public void PushAnimation()
    {
        Transform.LocalPosition = DropFrom;
        Tween.MoveTo(GameObject, AnimationTime, y: DropRestY).Local().Ease(EaseType.EaseOutBounce);
    }

    /// <summary>Rolls in from the left, turning twice.</summary>
    public void RollingAnimation()
    {
        Transform.LocalPosition = RollFrom;
        Roll(RollToX);
    }

    /// <summary>Rolls back into place from 35 units to its left (only with a number).</summary>
    public void RollingAnimation2()
    {
        if (num <= 0) return;
        var x = Transform.LocalPosition.X;
        Transform.LocalPosition = new Vector3(x - RollShift, RollFrom.Y, Transform.LocalPosition.Z);
        Roll(x);
    }

    void Roll(float toX)
    {
        Tween.MoveTo(GameObject, AnimationTime, x: toX).Local().Delay(Delay);
        Tween.RotateTo(GameObject, Turn, AnimationTime).Local().Delay(Delay);
    }
}
