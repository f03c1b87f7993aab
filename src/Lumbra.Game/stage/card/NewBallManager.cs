/*
 * Shows the drawn number on the ball. After num is set, ChangeSprite picks the digits, the
 * column's frame and the tint, and PushAnimation drops the ball into place. Update then decides in
 * each frame whether the ball is visible, so a change made by Show lasts only until the next
 * Update.
 */
using System.Numerics;
using Lumbra.Engine;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.stage.card;

/// <summary>The ball on show: its two digits on a ball in the colour of its column; a new ball drops in and bounces.</summary>
public sealed class NewBallManager : Behaviour
{
    const float DigitDepth = -18f;
    /// <summary>
    /// X cancels the holder's 91.6, so the ball falls along the screen's centre line; 192 - 76 is
    /// the drop of 116.
    /// </summary>
    const float DropFromX = -91.6f, DropFromY = 192f, RestY = 76f, DropTime = 0.5f;
    static readonly Vector3 UnitsAt = new(15, -17, DigitDepth), TensAt = new(-15, -17, DigitDepth), AloneAt = new(0, -17, DigitDepth);

    // Each column's frame and digit tint, B to O.
    static readonly (int Last, string Frame, Color Ink)[] Columns =
    [
        (15, "hist_window_red", Ink(77, 5, 5)),
        (30, "hist_window_blue", Ink(5, 29, 77)),
        (45, "hist_window_purple", Ink(50, 4, 55)),
        (60, "hist_window_yellow", Ink(49, 34, 16)),
        (75, "hist_window_green", Ink(11, 48, 22)),
    ];

    static Color Ink(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Zero or less means no ball: it is hidden and ChangeSprite does nothing.
    /// </summary>
    public int num;
    public SpriteView? num1, num10, backGround;

    protected override void Start()
    {
        if (num <= 0) Show(false);
        else
        {
            Show(true);
            if (backGround is not null) backGround.SpriteName = "hist_window_blue";
        }
    }

    protected override void Update()
    {
        // A stopped play hides the ball too. A one-digit ball's tens stay hidden even when enabled
        // here, because ChangeSprite made their object inactive.
        var shown = NewStageModeManager.gameMode != Mode.Stop && num > 0;
        num1?.Enabled = shown;
        backGround?.Enabled = shown;
        num10?.Enabled = shown;
    }

    void Show(bool on)
    {
        foreach (var v in new[] { num1, num10, backGround }) v?.Enabled = on;
    }

    /// <summary>
    /// Call after each change of num; 42 gives digits 4 and 2 on the purple frame, and 7 gives a
    /// lone centred 7.
    /// </summary>
    public void ChangeSprite()
    {
        if (num <= 0 || num1 is null || num10 is null) return;
        Show(true);
        num1.SpriteName = CellSprites.Digit(CellSprites.DigitPrefix, num % 10);
        num10.SpriteName = CellSprites.Digit(CellSprites.DigitPrefix, num / 10 % 10);
        var two = num >= 10;
        num1.Transform.LocalPosition = two ? UnitsAt : AloneAt;
        num10.Transform.LocalPosition = TensAt;
        num10.GameObject.SetActive(two);
        // Takes the first column whose last number is not below num, so the table must stay in
        // rising order. Above 75 nothing matches and First throws.
        var column = Columns.First(c => num <= c.Last);
        if (backGround is not null) backGround.SpriteName = column.Frame;
        num1.Color = num10.Color = column.Ink;
    }

    /// <summary>The new ball drops from above and bounces to rest.</summary>
    public void PushAnimation()
    {
        // Back to the top first, since the tween moves only y and starts from where the ball is.
        Transform.LocalPosition = new Vector3(DropFromX, DropFromY, 0);
        Tween.MoveTo(GameObject, DropTime, y: RestY).Local().Ease(EaseType.EaseOutBounce);
    }
}
