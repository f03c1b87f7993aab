using Lumbra.Engine;

namespace Lumbra.Game.classic;

/// <summary>One of the small ball displays: a ball in its column's colour with the drawn number on it.</summary>
public sealed class BallManager : Behaviour
{
    public int num;
    public SpriteView? num1, num10;
    public SpriteView? backGround;

    /// <summary>The digit sprites of a ball: "ball_num_" and the digit.</summary>
    public const string Digit = "ball_num_";

    /// <summary>The ball's colour by the column of its number: B, I, N, G, O.</summary>
    public static string BallSprite(int n) => ClassicArt.Ball + Math.Clamp((n - 1) / ClassicCard.ColumnSpan + 1, 1, 5);

    protected override void Start()
    {
        if (num <= 0) GameObject.SetActive(false);
        else ChangeSprite();
    }

    /// <summary>A ball display of the given size: the ball, with its two digits side by side on its face.</summary>
    public static BallManager Make(kit.Node parent, (float x, float y) at, float size)
    {
        var go = parent.Child("Ball", at);
        var display = go.GameObject.AddComponent<BallManager>();
        display.backGround = go.Sprite(ClassicArt.Ball + "1", size: (size, size));
        var (w, h) = (size * DigitWidth, size * DigitHeight);
        display.num10 = go.Sprite(Digit + "0", (-w / 2, 0), (w, h));
        display.num1 = go.Sprite(Digit + "0", (w / 2, 0), (w, h));
        return display;
    }

    const float DigitWidth = 0.27f, DigitHeight = 0.38f;

    public void ChangeSprite()
    {
        if (num <= 0) return;
        GameObject.SetActive(true);
        if (num1 is not null) num1.SpriteName = Digit + num % 10;
        if (num10 is not null) num10.SpriteName = Digit + num / 10;
        if (backGround is not null) backGround.SpriteName = BallSprite(num);
    }
}
