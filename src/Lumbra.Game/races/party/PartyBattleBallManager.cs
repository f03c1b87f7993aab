using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.races.party;

/// <summary>
/// The newest ball, in the colour of its letter, dropping in with a bounce at each draw. The drop is its own, stepped
/// where tweens step (after the behaviours' Update), so that a ball every few seconds makes no garbage.
/// </summary>
public sealed class PartyBattleBallManager : Behaviour
{
    static readonly Vector3 DropFrom = new(65, 192, 0);
    const float RestY = 78f, DropTime = 0.5f;
    static readonly string[] Balls = ["hist_window_red", "hist_window_blue", "hist_window_purple", "hist_window_yellow", "hist_window_green"];
    static readonly Color[] Inks = [Rgb(77, 5, 5), Rgb(5, 29, 77), Rgb(50, 4, 55), Rgb(49, 34, 16), Rgb(11, 48, 22)];
    static readonly Vector3 Units = new(11, -2, 0), Tens = new(-11, -2, 0), Alone = new(0, -2, 0);

    public int num;
    public SpriteView? backGround, num1, num10;

    /// <summary>Seconds into the current drop; below zero once it has landed.</summary>
    float dropped = -1f;
    Action? stepper;
    Runtime? hookedOn;

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    public void Show(int number)
    {
        num = number;
        if (number <= 0) return;
        var letter = Math.Clamp((number - 1) / 15, 0, 4);
        if (backGround is not null) backGround.SpriteName = Balls[letter];
        if (num1 is not null)
        {
            num1.SpriteName = Lumbra.Game.stage.Numerals.Of("n_num_", number % 10);
            num1.Color = Inks[letter];
            num1.Transform.LocalPosition = number >= 10 ? Units : Alone;
        }
        if (num10 is not null)
        {
            num10.SpriteName = Lumbra.Game.stage.Numerals.Of("n_num_", number / 10);
            num10.Color = Inks[letter];
            num10.Transform.LocalPosition = Tens;
            num10.Enabled = number >= 10;
        }
        GameObject.SetActive(true);
        Transform.LocalPosition = DropFrom;
        dropped = 0f;
    }

    protected override void OnEnable()
    {
        stepper ??= Drop;
        hookedOn = Runtime.Current;
        hookedOn.AfterUpdate += stepper;
    }

    protected override void OnDisable()
    {
        if (hookedOn is not null) hookedOn.AfterUpdate -= stepper;
        hookedOn = null;
    }

    // From the top to the rest in the drop's time, bouncing; the last step lands exactly (steps of 1/60 s do not add
    // up exactly in floats, half a second is 30 of them).
    void Drop()
    {
        if (dropped < 0f || !IsActiveAndEnabled) return;
        dropped += Time.DeltaTime;
        var progress = dropped / DropTime;
        var landed = progress >= 1f - 1e-4f;
        var y = DropFrom.Y + (RestY - DropFrom.Y) * Ease.Evaluate(EaseType.EaseOutBounce, landed ? 1f : progress);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, y, at.Z);
        if (landed) dropped = -1f;
    }
}
